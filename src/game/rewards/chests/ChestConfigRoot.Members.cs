/*
 * Gives the chest table read access by id and prepares its rows after loading. reload copies map
 * keys into the rows and has each chest build its own derived data, so category, poolList and
 * limitList of a chest are usable only after it has run.
 */
using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Rewards;

/// <summary>The chest table: chests, their presentation categories and the fixed equipment sequence.</summary>
public sealed partial class ChestConfigRoot
    : ISimpleProtobufConfigRoot<ChestConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, ChestConfig> configs => Config;

    public RepeatedField<int> equipmentSeq => EquipmentSeq;

    public ChestConfig? getConfig(int id) =>
        Config.TryGetValue(id, out ChestConfig? row) ? row : null;

    public void reload()
    {
        foreach (var entry in Category)
            entry.Value.Id = entry.Key;
        foreach (var entry in Config)
        {
            entry.Value.Id = entry.Key;
            // Passes the root because the chest looks up its category there.
            entry.Value.reload(this);
        }
    }
}

public sealed partial class ChestCategoryConfig
{
    public int id => Id;
    public string icon => Icon;
    public string spineName => SpineName;
    public string aniName => AniName;
    /// <summary>
    /// An unset protobuf string reads as empty, so a category without a type counts as Normal.
    /// </summary>
    public string type => string.IsNullOrEmpty(Type) ? ChestCategoryType.Normal : Type;
}

public sealed partial class ChestUnlockConfig
{
    public int id => Id;
    public int fishCount => FishCount;
}

public sealed partial class ChestPoolLimitConfig
{
    public int id => Id;
    public int count => Count;
    public int limit => Limit;
}
