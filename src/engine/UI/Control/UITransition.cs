using System;
using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>A timeline of tracks over a component's children, with labelled hooks, repeats and a completion callback.</summary>
public sealed class UITransition
{
    private readonly List<UITrack> tracks = new();
    private readonly Dictionary<string, Action> hooks = new();
    private Action? onComplete;
    private float elapsed;
    private int repeatsLeft;
    private float totalDuration = float.NaN;
    private bool playing;
    private float timeScale = 1f;
    private bool ignoreEngineTimeScale = true;

    // Whether the tracks alone would let the transition sleep while hidden: 0 not known yet, 1 yes, 2 no.
    private byte quietTracks;

    // In the stage's list of running transitions.
    internal bool registered;

    // Asleep under a hidden object (or off the stage) since this frame of the stage's; see UIRoot.Update.
    internal UIObject? parkedOn;
    internal long parkedFrame;
    internal int parkedGeneration;

    public UITransition(UIComponent owner, string name)
    {
        Owner = owner;
        Name = name;
    }

    public UIComponent Owner { get; }

    public string Name { get; }

    public IReadOnlyList<UITrack> Tracks => tracks;

    public bool Playing
    {
        get
        {
            Wake();
            return playing;
        }
    }

    /// <summary>Speeds up or slows down the whole timeline.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            Wake();
            timeScale = value;
        }
    }

    /// <summary>True by default: transitions run on real time, unaffected by a paused or faster game.</summary>
    public bool IgnoreEngineTimeScale
    {
        get => ignoreEngineTimeScale;
        set
        {
            Wake();
            ignoreEngineTimeScale = value;
        }
    }

    /// <summary>Plays when the component is added to the stage.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>The layout's repeat count for an automatic play; -1 repeats for ever.</summary>
    public int AutoPlayRepeat { get; set; } = 1;

    /// <summary>Seconds from start to the end of the last track.</summary>
    public float TotalDuration
    {
        get
        {
            // Tracks are fixed once added: the sum is made once, not at every frame of the play.
            if (float.IsNaN(totalDuration))
            {
                float total = 0f;
                foreach (UITrack t in tracks)
                    total = MathF.Max(total, t.Time + t.Duration);
                totalDuration = total;
            }
            return totalDuration;
        }
    }

    public void AddTrack(UITrack track)
    {
        Wake();
        tracks.Add(track);
        totalDuration = float.NaN;
        quietTracks = 0;
    }

    /// <summary>Sets the callback of a labelled hook; null removes it.</summary>
    public void SetHook(string label, Action? callback)
    {
        Wake();
        if (callback == null)
            hooks.Remove(label);
        else
            hooks[label] = callback;
    }

    public void ClearHooks()
    {
        Wake();
        hooks.Clear();
    }

    /// <summary>Plays from the start; times is the number of runs (-1 for ever), delay is in seconds.</summary>
    public void Play(Action? completed = null, int times = 1, float delay = 0f)
    {
        Stop();
        onComplete = completed;
        repeatsLeft = times;
        elapsed = -delay;
        playing = true;
        ResetTracks(true);
        UIRoot.RegisterTransition(this);
        Advance(0f);
    }

    /// <summary>Stops where it is; nothing is called back unless asked to finish and to process the callback.</summary>
    public void Stop(bool setToComplete = false, bool processCallback = false)
    {
        if (parkedOn != null)
        {
            // A disposed owner's values are no one's concern: it is let go without catching up.
            if (Owner.IsDisposed)
                UIRoot.Unpark(this, catchUp: false);
            else
                Wake();
        }
        if (!playing)
            return;
        playing = false;
        Action? callback = onComplete;
        onComplete = null;
        if (setToComplete)
        {
            foreach (UITrack t in tracks)
            {
                if (t.Kind != UITrackKind.Hook)
                    Apply(t, 1f);
            }
        }
        if (processCallback)
            callback?.Invoke();
    }

    /// <summary>
    /// Moves the owner by (dx, dy) together with the ground its own relative moves are counted from, so an owner that
    /// something else carries about (a number over a running figure) goes on with its move from where it was taken.
    /// Relative moves of children are left alone: they are counted in the owner's space, which moves with it.
    /// </summary>
    public void Carry(float dx, float dy)
    {
        Wake();
        foreach (UITrack t in tracks)
        {
            if (t.Kind == UITrackKind.Position && t.Relative && t.resolved == Owner)
            {
                t.baseX += dx;
                t.baseY += dy;
            }
        }
        Owner.SetPosition(Owner.X + dx, Owner.Y + dy);
    }

    internal bool Live => playing && !Owner.IsDisposed;

    internal bool IsPlaying => playing;

    internal void Update(float unscaledDt, float scaledDt)
    {
        if (!playing)
            return;
        if (Owner.IsDisposed)
        {
            Stop();
            return;
        }
        Advance(Step(unscaledDt, scaledDt));
    }

    private float Step(float unscaledDt, float scaledDt) =>
        (ignoreEngineTimeScale ? unscaledDt : scaledDt) * timeScale;

    /// <summary>
    /// A transition that may sleep while no one can see it: it calls nothing back (no completion, no hook with a
    /// callback) and only scales, fades or turns, so each frame changes nothing but its own children's looks. Each
    /// child's property starts from a value of the layout's at its first step, so after one whole loop what is shown
    /// no longer depends on where the loop before left it.
    /// </summary>
    internal bool Quiet
    {
        get
        {
            if (onComplete != null)
                return false;
            if (quietTracks == 0)
                quietTracks = QuietTracks() ? (byte)1 : (byte)2;
            return quietTracks == 1 && (hooks.Count == 0 || !HasHookTracks());
        }
    }

    private bool QuietTracks()
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            UITrack t = tracks[i];
            if (t.Kind == UITrackKind.Hook)
                continue;
            if (t.Kind is not (UITrackKind.Scale or UITrackKind.Alpha or UITrackKind.Rotation))
                return false;
            int first = i;
            for (int j = 0; j < i; j++)
            {
                if (tracks[j].Kind == t.Kind && tracks[j].Target == t.Target)
                {
                    first = j;
                    break;
                }
            }
            if (first == i ? t.From == null : t.Time < tracks[first].Time)
                return false;
        }
        return true;
    }

    private bool HasHookTracks()
    {
        foreach (UITrack t in tracks)
        {
            if (t.Kind == UITrackKind.Hook)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The object that keeps the owner from being seen: the nearest one hidden by its own flag or by a controller,
    /// or the top of a tree that is not on the stage; null while the owner may be seen. Null too while a track
    /// drives an object that is not the owner's, which may be seen whatever the owner does.
    /// </summary>
    internal UIObject? HiddenBy()
    {
        UIObject? by = null;
        for (UIObject o = Owner; ; o = o.Parent)
        {
            if (!o.Visible || !o.internalVisible)
            {
                by = o;
                break;
            }
            if (o.Parent == null)
            {
                if (o is UIRoot)
                    return null;
                by = o;
                break;
            }
        }
        foreach (UITrack t in tracks)
        {
            UIObject? target = t.resolved;
            while (target != null && target != Owner)
                target = target.Parent;
            if (t.resolved != null && target == null)
                return null;
        }
        return by;
    }

    /// <summary>Brings a sleeping transition up to the stage's last frame and back into its ticks.</summary>
    internal void Wake()
    {
        if (parkedOn != null)
            UIRoot.Unpark(this, catchUp: true);
    }

    /// <summary>
    /// Plays the frames slept through, as the ticks would have. The elapsed time goes through every frame's sum
    /// (the same float steps as ticking); only the frames from the start of the next-to-last loop are applied to
    /// the tracks, since a quiet loop's end does not depend on where it started. The sum walks the runs of equal
    /// steps in one tight loop: two hundred dots woken after an hour each add up a couple of hundred thousand steps.
    /// </summary>
    internal void CatchUp(UIRoot.SleptFrames frames)
    {
        float total = TotalDuration;
        float wrap = MathF.Max(total, 0.0001f);
        float e = elapsed;
        int left = repeatsLeft;
        long from = frames.First;
        long to = frames.Last;
        long lastWrap = -1;
        float lastE = 0f;
        int lastLeft = 0;
        long replayFrom = -1;
        float replayE = 0f;
        int replayLeft = 0;
        foreach ((long first, long last, float unscaledDt, float scaledDt) in frames.Runs())
        {
            float dt = Step(unscaledDt, scaledDt);
            if (dt == 0f && e < total)
                continue;
            for (long frame = first; frame <= last; frame++)
            {
                e += dt;
                if (e < 0f || e < total)
                    continue;
                if (left > 0)
                    left--;
                if (left == 0)
                {
                    to = frame;
                    goto summed;
                }
                e -= wrap;
                (replayFrom, replayE, replayLeft) = (lastWrap, lastE, lastLeft);
                (lastWrap, lastE, lastLeft) = (frame, e, left);
            }
        }
        summed:
        if (replayFrom >= 0)
        {
            elapsed = replayE;
            repeatsLeft = replayLeft;
            ResetTracks(false);
            from = replayFrom + 1;
        }
        foreach ((long frame, float unscaledDt, float scaledDt) in frames.Range(from, to))
        {
            if (!playing)
                break;
            Advance(Step(unscaledDt, scaledDt));
        }
    }

    private void Advance(float dt)
    {
        elapsed += dt;
        if (elapsed < 0f)
            return;
        foreach (UITrack t in tracks)
        {
            if (!playing)
                return;
            if (t.finished || elapsed < t.Time)
                continue;
            if (!t.started)
                Begin(t);
            if (t.Kind == UITrackKind.Hook)
            {
                t.finished = true;
                if (hooks.TryGetValue(t.Label, out Action? hook))
                    hook();
                continue;
            }
            float p = t.Duration <= 0f ? 1f : MathF.Min(1f, (elapsed - t.Time) / t.Duration);
            Apply(t, p);
            if (p >= 1f)
                t.finished = true;
        }
        if (!playing || elapsed < TotalDuration)
            return;
        if (repeatsLeft > 0)
            repeatsLeft--;
        if (repeatsLeft != 0)
        {
            elapsed -= MathF.Max(TotalDuration, 0.0001f);
            ResetTracks(false);
            return;
        }
        playing = false;
        Action? callback = onComplete;
        onComplete = null;
        callback?.Invoke();
    }

    private void ResetTracks(bool fresh)
    {
        foreach (UITrack t in tracks)
        {
            t.started = false;
            t.finished = false;
            if (fresh)
            {
                t.resolved = t.Target.Length == 0 ? Owner : Owner.GetChildByPath(t.Target);
                if (t.resolved != null)
                {
                    t.baseX = t.resolved.X;
                    t.baseY = t.resolved.Y;
                }
            }
        }
    }

    private static void Begin(UITrack t)
    {
        t.started = true;
        UIObject? o = t.resolved;
        if (o == null)
            return;
        t.startValues = t.From
            ?? t.Kind switch
            {
                UITrackKind.Position => t.Relative
                    ? new[] { o.X - t.baseX, o.Y - t.baseY }
                    : new[] { o.X, o.Y },
                UITrackKind.Scale => new[] { o.ScaleX, o.ScaleY },
                UITrackKind.Alpha => new[] { o.Alpha },
                UITrackKind.Rotation => new[] { o.Rotation },
                _ => new[] { o.Visible ? 1f : 0f },
            };
    }

    private static void Apply(UITrack t, float p)
    {
        UIObject? o = t.resolved;
        if (o == null || o.IsDisposed || t.To.Length == 0)
            return;
        float[] from = t.startValues ?? t.From ?? t.To;
        float e = t.Ease(p);
        float V(int i) =>
            from[Math.Min(i, from.Length - 1)]
            + (t.To[Math.Min(i, t.To.Length - 1)] - from[Math.Min(i, from.Length - 1)]) * e;
        switch (t.Kind)
        {
            case UITrackKind.Position:
                o.SetPosition(
                    t.Relative ? t.baseX + V(0) : V(0),
                    t.Relative ? t.baseY + V(1) : V(1)
                );
                break;
            case UITrackKind.Scale:
                o.SetScale(V(0), V(1));
                break;
            case UITrackKind.Alpha:
                o.Alpha = V(0);
                break;
            case UITrackKind.Rotation:
                o.Rotation = V(0);
                break;
            case UITrackKind.Visible:
                o.Visible = (p >= 1f ? t.To[0] : from[0]) > 0.5f;
                break;
        }
    }
}
