using System;
using System.Net.Http;
using System.Threading.Tasks;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation;

namespace Zenthra.Net.Download;

/// <summary>
/// One plain GET outside the request layer: no envelope, no login token, no retry. The component lives until its
/// download has been answered, then destroys itself; the callback runs on the main thread, with none on a failure.
/// </summary>
public abstract class WWWDownload : Component
{
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(60) };

    protected string _url = "";

    protected Action<object?>? _callback;

    protected Task? _www;

    internal static T? GetOrCreateItem<T>()
        where T : WWWDownload, new()
    {
        // The downloads live on the hub's object; without a hub a call does nothing.
        GameObject? holder = Zenthra.Shell.Global.Current?.gameObject;
        if (holder == null || !GameObject.IsAlive(holder))
            return null;
        return holder.AddComponent<T>();
    }

    protected void StartRequest(string url, Action<object?>? callback)
    {
        _url = url;
        _callback = callback;
        MainThreadQueue queue = EngineRuntime.Current.MainThread;
        _www = null;
        _www = Task.Run(async () =>
        {
            byte[]? body = null;
            string? error = null;
            try
            {
                if (
                    !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
                    || (uri.Scheme != "http" && uri.Scheme != "https")
                )
                    error = "only http and https are fetched";
                else
                    body = await client.GetByteArrayAsync(uri).ConfigureAwait(false);
            }
            catch (Exception e)
                when (e
                        is HttpRequestException
                            or TaskCanceledException
                            or InvalidOperationException
                )
            {
                error = e.Message;
            }
            queue.Post(() => finish(body, error));
        });
    }

    /// <summary>The result the callback receives for a downloaded body.</summary>
    protected abstract object? decode(byte[] body);

    private void finish(byte[]? body, string? error)
    {
        if (IsDestroyed)
            return;
        if (_callback != null)
        {
            if (error == null && body != null)
            {
                _callback(decode(body));
            }
            else
            {
                LogUtils.Debug("download " + _url + " failed: " + error);
                _callback(null);
            }
        }
        _callback = null;
        _www = null;
        DestroyComponent();
    }

    protected override void OnDestroy() => LogUtils.Debug(GetType().Name + " released");
}
