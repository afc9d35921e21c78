using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Hosting;

/// <summary>A chapter stage as one run plays it, for stage rows that are not the chapter table's own.</summary>
public sealed class HostedChapterStageIns(
    IChapterStageConfig config,
    float healthRate,
    float attackRate
) : IChapterStageIns
{
    public IChapterStageConfig config { get; } = config;
    public int id => config.id;
    public int phase => config.phase;
    public float healthRate { get; set; } = healthRate;
    public float attackRate { get; } = attackRate;
}
