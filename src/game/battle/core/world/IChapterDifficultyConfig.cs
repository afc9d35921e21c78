namespace Zenthra.Battle.Core.World;

/// <summary>A difficulty band of a chapter: the first stage it covers and the foe health and attack rates.</summary>
public interface IChapterDifficultyConfig
{
    int startStage { get; }
    float healthRate { get; }
    float attackRate { get; }
}
