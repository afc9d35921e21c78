using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>How a chapter is fought: normal, survival or duel, in an open field or an arena of a given width.</summary>
public sealed class ChapterModeConfig : NSConfigObject, IChapterModeConfig
{
    public const string Survival = "survival";
    public const string Duel = "duel";

    public string? type { get; private set; }

    /// <summary>Arena width centred on the start point; 0 is an open field.</summary>
    public float range { get; private set; }
    public List<ChapterModeStageConfig> stage { get; private set; } = new();
    public List<ChapterModeDuelStageConfig> duelStage { get; private set; } = new();

    /// <summary>Seconds a duel lasts.</summary>
    public float duration { get; private set; }

    IReadOnlyList<IChapterModeStageConfig> IChapterModeConfig.stage => stage;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        type = DictionaryConvert.stringValue(parameters, "type", null);
        range = DictionaryConvert.floatValue(parameters, "range", 0f);
        stage = DictionaryConvert.objectListValue<ChapterModeStageConfig>(parameters, "stage");
        duelStage = DictionaryConvert.objectListValue<ChapterModeDuelStageConfig>(
            parameters,
            "duelStage"
        );
        duration = DictionaryConvert.floatValue(parameters, "duration", 0f);
    }
}
