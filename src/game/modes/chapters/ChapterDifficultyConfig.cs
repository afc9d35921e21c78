using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A difficulty band: from its first stage (counted from 1) on, foes take these health and attack rates.</summary>
public sealed class ChapterDifficultyConfig : NSConfigObject, IChapterDifficultyConfig
{
    public int startStage { get; private set; }
    public float healthRate { get; private set; }
    public float attackRate { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        startStage = DictionaryConvert.intValue(parameters, "startStage", 0);
        healthRate = DictionaryConvert.floatValue(parameters, "healthRate", 0f);
        attackRate = DictionaryConvert.floatValue(parameters, "attackRate", 0f);
    }
}
