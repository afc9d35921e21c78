/*
 * Keeps the table of posted HTTPS requests and merges their separate wait marks into one loading
 * notice. A request adds itself on each post and leaves through one of the two removal methods,
 * which unmark it, take it out and then raise the shared event. Requests with a delayed indicator
 * are marked by a scan that Update runs about once a second. Table, count and shown state change
 * under gate, which a thread already holding it may enter again.
 */
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Objects;

namespace Zenthra.Net.Http;

/// <summary>
/// Tracks the HTTPS requests in flight by tag, raises the global success and failure events after each request's
/// own, and drives the network-wait indicator. The table is touched from the client's threads too, under one lock.
/// </summary>
public sealed class HttpManager : Component
{
    private static HttpManager? instance;

    static HttpManager() => Zenthra.Foundation.ProcessInstances.made(() => instance = null);

    private readonly object gate = new();
    private readonly Dictionary<string, HttpRequest> _requests = new();
    /// <summary>
    /// Goes up and down with the marked requests unless setIndicatorCount overwrites it;
    /// _showIndicator holds the state last passed to postLoading.
    /// </summary>
    private int _showIndicatorCount;
    private bool _showIndicator;
    private float scanDelay;

    public event OnHttpAction<HttpRequest>? requestSuccEvent;
    public event OnHttpAction<HttpRequest>? requestFailEvent;

    /// <summary>The live one, without making one.</summary>
    public static HttpManager? Current => instance;

    /// <summary>Made on first use on an object of its own that survives scene loads; null once destroyed.</summary>
    public static HttpManager? Instance
    {
        get
        {
            // Without an engine runtime nothing is created and the getter returns null, so callers
            // must allow for that.
            if (instance == null && EngineRuntimeExists())
            {
                GameObject holder = new("HttpManager");
                holder.KeepAcrossScenes();
                instance = holder.AddComponent<HttpManager>();
            }
            return instance;
        }
    }

    public int requestCount
    {
        get
        {
            lock (gate)
                return _requests.Count;
        }
    }

    public void addRequest(HttpRequest request)
    {
        lock (gate)
        {
            // The tag is the key: a retry overwrites its own entry, and another request with the
            // same tag displaces the earlier one.
            _requests[request.tag] = request;
            if (request.indicatorType == HttpIndicatorType.Always)
                showIndicator(request);
        }
    }

    public void removeRequestBySucc(HttpRequest request)
    {
        remove(request);
        // Raised after remove has released gate, so subscribers do not run under the lock.
        requestSuccEvent?.Invoke(request);
    }

    public void removeRequestByFail(HttpRequest request)
    {
        remove(request);
        requestFailEvent?.Invoke(request);
    }

    public void showIndicator(HttpRequest request) => mark(request);

    public void delayShowIndicator(HttpRequest request) => mark(request);

    public void hideIndicator(HttpRequest request)
    {
        lock (gate)
        {
            // Hiding twice lowers the count only once. With two marked requests, the first hide
            // goes from 2 to 1 and the indicator stays; the second reaches 0 and turns it off.
            if (!request.showIndicator)
                return;
            request.showIndicator = false;
            _showIndicatorCount--;
            setShowIndicator(_showIndicatorCount > 0);
        }
    }

    public void setIndicatorCount(int count)
    {
        lock (gate)
        {
            _showIndicatorCount = count;
            setShowIndicator(count > 0);
        }
    }

    protected override void Update()
    {
        // The once-a-second scan shows Delay indicators between 0.5 s and 1.5 s after the post.
        scanDelay += Time.UnscaledDeltaTime;
        if (scanDelay < 1f)
            return;
        scanDelay = 0;
        checkTimeOut();
    }

    protected override void OnDestroy()
    {
        requestSuccEvent = null;
        requestFailEvent = null;
        // Destroying some other instance must not unregister the live one.
        if (instance == this)
            instance = null;
    }

    private void checkTimeOut()
    {
        float now = (float)Time.RealTime;
        lock (gate)
        {
            foreach (HttpRequest request in _requests.Values)
            {
                // With a delay of 0.5 and a post at 10.0, a scan at 10.4 passes the request over
                // and the next, near 11.4, marks it. Marking leaves the table itself alone, so the
                // enumeration stays valid.
                if (
                    request.indicatorType == HttpIndicatorType.Delay
                    && !request.showIndicator
                    && now >= request.sendTime + request.indicatorDelay
                )
                    delayShowIndicator(request);
            }
        }
    }

    private void remove(HttpRequest request)
    {
        hideIndicator(request);
        lock (gate)
        {
            _requests.Remove(request.tag);
        }
    }

    private void mark(HttpRequest request)
    {
        lock (gate)
        {
            if (request.showIndicator)
                return;
            request.showIndicator = true;
            _showIndicatorCount++;
            setShowIndicator(_showIndicatorCount > 0);
        }
    }

    private void setShowIndicator(bool show)
    {
        // Notifies only on a change, so a second waiting request posts no second notice.
        if (show == _showIndicator)
            return;
        _showIndicator = show;
        NetworkNotification.postLoading(show);
    }

    private static bool EngineRuntimeExists()
    {
        try
        {
            _ = EngineRuntime.Current;
            return true;
        }
        catch (System.InvalidOperationException)
        {
            return false;
        }
    }
}
