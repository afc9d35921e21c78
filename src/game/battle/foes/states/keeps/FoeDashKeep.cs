/*
 * Holds a foe near its keep distance for keepTime, opening with a dash when the foe is too near or
 * too far. Init registers the actions by status, and DidEnter sets Prepare, which picks Over, Stay
 * or Dash. Stay and Dash share one clock, _currentDelay, and timeUp ends either of them by setting
 * Over. Within Dash, the clip's events switch the movement on and off through _dashMove.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Keeps;

/// <summary>Opens its hold with a dash in or a jump back, then keeps the attack's keep distance.</summary>
public class FoeDashKeep : FoeKeepBase
{
    private float _currentDashDelay;
    private bool _dashMove;
    private FoeRelativeType _foeRelativeType;

    public override string stateType => "FoeDashKeep";
    public override bool needAnimationEvent => true;

    /// <summary>
    /// Without an attack skill object the range falls back to 0.
    /// </summary>
    public override void changeRangeAction() => range = enemyIns.atkSkillObj?.keepRange ?? 0f;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        _statusObject.statusActions[FoeDashKeepStatus.Prepare] = runPrepareAction;
        _statusObject.statusActions[FoeDashKeepStatus.Stay] = runStayAction;
        _statusObject.statusActions[FoeDashKeepStatus.Over] = runOverAction;
        _statusObject.statusActions[FoeDashKeepStatus.Dash] = runDashAction;
        _statusObject.updateActions[FoeDashKeepStatus.Stay] = updateStayAction;
        _statusObject.updateActions[FoeDashKeepStatus.Dash] = updateDashAction;
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        _dashMove = false;
        // Starts at the threshold, so the test for a value below 1 in runPrepareAction fails and
        // the visit may open with a dash.
        _currentDashDelay = 1f;
        baseStatus = FoeDashKeepStatus.Prepare;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        // Only time spent outside Dash counts towards the next one.
        if (baseStatus != FoeDashKeepStatus.Dash)
            _currentDashDelay += dt;
    }

    // Every visit with a keep time opens with its dash: too near jumps back, too far dashes in.
    private void runPrepareAction()
    {
        _currentDelay = 0f;
        _delay = keepTime;
        // Fixed here for the whole dash: updateDashAction does not measure again, so the direction
        // matches the clip chosen below.
        _foeRelativeType = relation(0f, _rangeOffset);
        if (keepTime <= 0f)
        {
            baseStatus = FoeDashKeepStatus.Over;
            return;
        }
        if (_currentDashDelay < 1f)
        {
            baseStatus = FoeDashKeepStatus.Stay;
            return;
        }
        _currentDashDelay = 0f;
        // Within the kept band neither clip is played; Dash is still entered, and updateDashAction
        // then holds the foe still.
        if (_foeRelativeType == FoeRelativeType.Less)
            enemy!.playBackAnime();
        else if (_foeRelativeType == FoeRelativeType.More)
            enemy!.playDashAnime();
        baseStatus = FoeDashKeepStatus.Dash;
    }

    public virtual void runStayAction()
    {
        moveSpeed = config?.speed ?? 0f;
        enemy!.resetDirection();
    }

    public virtual void runDashAction()
    {
        moveSpeed = config?.dashSpeed ?? 0f;
        enemy!.resetDirection();
    }

    public virtual void runOverAction()
    {
        enemy!.removeLinearVelocity();
        stateOver();
    }

    /// <summary>
    /// Returns true once it has set Over, and the caller must then return, or it would give a
    /// velocity back to a foe that runOverAction has just stopped. With a keep time of 2 and a dt
    /// of 0.5, the fourth call reaches 2.0 and ends the hold.
    /// </summary>
    private bool timeUp(float dt)
    {
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return false;
        baseStatus = FoeDashKeepStatus.Over;
        return true;
    }

    // The dash keep walks and dashes at its own speeds: the hurry of a stage past its time is not for it.
    private void follow(bool animate)
    {
        Foe foe = enemy!;
        // With faceHero set, the foe backs off without turning round; the approach always passes
        // true. Callers must have checked hero for null, as the approach reads it.
        bool turn = !(config?.faceHero ?? false);
        switch (_foeRelativeType)
        {
            case FoeRelativeType.Less:
                foe.updateLinearVelocity(moveSpeed, keepPoint(), turn);
                if (animate)
                    foe.playAwayAnime();
                break;
            case FoeRelativeType.More:
                foe.updateLinearVelocity(moveSpeed, hero!.footCenter, true);
                if (animate)
                    foe.playWalkAnime(moveSpeed, false);
                break;
            default:
                foe.removeLinearVelocity();
                if (animate)
                    foe.playHoldAnime(true);
                break;
        }
    }

    public virtual void updateStayAction(float dt)
    {
        // Without a hero the foe stops and the keep clock does not advance.
        if (hero == null)
        {
            enemy!.removeLinearVelocity();
            return;
        }
        if (timeUp(dt))
            return;
        _foeRelativeType = relation(0f, _rangeOffset);
        follow(true);
    }

    public virtual void updateDashAction(float dt)
    {
        if (hero == null)
        {
            enemy!.removeLinearVelocity();
            return;
        }
        if (timeUp(dt))
            return;
        // Velocity is given only between the clip's start and stop events, and no other clip is
        // played, so the dash clip is not replaced.
        if (_dashMove && _foeRelativeType != FoeRelativeType.None)
            follow(false);
        else
            enemy!.removeLinearVelocity();
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        // The same two events drive both directions, the jump back and the dash in.
        if (e.Name == "back.move.start")
            _dashMove = true;
        else if (e.Name == "back.move.stop")
            _dashMove = false;
    }
}
