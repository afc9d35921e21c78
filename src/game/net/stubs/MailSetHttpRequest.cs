using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Posts a mail; nothing sends it.</summary>
public sealed class MailSetHttpRequest : HttpRequest
{
    public override string path => MailHttp.Set;
}
