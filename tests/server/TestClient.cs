using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Net.WebSockets;
using System.Threading;
using System.Threading.Tasks;
using Google.Protobuf;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Protocol.Cipher;
using Zenthra.Protocol.Keys;
using Zenthra.Protocol.Signing;
using Zenthra.Protocol.Text;
using Zenthra.Server.Accounts;
using Zenthra.Server.Logic;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Tests;

/// <summary>Speaks the socket as the game does: frames, envelopes, signatures and packed tables.</summary>
internal sealed class TestClient : IAsyncDisposable
{
    // The second the test servers' clocks start at, which a child server process keeps.
    public static readonly DateTimeOffset ServerStart = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly ClientWebSocket socket;
    private readonly TimeProvider clock;

    // Shared by every client: the test clocks stand still, and a game's next start would have moved on.
    private static int counter;

    private TestClient(ClientWebSocket socket, Devices devices, TimeProvider clock)
    {
        this.socket = socket;
        Devices = devices;
        this.clock = clock;
    }

    public string UserId { get; set; } = "";
    public string Token { get; private set; } = "";

    /// <summary>What the devices this client speaks for keep beside their identity: the installs they were given.</summary>
    public Devices Devices { get; }

    public static Task<TestClient> Connect(TestServer server, string token) =>
        Connect(server.Running.SocketUrl, token, server.Devices, server.Clock);

    public static async Task<TestClient> Connect(
        string socketUrl,
        string token,
        Devices devices,
        TimeProvider? clock = null
    )
    {
        var socket = new ClientWebSocket();
        if (token.Length > 0)
        {
            socket.Options.SetRequestHeader("Authorization", "Bearer " + token);
        }
        await socket.ConnectAsync(new Uri(socketUrl), CancellationToken.None);
        return new TestClient(socket, devices, clock ?? new ManualClock(ServerStart));
    }

    public BaseReq Envelope() =>
        new()
        {
            Appid = 10001,
            DeviceId = "device",
            Os = "android",
            Version = "1.0.0",
            Userid = UserId,
            BundleId = "zenthra",
            // As the game makes them: the server's second, then a counter of six digits.
            RequestId =
                clock
                    .GetUtcNow()
                    .ToUnixTimeSeconds()
                    .ToString(System.Globalization.CultureInfo.InvariantCulture)
                + (Interlocked.Increment(ref counter) % 1_000_000).ToString(
                    "D6",
                    System.Globalization.CultureInfo.InvariantCulture
                ),
        };

    /// <summary>Sends a raw frame and returns the reply frame's type and body.</summary>
    public async Task<(int Type, byte[] Body)> SendRaw(byte[] frame)
    {
        await socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);
        return await Receive();
    }

    /// <summary>Sends the first part of a message and leaves it unfinished.</summary>
    public Task SendPart(byte[] part) =>
        socket.SendAsync(part, WebSocketMessageType.Binary, false, CancellationToken.None);

    /// <summary>Whether the connection has ended, closed by either side or broken.</summary>
    public bool Closed => socket.State != WebSocketState.Open;

    /// <summary>The next frame the server sends, as its type and body.</summary>
    public async Task<(int Type, byte[] Body)> Receive(CancellationToken cancel = default)
    {
        using var reply = new MemoryStream();
        byte[] block = new byte[64 * 1024];
        WebSocketReceiveResult received;
        do
        {
            received = await socket.ReceiveAsync(block, cancel);
            if (received.MessageType == WebSocketMessageType.Close)
            {
                throw new WebSocketException("The server closed the connection.");
            }
            reply.Write(block, 0, received.Count);
        } while (!received.EndOfMessage);
        byte[] bytes = reply.ToArray();
        return (BinaryPrimitives.ReadInt32BigEndian(bytes), bytes[4..]);
    }

    public async Task<T> Send<T>(int type, IMessage request, MessageParser<T> parser)
        where T : IMessage<T>
    {
        (int replyType, byte[] body) = await SendRaw(SocketRouter.Frame(type, request));
        Xunit.Assert.Equal(type, replyType);
        return parser.ParseFrom(body);
    }

    /// <summary>Sends a request in this client's own envelope and parses the reply.</summary>
    public Task<T> Ask<T>(int type, IMessage request, MessageParser<T> parser)
        where T : IMessage<T>
    {
        request.Descriptor.FindFieldByName("baseinfo").Accessor.SetValue(request, Envelope());
        return Send(type, request, parser);
    }

    public static int Status(byte[] body) => BasicResp.Parser.ParseFrom(body).Baseinfo.Status;

    /// <summary>A signed login as the game sends it, with the proof of the device's install when it holds one.</summary>
    public AccountLoginReq LoginRequest(int loginType, string uniqueId)
    {
        var request = new AccountLoginReq
        {
            Baseinfo = Envelope(),
            Data = new AccountLoginQuery { Type = loginType, UniqueId = uniqueId },
        };
        if (Devices.InstallOf(uniqueId) is var (id, key))
        {
            request.Data.InstallId = id;
            request.Data.InstallProof = Zenthra.Protocol.Signing.InstallProof.Compute(
                key,
                request.Baseinfo.RequestId,
                loginType,
                UserId,
                id
            );
        }
        Sign(request);
        return request;
    }

    public static void Sign(AccountLoginReq request) =>
        request.Baseinfo.Token = RequestToken.Compute(
            AccountHandler.LoginTokenFields(request),
            TestServer.Settings.SigningSecret,
            repeatShortSecret: true
        )!;

    /// <summary>
    /// Registers (type 0) or logs in by id (type 1); on success adopts the id and token, and the device keeps the
    /// install the server gave it.
    /// </summary>
    public Task<AccountLoginResp> Login(int loginType, string uniqueId) =>
        Login(LoginRequest(loginType, uniqueId), uniqueId);

    /// <summary>Sends a login made beforehand (a name login, a replay) and adopts what it gives.</summary>
    public async Task<AccountLoginResp> Login(AccountLoginReq request, string uniqueId)
    {
        AccountLoginResp reply = await Send(AccountHandler.Login, request, AccountLoginResp.Parser);
        if (reply.Baseinfo.Status == 0)
        {
            UserId = reply.Data.UserId;
            Token = reply.Data.UserToken;
            Devices.Keep(uniqueId, reply.Data.InstallId, reply.Data.InstallKey);
        }
        return reply;
    }

    /// <summary>A pack upload of the tables, sealed as the game seals them: gzip, Base64, the user's cipher, Base64.</summary>
    public PackUpdateReq PackRequest(
        IReadOnlyDictionary<string, string> tables,
        double timestamp,
        string? keyOwner = null
    )
    {
        string key = UserKey.Derive(TestServer.Settings.MixingText, keyOwner ?? UserId);
        var query = new PackQuery { Timestamp = timestamp, DeviceUniqueId = "device" };
        foreach ((string name, string json) in tables)
        {
            query.Datas[name] = Xxtea.EncryptToBase64(PackedText.Pack(json), key);
        }
        query.Datas["gzip"] = "true";
        return new PackUpdateReq { Baseinfo = Envelope(), Data = query };
    }

    public async Task<int> Upload(IReadOnlyDictionary<string, string> tables, double timestamp)
    {
        SocketMsgResp reply = await Send(999, PackRequest(tables, timestamp), SocketMsgResp.Parser);
        return reply.Baseinfo.Status;
    }

    /// <summary>The player data of a login, unpacked to its JSON text, or null on a failure.</summary>
    public async Task<string?> UserData()
    {
        UserGetResp reply = await Send(
            3,
            new UserGetReq { Baseinfo = Envelope() },
            UserGetResp.Parser
        );
        return reply.Baseinfo.Status == 0 ? PackedText.Unpack(reply.Data.Json) : null;
    }

    public async Task<int> UserDataStatus() =>
        (await Send(3, new UserGetReq { Baseinfo = Envelope() }, UserGetResp.Parser))
            .Baseinfo
            .Status;

    public SocketMsgReq LogicRequest(
        params (string Module, string Operate, string Content)[] messages
    )
    {
        var request = new SocketMsgReq { Baseinfo = Envelope() };
        foreach ((string module, string operate, string content) in messages)
        {
            request.Data.Add(
                new SocketMsgQuery
                {
                    MsgId =
                        "1781000000_"
                        + Interlocked
                            .Increment(ref counter)
                            .ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Module = module,
                    Operate = operate,
                    Content = content,
                    Md5 = "md5",
                }
            );
        }
        Sign(request);
        return request;
    }

    public static void Sign(SocketMsgReq request) =>
        request.Baseinfo.Token = RequestToken.Compute(
            LogicHandler.TokenFields(request),
            TestServer.Settings.SigningSecret,
            repeatShortSecret: true
        )!;

    public Task<SocketMsgResp> Logic(SocketMsgReq request) =>
        Send(1, request, SocketMsgResp.Parser);

    public async ValueTask DisposeAsync()
    {
        if (socket.State == WebSocketState.Open)
        {
            using var timeout = new CancellationTokenSource(System.TimeSpan.FromSeconds(2));
            try
            {
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", timeout.Token);
            }
            catch (System.Exception error)
                when (error is WebSocketException or System.OperationCanceledException)
            {
                // The server went away first, as a restart does.
                socket.Abort();
            }
        }
        socket.Dispose();
    }
}

/// <summary>The installs that devices were given, by device id, as each device keeps them beside its identity.</summary>
internal sealed class Devices
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<
        string,
        (string Id, string Key)
    > installs = new();

    public (string Id, string Key)? InstallOf(string uniqueId) =>
        installs.TryGetValue(uniqueId, out var install) ? install : null;

    public void Keep(string uniqueId, string id, string key)
    {
        if (id.Length > 0 && key.Length > 0)
        {
            installs[uniqueId] = (id, key);
        }
    }

    public void Forget(string uniqueId) => installs.TryRemove(uniqueId, out _);
}
