using System;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Threading;
using System.Threading.Tasks;

namespace Zenthra.Net.Http;

/// <summary>
/// The HTTP client under every request: one pooled client per connect time-out, the overall time-out per request.
/// Certificates are checked as the system checks them; nothing here turns that off.
/// </summary>
internal static class HttpTransport
{
    private static readonly ConcurrentDictionary<int, HttpClient> clients = new();

    /// <summary>The HTTP status and body of a reply, or null when no reply came (time-out, refused, lost).</summary>
    public static async Task<(HttpStatusCode status, byte[] body)?> SendAsync(
        string url,
        string method,
        string? bearer,
        string contentType,
        byte[]? body,
        int connectTimeOutSeconds,
        int timeOutSeconds
    )
    {
        HttpClient client = clients.GetOrAdd(Math.Max(1, connectTimeOutSeconds), Create);
        using CancellationTokenSource cancel = new(
            TimeSpan.FromSeconds(Math.Max(1, timeOutSeconds))
        );
        try
        {
            using HttpRequestMessage message = new(new HttpMethod(method), url);
            message.Headers.TryAddWithoutValidation("Authorization", "Bearer " + bearer);
            if (body != null)
            {
                message.Content = new ByteArrayContent(body);
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            }
            using HttpResponseMessage response = await client
                .SendAsync(message, HttpCompletionOption.ResponseContentRead, cancel.Token)
                .ConfigureAwait(false);
            byte[] bytes = await response
                .Content.ReadAsByteArrayAsync(cancel.Token)
                .ConfigureAwait(false);
            return (response.StatusCode, bytes);
        }
        catch (Exception e)
            when (e
                    is HttpRequestException
                        or OperationCanceledException
                        or UriFormatException
                        or InvalidOperationException
                        or NotSupportedException
                        or ArgumentException
                        or System.IO.IOException
            )
        {
            // A base the server switches handed over on a scheme the client cannot speak ends like a lost reply,
            // so every request still finishes and its owner can retry or fail.
            return null;
        }
    }

    private static HttpClient Create(int connectTimeOutSeconds) =>
        new(
            new SocketsHttpHandler
            {
                ConnectTimeout = TimeSpan.FromSeconds(connectTimeOutSeconds),
                PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
}
