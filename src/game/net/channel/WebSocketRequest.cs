using System.Collections.Generic;
using System.Globalization;
using Google.Protobuf;
using Zenthra.Account;
using Zenthra.Protocol.Signing;

namespace Zenthra.Net.Channel;

/// <summary>
/// One request on the socket channel: its message with the envelope, the hooks that sign it and check the reply,
/// and, once the channel completed it, the outcome and the reply. Used once.
/// </summary>
public class WebSocketRequest
{
    /// <summary>The signing secret shared with the HTTPS layer and the server.</summary>
    public static string ParamTokenSecert => NetSecrets.signingSecret;

    public int msgType { get; private set; }

    public int requestStatus { get; set; } = WebSocketRequestStatus.Prepare;

    public IMessage body { get; private set; } = new BasicReq();

    /// <summary>The very envelope object the body holds, so the id and token set later travel with it.</summary>
    public BaseReq baseInfo { get; private set; } = new();

    /// <summary>Seconds a sent request waits for its reply.</summary>
    public float timeOut { get; set; } = 10;

    /// <summary>The channel's clock when the request was sent.</summary>
    public float sendTime { get; set; }

    public int status { get; set; }

    /// <summary>The reply; null after a time-out or cleaning.</summary>
    public WebSocketMessage? message { get; set; }

    public string requestId => baseInfo.RequestId;

    public bool isUnknown => status == WebSocketError.timeout;

    public virtual void initialize<T>(int type)
        where T : IMessage<T>, new()
    {
        msgType = type;
        timeOut = 10;
        T created = new();
        body = created;
        baseInfo = new BaseReq();
        packBase();
        Envelope.set(body, baseInfo);
    }

    /// <summary>The request message as its class, for the stub that fills it.</summary>
    public T bodyAs<T>()
        where T : class, IMessage<T> => (T)body;

    public virtual void packBase() => Envelope.pack(baseInfo);

    /// <summary>The token fields of the signed types: the module-message batch and the login.</summary>
    public virtual List<string?>? getTokenFields() =>
        msgType switch
        {
            SocketIOMsgType.Logic when body is SocketMsgReq batch => logicFields(batch),
            SocketIOMsgType.AccountLogin when body is AccountLoginReq login => loginFields(login),
            _ => null,
        };

    public virtual void genToken()
    {
        if (msgType == SocketIOMsgType.AccountLogin && body is AccountLoginReq login)
            proveInstall(login);
        string? token = GenTokenBySecret(getTokenFields(), ParamTokenSecert);
        if (!string.IsNullOrEmpty(token))
            baseInfo.Token = token;
    }

    /// <summary>The socket's recipe: a secret too short for the fields is repeated.</summary>
    public static string? GenTokenBySecret(List<string?>? fields, string secret) =>
        RequestToken.Compute(fields, secret, repeatShortSecret: true);

    /// <summary>Only the account-block reply carries a result token: its status, then its block flag.</summary>
    public virtual List<string?>? getResultTokenFields()
    {
        if (msgType != SocketIOMsgType.AccountBlock || message?.body == null)
            return null;
        string flag = message.body is AccountBlockResp { IsBlock: true } ? "True" : "False";
        return new List<string?> { message.status.ToString(CultureInfo.InvariantCulture), flag };
    }

    public virtual void verifyResult()
    {
        if (message == null)
            return;
        List<string?>? fields = getResultTokenFields();
        if (fields == null || fields.Count == 0)
            return;
        string? token = GenTokenBySecret(fields, ParamTokenSecert);
        if (string.IsNullOrEmpty(token) || token != message.baseInfo?.Token)
            status = WebSocketError.VerifyError;
    }

    // A login shows it comes from the install the server gave this device, bound to this request's id.
    private void proveInstall(AccountLoginReq login)
    {
        if (
            login.Data is not { } query
            || Zenthra.Foundation.GuestIdentity.install is not (var id, var key)
        )
            return;
        query.InstallId = id;
        query.InstallProof = InstallProof.Compute(
            key,
            baseInfo.RequestId,
            query.Type,
            baseInfo.Userid,
            id
        );
    }

    // content comes before module and operate: the signed order, not the field numbers'.
    private List<string?> logicFields(SocketMsgReq batch)
    {
        List<string?> fields = new(3 + 5 * batch.Data.Count)
        {
            baseInfo.RequestId,
            baseInfo.BundleId,
            baseInfo.Userid,
        };
        foreach (SocketMsgQuery query in batch.Data)
        {
            fields.Add(query.MsgId);
            fields.Add(query.MsgType.ToString(CultureInfo.InvariantCulture));
            fields.Add(query.Content);
            fields.Add(query.Module);
            fields.Add(query.Operate);
        }
        return fields;
    }

    private List<string?> loginFields(AccountLoginReq login) =>
        new()
        {
            baseInfo.RequestId,
            baseInfo.DeviceId,
            baseInfo.Os,
            baseInfo.Version,
            baseInfo.Userid,
            login.Data?.UniqueId,
            login.Data?.ThirdParty,
            login.Data?.OpenId,
            login.Data?.Token,
        };
}
