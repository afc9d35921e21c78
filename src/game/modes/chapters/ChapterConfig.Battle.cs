using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Data.Modes;

namespace Zenthra.Modes.Chapters;

// How the battle sees a chapter row.
public partial class ChapterConfig : IBattleChapterConfig, IRoomChapter
{
    private IReadOnlyDictionary<string, IChapterEventRuleConfig>? _battleEventRule;

    object? IBattleChapterConfig.expRule => expRule;
    object? IBattleChapterConfig.heartRule => heartRule;
    object? IBattleChapterConfig.adventureRule => adventureRule;
    object? IBattleChapterConfig.chestRewardRule => chestRewardRule;
    object? IBattleChapterConfig.enemyAttackRule => enemyAttackRule;
    IChapterModeConfig IBattleChapterConfig.mode => mode;
    IReadOnlyList<IChapterStageConfig> IBattleChapterConfig.csConfigs => csConfigs;

    IReadOnlyList<IChapterDifficultyConfig> IBattleChapterConfig.difficultyConfigs =>
        (IReadOnlyList<IChapterDifficultyConfig>?)difficultyConfigs
        ?? Array.Empty<IChapterDifficultyConfig>();

    IReadOnlyDictionary<string, IChapterEventRuleConfig>? IBattleChapterConfig.eventRule
    {
        get
        {
            if (eventRule == null)
                return null;
            if (_battleEventRule == null)
            {
                var view = new Dictionary<string, IChapterEventRuleConfig>(eventRule.Count);
                foreach (KeyValuePair<string, ChapterEventRuleConfig> entry in eventRule)
                    view[entry.Key] = entry.Value;
                _battleEventRule = view;
            }
            return _battleEventRule;
        }
    }

    // Endless floors take their foe attack from the mode's fixed power line; other modes the band rates.
    (float healthRate, float attackRate) IBattleChapterConfig.getDifficultyParams(
        int stageIndex,
        int mode
    )
    {
        if (mode != BattleMode.Endless)
            return getDifficultyParams(stageIndex);
        BasicSetChapterConfig? row = basicSetRow(mode);
        return getDifficultyParamsByCal(
            stageIndex,
            row == null ? null : index => row.getAttackByFix(index).value
        );
    }

    ChapterHealthBudget? IBattleChapterConfig.getHealthBudget(int mode) =>
        getHealthBudget(basicSetRow(mode), mode);

    private static BasicSetChapterConfig? basicSetRow(int mode) =>
        BasicSetDataHandler.Instance.configRoot?.getChapterConfig(
            mode,
            BasicSetConfigRoot.NotFound
        );

    /// <summary>
    /// The foe health budget of a chapter whose difficulty list asks for it ("cal"): the mode's power value, the
    /// band set it is shared out by and the chapter's health rate; null when any of them is missing.
    /// </summary>
    public ChapterHealthBudget? getHealthBudget(BasicSetChapterConfig? row, int mode)
    {
        if (difficultyListConfig is not { healthType: "cal" } list || row == null)
            return null;
        float budget;
        if (list.healthId > 0 && row.getAttackByFix(list.healthId) is (float byId, true))
            budget = byId;
        else if (row.getAttackByFix(id) is (float byChapter, true))
            budget = byChapter;
        else
            return null;
        BasicSetChapterDifficultyConfigRoot? bands = null;
        if (!string.IsNullOrEmpty(list.calKey))
            bands = row.Difficulty.GetValueOrDefault(list.calKey);
        bands ??= row.Difficulty.GetValueOrDefault(selectorKey);
        bands ??= row.Difficulty.GetValueOrDefault(fallbackKey);
        // A band set is shared out band for band: one of another length does not fit this chapter.
        if (bands == null || bands.Difficulty.Count != list.difficultyConfigs.Count)
            return null;
        var result = new ChapterHealthBudget
        {
            budget = budget,
            healthFactor = row.getHeathRate(
                mode,
                id,
                (IBasicSetChapters?)_root ?? NoChapters.Instance
            ),
        };
        foreach (BasicSetChapterDifficultyConfig band in bands.Difficulty)
            result.bands.Add(new BudgetBand(band.StartStage, band.HealthRate, band.AttackRate));
        return result;
    }

    private sealed record BudgetBand(int startStage, float healthRate, float attackRate)
        : IChapterDifficultyConfig;

    // A row read without its table knows no neighbours: every chapter-dependent rate stays 1.
    private sealed class NoChapters : IBasicSetChapters
    {
        public static readonly NoChapters Instance = new();

        public bool hasChapter(int chapterId) => false;

        public string difficultyKey(int chapterId) => "normal";

        public bool isSurvival(int chapterId) => false;
    }
}
