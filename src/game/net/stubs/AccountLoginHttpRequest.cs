/*
 * Sends every login and registration as the same socket message, AccountLogin. Each public sender
 * picks a type number and, where needed, a filler for its own fields; the private send adds the
 * shared ones and hands the message to SocketSender.
 */
using Zenthra.Account;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The six login and registration senders; the reply tells them apart by the request's <c>type</c>.</summary>
public sealed class AccountLoginHttpRequest : HttpRequest
{
    /// <summary>
    /// These numbers go over the wire in the query's Type, so changing one changes what the server
    /// is asked to do.
    /// </summary>
    public const int Register = 0;
    public const int LoginByClr = 1;
    public const int LoginByUserName = 2;
    public const int RegisterByUserName = 3;
    public const int RegisterByOpenId = 4;
    public const int LoginByOpenId = 5;

    public override string path => AccountHttp.Login;

    /// <summary>
    /// No filler: the query holds just type 0 and the unique id.
    /// </summary>
    public static void RequestRegister() => send(Register, null);

    /// <summary>The stored user id travels in the envelope's "userid".</summary>
    public static void RequestLoginByClr() => send(LoginByClr, null);

    public static void RequestLoginByUserName(string userName, string userPwd) =>
        send(LoginByUserName, q =>
        {
            q.UserName = userName;
            q.UserPwd = userPwd;
        });

    public static void RequestRegisterByUserName(string userName, string userPwd) =>
        send(RegisterByUserName, q =>
        {
            q.UserName = userName;
            q.UserPwd = userPwd;
        });

    public static void RequestRegisterByOpenId(
        string thirdParty,
        string openId,
        string nickName,
        string avatarUrl,
        string token
    ) => send(RegisterByOpenId, q =>
        {
            q.ThirdParty = thirdParty;
            q.OpenId = openId;
            q.NickName = nickName;
            q.AvatarUrl = avatarUrl;
            q.Token = token;
        });

    /// <summary>
    /// Sends type 5 with channel, open id and token; unlike type 4, it carries no nickname or
    /// avatar.
    /// </summary>
    public static void RequestLoginByOpenId(string thirdParty, string openId, string token) =>
        send(LoginByOpenId, q =>
        {
            q.ThirdParty = thirdParty;
            q.OpenId = openId;
            q.Token = token;
        });

    private static void send(int type, System.Action<AccountLoginQuery>? fill) =>
        SocketSender.send<AccountLoginReq>(SocketIOMsgType.AccountLogin, req =>
        {
            // Type and unique id are set before the filler runs, so a filler needs to add only its
            // own fields. Strings it sets must not be null, since protobuf setters throw on null.
            AccountLoginQuery query = new() { Type = type, UniqueId = ClientIdentity.uniqueId };
            fill?.Invoke(query);
            req.Data = query;
        });
}
