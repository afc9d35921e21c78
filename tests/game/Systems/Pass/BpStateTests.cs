/*
 * Tests the battle pass model directly: how the table is read, how points move through levels, how
 * tasks count and pay, and how a season is saved and loaded. Pass builds a BpData from a fresh
 * Table unless it is given one, and Event builds the parameters for a task's statCount, so no
 * world is started. The flow and screen tests reuse Table, which means its numbers are also part
 * of their expected results.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data.Tasks;
using Zenthra.Systems.BattlePass;

namespace Zenthra.Game.Tests.Systems.Pass;

/// <summary>
/// Shares the collection of the world-based tests, so xUnit does not run these at the same time as
/// them.
/// </summary>
[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class BpStateTests
{
    /// <summary>Pass 1: three levels of 100 points; a daily login task and a repeating kill task.</summary>
    internal static BpConfigRoot Table(int levels = 3)
    {
        // Id 9, like the 77 on each level, is meant to lose: reload replaces both with the
        // dictionary keys, and a test below relies on the difference.
        var pass = new BpConfig { Id = 9, UpgradeGemCost = 50 };
        // The rewards differ by level, 10, 20 and 30 gold and 1, 2 and 3 gems, so a sum or a list
        // shows which levels were paid.
        for (int lv = 1; lv <= levels; lv++)
            pass.Reward[lv] = new BpRewardConfig
            {
                Id = 77,
                Count = 100,
                Free = { ["gold"] = 10 * lv },
                Paid = { ["gem"] = lv },
            };
        pass.Task[1] = new BpTaskConfig
        {
            Category = BpTask.Day,
            Type = "DL",
            Count = 1,
            Cal = "add",
            Active = 5,
        };
        pass.Task[2] = new BpTaskConfig
        {
            Category = BpTask.Repeat,
            Type = "KillEnemy",
            Count = 10,
            Cal = "add",
            Active = 3,
        };
        // Category, type and calculation are names the model does not know. The task has to load
        // and stay harmless, and it adds a third group to the task page.
        pass.Task[3] = new BpTaskConfig
        {
            Category = "week",
            Type = "nonsense",
            Count = 1,
            Cal = "whatever",
            Active = 7,
        };
        // The two product ids must differ, as paidBp tells the pass (101) from the upgrade-all
        // (102) by them. Duration is in seconds before the season's end.
        var root = new BpConfigRoot
        {
            OpenId = 3,
            UnlockId = 13,
            ShopProductId = 101,
            UpgradeAllConfig = new BpUpgradeAllConfig { Duration = 3600, ShopProductId = 102 },
        };
        root.Config[1] = pass;
        // Comes last, since the ids and parsed types are taken from the entries present at this
        // moment; a caller that replaces entries later has to reload again.
        root.reload();
        return root;
    }

    /// <summary>
    /// A new table for each call keeps a test that edits its config from affecting another.
    /// </summary>
    private static BpData Pass(BpConfigRoot? table = null)
    {
        var data = new BpData();
        data.reloadByConfig((table ?? Table()).getConfig(1)!);
        return data;
    }

    /// <summary>
    /// Sets the type by hand because these tests call statCount on the task itself and not
    /// statTaskParameters, which takes the type as an argument.
    /// </summary>
    private static TaskParameters Event(int type, double cnt) => new(cnt) { type = type };

    [Fact]
    public void TheTableTakesItsIdsFromTheKeysAndReadsUnknownNamesAsNothing()
    {
        BpConfigRoot table = Table();
        BpConfig pass = table.getConfig(1)!;
        Assert.Null(table.getConfig(2));
        Assert.Equal(1, pass.id);
        Assert.Equal([1, 2, 3], pass.rewards.Values.Select(level => level.id));
        BpTaskConfig odd = pass.tasks[3];
        // An unknown type becomes None, so no known event matches it, while an unknown calculation
        // falls back to Add.
        Assert.Equal((3, TaskType.None, CalType.Add), (odd.id, odd.type, odd.cal));
        Assert.Equal(TaskType.DL, pass.tasks[1].type);
        BpRewardConfig level = pass.rewards[2];
        // Sorted before comparing, so the test does not depend on the order in which the
        // dictionary lists the two tracks.
        Assert.Equal([BpReward.Free, BpReward.Paid], level.reward.Keys.Order());
        Assert.Equal(20, level.free.rewardList.Single().count);
    }

    /// <summary>
    /// First row traced: 80 are held, 20 of the 150 finish level 1, 100 finish level 2 and 30 stay
    /// on level 3. With 299 points the last level stops one short, so the end is not reached.
    /// </summary>
    [Theory]
    // held on level 1, points added -> level, points on it, reached the end
    [InlineData(80, 150, 3, 30, false)]
    [InlineData(0, 299, 3, 99, false)]
    [InlineData(0, 350, 3, 100, true)] // 50 beyond the last level are dropped
    [InlineData(0, 0, 1, 0, false)]
    public void PointsFillTheCurrentLevelAndCarryIntoTheNextOnes(
        int held,
        int points,
        int level,
        int onLevel,
        bool atEnd
    )
    {
        BpData pass = Pass();
        pass.addCount(held);
        // Subscribed after the held points are added. However many levels one call passes, the
        // action is raised once, with the final level, and not at all when the level stays the
        // same.
        var moved = new List<int>();
        pass.updateLevelAction += p => moved.Add(p.level);
        pass.addCount(points);
        Assert.Equal(
            (level, onLevel, atEnd),
            (pass.level, pass.rewards[level].currentCount, pass.reachMaxLevel)
        );
        Assert.Equal(level > 1 ? [level] : [], moved);
        // every level passed is open on the free track, none yet on the paid one
        Assert.All(pass.rewardList.Where(r => r.id < level || atEnd), r =>
            Assert.Equal(
                (BpRewardStatus.Unlock, BpRewardStatus.Lock),
                (r.getStatus(BpReward.Free), r.getStatus(BpReward.Paid))
            )
        );
        // Whatever the row left behind, this overflows the track: the last level stops at 100 and
        // the surplus is gone.
        pass.addCount(1000);
        Assert.Equal((100, true), (pass.rewards[3].currentCount, pass.reachMaxLevel));
    }

    [Fact]
    public void ALevelWhoseRequirementDroppedCompletesAtLoadByOneLevelOnly()
    {
        BpData pass = Pass();
        pass.addCount(60);
        Dictionary<string, object?> saved = pass.toCacheData();
        BpConfigRoot cheaper = Table();
        // The saved 60 points would cover three levels at this price. Loading completes the
        // current level alone and drops the other 40, so level 2 starts at 0.
        foreach (BpRewardConfig level in cheaper.getConfig(1)!.rewards.Values)
            level.Count = 20;
        var again = new BpData();
        again.reloadByData(saved, cheaper.getConfig(1)!);
        Assert.Equal(2, again.level);
        Assert.Equal(BpRewardStatus.Unlock, again.rewards[1].getStatus(BpReward.Free));
        Assert.Equal(0, again.rewards[2].currentCount);
    }

    [Fact]
    public void ASeasonSavedPastTheLastLevelOfAShorterTableResumesOnItsLastLevel()
    {
        BpData pass = Pass(Table(levels: 5));
        // Four full levels and 20 points on the fifth. The shorter table has no level 5, so
        // loading moves the position back to level 3 and marks the end as reached.
        pass.addCount(420);
        Dictionary<string, object?> saved = pass.toCacheData();
        var again = new BpData();
        again.reloadByData(saved, Table(levels: 3).getConfig(1)!);
        Assert.Equal((3, true), (again.level, again.reachMaxLevel));
        Assert.NotNull(again.currentRewardData);
    }

    [Fact]
    public void BuyingThePassOpensThePaidRewardsOfEveryCompletedLevelOnce()
    {
        BpData pass = Pass();
        pass.addCount(150);
        Assert.True(pass.rewards[1].setClaim(BpReward.Free));
        // Opens the paid reward of level 1, which is complete, but not that of level 2, which
        // stands at 50.
        pass.setPaid();
        Assert.Equal(BpRewardStatus.Unlock, pass.rewards[1].getStatus(BpReward.Paid));
        Assert.Equal(BpRewardStatus.Lock, pass.rewards[2].getStatus(BpReward.Paid));
        Assert.True(pass.rewards[1].setClaim(BpReward.Paid));
        // Repeating the purchase must not turn a claimed paid reward back into a claimable one, or
        // it could be collected twice.
        pass.setPaid();
        Assert.Equal(BpRewardStatus.Claim, pass.rewards[1].getStatus(BpReward.Paid));
        Assert.False(pass.rewards[1].setClaim(BpReward.Paid));
        pass.addCount(50); // paid now: the next level opens both tracks
        Assert.Equal(BpRewardStatus.Unlock, pass.rewards[2].getStatus(BpReward.Paid));
    }

    [Fact]
    public void ARepeatingTaskPaysOneTargetAClaimAndADailyTaskStopsCountingOnceDone()
    {
        BpData pass = Pass();
        BpTaskData kills = pass.tasks[2];
        var completed = new List<int>();
        kills.completeAction += t => completed.Add(t.id);
        // 25 kills pass the target of 10 twice but announce one completion, since the task is
        // already waiting to be claimed.
        kills.statCount(Event(TaskType.KillEnemy, 25), null, "bp");
        Assert.Equal([2], completed);
        // One claim uses up one target: 25 - 10 = 15. That is still enough, so the task stays
        // claimable and announces its completion again.
        Assert.True(kills.claim());
        Assert.Equal((15.0, 1), (kills.count, kills.status));
        Assert.Equal([2, 2], completed);
        // Returns how many whole targets it took: one from 15, leaving 5 and status 0, back in
        // progress.
        Assert.Equal(1, kills.claimRepeatTaskCompeletely());
        Assert.Equal((5.0, 0), (kills.count, kills.status));
        Assert.False(kills.claim());
        int claims = 0;
        kills.claimAction += _ => claims++;
        Assert.Equal(0, kills.claimRepeatTaskCompeletely()); // below the target: still announced
        Assert.Equal(1, claims);

        BpTaskData login = pass.tasks[1];
        Assert.True(login.statCount(Event(TaskType.DL, 1), null, "bp").completed);
        // A finished daily task ignores the event and reports no change, so its count stays at
        // 1.0.
        Assert.Equal(
            (CalResult.None, false, false),
            login.statCount(Event(TaskType.DL, 1), null, "bp")
        );
        Assert.Equal(1.0, login.count);
        Assert.True(login.claim());
        Assert.False(login.claim());
        // Status runs 0 in progress, 1 claimable, 2 claimed; a daily task stays at 2 until its day
        // is reset.
        Assert.Equal(2, login.status);
    }

    [Fact]
    public void ATaskOfAnotherCategoryCannotBeClaimedAgainAndAgain()
    {
        BpTaskData other = Pass().tasks[3];
        // Completes the task by hand, as its type matches no event. Its category is neither day
        // nor repeat, so claiming fails without raising the action, and it is not flagged as new
        // either.
        other.complete();
        int claims = 0;
        other.claimAction += _ => claims++;
        Assert.False(other.claim());
        Assert.False(other.claim());
        Assert.Equal(0, claims);
        Assert.False(other.isNew);
    }

    [Fact]
    public void ThePassKeepsEveryProgressThroughItsSavedForm()
    {
        BpData pass = Pass();
        pass.addCount(130);
        pass.setPaid();
        pass.rewards[1].setClaim(BpReward.Free);
        pass.tasks[2].statCount(Event(TaskType.KillEnemy, 4), null, "bp");
        var again = new BpData();
        // Goes through JSON text and back, so loading is tested on the value types a parser
        // produces and not on the objects toCacheData returned.
        again.reloadByData(
            Zenthra.Foundation.Convert.JsonParse.DeserializeObject<Dictionary<string, object?>>(
                Zenthra.Foundation.Convert.JsonParse.SerializeObject(pass.toCacheData())
            ),
            Table().getConfig(1)!
        );
        Assert.Equal((2, true, 30), (again.level, again.paid, again.rewards[2].currentCount));
        Assert.Equal(BpRewardStatus.Claim, again.rewards[1].getStatus(BpReward.Free));
        Assert.Equal(BpRewardStatus.Unlock, again.rewards[1].getStatus(BpReward.Paid));
        Assert.Equal(4.0, again.tasks[2].count);

        var fresh = new BpData();
        // An empty save is valid input and starts the pass at level 1.
        fresh.reloadByData(new Dictionary<string, object?>(), Table().getConfig(1)!);
        Assert.Equal(1, fresh.level);
    }
}
