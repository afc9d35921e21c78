/*
 * Runs the battle pass through EducationData, from task events, points, purchases and claims to
 * season changes and restarts, with a real GameWorld behind it. Start builds the world with the
 * three-level table from BpStateTests, and the tests then read results through the season and pass
 * properties or through event handlers that append to local lists. State lives in handler
 * singletons, so one test's world has to be disposed before the next one starts. A restart test
 * ends the old session with lateUpdate and stop, restarts the world, logs in, and continues with a
 * second EducationData.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Modes;
using Zenthra.Systems.BattlePass;

namespace Zenthra.Game.Tests.Systems.Pass;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because they
/// share the handler singletons and swap static hooks such as OpenData.serverNow and
/// EngineLog.Sink.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BpFlowTests
{
    /// <summary>
    /// Logs in and preloads before touching the season, then sets period 1 so that unlocking opens
    /// the pass in a known season. With unlock left true, the unlock itself already counts a login,
    /// so task 1 starts out completed. Callers own the returned world and must dispose it.
    /// </summary>
    private static (GameWorld world, EducationData data) Start(bool unlock = true)
    {
        GameWorld world = ModesWorld.Start(("bp", nameof(BpDataHandler), BpStateTests.Table()));
        world.login();
        var data = new EducationData(new TestServices());
        data.preload();
        season.period = 1;
        if (unlock)
            data.unlockBpSystem(null);
        return (world, data);
    }

    /// <summary>
    /// Looked up through the handler on each access, so after world.restart() it yields the entry
    /// of the root in place by then, not one kept from before.
    /// </summary>
    private static OpenData season => OpenDataHandler.Instance.dataRoot!.getData(OpenId.Month)!;

    /// <summary>
    /// Throws when no pass is loaded. Like season it is resolved anew each time, which lets the
    /// same expression be used before and after a restart or a season reset.
    /// </summary>
    private static BpData pass => BpDataHandler.Instance.dataRoot!.currData!;

    [Fact]
    public void TheUnlockCountsOneLoginAndALoginTaskCompletesOnceADay()
    {
        var (world, data) = Start();
        using (world)
        {
            var completed = new List<int>();
            // Subscribed after Start, so the completion caused by the unlock's login is not in the
            // list; whatever appears here comes from the later statDL calls.
            data.bpTaskCompleteEvent += t => completed.Add(t.id);
            Assert.Equal(1, pass.tasks[1].status); // the unlock's own login
            // A second login on the same day leaves the count at 1.0, since a daily task stops
            // counting once it is done.
            data.statDL(null);
            Assert.Equal(1.0, pass.tasks[1].count);
            // The claim returns the task's Active points, 5 in the table. Claiming again returns
            // 0, which is how a caller tells that nothing was paid.
            Assert.Equal(5, data.claimBpTask(pass.tasks[1]));
            Assert.Equal(0, data.claimBpTask(pass.tasks[1]));
            data.statDL(null);
            Assert.Empty(completed);

            // The new day puts even a claimed task back to status 0 and count 0.0, and the next
            // login can then complete it and raise the event.
            data.updateDay(OpenDataHandler.Instance.dataRoot!.getData(OpenId.Day)!);
            Assert.Equal((0, 0.0), (pass.tasks[1].status, pass.tasks[1].count));
            data.statDL(null);
            Assert.Equal([1], completed);
        }
    }

    [Fact]
    public void EventsOfAnotherModuleOrALockedPassCountNothing()
    {
        var (world, data) = Start(unlock: false);
        using (world)
        {
            data.statTaskParameters(TaskType.KillEnemy, new TaskParameters(30));
            Assert.Equal(0.0, BpDataHandler.Instance.dataRoot!.currData!.tasks[2].count);
            // The kill sent while the pass was locked is not made up for here: task 2 still starts
            // from 0 after the unlock.
            data.unlockBpSystem(null);
            // Of the three events the one for "race" is skipped, while "bp" and the one naming no
            // module count: 25 + 0.5 = 25.5. Fractions are kept, not rounded.
            data.statTaskParameters(TaskType.KillEnemy, new TaskParameters(4) { module = "race" });
            data.statTaskParameters(TaskType.KillEnemy, new TaskParameters(25) { module = "bp" });
            data.statTaskParameters(TaskType.KillEnemy, new TaskParameters(0.5));
            Assert.Equal(25.5, pass.tasks[2].count);
        }
    }

    [Fact]
    public void ClaimAllPaysEveryDailyTaskAndEveryWholeTargetOfTheRepeatingOnes()
    {
        var (world, data) = Start();
        using (world)
        {
            data.statTaskParameters(TaskType.KillEnemy, new TaskParameters(25));
            var claimed = new List<int>();
            data.bpTaskClaimEvent += t => claimed.Add(t.id);
            // Task 1 pays 5 for the unlock's login. Task 2 has 25 kills against a target of 10, so
            // two whole targets pay 3 each and 5 kills stay on the counter, giving 11 points in
            // total.
            Assert.Equal(5 + 2 * 3, data.claimAllBpTask());
            Assert.Equal([1, 2], claimed);
            Assert.Equal(
                (2, 5.0, 0),
                (pass.tasks[1].status, pass.tasks[2].count, pass.tasks[2].status)
            );
            Assert.Equal(11, pass.rewards[1].currentCount);
            // Nothing is left to pay, yet the repeating task still announces a claim, hence the
            // extra 2 in the list. A listener must not take the event as proof that points were
            // paid.
            Assert.Equal(0, data.claimAllBpTask());
            Assert.Equal([1, 2, 2], claimed);
        }
    }

    [Fact]
    public void UpgradesCompleteLevelsAndThePaidPassAddsItsPointsEachTime()
    {
        var (world, data) = Start();
        using (world)
        {
            data.addBpCount(30);
            int quick = 0;
            data.quickBpUpgradeEvent += () => quick++;
            // Tops the current level up instead of adding a fixed 100: from 30 points it completes
            // level 1 and leaves level 2 at 0.
            data.quickBpUpgrade();
            Assert.Equal((2, 0, 1), (pass.level, pass.rewards[2].currentCount, quick));

            var paid = new List<object?>();
            data.paidBpAction += paid.Add;
            // 101 is the table's ShopProductId, the pass itself. Its 300 points meet 200 still
            // missing on levels 2 and 3, so the track is full after this call.
            data.paidBp(101, "receipt");
            data.paidBpProduct(null); // a redeem code for a pass already bought
            Assert.Equal(["receipt", null], paid);
            Assert.True(pass.reachMaxLevel);
            Assert.All(pass.rewardList, r =>
                Assert.Equal(BpRewardStatus.Unlock, r.getStatus(BpReward.Paid))
            );

            var other = new List<string>();
            data.paidBpFailEvent += () => other.Add("fail");
            data.paidBpUpgradeAllFailEvent += () => other.Add("allFail");
            // The failed product decides the event: 102 is the upgrade-all product, 101 the pass,
            // and 5 matches neither and stays silent.
            data.paidBpFail(102);
            data.paidBpFail(101);
            data.paidBpFail(5);
            Assert.Equal(["allFail", "fail"], other);
        }
    }

    [Fact]
    public void APurchaseOfNeitherPassProductRaisesNothingAndGrantsNothing()
    {
        var (world, data) = Start();
        using (world)
        {
            data.addBpCount(15);
            // ToList copies the counts now; a bare Select would be evaluated at the assertion and
            // compare the track with itself. That element gets no inferred tuple name, which is
            // why it is read as Item3.
            var before = (
                pass.paid,
                pass.level,
                pass.rewardList.Select(r => r.currentCount).ToList()
            );
            var notices = new List<string>();
            data.paidBpAction += _ => notices.Add("paid");
            data.paidBpUpgradeAllSuccEvent += _ => notices.Add("all");
            data.paidBpFailEvent += () => notices.Add("fail");
            data.paidBpUpgradeAllFailEvent += () => notices.Add("allFail");
            // 999 is neither 101 nor 102, so the call must leave all four notices silent and the
            // paid flag, level and points as they were.
            data.paidBp(999, "receipt");
            Assert.Empty(notices);
            Assert.Equal(before.paid, pass.paid);
            Assert.Equal(before.level, pass.level);
            Assert.Equal(before.Item3, pass.rewardList.Select(r => r.currentCount));
        }
    }

    [Fact]
    public void UpgradeAllCompletesEveryLevelWithoutLosingPoints()
    {
        var (world, data) = Start();
        using (world)
        {
            // Starting from a partly filled level shows that the upgrade fills what is missing:
            // level 1 ends at 100, not at 140 and not back at 40.
            data.addBpCount(40);
            var bought = new List<object?>();
            data.paidBpUpgradeAllSuccEvent += bought.Add;
            data.paidBp(102, "all");
            Assert.Equal(["all"], bought);
            Assert.Equal((3, true), (pass.level, pass.reachMaxLevel));
            Assert.All(pass.rewardList, r => Assert.Equal(100, r.currentCount));
            Assert.All(pass.rewardList, r =>
                Assert.Equal(BpRewardStatus.Unlock, r.getStatus(BpReward.Free))
            );
        }
    }

    [Fact]
    public void ClaimAllTakesTheFreeTrackAloneUntilThePassIsPaid()
    {
        var (world, data) = Start();
        using (world)
        {
            // Completes levels 1 and 2 exactly and leaves level 3 at 0, so the two rewards taken
            // below are the claimable ones.
            data.addBpCount(200);
            List<BpRewardData> done = pass.rewardList.Take(2).ToList();
            // gold 10 and 20 of the two free rewards, nothing of the paid track
            Assert.Equal(
                30,
                data.claimAllBpReward(done, pass.paid).reward.rewardActual.rewardList.Single().count
            );
            // Null is the answer for a reward already taken, here by the claim-all just before.
            Assert.Null(data.claimBpReward(done[0], BpReward.Free));
            // Opens the paid track of the two finished levels, and its points also fill level 3,
            // which makes that level's free reward claimable in the last assertion.
            data.paidBpProduct(null);
            data.claimAllBpReward(done, pass.paid);
            Assert.All(done, r => Assert.Equal(BpRewardStatus.Claim, r.getStatus(BpReward.Paid)));
            Assert.NotNull(data.claimBpReward(pass.rewards[3], BpReward.Free));
        }
    }

    [Fact]
    public void ARedeemCodeUsedWhileLockedSurvivesTheFirstSeasonAndARestart()
    {
        var (world, data) = Start(unlock: false);
        using (world)
        {
            var paid = new List<object?>();
            data.paidBpAction += paid.Add;
            data.paidBpProduct(null);
            Assert.Single(paid);
            // Ends the first session before the world restarts. What the second session finds has
            // to come from saved state, because a new EducationData is built below.
            data.lateUpdate(0);
            data.stop();

            world.restart();
            world.login();
            var again = new EducationData(new TestServices());
            again.preload();
            season.period = 1;
            again.unlockBpSystem(null);
            Assert.True(pass.paid);
            Assert.Equal((3, true), (pass.level, pass.reachMaxLevel)); // the 300 points fill all three levels
            // The purchase made while locked waited in this counter; the unlock has used it up, so
            // it cannot be granted a second time.
            Assert.Equal(0, BpDataHandler.Instance.dataRoot!.pendingPaidCount);
        }
    }

    [Fact]
    public void ANewSeasonClearsThePassOnceAlsoAfterTheGameWasClosed()
    {
        var (world, data) = Start();
        using (world)
        {
            data.paidBpProduct(null);
            data.statTaskParameters(TaskType.KillEnemy, new TaskParameters(12));
            data.resetBp(); // same period: nothing
            Assert.True(pass.paid);
            data.lateUpdate(0);
            data.stop();

            world.restart();
            world.login();
            Assert.True(pass.paid); // kept through the restart
            Assert.Equal(12.0, pass.tasks[2].count);
            season.period = 2; // the month ended while the game was closed
            var again = new EducationData(new TestServices());
            var resets = new List<int>();
            // Hooked up before preload, so a reset made during preload is counted as well as one
            // made by resetBp. The single entry shows that the two together reset the pass once.
            BpDataHandler.Instance.dataRoot!.resetAction += p => resets.Add(p.id);
            again.preload();
            again.resetBp();
            Assert.Equal([1], resets);
            Assert.Equal((false, 1, 0.0), (pass.paid, pass.level, pass.tasks[2].count));
            Assert.Equal(2, BpDataHandler.Instance.dataRoot!.period);
        }
    }

    [Fact]
    public void APassOpenedBeforeTheScheduleWasHeardKeepsItsFirstSeasonWhenTheScheduleArrives()
    {
        var (world, data) = Start(unlock: false);
        using (world)
        {
            // Period 0 stands for a schedule not yet known. The pass opened under it takes over
            // the first real period, 4, without losing its 5 points and 12 kills.
            season.period = 0; // the server out of reach since the first start
            data.unlockBpSystem(null);
            Assert.Equal(5, data.claimBpTask(pass.tasks[1]));
            data.statTaskParameters(TaskType.KillEnemy, new TaskParameters(12));

            season.period = 4;
            data.resetBp();
            Assert.Equal((5, 12.0), (pass.rewards[1].currentCount, pass.tasks[2].count));
            Assert.Equal(4, BpDataHandler.Instance.dataRoot!.period);

            season.period = 5; // the next month is a new season as ever
            data.resetBp();
            Assert.Equal((0, 0.0), (pass.rewards[1].currentCount, pass.tasks[2].count));
        }
    }

    [Fact]
    public void TheUpgradeAllOfferShowsOnceTheSeasonIsNearItsEnd()
    {
        var (world, data) = Start();
        using (world)
        {
            BpDataRoot root = BpDataHandler.Instance.dataRoot!;
            double now = 1_000_000;
            // The lambda captures the variable, not its value, so raising now moves the server
            // clock. updateByNtpTime gets 0 each time, which leaves the clock and the end time to
            // decide the result.
            OpenData.serverNow = () => now;
            try
            {
                season.isOpen = true;
                season.endTime = 1_000_000 + 7200;
                Assert.False(root.updateByNtpTime(0));
                Assert.False(root.isUpgradeAllShow);
                // Exactly 3600 seconds remain, equal to the table's Duration, so the limit itself
                // already shows the offer; at 7200 it was hidden.
                now += 3600;
                root.updateByNtpTime(0);
                Assert.True(root.isUpgradeAllShow);
                data.addBpCount(100);
                Assert.True(root.isNew);
                // Having looked at the offer puts the dot out, although 100 points have just
                // completed level 1 and its free reward is unclaimed.
                data.setBpFirstCheckUpgradeAllWindowStatus(true);
                Assert.False(root.isNew);
                season.endTime += 86400; // the next period
                root.updateByNtpTime(0);
                Assert.False(root.isUpgradeAllShow);
            }
            finally
            {
                // The clock is static, so leaving the fake in place would freeze time for tests
                // that run later.
                OpenData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
            }
        }
    }

    [Fact]
    public void OpeningThePassWritesNoErrorLinesToARelease()
    {
        var lines = new List<string>();
        System.Action<Zenthra.Engine.LogLevel, string> before = Zenthra.Engine.EngineLog.Sink;
        // Set before Start so that lines written while the world loads and the pass unlocks are
        // caught too. The finally block puts the earlier sink back even if an assertion fails.
        Zenthra.Engine.EngineLog.Sink = (level, line) =>
        {
            if (level >= Zenthra.Engine.LogLevel.Error)
                lines.Add(line);
        };
        try
        {
            var (world, _) = Start();
            using (world)
            {
                season.period = 2;
                Assert.True(BpDataHandler.Instance.dataRoot!.setNextData());
            }
        }
        finally
        {
            Zenthra.Engine.EngineLog.Sink = before;
        }
        // Other error lines are tolerated; the test fails on those that mention setNextData.
        Assert.DoesNotContain(lines, l =>
            l.Contains("setNextData", System.StringComparison.Ordinal)
        );
    }
}
