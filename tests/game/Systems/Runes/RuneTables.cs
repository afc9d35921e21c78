using System.Collections.Generic;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Systems.Runes;

/// <summary>A small rune table: rune 1 (category 1) and 2 (category 2), three copies merge below quality 12.</summary>
internal static class RuneTables
{
    public static RuneConfigRoot Small(int sCnt = 2)
    {
        var root = new RuneConfigRoot
        {
            Config =
            {
                [1] = new RuneConfig
                {
                    Id = 1,
                    Category = 1,
                    Quality = 1,
                },
                [2] = new RuneConfig
                {
                    Id = 2,
                    Category = 2,
                    Quality = 1,
                    IconId = 9,
                },
                [3] = new RuneConfig
                {
                    Id = 3,
                    Category = 2,
                    Quality = 1,
                },
            },
            Chest = new RuneChestConfig { Rate = { 1, 2, 5 } },
        };
        for (int q = 1; q <= 11; q++)
            root.MergeMaterial[q] = new RuneMergeMaterialConfig { Id = q, SCnt = sCnt };
        for (int category = 1; category <= 3; category++)
        {
            var values = new RunePropertyConfig();
            for (int q = 1; q <= 12; q++)
                values.Property[q] = new RunePropertyQualityConfig { Atk = q * 10, Hp = q * 100 };
            root.Property[category] = values;
        }
        return root;
    }

    public static RuneConfigRoot Reloaded(RuneConfigRoot root)
    {
        root.reload(new HeroTableLinks(null, null, null));
        return root;
    }

    public static RuneDataRoot Load(RuneConfigRoot table, Dictionary<string, object?>? saved = null)
    {
        var root = new RuneDataRoot();
        root.reloadData(saved, table);
        return root;
    }
}
