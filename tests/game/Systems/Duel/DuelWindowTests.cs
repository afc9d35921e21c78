/*
 * Drives the duel screen through its layout: taps, clock changes and data changes go in, and
 * labels, pages and the window stack are read back. Each test starts at OpenScreen, which sets up
 * the scripted socket, logs in a world over the small duel tables, builds the main screen and lets
 * Open put the duel window on it. The engine, PopupManager, the data handlers and
 * DuelPeriodData.serverNow are reached through statics, so a test that changes the clock restores
 * it in a finally block, and disposing the Screen takes down the stage and the socket.
 */
using Xunit;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Duel;
using Zenthra.UI.RewardUI;
using Zenthra.UI.TrialUI;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>The duel screen drawn from its layout over a period in play.</summary>
[Collection(EngineCollection.Name)]
public sealed class DuelWindowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // The duel screen of period 5, its result already seen, after the given duels.
    private static DuelChapterWindow Open(MainScreenStage stage, int battles)
    {
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll(); // the ads button
        Zenthra.UI.CommonUI.CommonUIBinder.BindAll();
        DuelRankDataRoot root = DuelRankDataHandler.Instance.dataRoot!;
        // The board has to be in place before the window is built, because period 5 is what the
        // window shows.
        root.setNextData(DuelWorld.Board(5));
        root.setCurrPopupInfo();
        DuelChapterDataRoot chapter = DuelChapterDataHandler.Instance.dataRoot!;
        // Each call counts one duel towards the chest, which the chapter table grants at three: 0
        // and 2 leave it locked, 3 makes it claimable.
        for (int i = 0; i < battles; i++)
            chapter.addBattleCount();
        var window = new DuelChapterWindow(stage.data.duelChapterObj!);
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        return window;
    }

    // A logged-in main screen with the duel screen open after the given duels; disposing it closes both.
    private Screen OpenScreen(int battles)
    {
        // Comes first because the world and the stage built below work on the current engine.
        shared.engine.MakeCurrent();
        // Takes over the socket's send queue before the login, so requests sent from the login
        // onwards land in its list and none go out.
        var socket = new ScriptedSocket();
        Zenthra.Game.Tests.Data.GameWorld world = DuelWorld.Tables();
        world.login();
        var stage = new MainScreenStage(world);
        return new Screen(socket, stage, Open(stage, battles));
    }

    /// <summary>
    /// Owns the stage and the socket but not the window, which lives on the stage.
    /// </summary>
    private sealed record Screen(
        ScriptedSocket socket,
        MainScreenStage stage,
        DuelChapterWindow window
    ) : System.IDisposable
    {
        public void Dispose()
        {
            // The stage goes first: anything it sends while closing still lands in the scripted
            // list, and only then is the earlier send queue put back.
            stage.Dispose();
            socket.Dispose();
        }
    }

    /// <summary>
    /// Three duels meet the chest's count of 3, so the tap claims it and brings up the reward
    /// window. The targets are looked up while that window is on top, and must still be the duel
    /// screen's own gold and gem buttons.
    /// </summary>
    [Fact]
    public void AClaimedChestsGoldAndGemsFlyToTheDuelScreensOwnCounters()
    {
        using Screen screen = OpenScreen(3);
        MainScreenStage stage = screen.stage;
        DuelChapterWindow window = screen.window;
        stage.Tap(window.viewNode.duelChestBtn);
        stage.Run(60);

        Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
        Assert.Same(
            window.viewNode.goldBtn,
            stage.Node.getResourceTargetNode(SimpleRewardType.Resource, Resource.Gold)
        );
        Assert.Same(
            window.viewNode.gemBtn,
            stage.Node.getResourceTargetNode(SimpleRewardType.Resource, Resource.Gem)
        );
    }

    /// <summary>
    /// The button carries two texts, its Title and its titleLabel, and a redraw must not let one
    /// overwrite the other. After two of three duels one is missing, hence the "1" in both formats.
    /// </summary>
    [Fact]
    public void TheChestsCaptionAndItsPreviewEachKeepTheirOwnText()
    {
        using Screen screen = OpenScreen(2);
        MainScreenStage stage = screen.stage;
        DuelChapterWindow window = screen.window;
        DuelChapterChestBtn chest = window.viewNode.duelChestBtn;
        string caption = LocalizedUtils.Format(DuelChapterWindow.NextChestFormat, "1");
        string preview = LocalizedUtils.Format("挑战{0}次获得", "1");

        Assert.Equal((caption, preview), (chest.Title, chest.titleLabel.Text));
        window.reloadView(); // as a board reply redraws it
        Assert.Equal((caption, preview), (chest.Title, chest.titleLabel.Text));

        // The window is not reloaded here: the count alone must turn the button to its claim page
        // and empty the caption.
        DuelChapterDataHandler.Instance.dataRoot!.addBattleCount(); // the third duel earns it
        Assert.Equal(("", "claim"), (chest.Title, chest.page.SelectedPage));
    }

    /// <summary>
    /// Board(5) ends at 1000 + 604800 = 605800 and the lock covers the last 600 seconds, so 605199
    /// is still open and 605200 is locked. The lock then outlasts the end of the period and lifts
    /// only once a following board is known.
    /// </summary>
    [Fact]
    public void TheStartStaysLockedFromTheSettlementUntilTheNextPeriodArrives()
    {
        using Screen screen = OpenScreen(0);
        MainScreenStage stage = screen.stage;
        DuelChapterWindow window = screen.window;
        DuelChapterStartBtn start = window.viewNode.startBtn;
        int end = DuelWorld.Board(5).EndTime;
        int now = 0;
        // The lambda captures the local variable, so assigning now moves the clock for code that
        // asks DuelPeriodData. The field is static and must be restored below, or later tests
        // would run on this frozen time.
        DuelPeriodData.serverNow = () => now;
        try
        {
            (string, string) at(int time)
            {
                // Both clocks move together: the window is handed the time as an argument, while
                // the period data asks serverNow.
                now = time;
                window.updateAction(time);
                return (start.status.SelectedPage, start.Title);
            }
            var open = ("normal", LocalizedUtils.StringForKey(DuelChapterWindow.StartText));
            var locked = (
                "forceClose",
                LocalizedUtils.StringForKey(DuelChapterWindow.SettlingText)
            );

            Assert.Equal(open, at(end - 601));
            Assert.Equal(locked, at(end - 600));
            // Over, and the next period not known yet: a duel now would count for no period.
            Assert.Equal(locked, at(end));
            Assert.Equal(locked, at(end + 3600));
            // Period 6 begins exactly where period 5 ends, so the next check, 3601 seconds later,
            // falls inside it.
            DuelRankDataHandler.Instance.dataRoot!.setNextData(DuelWorld.Board(6, begin: end));
            Assert.Equal(open, at(end + 3601));
        }
        finally
        {
            DuelPeriodData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    // The late warning answered, or an ad ended, once the lock has begun starts nothing and spends nothing.
    [Fact]
    public void AWarningAnsweredOrAnAdEndedAfterTheLockBeganStartsNoDuel()
    {
        using Screen screen = OpenScreen(0);
        MainScreenStage stage = screen.stage;
        DuelChapterWindow window = screen.window;
        EducationData data = stage.data;
        // Reads both prices of a duel, the ticket count and the ads counted for the duel mode, so
        // one tuple comparison shows whether either was spent.
        int energyId = data.duelChapterObj!.energyId;
        (int tickets, int ads) spent() =>
            (
                data.energyBasicData(energyId)!.currentCount,
                data.statisticData.getChapterAdsCount(Zenthra.Data.Modes.BattleMode.Duel)
            );
        var before = spent();
        int end = DuelWorld.Board(5).EndTime;
        // 700 seconds before the end is outside the 600-second lock, so the start is still
        // accepted, but late enough to raise the warning instead of starting at once.
        int now = end - 700;
        DuelPeriodData.serverNow = () => now;
        try
        {
            window.startBtnAction();
            var alert = Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
            // The clock passes into the lock, 590 seconds before the end, while the warning is
            // still open. The answer must therefore be judged by the time it is given, not by the
            // time the warning was shown.
            now = end - 590;
            alert.OkEvent();
            Assert.Equal(before, spent());
            // Delivers a successful ad result directly, the other way into a duel, which has to
            // meet the same lock.
            window.playAdsResult(true);
            Assert.Equal(before, spent());
        }
        finally
        {
            DuelPeriodData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    // The group's own row is the player's own card: before the group places him and once it does, and on the
    // podium too, a player who never chose a name stands there by his public number, as on every other row.
    [Fact]
    public void AnUnnamedPlayersOwnRowShowsHisNumberPlacedOrNot()
    {
        using Screen screen = OpenScreen(0);
        MainScreenStage stage = screen.stage;
        Zenthra.Account.AccountDataHandler.Instance.dataRoot!.orderId = 4711;
        Zenthra.Account.PlayerModel own = stage.data.getRankPlayerModel();
        Assert.Equal("", own.UserName);
        string shown(DuelRankWindow board) => board.viewNode.cellNode.nameLabel.Text;

        // The group argument is null here and for the second window as well, so the users stored
        // in between are what places the player.
        var unplaced = new DuelRankWindow(null, own);
        PopupManager.Instance.showWindow(unplaced);
        stage.Run(60);
        string before = shown(unplaced);
        unplaced.CloseBtnEvent();
        stage.Run(30);

        var group = DuelWorld.Board(5);
        group.Users.Add(
            new DuelRankUserModel
            {
                No = 1,
                Damage = 900,
                Player = new Zenthra.Account.PlayerModel { UserName = "甲", OrderId = 12 },
            }
        );
        // This row has no UserName and is tied to the player only by OrderId 4711, the number
        // given to the account above.
        group.Users.Add(
            new DuelRankUserModel
            {
                No = 2,
                Damage = 500,
                Player = new Zenthra.Account.PlayerModel { OrderId = 4711 },
            }
        );
        stage.data.setDuelRankUsers(group);
        var placed = new DuelRankWindow(null, own);
        PopupManager.Instance.showWindow(placed);
        stage.Run(60);

        // The number stands in for the name in three places: the own row before and after placing,
        // and second place on the podium. The leader has a name, so his is shown instead of 12.
        Assert.Equal(
            ("玩家4711", "玩家4711", "玩家4711", "甲"),
            (
                before,
                shown(placed),
                placed.viewNode.rankTwoNode.nameLabel.Text,
                placed.viewNode.rankOneNode.nameLabel.Text
            )
        );
        placed.CloseBtnEvent();
    }
}
