namespace Zenthra.Battle.Core.World;

/// <summary>The part of a stage row the battle reads.</summary>
public interface IStageConfig
{
    int id { get; }

    /// <summary>The summed health of all foes of the stage.</summary>
    double totalEnemyHealth { get; }
}
