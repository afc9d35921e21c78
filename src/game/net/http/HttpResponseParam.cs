using Google.Protobuf;
using Zenthra.Foundation;

namespace Zenthra.Net.Http;

/// <summary>The reply side of an HTTPS request: the parsed reply, its envelope and the outcome of the last post.</summary>
public class HttpResponseParam
{
    public string tag { get; private set; } = "";

    public HttpErrorNo errno { get; set; }

    /// <summary>The "status" of the reply's envelope.</summary>
    public int status { get; set; }

    public string message { get; private set; } = "";

    public string token { get; private set; } = "";

    public MessageParser? parser { get; private set; }

    public IMessage? body { get; private set; }

    public BaseResp? baseInfo { get; private set; }

    public bool isSucc => errno == HttpErrorNo.Finish && status == 0;

    public bool isUnknown => errno != HttpErrorNo.Finish;

    public virtual void initialize<T>(string requestTag)
        where T : IMessage<T>, new()
    {
        tag = requestTag;
        errno = HttpErrorNo.None;
        status = 0;
        T empty = new();
        body = empty;
        parser = empty.Descriptor.Parser;
    }

    /// <summary>
    /// Forgets the last reply, so that a send which gets none is not read as the one before: the body goes back to an
    /// empty message of its kind, without an envelope.
    /// </summary>
    public virtual void reset()
    {
        errno = HttpErrorNo.None;
        status = 0;
        message = "";
        token = "";
        baseInfo = null;
        if (parser != null)
            body = parser.ParseFrom(System.Array.Empty<byte>());
    }

    /// <summary>Whether the computed token matches the reply's; an empty computed token never does.</summary>
    public virtual bool verifyToken(string? computed) =>
        !string.IsNullOrEmpty(computed) && computed == token;

    /// <summary>Takes one reply: null when none came.</summary>
    public virtual void accept(int? httpStatus, byte[]? responseBody)
    {
        errno = HttpErrorNo.None;
        if (httpStatus == 200)
        {
            acceptResp(responseBody);
            return;
        }
        errno = HttpErrorNo.StatusError;
        if (httpStatus != null)
            LogUtils.Warning(tag + ".response.StatusCode:" + httpStatus);
    }

    public virtual void acceptResp(byte[]? responseBody)
    {
        if (responseBody == null || responseBody.Length == 0)
        {
            LogUtils.Warning(tag + ".onPostFinished: body is null");
            errno = HttpErrorNo.EmptyResponse;
            return;
        }
        try
        {
            body = parser!.ParseFrom(responseBody);
        }
        catch (InvalidProtocolBufferException)
        {
            LogUtils.Warning(tag + " this.baseInfo unpack error");
            errno = HttpErrorNo.UnpackError;
            return;
        }
        errno = HttpErrorNo.Finish;
        reload();
    }

    public virtual void reload()
    {
        baseInfo = Envelope.get(body);
        if (baseInfo == null)
        {
            errno = HttpErrorNo.UnpackError;
            LogUtils.Warning(tag + " this.baseInfo unpack error");
            return;
        }
        status = baseInfo.Status;
        message = baseInfo.Message;
        token = baseInfo.Token;
        LogUtils.Debug(tag + "onPostFinished.status:" + status + " message: " + message);
    }
}
