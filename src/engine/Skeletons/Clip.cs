using System;

namespace Zenthra.Engine.Skeletons;

/// <summary>A named animation: timelines for bones and slots, event keys sorted by time, and its authored length.</summary>
public sealed class Clip(string name, float duration, Timeline[] timelines, SkeletonEvent[] events)
{
    public string Name { get; } = name;

    /// <summary>The authored length in seconds.</summary>
    public float Duration { get; } = duration;

    public Timeline[] Timelines { get; } = timelines;

    /// <summary>Event keys, sorted by time.</summary>
    public SkeletonEvent[] Events { get; } = events;

    internal void Apply(Skeleton skeleton, float time, float alpha)
    {
        Timeline[] t = Timelines;
        for (int i = 0; i < t.Length; i++)
            t[i].Apply(skeleton, time, alpha);
    }

    // A bone timeline touches only its bone and a slot timeline only its slot, so the two sets may be applied apart,
    // each in its own order, to the same end.
    private readonly Timeline[] boneTimelines = Array.FindAll(timelines, t => t.PosesBone);
    private readonly Timeline[] slotTimelines = Array.FindAll(timelines, t => !t.PosesBone);

    internal void ApplyBones(Skeleton skeleton, float time, float alpha)
    {
        Timeline[] t = boneTimelines;
        for (int i = 0; i < t.Length; i++)
            t[i].Apply(skeleton, time, alpha);
    }

    internal void ApplySlots(Skeleton skeleton, float time, float alpha)
    {
        Timeline[] t = slotTimelines;
        for (int i = 0; i < t.Length; i++)
            t[i].Apply(skeleton, time, alpha);
    }

    internal static float Wrap(float time, float duration, bool loop) =>
        duration <= 0f ? 0f
        : loop ? time % duration
        : Math.Min(time, duration);
}
