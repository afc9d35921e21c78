using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The bulk fetch; nothing sends it.</summary>
public sealed class AllGetHttpRequest : HttpRequest
{
    public override string path => AllHttp.Get;
}
