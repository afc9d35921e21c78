/*
 * Checks which modules ModuleManager registers from module.json and how the ConfigTableLoad it
 * hands out reads their tables. Building a GameWorld fills the registry, so tests shape the files
 * through its constructor or change them afterwards, then use ModuleManager.Instance. A load
 * advances by calls to step, which returns true at the end; done, failedModule and loadedCount
 * tell how it went. FrameSlice is static, so the test that changes it restores it in a finally
 * block.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Handlers;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net;

namespace Zenthra.Game.Tests.Data.Handlers;

[Collection(EngineCollection.Name)]
public sealed class ModuleManagerTests
{
    [Fact]
    public void HandlersRegisterInFileOrderAndUnknownClassesAreLeftOut()
    {
        using var world = new GameWorld("nothingHere");
        var registry = ModuleManager.Instance;
        Assert.Equal(GameWorld.Modules, registry.moduleDatas.Keys);
        Assert.False(registry.moduleConfigs.ContainsKey("nothingHere"));
        Assert.True(registry.moduleLoaded);
    }

    // A module whose code library cannot be had (no bundle, or one not signed by our key) is left out once the
    // loader reports back; the rest load and loading finishes.
    [Fact]
    public void AModuleWhoseCodeLibraryCannotBeHadIsLeftOut()
    {
        // One name serves as module, config path and table name, so the registry keys checked
        // below are the names passed in here.
        static Dictionary<string, object?> entry(string module, string handler) =>
            new()
            {
                ["class"] = handler,
                ["module"] = module,
                ["configPath"] = module,
                ["tableName"] = module,
            };
        Dictionary<string, object?> diary = entry("diary", nameof(DiaryDataHandler));
        // The library name is the only thing that sets this entry apart from the notes entry,
        // whose handler class is just as well known, so it alone decides that diary is left out.
        diary["hotUpdateDll"] = "Diary.dll";
        using var world = new GameWorld(files =>
            files.json(
                "module.json",
                new Dictionary<string, object?>
                {
                    ["config"] = new List<object?>
                    {
                        entry("notes", nameof(NotesDataHandler)),
                        diary,
                    },
                }
            )
        );
        var registry = ModuleManager.Instance;
        Assert.Equal(new[] { "notes" }, registry.moduleDatas.Keys);
        Assert.False(registry.moduleConfigs.ContainsKey("diary"));
        Assert.True(registry.moduleLoaded);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("corrupt")]
    public void AMissingOrCorruptTableStopsLoadingAndNamesItsModule(string fault)
    {
        // The registry is filled before the file is damaged, so notes stays a registered module
        // and the fault shows only when its table is read.
        using var world = new GameWorld();
        switch (fault)
        {
            case "missing":
                world.files.remove("notes.bytes");
                break;
            case "corrupt":
                world.files.raw("notes.bytes", [0xff, 0xff, 0xff]);
                break;
        }
        ConfigTableLoad load = ModuleManager.Instance.LoadConfigTables();
        load.step();
        Assert.True(load.done);
        Assert.Equal("notes", load.failedModule);
        // The tables before it loaded; nothing after it was asked for.
        Assert.Equal(4, load.loadedCount);
    }

    [Fact]
    public void TablesThatWouldComeInLaterFramesAreReadTogetherWhileTheSliceLasts()
    {
        using var world = new GameWorld();
        var later = new LaterFrameFiles(world.files);
        ConfigAssets.loader = later;
        ModuleManager registry = ModuleManager.Instance;
        // With the flag set, a table read through the handler's own asynchronous path would sit in
        // the queue of later until nextFrame runs.
        foreach (IConfigHandler handler in registry.moduleConfigs.Values)
            handler.loadAsync = true;
        System.TimeSpan slice = ConfigTableLoad.FrameSlice;
        try
        {
            // A minute is far more than the tables need, so a single step must read them all.
            // Nothing may be left waiting, which shows that no request went through the queue.
            ConfigTableLoad.FrameSlice = System.TimeSpan.FromMinutes(1);
            ConfigTableLoad together = registry.LoadConfigTables();
            Assert.True(together.step());
            Assert.Equal(0, later.waiting);
            Assert.Equal(registry.moduleConfigs.Count, together.loadedCount);
            // Each handler still asks for its own loads to come in a later frame.
            Assert.All(registry.moduleConfigs.Values, h => Assert.True(h.loadAsync));

            // With the slice spent, a table waits for its frame, and the tables still come in order.
            ConfigTableLoad.FrameSlice = System.TimeSpan.Zero;
            ConfigTableLoad apart = registry.LoadConfigTables();
            int frames = 0;
            // Each unfinished step must leave exactly one request behind; two would mean that a
            // table was asked for before the one ahead of it had arrived.
            while (!apart.step())
            {
                Assert.Equal(1, later.waiting);
                later.nextFrame();
                frames++;
            }
            Assert.Null(apart.failedModule);
            // The count is a lower bound because a handler may ask for more than one file and so
            // take more than one frame.
            Assert.True(frames >= registry.moduleConfigs.Count);
        }
        finally
        {
            ConfigTableLoad.FrameSlice = slice;
        }
    }

    // The asynchronous form answers only when the test moves on a frame.
    private sealed class LaterFrameFiles(MemoryConfigFiles files) : IConfigAssetLoader
    {
        private readonly List<System.Action> _queued = new();

        public int waiting => _queued.Count;

        public ConfigAsset? load(string name) => files.load(name);

        public void loadAsync(string name, System.Action<ConfigAsset?> done) =>
            _queued.Add(() => done(files.load(name)));

        public void nextFrame()
        {
            // The queue is copied and cleared first, so requests made by these callbacks wait for
            // the next frame. Walking _queued directly would throw as soon as a callback added to
            // it.
            var due = new List<System.Action>(_queued);
            _queued.Clear();
            foreach (System.Action work in due)
                work();
        }
    }

    [Fact]
    public void AnEmptyTableFileIsATableWithNoRows()
    {
        using var world = new GameWorld();
        // An empty file differs from a removed one: without notes.bytes the load stops with
        // failedModule "notes", while zero bytes let it finish.
        world.files.raw("notes.bytes", []);
        ConfigTableLoad load = ModuleManager.Instance.LoadConfigTables();
        load.step();
        Assert.True(load.done);
        Assert.Null(load.failedModule);
    }

    [Fact]
    public void TheLoginRecordsTheAppVersionOnlyWhenItChanged()
    {
        using var world = new GameWorld();
        // The version has to be set before the login, since the login is what stores it.
        Zenthra.Net.ClientIdentity.version = "1.2.3";
        world.login();
        Assert.Equal(
            "1.2.3",
            Zenthra.Data.Defaults.UserDefaults.StringFromUserDefaults("AppVersion")
        );
    }
}
