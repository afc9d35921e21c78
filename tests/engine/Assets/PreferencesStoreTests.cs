using System;
using System.IO;
using Xunit;
using Zenthra.Engine.Assets;

namespace Zenthra.Engine.Tests.Assets;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "zenthra-prefs-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Fact]
    public void SavingEveryFrameWritesAFewTimesAndFlushWritesTheRest()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        string path = Path.Combine(folder, "prefs.json");
        var store = new PreferencesStore(path);
        for (int i = 0; i < 60; i++)
        {
            store.SetString("gold", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Save();
            engine.Step(1 / 60.0);
        }
        Assert.InRange(store.WriteCount, 2, 5); // a second at 30 saves a second: every quarter second at most
        store.SetString("gold", "最后");
        store.Save();
        engine.Quit();
        var reread = new PreferencesStore(path);
        Assert.Equal("最后", reread.GetString("gold"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void AGameWhoseHostOnlyStepsUpdatesStillWritesAsItPlays()
    {
        // The headless host runs the updates one by one, with no real time going by.
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        string path = Path.Combine(folder, "prefs.json");
        var store = new PreferencesStore(path);
        for (int i = 0; i < 60; i++)
        {
            store.SetString("gold", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Save();
            engine.RunUpdate();
        }
        Assert.InRange(store.WriteCount, 2, 5);
        // On disk it is at most a quarter of a second behind: 15 updates.
        string? onDisk = new PreferencesStore(path).GetString("gold");
        Assert.InRange(
            int.Parse(onDisk!, System.Globalization.CultureInfo.InvariantCulture),
            44,
            59
        );
    }

    // The file is made off the frame, from the values as they stood at the tick that asked for it: what changes
    // after the tick, before the write has run, waits for the next one.
    [Fact]
    public void ATimedWriteHoldsTheValuesOfItsTick()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        string path = Path.Combine(folder, "prefs.json");
        var store = new PreferencesStore(path);
        store.SetString("a", "1");
        store.SetString("b", "kept");
        store.Save();
        engine.RunUpdate();
        store.SetString("a", "2");
        store.DeleteKey("b");
        store.SetString("c", "later");

        var reread = new PreferencesStore(path);
        Assert.Equal(
            ("1", "kept", null),
            (reread.GetString("a"), reread.GetString("b"), reread.GetString("c"))
        );
        store.Flush();
        reread = new PreferencesStore(path);
        Assert.Equal(
            ("2", null, "later"),
            (reread.GetString("a"), reread.GetString("b"), reread.GetString("c"))
        );
    }

    [Fact]
    public void AWriteGoesBesideThenRenamesSoALeftOverPartialFileIsHarmless()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        string path = Path.Combine(folder, "prefs.json");
        var store = new PreferencesStore(path);
        store.SetString("a", "1");
        store.Flush();
        File.WriteAllText(path + ".tmp", "{ \"a\": \"hal"); // a crash in mid-write
        Assert.Equal("1", new PreferencesStore(path).GetString("a"));
        store.SetString("a", "2");
        store.Flush();
        Assert.Equal("2", new PreferencesStore(path).GetString("a"));
    }

    [Fact]
    public void AWriteTheDiskRefusedIsMadeAgainWithoutAFurtherChange()
    {
        EngineLog.Sink = (_, _) => { };
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        string path = Path.Combine(folder, "prefs.json");
        var store = new PreferencesStore(path);
        store.SetString("a", "1");
        store.Flush();
        // For a moment the file beside the store cannot be made (a scanner holding it, a full disk).
        Directory.CreateDirectory(path + ".tmp");
        store.SetString("a", "2");
        store.Save();
        engine.RunUpdate();
        Assert.Equal("1", new PreferencesStore(path).GetString("a")); // opening waits for the failed write
        Directory.Delete(path + ".tmp");

        // Nothing changes any more, as on a screen left standing: half a second later the value is on the disk.
        for (int i = 0; i < 30; i++)
            engine.RunUpdate();
        Assert.Equal("2", new PreferencesStore(path).GetString("a"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{ \"a\": \"1\", \"b\": \"tru")]
    [InlineData("[\"a\"]")]
    public void AnUnreadableStoreStartsEmptyAndIsKeptAsideUnderANameNoSaveTakes(string damaged)
    {
        EngineLog.Sink = (_, _) => { };
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "prefs.json");
        File.WriteAllText(path, damaged);
        var store = new PreferencesStore(path);
        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.DamagedCopy);
        store.SetString("a", "x");
        store.Flush();
        Assert.Equal(damaged, File.ReadAllText(store.DamagedCopy!));
        Assert.Null(new PreferencesStore(path).DamagedCopy);

        // Damaged again within the same second: the first copy stays as it was.
        File.WriteAllText(path, "second");
        var again = new PreferencesStore(path);
        Assert.NotEqual(store.DamagedCopy, again.DamagedCopy);
        Assert.Equal(damaged, File.ReadAllText(store.DamagedCopy!));
        Assert.Equal("second", File.ReadAllText(again.DamagedCopy!));
    }

    // The file cut in half as a failing disk might leave it: what its copy holds comes back, the damaged file is
    // still kept aside, and the next write mends the file. With the copy damaged too the store starts empty.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreadableStoreComesBackFromItsCopyWhileTheCopyReads(bool copyDamaged)
    {
        EngineLog.Sink = (_, _) => { };
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        string path = Path.Combine(folder, "prefs.json");
        var store = new PreferencesStore(path);
        store.SetString("stage", "3");
        store.Flush();
        byte[] whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        if (copyDamaged)
            File.WriteAllBytes(store.BackupPath, whole[..3]);

        var again = new PreferencesStore(path);
        Assert.NotNull(again.DamagedCopy);
        Assert.Equal(
            (!copyDamaged, copyDamaged ? null : "3"),
            (again.ReadFromBackup, again.GetString("stage"))
        );
        again.SetString("level", "4");
        again.Flush();
        var mended = new PreferencesStore(path);
        Assert.Null(mended.DamagedCopy);
        Assert.Equal("4", mended.GetString("level"));
    }

    // Another program holding the file is no damage: its saves are not lost to an empty store written over them.
    [Fact]
    public void AStoreAnotherProgramHoldsIsNeitherTakenAsDamagedNorWrittenOver()
    {
        EngineLog.Sink = (_, _) => { };
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "prefs.json");
        File.WriteAllText(path, "{ \"a\": \"1\" }");
        PreferencesStore store;
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = new PreferencesStore(path);
            Assert.False(store.HasKey("a"));
            Assert.Null(store.DamagedCopy);
            store.SetString("b", "2");
            store.Flush();
        }
        store.SetString("c", "3");
        store.Flush();
        Assert.Equal("{ \"a\": \"1\" }", File.ReadAllText(path));
        Assert.Equal("1", new PreferencesStore(path).GetString("a", ""));
    }
}
