/*
 * Checks the daily activity's rules on plain data and in a whole game world. Table builds a small
 * price table, and Open puts it into an ActivityWorld rolled to period 7, where activity 1 runs.
 * The simpler tests feed exp straight to a DailyActData; the others finish battles through run,
 * which passes a result to battleCompleteDailyAct as the game's progress stood before it. The
 * activity's time comes from the static OpenData.serverNow, which the constructor points at the
 * field now and Dispose gives back to the network clock. Table and Open are also used by the other
 * daily activity tests, so changed prices or periods shift their expected numbers too.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Systems.DailyAct;

namespace Zenthra.Game.Tests.Systems.DailyAct;

/// <summary>
/// The replaced clock is static, and xUnit runs the tests of one collection one after another, so
/// no other test of the collection reads this clock by mistake.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class DailyActFlowTests : System.IDisposable
{
    // The window of every test ends at 2,000,000,000; ten hours are left of it.
    private double now = 2_000_000_000 - 10 * 3600;

    /// <summary>
    /// The lambda reads the field at each call, so a test can move the time later just by assigning
    /// now.
    /// </summary>
    public DailyActFlowTests() => OpenData.serverNow = () => now;

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards; without this the fixed
    /// time would leak into later tests.
    /// </summary>
    public void Dispose() => OpenData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;

    private static DailyActCellConfig Cell(int exp, int gold) =>
        new() { Exp = exp, Reward = { ["gold"] = gold } };

    // Activities 1 to 3 in the rotation 3, 1, 2; every level needs 100 exp and pays 10 gold a level
    // number; activity 1 prices levels 0 to 2 at 50, 100 and 120. Best records pay 20, 30 and 40 at
    // stages 5, 10 and 15; the quick-claim deck holds one normal card.
    internal static DailyActConfigRoot Table()
    {
        var root = new DailyActConfigRoot
        {
            OpenId = OpenId.ThreeDay,
            DefaultConfig = new DailyActDefaultConfig(),
            ExpConfig = new DailyActExpConfig
            {
                FstBattleRule =
                {
                    [5] = 20,
                    [10] = 30,
                    [15] = 40,
                },
                OtherRule = { 2 },
            },
            ThemeConfig = new DailyActThemeConfig { Sequence = { 3, 1, 2 } },
            TaskConfigs =
            {
                [1] = new DailyActTaskConfig { Type = "KillEnemy", Count = 2 },
            },
            TaskCategoryConfig = { ["battle"] = 200 },
        };
        // Cells count from 1 and levels from 0, so level n reads cell n + 1: cell 1 prices level 0
        // and pays 10 gold when that level is filled.
        for (int c = 1; c <= 50; c++)
            root.DefaultConfig.CellConfigs[c] = Cell(100, 10 * c);
        for (int c = 1; c <= 5; c++)
            root.DefaultConfig.UnlimitConfigs[c] = Cell(1000, 8);
        for (int id = 1; id <= 3; id++)
            root.Configs[id] = new DailyActConfig { Tasks = { 1 }, TaskCategory = "battle" };
        // An activity's own cells win over the shared ones above, so only activity 1 departs from
        // 100 exp a level; activities 2 and 3 keep the shared price throughout.
        root.Configs[1].CellConfigs[1] = Cell(50, 10);
        root.Configs[1].CellConfigs[2] = Cell(100, 20);
        root.Configs[1].CellConfigs[3] = Cell(120, 30);
        // The rows are filled in first because reload gives them the keys they are listed under.
        root.reload();
        return root;
    }

    private static Dictionary<string, object?> Chapters() =>
        Rows.Tree(
            """
            { "config": { "1": { "id": 1 }, "2": { "id": 2 }, "3": { "id": 3 } },
              "reward": { "detail": { "gold": { "rate": [1], "params": [{ "startIndex": 1, "chapterCount": 1, "addCount": 3 }] } } } }
            """
        );

    internal static ActivityWorld Open()
    {
        var activity = new ActivityWorld(
            [OpenId.ThreeDay],
            [("chapter", nameof(ChapterDataHandler), Chapters())],
            ("dailyAct", nameof(DailyActDataHandler), Table())
        );
        // Period 7 falls on activity 1 in the rotation and period 8 on activity 2; the tests rely
        // on this start for the prices of 50, 100 and 120.
        activity.roll(OpenId.ThreeDay, 7);
        activity.unlock(27);
        return activity;
    }

    private static DailyActDataRoot root(ActivityWorld activity) => activity.data.dailyActDataRoot!;

    private static ChapterDataRoot chapters => ChapterDataHandler.Instance.dataRoot!;

    /// <summary>
    /// Finishes one battle and returns the exp reward to show, or null when the run earned none. A
    /// pass of the current chapter also moves the main progress on, while a replay of an older
    /// chapter leaves it alone.
    /// </summary>
    private static SimpleRewardConfig? run(
        ActivityWorld activity,
        int chapter,
        int stage,
        bool passed,
        int taskExp
    )
    {
        EducationData data = activity.data;
        // The unlock state and the highest passed chapter are read before the reset below, so that
        // battleCompleteDailyAct is given the progress from before this run even when the run
        // itself is a pass.
        bool unlocked = root(activity).isUnlock;
        int before = chapters.maxPassChapter;
        ISimpleChapterData chapterData = chapters.getChapterData(chapter)!;
        if (passed && chapter == chapters.currentChapter)
            chapters.reset(chapter, true);
        return data.battleCompleteDailyAct(
            chapterData,
            stage,
            passed ? 1 : 2,
            unlocked,
            before,
            taskExp
        );
    }

    [Fact]
    public void EachPeriodRunsTheActivityOfTheRotationAndRollsOnlyOnce()
    {
        using ActivityWorld activity = Open();
        DailyActDataRoot state = root(activity);
        Assert.Equal((1, 7, true), (state.currId, state.currPeriod, state.popupByDay));
        Assert.Equal(2, state.getNextDailyActCon()!.id);
        int resets = 0;
        state.onResetAction += () => resets++;
        // A plain reset within the running period must change nothing and raise no event;
        // testReset is the forced way on to the next activity.
        state.reset();
        Assert.Equal(0, resets);
        state.testReset();
        Assert.Equal((2, 1), (state.currId, resets));
        activity.data.testSetBackThemeDailyActTask();
        Assert.Equal(1, state.currId);

        // 130 exp fills level 0 (50) and leaves 80 on level 1, so the zeros after the roll show
        // that progress is dropped and not carried into the new activity.
        state.currData.addExp(130);
        activity.roll(OpenId.ThreeDay, 8);
        Assert.Equal(
            (2, 8, 0, 0),
            (state.currId, state.currPeriod, state.currData.currLevel, state.currData.currExp)
        );
    }

    // The clock saves (and packs for the cloud) every module whose tick reports a change, 30 times a second; an
    // ended period waits for the server's next one, which may be long in coming while it cannot be reached.
    [Fact]
    public void EveryTickCountsDownAndTheEndOfThePeriodIsReportedOnceUntilTheNextPeriod()
    {
        using ActivityWorld activity = Open();
        DailyActDataRoot state = root(activity);
        var seen = new List<int>();
        // The listener gets the time of the tick itself, also on the ticks that return false, so
        // the countdown goes on after the end has been reported.
        state.onUpdateSecondAction += seen.Add;
        const int end = 2_000_000_000;
        Assert.False(state.updateByNtpTime(end - 1));
        Assert.True(state.updateByNtpTime(end));
        Assert.False(state.updateByNtpTime(end + 1));
        Assert.False(state.updateByNtpTime(end + 3600));
        Assert.Equal([end - 1, end, end + 1, end + 3600], seen);
        activity.roll(OpenId.ThreeDay, 8); // the same end in the test's reply: reported again for the new period
        Assert.True(state.updateByNtpTime(end + 3601));
    }

    [Fact]
    public void ExpFillsLevelsExactlyAndABattleShareAimsAtTheNextMilestone()
    {
        var data = new DailyActData();
        data.reloadByConfig(Table().getConfig(1)!);
        // addExp returns the number of levels crossed. 30 + 19 = 49 stays one short of 50 and
        // gives 0; 101 more makes 150, which is 50 + 100, so two levels are filled and nothing is
        // left.
        data.addExp(30);
        Assert.Equal(0, data.addExp(19));
        Assert.Equal(2, data.addExp(101)); // exactly fills levels 0 and 1
        Assert.Equal((2, 0), (data.currLevel, data.currExp));
        var again = new DailyActData();
        again.reloadByConfig(Table().getConfig(1)!);
        again.addExp(30);
        // 30 + 150 = 180 exp pays for levels 0 and 1 (150) and carries the remaining 30 into level
        // 2.
        Assert.Equal(2, again.addExp(150));
        Assert.Equal(30, again.currExp);

        using ActivityWorld activity = Open();
        DailyActExpData exp = root(activity).expData;
        Assert.Equal((6 * 100 + 20) / 20, exp.getAvailableExp(20, 12));
        // The first twelve levels cost 50 + 100 + 120 + 9 * 100 = 1170, exactly the amount added,
        // so level 12 starts with 0 exp.
        root(activity).currData.addExp(12 * 100 + 70 - 100); // level 12 (levels 1 and 2 cost 100 and 120)
        Assert.Equal(12, root(activity).currData.currLevel);
        Assert.Equal(31, exp.getCurrAvailableExp()); // ten hours left: shared by 20 battles at least
        // Thirty hours are now left, more than the least divisor of 20, so the same 620 exp is
        // shared by 30: 20.67, cut to 20 by the integer division.
        now -= 20 * 3600;
        Assert.Equal(620 / 30, exp.getCurrAvailableExp());
    }

    [Fact]
    public void ExpSavedBeyondACheaperLevelClimbsAtTheNextGainAndAnUnpricedLevelStopsTheClimb()
    {
        // Saved under an older table that priced level 0 higher: 80 exp now covers its 50.
        var data = new DailyActData();
        data.reloadByData(
            new Dictionary<string, object?> { ["currExp"] = 80, ["id"] = 1 },
            Table().getConfig(1)!
        );
        // Loading does not climb by itself. The gain makes 90 exp, level 0 takes 50, and the 40
        // left do not reach the 100 of level 1.
        Assert.Equal(1, data.addExp(10));
        Assert.Equal(40, data.currExp);

        // Only levels 0 and 1 are priced: the climb stops at level 2 and keeps the rest there.
        var shortTable = new DailyActConfigRoot
        {
            DefaultConfig = new DailyActDefaultConfig
            {
                CellConfigs = { [1] = Cell(10, 1), [2] = Cell(10, 2) },
            },
            ExpConfig = new DailyActExpConfig(),
            ThemeConfig = new DailyActThemeConfig { Sequence = { 1 } },
            Configs = { [1] = new DailyActConfig() },
        };
        shortTable.reload();
        var capped = new DailyActData();
        capped.reloadByConfig(shortTable.getConfig(1)!);
        // 25 exp pays 10 and 10; the last 5 stay on level 2, which has no cell 3 to give it a
        // price.
        Assert.Equal(2, capped.addExp(25));
        Assert.Equal(5, capped.currExp);
    }

    [Fact]
    public void ARunPaysItsNewBestStagesAndTaskExpAndCrossedLevelsPayTheirRewardsOnce()
    {
        using ActivityWorld activity = Open();
        EducationData data = activity.data;
        var levelUps = new List<(int prevExp, int prevLvl)>();
        // The event carries the exp and level from before the gain, hence (0, 0) below although
        // the run ends on level 1.
        data.onDailyActLvlChangeEvent += (exp, lvl, _) => levelUps.Add((exp, lvl));
        double gold = activity.count(Resource.Gold);

        SimpleRewardConfig? shown = run(activity, 1, 12, false, 35); // stages 5 and 10: 50, and 35 from tasks
        Assert.Equal(85, shown!.count);
        Assert.Equal("dailyActExp1", root(activity).currData.config.expKey);
        // 85 exp less the 50 of level 0 leaves 35 on level 1, and the one level crossed pays the
        // 10 gold of cell 1.
        Assert.Equal((1, 35), (root(activity).currData.currLevel, root(activity).currData.currExp));
        Assert.Equal(gold + 10, activity.count(Resource.Gold));
        Assert.Equal([(0, 0)], levelUps);
        // The record keeps the stage reached, 12, and not the last paid milestone, 10.
        Assert.Equal(12, root(activity).expData.maxStage);

        Assert.Null(run(activity, 1, 12, false, 0)); // nothing new: no exp, only the battle counted
        Assert.Equal(2, root(activity).currData.battleCount);

        // The restart must bring back the level and the best stage; prevExp returns as the 35 exp
        // held before it.
        activity.restart();
        Assert.Equal(
            (1, 35, 12),
            (
                root(activity).currData.currLevel,
                root(activity).currData.prevExp,
                root(activity).expData.maxStage
            )
        );
    }

    // After login the main progress may move on (a pass opened a chapter while away); the activity must follow it.
    [Fact]
    public void TheLoginCheckMovesTheActivitysChapterToTheCurrentOne()
    {
        using ActivityWorld activity = Open();
        Assert.Equal(1, root(activity).expData.currChapter);
        // The main progress moves here without a finished battle, so refreshChapter alone has to
        // bring the activity over to chapter 2.
        chapters.reset(2, false);

        activity.data.refreshChapter();

        Assert.Equal(2, root(activity).expData.currChapter);
    }

    [Fact]
    public void APassMovesTheBestRecordsOnEvenWithoutExpButAReplayOfAnOldChapterDoesNot()
    {
        using ActivityWorld activity = Open();
        run(activity, 1, 10, false, 0);
        Assert.Equal(10, root(activity).expData.maxStage);
        // Stages 5 and 10 were paid by the failed run before, so the result is null; the record
        // must still start again at stage 0 for chapter 2.
        Assert.Null(run(activity, 1, 10, true, 0)); // the pass itself earns nothing new
        Assert.Equal((2, 0), (root(activity).expData.currChapter, root(activity).expData.maxStage));

        run(activity, 2, 6, false, 0); // 20 for stage 5 of the new chapter
        Assert.Equal(6, root(activity).expData.maxStage);
        // Stage 20 beats the 6 on record but belongs to chapter 1. Had it replaced or cleared the
        // record, the last run of this test would show a wrong payment.
        run(activity, 1, 20, true, 15); // a won replay of chapter 1 with task exp
        Assert.Equal((2, 6), (root(activity).expData.currChapter, root(activity).expData.maxStage));
        Assert.Equal(0, run(activity, 2, 6, false, 0)?.count ?? 0); // stage 5 is not paid twice
    }

    [Fact]
    public void QuickClaimsDrawFromTheDeckAndTheirLevelRewardsWaitTogether()
    {
        using ActivityWorld activity = Open();
        EducationData data = activity.data;
        // The share is read before the claim, because the claim adds exp and the share depends on
        // the progress.
        int share = root(activity).expData.getCurrAvailableExp();
        SimpleRewardConfig? first = data.quickOfflineDailyAct();
        Assert.Equal(share, first!.count);
        // Level 0 is topped up to 49 of its 50 exp, so the next claim is sure to cross it; the 99
        // below does the same for the 100 of level 1. The two crossings give the two waiting
        // rewards.
        root(activity).currData.addExp(49 - root(activity).currData.currExp);
        Assert.NotNull(data.quickOfflineDailyAct());
        root(activity).currData.addExp(99 - root(activity).currData.currExp);
        Assert.NotNull(data.quickOfflineDailyAct());
        Assert.Equal(2, root(activity).reward!.singleDatas.Count);
        // Finishing a battle clears the waiting rewards, whether or not the battle was passed.
        run(activity, 1, 5, false, 0);
        Assert.Null(root(activity).reward);
    }
}
