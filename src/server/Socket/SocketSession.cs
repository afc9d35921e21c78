using System;
using System.Threading;
using System.Threading.Tasks;

namespace Zenthra.Server.Socket;

/// <summary>One client connection and the user it belongs to, once it has logged in.</summary>
internal sealed class SocketSession(string? userId)
{
    // Pushes that may wait for the connection to take them; one that reads no more is let go past this many.
    private const int MaxWaitingPushes = 16;

    private readonly SemaphoreSlim sending = new(1, 1);
    private int waitingPushes;

    /// <summary>The user this connection speaks for; null until a login or a valid bearer token binds it.</summary>
    public string? UserId { get; set; } = userId;

    /// <summary>The address the connection comes from, as failed logins are counted against it.</summary>
    public string Address { get; init; } = "";

    /// <summary>Writes one whole frame to the connection; set by the endpoint that owns it.</summary>
    public Func<byte[], CancellationToken, Task>? Writer { get; set; }

    /// <summary>Ends the connection at once; set by the endpoint that owns it.</summary>
    public Action? Abort { get; set; }

    /// <summary>Whether a push found the connection already gone.</summary>
    public bool Gone { get; private set; }

    /// <summary>
    /// Sends a frame unasked; a connection that has gone meanwhile is only marked so. A connection that has stopped
    /// reading is ended rather than left to pile up what it does not take: its game connects again and catches up.
    /// </summary>
    public async Task Push(byte[] frame)
    {
        if (Interlocked.Increment(ref waitingPushes) > MaxWaitingPushes)
        {
            Interlocked.Decrement(ref waitingPushes);
            Gone = true;
            Abort?.Invoke();
            return;
        }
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
        finally
        {
            Interlocked.Decrement(ref waitingPushes);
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
