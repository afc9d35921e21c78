using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The player's cloud-saved data, as plain JSON text.</summary>
public sealed class UserGetHttpRequest : HttpRequest
{
    public override string path => UserHttp.Get;
}
