namespace Zenthra.Battle.Core.World;

/// <summary>The adventure rule of a battle: which adventure pool a stage draws from.</summary>
public interface IAdventurePoolSource
{
    /// <summary>The pool for a stage, or null when it has none.</summary>
    object? getPoolData(int stageId);
}
