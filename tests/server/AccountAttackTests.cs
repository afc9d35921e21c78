using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using Xunit;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Server.Accounts;
using Zenthra.Server.Features.Social;
using Zenthra.Server.Socket;
using Zenthra.Server.Storage;
using Zenthra.Systems.Friends;

namespace Zenthra.Server.Tests;

/// <summary>
/// A player with the game's code and a guest account of their own goes after other players' accounts: with their
/// device ids, their login names, captured logins, a deleted account's open connections and an invite link.
/// </summary>
public sealed class AccountAttackTests
{
    private static readonly Dictionary<string, string> Save = new()
    {
        ["player"] = """{"n":"Wen","lv":7}""",
    };

    private static async Task<TestClient> Guest(TestServer server, string device)
    {
        TestClient client = await server.Connect();
        Assert.Equal(0, (await client.Login(0, device)).Baseinfo.Status);
        return client;
    }

    // A connection of a device that is not the victim's: it keeps installs of its own.
    private static Task<TestClient> AttackerConnection(TestServer server) =>
        TestClient.Connect(server.Running.SocketUrl, "", new Devices(), server.Clock);

    private static Task<AccountAreaChangeResp> ChangeArea(
        TestClient client,
        string uniqueId,
        int area
    ) =>
        client.Ask(
            AccountHandler.AreaChange,
            new AccountAreaChangeReq
            {
                Data = new AccountAreaChangeQuery { UniqueId = uniqueId, TargetArea = area },
            },
            AccountAreaChangeResp.Parser
        );

    // The attacker registers with the victim's device id, then asks the server to move "its" account between areas
    // and to list "its" accounts: neither names the victim's accounts, and the victim's user id with its device id
    // opens nothing.
    [Fact]
    public async Task AnotherPlayersDeviceIdOpensNoneOfItsAccounts()
    {
        await using TestServer server = await TestServer.Start(
            settings: TestServer.Settings with
            {
                Areas = [1, 2],
            }
        );
        string victimId;
        string victimSecond;
        await using (TestClient victim = await Guest(server, "phone-b"))
        {
            Assert.Equal(0, await victim.Upload(Save, 10));
            victimId = victim.UserId;
            victimSecond = (await ChangeArea(victim, "phone-b", 2)).Data.UserId;
        }
        // The game moves to the other area as it does: a login by the new id from its own device.
        await using (TestClient inArea = await server.Connect())
        {
            inArea.UserId = victimSecond;
            Assert.Equal(0, (await inArea.Login(1, "phone-b")).Baseinfo.Status);
        }

        await using TestClient attacker = await AttackerConnection(server);
        Assert.Equal(0, (await attacker.Login(0, "phone-b")).Baseinfo.Status);
        string attackerId = attacker.UserId;
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        await using TestClient again = await server.Connect();
        again.UserId = victimId;
        Assert.Equal(0, (await again.Login(1, "phone-b")).Baseinfo.Status);

        AccountAreaChangeResp moved = await ChangeArea(attacker, "phone-b", 1);
        Assert.Equal(0, moved.Baseinfo.Status);
        Assert.Equal(attackerId, moved.Data.UserId);
        AccountAllUserResp listed = await attacker.Ask(
            AccountHandler.AllUser,
            new AccountAllUserReq(),
            AccountAllUserResp.Parser
        );
        Assert.DoesNotContain(listed.Data.Users, u =>
            u.UserId == victimId || u.UserId == victimSecond
        );
        string attackerSecond = (await ChangeArea(attacker, "phone-b", 2)).Data.UserId;
        Assert.NotEqual(victimSecond, attackerSecond);

        // Knowing the victim's user id all the same, with its device id: no login.
        foreach (string id in new[] { victimId, victimSecond })
        {
            await using TestClient thief = await AttackerConnection(server);
            thief.UserId = id;
            Assert.Equal(ServerStatus.Refused, (await thief.Login(1, "phone-b")).Baseinfo.Status);
            Assert.Equal(ServerStatus.LogInAgain, await thief.UserDataStatus());
        }
        Assert.Contains("\"lv\":7", await again.UserData());
    }

    // A guest saved before installs existed: its first login after the change is let in by its device id as before
    // and given an install; once the device has proved it holds the key, its device id alone opens nothing.
    [Fact]
    public async Task AGuestFromBeforeInstallsLogsInAsItselfAndIsGivenOne()
    {
        await using TestServer server = await TestServer.Start();
        string userId;
        await using (TestClient first = await Guest(server, "phone-old"))
        {
            Assert.Equal(0, await first.Upload(Save, 10));
            userId = first.UserId;
        }
        await server.Running.DisposeAsync();
        using (
            var connection = new SqliteConnection(
                $"Data Source={System.IO.Path.Combine(server.DataDir, ServerDatabase.FileName)};Pooling=False"
            )
        )
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            // As an older database is opened: its accounts have no install yet.
            command.CommandText = "UPDATE users SET install_id = NULL; DELETE FROM installs;";
            command.ExecuteNonQuery();
        }
        server.Devices.Forget("phone-old");
        await server.Restart();

        await using TestClient back = await server.Connect();
        back.UserId = userId;
        AccountLoginResp login = await back.Login(1, "phone-old");
        Assert.Equal(0, login.Baseinfo.Status);
        Assert.Equal(userId, login.Data.UserId);
        Assert.NotEqual("", login.Data.InstallKey);
        Assert.Contains("\"lv\":7", await back.UserData());

        // The key may not have reached the disk: until the device proves it, the device id still lets it in.
        await using (TestClient lost = await AttackerConnection(server))
        {
            lost.UserId = userId;
            Assert.Equal(0, (await lost.Login(1, "phone-old")).Baseinfo.Status);
        }
        await using (TestClient proved = await server.Connect())
        {
            proved.UserId = userId;
            AccountLoginResp again = await proved.Login(1, "phone-old");
            Assert.Equal(0, again.Baseinfo.Status);
            Assert.Equal("", again.Data.InstallKey);
        }
        await using TestClient thief = await AttackerConnection(server);
        thief.UserId = userId;
        Assert.Equal(ServerStatus.Refused, (await thief.Login(1, "phone-old")).Baseinfo.Status);
    }

    // A login frame captured on the way and sent again, at once or days later, or with a new request id and signed
    // again with the game's secret: the server takes none of them.
    [Fact]
    public async Task ACapturedLoginIsWorthNothingAgain()
    {
        await using TestServer server = await TestServer.Start();
        string userId;
        await using (TestClient first = await Guest(server, "phone-a"))
            userId = first.UserId;

        await using TestClient owner = await server.Connect();
        owner.UserId = userId;
        AccountLoginReq captured = owner.LoginRequest(1, "phone-a");
        Assert.Equal(0, (await owner.Login(captured, "phone-a")).Baseinfo.Status);

        await using TestClient replay = await AttackerConnection(server);
        Assert.Equal(
            ServerStatus.Refused,
            (await replay.Login(captured.Clone(), "phone-a")).Baseinfo.Status
        );
        AccountLoginReq renamed = captured.Clone();
        renamed.Baseinfo.RequestId = replay.Envelope().RequestId;
        TestClient.Sign(renamed);
        Assert.Equal(
            ServerStatus.Refused,
            (await replay.Login(renamed, "phone-a")).Baseinfo.Status
        );

        // One made now and kept three days, never sent before: too old.
        await using TestClient later = await server.Connect();
        later.UserId = userId;
        AccountLoginReq kept = later.LoginRequest(1, "phone-a");
        server.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(ServerStatus.Refused, (await later.Login(kept, "phone-a")).Baseinfo.Status);
        Assert.Equal(ServerStatus.LogInAgain, await later.UserDataStatus());
        // A fresh one of the same device is the ordinary login.
        Assert.Equal(0, (await later.Login(1, "phone-a")).Baseinfo.Status);
    }

    private static AccountLoginReq NameLogin(
        TestClient client,
        int type,
        string name,
        string password
    )
    {
        AccountLoginReq request = client.LoginRequest(type, "phone-n");
        request.Data.UserName = name;
        request.Data.UserPwd = password;
        return request;
    }

    // A guest binds a login name and logs in by it; the name cannot be bound again, neither to the same account nor
    // to another, and the first name keeps working.
    [Fact]
    public async Task ALoginNameIsBoundOnceAndKeepsLoggingIn()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient guest = await Guest(server, "phone-n");
        string userId = guest.UserId;
        Assert.Equal(
            0,
            (await guest.Login(NameLogin(guest, 3, "wen", "secret-1"), "phone-n")).Baseinfo.Status
        );
        Assert.Equal(userId, guest.UserId);
        Assert.Equal(
            ServerStatus.Refused,
            (await guest.Login(NameLogin(guest, 3, "wen-two", "secret-2"), "phone-n"))
                .Baseinfo
                .Status
        );
        await using TestClient other = await Guest(server, "phone-o");
        Assert.Equal(
            ServerStatus.Refused,
            (await other.Login(NameLogin(other, 3, "wen", "secret-3"), "phone-n")).Baseinfo.Status
        );

        await using TestClient elsewhere = await AttackerConnection(server);
        AccountLoginResp byName = await elsewhere.Login(
            NameLogin(elsewhere, 2, "wen", "secret-1"),
            "phone-n"
        );
        Assert.Equal(0, byName.Baseinfo.Status);
        Assert.Equal(userId, byName.Data.UserId);
        Assert.Equal("wen", byName.Data.UserName);
        foreach (var (name, password) in new[] { ("wen-two", "secret-2"), ("wen", "secret-3") })
        {
            await using TestClient wrong = await AttackerConnection(server);
            Assert.NotEqual(
                0,
                (await wrong.Login(NameLogin(wrong, 2, name, password), "phone-n")).Baseinfo.Status
            );
        }
        // The device that logged in by name was given the account's install, and logs in by id from then on.
        await using TestClient byId = await TestClient.Connect(
            server.Running.SocketUrl,
            "",
            elsewhere.Devices,
            server.Clock
        );
        byId.UserId = userId;
        Assert.Equal(0, (await byId.Login(1, "phone-n")).Baseinfo.Status);
    }

    // Password guesses at one account are slowed down and then refused, the right password among them; guesses from
    // one address at many names are too. A player's own success clears its name, never the address.
    [Fact]
    public async Task RepeatedWrongPasswordsAreSlowedThenRefused()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient owner = await Guest(server, "phone-n");
        await owner.Login(NameLogin(owner, 3, "wen", "secret-1"), "phone-n");

        await using TestClient guesser = await AttackerConnection(server);
        async Task<int> Try(string name, string password) =>
            (await guesser.Login(NameLogin(guesser, 2, name, password), "phone-g")).Baseinfo.Status;

        for (int i = 0; i < LoginThrottle.FreeFailures; i++)
            Assert.Equal(ServerStatus.Refused, await Try("wen", "guess-" + i));
        Assert.Equal(ServerStatus.TooManyTries, await Try("wen", "secret-1"));
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, await Try("wen", "secret-1"));

        // The owner's success cleared the name; the address keeps its count and, after many, is turned away.
        for (int i = 0; i < LoginThrottle.RefusedAfter; i++)
        {
            server.Clock.Advance(LoginThrottle.MaxWait);
            await Try("name-" + i, "guess");
        }
        server.Clock.Advance(LoginThrottle.MaxWait);
        Assert.Equal(ServerStatus.TooManyTries, await Try("wen", "secret-1"));
        await using (TestClient owners = await server.Connect())
        {
            // Counted by address: a new connection from the same one is no way around it.
            AccountLoginReq request = NameLogin(owners, 2, "wen", "secret-1");
            Assert.Equal(
                ServerStatus.TooManyTries,
                (await owners.Login(request, "phone-n")).Baseinfo.Status
            );
        }
        server.Clock.Advance(LoginThrottle.Quiet);
        Assert.Equal(0, await Try("wen", "secret-1"));
    }

    // A guess parked just as its password is checked, while another player's request reaches the database: the
    // hashing of a guess holds nobody else up.
    [Fact]
    public void PasswordHashingHoldsNoOneElseUp()
    {
        string dir = System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "zenthra-hash-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            using var database = new ServerDatabase(dir);
            var accounts = new AccountStore(database);
            accounts.RegisterByUserName(
                null,
                "phone-n",
                "wen",
                "secret-1",
                1,
                0,
                AccountStore.LoginProof.None
            );
            string other = accounts.RegisterGuest("phone-o", 1, 0).User.UserId;
            TimeSpan giveUp = TimeSpan.FromSeconds(20);
            using var parked = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            AccountStore.Session? guessed = null;
            var guesser = new Thread(() =>
                guessed = accounts.LoginByUserName(
                    "wen",
                    "guess",
                    0,
                    AccountStore.LoginProof.None,
                    checking: () =>
                    {
                        parked.Set();
                        release.Wait(giveUp);
                    }
                )
            );
            guesser.Start();
            try
            {
                Assert.True(parked.Wait(giveUp), "the guess never reached its check");
                UserRecord? read = null;
                var reader = new Thread(() => read = accounts.Get(other));
                reader.Start();
                Assert.True(reader.Join(giveUp), "another player waited on a guess being checked");
                Assert.NotNull(read);
            }
            finally
            {
                release.Set();
                guesser.Join();
            }
            Assert.Null(guessed);
        }
        finally
        {
            System.IO.Directory.Delete(dir, recursive: true);
        }
    }

    // A player who bound a login name and shows no name of its own: looked up by its public id, its card shows
    // nothing of the name it logs in by.
    [Fact]
    public async Task TheLoginNameIsOnNoPublicCard()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient owner = await server.Connect();
        AccountLoginResp made = await owner.Login(0, "phone-n");
        await owner.Login(NameLogin(owner, 3, "wen-login", "secret-1"), "phone-n");

        await using TestClient looker = await Guest(server, "phone-l");
        FriendGetUserResp found = await looker.Ask(
            FriendHandler.GetUser,
            new FriendGetUserReq { OrderId = made.Data.OrderId },
            FriendGetUserResp.Parser
        );
        Assert.Equal(0, found.Baseinfo.Status);
        Assert.Equal(made.Data.OrderId, found.Player.OrderId);
        Assert.DoesNotContain("wen-login", found.ToString());
    }

    // The invitee follows the link, deletes its account, logs in by its old id (a fresh guest of the same install)
    // and follows the link again, round after round: the inviter counts it once.
    [Fact]
    public async Task AnInstallCountsAsOneInviteHoweverOftenItsAccountIsRemade()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient inviter = await Guest(server, "phone-a");
        FriendAllModel own = (
            await inviter.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)
        ).Data;
        int inviterId = (await inviter.Login(1, "phone-a")).Data.OrderId;
        string link =
            $"{{\"deep_link_value\":\"inviteFriend\",\"deep_link_sub1\":\"{inviterId}\",\"code\":\"{own.InviteCode}\"}}";

        string invitee = "";
        for (int round = 0; round < 3; round++)
        {
            await using TestClient farmer = await server.Connect();
            farmer.UserId = invitee;
            Assert.Equal(
                0,
                (await farmer.Login(invitee.Length == 0 ? 0 : 1, "phone-f")).Baseinfo.Status
            );
            Assert.NotEqual(invitee, farmer.UserId);
            FriendAddResp added = await AddByLink(farmer, inviterId, link);
            Assert.Equal(0, added.Baseinfo.Status);
            invitee = farmer.UserId;
            Assert.Equal(
                0,
                (
                    await farmer.Ask(
                        AccountHandler.Delete,
                        new AccountDeleteReq(),
                        AccountDeleteResp.Parser
                    )
                )
                    .Baseinfo
                    .Status
            );
        }
        await using TestClient counted = await server.Connect();
        counted.UserId = inviter.UserId;
        await counted.Login(1, "phone-a");
        Assert.Equal(
            1,
            (await counted.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser))
                .Data
                .InviteCountByDeeplink
        );
    }

    // A stranger with a player's public invite link befriends and unfriends the player round after round, each time
    // filing "became your friend" in the player's messages: the player keeps only the newest few, and their friend
    // list still loads.
    [Fact]
    public async Task BefriendingAPlayerOverAndOverFilesOnlyTheNewestFewMessages()
    {
        await using TestServer server = await TestServer.Start();
        string victimId;
        string victimToken;
        int victimOrder;
        string link;
        await using (TestClient victim = await Guest(server, "phone-v"))
        {
            victimOrder = (await victim.Login(1, "phone-v")).Data.OrderId;
            victimId = victim.UserId;
            victimToken = victim.Token;
            FriendAllModel own = (
                await victim.Ask(FriendHandler.Get, new FriendGetReq(), FriendGetResp.Parser)
            ).Data;
            link = $"{{\"code\":\"{own.InviteCode}\"}}";
        }
        await using TestClient stranger = await AttackerConnection(server);
        Assert.Equal(0, (await stranger.Login(0, "phone-s")).Baseinfo.Status);
        int rounds = FriendStore.MaxMessages + 10;
        for (int round = 0; round < rounds; round++)
        {
            FriendAddResp added = await AddByLink(stranger, victimOrder, link);
            Assert.True(added.Result);
            Assert.Equal(
                0,
                (
                    await stranger.Ask(
                        FriendHandler.Remove,
                        new FriendRemoveReq { OrderId = victimOrder },
                        FriendRemoveResp.Parser
                    )
                )
                    .Baseinfo
                    .Status
            );
        }
        await using TestClient back = await server.Connect(victimToken);
        back.UserId = victimId;
        FriendGetResp list = await back.Ask(
            FriendHandler.Get,
            new FriendGetReq(),
            FriendGetResp.Parser
        );
        Assert.Equal(0, list.Baseinfo.Status);
        Assert.Equal(FriendStore.MaxMessages, list.Data.ReplyMsg.Count);
        Assert.Equal(FriendStore.MaxMessages, list.Data.ReplyMsgTips.Count);
        // The newest are those kept.
        Assert.Equal(list.Data.ReplyMsg.Max(m => m.MsgId), list.Data.ReplyMsg.Last().MsgId);
        Assert.True(list.Data.ReplyMsg.Min(m => m.MsgId) > rounds - FriendStore.MaxMessages);
    }

    // A second connection opened with the account's token before the account was deleted: it can neither write nor
    // read for the account that is gone.
    [Fact]
    public async Task ADeletedAccountEndsEveryOneOfItsConnections()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient first = await Guest(server, "phone-a");
        Assert.Equal(0, await first.Upload(Save, 10));
        await using TestClient second = await server.Connect(first.Token);
        second.UserId = first.UserId;
        Assert.Contains("\"lv\":7", await second.UserData());

        AccountDeleteResp gone = await first.Ask(
            AccountHandler.Delete,
            new AccountDeleteReq(),
            AccountDeleteResp.Parser
        );
        Assert.Equal(0, gone.Baseinfo.Status);

        Assert.Equal(ServerStatus.LogInAgain, await second.Upload(Save, 20));
        Assert.Equal(ServerStatus.LogInAgain, await second.UserDataStatus());
        await using TestClient third = await server.Connect(first.Token);
        third.UserId = first.UserId;
        Assert.Equal(ServerStatus.LogInAgain, await third.UserDataStatus());
        using var connection = new SqliteConnection(
            $"Data Source={System.IO.Path.Combine(server.DataDir, ServerDatabase.FileName)};Pooling=False"
        );
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM pack_tables";
        Assert.Equal(0L, (long)command.ExecuteScalar()!);
    }

    // One address signs up guest after guest, each of which may hold a whole save: after a few, every way of making
    // an account is refused, while the accounts made still log in and the quota comes back with time.
    [Fact]
    public async Task OneAddressMakesOnlyAFewAccountsAtATime()
    {
        await using TestServer server = await TestServer.Start(
            settings: TestServer.Settings with
            {
                NewAccountsPerAddress = 3,
                NewAccountRefill = TimeSpan.FromMinutes(5),
            }
        );
        await using TestClient flood = await AttackerConnection(server);
        var made = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0, (await flood.Login(0, "phone-" + i)).Baseinfo.Status);
            made.Add(flood.UserId);
        }
        await using TestClient fresh = await AttackerConnection(server);
        Assert.Equal(ServerStatus.TooManyTries, (await fresh.Login(0, "phone-x")).Baseinfo.Status);
        Assert.Equal(
            ServerStatus.TooManyTries,
            (await fresh.Login(NameLogin(fresh, 3, "flood", "secret-1"), "phone-x")).Baseinfo.Status
        );
        fresh.UserId = Secrets.NewUserId();
        Assert.Equal(ServerStatus.TooManyTries, (await fresh.Login(1, "phone-x")).Baseinfo.Status);
        Assert.Equal(3L, UserCount(server));

        flood.UserId = made[0];
        Assert.Equal(0, (await flood.Login(1, "phone-0")).Baseinfo.Status);
        server.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(0, (await fresh.Login(0, "phone-y")).Baseinfo.Status);
        Assert.Equal(ServerStatus.TooManyTries, (await fresh.Login(0, "phone-z")).Baseinfo.Status);
        Assert.Equal(4L, UserCount(server));
    }

    private static long UserCount(TestServer server)
    {
        using var connection = new SqliteConnection(
            $"Data Source={System.IO.Path.Combine(server.DataDir, ServerDatabase.FileName)};Pooling=False"
        );
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM users";
        return (long)command.ExecuteScalar()!;
    }

    // An upload let in just before its account was deleted comes to the store after it: it stores nothing.
    [Fact]
    public void AnUploadOfAnAccountDeletedMeanwhileStoresNothing()
    {
        string dir = System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "zenthra-gone-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            using var database = new ServerDatabase(dir);
            var accounts = new AccountStore(database);
            var packs = new Packs.PackStore(database);
            string userId = accounts.RegisterGuest("phone-a", 1, 0).User.UserId;
            Assert.True(accounts.Delete(userId));

            RequestFailure failure = Assert.Throws<RequestFailure>(() =>
                packs.Merge(userId, Save, 5)
            );
            Assert.Equal(ServerStatus.LogInAgain, failure.Status);
            Assert.Empty(packs.Load(userId).Tables);
        }
        finally
        {
            System.IO.Directory.Delete(dir, recursive: true);
        }
    }

    // Two uploads of one save at once each measure the room before either is stored: the store measures it again as
    // it stores, so the later one cannot take the save past its room.
    [Fact]
    public void TwoUploadsAtOnceCannotTogetherPassTheRoomOfASave()
    {
        string dir = System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "zenthra-room-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            using var database = new ServerDatabase(dir);
            var accounts = new AccountStore(database);
            var packs = new Packs.PackStore(database);
            string userId = accounts.RegisterGuest("phone-a", 1, 0).User.UserId;
            string row = "{\"n\":\"" + new string('a', 50) + "\"}";
            // Both found the empty save's room of 100 enough for their 58 characters.
            packs.Merge(userId, new Dictionary<string, string> { ["player"] = row }, 1, 100);
            RequestFailure failure = Assert.Throws<RequestFailure>(() =>
                packs.Merge(userId, new Dictionary<string, string> { ["statistic"] = row }, 2, 100)
            );
            Assert.Equal(ServerStatus.Refused, failure.Status);
            Assert.Equal(["player"], packs.Load(userId).Tables.Keys);
            Assert.Equal(1, packs.Load(userId).Timestamp);
            // The same table sent again replaces itself and fits.
            packs.Merge(userId, new Dictionary<string, string> { ["player"] = row }, 3, 100);
        }
        finally
        {
            System.IO.Directory.Delete(dir, recursive: true);
        }
    }

    // A token replaced by a later login binds no connection: the old token holder must log in again.
    [Fact]
    public async Task AReplacedTokenOpensNothing()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient first = await Guest(server, "phone-a");
        string old = first.Token;
        await using TestClient later = await server.Connect();
        later.UserId = first.UserId;
        Assert.Equal(0, (await later.Login(1, "phone-a")).Baseinfo.Status);

        await using TestClient stale = await server.Connect(old);
        stale.UserId = first.UserId;
        Assert.Equal(ServerStatus.LogInAgain, await stale.UserDataStatus());
        Assert.Equal(ServerStatus.LogInAgain, await stale.Upload(Save, 30));
    }

    // Of the values an account keeps, a client sets only its invite link and the link's expiry; any other key is
    // refused and nothing of the update is kept.
    [Theory]
    [InlineData("isBlock")]
    [InlineData("userName")]
    [InlineData("deeplink ")]
    [InlineData("")]
    public async Task AnAccountKeyOtherThanTheInviteLinksIsRefused(string key)
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await Guest(server, "phone-a");
        var update = new AccountUpdateReq();
        update.Datas["deeplink"] = "link";
        update.Datas[key] = "true";
        AccountUpdateResp refused = await client.Ask(
            AccountHandler.Update,
            update,
            AccountUpdateResp.Parser
        );
        Assert.Equal(ServerStatus.Refused, refused.Baseinfo.Status);

        var allowed = new AccountUpdateReq();
        allowed.Datas["deeplinkNextTime"] = "5";
        AccountUpdateResp kept = await client.Ask(
            AccountHandler.Update,
            allowed,
            AccountUpdateResp.Parser
        );
        Assert.Equal(0, kept.Baseinfo.Status);
        Assert.Equal(["deeplinkNextTime"], kept.Data.Datas.Keys.ToArray());
    }

    // A friend request by invite link, as the invite window's link makes it.
    private static Task<FriendAddResp> AddByLink(TestClient client, int order, string link) =>
        client.Ask(
            FriendHandler.Add,
            new FriendAddReq
            {
                OrderId = order,
                Type = "deeplink",
                Deeplink = link,
            },
            FriendAddResp.Parser
        );
}
