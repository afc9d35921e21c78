namespace Zenthra.Systems.Equipment;

/// <summary>The level-up costs of one category, as steps by ascending starting level.</summary>
public sealed partial class EquipmentUpgradeConfig
{
    public int id => Id;

    public void reload()
    {
        foreach (EquipmentUpgradeCostConfig step in Cost)
            step.reload();
    }

    /// <summary>
    /// The last step, walking in stored order, whose start is at most the level; the walk stops at the first step
    /// that starts above it, and the first step serves a level below every start.
    /// </summary>
    public EquipmentUpgradeCostConfig? getCostConfig(int level)
    {
        if (Cost.Count == 0)
            return null;
        EquipmentUpgradeCostConfig candidate = Cost[0];
        foreach (EquipmentUpgradeCostConfig step in Cost)
        {
            if (step.StartLevel > level)
                break;
            candidate = step;
        }
        return candidate;
    }
}
