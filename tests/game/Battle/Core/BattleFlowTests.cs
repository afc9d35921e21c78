/*
 * Plays complete runs of a BattleObject without a screen and checks the status it stands in after
 * each step. A run goes through startBattle, heroPrepared and the end of the opening banner before
 * the first wave is live; after that a test marks the current stage as over and steps frames. The
 * constructor wraps the battle's enter actions, so statuses passed within a single call are
 * recorded too. Most tests share the two-stage config, and the node collects what the player would
 * see: banners, pause votes, revive offers and results.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Data.Modes;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>Whole battles walked headless, from Prepare to their result.</summary>
public sealed class BattleFlowTests : System.IDisposable
{
    /// <summary>
    /// Comes before the node and the battle so that it is already current when their initialisers
    /// run; xUnit builds a new instance of the class for each test.
    /// </summary>
    private readonly Zenthra.Engine.EngineRuntime engine = BattleEngine.make();

    public void Dispose() => engine.Dispose();

    private const float Frame = 1f / 60f;

    private readonly TestNode node = new();
    private readonly BattleObject battle = new();
    private readonly TestChapterConfig config = new(2);
    private readonly List<int> statuses = new();

    public BattleFlowTests()
    {
        node.battle = battle;
        battle.mainNode = node;
        battle.start();
        // Every status that has an enter action notes itself on entry, nested changes included.
        foreach (int status in new List<int>(battle.statusActions.Keys))
        {
            System.Action enter = battle.statusActions[status];
            battle.statusActions[status] = () =>
            {
                // Recording before the call keeps the list in order of entry when the action moves
                // the battle on at once.
                statuses.Add(status);
                enter();
            };
        }
    }

    /// <summary>
    /// Leaves the battle in Prepare. Modes other than Endless get a ChapterInfo, so a test that
    /// needs the Duel or Coin info has to build its own root.
    /// </summary>
    private void startBattle(int mode = BattleMode.Chapter, TestRecord? record = null)
    {
        BattleModeInfo info =
            mode == BattleMode.Endless ? new EndlessChapterInfo() : new ChapterInfo();
        var root = new TestChapterRoot(mode, info);
        battle.startBattle(root, new TestChapterData(config, mode), record);
    }

    // The hero's prepare state ends by starting the battle.
    private void heroPrepared() => battle.battleStatus = BattleStatus.Start;

    private void frames(int count)
    {
        for (int i = 0; i < count; i++)
            battle.update(Frame);
    }

    /// <summary>
    /// Looked up on each use, so after a stage change it means the new stage. It throws if no stage
    /// has been created yet.
    /// </summary>
    private TestStage currentStage => node.services.stages[^1];

    // The pause window's music switch stops the music and plays the mode's own again: a timed run must get back
    // the music it started with, not the chapters' one.
    [Theory]
    [InlineData(BattleMode.Chapter, "BattleBGM")]
    [InlineData(BattleMode.Coin, "BattleBGM")]
    [InlineData(BattleMode.Endless, "EndlessBGM")]
    [InlineData(BattleMode.Duel, "EndlessBGM")]
    public void TheModesMusicIsTheOneItsRunStartsWith(int mode, string music)
    {
        // Any name is answered with a short clip, so the test depends on the name that was asked
        // for and not on music files.
        engine.Audio.ClipSource = name => new Zenthra.Engine.Audio.SoundClip(
            name,
            new short[64],
            1,
            engine.Audio.SampleRate
        );
        BattleModeInfo info = mode switch
        {
            BattleMode.Endless => new EndlessChapterInfo(),
            BattleMode.Duel => new DuelChapterInfo(),
            BattleMode.Coin => new CoinChapterInfo(),
            _ => new ChapterInfo(),
        };
        battle.startBattle(
            new TestChapterRoot(mode, info),
            new TestChapterData(config, mode),
            null
        );
        Assert.Equal(music, engine.Audio.CurrentMusic);

        // The music is stopped first; otherwise the second check would pass even if the replay did
        // nothing.
        engine.Audio.StopMusic();
        Zenthra.Foundation.Sound.SoundManager.replayMusicAfterSetting(info.bgmName);
        Assert.Equal(music, engine.Audio.CurrentMusic);
    }

    [Fact]
    public void TwoStageChapterIsWonThroughEveryBetweenStageStep()
    {
        startBattle();
        Assert.Equal(BattleStatus.Prepare, battle.battleStatus);
        heroPrepared();
        Assert.Equal(BattleStatus.StartAnime, battle.battleStatus);

        node.overlay.endBanner();
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        frames(3);
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        // Three frames give three stage updates: the battle steps its stage once per frame during
        // WaveStay.
        Assert.Equal(3, currentStage.updates);

        currentStage.over = true;
        frames(1);
        Assert.Equal(BattleStatus.GetReward, battle.battleStatus);
        // Without a failure the reward poll runs every frame: Book, then straight into the next stage.
        frames(1);
        Assert.Equal(BattleStatus.ChangeStage, battle.battleStatus);
        // The index counts from 1 and has already moved on when ChangeStage is entered, before its
        // banner ends.
        Assert.Equal(2, battle.currentStageIndex);
        Assert.Equal(1, node.overlay.quickBanners);

        node.overlay.endBanner();
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        currentStage.over = true;
        // The same two frames as in the first stage, but this is the last one, so Book leads to
        // Check and not to ChangeStage.
        frames(2);
        Assert.Equal(BattleStatus.Check, battle.battleStatus);

        node.overlay.endBanner();
        Assert.Equal(BattleStatus.Check, battle.battleStatus);
        // Ending the check banner does not end the run by itself; the win is carried out by the
        // next update.
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(BattleResultType.Succ, node.resultType);
        Assert.Equal(2, node.passedStage);

        Assert.True(node.screenAwake);
        node.resultsClosed!();
        Assert.Equal(BattleStatus.None, battle.battleStatus);
        Assert.False(node.screenAwake);
        // The full list shows statuses that no check between frames can see, such as WaveOver and
        // Book, which are left in the same call that enters them.
        Assert.Equal(
            new[]
            {
                BattleStatus.Prepare,
                BattleStatus.Start,
                BattleStatus.StartAnime,
                BattleStatus.WaveStart,
                BattleStatus.WaveStay,
                BattleStatus.WaveOver,
                BattleStatus.GetReward,
                BattleStatus.Book,
                BattleStatus.ChangeStage,
                BattleStatus.WaveStart,
                BattleStatus.WaveStay,
                BattleStatus.WaveOver,
                BattleStatus.GetReward,
                BattleStatus.Book,
                BattleStatus.Check,
                BattleStatus.StopAnime,
                BattleStatus.Stop,
            },
            statuses
        );
    }

    // Each stage is played to its end and the battle walked (banners ended) until it stands in a stage again or ends.
    [Fact]
    public void ATwelveStageChapterIsWonAfterItsTwelfthStageAndNotItsEleventh()
    {
        // Uses its own twelve-stage config in place of the shared one with two.
        battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(new TestChapterConfig(12), BattleMode.Chapter),
            null
        );
        heroPrepared();
        node.overlay.endBanner();
        for (int stage = 1; stage <= 12; stage++)
        {
            Assert.Equal(
                (stage, BattleStatus.WaveStay),
                (battle.currentStageIndex, battle.battleStatus)
            );
            // The battle may count as over during stage 12 but not before; an off-by-one in the
            // last-stage test would show here at stage 11.
            Assert.False(battle.isOver && stage < 12);
            currentStage.over = true;
            // The limit of 120 frames, two seconds, keeps a stuck battle from looping forever; the
            // checks after the loop then fail.
            for (int i = 0; i < 120; i++)
            {
                frames(1);
                node.overlay.endBanner();
                // The status alone is not enough: WaveStay also holds for the stage just finished
                // until the battle leaves it, so the stage must be a fresh one as well.
                bool inNextStage =
                    battle.battleStatus == BattleStatus.WaveStay && !currentStage.over;
                if (inNextStage || battle.battleStatus == BattleStatus.StopAnime)
                    break;
            }
            // The result type is -1 until a result is shown, so a win reported early fails at the
            // stage where it happened.
            Assert.Equal(stage == 12 ? BattleResultType.Succ : -1, node.resultType);
        }
        Assert.Equal((BattleStatus.StopAnime, 12), (battle.battleStatus, node.passedStage));
    }

    [Fact]
    public void ARewardHandlerHoldsTheBattleInGetReward()
    {
        bool holding = true;
        // A false result keeps the battle polling. The handler reads the variable on each call, so
        // clearing it below releases the next poll.
        battle.updateBattleGetRewardEvent += parameters => parameters.result = !holding;
        startBattle();
        heroPrepared();
        node.overlay.endBanner();
        currentStage.over = true;
        // The first frame reaches GetReward and the other four are spent held there.
        frames(5);
        Assert.Equal(BattleStatus.GetReward, battle.battleStatus);
        holding = false;
        frames(1);
        Assert.Equal(BattleStatus.ChangeStage, battle.battleStatus);
    }

    [Fact]
    public void WaveOverWaitsWhileTheMainScreenIsPaused()
    {
        startBattle();
        heroPrepared();
        node.overlay.endBanner();
        currentStage.over = true;
        // A pause vote set by hand: the finished wave is not left while the count is above zero,
        // and it is left one frame after the count returns to zero.
        node.pauseCount = 1;
        frames(3);
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        node.pauseCount = 0;
        frames(1);
        Assert.Equal(BattleStatus.GetReward, battle.battleStatus);
    }

    // The hero dies in the first wave with these revives in hand; its death animation then ends.
    private void dieInFirstWave(int revives = 0, int holyWater = 0)
    {
        startBattle();
        // The revives are set after startBattle and before the fall, as the fail step decides from
        // them whether to offer a revive, spend holy water or lose.
        battle.reviveCount = revives;
        battle.remainDirectReviveCount = holyWater;
        heroPrepared();
        node.overlay.endBanner();
        battle.triggerHeroDeath(null);
        Assert.Equal(BattleStatus.FailAnime, battle.battleStatus);
        battle.triggerHeroDeathOver();
    }

    [Fact]
    public void ALostBattleEndsAThirdOfASecondAfterTheFailWithoutARevive()
    {
        dieInFirstWave();
        Assert.Equal(BattleStatus.Fail, battle.battleStatus);
        // 19 frames are about 0.317 seconds and 21 are 0.35, so the limit of a third lies between
        // them. Frame 20 falls on the limit itself, where rounding could decide, and is not
        // tested.
        frames(19);
        Assert.Equal(BattleStatus.Fail, battle.battleStatus);
        frames(2);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(BattleResultType.Fail, node.resultType);
        Assert.Equal(0, node.passedStage);
        Assert.Equal(0, node.pauseCount);
    }

    [Fact]
    public void AnAcceptedReviveReturnsToTheWaveAndGivesThePauseVoteBack()
    {
        dieInFirstWave(revives: 1);
        // The fall takes one pause vote while the offer is pending. It must be returned on
        // acceptance, or the revived battle would stand still.
        Assert.Equal(1, node.pauseCount);
        frames(1);
        Assert.Equal(BattleStatus.Revive, battle.battleStatus);

        node.reviveAnswer!(true);
        // No frame runs between the answer and this check: the revive returns to the wave within
        // the callback.
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        Assert.Equal(1, battle.currentReviveCount);
        Assert.Equal(0, node.pauseCount);
        Assert.False(battle.canRevive);
        Assert.Contains("recordRevive", node.services.calls);
    }

    // A fall between stages (poison, a bullet still in flight) and a revive: the battle takes up the step it was in.
    // The wave's end is not played again, a check still shows its banner before the next stage, and a stage change
    // goes on into its wave.
    [Theory]
    [InlineData("reward", BattleStatus.GetReward)]
    [InlineData("check", BattleStatus.Check)]
    [InlineData("stage change", BattleStatus.WaveStart, BattleStatus.WaveStay)]
    public void AReviveBetweenStagesTakesUpTheStepTheHeroFellIn(string moment, params int[] after)
    {
        // Each case reaches its step with the same two frames: a held poll stops in GetReward, an
        // added Buff option stops in Check, and with neither the battle goes on to ChangeStage.
        bool holding = moment == "reward";
        battle.updateBattleGetRewardEvent += parameters => parameters.result = !holding;
        if (moment == "check")
            battle.battleCheckBeginEvent += () => battle.addCheckOption(BattleCheckOption.Buff);
        startBattle();
        battle.reviveCount = 1;
        heroPrepared();
        node.overlay.endBanner();
        currentStage.over = true;
        frames(2);
        int fellIn = battle.battleStatus;
        int banners = node.overlay.startBanners;
        battle.triggerHeroDeath(null);
        battle.triggerHeroDeathOver();
        frames(1);
        Assert.Equal(BattleStatus.Revive, battle.battleStatus);
        // Marks where the list stands before the answer, so that the range taken below holds only
        // the statuses entered because of the revive.
        int revived = statuses.Count;

        node.reviveAnswer!(true);
        Assert.Equal(after, statuses.GetRange(revived, statuses.Count - revived));
        // A second WaveOver would mean that the finished wave was ended again, along with whatever
        // its end sets off.
        Assert.Single(statuses, s => s == BattleStatus.WaveOver);
        if (fellIn == BattleStatus.Check)
        {
            // The check's banner is started again and its option is still there, so the check
            // resumes with its work intact.
            Assert.Equal(banners + 1, node.overlay.startBanners);
            Assert.True(battle.hasCheckOption(BattleCheckOption.Buff));
        }
    }

    // An end asked for in the frame the hero falls (the last foe down, the clock out, the player's exit) wins over
    // the revive offer; the fall's hold on the battle goes with the run, or the next run would stand frozen.
    [Theory]
    [InlineData(BattleResultType.Succ)]
    [InlineData(BattleResultType.TimeOut)]
    [InlineData(BattleResultType.Force)]
    public void ARunEndedAsTheHeroFallsGivesTheFallsPauseBack(int result)
    {
        startBattle();
        battle.reviveCount = 1;
        heroPrepared();
        node.overlay.endBanner();
        // The end is requested before the fall, so it is still pending when the death would open
        // the revive offer.
        battle.stopBattleDirty(result);
        battle.triggerHeroDeath(null);
        battle.triggerHeroDeathOver();
        frames(2);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(result, node.resultType);
        // A vote left behind would carry over to the next run on the same node.
        Assert.Equal(0, node.pauseCount);
    }

    // The revive offer can still answer after its run was ended and torn down (the player left from the pause
    // window, or the ad came back late): it revives nothing, and the next run starts as usual.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReviveAnsweredAfterTheRunWasTornDownChangesNothing(bool answer)
    {
        dieInFirstWave(revives: 1);
        frames(1);
        // The callback is kept before the run is torn down, to be called once the battle is back
        // in None.
        System.Action<bool> late = node.reviveAnswer!;
        battle.stopBattleDirty(BattleResultType.Force);
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        node.resultsClosed!();
        Assert.Equal(BattleStatus.None, battle.battleStatus);

        late(answer);
        frames(2);
        Assert.Equal(BattleStatus.None, battle.battleStatus);
        Assert.Equal(0, battle.currentReviveCount);
        Assert.Equal(0, node.pauseCount);
        // Still one results window: the late answer, even a refusal, must not end the run a second
        // time.
        Assert.Equal(1, node.resultsShown);
    }

    [Fact]
    public void ADeclinedReviveLosesTheBattle()
    {
        dieInFirstWave(revives: 1);
        frames(1);
        node.reviveAnswer!(false);
        // A refusal is followed by the result in the next frame, without the third of a second
        // that a fall with no revive waits.
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(BattleResultType.Fail, node.resultType);
        Assert.Equal(0, node.pauseCount);
    }

    [Fact]
    public void AHolyWaterReviveIsSpentByTheFailStepItself()
    {
        dieInFirstWave(holyWater: 1);
        // Reached with no frame run: the end of the death animation enters the fail step, which
        // spends the holy water and returns to the wave, so no offer is shown.
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        Assert.Equal(0, battle.remainDirectReviveCount);
        Assert.Equal(0, node.pauseCount);
    }

    [Fact]
    public void AfterARevivedFailureTheRewardPollWaitsAThirdOfASecond()
    {
        dieInFirstWave(holyWater: 1);
        currentStage.over = true;
        frames(1);
        Assert.Equal(BattleStatus.GetReward, battle.battleStatus);
        // The wait is counted from entering GetReward: 19 frames stay below a third of a second,
        // and two more pass it.
        frames(19);
        Assert.Equal(BattleStatus.GetReward, battle.battleStatus);
        frames(2);
        Assert.NotEqual(BattleStatus.GetReward, battle.battleStatus);
    }

    [Fact]
    public void ARunAfterALostOneMovesOnFromEachWaveInItsFirstFrame()
    {
        dieInFirstWave();
        // 21 frames carry the lost run past its wait and into its results, which must be closed
        // before the battle can start again.
        frames(21);
        node.resultsClosed!();

        startBattle();
        heroPrepared();
        node.overlay.endBanner();
        currentStage.over = true;
        // Two frames are enough only if the slower reward poll that follows a failure was not
        // carried over from the lost run.
        frames(2);
        Assert.Equal(BattleStatus.ChangeStage, battle.battleStatus);
        node.overlay.endBanner();
        currentStage.over = true;
        frames(2);
        Assert.Equal(BattleStatus.Check, battle.battleStatus);
    }

    [Fact]
    public void TheLaterOfTwoEndRequestsWinsAndALateOneIsIgnored()
    {
        startBattle();
        heroPrepared();
        node.overlay.endBanner();
        // Requests are held until the next update, so the second replaces the first before either
        // is acted on.
        battle.stopBattleDirty(BattleResultType.Fail);
        battle.stopBattleDirty(BattleResultType.Force);
        frames(1);
        Assert.Equal(BattleResultType.Force, node.resultType);
        // Now that the run is in StopAnime, a new request must change neither the status nor the
        // stored result.
        battle.stopBattleDirty(BattleResultType.Succ);
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        Assert.Equal(BattleResultType.Force, battle.resultType);
    }

    [Fact]
    public void StatusTestsFollowTheStatus()
    {
        startBattle();
        // Joined with "or", so all three must be false in Prepare.
        Assert.False(battle.isProgress || battle.inBattle || battle.canUpdateTime);
        heroPrepared();
        Assert.True(battle.isProgress && battle.inBattle);
        node.overlay.endBanner();
        Assert.True(battle.canUpdateTime);
        battle.stopBattleDirty(BattleResultType.Force);
        frames(1);
        Assert.False(battle.isProgress);
        // While the results are showing, the run no longer progresses but still counts as in
        // battle.
        Assert.True(battle.inBattle);
    }

    [Fact]
    public void TheProgressBarStandsEmptyBeforeAnyFoeIsAnnounced()
    {
        startBattle();
        // With no foe announced the total is zero, and the bar must read 0 and not the outcome of
        // a division by zero.
        Assert.Equal((0, 0), battle.updateEnemyProgress());
        Assert.Equal(0f, node.overlay.stageProgress);
        currentStage.announce(4);
        battle.killFoe(currentStage, true);
        // One counted kill out of four announced foes is 25 percent. The kill passed with false
        // below leaves the count at 1.
        Assert.Equal(25f, node.overlay.stageProgress);
        battle.killFoe(currentStage, false);
        Assert.Equal((1, 4), battle.updateEnemyProgress());
    }

    [Fact]
    public void AnEndlessCheckJumpsTheHeroBeforeItChangesStage()
    {
        startBattle(BattleMode.Endless);
        heroPrepared();
        node.overlay.endBanner();
        currentStage.over = true;
        frames(2);
        Assert.Equal(BattleStatus.Check, battle.battleStatus);
        // The endless mode adds this option itself; no subscriber does so here, and the shared
        // chapter would otherwise go straight to ChangeStage.
        Assert.True(battle.hasCheckOption(BattleCheckOption.JumpStage));
        // Ending the banner uses up the jump option but leaves the battle in Check, waiting for
        // the jump to finish.
        node.overlay.endBanner();
        Assert.False(battle.hasCheckOption(BattleCheckOption.JumpStage));
        Assert.Equal(BattleStatus.Check, battle.battleStatus);
        // The hero's jump state ends by checking again.
        battle.checkStage();
        Assert.Equal(BattleStatus.ChangeStage, battle.battleStatus);
    }

    [Fact]
    public void AnEndlessChapterNamesItsFloorsAcrossChapters()
    {
        var third = new TestChapterConfig(5, id: 3);
        var root = new TestChapterRoot(BattleMode.Endless, new EndlessChapterInfo());
        battle.startBattle(root, new TestChapterData(third, BattleMode.Endless), null);
        // Chapter 3 with five stages: two chapters of five come before it, so its floors run from
        // 2 * 5 + 1 = 11 to 3 * 5 = 15. The label names the current floor and the chapter's last
        // one.
        Assert.Equal("第11/15层", node.overlay.waveLabel);
        Assert.Equal("目标：通过11~15层", node.overlay.stageInfoLabel);
    }
}
