/*
 * Runs HTTP requests end to end against the loopback server that NetFixture puts behind every
 * base. A test sets the server's Http handler, builds a request with Made, subscribes to its
 * events and calls request(), then pumps engine updates until an event has fired. The handler runs
 * on the server's threads, while the assertions run on the test's own thread between updates.
 * Covered are re-posting after errors, the query of a GET, the signed envelope, the retry prompt
 * and bases that cannot be used.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Google.Protobuf;
using Xunit;
using Zenthra.Foundation.Defines;
using Zenthra.Net;
using Zenthra.Net.Clock;
using Zenthra.Net.Http;
using Zenthra.Net.Stubs;

namespace Zenthra.Game.Tests.Net;

/// <summary>
/// xUnit does not run the tests of one collection in parallel. These tests need that, because the
/// fixture and the tests write static state such as HttpConfig and ClientIdentity.
/// </summary>
[Collection("Net")]
public class HttpRequestTests
{
    /// <summary>
    /// The message types appear only in the call to initialize, so a caller has to spell out all
    /// three type arguments. A request must be initialized before it is sent.
    /// </summary>
    private static T Made<T, TReq, TResp>(int serverType)
        where T : HttpRequest, new()
        where TReq : IMessage<TReq>, new()
        where TResp : IMessage<TResp>, new()
    {
        T request = new();
        request.initialize<TReq, TResp>(serverType);
        return request;
    }

    [Fact]
    public void TransportErrorsArePostedAgainButAServerRefusalIsNot()
    {
        using NetFixture net = new();
        // Shared by both counting handlers below, so it is set back to 0 before the second send.
        int posts = 0;
        net.Server.Http = (_, _) =>
        {
            posts++;
            return (500, Array.Empty<byte>());
        };
        HeartHttpRequest heart = Made<HeartHttpRequest, HeartReq, HeartResp>(ServerType.Cloud);
        // One retry allows two posts in all: the first 500 is followed by a second post, and only
        // the second 500 raises requestFailEvent.
        heart.retryCount = 1;
        List<HttpRequest> failed = new();
        heart.requestFailEvent += failed.Add;

        heart.request();
        Assert.True(net.PumpUntil(() => failed.Count == 1));
        // A few more updates give a surplus post or a second failure event the chance to show
        // before the counts are checked.
        net.Pump(5);
        Assert.Equal(2, posts);
        Assert.Single(failed);
        Assert.Equal(HttpErrorNo.StatusError, heart.responseParam.errno);

        posts = 0;
        net.Server.Http = (_, _) =>
        {
            posts++;
            return (
                200,
                new HeartResp
                {
                    Baseinfo = new BaseResp { Status = -99, Message = "维护中" },
                }.ToByteArray()
            );
        };
        heart.request();
        // The list keeps growing over the whole test, so 2 stands for the first failure of this
        // second send.
        Assert.True(net.PumpUntil(() => failed.Count == 2));
        Assert.Equal(1, posts);
        // The exchange itself completed, so errno is Finish even though the request failed; the
        // refusal is found in status alone.
        Assert.Equal(HttpErrorNo.Finish, heart.responseParam.errno);
        Assert.Equal(-99, heart.responseParam.status);

        // A send that gets no reply must not hand its failure the refusal of the send before: a notice read
        // from it would show a maintenance that is over in place of the offer to try again.
        net.Server.Http = (_, _) => (500, Array.Empty<byte>());
        heart.request();
        Assert.True(net.PumpUntil(() => failed.Count == 3));
        Assert.Equal(HttpErrorNo.StatusError, heart.responseParam.errno);
        Assert.Null(heart.responseParam.baseInfo);
        // The body is still a HeartResp and not null, but it holds nothing of the -99 reply.
        Assert.Null(Assert.IsType<HeartResp>(heart.responseParam.body).Baseinfo);
        Assert.Equal("", heart.responseParam.message);
        heart.Dispose();
    }

    [Fact]
    public void AGetCarriesItsEnvelopePercentEncodedInTheQueryAndNoBody()
    {
        using NetFixture net = new();
        // Both values hold characters that would break a raw query. Unescaped, "a&b=c" would read
        // as a user id of "a" and a second parameter "b"; the space must come out as %20.
        HttpConfig.userId = "a&b=c";
        HttpConfig.language = "zh Hant";
        net.Server.Http = (_, body) =>
            (
                200,
                new NTPResp
                {
                    Baseinfo = new BaseResp(),
                    Data = new NTPModel { Time = 1 },
                }.ToByteArray()
            );
        NTPHttpRequest clock = Made<NTPHttpRequest, NTPReq, NTPResp>(ServerType.Cloud);
        bool done = false;
        clock.requestSuccEvent += _ => done = true;

        clock.request();
        Assert.True(net.PumpUntil(() => done));
        (string path, string query, string authorization) = net.Server.HttpCalls.Single();
        Assert.Equal("/api/v1/ntp/time", path);
        // Only the start, the language and the end are pinned, which leaves the version's value
        // open.
        Assert.StartsWith("?appid=10001&os=android&version=", query);
        Assert.Contains("&language=zh%20Hant", query);
        Assert.EndsWith("&userid=a%26b%3Dc", query);
        // Before login the header carries the bare scheme.
        Assert.Equal("Bearer", authorization.Trim());
        Assert.Null(clock.requestParam.getRawData());
        // These are static and would otherwise reach later tests; the fixture's constructor clears
        // userId but not language.
        HttpConfig.userId = "";
        HttpConfig.language = "";
        clock.Dispose();
    }

    [Fact]
    public void TheSwitchRequestIsSignedOverItsEnvelope()
    {
        using NetFixture net = new();
        // The version is static, so it is kept here and put back at the end.
        string savedVersion = ClientIdentity.version;
        ClientIdentity.version = "1.2.3";
        ClientIdentity.bundleId = "com.zenthra.two";
        // The start-up fills the envelope's channel from the build's store channel.
        CommonConfig.InitChannelInfo();
        // Filled on a server thread before the reply leaves, so it is set by the time done turns
        // true.
        SysConfigReq? received = null;
        net.Server.Http = (_, body) =>
        {
            received = SysConfigReq.Parser.ParseFrom(body);
            return (
                200,
                new SysConfigResp
                {
                    Baseinfo = new BaseResp(),
                    Data = new SysConfigModel(),
                }.ToByteArray()
            );
        };
        SysConfigHttpRequest switches = Made<SysConfigHttpRequest, SysConfigReq, SysConfigResp>(
            ServerType.Cloud
        );
        bool done = false;
        switches.requestSuccEvent += _ => done = true;

        switches.request();
        Assert.True(net.PumpUntil(() => done));
        Assert.Equal("Production", received!.Data.Env);
        // MD5 of 01 com.zenthra.two 2345 googleplay 6789 android abcd 1.2.3 ef
        Assert.Equal("googleplay", received.Baseinfo.Channel);
        Assert.Equal("d26e2d02b34f988debae8ebacec26b33", received.Baseinfo.Token);
        ClientIdentity.version = savedVersion;
        switches.Dispose();
    }

    // A failed cloud fetch or block check asks the player once and posts nothing more until the player retries;
    // a block check the server refuses outright is left to the loading step, which shows its own prompt.
    [Fact]
    public void AFailedCloudFetchOrBlockCheckAsksForARetryOnceAndPostsNoMore()
    {
        using NetFixture net = new();
        int posts = 0;
        // The handler reads this at each call: 0 gives a bare 500, any other value a 200 reply
        // that carries it as the refusal's status.
        int status = 0;
        net.Server.Http = (_, _) =>
        {
            posts++;
            return status == 0
                ? (500, Array.Empty<byte>())
                : (
                    200,
                    new Zenthra.Account.AccountBlockResp
                    {
                        Baseinfo = new BaseResp { Status = status },
                    }.ToByteArray()
                );
        };
        Zenthra.Net.Services.HttpUtils utils = Zenthra.Net.Services.HttpUtils.Instance!;
        List<HttpRequest> prompted = new();
        utils.retryPromptEvent += prompted.Add;

        foreach (
            HttpRequest request in new HttpRequest[]
            {
                utils.cloudUserGetRequest!,
                utils.accountBlockRequest!,
            }
        )
        {
            posts = 0;
            prompted.Clear();
            request.request();
            Assert.True(net.PumpUntil(() => prompted.Count > 0), request.tag);
            // 120 updates of 1/60 s are two seconds of engine time, in which an automatic new post
            // or a second prompt would show.
            net.Pump(120);
            Assert.Equal(new[] { request }, prompted);
            // The first post plus one for each retry: a retryCount of 1 would give 2.
            Assert.Equal(request.retryCount + 1, posts);
        }

        status = Zenthra.Net.Services.HttpUtils.BlockCheckRefused;
        posts = 0;
        prompted.Clear();
        bool failed = false;
        // No prompt is expected this time, so the wait needs the request's own failure event as
        // its signal.
        utils.accountBlockRequest!.requestFailEvent += _ => failed = true;
        utils.accountBlockRequest.request();
        Assert.True(net.PumpUntil(() => failed));
        net.Pump(60);
        Assert.Empty(prompted);
        Assert.Equal(1, posts);
    }

    // A base the server switches may hand over: whatever it is, the request must end so that its owner can go on.
    [Theory]
    [InlineData("ftp://127.0.0.1:1/api/v1/")]
    [InlineData("not a url/")]
    [InlineData("")]
    public void ARequestOnAnUnusableBaseStillFails(string badBase)
    {
        using NetFixture net = new();
        HeartHttpRequest heart = Made<HeartHttpRequest, HeartReq, HeartResp>(ServerType.Cloud);
        // Set after initialize and before request(), so the send goes to this base.
        heart.baseUrl = badBase;
        List<HttpRequest> failed = new();
        heart.requestFailEvent += failed.Add;

        heart.request();
        Assert.True(net.PumpUntil(() => failed.Count == 1, 5));
        Assert.Equal(HttpErrorNo.StatusError, heart.responseParam.errno);
        // The manager must have let go of the request too, not just reported its failure.
        Assert.Equal(0, HttpManager.Current!.requestCount);
        heart.Dispose();
    }
}
