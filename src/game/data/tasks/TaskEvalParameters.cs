using System.Collections.Generic;

namespace Zenthra.Data.Tasks;

/// <summary>Details of an event that filtered tasks are evaluated against.</summary>
public sealed class TaskEvalParameters
{
    /// <summary>Chest id to opened count.</summary>
    public Dictionary<int, int> categoryToCnt = new();

    /// <summary>Quality to merged count.</summary>
    public Dictionary<int, int> qualityToCnt = new();

    /// <summary>The merged reward kind, or the boss flag of a kill.</summary>
    public int rewardType;

    /// <summary>Weapon type of a kill.</summary>
    public string? weaponType;
}
