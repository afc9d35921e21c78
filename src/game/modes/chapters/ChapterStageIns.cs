using Zenthra.Battle.Core.World;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes.Chapters;

/// <summary>A chapter stage as one run plays it, with the foe health and attack factors of that run.</summary>
public sealed class ChapterStageIns : IChapterStageIns
{
    public ChapterStageIns(
        ChapterStageConfig config,
        string? id,
        int phase,
        float healthRate,
        float attackRate
    )
    {
        this.config = config;
        this.id = id;
        this.phase = phase;
        this.healthRate = healthRate;
        this.attackRate = attackRate;
    }

    public string? id { get; }
    public int phase { get; }
    public float healthRate { get; set; }
    public float attackRate { get; private set; }
    public ChapterStageConfig config { get; private set; }

    IChapterStageConfig IChapterStageIns.config => config;
    int IChapterStageIns.id => ObjectConvert.toInt(id, 0);

    /// <summary>Swaps in another stage and factors; the id and phase stay.</summary>
    public void reload(ChapterStageConfig config, float healthRate, float attackRate)
    {
        this.config = config;
        this.healthRate = healthRate;
        this.attackRate = attackRate;
    }
}
