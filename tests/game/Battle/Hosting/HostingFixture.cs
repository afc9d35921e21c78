using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Hosting;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Notifications;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Battle.Foes;
using Zenthra.Rewards;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Battle.Hosting;

/// <summary>An overlay whose banners end at once, counting what the battle showed.</summary>
internal sealed class InstantOverlay : IBattleOverlay
{
    /// <summary>
    /// Nothing here sets the counts back, so a test that plays several runs on one node reads their
    /// total.
    /// </summary>
    public int startBanners;
    public int closes;
    public bool shown;

    public void setBattleUIShown(bool shown) => this.shown = shown;

    public void setEnemyTypePage(string page) { }

    public void addFoe(int count) { }

    public void killFoe(bool statCount) { }

    public void reloadWave(int count) { }

    public void setStageProgress(float value) { }

    public void setStageLabels(string current, string next) { }

    public void setTimeOutLabel(string? text) { }

    public void setModePage(string? page) { }

    public void setSurvivalTimeLabel(string text) { }

    public void setBattlePage(string page) { }

    public void setStageTimePage(int index) { }

    public void showStartButton() { }

    public void setStageInfoLabel(string text) { }

    public void setWaveLabel(string text) { }

    public void playStartAction(Action onComplete)
    {
        // Counted before the callback, so code started by it already sees this banner. The
        // callback runs inside the call, and the battle has moved on before the caller gets
        // control back.
        startBanners++;
        onComplete();
    }

    public void playQuickStartAction(string stageText, Action changeCallback, Action endCallback)
    {
        // Both callbacks run before this returns, the change first and the end second. This banner
        // is not added to startBanners.
        changeCallback();
        endCallback();
    }

    public void setDailyActGain(string? countText, string? iconUrl) { }

    public void setRunCounter(int counter, string? countText, string? iconUrl) { }

    public void playRunCounterGain(RunCounterGain gain) { }

    public void reloadBestRecord(BattleObject battle) { }

    public void reloadDailyActExp(BattleObject battle) { }

    public void hideStageBossBanner() { }

    public void bindPunchButtons(BattleObject? battle) { }

    public void closeBattle() => closes++;
}

/// <summary>A main screen with the real world and services behind it and no windows: every window closes at once.</summary>
internal sealed class HostingNode : IEducationNode
{
    public HostingNode()
    {
        // The world receives the node while services is still null, so its constructor must not
        // ask for them. The overlay is there already, since field initialisers run before this
        // body.
        world = new BattleWorld(this);
        services = new GameBattleServices(() => null);
    }

    public readonly BattleWorld world;
    public readonly GameBattleServices services;
    public readonly InstantOverlay overlay = new();
    /// <summary>
    /// Stays at -1 until a results window is asked for, so a test can tell that none was.
    /// </summary>
    public int resultType = -1;
    public Action? resultsClosed;
    public Unit? followed;

    /// <summary>Wakes the world and begins a chapter run of the config on it.</summary>
    public void beginRun(TestChapterConfig config)
    {
        // Waking comes first because the run needs the world's battle object. On a world already
        // awake it changes nothing, so a second run can begin through this same method. The
        // assertion stops the test when the run is refused, as when another is still going.
        world.wake();
        world.startUnits();
        var data = new TestChapterData(config, BattleMode.Chapter);
        Assert.True(world.beginRun(new HostedChapterRoot(BattleMode.Chapter, null), data, null));
    }

    /// <summary>The run's hero, as the game's hero data makes it, followed by the camera.</summary>
    public Hero spawnHero(BattleObject battle)
    {
        HeroData data = Zenthra.Game.Tests.Battle.Foes.FoeLifeTests.heroData();
        var ins = new HeroIns(data)
        {
            finishCreateAction = h =>
            {
                // Runs inside createHero, so the battle and the camera have their hero before that
                // call returns. The check after it fails if this was skipped or came late.
                battle.hero = h;
                followUnit(h);
            },
        };
        var hero = (Hero)unitMgr.createHero(ins)!;
        Assert.Same(hero, battle.hero);
        return hero;
    }

    // The engine runs the units on the scene's phases; the main screen's frame runs the battle.
    public void frames(EngineRuntime engine, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Units move first and the battle ticks after them, so each tick sees where they stand
            // in the same frame. Turning the two round would let the battle act on positions one
            // frame old.
            engine.RunUpdate();
            world.tick(FrameClock.Step);
        }
    }

    /// <summary>
    /// Read from the world at each call and not stored: the scene and battle object are null while
    /// it sleeps, and a new scene is made at each waking.
    /// </summary>
    public UnitManager unitMgr => world.unitMgr;
    public EducationData? mainData => null;
    public IUnitLayers? battleScene => world.scene;
    public BattleObject? battleObject => world.battleObject;
    public NotificationCenter? noticeCenter => null;

    public void setCameraBound(Fixture? bound) { }

    public IBattleOverlay? battleOverlay => overlay;
    public IBattleServices? battleServices => services;
    public bool paused => false;

    public void increasePauseCount() { }

    public void decreasePauseCount() { }

    public void passChapter(
        IBattleChapterRoot root,
        ISimpleChapterData data,
        int stage,
        float prevTime,
        float currTime,
        int type
    ) { }

    public void followUnit(Unit? unit) => followed = unit;

    public void armRoomJumpAnimation(bool armed) { }

    public void placeBattleContainer(float x, float y) { }

    public void postGuideNotification(string name) { }

    public void setScreenAwake(bool awake) { }

    /// <summary>
    /// The width of 15 agrees with the edges of -7.5 and 7.5 in screenEdgesInHeroSpace, and
    /// FoesComeBackTests takes its HalfView from it, so the three must change together.
    /// </summary>
    public float measureScreenRangeInBattle() => 15f;

    public (int width, int height) screenSize => (1500, 2668);

    public void placeCamera(float x, float y, float orthographicSize) { }

    public void resizeCamera(float orthographicSize, float seconds) { }

    /// <summary>
    /// Revival is turned down at once, so a hero's death leads on without waiting for a choice.
    /// </summary>
    public void showReviveWindow(Action<bool> answer) => answer(false);

    public void showGameResultsWindow(ISimpleChapterData data, int resultType, Action callback)
    {
        // The callback is kept and not called, unlike those of the other windows. The battle stays
        // at its results until a test invokes resultsClosed.
        this.resultType = resultType;
        resultsClosed = callback;
    }

    public void showSelectAutoBookWindow(Action closed) => closed();

    public void showAdventureWindow(
        object? adventure,
        SimpleRewardListConfig? reward,
        Action closed
    ) => closed();

    public void showBookWindow(Action closed) => closed();

    public IEncounterFigure? createEncounterFigure(string key, bool black) => null;

    public IEncounterCountdown? createEncounterCountdown() => null;

    /// <summary>
    /// The delay is ignored and the action runs inside the call, before the caller's next
    /// statement.
    /// </summary>
    public void delayUnscaled(float seconds, Action action) => action();

    public bool npcUnlocked(int option) => false;

    public void showEventSelectBookWindow(int option, object? rule, Action<bool> answer) =>
        answer(false);

    public void showBZSelectBookWindow(Action<bool, double> answer) => answer(false, 0d);

    public void showEncounterAdventureWindow(object? adventure, Action closed) => closed();

    public void statMeetNPC(int option) { }

    public (float left, float right) screenEdgesInHeroSpace => (-7.5f, 7.5f);
}

/// <summary>A chapter stage that links its stage row.</summary>
internal sealed class LinkedStageRow(int id, StageConfig? stage) : IChapterStageConfig
{
    public int id { get; } = id;
    /// <summary>
    /// Fixed at 1, which BattleWorldTests expects back from the wrapped stage.
    /// </summary>
    public int phase => 1;
    public IStageConfig? stageConfig { get; } = stage;
}

internal static class HostingTables
{
    // Two bandits, one after the other, in a single wave.
    private const string Foes = """
        { "config": { "1": { "basic": { "property": 1 } } } }
        """;

    private const string Groups = """
        { "config": { "1": { "enemy": [{ "enemy": [1] }, { "enemy": [1] }], "interval": [1] } } }
        """;

    /// <summary>
    /// The ids tie the tables together: wave 10 names group 1, whose two entries each name foe 1,
    /// which gives the total of 2 that tests expect. An id changed in one table must be changed
    /// where another names it.
    /// </summary>
    private const string Waves = """
        { "config": { "10": { "group": [1], "interval": [2] } } }
        """;

    /// <summary>A stage row of one wave of two bandits, linked to its groups and waves.</summary>
    public static StageConfig stage(string id = "7")
    {
        // The wave list must name a key of Waves. The id only labels the stage row, so stages made
        // with the same default do not differ in their foes.
        return FoeFixtures.linkedStage(
            FoeFixtures.table(Foes),
            Groups,
            Waves,
            id,
            """{ "wave": [10] }"""
        );
    }
}
