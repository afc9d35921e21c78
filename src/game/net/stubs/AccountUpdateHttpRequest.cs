using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Stores texts on the account (the deep link and its next time).</summary>
public sealed class AccountUpdateHttpRequest : HttpRequest
{
    public override string path => AccountHttp.Update;

    public static void AccountUpdate(IDictionary<string, string> parameters) =>
        SocketSender.send<AccountUpdateReq>(SocketIOMsgType.AccountUpdate, req =>
        {
            foreach (KeyValuePair<string, string> entry in parameters)
                req.Datas[entry.Key] = entry.Value;
        });
}
