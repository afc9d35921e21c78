using System.Threading.Tasks;
using Microsoft.AspNetCore.Http;
using Zenthra.Systems.Mail;

namespace Zenthra.Server.Http;

/// <summary>The mailbox: the server sends no mail yet, so a logged-in player gets the empty list.</summary>
internal sealed class MailHttpHandler(ServerServices services)
{
    public Task Get(HttpContext context) =>
        HttpCall.Answer(context, services, MailGetReq.Parser, (request, ok) =>
        {
            HttpCall.BearerUser(context, services, request.Baseinfo);
            return new MailGetResp { Baseinfo = ok };
        });
}
