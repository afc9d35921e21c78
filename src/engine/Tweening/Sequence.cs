using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline. Nested tweens leave the manager and follow the sequence's clock (its
/// scaled or unscaled time, its ease, its loops). A callback at time 0 fires on the first update, not at creation.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private double lastAppendStart;
    private double lastLocal = -1;
    private int lastLoopSeen;

    // The furthest the timeline has come since the steps were last looked over for putting back. A step starts only
    // when the timeline reaches it, so a pass at or past this point finds none to put back: only a new loop, a yoyo
    // going back, or a step added after the sequence began has the steps looked over again.
    private double reachedSinceParking = double.PositiveInfinity;

    // A sequence runs its timeline evenly unless given an ease over the whole.
    internal Sequence() => Ease = Ease.Linear;

    /// <summary>A dead pooled sequence, out of the pool, as one just made.</summary>
    internal Sequence Renew()
    {
        Renew(0f);
        Ease = Ease.Linear;
        entries.Clear();
        lastAppendStart = 0;
        lastLocal = -1;
        lastLoopSeen = 0;
        reachedSinceParking = double.PositiveInfinity;
        return this;
    }

    internal override void Forget()
    {
        base.Forget();
        entries.Clear();
    }

    /// <summary>
    /// A dropped sequence is done with its tweens: those still alive die with it (on-kill runs, as for any tween
    /// that ends), so they leave the manager's list and its answers by target, and each may go back to the pool.
    /// </summary>
    internal void LetGoOfChildren(TweenManager manager)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Tween is not { } child)
                continue;
            child.EndWithSequence(entries[i].Completed);
            manager.LetGo(child);
        }
    }

    public int Count => entries.Count;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween, true);

    /// <summary>Adds a tween that starts with the last appended or inserted one.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween, true);

    /// <summary>Adds a tween at a time of the timeline.</summary>
    public Sequence Insert(double at, Tween tween) => Insert(at, tween, true);

    public Sequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(double at, Action callback)
    {
        entries.Add(new Entry(Math.Max(0, at), null, callback));
        Duration = MathF.Max(Duration, (float)at);
        return this;
    }

    private Sequence Insert(double at, Tween tween, bool _)
    {
        if (!tween.IsActive || tween.inSequence)
            return this;
        tween.inSequence = true;
        tween.holds++;
        reachedSinceParking = double.PositiveInfinity;
        at = Math.Max(0, at);
        lastAppendStart = at;
        for (int i = 0; i < entries.Count; i++)
        {
            if (
                entries[i].NextSame < 0
                && entries[i].Tween is { } earlier
                && earlier.WritesSameAs(tween)
            )
                entries[i] = entries[i] with { NextSame = entries.Count };
        }
        entries.Add(new Entry(at, tween, null));
        double end =
            at
            + (
                double.IsInfinity(tween.FullDuration)
                    ? tween.Delay + tween.Duration
                    : tween.FullDuration
            );
        Duration = MathF.Max(Duration, (float)end);
        return this;
    }

    protected override void Startup() { }

    protected override void Render(int loop, float eased, bool backward, bool callbacks)
    {
        double local = eased * (double)Duration;
        if (loop != lastLoopSeen)
        {
            // A new loop: callbacks not yet passed in the old loop fire first, then the timeline starts again.
            if (callbacks && !backward)
                FireCallbacks(lastLocal, Duration);
            lastLoopSeen = loop;
            lastLocal = -1;
            for (int i = 0; i < entries.Count; i++)
                entries[i] = entries[i] with { Completed = false };
        }
        if (local < reachedSinceParking)
        {
            ParkStepsNotReached(local);
            reachedSinceParking = local;
        }
        for (int i = 0; i < entries.Count && IsActive; i++)
        {
            Entry e = entries[i];
            if (e.Tween is null)
                continue;
            // A delay is never below 0, so a step the timeline has not come to yet is passed by without reading its
            // tween: half of a pulse's steps at any time, which the frame would otherwise fetch only to skip.
            if (local < e.At)
                continue;
            double childTime = local - e.At - e.Tween.Delay;
            if (childTime < 0)
                continue;
            if (!e.Tween.IsActive)
                continue;
            if (e.Parked)
                entries[i] = e = e with { Parked = false };
            e.Tween.EnsureStarted();
            double full = double.IsInfinity(e.Tween.FullDuration)
                ? e.Tween.Duration
                : e.Tween.FullDuration - e.Tween.Delay;
            bool done = e.Tween.RenderAt(
                Math.Clamp(childTime, 0, full),
                callbacks,
                write: !WrittenOverLater(i, local)
            );
            if (done && callbacks && !e.Completed)
            {
                entries[i] = e with { Completed = true };
                e.Tween.onComplete?.Invoke();
            }
        }
        if (callbacks && !backward && IsActive)
            FireCallbacks(lastLocal, local);
        lastLocal = Math.Max(lastLocal, local);
        reachedSinceParking = Math.Max(reachedSinceParking, local);
    }

    // A step the timeline is before (a later loop starting again, or a yoyo going back past it) has played in an
    // earlier loop and is put back at its start once, as it stood before it first started; the last of the list goes
    // first, so that a value moved by several steps starts again from where the first of them begins. From then on
    // it shows nothing until the timeline reaches it, as in the first loop. A step of no length is left as it is:
    // its start is its end.
    private void ParkStepsNotReached(double local)
    {
        for (int i = entries.Count - 1; i >= 0 && IsActive; i--)
        {
            Entry e = entries[i];
            if (
                e.Parked
                || e.Tween is not { } t
                || !t.HasStarted
                || !t.IsActive
                || t.Duration <= 0f
                || local - e.At - t.Delay >= 0
            )
                continue;
            entries[i] = e with { Parked = true };
            t.RenderAt(0, false);
        }
    }

    protected override void JumpToEnd()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Tween? t = entries[i].Tween;
            if (t is null || !t.IsActive)
                continue;
            t.EnsureStarted();
            double full = double.IsInfinity(t.FullDuration) ? t.Duration : t.FullDuration - t.Delay;
            t.RenderAt(full, false);
        }
    }

    // A step's value goes unwritten when the next step that writes the same value of the same object has started, is
    // reached by the timeline in this pass and stands later in it: that one writes over it before anything else can
    // look. Neither the step nor any step up to that one may call back (a callback could read the value or stop the
    // pass), be a sequence, or start in this pass (its start reads values). A pulse of two steps a loop, and a wobble
    // of several turns, then write each value once a pass instead of once for every step they have reached.
    private bool WrittenOverLater(int i, double local)
    {
        int next = entries[i].NextSame;
        // A later step the timeline has not come to writes nothing yet, whatever the steps between are.
        if (next < 0 || local < entries[next].At || !entries[i].Tween!.Plain)
            return false;
        for (int k = i + 1; k <= next; k++)
        {
            Tween? t = entries[k].Tween;
            if (t is null)
                continue;
            if (!t.Plain || t is Sequence || !t.HasStarted || !t.IsActive)
                return false;
        }
        Entry last = entries[next];
        return local - last.At - last.Tween!.Delay >= 0;
    }

    /// <summary>Callbacks in (from, to]; time 0 counts as passed on the first update (from = -1).</summary>
    private void FireCallbacks(double from, double to)
    {
        for (int i = 0; i < entries.Count && IsActive; i++)
        {
            Entry e = entries[i];
            if (e.Callback is not null && e.At > from && e.At <= to)
                e.Callback();
        }
    }

    internal void KillChildren()
    {
        for (int i = 0; i < entries.Count; i++)
            entries[i].Tween?.Kill();
    }

    internal bool Contains(Tween tween)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Tween == tween)
                return true;
        }
        return false;
    }

    // Kept by value: a sequence's entries are made with it and cost no object each.
    private readonly record struct Entry(double At, Tween? Tween, Action? Callback)
    {
        /// <summary>The nested tween's on-complete has run in the current loop.</summary>
        public bool Completed { get; init; }

        /// <summary>The index of the next entry whose tween writes the same value of the same object, or -1.</summary>
        public int NextSame { get; init; } = -1;

        /// <summary>The tween was put back at its start and waits for the timeline to reach it again.</summary>
        public bool Parked { get; init; }
    }
}
