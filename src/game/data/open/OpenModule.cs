namespace Zenthra.Data.Open;

/// <summary>Schedule family names of the table's module column.</summary>
public static class OpenModule
{
    public const string day = "day";
    public const string week = "week";
    public const string month = "month";
    public const string dailyHD = "dailyHD";
    public const string weekHD = "weekHD";
    public const string raceHD = "raceHD";
    public const string teamHD = "teamHD";
}
