/*
 * Sends the move over the socket: the filler puts the target area and this client's unique id into
 * the request's data, and no reply is handled here.
 */
using Zenthra.Account;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Moves the account to another server area.</summary>
public sealed class AccountAreaChangeHttpRequest : HttpRequest
{
    public override string path => AccountHttp.AreaChange;

    public static void Request(int targetArea) =>
        SocketSender.send<AccountAreaChangeReq>(SocketIOMsgType.AccountAreaChange, req =>
            req.Data = new AccountAreaChangeQuery
            {
                UniqueId = ClientIdentity.uniqueId,
                TargetArea = targetArea,
            }
        );
}
