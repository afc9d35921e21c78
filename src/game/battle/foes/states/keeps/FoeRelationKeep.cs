/*
 * Holds a foe at a kept distance from the hero until its formation releases it. Init fills the
 * inherited status tables, and DidEnter attaches two callbacks to the foe and starts at Prepare,
 * which passes straight on to Stay. After that the update methods move between Stay, Away and
 * StayOver according to what relation() reports, each calling begin() first to advance the clock
 * and test for the end. The callbacks and that clock meet in _isOver, which marks the hold as
 * released.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes.States.Keeps;

/// <summary>
/// The hold of a foe in a close formation: it keeps the formation's distance from the hero and leaves only once the
/// formation releases it (the very first release at once, later ones when the keep time is up).
/// </summary>
public class FoeRelationKeep : FoeDistanceKeep
{
    /// <summary>
    /// Set in Init and not in DidEnter, so the immediate release is spent once per initialisation,
    /// not once per hold.
    /// </summary>
    private bool _directEnterOver;
    private bool _isOver;
    private Action<CheckFoeRelationKeepObject>? _checkHook;
    private Action? _changeHook;

    public override string stateType => "FoeRelationKeep";
    public override bool canMix => false;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        _directEnterOver = true;
        _checkHook = checkFoeRelationKeepAction;
        _changeHook = changeFoeRelationKeepAction;
        _statusObject.statusActions[FoeRelationKeepStatus.Prepare] = runPrepareAction;
        _statusObject.statusActions[FoeRelationKeepStatus.Stay] = runStayAction;
        _statusObject.statusActions[FoeRelationKeepStatus.Away] = runAwayAction;
        _statusObject.statusActions[FoeRelationKeepStatus.StayOver] = runStayOverAction;
        _statusObject.statusActions[FoeRelationKeepStatus.Over] = runOverAction;
        _statusObject.updateActions[FoeRelationKeepStatus.Prepare] = updatePrepareAction;
        _statusObject.updateActions[FoeRelationKeepStatus.Stay] = updateStayAction;
        _statusObject.updateActions[FoeRelationKeepStatus.Away] = updateAwayAction;
        _statusObject.updateActions[FoeRelationKeepStatus.StayOver] = updateStayOverAction;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        Foe foe = enemy!;
        foe.checkFoeRelationKeepOverAction += _checkHook;
        foe.changeFoeRelationKeepAction += _changeHook;
        // Cleared before Prepare is set, because runPrepareAction raises it again when there is no
        // keep time.
        _isOver = false;
        baseStatus = FoeRelationKeepStatus.Prepare;
    }

    private void runPrepareAction()
    {
        _currentDelay = 0f;
        _delay = keepTime;
        // Without a keep time the hold counts as released from the start, so the first update that
        // finds a hero ends it.
        if (keepTime <= 0f)
            _isOver = true;
        baseStatus = FoeRelationKeepStatus.Stay;
    }

    public virtual void runOverAction()
    {
        enemy!.resetSaTimeScaleRate1();
        enemy.removeLinearVelocity();
        stateOver();
    }

    public virtual void updatePrepareAction(float dt) { }

    // Every moving status starts alike: no hero, no clock; a released hold ends when its time is up.
    private bool begin(float dt)
    {
        if (hero == null)
        {
            enemy!.removeLinearVelocity();
            return false;
        }
        _currentDelay += dt;
        // Both conditions are needed. With a keep time of 2, a release at 0.5 waits until the
        // clock reaches 2, while a release at 3 ends the hold on the next update.
        if (_currentDelay >= _delay && _isOver)
            baseStatus = FoeRelationKeepStatus.Over;
        // Read again before the caller compares distances, so a changed formation distance counts
        // in the same tick.
        changeRangeAction();
        return baseStatus != FoeRelationKeepStatus.Over;
    }

    public virtual void updateStayAction(float dt)
    {
        if (!begin(dt))
            return;
        _targetPos = hero!.footCenter;
        // With a range of 3 and an offset of 0.5, the foe walks in beyond 3, backs off below 2.5
        // and holds still in between.
        switch (relation(0f, _rangeOffset))
        {
            case FoeRelativeType.Less:
                baseStatus = FoeRelationKeepStatus.Away;
                break;
            case FoeRelativeType.More:
                updateMoveStay(dt);
                break;
            default:
                baseStatus = FoeRelationKeepStatus.StayOver;
                break;
        }
    }

    public virtual void updateAwayAction(float dt)
    {
        if (!begin(dt))
            return;
        stepAway(dt);
        // No distance left to back off: Stay decides afresh on the next update.
        if (_awayDistance == 0f)
        {
            baseStatus = FoeRelationKeepStatus.Stay;
            return;
        }
        // The tolerance now lies outward: with range 3 and offset 0.5 the foe keeps backing off
        // below 3 and rests from 3 to 3.5.
        switch (relation(_rangeOffset, 0f))
        {
            case FoeRelativeType.None:
                baseStatus = FoeRelationKeepStatus.StayOver;
                break;
            case FoeRelativeType.More:
                baseStatus = FoeRelationKeepStatus.Stay;
                break;
        }
    }

    public virtual void updateStayOverAction(float dt)
    {
        if (!begin(dt))
            return;
        // Tolerance on both sides, 2.5 to 3.5 in the same example, keeps a resting foe from
        // twitching at small hero steps.
        switch (relation(_rangeOffset, _rangeOffset))
        {
            case FoeRelativeType.Less:
                baseStatus = FoeRelationKeepStatus.Away;
                break;
            case FoeRelativeType.More:
                baseStatus = FoeRelationKeepStatus.Stay;
                break;
        }
    }

    public void checkFoeRelationKeepAction(CheckFoeRelationKeepObject obj) => obj.isKeep = !_isOver;

    public void changeFoeRelationKeepAction()
    {
        // The first release ends the hold whatever the clock says; later ones only raise the flag
        // that begin() reads.
        if (_directEnterOver)
        {
            _directEnterOver = false;
            baseStatus = FoeRelationKeepStatus.Over;
            return;
        }
        _isOver = true;
    }

    public override void WillExit(State? next, bool dispose)
    {
        Foe foe = enemy!;
        // Detached on every exit, or the foe would go on calling a state it has left.
        foe.checkFoeRelationKeepOverAction -= _checkHook;
        foe.changeFoeRelationKeepAction -= _changeHook;
        base.WillExit(next, dispose);
    }
}
