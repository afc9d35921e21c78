using Zenthra.Account;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Asks which game account a sign-in channel account belongs to.</summary>
public sealed class AccountQueryHttpRequest : HttpRequest
{
    public override string path => AccountHttp.Query;

    /// <summary>The held object's filler; queries travel by the socket sender.</summary>
    public void request(string thirdParty, string openId, string token)
    {
        if (requestParam.body is AccountQueryReq body)
            body.Data = new AccountQueryQuery
            {
                ThirdParty = thirdParty,
                OpenId = openId,
                Token = token,
            };
        request();
    }

    public static void RequestQuery(string thirdParty, string openId, string token) =>
        SocketSender.send<AccountQueryReq>(SocketIOMsgType.AccountQuery, req => req.Data =
                new AccountQueryQuery
                {
                    ThirdParty = thirdParty,
                    OpenId = openId,
                    Token = token,
                });
}
