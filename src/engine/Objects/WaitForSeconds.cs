namespace Zenthra.Engine.Objects;

/// <summary>Yield from a coroutine to wait this many seconds of scaled time (a paused game waits for ever).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
