using System;
using System.Collections.Generic;
using Zenthra.Engine;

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

    /// <summary>
    /// Splits <paramref name="sum"/> into <paramref name="count"/> ints from min to max, drawn from the engine's random
    /// source. Entries that reached max come last; the sum is met when it lies within count x min and count x max.
    /// </summary>
    public static List<int> GetRandomForSum(int count, int min, int max, int sum)
    {
        EngineRandom random = EngineRuntime.Current.Random;
        float[] weights = new float[count];
        float total = 0;
        for (int i = 0; i < count; i++)
            total += weights[i] = random.NextFloat();
        List<int> open = new();
        List<int> full = new();
        int s = 0;
        foreach (float w in weights)
        {
            int share = total > 0 ? (int)Math.Floor(w / total * (sum - count * min)) : 0;
            int a = min + Math.Min(share, max - min);
            (a < max ? open : full).Add(a);
            s += a;
        }
        for (int step = sum - s; step > 0 && open.Count > 0; step--)
        {
            int k = random.Range(0, open.Count);
            int v = open[k] + 1;
            if (v < max)
                open[k] = v;
            else
            {
                open.RemoveAt(k);
                full.Add(v);
            }
        }
        open.AddRange(full);
        return open;
    }
}
