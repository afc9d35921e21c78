/*
 * Builds the rune and chest tables that the rune tests share, and loads player data over them.
 * Small makes the base table, WithChest adds a chest game to it, Reloaded runs the table's linking
 * step, and Load makes a RuneDataRoot from a table and an optional save. Small makes new rows at
 * each call, so a test may change them without touching another test. Neither Small nor WithChest
 * calls reload; a test that needs linked values takes the table through Reloaded.
 */
using System.Collections.Generic;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Systems.Runes;

/// <summary>A small rune table: rune 1 (category 1) and 2 (category 2), three copies merge below quality 12.</summary>
internal static class RuneTables
{
    /// <summary>
    /// sCnt counts the materials beside the chosen copy, so the default of 2 makes a merge take
    /// three copies.
    /// </summary>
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
        // The rows stop at 11, which makes 12 the top quality: without a row there is no merge.
        for (int q = 1; q <= 11; q++)
            root.MergeMaterial[q] = new RuneMergeMaterialConfig { Id = q, SCnt = sCnt };
        for (int category = 1; category <= 3; category++)
        {
            var values = new RunePropertyConfig();
            // The values grow with the quality, so a wrong row shows up in a test: quality 4 gives
            // Atk 40 and Hp 400.
            for (int q = 1; q <= 12; q++)
                values.Property[q] = new RunePropertyQualityConfig { Atk = q * 10, Hp = q * 100 };
            root.Property[category] = values;
        }
        return root;
    }

    /// <summary>The rune chest's prize: chest 11, which holds 10 gold.</summary>
    public static Zenthra.Rewards.ChestConfigRoot ChestPrizes()
    {
        // Category 5 must match the key of the category row below, which gives the chest its type.
        // One pool with one reward makes the prize certain.
        var prize = new Zenthra.Rewards.ChestConfig
        {
            Id = 11,
            Count = 1,
            Quality = 1,
            Category = 5,
        };
        prize.Pool[1] = new Zenthra.Rewards.ChestPoolConfig
        {
            Id = 1,
            Rate = 1,
            Type = "random",
            Count = 1,
            Reward = { ["gold"] = 10 },
        };
        return new Zenthra.Rewards.ChestConfigRoot
        {
            Config = { [11] = prize },
            Category =
            {
                [5] = new Zenthra.Rewards.ChestCategoryConfig { Id = 5, Type = "rune" },
            },
        };
    }

    /// <summary>
    /// A chest game with a key price of 1 and a gem price of 60, two wanderers, two strikes a game, and chest 11 for
    /// every strike.
    /// </summary>
    public static RuneConfigRoot WithChest()
    {
        RuneConfigRoot root = Small();
        RuneChestConfig chest = root.Chest;
        chest.Cost[1] = new RuneChestCostConfig
        {
            Id = 1,
            ResourceType = "key11",
            Count = 1,
        };
        chest.Cost[2] = new RuneChestCostConfig
        {
            Id = 2,
            ResourceType = "gem",
            Count = 60,
        };
        // The key ends in the id of the chest in ChestPrizes; change the two together.
        chest.DefaultReward["chest11"] = 1;
        var rule = new RuneChestCountRuleConfig { StartIndex = 0, StopIndex = -1 };
        // Two strikes is the only count entered, so the length of a game does not vary.
        rule.Counts[2] = 1;
        chest.Count[1] = new RuneChestCountConfig { CountRule = { [1] = rule } };
        root.Npc[1] = new RuneNpcConfig
        {
            Id = 1,
            Name = "说书先生",
            AvatarId = 1,
        };
        root.Npc[2] = new RuneNpcConfig
        {
            Id = 2,
            Name = "铁匠老李",
            AvatarId = 2,
        };
        return root;
    }

    /// <summary>
    /// Links the table in place and returns the same object, so the call can be nested. With null
    /// links, ids that point into the hero tables find nothing.
    /// </summary>
    public static RuneConfigRoot Reloaded(RuneConfigRoot root)
    {
        root.reload(new HeroTableLinks(null, null, null));
        return root;
    }

    /// <summary>
    /// A null save gives a player who holds nothing yet. The table is passed on as it is, without a
    /// call to its reload.
    /// </summary>
    public static RuneDataRoot Load(RuneConfigRoot table, Dictionary<string, object?>? saved = null)
    {
        var root = new RuneDataRoot();
        root.reloadData(saved, table);
        return root;
    }
}
