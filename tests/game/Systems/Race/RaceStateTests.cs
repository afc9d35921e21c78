/*
 * Checks the race's rules without any UI: how the level table answers lookups, and how a period
 * gains score, pays rewards, counts tasks, ends and is saved and loaded. Tests start from the
 * small table built by RaceTables, changing an entry where the default does not reach the case.
 * Such a change has to come before the reload or the period that reads it, because ids, limits,
 * theme task lists and task counters are built at those moments. Expected numbers rest on the
 * table's defaults of 100 points a level and n gold for level n.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Tasks;
using Zenthra.Systems.Race;

namespace Zenthra.Game.Tests.Systems.Race;

public sealed class RaceStateTests
{
    /// <summary>
    /// The config must already be reloaded. The period number also picks the theme: with three
    /// themes the results here fit period % 3 + 1, so period 0 plays theme 1 and period 1 plays
    /// theme 2.
    /// </summary>
    private static RaceData Period(RaceConfig config, int period = 0)
    {
        var data = new RaceData { period = period };
        data.reloadByConfig(config);
        return data;
    }

    /// <summary>
    /// The rows fit 27 + (lookup - levels - 1) % 5. With 31 levels, lookup 36 gives 27 + 4 = 31 and
    /// lookup 37 wraps to 27; with 40 levels, 41 gives 27, not 36.
    /// </summary>
    [Theory]
    [InlineData(31, 31, 31)]
    [InlineData(31, 32, 27)]
    [InlineData(31, 36, 31)]
    [InlineData(31, 37, 27)]
    [InlineData(31, 0, 0)] // no level 0
    [InlineData(40, 41, 27)] // the fold starts at 27 whatever the ladder's length
    public void LevelsAboveTheTopRepeatTheLastFive(int levels, int lookup, int found)
    {
        RaceConfig config = RaceTables.Loaded(levels);
        Assert.Equal(found, config.getLvlConfig(lookup)?.level ?? 0);
    }

    [Fact]
    public void LoadingGivesIdsLimitsAndThemeTasksFromTheTable()
    {
        RaceConfigRoot root = RaceTables.Table();
        root.Config.ThemeConfigs[1].TaskIds.Clear();
        // Task 9 is not in the table and task 2 is listed twice, so the theme's built list must
        // end up with the single key 2.
        root.Config.ThemeConfigs[1].TaskIds.AddRange([2, 9, 2]);
        root.Config.ThemeConfigs[3].WeaponType = "qt";
        root.reload();
        RaceConfig config = root.getConfig(7)!;
        // Task 2 sets no CompleteLimit, which loads as int.MaxValue; task 1 keeps its 5.
        Assert.Equal(
            (int.MaxValue, 5, TaskType.KillEnemy),
            (
                config.getTaskConfig(2)!.completeLimit,
                config.getTaskConfig(1)!.completeLimit,
                config.getTaskConfig(1)!.type
            )
        );
        Assert.Equal([2], new List<int>(config.getThemeConfig(1)!.taskConfigs.Keys));
        // Themes 2 and 3 now share "qt" and the lower id is found; "spear" belongs to no theme and
        // falls back to 1.
        Assert.Equal(
            (2, 1),
            (config.getThemeIdByWeaponType("qt"), config.getThemeIdByWeaponType("spear"))
        );
        Assert.Equal(1, root.getRankRewardConfig(3)!.Id);
        Assert.Null(root.getRankRewardConfig(4)); // the band's end is not in it
    }

    [Fact]
    public void ScoreClimbsEveryLevelItFillsAndOpensTheRankingOnce()
    {
        RaceConfig config = RaceTables.Loaded();
        config.LvlConfigs[2].RequiredScore = 150;
        config.LvlConfigs[3].RequiredScore = 200;
        RaceData data = Period(config);
        Assert.False(data.addScore(80));
        Assert.Equal(RacePeriodStatus.RankLocked, data.rankStatus);
        // 80 + 300 = 380 points: level 1 takes 100, level 2 takes 150, and 130 stay towards the
        // 200 of level 3.
        Assert.True(data.addScore(300));
        Assert.Equal(
            (2, 130, 380, RacePeriodStatus.RankUnlocked),
            (data.currLvl, data.currScore, data.totalScore, data.rankStatus)
        );
        // Set by hand to show that a later level-up does not put the status back to RankUnlocked.
        data.rankStatus = RacePeriodStatus.NeedClaimReward;
        data.addScore(70); // exactly fills level 3
        Assert.Equal(
            (3, 0, RacePeriodStatus.NeedClaimReward),
            (data.currLvl, data.currScore, data.rankStatus)
        );
    }

    [Fact]
    public void TwoClaimsBeforeTheShownStateMovesPayEachLevelOnce()
    {
        RaceData data = Period(RaceTables.Loaded());
        data.addScore(200);
        // Moves the shown level up to 2, so the next claim starts at level 3 and levels 1 and 2
        // never enter rewardStatus.
        data.setPrevStatus();
        data.addScore(200); // levels 3 and 4
        var (succ, rewards) = data.claimReward();
        Assert.True(succ);
        Assert.Equal(7, Total(rewards!)); // 3 + 4 gold
        data.addScore(100); // level 5, still shown from level 2
        (succ, rewards) = data.claimReward();
        Assert.True(succ);
        // The claim still spans levels 3 to 5, but 3 and 4 are already marked in rewardStatus, so
        // only level 5 pays.
        Assert.Equal(5, Total(rewards!));
        Assert.Equal(
            new Dictionary<int, int>
            {
                [3] = 2,
                [4] = 2,
                [5] = 2,
            },
            new Dictionary<int, int>(data.rewardStatus)
        );
        data.setPrevStatus();
        (succ, rewards) = data.claimReward();
        Assert.True(succ);
        // With shown and reached level equal there is nothing to pay, yet the claim succeeds with
        // an empty list rather than null.
        Assert.Equal(0, rewards!.count);
    }

    private static double Total(Zenthra.Rewards.SimpleRewardListConfig rewards)
    {
        double sum = 0;
        foreach (var reward in rewards)
            sum += reward.count;
        return sum;
    }

    [Fact]
    public void ATaskCountsUnitsIntoCompletionsUntilItsLimitIsReached()
    {
        RaceConfig config = RaceTables.Loaded();
        config.getTaskConfig(1)!.Count = 10;
        RaceData data = Period(config);
        RaceTaskData task = data.taskDatas[1];
        task.currCnt = 8;
        var kills = new TaskParameters(25) { type = TaskType.KillEnemy };
        Assert.True(task.statCount(kills, task));
        // 8 + 25 = 33 units at 10 a completion: three completions, and 3 units carried over.
        Assert.Equal((3, 3, 3), (task.currCnt, task.canClaimCnt, task.completeCnt));
        // Three completions at 10 points each; claiming empties canClaimCnt but leaves
        // completeCnt, which the limit is tested against.
        Assert.Equal(30, task.complete());
        Assert.Equal(0, task.canClaimCnt);
        task.completeCnt = 4;
        Assert.True(task.statCount(kills, task)); // tested before counting, not clamped
        Assert.Equal(6, task.completeCnt);
        Assert.False(task.statCount(kills, task));
        Assert.Equal(6, task.completeCnt);
    }

    /// <summary>
    /// A chapter before the start scores nothing. The ratio is not plain distance: one chapter past
    /// the start gives 2 from 20 but 4 from 25. Chapter 25 gives 1 while 24 is the furthest passed,
    /// and 2 once 25 itself is.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 19, 0)]
    [InlineData(20, 0, 21, 2)]
    [InlineData(20, 0, 30, 4)]
    [InlineData(25, 25, 25, 2)]
    [InlineData(25, 25, 40, 2)]
    [InlineData(25, 24, 25, 1)]
    [InlineData(25, 24, 26, 4)]
    [InlineData(25, 24, 24, 0)]
    public void AChapterScoresByItsPlaceFromThePeriodsStartChapter(
        int current,
        int passed,
        int chapter,
        int ratio
    )
    {
        var root = new RaceDataRoot { currChapter = current, maxPassChapter = passed };
        Assert.Equal((ratio, ratio > 0), (root.getRatio(chapter), root.canGetScore(chapter)));
    }

    [Fact]
    public void AFinishedPeriodKeepsItsSettlementAndLosesItsLadder()
    {
        var table = RaceTables.Table();
        var root = new RaceDataRoot();
        root.reloadData(null, table);
        table.reload();
        root.reloadData(null, table);
        root.reset(); // locked: nothing moves
        Assert.Equal(0, root.prevData.period);

        root.isUnlock = true;
        root.currData.addScore(250);
        root.currData.rankNo = 9;
        root.currData.taskDatas[1].currCnt = 1;
        root.period = 4;
        root.currChapter = 6;
        // Moves the running period into prevData, clearing its level and task counters but keeping
        // total score, rank and status, then opens a new one from the root's period and chapter.
        root.reset();
        RaceData done = root.prevData;
        Assert.Equal(
            (0, 0, 250, 9, RacePeriodStatus.RankUnlocked),
            (done.currLvl, done.taskDatas[1].currCnt, done.totalScore, done.rankNo, done.rankStatus)
        );
        Assert.Equal(
            (4, 6, 2, 0),
            (
                root.currData.period,
                root.currData.chapterId,
                root.currData.themeId,
                root.currData.rankStatus
            )
        );
        Assert.Same(done, root.settleData(RacePeriodStatus.NeedGetReward));
    }

    [Fact]
    public void ALoadedPeriodKeepsOnlyTheCountersOfTasksStillInItsTheme()
    {
        RaceConfig config = RaceTables.Loaded();
        RaceData data = Period(config, 1);
        data.taskDatas[1].currCnt = 1;
        data.taskDatas[2].canClaimCnt = 2;
        data.addScore(150);
        Dictionary<string, object?> saved = data.toCacheData();

        // Period 1 plays theme 2, so the saved counter of task 1 no longer has a task to return
        // to.
        config.getThemeConfig(2)!.TaskIds.Remove(1);
        config.reload();
        var loaded = new RaceData();
        loaded.reloadByData(saved, config);
        Assert.Equal([2], new List<int>(loaded.taskDatas.Keys));
        // 150 points are level 1 and 50 over. The shown level loads equal to the reached one,
        // although setPrevStatus was not called before saving.
        Assert.Equal(
            (2, 1, 50, 150, 1, 1),
            (
                loaded.taskDatas[2].canClaimCnt,
                loaded.period,
                loaded.currScore,
                loaded.totalScore,
                loaded.currLvl,
                loaded.prevLvl
            )
        );
    }
}
