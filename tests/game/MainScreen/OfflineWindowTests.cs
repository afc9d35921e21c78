/*
 * Tests the idle rewards: the hourly rates shown, the claim after time away, and the quick trips
 * with their price, daily count and link to the daily activity. The rate tests call
 * OfflineWindow.hourlyRates directly. The others build an ActivityWorld from small tables, unlock
 * what they need, put a MainScreenStage over it and open the windows through PopupManager. Time is
 * a static serverNow delegate that each of these tests replaces and puts back in a finally block;
 * moving it has no effect on a label until updateByNtpTime is called.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Modes;
using Zenthra.Game.Tests.Systems;
using Zenthra.Game.Tests.Systems.DailyAct;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Net.Clock;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.DailyAct;
using Zenthra.Systems.DailyAct.UI;
using Zenthra.Systems.Offline;
using Zenthra.Systems.Offline.UI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.OfflineUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>
/// These tests replace static clocks and show windows in one shared PopupManager, so they must not
/// run beside others that do the same. Sharing the collection ensures that.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class OfflineWindowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    /// <summary>
    /// In seconds, the unit of the clocks, intervals and caps below.
    /// </summary>
    private const int Hour = 3600;

    private static SimpleRewardListConfig Gold(double amount) =>
        new()
        {
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = Resource.Gold,
                rewardKey = "gold",
                count = amount,
            },
        };

    /// <summary>
    /// The hourly figure is reward times rate, divided by the hours in maxTime and rounded down.
    /// For the first row, 1000 x 1.5 = 1500, and 1500 / 24 = 62.5 gives 62.
    /// </summary>
    [Theory]
    [InlineData(1000, 1.5, 24 * Hour, 62)] // a day-long cap: a 24th of 1500
    [InlineData(600, 4, 8 * Hour, 300)] // eight hours pay 2400 in all
    [InlineData(5, 4, 24 * Hour, 0)] // 20 a day rounds down to nothing an hour
    [InlineData(10.9, 1, Hour, 10)] // the whole reward is cut before the share
    public void EachResourceShowsWhatAnHourOfGatheringBrings(
        double reward,
        double rate,
        int maxTime,
        double hourly
    )
    {
        SimpleRewardListConfig rates = OfflineWindow.hourlyRates(Gold(reward), rate, maxTime);
        // Single also demands that a resource whose rate rounds down to 0 keeps its entry, as in
        // the third row, where 20 / 24 gives 0.
        Assert.Equal(hourly, Assert.Single(rates.rewardList).count);
    }

    [Fact]
    public void RandomScrollsAndOtherKindsHaveNoRate()
    {
        // 240 a day is a clean 10 an hour. The scroll entry has the same type and count as the
        // gold, so only its id can be what leaves it out.
        SimpleRewardListConfig reward = Gold(240);
        reward.rewardList.Add(
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Resource,
                rewardId = OfflineWindow.RandomScrollId,
                count = 240,
            }
        );
        reward.rewardList.Add(
            new SimpleRewardConfig { rewardType = SimpleRewardType.Equipment, rewardId = 1001 }
        );
        Assert.Equal(
            [Resource.Gold],
            OfflineWindow.hourlyRates(reward, 1, 24 * Hour).rewardList.ConvertAll(r => r.rewardId)
        );
    }

    // Chapter 1 pays 600 gold; the idle rewards gather in hourly steps up to eight hours, four times that in all.
    private static Dictionary<string, object?> Chapters() =>
        Rows.Tree(
            """
            { "config": { "1": { "id": 1 }, "2": { "id": 2 } },
              "reward": { "detail": { "gold": { "rate": [1], "params": [{ "startIndex": 1, "chapterCount": 1, "addCount": 600 }] } } } }
            """
        );

    /// <summary>
    /// One row serves all the window tests. With the 600 gold of chapter 1, a full eight hours pay
    /// 600 x 4 = 2400, so each hourly step is worth 300. A quick trip by energy takes one from
    /// counter 2, which holds the trips left, and costs 5 buns from the normal energy; the row for
    /// ads names counter 3.
    /// </summary>
    private static OfflineConfigRoot Idle()
    {
        var root = new OfflineConfigRoot();
        root.Config[1] = new OfflineConfig
        {
            Id = 1,
            Interval = Hour,
            MaxTime = 8 * Hour,
            Rate = 4,
            Quick = new OfflineQuickConfig
            {
                Energy = new OfflineQuickCostConfig { Energy = 2, Cost = 5 },
                Ads = new OfflineQuickCostConfig { Energy = 3, Cost = 1 },
            },
        };
        return root;
    }

    [Fact]
    public void TwoHoursAwayPayTwoStepsOfTheTableAtTheClaim()
    {
        shared.engine.MakeCurrent();
        int now = 1_000_000;
        // The delegate reads the local variable, so adding to now later moves the server's clock
        // for the code under test.
        OfflineData.serverNow = () => now;
        try
        {
            var activity = new ActivityWorld(
                [],
                [("chapter", nameof(ChapterDataHandler), Chapters())],
                ("offline", nameof(OfflineDataHandler), Idle())
            );
            activity.unlock(6);
            // The stage takes over the world and disposes it. Being declared inside the try block,
            // it is torn down before the finally block puts the real clock back.
            using var stage = new MainScreenStage(activity.world);
            EducationNode node = stage.Node;
            EducationData data = node.mainData;
            // The claim is checked against this starting amount, so the test does not depend on
            // what the world begins with.
            double gold = data.resourceCount(Resource.Gold);

            var window = new OfflineWindow();
            PopupManager.Instance.showWindow(window);
            stage.Run(60); // the window has opened
            Assert.Equal("none", window.viewNode.status.SelectedPage);
            Assert.Equal(0, window.viewNode.claimBtn.status.SelectedIndex);
            // The time left stands alone on the button, not over the claim word.
            Assert.False(window.viewNode.claimBtn.TitleObject!.Visible);
            // Nothing has gathered yet, but the window already lists the rate: 600 x 4 / 8 = 300
            // an hour.
            Assert.Equal(300, window.resourceReward[0].count);

            now += 2 * Hour;
            // The clock alone changes nothing on screen. This call passes the new time on, and the
            // label, status page and button are read right after it without a frame.
            data.offlineDataRoot!.updateByNtpTime(now);
            Assert.Equal("02:00:00", window.viewNode.timeLabel.Text);
            Assert.Equal("normal", window.viewNode.status.SelectedPage);
            Assert.Equal(1, window.viewNode.claimBtn.status.SelectedIndex);
            Assert.True(window.viewNode.claimBtn.TitleObject!.Visible);
            Assert.Equal(1, window.viewNode.rewardList.NumItems);

            stage.Tap(window.viewNode.claimBtn);
            // Two of the eight steps of 600 x 4.
            Assert.Equal(gold + 600, data.resourceCount(Resource.Gold));
            // The reward window now lies on top, while the idle window below it stays open with an
            // emptied list.
            Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
            Assert.Equal(0, window.viewNode.rewardList.NumItems);
            PopupManager.Instance.hideAllWindow(null);
        }
        finally
        {
            // The delegate is static, so a test that failed halfway would otherwise leave its
            // clock to the tests after it.
            OfflineData.serverNow = () => NTPManager.currentTime;
        }
    }

    // A quick trip while the daily activity runs: the list shows the activity's exp item, the claim adds the
    // drawn exp to the activity and shows it with the trip's rewards, and closing the idle window rolls the bar.
    [Fact]
    public void AQuickTripFeedsTheDailyActivityAndTheIdleWindowRollsItsBarOnClosing()
    {
        shared.engine.MakeCurrent();
        OpenData.serverNow = () => 2_000_000_000 - 10 * Hour;
        try
        {
            // Twenty in each counter pays for the one trip, at 5 buns and one trip, with plenty to
            // spare.
            var energies = new EnergyConfigRoot();
            foreach (int id in new[] { 1, 2, 3 })
                energies.Config[id] = EnergyCounterTests.Kind(id, 20, 0);
            var activity = new ActivityWorld(
                [OpenId.ThreeDay],
                [("chapter", nameof(ChapterDataHandler), Chapters())],
                ("offline", nameof(OfflineDataHandler), Idle()),
                ("dailyAct", nameof(DailyActDataHandler), DailyActFlowTests.Table()),
                ("energy", nameof(EnergyDataHandler), energies)
            );
            activity.roll(OpenId.ThreeDay, 7);
            activity.unlock(27);
            activity.unlock(6);
            activity.unlock(7);
            using var stage = new MainScreenStage(activity.world);
            EducationData data = stage.Node.mainData;
            DailyActData current = data.dailyActDataRoot!.currData;
            string expKey = current.config.expKey;

            // The idle window is opened first and stays under the quick one, because it is the
            // closing of the idle window that rolls the bar.
            var idle = new OfflineWindow();
            PopupManager.Instance.showWindow(idle);
            stage.Run(60);
            var quick = new OfflineQuickWindow();
            PopupManager.Instance.showWindow(quick);
            stage.Run(60);
            // The activity's exp is added as the last entry with a count of 0, since the amount is
            // drawn only at the claim.
            SimpleRewardConfig shownExp = quick.totalReward.rewardList[^1];
            Assert.Equal((expKey, 0.0), (shownExp.rewardKey, shownExp.count));

            quick.energyBtnEvent();
            // The amount is drawn, so the test asks only for more than nothing here. It then looks
            // for an entry of just that amount among the granted rewards, which works because the
            // activity started from 0.
            Assert.True(current.currExp > 0);
            // This flag carries the news from the claim to the idle window. It must stay set while
            // the upper windows close and be cleared once the idle window has closed.
            Assert.True(current.isOfflineReward);
            var granted = Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
            Assert.Contains(granted.resultData!.rewardShow.rewardList, r =>
                r.rewardKey == expKey && r.count == current.currExp
            );

            // The windows are closed from the top down, and the idle one goes last, after the
            // others have had a second to leave.
            granted.CloseBtnEvent();
            quick.CloseBtnEvent();
            stage.Run(60);
            idle.CloseBtnEvent();
            stage.Run(10);
            Assert.False(current.isOfflineReward);
            Assert.IsType<DailyActAnimationWindow>(PopupManager.Instance.getTopWindow());
            PopupManager.Instance.hideAllWindow(null);
        }
        finally
        {
            OpenData.serverNow = () => NTPManager.currentTime;
        }
    }

    // The day's trips come back with the day's schedule: once they are spent, the cost button counts down to the
    // next day rather than showing a wait of nothing.
    [Fact]
    public void SpentTripsWaitForTheNextDayAndCountDownWithTheSchedule()
    {
        shared.engine.MakeCurrent();
        int now = 2_000_000_000 - 10 * Hour;
        OpenData.serverNow = () => now;
        try
        {
            var energies = new EnergyConfigRoot();
            energies.Config[1] = EnergyCounterTests.Kind(1, 20, 0);
            // A single trip, refilled by the day's schedule: one press spends it, and the wait
            // that follows is read from the day's next start.
            energies.Config[2] = EnergyCounterTests.Kind(
                2,
                1,
                0,
                refreshType: "period",
                openId: OpenId.Day
            );
            energies.Config[3] = EnergyCounterTests.Kind(3, 3, 0);
            var activity = new ActivityWorld(
                [],
                [("chapter", nameof(ChapterDataHandler), Chapters())],
                ("offline", nameof(OfflineDataHandler), Idle()),
                ("energy", nameof(EnergyDataHandler), energies)
            );
            activity.roll(OpenId.Day, 7);
            OpenData day = activity.data.openDataRoot.getData(OpenId.Day)!;
            // Set by hand, so the wait has a known length: five hours must show as 05:00:00.
            day.nextBeginTime = now + 5 * Hour;
            activity.unlock(6);
            activity.unlock(7);
            using var stage = new MainScreenStage(activity.world);

            var quick = new OfflineQuickWindow();
            PopupManager.Instance.showWindow(quick);
            stage.Run(60);
            OfflineCostButton cost = quick.viewNode.energyBtn;
            Assert.Equal("energy", cost.page.SelectedPage);
            // The expected text is built with the button's own format, so the test holds in
            // whatever language is loaded.
            Assert.Equal(
                LocalizedUtils.Format(OfflineCostButton.TripsLeftFormat, 1),
                cost.remainLabel.Text
            );

            quick.energyBtnEvent();
            Assert.Equal("cooldown", cost.page.SelectedPage);
            Assert.Equal(
                LocalizedUtils.Format(OfflineCostButton.BackInFormat, "05:00:00"),
                cost.remainLabel.Text
            );

            // The extra second shows that seconds are counted too: 18000 - 3601 = 14399 s, which
            // reads 03:59:59.
            now += Hour + 1;
            day.updateByNtpTime(now);
            Assert.Equal(
                LocalizedUtils.Format(OfflineCostButton.BackInFormat, "03:59:59"),
                cost.remainLabel.Text
            );
            PopupManager.Instance.hideAllWindow(null);
        }
        finally
        {
            OpenData.serverNow = () => NTPManager.currentTime;
        }
    }

    // The price's colour follows the buns: a trip that leaves too few for the next one shows it short at once,
    // and buns that come back show it affordable again.
    [Fact]
    public void ThePriceTurnsShortWhenATripLeavesTooFewBunsAndBackWhenTheyReturn()
    {
        shared.engine.MakeCurrent();
        OpenData.serverNow = () => 2_000_000_000 - 10 * Hour;
        try
        {
            var energies = new EnergyConfigRoot();
            // Eight buns cover one trip at 5 and leave 3, too few for the next.
            energies.Config[1] = EnergyCounterTests.Kind(1, 8, Hour);
            // Three trips, so the button still has trips left after the first and only the buns
            // can make it fall short.
            energies.Config[2] = EnergyCounterTests.Kind(2, 3, 0);
            energies.Config[3] = EnergyCounterTests.Kind(3, 3, 0);
            var activity = new ActivityWorld(
                [],
                [("chapter", nameof(ChapterDataHandler), Chapters())],
                ("offline", nameof(OfflineDataHandler), Idle()),
                ("energy", nameof(EnergyDataHandler), energies)
            );
            activity.unlock(6);
            activity.unlock(7);
            using var stage = new MainScreenStage(activity.world);
            EducationData data = stage.Node.mainData;

            var quick = new OfflineQuickWindow();
            PopupManager.Instance.showWindow(quick);
            stage.Run(60);
            OfflineCostButton cost = quick.viewNode.energyBtn;
            Assert.Equal(1, cost.isEnough.SelectedIndex);
            Assert.Equal(8, data.energyBasicData(Energy.NormalEnergy)!.currentShowCount);

            quick.energyBtnEvent();
            Assert.Equal(3, data.energyBasicData(Energy.NormalEnergy)!.currentShowCount);
            // Index 0 means short and 1 affordable. No frame has run since the press, so the
            // button must follow the energy change itself.
            Assert.Equal(0, cost.isEnough.SelectedIndex);

            // Ten more buns bring the count back over the price of 5, and the button has to turn
            // without the window being reopened.
            data.addEnergy(Energy.NormalEnergy, 10);
            Assert.Equal(1, cost.isEnough.SelectedIndex);
            // The windows are hidden while the stage still stands, so that none is left in the
            // shared manager for the next test.
            PopupManager.Instance.hideAllWindow(null);
        }
        finally
        {
            OpenData.serverNow = () => NTPManager.currentTime;
        }
    }
}
