using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// Plays clips on tracks: track 0 over the setup pose, higher tracks blended over lower ones by their alpha. Each
/// event key fires exactly once a play, also when one update jumps past several keys; a play that has been replaced
/// or cleared fires nothing more. Notifications are queued and sent after the state changes, so handlers may
/// subscribe, unsubscribe or set new clips while they run.
/// </summary>
public sealed class AnimationState
{
    private const int MaxLoopsPerUpdate = 64;
    private readonly List<TrackEntry?> tracks = new();
    private readonly List<Pending> queue = new();
    private bool draining;

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Speed factor for every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Mix duration given to new plays that replace another.</summary>
    public float DefaultMix { get; set; }

    public int TrackCount => tracks.Count;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Disposed;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public TrackEntry? GetCurrent(int track) =>
        track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Drops every subscriber of the six notifications.</summary>
    public void ClearListeners()
    {
        Start = null;
        Interrupt = null;
        End = null;
        Disposed = null;
        Complete = null;
        Event = null;
    }

    /// <summary>
    /// Plays a clip now, replacing the track's play. With a <paramref name="mix"/> of seconds the new play fades in
    /// over the old one (a negative mix takes <see cref="DefaultMix"/>). Null (logged once) when the clip does not exist.
    /// </summary>
    public TrackEntry? SetAnimation(int track, string clipName, bool loop, float mix = -1f)
    {
        Clip? clip = FindClip(clipName);
        return clip is null ? null : SetAnimation(track, clip, loop, mix);
    }

    public TrackEntry SetAnimation(int track, Clip clip, bool loop, float mix = -1f)
    {
        var entry = new TrackEntry(track, clip, loop) { MixDuration = mix };
        Replace(track, entry);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues a clip after the track's last play: it starts <paramref name="delay"/> seconds after that play starts,
    /// or, for a delay of 0 or less, at that play's end plus the delay. On an empty track it plays at once.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string clipName, bool loop, float delay = 0f)
    {
        Clip? clip = FindClip(clipName);
        if (clip is null)
            return null;
        TrackEntry? last = GetCurrent(track);
        if (last is null)
            return SetAnimation(track, clip, loop);
        while (last.Next is not null)
            last = last.Next;
        var entry = new TrackEntry(track, clip, loop)
        {
            Delay = delay > 0f ? delay : Math.Max(0f, last.Duration + delay),
        };
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        TrackEntry? current = GetCurrent(track);
        if (current is null)
            return;
        tracks[track] = null;
        EndEntry(current);
        for (TrackEntry? n = current.Next; n is not null; n = n.Next)
            n.ended = true;
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? current = tracks[i];
            if (current is null)
                continue;
            tracks[i] = null;
            EndEntry(current);
        }
        Drain();
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds and sends the notifications that fell due.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? e = tracks[i];
            if (e is null)
                continue;
            Advance(e, delta * e.TimeScale);
            if (e.MixingFrom is { } from)
            {
                e.MixTime += delta;
                if (e.MixTime >= e.MixDuration)
                {
                    e.MixingFrom = null;
                    Notify(SkeletonNotification.End, from);
                    Notify(SkeletonNotification.Dispose, from);
                }
            }
            if (e.Next is { } next && e.trackTime >= next.Delay && tracks[i] == e)
            {
                float leftover = e.trackTime - next.Delay;
                e.Next = null;
                Replace(i, next);
                next.trackTime = 0f;
                Advance(next, leftover);
            }
        }
        Drain();
    }

    /// <summary>Poses the skeleton: setup pose, then each track in order with its alpha.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.Settle();
        ApplyAll(skeleton);
    }

    // The bones' part of what follows is worked out again from the setup pose, so a pose put off is dropped, not
    // brought in: the caller works out the world transforms right after.
    internal void ApplyAll(Skeleton skeleton)
    {
        skeleton.DropPutOff();
        skeleton.BonesToSetupPose();
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? e = tracks[i];
            if (e is null)
                continue;
            if (e.MixingFrom is { } from && e.MixDuration > 0f)
            {
                from.Clip.Apply(skeleton, from.ClipTime, e.Alpha);
                e.Clip.Apply(
                    skeleton,
                    e.ClipTime,
                    e.Alpha * Math.Clamp(e.MixTime / e.MixDuration, 0f, 1f)
                );
            }
            else
            {
                e.Clip.Apply(skeleton, e.ClipTime, e.Alpha);
            }
        }
    }

    /// <summary>
    /// Poses the skeleton in full, as <see cref="Apply"/> and <see cref="Skeleton.UpdateWorldTransform"/> would. With
    /// one play and no rotation fixed on a bone, the bones take a pose kept for the same clip, time and weight when
    /// another skeleton of the data was posed so lately, and otherwise keep theirs for others to take.
    /// </summary>
    internal void Pose(Skeleton skeleton, long frame)
    {
        TrackEntry? only = skeleton.fixedRotations == 0 ? SolePlay() : null;
        if (only is null)
        {
            ApplyAll(skeleton);
            skeleton.WorkOutWorld();
            return;
        }
        Clip clip = only.Clip;
        float time = only.ClipTime;
        float alpha = only.Alpha;
        PoseCache poses = skeleton.Data.Poses;
        if (!poses.TryTake(skeleton, clip, time, alpha))
        {
            skeleton.DropPutOff();
            skeleton.BonesToSetupPose();
            clip.ApplyBones(skeleton, time, alpha);
            skeleton.WorkOutWorld();
            poses.Keep(skeleton, clip, time, alpha, frame);
        }
        clip.ApplySlots(skeleton, time, alpha);
    }

    // The one play that poses the skeleton, or null when there are none, several, or one fading in over another.
    private TrackEntry? SolePlay()
    {
        TrackEntry? only = null;
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? e = tracks[i];
            if (e is null)
                continue;
            if (only is not null || (e.MixingFrom is not null && e.MixDuration > 0f))
                return null;
            only = e;
        }
        return only;
    }

    /// <summary>
    /// Poses the slots as <see cref="Apply"/> would and puts the bones' pose off, with the clips, times and weights
    /// it needs, until a bone is read or written.
    /// </summary>
    internal void ApplyPuttingBonesOff(Skeleton skeleton, PutOffPose pose)
    {
        if (SolePlay() is { } only)
        {
            float time = only.ClipTime;
            only.Clip.ApplySlots(skeleton, time, only.Alpha);
            skeleton.PutOff(only.Clip, time, only.Alpha);
            return;
        }
        skeleton.DropPutOff();
        List<PutOffPose.Step> steps = pose.Steps;
        steps.Clear();
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? e = tracks[i];
            if (e is null)
                continue;
            if (e.MixingFrom is { } from && e.MixDuration > 0f)
            {
                steps.Add(new PutOffPose.Step(from.Clip, from.ClipTime, e.Alpha));
                steps.Add(
                    new PutOffPose.Step(
                        e.Clip,
                        e.ClipTime,
                        e.Alpha * Math.Clamp(e.MixTime / e.MixDuration, 0f, 1f)
                    )
                );
            }
            else
            {
                steps.Add(new PutOffPose.Step(e.Clip, e.ClipTime, e.Alpha));
            }
        }
        for (int i = 0; i < steps.Count; i++)
            steps[i].Clip.ApplySlots(skeleton, steps[i].Time, steps[i].Alpha);
        skeleton.PutOff(pose);
    }

    private Clip? FindClip(string name)
    {
        Clip? clip = Data.FindClip(name);
        if (clip is null)
            EngineLog.Once(
                LogLevel.Warning,
                $"clip:{Data.Name}/{name}",
                $"Skeleton '{Data.Name}' has no clip '{name}'."
            );
        return clip;
    }

    private void Replace(int track, TrackEntry entry)
    {
        while (tracks.Count <= track)
            tracks.Add(null);
        TrackEntry? old = tracks[track];
        tracks[track] = entry;
        if (old is not null)
        {
            Notify(SkeletonNotification.Interrupt, old);
            if (old.MixingFrom is { } older)
            {
                old.MixingFrom = null;
                EndEntry(older);
            }
            for (TrackEntry? n = old.Next; n is not null && n != entry; n = n.Next)
                n.ended = true;
            old.Next = null;
            entry.MixDuration = entry.MixDuration >= 0f ? entry.MixDuration : DefaultMix;
        }
        Notify(SkeletonNotification.Start, entry);
        if (old is null)
        {
            entry.MixDuration = Math.Max(0f, entry.MixDuration);
            return;
        }
        if (entry.MixDuration > 0f)
        {
            Silence(old); // keeps posing while it fades, but fires no keys
            entry.MixingFrom = old;
        }
        else
        {
            EndEntry(old);
        }
    }

    private void EndEntry(TrackEntry entry)
    {
        Silence(entry);
        Notify(SkeletonNotification.End, entry);
        Notify(SkeletonNotification.Dispose, entry);
    }

    /// <summary>
    /// Marks a play as over. Keys it passed before, in the update that is being sent, still go out; when a handler
    /// replaces it in the middle of sending, the rest of its keys are dropped.
    /// </summary>
    private void Silence(TrackEntry entry)
    {
        entry.ended = true;
        if (draining)
            entry.silenced = true;
    }

    /// <summary>Moves a play on and queues the keys and completions it passed.</summary>
    private void Advance(TrackEntry e, float delta)
    {
        float prev = e.lastTime;
        bool fresh = e.fresh;
        e.trackTime += delta;
        float now = e.trackTime;
        e.lastTime = now;
        e.fresh = false;
        float d = e.Duration;
        if (!e.Loop || d <= 0f)
        {
            float from = fresh ? -1f : Math.Min(prev, d);
            float to = Math.Min(now, d);
            if (from < to || fresh)
                QueueKeys(e, from, to);
            if ((fresh || prev < d) && now >= d)
                Notify(SkeletonNotification.Complete, e);
            return;
        }
        int first = fresh ? 0 : (int)(prev / d);
        int last = (int)(now / d);
        if (last - first > MaxLoopsPerUpdate)
            first = last - MaxLoopsPerUpdate;
        for (int cycle = first; cycle <= last; cycle++)
        {
            float lo = cycle == first ? (fresh ? -1f : prev - cycle * d) : -1f;
            float hi = cycle == last ? now - cycle * d : d;
            QueueKeys(e, lo, hi);
            if (cycle < last)
                Notify(SkeletonNotification.Complete, e);
        }
    }

    private void QueueKeys(TrackEntry e, float from, float to)
    {
        SkeletonEvent[] keys = e.Clip.Events;
        for (int i = 0; i < keys.Length; i++)
        {
            float t = keys[i].Time;
            if (t > from && t <= to)
                queue.Add(new Pending(SkeletonNotification.Event, e, keys[i]));
        }
    }

    private void Notify(SkeletonNotification kind, TrackEntry entry) =>
        queue.Add(new Pending(kind, entry, null));

    private void Drain()
    {
        if (draining)
            return;
        draining = true;
        try
        {
            for (int i = 0; i < queue.Count; i++)
            {
                Pending p = queue[i];
                // Keys and completions of a play that was replaced in the meantime are dropped.
                if (
                    p.Kind is SkeletonNotification.Event or SkeletonNotification.Complete
                    && p.Entry.silenced
                )
                    continue;
                p.Entry.Raise(p.Kind, p.Event);
                RaiseState(p);
            }
        }
        finally
        {
            queue.Clear();
            draining = false;
        }
    }

    private void RaiseState(in Pending p)
    {
        switch (p.Kind)
        {
            case SkeletonNotification.Start:
                Start?.Invoke(p.Entry);
                break;
            case SkeletonNotification.Interrupt:
                Interrupt?.Invoke(p.Entry);
                break;
            case SkeletonNotification.End:
                End?.Invoke(p.Entry);
                break;
            case SkeletonNotification.Dispose:
                Disposed?.Invoke(p.Entry);
                break;
            case SkeletonNotification.Complete:
                Complete?.Invoke(p.Entry);
                break;
            case SkeletonNotification.Event:
                Event?.Invoke(p.Entry, p.Event!);
                break;
        }
    }

    private readonly record struct Pending(
        SkeletonNotification Kind,
        TrackEntry Entry,
        SkeletonEvent? Event
    );
}
