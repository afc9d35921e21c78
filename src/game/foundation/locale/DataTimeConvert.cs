using System;
using System.Globalization;

namespace Zenthra.Foundation.Locale;

/// <summary>Conversions between Unix seconds, date-times and display texts.</summary>
public static class DataTimeConvert
{
    public const string DefaultFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The zone the conversions use; the device's, unless a host or test sets another.</summary>
    public static TimeZoneInfo zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>Parsed with exactly that format, zone-less text as local time; a failed parse gives the zero date-time.</summary>
    public static DateTime toDateTime(string text, string format) =>
        DateTime.TryParseExact(
            text,
            format,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal,
            out DateTime value
        )
            ? value
            : default;

    /// <summary>Zone-less text taken as UTC, then moved to local time.</summary>
    public static DateTime toUTCDateTime(string text, string format)
    {
        if (
            !DateTime.TryParseExact(
                text,
                format,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out DateTime utc
            )
        )
            return default;
        return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, zone), DateTimeKind.Local);
    }

    public static DateTime toLocalDateTime(long seconds) =>
        DateTime
            .SpecifyKind(
                TimeZoneInfo.ConvertTimeFromUtc(DTC.UnixDateTime, zone),
                DateTimeKind.Local
            )
            .AddSeconds(seconds);

    public static string timestampDefaultForamt(int seconds) =>
        timestampDefaultForamt(seconds, DefaultFormat);

    /// <summary>The epoch plus the seconds and the whole hours of the zone's standard offset (minutes dropped).</summary>
    public static string timestampDefaultForamt(int seconds, string format)
    {
        int hours = (int)zone.BaseUtcOffset.TotalHours;
        return DTC
            .UnixDateTime.AddSeconds(seconds + (long)hours * 3600)
            .ToString(format, CultureInfo.InvariantCulture);
    }

    public static string dateTimeDefaultFormat(DateTime dateTime) =>
        dateTime.ToString(DefaultFormat, CultureInfo.InvariantCulture);

    /// <summary>Seconds between the clock fields, to 3 decimals, ties to even.</summary>
    public static double greenwichTimestamp(DateTime dateTime, DateTime? epoch = null) =>
        Math.Round(
            (dateTime.Ticks - (epoch ?? DTC.UnixDateTime).Ticks) / (double)TimeSpan.TicksPerSecond,
            3,
            MidpointRounding.ToEven
        );

    /// <summary>Truncated toward zero; beyond the int range it stops at the bounds.</summary>
    public static int greenwichTimestampInt(DateTime dateTime, DateTime? epoch = null)
    {
        double seconds = Math.Truncate(greenwichTimestamp(dateTime, epoch));
        return seconds >= int.MaxValue ? int.MaxValue
            : seconds <= int.MinValue ? int.MinValue
            : (int)seconds;
    }

    public static string greenwichTimestampString(DateTime dateTime, DateTime? epoch = null) =>
        greenwichTimestamp(dateTime, epoch).ToString(CultureInfo.InvariantCulture);

    public static int getIso8601WeekOfYear(DateTime time)
    {
        DayOfWeek day = CultureInfo.InvariantCulture.Calendar.GetDayOfWeek(time);
        if (day >= DayOfWeek.Monday && day <= DayOfWeek.Wednesday)
            time = time.AddDays(3);
        return CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(
            time,
            CalendarWeekRule.FirstFourDayWeek,
            DayOfWeek.Monday
        );
    }

    /// <summary>The Unix seconds of the Monday 00:00 that ends the date's week, its clock fields read as UTC.</summary>
    public static int getWeekEndTime(DateTime time)
    {
        int d = (int)time.DayOfWeek;
        DateTime sunday = d == 0 ? time : time.AddDays(7 - d);
        DateTime midnight = new(
            sunday.Year,
            sunday.Month,
            sunday.Day,
            0,
            0,
            0,
            DateTimeKind.Unspecified
        );
        return greenwichTimestampInt(midnight) + 86400;
    }
}
