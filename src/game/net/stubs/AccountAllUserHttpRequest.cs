/*
 * Asks for the account's users over the socket with no filler, so the request carries no data set
 * here.
 */
using Zenthra.Account;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The player's user in each server area.</summary>
public sealed class AccountAllUserHttpRequest : HttpRequest
{
    public override string path => AccountHttp.AllUser;

    public static void Request() =>
        SocketSender.send<AccountAllUserReq>(SocketIOMsgType.AccountAllUser);
}
