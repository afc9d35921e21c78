using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Account;
using Zenthra.Engine;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Protocol.Settings;
using Zenthra.Protocol.Signing;
using Zenthra.Server;
using Zenthra.Systems.Duel;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>The duel flows against the real server in the same process.</summary>
[Collection(EngineCollection.Name)]
public sealed class DuelServerTests
{
    // The server fills every group to ten with computer rivals.
    private const int DuelHandlerGroupSize = 10;

    private readonly string serverFolder = Path.Combine(
        Path.GetTempPath(),
        $"zenthra-duel-{Guid.NewGuid():N}"
    );

    [Fact]
    public async Task TheServerPlacesThePlayerAndTakesTheUploadedTotal()
    {
        RunningServer server = await ServerHost.StartAsync(serverFolder, 0, TimeProvider.System);
        try
        {
            using var world = new DuelWorld(gameWorld => SignIn(gameWorld, server));
            world.unlock();
            Assert.True(Pump(() => world.root.isUnlock));
            DuelPeriodData period = world.root.curr!;
            Assert.Equal((1, 0), (period.tier, period.no));
            Assert.Equal(DuelHandlerGroupSize - 1, world.root.model!.Users.Count);

            world.data.recordDuelDamage(4_000_000);
            world.tickJobs();
            Assert.True(Pump(() => period.uploadDamage == 4_000_000));
            Assert.Equal((DuelPeriodStatus.None, 1), (period.status, period.no));
            Assert.Equal(4_000_000, world.root.model!.Users[0].Damage); // the player leads the rivals
        }
        finally
        {
            Disconnect();
            await server.DisposeAsync();
            Directory.Delete(serverFolder, true);
        }
    }

    // Opens the channel and registers a player on it, as the loading steps do.
    private static string SignIn(GameWorld world, RunningServer server)
    {
        NetSecrets.signingSecret = ZenthraSettings.Current.Require(RequestToken.SecretSetting);
        NetSecrets.switchKey = ZenthraSettings.Current.Require(NetSecrets.SwitchKeySetting);
        HttpConfig.setServer(server.BaseUrl);
        HttpConfig.userId = "";
        HttpConfig.userToken = "";
        NetReachability.query = () => true;
        ClientIdentity.uniqueId = "device-duel";
        Disconnect();
        SocketIOManager channel = SocketIOManager.Instance!;
        channel.start();
        Assert.True(Pump(() => channel.established));
        var answers = new List<WebSocketRequest>();
        channel.requestSuccEvent += answers.Add;
        AccountLoginHttpRequest.RequestRegister();
        Assert.True(Pump(() => answers.Count == 1));
        channel.requestSuccEvent -= answers.Add;
        AccountLoginModel login = ((AccountLoginResp)answers[0].message!.body!).Data;
        HttpConfig.userId = login.UserId;
        HttpConfig.userToken = login.UserToken;
        world.store.setSecretSourceKey(login.UserId);
        return login.UserId;
    }

    private static void Disconnect()
    {
        if (SocketIOManager.Current is { } channel)
            Zenthra.Engine.Objects.GameObject.DestroyImmediate(channel.GameObject);
    }

    private static bool Pump(Func<bool> condition, double seconds = 30)
    {
        EngineRuntime engine = EngineRuntime.Current;
        Stopwatch watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                return false;
            engine.RunUpdate();
            Thread.Sleep(1);
        }
        return true;
    }
}
