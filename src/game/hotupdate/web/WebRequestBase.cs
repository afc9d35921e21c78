using System;
using System.Collections;
using System.Text;
using Zenthra.Foundation;

namespace Zenthra.HotUpdate.Web;

public enum EWebRequestStates
{
    None = 0,
    Loading = 1,
    Success = 2,
    Fail = 3,
}

/// <summary>One transfer run as a routine resumed once a frame; the caller polls <see cref="States"/>.</summary>
public abstract class WebRequestBase : IDisposable
{
    protected WebRequestBase(string url) => URL = url;

    public string URL { get; }

    /// <summary>Seconds before the transfer gives up.</summary>
    public int Timeout { get; set; } = 1800;

    public EWebRequestStates States { get; protected set; } = EWebRequestStates.None;

    /// <summary>The transfer of the data and post requests, while it lives.</summary>
    public WebTransfer? CacheRequest { get; protected set; }

    public bool IsDone() => States is EWebRequestStates.Success or EWebRequestStates.Fail;

    public float DownloadProgress() =>
        CacheRequest == null ? 0f : CacheRequest.downloadProgress * 100f;

    public ulong DownloadedBytes() =>
        CacheRequest == null ? 0UL : (ulong)CacheRequest.downloadedBytes;

    public abstract IEnumerator DownLoad();

    public virtual void Dispose()
    {
        CacheRequest?.Dispose();
        CacheRequest = null;
    }

    /// <summary>Every error ends in failure: a lost connection, an error status, or data that could not be taken.</summary>
    protected static EWebRequestStates Outcome(WebTransfer transfer) =>
        transfer.result == WebTransferResult.Success
            ? EWebRequestStates.Success
            : EWebRequestStates.Fail;

    protected static IEnumerator Wait(WebTransfer transfer)
    {
        while (!transfer.isDone)
            yield return null;
    }
}

/// <summary>Fetches a reply into memory.</summary>
public sealed class WebDataRequest(string url) : WebRequestBase(url)
{
    public override IEnumerator DownLoad()
    {
        if (States != EWebRequestStates.None)
            throw new InvalidOperationException("WebDataRequest is downloading yet : " + URL);
        // Loading from the call on: a second start refuses even before the first routine has run a step.
        States = EWebRequestStates.Loading;
        return run();
    }

    private IEnumerator run()
    {
        CacheRequest = new WebTransfer(URL) { timeout = Timeout }.Send();
        yield return Wait(CacheRequest);
        if (CacheRequest.result != WebTransferResult.Success)
            LogUtils.Warning(
                "Failed to download web data : " + URL + " Error : " + CacheRequest.error
            );
        States = Outcome(CacheRequest);
    }

    public byte[]? GetData() => States == EWebRequestStates.Success ? CacheRequest?.data : null;

    public string? GetText() => GetData() is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
}

/// <summary>Posts a form and keeps the reply's text.</summary>
public sealed class WebPostRequest(string url, string post) : WebRequestBase(url)
{
    public string PostData { get; } = post;

    public override IEnumerator DownLoad()
    {
        if (string.IsNullOrEmpty(PostData))
            throw new InvalidOperationException(
                "WebPostRequest post content is null or empty : " + URL
            );
        if (States != EWebRequestStates.None)
            throw new InvalidOperationException("WebPostRequest is downloading yet : " + URL);
        States = EWebRequestStates.Loading;
        return run();
    }

    private IEnumerator run()
    {
        CacheRequest = new WebTransfer(URL, "POST")
        {
            timeout = Timeout,
            body = Encoding.UTF8.GetBytes(Uri.EscapeDataString(PostData)),
        }.Send();
        yield return Wait(CacheRequest);
        if (CacheRequest.result != WebTransferResult.Success)
            LogUtils.Warning(
                "Failed to request web post : " + URL + " Error : " + CacheRequest.error
            );
        States = Outcome(CacheRequest);
    }

    public string? GetResponse() =>
        States == EWebRequestStates.Success && CacheRequest?.data is { } bytes
            ? Encoding.UTF8.GetString(bytes)
            : null;
}
