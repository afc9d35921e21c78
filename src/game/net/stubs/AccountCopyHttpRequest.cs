using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Copies an account to another environment; nothing in the game sends it.</summary>
public sealed class AccountCopyHttpRequest : HttpRequest
{
    public override string path => AccountHttp.Copy;
}
