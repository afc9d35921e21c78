namespace Zenthra.Engine.Objects;

/// <summary>Yield from a coroutine to wait this many seconds of unscaled time.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
