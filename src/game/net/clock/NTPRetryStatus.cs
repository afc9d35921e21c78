namespace Zenthra.Net.Clock;

/// <summary>The states of the clock's retry machine; Check and Window are never entered.</summary>
public static class NTPRetryStatus
{
    public const int None = 0;
    public const int Check = 1;
    public const int Retry = 2;
    public const int Cooldown = 3;
    public const int Window = 4;
}
