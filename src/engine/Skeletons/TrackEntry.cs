using System;

namespace Zenthra.Engine.Skeletons;

/// <summary>One play of a clip on a track. Its own notifications fire before the state's.</summary>
public sealed class TrackEntry
{
    internal float lastTime;
    internal bool fresh = true;
    internal bool ended;
    internal bool silenced;
    internal float trackTime;

    internal TrackEntry(int track, Clip clip, bool loop)
    {
        TrackIndex = track;
        Clip = clip;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public bool Loop { get; set; }

    /// <summary>Seconds since the play started (speed applied). Writing it jumps without firing the keys in between.</summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            trackTime = value;
            lastTime = value;
            fresh = value <= 0f;
        }
    }

    /// <summary>Time inside the clip: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime => Clip.Wrap(trackTime, Clip.Duration, Loop);

    /// <summary>The clip's authored length.</summary>
    public float Duration => Clip.Duration;

    /// <summary>Speed of this play on top of the state's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Weight over the tracks below (and the setup pose for track 0).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Seconds over which this play fades in over the one it replaced (given when it is set or queued).</summary>
    public float MixDuration { get; internal set; }

    public float MixTime { get; internal set; }

    /// <summary>Track time of the previous play at which a queued play starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>The play queued after this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The play this one is fading in over.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>True once a non-looping play has reached its end.</summary>
    public bool IsComplete => !Loop && trackTime >= Clip.Duration;

    /// <summary>True once replaced or cleared: it fires nothing more.</summary>
    public bool IsEnded => ended;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Disposed;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal void Raise(SkeletonNotification kind, SkeletonEvent? e)
    {
        switch (kind)
        {
            case SkeletonNotification.Start:
                Start?.Invoke(this);
                break;
            case SkeletonNotification.Interrupt:
                Interrupt?.Invoke(this);
                break;
            case SkeletonNotification.End:
                End?.Invoke(this);
                break;
            case SkeletonNotification.Dispose:
                Disposed?.Invoke(this);
                break;
            case SkeletonNotification.Complete:
                Complete?.Invoke(this);
                break;
            case SkeletonNotification.Event:
                Event?.Invoke(this, e!);
                break;
        }
    }

    public override string ToString() => $"{TrackIndex}: {Clip.Name}";
}
