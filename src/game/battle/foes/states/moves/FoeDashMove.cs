/*
 * Walks a foe towards its target, breaks into timed dashes and hands over to the attack once the
 * hero can be hit. Prepare picks a target and prepareDecision chooses between holding, dashing and
 * walking; Stay, Dash and CheckAttack fall back to Prepare when the target is lost. Assigning
 * status runs the entry action of the new step at once, so code after such an assignment has to
 * look at _status again. Update drives the steps, while FoeMoveTarget calls back through
 * onUnitChanged and onUnitPosChanged. Two clocks matter: _currentDelay restarts with each step,
 * _currentDashDelay only when a dash is due.
 */
using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Rules;
using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>Walks in and, after every second of walking, dashes for the length of its dash clip.</summary>
public class FoeDashMove : FoeBaseState
{
    private const float TargetRefresh = 0.2f;
    private const float DashInterval = 1f;

    public FoeMoveConfig? config;
    private readonly FoeMoveTarget _target;
    private float _currentDelay;
    private float _delay;
    /// <summary>
    /// Time since the last dash began, not counting the dash itself. It also runs in Prepare and
    /// CheckAttack.
    /// </summary>
    private float _currentDashDelay;
    /// <summary>
    /// True between the start and stop events of the clip; only then does a dash cover ground.
    /// </summary>
    private bool _dashMove;
    private int _status;
    private float _currentTime;

    public FoeDashMove()
    {
        _target = new FoeMoveTarget(onUnitChanged, onUnitPosChanged);
    }

    public override string stateType => "FoeDashMove";
    public override string _nextStateType => enemyIns.attackStateType;
    public override bool needAnimationEvent => true;

    public override bool IsValidNextState(State? next) => true;

    public override void LoadConfig() => config = enemyIns.moveConfig;

    public override void UnloadConfig() => config = null;

    private HealthUnit? target
    {
        get => _target.unit;
        set => _target.set(value);
    }

    /// <summary>
    /// A close fighter gives up the hero's width from its reach, with a floor of 0.1: reach 2 and
    /// width 0.5 give 1.5, reach 0.3 gives 0.1.
    /// </summary>
    private float range(float value) =>
        enemyIns.isClose ? Math.Max(value - (hero?.size.X ?? 0f), 0.1f) : value;

    public virtual float moveCheckAttackRange => range(config?.attackRange ?? 0f);
    public virtual float holdCheckAttackRange => range(config?.range ?? 0f);

    // Its walk hurries past the stage's time as every walk does; its dash keeps the dash speed.
    private float walkSpeed => hurried(config?.speed ?? 0f);

    /// <summary>
    /// A missing target is never near, so the range checks need no null test of their own.
    /// </summary>
    private bool near(float r) => target != null && enemy!.nearbyTarget(target, r);

    private int status
    {
        get => _status;
        set
        {
            // Setting the current step again does nothing: no clock restart and no second entry
            // action.
            if (_status == value)
                return;
            _status = value;
            _currentDelay = 0f;
            switch (value)
            {
                case FoeDashMoveStatus.Prepare:
                    runPrepareAction();
                    break;
                case FoeDashMoveStatus.Stay:
                    runStayAction();
                    break;
                case FoeDashMoveStatus.Over:
                    runOverAction();
                    break;
                case FoeDashMoveStatus.CheckAttack:
                    runCheckAttackAction();
                    break;
                case FoeDashMoveStatus.Dash:
                    runDashAction();
                    break;
            }
        }
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        _currentDashDelay = 0f;
        // A dash may have been left between its start and stop events, so the flag must not carry
        // over into a new entry.
        _dashMove = false;
        status = FoeDashMoveStatus.Prepare;
    }

    public virtual void runPrepareAction()
    {
        _delay = 1f;
        target = walkTarget();
    }

    public virtual void runStayAction()
    {
        Foe foe = enemy!;
        foe.resetDirection();
        float speed = walkSpeed;
        // The walk clip follows the hurried speed. Over, CheckAttack and Dash each reset this rate
        // so that it doesn't spill into their clips.
        foe.setSaTimeScaleRate1(speedRate(speed, config?.speed ?? 0f, 1.5f), false);
        foe.playWalkAnime(speed, false);
    }

    public virtual void runOverAction()
    {
        enemy!.resetSaTimeScaleRate1();
        // The attack must be chosen before stateOver, since the attack state comes next. Without a
        // battle object the index is 1.
        enemyIns.setAttackByMoveConfig(battleObject?.battleIndex ?? 1);
        stateOver();
    }

    public virtual void runCheckAttackAction()
    {
        enemy!.resetSaTimeScaleRate1();
        enemy.playHoldAnime(true);
    }

    public virtual void runDashAction()
    {
        enemy!.resetSaTimeScaleRate1();
        // The clip's returned length is the dash's time limit; the setter has already put
        // _currentDelay back to 0.
        _delay = enemy.playDashAnime();
    }

    private void prepareDecision()
    {
        if (target == null)
            return;
        // Reach is tested before the dash clock, so a foe that is already close holds instead of
        // dashing past.
        if (near(moveCheckAttackRange))
            status = FoeDashMoveStatus.CheckAttack;
        else if (_currentDashDelay >= DashInterval)
        {
            _currentDashDelay = 0f;
            if (_status != FoeDashMoveStatus.Dash)
                status = FoeDashMoveStatus.Dash;
        }
        else
            status = FoeDashMoveStatus.Stay;
    }

    /// <summary>
    /// Having no target doesn't count as lost; only a target that can no longer be attacked does.
    /// </summary>
    private bool targetLost => target != null && !target.assailable;

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_status == FoeDashMoveStatus.Prepare || _status == FoeDashMoveStatus.Stay)
        {
            // Only Prepare and Stay look for a new target every 0.2 seconds; a dash or a hold
            // sticks to the one it has.
            _currentTime += dt;
            if (_currentTime >= TargetRefresh)
            {
                _currentTime = 0f;
                target = walkTarget();
            }
        }
        if (_status == FoeDashMoveStatus.Dash)
        {
            updateDashAction(dt);
            if (targetLost)
                status = FoeDashMoveStatus.Prepare;
            _currentDelay += dt;
            // The step is tested again because the dash may just have ended in CheckAttack or
            // Over, which Prepare must not overwrite.
            if (_status == FoeDashMoveStatus.Dash && _currentDelay >= _delay)
                status = FoeDashMoveStatus.Prepare;
            return;
        }
        // Not reached during a dash, so a foe whose dash lasts 0.6 seconds still spends a full
        // second outside it before the next.
        _currentDashDelay += dt;
        switch (_status)
        {
            case FoeDashMoveStatus.CheckAttack:
                updateCheckAttackAction(dt);
                if (targetLost)
                    status = FoeDashMoveStatus.Prepare;
                break;
            case FoeDashMoveStatus.Stay:
                updateStayAction(dt);
                if (targetLost)
                    status = FoeDashMoveStatus.Prepare;
                else if (_status == FoeDashMoveStatus.Stay && _currentDashDelay >= DashInterval)
                {
                    _currentDashDelay = 0f;
                    status = FoeDashMoveStatus.Dash;
                }
                break;
            case FoeDashMoveStatus.Prepare:
                prepareDecision();
                break;
        }
    }

    public virtual void updateStayAction(float dt)
    {
        // Inside the attack range but unable to attack yet, the foe keeps walking until the hold
        // range stops it.
        if (near(moveCheckAttackRange))
        {
            updateCheckAttackAction(dt);
            if (_status == FoeDashMoveStatus.Over)
                return;
        }
        if (near(holdCheckAttackRange))
        {
            status = FoeDashMoveStatus.CheckAttack;
            return;
        }
        enemy!.updateMove(walkSpeed, target, dt, config?.moveIgnoreTarget ?? false);
    }

    public virtual void updateCheckAttackAction(float dt)
    {
        // Only the hero triggers the attack. Any other unit in the way leaves the foe waiting in
        // its hold pose.
        if (target != null && target == hero && hero!.active && enemy!.canAttack)
            status = FoeDashMoveStatus.Over;
    }

    public virtual void updateDashAction(float dt)
    {
        if (near(moveCheckAttackRange))
        {
            updateCheckAttackAction(dt);
            if (_status == FoeDashMoveStatus.Over)
                return;
        }
        // The hold range cuts a dash short, whatever is left of its clip.
        if (near(holdCheckAttackRange))
        {
            status = FoeDashMoveStatus.CheckAttack;
            return;
        }
        if (_dashMove)
            enemy!.updateMove(
                config?.dashSpeed ?? 0f,
                target,
                dt,
                config?.moveIgnoreTarget ?? false
            );
    }

    public virtual void onUnitChanged()
    {
        if (enemy != null)
            enemy.target = null;
        target = null;
        // Entering Prepare looks up a target at once. If the foe is already there, the target
        // stays empty until the next refresh.
        if (_status != FoeDashMoveStatus.Prepare)
            status = FoeDashMoveStatus.Prepare;
    }

    public virtual void onUnitPosChanged()
    {
        if (_status != FoeDashMoveStatus.CheckAttack || target == null)
            return;
        // A target still in front is measured again, and since the dash clock ran on during the
        // hold, one that has moved out of reach may be dashed at straight away.
        if (enemy!.isFrontTarget(target))
            prepareDecision();
        else
            onUnitChanged();
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == "back.move.start")
            _dashMove = true;
        else if (e.Name == "back.move.stop")
            _dashMove = false;
    }

    public override void WillExit(State? next, bool dispose)
    {
        enemy?.resetSaTimeScaleRate1();
        target = null;
        // None makes the Prepare set by the next DidEnter a real change; otherwise the setter
        // could skip it.
        _status = FoeDashMoveStatus.None;
        base.WillExit(next, dispose);
    }
}
