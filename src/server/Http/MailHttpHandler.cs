using System.Threading.Tasks;
using Microsoft.AspNetCore.Http;
using Zenthra.Systems.Mail;

namespace Zenthra.Server.Http;

/// <summary>
/// The mailbox: every current server mail, whole, each time. Reads and claims stay on the player's device, so
/// nothing is written here.
/// </summary>
internal sealed class MailHttpHandler(ServerServices services)
{
    public Task Get(HttpContext context) =>
        HttpCall.Answer(context, services, MailGetReq.Parser, (request, ok) =>
        {
            HttpCall.BearerUser(context, services, request.Baseinfo);
            var reply = new MailGetResp { Baseinfo = ok };
            reply.Data.AddRange(
                MailBook.Shipped.Current(services.Now, request.Baseinfo?.Language ?? "")
            );
            return reply;
        });
}
