namespace Zenthra.Shell;

/// <summary>The kinds of refresh period that timed state uses.</summary>
public static class UpdateTimeType
{
    public const int None = -1;
    public const int Day = 0;
    public const int Week = 1;
    public const int Month = 2;
    public const int Interval = 3;
    public const int OfflineInterval = 4;
    public const int StartTimeAndInterval = 5;
    public const int Hour = 6;
    public const int FourHour = 7;
}
