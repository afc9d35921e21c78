using System;
using System.Collections.Generic;
using System.Linq;
using System.Net.WebSockets;
using System.Threading;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Net;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Tests;

/// <summary>Tests that weigh the whole process's memory, so nothing else runs beside them.</summary>
[CollectionDefinition(nameof(AloneInTheProcess), DisableParallelization = true)]
public sealed class AloneInTheProcess;

/// <summary>What a connection, logged in or not, can make the server hold.</summary>
[Collection(nameof(AloneInTheProcess))]
public sealed class LimitTests
{
    [Fact]
    public async Task BeforeItLogsInAConnectionMayHoldNoMoreThanALoginsWorth()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        byte[] large = new byte[TestServer.Settings.MaxUnboundFrameBytes + 1];
        large[3] = 2;
        (int type, byte[] body) = await client.SendRaw(large);
        Assert.Equal((0, ServerStatus.Malformed), (type, TestClient.Status(body)));

        Assert.Equal(0, (await client.Login(0, "phone-a")).Baseinfo.Status);
        // Once logged in, a save that weighs far more than a login goes through.
        byte[] noise = new byte[100_000];
        new Random(54).NextBytes(noise);
        string table = "{\"a\":\"" + Convert.ToHexString(noise) + "\"}";
        byte[] upload = SocketRouter.Frame(
            999,
            client.PackRequest(new Dictionary<string, string> { ["player"] = table }, 10)
        );
        Assert.True(upload.Length > 2 * TestServer.Settings.MaxUnboundFrameBytes);
        (int _, byte[] stored) = await client.SendRaw(upload);
        Assert.Equal(0, TestClient.Status(stored));
    }

    [Theory]
    [InlineData(3, 10)]
    [InlineData(10, 3)]
    public async Task ConnectionsAreBoundedInAllAndFromOneAddressAndAPlayerStillAnswered(
        int total,
        int perAddress
    )
    {
        await using TestServer server = await TestServer.Start(
            settings: TestServer.Settings with
            {
                MaxConnections = total,
                MaxConnectionsPerAddress = perAddress,
            }
        );
        int bound = Math.Min(total, perAddress);
        var open = new List<TestClient>();
        try
        {
            for (int i = 0; i < bound; i++)
            {
                open.Add(await server.Connect());
            }
            await Assert.ThrowsAsync<WebSocketException>(() => server.Connect());
            Assert.Equal(bound, server.Running.OpenConnections);
            Assert.Equal(0, (await open[0].Login(0, "phone-a")).Baseinfo.Status);
            Assert.Equal("{}", await open[0].UserData());

            // A connection that ends makes room for the next.
            await open[^1].DisposeAsync();
            open.RemoveAt(open.Count - 1);
            await Until(() => server.Running.OpenConnections < bound);
            open.Add(await server.Connect());
        }
        finally
        {
            foreach (TestClient client in open)
            {
                await client.DisposeAsync();
            }
        }
    }

    // Logged-in connections each send one message of several megabytes, as a big save does, then sit idle answering
    // the pings: what they sent is let go once answered, rather than held for as long as they stay.
    [Fact]
    public async Task AnIdleConnectionHoldsNothingOfTheBigMessageItSentBefore()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient player = await server.Connect();
        await player.Login(0, "phone-a");
        var idle = new List<TestClient>();
        try
        {
            for (int i = 0; i < 16; i++)
            {
                TestClient connection = await server.Connect(player.Token);
                connection.UserId = player.UserId;
                idle.Add(connection);
            }
            foreach (TestClient connection in idle)
            {
                (int _, byte[] body) = await connection.SendRaw(Padded(connection, 6 << 20));
                Assert.Equal(ServerStatus.NotAvailable, TestClient.Status(body));
            }
            Assert.Equal("{}", await idle[0].UserData());
            long open = Settled();
            // Whatever pools the host keeps for all connections stays; what goes with the connections was theirs.
            foreach (TestClient connection in idle)
            {
                await connection.DisposeAsync();
            }
            idle.Clear();
            await Until(() => server.Running.OpenConnections == 1);
            long held = open - Settled();
            Assert.True(held < 16L << 20, $"{held >> 20} MB held by idle connections");
        }
        finally
        {
            foreach (TestClient connection in idle)
            {
                await connection.DisposeAsync();
            }
        }
    }

    // A frame of a type nothing answers whose envelope carries a long field the server does not know.
    private static byte[] Padded(TestClient client, int bytes)
    {
        var body = new System.IO.MemoryStream();
        var output = new Google.Protobuf.CodedOutputStream(body);
        output.WriteTag(1, Google.Protobuf.WireFormat.WireType.LengthDelimited);
        output.WriteMessage(client.Envelope());
        output.WriteTag(100, Google.Protobuf.WireFormat.WireType.LengthDelimited);
        output.WriteBytes(Google.Protobuf.ByteString.CopyFrom(new byte[bytes]));
        output.Flush();
        return Zenthra.Protocol.Frames.SocketFrame.Encode(9_000, body.ToArray());
    }

    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // One address opens plain connections and sends nothing, or keeps them alive between requests: the server holds
    // only so many of them, as it holds only so many sockets, so that no address can use up what the machine can
    // open. Those beyond the bound are closed at once; once the address lets go, a player gets in again.
    [Fact]
    public async Task OneAddressHoldsOnlySoManyPlainConnections()
    {
        await using TestServer server = await TestServer.Start(
            settings: TestServer.Settings with
            {
                MaxTcpConnectionsPerAddress = 8,
            }
        );
        var port = new Uri(server.Running.BaseUrl).Port;
        var held = new List<System.Net.Sockets.TcpClient>();
        try
        {
            for (int i = 0; i < 12; i++)
            {
                var client = new System.Net.Sockets.TcpClient();
                await client.ConnectAsync(System.Net.IPAddress.Loopback, port);
                held.Add(client);
            }
            // The four beyond the bound are given all the time a loaded machine needs to close them; once they are,
            // the eight within it are watched a little longer, to see that none of them goes with them.
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            List<Task<bool>> ending = held.Select(client => Ended(client, wait.Token)).ToList();
            var pending = new List<Task<bool>>(ending);
            int closed = 0;
            while (closed < 4 && pending.Count > 0)
            {
                Task<bool> done = await Task.WhenAny(pending);
                pending.Remove(done);
                if (await done)
                    closed++;
            }
            wait.CancelAfter(TimeSpan.FromMilliseconds(500));
            bool[] ended = await Task.WhenAll(ending);
            Assert.Equal(4, ended.Count(e => e));
        }
        finally
        {
            foreach (System.Net.Sockets.TcpClient client in held)
            {
                client.Dispose();
            }
        }
        await using TestClient player = await ConnectWhenLetIn(server);
        Assert.Equal(0, (await player.Login(0, "phone-a")).Baseinfo.Status);
    }

    // A flood of signed logins leaves the server a long list of the request ids it has seen, each kept for a while
    // to refuse a replay: a login must still be let in, and forgetting the old ids must find them by their time, not
    // walk through the whole list while every other player waits on the store.
    [Fact]
    public async Task ALoginAfterAFloodOfLoginsReadsOnlyWhatItForgets()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient player = await server.Connect();
        Assert.Equal(0, (await player.Login(0, "phone-a")).Baseinfo.Status);
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={System.IO.Path.Combine(server.DataDir, Storage.ServerDatabase.FileName)};Pooling=False"
        );
        connection.Open();
        using (var transaction = connection.BeginTransaction())
        {
            using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText =
                "INSERT INTO login_requests (request_key, seen_at) VALUES ($k, $t)";
            var key = insert.Parameters.Add("$k", Microsoft.Data.Sqlite.SqliteType.Text);
            insert.Parameters.AddWithValue("$t", server.Clock.Now.ToUnixTimeSeconds());
            for (int i = 0; i < 1_000_000; i++)
            {
                key.Value = "flood-" + i;
                insert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        for (int i = 0; i < 3; i++)
            Assert.Equal(0, (await player.Login(1, "phone-a")).Baseinfo.Status);

        using var explain = connection.CreateCommand();
        explain.CommandText = "EXPLAIN QUERY PLAN " + Accounts.AccountStore.ForgetSeenLogins;
        explain.Parameters.AddWithValue("$old", 0);
        var plan = new List<string>();
        using (var reader = explain.ExecuteReader())
        {
            while (reader.Read())
                plan.Add(reader.GetString(3));
        }
        Assert.DoesNotContain(plan, step => step.StartsWith("SCAN", StringComparison.Ordinal));
        Assert.Contains(plan, step =>
            step.StartsWith("SEARCH login_requests USING", StringComparison.Ordinal)
        );
    }

    // A connection stops reading while another account befriends and unfriends it over and over by its invite link,
    // each time pushing it the whole friend model, heavy with the other's card: what cannot be sent does not pile up.
    [Fact]
    public async Task PushesToAConnectionThatStopsReadingDoNotPileUp()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient deaf = await server.Connect();
        await deaf.Login(0, "phone-a");
        int order = (await deaf.Login(1, "phone-a")).Data.OrderId;
        string code = (
            await deaf.Ask(
                Zenthra.Server.Features.Social.FriendHandler.Get,
                new Zenthra.Systems.Friends.FriendGetReq(),
                Zenthra.Systems.Friends.FriendGetResp.Parser
            )
        )
            .Data
            .InviteCode;
        await using TestClient other = await server.Connect();
        await other.Login(0, "phone-b");
        string pieces = string.Join(
            ",",
            Enumerable
                .Range(0, 64)
                .Select(i => $"{{\"id\":{1000 + i},\"quality\":5,\"slotId\":{i},\"level\":99}}")
        );
        SocketMsgResp card = await other.Logic(
            other.LogicRequest(
                ("player", "update", $"{{\"equipment\":[{pieces}],\"rune\":[{pieces}]}}")
            )
        );
        Assert.Contains("\"code\":0", card.Data[0].Content);

        long before = Settled();
        for (int round = 0; round < 400; round++)
        {
            await other.Ask(
                Zenthra.Server.Features.Social.FriendHandler.Add,
                new Zenthra.Systems.Friends.FriendAddReq
                {
                    OrderId = order,
                    Type = "deeplink",
                    Deeplink = $"{{\"code\":\"{code}\"}}",
                },
                Zenthra.Systems.Friends.FriendAddResp.Parser
            );
            await other.Ask(
                Zenthra.Server.Features.Social.FriendHandler.Remove,
                new Zenthra.Systems.Friends.FriendRemoveReq { OrderId = order },
                Zenthra.Systems.Friends.FriendRemoveResp.Parser
            );
        }
        long grown = Settled() - before;
        Assert.True(grown < 32L << 20, $"{grown >> 20} MB waiting to be sent");
        Assert.Equal("{}", await other.UserData());
    }

    // Whether the server closes the connection before the wait is over.
    private static async Task<bool> Ended(
        System.Net.Sockets.TcpClient client,
        CancellationToken wait
    )
    {
        try
        {
            return await client.GetStream().ReadAsync(new byte[1], wait) == 0;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (System.IO.IOException)
        {
            return true;
        }
    }

    private static async Task<TestClient> ConnectWhenLetIn(TestServer server)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return await server.Connect();
            }
            catch (WebSocketException) when (attempt < 100)
            {
                await Task.Delay(50);
            }
        }
    }

    [Fact]
    public async Task AConnectionThatNeverLogsInOrLeavesAMessageUnfinishedIsClosed()
    {
        await using TestServer server = await TestServer.Start(
            settings: TestServer.Settings with
            {
                LoginWindow = TimeSpan.FromSeconds(1),
                MessageWindow = TimeSpan.FromSeconds(1),
            }
        );
        await using TestClient silent = await server.Connect();
        await using TestClient player = await server.Connect();
        await player.Login(0, "phone-a");
        await using TestClient stalling = await server.Connect(player.Token);
        stalling.UserId = player.UserId;
        await stalling.SendPart(new byte[1000]);

        await AssertClosed(silent);
        await AssertClosed(stalling);
        await Until(() => server.Running.OpenConnections == 1);
        Assert.Equal("{}", await player.UserData()); // logged in and idle between messages: still open
    }

    [Fact]
    public async Task AGzipBombIsStoppedOnceItsUnpackedBytesPassTheRoomOfASave()
    {
        ServerSettings settings = TestServer.Settings with
        {
            MaxTableBytes = 1 << 20,
            MaxStoredCharsPerUser = 2 << 20,
        };
        await using TestServer server = await TestServer.Start(settings: settings);
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        // Each table a gzip of just under the bound of one table; together sixty-four times the room of a save.
        string bomb = "{\"a\":\"" + new string('x', (1 << 20) - 16) + "\"}";
        var tables = new Dictionary<string, string>();
        for (int i = 0; i < 64; i++)
        {
            tables["t" + i] = bomb;
        }
        byte[] frame = SocketRouter.Frame(999, client.PackRequest(tables, 10));
        Assert.True(frame.Length < 1 << 20);

        GC.Collect();
        long before = GC.GetTotalAllocatedBytes(precise: true);
        (int _, byte[] body) = await client.SendRaw(frame);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        Assert.Equal(ServerStatus.Refused, TestClient.Status(body));
        Assert.True(allocated < 48L << 20, $"{allocated >> 20} MB allocated");
        Assert.Equal("{}", await client.UserData());
    }

    private static async Task AssertClosed(TestClient client)
    {
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        Exception? ended = await Record.ExceptionAsync(() => client.Receive(wait.Token));
        Assert.False(ended is OperationCanceledException, "still open");
        Assert.True(client.Closed);
    }

    private static async Task Until(Func<bool> condition)
    {
        for (int i = 0; i < 400 && !condition(); i++)
        {
            await Task.Delay(25);
        }
        Assert.True(condition());
    }
}
