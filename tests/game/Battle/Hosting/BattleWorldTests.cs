/*
 * Plays the battle world through its life without a window: waking, running a chapter, ending it
 * and sleeping. HostingNode stands in for the main screen and owns the world and the services,
 * while the engine supplies the frames and the node pools. A run goes from wake to beginRun, then
 * the status is set to Start and frames() drives both engine and battle until the foes are out.
 * The last tests skip the frames and ask the services directly how stages are made and runs are
 * counted.
 */
using System;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Hosting;
using Zenthra.Data.Modes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Battle.Hosting;

/// <summary>The main screen's battle world woken headless and played through chapter runs.</summary>
public sealed class BattleWorldTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the engine exists before the node builds its
    /// world.
    /// </summary>
    private readonly EngineRuntime engine = BattleEngine.make();
    private readonly HostingNode node = new();

    /// <summary>
    /// The world sleeps first, while the engine that holds its scene and pools still exists. This
    /// also runs after tests that never woke the world, so sleep has to bear that.
    /// </summary>
    public void Dispose()
    {
        node.world.sleep();
        engine.Dispose();
    }

    /// <summary>
    /// Rows are numbered from 100, and each links a stage of its own with one wave of two bandits,
    /// so a run of one stage expects two foes.
    /// </summary>
    private TestChapterConfig chapter(int stages = 1)
    {
        var config = new TestChapterConfig(stages);
        for (int i = 0; i < stages; i++)
            config.rows[i] = new LinkedStageRow(100 + i, HostingTables.stage());
        return config;
    }

    private void beginRun(TestChapterConfig config) => node.beginRun(config);

    private Hero spawnHero(BattleObject battle) => node.spawnHero(battle);

    private void frames(int count) => node.frames(engine, count);

    [Fact]
    public void WakingBuildsTheSceneRelaysTheUnitPassesAndRegistersTheViewTemplates()
    {
        node.world.wake();
        BattleScene scene = node.world.scene!;
        Assert.Same(scene, node.unitMgr.container);
        Assert.Equal(BattleStatus.None, node.world.battleObject!.battleStatus);
        // The name is passed as the message too, so a failure tells which template is missing.
        foreach (string name in BattleNodePools.Names)
            Assert.True(engine.Pool.HasBin(name), name);

        // A unit made now is ticked by the scene's frame, with no call from the test.
        node.world.startUnits();
        // The unit is created by its type name, so that name has to be registered before
        // createUnit is called. The probe keeps a list of the passes it receives.
        DataUtils.register(nameof(Units.ProbeUnit), () => new Units.ProbeUnit());
        var probe = (Units.ProbeUnit)
            node.unitMgr.createUnit(UnitGroup.Hero, null, nameof(Units.ProbeUnit))!;
        engine.RunUpdate();
        Assert.Contains("update", probe.calls);
        Assert.Contains("mid", probe.calls);
        Assert.Contains("late", probe.calls);
        // The main screen's pause reaches every unit, and its resume lets them go on.
        node.world.pauseUnits();
        node.world.resumeUnits();
        // The frame's own passes are in the same list, so only names starting with "set" are
        // compared. Exactly one pause and one resume may be there, in that order.
        Assert.Equal(
            new[] { "setPause", "setResume" },
            probe.calls.Where(c => c.StartsWith("set"))
        );

        // A second wake changes nothing; sleeping lets every part go, and the world wakes again afresh.
        node.world.wake();
        Assert.Same(scene, node.world.scene);
        node.world.sleep();
        Assert.Null(node.world.scene);
        Assert.Null(node.world.battleObject);
        Assert.True(scene.go.IsDestroyed);
        Assert.Empty(node.unitMgr.getUnits(UnitGroup.Hero).ToArray);
        node.world.wake();
        Assert.NotSame(scene, node.world.scene);
        Assert.Same(node, node.unitMgr.mainNode);
    }

    [Fact]
    public void AChapterRunMakesItsStagesFromTheStageTableAndSpawnsTheirFoesOverTheFrames()
    {
        beginRun(chapter());
        BattleObject battle = node.world.battleObject!;
        Assert.Equal(BattleStatus.Prepare, battle.battleStatus);
        Assert.IsType<StageIns>(battle.stageIns);
        Assert.Same(battle, node.services.currentRecord?.battleObject);

        // The player's hero, as the game's hero data makes it; its intro ends by starting the battle.
        Hero hero = spawnHero(battle);
        // The overlay's banner calls back at once, so it has been counted by the time this
        // assignment returns and the fight need not wait for it.
        battle.battleStatus = BattleStatus.Start;
        Assert.Equal(1, node.overlay.startBanners);
        // Foes come out one after the other, so the frames must be enough for both to have
        // appeared and become active.
        frames(300);

        Assert.True(battle.isProgress);
        Assert.Equal(2, battle.stageIns!.totalEnemyCount);
        Unit[] foes = node.unitMgr.enemies;
        Assert.Equal(2, foes.Length);
        Assert.All(foes, f => Assert.True(f.active));
        // Their nodes come from the pooled template and sit in the scene's foe layer.
        Assert.Equal(2, engine.Pool.LiveCount("FoeNode"));
        Assert.Same(hero, node.followed);
        Assert.True(hero.active);
        Assert.False(hero.ins!.dead);
        Assert.True(hero.ins.currentHealth > 0);
        Assert.Equal(1, engine.Pool.LiveCount("HeroNode"));
    }

    [Fact]
    public void EndingARunMidFightClearsTheFieldAndTheNextRunStartsClean()
    {
        beginRun(chapter());
        BattleObject battle = node.world.battleObject!;
        battle.battleStatus = BattleStatus.Start;
        // At least one foe must be out by now, or the checks after endRun would pass with nothing
        // to clear.
        frames(200);
        Assert.NotEmpty(node.unitMgr.enemies);

        // Ending a run keeps the battle object: the same one goes to None here and back to Prepare
        // when the next run begins.
        node.world.endRun();
        Assert.False(node.world.running);
        Assert.Equal(BattleStatus.None, battle.battleStatus);
        Assert.Empty(node.unitMgr.enemies);
        Assert.Equal(0, engine.Pool.LiveCount("FoeNode"));
        Assert.Equal(1, node.overlay.closes);
        // Ticking after the end does nothing; a new run begins from Prepare.
        frames(5);
        Assert.Equal(BattleStatus.None, battle.battleStatus);
        beginRun(chapter());
        Assert.Equal(BattleStatus.Prepare, battle.battleStatus);
        // A run is already under way, so the world answers false and does not replace it. The call
        // goes to the world itself because node.beginRun asserts success.
        Assert.False(
            node.world.beginRun(
                new HostedChapterRoot(BattleMode.Chapter, null),
                new TestChapterData(chapter(), BattleMode.Chapter),
                null
            )
        );
    }

    [Fact]
    public void StagesComeFromTheLinkedRowOrTheStageTableAndAMissingRowIsRefused()
    {
        node.world.wake();
        BattleObject battle = node.world.battleObject!;
        StageConfig linked = HostingTables.stage();
        var run = new TestChapterStageIns(new LinkedStageRow(5, linked), 1f, 1f);
        var made = (StageIns)node.services.createStageIns(battle, linked, run);
        Assert.Same(linked, made.stageConfig);
        Assert.Equal(2, made.totalEnemyCount);

        // With no linked row and an id the stage table does not hold, the service throws rather
        // than make a stage with no foes.
        var nowhere = new TestChapterStageIns(new LinkedStageRow(987654, null), 1f, 1f);
        Assert.Throws<InvalidOperationException>(() =>
            node.services.createStageIns(battle, null, nowhere)
        );

        // The chapter table's own rows keep their kind; foreign rows are wrapped with the run's rates.
        var own = new ChapterStageConfig("7", 2) { stageConfig = linked };
        IChapterStageIns ins = node.services.createChapterStageIns(own, 1.5f, 2f);
        Assert.IsType<ChapterStageIns>(ins);
        // The key "7" comes back as the number 7, the phase 2 is the row's own, and the rates are
        // those passed to the call.
        Assert.Equal((7, 2, 1.5f, 2f), (ins.id, ins.phase, ins.healthRate, ins.attackRate));
        IChapterStageIns other = node.services.createChapterStageIns(
            new LinkedStageRow(3, null),
            0.5f,
            1f
        );
        // A LinkedStageRow reports phase 1, which is where the 1 comes from.
        Assert.Equal((3, 1, 0.5f), (other.id, other.phase, other.healthRate));
    }

    /// <summary>
    /// Its dataRoot hands out the tower, which is how the service reaches the object that keeps the
    /// count for an endless run.
    /// </summary>
    private sealed class TowerRoot(EndlessChapterDataRoot tower) : IBattleChapterRoot
    {
        public int mode => BattleMode.Endless;
        public BattleModeInfo modeObj { get; } = new ChapterInfo();
        public Zenthra.Data.Chapters.ISimpleChapterDataRoot? dataRoot => tower;
        public bool hasChapterReward => false;
    }

    [Fact]
    public void ATowerRunIsCountedOnTheTowerAndAnyOtherRunOnItsChapter()
    {
        var tower = new EndlessChapterDataRoot();
        var floor = new TestChapterData(new TestChapterConfig(1), BattleMode.Endless);
        node.services.addChapterBattleCount(new TowerRoot(tower), floor);
        node.services.addChapterBattleCount(new TowerRoot(tower), floor);
        Assert.Equal((2, 0), (tower.battleCount, floor.battleCount));

        node.services.addChapterBattleCount(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            floor
        );
        // The same floor is counted this time, though its own mode is still Endless: the root
        // passed in decides where a run is counted, not the chapter's data.
        Assert.Equal(1, floor.battleCount);
    }
}
