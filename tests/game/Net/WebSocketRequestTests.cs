/*
 * Tests socket requests without a connection: how the result token of a block check is verified,
 * how the envelope sits in the body, and which bytes an account update puts on the wire. Replies
 * are built by hand and attached to the request, and outgoing requests are caught by swapping the
 * static SocketSender.queue delegate.
 */
using Google.Protobuf;
using Xunit;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Net.Channel;

namespace Zenthra.Game.Tests.Net;

[Collection("Net")]
public class WebSocketRequestTests
{
    /// <summary>
    /// Plays the part of the receiving code: builds a request, wraps a serialized reply in a
    /// message, and attaches both message and status before verifyResult. The status has to be
    /// copied first, because verifyResult leaves it alone on a good token and replaces it with
    /// VerifyError on a bad one.
    /// </summary>
    private static WebSocketRequest BlockCheckAnswered(string token)
    {
        NetSecrets.signingSecret = "0123456789abcdef0123456789abcdef";
        WebSocketRequest request = new();
        request.initialize<AccountBlockReq>(SocketIOMsgType.AccountBlock);
        AccountBlockResp reply = new()
        {
            Baseinfo = new BaseResp { Token = token },
            IsBlock = false,
        };
        WebSocketMessage message = new();
        message.initialize<AccountBlockResp>(SocketIOMsgType.AccountBlock, reply.ToByteArray());
        request.message = message;
        request.status = message.status;
        request.verifyResult();
        return request;
    }

    /// <summary>
    /// The second token differs from the first in its last hex digit only, so a near match must
    /// fail as well.
    /// </summary>
    [Theory]
    [InlineData("3c9e8e4e0e5c8f1ad7c338cd233cea93", 0)] // MD5 of 01 0 2345 False 67
    [InlineData("3c9e8e4e0e5c8f1ad7c338cd233cea94", WebSocketError.VerifyError)]
    [InlineData("", WebSocketError.VerifyError)]
    public void TheBlockReplyIsCheckedOverItsStatusAndFlag(string token, int status)
    {
        Assert.Equal(status, BlockCheckAnswered(token).status);
    }

    [Fact]
    public void ANewRequestHoldsItsEnvelopeInItsBody()
    {
        WebSocketRequest request = new();
        request.initialize<UserGetReq>(SocketIOMsgType.UserGet);
        Assert.Equal(10, request.timeOut);
        Assert.Equal(WebSocketRequestStatus.Prepare, request.requestStatus);
        Assert.Equal("android", request.baseInfo.Os);
        // The id is set after initialize and still shows up in the typed body, so callers may fill
        // in the envelope late.
        request.baseInfo.RequestId = "x";
        Assert.Equal("x", request.bodyAs<UserGetReq>().Baseinfo.RequestId);
        // Only the block check carries a result token: another type keeps its status whatever it is.
        request.status = -7;
        request.verifyResult();
        Assert.Equal(-7, request.status);
        Assert.False(request.isUnknown);
    }
}

[Collection("Net")]
public class AccountUpdateRequestTests
{
    [Fact]
    public void TheAccountUpdateCarriesItsPairsAsTheRequestsOwnMapWithNoQuery()
    {
        System.Collections.Generic.List<WebSocketRequest> sent = new();
        System.Action<WebSocketRequest> previous = Zenthra.Net.Stubs.SocketSender.queue;
        // Sending now only adds the request to the list. The delegate is static, so the finally
        // block must restore it or later tests would send into this list.
        Zenthra.Net.Stubs.SocketSender.queue = sent.Add;
        try
        {
            Zenthra.Net.Stubs.AccountUpdateHttpRequest.AccountUpdate(
                new System.Collections.Generic.Dictionary<string, string>
                {
                    ["deeplink"] = "zenthra://x",
                }
            );
        }
        finally
        {
            Zenthra.Net.Stubs.SocketSender.queue = previous;
        }

        // Field 2 holds the map's entries themselves: key (1) and value (2), not a query message around them.
        CodedInputStream wire = new(Assert.Single(sent).body.ToByteArray());
        uint tag;
        // ReadTag returns 0 at the end of the input. SkipLastField has to step over each unwanted
        // value, or the next ReadTag would take value bytes for a tag.
        while ((tag = wire.ReadTag()) != 0 && WireFormat.GetTagFieldNumber(tag) != 2)
            wire.SkipLastField();
        // A protobuf map entry is a length-delimited message of its own. ReadBytes strips the
        // length, and a second stream then reads the key and value inside it.
        CodedInputStream entry = new(wire.ReadBytes().ToByteArray());
        Assert.Equal(1, WireFormat.GetTagFieldNumber(entry.ReadTag()));
        Assert.Equal("deeplink", entry.ReadString());
        Assert.Equal(2, WireFormat.GetTagFieldNumber(entry.ReadTag()));
        Assert.Equal("zenthra://x", entry.ReadString());
    }
}
