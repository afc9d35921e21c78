/*
 * Sends the account deletion over the socket at once, with no filler; any confirmation must come
 * before the call.
 */
using Zenthra.Account;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Deletes the account on the server.</summary>
public sealed class AccountDeleteHttpRequest : HttpRequest
{
    public override string path => AccountHttp.Delete;

    public static void RequestDelete() =>
        SocketSender.send<AccountDeleteReq>(SocketIOMsgType.AccountDelete);
}
