using System;
using System.Net.WebSockets;
using System.Threading;
using System.Threading.Tasks;
using Zenthra.Protocol.Frames;

namespace Zenthra.Net.Channel;

/// <summary>
/// One WebSocket connection: opens with the protocol's keep-alive ping on, reassembles whole binary messages, and
/// sends frames one after another. Its reports arrive on the client's threads, each naming this connection.
/// </summary>
internal sealed class SocketConnection
{
    /// <summary>How often the connection pings the server.</summary>
    internal static TimeSpan KeepAlive { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// How long a ping waits for its answer. Without it a peer that vanished (a sleeping laptop, a dropped Wi-Fi)
    /// would look connected until the system gave up on the link many minutes later, and every request would fail
    /// by time-out meanwhile instead of waiting for a new connection.
    /// </summary>
    internal static TimeSpan KeepAliveTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>
    /// How long the opening handshake may take. A server that takes the connection and never answers would
    /// otherwise hold the channel in Open for ever, and it would never try again.
    /// </summary>
    internal static TimeSpan HandshakeTimeout { get; set; } = TimeSpan.FromSeconds(15);

    private readonly ClientWebSocket socket = new();
    private readonly CancellationTokenSource cancel = new();
    private readonly System.Threading.Channels.Channel<byte[]> outgoing =
        System.Threading.Channels.Channel.CreateUnbounded<byte[]>(
            new System.Threading.Channels.UnboundedChannelOptions { SingleReader = true }
        );

    public Action<SocketConnection>? onOpen;
    public Action<SocketConnection, byte[]>? onBinary;
    public Action<SocketConnection, string>? onText;
    public Action<SocketConnection, FrameError>? onFrameError;
    public Action<SocketConnection, int, string>? onClosed;
    public Action<SocketConnection, string>? onError;

    public bool isOpen => socket.State == WebSocketState.Open;

    /// <summary>The endpoint of a logic base: its address with "ws" appended, on the matching socket scheme.</summary>
    public static Uri endpoint(string logicBase)
    {
        string url = logicBase + "ws";
        if (url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            url = "wss://" + url["https://".Length..];
        else if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
            url = "ws://" + url["http://".Length..];
        return new Uri(url);
    }

    public void open(Uri uri, string bearerToken)
    {
        socket.Options.KeepAliveInterval = KeepAlive;
        socket.Options.KeepAliveTimeout = KeepAliveTimeout;
        if (!string.IsNullOrEmpty(bearerToken))
        {
            try
            {
                socket.Options.SetRequestHeader("Authorization", "Bearer " + bearerToken);
            }
            catch (ArgumentException)
            {
                // A token no header can carry (a control character from a garbled reply) would throw out of the
                // connect on every attempt; the socket opens without it and the login on it goes on as before a
                // token was known. The token itself is never written to the log.
                Zenthra.Foundation.LogUtils.Warning(
                    "the user token is no header value; the socket opens without it"
                );
            }
        }
        _ = Task.Run(() => RunAsync(uri));
    }

    /// <summary>Queues one frame; false when the connection is not open.</summary>
    public bool send(byte[] frame) => isOpen && outgoing.Writer.TryWrite(frame);

    public void close()
    {
        outgoing.Writer.TryComplete();
        cancel.Cancel();
        socket.Abort();
    }

    private async Task RunAsync(Uri uri)
    {
        using (
            CancellationTokenSource handshake = CancellationTokenSource.CreateLinkedTokenSource(
                cancel.Token
            )
        )
        {
            TimeSpan limit = HandshakeTimeout;
            handshake.CancelAfter(limit);
            try
            {
                await socket.ConnectAsync(uri, handshake.Token).ConfigureAwait(false);
            }
            catch (Exception e)
                when (e
                        is WebSocketException
                            or OperationCanceledException
                            or InvalidOperationException
                            or ArgumentException
                            or NotSupportedException
                )
            {
                // A base on a scheme no socket can open is reported like any failed attempt, so the channel backs
                // off and tries again instead of waiting in Open for an answer that never comes.
                if (cancel.IsCancellationRequested)
                    return;
                string reason = handshake.IsCancellationRequested
                    ? "no answer to the opening handshake within " + limit.TotalSeconds + " s"
                    : e.Message;
                onError?.Invoke(this, reason);
                return;
            }
        }
        onOpen?.Invoke(this);
        _ = Task.Run(SendLoopAsync);
        await ReceiveLoopAsync().ConfigureAwait(false);
    }

    private async Task SendLoopAsync()
    {
        try
        {
            await foreach (
                byte[] frame in outgoing.Reader.ReadAllAsync(cancel.Token).ConfigureAwait(false)
            )
                await socket
                    .SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, cancel.Token)
                    .ConfigureAwait(false);
        }
        catch (Exception e)
            when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The receive loop reports the drop.
        }
    }

    private async Task ReceiveLoopAsync()
    {
        FrameAssembler binary = new();
        byte[] block = new byte[16 * 1024];
        System.Text.StringBuilder? text = null;
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                WebSocketReceiveResult received = await socket
                    .ReceiveAsync(block, cancel.Token)
                    .ConfigureAwait(false);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    onClosed?.Invoke(
                        this,
                        (int)(received.CloseStatus ?? WebSocketCloseStatus.Empty),
                        received.CloseStatusDescription ?? ""
                    );
                    return;
                }
                if (received.MessageType == WebSocketMessageType.Text)
                {
                    text ??= new System.Text.StringBuilder();
                    text.Append(System.Text.Encoding.UTF8.GetString(block, 0, received.Count));
                    if (received.EndOfMessage)
                    {
                        onText?.Invoke(this, text.ToString());
                        text = null;
                    }
                    continue;
                }
                byte[]? frame = binary.Append(
                    block.AsSpan(0, received.Count),
                    received.EndOfMessage,
                    out FrameError error
                );
                if (error != FrameError.None)
                    onFrameError?.Invoke(this, error);
                else if (frame != null)
                    onBinary?.Invoke(this, frame);
            }
            onClosed?.Invoke(
                this,
                (int)(socket.CloseStatus ?? WebSocketCloseStatus.Empty),
                socket.CloseStatusDescription ?? ""
            );
        }
        catch (Exception e)
            when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            if (!cancel.IsCancellationRequested)
                onError?.Invoke(this, e.Message);
        }
    }
}
