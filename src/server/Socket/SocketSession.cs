using System;
using System.Threading;
using System.Threading.Tasks;

namespace Zenthra.Server.Socket;

/// <summary>One client connection and the user it belongs to, once it has logged in.</summary>
internal sealed class SocketSession(string? userId)
{
    private readonly SemaphoreSlim sending = new(1, 1);

    /// <summary>The user this connection speaks for; null until a login or a valid bearer token binds it.</summary>
    public string? UserId { get; set; } = userId;

    /// <summary>The address the connection comes from, as failed logins are counted against it.</summary>
    public string Address { get; init; } = "";

    /// <summary>Writes one whole frame to the connection; set by the endpoint that owns it.</summary>
    public Func<byte[], CancellationToken, Task>? Writer { get; set; }

    /// <summary>Whether a push found the connection already gone.</summary>
    public bool Gone { get; private set; }

    /// <summary>Sends a frame unasked; a connection that has gone meanwhile is only marked so.</summary>
    public async Task Push(byte[] frame)
    {
        try
        {
            await Send(frame, CancellationToken.None);
        }
        catch (Exception error)
            when (error
                    is System.Net.WebSockets.WebSocketException
                        or ObjectDisposedException
                        or OperationCanceledException
            )
        {
            Gone = true;
        }
    }

    /// <summary>Sends a frame; replies and pushes from other connections never interleave.</summary>
    public async Task Send(byte[] frame, CancellationToken cancel)
    {
        if (Writer is null)
        {
            return;
        }
        await sending.WaitAsync(cancel);
        try
        {
            await Writer(frame, cancel);
        }
        finally
        {
            sending.Release();
        }
    }
}
