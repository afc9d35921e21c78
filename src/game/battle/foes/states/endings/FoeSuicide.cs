/*
 * Removes a foe by way of its suicide clip, if it has one. DidEnter calls vanish and then chooses
 * the first status: Anime plays the clip and leaves Update to wait for its end, while Over deletes
 * the foe within DidEnter itself. No kill or death event is raised here.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Endings;

/// <summary>Leaves the field when its attack's suicide time has run out: counted as gone, not as killed.</summary>
public class FoeSuicide : FoeBaseState
{
    private float _currentDelay;
    private float _delay;
    private int _status;

    public override string stateType => "FoeSuicide";
    public override string sourceStateType => Suicide;
    public override string nextStateType => "";

    public override bool IsValidNextState(State? next) =>
        next != null && next.stateType == enemyIns.prepareStateType;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        vanish();
        // A null or empty clip name skips the wait, so the foe may already be deleted when
        // DidEnter returns.
        status = string.IsNullOrEmpty(enemy!.suicideAnime)
            ? FoeSuicideStatus.Over
            : FoeSuicideStatus.Anime;
    }

    private int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _currentDelay = 0f;
            _status = value;
            // Other values only store the status and clear the clock.
            if (value == FoeSuicideStatus.Anime)
                runSuicideAction();
            else if (value == FoeSuicideStatus.Over)
                runOverAction();
        }
    }

    public virtual void runSuicideAction() => _delay = enemy!.playSuicideAnime();

    public virtual void runOverAction()
    {
        enemy!.deleteDirty();
        battleObject?.triggerBattleFail();
    }

    public override void Update(float dt)
    {
        if (_status != FoeSuicideStatus.Anime)
            return;
        _currentDelay += dt;
        // A _delay of 0 ends the step on the first Update, since any dt of zero or more reaches
        // it.
        if (_currentDelay >= _delay)
            status = FoeSuicideStatus.Over;
    }

    public override void WillExit(State? next, bool dispose)
    {
        enemy?.show();
        // Set on the field so that no action runs; Update then stays idle until the state is
        // entered again.
        _status = FoeSuicideStatus.None;
        base.WillExit(next, dispose);
    }
}
