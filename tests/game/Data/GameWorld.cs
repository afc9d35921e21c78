using System;
using System.Collections.Generic;
using System.IO;
using Google.Protobuf;
using Zenthra.Data;
using Zenthra.Data.Handlers;
using Zenthra.Engine;
using Zenthra.Engine.Assets;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Store;
using Zenthra.Net;
using Zenthra.Protocol.Cipher;

namespace Zenthra.Game.Tests.Data;

/// <summary>
/// A small world for the data framework: an engine, a local store in a temporary folder, config
/// files held in memory, and a registry of the framework's modules plus one test module.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public const string UserId = "10086";

    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-data-{Guid.NewGuid():N}"
    );
    private readonly EngineRuntime engine =
        new Zenthra.Game.Tests.Foundation.Store.StoreEngine().engine;

    private readonly string appVersion = ClientIdentity.version;

    public GameWorld(params string[] extraModules)
        : this(null, extraModules) { }

    /// <summary>A world with extra modules whose tables <paramref name="tables"/> writes before the first load.</summary>
    public GameWorld(Action<MemoryConfigFiles>? tables, params string[] extraModules)
    {
        Directory.CreateDirectory(folder);
        // A new world is a new process: no module handler of an earlier world lives on.
        ConfigHandlerInstances.forgetAll();
        StartStore();
        files = new MemoryConfigFiles();
        ConfigAssets.loader = files;
        writeDefaultTables(extraModules);
        tables?.Invoke(files);
        loadRegistry();
    }

    public MemoryConfigFiles files { get; }
    public DatabaseManager store => DatabaseManager.Instance!;

    /// <summary>The registry entries: the framework's own modules and a PackToSvr and a Clr test module.</summary>
    public static readonly string[] Modules =
    [
        "open",
        "pack",
        "socketMsg",
        "fix",
        "notes",
        "diary",
    ];

    // The same save folder opened afresh, as a new process would read it from disk.
    private void StartStore()
    {
        engine.MakeCurrent();
        DatabaseManager.Instance!.useBackEnd(
            new DatabaseAccess(
                new PlayerPrefAccess(new PreferencesStore(Path.Combine(folder, "prefs.json")))
            )
        );
        DatabaseManager.Instance!.setSecretSourceKey(UserId);
    }

    private void writeDefaultTables(string[] extraModules)
    {
        var entries = new List<object?>();
        foreach (string module in Modules)
            entries.Add(entry(module));
        foreach (string module in extraModules)
            entries.Add(entry(module));
        files.json("module.json", new Dictionary<string, object?> { ["config"] = entries });
        files.bytes("pack.bytes", new PackConfig { Id = 1 });
        files.bytes("socketMsg.bytes", new SocketMsgConfig { Id = 1 });
        files.bytes(
            "fix.bytes",
            new FixConfigRoot { Config = { [1] = new FixConfig { Version = "1.0.0" } } }
        );
        files.bytes(
            "open.bytes",
            new OpenConfigRoot { Config = { [1] = new OpenConfig(), [3] = new OpenConfig() } }
        );
        files.bytes("notes.bytes", new PackConfig { Id = 1 });
        files.bytes("diary.bytes", new PackConfig { Id = 1 });
    }

    private static Dictionary<string, object?> entry(string module) =>
        new()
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
        };

    public void loadRegistry()
    {
        ModuleHandlers.add(nameof(NotesDataHandler), () => NotesDataHandler.Instance);
        ModuleHandlers.add(nameof(DiaryDataHandler), () => DiaryDataHandler.Instance);
        ModuleManager registry = ModuleManager.Instance;
        registry.loadAsync = false;
        registry.LoadConfig();
        registry.LoadModules();
        foreach (IConfigHandler handler in registry.moduleConfigs.Values)
            handler.loadAsync = false;
        ConfigTableLoad load = registry.LoadConfigTables();
        load.step();
        if (load.failedModule != null)
            throw new InvalidOperationException(load.failure);
    }

    /// <summary>The login: the server's data (or none) merged with the local pack.</summary>
    public void login(Dictionary<string, object?>? serverData = null) =>
        ModuleManager.Instance.ReloadGameData(serverData);

    /// <summary>A new process on the same save folder: the store is read again from disk.</summary>
    public void restart()
    {
        store.saveDB();
        StartStore();
        loadRegistry();
    }

    /// <summary>A new game state on what the last login loaded, preloaded.</summary>
    public EducationData startGame()
    {
        var data = new EducationData(new TestServices());
        data.preload();
        return data;
    }

    /// <summary>Saves and stops the game state; a new process on the same folder logs in and starts a new one.</summary>
    public EducationData restartGame(EducationData data)
    {
        data.lateUpdate(0);
        data.stop();
        restart();
        login();
        return startGame();
    }

    /// <summary>The stored text of a table, decoded the way its module stores it.</summary>
    public Dictionary<string, object?>? storedTable(string table, string? secret) =>
        JsonParse.DeserializeObject<Dictionary<string, object?>>(store.getValue(table, secret));

    public void Dispose()
    {
        ClientIdentity.version = appVersion;
        // The store's timed writes go to the disk on a worker thread: one may still be renaming its file here.
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                System.Threading.Thread.Sleep(50);
            }
        }
    }
}

/// <summary>Config files held in memory; the asynchronous form answers at once, as a later frame would.</summary>
public sealed class MemoryConfigFiles : IConfigAssetLoader
{
    private readonly Dictionary<string, byte[]> _files = new();

    public void bytes(string name, IMessage message) => _files[name] = message.ToByteArray();

    public void json(string name, Dictionary<string, object?> tree) =>
        _files[name] = Xxtea.Utf8.GetBytes(
            Xxtea.EncryptToBase64(JsonParse.SerializeObject(tree), DatabaseManager.commonKey)
        );

    public void raw(string name, byte[] data) => _files[name] = data;

    public void remove(string name) => _files.Remove(name);

    public ConfigAsset? load(string name) =>
        _files.TryGetValue(name, out byte[]? data) ? new ConfigAsset(data) : null;

    public void loadAsync(string name, Action<ConfigAsset?> done) => done(load(name));
}
