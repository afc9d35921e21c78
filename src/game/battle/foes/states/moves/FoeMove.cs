/*
 * Brings a foe into reach of its target and hands over to the attack state. Prepare picks a target
 * and prepareDecision turns that into Stay, which walks, or CheckAttack, which holds; either
 * returns to Prepare when the target is lost, and Over chooses the attack and leaves. Assigning
 * status runs the new step's entry action at once through runStatus, while subclasses may leave
 * _status at None to run movement of their own. Update refreshes the target first, then runs the
 * current step, then the extra attack's clock. FoeMoveTarget reports changes of the target through
 * two callbacks.
 */
using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Rules;
using Zenthra.Data.Names;
using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>
/// The standard walk: towards the unit in front (or the hero) until in reach, a hold pose while the way is blocked, and
/// a hand-over to the attack once the hero is in reach; after enough time spent walking, an extra attack.
/// </summary>
public class FoeMove : FoeBaseState
{
    private const float TargetRefresh = 0.2f;
    private const float GuideNoticeRange = 5.5f;
    private const float FollowScreenInterval = 1f;
    public const string GuideEnemyNearHeroNotification =
        GuideNotification.GuideEnemyNearHeroNotification;

    public FoeMoveConfig? config;
    public bool postNotification;
    protected float _currentFollowScreenDelay;
    private readonly FoeMoveTarget _target;
    protected float _currentDelay;
    protected float _delay;
    /// <summary>
    /// Neither this clock nor _extra is cleared on entry or exit. With an extra delay of 10, a
    /// visit of 6 seconds and a later one of 4 add up to the extra attack.
    /// </summary>
    protected float _extraDelay;
    protected bool _extra;
    protected int _status;
    protected float _currentTime;

    public FoeMove()
    {
        _target = new FoeMoveTarget(onUnitChanged, onUnitPosChanged);
    }

    public override string stateType => "FoeMove";
    public override string sourceStateType => Move;
    public override string _nextStateType => enemyIns.attackStateType;
    public override bool needAnimationEvent => true;

    public override bool IsValidNextState(State? next) => true;

    public override void LoadConfig() => config = enemyIns.moveConfig;

    public override void UnloadConfig() => config = null;

    /// <summary>The unit walked towards.</summary>
    protected HealthUnit? target
    {
        get => _target.unit;
        set => _target.set(value);
    }

    protected void getMoveTarget() => target = walkTarget();

    /// <summary>
    /// True only with a hero present, which is why code behind this test may use hero without a
    /// null check.
    /// </summary>
    protected bool targetIsHero => target != null && target == hero;

    protected float heroWidth => hero?.size.X ?? 0f;

    // The melee reach less the hero's width (twice for centred hits), so a melee foe closes right in.
    protected float meleeRange(float range)
    {
        float k = enemyIns.atkSkillObj?.attackConfig?.byCenter == true ? 2f : 1f;
        // With range 3 and a hero 0.8 wide this gives 2.2, or 1.4 for centred hits. The floor of
        // 0.1 keeps a short range from turning zero or negative.
        return Math.Max(range - heroWidth * k, 0.1f);
    }

    /// <summary>
    /// Reach at which a walking foe may already attack; the hold ranges below decide where it
    /// stops.
    /// </summary>
    public virtual float moveCheckAttackRange =>
        enemyIns.isClose
            ? meleeRange(config?.attackRange ?? 0f)
            : inSight(config?.attackRange ?? 0f);

    /// <summary>
    /// Another unit in the way gets the plain configured range, even from a close fighter, because
    /// the hero's width says nothing about it.
    /// </summary>
    public virtual float prepareCheckAttackRange =>
        targetIsHero && enemyIns.isClose
            ? meleeRange(config?.range ?? 0f)
            : inSight(config?.range ?? 0f);

    // A shooter's reach, cut down to where it stands wholly in the view when it stops to shoot at the hero: one that
    // keeps farther off than half the view shoots from out of sight, and a player who waits for it never sees it.
    private float inSight(float range) =>
        targetIsHero ? Math.Min(range, FoeStraggler.reachInSight(enemy!, hero!)) : range;

    public virtual float holdCheckAttackRange
    {
        get
        {
            float range = prepareCheckAttackRange;
            if (targetIsHero)
                return range;
            // A foe walking up to another unit goes closer than the range at which Prepare would
            // have held it: 4 becomes 3, and 0.8 becomes 0.3.
            return range < 1f ? range - 0.5f : range - 1f;
        }
    }

    public virtual bool followScreen => config?.followScreen ?? false;

    protected bool near(float range) => target != null && enemy!.nearbyTarget(target, range);

    /// <summary>The walking speed, at least 3 while the foe is over its stage time.</summary>
    protected float walkSpeed => hurried(config?.speed ?? 0f);

    protected int status
    {
        get => _status;
        set
        {
            // Setting the current step again neither restarts _currentDelay nor repeats the entry
            // action. Subclasses that write _status directly skip both.
            if (_status == value)
                return;
            _status = value;
            _currentDelay = 0f;
            runStatus(value);
        }
    }

    protected virtual void runStatus(int value)
    {
        switch (value)
        {
            case FoeMoveStatus.Prepare:
                runPrepareAction();
                break;
            case FoeMoveStatus.Stay:
                runStayAction();
                break;
            case FoeMoveStatus.Over:
                runOverAction();
                break;
            case FoeMoveStatus.CheckAttack:
                runCheckAttackAction();
                break;
        }
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        // Cleared on each entry, so the guide notice can go out once per visit to this state.
        postNotification = false;
        enterPrepareAction(previous);
    }

    public virtual void enterPrepareAction(State? previous) => status = FoeMoveStatus.Prepare;

    public virtual void runPrepareAction()
    {
        _delay = 1f;
        getMoveTarget();
    }

    public virtual void runStayAction()
    {
        Foe foe = enemy!;
        foe.resetDirection();
        float speed = walkSpeed;
        // Matches the walk clip to the hurried speed; the hold, the hand-over and the exit all
        // reset the rate.
        foe.setSaTimeScaleRate1(speedRate(speed, config?.speed ?? 0f, 1.5f), false);
        foe.playWalkAnime(speed, config?.forceRun ?? false);
    }

    public virtual void runOverAction()
    {
        Foe foe = enemy!;
        foe.resetSaTimeScaleRate1();
        // The extra attack needs both the flag and a configured key; otherwise the move config
        // picks the attack. Either way the choice must come before stateOver, as the attack state
        // is next.
        if (_extra && !string.IsNullOrEmpty(config?.extraAttack))
            enemyIns.setAttack(FoeAttackType.Normal, config!.extraAttack);
        else
            enemyIns.setAttackByMoveConfig(battleObject?.battleIndex ?? 1);
        stateOver();
    }

    public virtual void runCheckAttackAction()
    {
        enemy!.resetSaTimeScaleRate1();
        enemy.playHoldAnime(true);
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        // The refresh runs ahead of the step, so this tick's decision already sees the new target.
        // A holding foe keeps its target.
        if (_status == FoeMoveStatus.Prepare || _status == FoeMoveStatus.Stay)
        {
            _currentTime += dt;
            if (_currentTime >= TargetRefresh)
            {
                _currentTime = 0f;
                getMoveTarget();
            }
        }
        switch (_status)
        {
            case FoeMoveStatus.Prepare:
                prepareDecision();
                break;
            case FoeMoveStatus.Stay:
                updateStayAction(dt);
                backToPrepareWhenTargetLost();
                break;
            case FoeMoveStatus.CheckAttack:
                updateCheckAttackAction(dt);
                backToPrepareWhenTargetLost();
                break;
        }
        // Counts in None as well, so a subclass that keeps the walk idle still comes to its extra
        // attack. Over is left out because the hand-over has already run.
        if (_status != FoeMoveStatus.Over)
            updateExtraAttack(dt);
    }

    protected void prepareDecision()
    {
        // Without a target the foe waits in Prepare until a refresh finds one.
        if (target == null)
            return;
        status = near(prepareCheckAttackRange) ? FoeMoveStatus.CheckAttack : FoeMoveStatus.Stay;
    }

    private void backToPrepareWhenTargetLost()
    {
        // A null target is not treated as lost here; the refresh in Update takes care of that.
        if (target != null && !target.assailable && _status != FoeMoveStatus.Prepare)
            status = FoeMoveStatus.Prepare;
    }

    // The extra attack's clock runs over the foe's whole life in this state and is never wound back.
    private void updateExtraAttack(float dt)
    {
        if (string.IsNullOrEmpty(config?.extraAttack))
            return;
        _extraDelay += dt;
        if (_extraDelay < config!.extraDelay)
            return;
        // Set before Over, because runOverAction reads it as soon as the status changes.
        _extra = true;
        if (_status != FoeMoveStatus.Over)
            status = FoeMoveStatus.Over;
    }

    /// <summary>One tick of walking; false once the foe has stopped in reach.</summary>
    public virtual bool updateStayAction(float dt)
    {
        // The attack is tried first, and once Over is set nothing below may run, or CheckAttack
        // would replace it. A foe in range that can't attack yet walks on to the hold range.
        if (near(moveCheckAttackRange))
        {
            updateCheckAttackAction(dt);
            if (_status == FoeMoveStatus.Over)
                return false;
        }
        else
            updateStayActionFarAwayTarget(dt);
        if (near(holdCheckAttackRange))
        {
            if (_status != FoeMoveStatus.CheckAttack)
                status = FoeMoveStatus.CheckAttack;
            return false;
        }
        postNearHeroNotice();
        updateMoveByStay(dt);
        return true;
    }

    private void postNearHeroNotice()
    {
        if (postNotification || hero == null || !hero.nodeExist || !enemy!.nodeExist)
            return;
        // Only the horizontal distance counts, so a hero on another height still triggers the
        // notice.
        if (Math.Abs(enemy.node!.x - hero.node!.x) > GuideNoticeRange)
            return;
        // Marked before posting, so the notice isn't tried again even when there is no notice
        // centre.
        postNotification = true;
        enemy.noticeCenter?.Post(GuideEnemyNearHeroNotification);
    }

    public virtual void updateCheckAttackAction(float dt)
    {
        // A unit other than the hero never starts the normal attack; the foe just keeps holding in
        // front of it.
        if (targetIsHero && hero!.active && enemy!.canAttack && _status != FoeMoveStatus.Over)
            status = FoeMoveStatus.Over;
    }

    public virtual void updateStayActionFarAwayTarget(float dt) { }

    public virtual void updateMoveByStay(float dt)
    {
        Foe foe = enemy!;
        foe.updateMove(walkSpeed, target, dt, config?.moveIgnoreTarget ?? false);
        if (!followScreen)
            return;
        // The position is corrected once per second of walking, not on every tick.
        _currentFollowScreenDelay += dt;
        if (_currentFollowScreenDelay < FollowScreenInterval)
            return;
        _currentFollowScreenDelay = 0f;
        pullIntoScreen(foe);
    }

    // Back into the visible band around the hero.
    private void pullIntoScreen(Foe foe)
    {
        if (hero == null || !hero.nodeExist || !foe.nodeExist)
            return;
        float w = FoeLayers.foeLayer(foe)?.width ?? 0f;
        float h = foe.node!.width * 0.5f;
        // The band is the layer's width around the hero plus half the foe's width on each side.
        // With the hero at 20, a layer of 16 and a foe 2 wide it runs from 11 to 29, so a foe at 5
        // is put at 11. Without a layer only the half width remains.
        float left = hero.node!.x - w * 0.5f - h;
        float right = hero.node.x + w * 0.5f + h;
        if (foe.node.x < left)
            foe.node.x = left;
        else if (foe.node.x > right)
            foe.node.x = right;
    }

    public virtual void onUnitChanged()
    {
        if (enemy != null)
            enemy.target = null;
        target = null;
        // Prepare looks up a new target on entry. A foe already in Prepare gets one at the next
        // refresh instead.
        if (_status != FoeMoveStatus.Prepare)
            status = FoeMoveStatus.Prepare;
    }

    public virtual void onUnitPosChanged()
    {
        if (_status != FoeMoveStatus.CheckAttack || target == null)
            return;
        // Only a holding foe reacts. A target in front is measured again and may be followed; one
        // that is now behind is dropped for a new search.
        if (enemy!.isFrontTarget(target))
            prepareDecision();
        else
            onUnitChanged();
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e) { }

    public override void WillExit(State? next, bool dispose)
    {
        enemy?.resetSaTimeScaleRate1();
        target = null;
        // Back to None, so that Prepare counts as a change on the next entry and its action runs.
        _status = FoeMoveStatus.None;
        base.WillExit(next, dispose);
    }
}
