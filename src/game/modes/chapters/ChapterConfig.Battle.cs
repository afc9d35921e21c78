using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;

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

    // The fixed per-chapter attack of the basic-set table is not loaded by this game, so every mode
    // takes the band rates.
    (float healthRate, float attackRate) IBattleChapterConfig.getDifficultyParams(
        int stageIndex,
        int mode
    ) => getDifficultyParams(stageIndex);

    // A health budget comes from the basic-set table; without it the band rates stand.
    ChapterHealthBudget? IBattleChapterConfig.getHealthBudget(int mode) => null;
}
