using System;
using System.Collections.Concurrent;
using System.Globalization;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Zenthra.Game.Tests.HotUpdate;

/// <summary>
/// A file host on a free loopback port: GET and HEAD of its files, ranged replies (206) unless told to ignore
/// "Range", and a connection it can cut after a number of body bytes.
/// </summary>
internal sealed class FileHost : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public FileHost()
    {
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Task.Run(AcceptLoop);
    }

    public string Address { get; }

    /// <summary>Files by their path below the address.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>Every request: method, path, and its "Range" header (empty when none).</summary>
    public ConcurrentQueue<(string method, string path, string range)> Requests { get; } = new();

    /// <summary>Paths whose next GET is cut after this many body bytes (once each).</summary>
    public ConcurrentDictionary<string, int> CutAfter { get; } = new(StringComparer.Ordinal);

    /// <summary>Paths whose next GET is answered with these bytes in place of the file (once each).</summary>
    public ConcurrentDictionary<string, byte[]> OnceInstead { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether "Range" is ignored and the whole file sent with 200.</summary>
    public volatile bool IgnoreRange;

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e)
                when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            string head = await ReadHead(stream);
            string[] lines = head.Split("\r\n");
            string[] first = lines[0].Split(' ');
            if (first.Length < 2)
                return;
            string method = first[0];
            string path = Uri.UnescapeDataString(first[1].TrimStart('/'));
            string range = "";
            foreach (string line in lines)
            {
                if (line.StartsWith("Range:", StringComparison.OrdinalIgnoreCase))
                    range = line[6..].Trim();
            }
            Requests.Enqueue((method, path, range));

            byte[]? file =
                method == "GET" && OnceInstead.TryRemove(path, out byte[]? instead)
                    ? instead
                    : null;
            if (file == null && !Files.TryGetValue(path, out file))
            {
                await Write(
                    stream,
                    "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
                );
                return;
            }
            int from = 0;
            string status = "200 OK";
            string extra = "";
            if (range.StartsWith("bytes=", StringComparison.Ordinal) && !IgnoreRange)
            {
                from = int.Parse(range[6..].TrimEnd('-'), CultureInfo.InvariantCulture);
                if (from >= file.Length)
                {
                    await Write(
                        stream,
                        "HTTP/1.1 416 Range Not Satisfiable\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
                    );
                    return;
                }
                status = "206 Partial Content";
                extra = $"Content-Range: bytes {from}-{file.Length - 1}/{file.Length}\r\n";
            }
            int length = file.Length - from;
            await Write(
                stream,
                $"HTTP/1.1 {status}\r\nContent-Length: {length}\r\n{extra}Content-Type: application/octet-stream\r\nConnection: close\r\n\r\n"
            );
            if (method == "HEAD")
                return;
            if (CutAfter.TryRemove(path, out int cut) && cut < length)
            {
                await stream.WriteAsync(file.AsMemory(from, cut));
                await stream.FlushAsync();
                // A reset, as when the network goes away in mid-transfer.
                client.Client.LingerState = new LingerOption(true, 0);
                client.Client.Close();
                return;
            }
            await stream.WriteAsync(file.AsMemory(from, length));
        }
    }

    private static async Task<string> ReadHead(NetworkStream stream)
    {
        StringBuilder text = new();
        byte[] one = new byte[1];
        while (!text.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0)
                break;
            text.Append((char)one[0]);
        }
        return text.ToString();
    }

    private static Task Write(NetworkStream stream, string text) =>
        stream.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask();
}
