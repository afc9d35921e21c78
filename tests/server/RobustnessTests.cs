/*
 * Sends damaged, forged, oversized, repeated and simultaneous requests to a live test server and
 * checks that it answers, keeps its data and goes on serving. Each test starts its own server,
 * connects one or more clients and, where the request needs an account, logs in first. Many then
 * make a second, ordinary request, because a correct refusal proves little if the connection or
 * the account no longer works afterwards. Mutate produces the damaged frames, while Code,
 * AccountList and SeenCount read results that the reply envelope does not show.
 */
using System;
using System.Collections.Generic;
using System.Text.Json.Nodes;
using System.Threading.Tasks;
using Google.Protobuf;
using Xunit;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Tests;

/// <summary>
/// Outcomes sit on three levels. The envelope's Baseinfo.Status covers the whole request, with 0
/// for success; each message in a batch has its own Status, 1 when handled for the first time and 2
/// when seen before; and the code inside a message's content tells whether the module accepted it.
/// A message can therefore have Status 1 and still be refused by its module.
/// </summary>
public sealed class RobustnessTests
{
    [Fact]
    public async Task TenThousandMutatedFramesAreAllAnsweredAndChangeNoSave()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        var save = new Dictionary<string, string> { ["player"] = """{"lv":7}""" };
        await client.Upload(save, 10);
        string before = (await client.UserData())!;

        // One valid frame of each kind: an upload (999), a module batch (1), a login (2) and a
        // read (3). The loop takes them in turn, so each is mutated 2,500 times.
        byte[][] seeds =
        [
            SocketRouter.Frame(999, client.PackRequest(save, 11)),
            SocketRouter.Frame(
                1,
                client.LogicRequest(("player", "update", """{"userName":"Wen"}"""))
            ),
            SocketRouter.Frame(2, client.LoginRequest(1, "phone-a")),
            SocketRouter.Frame(3, new UserGetReq { Baseinfo = client.Envelope() }),
        ];
        // The fixed seed repeats the same random sequence on each run, which makes a failure
        // easier to reproduce.
        var random = new Random(20261228);
        for (int i = 0; i < 10_000; i++)
        {
            byte[] frame = Mutate(seeds[i % seeds.Length], random);
            (int type, byte[] body) = await client.SendRaw(frame);
            // The reply echoes the request's type, the first four bytes in big-endian order, even
            // when the body is damaged. A frame cut to fewer than four bytes has no type and is
            // answered with 0.
            Assert.Equal(
                frame.Length < 4
                    ? 0
                    : System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(frame),
                type
            );
            // Whether the status is a success does not matter here; parsing throws if the reply
            // itself is not well-formed.
            BasicResp.Parser.ParseFrom(body);
        }

        // Some mutations are still valid uploads (under a garbled table name, with another timestamp), since uploads are
        // unsigned; but no stored table ever takes damaged content.
        JsonObject after = JsonNode.Parse((await client.UserData())!)!.AsObject();
        // Walks the tables that existed before the damage. A new table under a garbled name is
        // tolerated, but a missing or altered one fails the test.
        foreach ((string name, JsonNode? table) in JsonNode.Parse(before)!.AsObject())
        {
            // A mutated upload can be accepted with a different timestamp, so this entry may
            // change legitimately.
            if (name != "packTimestamp")
            {
                Assert.Equal(table!.ToJsonString(), after[name]!.ToJsonString());
            }
        }
        Assert.Equal(0, (await client.Login(1, "phone-a")).Baseinfo.Status);
    }

    /// <summary>
    /// The frames are, in order: empty; too short for a type; type 999 (3 × 256 + 231) with a body
    /// that breaks off inside a number; and a large type with no body at all.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 0 })]
    [InlineData(new byte[] { 0, 0, 3, 231, 0xff, 0xff, 0xff })]
    [InlineData(new byte[] { 0x7f, 0, 0, 0 })]
    public async Task AMalformedFrameGetsAFailureAndTheServerStaysUp(byte[] frame)
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        (int _, byte[] body) = await client.SendRaw(frame);
        Assert.NotEqual(0, TestClient.Status(body));
        Assert.Equal(0, (await client.Login(0, "phone-a")).Baseinfo.Status);
    }

    [Fact]
    public async Task AFrameBeyondTheBoundIsDroppedWholeAndTheConnectionGoesOn()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        byte[] huge = new byte[TestServer.Settings.MaxFrameBytes + 1];
        // Sets the big-endian type to 3, a request the server knows. The answer still has type 0,
        // so the type of a frame over the limit is not echoed as it is for other damaged frames.
        huge[3] = 3;
        (int type, byte[] body) = await client.SendRaw(huge);
        Assert.Equal((0, ServerStatus.Malformed), (type, TestClient.Status(body)));
        Assert.Equal(0, (await client.Login(0, "phone-a")).Baseinfo.Status);
    }

    [Fact]
    public async Task AWrongSignatureIsRefused()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        var login = client.LoginRequest(0, "phone-a");
        // The request was signed when it was built, so changing a field afterwards leaves the
        // signature covering the old value. The batch below is altered the same way.
        login.Data.UniqueId = "phone-b";
        Assert.Equal(
            ServerStatus.BadSignature,
            (await client.Send(2, login, Zenthra.Account.AccountLoginResp.Parser)).Baseinfo.Status
        );

        // A proper login has to come first, so that the batch is refused for its signature and not
        // for a missing account.
        await client.Login(0, "phone-a");
        SocketMsgReq batch = client.LogicRequest(("player", "update", """{"userName":"Wen"}"""));
        batch.Data[0].Content = """{"userName":"Evil"}""";
        Assert.Equal(ServerStatus.BadSignature, (await client.Logic(batch)).Baseinfo.Status);
    }

    [Fact]
    public async Task AnUnboundConnectionIsAskedToLogIn()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        // The connection is open but has never logged in or presented a token, so there is no user
        // to read for.
        Assert.Equal(ServerStatus.LogInAgain, await client.UserDataStatus());
    }

    [Fact]
    public async Task ALoginElsewhereIsPushedToTheOldConnectionWhichLosesTheAccount()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient first = await server.Connect();
        await first.Login(0, "phone-a");
        await using TestClient second = await server.Connect();
        second.UserId = first.UserId;
        Assert.Equal(0, (await second.Login(1, "phone-a")).Baseinfo.Status);

        (int type, byte[] body) = await first.Receive();
        // This frame arrives without a request from the first connection; the second login alone
        // causes it.
        Assert.Equal(9999, type);
        // In this push a four-byte number precedes the protobuf message, so the message is parsed
        // from byte 4 on.
        Assert.Equal(17, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(body));
        Assert.Equal(
            "device",
            Zenthra.Account.AccountOfflineResp.Parser.ParseFrom(body[4..]).DeviceId
        );
        // The old connection stays open and is still answered, but is no longer bound to the
        // account; the new one reads the save instead.
        Assert.Equal(ServerStatus.LogInAgain, await first.UserDataStatus());
        Assert.Equal("{}", await second.UserData());
    }

    [Fact]
    public async Task AReconnectWithTheTokenIsBoundToItsUser()
    {
        await using TestServer server = await TestServer.Start();
        string token;
        string userId;
        // The inner block disposes the first connection before the second one opens, so only the
        // token and user id carry over. No login follows: the token given on connecting is enough
        // to bind the user.
        await using (TestClient first = await server.Connect())
        {
            await first.Login(0, "phone-a");
            (token, userId) = (first.Token, first.UserId);
        }
        await using TestClient again = await server.Connect(token);
        again.UserId = userId;
        Assert.Equal("{}", await again.UserData());
    }

    [Fact]
    public async Task AResentModuleMessageIsAnsweredAsSeenAndNotAppliedTwice()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        // One message the module accepts and one it refuses. Both count as handled, so both must
        // be remembered.
        SocketMsgReq batch = client.LogicRequest(("user", "login", "{}"), ("friend", "tip", "{}"));
        SocketMsgResp first = await client.Logic(batch);
        Assert.Equal([1, 1], [first.Data[0].Status, first.Data[1].Status]);
        Assert.Equal(0, Code(first.Data[0]));
        Assert.NotEqual(0, Code(first.Data[1]));

        // Restarting before the resend shows that the seen messages are stored and not just held
        // in memory.
        await server.Restart();
        await using TestClient again = await server.Connect(client.Token);
        again.UserId = client.UserId;
        // The request id changes while the message ids stay the same, so the messages are
        // recognised by their own ids. The batch has to be signed again after the change.
        batch.Baseinfo.RequestId = "1781000000999999";
        TestClient.Sign(batch);
        SocketMsgResp second = await again.Logic(batch);
        Assert.Equal([2, 2], [second.Data[0].Status, second.Data[1].Status]);
        Assert.Equal(first.Data[0].MsgId, second.Data[0].MsgId);
    }

    /// <summary>
    /// Values that are valid JSON but do not fit the card: 1e308 is far beyond any 64-bit integer,
    /// 2.5 has a fraction, 4294967296 is 2^32, one more than an unsigned 32-bit number holds, and
    /// others are negative. The last case hides such a number inside a list.
    /// </summary>
    [Theory]
    [InlineData("""{"avatarId":1e308}""")]
    [InlineData("""{"avatarId":2.5}""")]
    [InlineData("""{"avatarId":-3}""")]
    [InlineData("""{"chapterId":4294967296}""")]
    [InlineData("""{"attack":1e300}""")]
    [InlineData("""{"health":-1}""")]
    [InlineData("""{"equipment":[{"id":1e308,"slotId":1,"quality":2,"level":1}]}""")]
    public async Task ACardNumberThatNoReplyCanCarryIsRefusedAndTheAccountListStillAnswers(
        string update
    )
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        SocketMsgResp sent = await client.Logic(
            client.LogicRequest(
                ("player", "update", """{"userName":"Wen","avatarId":3}"""),
                ("player", "update", update)
            )
        );
        // The messages of a batch succeed or fail one by one: the refused second update does not
        // undo the first.
        Assert.Equal([0, 1], [Code(sent.Data[0]), Code(sent.Data[1])]);

        AccountAllUserResp list = await AccountList(client);
        Assert.Equal(0, list.Baseinfo.Status);
        // The name and avatar 3 come from the accepted update, so nothing of the refused one has
        // reached the list.
        Assert.Equal(("Wen", 3), (list.Data.Users[0].UserName, list.Data.Users[0].AvatarId));
    }

    [Fact]
    public async Task AMessageSentAtOnceOnTwoConnectionsIsAppliedOnce()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient first = await server.Connect();
        await first.Login(0, "phone-a");
        // Connecting with the first client's token binds both connections to one user without a
        // second login, which would have taken the account from the first.
        await using TestClient second = await server.Connect(first.Token);
        second.UserId = first.UserId;
        // A single try might not overlap, so the race is run forty times, each with a new batch.
        for (int round = 0; round < 40; round++)
        {
            SocketMsgReq batch = first.LogicRequest(
                ("player", "update", "{\"userName\":\"Wen" + round + "\"}")
            );
            SocketMsgResp[] replies = await Task.WhenAll(first.Logic(batch), second.Logic(batch));
            int[] statuses = [replies[0].Data[0].Status, replies[1].Data[0].Status];
            // Either connection may win, so the statuses are sorted before comparing. A pair of 1s
            // would mean the update was applied twice; a pair of 2s, that neither reply reported
            // applying it.
            Array.Sort(statuses);
            Assert.Equal([1, 2], statuses);
        }
    }

    [Theory]
    [InlineData(65)]
    [InlineData(0)]
    public async Task AMessageWhoseIdCannotBeRememberedIsRefusedUnapplied(int idLength)
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        SocketMsgReq batch = client.LogicRequest(("player", "update", """{"userName":"Evil"}"""));
        // The id is replaced after the batch was built, so it must be signed again; otherwise the
        // signature would be refused before the id is looked at.
        batch.Data[0].MsgId = new string('7', idLength);
        TestClient.Sign(batch);
        // The second sending must get the same refusal as the first. The envelope succeeds both
        // times; the failure is reported in the message's content.
        for (int resend = 0; resend < 2; resend++)
        {
            SocketMsgResp reply = await client.Logic(batch);
            Assert.Equal(0, reply.Baseinfo.Status);
            Assert.Equal(FailureCode, Code(reply.Data[0]));
        }
        AccountAllUserResp list = await AccountList(client);
        Assert.Equal("", list.Data.Users[0].UserName);
    }

    [Fact]
    public async Task TheMessagesRememberedForOnePlayerAreBoundedAndTheNewestStay()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        int batchSize = TestServer.Settings.MaxMessagesPerBatch;
        SocketMsgReq last = null!;
        // Sends at least two batches more than the store keeps, so old entries have to go. With
        // 1,000 kept and batches of 50, for example, 22 batches would send 1,100 messages.
        for (
            int sent = 0;
            sent < Logic.SeenMessageStore.KeptPerUser + 2 * batchSize;
            sent += batchSize
        )
        {
            var messages = new (string, string, string)[batchSize];
            Array.Fill(messages, ("friend", "tip", "{}"));
            last = client.LogicRequest(messages);
            Assert.Equal(0, (await client.Logic(last)).Baseinfo.Status);
        }
        // The lower bound of 1 matters: a count of 0, as for a wrong user id, would otherwise pass
        // as bounded.
        Assert.InRange(SeenCount(server, client.UserId), 1, Logic.SeenMessageStore.KeptPerUser);

        // The batch a client may still resend is the newest, and is still answered as seen.
        last.Baseinfo.RequestId = "1781000000999999";
        // Needed because the request id has just changed; the message ids are still those of the
        // last batch.
        TestClient.Sign(last);
        Assert.All((await client.Logic(last)).Data, answer => Assert.Equal(2, answer.Status));
    }

    [Fact]
    public async Task GarbageTruncatedHugeAndDeeplyNestedBodiesOfEveryTypeAreAnsweredOnOneConnection()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        await client.Upload(new Dictionary<string, string> { ["player"] = """{"lv":7}""" }, 10);
        string before = (await client.UserData())!;

        // With a fixed seed the garbage is the same 512 bytes on each run, so the expected failure
        // does not depend on chance.
        var random = new Random(54);
        byte[] valid = new UserGetReq { Baseinfo = client.Envelope() }.ToByteArray();
        byte[] garbage = new byte[512];
        random.NextBytes(garbage);
        // Field 1 claims two gigabytes that never come; then the envelope nested ten thousand deep.
        byte[] hugeLength = [0x0a, 0xff, 0xff, 0xff, 0xff, 0x07, 1, 2, 3];
        var nested = new System.IO.MemoryStream();
        for (int i = 0; i < 10_000; i++)
        {
            nested.WriteByte(0x0b); // a group that opens and never closes
        }
        // The second body is a valid request cut in half, so it starts correctly and ends too
        // soon. The third declares a length of 2,147,483,647 bytes but supplies three.
        byte[][] bodies = [garbage, valid[..(valid.Length / 2)], hugeLength, nested.ToArray()];
        // Covers 101 types, with and without a handler, times four bodies: 404 frames on the same
        // connection.
        for (int type = 0; type <= 100; type++)
        {
            foreach (byte[] body in bodies)
            {
                byte[] frame = new byte[4 + body.Length];
                System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(frame, type);
                body.CopyTo(frame, 4);
                (int replyType, byte[] reply) = await client.SendRaw(frame);
                Assert.Equal(type, replyType);
                Assert.NotEqual(0, TestClient.Status(reply));
            }
        }
        // Compares the whole save, timestamp included, since none of these bodies may count as an
        // upload.
        Assert.Equal(before, await client.UserData());
    }

    [Fact]
    public async Task TextThatLooksLikeSqlIsKeptAsTextAndHarmsNothing()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        const string Name = "Wen'); DROP TABLE users; --";
        // The name is ordinary data and is accepted as such, while the module and method names
        // match nothing and are refused with code 1.
        SocketMsgResp sent = await client.Logic(
            client.LogicRequest(
                ("player", "update", JsonSerializerText(Name)),
                ("' OR '1'='1", "update\"; DELETE FROM pack_tables; --", "{}")
            )
        );
        Assert.Equal([0, 1], [Code(sent.Data[0]), Code(sent.Data[1])]);
        await using TestClient other = await server.Connect();
        // The quoted condition is part of a device id here. It must open an account of its own and
        // not match an existing one, which the differing user ids confirm at the end.
        Assert.Equal(0, (await other.Login(0, "phone-' OR 1=1 --")).Baseinfo.Status);

        AccountAllUserResp list = await AccountList(client);
        Assert.Equal(Name, list.Data.Users[0].UserName);
        Assert.Equal(0, (await client.Login(1, "phone-a")).Baseinfo.Status);
        Assert.NotEqual(client.UserId, other.UserId);
    }

    [Fact]
    public async Task ManyBusyConnectionsLeaveAnotherPlayerAnswered()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient player = await server.Connect();
        await player.Login(0, "phone-a");
        // The player already holds one connection, so the crowd takes the rest of what a single
        // address is allowed.
        int crowd = TestServer.Settings.MaxConnectionsPerAddress - 1;
        var busy = new List<Task>();
        for (int i = 0; i < crowd; i++)
        {
            busy.Add(
                Task.Run(async () =>
                {
                    // The strangers never log in, and their replies are not checked; they are only
                    // there to keep the server busy.
                    await using TestClient stranger = await server.Connect();
                    for (int message = 0; message < 10; message++)
                    {
                        await stranger.SendRaw(
                            SocketRouter.Frame(3, new UserGetReq { Baseinfo = stranger.Envelope() })
                        );
                    }
                })
            );
        }
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal("{}", await player.UserData());
        }
        // Awaiting the tasks also rethrows a stranger's failure, such as a refused connection,
        // which would otherwise go unnoticed.
        await Task.WhenAll(busy);
        Assert.Equal("{}", await player.UserData());
    }

    /// <summary>
    /// Building the object through JsonObject escapes quotes and backslashes, so any name gives
    /// valid JSON.
    /// </summary>
    private static string JsonSerializerText(string name) =>
        new JsonObject { ["userName"] = name }.ToJsonString();

    private const int FailureCode = 1;

    private static Task<AccountAllUserResp> AccountList(TestClient client) =>
        client.Send(
            Accounts.AccountHandler.AllUser,
            new AccountAllUserReq { Baseinfo = client.Envelope() },
            AccountAllUserResp.Parser
        );

    /// <summary>
    /// Counts the rows in the server's database file directly, going round the server. The
    /// connection is read-only and unpooled, so it cannot change the data and leaves no pooled
    /// handle on the file after disposal.
    /// </summary>
    private static long SeenCount(TestServer server, string userId)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={System.IO.Path.Combine(server.DataDir, Storage.ServerDatabase.FileName)};Mode=ReadOnly;Pooling=False"
        );
        connection.Open();
        using Microsoft.Data.Sqlite.SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM seen_messages WHERE user_id = $u";
        command.Parameters.AddWithValue("$u", userId);
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Reads the module's own result from the JSON in the content: 0 for accepted, another number
    /// for refused. It throws if baseResp or its code is missing.
    /// </summary>
    private static int Code(SocketMsgModel model) =>
        JsonNode.Parse(model.Content)!["baseResp"]!["code"]!.GetValue<int>();

    // One to four bytes changed, or the frame cut short or grown.
    private static byte[] Mutate(byte[] seed, Random random)
    {
        // Works on a copy, because the seeds are used again in later rounds and damage would
        // otherwise pile up.
        byte[] frame = (byte[])seed.Clone();
        // Of four equally likely draws, one cuts the frame, one lengthens it and two change bytes.
        switch (random.Next(4))
        {
            case 0:
                // The new length runs from 0 to one less than the old, so the frame may end up
                // empty or lose part of its type.
                return frame[..random.Next(frame.Length)];
            case 1:
                // Appends 1 to 15 random bytes and leaves the original ones as they are.
                byte[] longer = new byte[frame.Length + random.Next(1, 16)];
                frame.CopyTo(longer, 0);
                random.NextBytes(longer.AsSpan(frame.Length));
                return longer;
            default:
                int changes = random.Next(1, 5);
                for (int i = 0; i < changes; i++)
                {
                    // Keep the type most of the time, so that the handlers, not only the router, see the damage.
                    int at = random.Next(4, frame.Length);
                    // The mask is never 0, so each step alters the byte it hits: 0x41 with mask
                    // 0x01 becomes 0x40. The same position can be drawn twice, so fewer bytes than
                    // steps may differ in the end.
                    frame[at] ^= (byte)random.Next(1, 256);
                }
                return frame;
        }
    }
}
