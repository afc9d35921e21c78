using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes.Chapters;

/// <summary>One stage of a chapter: its stage-table id as text, its difficulty phase and the stage row.</summary>
public sealed class ChapterStageConfig : IChapterStageConfig
{
    public ChapterStageConfig(string? id, int phase)
    {
        this.id = id;
        this.phase = phase;
    }

    public ChapterStageConfig(Dictionary<string, object?>? parameters)
        : this(
            DictionaryConvert.stringValue(parameters, "id", null),
            DictionaryConvert.intValue(parameters, "phase", 0)
        ) { }

    public string? id { get; }
    public int phase { get; }
    public StageConfig? stageConfig { get; set; }

    int IChapterStageConfig.id => ObjectConvert.toInt(id, 0);
    IStageConfig? IChapterStageConfig.stageConfig => stageConfig;
}
