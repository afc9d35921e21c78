/*
 * Runs a shorter death than FoeDeath, with no heal, no reward wait and no fade. DidEnter sets
 * Prepare, which passes straight on to Anime within the same call, so the camera shake and the
 * death clip start on entry. Update then counts the clip's time and sets Over, whose action
 * reports the foe under "leave" and removes it.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Endings;

/// <summary>Struck down at once by a landing boss: counted as gone, it falls and is removed.</summary>
public class FoeHitDeath : FoeBaseState
{
    private float _currentDelay;
    private float _delay;
    private int _status;

    public override string stateType => "FoeHitDeath";
    public override string sourceStateType => Leave;
    public override string nextStateType => "";

    public override bool IsValidNextState(State? next) =>
        next != null && next.stateType == enemyIns.prepareStateType;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        fall(false);
        status = FoeHitDeathStatus.Prepare;
    }

    private int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            // The clock is cleared before the step's action runs, so Anime counts from zero
            // against the _delay that runDeathAction sets.
            _currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case FoeHitDeathStatus.Prepare:
                    runPrepareAction();
                    break;
                case FoeHitDeathStatus.Anime:
                    foeOverlay?.shakeCamera(-enemy!.direction);
                    runDeathAction();
                    break;
                case FoeHitDeathStatus.Over:
                    runOverAction();
                    break;
            }
        }
    }

    public virtual void updatePrepareAction(float dt) { }

    /// <summary>
    /// Update does nothing in Prepare, so an override that holds the foe here has to set Anime
    /// itself later.
    /// </summary>
    public virtual void runPrepareAction() => status = FoeHitDeathStatus.Anime;

    public virtual void runDeathAction() => _delay = enemy!.playDeathAnime();

    public virtual void runOverAction()
    {
        Foe foe = enemy!;
        battleObject?.enemyDeadOverEvent?.Invoke(foe, "leave");
        foe.deleteDirty();
        battleObject?.triggerBattleFail();
    }

    public override void Update(float dt)
    {
        if (_status != FoeHitDeathStatus.Anime)
            return;
        _currentDelay += dt;
        // Goes through the property, so reaching the clip's length runs runOverAction inside this
        // call; Over then fails the test above, and the removal is not repeated.
        if (_delay <= _currentDelay)
            status = FoeHitDeathStatus.Over;
    }

    public override void WillExit(State? next, bool dispose)
    {
        enemy?.decreaseHideUI();
        // The field is set directly to avoid the setter, and a later DidEnter finds a status other
        // than Prepare.
        _status = FoeHitDeathStatus.None;
        base.WillExit(next, dispose);
    }
}
