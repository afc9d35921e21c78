using System;

namespace Zenthra.Engine;

/// <summary>
/// The logic clock. Every logic update is 1/60 s of unscaled time; the fixed step is 1/60 s of scaled time, so at
/// time scale 1.5 some updates run two fixed steps, and at 0 none run while updates go on with a delta of 0.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Length of one logic update and of one fixed step, in seconds.</summary>
    public const float Step = 1f / 60f;

    private float timeScale = 1f;

    /// <summary>Scaled delta of the current update (0 when paused).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Unscaled delta of the current update.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Delta of the fixed step, always <see cref="Step"/>.</summary>
    public float FixedDeltaTime => Step;

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; internal set; }

    /// <summary>Unscaled seconds since start (sum of update lengths).</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Real seconds the host has reported since start, stalls included.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Scaled seconds of fixed steps run so far.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Logic updates run so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while fixed-step hooks and the physics step run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Game speed: 0 (paused), 1 or 1.5. Negative values are treated as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

    internal double FixedAccumulator;
    internal double RealAccumulator;
}
