/*
 * Checks how a handler that builds a table from bytes and then fills it from JSON orders the two
 * steps, using a root that notes each step in a list so the order can be compared as text. The
 * tests put files into a GameWorld, call LoadConfig on the shared LedgerConfigHandler.Instance and
 * read configRoot.steps. With loadAsync false the load ends inside LoadConfig; with true it goes
 * through ConfigAssets.loader, which one test replaces with a loader that answers on demand. Since
 * the handler is a singleton, every test sets loadAsync itself before loading.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Handlers;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Game.Tests.Foundation;

namespace Zenthra.Game.Tests.Data.Handlers;

/// <summary>A root that notes where each part of it came from.</summary>
public sealed class LedgerRoot : NSConfigObject
{
    public readonly List<string> steps = new();

    /// <summary>
    /// The default -1 marks a load without a gold value: the rows with no ledger.json expect "json
    /// -1", so this step runs even then.
    /// </summary>
    public override void initializeByParameters(Dictionary<string, object?>? parameters) =>
        steps.Add("json " + DictionaryConvert.intValue(parameters, "gold", -1));
}

/// <summary>A table built from ledgerBytes.bytes and then filled from ledger.json.</summary>
public sealed class LedgerConfigHandler
    : SimpleProtoBufWithJsonConfigHandler<LedgerRoot, LedgerConfigHandler>
{
    public override string module => "ledger";

    protected override void OnLoadBytesConfig(ConfigAsset? asset)
    {
        // The root is made even when asset is null, because the JSON step that follows fills
        // whatever configRoot holds. A new one per load also keeps steps of an earlier load out of
        // the list.
        var root = new LedgerRoot();
        root.steps.Add(asset == null ? "no bytes" : "bytes " + asset.bytes.Length);
        configRoot = root;
    }
}

[Collection(EngineCollection.Name)]
public sealed class BytesThenJsonHandlerTests
{
    [Theory]
    // bytes file, json file, what the root saw
    [InlineData(true, true, "bytes 3|json 40")]
    [InlineData(false, true, "no bytes|json 40")]
    [InlineData(true, false, "bytes 3|json -1")]
    [InlineData(false, false, "no bytes|json -1")]
    public void TheBytesBuildTheRootAndTheJsonFillsItWhicheverFileIsMissing(
        bool bytesFile,
        bool jsonFile,
        string seen
    )
    {
        using var world = new GameWorld();
        if (bytesFile)
            world.files.raw("ledgerBytes.bytes", [1, 2, 3]);
        if (jsonFile)
            world.files.json("ledger.json", new Dictionary<string, object?> { ["gold"] = 40 });
        var handler = LedgerConfigHandler.Instance;
        handler.loadAsync = false;
        handler.LoadConfig();
        Assert.True(handler.configLoaded);
        Assert.Equal(seen, string.Join("|", handler.configRoot!.steps));
    }

    [Fact]
    public void AnAsynchronousLoadAsksForTheJsonOnlyAfterTheBytesAndFinishesWithIt()
    {
        using var world = new GameWorld();
        world.files.raw("ledgerBytes.bytes", [1, 2, 3]);
        world.files.json("ledger.json", new Dictionary<string, object?> { ["gold"] = 40 });
        var later = new LaterFiles(world.files);
        ConfigAssets.loader = later;
        var handler = LedgerConfigHandler.Instance;
        handler.loadAsync = true;
        handler.LoadConfig();
        Assert.Equal(["ledgerBytes.bytes"], later.asked);

        // This answer builds the root from the bytes and, inside the same call, queues the request
        // for ledger.json, so the second answer below has something to run.
        later.answer();
        Assert.False(handler.configLoaded);
        Assert.Equal(["ledgerBytes.bytes", "ledger.json"], later.asked);
        Assert.Equal("bytes 3", string.Join("|", handler.configRoot!.steps));

        later.answer();
        Assert.True(handler.configLoaded);
        Assert.Equal("bytes 3|json 40", string.Join("|", handler.configRoot!.steps));
    }

    [Fact]
    public void AReloadDoesNotKeepTheFaultOfTheLoadBefore()
    {
        using var world = new GameWorld();
        world.files.raw("ledger.json", System.Text.Encoding.UTF8.GetBytes("not a table"));
        var handler = LedgerConfigHandler.Instance;
        handler.loadAsync = false;
        handler.LoadConfig();
        Assert.NotNull(handler.configError);

        // The corrupt file is gone: the table is the bytes alone, and nothing is wrong with it.
        world.files.remove("ledger.json");
        handler.LoadConfig();
        Assert.True(handler.configLoaded);
        Assert.Null(handler.configError);
    }

    /// <summary>Answers asynchronous loads only when told, one at a time, as later frames would.</summary>
    private sealed class LaterFiles(MemoryConfigFiles files) : IConfigAssetLoader
    {
        private readonly Queue<Action> waiting = new();
        public readonly List<string> asked = new();

        public ConfigAsset? load(string name) => files.load(name);

        public void loadAsync(string name, Action<ConfigAsset?> done)
        {
            asked.Add(name);
            // The file is read when the answer is given, not when it is asked for.
            waiting.Enqueue(() => done(files.load(name)));
        }

        /// <summary>
        /// The entry leaves the queue before it runs, so a request made by its callback waits for
        /// the next call. Calling this with nothing waiting throws.
        /// </summary>
        public void answer() => waiting.Dequeue()();
    }
}
