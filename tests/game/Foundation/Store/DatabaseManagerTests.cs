/*
 * Exercises the table store from the manager down to its two back ends, a preferences file and a
 * SQLite database. DatabaseManager turns a table into text, encrypts it according to the key it is
 * given, and hands the result to the DatabaseAccess set by useBackEnd. Since the manager is a
 * process singleton, a test that uses it installs its own back end first. Other tests drive a back
 * end directly to check deletion, closing and row handling.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Assets;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Store;

namespace Zenthra.Game.Tests.Foundation.Store;

/// <summary>
/// One engine for every test that uses the store: its manager is a singleton for the process and
/// lives in the engine that first asked for it, so every such test shares this engine.
/// </summary>
public sealed class StoreEngine
{
    /// <summary>
    /// Static, so separate fixture instances still share one engine; Lazy delays creating it until
    /// a test class first asks.
    /// </summary>
    private static readonly System.Lazy<EngineRuntime> process = new(() => new EngineRuntime());

    public EngineRuntime engine => process.Value;
}

[Collection(EngineCollection.Name)]
public sealed class DatabaseManagerTests : IDisposable, IClassFixture<StoreEngine>
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-store-{Guid.NewGuid():N}"
    );
    private readonly EngineRuntime engine;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test gets an empty folder of
    /// its own. The shared engine is made current again because another test class may have made a
    /// different one current.
    /// </summary>
    public DatabaseManagerTests(StoreEngine shared)
    {
        Directory.CreateDirectory(folder);
        engine = shared.engine;
        engine.MakeCurrent();
    }

    public void Dispose() => Directory.Delete(folder, true);

    public static TheoryData<string> BackEnds => new() { "prefs", "sqlite" };

    /// <summary>
    /// Both back ends keep their file in the test's folder, so opening the same kind twice within a
    /// test reaches the same file.
    /// </summary>
    private DatabaseAccess Open(string backEnd) =>
        backEnd == "prefs"
            ? new DatabaseAccess(
                new PlayerPrefAccess(new PreferencesStore(Path.Combine(folder, "prefs.json")))
            )
            : new DatabaseAccess(new SqliteAccess(Path.Combine(folder, "game.db")));

    [Fact]
    public void ACommonTableIsStoredAsTheReferenceCiphertext()
    {
        DatabaseManager manager = DatabaseManager.Instance!;
        manager.useBackEnd(Open("prefs"));
        Dictionary<string, object?> table = new() { ["lv"] = 3, ["name"] = "中" };
        manager.setValue("user", JsonParse.SerializeObject(table), DatabaseManager.commonKey);

        // The JSON text and its ciphertext under the settings' common key, worked out with Python.
        Assert.Equal("kEhsWZVUDwL6Bpt7", DatabaseManager.commonKey);
        Assert.Equal(
            "H193Kg2O09c5WSf4ppPhQoi4pHxMJ3egYdJCyw==",
            manager.getEncryptValue("{\"lv\":3,\"name\":\"\\u4e2d\"}", DatabaseManager.commonKey)
        );
        Assert.Equal(
            "{\"lv\":3,\"name\":\"\\u4e2d\"}",
            manager.getValue("user", DatabaseManager.commonKey)
        );

        // Serialized straight into the cipher, the table is stored as the same text, and plain without a secret.
        manager.setSerializedValue("user2", table, DatabaseManager.commonKey);
        // Reading with a null key skips decryption and shows the stored ciphertext itself.
        Assert.Equal("H193Kg2O09c5WSf4ppPhQoi4pHxMJ3egYdJCyw==", manager.getValue("user2", null));
        Assert.Equal(
            "{\"lv\":3,\"name\":\"\\u4e2d\"}",
            manager.getSerializedEncryptValue(table, null)
        );
    }

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void TheSecretDecidesTheStoredForm(string backEnd)
    {
        // Reads through access bypass the manager and show what is really stored, while reads
        // through manager undo the encryption.
        DatabaseManager manager = DatabaseManager.Instance!;
        DatabaseAccess access = Open(backEnd);
        manager.useBackEnd(access);
        manager.registerKey(["plain", "mine", "other"]);

        // A null key stores the text as it is; the apostrophe must also pass unharmed through the
        // SQLite back end.
        manager.setValue("plain", "{\"a\":\"it's\"}", null);
        Assert.Equal("{\"a\":\"it's\"}", access.getValue("plain"));

        manager.setSecretSourceKey("10086");
        manager.setValue("mine", "{\"a\":1}", "");
        // Without a key of its own the table is encrypted under the secret that setSecretSourceKey
        // derives from "10086", which is the hexadecimal string here and not the source text.
        Assert.Equal(
            XXTEA.Encrypt("{\"a\":1}", "64e9ded3037b550267cc102a16abe519"),
            access.getValue("mine")
        );
        Assert.Equal("{\"a\":1}", manager.getValue("mine", ""));

        manager.setValue("other", "", "key");
        Assert.Null(manager.getValue("other", "key"));
        Assert.Null(manager.getValue("never", null));
        // A wrong key raises an error and does not return garbage; ThrowsAny also accepts types
        // derived from FormatException.
        Assert.ThrowsAny<FormatException>(() => manager.getValue("mine", "wrong key"));
    }

    [Fact]
    public void PrivateTablesNeedAUserFirst()
    {
        // Made directly and not through Instance, so it carries no secret left by other tests.
        DatabaseManager probe = new();
        Assert.False(probe.hasSecret);
        Assert.Throws<InvalidOperationException>(() => probe.getEncryptValue("x", ""));
    }

    [Fact]
    public void ClearingPreferencesDeletesOnlyRegisteredTables()
    {
        PreferencesStore prefs = new(Path.Combine(folder, "prefs.json"));
        PlayerPrefAccess access = new(prefs);
        access.clearDB();
        access.setValue("table", "1");
        prefs.SetString("DeviceUuidString", "device");
        access.registerKey(["table"]);
        // Only "table" was registered, so dropDB removes it and leaves the device id, which shares
        // the same preferences file.
        access.dropDB();
        Assert.Null(access.getValue("table"));
        Assert.Equal("device", prefs.GetString("DeviceUuidString"));
        // The export lists registered keys even when they hold nothing, so the dropped table
        // appears with a null value.
        Assert.Equal(new Dictionary<string, object?> { ["table"] = null }, access.exportDB());
    }

    [Fact]
    public void SqliteKeepsOneRowPerKey()
    {
        SqliteAccess access = new(Path.Combine(folder, "game.db"));
        access.setValue("k", "first");
        // Writing an existing key replaces its row, and the apostrophe checks that the value does
        // not break the SQL.
        access.setValue("k", "it's second");
        access.setValue("j", "x");
        access.removeValue("j");
        Assert.Equal(new Dictionary<string, object?> { ["k"] = "it's second" }, access.exportDB());
        access.clearDB();
        Assert.Null(access.getValue("k"));
        access.closeDB();
        Assert.Throws<InvalidOperationException>(() => access.getValue("k"));
    }

    [Fact]
    public void ManyWritesInAFrameCostOneDiskWrite()
    {
        PreferencesStore prefs = new(Path.Combine(folder, "prefs.json"));
        DatabaseManager manager = DatabaseManager.Instance!;
        var access = new DatabaseAccess(new PlayerPrefAccess(prefs));
        manager.useBackEnd(access);
        for (int i = 0; i < 10; i++)
            manager.setValue(
                "table",
                i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                null
            );
        // The ten writes so far have changed memory only; nothing has reached the disk.
        Assert.Equal(0, prefs.WriteCount);
        // The store's own frame tick (the manager's component may live on whichever engine first asked for it),
        // then the engine's frame, which writes the preferences once.
        access.update(1 / 60f);
        engine.Step(1 / 60.0);
        Assert.Equal(1, prefs.WriteCount);
        manager.setValue("table", "focus", null);
        // Losing focus writes pending changes at once, with neither a store tick nor an engine
        // step in between.
        engine.SetFocus(false);
        Assert.Equal(2, prefs.WriteCount);
        Assert.Contains("focus", File.ReadAllText(prefs.Path));
    }

    [Fact]
    public void ClosingSavesWritesSinceTheLastTick()
    {
        string path = Path.Combine(folder, "prefs.json");
        PlayerPrefAccess access = new(new PreferencesStore(path));
        access.setValue("table", "late");
        // No update runs before closing, so closeDB itself must save; the second PreferencesStore
        // reads the file afresh to prove it.
        access.closeDB();
        Assert.Equal("late", new PreferencesStore(path).GetString("table"));
    }
}
