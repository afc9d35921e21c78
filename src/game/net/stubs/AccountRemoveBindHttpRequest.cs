/*
 * Offers two ways to send the same three values: the instance method writes them into the
 * request's own body and calls the inherited send, while the static one has SocketSender fill and
 * queue a new message.
 */
using Zenthra.Account;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Removes the binding of a sign-in channel account; nothing in the game sends it.</summary>
public sealed class AccountRemoveBindHttpRequest : HttpRequest
{
    public override string path => AccountHttp.RemoveBind;

    /// <summary>The held object's filler.</summary>
    public void request(string thirdParty, string openId, string token)
    {
        // A null body or one of another type skips the fill, yet request() below still runs with
        // the body unchanged.
        if (requestParam.body is AccountRemoveBindReq body)
            body.Data = new AccountRemoveBindQuery
            {
                ThirdParty = thirdParty,
                OpenId = openId,
                Token = token,
            };
        request();
    }

    public static void RequestRemoveBind(string thirdParty, string openId, string token) =>
        SocketSender.send<AccountRemoveBindReq>(SocketIOMsgType.AccountRemoveBind, req => req.Data =
                new AccountRemoveBindQuery
                {
                    ThirdParty = thirdParty,
                    OpenId = openId,
                    Token = token,
                });
}
