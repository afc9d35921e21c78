namespace Zenthra.Net.Http;

/// <summary>When a request shows the network-wait indicator.</summary>
public static class HttpIndicatorType
{
    public const int None = 0;
    public const int Always = 1;
    public const int Delay = 2;
}
