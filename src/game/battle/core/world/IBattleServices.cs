using System.Collections.Generic;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Rewards;

namespace Zenthra.Battle.Core.World;

/// <summary>
/// What the battle reaches of the game state beyond its own tables: chapter progress, saved runs, leaderboards,
/// duels, the daily activity, the race, adventures and the player's hero.
/// </summary>
public interface IBattleServices
{
    /// <summary>Server time in seconds.</summary>
    double serverTime { get; }

    int getCurrentChapter(int mode);

    /// <summary>The hero's localised line before a run of the chapter; empty when there is none.</summary>
    string getChapterDialogue(int chapterId, Zenthra.Data.Modes.BattleModeInfo? modeInfo);

    // Stages.
    IChapterStageIns createChapterStageIns(
        IChapterStageConfig row,
        float healthRate,
        float attackRate
    );

    IStageIns createStageIns(BattleObject battle, IStageConfig? config, IChapterStageIns row);

    /// <summary>A duel chapter's stage rows: one stage with one wave of the current boss.</summary>
    IReadOnlyList<IChapterStageConfig>? generateDuelStages(IBattleChapterConfig config);

    /// <summary>Raises the endless mode's best passed stage to at least this one.</summary>
    void raiseEndlessMaxPassStage(int stage);

    // The hero.
    /// <summary>The equipment of the player's current loadout, by slot.</summary>
    IReadOnlyDictionary<int, IWornEquipment>? loadoutEquipments { get; }

    /// <summary>One of the player's owned weapons (category 1) drawn at random, or null.</summary>
    IWornEquipment? randomOwnedWeapon();

    // Chapter progress and results.
    void updateChapterTime(IBattleChapterRoot root, ISimpleChapterData data, float time);

    void addChapterBattleCount(IBattleChapterRoot root, ISimpleChapterData data);

    void saveChapterAction(int mode);

    void passChapterByRank(
        int mode,
        int id,
        int level,
        double levelTime,
        int duration,
        double time,
        bool noHurt
    );

    void setEndlessActualPassStage(int stage);

    /// <summary>The current duel period, or null when none runs.</summary>
    int? currentDuelPeriod { get; }

    void recordDuelDamage(double damage);

    /// <summary>The run's chapter reward by share type, rolled and saved; null outside main chapters.</summary>
    Dictionary<string, Dictionary<string, double>>? getChapterReward(ISimpleChapterData? data);

    // Saved runs.
    IBattleRecord addRecordData(IBattleChapterConfig config);

    void recordStart(IBattleRecord record, BattleObject battle);

    IRecordBookData? createRecordBookData(IBattleRecord record);

    void recordBookStart(IRecordBookData book, BattleObject battle);

    IRecordHeroData? createRecordHeroData(IBattleRecord record);

    void recordHeroStart(IRecordHeroData hero);

    void reloadHeroByRecord(Hero hero, IRecordHeroData part);

    void recordParameters();

    void recordHero();

    void recordRevive();

    void recordHeroParameters();

    void recordStop(IBattleRecord record);

    // Daily activity and race.
    bool dailyActUnlocked { get; }

    int dailyActAvailableExp { get; }

    string? dailyActExpKey { get; }

    void raiseDailyActGetExpInBattle(int exp, bool inBattle);

    int racePeriod { get; }

    string? raceScoreKey { get; }

    bool raceCanGetScore(int chapterId);

    /// <summary>The limited buff that lets the player choose automatic book selection is on.</summary>
    bool autoModeOpen { get; }

    /// <summary>The skill-book system as the battle's offers use it.</summary>
    IBattleBooks? books { get; }

    // Adventures.
    /// <summary>The saved state of an adventure pool, or null when the pool has none.</summary>
    object? getAdventurePool(int id);

    /// <summary>The next adventure of a pool that <see cref="getAdventurePool"/> gave; the draw is saved.</summary>
    object? getAdventureConfig(object pool);

    /// <summary>The adventure table's reward list of one chapter reward id, or null.</summary>
    SimpleRewardListConfigByProtobuf? getAdventureRewardByChapter(int id);

    /// <summary>A dialogue's own reward: the reward row's book list and its rewards; both null for an unknown id.</summary>
    (IReadOnlyList<int>? bookList, SimpleRewardListConfig? rewards) getAdventureRewardByRewardId(
        int rewardId
    );
}
