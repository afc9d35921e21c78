namespace Zenthra.Net.Format;

/// <summary>The largest unit of a duration's breakdown.</summary>
public enum DateTimeFormatMaxUnit
{
    /// <summary>Hours below a day, days below a week, weeks beyond.</summary>
    Auto = 0,
    Week = 1,
    Day = 2,
    Hour = 3,
    Minute = 4,
}
