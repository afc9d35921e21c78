using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>A hero state whose sub-states run on one timer: each sub-state change restarts it.</summary>
public abstract class HeroTimedState : HeroBaseState
{
    public float currentDelay;
    public float delay;
    private int _status;

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            currentDelay = 0f;
            onStatus(value);
        }
    }

    /// <summary>The actions of entering a sub-state.</summary>
    protected abstract void onStatus(int value);

    /// <summary>Advances the timer; true once it has reached the sub-state's length.</summary>
    protected bool tick(float dt)
    {
        currentDelay += dt;
        return currentDelay >= delay;
    }

    public override void WillExit(State? next, bool dispose)
    {
        status = 0;
        base.WillExit(next, dispose);
    }
}
