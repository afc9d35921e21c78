using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The player's server mails.</summary>
public sealed class MailGetHttpRequest : HttpRequest
{
    public override string path => MailHttp.Get;
}
