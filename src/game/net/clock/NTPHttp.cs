namespace Zenthra.Net.Clock;

/// <summary>The route of the server clock.</summary>
public static class NTPHttp
{
    public const string Time = "ntp/time";
}
