using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Adventures;
using Zenthra.Modes.Chapters;
using Zenthra.Modes.Records;
using Zenthra.Rewards;
using Zenthra.Systems.Books;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Hosting;

/// <summary>
/// The game state as the main screen's battle sees it. Stages are built from the stage table; the systems that do
/// not keep anything for the battle yet answer with the empty result the battle already handles.
/// </summary>
public sealed class GameBattleServices : IBattleServices
{
    private readonly Func<EducationData?> _data;
    private readonly Dictionary<int, ISimpleChapterDataRoot> _chapterRoots = new();
    private readonly EducationServices _clock = new();

    public GameBattleServices(Func<EducationData?> data) => _data = data;

    /// <summary>The record of the run under way, or null between runs.</summary>
    public RecordData? currentRecord { get; private set; }

    /// <summary>Remembers a mode's chapter progress, so the battle can ask which chapter is current.</summary>
    public void setChapterRoot(int mode, ISimpleChapterDataRoot? root)
    {
        if (root == null)
            _chapterRoots.Remove(mode);
        else
            _chapterRoots[mode] = root;
    }

    public double serverTime => _data()?.services.serverTime ?? _clock.serverTime;

    /// <summary>The mode's current chapter; a mode whose progress is not known yet starts at the first.</summary>
    public int getCurrentChapter(int mode)
    {
        ISimpleChapterDataRoot? root = _chapterRoots.GetValueOrDefault(mode);
        if (root == null && mode == BattleMode.Chapter)
            root = ChapterDataHandler.Instance.dataRoot;
        return root is { currentChapter: > 0 } known ? known.currentChapter : 1;
    }

    public string getChapterDialogue(int chapterId, BattleModeInfo? modeInfo) =>
        _data()?.getChapterDialogue(chapterId, modeInfo) ?? "";

    // Stages.

    public IChapterStageIns createChapterStageIns(
        IChapterStageConfig row,
        float healthRate,
        float attackRate
    ) =>
        row is ChapterStageConfig own
            ? new ChapterStageIns(own, own.id, own.phase, healthRate, attackRate)
            : new HostedChapterStageIns(row, healthRate, attackRate);

    /// <summary>
    /// A running stage over the stage row: the one the chapter stage links, else the stage table's row of the chapter
    /// stage's id. A chapter naming a stage that does not exist cannot be played, and says so.
    /// </summary>
    public IStageIns createStageIns(BattleObject battle, IStageConfig? config, IChapterStageIns row)
    {
        StageConfig? stage =
            config as StageConfig
            ?? StageDataHandler.Instance.configRoot?.getConfig(config?.id ?? row.config.id);
        if (stage == null)
            throw new InvalidOperationException(
                $"Chapter stage {row.config.id} names no row of the stage table."
            );
        return new StageIns(battle, stage, row);
    }

    /// <summary>The current duel period's boss battle, generated afresh for each run.</summary>
    public IReadOnlyList<IChapterStageConfig>? generateDuelStages(IBattleChapterConfig config) =>
        DuelRankDataHandler.Instance.dataRoot?.generate();

    /// <summary>The best floor of the current band rises as a run climbs it; it never falls within the band.</summary>
    public void raiseEndlessMaxPassStage(int stage)
    {
        if (_data() is not { endlessChapterDataRoot: { } root } data || stage <= root.maxPassStage)
            return;
        root.maxPassStage = stage;
        data.saveEndlessChapter();
    }

    // The hero.

    /// <summary>The pieces of loadout 1, by slot; the hero takes up these very pieces.</summary>
    public IReadOnlyDictionary<int, IWornEquipment>? loadoutEquipments
    {
        get
        {
            if (EquipmentDataHandler.Instance.dataRoot?.getSuit(1) is not { } suit)
                return null;
            var worn = new Dictionary<int, IWornEquipment>(suit.equipments.Count);
            foreach (var pair in suit.equipments)
                worn[pair.Key] = pair.Value;
            return worn;
        }
    }

    /// <summary>One of the player's owned weapons, chosen with equal chances, at the best quality owned of it.</summary>
    public IWornEquipment? randomOwnedWeapon()
    {
        if (EquipmentDataHandler.Instance.dataRoot is not { } root)
            return null;
        var owned = new List<EquipmentData>();
        foreach (EquipmentData data in root.dataList)
            if (data.config.category == EquipmentCategory.Weapon && data.currentMaxQuality > 0)
                owned.Add(data);
        EquipmentData? pick = ListConvert.getRandomOne(owned, false);
        return pick == null ? null : new EquipmentIns(pick, pick.currentMaxQuality);
    }

    // Chapter progress and results.

    /// <summary>A survival run's time is kept when it is the chapter's best, and the mode is saved.</summary>
    public void updateChapterTime(IBattleChapterRoot root, ISimpleChapterData data, float time)
    {
        if (_data() is { } state && root is SimpleChapterRootObject bundle)
            state.updateChapterTime(bundle, data, time);
        else
            data.updateTime(time);
    }

    /// <summary>A fresh run is counted: a duel toward its entry chest (saved at once), the tower on its root, any other chapter on itself.</summary>
    public void addChapterBattleCount(IBattleChapterRoot root, ISimpleChapterData data)
    {
        if (root.dataRoot is DuelChapterDataRoot duel)
        {
            duel.addBattleCount();
            _data()?.saveChapterAction(BattleMode.Duel);
            return;
        }
        if (root.dataRoot is EndlessChapterDataRoot endless)
        {
            endless.addBattleCount();
            return;
        }
        data.addBattleCount();
    }

    /// <summary>Marks the mode's chapter module for saving, as after an adventure draw written into it.</summary>
    public void saveChapterAction(int mode) => _data()?.saveChapterAction(mode);

    /// <summary>The run's result goes to the leaderboard of its mode; times are whole server seconds.</summary>
    public void passChapterByRank(
        int mode,
        int id,
        int level,
        double levelTime,
        int duration,
        double time,
        bool noHurt
    ) => _data()?.passChapterByRank(mode, id, level, (int)levelTime, duration, (int)time, noHurt);

    /// <summary>The floors the endless run cleared in total, kept for the leaderboard.</summary>
    public void setEndlessActualPassStage(int stage) => _data()?.setEndlessActualPassStage(stage);

    public int? currentDuelPeriod => DuelRankDataHandler.Instance.dataRoot?.curr?.period;

    public void recordDuelDamage(double damage) => _data()?.recordDuelDamage(damage);

    /// <summary>The run's rolled reward by share kind ("stage", "boss", "adventure"), or null for a mode without one.</summary>
    public Dictionary<string, Dictionary<string, double>>? getChapterReward(
        ISimpleChapterData? data
    )
    {
        if (data == null || _data()?.getChapterReward(data) is not { } rolled)
            return null;
        var shares = new Dictionary<string, Dictionary<string, double>>();
        foreach (var kind in rolled)
            shares[kind.Key] = new Dictionary<string, double>(kind.Value);
        return shares;
    }

    // Saved runs: kept in the record module, so a run cut short can be continued after a restart.

    public IBattleRecord addRecordData(IBattleChapterConfig config)
    {
        RecordData? record = _data()?.addRecordData(config);
        if (record == null)
        {
            record = new RecordData();
            record.reloadByConfig(config);
        }
        currentRecord = record;
        return record;
    }

    public void recordStart(IBattleRecord record, BattleObject battle)
    {
        if (record is not RecordData saved)
        {
            record.battleObject = battle;
            return;
        }
        if (_data() is { } data)
            data.recordStart(saved, battle);
        else
            saved.recordStart(battle);
    }

    public IRecordBookData? createRecordBookData(IBattleRecord record)
    {
        if (record is not RecordData saved)
            return null;
        var part = new RecordBookData();
        part.reloadByConfig(saved.config);
        return part;
    }

    public void recordBookStart(IRecordBookData book, BattleObject battle)
    {
        if (book is not RecordBookData part)
            return;
        if (_data() is { } data)
            data.recordBookStart(part, battle);
        else
            part.recordBookStart(battle);
    }

    public IRecordHeroData? createRecordHeroData(IBattleRecord record)
    {
        if (record is not RecordData saved)
            return null;
        var part = new RecordHeroData();
        part.reloadByConfig(saved.config);
        return part;
    }

    // The run plays the hero the player has selected.
    public void recordHeroStart(IRecordHeroData hero)
    {
        if (hero is not RecordHeroData part)
            return;
        EducationData? data = _data();
        HeroConfig? played = data?.heroDataRoot.getData(data.heroDataRoot.selectId)?.config;
        if (data != null)
            data.recordHeroStart(part, played);
        else
            part.heroId = played?.Id ?? 0;
    }

    /// <summary>Binds the hero's run-time data to its part of the record, then lets the hero load from it.</summary>
    public void reloadHeroByRecord(Hero hero, IRecordHeroData part)
    {
        if (hero.ins is not { } ins)
            return;
        if (part is RecordHeroData saved)
            saved.heroIns = ins;
        hero.reloadByRecord(part);
    }

    public void recordParameters() => _data()?.recordParameters();

    public void recordHero() => _data()?.saveRecordHero();

    public void recordRevive() => _data()?.recordRevive();

    public void recordHeroParameters() => _data()?.recordHeroParameters();

    /// <summary>The run is over: its record stays, no longer offered, until the chapter's next run replaces it.</summary>
    public void recordStop(IBattleRecord record)
    {
        if (record is RecordData saved)
        {
            if (_data() is { } data)
                data.recordStop(saved);
            else
                saved.recordStop();
        }
        if (ReferenceEquals(record, currentRecord))
            currentRecord = null;
    }

    // Daily activity and race.

    public bool dailyActUnlocked => _data()?.dailyActDataRoot?.isUnlock == true;

    public int dailyActAvailableExp =>
        _data()?.dailyActDataRoot?.expData.getCurrAvailableExp() ?? 0;

    public string? dailyActExpKey => _data()?.dailyActDataRoot?.currData.config.expKey;

    public void raiseDailyActGetExpInBattle(int exp, bool inBattle) =>
        _data()?.raiseDailyActGetExpInBattle(exp, inBattle);

    public int racePeriod => _data()?.raceDataRoot?.period ?? 0;

    public string? raceScoreKey => _data()?.raceDataRoot?.currData.scoreRewardKey;

    /// <summary>The race counts a run only while it is on and the chapter earns score this period.</summary>
    public bool raceCanGetScore(int chapterId) =>
        _data() is { raceActive: true } data && data.raceDataRoot!.canGetScore(chapterId);

    /// <summary>The automatic book choice is offered while the auto-mode buff is in force.</summary>
    public bool autoModeOpen => _data()?.isAutoModeInForce == true;

    private EducationBattleBooks? _books;

    /// <summary>The skill books, once their table is loaded.</summary>
    public IBattleBooks? books
    {
        get
        {
            if (_data() is not { } data || BookDataHandler.Instance.dataRoot == null)
                return null;
            if (_books == null || !_books.serves(data))
                _books = new EducationBattleBooks(data);
            return _books;
        }
    }

    // Adventures: a pool's state draws the pool's next adventure; a choice's reward id names a saved reward list.

    public object? getAdventurePool(int id) => _data()?.adventureDataRoot?.getData(id);

    public object? getAdventureConfig(object pool) =>
        pool is AdventurePoolData poolData && _data() is { } data
            ? data.getAdventureConfig(poolData)
            : null;

    public SimpleRewardListConfigByProtobuf? getAdventureRewardByChapter(int id) =>
        _data()?.adventureConfigRoot?.RewardByChapter.GetValueOrDefault(id);

    public (
        IReadOnlyList<int>? bookList,
        SimpleRewardListConfig? rewards
    ) getAdventureRewardByRewardId(int rewardId)
    {
        if (_data() is not { } data)
            return (null, null);
        var (state, rewards) = data.getAdventureRewardByRewardId(rewardId);
        return (state?.config.BookList, rewards);
    }
}
