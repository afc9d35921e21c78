using System;

namespace Zenthra.Engine.Tweening;

/// <summary>
/// A running tween or sequence. Handles are never reused: once killed or complete a tween stays dead, and every
/// call on it is harmless. Settings are made with the fluent extensions of <see cref="TweenSettings"/>. The one
/// exception is a pooled tween (<see cref="Tweens.Pooled{T}"/>, <see cref="Tweens.PooledSequence"/>), made for
/// a caller that keeps no handle once its call is over: dead, and let go by the manager and by any sequence it is
/// in, it goes back to the manager's pool and comes out again as a new tween.
/// </summary>
public abstract class Tween
{
    // What most tweens never set lives apart: a warning mark makes a dozen tweens, none with a callback, id or curve.
    private sealed class Extras
    {
        public Action? start;
        public Action? update;
        public Action? stepComplete;
        public Action? complete;
        public Action? kill;
        public Func<float, float>? curve;
        public object? id;
    }

    private Extras? extras;

    private Extras extrasToSet => extras ??= new Extras();

    internal Action? onStart
    {
        get => extras?.start;
        set
        {
            if (value != null || extras != null)
                extrasToSet.start = value;
        }
    }

    internal Action? onUpdate
    {
        get => extras?.update;
        set
        {
            if (value != null || extras != null)
                extrasToSet.update = value;
        }
    }

    internal Action? onStepComplete
    {
        get => extras?.stepComplete;
        set
        {
            if (value != null || extras != null)
                extrasToSet.stepComplete = value;
        }
    }

    internal Action? onComplete
    {
        get => extras?.complete;
        set
        {
            if (value != null || extras != null)
                extrasToSet.complete = value;
        }
    }

    internal Action? onKill
    {
        get => extras?.kill;
        set
        {
            if (value != null || extras != null)
                extrasToSet.kill = value;
        }
    }
    internal bool inSequence;
    internal bool listed;

    // The tween's place in the manager's list of nested tweens, which the frame's walk does not go over; -1 while
    // it is not in it.
    internal int nestedAt = -1;

    // Who still holds the tween: the manager while it is listed, and each sequence it was put in until that
    // sequence is dropped. A pooled tween goes back to the pool when none does.
    internal int holds;
    internal bool pooled;
    internal long listing;
    internal TweenManager? manager;
    private object? target;
    private double elapsed;
    private double delayLeft;
    private bool delaySet;
    private int reportedLoops;

    /// <summary>A pooled tween taken from the pool becomes as one just made.</summary>
    private protected void Renew(float duration)
    {
        extras = null;
        inSequence = false;
        listed = false;
        nestedAt = -1;
        listing = 0;
        manager = null;
        holds = 0;
        target = null;
        elapsed = 0;
        delayLeft = 0;
        delaySet = false;
        reportedLoops = 0;
        Duration = duration;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        IsUnscaled = false;
        IsPlaying = true;
        IsActive = true;
        IsComplete = false;
        HasStarted = false;
    }

    /// <summary>A pooled tween going back to the pool lets go of everything it acted on or would call.</summary>
    internal virtual void Forget()
    {
        extras = null;
        target = null;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of plays; -1 for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>A custom curve from 0..1 to the eased fraction; replaces <see cref="Ease"/> when set.</summary>
    public Func<float, float>? Curve
    {
        get => extras?.curve;
        internal set
        {
            if (value != null || extras != null)
                extrasToSet.curve = value;
        }
    }

    /// <summary>When true the tween runs on unscaled time (goes on while the game is paused).</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What the tween acts on, for find, pause and kill by target.</summary>
    public object? Target
    {
        get => target;
        internal set
        {
            if (listed)
                manager?.Retarget(this, target, value);
            target = value;
        }
    }

    /// <summary>Any id; compared with <see cref="object.Equals(object?)"/>.</summary>
    public object? Id
    {
        get => extras?.id;
        internal set
        {
            if (value != null || extras != null)
                extrasToSet.id = value;
        }
    }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>True until the tween is killed or completes.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>True once the first update after the delay has read the start values.</summary>
    public bool HasStarted { get; private set; }

    public int CompletedLoops =>
        Duration <= 0f ? (IsComplete ? Math.Max(Loops, 1) : 0) : (int)(elapsed / Duration);

    /// <summary>
    /// Tells one life of a pooled tween from the next: it changes each time the tween is listed. A tween held past its
    /// call is the same one while this and <see cref="IsActive"/> hold.
    /// </summary>
    public long Incarnation => listing;

    /// <summary>Seconds played, delay excluded.</summary>
    public double Elapsed => elapsed;

    /// <summary>Delay plus all loops; infinity for endless loops.</summary>
    public double FullDuration =>
        Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Math.Max(Loops, 1);

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (IsActive)
            IsPlaying = true;
    }

    /// <summary>Stops the tween where it is; on-kill runs. With <paramref name="complete"/> it completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Complete();
            return;
        }
        IsActive = false;
        IsPlaying = false;
        Died();
        onKill?.Invoke();
    }

    /// <summary>
    /// Jumps to the end: values take their final state, callbacks inside a sequence that have not fired are skipped,
    /// on-complete runs, then the tween dies (on-kill runs). Endless loops end at the end of their current loop.
    /// </summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        EnsureStarted();
        JumpToEnd();
        Finish();
    }

    /// <summary>Advances by a delta of its own clock; true when it finished in this call.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive || !IsPlaying)
            return false;
        if (!delaySet)
        {
            delaySet = true;
            delayLeft = Delay;
        }
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0)
                return false;
            dt = (float)-delayLeft;
            delayLeft = 0;
        }
        EnsureStarted();
        if (!IsActive)
            return false;
        elapsed += dt;
        return RenderAt(elapsed, true);
    }

    /// <summary>
    /// Places the tween at a time since its start (delay excluded), as a sequence does with its children. Without
    /// <paramref name="write"/> its clock, loops and completion move as they would, but its value is not written: a
    /// sequence passes that for a step whose value a later step of the same pass writes over.
    /// </summary>
    internal bool RenderAt(double time, bool callbacks, bool write = true)
    {
        elapsed = time;
        bool done;
        int loop;
        float fraction;
        if (Duration <= 0f)
        {
            done = Loops >= 0;
            loop = Math.Max(Loops, 1) - 1;
            fraction = 1f;
        }
        else
        {
            loop = (int)(time / Duration);
            double local = time - loop * (double)Duration;
            done = Loops >= 0 && loop >= Math.Max(Loops, 1);
            if (done)
            {
                loop = Math.Max(Loops, 1) - 1;
                local = Duration;
            }
            fraction = (float)(local / Duration);
        }
        if (write)
        {
            bool backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
            float eased = Eased(backward ? 1f - fraction : fraction);
            Render(loop, eased, backward, callbacks);
            if (!IsActive)
                return false;
        }
        int finishedLoops = done ? Math.Max(Loops, 1) : loop;
        int newSteps = finishedLoops - reportedLoops;
        reportedLoops = finishedLoops;
        if (callbacks)
        {
            onUpdate?.Invoke();
            for (int i = 0; i < newSteps && IsActive; i++)
                onStepComplete?.Invoke();
        }
        return done;
    }

    internal void Finish()
    {
        if (!IsActive)
            return;
        IsComplete = true;
        IsPlaying = false;
        onComplete?.Invoke();
        if (!IsActive)
            return;
        IsActive = false;
        Died();
        onKill?.Invoke();
    }

    /// <summary>The sequence that held this tween has died: so does the tween, complete if it played out.</summary>
    internal void EndWithSequence(bool completed)
    {
        if (!IsActive)
            return;
        IsComplete = completed;
        IsActive = false;
        IsPlaying = false;
        Died();
        onKill?.Invoke();
    }

    // A nested tween that dies is let go by the manager at its next update, as a tween in its walk is.
    private void Died()
    {
        if (nestedAt >= 0)
            manager?.NestedDied(this);
    }

    internal void EnsureStarted()
    {
        if (HasStarted)
            return;
        HasStarted = true;
        Startup();
        onStart?.Invoke();
    }

    /// <summary>No callback, id or curve was ever set on the tween.</summary>
    internal bool Plain => extras == null;

    /// <summary>Whether the two write the same value of the same object, so that the later write wins.</summary>
    internal virtual bool WritesSameAs(Tween other) => false;

    /// <summary>The eased fraction; custom curves replace the named ease.</summary>
    protected float Eased(float t) =>
        extras?.curve is { } curve ? curve(t) : Easing.Evaluate(Ease, t);

    /// <summary>Reads start values; runs on the first update after the delay.</summary>
    protected abstract void Startup();

    /// <summary>Shows the state at an eased fraction of a loop.</summary>
    protected abstract void Render(int loop, float eased, bool backward, bool callbacks);

    /// <summary>Puts the final state in place without firing inner callbacks.</summary>
    protected virtual void JumpToEnd()
    {
        int loops =
            Loops < 0
                ? Math.Max(1, (int)(elapsed / Math.Max(Duration, 1e-6f)) + 1)
                : Math.Max(Loops, 1);
        bool backward = LoopType == LoopType.Yoyo && ((loops - 1) & 1) == 1;
        Render(loops - 1, Eased(backward ? 0f : 1f), backward, false);
    }
}
