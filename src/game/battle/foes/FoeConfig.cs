/*
 * Turns a parsed foe row into typed sections and answers lookups by stage, name and rage.
 * initializeByParameters fills the dictionaries through readFamilies, picks the stage 1 defaults
 * from them, and then derives the state list and the highest stage. The getters search the
 * dictionaries and fall back to those defaults, so they give null only when the default is missing
 * too.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes;

/// <summary>
/// One kind of foe: its body, its movement, attack, rest and keep sections per stage (with rage sets), and its
/// death, skin, hurt, counter, rage, stage-change and opening sections. Built once and shared by every foe of the kind.
/// </summary>
public sealed partial class FoeConfig : NSConfigObject
{
    /// <summary>The states every foe has, in this order.</summary>
    public static readonly string[] StateTypes =
    [
        "FoePrepare",
        "FoeMove",
        "FoeAttack",
        "FoeTransform",
        "FoeRetransform",
        "FoeDeath",
        "FoeDull",
        "FoeRagePrepare",
        "FoeRageOver",
        "FoeLeave",
        "FoeSuicide",
        "FoeHitDeath",
        "FoeRelationKeep",
        "FoeKeep",
    ];

    public FoeBasicConfig basic { get; private set; } = new();
    public Dictionary<int, FoeMoveConfig> moveConfigs { get; private set; } = new();
    public Dictionary<int, Dictionary<string, FoeAttackConfig>> attackConfigs
    {
        get;
        private set;
    } = new();
    public Dictionary<int, FoeMoveConfig> rageMoveConfigs { get; private set; } = new();
    public Dictionary<int, Dictionary<string, FoeAttackConfig>> rageAttackConfigs
    {
        get;
        private set;
    } = new();
    public Dictionary<int, Dictionary<string, FoeDullConfig>> dullConfigs { get; private set; } =
        new();
    public Dictionary<int, Dictionary<string, FoeKeepConfig>> keepConfigs { get; private set; } =
        new();
    public FoeDeathConfig death { get; private set; } = new();
    public FoeSpineConfig spine { get; private set; } = new();
    public FoeHurtConfig hurt { get; private set; } = new();
    public FoeCounterConfig counter { get; private set; } = new();
    /// <summary>
    /// Stays null when the row has no such section, so readers must check it; the same holds for
    /// convert.
    /// </summary>
    public FoeRageConfig? rage { get; private set; }
    public FoeConvertConfig? convert { get; private set; }
    public int maxStage { get; private set; } = 1;
    public Dictionary<int, FoePrepareConfig> prepare { get; private set; } = new();
    /// <summary>
    /// This and the three below are the plain stage 1 entries, the last resort of the getters.
    /// </summary>
    public FoeMoveConfig? moveConfig { get; private set; }
    public FoeAttackConfig? attackConfig { get; private set; }
    public FoeDullConfig? dullConfig { get; private set; }
    public FoeKeepConfig? keepConfig { get; private set; }
    public string[] stateTypes { get; private set; } = StateTypes;

    public bool isChest => basic.character == FoeCharacter.Chest;
    public bool isFat => FoeCharacter.FatMinionList.Contains(basic.character);
    public bool isBoss => basic.job == FoeJob.Boss;
    /// <summary>
    /// Near or far is judged by the default attack alone, whatever other attacks carry. A row
    /// without a default attack is neither.
    /// </summary>
    public bool isClose => attackConfig != null && attackConfig.bullet == null;
    public bool isFar => attackConfig != null && attackConfig.bullet != null;

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        LogUtils.Log("initialize.foeConfig.enemy id:" + id);
        basic = new FoeBasicConfig();
        basic.initialize(DictionaryConvert.dictionaryValue(p, "basic", null));
        // New dictionaries instead of additions to the old ones, so reading a second row leaves no
        // sections of the first.
        moveConfigs = new();
        rageMoveConfigs = new();
        attackConfigs = new();
        rageAttackConfigs = new();
        dullConfigs = new();
        keepConfigs = new();
        // Each key is offered to the families, "basic" and "death" included, which simply match
        // none. A value that is not a dictionary arrives there as a null tree.
        if (p != null)
            foreach (var pair in p)
                readFamilies(pair.Key, pair.Value as Dictionary<string, object?>);
        // The defaults can be picked only after the loop has filled the maps.
        moveConfig = moveConfigs.GetValueOrDefault(1);
        attackConfig = attackConfigs.GetValueOrDefault(1)?.GetValueOrDefault("attack");
        dullConfig = dullConfigs.GetValueOrDefault(1)?.GetValueOrDefault("dull");
        keepConfig = keepConfigs.GetValueOrDefault(1)?.GetValueOrDefault("keep");
        // A missing default is only logged and reading goes on, so moveConfig and attackConfig can
        // be null in a finished row.
        if (moveConfig == null)
            LogUtils.Warning("enemy id:" + id + ".move is null");
        if (attackConfig == null)
            LogUtils.Warning("enemy id:" + id + ".attack is null");
        death = DictionaryConvert.objectValue<FoeDeathConfig>(p, "death");
        spine = DictionaryConvert.objectValue<FoeSpineConfig>(p, "spine");
        hurt = DictionaryConvert.objectValue<FoeHurtConfig>(p, "hurt");
        counter = DictionaryConvert.objectValue<FoeCounterConfig>(p, "counter");
        rage = initializeConfig<FoeRageConfig>(p, "rage");
        convert = initializeConfig<FoeConvertConfig>(p, "convert");
        prepare = DictionaryConvert.objectDictValueByDict<FoePrepareConfig>(p, "prepare");
        // Needs basic, already read above, because the category is reached through its property
        // row.
        stateTypes = buildStateTypes(basic.categoryConfig);
        maxStage = highestStage();
    }

    /// <summary>
    /// A miss goes straight to the plain stage 1 movement: in a rage at stage 2 without a rage
    /// section, "stage2move" is passed over and "move" is used.
    /// </summary>
    public FoeMoveConfig? getMoveConfig(int stage, bool isRage) =>
        (isRage ? rageMoveConfigs : moveConfigs).GetValueOrDefault(stage) ?? moveConfig;

    /// <summary>A rage lookup that misses falls back to the row's default attack, not to the plain set.</summary>
    public FoeAttackConfig? getAttackConfig(int stage, string? key, bool isRage)
    {
        // Unlike rest and keep, a stage without attacks does not search stage 1 by name: asking
        // for "attack2" there gives the default "attack", even if stage 1 has an "attack2".
        var stages = isRage ? rageAttackConfigs : attackConfigs;
        if (
            key != null
            && stages.TryGetValue(stage, out Dictionary<string, FoeAttackConfig>? named)
            && named.TryGetValue(key, out FoeAttackConfig? found)
        )
            return found;
        return attackConfig;
    }

    /// <summary>
    /// Tries the stage's entry, then the default "dull"; a null key goes directly to the default.
    /// </summary>
    public FoeDullConfig? getDullConfig(int stage, string? key) =>
        named(dullConfigs, stage, key) ?? dullConfig;

    public FoeKeepConfig? getKeepConfig(int stage, string? key) =>
        named(keepConfigs, stage, key) ?? keepConfig;

    // A stage without a map of its own reads stage 1's.
    private static T? named<T>(
        Dictionary<int, Dictionary<string, T>> stages,
        int stage,
        string? key
    )
        where T : class
    {
        // Stage 1 stands in only for a stage with no map at all. If stage 2 has "dull" but not
        // "dull2", asking for "dull2" yields null here and the caller's default, not stage 1's
        // "dull2".
        if (!stages.TryGetValue(stage, out Dictionary<string, T>? map))
            stages.TryGetValue(1, out map);
        return map != null && key != null ? map.GetValueOrDefault(key) : null;
    }

    private static T? initializeConfig<T>(Dictionary<string, object?>? p, string key)
        where T : NSConfigObject, new()
    {
        // Absence is kept apart from emptiness: no section gives null, while an empty one still
        // makes a record.
        Dictionary<string, object?>? tree = DictionaryConvert.dictionaryValue(p, key, null);
        if (tree == null)
            return null;
        T record = new();
        record.initialize(tree);
        return record;
    }

    private static string[] buildStateTypes(FoeCategoryConfig? category)
    {
        // Hands out the static array itself, shared between rows, so callers must not write to it.
        if (category == null || category.State.Count == 0)
            return StateTypes;
        // Works on a copy to leave the shared list unchanged. The category's names follow the
        // standard ones, and a name present in both appears twice.
        var names = new List<string>(StateTypes);
        foreach (var pair in category.State)
            names.Add(pair.Value);
        return names.ToArray();
    }

    // Maps with a single stage do not count, even a stage above 1; the rage, rest and keep sets never do.
    private int highestStage()
    {
        // With "move" and "stage3move" the answer is 3; with "stage3move" as the sole movement and
        // one stage of attacks it stays 1.
        int stage = 1;
        if (moveConfigs.Count >= 2)
            foreach (int key in moveConfigs.Keys)
                stage = Math.Max(stage, key);
        if (attackConfigs.Count >= 2)
            foreach (int key in attackConfigs.Keys)
                stage = Math.Max(stage, key);
        return stage;
    }
}
