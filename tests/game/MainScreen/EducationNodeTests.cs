/*
 * Exercises the main screen's node over its life: its first frames, pause votes, refresh slots,
 * run statistics, rewarded ads and shut-down. The tests call update, lateUpdate or OnDestroy by
 * hand where they need exact control of a frame, and read status, pauseCount or the engine clock
 * afterwards. The node is reachable through the static Instance until it is destroyed, so the
 * tests make the shared engine current first and dispose their stage at the end.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class EducationNodeTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void TheFirstFramesMoveTheStatusOneStepEach_BattleBeginGoesBackOne()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        Assert.Same(node, EducationNode.Instance);
        Assert.Equal(EducationNode.StatusStarted, node.status);

        // One update leads from started to first frame and the next to running. The third shows
        // that running is where the steps end.
        node.update(1f / 60f);
        Assert.Equal(EducationNode.StatusFirstFrame, node.status);
        node.update(1f / 60f);
        Assert.Equal(EducationNode.StatusRunning, node.status);
        node.update(1f / 60f);
        Assert.Equal(EducationNode.StatusRunning, node.status);

        // Going back one step means that a battle gets a first frame of its own before the status
        // reads running again, one update later.
        node.battleBegin();
        Assert.Equal(EducationNode.StatusFirstFrame, node.status);
        node.update(1f / 60f);
        Assert.Equal(EducationNode.StatusRunning, node.status);
    }

    [Fact]
    public void PauseVotesAreCountedNotMatched_AnExtraReleaseLeavesTheBattleRunning()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        FrameClock clock = EngineRuntime.Current.Clock;
        // A speed other than 1 is chosen so that the end of a pause can be told apart: the clock
        // must return to 1.5 and not to a plain 1.
        node.battleObject!.speedUp = true;
        Assert.Equal(1.5f, clock.TimeScale);

        node.increasePauseCount();
        node.increasePauseCount();
        // Two votes less one leaves 1, and the battle stays paused as long as the count is above
        // zero.
        node.decreasePauseCount();
        Assert.True(node.paused);
        Assert.Equal(0f, clock.TimeScale);
        Assert.True(node.battleObject.enginePaused);

        node.decreasePauseCount();
        Assert.False(node.paused);
        Assert.Equal(1.5f, clock.TimeScale); // the battle's chosen speed
        Assert.False(node.battleObject.enginePaused);

        // The count is not held at zero. It goes from 0 to -1 here, so the next vote only brings
        // it back to 0 and does not pause; a further one would be needed. Callers must therefore
        // pair their votes.
        node.decreasePauseCount();
        Assert.Equal(-1, node.pauseCount);
        Assert.False(node.paused);
        node.increasePauseCount();
        Assert.False(node.paused); // back at 0: still running
    }

    // A battle window closed before its package arrived never paused the battle, so the next one still pauses it.
    [Fact]
    public void ABattleWindowGoneBeforeItWasSetUpLeavesThePauseVotesAsTheyWere()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        var pending = new Zenthra.Game.Tests.Shell.WindowTests.PendingSource();
        var window = new Zenthra.Game.Tests.Shell.WindowTests.SlowBattleDialog(pending);
        window.Show();
        Assert.True(window.IsShowing);
        window.HideImmediately();
        // The package arrives after the window was hidden, and this late arrival must not add a
        // vote. The close must not take one away either: from -1, the single vote below would
        // reach only 0 and leave the battle running.
        pending.arrive();
        Assert.Equal(0, node.pauseCount);
        node.increasePauseCount();
        Assert.True(node.paused);
    }

    [Fact]
    public void ShutDownRunsOnceAndLetsGoOfTheMainScreen()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        int told = 0;
        // Counts the announcements across both OnDestroy calls below, so 1 shows that the second
        // call did not repeat the shut-down.
        node.onDestroyAction += () => told++;

        Assert.Same(node.unitMgr, Assert.Single(node.unitMgrs.Array));
        Assert.Same(node.battleScene, node.unitMgr.container); // on the battle scene, made just before
        // The battle's shared containers are lent out while the battle part lives, and let go with it.
        Assert.True(DataUtils.Instance.pooledCount("collider") >= DataUtils.PreallocCount);

        node.OnDestroy();
        node.OnDestroy();

        Assert.Empty(node.unitMgrs.Array);
        Assert.Equal(0, DataUtils.Instance.pooledCount("collider"));
        Assert.Equal(1, told);
        Assert.True(node.destroying);
        Assert.Equal(EducationNode.StatusDestroyed, node.status);
        Assert.Null(EducationNode.Instance);
    }

    // The game state still raises a table it could not write; the screen's own steps of that frame, and its
    // shut-down, go on to the end all the same, or the gone screen would stay the main one and keep hearing the focus.
    [Fact]
    public void ATableThatCannotBeWrittenCostsTheScreenNeitherItsRefreshNorItsShutDown()
    {
        shared.engine.MakeCurrent();
        var world = new Zenthra.Game.Tests.Data.GameWorld();
        world.login();
        using var stage = new MainScreenStage(world);
        Zenthra.Game.Tests.Data.NoteData notes = Zenthra
            .Game
            .Tests
            .Data
            .NotesDataHandler
            .Instance
            .dataRoot!;
        // From here on, writing this table throws. The handler is a static instance, so the flag
        // must be cleared again in the finally block.
        notes.broken = true;
        try
        {
            // At the end of a frame the screen's refresh slots still run.
            int runs = 0;
            stage.Node.addUIObject(9, () => runs++);
            stage.Node.addUpdateUI(9);
            // Queues the table for writing, which lateUpdate attempts in the same frame as the
            // refresh. The exception still reaches the caller, and the run count shows that slot 9
            // was served all the same.
            stage.data.addCacheData("notes");
            Assert.Throws<System.InvalidOperationException>(() => stage.Node.lateUpdate(0f));
            Assert.Equal(1, runs);

            // Queued once more so that the shut-down meets the failing write too. Instance being
            // null afterwards shows that the node still let go of its place.
            stage.data.addCacheData("notes");
            Assert.Throws<System.InvalidOperationException>(stage.Node.OnDestroy);
            Assert.Null(EducationNode.Instance);
        }
        finally
        {
            // This runs before the stage is disposed, because the stage was declared outside the
            // try block, so the disposal no longer meets a table that throws.
            notes.broken = false;
        }
    }

    [Fact]
    public void TheUIRefreshSlotsRunOnceEachTimeTheyAreFlagged()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        int runs = 0;
        node.addUIObject(9, () => runs++);

        node.lateUpdate(0f);
        Assert.Equal(0, runs);
        // Flagging is not counted: two flags before one frame give one run, and that run clears
        // the flag, so the second lateUpdate adds nothing. The total goes 0, 1, 1.
        node.addUpdateUI(9);
        node.addUpdateUI(9);
        node.lateUpdate(0f);
        node.lateUpdate(0f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void WithNoRunTheStatisticsFallBackToTheMainProgress()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        Assert.False(node.isNormalBattle);
        // With no run, the battle's own ids read -1, while the general ids below come from the
        // main chapter's saved progress, or are 0 where that progress is missing.
        Assert.Equal((-1, -1), (node.statBattleChapterId, node.statBattleStageId));
        Zenthra.Data.Chapters.ISimpleChapterDataRoot? progress = node
            .mainData.getChapterRootObject(0)
            ?.dataRoot;
        Assert.Equal(progress?.currentChapter ?? 0, node.statChapterId);
        Assert.Equal(progress?.currentChapterData?.maxStage ?? 0, node.statStageId);
    }

    [Fact]
    public void ALostMainChapterRunIsCountedAgainstTheFortuneItWasPlayedAt()
    {
        shared.engine.MakeCurrent();
        var world = new Zenthra.Game.Tests.Data.GameWorld(
            files =>
                files.json(
                    "chapter.json",
                    Zenthra.Game.Tests.Modes.Chapters.ChapterTables.Tree(
                        "{\"config\": {\"1\": {}}}"
                    )
                ),
            "chapter"
        );
        world.login();
        using var stage = new MainScreenStage(world);
        EducationNode node = stage.Node;
        var bundle = node.mainData.getChapterRootObject(0)!;
        var chapter = (Zenthra.Modes.Chapters.ChapterData)bundle.dataRoot.getChapterData(1)!;
        // The fortune is read from the battle's book rule object, so it has to be in place before
        // passChapter reports the loss. Its Id of 3 is the key under which the failure is counted.
        node.battleObject!.bgrObj = new Zenthra.Systems.Books.BookGenerateRuleObject
        {
            bookSelectFortuneCon = new Zenthra.Systems.Books.BookSelectFortuneConfig { Id = 3 },
        };

        node.passChapter(
            new Zenthra.Battle.Hosting.HostedChapterRoot(0, bundle.dataRoot),
            chapter,
            0,
            0f,
            0f,
            Zenthra.Battle.Core.BattleResultType.Fail
        );

        // A missing key would read as 0 here, so 1 means that the loss was recorded under fortune
        // 3, and once.
        Assert.Equal(1, chapter.failCountsByForture.GetValueOrDefault(3));
    }

    /// <summary>
    /// Playing an ad merely stores its callback, so the ad lasts until the test calls finish with
    /// true for watched or false for broken off.
    /// </summary>
    private sealed class HeldAd : Zenthra.Account.Ads.IRewardedAdPlayer
    {
        /// <summary>
        /// Null until an ad is played, and overwritten by the next one, so it belongs to the ad
        /// begun last.
        /// </summary>
        public System.Action<bool>? finish;

        public void play(string scene, System.Action<bool> done) => finish = done;
    }

    // Runs the body with ads that finish only when the test says so, then puts the real player back.
    private void withHeldAd(System.Action<Zenthra.Account.Ads.AdsManager, HeldAd> body)
    {
        shared.engine.MakeCurrent();
        var ads = Zenthra.Account.Ads.AdsManager.Instance;
        var previous = ads.player;
        var held = new HeldAd();
        ads.player = held;
        try
        {
            body(ads, held);
        }
        finally
        {
            ads.player = previous;
        }
    }

    [Fact]
    public void AnAdHoldsTheFightUntilItEnds_OneBegunBeforeTheScreenGivesNoVoteBack() =>
        withHeldAd(
            (ads, held) =>
            {
                var early = ads.addUtils("复活", "点击复活", _ => { });
                // This ad starts while there is no screen to pause, so it casts no vote. When it
                // ends inside the stage, the count must stay 0; giving a vote back would make it
                // -1.
                early.btnEvent();
                using (var stage = new MainScreenStage())
                {
                    EducationNode node = stage.Node;
                    held.finish!(true);
                    Assert.Equal(0, node.pauseCount);

                    bool? watched = null;
                    var revive = ads.addUtils("复活", "点击复活", ok => watched = ok);
                    revive.btnEvent();
                    Assert.True(node.paused);
                    // An ad that is broken off still returns its vote, and its callback hears
                    // false, so the fight goes on without the reward.
                    held.finish!(false);
                    Assert.False(node.paused);
                    Assert.Equal((0, false), (node.pauseCount, watched));

                    revive.btnEvent();
                    // The screen is destroyed with the ad still playing. The later finish must
                    // find nothing held, so adHolding is read after it.
                    node.OnDestroy();
                    held.finish!(true); // the screen is gone: nothing of it hears the end
                    Assert.False(node.adHolding);
                    ads.removeUtils(revive);
                }
                ads.removeUtils(early);
            }
        );

    [Fact]
    public void AWatchedReviveAdCountsOnceForTheAdTasks() =>
        withHeldAd(
            (_, held) =>
            {
                using var stage = new MainScreenStage();
                double watched = 0;
                stage.Node.mainData.statAction += ps =>
                {
                    // Other statistics raised meanwhile are left out, so a sum of 1 after a single
                    // finish means that the ad was reported once and not by several listeners.
                    if (ps.type == Zenthra.Data.Tasks.TaskType.KGG)
                        watched += ps.cnt;
                };
                var outcomes = new System.Collections.Generic.List<bool>();
                var window = new Zenthra.MainScreen.Windows.ReviveWindow(outcomes.Add);
                Zenthra.Shell.Popup.PopupManager.Instance.showWindow(window);
                stage.Run(30);
                window.adsBtnEvent();
                held.finish!(true);
                Assert.Equal(new[] { true }, outcomes);
                Assert.Equal(1d, watched);
                // The popup manager is a shared instance, so the window is taken down here and
                // does not stay open for later tests.
                Zenthra.Shell.Popup.PopupManager.Instance.hideAllWindow(null);
            }
        );
}
