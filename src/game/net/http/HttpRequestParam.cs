using System;
using System.Text;
using Google.Protobuf;

namespace Zenthra.Net.Http;

/// <summary>The request side of an HTTPS request: its method, its message and that message's envelope.</summary>
public class HttpRequestParam
{
    public const string ContentType = "application/x-protobuf";

    public string httpMethod { get; private set; } = "POST";

    public IMessage? body { get; private set; }

    public BaseReq? baseInfo { get; private set; }

    public virtual bool isParamInBody => httpMethod != "GET";

    public virtual string contentType => ContentType;

    public virtual void initialize<T>(string method)
        where T : IMessage<T>, new()
    {
        httpMethod = method;
        T message = new();
        baseInfo = new BaseReq();
        Envelope.set(message, baseInfo);
        body = message;
    }

    /// <summary>
    /// Fills the envelope of a body request; a GET carries the same values in its query string instead, each value
    /// percent-encoded so that no value can add a parameter of its own.
    /// </summary>
    public virtual string packBase(string url)
    {
        if (isParamInBody)
        {
            if (baseInfo != null)
                Envelope.pack(baseInfo);
            return url;
        }
        StringBuilder query = new(url);
        query.Append('?');
        Append(
            query,
            "appid=",
            HttpConfig.appId.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        Append(query, "&os=", ClientIdentity.os);
        Append(query, "&version=", ClientIdentity.version);
        Append(query, "&device_id=", ClientIdentity.deviceId);
        Append(query, "&bundle_id=", ClientIdentity.bundleId);
        Append(query, "&channel=", ClientIdentity.channel);
        Append(query, "&imei=", ClientIdentity.imei);
        if (!string.IsNullOrEmpty(HttpConfig.region))
            Append(query, "&region=", HttpConfig.region);
        if (!string.IsNullOrEmpty(HttpConfig.language))
            Append(query, "&language=", HttpConfig.language);
        if (!string.IsNullOrEmpty(HttpConfig.userId))
            Append(query, "&userid=", HttpConfig.userId);
        if (!string.IsNullOrEmpty(HttpConfig.accountId))
        {
            Append(query, "&account_id=", HttpConfig.accountId);
            Append(query, "&account_type=", HttpConfig.accountType);
        }
        return query.ToString();
    }

    /// <summary>Writes the token into the envelope, or for a GET appends it last to the URL.</summary>
    public virtual string genToken(string url, string? token)
    {
        if (string.IsNullOrEmpty(token))
            return url;
        if (!isParamInBody)
            return url + "&token=" + Uri.EscapeDataString(token);
        if (baseInfo != null)
            baseInfo.Token = token;
        return url;
    }

    /// <summary>The serialised message when the parameters travel in the body, else null.</summary>
    public byte[]? getRawData() => isParamInBody ? body?.ToByteArray() : null;

    private static void Append(StringBuilder query, string name, string? value) =>
        query.Append(name).Append(Uri.EscapeDataString(value ?? ""));
}
