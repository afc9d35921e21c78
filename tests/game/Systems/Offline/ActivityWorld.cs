/*
 * Builds a playable game state for the tests of periodic systems. The constructor writes the
 * config tables, a registry naming the handler of each module and the schedule windows, then loads
 * the registry, logs in and preloads an EducationData. Tests then change that state through
 * unlock, roll and restart and read it through data and count. The files have to be written before
 * the registry is loaded, and login comes before the data is created, both at the start and in
 * restart.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Google.Protobuf;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Modes;
using Zenthra.Net.Channel;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Systems;

/// <summary>
/// A game state with the periodic systems: the given tables, schedule windows of the given ids, every
/// unlock of <see cref="UnlockIds"/> (met by a chapter no one reaches) and some gold, gems and gift items.
/// </summary>
internal sealed class ActivityWorld : IDisposable
{
    /// <summary>
    /// An id has to be listed here to have a row in the unlock table, so a test must not pass
    /// another one to unlock. The tests use 29 for friendship, 6 and 7 for the offline reward and
    /// its quick claim, and 32 for limited buffs.
    /// </summary>
    public static readonly int[] UnlockIds = [6, 7, 25, 27, 29, 30, 31, 32];

    private readonly (string module, string handler, IMessage table)[] tables;
    private readonly int[] windows;

    public GameWorld world { get; }
    /// <summary>
    /// Replaced by restart, so objects taken from it earlier go on describing the stopped game.
    /// </summary>
    public EducationData data { get; private set; }

    public ActivityWorld(
        int[] windows,
        params (string module, string handler, IMessage table)[] tables
    )
        : this(windows, null, tables) { }

    /// <param name="jsonTables">Tables of the encrypted JSON kind, by module, with their handler.</param>
    public ActivityWorld(
        int[] windows,
        (string module, string handler, Dictionary<string, object?> table)[]? jsonTables,
        params (string module, string handler, IMessage table)[] tables
    )
    {
        this.windows = windows;
        this.tables = tables;
        world = new GameWorld();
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
        // The unlock and resource tables go in front of the caller's, so every world has them
        // without asking.
        var all = new (string module, string handler, IMessage table)[]
        {
            ("unlockSystem", nameof(UnlockSystemDataHandler), Unlocks()),
            ("resource", nameof(ResourceDataHandler), Resources()),
        }.Concat(tables);
        foreach (var (module, handler, table) in all)
        {
            // A registry entry and a table file go together: the entry's configPath is the module
            // name, and the file carries that name plus its extension.
            entries.Add(Entry(module, handler));
            world.files.bytes(module + ".bytes", table);
        }
        foreach (var (module, handler, table) in jsonTables ?? [])
        {
            entries.Add(Entry(module, handler));
            world.files.json(module + ".json", table);
        }
        world.files.json("module.json", new Dictionary<string, object?> { ["config"] = entries });
        writeWindows();
        world.loadRegistry();
        world.login();
        data = begin();
    }

    private static Dictionary<string, object?> Entry(string module, string handler) =>
        new()
        {
            ["class"] = handler,
            ["module"] = module,
            ["configPath"] = module,
            ["tableName"] = module,
        };

    private void writeWindows()
    {
        var open = new OpenConfigRoot();
        // The day and month windows are added for every world, and Distinct allows a caller to
        // name them as well. The entries stay empty here; a period arrives later through roll.
        foreach (int id in windows.Append(OpenId.Day).Append(OpenId.Month).Distinct())
            open.Config[id] = new OpenConfig();
        world.files.bytes("open.bytes", open);
    }

    private static EducationData begin()
    {
        var data = new EducationData(new TestServices());
        data.preload();
        return data;
    }

    private static UnlockSystemConfigRoot Unlocks()
    {
        var table = new UnlockSystemConfigRoot();
        foreach (int id in UnlockIds)
            table.Config[id] = new UnlockSystemConfig
            {
                System = "activity" + id,
                Type = "chapter",
                Count = 500,
                Enable = true,
            };
        return table;
    }

    private static ResourceConfigRoot Resources()
    {
        var table = new ResourceConfigRoot();
        // Count is the amount a new game starts with. The gift items 16 to 19 start at zero, so a
        // test has to grant them before giving any.
        table.Config[Resource.Gold] = new ResourceConfig { Id = Resource.Gold, Count = 1000 };
        table.Config[Resource.Gem] = new ResourceConfig { Id = Resource.Gem, Count = 100 };
        for (int id = 16; id <= 19; id++)
            table.Config[id] = new ResourceConfig { Id = id, Count = 0 };
        return table;
    }

    public void unlock(int id) => data.unlockSystem(data.unlockSystemDataRoot.getData(id));

    /// <summary>The server tells a window's period and whether it is open, as a logic reply does.</summary>
    public void roll(int windowId, int period, bool isOpen = true)
    {
        // The window must be one passed to the constructor, or the day or month window, as others
        // have no data to reload.
        OpenData window = data.openDataRoot.getData(windowId)!;
        var reply = new SocketMsgRespObject();
        // JSON wants lower-case true and false, while a C# bool would be written into the text as
        // True or False.
        string open = isOpen ? "true" : "false";
        window.reloadDataBySocketMsgResp(
            reply,
            Rows.Tree($"{{\"p\":{period},\"isOpen\":{open},\"bt\":1,\"et\":2000000000}}")
        );
        // The reload leaves its follow-up work in the reply, so the new period takes full effect
        // only once these actions have run.
        foreach (Action action in reply.actions)
            action();
    }

    /// <summary>Saves, stops and starts a new process on the same save folder.</summary>
    public void restart()
    {
        // The update comes first so that pending changes are saved before the data stops. The
        // tables are not written again; the new data reads the ones from the constructor.
        data.lateUpdate(0);
        data.stop();
        world.restart();
        world.login();
        data = begin();
    }

    public double count(int resourceId) => data.resourceCount(resourceId);

    public void Dispose() => world.Dispose();
}
