using Google.Protobuf.Collections;

namespace Zenthra.Data;

/// <summary>A levelled upgrade: its highest level, its effects and its cost.</summary>
public sealed partial class SimpleUpgradeConfig
{
    public int id => Id;
    public int maxLevel => MaxLevel;
    public MapField<int, SimpleUpgradeEffectConfig> effect => Effect;
    public SimpleUpgradeCostConfig? cost => Cost;

    public void reload()
    {
        foreach (var pair in Effect)
            pair.Value.Id = pair.Key;
    }
}
