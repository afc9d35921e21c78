/*
 * Tests loading assets by name from a real folder, both directly and by callback. The constructor
 * writes one good and one empty note under a unique temporary root and routes the engine log into
 * a list; Dispose undoes both. Each test builds its engine through NewEngine, which registers the
 * reader for notes.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Xunit;

namespace Zenthra.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    private readonly string root = Path.Combine(
        Path.GetTempPath(),
        "zenthra-assets-" + Guid.NewGuid().ToString("N")
    );
    private readonly List<string> lines = new();

    public AssetStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "notes"));
        File.WriteAllText(Path.Combine(root, "notes", "good.txt"), "hello");
        File.WriteAllText(Path.Combine(root, "notes", "bad.txt"), "");
        EngineLog.Sink = (_, l) => lines.Add(l);
    }

    public void Dispose()
    {
        // The sink is static and would outlive this instance, so later log lines must not reach
        // its list.
        EngineLog.Sink = (_, _) => { };
        Directory.Delete(root, true);
    }

    private sealed record Note(string Text);

    private EngineRuntime NewEngine()
    {
        var engine = new EngineRuntime(new EngineOptions { Seed = 1, ContentRoot = root });
        // The empty file makes the reader throw, which is how the tests get a malformed asset.
        engine.Assets.AddReader("notes/{0}.txt", (_, bytes) =>
            bytes.Length == 0
                ? throw new FormatException("empty note")
                : new Note(Encoding.UTF8.GetString(bytes))
        );
        return engine;
    }

    [Fact]
    public void AssetsLoadByNameAndMissingOrMalformedOnesGiveNullReportedOnce()
    {
        using var engine = NewEngine();
        Assert.Equal("hello", engine.Assets.Load<Note>("good")!.Text);
        Assert.Same(engine.Assets.Load<Note>("good"), engine.Assets.Load<Note>("good"));
        Assert.Null(engine.Assets.Load<Note>("bad"));
        Assert.Null(engine.Assets.Load<Note>("bad"));
        Assert.Null(engine.Assets.Load<Note>("gone-" + root.Length));
        Assert.Null(engine.Assets.Load<Note>("gone-" + root.Length));
        // Four failed loads leave two lines, one for each name, in the order the names were first
        // asked for.
        Assert.Equal(2, lines.Count);
        Assert.Contains("'bad'", lines[0]);
        Assert.Contains("empty note", lines[0]);
        Assert.Contains("file not found", lines[1]);
    }

    [Fact]
    public void TheCallbackFormAnswersInALaterFrame()
    {
        using var engine = NewEngine();
        Note? seen = null;
        bool called = false;
        engine.Assets.LoadAsync<Note>("good", n =>
        {
            called = true;
            seen = n;
        });
        // The callback must not run inside LoadAsync; the next update delivers it.
        Assert.False(called);
        engine.RunUpdate();
        Assert.True(called);
        Assert.Equal("hello", seen!.Text);
    }
}
