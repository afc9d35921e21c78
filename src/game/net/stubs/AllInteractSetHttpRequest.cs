using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Changes interaction values; nothing sends it.</summary>
public sealed class AllInteractSetHttpRequest : HttpRequest
{
    public override string path => AllHttp.InteractSet;
}
