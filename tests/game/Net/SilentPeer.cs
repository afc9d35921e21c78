/*
 * Plays a server that accepts connections and then stays mute, for testing a client's time-outs.
 * The accept loop starts in the constructor, keeps each client and counts it in Accepted; if the
 * handshake is to be answered, a separate task sends the upgrade reply and then leaves the
 * connection alone. Dispose stops the listener, which ends the loop, and closes the clients.
 */
using System;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Zenthra.Game.Tests.Net;

/// <summary>
/// A loopback peer that takes every connection and then goes quiet: either before it answers the opening
/// handshake, or right after it, never reading again (so a ping gets no answer).
/// </summary>
internal sealed class SilentPeer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Holds a reference to each client so that its connection stays open until Dispose; a
    /// collected client would close its socket, and the peer would no longer be silent.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> held = new();
    private readonly bool answerHandshake;

    public SilentPeer(bool answerHandshake)
    {
        this.answerHandshake = answerHandshake;
        listener.Start();
        // Port 0 lets the system pick a free port, which can be read only after Start.
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Task.Run(AcceptLoop);
    }

    public string Address { get; }

    /// <summary>
    /// A field and not a property, because Interlocked.Increment needs a reference to it.
    /// </summary>
    public int Accepted;

    public void Dispose()
    {
        listener.Stop();
        foreach (TcpClient client in held)
            client.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Stopping the listener makes the pending accept throw, and that is the loop's way
                // out.
                return;
            }
            held.Add(client);
            Interlocked.Increment(ref Accepted);
            if (answerHandshake)
                _ = Task.Run(() => Upgrade(client));
        }
    }

    private static async Task Upgrade(TcpClient client)
    {
        try
        {
            NetworkStream stream = client.GetStream();
            byte[] buffer = new byte[4096];
            StringBuilder head = new();
            // The request head may arrive in several pieces, so reading goes on until the blank
            // line that ends it. A read of 0 bytes means the client has closed.
            while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int read = await stream.ReadAsync(buffer);
                if (read == 0)
                    return;
                head.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            string key = "";
            foreach (string line in head.ToString().Split("\r\n"))
                if (line.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))
                    key = line["Sec-WebSocket-Key:".Length..].Trim();
            // The WebSocket standard has the client check this hash of its own key and refuse the
            // connection if it is wrong.
            string accept = Convert.ToBase64String(
                SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"))
            );
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes(
                    "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
                        + "Sec-WebSocket-Accept: "
                        + accept
                        + "\r\n\r\n"
                )
            );
            // From here on nothing is read or written: the client's pings go unanswered.
        }
        catch (Exception e) when (e is System.IO.IOException or ObjectDisposedException) { }
    }
}
