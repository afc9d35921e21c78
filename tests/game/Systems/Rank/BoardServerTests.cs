/*
 * Sends one record through the game's own channel to a running server and waits until it comes
 * back on the board. BoardWorld calls Connect while it is being built, so the channel is open and
 * the player registered before the game state starts. Pump then stands in for the main loop,
 * running engine updates and upload ticks until a condition holds. The client settings it fills
 * are static, and the channel, server and folder are released in that order at the end.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Account;
using Zenthra.Engine;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Protocol.Settings;
using Zenthra.Protocol.Signing;
using Zenthra.Server;
using Zenthra.Systems.Rank;

namespace Zenthra.Game.Tests.Systems.Rank;

/// <summary>The board upload against the real built-in server, over the game's own channel.</summary>
[Collection(EngineCollection.Name)]
public sealed class BoardServerTests
{
    [Fact]
    public async Task ARecordGoesUpAndComesBackOnTheBoardWithItsReward()
    {
        // A fresh folder for each run keeps players and records of other runs off the board.
        string folder = Path.Combine(Path.GetTempPath(), $"zenthra-boards-{Guid.NewGuid():N}");
        RunningServer server = await ServerHost.StartAsync(folder, 0, TimeProvider.System);
        int orderId = 0;
        try
        {
            // The lambda runs inside the constructor, so orderId is already set when the next line
            // executes. The same goes for HttpConfig.userId, which exists only after registration.
            using var w = new BoardWorld(connect: () => orderId = Connect(server));
            w.services.signedIn = HttpConfig.userId;
            w.unlock(w.unlocks.duelChapterUnlockData);
            // The server runs on the system clock, so the record carries the real time, not a
            // small made-up one as in the flow tests.
            int now = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            w.data.passChapterByRank(0, 2, 2, now, 90, now, true);
            RankChapterData record = w.boards.getDataByBattleMode(0)!.getChapterData(2)!;
            // Each pass ticks the upload job by one second. The record starts as NeedUpload and
            // reaches None only through a good reply, so this waits for the whole round trip.
            Assert.True(Pump(() => record.status == RankChapterStatus.None, () => w.tick(1)));

            RankData board = w.boards.getDataByBattleMode(0)!;
            // A missing row makes Find return null, and the test then fails on the next access to
            // own.
            RankUserModel own = new List<RankUserModel>(board.rankModel!.Users).Find(row =>
                row.Player?.OrderId == orderId
            )!;
            // The main board counts the level reached, here chapter 2.
            Assert.Equal(2, own.Count);
            Assert.Equal(
                orderId,
                board
                    .rankModel
                    .ChapterBestDatas[2]
                    .ChapterBestDatas[RankType.Duration]
                    .Player
                    .OrderId
            );
            Assert.Equal(RankRewardStatus.Unlock, board.getRewardStatus(RankType.Duration, 2));
            Assert.NotNull(w.boards.getDataByBattleMode(2)!.rankModel); // both boards come back
        }
        finally
        {
            // The world is disposed as the try block ends, and that already drops its channel.
            // This covers a constructor that threw after opening one.
            if (SocketIOManager.Current is { } channel)
                Zenthra.Engine.Objects.GameObject.DestroyImmediate(channel.GameObject);
            // The server must be down before its folder is deleted, as it may still hold files
            // there.
            await server.DisposeAsync();
            Directory.Delete(folder, true);
        }
    }

    // Opens the channel and registers a new player; his public id.
    private static int Connect(RunningServer server)
    {
        NetSecrets.signingSecret = ZenthraSettings.Current.Require(RequestToken.SecretSetting);
        NetSecrets.switchKey = ZenthraSettings.Current.Require(NetSecrets.SwitchKeySetting);
        HttpConfig.setServer(server.BaseUrl);
        // These values are static and may remain from an earlier test; they are emptied so that
        // the registration starts without an identity.
        HttpConfig.userId = "";
        HttpConfig.userToken = "";
        NetReachability.query = () => true;
        ClientIdentity.uniqueId = "device-boards";
        SocketIOManager channel = SocketIOManager.Instance!;
        channel.start();
        Assert.True(Pump(() => channel.established));
        // The handler is attached before the request goes out, so the answer cannot be missed. The
        // first answer is taken as the registration's.
        var answers = new List<WebSocketRequest>();
        channel.requestSuccEvent += answers.Add;
        AccountLoginHttpRequest.RequestRegister();
        Assert.True(Pump(() => answers.Count == 1));
        channel.requestSuccEvent -= answers.Add;
        AccountLoginModel login = ((AccountLoginResp)answers[0].message!.body!).Data;
        // Later requests go out under this identity, so it must be stored before the game state
        // starts.
        HttpConfig.userId = login.UserId;
        HttpConfig.userToken = login.UserToken;
        return login.OrderId;
    }

    /// <summary>
    /// Checks the condition before running a frame and gives up after 30 seconds of real time. It
    /// returns false instead of throwing, so callers assert the result.
    /// </summary>
    private static bool Pump(Func<bool> condition, Action? frame = null)
    {
        EngineRuntime engine = EngineRuntime.Current;
        Stopwatch watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > 30)
                return false;
            engine.RunUpdate();
            frame?.Invoke();
            // Gives the server's threads time to work between frames.
            Thread.Sleep(1);
        }
        return true;
    }
}
