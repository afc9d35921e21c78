/*
 * Checks how a single energy counter spends, refills over time and saves, without an engine or a
 * game world. Kind makes the table row and Load turns it into live data, optionally from a saved
 * dictionary. Time is passed in as seconds, so each test plays the clock by calling
 * updateByNtpTime with offsets from S. A wait does not begin at the spend but at the next update,
 * which is why tests spend first and then tick once at S.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Modes;

namespace Zenthra.Game.Tests.Modes;

public sealed class EnergyCounterTests
{
    private const int S = 1_700_000_000;

    /// <summary>
    /// Makes a table row whose base value and limit are equal. A counter loaded without a save
    /// opens full at that limit; count is not the opening amount. Left at 0, count still lets each
    /// interval give one. Other test classes in this namespace build their tables with it too, so
    /// changed defaults reach them as well.
    /// </summary>
    internal static EnergyConfig Kind(
        int id,
        int limit,
        int refreshTime,
        int count = 0,
        string refreshType = "",
        int openId = 0
    ) =>
        new()
        {
            Id = id,
            Basic = new EnergyBasicConfig
            {
                BaseValue = limit,
                Limit = limit,
                RefreshTime = refreshTime,
                Count = count,
                RefreshType = refreshType,
                OpenId = openId,
            },
            Add = new EnergyAddConfig(),
        };

    /// <summary>
    /// With saved null the counter starts as a new one; otherwise the saved state is reconciled
    /// with the given config.
    /// </summary>
    private static EnergyData Load(EnergyConfig config, Dictionary<string, object?>? saved = null)
    {
        var kind = new EnergyData();
        kind.reloadData(saved, config);
        return kind;
    }

    [Fact]
    public void AWaitStartsWhenSpentAndCatchesUpInWholeIntervals()
    {
        EnergyBasicData counter = Load(Kind(1, 30, 300)).basic;
        // A full counter has nothing to wait for, so the update changes nothing and returns false.
        Assert.False(counter.updateByNtpTime(S));
        Assert.True(counter.expendCount(10));
        Assert.True(counter.updateByNtpTime(S)); // the wait starts
        Assert.Equal(S + 300, counter.refreshTargetTime);
        // False means that no step was reached, yet refreshRemainTime has still moved on to 290.
        Assert.False(counter.updateByNtpTime(S + 10));
        Assert.Equal(290, counter.refreshRemainTime);

        var gains = new List<int>();
        counter.onRefreshOverEvent += (kind, gain, channel) => gains.Add(gain);
        Assert.True(counter.updateByNtpTime(S + 1150)); // three intervals done, 50 s of the fourth left
        // Steps fell due at S + 300, S + 600 and S + 900, lifting 20 to 23. The next target stays
        // on that grid at S + 1200 instead of restarting from the late tick, so the 250 s already
        // waited are not lost.
        Assert.Equal(
            (23, S + 1200, 50),
            (counter.currentCount, counter.refreshTargetTime, counter.refreshRemainTime)
        );
        Assert.Equal([3], gains);
        // Seven are missing at 23 of 30: the first comes at S + 1200 and the other six follow at
        // 300 s each.
        Assert.Equal(S + 1200 + 6 * 300, counter.fullTargetTime);

        // Away for a day: the counter fills and stops waiting.
        Assert.True(counter.updateByNtpTime(S + 86_400));
        Assert.Equal(
            (30, 0, 0),
            (counter.currentCount, counter.refreshTargetTime, counter.refreshRemainTime)
        );
        // The total adds up what was received, the opening 30 and the gains of 3 and 7; the 10
        // spent are not taken off.
        Assert.Equal(30 + 3 + 7, counter.totalCount);
        Assert.False(counter.updateByNtpTime(S + 90_000));
    }

    [Fact]
    public void AFillDuringAWaitEndsItWithNoGainAndAnOverfullCounterStaysIdle()
    {
        EnergyBasicData counter = Load(Kind(1, 5, 60, count: 2)).basic;
        counter.expendCount(1);
        counter.updateByNtpTime(S);
        counter.addCount(50);
        var gains = new List<int>();
        counter.onRefreshOverEvent += (kind, gain, channel) =>
        {
            gains.Add(gain);
            Assert.Equal(("timeRecover", 1), (channel, kind!.id));
        };
        // The count is already 5 - 1 + 50 = 54, so this tick only closes the wait. It still
        // returns true and raises the event, with a gain of 0, so listeners must cope with an
        // event that brings nothing.
        Assert.True(counter.updateByNtpTime(S + 5));
        Assert.Equal([0], gains);
        Assert.Equal((54, 0), (counter.currentCount, counter.refreshTargetTime));
        Assert.False(counter.updateByNtpTime(S + 1000));
        Assert.Equal("54/5", counter.process);
    }

    [Fact]
    public void AClockPutBackWaitsOneIntervalAtMostAndGivesNothing()
    {
        EnergyBasicData counter = Load(Kind(1, 30, 300)).basic;
        counter.expendCount(10);
        counter.updateByNtpTime(S);
        // A day back: the step comes one interval from the new now, not a day and an interval later.
        Assert.True(counter.updateByNtpTime(S - 86_400));
        // The old target, S + 300, would now lie 86,700 s ahead. It is pulled in to one interval
        // from the new time, and the update returns true although the count stays at 20.
        Assert.Equal(
            (20, S - 86_400 + 300, 300),
            (counter.currentCount, counter.refreshTargetTime, counter.refreshRemainTime)
        );
        Assert.False(counter.updateByNtpTime(S - 86_400 + 100));
        Assert.Equal(200, counter.refreshRemainTime);
        Assert.True(counter.updateByNtpTime(S - 86_400 + 300));
        Assert.Equal(21, counter.currentCount);
    }

    [Fact]
    public void WithNoIntervalEveryTickAddsOneStep()
    {
        EnergyBasicData counter = Load(Kind(1, 3, 0)).basic;
        counter.currentCount = 0;
        // The time passed in is the same on each round, so the steps come from the calls
        // themselves and not from elapsed seconds. Once the limit of 3 is reached, the next call
        // returns false.
        for (int i = 1; i <= 3; i++)
        {
            Assert.True(counter.updateByNtpTime(S));
            Assert.Equal(i, counter.currentCount);
        }
        Assert.False(counter.updateByNtpTime(S));
    }

    [Fact]
    public void SkippingTheWaitAddsAStepAtOnceAndDoesNothingWithoutAWait()
    {
        // skipRemainTime takes no time argument and reads this static clock, so the test pins it
        // at S + 100.
        EnergyBasicData.serverNow = () => S + 100;
        try
        {
            EnergyBasicData counter = Load(Kind(1, 10, 300)).basic;
            counter.skipRemainTime();
            Assert.Equal((10, 0), (counter.currentCount, counter.refreshTargetTime));
            counter.expendCount(3);
            counter.updateByNtpTime(S);
            counter.skipRemainTime();
            // Seven left after the spend plus one step makes 8. The new wait runs from the pinned
            // clock, S + 100 + 300, and not from the old target of S + 300.
            Assert.Equal((8, S + 400), (counter.currentCount, counter.refreshTargetTime));
        }
        finally
        {
            // The clock is static and would stay pinned for later tests, so it is set back even
            // when an assertion throws.
            EnergyBasicData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        }
    }

    [Theory]
    [InlineData(0, 0, false, 0)] // an empty counter refuses even a cost of 0
    [InlineData(5, 5, true, 0)]
    [InlineData(4, 5, false, 4)]
    public void SpendingNeedsEnough(int count, int cost, bool spent, int left)
    {
        EnergyBasicData counter = Load(Kind(1, 10, 300)).basic;
        counter.currentCount = count;
        Assert.Equal(spent, counter.expendCount(cost));
        Assert.Equal(left, counter.currentCount);
    }

    [Fact]
    public void ANegativeAddStopsAtZeroButTheTotalFallsByAllOfIt()
    {
        EnergyBasicData counter = Load(Kind(1, 10, 300)).basic;
        counter.addCount(-25);
        // The count is held at 0, while the total takes the full amount: 10 - 25 = -15.
        Assert.Equal((0, -15), (counter.currentCount, counter.totalCount));
    }

    [Fact]
    public void APeriodKindIsRefilledByItsScheduleToItsBaseLimitOnly()
    {
        EnergyBasicData counter = Load(Kind(5, 3, 0, refreshType: "period", openId: 1)).basic;
        counter.addLimit(4);
        counter.expendCount(2);
        // A period kind ignores the passing of time, even below its limit, and answers only to the
        // schedule whose id matches its OpenId.
        Assert.False(counter.updateByNtpTime(S));
        Assert.False(counter.updateByOpenData(2));
        Assert.True(counter.updateByOpenData(1));
        // The refill goes from 1 to the base 3, not to the 7 that the added limit would allow. A
        // second call finds the base already reached and returns false.
        Assert.Equal(3, counter.currentCount);
        Assert.False(counter.updateByOpenData(1));
    }

    [Fact]
    public void TheCounterSurvivesASaveAndALoweredTableLimitLowersTheSavedOne()
    {
        EnergyData kind = Load(Kind(1, 30, 300));
        kind.basic.expendCount(7);
        kind.basic.addLimit(20);
        kind.basic.addExtraCount(1);
        kind.basic.updateByNtpTime(S);
        kind.add.addCount(2, EnergyAddType.Ads);
        var saved = kind.toCacheData();

        EnergyData again = Load(Kind(1, 30, 300), saved);
        // The extra limit of 20 is kept apart from limitCount, which stays 30, and the extra count
        // does not enter the total.
        Assert.Equal(
            (23, S + 300, 30, 20, 1, 30, 2),
            (
                again.basic.currentCount,
                again.basic.refreshTargetTime,
                again.basic.limitCount,
                again.basic.extraLimitCount,
                again.basic.extraCount,
                again.basic.totalCount,
                again.add.adsCount
            )
        );
        // The counter gets this number from the add part of its kind, so loading must also restore
        // the link back to the owning EnergyData.
        Assert.Equal(2, again.basic.getAddCount());
        Assert.Same(again, again.basic.energyData);

        // The smaller of the saved and the table limit wins: a table of 20 cuts the saved 30, but
        // a table of 40 does not raise it.
        Assert.Equal(20, Load(Kind(1, 20, 300), saved).basic.limitCount);
        Assert.Equal(30, Load(Kind(1, 40, 300), saved).basic.limitCount);

        // A kind that was never used saves no counter entries.
        var fresh = Load(Kind(2, 3, 0)).toCacheData();
        Assert.False(fresh.ContainsKey("add"));
    }
}
