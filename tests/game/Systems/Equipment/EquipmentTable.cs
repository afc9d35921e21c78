/*
 * Supplies the equipment fixtures: a small table of rows, saved holdings in the shape the loader
 * reads, and a root loaded from both. Build creates the rows and links them, Saved writes only the
 * "data" section, and Load joins the two, building a fresh table when none is given. Many expected
 * numbers in the tests follow from the values here, so changing one means recalculating those
 * tests.
 */
using System.Collections.Generic;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Systems.Equipment;

/// <summary>A small equipment table: two weapons (one super) and three rings (one super), with plain merge rules.</summary>
internal static class EquipmentTable
{
    /// <summary>
    /// Some tests write these ids as text keys such as "1001", and merge rewards are expected in id
    /// order, so renumbering affects more than the constants.
    /// </summary>
    public const int Sword = 1001;
    public const int SuperBow = 1002;
    public const int CopperRing = 2001;
    public const int JadeRing = 2002;
    public const int FireRing = 2003;

    /// <summary>
    /// Category 1 gives an attack piece of type "jian"; other categories give health and "none".
    /// Base quality 1, value 100 and 10 per level keep expected values easy to work out by hand.
    /// </summary>
    public static EquipmentConfig Piece(int id, int category, bool isSuper = false) =>
        new()
        {
            Id = id,
            Name = "piece" + id,
            Quality = 1,
            Category = category,
            Type = category == 1 ? "jian" : "none",
            Property = category == 1 ? "attack" : "health",
            PropertyValue = 100,
            AddValueByLevel = 10,
            IsSuper = isSuper,
        };

    /// <summary>The pieces above; merge rules are same-piece pairs up to quality 3 and given as asked above.</summary>
    public static EquipmentConfigRoot Build(
        Dictionary<int, EquipmentMergeMaterialConfig>? rules = null,
        double goldCost = 100,
        double scrollCost = 2
    )
    {
        var root = new EquipmentConfigRoot();
        foreach (
            EquipmentConfig row in new[]
            {
                Piece(Sword, 1),
                Piece(SuperBow, 1, true),
                Piece(CopperRing, 2),
                Piece(JadeRing, 2),
                Piece(FireRing, 2, true),
            }
        )
            root.Config[row.Id] = row;
        // Used only when rules is null: at qualities 1 to 4, two further copies are asked, so
        // three pieces make one. An empty dictionary is kept as it is and gives a table without
        // merges.
        rules ??= new Dictionary<int, EquipmentMergeMaterialConfig>
        {
            [1] = new() { SCnt = 2 },
            [2] = new() { SCnt = 2 },
            [3] = new() { SCnt = 2 },
            [4] = new() { SCnt = 2 },
        };
        foreach (var pair in rules)
            root.MergeMaterial[pair.Key] = pair.Value;
        for (int category = 1; category <= 6; category++)
        {
            // Each of the six categories gets a single step from level 1, so the cost is the same
            // at each level. Category 1 pays in weapon scrolls, the others in ring scrolls.
            var upgrade = new EquipmentUpgradeConfig();
            var step = new EquipmentUpgradeCostConfig { StartLevel = 1 };
            step.Cost["gold"] = goldCost;
            step.Cost[category == 1 ? "weaponScroll" : "ringScroll"] = scrollCost;
            upgrade.Cost.Add(step);
            root.Upgrade[category] = upgrade;
        }
        // Two rows, because tests expect exactly two loadouts.
        root.Suit[1] = new EquipmentSuitConfig();
        root.Suit[2] = new EquipmentSuitConfig();
        // Linking comes last since it works on the rows already stored. A test that adds rows
        // afterwards has to call reload again.
        root.reload(new HeroTableLinks(null, null, null));
        return root;
    }

    /// <summary>Saved holdings: equipment id to (quality to count).</summary>
    public static Dictionary<string, object?> Saved(
        params (int id, (int quality, int count)[] counts)[] holdings
    )
    {
        var data = new Dictionary<string, object?>();
        foreach ((int id, (int quality, int count)[] counts) in holdings)
        {
            var q = new Dictionary<string, object?>();
            // Counts are written unchecked, so tests can save zeroes and negatives. A quality or
            // id given twice keeps its last value.
            foreach ((int quality, int count) in counts)
                q[Zenthra.Data.Records.IdText.of(quality)] = count;
            data[Zenthra.Data.Records.IdText.of(id)] = new Dictionary<string, object?>
            {
                ["id"] = id,
                ["q"] = q,
            };
        }
        return new Dictionary<string, object?> { ["data"] = data };
    }

    public static EquipmentDataRoot Load(
        Dictionary<string, object?>? saved,
        EquipmentConfigRoot? table = null
    )
    {
        var root = new EquipmentDataRoot();
        // Null saved data gives a root with nothing owned. Building the default table per call
        // keeps one test's changes out of another.
        root.reloadData(saved, table ?? Build());
        return root;
    }
}
