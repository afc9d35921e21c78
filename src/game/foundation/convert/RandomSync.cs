using System;

namespace Zenthra.Foundation.Convert;

/// <summary>The one process-wide random generator behind every game draw: uniform integers from 0 to 2^31 - 2.</summary>
public static class RandomSync
{
    private static readonly object syncRoot = new();
    private static Random? _randomSharedInstance;

    public static Random randomSharedInstance
    {
        get
        {
            if (_randomSharedInstance == null)
            {
                lock (syncRoot)
                    _randomSharedInstance ??= new Random();
            }
            return _randomSharedInstance;
        }
    }

    /// <summary>Replaces the generator by a seeded one, so that a headless run repeats its draws.</summary>
    public static void reseed(int seed)
    {
        lock (syncRoot)
            _randomSharedInstance = new Random(seed);
    }

    public static int CCRANDOM => randomSharedInstance.Next();

    public static int WDRANDOM => CCRANDOM;

    /// <summary>From 0 up to, never including, 1.</summary>
    public static float CCRANDOM_0_1 => unitOf(CCRANDOM);

    public static float WDRANDOM_0_1 => CCRANDOM_0_1;

    public static float CCRANDOM_MINUS1_1 => (float)CCRANDOM * (1f / 1073741824f) - 1f;

    public static float WDRANDOM_MINUS1_1 => CCRANDOM_MINUS1_1;

    // The largest float below 1. The float conversion rounds the few largest draws up to 1, and a 1 would take a
    // certain chance away ("rate > r") or turn into an index one past the end of a list.
    private const float BelowOne = 0.99999994f;

    /// <summary>A draw as a float in [0, 1): every draw keeps its value except those that would round up to 1.</summary>
    internal static float unitOf(int draw) => Math.Min((float)draw * (1f / 2147483648f), BelowOne);
}
