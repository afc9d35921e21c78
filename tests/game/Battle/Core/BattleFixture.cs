/*
 * Supplies the configs, stage, record and chapter progress that a BattleObject reads, so battles
 * can run without game data. TestChapterConfig builds its stage rows from a count, and
 * TestChapterData wraps such a config together with a mode. TestStage does no simulation: a test
 * sets its flags, and the battle reacts on its next update. BattleEngine.make gives the engine
 * that must be current before the battle objects are built, and the caller disposes it.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Notifications;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Battle.Core;

internal sealed class TestStageConfig(int id, double totalEnemyHealth = 100) : IStageConfig
{
    public int id { get; } = id;
    public double totalEnemyHealth { get; } = totalEnemyHealth;
}

/// <summary>
/// The same id goes to the chapter row and to its inner stage config, so either one identifies the
/// stage.
/// </summary>
internal sealed class TestChapterStageConfig(int id, int phase = 1, double health = 100)
    : IChapterStageConfig
{
    public int id { get; } = id;
    public int phase { get; } = phase;
    public IStageConfig? stageConfig { get; } = new TestStageConfig(id, health);
}

/// <summary>
/// The id and phase are read through the config, so they cannot drift from it. The health rate can
/// be changed after creation, the attack rate cannot.
/// </summary>
internal sealed class TestChapterStageIns(
    IChapterStageConfig config,
    float healthRate,
    float attackRate
) : IChapterStageIns
{
    public IChapterStageConfig config { get; } = config;
    public int id => config.id;
    public int phase => config.phase;
    public float healthRate { get; set; } = healthRate;
    public float attackRate { get; } = attackRate;
}

internal sealed class TestPhase(string type, float duration, float interval)
    : IChapterModeStageConfig
{
    public string type { get; } = type;
    public float duration { get; } = duration;
    public float interval { get; } = interval;
}

/// <summary>
/// Being a record, two bands with equal values compare as equal.
/// </summary>
internal sealed record TestBand(int startStage, float healthRate, float attackRate = 1f)
    : IChapterDifficultyConfig;

internal sealed class TestMode : IChapterModeConfig
{
    public float range { get; set; }
    public float duration { get; set; }
    public List<IChapterModeStageConfig> phases { get; } = new();
    public IReadOnlyList<IChapterModeStageConfig> stage => phases;
}

/// <summary>A chapter row with as many stages as asked; no rule skills unless set.</summary>
internal sealed class TestChapterConfig : IBattleChapterConfig
{
    public TestChapterConfig(int stages, int id = 1)
    {
        this.id = id;
        // Ids count up from 100: three stages give 100, 101 and 102, each with phase 1 and health
        // 100 by default. A count of zero leaves the chapter without rows.
        for (int i = 0; i < stages; i++)
            rows.Add(new TestChapterStageConfig(100 + i));
    }

    public List<IChapterStageConfig> rows { get; } = new();
    public int id { get; }
    public bool comingSoon => false;
    public string name => "chapter";
    public bool needResetWhenPass => false;
    /// <summary>
    /// Follows the list, so rows added by a test after construction raise the maximum too.
    /// </summary>
    public int max => rows.Count;
    public bool isSurvival { get; set; }
    public SimpleRewardListConfigByProtobuf? passReward { get; set; }
    public int stageLimit => 0;
    public bool isDuel { get; set; }
    public object? expRule { get; set; }
    public object? heartRule => null;
    public object? adventureRule => null;
    public object? chestRewardRule => null;
    public object? enemyAttackRule => null;
    public IReadOnlyDictionary<string, IChapterEventRuleConfig>? eventRule => null;
    /// <summary>
    /// The concrete type is exposed beside the interface one so that a test can set the range,
    /// duration and phases; both names give the same object.
    /// </summary>
    public TestMode testMode { get; } = new();
    public IChapterModeConfig mode => testMode;
    public IReadOnlyList<IChapterStageConfig> csConfigs => rows;
    public List<IChapterDifficultyConfig> bands { get; } = new();
    public IReadOnlyList<IChapterDifficultyConfig> difficultyConfigs => bands;
    public float difficultyRate => 1f;

    /// <summary>
    /// The rates are 1 for any stage and mode. Filling bands changes difficultyConfigs but not this
    /// result.
    /// </summary>
    public (float healthRate, float attackRate) getDifficultyParams(int stageIndex, int mode) =>
        (1f, 1f);

    public ChapterHealthBudget? budget { get; set; }

    /// <summary>
    /// Null unless a test sets a budget; the mode makes no difference.
    /// </summary>
    public ChapterHealthBudget? getHealthBudget(int mode) => budget;
}

/// <summary>A stage whose waves the test ends by hand.</summary>
internal sealed class TestStage(IChapterStageIns csIns, IStageConfig? config) : IStageIns
{
    /// <summary>
    /// One empty list is handed out on every update, so no foe ever comes from this stage.
    /// </summary>
    private readonly List<FoeIns> _none = new();

    public bool over { get; set; }
    public bool hasEnemies { get; set; } = true;
    /// <summary>
    /// Counts calls and does nothing else; asking for a wave change does not end the stage or alter
    /// the foe counts.
    /// </summary>
    public int changeWaveCount;
    public int updates;
    /// <summary>
    /// Stays at -1 until getActualDistance is called, which tells an unset distance from the 0 that
    /// index 0 gives.
    /// </summary>
    public float distance = -1;

    /// <summary>
    /// Ignores the elapsed time: however many frames run, the stage is not over until a test or
    /// changeOver says so. The counter shows how often the battle stepped it.
    /// </summary>
    public IReadOnlyList<FoeIns> update(float dt, BattleDistanceParameters? window)
    {
        updates++;
        return _none;
    }

    public void changeWave() => changeWaveCount++;

    public bool checkExistEnemy() => hasEnemies;

    /// <summary>
    /// Returns nothing; the result is read from actualDistance afterwards. Index 3 gives 6.
    /// </summary>
    public void getActualDistance(int index) => distance = 2f * index;

    public bool isPause { get; set; }
    public IChapterStageIns csIns { get; } = csIns;
    public IStageConfig? config { get; } = config;
    public int onlyRunningWaveConfigId => -1;
    public float actualDistance => distance;
    public int totalEnemyCount { get; set; }
    public int currentEnemyCount { get; set; }
    /// <summary>
    /// A plain difference with no lower limit: 4 in total and 1 current leave 3, while a current
    /// count above the total goes negative.
    /// </summary>
    public int remainEnemyCount => totalEnemyCount - currentEnemyCount;

    public event Action<IStageIns, int>? changeEnemyEvent;

    /// <summary>
    /// Raises the event with the given count but leaves totalEnemyCount as it is. With no
    /// subscriber it does nothing.
    /// </summary>
    public void announce(int count) => changeEnemyEvent?.Invoke(this, count);

    public void changeOver() => over = true;

    public void revive() => over = false;
}

internal sealed class TestRecord : IBattleRecord
{
    public Dictionary<string, object?> cacheData { get; } = new();
    public BattleObject? battleObject { get; set; }
    public IRecordHeroData? recordHeroData { get; set; }
    public IRecordBookData? recordBookData { get; set; }
}

/// <summary>
/// Mode and info are passed separately and not checked against each other, so the caller must give
/// a matching pair.
/// </summary>
internal sealed class TestChapterRoot(int mode, BattleModeInfo info) : IBattleChapterRoot
{
    public int mode { get; } = mode;
    public BattleModeInfo modeObj { get; } = info;
    public ISimpleChapterDataRoot? dataRoot => null;
    public bool hasChapterReward { get; set; }
}

/// <summary>A chapter's progress as the battle reads it.</summary>
internal sealed class TestChapterData(ISimpleChapterConfig config, int mode) : ISimpleChapterData
{
    public int id => config.id;
    public bool lockStatus => false;
    public bool passStatus => false;
    public bool unlockStatus => true;
    public int passed => 0;
    public int status => 1;
    public int stage => 0;
    public int maxStageOfCurRun => 0;
    public int maxStage { get; set; }
    public int actualMaxStage => 0;
    /// <summary>
    /// The one value that the battle's calls change here; the other progress methods have empty
    /// bodies or return false.
    /// </summary>
    public int battleCount { get; private set; }
    public ISimpleChapterData? prev { get; set; }
    public ISimpleChapterData? next { get; set; }
    public ISimpleChapterConfig con => config;
    public int mode { get; set; } = mode;
    public string progress => "";
    public string url => "";
    public float time => 0f;
    public string name => "chapter";
#pragma warning disable CS0067
    /// <summary>
    /// Declared because the interface asks for them and never raised, which is why the unused-event
    /// warning is switched off around them.
    /// </summary>
    public event Action? unlockAction;
    public event Action? passAction;
    public event Action? updateAction;
    public event Action? addBattleCountAction;
#pragma warning restore CS0067

    public void reset(int chapter, bool passed) { }

    /// <summary>
    /// Reports no change, as does pass, so lockStatus and passStatus keep their fixed values even
    /// after a won run.
    /// </summary>
    public bool unlock() => false;

    public bool pass() => false;

    public void updateParams(int stage, bool reset) { }

    public void addBattleCount() => battleCount++;

    public void onResetStage(int stage) { }

    public void setStatus(int status) { }

    public void updateTime(float time) { }

    public void updateFail(SimpleChapterPassParameters ps) { }
}

internal static class BattleEngine
{
    /// <summary>An engine of its own for one test, seeded so that draws repeat.</summary>
    public static Zenthra.Engine.EngineRuntime make()
    {
        var runtime = new Zenthra.Engine.EngineRuntime(
            new Zenthra.Engine.EngineOptions { Seed = 1 }
        );
        // Made current before it is returned, so whatever the caller constructs next finds this
        // engine.
        runtime.MakeCurrent();
        return runtime;
    }
}
