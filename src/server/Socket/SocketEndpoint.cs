using System;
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
        byte[] block = new byte[16 * 1024];
        var assembler = new FrameAssembler(services.Settings.MaxFrameBytes);
        while (socket.State == WebSocketState.Open)
        {
            WebSocketReceiveResult received = await socket.ReceiveAsync(block, cancel);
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
}
