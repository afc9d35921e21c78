/*
 * Checks which main-screen button the icon of a newly unlocked system flies to, and how the
 * announcement window plays. The target tests build a main-screen stage and ask the window class
 * for the target directly, without showing a window. The two animation tests show a window through
 * the popup manager, advance the stage by a set amount and read the icon or the skeleton at that
 * moment. In each stage test the engine is made current before the stage is built.
 */
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Modes;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Modes;

[Collection(EngineCollection.Name)]
public sealed class UnlockAnnouncementTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    /// <summary>
    /// The target is compared by name, and a null target passes through ?. as null, so the
    /// coinChapter row proves that no button was chosen.
    /// </summary>
    [Theory]
    [InlineData("trial", "tabBtn1")]
    [InlineData("endlessChapter", "tabBtn1")]
    [InlineData("duelRank", "tabBtn1")]
    [InlineData("relic", "tabBtn2")]
    [InlineData("shentong", "tabBtn4")]
    [InlineData("coinChapter", null)] // entered from inside the trials: no flight
    [InlineData("npcFriendship", "npcFriendshipBtn")]
    [InlineData("offlineQuick", "offlineBtn")]
    [InlineData("dailyAct", "animLocateGraph")]
    public void TheIconFliesToTheTabTheSystemIsEnteredFrom(string system, string? tab)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationUINode ui = stage.Node.uiNode;
        Assert.Equal(
            tab,
            UnlockSystemWindow.targetOf(system, ui, UnlockSystemWindow.sideBtnsOf(ui))?.Name
        );
    }

    [Theory]
    [InlineData("rank", typeof(RankSideBtn))]
    [InlineData("inn", typeof(InnSideBtn))]
    [InlineData("forgeAct", typeof(ForgeActSideBtn))]
    [InlineData("race", typeof(RaceSideBtn))]
    [InlineData("card", typeof(CardSideBtn))]
    [InlineData("friend", typeof(FriendSideBtn))]
    public void ASideButtonsSystemFliesToItsButtonInEitherColumn(string system, System.Type btn)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationUINode ui = stage.Node.uiNode;
        Assert.IsType(
            btn,
            UnlockSystemWindow.targetOf(system, ui, UnlockSystemWindow.sideBtnsOf(ui))
        );
    }

    [Fact]
    public void AnnouncementsFireBySystemIdAndAClosedScheduledSystemIsDroppedWithoutAWindow()
    {
        var inn = new UnlockSystemWindowPopupObject(
            new UnlockSystemConfig { Id = 25, System = "inn" }
        );
        var trial = new UnlockSystemWindowPopupObject(
            new UnlockSystemConfig { Id = 8, System = "trial" }
        );
        // The announcement's subOption has to follow the system's id: the row with id 8 gets a
        // smaller value than the row with id 25.
        Assert.True(trial.subOption < inn.subOption);
        Assert.Equal(Zenthra.Shell.Popup.PopupNodeOption.UnlockSystem, inn.option);

        Assert.Equal((false, true), inn.triggerEffect());
    }

    [Fact]
    public void ClosedTheIconLandsOnTheTabAtItsSize()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var window = TrialAnnouncement();
        Zenthra.Shell.Popup.PopupManager.Instance.showWindow(window);
        stage.Run(60);
        SkiaSharp.SKRect tab = stage.Node.uiNode.tabBtn1.GlobalBounds;
        Zenthra.Engine.UI.UILoader icon = window.viewNode.unlockIcon;
        // SKRect is a struct, so this keeps where the icon stood before closing even though the
        // icon moves afterwards.
        SkiaSharp.SKRect start = icon.GlobalBounds;

        window.CloseBtnEvent();
        stage.Run(27); // the back step and nearly all of the flight
        SkiaSharp.SKRect landing = icon.GlobalBounds;
        // This is the share of the way still to go, so the limit does not depend on the layout:
        // from a start 400 away, the icon must end less than 60 from the tab.
        float left = distance(landing, tab) / distance(start, tab);
        Assert.True(left < 0.15f, $"the icon is still {left:P0} of the way from the tab");
        Assert.InRange(landing.Width, tab.Width - 20f, tab.Width + 20f);
        window.HideImmediately();
    }

    private static UnlockSystemWindow TrialAnnouncement() =>
        new(
            new UnlockSystemConfig
            {
                Id = 8,
                System = "trial",
                Enable = true,
            }
        );

    /// <summary>
    /// Measures from centre to centre, so a difference in size between icon and tab adds nothing to
    /// the distance.
    /// </summary>
    private static float distance(SkiaSharp.SKRect a, SkiaSharp.SKRect b) =>
        System.MathF.Sqrt(
            (a.MidX - b.MidX) * (a.MidX - b.MidX) + (a.MidY - b.MidY) * (a.MidY - b.MidY)
        );

    [Fact]
    public void TheLightBurstsOnceAsTheIconReachesItsSize()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        MainScreenStage.AddSkeleton(UnlockSystemWindow.Effect);
        var window = TrialAnnouncement();
        Zenthra.Shell.Popup.PopupManager.Instance.showWindow(window);
        Assert.NotNull(window.sa);
        // Track 0 must be empty right after showing; otherwise the clip found below could have
        // been playing since the window opened.
        Assert.Null(window.sa!.State!.GetCurrent(0));

        stage.Run(21); // just past the moment the icon is full size
        var burst = window.sa.State.GetCurrent(0);
        // A missing clip gives a pair of nulls and a failed comparison instead of an exception.
        // Loop being false is what makes the burst play once.
        Assert.Equal((UnlockSystemWindow.EffectClip, false), (burst?.Name, burst?.Loop));
        window.HideImmediately();
    }
}
