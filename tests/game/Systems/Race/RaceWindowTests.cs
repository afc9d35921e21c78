using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems.Rank;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Race;
using Zenthra.Systems.Race.UI;
using Zenthra.UI.RaceUI;

namespace Zenthra.Game.Tests.Systems.Race;

[Collection(EngineCollection.Name)]
public sealed class RaceWindowTests
{
    private static int panels(MainScreenStage stage)
    {
        int count = 0;
        for (int i = 0; i < stage.Root.NumChildren; i++)
            if (stage.Root.GetChildAt(i) is RaceInfoNode or RaceTaskInfoNode)
                count++;
        return count;
    }

    // The window's level list and the ranking's popovers (one at a time) hang on the root over the window; however
    // the window goes (its cross or the back key, every window hidden at a restart, the period ending), they go with it.
    [Theory]
    [InlineData("close")]
    [InlineData("hide all")]
    [InlineData("period over")]
    public void ThePopoversGoWithTheWindow(string how)
    {
        using var stage = raceStage();
        stage.data.raceDataRoot!.currData.rankStatus = RacePeriodStatus.RankUnlocked;
        var window = new RaceWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        window.onClickInfoBtn();
        // Each popover covers the screen to close on a touch: the ranking's buttons are pressed, not tapped.
        window.viewNode.rankNode.infoButton.OnClick.Raise(new UIEventContext());
        window.viewNode.rankNode.taskInfoButton.OnClick.Raise(new UIEventContext());
        Assert.Equal(2, panels(stage)); // the window's list and the ranking's last popover
        Zenthra.Game.Tests.Shell.WindowClosing.close(how, window.CloseBtnEvent, () =>
            window.onOpenChangeAction(new Zenthra.Data.Open.OpenData { isOpen = false })
        );
        stage.Run(30);
        Assert.True(window.IsDisposed);
        Assert.Equal(0, panels(stage));
    }

    // A player who has since left the game keeps his place in the ranking but comes without a card: his row shows
    // that place and his score with an empty portrait and no name, not the player the recycled row showed before
    // the next ranking arrived.
    [Fact]
    public void ARankingRowOfAPlayerWhoLeftShowsHisPlaceNotTheLastRowsPlayer()
    {
        using var stage = raceStage();
        RaceData data = stage.data.raceDataRoot!.currData;
        data.rankStatus = RacePeriodStatus.RankUnlocked;
        static RaceRankUserModel row(int no, string? name) =>
            new()
            {
                No = no,
                Score = 100 - no,
                Player = name == null ? null : new Zenthra.Account.PlayerModel { UserName = name },
            };
        data.rankModel = new RaceRankModel { Users = { row(1, "A"), row(2, "B") } };
        var window = new RaceWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(30);

        data.rankModel = new RaceRankModel { Users = { row(1, "A"), row(2, null) } };
        window.reloadRankList(data);
        stage.Run(2);
        UIList list = window.viewNode.rankNode.list;
        var shown = new System.Collections.Generic.List<(string, string, string, int)>();
        for (int i = 0; i < list.NumChildren; i++)
            if (list.GetChildAt(i) is RaceRankCellNode cell)
                shown.Add(
                    (
                        cell.rankLabel.Text,
                        cell.nameLabel.Text,
                        cell.scoreLabel.Text,
                        cell.userAvatarNode.isEmpty.SelectedIndex
                    )
                );
        shown.Sort();
        Assert.Equal([("1", "A", "99", 0), ("2", "", "98", 1)], shown);
        window.CloseBtnEvent();
    }

    // A tap on the replay before the button's bar began to move ends it for good: the bar shows the gain at once
    // and folds away once, and no replay starts behind it later to raise a second finish.
    [Theory]
    [InlineData(1)] // while the bar slides out
    [InlineData(25)] // out, its replay not yet begun
    public void AReplayStoppedBeforeTheBarMovedNeverRunsLater(int framesBeforeTap)
    {
        using var stage = raceStage();
        RaceData data = stage.data.raceDataRoot!.currData;
        data.addScore(250); // two levels and 50 over, from nothing shown
        var btn = System.Linq.Enumerable.Single(
            System.Linq.Enumerable.OfType<Zenthra.UI.EducationUI.RaceSideBtn>(
                stage.Node.uiNode.rightSideList.btnList
            )
        );
        int finished = 0;
        stage.data.onRaceAnimFinishEvent += () => finished++;

        stage.data.raceAnimStart();
        stage.Run(framesBeforeTap);
        stage.data.raceAnimStop();
        stage.Run(300);
        Assert.Equal(0, finished);
        Assert.Equal(0, btn.showBar.SelectedIndex);
        Zenthra.UI.CommonUI.RaceProgressBar bar = btn.sideProgressBar.progressBar;
        Assert.False(bar.needPlayAni);
        Assert.Equal((50.0, 100.0), (bar.Value, bar.Max));
    }

    // The race's button is its column's last, so it mostly waits folded behind the column's arrow, off the screen:
    // a gain's tokens then fly into the arrow. Opened beside the column, they fly into the bar's score icon.
    [Fact]
    public void AGainsTokensFlyIntoTheFoldArrowWhileTheButtonIsFoldedAway()
    {
        using var stage = raceStage();
        Zenthra.UI.EducationUI.EducationSideBtnListNode column = stage.Node.uiNode.rightSideList;
        var btn = System.Linq.Enumerable.Single(
            System.Linq.Enumerable.OfType<Zenthra.UI.EducationUI.RaceSideBtn>(column.btnList)
        );
        foreach (Zenthra.MainScreen.ISideBtn other in column.btnList)
            if (other is UIObject shown)
                shown.Visible = true; // the boards, the inn, the cards ... all open
        column.relayout();
        Assert.False(btn.OnStage);

        static SkiaSharp.SKPoint centre(UIObject o) =>
            o.LocalToRoot(new SkiaSharp.SKPoint(o.Width / 2f, o.Height / 2f));
        SkiaSharp.SKPoint arrow = centre(column.foldBtn);
        Assert.Equal(arrow, btn.tokenTarget());
        Assert.True(arrow.Y > 500f); // under the column's buttons, not the corner of the screen

        stage.Tap(column.foldBtn);
        Assert.True(btn.OnStage);
        Assert.Equal(centre(btn.sideProgressBar.progressBar.expLoader), btn.tokenTarget());
    }

    // After a restart the ranking is not yet fetched (it is never saved): the own row keeps the rank the period
    // last had, not the first place and its tier, while the claim pays what the server settled.
    [Fact]
    public void ASettlementWithoutItsRankingShowsTheRankThePeriodLastHad()
    {
        using var stage = raceStage();
        RaceData settled = stage.data.raceDataRoot!.currData;
        settled.rankStatus = RacePeriodStatus.NeedClaimReward;
        settled.rankNo = 12;
        var window = new RaceSettleWindow(settled);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        Assert.Null(settled.rankModel);
        Assert.Equal("12", window.viewNode.selfNode.rankLabel.Text);
        Assert.Equal(0, window.viewNode.selfNode.reward.count); // rank 12 is in no tier of the table
        window.CloseBtnEvent();
    }

    // A run's replay and level rewards wait in the popup queue for the home page. When a second run ends before the
    // queue got to them (an offer after a lost run that has nothing to offer stops the queue until a window closes),
    // one replay and one reward window come, and that window shows every level both runs paid (one gold for the
    // first level, two for the second), not the first run's rewards a second time nor only the last run's.
    [Theory]
    [InlineData(10, 1)] // nothing new, the replay still to see
    [InlineData(100, 3)] // the second level too
    public void ARunEndingWhileTheLastRunsRaceEntriesWaitAddsNoSecondPair(
        int secondScore,
        int goldShown
    )
    {
        using var stage = raceStage();
        PopupManager popups = PopupManager.Instance;
        popups.clearOption();
        stage.data.battleCompleteRace(150); // level 1 reached and paid
        stage.data.battleCompleteRace(secondScore);
        Assert.Equal(2, popups.popupCount);

        var shown = new System.Collections.Generic.List<string>();
        double gold = 0;
        while (popups.checkPopupWindow())
        {
            stage.Run(5);
            for (int i = stage.Root.NumChildren - 1; i >= 0; i--)
                if (stage.Root.GetChildAt(i) is UIWindow window)
                {
                    shown.Add(window.GetType().Name);
                    if (window is Zenthra.Rewards.RewardWindow rewards)
                        foreach (var row in rewards.displayed)
                            gold += row.count;
                    window.HideImmediately();
                }
        }
        Assert.Equal(["RaceAnimationWindow", "RewardWindow"], shown);
        Assert.Equal(goldShown, gold);
    }

    // A main screen with the race open for period 1; the stage disposes the world.
    private static MainScreenStage raceStage()
    {
        var w = new BoardWorld();
        w.window(1, true);
        w.unlock(w.unlocks.raceUnlockData);
        w.data.stop();
        return new MainScreenStage(w.world);
    }
}
