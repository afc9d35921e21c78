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

    // In the stage's list of running transitions.
    internal bool registered;

    public UITransition(UIComponent owner, string name)
    {
        Owner = owner;
        Name = name;
    }

    public UIComponent Owner { get; }

    public string Name { get; }

    public IReadOnlyList<UITrack> Tracks => tracks;

    public bool Playing { get; private set; }

    /// <summary>Speeds up or slows down the whole timeline.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>True by default: transitions run on real time, unaffected by a paused or faster game.</summary>
    public bool IgnoreEngineTimeScale { get; set; } = true;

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
        tracks.Add(track);
        totalDuration = float.NaN;
    }

    /// <summary>Sets the callback of a labelled hook; null removes it.</summary>
    public void SetHook(string label, Action? callback)
    {
        if (callback == null)
            hooks.Remove(label);
        else
            hooks[label] = callback;
    }

    public void ClearHooks() => hooks.Clear();

    /// <summary>Plays from the start; times is the number of runs (-1 for ever), delay is in seconds.</summary>
    public void Play(Action? completed = null, int times = 1, float delay = 0f)
    {
        Stop();
        onComplete = completed;
        repeatsLeft = times;
        elapsed = -delay;
        Playing = true;
        ResetTracks(true);
        UIRoot.RegisterTransition(this);
        Advance(0f);
    }

    /// <summary>Stops where it is; nothing is called back unless asked to finish and to process the callback.</summary>
    public void Stop(bool setToComplete = false, bool processCallback = false)
    {
        if (!Playing)
            return;
        Playing = false;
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

    internal bool Live => Playing && !Owner.IsDisposed;

    internal void Update(float unscaledDt, float scaledDt)
    {
        if (!Playing)
            return;
        if (Owner.IsDisposed)
        {
            Stop();
            return;
        }
        Advance((IgnoreEngineTimeScale ? unscaledDt : scaledDt) * TimeScale);
    }

    private void Advance(float dt)
    {
        elapsed += dt;
        if (elapsed < 0f)
            return;
        foreach (UITrack t in tracks)
        {
            if (!Playing)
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
        if (!Playing || elapsed < TotalDuration)
            return;
        if (repeatsLeft > 0)
            repeatsLeft--;
        if (repeatsLeft != 0)
        {
            elapsed -= MathF.Max(TotalDuration, 0.0001f);
            ResetTracks(false);
            return;
        }
        Playing = false;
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
