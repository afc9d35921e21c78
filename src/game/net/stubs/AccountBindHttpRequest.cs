/*
 * Offers two ways to send a bind: the instance method fills the held request's body and posts it,
 * while the static senders build a fresh message for the socket. The instance method leaves out
 * nickname and avatar, which RequestBind includes.
 */
using Zenthra.Account;
using Zenthra.Foundation;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Binds a sign-in channel account, and claims the one-time reward of a binding.</summary>
public sealed class AccountBindHttpRequest : HttpRequest
{
    public override string path => AccountHttp.Bind;

    /// <summary>The held object's filler; binds travel by the socket sender.</summary>
    public void request(
        string thirdParty,
        string openId,
        string token,
        bool force,
        string? forceUserId
    )
    {
        // The body has this type once initialize ran with AccountBindReq, as HttpUtils does; with
        // another body the fields are not filled, yet the post below still happens.
        if (requestParam.body is AccountBindReq body)
            body.Data = new AccountBindQuery
            {
                ThirdParty = thirdParty,
                OpenId = openId,
                Token = token,
                Force = force,
                ForceUserId = forceUserId ?? "",
            };
        request();
    }

    public static void RequestBind(
        string thirdParty,
        string? openId,
        string nickName,
        string avatarUrl,
        string token,
        bool force,
        string? forceUserId
    )
    {
        // A bind without an open id is logged and dropped, and the caller gets no signal.
        if (string.IsNullOrEmpty(openId))
        {
            LogUtils.Error("RequestBind, openId: " + openId);
            return;
        }
        // Protobuf string fields reject null, hence the empty text for a missing forceUserId; the
        // other texts must not be null.
        SocketSender.send<AccountBindReq>(SocketIOMsgType.AccountBind, req => req.Data =
                new AccountBindQuery
                {
                    ThirdParty = thirdParty,
                    OpenId = openId,
                    NickName = nickName,
                    AvatarUrl = avatarUrl,
                    Token = token,
                    Force = force,
                    ForceUserId = forceUserId ?? "",
                });
    }

    /// <summary>
    /// Names only the channel whose binding reward is claimed.
    /// </summary>
    public static void RequestClaimBindReward(string thirdParty) =>
        SocketSender.send<ClaimBindRewardReq>(SocketIOMsgType.ClaimBindReward, req =>
            req.Data = new ClaimBindRewardQuery { ThirdParty = thirdParty }
        );
}
