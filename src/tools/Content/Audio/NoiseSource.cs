namespace Zenthra.Tools.Content.Audio;

/// <summary>A seeded white-noise source, so that a recipe always gives the same sound.</summary>
public sealed class NoiseSource
{
    uint state;

    public NoiseSource(int seed) => state = (uint)seed * 2654435761u + 1u;

    /// <summary>A sample in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648f - 1f;
    }
}
