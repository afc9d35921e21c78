/*
 * Puts the push token into the held request's body, then posts it through the inherited request().
 * The data is set only if initialize gave the request an AccountDeviceTokenReq body.
 */
using Zenthra.Account;
using Zenthra.Foundation;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Held for the push device token; nothing posts it.</summary>
public sealed class AccountDeviceTokenHttpRequest : HttpRequest
{
    public override string path => "account/deviceToken";

    public override string tag => AccountHttp.DeviceToken;

    public void request(string deviceToken)
    {
        LogUtils.Debug("AccountDeviceTokenHttpRequest.request:" + deviceToken);
        if (requestParam.body is AccountDeviceTokenReq body)
            body.Data = new AccountDeviceTokenQuery { DeviceToken = deviceToken };
        request();
    }
}
