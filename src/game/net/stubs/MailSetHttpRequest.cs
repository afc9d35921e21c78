/*
 * Places the caller's MailSetQuery in the held body if the type matches, then calls the inherited
 * request().
 */
using Zenthra.Net.Http;
using Zenthra.Systems.Mail;

namespace Zenthra.Net.Stubs;

/// <summary>Posts a mail; nothing sends it.</summary>
public sealed class MailSetHttpRequest : HttpRequest
{
    public override string path => MailHttp.Set;

    public void request(MailSetQuery query)
    {
        if (requestParam.body is MailSetReq body)
            body.Data = query;
        request();
    }
}
