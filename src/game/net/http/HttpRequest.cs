/*
 * Carries one request and reply message pair through packing, signing, sending, checking and
 * retrying. initialize must come first; request then prepares the message and calls post, whose
 * reply reaches onPostFinished on the transport's continuation and ends in finishSucc, finishFail
 * or another post. The completion events are handed to the engine's main thread, where the
 * request's own event runs before the manager removes it. Each send reuses the same parameter
 * objects and retry counter, so one object holds the state of one send at a time.
 */
using System;
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Net.Services;
using Zenthra.Protocol.Signing;

namespace Zenthra.Net.Http;

/// <summary>
/// One long-lived HTTPS request of a request and reply message pair: initialised once, posted again for each use.
/// Transport errors are posted again up to <see cref="retryCount"/> times; a server refusal never is.
/// </summary>
public class HttpRequest : IDisposable
{
    private EngineRuntime? runtime;
    private bool subscribedToUrlChange;

    public int indicatorType { get; set; } = HttpIndicatorType.None;

    /// <summary>Seconds before a Delay indicator shows.</summary>
    public float indicatorDelay { get; set; } = 0.5f;

    public bool showIndicator { get; set; }

    /// <summary>The signing secret, shared with the server through the settings.</summary>
    public string paramTokenSecert { get; set; } = NetSecrets.signingSecret;

    public int serverType { get; private set; } = ServerType.Logic;

    public string baseUrl { get; set; } = "";

    public string urlString { get; set; } = "";

    public HttpManager? manager { get; private set; }

    public int status { get; private set; } = HttpStatus.None;

    /// <summary>Real time since the start, seconds, of the current attempt.</summary>
    public float sendTime { get; private set; }

    public bool isConstUrl { get; set; }

    public int retryCount { get; set; }

    public int curRetryCount { get; private set; }

    public HttpRequestParam requestParam { get; private set; } = new();

    public HttpResponseParam responseParam { get; private set; } = new();

    public event OnHttpAction<HttpRequest>? requestSuccEvent;
    public event OnHttpAction<HttpRequest>? requestFailEvent;
    public event OnHttpAction<HttpRequest>? packDataEvent;

    public virtual string path => "";

    public virtual string url => baseUrl + path;

    /// <summary>
    /// Key of this request in the manager's table, so requests that may be in flight together need
    /// different tags.
    /// </summary>
    public virtual string tag => path;

    public virtual string httpMethods => "POST";

    /// <summary>The body travels as it is: the serialised message, no form encoding.</summary>
    public virtual string httpFormUsage => "automatic";

    public virtual int timeOut => HttpConfig.timeOut;

    public virtual int connectTimeOut => HttpConfig.connectTimeOut;

    public virtual void initialize<R, P>(int type)
        where R : IMessage<R>, new()
        where P : IMessage<P>, new()
    {
        // Cleared on every call, so a fixed URL has to be set up after initialize, which also
        // overwrites baseUrl.
        isConstUrl = false;
        serverType = type;
        baseUrl = HttpConfig.getUrl(serverType);
        // initialize may run again; the flag keeps onChangeUrl subscribed only once.
        if (!subscribedToUrlChange)
        {
            HttpUtils.changeUrlEvent += onChangeUrl;
            subscribedToUrlChange = true;
        }
        requestParam = new HttpRequestParam();
        responseParam = new HttpResponseParam();
        requestParam.initialize<R>(httpMethods);
        responseParam.initialize<P>(tag);
        onInitialized();
    }

    public virtual void onInitialized()
    {
        urlString = url;
        // May be null when no engine runtime exists, hence the null-conditional calls on manager
        // elsewhere.
        manager = HttpManager.Instance;
        status = HttpStatus.Prepare;
        LogUtils.Warning(GetType().Name);
    }

    /// <summary>One send: reset, pack, let subscribers fill the body, sign, post.</summary>
    public virtual void request()
    {
        runtime = EngineRuntime.Current;
        reset();
        // The order matters: packBase rebuilds urlString, subscribers then fill the body, and only
        // after that can genToken sign the final values. For a GET the token is appended to the
        // query that packBase wrote.
        packBase();
        packData();
        genToken();
        post();
    }

    /// <summary>
    /// Starts from url rather than the last urlString, so a repeated GET does not gather a second
    /// query string, and a changed baseUrl takes effect here.
    /// </summary>
    public virtual void packBase() => urlString = requestParam.packBase(url);

    public virtual void packData() => packDataEvent?.Invoke(this);

    /// <summary>
    /// Overridden to list the values that are signed; read after packData has run.
    /// </summary>
    public virtual List<string?>? getTokenFields() => null;

    public virtual string? genTokenBySecret(List<string?>? fields, string secret) =>
        RequestToken.Compute(fields, secret, repeatShortSecret: false);

    public virtual void genToken()
    {
        string? token = genTokenBySecret(getTokenFields(), paramTokenSecert);
        urlString = requestParam.genToken(urlString, token);
    }

    public virtual List<string?>? getResultTokenFields() => null;

    public virtual void verifyResult()
    {
        // The check applies only to requests that override getResultTokenFields; the default null
        // leaves the outcome as it was.
        List<string?>? fields = getResultTokenFields();
        if (fields == null || fields.Count == 0)
            return;
        string? token = RequestToken.Compute(fields, paramTokenSecert, repeatShortSecret: false);
        if (token != null && !responseParam.verifyToken(token))
            responseParam.errno = HttpErrorNo.VerifyError;
    }

    public virtual void reset()
    {
        curRetryCount = 0;
        responseParam.reset();
    }

    /// <summary>One attempt, on whichever thread calls it; the reply comes back on the client's thread.</summary>
    public virtual void post()
    {
        LogUtils.Debug("post:" + urlString);
        status = HttpStatus.Send;
        // Set before addRequest because the manager's scan compares it with the indicator delay. A
        // retry passes here too, so the delay counts from the latest attempt.
        sendTime = (float)(runtime?.Clock.RealTime ?? 0);
        // Registered before sending, so that a quick reply cannot remove the request before it has
        // been added.
        manager?.addRequest(this);
        string target = urlString;
        byte[]? raw = requestParam.getRawData();
        _ = SendAsync(target, raw);
    }

    private async System.Threading.Tasks.Task SendAsync(string target, byte[]? raw)
    {
        (System.Net.HttpStatusCode status, byte[] body)? reply = await HttpTransport
            .SendAsync(
                target,
                httpMethods,
                HttpConfig.userToken,
                requestParam.contentType,
                raw,
                connectTimeOut,
                timeOut
            )
            .ConfigureAwait(false);
        // A missing reply is passed on as a null status, which accept turns into StatusError.
        onPostFinished(reply == null ? null : (int)reply.Value.status, reply?.body);
    }

    public virtual void onPostFinished(int? httpStatus, byte[]? responseBody)
    {
        responseParam.accept(httpStatus, responseBody);
        if (responseParam.errno == HttpErrorNo.Finish && responseParam.status == 0)
            verifyResult();
        // Tested again because verifyResult may just have changed errno to VerifyError.
        if (responseParam.errno == HttpErrorNo.Finish && responseParam.status == 0)
        {
            finishSucc();
            return;
        }
        LogUtils.Warning(
            tag + ".response.StatusCode:" + responseParam.status + " error: " + responseParam.errno
        );
        // Finish here means the envelope was read but carries a non-zero status, so the server has
        // answered and the request fails at once. A 503, an empty body, an unreadable message or a
        // token mismatch goes to finishError and may be retried.
        if (responseParam.errno == HttpErrorNo.Finish)
            finishFail();
        else
            finishError();
    }

    public virtual void finishError()
    {
        // With retryCount 2 the counter goes 0, 1, 2, giving at most three attempts. A retry calls
        // post directly, so it reuses the URL and token already prepared and does not raise
        // packDataEvent again.
        if (curRetryCount < retryCount)
        {
            curRetryCount++;
            post();
            return;
        }
        finishFail();
    }

    public virtual void finishSucc()
    {
        status = HttpStatus.Succ;
        toMainThread(() =>
        {
            requestSuccEvent?.Invoke(this);
            manager?.removeRequestBySucc(this);
        });
    }

    public virtual void finishFail()
    {
        status = HttpStatus.Fail;
        // Reset before the handlers are queued, so they do not see the number of retries used;
        // after a success the counter keeps it.
        curRetryCount = 0;
        toMainThread(() =>
        {
            requestFailEvent?.Invoke(this);
            manager?.removeRequestByFail(this);
        });
    }

    /// <summary>Leaves the server-switch URL change; the holder calls it when it drops the request.</summary>
    public void Dispose()
    {
        // The static event would otherwise keep this object reachable. Clearing the flag lets a
        // later initialize subscribe again.
        if (subscribedToUrlChange)
            HttpUtils.changeUrlEvent -= onChangeUrl;
        subscribedToUrlChange = false;
        GC.SuppressFinalize(this);
    }

    private void onChangeUrl()
    {
        // Changes only the base: an attempt under way and its retries keep their urlString, and
        // the next request() picks up the new address.
        if (!isConstUrl)
            baseUrl = HttpConfig.getUrl(serverType);
    }

    private void toMainThread(Action work)
    {
        // runtime is set by request(); if post was called without it, the work runs directly on
        // the thread that finished the request.
        if (runtime != null)
            runtime.MainThread.Post(work);
        else
            work();
    }
}
