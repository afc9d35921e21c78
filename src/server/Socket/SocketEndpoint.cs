using System;
using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Zenthra.Protocol.Frames;
using Zenthra.Server.Accounts;
using Zenthra.Server.Http;

namespace Zenthra.Server.Socket;

/// <summary>Accepts socket connections and answers their frames one at a time, in order.</summary>
internal sealed class SocketEndpoint(
    ServerServices services,
    SocketRouter router,
    ILogger logger,
    CancellationToken stopping
)
{
    public async Task Accept(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        // Beyond the bounds a connection is turned away before it is taken: the client tries again later.
        IPAddress address = context.Connection.RemoteIpAddress ?? IPAddress.None;
        if (!services.Connections.TryEnter(address))
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        try
        {
            await Serve(context);
        }
        finally
        {
            services.Connections.Leave(address);
        }
    }

    private async Task Serve(HttpContext context)
    {
        // A reconnecting client carries its token; a first connection logs in over the socket itself.
        string token = HttpCall.BearerToken(context.Request.Headers.Authorization.ToString());
        UserRecord? user = services.Accounts.FindByToken(token);
        var session = new SocketSession(null)
        {
            Address = context.Connection.RemoteIpAddress?.ToString() ?? "",
        };
        if (user is not null)
        {
            services.Sessions.Bind(session, user.UserId);
        }
        using WebSocket socket = await context.WebSockets.AcceptWebSocketAsync();
        session.Writer = (frame, cancel) =>
            socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, cancel);
        session.Abort = socket.Abort;
        // Stopping the server ends every connection at once rather than waiting for clients to hang up.
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(
            context.RequestAborted,
            stopping
        );
        try
        {
            await Serve(socket, session, ended.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            logger.LogDebug("Socket closed: {Error}", error.Message);
        }
        finally
        {
            services.Sessions.Unbind(session);
        }
    }

    private async Task Serve(WebSocket socket, SocketSession session, CancellationToken cancel)
    {
        ServerSettings settings = services.Settings;
        byte[] block = new byte[16 * 1024];
        var assembler = new FrameAssembler(settings.MaxFrameBytes);
        // Until it logs in (or after it lost its account) a connection may hold no more than a login, and only for
        // a while; logged in, it may stay idle between messages for as long as it answers the keep-alive pings,
        // but a message it begins must arrive whole in good time. Wall-clock time, whatever the game's clock says.
        var clock = Stopwatch.StartNew();
        TimeSpan? unboundSince = null;
        TimeSpan? messageBegan = null;
        while (socket.State == WebSocketState.Open)
        {
            bool bound = session.UserId is not null;
            unboundSince = bound ? null : unboundSince ?? clock.Elapsed;
            assembler.MaxBytes = bound ? settings.MaxFrameBytes : settings.MaxUnboundFrameBytes;
            TimeSpan? left =
                unboundSince is { } since ? since + settings.LoginWindow - clock.Elapsed
                : messageBegan is { } began ? began + settings.MessageWindow - clock.Elapsed
                : null;
            WebSocketReceiveResult received = await Receive(socket, block, left, cancel);
            messageBegan = received.EndOfMessage ? null : messageBegan ?? clock.Elapsed;
            if (received.MessageType == WebSocketMessageType.Close)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", cancel);
                return;
            }
            byte[]? frame = assembler.Append(
                block.AsSpan(0, received.Count),
                received.EndOfMessage,
                out FrameError error
            );
            byte[]? reply =
                error == FrameError.Oversized
                    ? SocketRouter.Frame(0, Wire.Failure(ServerStatus.Malformed, "", ""))
                : frame is null || received.MessageType != WebSocketMessageType.Binary ? null
                : router.Handle(session, frame);
            if (reply is not null)
            {
                await session.Send(reply, cancel);
            }
        }
    }

    // A receive that outlasts what is left of its window ends the connection.
    private static async Task<WebSocketReceiveResult> Receive(
        WebSocket socket,
        byte[] block,
        TimeSpan? left,
        CancellationToken cancel
    )
    {
        if (left is not { } window)
        {
            return await socket.ReceiveAsync(block, cancel);
        }
        using var timed = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timed.CancelAfter(window > TimeSpan.Zero ? window : TimeSpan.Zero);
        return await socket.ReceiveAsync(block, timed.Token);
    }
}
