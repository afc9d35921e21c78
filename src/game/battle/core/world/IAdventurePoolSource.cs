namespace Zenthra.Battle.Core.World;

/// <summary>The adventure rule of a battle: which adventure pool a stage draws from.</summary>
public interface IAdventurePoolSource
{
    /// <summary>The pool for a stage, or null when it has none.</summary>
    object? getPoolData(int stageId);

    /// <summary>
    /// The adventure a pool offers: the one still waiting for an answer when the run was left, else a fresh draw,
    /// which then waits in the run's record until <see cref="adventureAnswered"/>.
    /// </summary>
    object? offerAdventure(object pool);

    /// <summary>The offer shown was answered: the next one is drawn afresh.</summary>
    void adventureAnswered();
}
