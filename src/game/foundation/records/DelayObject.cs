namespace Zenthra.Foundation.Records;

/// <summary>A repeating delay driven by delta time; a fresh one never fires.</summary>
public class DelayObject
{
    public DelayObject() => onUpdateCall = updateCall;

    public float totalDelay { get; set; }

    public float currentDelay { get; set; }

    public float delay { get; set; } = float.MaxValue;

    public bool paused { get; set; }

    /// <summary>When true, the delay starts again from 0 at each firing; otherwise it fires every update once reached.</summary>
    public bool reset { get; set; } = true;

    public DelayObjectUpdate onUpdateCall { get; set; }

    public virtual void update(float dt)
    {
        if (paused)
            return;
        totalDelay += dt;
        currentDelay += dt;
        if (delay > currentDelay)
            return;
        if (reset)
            currentDelay = 0;
        onUpdateCall();
    }

    public virtual void updateCall() { }
}
