using System.Collections.Generic;
using System.IO;
using System.Text.Json.Nodes;
using System.Threading.Tasks;
using Microsoft.Data.Sqlite;
using Xunit;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Server.Accounts;
using Zenthra.Server.Socket;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Tests;

public sealed class SaveTests
{
    private static readonly Dictionary<string, string> Save = new()
    {
        ["player"] = """{"n":"Wen","lv":7}""",
        ["statistic"] = """{"battleCount":3}""",
    };

    // A guest on phone-a whose save went up at time 10.
    private static async Task<TestClient> GuestWithSave(TestServer server)
    {
        TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        Assert.Equal(0, await client.Upload(Save, 10));
        return client;
    }

    private static async Task<JsonObject> Stored(TestClient client) =>
        JsonNode.Parse((await client.UserData())!)!.AsObject();

    [Fact]
    public async Task AGuestFindsItsSaveAfterTheServerAndTheGameRestart()
    {
        await using TestServer server = await TestServer.Start();
        string userId;
        await using (TestClient first = await server.Connect())
        {
            Assert.Equal(0, (await first.Login(0, "phone-a")).Baseinfo.Status);
            Assert.Equal("{}", await first.UserData());
            Assert.Equal(0, await first.Upload(Save, 1781000100));
            userId = first.UserId;
        }

        await server.Restart();

        await using TestClient again = await server.Connect();
        again.UserId = userId;
        Assert.Equal(0, (await again.Login(1, "phone-a")).Baseinfo.Status);
        JsonObject data = await Stored(again);
        Assert.Equal(1781000100, data["packTimestamp"]!.GetValue<double>());
        Assert.Equal(7, data["player"]!["lv"]!.GetValue<int>());
        Assert.Equal(3, data["statistic"]!["battleCount"]!.GetValue<int>());
    }

    // The account was ended and the game closed before it heard: the device's next login is a new, empty guest; the
    // ended account stays ended, and no other device gets in with its id.
    [Fact]
    public async Task AnAccountEndedBeforeTheGameHeardComesBackAsANewGuestOfThatDeviceOnly()
    {
        await using TestServer server = await TestServer.Start();
        string ended;
        await using (TestClient first = await GuestWithSave(server))
        {
            ended = first.UserId;
            var delete = new AccountDeleteReq { Baseinfo = first.Envelope() };
            AccountDeleteResp gone = await first.Send(
                AccountHandler.Delete,
                delete,
                AccountDeleteResp.Parser
            );
            Assert.Equal(0, gone.Baseinfo.Status);
        }

        await using TestClient elsewhere = await server.Connect();
        elsewhere.UserId = ended;
        Assert.NotEqual(0, (await elsewhere.Login(1, "phone-b")).Baseinfo.Status);

        await using TestClient again = await server.Connect();
        again.UserId = ended;
        AccountLoginResp back = await again.Login(1, "phone-a");
        Assert.Equal(0, back.Baseinfo.Status);
        Assert.NotEqual(ended, back.Data.UserId);
        Assert.Equal("{}", await again.UserData());
        // Logging in as the new guest from then on is the ordinary login.
        Assert.Equal(0, (await again.Login(1, "phone-a")).Baseinfo.Status);
        Assert.Equal(back.Data.UserId, again.UserId);
    }

    // The server's database was lost while the game kept its save: the device's guest comes back under its own id
    // (the game's save is kept under that id), and only for that device; an id of a form the server never makes is
    // not taken.
    [Fact]
    public async Task AGuestTheServerLostComesBackUnderItsOwnIdOnItsDeviceOnly()
    {
        await using TestServer server = await TestServer.Start();
        string userId;
        await using (TestClient first = await GuestWithSave(server))
            userId = first.UserId;

        await server.Wipe();

        await using TestClient again = await server.Connect();
        again.UserId = userId;
        AccountLoginResp back = await again.Login(1, "phone-a");
        Assert.Equal(0, back.Baseinfo.Status);
        Assert.Equal(userId, back.Data.UserId);
        Assert.NotEqual(0, back.Data.OrderId);
        Assert.Equal(0, await again.Upload(Save, 30));
        Assert.Equal(7, (await Stored(again))["player"]!["lv"]!.GetValue<int>());

        await using TestClient elsewhere = await server.Connect();
        elsewhere.UserId = userId;
        Assert.NotEqual(0, (await elsewhere.Login(1, "phone-b")).Baseinfo.Status);
        await using TestClient madeUp = await server.Connect();
        madeUp.UserId = "not-an-id";
        Assert.NotEqual(0, (await madeUp.Login(1, "phone-c")).Baseinfo.Status);
    }

    [Fact]
    public async Task AnUploadReplacesOnlyTheTablesItCarries()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await GuestWithSave(server);
        await client.Upload(new Dictionary<string, string> { ["player"] = """{"lv":8}""" }, 20);

        JsonObject data = await Stored(client);
        Assert.Equal(8, data["player"]!["lv"]!.GetValue<int>());
        Assert.Equal(3, data["statistic"]!["battleCount"]!.GetValue<int>());
        Assert.Equal(20, data["packTimestamp"]!.GetValue<double>());
    }

    // The room a player's save may take counts what the tables will hold after the upload: a table sent again
    // replaces itself rather than counting twice.
    [Fact]
    public async Task TheRoomOfASaveCountsATableSentAgainOnce()
    {
        string row = "{\"n\":\"" + new string('a', 50) + "\"}";
        await using TestServer server = await TestServer.Start(
            settings: TestServer.Settings with
            {
                MaxStoredCharsPerUser = 100,
            }
        );
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");

        Assert.Equal(
            0,
            await client.Upload(new Dictionary<string, string> { ["player"] = row }, 1)
        );
        Assert.Equal(
            0,
            await client.Upload(new Dictionary<string, string> { ["player"] = row }, 2)
        );
        Assert.Equal(
            ServerStatus.Refused,
            await client.Upload(new Dictionary<string, string> { ["statistic"] = row }, 3)
        );
        JsonObject data = await Stored(client);
        Assert.Equal(2, data["packTimestamp"]!.GetValue<double>());
        Assert.Null(data["statistic"]);
    }

    // A pack time that is not a finite, non-negative number is refused whole: stored, it would make the save one
    // that no login could read back again.
    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    [InlineData(-1.0)]
    public async Task AnUploadWithABadPackTimeIsRefusedAndTheSaveStaysReadable(double timestamp)
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await GuestWithSave(server);
        string before = (await client.UserData())!;

        int status = await client.Upload(
            new Dictionary<string, string> { ["player"] = """{"lv":99}""" },
            timestamp
        );

        Assert.Equal(ServerStatus.Malformed, status);
        Assert.Equal(before, await client.UserData());
    }

    [Fact]
    public async Task ASecondUserCanNeitherReadNorOverwriteAnotherSave()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient owner = await GuestWithSave(server);

        await using TestClient other = await server.Connect();
        await other.Login(0, "phone-b");
        string otherId = other.UserId;

        // Naming the owner in the envelope: refused on every message that reads or writes a save.
        other.UserId = owner.UserId;
        Assert.Equal(ServerStatus.WrongUser, (await other.UserDataStatus()));
        Assert.Equal(ServerStatus.WrongUser, await other.Upload(Save, 99));
        Assert.Equal(
            ServerStatus.WrongUser,
            (await other.Logic(other.LogicRequest(("player", "update", """{"userName":"X"}"""))))
                .Baseinfo
                .Status
        );
        Assert.Equal(
            ServerStatus.WrongUser,
            TestClient.Status(
                (
                    await other.SendRaw(
                        SocketRouter.Frame(30, new BasicReq { Baseinfo = other.Envelope() })
                    )
                ).Body
            )
        );

        // Logging in by the owner's id from another device is refused too.
        Assert.Equal(ServerStatus.Refused, (await other.Login(1, "phone-b")).Baseinfo.Status);

        // A pack sealed under the owner's key but sent as the other user does not unpack.
        other.UserId = otherId;
        SocketMsgResp sealedForOwner = await other.Send(
            999,
            other.PackRequest(Save, 5, keyOwner: owner.UserId),
            SocketMsgResp.Parser
        );
        Assert.Equal(ServerStatus.Malformed, sealedForOwner.Baseinfo.Status);
        Assert.Equal("{}", await other.UserData());

        JsonObject data = await Stored(owner);
        Assert.Equal(10, data["packTimestamp"]!.GetValue<double>());
    }

    [Fact]
    public async Task EveryMessageNamingAnotherUserIsRefusedAndChangesNothing()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient owner = await GuestWithSave(server);
        string before = (await owner.UserData())!;

        await using TestClient other = await server.Connect();
        await other.Login(0, "phone-b");
        string otherToken = other.Token;
        other.UserId = owner.UserId;

        // Every socket type but the login (which checks the device instead), with an otherwise empty body.
        var types = new List<int> { 999, 9999 };
        for (int type = 1; type <= 53; type++)
        {
            if (type != AccountHandler.Login && type is < 18 or > 24)
            {
                types.Add(type);
            }
        }
        foreach (int type in types)
        {
            (int replyType, byte[] body) = await other.SendRaw(
                SocketRouter.Frame(type, new BasicReq { Baseinfo = other.Envelope() })
            );
            Assert.Equal(type, replyType);
            int status = TestClient.Status(body);
            Assert.True(
                status is ServerStatus.WrongUser or ServerStatus.NotAvailable,
                $"type {type} answered {status}"
            );
        }

        // The calls over HTTP that read an account, with the other user's token.
        using var http = new System.Net.Http.HttpClient();
        var overHttp = new (string path, Google.Protobuf.IMessage request)[]
        {
            ("heart/beat", new HeartReq { Baseinfo = other.Envelope() }),
            ("account/block", new Zenthra.Account.AccountBlockReq { Baseinfo = other.Envelope() }),
            ("mail/get", new Zenthra.Systems.Mail.MailGetReq { Baseinfo = other.Envelope() }),
        };
        foreach ((string path, Google.Protobuf.IMessage request) in overHttp)
        {
            BasicResp reply = await HttpTests.Post(
                http,
                server,
                path,
                request,
                BasicResp.Parser,
                otherToken
            );
            Assert.True(
                reply.Baseinfo.Status == ServerStatus.WrongUser,
                $"{path} answered {reply.Baseinfo.Status}"
            );
        }

        // The owner's save and account came through whole: type 30 would have deleted it.
        Assert.Equal(before, await owner.UserData());
        await using TestClient again = await server.Connect();
        again.UserId = owner.UserId;
        Assert.Equal(0, (await again.Login(1, "phone-a")).Baseinfo.Status);
        Assert.Equal(before, await again.UserData());
    }

    [Fact]
    public async Task AnAcknowledgedPackIsOnDiskBeforeTheReply()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await GuestWithSave(server);

        // Copy the files while the server still runs, as a kill would leave them, and open the copy cold.
        string copy = Path.Combine(server.DataDir, "copy");
        Directory.CreateDirectory(copy);
        foreach (string file in Directory.GetFiles(server.DataDir, ServerDatabase.FileName + "*"))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(copy, ServerDatabase.FileName)};Pooling=False"
        );
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM pack_tables";
        Assert.Equal(2L, (long)command.ExecuteScalar()!);
    }
}
