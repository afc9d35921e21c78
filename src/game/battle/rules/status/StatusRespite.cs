namespace Zenthra.Battle.Rules.Status;

/// <summary>
/// A unit's respite from a hold such as a stun or a freeze: every count-th hold that takes it starts a stretch of
/// length seconds in which further holds of the kind are ignored.
/// </summary>
public sealed class StatusRespite
{
    private int _holds;
    private float _elapsed;

    /// <summary>Holds after which the respite begins.</summary>
    public int count { get; set; }

    /// <summary>How long a respite lasts, read as it is counted.</summary>
    public float length { get; set; }

    /// <summary>Whether holds are ignored now.</summary>
    public bool active { get; set; }

    /// <summary>Starts over with no holds counted and no respite.</summary>
    public void reset(int count, float length)
    {
        this.count = count;
        this.length = length;
        active = false;
        _holds = 0;
        _elapsed = 0f;
    }

    /// <summary>A hold took the unit; the count-th begins the respite anew.</summary>
    public void held()
    {
        _holds++;
        if (_holds < count)
            return;
        active = true;
        _holds = 0;
        _elapsed = 0f;
    }

    public void tick(float dt)
    {
        if (!active)
            return;
        _elapsed += dt;
        if (length <= _elapsed)
            active = false;
    }
}
