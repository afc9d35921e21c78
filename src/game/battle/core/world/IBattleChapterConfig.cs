using System.Collections.Generic;
using Zenthra.Data.Chapters;

namespace Zenthra.Battle.Core.World;

/// <summary>The chapter row a battle plays: its stages, difficulty, mode rule and the rule skills it switches on.</summary>
public interface IBattleChapterConfig : ISimpleChapterConfig
{
    bool isDuel { get; }
    object? expRule { get; }
    object? heartRule { get; }
    object? adventureRule { get; }
    object? chestRewardRule { get; }
    object? enemyAttackRule { get; }

    /// <summary>The NPC event rules by key ("gz", "bz", "xtj"); null without an event rule.</summary>
    IReadOnlyDictionary<string, IChapterEventRuleConfig>? eventRule { get; }

    IChapterModeConfig mode { get; }
    IReadOnlyList<IChapterStageConfig> csConfigs { get; }
    IReadOnlyList<IChapterDifficultyConfig> difficultyConfigs { get; }
    float difficultyRate { get; }

    /// <summary>Foe health and attack rates of a normal chapter's stage (from 0), by the rules of the battle mode.</summary>
    (float healthRate, float attackRate) getDifficultyParams(int stageIndex, int mode);

    /// <summary>The health budget of this chapter in that mode, or null when its foes take the band rates.</summary>
    ChapterHealthBudget? getHealthBudget(int mode);
}
