namespace Zenthra.Net.Clock;

/// <summary>The synchronisation steps of the server clock.</summary>
public static class NTPManagerStep
{
    public const int None = 0;
    public const int Synchronize = 1;
    public const int Fail = 2;
    public const int Succ = 3;
}
