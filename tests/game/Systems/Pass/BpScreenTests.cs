/*
 * Checks what the battle pass windows show: the order of task rows, the paid reward list, the day
 * countdown, the shade on the paid track, the claim-all buttons and the level bar. The list tests
 * call the static row builders on a BpData of their own and need no stage. The others start a
 * world, log in, build a MainScreenStage, unlock the pass, open BpWindow through PopupManager and
 * run the stage before reading nodes. PopupManager is shared, so each of these closes its windows
 * in a finally block and runs the stage again while it still exists.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.BattlePass.UI;
using Zenthra.UI.BpUI;

namespace Zenthra.Game.Tests.Systems.Pass;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class BpScreenTests : System.IDisposable
{
    // The season's tasks build their descriptions: the texts are the keys, whichever table a test before left loaded.
    private readonly Zenthra.Game.Tests.Foundation.Locale.KeysAsTexts texts = new();

    /// <summary>
    /// xUnit creates an instance for each test case and disposes it afterwards, so the text
    /// replacement begins and ends with a single case.
    /// </summary>
    public void Dispose() => texts.Dispose();

    // Tasks 1 and 4 repeat, 2, 3 and 5 are the day's; the lowest id is a repeating one.
    private static BpData Season()
    {
        BpConfigRoot table = BpStateTests.Table();
        BpConfig pass = table.getConfig(1)!;
        pass.Task.Clear();
        // Index 0 belongs to task 1, hence the id - 1 below; ids start at 1 because they double as
        // the keys of Task.
        string[] categories = [BpTask.Repeat, BpTask.Day, BpTask.Day, BpTask.Repeat, BpTask.Day];
        for (int id = 1; id <= categories.Length; id++)
            pass.Task[id] = new BpTaskConfig
            {
                Category = categories[id - 1],
                Type = "KillEnemy",
                Count = 10,
                Cal = "add",
                Active = id,
            };
        // Table() reloaded its config before the tasks were swapped. Reloading again gives the new
        // entries their ids from the keys and parses their types.
        table.reload();
        var season = new BpData();
        season.reloadByConfig(table.getConfig(1)!);
        return season;
    }

    /// <summary>
    /// Turns a row into a short text, such as "title day" or "4", so that one list comparison
    /// covers both the grouping and the order.
    /// </summary>
    private static string Row(BpMissionNodeObject row) =>
        row.type == BpMissionNodeObject.Title ? "title " + row.titleType : row.taskData!.id + "";

    [Fact]
    public void TasksGroupInTheOrderOfTheirFirstTaskWithWaitingOnesFirst()
    {
        BpData season = Season();
        // Leaves 1 and 2 in progress, 3 and 4 claimable and 5 claimed, so both groups hold a mix
        // of states and the sort has something to move.
        season.tasks[3].complete();
        season.tasks[4].complete();
        season.tasks[5].complete();
        season.tasks[5].claim();
        List<BpMissionNodeObject> rows = BpMissionNode.buildRows(season.taskList);
        // claimable, then in progress, then claimed; ties by id
        Assert.Equal(["title repeat", "4", "1", "title day", "3", "2", "5"], rows.Select(Row));
        // the season's own order is left alone
        Assert.Equal([1, 2, 3, 4, 5], season.taskList.Select(t => t.id));
    }

    [Fact]
    public void ThePaidPassListsItsPointsFirstThenEveryLevelsPaidRewards()
    {
        BpData season = Season();
        List<Zenthra.Rewards.SimpleRewardConfig> list = BpPaymentWindow.paidRewards(season);
        // The pass's own 300 points come first, then one entry for each level with 1, 2 and 3 gems
        // as in the table. Equal reward ids are not merged into a single 6.
        Assert.Equal(
            [(107, 300.0), (2, 1.0), (2, 2.0), (2, 3.0)],
            list.Select(r => (r.rewardId, r.count))
        );
    }

    [Fact]
    public void TheDayTasksTitleCountsDownTheDayWhicheverGroupComesLast()
    {
        // The table's groups: the day's tasks, then the repeating ones, then one of no known kind.
        GameWorld world = ModesWorld.Start(("bp", nameof(BpDataHandler), BpStateTests.Table()));
        world.login();
        using var stage = new MainScreenStage(world);
        // The stage owns its EducationData. The test uses that one instead of building another, so
        // the calls below act on the data the window displays.
        EducationData data = stage.data;
        OpenData day = data.openDataRoot.getData(OpenId.Day)!;
        // Half a minute past the whole minute, so the seconds a loaded machine spends between the
        // label and the check below cannot change the minutes the two show.
        (day.isOpen, day.endTime) = (true, (int)OpenData.serverNow() + 5 * 3600 + 30 * 60 + 30);
        // Done after the day's end time is set and before the window opens, so the page finds both
        // an unlocked pass and a running countdown when it is built.
        data.unlockBpSystem(null);

        var window = new BpWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        try
        {
            BpMissionNode page = window.viewNode.missionNode;
            List<BpMissionTitleNode> titles = page
                .missionList.Children.OfType<BpMissionTitleNode>()
                .ToList();
            // One title for each category in the table: day, repeat and week. Day is first because
            // task 1 belongs to it.
            Assert.Equal(3, titles.Count);
            BpMissionTitleNode dayTitle = titles[0];
            Assert.Equal("day", dayTitle.type.SelectedPage);
            // The page keeps a single node to count down. It has to stay the day's title although
            // two more titles are built after it.
            Assert.Same(dayTitle, page.titleNode);
            string left = Zenthra.Net.Format.DateTimeFormatter.Default2Unit.GetFormatString(
                day.remainTime
            );
            // Guards the next comparison, which two blank strings would also pass.
            Assert.NotEmpty(left);
            Assert.Equal(left, dayTitle.timeLabel.Text);
            Assert.All(titles.Skip(1), title => Assert.Equal("", title.timeLabel.Text));
        }
        finally
        {
            // The manager outlives the test, so an open window would still be there for the next
            // one. The extra run lets the closing finish before the stage is disposed.
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    // The paid track sits under a shade while the pass is not bought; once it is, its rewards show clear.
    [Fact]
    public void ThePaidTrackIsShadedUntilThePassIsBought()
    {
        GameWorld world = ModesWorld.Start(("bp", nameof(BpDataHandler), BpStateTests.Table()));
        world.login();
        using var stage = new MainScreenStage(world);
        EducationData data = stage.data;
        data.unlockBpSystem(null);
        BpData pass = data.bpDataRoot!.currData!;

        var window = new BpWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        try
        {
            // The window opens with its task page usable, as the mission tests show; the reward
            // page is selected and given a short run before its cells are read.
            window.viewNode.page.SelectedPage = "reward";
            stage.Run(2);
            BpRewardNode page = window.viewNode.rewardNode;
            // A function, not a stored list: each call reads the cells as they are then, so the
            // helper can compare the track before and after the purchase.
            List<bool> shaded() =>
                page
                    .list.Children.OfType<BpRewardCellNode>()
                    .Select(c => c.splitLineRight.Visible)
                    .ToList();
            // setPaid changes the data directly and goes past EducationData, so the page's
            // reloadView is handed over as the step that makes the cells show it.
            Zenthra.Game.Tests.Systems.Pass.PaidColumn.ShadeLiftsOnPurchase(
                stage,
                shaded,
                () => pass.setPaid(),
                page.reloadView
            );
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    [Fact]
    public void ANewDayWhileTheTaskPageIsOpenTakesTheClaimAllAwayWithTheDaysTasks()
    {
        GameWorld world = ModesWorld.Start(("bp", nameof(BpDataHandler), BpStateTests.Table()));
        world.login();
        using var stage = new MainScreenStage(world);
        EducationData data = stage.data;
        data.unlockBpSystem(null); // the unlock's own login completes the day's login task
        // Held across the day change. The later check reads the same object, so the reset must act
        // on this task in place.
        BpTaskData login = data.bpDataRoot!.currData!.tasks[1];
        Assert.Equal(1, login.status);

        var window = new BpWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        try
        {
            BpMissionNode page = window.viewNode.missionNode;
            Assert.True(page.claimBtn.Visible);
            OpenData day = data.openDataRoot.getData(OpenId.Day)!;
            // Stands in for a server message. The follow-up steps gather in reply.actions while
            // the body is read, and the loop below runs them as the network side otherwise would.
            var reply = new Zenthra.Net.Channel.SocketMsgRespObject();
            day.reloadDataBySocketMsgResp(
                reply,
                Rows.Tree($"{{\"p\":{day.period + 1},\"isOpen\":true,\"bt\":1,\"et\":2000000000}}")
            );
            foreach (System.Action action in reply.actions)
                action();
            Assert.Equal(0, login.status);
            // The test calls no reload on the page, so the button disappears only if the page
            // reacts to the day change by itself. The login task was the one thing to claim.
            Assert.False(page.claimBtn.Visible);
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    // The pass unlocked in its season's last hour, when the level shop's offer is up.
    private static MainScreenStage lastHourStage()
    {
        GameWorld world = ModesWorld.Start(("bp", nameof(BpDataHandler), BpStateTests.Table()));
        world.login();
        // Not in a using here, because the stage is handed to the caller, who disposes it.
        var stage = new MainScreenStage(world);
        OpenData season = stage.data.openDataRoot.getData(OpenId.Month)!;
        (season.period, season.isOpen, season.endTime) = (
            1,
            true,
            (int)OpenData.serverNow() + 1800
        );
        stage.data.unlockBpSystem(null);
        return stage;
    }

    /// <summary>
    /// In both cases the offer lights the dot, so the button's state cannot be taken from the dot.
    /// The flag decides whether a finished level still has a free reward.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClaimAllIsLitOnlyWhileAReachedLevelHoldsAReward(bool leaveOneUnclaimed)
    {
        // The level shop's offer is up and carries the page's dot.
        using MainScreenStage stage = lastHourStage();
        EducationData data = stage.data;
        BpData pass = data.bpDataRoot!.currData!;
        // Completes level 1 and puts 50 on level 2. After level 1 is claimed nothing is left to
        // take; 50 more complete level 2 and leave one free reward waiting.
        data.addBpCount(150);
        data.claimBpReward(pass.rewards[1], BpReward.Free);
        if (leaveOneUnclaimed)
            data.addBpCount(50);
        // Evaluates the offer at once instead of relying on the stage's own update to do it.
        data.bpDataRoot.updateByNtpTime((int)OpenData.serverNow());
        Assert.True(data.bpDataRoot.isNew);

        var window = new BpWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        try
        {
            window.viewNode.page.SelectedPage = "reward";
            // Refreshes the dots by hand, so the check below does not depend on when the stage
            // last did so.
            stage.Node.redDotUtils.update(0);
            BpRewardNode track = window.viewNode.rewardNode;
            Assert.True(track.redDotObject!.isNew); // lit by the offer alone when nothing is left to take
            Assert.Equal(leaveOneUnclaimed, track.freeBtn.Enabled);
            stage.Tap(track.freeBtn);
            // When a reward was left, the tap has already taken it, so this call finds nothing. An
            // empty reward window opened on top by it would fail the list check below.
            track.onClickClaimAll(); // also when asked while the button is out
            stage.Run(30);
            if (leaveOneUnclaimed)
            {
                var shown = Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
                Assert.NotEmpty(shown.rewardActual!.rewardList);
                Assert.Equal(BpRewardStatus.Claim, pass.rewards[2].getStatus(BpReward.Free));
            }
            else
                Assert.Same(window, PopupManager.Instance.getTopWindow());
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    [Fact]
    public void AnUpgradeAllBoughtAfterTheLevelShopClosedStillMovesTheLevelBar()
    {
        using MainScreenStage stage = lastHourStage();
        EducationData data = stage.data;
        BpData pass = data.bpDataRoot!.currData!;
        data.addBpCount(150);

        var window = new BpWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        try
        {
            Assert.Equal("2", window.viewNode.bar.levelLabel.Text);
            // The shop receives the pass window's update action. Once the shop is closed, the bar
            // must still learn of the purchase without its help.
            var shop = new BpUpgradeWindow(window.updateLevelAction, "");
            PopupManager.Instance.showWindow(shop);
            stage.Run(30);
            shop.CloseBtnEvent(); // the player leaves while the store still has the purchase
            stage.Run(30);
            // 102 is the upgrade-all product. From level 2 with 50 points it fills the track, so
            // the bar must read level 3 with 100 of 100.
            data.paidBp(102, null);
            stage.Run(30);
            Assert.Equal("3", window.viewNode.bar.levelLabel.Text);
            Assert.Equal((100.0, 100.0), (window.viewNode.bar.Value, window.viewNode.bar.Max));
            Assert.True(pass.reachMaxLevel);
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }
}
