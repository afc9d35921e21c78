/*
 * Plays a timed pose and switches the foe's rage when it ends. Subclasses supply the clip through
 * playPose, which returns the time to wait, and the switch through switchRage. DidEnter sets
 * Anime, Update counts until that time is reached, and the setter then handles Over. A pose cut
 * short by death leaves the rage as it was.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>A short pose that switches the foe's rage; only death interrupts it.</summary>
public abstract class FoeRagePose : FoeBaseState
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;

    public override string _nextStateType => enemyIns.moveStateType;

    public override bool IsValidNextState(State? next) =>
        next != null
        && (next.stateType == enemyIns.moveStateType || next.stateType == enemyIns.deathStateType);

    protected abstract float playPose();

    protected abstract void switchRage();

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        status = FoeRagePrepareStatus.Anime;
    }

    protected int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _currentDelay = 0f;
            _status = value;
            if (value == FoeRagePrepareStatus.Anime)
                _delay = playPose();
            else if (value == FoeRagePrepareStatus.Over)
            {
                // The rage switches before the state ends, so the new rage is already in force
                // when the foe moves on to enemyIns.moveStateType.
                switchRage();
                stateOver();
            }
        }
    }

    public override void Update(float dt)
    {
        if (_status != FoeRagePrepareStatus.Anime)
            return;
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            status = FoeRagePrepareStatus.Over;
    }

    public override void WillExit(State? next, bool dispose)
    {
        // Reset through the field: if Anime remained after an interruption, the next entry's
        // assignment would return early and play no pose.
        _status = FoeRagePrepareStatus.None;
        base.WillExit(next, dispose);
    }
}
