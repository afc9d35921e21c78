/*
 * Runs the client's data layer against a live server and checks that player data survives restarts
 * and lost connections. A test starts a server, lets Connect open the channel and obtain an
 * account, signs in, and then moves time on by hand: Frame advances the data layer and Pump runs
 * the engine until a condition holds. Restarts of either end take place inside one test, and the
 * later reads show which copy of the data was kept. The channel, the network settings and
 * NotesDataHandler are static, so every test ends in ShutDown.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Protocol.Settings;
using Zenthra.Protocol.Signing;
using Zenthra.Protocol.Text;
using Zenthra.Server;

namespace Zenthra.Game.Tests.Data;

/// <summary>The data framework, the game's transport and the real server in one process.</summary>
[Collection(EngineCollection.Name)]
public sealed class ServerRoundTripTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has a folder of its own, while
    /// servers restarted within one test share it and find the earlier saves.
    /// </summary>
    private readonly string serverFolder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-roundtrip-{Guid.NewGuid():N}"
    );

    [Fact]
    public async Task AnUploadedTableComesBackAfterBothEndsRestartWithTheLocalPackGone()
    {
        RunningServer server = await StartServer();
        using var world = new GameWorld();
        try
        {
            var account = Connect(world, server);
            string user = account.Item1;
            var data = SignIn(world, user);
            Change(data, 7);
            // The change has to be on the server before both ends go down; without this wait the
            // last check could fail for want of an upload.
            UploadAndWait(data);
            data.stop();
            Disconnect();

            await server.DisposeAsync();
            server = await StartServer();
            RestartWithoutTheLocalPack(world, server, account);
            // The local tables were emptied before signing in, so 7 can only have come from the
            // restarted server.
            Assert.Equal(7, NotesDataHandler.Instance.dataRoot!.n);
        }
        finally
        {
            await ShutDown(server);
        }
    }

    [Fact]
    public async Task AChangeMadeWhileTheServerIsDownSurvivesARestartAndIsUploadedLater()
    {
        RunningServer server = await StartServer();
        using var world = new GameWorld();
        try
        {
            var account = Connect(world, server);
            string user = account.Item1;
            var data = SignIn(world, user);
            // Stopped before the change is made, so the value 5 cannot reach the server in this
            // phase.
            await server.DisposeAsync();

            Change(data, 5);
            // Long enough for an upload to fall due while there is nobody to answer it.
            for (int second = 0; second < 61; second++)
                Frame(data);
            // The condition never holds, so this simply runs the engine for about a second; the
            // false result is expected and ignored.
            Pump(() => false, 1);
            data.stop();
            Disconnect();

            // The game comes back first, then the server.
            world.restart();
            server = await StartServer();
            Connect(world, server, account);
            world.login(FetchServerData());
            // The server never received the 5, so it must have come from the local store.
            Assert.Equal(5, NotesDataHandler.Instance.dataRoot!.n);
            var again = new EducationData(new LiveServices(user));
            again.preload();
            // Proves the late upload: the kept change goes out after the restart without being
            // made again.
            UploadAndWait(again);
            again.stop();
            Disconnect();

            RestartWithoutTheLocalPack(world, server, account);
            Assert.Equal(5, NotesDataHandler.Instance.dataRoot!.n);
        }
        finally
        {
            await ShutDown(server);
        }
    }

    [Fact]
    public async Task ADroppedSocketLosesNoModuleMessageAndAppliesNoneTwice()
    {
        RunningServer server = await StartServer();
        using var world = new GameWorld();
        try
        {
            var account = Connect(world, server);
            // Remembered so that the second server can listen at the address the open channel
            // already uses.
            int port = new Uri(server.BaseUrl).Port;
            var data = SignIn(world, account.Item1);
            // Counts the answers per message: 0 means still waiting, and anything above 1 would
            // mean an answer was applied twice.
            var applied = new Dictionary<int, int>();
            void Send(int n)
            {
                // Entered before the message is queued, so that the waits below see it as
                // unanswered.
                applied[n] = 0;
                data.addSocketMsg(
                    new Dictionary<string, object?> { ["n"] = n },
                    "user",
                    "login",
                    answer =>
                    {
                        Assert.Equal(0, answer.code);
                        applied[n]++;
                    }
                );
            }

            Send(1);
            Send(2);
            // Stopped straight after the sends, with no frame in between, so messages 1 and 2 are
            // caught by the drop.
            await server.DisposeAsync();
            for (int frame = 0; frame < 30; frame++)
            {
                Frame(data);
                Pump(() => false, 0.02);
            }
            // Queued while the server is down, unlike the first two.
            Send(3);
            server = await StartServer(port);
            // Frame runs inside the wait because the data layer has to keep moving for its queue
            // to be sent. All three messages must be answered within 20 seconds.
            Assert.True(
                Pump(() => applied.Count == 3 && !applied.ContainsValue(0), 20, () => Frame(data))
            );
            // A message sent after the recovery shows that the channel still works normally.
            Send(4);
            Assert.True(
                Pump(() => applied.Count == 4 && !applied.ContainsValue(0), 10, () => Frame(data))
            );
            // Leaves time for a second answer to arrive; counting at once could miss a duplicate.
            for (int frame = 0; frame < 30; frame++)
            {
                Frame(data);
                Pump(() => false, 0.02);
            }
            Assert.All(applied.Values, count => Assert.Equal(1, count));
            // Answered messages must also leave the queue, or they could be sent again later.
            Assert.Equal(0, data.socketMsgData.instanceCount);
            data.stop();
        }
        finally
        {
            await ShutDown(server);
        }
    }

    /// <summary>
    /// Every server of a test runs on the same folder; a test that needs the port reads it back
    /// from BaseUrl.
    /// </summary>
    private Task<RunningServer> StartServer(int port = 0) =>
        ServerHost.StartAsync(serverFolder, port, TimeProvider.System);

    // Drops the channel, stops the server and removes its saves.
    private async Task ShutDown(RunningServer server)
    {
        Disconnect();
        await server.DisposeAsync();
        // Comes last because the server uses this folder until it has been disposed.
        Directory.Delete(serverFolder, true);
    }

    // The player is signed in with nothing from the server yet, and the game state has loaded.
    private static EducationData SignIn(GameWorld world, string user)
    {
        world.login(null);
        var data = new EducationData(new LiveServices(user));
        data.preload();
        return data;
    }

    // The game restarts without its local pack and signs in again with what the server kept.
    private static void RestartWithoutTheLocalPack(
        GameWorld world,
        RunningServer server,
        (string, string) account
    )
    {
        // The restart comes before Connect, which sets the store's key again; the tables are
        // emptied after that and before login, so that login finds nothing local to prefer.
        world.restart();
        // Emptied under the player's own key: a table written under another key would only read as damaged.
        Connect(world, server, account);
        world.store.setValue("pack", "{}", "");
        world.store.setValue("notes", "{}", "");
        world.login(FetchServerData());
    }

    private static void Change(EducationData data, int n)
    {
        // Setting the field alone is not enough: the table is also reported by name, and a late
        // step with zero elapsed time handles the report without counting as play.
        NotesDataHandler.Instance.dataRoot!.n = n;
        data.addCacheData("notes");
        data.lateUpdate(0);
    }

    /// <summary>
    /// One frame stands for one second of play, so 61 calls pass a minute without any real waiting.
    /// </summary>
    private static void Frame(EducationData data)
    {
        data.update(1);
        data.lateUpdate(1);
    }

    // Sixty seconds of play, then frames until the server has answered the upload.
    private static void UploadAndWait(EducationData data)
    {
        for (int second = 0; second < 61; second++)
            Frame(data);
        // Shows that an upload is really under way; without this check the wait below would
        // succeed at once on an empty collection.
        Assert.NotEmpty(data.packData.tmpDatas);
        Assert.True(Pump(() => data.packData.tmpDatas.Count == 0));
        // Nothing may be left waiting for a further upload either.
        Assert.Empty(data.packData.datas);
    }

    /// <summary>Opens the channel, registers (or keeps) the user and keys the store by its id.</summary>
    private static (string, string) Connect(
        GameWorld world,
        RunningServer server,
        (string user, string token)? account = null
    )
    {
        // The server signs with the shared settings; other tests may have left test secrets behind.
        NetSecrets.signingSecret = ZenthraSettings.Current.Require(RequestToken.SecretSetting);
        NetSecrets.switchKey = ZenthraSettings.Current.Require(NetSecrets.SwitchKeySetting);
        // The address and the user must be in place before the channel starts. Without an account
        // both user values are cleared, so registration does not run under an earlier test's user.
        HttpConfig.setServer(server.BaseUrl);
        HttpConfig.userId = account?.user ?? "";
        HttpConfig.userToken = account?.token ?? "";
        NetReachability.query = () => true;
        ClientIdentity.uniqueId = "device-roundtrip";
        // A channel that an earlier test left open, or still dialling a server that is gone, would never start again.
        Disconnect();
        SocketIOManager channel = SocketIOManager.Instance!;
        channel.start();
        Assert.True(Pump(() => channel.established));
        if (account == null)
        {
            var answers = new List<WebSocketRequest>();
            // Subscribed before the request goes out, so the answer cannot be missed, and removed
            // afterwards so that later answers are not collected here.
            channel.requestSuccEvent += answers.Add;
            AccountLoginHttpRequest.RequestRegister();
            Assert.True(Pump(() => answers.Count == 1));
            channel.requestSuccEvent -= answers.Add;
            AccountLoginModel login = ((AccountLoginResp)answers[0].message!.body!).Data;
            account = (login.UserId, login.UserToken);
            // From here on requests carry the new user, as they would have from the start had an
            // account been passed in.
            HttpConfig.userId = login.UserId;
            HttpConfig.userToken = login.UserToken;
        }
        world.store.setSecretSourceKey(account.Value.user);
        return account.Value;
    }

    /// <summary>
    /// Needs the open channel and the user that Connect has set. Unpacks the JSON text in the reply
    /// and returns it as the tree that login takes.
    /// </summary>
    private static Dictionary<string, object?>? FetchServerData()
    {
        SocketIOManager channel = SocketIOManager.Instance!;
        var answers = new List<WebSocketRequest>();
        channel.requestSuccEvent += answers.Add;
        var failures = new List<WebSocketRequest>();
        // Failures are collected as well, so that a refused request ends the wait at once and is
        // reported below, not as a timeout.
        channel.requestFailEvent += failures.Add;
        UserGetSocketRequest.Request();
        Assert.True(Pump(() => answers.Count + failures.Count == 1));
        channel.requestSuccEvent -= answers.Add;
        channel.requestFailEvent -= failures.Add;
        Assert.Empty(failures);
        var reply = (UserGetResp)answers[0].message!.body!;
        return JsonParse.DeserializeObject<Dictionary<string, object?>>(
            PackedText.Unpack(reply.Data.Json)
        );
    }

    /// <summary>
    /// Does nothing when there is no channel, so ShutDown may call it again after a test has
    /// already disconnected.
    /// </summary>
    private static void Disconnect()
    {
        if (SocketIOManager.Current is { } channel)
            Zenthra.Engine.Objects.GameObject.DestroyImmediate(channel.GameObject);
    }

    /// <summary>
    /// Runs engine updates, and the optional frame action after each, until the condition holds.
    /// Returns true at once if it already does, and false when the time is up, so callers assert
    /// the result when they wait for something. Pump(() =&gt; false, 0.02) is thus a plain run of
    /// about 20 milliseconds.
    /// </summary>
    private static bool Pump(Func<bool> condition, double seconds = 30, Action? frame = null)
    {
        EngineRuntime engine = EngineRuntime.Current;
        Stopwatch watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                return false;
            engine.RunUpdate();
            frame?.Invoke();
            // Gives the server and the network threads time to work between updates.
            Thread.Sleep(1);
        }
        return true;
    }
}
