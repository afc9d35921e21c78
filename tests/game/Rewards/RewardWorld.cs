/*
 * Sets up a small game state for reward tests: it writes the resource and chest tables and a
 * module registry into a GameWorld, logs in and preloads an EducationData. The order counts, since
 * the files must be there before loadRegistry and the login must come before the data is created.
 * restart() repeats the login and preload on the same world and replaces data.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

/// <summary>The data framework with the resource and chest modules over small tables, and a game state on it.</summary>
internal sealed class RewardWorld : IDisposable
{
    public readonly GameWorld world = new();

    /// <summary>
    /// Has one category but no chests. Each read builds a new object, so a change made by one test
    /// does not reach another.
    /// </summary>
    public static ChestConfigRoot NoChests =>
        new() { Category = { [1] = new ChestCategoryConfig { Id = 1 } } };

    public RewardWorld(ChestConfigRoot chests)
    {
        // Only these four resources have a row; a test that needs another one must add it here.
        world.files.bytes(
            "resource.bytes",
            new ResourceConfigRoot
            {
                Config =
                {
                    [Resource.Gold] = new ResourceConfig { Id = Resource.Gold },
                    [Resource.Gem] = new ResourceConfig { Id = Resource.Gem },
                    [Resource.WeaponScroll] = new ResourceConfig { Id = Resource.WeaponScroll },
                    [Resource.RingScroll] = new ResourceConfig { Id = Resource.RingScroll },
                },
            }
        );
        world.files.bytes("chest.bytes", chests);
        world.files.json(
            "module.json",
            new Dictionary<string, object?> { ["config"] = registry() }
        );
        world.loadRegistry();
        world.login();
        data = new EducationData(new TestServices());
        data.preload();
    }

    // The framework's own modules of the test world, then the two reward modules.
    private static List<object?> registry()
    {
        // Entries keep the order of GameWorld.Modules, with resource and chest last. A class name
        // is the module name with a capital first letter and "DataHandler" behind it, so "chest"
        // gives "ChestDataHandler"; notes and diary name their handler types through nameof
        // instead.
        var entries = new List<object?>();
        foreach (string module in GameWorld.Modules)
            entries.Add(
                new Dictionary<string, object?>
                {
                    ["class"] = module switch
                    {
                        "notes" => nameof(NotesDataHandler),
                        "diary" => nameof(DiaryDataHandler),
                        _ => char.ToUpperInvariant(module[0]) + module[1..] + "DataHandler",
                    },
                    ["module"] = module,
                    ["configPath"] = module,
                    ["tableName"] = module,
                }
            );
        foreach (string module in new[] { "resource", "chest" })
            entries.Add(
                new Dictionary<string, object?>
                {
                    ["class"] = char.ToUpperInvariant(module[0]) + module[1..] + "DataHandler",
                    ["module"] = module,
                    ["configPath"] = module,
                    ["tableName"] = module,
                }
            );
        return entries;
    }

    /// <summary>
    /// restart() puts a new object here, so read it again afterwards instead of keeping a
    /// reference.
    /// </summary>
    public EducationData data { get; private set; }

    public double gold => data.resourceCount(Resource.Gold);

    /// <summary>
    /// The ! operators check nothing at run time: a null root throws here, and a null result goes
    /// on to the caller.
    /// </summary>
    public ChestData chest(int id) => data.chestDataRoot!.getData(id)!;

    /// <summary>Saves and starts again on the same folder, as a new process would.</summary>
    public void restart()
    {
        // Has to run on the old data before the world restarts, so that pending changes are
        // written for the new state to load.
        data.lateUpdateCacheData();
        world.restart();
        world.login();
        data = new EducationData(new TestServices());
        data.preload();
    }

    public void Dispose() => world.Dispose();
}
