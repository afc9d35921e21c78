using System;
using System.Collections.Generic;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Zenthra.HotUpdate.Web;

/// <summary>How a transfer ended.</summary>
public enum WebTransferResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}

/// <summary>
/// One HTTP transfer (or a read of a local file) run in the background and polled from the main thread once a frame.
/// The body goes to a receiver as it arrives; without one it is kept in memory.
/// </summary>
public sealed class WebTransfer : IDisposable
{
    private const int ChunkSize = 40960;

    private static readonly HttpClient client = new(
        new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Dictionary<string, string> requestHeaders = new(
        StringComparer.OrdinalIgnoreCase
    );
    private readonly Dictionary<string, string> responseHeaders = new(
        StringComparer.OrdinalIgnoreCase
    );
    private readonly CancellationTokenSource cancel = new();
    private readonly MemoryStream? memory;
    private volatile bool done;
    private long received;
    private long expected = -1;

    public WebTransfer(string url, string method = "GET", DownloadReceiver? receiver = null)
    {
        this.url = url;
        this.method = method;
        this.receiver = receiver;
        if (receiver == null && method != "HEAD")
            memory = new MemoryStream();
    }

    public string url { get; }

    public string method { get; }

    public DownloadReceiver? receiver { get; }

    /// <summary>Seconds before the transfer gives up; 0 waits for ever.</summary>
    public int timeout { get; set; }

    /// <summary>A form or other body to send.</summary>
    public byte[]? body { get; set; }

    public string contentType { get; set; } = "application/x-www-form-urlencoded";

    public bool isDone => done;

    public WebTransferResult result { get; private set; } = WebTransferResult.InProgress;

    public string? error { get; private set; }

    public int responseCode { get; private set; }

    public bool isStarted { get; private set; }

    public long downloadedBytes => Interlocked.Read(ref received);

    /// <summary>The share of the body received so far, 0 to 1 (0 while its length is unknown).</summary>
    public float downloadProgress
    {
        get
        {
            if (done)
                return 1f;
            long total = Interlocked.Read(ref expected);
            return total <= 0 ? 0f : Math.Clamp((float)downloadedBytes / total, 0f, 1f);
        }
    }

    /// <summary>The body kept in memory, once the transfer succeeded.</summary>
    public byte[]? data => done && result == WebTransferResult.Success ? memory?.ToArray() : null;

    public void SetRequestHeader(string name, string value) => requestHeaders[name] = value;

    public string? GetResponseHeader(string name) =>
        responseHeaders.TryGetValue(name, out string? value) ? value : null;

    public WebTransfer Send()
    {
        if (isStarted)
            throw new InvalidOperationException("a transfer is sent once: " + url);
        isStarted = true;
        if (timeout > 0)
            cancel.CancelAfter(TimeSpan.FromSeconds(timeout));
        _ = Task.Run(Run);
        return this;
    }

    /// <summary>Stops the transfer; it ends as a connection error.</summary>
    public void Abort()
    {
        if (!done)
            cancel.Cancel();
    }

    public void Dispose()
    {
        Abort();
        memory?.Dispose();
    }

    private async Task Run()
    {
        WebTransferResult outcome;
        try
        {
            outcome = IsHttp(url, out Uri? uri) ? await RunHttp(uri!) : await RunLocal();
        }
        catch (OperationCanceledException)
        {
            error = cancel.IsCancellationRequested
                ? "Request timeout or aborted"
                : "Request cancelled";
            outcome = WebTransferResult.ConnectionError;
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            error = e.Message;
            outcome = WebTransferResult.ConnectionError;
        }
        catch (ReceiverException e)
        {
            error = e.InnerException?.Message ?? e.Message;
            outcome = WebTransferResult.DataProcessingError;
        }
        catch (Exception e)
        {
            // Anything else (a built-in file the process may not read, a receiver's own fault) still ends the
            // transfer: a caller polls isDone and would otherwise wait for ever.
            error = e.Message;
            outcome = WebTransferResult.ConnectionError;
        }
        try
        {
            receiver?.CompleteContent();
        }
        catch (Exception e)
        {
            error ??= e.Message;
            if (outcome == WebTransferResult.Success)
                outcome = WebTransferResult.DataProcessingError;
        }
        result = outcome;
        done = true;
    }

    private static bool IsHttp(string url, out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private async Task<WebTransferResult> RunHttp(Uri uri)
    {
        using HttpRequestMessage message = new(new HttpMethod(method), uri);
        foreach ((string name, string value) in requestHeaders)
            message.Headers.TryAddWithoutValidation(name, value);
        if (body != null)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        using HttpResponseMessage response = await client
            .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token)
            .ConfigureAwait(false);
        responseCode = (int)response.StatusCode;
        foreach (var header in response.Headers)
            responseHeaders[header.Key] = string.Join(",", header.Value);
        foreach (var header in response.Content.Headers)
            responseHeaders[header.Key] = string.Join(",", header.Value);
        if (!response.IsSuccessStatusCode)
        {
            error = "HTTP/1.1 " + responseCode + " " + response.ReasonPhrase;
            return WebTransferResult.ProtocolError;
        }
        long? length = response.Content.Headers.ContentLength;
        Interlocked.Exchange(ref expected, length ?? -1);
        Deliver(() => receiver?.ReceiveResponse(responseCode, length ?? -1));
        if (method == "HEAD")
            return WebTransferResult.Success;
        await using Stream stream = await response
            .Content.ReadAsStreamAsync(cancel.Token)
            .ConfigureAwait(false);
        await Pump(stream).ConfigureAwait(false);
        if (length is long announced && downloadedBytes < announced)
        {
            error =
                "the connection closed after " + downloadedBytes + " of " + announced + " bytes";
            return WebTransferResult.ConnectionError;
        }
        return WebTransferResult.Success;
    }

    // A built-in file: a local path or a "file://" link.
    private async Task<WebTransferResult> RunLocal()
    {
        string path =
            Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.IsFile ? uri.LocalPath : url;
        if (!File.Exists(path))
        {
            error = "Cannot connect to destination host: no file " + path;
            return WebTransferResult.ConnectionError;
        }
        await using FileStream stream = new(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        responseCode = 200;
        Interlocked.Exchange(ref expected, stream.Length);
        Deliver(() => receiver?.ReceiveResponse(200, stream.Length));
        if (method != "HEAD")
            await Pump(stream).ConfigureAwait(false);
        return WebTransferResult.Success;
    }

    private async Task Pump(Stream stream)
    {
        byte[] buffer = receiver?.buffer ?? new byte[ChunkSize];
        while (true)
        {
            int count = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false);
            if (count == 0)
                return;
            bool more = true;
            Deliver(() =>
            {
                if (receiver != null)
                    more = receiver.ReceiveData(buffer, count);
                else
                    memory!.Write(buffer, 0, count);
            });
            Interlocked.Add(ref received, count);
            if (!more)
                throw new ReceiverException(new IOException("the receiver stopped the transfer"));
        }
    }

    // A receiver that cannot take the data (a full disk, a closed file) ends the transfer as a data error.
    private static void Deliver(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
            when (e
                    is IOException
                        or UnauthorizedAccessException
                        or ObjectDisposedException
                        or NotSupportedException
            )
        {
            throw new ReceiverException(e);
        }
    }

    private sealed class ReceiverException(Exception inner) : Exception(inner.Message, inner);
}

/// <summary>Takes a transfer's body as it arrives, on the transfer's background thread.</summary>
public abstract class DownloadReceiver
{
    protected DownloadReceiver(int bufferSize) => buffer = new byte[bufferSize];

    /// <summary>The buffer the transfer reads into; allocated once.</summary>
    public byte[] buffer { get; }

    /// <summary>The reply's status and announced length (-1 when none), before any data.</summary>
    public virtual void ReceiveResponse(int status, long contentLength) { }

    /// <summary>A chunk of the body; false stops the transfer.</summary>
    public abstract bool ReceiveData(byte[] data, int dataLength);

    public virtual void CompleteContent() { }
}
