using Zenthra.Rewards;

namespace Zenthra.Systems.Equipment;

/// <summary>One step of a category's level-up costs, from its starting level on.</summary>
public sealed partial class EquipmentUpgradeCostConfig
{
    public int startLevel => StartLevel;

    /// <summary>What one level-up from a level of this step costs, as rewards sorted by kind and id.</summary>
    public SimpleRewardListConfig cost { get; private set; } = new();

    public void reload()
    {
        cost = new SimpleRewardListConfig();
        cost.initializeByMapField(Cost);
    }
}
