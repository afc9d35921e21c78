using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Reads the interaction values of a player; nothing sends it.</summary>
public sealed class AllInteractGetHttpRequest : HttpRequest
{
    public override string path => AllHttp.InteractGet;
}
