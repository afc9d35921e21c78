/*
 * Drives the socket channel against a real loopback peer and watches its events, its queue and the
 * log. Most tests start SocketIOManager, pump updates until it is established, then disturb it:
 * they drop the sockets, withhold replies, send raw frames or point it at a base that cannot work.
 * Since the channel advances with the engine's updates, each expected change is awaited with
 * PumpUntil. A few tests never start the channel and look only at request ids or signing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Google.Protobuf;
using Xunit;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Protocol.Frames;

namespace Zenthra.Game.Tests.Net;

/// <summary>
/// Shares its collection with the other network tests, so none of them runs beside these and
/// changes the static configuration.
/// </summary>
[Collection("Net")]
public class SocketChannelTests
{
    [Fact]
    public void ADroppedSocketReconnectsAndSendsWhatWaited()
    {
        using NetFixture net = new();
        SocketIOManager channel = SocketIOManager.Instance!;
        int connected = 0;
        List<int> succeeded = new();
        channel.connectToServerSuccEvent += () => connected++;
        channel.requestSuccEvent += request => succeeded.Add(request.msgType);

        channel.start();
        Assert.True(net.PumpUntil(() => channel.established));
        Assert.Equal(1, connected);

        net.Server.DropAll();
        // The channel learns of the loss only while updates run, so the request below must wait
        // for this to be queued on a closed socket.
        Assert.True(net.PumpUntil(() => !channel.established));
        // Queued while the socket is down: it waits, unsent, for the next connection.
        UserGetSocketRequest.Request();
        Assert.Equal(1, channel.requestCount);

        // The server answers frames by default, so success here means that the waiting request was
        // sent after the reconnection.
        Assert.True(net.PumpUntil(() => succeeded.Count == 1));
        Assert.Equal(2, connected);
        // Counted on the server's side: the first connection and exactly one more.
        Assert.Equal(2, net.Server.Connections);
        Assert.Equal(new[] { SocketIOMsgType.UserGet }, succeeded);
        Assert.Equal(0, channel.requestCount);
    }

    [Fact]
    public void ASentRequestLostWithTheSocketFailsByTimeOut()
    {
        using NetFixture net = new();
        SocketIOManager channel = SocketIOManager.Instance!;
        List<WebSocketRequest> failed = new();
        channel.requestFailEvent += failed.Add;
        channel.start();
        Assert.True(net.PumpUntil(() => channel.established));

        // Switched off before the request, so that the server receives it but leaves it open.
        net.Server.AutoReply = false;
        GetResVersionHttpRequest.Request();
        // The request must have reached the server before the drop; otherwise it would count as
        // unsent and go out on the next connection.
        Assert.True(net.PumpUntil(() => net.Server.Received.Count == 1));
        net.Server.DropAll();
        // Replies are on again, so a request sent a second time would succeed and not time out.
        net.Server.AutoReply = true;

        // Not sent again after the reconnection: at the first scan 10 s after its send it fails with -1.
        Assert.True(net.PumpUntil(() => failed.Count == 1));
        Assert.Equal(WebSocketError.timeout, failed[0].status);
        Assert.True(failed[0].isUnknown);
        // There was no reply, so there is no message to show.
        Assert.Null(failed[0].message);
        Assert.Single(net.Server.Received);
    }

    // A reply after its request timed out, or the same reply twice, must not complete anything again; a reply
    // without a request id is the server's own message, and a plain frame of the offline type is no reply at all.
    [Fact]
    public void LateAndRepeatedRepliesChangeNothingAndUnaddressedOnesArePushes()
    {
        using NetFixture net = new();
        SocketIOManager channel = SocketIOManager.Instance!;
        List<WebSocketRequest> done = new();
        List<WebSocketMessage> pushes = new();
        // Successes and failures go into one list in the order they end, so done[0] is the
        // answered request and done[1] the one that timed out.
        channel.requestSuccEvent += done.Add;
        channel.requestFailEvent += done.Add;
        channel.receiveMessageEvent += pushes.Add;
        channel.start();
        Assert.True(net.PumpUntil(() => channel.established));

        GetResVersionHttpRequest.Request();
        Assert.True(net.PumpUntil(() => done.Count == 1));
        net.Server.AutoReply = false;
        GetResVersionHttpRequest.Request();
        Assert.True(net.PumpUntil(() => done.Count == 2, 20));
        Assert.Equal(new[] { 0, WebSocketError.timeout }, done.Select(r => r.status));
        // Taken before the stray replies are sent, so the check at the end sees only what they
        // add.
        int logged = net.Logs.Count(l => l.Contains("Can't find original request"));

        // Sends a repeated reply for the first request and a late one for the second. Both ids
        // belong to finished requests and must be dropped without the "Can't find original
        // request" line.
        foreach (WebSocketRequest answered in done)
        {
            BaseResp envelope = new() { RequestId = answered.requestId };
            net.Server.SendRaw(
                SocketFrame.Encode(
                    SocketIOMsgType.GetResVersion,
                    new GetResVersionResp { Baseinfo = envelope }.ToByteArray()
                )
            );
        }
        AccountOfflineResp offline = new() { Baseinfo = new BaseResp(), DeviceId = "other" };
        // The offline message as a plain frame: it is refused with a "not supported" line and does
        // not reach receiveMessageEvent.
        net.Server.SendRaw(
            SocketFrame.Encode(SocketIOMsgType.AccountOffline, offline.ToByteArray())
        );
        // The same message wrapped in a Push frame, whose payload is itself a whole encoded frame.
        // This one is delivered, under its inner type.
        net.Server.SendRaw(
            SocketFrame.Encode(
                SocketIOMsgType.Push,
                SocketFrame.Encode(SocketIOMsgType.AccountOffline, offline.ToByteArray())
            )
        );
        net.Server.SendRaw(
            SocketFrame.Encode(
                SocketIOMsgType.GetResVersion,
                new GetResVersionResp { Baseinfo = new BaseResp() }.ToByteArray()
            )
        );

        Assert.True(net.PumpUntil(() => pushes.Count == 2));
        // Further updates let a third push or another completion show before the counts are
        // compared.
        net.Pump(10);
        Assert.Equal(2, done.Count);
        Assert.Equal(
            new[] { SocketIOMsgType.AccountOffline, SocketIOMsgType.GetResVersion },
            pushes.Select(p => p.msgType)
        );
        Assert.Equal("other", Assert.IsType<AccountOfflineResp>(pushes[0].body).DeviceId);
        Assert.Equal(logged, net.Logs.Count(l => l.Contains("Can't find original request")));
        Assert.Contains(net.Logs, l => l.Contains("msgType:17 not supported"));
        Assert.Equal(0, channel.requestCount);
    }

    [Fact]
    public void TruncatedOversizedAndUnknownFramesAreLoggedAndDropped()
    {
        using NetFixture net = new();
        SocketIOManager channel = SocketIOManager.Instance!;
        List<WebSocketMessage> pushes = new();
        channel.receiveMessageEvent += pushes.Add;
        channel.start();
        Assert.True(net.PumpUntil(() => channel.established));

        SocketMsgResp envelopeOnly = new() { Baseinfo = new BaseResp { Status = 0 } };
        byte[] inner = SocketFrame.Encode(SocketIOMsgType.Logic, envelopeOnly.ToByteArray());
        // Two bytes are too few for a frame and give the "Truncated" error.
        net.Server.SendRaw(new byte[] { 0, 0 });
        net.Server.SendRaw(SocketFrame.Encode(18, envelopeOnly.ToByteArray()));
        // One byte over the limit, the smallest frame that is "Oversized".
        net.Server.SendRaw(new byte[SocketFrame.MaxBytes + 1]);
        // The outer type is known but the inner one is not, so the type check has to cover the
        // wrapped frame as well.
        net.Server.SendRaw(
            SocketFrame.Encode(
                SocketIOMsgType.Push,
                SocketFrame.Encode(5, envelopeOnly.ToByteArray())
            )
        );
        // The one good frame goes last. Frames keep their order on a socket, so its arrival shows
        // that the bad ones before it were passed over without closing the connection.
        net.Server.SendRaw(SocketFrame.Encode(SocketIOMsgType.Push, inner));

        Assert.True(net.PumpUntil(() => pushes.Count == 1));
        net.Pump(10);
        Assert.Single(pushes);
        Assert.Equal(SocketIOMsgType.Logic, pushes[0].msgType);
        Assert.IsType<SocketMsgResp>(pushes[0].body);
        // The fixture writes each line as level, colon and text, so the prefix selects the error
        // level.
        string[] errors = net.Logs.Where(l => l.StartsWith("error")).ToArray();
        Assert.Contains(errors, l => l.Contains("Truncated"));
        Assert.Contains(errors, l => l.Contains("Oversized"));
        Assert.Contains(errors, l => l.Contains("msgType:18 not supported"));
        Assert.Contains(errors, l => l.Contains("msgType:5 not supported"));
        Assert.True(channel.established);
    }

    [Fact]
    public void RequestIdsAreTheServerTimeAndASixDigitCounterAndAreQueuedOnce()
    {
        using NetFixture net = new();
        SocketIOManager channel = SocketIOManager.Instance!;
        WebSocketRequest first = new();
        first.initialize<UserGetReq>(SocketIOMsgType.UserGet);
        channel.addSocketRequest(first);
        // The second add must change nothing: the count stays at 1 and the id still ends in
        // 000001, so no new number was drawn.
        channel.addSocketRequest(first);

        Assert.EndsWith("000001", first.requestId);
        // Ten digits of Unix seconds and six of the counter, as in 1700000000 followed by 000001.
        Assert.Equal(16, first.requestId.Length);
        Assert.Equal(1, channel.requestCount);
        // Not established: it waits in the queue, unsent.
        Assert.Equal(WebSocketRequestStatus.Prepare, first.requestStatus);
    }

    [Fact]
    public void TheLogicBatchIsSignedOverItsFieldsInTheSignedOrder()
    {
        using NetFixture net = new();
        // Short values keep the signed string easy to follow in the comment below.
        ClientIdentity.bundleId = "b";
        HttpConfig.userId = "u";
        WebSocketRequest request = new();
        request.initialize<SocketMsgReq>(SocketIOMsgType.Logic);
        request
            .bodyAs<SocketMsgReq>()
            .Data.Add(
                new SocketMsgQuery
                {
                    MsgId = "1700000000_1",
                    Module = "user",
                    Operate = "login",
                    Content = "{}",
                    Md5 = "md5",
                }
            );
        // The request never goes through the channel, which would give it an id, so a fixed one is
        // set here. It must be in place before genToken, as it is part of what is signed.
        request.baseInfo.RequestId = "1700000000000001";
        request.genToken();
        // MD5 of 01 1700000000000001 2345 b 6789 u abcd 1700000000_1 ef01 0 2345 {} 6789 user abcd login ef
        Assert.Equal("4e65a9c865f33b046e79e63ed1111135", request.baseInfo.Token);
        HttpConfig.userId = "";
        ClientIdentity.bundleId = "com.zenthra.two";
    }

    // A peer that takes the connection and then says nothing, before or after the handshake, must not hold the
    // channel: it gives up on that connection and tries again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASilentPeerIsLeftAndTriedAgain(bool answersHandshake)
    {
        (TimeSpan handshake, TimeSpan ping, TimeSpan pong) = (
            SocketConnection.HandshakeTimeout,
            SocketConnection.KeepAlive,
            SocketConnection.KeepAliveTimeout
        );
        // The static time-outs are cut so that the channel gives up on two connections well within
        // the test's limit; the finally block puts them back even if an assertion fails.
        SocketConnection.HandshakeTimeout = TimeSpan.FromSeconds(1);
        SocketConnection.KeepAlive = TimeSpan.FromMilliseconds(200);
        SocketConnection.KeepAliveTimeout = TimeSpan.FromMilliseconds(500);
        try
        {
            using NetFixture net = new();
            using SilentPeer peer = new(answersHandshake);
            // Must follow the fixture, whose constructor points the configuration at its own
            // server, and come before start().
            HttpConfig.setServer(peer.Address);
            SocketIOManager channel = SocketIOManager.Instance!;
            bool everUp = false;
            channel.connectToServerSuccEvent += () => everUp = true;
            channel.start();

            // A second accepted connection proves that the first was given up.
            Assert.True(net.PumpUntil(() => peer.Accepted >= 2, 20));
            // The success event belongs to a completed handshake, so it fires only for the peer
            // that answers one.
            Assert.Equal(answersHandshake, everUp);
            if (!answersHandshake)
                Assert.Contains(net.Logs, l => l.Contains("no answer to the opening handshake"));
        }
        finally
        {
            SocketConnection.HandshakeTimeout = handshake;
            SocketConnection.KeepAlive = ping;
            SocketConnection.KeepAliveTimeout = pong;
        }
    }

    [Fact]
    public void ALogicBaseNoSocketCanOpenIsReportedAndTriedAgain()
    {
        using NetFixture net = new();
        // A WebSocket client cannot open an ftp address, so the attempt fails before any
        // connection is made.
        HttpConfig.BaseLogicUrl = "ftp://127.0.0.1:1/api/v1/";
        SocketIOManager channel = SocketIOManager.Instance!;
        int errors = 0;
        channel.requestErrorEvent += () => errors++;

        channel.start();
        Assert.True(net.PumpUntil(() => errors == 1, 5));
        Assert.Equal(WebSocketStatus.Reconnect, channel.baseStatus);
    }

    // A server that went away is tried again after 1 s, then after 2, 4, 8 and 16 s, and every 16 s from then on.
    [Fact]
    public void ALostServerIsTriedAgainWithGrowingWaits()
    {
        using NetFixture net = new();
        SocketIOManager channel = SocketIOManager.Instance!;
        channel.start();
        Assert.True(net.PumpUntil(() => channel.established));

        // The base is changed before the drop, so that every reconnection fails and the wait is
        // not reset by a success.
        HttpConfig.BaseLogicUrl = "ftp://127.0.0.1:1/api/v1/";
        net.Server.DropAll();
        List<double> waits = new();
        // Null while the channel is not waiting; otherwise the engine time at which the current
        // wait was first seen.
        double? waitingSince = null;
        Assert.True(
            net.PumpUntil(
                () =>
                {
                    // PumpUntil calls this once before each update, so the condition doubles as a
                    // sampler: entering Reconnect starts a wait and leaving it records the length.
                    bool waiting = channel.baseStatus == WebSocketStatus.Reconnect;
                    if (waiting && waitingSince == null)
                        waitingSince = Zenthra.Engine.Time.UnscaledNow;
                    else if (!waiting && waitingSince is double since)
                    {
                        waits.Add(Zenthra.Engine.Time.UnscaledNow - since);
                        waitingSince = null;
                    }
                    // The six waits add up to 47 s of engine time, or 2820 updates, which is why
                    // the real-time limit is raised to 30 s.
                    return waits.Count == 6;
                },
                30
            )
        );
        double[] expected = { 1, 2, 4, 8, 16, 16 };
        // Sampling happens once per update, so a wait may be off by a few steps of 1/60 s; 0.05 s
        // allows three.
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(waits[i], expected[i] - 0.05, expected[i] + 0.05);
    }

    // The user token comes from the login reply; one no header can carry must not throw out of every connect.
    [Fact]
    public void AUserTokenNoHeaderCanCarryStillLetsTheSocketOpen()
    {
        using NetFixture net = new();
        // The line break makes this value impossible to send as a header. The next fixture clears
        // the token again.
        HttpConfig.userToken = "s3cr3t\r\nX-Injected: 1";
        SocketIOManager channel = SocketIOManager.Instance!;

        channel.start();
        Assert.True(net.PumpUntil(() => channel.established, 5));
        // The token must not end up in the log either, even when it is rejected.
        Assert.DoesNotContain(net.Logs, line => line.Contains("s3cr3t", StringComparison.Ordinal));
    }
}
