/*
 * Exercises the server's HTTP endpoints over real connections: switches, heartbeat, account block,
 * mail, clock, notices and malformed input. Each test starts its own server, and those that need a
 * login get their bearer token from a socket client. Post sends a protobuf message and parses the
 * reply, so most results are read from the status inside the reply envelope, not from the HTTP
 * status. Status does the opposite and returns just the HTTP code for hostile paths and bodies.
 */
using System;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Threading.Tasks;
using Google.Protobuf;
using Xunit;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Protocol.Cipher;
using Zenthra.Protocol.Signing;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Tests;

public sealed class HttpTests
{
    [Fact]
    public async Task TheSwitchesAreSignedAndEncrypted()
    {
        await using TestServer server = await TestServer.Start();
        using var http = new HttpClient();
        var envelope = new BaseReq
        {
            Os = "android",
            Version = "1.0.0",
            BundleId = "zenthra",
        };
        // The token signs these four fields in this order, so they must have their final values
        // before it is computed. Channel was not set and goes in as an empty string.
        envelope.Token = RequestToken.Compute(
            [envelope.BundleId, envelope.Channel, envelope.Os, envelope.Version],
            TestServer.Settings.SigningSecret,
            repeatShortSecret: true
        )!;
        var request = new SysConfigReq
        {
            Baseinfo = envelope,
            Data = new SysConfigQuery { Env = "Production" },
        };
        // The bearer token is empty: this endpoint answers before any login and relies on the
        // signature in the envelope.
        SysConfigResp reply = await Post(
            http,
            server,
            "sysconfig/get",
            request,
            SysConfigResp.Parser,
            ""
        );
        Assert.Equal(0, reply.Baseinfo.Status);
        // The JSON arrives encrypted under the switch key, and decrypts to an empty object because
        // the test settings leave hot update off.
        Assert.Equal(
            "{}",
            Xxtea.DecryptBase64ToString(reply.Data.Json, TestServer.Settings.SwitchKey)
        );

        // The request holds this same envelope object, so the next post carries the new version
        // with the token computed for 1.0.0, and the signature no longer matches.
        envelope.Version = "9.9.9";
        Assert.Equal(
            ServerStatus.BadSignature,
            (await Post(http, server, "sysconfig/get", request, SysConfigResp.Parser, ""))
                .Baseinfo
                .Status
        );
    }

    [Fact]
    public async Task TheHeartbeatTellsALoginElsewhereFromNoLogin()
    {
        await using TestServer server = await TestServer.Start();
        using var http = new HttpClient();
        await using TestClient first = await server.Connect();
        await first.Login(0, "phone-a");
        // Kept aside because the second login replaces the client's token.
        string oldToken = first.Token;
        var beat = new HeartReq { Baseinfo = first.Envelope() };
        Assert.Equal(
            0,
            (await Post(http, server, "heart/beat", beat, HeartResp.Parser, oldToken))
                .Baseinfo
                .Status
        );

        await first.Login(1, "phone-a");
        Assert.Equal(
            0,
            (await Post(http, server, "heart/beat", beat, HeartResp.Parser, first.Token))
                .Baseinfo
                .Status
        );
        // The beat message is the same in all these posts; the bearer token alone decides the
        // answer. A token replaced by a newer login is told apart from one that was never issued.
        Assert.Equal(
            ServerStatus.SignedInElsewhere,
            (await Post(http, server, "heart/beat", beat, HeartResp.Parser, oldToken))
                .Baseinfo
                .Status
        );
        Assert.Equal(
            ServerStatus.LogInAgain,
            (await Post(http, server, "heart/beat", beat, HeartResp.Parser, "nonsense"))
                .Baseinfo
                .Status
        );
        AccountBlockResp block = await Post(
            http,
            server,
            "account/block",
            new AccountBlockReq { Baseinfo = first.Envelope() },
            AccountBlockResp.Parser,
            first.Token
        );
        Assert.Equal(0, block.Baseinfo.Status);
        Assert.False(block.IsBlock);

        var mail = new Zenthra.Systems.Mail.MailGetReq { Baseinfo = first.Envelope() };
        var mails = await Post(
            http,
            server,
            "mail/get",
            mail,
            Zenthra.Systems.Mail.MailGetResp.Parser,
            first.Token
        );
        Assert.Equal(0, mails.Baseinfo.Status);
        Assert.Equal(1_000_001, Assert.Single(mails.Data).Id); // the welcome mail
        // The same mail request that just succeeded is refused without a token, so the envelope
        // does not stand in for the login.
        Assert.Equal(
            ServerStatus.LogInAgain,
            (
                await Post(
                    http,
                    server,
                    "mail/get",
                    mail,
                    Zenthra.Systems.Mail.MailGetResp.Parser,
                    ""
                )
            )
                .Baseinfo
                .Status
        );
    }

    [Fact]
    public async Task TheClockAndTheNoticeAnswer()
    {
        await using TestServer server = await TestServer.Start();
        using var http = new HttpClient();
        byte[] clock = await http.GetByteArrayAsync(
            server.Running.BaseUrl + "ntp/time?appid=10001&os=android"
        );
        // The server reads the test clock, which nothing advances here, so the second can be
        // compared exactly.
        Assert.Equal(
            (int)server.Clock.Now.ToUnixTimeSeconds(),
            NTPResp.Parser.ParseFrom(clock).Data.Time
        );

        NoticeResp notice = await Post(
            http,
            server,
            "notice/notice",
            new NoticeReq(),
            NoticeResp.Parser,
            ""
        );
        Assert.Equal(0, notice.Baseinfo.Status);
        Assert.Equal("available", notice.Data.Status);

        // An announced notice is read at every login until an empty one withdraws it.
        async Task<NoticeModel> read() =>
            (
                await Post(http, server, "notice/notice", new NoticeReq(), NoticeResp.Parser, "")
            ).Data;
        server.Running.AnnounceNotice("公告", "今晚八點更新");
        NoticeModel shown = await read();
        Assert.Equal(("notice", "公告", "今晚八點更新"), (shown.Status, shown.Title, shown.Notice));
        Assert.Equal("notice", (await read()).Status);
        server.Running.AnnounceNotice("公告", "");
        // An empty text withdraws the notice even though a title is still given.
        Assert.Equal(("available", ""), ((await read()).Status, (await read()).Notice));
    }

    [Fact]
    public async Task TheHeartbeatCarriesAMaintenanceUntilItsEnd()
    {
        await using TestServer server = await TestServer.Start();
        using var http = new HttpClient();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        async Task<HeartModel> beat() =>
            (
                await Post(
                    http,
                    server,
                    "heart/beat",
                    new HeartReq { Baseinfo = client.Envelope() },
                    HeartResp.Parser,
                    client.Token
                )
            ).Data;

        Assert.Equal("", (await beat()).Status);
        DateTimeOffset ends = server.Clock.Now.AddMinutes(10);
        server.Running.AnnounceMaintenance(ends);
        HeartModel during = await beat();
        // The begin time stays 0, and the end is sent in Unix seconds.
        Assert.Equal(
            ("maintain", 0, (int)ends.ToUnixTimeSeconds()),
            (during.Status, during.Begintime, during.Endtime)
        );
        // Eleven minutes pass the end set ten minutes ahead, so the maintenance lapses without
        // being withdrawn.
        server.Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal("", (await beat()).Status);
    }

    [Fact]
    public async Task AnUnparsableBodyIsAFailureEnvelope()
    {
        await using TestServer server = await TestServer.Start();
        using var http = new HttpClient();
        // Each 0xff byte announces another byte of the same number, so the first protobuf tag is
        // cut off and parsing must fail.
        using var content = new ByteArrayContent([0xff, 0xff, 0xff]);
        HttpResponseMessage response = await http.PostAsync(
            server.Running.BaseUrl + "notice/notice",
            content
        );
        // The transport still reports success; the failure is told in the envelope, where the
        // client looks for it.
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(
            ServerStatus.Malformed,
            BasicResp
                .Parser.ParseFrom(await response.Content.ReadAsByteArrayAsync())
                .Baseinfo.Status
        );
    }

    [Fact]
    public async Task PathTricksOversizedAndGarbageBodiesGetNoServerError()
    {
        await using TestServer server = await TestServer.Start();
        var root = new Uri(server.Running.BaseUrl);
        string[] paths =
        [
            "../../etc/passwd",
            "%2e%2e/%2e%2e/server.db",
            "notice/..%2f..%2fserver.db",
            "notice//notice",
            "notice/notice%00.json",
            "user/get?id=1%27%20OR%201=1",
            new string('a', 4000),
        ];
        // A fixed seed gives the same garbage on each run, so a failure can be repeated.
        var random = new Random(54);
        byte[] garbage = new byte[4096];
        random.NextBytes(garbage);
        // One byte over the limit, the smallest body that must count as too large.
        byte[] oversized = new byte[TestServer.Settings.MaxHttpBodyBytes + 1];
        foreach (string path in paths)
        {
            foreach (byte[] body in new[] { garbage, oversized })
            {
                // Any answer below 500 will do, a refusal included; the path is the assertion's
                // message, so a failure names its input. Uri resolves plain dot segments before
                // sending, so the first path leaves as /etc/passwd.
                Assert.True(await Status(new Uri(root, path), body) < 500, path);
            }
        }
        // Real routes get the oversized body as well, since an unknown path may be turned down
        // before its body matters.
        foreach (string known in new[] { "notice/notice", "user/get", "heart/beat", "mail/get" })
        {
            Assert.True(await Status(new Uri(root, known), oversized) < 500, known);
        }
    }

    // Each on a connection of its own: the server may end one whose oversized body it did not read.
    private static async Task<int> Status(Uri url, byte[] body)
    {
        using var http = new HttpClient();
        using var content = new ByteArrayContent(body);
        return (int)(await http.PostAsync(url, content)).StatusCode;
    }

    /// <summary>
    /// Posts the serialized request and parses the reply as T whatever the HTTP status, so callers
    /// must check the envelope. The path is appended directly to the base URL and therefore has no
    /// leading slash. An empty token still sends the Bearer scheme, with nothing after it.
    /// </summary>
    internal static async Task<T> Post<T>(
        HttpClient http,
        TestServer server,
        string path,
        IMessage request,
        MessageParser<T> parser,
        string token
    )
        where T : IMessage<T>
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, server.Running.BaseUrl + path)
        {
            Content = new ByteArrayContent(request.ToByteArray()),
        };
        message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        HttpResponseMessage response = await http.SendAsync(message);
        return parser.ParseFrom(await response.Content.ReadAsByteArrayAsync());
    }
}
