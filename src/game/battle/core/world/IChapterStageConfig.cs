namespace Zenthra.Battle.Core.World;

/// <summary>One stage row of a chapter: its id, its survival phase (from 1) and the stage it plays.</summary>
public interface IChapterStageConfig
{
    int id { get; }
    int phase { get; }
    IStageConfig? stageConfig { get; }
}
