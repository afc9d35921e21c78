/*
 * Checks what a chapter or survival run keeps when it is cut off and taken up again. A test either
 * plays a Run to a chosen status and calls saveRecord on its record's cacheData, or fills
 * cacheData by hand; it then starts a Run from that record and looks at the status, stage numbers,
 * clocks, counters and labels. The record carries the state from one battle to the next, so what a
 * resumed battle knows of its past must come from it. The order is fixed: start, close the banner,
 * flag the stage over, then step frames for the battle to notice.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Data.Modes;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>A run killed part way and continued from its saved record.</summary>
public sealed class BattleRecordTests : System.IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the cases do not share this
    /// runtime. Two Runs inside one test do share it, and Dispose ends it after the test.
    /// </summary>
    private readonly Zenthra.Engine.EngineRuntime engine = BattleEngine.make();

    public void Dispose() => engine.Dispose();

    private const float Frame = 1f / 60f;

    /// <summary>
    /// Three stages: the victory test loops to 3, and the clamp test expects 2 as the highest index
    /// before loading. For expRule a bare object is enough to make the battle stop in Book after a
    /// stage.
    /// </summary>
    private readonly TestChapterConfig config = new(3) { expRule = new object() };

    /// <summary>
    /// One battle with a node of its own. A second Run plays the part of the restarted game: its
    /// stages list and overlay begin empty, so a stage found there was created by the resumed
    /// battle.
    /// </summary>
    private sealed class Run
    {
        public readonly TestNode node = new();
        public readonly BattleObject battle = new();

        /// <summary>
        /// The node and the battle refer to each other, and both links are set before
        /// battle.start() runs.
        /// </summary>
        public Run()
        {
            node.battle = battle;
            battle.mainNode = node;
            battle.start();
        }

        /// <summary>
        /// A null record begins a new run, any other continues it. startBattle alone leaves the
        /// battle in Prepare, its start screen; setting Start afterwards is what sets the run
        /// going, so tests about the start screen call startBattle directly and skip this method.
        /// </summary>
        public void start(TestChapterConfig config, TestRecord? record)
        {
            var root = new TestChapterRoot(BattleMode.Chapter, new ChapterInfo());
            battle.startBattle(root, new TestChapterData(config, BattleMode.Chapter), record);
            battle.battleStatus = BattleStatus.Start;
        }

        /// <summary>
        /// Steps the battle by hand at 1/60 second a call, so 60 calls make one second of battle
        /// time and no real time has to pass.
        /// </summary>
        public void frames(int count)
        {
            for (int i = 0; i < count; i++)
                battle.update(Frame);
        }

        /// <summary>
        /// The stage created last. The index throws on an empty list, so read it only once a stage
        /// has been created.
        /// </summary>
        public TestStage stage => node.services.stages[^1];
    }

    // Plays the first stage to its end; the exp rule holds the battle in Book for its book choice.
    private TestRecord playFirstStageIntoBook(Run run)
    {
        run.start(config, null);
        run.node.overlay.endBanner();
        // Setting the flag changes no status by itself; the updates that follow notice it and
        // carry the battle on to Book.
        run.stage.over = true;
        run.frames(2);
        Assert.Equal(BattleStatus.Book, run.battle.battleStatus);
        // The run was started with a null record, yet recordData is set: the battle made a record
        // of its own, and that is the one handed on to the next Run.
        var record = (TestRecord)run.battle.recordData!;
        // saveRecord writes into the dictionary it is given. Passing the record's own cacheData is
        // what lets a later startBattle with this record find the state.
        run.battle.saveRecord(record.cacheData);
        return record;
    }

    [Fact]
    public void ARunSavedInBookResumesThereAndPlaysOnlyTheNextStage()
    {
        TestRecord record = playFirstStageIntoBook(new Run());
        Assert.Equal(BattleStatus.Book, record.cacheData["battleStatus"]);

        var resumed = new Run();
        // Answers the book choice at once by going on to the check. It has to be subscribed before
        // start, because start itself runs through Book and on to ChangeStage without a single
        // update.
        resumed.battle.battleBookEvent += resumed.battle.battleCheckBegin;
        resumed.start(config, record);
        Assert.Equal(BattleStatus.ChangeStage, resumed.battle.battleStatus);
        // Only stage 2 was created. Had the cleared stage been played again, the list would hold
        // two.
        Assert.Single(resumed.node.services.stages);
        Assert.Equal(2, resumed.battle.currentStageIndex);
        Assert.Single(resumed.battle.stageInses);
    }

    // Taken up again, the run waits on its start screen; closed there a second time, anything saved meanwhile (a
    // book given back, a hit) must not turn it into a run that plays its cleared stage and start offers once more.
    [Fact]
    public void ARunClosedAgainOnItsStartScreenStillResumesInBook()
    {
        TestRecord record = playFirstStageIntoBook(new Run());

        var waiting = new Run();
        var root = new TestChapterRoot(BattleMode.Chapter, new ChapterInfo());
        // No Start status is set here, so the battle stays in Prepare, with the saved Book status
        // still waiting to be taken up.
        waiting.battle.startBattle(root, new TestChapterData(config, BattleMode.Chapter), record);
        Assert.Equal(BattleStatus.Prepare, waiting.battle.battleStatus);
        // Saving in Prepare must write back the status the run will resume in, not Prepare itself.
        // The same record is overwritten, so a wrong value here would reach the third Run below.
        waiting.battle.saveRecord(record.cacheData);
        Assert.Equal(BattleStatus.Book, record.cacheData["battleStatus"]);
        Assert.Equal(BattleStartCheckStatus.Over, record.cacheData["battleStartCheckStatus"]);

        var resumed = new Run();
        resumed.battle.battleBookEvent += resumed.battle.battleCheckBegin;
        resumed.start(config, record);
        Assert.Equal(BattleStatus.ChangeStage, resumed.battle.battleStatus);
        Assert.Equal(2, resumed.battle.currentStageIndex);
        Assert.Single(resumed.node.services.stages);
    }

    [Fact]
    public void ARunSavedMidStagePlaysThatStageAgainFromItsStart()
    {
        var run = new Run();
        // Without this handler the run would halt in Book after stage 1 and never reach stage 2,
        // where the save is to happen.
        run.battle.battleBookEvent += run.battle.battleCheckBegin;
        run.start(config, null);
        run.node.overlay.endBanner();
        run.stage.over = true;
        run.frames(2);
        // The first endBanner opened stage 1, this one opens stage 2; only then does the status
        // become WaveStay.
        run.node.overlay.endBanner();
        Assert.Equal(BattleStatus.WaveStay, run.battle.battleStatus);
        Assert.Equal(2, run.battle.currentStageIndex);
        // Half a second into stage 2, so the save falls in the middle of a stage and not on its
        // border.
        run.frames(30);
        var record = (TestRecord)run.battle.recordData!;
        run.battle.saveRecord(record.cacheData);

        var resumed = new Run();
        resumed.start(config, record);
        Assert.Equal(2, resumed.battle.currentStageIndex);
        Assert.Single(resumed.node.services.stages);
        // The stage begins again but the clocks do not: both carry on from the saved values.
        Assert.Equal(run.battle.currentTime, resumed.battle.currentTime);
        Assert.Equal(run.battle.battleTime, resumed.battle.battleTime);
    }

    [Fact]
    public void TheRecordKeepsTheRunsCountersAndTheRewardLeft()
    {
        var run = new Run();
        run.node.services.chapterReward = new() { ["stage"] = new() { ["gold"] = 10 } };
        var root = new TestChapterRoot(BattleMode.Chapter, new ChapterInfo())
        {
            hasChapterReward = true,
        };
        // Started without going on to Start: the counters must survive a save made on the start
        // screen too.
        run.battle.startBattle(root, new TestChapterData(config, BattleMode.Chapter), null);
        run.battle.remainDirectReviveCount = 2;
        run.battle.currentReviveCount = 1;
        run.battle.totalDamage = 1234.5;
        run.battle.currDailyActTaskExp = 7;
        // A quarter of 10 gold is 2.5, rounded up to 3. The claim on the next line takes those 3,
        // which leaves the 7 that the resumed run must show.
        Assert.Equal(3.0, run.battle.rewardObject!.getReward("stage", 0.25)[0].count);
        run.battle.rewardObject.claimReward("stage", 0.25);
        var record = (TestRecord)run.battle.recordData!;
        run.battle.saveRecord(record.cacheData);

        var resumed = new Run();
        // The second run has a services object of its own and needs the same reward table given to
        // it; how much of it is left comes from the record.
        resumed.node.services.chapterReward = run.node.services.chapterReward;
        resumed.battle.startBattle(root, new TestChapterData(config, BattleMode.Chapter), record);
        Assert.Equal(2, resumed.battle.remainDirectReviveCount);
        Assert.Equal(1, resumed.battle.currentReviveCount);
        Assert.Equal(1234.5, resumed.battle.totalDamage);
        Assert.Equal(7, resumed.battle.currDailyActTaskExp);
        Assert.Equal(7.0, resumed.battle.rewardObject!.remainReward!["stage"]["gold"]);
        Assert.True(resumed.battle.needContinueByRecord);
        // The record points at the battle that now uses it. Before the second startBattle that was
        // the first run's battle.
        Assert.Same(resumed.battle, record.battleObject);
    }

    [Fact]
    public void ARunSavedUnderItsVictoryBannerResumesWonWithoutTheLastStageAgain()
    {
        var run = new Run();
        run.battle.battleBookEvent += run.battle.battleCheckBegin;
        run.start(config, null);
        run.node.overlay.endBanner();
        // Each pass ends the newest stage. After stages 1 and 2 closing the banner opens the next
        // stage; after stage 3 the banner is left open, because that is the victory banner the
        // save is meant to fall under.
        for (int stage = 1; stage <= 3; stage++)
        {
            run.stage.over = true;
            run.frames(2);
            if (stage < 3)
                run.node.overlay.endBanner();
        }
        Assert.Equal(BattleStatus.Check, run.battle.battleStatus);
        var record = (TestRecord)run.battle.recordData!;
        run.battle.saveRecord(record.cacheData);

        var resumed = new Run();
        resumed.start(config, record);
        Assert.Equal(BattleStatus.Check, resumed.battle.battleStatus);
        // The win was already earned, so resuming creates no stage. Closing the banner and one
        // update are enough to reach the results.
        Assert.Empty(resumed.node.services.stages);
        resumed.node.overlay.endBanner();
        resumed.frames(1);
        Assert.Equal(BattleStatus.StopAnime, resumed.battle.battleStatus);
        Assert.Equal(BattleResultType.Succ, resumed.node.resultType);
        Assert.Equal(3, resumed.node.passedStage);
    }

    /// <summary>
    /// Each row is a status and check option that the saved run could hold while on stage 2.
    /// Whatever the pair, the resumed run must end up playing stage 2, created just once.
    /// </summary>
    [Theory]
    [InlineData(BattleStatus.Prepare, BattleCheckOption.None)]
    [InlineData(BattleStatus.StartAnime, BattleCheckOption.None)]
    [InlineData(BattleStatus.WaveStart, BattleCheckOption.None)]
    [InlineData(BattleStatus.WaveStay, BattleCheckOption.None)]
    [InlineData(BattleStatus.WaveStay, BattleCheckOption.ChangeStage)]
    [InlineData(BattleStatus.WaveOver, BattleCheckOption.None)]
    [InlineData(BattleStatus.GetReward, BattleCheckOption.None)]
    [InlineData(BattleStatus.Check, BattleCheckOption.ChangeStage)]
    [InlineData(BattleStatus.ChangeStage, BattleCheckOption.ChangeStage)]
    [InlineData(BattleStatus.FailAnime, BattleCheckOption.None)]
    [InlineData(BattleStatus.Fail, BattleCheckOption.None)]
    [InlineData(BattleStatus.Revive, BattleCheckOption.None)]
    public void ARunKilledInAnyStatusPlaysItsStageOnceMore(int status, int option)
    {
        var record = new TestRecord();
        // The middle one of three stages, so a resume that slipped one stage back or forward would
        // show as 1 or 3.
        record.cacheData["currentStageIndex"] = 2;
        record.cacheData["battleStatus"] = status;
        record.cacheData["checkOption"] = option;
        record.cacheData["battleStartCheckStatus"] = BattleStartCheckStatus.Over;
        var run = new Run();
        run.start(config, record);
        // How many banners lie before the fight depends on the saved status, so up to three are
        // closed and the loop stops as soon as WaveStay is reached. The assert after it fails if
        // the run got stuck on the way.
        for (
            int banner = 0;
            banner < 3 && run.battle.battleStatus != BattleStatus.WaveStay;
            banner++
        )
            run.node.overlay.endBanner();
        Assert.Equal(BattleStatus.WaveStay, run.battle.battleStatus);
        Assert.Equal(2, run.battle.currentStageIndex);
        Assert.Single(run.battle.stageInses);
        Assert.Single(run.node.services.stages);
    }

    // Taken up between stages, the run sees no stage change before its check: the stage bar must still name the
    // stage it had cleared, not stand empty until the next stage, and the foe counter must read none left, as in a
    // run never closed, not the stage name the start screen wrote into the same label.
    [Theory]
    [InlineData(BattleStatus.Book, BattleCheckOption.None, 1, "1", "2")]
    [InlineData(BattleStatus.Check, BattleCheckOption.ChangeStage, 2, "1", "2")]
    [InlineData(BattleStatus.Check, BattleCheckOption.None, 3, "3", "4")]
    public void ARunResumedBetweenStagesShowsTheClearedStageOnItsBar(
        int status,
        int option,
        int savedStage,
        string current,
        string next
    )
    {
        var record = new TestRecord();
        // The saved number means different things. In Book, 1 is the stage just cleared; in Check
        // with ChangeStage, 2 is already the stage to come, so both show "1" and "2". In Check
        // with None, 3 is the cleared last stage and shows "3" and "4".
        record.cacheData["currentStageIndex"] = savedStage;
        record.cacheData["battleStatus"] = status;
        record.cacheData["checkOption"] = option;
        record.cacheData["battleStartCheckStatus"] = BattleStartCheckStatus.Over;
        var run = new Run();
        run.start(config, record);
        // No banner is closed and nothing is subscribed to battleBookEvent, so the run is still in
        // its saved status after this update and the labels can be read there.
        run.frames(1);
        Assert.Equal(status, run.battle.battleStatus);
        Assert.Equal((current, next), run.node.overlay.stageLabels);
        Assert.Equal("0", run.node.overlay.waveNodeText);
    }

    // A stage reached by a plain stage change keeps that option until the next check, so a run saved while it is
    // played, or under its banner, holds it: it resumes under the stage's own banner, not the one of a cleared stage.
    [Theory]
    [InlineData(BattleStatus.WaveStay)]
    [InlineData(BattleStatus.ChangeStage)]
    public void ARunSavedAfterAPlainStageChangeResumesUnderTheStagesBanner(int status)
    {
        var record = new TestRecord();
        record.cacheData["currentStageIndex"] = 2;
        record.cacheData["battleStatus"] = status;
        record.cacheData["checkOption"] = BattleCheckOption.ChangeStage;
        record.cacheData["battleStartCheckStatus"] = BattleStartCheckStatus.Over;
        var run = new Run();
        run.start(config, record);
        // Both saved statuses come back as ChangeStage, under one quick banner; closing it leads
        // straight into the fight, and the start banner is not shown at all.
        Assert.Equal(BattleStatus.ChangeStage, run.battle.battleStatus);
        Assert.Equal(1, run.node.overlay.quickBanners);
        Assert.NotEqual("通过关卡", run.node.overlay.stageInfoLabel);
        run.node.overlay.endBanner();
        Assert.Equal(BattleStatus.WaveStay, run.battle.battleStatus);
        Assert.Equal(0, run.node.overlay.startBanners);
    }

    [Fact]
    public void AFinishedRunClosesItsRecordAndLetsGoOfIt()
    {
        var run = new Run();
        run.start(config, null);
        var record = (TestRecord)run.battle.recordData!;
        Assert.Same(run.battle, record.battleObject);
        // This only marks the battle to stop; the update on the next line carries it out and
        // closes the record.
        run.battle.stopBattleDirty(BattleResultType.Force);
        run.frames(1);
        Assert.Contains("recordStop", run.node.services.calls);
        // Calls what the node was given to run when the results screen is closed. The battle and
        // its record must have let go of each other by the time it returns.
        run.node.resultsClosed!();
        // Saving the closed record must not write the next battle's counters into it.
        Assert.Null(record.battleObject);
        Assert.Null(run.battle.recordData);
    }

    /// <summary>
    /// The index is the saved number less one, held within 0 to 2, and loading the stage adds one
    /// again. So 3 gives 2 and then 3; 9 gives 8, is cut to 2 and loads stage 3; 0 would give -1,
    /// is raised to 0 and loads stage 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 2)] // clamped to the last stage
    public void ContinuingLoadsTheSavedStageAgain(int savedStage, int indexBeforeReload)
    {
        var record = new TestRecord();
        record.cacheData["currentStageIndex"] = savedStage;
        var run = new Run();
        var root = new TestChapterRoot(BattleMode.Chapter, new ChapterInfo());
        run.battle.startBattle(root, new TestChapterData(config, BattleMode.Chapter), record);
        Assert.Equal(indexBeforeReload + 1, run.battle.currentStageIndex);
    }

    // Three rows in an ordinary phase that starts a stage every second, then a boss.
    private static TestChapterConfig survivalChapter()
    {
        // Built with no stages of its own; the rows follow by hand. A row takes an id and its
        // phase, and the ids 11 to 13 and 21 let a test tell which row a stage came from.
        var survival = new TestChapterConfig(0) { isSurvival = true };
        survival.rows.Add(new TestChapterStageConfig(11, 1));
        survival.rows.Add(new TestChapterStageConfig(12, 1));
        survival.rows.Add(new TestChapterStageConfig(13, 1));
        survival.rows.Add(new TestChapterStageConfig(21, 2));
        // The numbers are the phase's length and the time between its stages, in seconds. A length
        // of 100 outlasts the few seconds the tests play, so they do not slip into the boss phase.
        survival.testMode.phases.Add(new TestPhase("normal", 100f, 1f));
        survival.testMode.phases.Add(new TestPhase("boss", 0f, 100f));
        return survival;
    }

    /// <summary>
    /// Closes up to three banners, since the number differs with the state resumed from, and fails
    /// here if the fight is still not reached.
    /// </summary>
    private static void endBannersUntilWaveStay(Run run)
    {
        for (
            int banner = 0;
            banner < 3 && run.battle.battleStatus != BattleStatus.WaveStay;
            banner++
        )
            run.node.overlay.endBanner();
        Assert.Equal(BattleStatus.WaveStay, run.battle.battleStatus);
    }

    [Fact]
    public void ASurvivalRunPastItsRowCountResumesWithItsStageNumberAndClock()
    {
        TestChapterConfig survival = survivalChapter();
        var run = new Run();
        run.start(survival, null);
        endBannersUntilWaveStay(run);
        // 330 frames are 5.5 seconds. One stage begins at once and five more follow at one a
        // second, which makes 6; the extra half second keeps the count clear of rounding at the
        // border.
        run.frames(5 * 60 + 30);
        Assert.Equal(6, run.battle.currentStageIndex);
        var record = (TestRecord)run.battle.recordData!;
        run.battle.saveRecord(record.cacheData);

        var resumed = new Run();
        resumed.start(survival, record);
        // The clock reads where it stopped from the start banner on.
        Assert.Equal("00:05", resumed.node.overlay.survivalTimeLabel);
        endBannersUntilWaveStay(resumed);
        Assert.Equal(6, resumed.battle.currentStageIndex);
        Assert.Equal(6, resumed.battle.currentStageByPhase);
        Assert.Equal(1, resumed.battle.currentPhase);
        Assert.Equal("第6关", resumed.node.overlay.waveLabel);
        // The phase has only three rows, so stage 4 and those after it reuse the last one, id 13,
        // while the stage number keeps counting.
        Assert.Equal(13, Assert.Single(resumed.node.services.stages).csIns.id);
        // Just over one interval, so exactly one further stage begins.
        resumed.frames(61);
        Assert.Equal(7, resumed.battle.currentStageIndex);
        Assert.Equal(13, resumed.node.services.stages[^1].csIns.id);
    }

    /// <summary>
    /// In phase 1 the row is the stage within the phase, at most the third: 2 gives row 12, 9 gives
    /// row 13, though the number stays 9. Phase 2 has one row, so 7 is cut to 1 while the run's
    /// stage number stays 20. The -5 is raised to 1.
    /// </summary>
    [Theory]
    // phase, stage within it, stage number, status -> stage number, stage within the phase and row after resuming
    [InlineData(1, 2, 2, BattleStatus.WaveStay, 2, 2, 12)]
    [InlineData(1, 9, 9, BattleStatus.WaveStay, 9, 9, 13)]
    [InlineData(1, 9, 9, BattleStatus.Book, 10, 10, 13)] // a cleared stage is not played again
    [InlineData(2, 1, 20, BattleStatus.WaveStay, 20, 1, 21)]
    [InlineData(2, 7, 20, BattleStatus.WaveStay, 20, 1, 21)] // a boss phase ends with its rows
    [InlineData(1, -5, -5, BattleStatus.WaveStay, 1, 1, 11)]
    public void ASurvivalRunResumesInItsPhaseOnTheRowItsNumberReuses(
        int phase,
        int byPhase,
        int stage,
        int status,
        int stageAfter,
        int byPhaseAfter,
        int row
    )
    {
        var record = new TestRecord();
        record.cacheData["currentPhase"] = phase;
        record.cacheData["maxPhase"] = 2;
        record.cacheData["currentStageByPhase"] = byPhase;
        record.cacheData["currentStageIndex"] = stage;
        record.cacheData["battleStatus"] = status;
        record.cacheData["battleStartCheckStatus"] = BattleStartCheckStatus.Over;
        var run = new Run();
        run.start(survivalChapter(), record);
        endBannersUntilWaveStay(run);
        Assert.Equal(stageAfter, run.battle.currentStageIndex);
        Assert.Equal(byPhaseAfter, run.battle.currentStageByPhase);
        Assert.Equal(phase, run.battle.currentPhase);
        Assert.Equal(row, Assert.Single(run.node.services.stages).csIns.id);
    }
}
