using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Handlers;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;

namespace Zenthra.Game.Tests.Data.Handlers;

[Collection(EngineCollection.Name)]
public sealed class DataHandlerTests
{
    [Fact]
    public void ANewDeviceTableStartsEmptyAndIsStoredAtOnce()
    {
        using var world = new GameWorld();
        world.login();
        Assert.Equal(0, DiaryDataHandler.Instance.dataRoot!.n);
        Assert.NotNull(world.storedTable("diary", ""));
    }

    [Fact]
    public void AnUnreadableDeviceTableIsKeptAsideBeforeItStartsAfresh()
    {
        using var world = new GameWorld();
        world.store.setValue("diary", "this is no table", null);
        world.login();
        Assert.Equal(
            "this is no table",
            world.store.getValue("diary" + DataHandler<DiaryDataHandler>.UnreadableSuffix, null)
        );
        Assert.Equal(0, DiaryDataHandler.Instance.dataRoot!.n);
    }

    [Fact]
    public void APackEntryThatDoesNotDecodeGivesWayToTheServersCopy()
    {
        using var world = new GameWorld();
        world.login();
        world.store.setValue(
            "pack",
            JsonParse.SerializeObject(
                new Dictionary<string, object?>
                {
                    ["datas"] = new Dictionary<string, object?> { ["notes"] = "garbage!" },
                    ["timestamp"] = 200.0,
                }
            ),
            ""
        );
        var server = new Dictionary<string, object?>
        {
            ["packTimestamp"] = 100.0,
            ["notes"] = new Dictionary<string, object?> { ["n"] = 4 },
        };
        world.login(server);
        Assert.Equal(4, NotesDataHandler.Instance.dataRoot!.n);
    }

    // A pack text its module cannot use must not go up: the server refuses an upload for one table it cannot
    // read, so nothing of the player would reach it again, and one it stores would come back at every login.
    [Theory]
    [InlineData(null)] // does not decode
    [InlineData("{\"n\":\"seven\"}")] // decodes, but does not load
    public void APackTextThatCannotBeUsedIsKeptAsideAndLeavesThePack(string? packJson)
    {
        using var world = new GameWorld();
        world.login();
        string bad = packJson == null ? "garbage!" : world.store.getEncryptValue(packJson, "");
        world.store.setValue(
            "pack",
            JsonParse.SerializeObject(
                new Dictionary<string, object?>
                {
                    ["datas"] = new Dictionary<string, object?>
                    {
                        ["notes"] = bad,
                        ["other"] = "x",
                    },
                    ["timestamp"] = 200.0,
                }
            ),
            ""
        );
        world.login(
            new Dictionary<string, object?>
            {
                ["packTimestamp"] = 100.0,
                ["notes"] = new Dictionary<string, object?> { ["n"] = 4 },
            }
        );
        Assert.Equal(4, NotesDataHandler.Instance.dataRoot!.n);
        var pack = Zenthra.Data.Pack.PackDataHandler.Instance.dataRoot!;
        Assert.Equal(new[] { "other" }, pack.datas.Keys);
        Assert.NotNull(
            world.store.getValue("notes" + DataHandler<NotesDataHandler>.UnreadableSuffix, null)
        );
    }

    // Logs in, saves the notes table with n on the device without putting it in the pack, and restarts.
    private static NotesDataHandler savedOnTheDeviceOnly(GameWorld world, int n)
    {
        world.login();
        NotesDataHandler notes = NotesDataHandler.Instance;
        var before = notes.packAction;
        notes.packAction = (_, _) => { };
        notes.dataRoot!.n = n;
        notes.SaveCacheData();
        notes.packAction = before;
        world.restart();
        return notes;
    }

    // A cloud table is also kept on the device. A server that holds nothing of it (it lost its store) gets the
    // device's copy back; a server that holds it still wins, as ever.
    [Fact]
    public void ACloudTableTheServerLostComesBackFromTheDevicesCopy()
    {
        using var world = new GameWorld();
        NotesDataHandler notes = savedOnTheDeviceOnly(world, 6);

        world.login(new Dictionary<string, object?> { ["packTimestamp"] = 0.0 });
        Assert.Equal(6, notes.dataRoot!.n);
        Assert.True(notes.loadedFromLocalCopy);

        world.login(
            new Dictionary<string, object?>
            {
                ["packTimestamp"] = 50.0,
                ["notes"] = new Dictionary<string, object?> { ["n"] = 2 },
            }
        );
        Assert.Equal(2, notes.dataRoot!.n);
        Assert.False(notes.loadedFromLocalCopy);
    }

    // A server copy that does not load used to start the module afresh, and the first upload then replaced the
    // player's progress everywhere; the copy kept on this device serves first and goes back up.
    [Fact]
    public void ACloudTableWhoseServerCopyDoesNotLoadComesBackFromTheDevicesCopy()
    {
        using var world = new GameWorld();
        NotesDataHandler notes = savedOnTheDeviceOnly(world, 6);

        world.login(
            new Dictionary<string, object?>
            {
                ["packTimestamp"] = 50.0,
                ["notes"] = new Dictionary<string, object?> { ["n"] = "seven" },
            }
        );
        Assert.Equal(6, notes.dataRoot!.n);
        Assert.True(notes.loadedFromLocalCopy);
        Assert.Contains(
            "seven",
            world.store.getValue("notes" + DataHandler<NotesDataHandler>.UnreadableSuffix, null)
        );
    }

    // A table saved by key is kept on the device in the one form the device's copy is read in, so a server that
    // lost the table still gets it back.
    [Fact]
    public void ACloudTableSavedByKeyComesBackWhenTheServerLostIt()
    {
        using var world = new GameWorld();
        world.login();
        NotesDataHandler.Instance.SetUserData("n", 5, true);
        world.restart();

        world.login(new Dictionary<string, object?> { ["packTimestamp"] = 0.0 });
        Assert.Equal(5, NotesDataHandler.Instance.dataRoot!.n);
        Assert.True(NotesDataHandler.Instance.loadedFromLocalCopy);
    }

    // A copy an older build left in plain text still serves; one that reads in no form is said in the log.
    [Theory]
    [InlineData("{\"n\":3}", 3, false)]
    [InlineData("garbage!", 0, true)]
    public void ADeviceCopyInPlainTextServesAndAnUnreadableOneIsSaid(
        string stored,
        int n,
        bool said
    )
    {
        using var world = new GameWorld();
        world.login();
        world.store.setValue("notes", stored, null);
        world.restart();
        var errors = new List<string>();
        System.Action<Zenthra.Engine.LogLevel, string> before = Zenthra.Engine.EngineLog.Sink;
        Zenthra.Engine.EngineLog.Sink = (level, line) =>
        {
            if (level == Zenthra.Engine.LogLevel.Error)
                errors.Add(line);
        };
        try
        {
            world.login(new Dictionary<string, object?> { ["packTimestamp"] = 0.0 });
        }
        finally
        {
            Zenthra.Engine.EngineLog.Sink = before;
        }
        Assert.Equal(n, NotesDataHandler.Instance.dataRoot!.n);
        const string line =
            "tableName notes kept on this device is unreadable: it cannot be given back";
        Assert.Equal(said, errors.Contains(line));
        Assert.Equal(said, errors.Count > 0);
    }

    [Theory]
    // local pack time, server pack time, the table comes from the pack, the pack is emptied
    [InlineData(200.0, 100.0, true, false)]
    [InlineData(100.0, 100.0, false, true)] // equal: the server has it
    [InlineData(100.0, 200.0, false, true)]
    [InlineData(100.0, -1.0, false, false)] // a negative server time neither uses nor empties the pack
    public void TheLoginTakesTheNewerOfPackAndServer(
        double local,
        double server,
        bool fromPack,
        bool emptied
    )
    {
        using var world = new GameWorld();
        world.login();
        string packed = world.store.getEncryptValue("{\"n\":9}", "");
        world.store.setValue(
            "pack",
            JsonParse.SerializeObject(
                new Dictionary<string, object?>
                {
                    ["datas"] = new Dictionary<string, object?> { ["notes"] = packed },
                    ["timestamp"] = local,
                }
            ),
            ""
        );
        world.login(
            new Dictionary<string, object?>
            {
                ["packTimestamp"] = server,
                ["notes"] = new Dictionary<string, object?> { ["n"] = 1 },
            }
        );
        Assert.Equal(fromPack ? 9 : 1, NotesDataHandler.Instance.dataRoot!.n);
        var pack = Zenthra.Data.Pack.PackDataHandler.Instance.dataRoot!;
        Assert.Equal(emptied, pack.datas.Count == 0);
        Assert.Equal(emptied ? 0 : local, pack.timestamp);
    }

    // A table that reads but holds a value of the wrong kind used to stop every login at the same place.
    [Fact]
    public void ADeviceTableWithAWrongValueIsKeptAsideAndTheLoginGoesOn()
    {
        using var world = new GameWorld();
        world.login();
        world.store.setValue("diary", "{\"n\":\"seven\"}", "");
        world.login();
        Assert.Equal(0, DiaryDataHandler.Instance.dataRoot!.n);
        Assert.Contains(
            "seven",
            world.store.getValue("diary" + DataHandler<DiaryDataHandler>.UnreadableSuffix, "")
        );
        Assert.NotNull(world.storedTable("diary", "")); // the fresh table replaced it
        world.login();
        Assert.Equal(0, DiaryDataHandler.Instance.dataRoot!.n);
    }

    [Theory]
    // the pack's copy of the table, the server's copy, the value loaded
    [InlineData("{\"n\":\"seven\"}", "4", 4)] // a bad pack entry gives way to the server's copy
    [InlineData(null, "\"seven\"", 0)] // a bad server copy starts the module afresh
    [InlineData("{\"n\":\"seven\"}", "\"seven\"", 0)]
    public void AHeldTableWithAWrongValueFallsBackToTheServerOrAFreshStart(
        string? packJson,
        string serverN,
        int expected
    )
    {
        using var world = new GameWorld();
        world.login();
        if (packJson != null)
        {
            world.store.setValue(
                "pack",
                JsonParse.SerializeObject(
                    new Dictionary<string, object?>
                    {
                        ["datas"] = new Dictionary<string, object?>
                        {
                            ["notes"] = world.store.getEncryptValue(packJson, ""),
                        },
                        ["timestamp"] = 200.0,
                    }
                ),
                ""
            );
        }
        world.login(
            new Dictionary<string, object?>
            {
                ["packTimestamp"] = 100.0,
                ["notes"] = JsonParse.DeserializeObject<Dictionary<string, object?>>(
                    "{\"n\":" + serverN + "}"
                ),
            }
        );
        Assert.Equal(expected, NotesDataHandler.Instance.dataRoot!.n);
        Assert.Contains(
            "seven",
            world.store.getValue("notes" + DataHandler<NotesDataHandler>.UnreadableSuffix, null)
        );
    }
}
