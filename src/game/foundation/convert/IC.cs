using System;

namespace Zenthra.Foundation.Convert;

/// <summary>Int constants: search and result codes, time spans in seconds, sentinels; and int draws.</summary>
public static class IC
{
    public const int NotFound = -1;
    public const int MinusTwo = -2;
    public const int Empty = 0;
    public static readonly string Type = "int";
    public const int NO = 0;
    public const int YES = 1;
    public const int Succ = 0;
    public const int Fail = -1;
    public const int ResourceNotEnough = -2;

    /// <summary>The Unix epoch, a date-time without a zone.</summary>
    public static readonly DateTime GreenwichDateTime = new(
        1970,
        1,
        1,
        0,
        0,
        0,
        DateTimeKind.Unspecified
    );

    public const int OneSecond = 1;
    public const int OneMinute = 60;
    public const int OneHour = 3600;
    public const int OneDay = 86400;
    public const int OneWeek = 604800;
    public const int OneYear = 31536000;
    public const int MonthInOneYear = 12;
    public const int NearInfinity = 0x7F7F7F7F;

    /// <summary>An int from min to max, both included; max below min gives min.</summary>
    public static int GetRandom(int min, int max) =>
        min + IntConvert.toCCRandomIndex(max - min + 1);
}
