using System;

namespace Zenthra.Engine.UI;

/// <summary>One running tween of the UI's own engine: a value from one number to another over time.</summary>
public sealed class UITween
{
    private Action<float>? onUpdate;
    private Action? onComplete;
    internal float elapsed;

    internal UITween(float from, float to, float duration)
    {
        From = from;
        To = to;
        Duration = duration;
    }

    public float From { get; }
    public float To { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public object? Target { get; private set; }
    public object? Id { get; private set; }
    public Func<float, float> Ease { get; private set; } = UIEase.QuadOut;

    /// <summary>True by default: UI tweens go on while the game's time is paused.</summary>
    public bool IgnoreTimeScale { get; private set; } = true;
    public bool Paused { get; set; }
    public bool IsDone { get; private set; }

    public UITween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public UITween SetId(object? id)
    {
        Id = id;
        return this;
    }

    public UITween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public UITween SetEase(Func<float, float> ease)
    {
        Ease = ease;
        return this;
    }

    public UITween SetIgnoreTimeScale(bool ignore)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    public UITween OnUpdate(Action<float> handler)
    {
        onUpdate = handler;
        return this;
    }

    public UITween OnComplete(Action handler)
    {
        onComplete = handler;
        return this;
    }

    /// <summary>Stops without the completion.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end value and runs the completion.</summary>
    public void Complete()
    {
        if (IsDone)
            return;
        elapsed = Delay + Duration;
        Finish();
    }

    /// <summary>Advances by a time step; returns false once done.</summary>
    internal bool Step(float dt)
    {
        if (IsDone)
            return false;
        if (Paused)
            return true;
        elapsed += dt;
        if (elapsed < Delay)
            return true;
        if (elapsed - Delay >= Duration)
        {
            Finish();
            return false;
        }
        float t = Duration <= 0f ? 1f : (elapsed - Delay) / Duration;
        onUpdate?.Invoke(From + (To - From) * Ease(t));
        return true;
    }

    private void Finish()
    {
        IsDone = true;
        onUpdate?.Invoke(To);
        onComplete?.Invoke();
    }
}
