/*
 * Checks the rules that decide how a battle runs and ends: pvp rounds, duel and survival clocks,
 * stage health, reward shares, offer qualities and engine speed. The constructor links one battle
 * to its node; start() begins a mode without a record, and frames() then advances it by fixed
 * steps. Tests drive the fight through the node, by closing banners, flagging stages over or
 * closing the results, and read the outcome from battleStatus and the node's resultType. The
 * reward tests need no battle, and the quality and engine speed tests use one that was never given
 * a chapter.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Rewards;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>Pvp rounds, survival and duel clocks, and the offer qualities of a run.</summary>
public sealed class BattleRulesTests : IDisposable
{
    /// <summary>
    /// One update's time step, so the frame counts below read as sixtieths of a second: 61 is just
    /// over one second, 181 just over three.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly EngineRuntime engine = BattleEngine.make();
    private readonly TestNode node = new();
    private readonly BattleObject battle = new();

    public BattleRulesTests()
    {
        node.battle = battle;
        battle.mainNode = node;
        battle.start();
    }

    public void Dispose() => engine.Dispose();

    private void frames(int count)
    {
        for (int i = 0; i < count; i++)
            battle.update(Frame);
    }

    /// <summary>
    /// Starts without a record. The mode goes to both the root and the chapter data, and the two
    /// must agree; setting Start afterwards takes the battle off its start screen.
    /// </summary>
    private void start(TestChapterConfig config, int mode, BattleModeInfo info)
    {
        battle.startBattle(
            new TestChapterRoot(mode, info),
            new TestChapterData(config, mode),
            null
        );
        battle.battleStatus = BattleStatus.Start;
    }

    // Counts a pvp round down, plays its banner and fights it to the given death.
    private void playRound(bool won)
    {
        Assert.Equal(BattleStatus.RoundStartAnime, battle.battleStatus);
        // The countdown lasts three seconds, or 180 frames. One more is stepped so that rounding
        // in the summed steps cannot leave it short.
        frames(181);
        Assert.Equal(BattleStatus.StartAnime, battle.battleStatus);
        // The banner names the round, not the arena's one stage.
        Assert.Equal($"第{battle.currentRound}回合", node.overlay.stageInfoLabel);
        // The round is fought only after its banner is closed, and a death reported in RoundStay
        // is what counts as the round's result.
        node.overlay.endBanner();
        Assert.Equal(BattleStatus.RoundStay, battle.battleStatus);
        battle.addRoundResult(won);
    }

    /// <summary>
    /// The second win or second loss decides the battle: true, true ends after two rounds, while
    /// true, false, true needs the third.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true }, BattleResultType.Succ)]
    [InlineData(new[] { false, false }, BattleResultType.Fail)]
    [InlineData(new[] { true, false, true }, BattleResultType.Succ)]
    [InlineData(new[] { false, true, false }, BattleResultType.Fail)]
    public void APvpBattleIsBestOfThree(bool[] rounds, int result)
    {
        start(new TestChapterConfig(1), BattleMode.Pvp, new PvpChapterInfo());
        Assert.Equal("3", node.overlay.timeOutLabel);
        for (int i = 0; i < rounds.Length; i++)
        {
            playRound(rounds[i]);
            // Between rounds the battle rests in RoundStopAnime for a second, and 61 frames bring
            // the next countdown that playRound expects. After the deciding round this wait is
            // skipped, as the battle goes on to its results.
            if (i < rounds.Length - 1)
            {
                Assert.Equal(BattleStatus.RoundStopAnime, battle.battleStatus);
                frames(61);
            }
        }
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(result, node.resultType);
        Assert.Equal(rounds.Length, battle.currentRound);
    }

    [Fact]
    public void ADeathAfterThePvpBattleWasDecidedIsNoRound()
    {
        start(new TestChapterConfig(1), BattleMode.Pvp, new PvpChapterInfo());
        playRound(true);
        frames(61);
        playRound(true);
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        // The winner falls to a blow still in the air while the results show.
        battle.addRoundResult(false);
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        // The late death neither changes the result nor shows the results a second time.
        Assert.Equal(1, node.resultsShown);
        Assert.Equal(BattleResultType.Succ, node.resultType);
        node.resultsClosed!();
        // Once the results are closed the battle is back at None, and a death reported then must
        // not start it up again.
        battle.addRoundResult(false);
        Assert.Equal(BattleStatus.None, battle.battleStatus);
    }

    [Fact]
    public void ThePvpCountdownNeverShowsANegativeTime()
    {
        start(new TestChapterConfig(1), BattleMode.Pvp, new PvpChapterInfo());
        // Collects each label shown in the three seconds. They are compared as text, so "-0" would
        // fail just as "-1" would.
        var seen = new HashSet<string?>();
        for (int i = 0; i < 180; i++)
        {
            frames(1);
            seen.Add(node.overlay.timeOutLabel);
        }
        // In Assert.Subset the allowed values come first and the ones seen second; null is
        // accepted as well.
        Assert.Subset(new HashSet<string?> { "3", "2", "1", "0", null }, seen);
    }

    [Fact]
    public void ADuelEndsByTimeOutWhenItsClockReachesTheLimit()
    {
        var config = new TestChapterConfig(1) { isDuel = true };
        config.testMode.duration = 1f;
        start(config, BattleMode.Duel, new DuelChapterInfo());
        node.overlay.endBanner();
        // 59 frames stay just under the one second limit and 61 in all pass it. The clock counts
        // from the end of the banner, so the steps begin only after endBanner.
        frames(59);
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        frames(2);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(BattleResultType.TimeOut, node.resultType);
    }

    [Fact]
    public void ASurvivalBossPhaseStopsTheClockAndEndsWithItsLastStage()
    {
        var config = new TestChapterConfig(0) { isSurvival = true };
        config.rows.Add(new TestChapterStageConfig(1, 1));
        config.rows.Add(new TestChapterStageConfig(2, 2));
        // The first phase lasts one second and its next stage would come only after 100, so 61
        // frames leave it by its length alone.
        config.testMode.phases.Add(new TestPhase("normal", 1f, 100f));
        config.testMode.phases.Add(new TestPhase("boss", 0f, 100f));
        start(config, BattleMode.Chapter, new ChapterInfo());
        node.overlay.endBanner();
        frames(61);
        Assert.Equal(2, battle.currentPhase);
        // Entering the boss phase ends the stage still running and starts the boss's own at once.
        Assert.True(node.services.stages[0].over);
        Assert.Equal(2, Assert.Single(battle.stageInses).csIns.phase);
        // Compared for exact equality after half a second of updates: in the boss phase the clock
        // stands still, so only the end of its last stage can finish the run.
        float clock = battle.currentTime;
        frames(30);
        Assert.Equal(clock, battle.currentTime);
        node.services.stages[^1].over = true;
        frames(2);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(BattleResultType.Succ, node.resultType);
    }

    [Fact]
    public void ASurvivalWinWaitsForTheLastBossDropsToLand()
    {
        var config = new TestChapterConfig(0) { isSurvival = true };
        config.rows.Add(new TestChapterStageConfig(1, 1));
        config.rows.Add(new TestChapterStageConfig(2, 2));
        config.testMode.phases.Add(new TestPhase("normal", 1f, 100f));
        config.testMode.phases.Add(new TestPhase("boss", 0f, 100f));
        bool dropsInTheAir = true;
        // The handler reads the variable anew at each call, so clearing dropsInTheAir further down
        // is enough to let the win through. While it answers false, the finished boss stage does
        // not end the battle.
        battle.updateBattleGetRewardEvent += parameters => parameters.result = !dropsInTheAir;
        start(config, BattleMode.Chapter, new ChapterInfo());
        node.overlay.endBanner();
        frames(61);
        // Foes left over from the first phase keep WaveOver away; a pause vote stands in for them.
        node.pauseCount = 1;
        node.services.stages[^1].over = true;
        // Ten updates with the last stage over and still no win: the stop must not even be marked
        // yet.
        frames(10);
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        Assert.False(battle.stopBattleDirtyFlag);
        dropsInTheAir = false;
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(BattleResultType.Succ, node.resultType);
    }

    [Fact]
    public void AHealthBudgetGivesEachStageItsBandsShareOfThePower()
    {
        var config = new TestChapterConfig(0);
        config.rows.Add(new TestChapterStageConfig(1));
        config.rows.Add(new TestChapterStageConfig(2, 1, 200));
        config.rows.Add(new TestChapterStageConfig(3));
        config.rows.Add(new TestChapterStageConfig(4, 1, 0));
        config.bands.Add(new TestBand(1, 1f));
        config.bands.Add(new TestBand(3, 2f));
        // The expected rates fit 300 x 1.5 = 450, times 1 in the first band or 2 in the second,
        // divided by the foe health of the row: 450 / 200 = 2.25 for stage 2. Stage 4 has health
        // 0, is not scaled, and stays at 1.
        config.budget = new ChapterHealthBudget { budget = 300f, healthFactor = 1.5f };
        config.budget.bands.Add(new TestBand(1, 1f));
        config.budget.bands.Add(new TestBand(3, 2f));

        start(config, BattleMode.Chapter, new ChapterInfo());

        // Stages 1-2 share band 1, stages 3-4 band 2; a stage without foe health keeps its band rate.
        Assert.Equal([4.5f, 2.25f, 9f, 1f], battle.csInses.ConvertAll(ins => ins.healthRate));

        // Band counts that differ leave the band rates alone.
        config.budget.bands.RemoveAt(1);
        // The stages are built anew before the budget is applied again, so the 4.5 and 9 of the
        // first pass cannot linger in the rates checked below.
        battle.reloadStageByCreate();
        battle.reloadStageDifficultyByHp();
        Assert.All(battle.csInses, ins => Assert.Equal(1f, ins.healthRate));
    }

    /// <summary>
    /// In doubles 420 x 7/12 comes out a hair above 245, and a bare rounding up would give 246; the
    /// rounding has to allow for that. The first row asks for all of 10 but only 4 are left.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 1.0, 4)] // never more than is left
    [InlineData(5, 5, 1.0 / 3.0, 2)] // a partial share rounds up
    [InlineData(10, 10, 0.25, 3)]
    [InlineData(420, 420, 7.0 / 12.0, 245)] // a share that is a whole number stays one
    [InlineData(77, 77, 9.0 / 11.0, 63)]
    public void ARewardShareIsCappedByWhatRemains(
        double total,
        double remaining,
        double rate,
        double expected
    )
    {
        var pool = new BattleObjectRewardObject(() =>
            new() { ["stage"] = new() { ["gold"] = total } }
        );
        // A rate of 0 gives an empty list, not an entry of 0 gold; count on the list is the number
        // of entries, on an entry the amount.
        Assert.Equal(0, pool.getReward("stage", 0).count);
        pool.remainReward!["stage"]["gold"] = remaining;
        Assert.Equal(expected, pool.getReward("stage", rate)[0].count);
        pool.claimReward("stage", rate);
        Assert.Equal(remaining - expected, pool.remainReward["stage"]["gold"]);
    }

    [Fact]
    public void AnEmptiedShareAndAChapterWithoutRewardGiveNothing()
    {
        var pool = new BattleObjectRewardObject(() => new() { ["boss"] = new() { ["gold"] = 4 } });
        // A claim made before the pool was first asked for a reward takes nothing, so all 4 are
        // still offered on the next line. The second claim, after getReward, is the one that
        // empties it.
        pool.claimReward("boss", 1);
        Assert.Equal(4.0, pool.getReward("boss", 1)[0].count);
        pool.claimReward("boss", 1);
        Assert.Equal(0, pool.getReward("boss", 1).count);
        Assert.Equal(0, pool.getReward("stage", 1).count);
        // A source that returns null counts as a chapter without reward and gives an empty list
        // instead of throwing.
        Assert.Equal(0, new BattleObjectRewardObject(() => null).getReward("boss", 1).count);
    }

    [Fact]
    public void ASlotSequenceHoldsEachQualityAsOftenAsItsCount()
    {
        // The list is built twenty times and sorted before comparing, because only how often each
        // quality occurs is promised here, not the order. A count of 0 adds nothing, so quality 5
        // stays out.
        for (int run = 0; run < 20; run++)
        {
            List<int> sequence = battle.getQualityList(
                "normal",
                new Dictionary<int, int>
                {
                    [3] = 2,
                    [4] = 1,
                    [5] = 0,
                }
            );
            sequence.Sort();
            Assert.Equal(new[] { 3, 3, 4 }, sequence);
        }
        Assert.True(battle.checkCanTriggerNextSlot("normal"));
        Assert.Empty(battle.getQualityList("gz", new Dictionary<int, int> { [2] = 0 }));
        // With only a zero count the slot's list is empty, and an empty slot cannot be triggered.
        Assert.False(battle.checkCanTriggerNextSlot("gz"));
    }

    [Fact]
    public void TheEngineClockKeepsPauseAndSpeedApart()
    {
        battle.speedUp = true;
        Assert.Equal(1.5f, Time.TimeScale);
        battle.pauseEngine();
        // Changing the speed while paused must not start the engine again: the scale stays 0, and
        // the speed last chosen takes effect on resumeEngine.
        battle.speedUp = false;
        Assert.Equal(0f, Time.TimeScale);
        battle.speedUp = true;
        battle.resumeEngine();
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal(1.5f, battle.playSpeed);
    }
}
