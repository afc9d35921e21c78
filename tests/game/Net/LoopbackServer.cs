using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading;
using System.Threading.Tasks;
using Google.Protobuf;
using Zenthra.Net;
using Zenthra.Protocol.Frames;

namespace Zenthra.Game.Tests.Net;

/// <summary>
/// A tiny server on a free loopback port: its socket answers every frame with an envelope that echoes the request
/// id, and its HTTPS paths answer as a test says. It can drop its sockets and send any bytes it likes.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<WebSocket, HttpListenerContext> sockets = new();
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer()
    {
        int port = FreePort();
        Address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>"http://127.0.0.1:PORT/"; the API base is this with "api/v1/".</summary>
    public string Address { get; }

    public string ApiBase => Address + "api/v1/";

    public int Connections;

    private int handshakes;

    public ConcurrentQueue<(int type, BaseReq envelope)> Received { get; } = new();

    /// <summary>Whether frames are answered; a test switches it off to let requests time out.</summary>
    public volatile bool AutoReply = true;

    /// <summary>Answers an HTTPS path: the status code and body to send back.</summary>
    public Func<string, byte[], (int status, byte[] body)>? Http { get; set; }

    public ConcurrentQueue<(string path, string query, string authorization)> HttpCalls { get; } =
        new();

    public int OpenSockets => sockets.Count;

    public void DropAll()
    {
        AwaitHandshakes();
        // Aborting the response closes the connection under the socket, as a lost network would.
        foreach ((WebSocket socket, HttpListenerContext context) in sockets)
        {
            socket.Abort();
            context.Response.Abort();
        }
        sockets.Clear();
    }

    /// <summary>Sends the bytes as one binary message on every open socket, and waits until they left.</summary>
    public void SendRaw(byte[] frame)
    {
        AwaitHandshakes();
        foreach (WebSocket socket in sockets.Keys)
            socket
                .SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None)
                .GetAwaiter()
                .GetResult();
    }

    // A client calls its socket open as soon as the handshake's reply arrives, which can be before
    // this side has put the socket in its table; dropping or sending waits for those to land.
    private void AwaitHandshakes() =>
        SpinWait.SpinUntil(() => Volatile.Read(ref handshakes) == 0, TimeSpan.FromSeconds(5));

    public void Dispose()
    {
        stop.Cancel();
        DropAll();
        listener.Close();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e)
                when (e
                        is HttpListenerException
                            or ObjectDisposedException
                            or InvalidOperationException
                )
            {
                return;
            }
            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath;
        if (context.Request.IsWebSocketRequest && path.EndsWith("/ws", StringComparison.Ordinal))
        {
            // Counted until the socket is in the table (see AwaitHandshakes).
            Interlocked.Increment(ref handshakes);
            HttpListenerWebSocketContext ws;
            try
            {
                ws = await context.AcceptWebSocketAsync(null);
                Interlocked.Increment(ref Connections);
                sockets[ws.WebSocket] = context;
            }
            finally
            {
                Interlocked.Decrement(ref handshakes);
            }
            await ServeSocket(ws.WebSocket);
            return;
        }
        using System.IO.MemoryStream body = new();
        await context.Request.InputStream.CopyToAsync(body);
        HttpCalls.Enqueue(
            (path, context.Request.Url.Query, context.Request.Headers["Authorization"] ?? "")
        );
        (int status, byte[] reply) = Http?.Invoke(path, body.ToArray())
            ?? (404, Array.Empty<byte>());
        context.Response.StatusCode = status;
        await context.Response.OutputStream.WriteAsync(reply);
        context.Response.Close();
    }

    private async Task ServeSocket(WebSocket socket)
    {
        FrameAssembler assembler = new();
        byte[] block = new byte[4096];
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                WebSocketReceiveResult received = await socket.ReceiveAsync(block, stop.Token);
                if (received.MessageType == WebSocketMessageType.Close)
                    return;
                byte[]? frame = assembler.Append(
                    block.AsSpan(0, received.Count),
                    received.EndOfMessage,
                    out _
                );
                if (
                    frame == null
                    || SocketFrame.TryRead(frame, out int type, out ReadOnlyMemory<byte> payload)
                        != FrameError.None
                )
                    continue;
                BaseReq envelope = BasicReq.Parser.ParseFrom(payload.Span).Baseinfo
                    ?? new BaseReq();
                Received.Enqueue((type, envelope));
                if (!AutoReply)
                    continue;
                SocketMsgResp reply = new()
                {
                    Baseinfo = new BaseResp { RequestId = envelope.RequestId },
                };
                await socket.SendAsync(
                    SocketFrame.Encode(type, reply.ToByteArray()),
                    WebSocketMessageType.Binary,
                    true,
                    stop.Token
                );
            }
        }
        catch (Exception e)
            when (e
                    is WebSocketException
                        or OperationCanceledException
                        or ObjectDisposedException
                        or HttpListenerException
            )
        {
            // A dropped socket ends its loop.
        }
        finally
        {
            sockets.TryRemove(socket, out _);
        }
    }

    private static int FreePort()
    {
        TcpListener probe = new(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
