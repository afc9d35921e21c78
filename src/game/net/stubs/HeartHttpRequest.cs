using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The heartbeat while the main screen runs; it goes without a query.</summary>
public sealed class HeartHttpRequest : HttpRequest
{
    public override string path => HeartHttp.Heart;
}
