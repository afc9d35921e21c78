namespace Zenthra.Battle.Rules.Status;

/// <summary>
/// A hold that stops the unit for a time, such as a stun or a freeze. A new hold restarts the time with its own
/// length rather than adding to what is left, and a respite may then keep further holds of the kind out.
/// </summary>
public abstract class HealthUnitHoldSkill : HealthUnitMarkedSkill
{
    // The stun's and the freeze's statuses share these values.
    private const int Prepare = 1;
    private const int Anime = 2;
    private const int Over = 3;

    protected float _currentDelay;
    protected float _delay;
    private int _status;

    /// <summary>The length of the hold being applied.</summary>
    protected float _holdDelay;

    protected readonly StatusRespite _respite = new();

    /// <summary>Prepare passes straight on to the hold; the effect then answers the unit's hiding.</summary>
    public int status
    {
        get => _status;
        set
        {
            if (value == _status)
                return;
            wake();
            _currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case Over:
                    release();
                    break;
                case Anime:
                    _delay = _holdDelay;
                    hold();
                    break;
                case Prepare:
                    status = Anime;
                    return;
            }
            onChangedHiddenEvent(healthUnit?.isHidden ?? false);
        }
    }

    protected bool holding => _status == Anime;

    /// <summary>Whether the update has a hold or a respite to time.</summary>
    protected bool timing => _status == Anime || _status == Prepare || _respite.active;

    /// <summary>Holds further holds of the kind out, or lets them in again.</summary>
    protected bool respiteActive
    {
        get => _respite.active;
        set
        {
            if (value)
                wake();
            _respite.active = value;
        }
    }

    /// <summary>The unit is stopped; the status timer already has the hold's length.</summary>
    protected abstract void hold();

    /// <summary>The hold's time is up.</summary>
    protected abstract void release();

    /// <summary>Applies a hold of that length, and counts it towards the respite.</summary>
    protected void applyHold(float time)
    {
        wake();
        _holdDelay = time;
        status = Prepare;
        _respite.held();
    }

    /// <summary>Runs the hold's timer, then the respite's.</summary>
    public override void update(float dt)
    {
        base.update(dt);
        if (_status == Anime || _status == Prepare)
        {
            _currentDelay += dt;
            if (_delay <= _currentDelay)
                status = _status == Anime ? Over : Anime;
        }
        _respite.tick(dt);
    }
}
