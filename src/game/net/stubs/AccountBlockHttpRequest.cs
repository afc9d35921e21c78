using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The account-block check of the loading road.</summary>
public sealed class AccountBlockHttpRequest : HttpRequest
{
    public override string path => AccountHttp.Block;
}
