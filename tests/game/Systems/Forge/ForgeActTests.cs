/*
 * Tests the forge activity on two levels. The first tests work on ForgeActData and its table
 * alone, built by Table and Period: climbing levels, claiming, completing tasks and saving. The
 * later ones use Open to run the activity inside an ActivityWorld, where counted events pass
 * through EducationData, become exp and levels, and end in granted gold. Rewards that were never
 * claimed are followed across a restart and into the next period.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.ForgeAct;

namespace Zenthra.Game.Tests.Systems.Forge;

[Collection(EngineCollection.Name)]
public sealed class ForgeActTests
{
    // Three levels of 10, 20 and 30 exp paying 100, 200 and 300 gold; task 1 gives 5 exp for every 2
    // chests opened, task 2 (same kind) 1 exp a chest at most twice, task 3 gives 10 for a talent upgrade.
    internal static ForgeActConfigRoot Table()
    {
        var config = new ForgeActConfig();
        // The keys 1 to 3 are the real levels. Level = 99 disagrees with them on purpose, so a
        // test can see that loading takes the level from the key.
        for (int level = 1; level <= 3; level++)
            config.LvlConfigs[level] = new ForgeActLvlConfig
            {
                RequiredExp = 10 * level,
                Level = 99,
                Reward = { ["gold"] = 100 * level },
            };
        config.TaskConfigs[1] = new ForgeActTaskConfig
        {
            Type = "CBX",
            Count = 2,
            Exp = 5,
        };
        // Shares its type with task 1, so one chest event feeds both, and it is the only task with
        // a limit.
        config.TaskConfigs[2] = new ForgeActTaskConfig
        {
            Type = "CBX",
            Count = 1,
            Exp = 1,
            CompleteLimit = 2,
        };
        config.TaskConfigs[3] = new ForgeActTaskConfig
        {
            Type = "SJZB",
            Count = 1,
            Exp = 10,
        };
        var root = new ForgeActConfigRoot { Config = config, OpenId = OpenId.ForgeAct };
        // Has to run before the table is used: it sets each level from its key and turns a missing
        // completion limit into Unlimited.
        root.reload();
        return root;
    }

    /// <summary>
    /// Gives a period at level 0 with no exp, tied to the table but to no world, so levels and
    /// claims can be tested without events or resources.
    /// </summary>
    private static ForgeActData Period(ForgeActConfigRoot table)
    {
        var data = new ForgeActData();
        data.reloadByConfig(table.Config);
        return data;
    }

    [Fact]
    public void TheTableKeepsItsLevelsByKeyAndAnswersPastTheLastLevelWithTheLast()
    {
        ForgeActConfig config = Table().Config;
        Assert.Equal(3, config.maxLvl);
        Assert.Equal(3, config.getLvlConfig(3)!.level);
        // A level past the end gives the very same object as the last level, while level 0, which
        // lies before the first, gives null.
        Assert.Same(config.getLvlConfig(3), config.getLvlConfig(9));
        Assert.Null(config.getLvlConfig(0));
        Assert.Equal(ForgeActTaskConfig.Unlimited, config.getTaskConfig(1)!.completeLimit);
        Assert.Equal(2, config.getTaskConfig(2)!.completeLimit);
        // A table without levels still reports a highest level of 1, though it has no configs.
        var empty = new ForgeActConfigRoot { Config = new ForgeActConfig() };
        empty.reload();
        Assert.Equal(1, empty.Config.maxLvl);
        Assert.Empty(empty.configs);
    }

    [Fact]
    public void ExpClimbsLevelsCarriesTheRestAndStopsAtTheLast()
    {
        ForgeActData data = Period(Table());
        // 35 exp pays 10 for level 1 and 20 for level 2, leaving 5. The result says whether a
        // level was gained.
        Assert.True(data.addExp(35));
        Assert.Equal((2, 5), (data.currLvl, data.currExp));
        Assert.False(data.addExp(4));
        // The 9 exp held plus 100 is far more than the 30 that level 3 needs. At the last level
        // exp stays at that level's 30 and the surplus is dropped.
        Assert.True(data.addExp(100));
        Assert.Equal((3, 30), (data.currLvl, data.currExp));
        Assert.False(data.addExp(50));
        Assert.Equal(30, data.currExp);
    }

    [Fact]
    public void AClaimTakesEveryWaitingLevelOrNone()
    {
        ForgeActData data = Period(Table());
        data.addExp(10);
        // Opens only the levels reached so far. Level 2 is reached after this call, so it stays
        // locked until the next one.
        data.unlockReward();
        data.addExp(20); // level 2 reached but not yet opened
        Assert.Equal([100.0], data.getReward().rewardList.Take(1).Select(r => r.count));
        // One locked level blocks the whole claim: level 1 stays unlocked but unclaimed, and
        // prevLvl, the last level claimed, does not move.
        Assert.False(data.claimReward());
        Assert.Equal(ForgeActRewardStatus.Unlocked, data.getStatus(1));
        Assert.Equal(0, data.prevLvl);

        data.unlockReward();
        Assert.True(data.claimReward());
        // A successful claim brings prevLvl up to the current level 2 in one go.
        Assert.Equal((2, 0), (data.prevLvl, data.prevExp));
        // True here does not mean that something was paid out, only that nothing stood in the way.
        Assert.True(data.claimReward()); // nothing waits
        // Level 3 has not been reached yet, so the table as a whole is not claimed.
        Assert.False(data.allRewardClaimed());
    }

    /// <summary>
    /// Completions are (before + cnt) / count with the remainder kept. The refusals differ: a count
    /// of zero or less still adds the event, 4 + 3 = 7, while a reached limit leaves the counter as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, 0, 7, 0, 3, true)] // 2 + 7 = three completions, nothing left over
    [InlineData(3, 0, 0, 0, 2, 2, 0, false)]
    [InlineData(1, 2, 0, 1, 5, 0, 5, true)] // under the limit of 2 before it: all five count
    [InlineData(1, 2, 0, 2, 5, 0, 0, false)] // the limit was reached before
    [InlineData(0, 0, 4, 0, 3, 7, 0, false)] // a count of 0 never completes
    [InlineData(-2, 0, 4, 0, 3, 7, 0, false)] // nor does a negative one, which would take completions away
    public void ATaskCompletesByItsCountUntilItsLimitIsReached(
        int count,
        int limit,
        int before,
        int done,
        int cnt,
        int after,
        int completions,
        bool completed
    )
    {
        var config = new ForgeActTaskConfig
        {
            Count = count,
            CompleteLimit = limit,
            Exp = 1,
        };
        // Turns the limit of 0 in the first rows into Unlimited; without it those tasks would not
        // be free of a limit.
        config.reload();
        var task = new ForgeActTaskData();
        task.reloadByData(
            new Dictionary<string, object?> { ["currCnt"] = before, ["completeCnt"] = done },
            config
        );
        Assert.Equal(completed, task.statCount(new TaskParameters(cnt), task));
        Assert.Equal((after, completions), (task.currCnt, task.canClaimCnt));
        Assert.Equal(done + completions, task.completeCnt);
    }

    [Fact]
    public void TheSavedFormHoldsWhatDiffersFromNewAndASaveWithoutTheFlagReadsItOff()
    {
        ForgeActData data = Period(Table());
        Assert.True(data.fstPopup);
        data.addExp(12);
        data.addNoticeCount(2);
        var saved = new Dictionary<string, object?>(data.toCacheData());
        // Level 1 took 10 of the 12 exp, so only the rest is saved.
        Assert.Equal(12 - 10, saved["currExp"]);
        // Still 0 as in a new period, and so left out of the save.
        Assert.False(saved.ContainsKey("prevLvl"));

        var again = new ForgeActData();
        again.reloadByData(saved, Table().Config);
        Assert.Equal(
            (1, 2, 2, true),
            (again.currLvl, again.currExp, again.noticeCount, again.fstPopup)
        );
        // The flag starts as true in a new period, yet a save without it must load as false. A
        // true flag is therefore written out.
        saved.Remove("fstPopup");
        again.reloadByData(saved, Table().Config);
        Assert.False(again.fstPopup);
        // A reset puts the level back to 0 and sets the flag again, but keeps the notice count.
        again.resetPeriod();
        Assert.Equal((0, 2, true), (again.currLvl, again.noticeCount, again.fstPopup));
    }

    /// <summary>
    /// Registers the forge table in an activity world, unlocks it and starts the given period, so
    /// the tests begin with an open activity at level 0.
    /// </summary>
    private static ActivityWorld Open(int period = 5)
    {
        var activity = new ActivityWorld(
            [OpenId.ForgeAct],
            ("forgeAct", nameof(ForgeActDataHandler), Table())
        );
        activity.unlock(31);
        activity.roll(OpenId.ForgeAct, period);
        return activity;
    }

    private static ForgeActDataRoot root(ActivityWorld activity) => activity.data.forgeActDataRoot!;

    [Fact]
    public void ChestsOpenedGiveExpThroughEveryTaskOfTheirKindAndLevelUpOncePerEvent()
    {
        using ActivityWorld activity = Open();
        EducationData data = activity.data;
        int levelUps = 0,
            expChanges = 0;
        data.onForgeActLvlChangeEvent += () => levelUps++;
        data.onForgeActExpChangeEvent += () => expChanges++;

        data.statCBX(new TaskParameters(8) { module = "race" }); // another system's counter
        data.statTaskParameters(TaskType.TZZX); // no task of that kind
        Assert.Equal(0, root(activity).currData.currLvl);
        // The two calls raise one exp event between them although they add no exp, as the 28
        // counted below shows.
        Assert.Equal(1, expChanges);

        // 4 x 5 + 8 x 1 = 28 exp: the limit of 2 is tested before the event, which then counts whole
        data.statCBX(new TaskParameters(8));
        // Of the 28 exp, 10 pay for level 1 and 18 remain, 2 short of level 2.
        Assert.Equal((1, 18), (root(activity).currData.currLvl, root(activity).currData.currExp));
        // Task 2 has now passed its limit and gives nothing, so only task 1 counts: 18 + 4 x 5 =
        // 38, which pays the 20 for level 2.
        data.statCBX(new TaskParameters(8) { module = "forgeAct" });
        Assert.Equal(2, root(activity).currData.currLvl);
        Assert.Equal(2, levelUps);
        // Reached through an event, the level is opened without the test calling unlockReward.
        Assert.Equal(ForgeActRewardStatus.Unlocked, root(activity).currData.getStatus(2));
    }

    [Fact]
    public void AClaimGrantsTheLevelsOnceAndTheLastOneClosesTheActivity()
    {
        using ActivityWorld activity = Open();
        EducationData data = activity.data;
        var granted = new List<RewardResultDataRoot>();
        data.onForgeActClaimRewardEvent += granted.Add;
        data.claimForgeActReward(); // nothing waits: no event
        Assert.Empty(granted);
        double gold = activity.count(Resource.Gold);
        // 6 upgrades at 10 exp make 60, exactly the 10 + 20 + 30 of the three levels, which pay
        // 100 + 200 + 300 = 600 gold.
        data.statSJZB(new TaskParameters(6)); // 60 exp: every level
        data.claimForgeActReward();
        Assert.Equal(gold + 600, activity.count(Resource.Gold));
        Assert.Single(granted);
        // Claiming the last level ends the activity at once, but the close event is raised
        // separately by checkForgeActClose.
        Assert.False(root(activity).isOpen);
        bool closed = false;
        data.onForgeActCloseEvent += () => closed = true;
        data.checkForgeActClose();
        Assert.True(closed);
        data.statSJZB(); // over: nothing counts
        Assert.Equal(0, root(activity).currData.taskDatas[3].currCnt);
    }

    [Fact]
    public void LevelsLeftUnclaimedAreHandedOverWhenThePeriodEndsEvenMidClaimAndThePeriodStartsAfresh()
    {
        using ActivityWorld activity = Open();
        EducationData data = activity.data;
        // The popup is offered once in a period: the first call uses up the flag and the second
        // finds it gone.
        Assert.True(data.popupForgeAct());
        Assert.False(data.popupForgeAct());
        data.statSJZB(new TaskParameters(3)); // 30 exp: levels 1 and 2
        activity.restart();
        // The restart replaces the world's data object, so it must be fetched again; the levels
        // come back from the save.
        data = activity.data;
        Assert.Equal(2, root(activity).currData.currLvl);

        double gold = activity.count(Resource.Gold);
        // Stands for a claim whose animation is still running when the period closes. The close
        // pays nothing yet, and the flag must not make the rewards disappear later.
        root(activity).currData.isClaimingReward = true;
        activity.roll(OpenId.ForgeAct, 5, isOpen: false); // the window closes while the bar runs
        Assert.Equal(gold, activity.count(Resource.Gold));
        activity.roll(OpenId.ForgeAct, 6); // the next period starts: nothing may be lost
        // Levels 1 and 2 were reached but not claimed, so the start of period 6 pays their 100 +
        // 200.
        Assert.Equal(gold + 300, activity.count(Resource.Gold));
        ForgeActData period = root(activity).currData;
        Assert.Equal(
            (6, 0, 0, true),
            (root(activity).period, period.currLvl, period.prevLvl, period.fstPopup)
        );
        // Rolling to a period that is already running must neither pay a second time nor reset it.
        activity.roll(OpenId.ForgeAct, 6); // the same period again changes nothing
        Assert.Equal(gold + 300, activity.count(Resource.Gold));
    }
}
