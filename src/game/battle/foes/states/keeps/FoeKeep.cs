/*
 * Keeps a foe at its distance for keepTime by switching between three statuses: Stay walks in,
 * Away backs off and StayOver stands. Each update first calls timeUp, which runs one clock across
 * all three and sets Over when it is full. It then refreshes the range and asks relation which
 * status fits. The movement itself comes from FoeDistanceKeep, and runOverAction stops the foe and
 * ends the state.
 */
using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Keeps;

/// <summary>
/// Holds a distance from the hero for the keep time: walks in when too far, backs off when too near and stands while
/// within half a pace of it; then the follow-up attack or the walk.
/// </summary>
public class FoeKeep : FoeDistanceKeep
{
    public override string stateType => "FoeKeep";
    public override bool canMix => false;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        _statusObject.statusActions[FoeKeepStatus.Prepare] = runPrepareAction;
        _statusObject.statusActions[FoeKeepStatus.Stay] = runStayAction;
        _statusObject.statusActions[FoeKeepStatus.Away] = runAwayAction;
        _statusObject.statusActions[FoeKeepStatus.StayOver] = runStayOverAction;
        _statusObject.statusActions[FoeKeepStatus.Over] = runOverAction;
        _statusObject.updateActions[FoeKeepStatus.Prepare] = updatePrepareAction;
        _statusObject.updateActions[FoeKeepStatus.Stay] = updateStayAction;
        _statusObject.updateActions[FoeKeepStatus.Away] = updateAwayAction;
        _statusObject.updateActions[FoeKeepStatus.StayOver] = updateStayOverAction;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        baseStatus = FoeKeepStatus.Prepare;
    }

    private void runPrepareAction()
    {
        _currentDelay = 0f;
        _delay = keepTime;
        // A keep time of zero or less goes straight to Over, so the foe neither walks nor stands
        // first.
        baseStatus = keepTime <= 0f ? FoeKeepStatus.Over : FoeKeepStatus.Stay;
    }

    public virtual void runOverAction()
    {
        // The playback rate and velocity are restored before stateOver, so the walk's settings are
        // not carried into what follows.
        enemy!.resetSaTimeScaleRate1();
        enemy.removeLinearVelocity();
        _currentDelay = 0f;
        stateOver();
    }

    public virtual void updatePrepareAction(float dt) { }

    // Without a hero the foe stands and its clock stops.
    private bool timeUp(float dt)
    {
        if (hero == null)
        {
            enemy!.removeLinearVelocity();
            // False here means only that time is not up, which is why the callers test hero for
            // null as well.
            return false;
        }
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return false;
        baseStatus = FoeKeepStatus.Over;
        return true;
    }

    public virtual void updateStayAction(float dt)
    {
        // timeUp must be evaluated first: it advances the clock, and it stops the foe when there
        // is no hero.
        if (timeUp(dt) || hero == null)
            return;
        changeRangeAction();
        // Has to be set before updateMoveStay, which walks towards its X on the ground line.
        _targetPos = hero.footCenter;
        // The margins given to relation depend on the status: 0 and _rangeOffset here, the reverse
        // in Away, and _rangeOffset twice in StayOver.
        switch (relation(0f, _rangeOffset))
        {
            case FoeRelativeType.More:
                updateMoveStay(dt);
                break;
            case FoeRelativeType.Less:
                baseStatus = FoeKeepStatus.Away;
                break;
            default:
                baseStatus = FoeKeepStatus.StayOver;
                break;
        }
    }

    public virtual void updateAwayAction(float dt)
    {
        if (timeUp(dt) || hero == null)
            return;
        changeRangeAction();
        stepAway(dt);
        // stepAway has just taken the start point and the distance afresh. If the foe already
        // stands at its target the distance is 0, the test holds and Stay chooses again.
        if (Vector2.Distance(_awayBeginPos, enemy!.footCenter) >= _awayDistance)
        {
            baseStatus = FoeKeepStatus.Stay;
            return;
        }
        // Less has no case, so a foe that is still too near remains in Away and takes another step
        // on the next update.
        switch (relation(_rangeOffset, 0f))
        {
            case FoeRelativeType.None:
                baseStatus = FoeKeepStatus.StayOver;
                break;
            case FoeRelativeType.More:
                baseStatus = FoeKeepStatus.Stay;
                break;
        }
    }

    public virtual void updateStayOverAction(float dt)
    {
        if (timeUp(dt) || hero == null)
            return;
        changeRangeAction();
        // None has no case: the foe goes on standing until the hero moves out of the band or the
        // time is up.
        switch (relation(_rangeOffset, _rangeOffset))
        {
            case FoeRelativeType.Less:
                baseStatus = FoeKeepStatus.Away;
                break;
            case FoeRelativeType.More:
                baseStatus = FoeKeepStatus.Stay;
                break;
        }
    }
}
