using System;
using System.Globalization;

namespace Zenthra.Foundation.Convert;

/// <summary>Int helpers: random indexes, sentinels, angles, epoch dates and colour texts.</summary>
public static class IntConvert
{
    private const string LocalNumerals = "零一二三四五六七八九十";

    /// <summary>The Chinese numeral of 0 to 10.</summary>
    public static string toLocalNum(int i) => LocalNumerals[i].ToString();

    /// <summary>A uniform index below i (0 when i is below 1); one draw is taken in every case.</summary>
    public static int toCCRandomIndex(int i)
    {
        int r = RandomSync.CCRANDOM;
        return i < 1 ? 0 : r % i;
    }

    public static int toWDRandomIndex(int i) => toCCRandomIndex(i);

    public static int toRandomIndex(int i, int count) => i < 1 ? 0 : count % i;

    public static float toRadian(int i) => i * 0.017453292f;

    public static float toAngle(int i) => i * 57.29578f;

    public static bool isNotFound(int i) => i == -1;

    public static bool isFound(int i) => i != -1;

    /// <summary>The epoch taken as UTC, moved to local time with the offset of 1970, plus the seconds.</summary>
    public static DateTime GetDateTime(long timeStamp) => LocalEpoch().AddSeconds(timeStamp);

    internal static DateTime LocalEpoch() =>
        TimeZoneInfo.ConvertTimeFromUtc(
            DateTime.SpecifyKind(IC.GreenwichDateTime, DateTimeKind.Utc),
            TimeZoneInfo.Local
        );

    public static string colorString(int v, string c) =>
        string.Format(CultureInfo.InvariantCulture, StringConvert.ColorMarkup, v, c);

    /// <summary><paramref name="length"/> distinct indexes below <paramref name="count"/>, in random order.</summary>
    public static int[] toNonRepeatedIndexes(int count, int length)
    {
        int[] a = new int[count];
        for (int i = 0; i < count; i++)
            a[i] = i;
        int[] result = new int[length];
        for (int i = 0; i < length; i++)
        {
            int j = toCCRandomIndex(count - i);
            result[i] = a[j];
            a[j] = a[count - i - 1];
        }
        return result;
    }
}
