using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>
/// A group's own copy of its wave's chapter stage instance, taken when the group starts, so that later changes to
/// the stage's rates do not reach foes of groups already running.
/// </summary>
public sealed class ChapterStageInsCopy : IChapterStageIns
{
    public ChapterStageInsCopy(IChapterStageIns source)
    {
        config = source.config;
        id = source.id;
        phase = source.phase;
        healthRate = source.healthRate;
        attackRate = source.attackRate;
    }

    public IChapterStageConfig config { get; }
    public int id { get; }
    public int phase { get; }
    public float healthRate { get; set; }
    public float attackRate { get; }
}
