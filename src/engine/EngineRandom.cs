using System;

namespace Zenthra.Engine;

/// <summary>The engine's one random source; seeded, so a headless run with the same seed repeats itself.</summary>
public sealed class EngineRandom
{
    private Random random;

    public EngineRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => random.NextSingle();

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>An int in [min, max).</summary>
    public int Range(int min, int max) => random.Next(min, max);

    public double NextDouble() => random.NextDouble();

    public int Next() => random.Next();
}
