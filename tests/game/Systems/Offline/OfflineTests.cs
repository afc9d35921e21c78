/*
 * Checks how the idle reward accrues in steps, stops at its cap, is claimed, and copes with a
 * clock that jumps. The tests own the clock: they move the now field, then either tick the offline
 * root or claim directly, and compare gold, start time and claim time. With the default table a
 * chapter pays 3 gold, and eight steps of an hour pay four times that, 12 gold in all or 1.5 a
 * step. Whole gold becomes claimable while the fraction is kept.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Systems.Offline;

namespace Zenthra.Game.Tests.Systems.Offline;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because the clock
/// replaced below is static.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class OfflineTests : System.IDisposable
{
    private const int Hour = 3600;
    private int now = 1_000_000;

    /// <summary>
    /// The lambda reads the field at each call, so adding to now moves the game's clock at once.
    /// xUnit creates a new instance for each test, so every test starts at the same time.
    /// </summary>
    public OfflineTests() => OfflineData.serverNow = () => now;

    /// <summary>
    /// The clock is static and would outlive the test, so the network time is put back.
    /// </summary>
    public void Dispose() => OfflineData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;

    // Steps of an hour up to eight hours, which pay four times the chapter's reward in all.
    internal static OfflineConfigRoot Table(int interval = Hour, int maxTime = 8 * Hour)
    {
        var root = new OfflineConfigRoot();
        // The row has key 1 but id 7, so the table test can see that reload takes the id from the
        // key.
        root.Config[1] = new OfflineConfig
        {
            Id = 7,
            Interval = interval,
            MaxTime = maxTime,
            Rate = 4,
            Quick = new OfflineQuickConfig
            {
                Energy = new OfflineQuickCostConfig { Energy = 2, Cost = 5 },
                Ads = new OfflineQuickCostConfig { Energy = 3, Cost = 1 },
            },
        };
        return root;
    }

    // Chapter 1 pays 3 gold.
    private static Dictionary<string, object?> Chapters() =>
        Rows.Tree(
            """
            { "config": { "1": { "id": 1 }, "2": { "id": 2 } },
              "reward": { "detail": { "gold": { "rate": [1], "params": [{ "startIndex": 1, "chapterCount": 1, "addCount": 3 }] } } } }
            """
        );

    private ActivityWorld Open(OfflineConfigRoot? table = null)
    {
        // The reward is worked out from the chapter's, so the chapter table is loaded as well; it
        // is of the JSON kind and goes in by the other parameter.
        var activity = new ActivityWorld(
            [],
            [("chapter", nameof(ChapterDataHandler), Chapters())],
            ("offline", nameof(OfflineDataHandler), table ?? Table())
        );
        // Unlocking starts the first cycle at the current value of now, so a test that wants
        // another start time has to change now before it calls Open.
        activity.unlock(6);
        return activity;
    }

    private static OfflineData idle(ActivityWorld activity) => activity.data.offlineData!;

    private static void tick(ActivityWorld activity, int now) =>
        activity.data.offlineDataRoot!.updateByNtpTime(now);

    [Fact]
    public void TheTableTakesItsKeysAndNamesBothQuickClaims()
    {
        OfflineConfigRoot table = Table();
        // The quick claims have no key until reload names them after their fields.
        Assert.Equal("", table.Config[1].Quick.Energy.key);
        table.reload();
        Assert.Equal(
            (1, "energy", "ads"),
            (
                table.getConfig(1)!.id,
                table.Config[1].quick.energy.key,
                table.Config[1].quick.ads.key
            )
        );
        Assert.Null(table.getConfig(2));
    }

    [Fact]
    public void StepsAccrueWholeRewardsAndKeepTheFractionsAcrossARestart()
    {
        using ActivityWorld activity = Open();
        Assert.Equal(3, idle(activity).getChapterReward(1).rewardList.Single().count);
        int changes = 0;
        idle(activity).changeRewardEvent += () => changes++;
        // One second short of a step pays nothing and leaves one second to wait.
        now += Hour - 1;
        tick(activity, now);
        Assert.Equal(0, changes);
        Assert.Equal(1, idle(activity).remainTime);
        now += 1;
        tick(activity, now); // 3 x 4 / 8 = 1.5: one whole gold, half a gold kept
        Assert.Equal(1, idle(activity).actualReward.rewardList.Single().count);
        Assert.Equal(0.5, idle(activity).reward.rewardList.Single().count);

        activity.restart();
        Assert.Equal(0.5, idle(activity).reward.rewardList.Single().count);
        // The saved half and the new 1.5 make exactly 2, so the claimable gold grows from 1 to 3
        // and no fraction is left.
        now += Hour;
        tick(activity, now);
        Assert.Equal(3, idle(activity).actualReward.rewardList.Single().count);
        Assert.DoesNotContain(idle(activity).reward.rewardList, r => r.count > 0);
    }

    // The clock saves (and packs for the cloud) every module whose tick reports a change, 30 times a second.
    [Fact]
    public void OnlyATickThatCompletesAStepReportsAChangeWhileEveryTickCountsDown()
    {
        using ActivityWorld activity = Open();
        int updates = 0;
        idle(activity).updateEvent += () => updates++;
        OfflineDataRoot root = activity.data.offlineDataRoot!;
        now += 60;
        Assert.False(root.updateByNtpTime(now));
        now += Hour - 60;
        Assert.True(root.updateByNtpTime(now));
        // A second tick at the same moment finds no new step and reports no change, though it
        // still raises the update event.
        Assert.False(root.updateByNtpTime(now));
        now += 7 * Hour; // the cap: nothing more to count down
        Assert.True(root.updateByNtpTime(now));
        Assert.False(root.updateByNtpTime(now + Hour));
        // Of the five ticks the last comes after the cap and raises nothing, which leaves four.
        Assert.Equal(4, updates);
    }

    [Fact]
    public void AClaimAfterTheCapPaysTheCappedStepsAndForfeitsTheRest()
    {
        using ActivityWorld activity = Open();
        double gold = activity.count(Resource.Gold);
        now += 20 * Hour; // closed all along: the steps come at the first tick
        // The claim brings the steps up to date by itself before paying: 20 hours are cut to 8
        // steps of 1.5, which is 12 gold. Both times move to now, so the 12 hours beyond the cap
        // do not count towards the next cycle.
        Assert.NotNull(activity.data.claimOfflineReward());
        Assert.Equal(gold + 12, activity.count(Resource.Gold));
        Assert.Equal((now, now), (idle(activity).startTime, idle(activity).claimTime));
        Assert.Null(activity.data.claimOfflineReward()); // nothing accrued yet
    }

    // Played through with a tick each hour, or closed all along: the eighth hour's step is the last one paid, and
    // the claim starts the next cycle whole.
    [Theory]
    [InlineData(7, true, 10)]
    [InlineData(8, true, 12)]
    [InlineData(9, true, 12)]
    [InlineData(7, false, 10)]
    [InlineData(8, false, 12)]
    [InlineData(9, false, 12)]
    [InlineData(20, false, 12)]
    public void TheIdleRewardStopsAtItsCap(int hours, bool ticking, int paid)
    {
        using ActivityWorld activity = Open();
        double gold = activity.count(Resource.Gold);
        for (int h = 0; h < hours; h++)
        {
            now += Hour;
            if (ticking)
                tick(activity, now);
        }
        Assert.NotNull(activity.data.claimOfflineReward());
        Assert.Equal(gold + paid, activity.count(Resource.Gold));
        Assert.Equal((now, now), (idle(activity).startTime, idle(activity).claimTime));

        now += 2 * Hour; // a fresh cycle: 1.5 gold an hour again
        tick(activity, now);
        Assert.NotNull(activity.data.claimOfflineReward());
        // Two hours add 3 gold. After a payment of 10 the kept half makes it 3.5, which still pays
        // 3.
        Assert.Equal(gold + paid + 3, activity.count(Resource.Gold));
    }

    [Fact]
    public void AClaimBeforeTheCapKeepsTheRunningStepsTime()
    {
        using ActivityWorld activity = Open();
        int start = now;
        now += 2 * Hour + 600;
        Assert.NotNull(activity.data.claimOfflineReward());
        // Only the two finished steps are settled, so the claim time stops at the last full hour.
        // The 600 seconds already waited count towards the next step and leave 3000.
        Assert.Equal(start + 2 * Hour, idle(activity).claimTime);
        Assert.Equal(Hour - 600, idle(activity).remainTime);
    }

    [Fact]
    public void ACycleStartedByAClockThatRanAheadAccruesFromTheTrustedTime()
    {
        int trusted = now;
        now += 24 * Hour; // the device clock, a day ahead, anchors the unlock
        using ActivityWorld activity = Open();
        now = trusted;
        // The cycle's start lies a day after the current time, so the tick moves both times back
        // to now. Without that, nothing would accrue until the clock caught up. The move counts as
        // a change to be saved.
        Assert.True(activity.data.offlineDataRoot!.updateByNtpTime(now));
        Assert.Equal((now, now), (idle(activity).startTime, idle(activity).claimTime));
        Assert.Equal(Hour, idle(activity).remainTime);
        now += Hour;
        tick(activity, now);
        Assert.Equal(1, idle(activity).actualReward.rewardList.Single().count);
    }

    [Fact]
    public void AClockSetAheadAndBackAgainPaysOneCycleAtMost()
    {
        using ActivityWorld activity = Open();
        int trusted = now;
        now += 8 * Hour; // the cycle fills on a clock set ahead
        tick(activity, now);
        now = trusted;
        // Going back resets the start time but keeps the 12 gold already accrued.
        tick(activity, now);
        Assert.Equal(trusted, idle(activity).startTime);
        now += 8 * Hour; // the real hours pass: the cycle is full already
        double gold = activity.count(Resource.Gold);
        Assert.NotNull(activity.data.claimOfflineReward());
        // The eight real hours add nothing to a full cycle, so 12 gold are paid and not 24.
        Assert.Equal(gold + 12, activity.count(Resource.Gold));
    }

    [Theory]
    [InlineData(0, 8 * Hour)]
    [InlineData(Hour, 0)]
    public void AZeroStepOrCapAccruesNothing(int interval, int maxTime)
    {
        OfflineConfigRoot table = Table(interval, maxTime);
        using ActivityWorld activity = Open(table);
        now += 10 * Hour;
        // With no step length or no cap there is no step to count, so the claim gives null after
        // any time instead of failing.
        Assert.Null(activity.data.claimOfflineReward());
    }

    [Fact]
    public void QuickClaimsPayTheChapterRewardOnceEachAndFollowTheChapter()
    {
        using ActivityWorld activity = Open();
        // The quick claim has its own unlock, separate from the idle reward's.
        activity.unlock(7);
        OfflineData data = idle(activity);
        Assert.Equal(1, data.quickStatus);
        double gold = activity.count(Resource.Gold);
        // Each quick claim pays the chapter's full 3 gold at once, whatever has accrued: the clock
        // does not move in this test, and two claims give 6.
        activity.data.claimOfflineQuickRewardByAds();
        activity.data.claimOfflineQuickRewardByAds();
        Assert.Equal(gold + 6, activity.count(Resource.Gold));
        Assert.Equal(1, data.quickChapter);
        activity.restart();
        Assert.Equal(3, idle(activity).actualQuickReward.rewardList.Single().count);
    }
}
