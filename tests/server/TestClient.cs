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
    private readonly ClientWebSocket socket;
    private int counter;

    private TestClient(ClientWebSocket socket) => this.socket = socket;

    public string UserId { get; set; } = "";
    public string Token { get; private set; } = "";

    public static Task<TestClient> Connect(TestServer server, string token) =>
        Connect(server.Running.SocketUrl, token);

    public static async Task<TestClient> Connect(string socketUrl, string token)
    {
        var socket = new ClientWebSocket();
        if (token.Length > 0)
        {
            socket.Options.SetRequestHeader("Authorization", "Bearer " + token);
        }
        await socket.ConnectAsync(new Uri(socketUrl), CancellationToken.None);
        return new TestClient(socket);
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
            RequestId =
                "1781000000"
                + (++counter).ToString("D6", System.Globalization.CultureInfo.InvariantCulture),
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

    public static int Status(byte[] body) => BasicResp.Parser.ParseFrom(body).Baseinfo.Status;

    public AccountLoginReq LoginRequest(int loginType, string uniqueId)
    {
        var request = new AccountLoginReq
        {
            Baseinfo = Envelope(),
            Data = new AccountLoginQuery { Type = loginType, UniqueId = uniqueId },
        };
        request.Baseinfo.Token = RequestToken.Compute(
            AccountHandler.LoginTokenFields(request),
            TestServer.Settings.SigningSecret,
            repeatShortSecret: true
        )!;
        return request;
    }

    /// <summary>Registers (type 0) or logs in by id (type 1); on success adopts the id and token.</summary>
    public async Task<AccountLoginResp> Login(int loginType, string uniqueId)
    {
        AccountLoginResp reply = await Send(
            AccountHandler.Login,
            LoginRequest(loginType, uniqueId),
            AccountLoginResp.Parser
        );
        if (reply.Baseinfo.Status == 0)
        {
            UserId = reply.Data.UserId;
            Token = reply.Data.UserToken;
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
                        + (++counter).ToString(System.Globalization.CultureInfo.InvariantCulture),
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
