namespace Zenthra.Battle.Core.World;

/// <summary>A chapter stage row as one run plays it, with the foe health and attack rates of that run.</summary>
public interface IChapterStageIns
{
    IChapterStageConfig config { get; }
    int id { get; }
    int phase { get; }
    float healthRate { get; set; }
    float attackRate { get; }
}
