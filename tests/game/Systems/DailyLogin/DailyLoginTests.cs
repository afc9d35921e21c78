/*
 * Checks the login calendars, one of seven days paying gold and one of thirty paying gems. A new
 * day takes two steps: updateByDay allows one more count, and tryAddLoginCount, or
 * countDailyLoginForPopup for the calendars together, uses it up. The first tests drive a bare
 * DailyLoginDataRoot made by Fresh; the last one runs a whole ActivityWorld through restarts, with
 * a mailbox for rewards left over when a period ends.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.DailyLogin;
using Zenthra.Systems.Mail;

namespace Zenthra.Game.Tests.Systems.DailyLogin;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the game world built here does not
/// overlap with one from another class of the collection.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class DailyLoginTests
{
    /// <summary>
    /// Day d of period p pays d * p, so an amount tells where it came from: 2 gold on day 1 can
    /// only be period 2.
    /// </summary>
    private static DailyLoginConfig Calendar(int maxCount, int[] periods, string key, int days)
    {
        var calendar = new DailyLoginConfig { MaxCount = maxCount };
        foreach (int p in periods)
        {
            var period = new DailyLoginOnePeriodConfig();
            for (int day = 1; day <= days; day++)
                period.DailyLoginRewards[day] = new SimpleRewardConfigByProtobuf
                {
                    Reward = { [key] = day * p },
                };
            calendar.AllPeriods[p] = period;
        }
        return calendar;
    }

    internal static DailyLoginConfigRoot Table(int[]? sevenDayPeriods = null)
    {
        var root = new DailyLoginConfigRoot();
        // Two periods let the seven-day calendar move on to new amounts, while the thirty-day one
        // has a single period and is still within it when the week ends.
        root.Configs[DailyLoginType.SevenDay] = Calendar(7, sevenDayPeriods ?? [1, 2], "gold", 7);
        root.Configs[DailyLoginType.ThirtyDay] = Calendar(30, [1], "gem", 30);
        root.reload();
        return root;
    }

    // The localised title: the key itself while no text table is loaded.
    private const string MailName = EducationData.DailyLoginMailName;

    /// <summary>
    /// Null stands for a player without saved data, so the calendars start untouched and locked.
    /// </summary>
    private static DailyLoginDataRoot Fresh(DailyLoginConfigRoot table)
    {
        var root = new DailyLoginDataRoot();
        root.reloadData(null, table);
        return root;
    }

    [Fact]
    public void TheFirstUnlockStartsEveryCalendarOnItsFirstDayOnce()
    {
        DailyLoginDataRoot root = Fresh(Table());
        DailyLoginData seven = root.getData(DailyLoginType.SevenDay)!;
        Assert.False(root.isUnlock);
        Assert.False(root.canPopupWindow());
        // A calendar that has not started saves just these two entries; its period and login count
        // are not among them.
        Assert.Equal(
            new Dictionary<string, object?> { ["c"] = true, ["id"] = 1 },
            seven.toCacheData()
        );

        // The first unlock opens period 1 and counts its first day at once; the second returns
        // false and must not count again.
        Assert.True(root.unlock());
        Assert.False(root.unlock());
        Assert.Equal((1, 1, false), (seven.curPeriodId, seven.loginCount, seven.canAddCount));
        Assert.Equal(DailyLoginRewardStatus.Unlocked, seven.getStatus(1));
        Assert.True(root.canPopupWindow()); // day 1 waits to be claimed

        Assert.False(seven.tryAddLoginCount()); // the unlocking day is counted already
        // The new day adds nothing by itself. It sets canAddCount again, and the first
        // tryAddLoginCount spends it, so the second one on the same day returns false.
        root.updateByDay();
        Assert.True(seven.tryAddLoginCount());
        Assert.False(seven.tryAddLoginCount());
        Assert.Equal(2, seven.loginCount);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 3, 1, true)]
    [InlineData(new[] { 1, 2, 3 }, 1, 2, true)]
    [InlineData(new[] { 1, 3 }, 1, 2, false)] // period 2 is missing: nothing is counted
    public void PeriodsRunInACycle(int[] periods, int from, int next, bool exists)
    {
        DailyLoginData seven = Fresh(Table(periods)).getData(DailyLoginType.SevenDay)!;
        // A fresh calendar stands at period 0, so the loop steps through 1, 2 and so on; it ends
        // only if the steps really reach the wanted period.
        while (seven.curPeriodId != from)
            seven.setNextPeriod();
        // After the last period, 3, the cycle goes back to 1. With periods 1 and 3 the step from 1
        // still moves the id to 2, but it returns false and leaves the count at 0.
        Assert.Equal(exists, seven.setNextPeriod());
        Assert.Equal(next, seven.curPeriodId);
        Assert.Equal(exists ? 1 : 0, seven.loginCount);
    }

    [Fact]
    public void ClaimAllTakesTheClaimableDaysInTheOrderTheyOpened()
    {
        DailyLoginDataRoot root = Fresh(Table());
        root.unlock();
        DailyLoginData seven = root.getData(DailyLoginType.SevenDay)!;
        // The unlock counted day 1, so two more days make days 1 to 3 claimable and leave day 4
        // out of reach.
        for (int day = 2; day <= 3; day++)
        {
            root.updateByDay();
            seven.tryAddLoginCount();
        }
        Assert.NotNull(seven.claimReward(3));
        Assert.Null(seven.claimReward(3));
        Assert.Null(seven.claimReward(4)); // not reached
        // Day 3 is taken already, so 1 and 2 gold remain, in day order. With nothing left to claim
        // the result is an empty list, not null.
        SimpleRewardListConfig all = seven.claimAllReward();
        Assert.Equal([1.0, 2.0], all.rewardList.Select(r => r.count));
        Assert.All([1, 2, 3], day => Assert.Equal(2, seven.getStatus(day)));
        Assert.Empty(seven.claimAllReward().rewardList);
    }

    [Fact]
    public void ADayPastThePeriodHandsOverWhatWasLeftAndStartsTheNextPeriodAlsoAfterARestart()
    {
        var mailbox = new MailConfigRoot();
        mailbox.Config[1] = new MailConfig();
        mailbox.Config[MailConfigRoot.RewardMailbox] = new MailConfig();
        using var activity = new ActivityWorld(
            [],
            ("dailyLogin", nameof(DailyLoginDataHandler), Table()),
            ("mail", nameof(MailDataHandler), mailbox)
        );
        EducationData data = activity.data;
        DailyLoginData seven = data.dailyLoginDataRoot!.getData(DailyLoginType.SevenDay)!;
        // Nothing in the game unlocks the calendars or counts a day yet: the unlock of system 30 and
        // a new day leave them alone, so the steps are driven here by hand.
        activity.unlock(30);
        activity.roll(OpenId.Day, 1);
        Assert.False(data.dailyLoginDataRoot.isUnlock);
        Assert.Equal((0, true), (seven.curPeriodId, seven.canAddCount));
        // The unlock counts day 1 of both calendars and the loop adds days 2 to 7, which fills the
        // week exactly without ending it.
        data.unlockDailyLoginSystem(null);
        for (int day = 2; day <= 7; day++)
        {
            data.dailyLoginDataRoot.updateByDay();
            Assert.True(data.countDailyLoginForPopup());
        }
        // Day 5 is left out, and the thirty-day calendar is not claimed at all, so both have
        // something to hand over later.
        foreach (int day in new[] { 1, 2, 3, 4, 6, 7 })
            Assert.NotEmpty(
                data.claimDailyLoginReward(
                    DailyLoginType.SevenDay,
                    day
                )!.reward.rewardActual.rewardList
            );
        activity.restart();
        data = activity.data;
        seven = data.dailyLoginDataRoot!.getData(DailyLoginType.SevenDay)!;
        Assert.Equal(7, seven.loginCount);
        data.countDailyLoginForPopup(); // today was counted before the restart
        Assert.Equal(7, seven.loginCount);

        // This is the eighth day, one past the week's MaxCount of 7, so counting it closes period
        // 1 and opens period 2.
        data.dailyLoginDataRoot.updateByDay();
        Assert.True(data.countDailyLoginForPopup());

        // day 5 of the week and the month's first seven days are mailed, in one mail, nothing twice
        MailInstance mail = Assert.Single(data.rewardMailData!.instanceDatas);
        Assert.Equal(DailyLoginTests.MailName, mail.name);
        Assert.Equal((14, 0, false), (mail.effectDay, mail.order, mail.forever));
        // Gold is day 5 of period 1, 5 * 1; gems are 1 + 2 + ... + 7 = 28. The amounts are summed
        // by resource, so the test does not depend on how many entries the mail holds.
        Assert.Equal(
            [(Resource.Gold, 5.0), (Resource.Gem, 28.0)],
            mail.rewardList.rewardList.GroupBy(r => r.rewardId)
                .Select(g => (g.Key, g.Sum(r => r.count)))
                .OrderBy(r => r.Key)
        );
        Assert.Equal((2, 1), (seven.curPeriodId, seven.loginCount));
        Assert.Equal(DailyLoginRewardStatus.Unlocked, seven.getStatus(1));
        DailyLoginData thirty = data.dailyLoginDataRoot.getData(DailyLoginType.ThirtyDay)!;
        // The month goes on in period 1 with its eighth day. Days 1 to 7 count as claimed because
        // the mail has them, and only the new day 8 is open.
        Assert.Equal((1, 8), (thirty.curPeriodId, thirty.loginCount));
        Assert.Equal(DailyLoginRewardStatus.Unlocked, thirty.getStatus(8));
        Assert.Equal(DailyLoginRewardStatus.Claimed, thirty.getStatus(7));

        activity.restart();
        seven = activity.data.dailyLoginDataRoot!.getData(DailyLoginType.SevenDay)!;
        Assert.Equal((2, 1, false), (seven.curPeriodId, seven.loginCount, seven.canAddCount));
        // What is left is day 1 of period 2 (1 * 2 gold) and day 8 of the month (8 * 1 gems); a
        // mailed day paid again would show up here as a further entry.
        var left = activity.data.claimAllDailyLoginRewards().reward.rewardActual.rewardList;
        Assert.Equal(
            [(Resource.Gold, 2.0), (Resource.Gem, 8.0)],
            left.Select(r => (r.rewardId, r.count))
        );
    }
}
