using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using Xunit;
using Zenthra.Account;
using Zenthra.Engine;
using Zenthra.Game.Tests.Data;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Protocol.Settings;
using Zenthra.Protocol.Signing;
using Zenthra.Server;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>The game's real channel to a server in the same process: a sign-in as the loading steps make it, and frames until an answer.</summary>
internal static class LiveServer
{
    /// <summary>Opens the channel and registers a player on it; answers the player's user id.</summary>
    public static string SignIn(GameWorld world, RunningServer server, string device)
    {
        NetSecrets.signingSecret = ZenthraSettings.Current.Require(RequestToken.SecretSetting);
        NetSecrets.switchKey = ZenthraSettings.Current.Require(NetSecrets.SwitchKeySetting);
        HttpConfig.setServer(server.BaseUrl);
        HttpConfig.userId = "";
        HttpConfig.userToken = "";
        NetReachability.query = () => true;
        ClientIdentity.uniqueId = device;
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
        lastOrderId = login.OrderId;
        world.store.setSecretSourceKey(login.UserId);
        return login.UserId;
    }

    /// <summary>The public id of the player the last sign-in registered.</summary>
    public static int lastOrderId { get; private set; }

    public static void Disconnect()
    {
        if (SocketIOManager.Current is { } channel)
            Zenthra.Engine.Objects.GameObject.DestroyImmediate(channel.GameObject);
    }

    public static bool Pump(Func<bool> condition, double seconds = 30)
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
