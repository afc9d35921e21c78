using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Data.Chapters;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Modes.Chapters;

/// <summary>One chapter of a mode: its look, its stages with their difficulty, its rules and its reward links.</summary>
public partial class ChapterConfig : SimpleChapterConfig
{
    public const int DefaultBgId = 1;
    public const int MaxBountyIcons = 3;

    public int bgId { get; private set; } = DefaultBgId;
    public string tips { get; private set; } = "";
    public ChapterModeConfig mode { get; private set; } = new();

    /// <summary>Open from the start.</summary>
    public bool unlock { get; private set; }

    /// <summary>Bits over the <see cref="ChapterOption"/> values.</summary>
    public int option { get; private set; }
    public List<ChapterStageConfig> csConfigs { get; private set; } = new();
    public List<ChapterDifficultyConfig>? difficultyConfigs { get; private set; }
    public ChapterDifficultyListConfig? difficultyListConfig { get; private set; }

    // The table the row was read with; the health rates by chapter look at its neighbours.
    private ChapterConfigRoot? _root;
    public OrderedDictionary<string, ChapterEventRuleConfig>? eventRule { get; private set; }
    public ChapterExpRuleConfig? expRule { get; private set; }
    public ChapterHeartRuleConfig? heartRule { get; private set; }
    public List<ChapterAdventureRuleSequenceConfig>? adventureRule { get; private set; }
    public ChapterBossRewardRuleConfig? bossRewardRule { get; private set; }
    public ChapterChestRewardRuleConfig? chestRewardRule { get; private set; }
    public int passRewardId { get; private set; }

    /// <summary>Up to three foe characters shown for an endless chapter.</summary>
    public List<int> bountyEnemyIcon { get; private set; } = new();
    public ChapterEnemyAttackRuleConfig? enemyAttackRule { get; private set; }
    public float difficultyRate { get; private set; }
    public ChapterCheckRuleConfig? checkRule { get; private set; }
    public List<ChapterStageTimeConfig> stageTime { get; private set; } = new();

    public override bool isSurvival => hasOption(ChapterOption.Survival);
    public bool isDuel => hasOption(ChapterOption.Duel);

    /// <summary>The key of this row's entries in the shared per-chapter tables.</summary>
    public string selectorKey => id.ToString(CultureInfo.InvariantCulture);
    public string fallbackKey => isSurvival ? ChapterModeConfig.Survival : "normal";

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        if (DictionaryConvert.stringValue(parameters, "name", null) == null)
            name = string.Format(CultureInfo.InvariantCulture, "第{0}章", id);
        bgId = DictionaryConvert.intValue(parameters, "bgId", DefaultBgId);
        tips = DictionaryConvert.stringValue(parameters, "tips", null) ?? "";
        unlock = DictionaryConvert.boolValue(parameters, "unlock", false);
        difficultyRate = DictionaryConvert.floatValue(parameters, "difficultyRate", 0f);
        mode = DictionaryConvert.objectValue<ChapterModeConfig>(parameters, "mode");
        option = 0;
        adventureRule = readAdventureBands(parameters);
        bossRewardRule = optional<ChapterBossRewardRuleConfig>(parameters, "bossRewardRule");
        chestRewardRule = optional<ChapterChestRewardRuleConfig>(parameters, "chestRewardRule");
        enemyAttackRule = optional<ChapterEnemyAttackRuleConfig>(parameters, "enemyAttackRule");
        passRewardId = DictionaryConvert.intValue(parameters, "passReward", 0);
        if (mode.type == ChapterModeConfig.Survival)
            addOption(ChapterOption.Survival);
        else if (mode.type == ChapterModeConfig.Duel)
            addOption(ChapterOption.Duel);
        checkRule = optional<ChapterCheckRuleConfig>(parameters, "checkRule");
    }

    private static T? optional<T>(Dictionary<string, object?>? parameters, string key)
        where T : Zenthra.Foundation.Records.NSConfigObject, new() =>
        DictionaryConvert.dictionaryValue(parameters, key, null) == null
            ? null
            : DictionaryConvert.objectValue<T>(parameters, key);

    // The bands tile the attack line upward from the lowest minValue: each ends where the next begins.
    private static List<ChapterAdventureRuleSequenceConfig>? readAdventureBands(
        Dictionary<string, object?>? parameters
    )
    {
        if (DictionaryConvert.listValue(parameters, "adventureRule", null) == null)
            return null;
        List<ChapterAdventureRuleSequenceConfig> bands =
            DictionaryConvert.objectListValue<ChapterAdventureRuleSequenceConfig>(
                parameters,
                "adventureRule"
            );
        bands.Sort((a, b) => a.minValue.CompareTo(b.minValue));
        for (int i = 0; i < bands.Count; i++)
            bands[i].maxValue = i + 1 < bands.Count ? bands[i + 1].minValue : double.MaxValue;
        return bands;
    }

    /// <summary>Links the row to the table's shared entries and lays out its stages; the table calls it once.</summary>
    public void reload(ChapterConfigRoot root)
    {
        _root = root;
        passReward = root.passReward.GetValueOrDefault(passRewardId);
        bossRewardRule?.reload(root);
        chestRewardRule?.reload(root);
        if (select(root.difficultyConfigs) is { } difficulty)
        {
            difficultyListConfig = difficulty;
            difficultyConfigs = difficulty.difficultyConfigs;
        }
        if (select(root.eventRule) is { } events)
            eventRule = events.eventRule;
        if (select(root.expRule) is { } exp)
            expRule = exp.expRule;
        if (select(root.heartRule) is { } hearts)
            heartRule = hearts.heartRule;
        csConfigs = new List<ChapterStageConfig>();
        if (select(root.stageRule) is { } stages)
        {
            foreach (ChapterStageRuleConfig run in stages.stageRule)
            {
                for (int i = run.startIndex; i <= run.stopIndex; i++)
                {
                    string stageId = root.stageIdOf(id, i);
                    csConfigs.Add(
                        new ChapterStageConfig(stageId, run.phase)
                        {
                            stageConfig = root.stageConfigRoot?.getConfig(
                                ObjectConvert.toInt(stageId, 0)
                            ),
                        }
                    );
                }
            }
        }
        max = csConfigs.Count;
        if (root.mode == Zenthra.Data.Modes.BattleMode.Endless)
            bountyEnemyIcon = bountyIcons();
        stageTime = root.stageTime;
    }

    /// <summary>The entry of this row in a per-chapter table: its own id first, else the mode's fallback.</summary>
    public T? select<T>(IReadOnlyDictionary<string, T> entries)
        where T : class =>
        entries.GetValueOrDefault(selectorKey) ?? entries.GetValueOrDefault(fallbackKey);

    // The first foe of each group of every stage's first wave, distinct, at most three.
    private List<int> bountyIcons()
    {
        var icons = new List<int>();
        foreach (ChapterStageConfig stage in csConfigs)
        {
            List<WaveConfigObject>? waves = stage.stageConfig?.waveCons;
            if (waves is not { Count: > 0 } || waves[0].config is not { } wave)
                continue;
            foreach (GroupConfigObject group in wave.groupObjs)
            {
                if (icons.Count >= MaxBountyIcons)
                    return icons;
                if (group.config is not { enemyGroups.Count: > 0 } groupConfig)
                    continue;
                var foes = groupConfig.enemyGroups[0].enemyGroupObjs;
                if (foes.Count == 0 || foes[0].config is not { } foe)
                    continue;
                int character = foe.basic.character;
                if (!icons.Contains(character))
                    icons.Add(character);
            }
        }
        return icons;
    }

    /// <summary>The highest boss-purse entry a chapter's entry screen lists; the larger ones are the rare draws.</summary>
    public const int ShownBossEntries = 5;

    /// <summary>
    /// Adds what an entry screen lists as a run's pay: the pass rewards open at the start and the boss purse's
    /// small entries (keys up to <see cref="ShownBossEntries"/>).
    /// </summary>
    public void addShownRewards(SimpleRewardListConfig list)
    {
        if (passReward is { } pass)
            list.addList(pass.getRewardConfig(0));
        if (bossRewardRule?.reward is not { } boss)
            return;
        foreach (var (key, entry) in boss.Reward)
            if (key <= ShownBossEntries)
                list.addList(ChapterRewardLists.listOf(entry));
    }

    /// <summary>Foe health and attack factors of the stage at that position of the run (from 0).</summary>
    public (float healthRate, float attackRate) getDifficultyParams(int stageIndex)
    {
        ChapterDifficultyConfig? band = bandAt(stageIndex);
        return band == null
            ? (0f, 0f)
            : (band.healthRate * difficultyRate, band.attackRate * difficultyRate);
    }

    /// <summary>As <see cref="getDifficultyParams(int)"/>, with the attack from a fixed per-chapter attack value when given.</summary>
    public (float healthRate, float attackRate) getDifficultyParamsByCal(
        int stageIndex,
        Func<int, float>? attackByFix
    )
    {
        if (attackByFix == null)
            return getDifficultyParams(stageIndex);
        ChapterDifficultyConfig? band = bandAt(stageIndex);
        if (band == null)
            return (0f, 0f);
        return (band.healthRate * difficultyRate, attackByFix(id) / 100f * band.attackRate);
    }

    // The last band starting at or before the stage number; bands are sorted by their first stage.
    private ChapterDifficultyConfig? bandAt(int stageIndex)
    {
        ChapterDifficultyConfig? found = null;
        if (difficultyConfigs == null)
            return null;
        foreach (ChapterDifficultyConfig band in difficultyConfigs)
        {
            if (band.startStage > stageIndex + 1)
                break;
            found = band;
        }
        return found;
    }

    /// <summary>Pacing seconds of a stage number (from 1); 0 when no record covers it.</summary>
    public float getStageTime(int stage)
    {
        foreach (ChapterStageTimeConfig record in stageTime)
        {
            if (record.covers(stage))
                return record.time;
        }
        return 0f;
    }

    public void addOption(int o) => option |= 1 << (o & 31);

    public void removeOption(int o) => option &= ~(1 << (o & 31));

    public bool hasOption(int o) => (option & (1 << (o & 31))) != 0;

    public void clearOption() => option = 0;
}
