/*
 * Splits a number of seconds into amounts per unit, then joins the non-zero ones, or a fixed row
 * of slots for the clock, and wraps the result in an optional outer format. Unit sizes are
 * constant tables; the matching name tables are static, shared by all formatters and rebuilt by
 * ChangeLanguage, which must run again after unitName is set. Callers use the ready-made shared
 * formatters, or borrow one with CreateFormatter and give it back with Dispose. Nothing locks the
 * pool or the buffers, so the class relies on use from one thread.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Zenthra.Net.Format;

/// <summary>
/// Turns seconds into the short texts of countdowns and durations: amounts with localised unit names, spaced,
/// colon-separated or as a zero-padded clock. Countdowns call it every frame, so it reuses one builder.
/// </summary>
public sealed class DateTimeFormatter
{
    /// <summary>
    /// Size of the display buffer and bound of both slot loops, so a unit table with more entries
    /// would lose its last ones.
    /// </summary>
    public const int MaxUnitCount = 4;

    /// <summary>
    /// Sizes in seconds, largest first, because each remainder is passed on to the next slot. Weeks
    /// stop at minutes, so leftover seconds are dropped.
    /// </summary>
    public static readonly int[] WeekUnits = { 604800, 86400, 3600, 60 };
    public static readonly int[] DayUnits = { 86400, 3600, 60, 1 };
    public static readonly int[] HourUnits = { 3600, 60, 1 };
    public static readonly int[] MinuteUnits = { 60, 1 };

    /// <summary>
    /// Auto has no entry here; recompute must turn it into a real unit before the lookup.
    /// </summary>
    public static readonly Dictionary<DateTimeFormatMaxUnit, int[]> UnitMap = new()
    {
        [DateTimeFormatMaxUnit.Week] = WeekUnits,
        [DateTimeFormatMaxUnit.Day] = DayUnits,
        [DateTimeFormatMaxUnit.Hour] = HourUnits,
        [DateTimeFormatMaxUnit.Minute] = MinuteUnits,
    };

    /// <summary>The keys of the unit names; their localised texts are the names.</summary>
    public const string WeekKey = "周";
    public const string DayKey = "天";
    public const string HourKey = "小时";
    public const string MinuteKey = "分钟";
    public const string SecondKey = "秒";

    /// <summary>Gives the localised names of week, day, hour, minute and second; the localisation wires it.</summary>
    public static Func<string, string> unitName { get; set; } = key => key;

    /// <summary>
    /// Index for index parallel to the unit tables above: a slot's amount and its name share one
    /// position.
    /// </summary>
    public static string[] WeekStrings = Array.Empty<string>();
    public static string[] DayStrings = Array.Empty<string>();
    public static string[] HourStrings = Array.Empty<string>();
    public static string[] MinuteStrings = Array.Empty<string>();
    public static Dictionary<DateTimeFormatMaxUnit, string[]> UnitStringMap = new();
    public static string ZeroSecondTime = "";

    private static readonly Queue<DateTimeFormatter> formatterPools = new();

    public static readonly DateTimeFormatter Default;
    public static readonly DateTimeFormatter Default2Unit;
    public static readonly DateTimeFormatter Default1Unit;
    public static readonly DateTimeFormatter DefaultHour1Unit;
    public static readonly DateTimeFormatter ClockHour;
    public static readonly DateTimeFormatter ClockMinute;

    private readonly int[] display = new int[MaxUnitCount];
    private readonly StringBuilder builder = new();
    private string text = "";

    // The units' text as last built, and the format it was put in: a count shown once a second mostly shows the
    // same units as the second before, and then the text it had is the text it has.
    private string built = "";
    private string builtFormat = "";

    static DateTimeFormatter()
    {
        // Runs after the field initialisers, so unitName is still the identity and the names start
        // out as the bare keys.
        ChangeLanguage();
        Default = new DateTimeFormatter(DateTimeFormatMaxUnit.Day, DateTimeFormatType.Normal, 4);
        Default2Unit = new DateTimeFormatter(
            DateTimeFormatMaxUnit.Day,
            DateTimeFormatType.Normal,
            2
        );
        Default1Unit = new DateTimeFormatter(
            DateTimeFormatMaxUnit.Day,
            DateTimeFormatType.Normal,
            1
        );
        // With hours as the largest unit, days are not split off: 90000 seconds gives 25 hours.
        DefaultHour1Unit = new DateTimeFormatter(
            DateTimeFormatMaxUnit.Hour,
            DateTimeFormatType.Normal,
            1
        );
        ClockHour = new DateTimeFormatter(DateTimeFormatMaxUnit.Hour, DateTimeFormatType.Clock, 3);
        // Minutes have no upper limit here: 3725 seconds gives "62:05", where ClockHour gives
        // "01:02:05".
        ClockMinute = new DateTimeFormatter(
            DateTimeFormatMaxUnit.Minute,
            DateTimeFormatType.Clock,
            2
        );
    }

    private DateTimeFormatter(
        DateTimeFormatMaxUnit maxUnit,
        DateTimeFormatType formatType,
        int unitCount
    )
    {
        MaxUnit = maxUnit;
        FormatType = formatType;
        UnitCount = unitCount;
        // Only starting values; recompute picks the tables that fit MaxUnit on each call.
        Units = DayUnits;
        UnitStrings = DayStrings;
    }

    public DateTimeFormatMaxUnit MaxUnit { get; set; }

    public DateTimeFormatType FormatType { get; set; }

    public int UnitCount { get; set; }

    public int Ticks { get; set; }

    public int[] Units { get; set; }

    public string[] UnitStrings { get; set; }

    /// <summary>An outer format with one placeholder "{0}" around the result; empty for none.</summary>
    public string FormatString { get; set; } = "";

    public static DateTimeFormatter CreateFormatter(
        DateTimeFormatMaxUnit maxUnit,
        DateTimeFormatType formatType,
        int unitCount
    )
    {
        if (formatterPools.Count == 0)
            return new DateTimeFormatter(maxUnit, formatType, unitCount);
        DateTimeFormatter formatter = formatterPools.Dequeue();
        // A pooled formatter still holds its last owner's outer format and text, so it is reset
        // before being handed out.
        formatter.Reset(maxUnit, formatType, unitCount);
        return formatter;
    }

    /// <summary>Rebuilds the unit names from the current language; the next call of every formatter uses them.</summary>
    public static void ChangeLanguage()
    {
        string week = unitName(WeekKey);
        string day = unitName(DayKey);
        string hour = unitName(HourKey);
        string minute = unitName(MinuteKey);
        string second = unitName(SecondKey);
        // The order must match WeekUnits, DayUnits, HourUnits and MinuteUnits, or amounts would
        // get the wrong names.
        WeekStrings = new[] { week, day, hour, minute };
        DayStrings = new[] { day, hour, minute, second };
        HourStrings = new[] { hour, minute, second };
        MinuteStrings = new[] { minute, second };
        UnitStringMap = new Dictionary<DateTimeFormatMaxUnit, string[]>
        {
            [DateTimeFormatMaxUnit.Week] = WeekStrings,
            [DateTimeFormatMaxUnit.Day] = DayStrings,
            [DateTimeFormatMaxUnit.Hour] = HourStrings,
            [DateTimeFormatMaxUnit.Minute] = MinuteStrings,
        };
        ZeroSecondTime = "0" + second;
    }

    public static void Clear() => formatterPools.Clear();

    public void SetFormatType(
        DateTimeFormatMaxUnit maxUnit,
        DateTimeFormatType formatType,
        int unitCount
    )
    {
        // The cached text needs no clearing: rebuild compares the finished units' text, not the
        // settings that led to it.
        MaxUnit = maxUnit;
        FormatType = formatType;
        UnitCount = unitCount;
    }

    public void Reset(DateTimeFormatMaxUnit maxUnit, DateTimeFormatType formatType, int unitCount)
    {
        text = "";
        // Must be emptied together with text; otherwise a first result equal to the old one would
        // take the shortcut in rebuild and return the emptied text.
        built = "";
        FormatString = "";
        Array.Clear(display);
        SetFormatType(maxUnit, formatType, unitCount);
    }

    /// <summary>
    /// Ends the caller's ownership: the next CreateFormatter may hand this object to someone else.
    /// Call it once per borrowed formatter, and not on the shared ones.
    /// </summary>
    public void Dispose() => formatterPools.Enqueue(this);

    public string GetFormatString(int seconds)
    {
        // Every call recomputes: the language may have changed since, and only pooled formatters hear of it.
        Ticks = seconds;
        recompute(seconds);
        rebuild();
        // Reached with no non-zero amount, as for 0 seconds in the Normal type; a clock writes its
        // zeros and gives "00:00:00" instead.
        return text.Length == 0 ? ZeroSecondTime : text;
    }

    private void recompute(int seconds)
    {
        DateTimeFormatMaxUnit unit = MaxUnit;
        // The limits belong to the larger unit: 86399 seconds is split from hours, 86400 from days
        // and 604800 from weeks.
        if (unit == DateTimeFormatMaxUnit.Auto)
            unit =
                seconds < 86400 ? DateTimeFormatMaxUnit.Hour
                : seconds < 604800 ? DateTimeFormatMaxUnit.Day
                : DateTimeFormatMaxUnit.Week;
        Units = UnitMap[unit];
        UnitStrings = UnitStringMap[unit];
        int rest = seconds;
        // Counts non-zero amounts, not slots. With days and a budget of 2, 86460 seconds gives 1
        // day and 1 minute, as the zero hours cost nothing; 90061 gives 1 day and 1 hour, and the
        // rest is cut off, not rounded.
        int budget = UnitCount;
        for (int slot = 0; slot < MaxUnitCount; slot++)
        {
            int amount = 0;
            if (slot < Units.Length && budget > 0)
            {
                amount = rest / Units[slot];
                rest %= Units[slot];
                if (amount > 0)
                    budget--;
            }
            // Written even when zero, so that no amount from the previous call survives in a slot
            // this one does not use.
            display[slot] = amount;
        }
    }

    private void rebuild()
    {
        builder.Clear();
        for (int slot = 0; slot < MaxUnitCount; slot++)
        {
            int amount = display[slot];
            switch (FormatType)
            {
                case DateTimeFormatType.Normal when amount > 0 && slot < UnitStrings.Length:
                    builder
                        .Append(CultureInfo.InvariantCulture, $"{amount}")
                        .Append(UnitStrings[slot]);
                    break;
                case DateTimeFormatType.Space when amount > 0 && slot < UnitStrings.Length:
                    builder
                        .Append(CultureInfo.InvariantCulture, $"{amount}")
                        .Append(UnitStrings[slot])
                        .Append(' ');
                    break;
                case DateTimeFormatType.Colon when amount > 0:
                    builder.Append(CultureInfo.InvariantCulture, $"{amount}").Append(':');
                    break;
                // Selects by position, not by amount, so the width stays steady: 5 seconds on
                // ClockHour gives "00:00:05".
                case DateTimeFormatType.Clock when slot < UnitCount:
                    if (amount < 10)
                        builder.Append('0');
                    builder.Append(CultureInfo.InvariantCulture, $"{amount}").Append(':');
                    break;
            }
        }
        // An empty builder stays empty: the zero text stands in for it.
        if (FormatType != DateTimeFormatType.Normal && builder.Length > 0)
            builder.Length--;
        // Compares characters without creating a string; on a match, text still holds the right
        // result, outer format included. An empty units' text does not take this path.
        if (built.Length > 0 && builder.Equals(built.AsSpan()) && FormatString == builtFormat)
            return;
        built = UniqueString.Intern(builder.ToString(), keep: true) ?? "";
        builtFormat = FormatString;
        // The outer format is applied to text only, so built stays comparable with the next call's
        // bare units.
        text = built;
        if (!string.IsNullOrEmpty(FormatString))
            text = string.Format(CultureInfo.InvariantCulture, FormatString, text);
    }
}
