using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The difficulty bands of one selector, by ascending first stage, with how foe health is worked out.</summary>
public sealed class ChapterDifficultyListConfig : NSConfigObject
{
    public List<ChapterDifficultyConfig> difficultyConfigs { get; private set; } = new();

    /// <summary>"cal" recomputes foe health from the basic-set table.</summary>
    public string? healthType { get; private set; }
    public string? calKey { get; private set; }
    public int healthId { get; private set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        difficultyConfigs = DictionaryConvert.objectListValue<ChapterDifficultyConfig>(
            parameters,
            "difficulty"
        );
        // A stable sort keeps file order among bands that start together.
        List<ChapterDifficultyConfig> sorted = new(difficultyConfigs.Count);
        foreach (ChapterDifficultyConfig band in difficultyConfigs)
        {
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].startStage > band.startStage)
                at--;
            sorted.Insert(at, band);
        }
        difficultyConfigs = sorted;
        healthType = DictionaryConvert.stringValue(parameters, "healthType", null);
        calKey = DictionaryConvert.stringValue(parameters, "calKey", null);
        healthId = DictionaryConvert.intValue(parameters, "healthId", 0);
    }
}
