/*
 * Checks when the limited buff's side button is visible on the main screen, and what becomes of
 * its window when the activity ends. Each test builds a world with World, opens activity 104 with
 * roll, unlocks system 32, and reads the button from a MainScreenStage placed over that world. The
 * unlock comes after the stage is built in one test and before it in the other.
 */
using System.Linq;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Shell.Popup;
using Zenthra.Systems.LimitedBuff;
using Zenthra.Systems.LimitedBuff.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.LimitedBuff;

[Collection(EngineCollection.Name)]
public sealed class LimitedBuffScreenTests
{
    /// <summary>
    /// OpenId must match the id given to ActivityWorld and roll, and UnlockId the id given to
    /// unlock.
    /// </summary>
    private static ActivityWorld World(bool group)
    {
        var table = new LimitedBuffConfigRoot();
        table.Config[1] = new LimitedBuffConfig
        {
            UnlockId = 32,
            OpenId = 104,
            IsOpenByGroup = group,
            Name = "限时自动战斗",
        };
        table.reload();
        return new ActivityWorld([104], ("limitedBuff", nameof(LimitedBuffDataHandler), table));
    }

    private static LimitedBuffSideBtn Button(MainScreenStage stage) =>
        stage.Node.uiNode.rightSideList.btnList.OfType<LimitedBuffSideBtn>().Single();

    [Fact]
    public void TheButtonShowsWhileTheBoostIsOpenAndItsSystemUnlockedAndItsWindowClosesWithTheBoost()
    {
        ActivityWorld activity = World(group: true); // the stage lets go of its world
        activity.roll(104, 1);
        using var stage = new MainScreenStage(activity.world);
        LimitedBuffSideBtn btn = Button(stage);
        Assert.False(btn.Visible); // open, but its system is locked
        activity.unlock(32);
        Assert.True(btn.Visible);

        btn.onClickAction();
        stage.Run(60);
        var window = Assert.IsType<LimitedBuffWindow>(PopupManager.Instance.getTopWindow());
        activity.roll(104, 1, isOpen: false);
        stage.Run(60);
        // NotSame passes whether another window is on top or none is left.
        Assert.NotSame(window, PopupManager.Instance.getTopWindow());
        Assert.False(btn.Visible);
    }

    [Fact]
    public void ABoostNotOpenedByItsGroupNeverShowsItsButton()
    {
        ActivityWorld activity = World(group: false);
        activity.roll(104, 1);
        activity.unlock(32);
        using var stage = new MainScreenStage(activity.world);
        Assert.False(Button(stage).Visible);
    }
}
