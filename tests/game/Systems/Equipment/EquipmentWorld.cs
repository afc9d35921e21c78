/*
 * Gives equipment tests a loaded game state to work on: the constructor writes the four module
 * tables into a GameWorld, logs in and only then builds EducationData on top. The gold, scrolls,
 * cost and merge rules can be set for each test. The root and its pieces are looked up through the
 * EquipmentDataHandler singleton on each access, so after restart callers should fetch them, and
 * data, again.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Systems.Heroes;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Systems.Equipment;

/// <summary>The data framework's test world with the statistic, resource, hero and equipment modules loaded.</summary>
internal sealed class EquipmentWorld : IDisposable
{
    public EquipmentWorld(
        double gold = 1000,
        double scrolls = 10,
        double goldCost = 100,
        Dictionary<int, EquipmentMergeMaterialConfig>? rules = null
    )
    {
        world = new GameWorld(
            files =>
            {
                files.bytes("statistic.bytes", new StatisticConfig { CoinChapterAdsCount = 1 });
                var resources = new ResourceConfigRoot();
                resources.Config[Resource.Gold] = new ResourceConfig
                {
                    Id = Resource.Gold,
                    Count = gold,
                };
                // Each kind of scroll gets the same starting count, so an upgrade can be paid
                // whichever scroll the piece needs.
                foreach (int scroll in Resource.ScrollResourceIds)
                    resources.Config[scroll] = new ResourceConfig { Id = scroll, Count = scrolls };
                files.bytes("resource.bytes", resources);
                files.bytes("hero.bytes", HeroTables.OneHero());
                files.bytes("equipment.bytes", EquipmentTable.Build(rules, goldCost));
            },
            "statistic",
            "resource",
            "hero",
            "equipment"
        );
        world.login();
        data = new EducationData(new TestServices());
    }

    private readonly GameWorld world;

    public EducationData data { get; private set; }

    public EquipmentDataRoot root => EquipmentDataHandler.Instance.dataRoot!;

    /// <summary>
    /// An id missing from the table is not caught here; the null only shows where the caller uses
    /// it.
    /// </summary>
    public EquipmentData piece(int id) => root.getData(id)!;

    /// <summary>A new process that gets the equipment table back from the server's copy of the saved state.</summary>
    public void restart()
    {
        // Has to be taken before the restart, while root still leads to the old state. Going
        // through JSON text hands login plain parsed values instead of live objects.
        string saved = JsonParse.SerializeObject(root.toCacheData());
        world.restart();
        world.login(
            new Dictionary<string, object?>
            {
                ["equipment"] = JsonParse.DeserializeObject<Dictionary<string, object?>>(saved),
            }
        );
        data = new EducationData(new TestServices());
    }

    public void Dispose() => world.Dispose();
}
