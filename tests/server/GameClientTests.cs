/*
 * Runs the game's own client networking, reached through the extern alias because its namespaces
 * also exist outside it, against a real test server. The single test fills the client's static
 * configuration, starts its socket channel, then registers, logs in again and sends a signed batch
 * together with a save request. Answers reach two lists through the channel's events, and
 * PumpUntil runs engine frames on the test thread until those lists have grown enough. The steps
 * build on each other: each login's result feeds the next request, and the expected counts are
 * cumulative.
 */
extern alias client;

using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Engine;
using Channel = client::Zenthra.Net.Channel;
using ClientAccount = client::Zenthra.Account;
using ClientFoundation = client::Zenthra.Foundation;
using ClientNet = client::Zenthra.Net;
using Stubs = client::Zenthra.Net.Stubs;

namespace Zenthra.Server.Tests;

/// <summary>The game's real transport against the real server: the two ends must speak exactly alike.</summary>
[Collection("GameClient")]
public sealed class GameClientTests
{
    [Fact]
    public async Task TheGamesOwnRequestsAreAcceptedSignedAndAnswered()
    {
        await using TestServer server = await TestServer.Start();
        // The game stamps its requests with its own clock, which no clock step has set here: the login must be fresh.
        server.Clock.Now = DateTimeOffset.UtcNow;
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        // The client configuration below is static, so it must be in place before the channel
        // starts and the first request is built.
        engine.MakeCurrent();
        ClientNet.HttpConfig.setServer(server.Running.BaseUrl);
        ClientNet.HttpConfig.userId = "";
        ClientNet.HttpConfig.userToken = "";
        ClientNet.NetSecrets.signingSecret = TestServer.Settings.SigningSecret;
        ClientNet.NetReachability.query = () => true;
        ClientNet.ClientIdentity.uniqueId = "device-e2e";
        string identityDir = System.IO.Path.Combine(server.DataDir, "game");
        string previousData = ClientFoundation.AppPaths.persistentDataPath;
        ClientFoundation.AppPaths.persistentDataPath = identityDir;
        Channel.SocketIOManager channel = Channel.SocketIOManager.Instance!;
        var succeeded = new List<Channel.WebSocketRequest>();
        var failed = new List<Channel.WebSocketRequest>();
        channel.requestSuccEvent += succeeded.Add;
        channel.requestFailEvent += failed.Add;
        try
        {
            channel.start();
            Assert.True(PumpUntil(engine, () => channel.established));

            Stubs.AccountLoginHttpRequest.RequestRegister();
            // Counting both lists ends the wait on a failure too, so the next assertion reports it
            // at once instead of after a timeout.
            Assert.True(PumpUntil(engine, () => succeeded.Count + failed.Count == 1));
            Assert.Empty(failed);
            var login = (ClientAccount.AccountLoginResp)succeeded[0].message!.body!;
            // The order id must be written with nine digits, for example 100000000.
            Assert.Equal(
                9,
                login
                    .Data.OrderId.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    .Length
            );
            // The test copies the new user id into the static configuration itself, so that the
            // following requests go out under it.
            ClientNet.HttpConfig.userId = login.Data.UserId;
            Assert.NotEqual("", login.Data.InstallKey);

            // The game keeps the install it was given and logs in by id with its proof, as at its next start.
            ClientFoundation.GuestIdentity.setInstall(login.Data.InstallId, login.Data.InstallKey);
            Stubs.AccountLoginHttpRequest.RequestLoginByClr();
            Assert.True(PumpUntil(engine, () => succeeded.Count + failed.Count == 2));
            Assert.Empty(failed);
            var again = (ClientAccount.AccountLoginResp)succeeded[1].message!.body!;
            Assert.Equal(login.Data.UserId, again.Data.UserId);
            // The install key is handed over at registration only; a login that proves it already
            // has the key gets an empty one.
            Assert.Equal("", again.Data.InstallKey);

            // The signed module-message batch, exactly as the queue sends it.
            var batch = new Channel.WebSocketRequest();
            batch.initialize<ClientNet.SocketMsgReq>(Channel.SocketIOMsgType.Logic);
            batch
                .bodyAs<ClientNet.SocketMsgReq>()
                .Data.Add(
                    new ClientNet.SocketMsgQuery
                    {
                        MsgId = "1781000000_1",
                        Module = "user",
                        Operate = "login",
                        Content = "{}",
                        Md5 = "md5",
                    }
                );
            channel.addSocketRequest(batch);
            Stubs.UserGetSocketRequest.Request();
            // Two requests are in flight, so the total goes from 2 to 4. Their answers are looked
            // up by message type below because the order of arrival is not assumed.
            Assert.True(PumpUntil(engine, () => succeeded.Count + failed.Count == 4));
            Assert.Empty(failed);
            var answer = (ClientNet.SocketMsgResp)
                succeeded.Find(r => r.msgType == Channel.SocketIOMsgType.Logic)!.message!.body!;
            Assert.Equal(1, answer.Data[0].Status);
            var data = (ClientNet.UserGetResp)
                succeeded.Find(r => r.msgType == Channel.SocketIOMsgType.UserGet)!.message!.body!;
            // The save travels as packed text; unpacked, a player who has stored nothing reads as
            // an empty JSON object.
            Assert.Equal("{}", Zenthra.Protocol.Text.PackedText.Unpack(data.Data.Json));
        }
        finally
        {
            // The data path is static and would otherwise keep pointing into this server's folder
            // after the test.
            ClientFoundation.AppPaths.persistentDataPath = previousData;
            Zenthra.Engine.Objects.GameObject.DestroyImmediate(channel.GameObject);
        }
    }

    /// <summary>
    /// Tests the condition before each frame and returns false once ten seconds have passed,
    /// leaving the caller to assert. The short sleep keeps the loop from spinning while answers
    /// arrive.
    /// </summary>
    private static bool PumpUntil(EngineRuntime engine, Func<bool> condition)
    {
        Stopwatch watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > 10)
            {
                return false;
            }
            engine.RunUpdate();
            Thread.Sleep(1);
        }
        return true;
    }
}
