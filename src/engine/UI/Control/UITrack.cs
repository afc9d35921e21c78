using System;

namespace Zenthra.Engine.UI;

/// <summary>One keyed step of a transition: from a time, over a duration, a property of one child goes from a value to another.</summary>
public sealed class UITrack
{
    public UITrackKind Kind { get; init; }

    /// <summary>A child's name or dotted path; empty for the component itself.</summary>
    public string Target { get; init; } = "";

    /// <summary>Seconds from the transition's start.</summary>
    public float Time { get; init; }

    /// <summary>0 sets the value at once.</summary>
    public float Duration { get; init; }

    /// <summary>Start values; null starts from what the object has when the step begins.</summary>
    public float[]? From { get; init; }

    public float[] To { get; init; } = Array.Empty<float>();

    /// <summary>Position values are offsets from where the object stood when the transition began.</summary>
    public bool Relative { get; init; }

    public Func<float, float> Ease { get; init; } = UIEase.QuadOut;

    /// <summary>The hook's label.</summary>
    public string Label { get; init; } = "";

    internal UIObject? resolved;
    internal float[]? startValues;
    internal float baseX;
    internal float baseY;
    internal bool started;
    internal bool finished;
}
