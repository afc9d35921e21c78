namespace Zenthra.Net.Stubs;

/// <summary>Routes of the bulk fetch and the interaction values.</summary>
public static class AllHttp
{
    public const string Get = "all/get";
    public const string InteractGet = "all/interactGet";
    public const string InteractSet = "all/interactSet";
}
