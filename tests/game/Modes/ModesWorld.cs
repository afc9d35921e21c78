/*
 * Builds a GameWorld whose module registry lists the standard modules first and then the ones a
 * test passes in. Start writes the extra tables and module.json into the world's files, and only
 * then loads the registry.
 */
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Game.Tests.Data;

namespace Zenthra.Game.Tests.Modes;

/// <summary>The data framework's test world with mode modules added, each with its own table.</summary>
internal static class ModesWorld
{
    /// <summary>
    /// The caller owns the returned world. Handler names follow the module name, so "shop" would
    /// give "ShopDataHandler"; the two modules that break this pattern are spelled out.
    /// </summary>
    public static GameWorld Start(params (string module, string handler, IMessage table)[] modules)
    {
        var world = new GameWorld();
        var entries = new List<object?>();
        foreach (string module in GameWorld.Modules)
            entries.Add(
                Entry(
                    module,
                    module switch
                    {
                        "notes" => nameof(NotesDataHandler),
                        "diary" => nameof(DiaryDataHandler),
                        _ => char.ToUpperInvariant(module[0]) + module[1..] + "DataHandler",
                    }
                )
            );
        foreach (var (module, handler, table) in modules)
        {
            entries.Add(Entry(module, handler));
            world.files.bytes(module + ".bytes", table);
        }
        world.files.json("module.json", new Dictionary<string, object?> { ["config"] = entries });
        world.loadRegistry();
        return world;
    }

    /// <summary>
    /// One name serves as module, config path and table name, matching the "&lt;module&gt;.bytes"
    /// file written in Start.
    /// </summary>
    private static Dictionary<string, object?> Entry(string module, string handler) =>
        new()
        {
            ["class"] = handler,
            ["module"] = module,
            ["configPath"] = module,
            ["tableName"] = module,
        };
}
