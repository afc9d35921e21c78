/*
 * Runs one visit of a foe state, from entry to hand-over. DidEnter loads the config, takes the
 * hero, marks the visit Prepare and subscribes to the foe's skeleton, and Update then drives the
 * status object and the attack object. When a derived state calls stateOver, the stateStatus
 * setter runs handOver, which enters a successor through the foe's state machine. The four enable
 * flags mirror counters on the foe, and WillExit gives back what is still held. Init must come
 * first, because it binds the foe and creates the handlers.
 */
using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Foes.States;

/// <summary>
/// The base of every foe state: binds it to its foe and the hero, gives it a numbered status machine, subscribes it to
/// the foe's animation events when asked, keeps four reversible holds on the foe that are released on every exit, and
/// hands over to the successor when the state declares itself finished.
/// </summary>
public abstract partial class FoeBaseState : State
{
    private bool _enableUI = true;
    private bool _enableShow = true;
    private bool _enableUninvincible = true;
    private bool _enableCanBeHurt = true;
    public Foe? enemy;
    public Hero? hero;
    /// <summary>
    /// Progress of the visit in FoeBaseStateStatus values. It is separate from _statusObject, whose
    /// numbers belong to the concrete state.
    /// </summary>
    private int _stateStatus;
    protected StatusObject _statusObject = new();
    protected FoeAttackAtkObject? _attackObject;
    private Action<TrackEntry, SkeletonEvent>? _animationHandler;
    private Action<TrackEntry, SkeletonEvent>? _attackAnimationHandler;
    /// <summary>
    /// The animation state the handler was added to. Removal goes through this reference and not
    /// through enemySa, so it reaches the right object even if the foe's skeleton has changed since
    /// entry.
    /// </summary>
    private AnimationState? _subscribedState;
    private AnimationState? _attackSubscribedState;

    public FoeIns enemyIns => enemy!.ins!;
    public FoeWarningObject warningObject => enemy!.warningObject!;
    public FoeNode? enemyNode => enemy?.enemyNode;
    public SkeletonAnimation? enemySa => enemy?.enemyNode?.sa;
    public HealthUnit? attackTarget => hero;

    public int baseStatus
    {
        get => _statusObject.status;
        set => _statusObject.status = value;
    }

    public bool isStateOver => _stateStatus == FoeBaseStateStatus.Over;

    // The successor: death for a fallen foe, then a state asked for by a skill, then the state's own.
    public virtual string nextStateType
    {
        get
        {
            // An unbound state gives an empty name, which handOver treats as nothing to enter.
            if (enemy == null)
                return "";
            if (!enemy.active)
                return enemyIns.deathStateType;
            return enemyIns.nextStateType ?? _nextStateType;
        }
    }

    public virtual string _nextStateType => "";
    public virtual float warningRange => 0f;
    public virtual bool needAnimationEvent => false;
    public virtual bool needAttackObject => false;
    public virtual bool handleAttackObject => true;

    public virtual void LoadConfig() { }

    public virtual void UnloadConfig() { }

    public virtual void AnimationEvent(TrackEntry entry, SkeletonEvent e) { }

    public virtual void AttackAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        _ = handleAttackObject;
    }

    public virtual bool FoeAttackAtkObject_TriggerAttackEvent() => false;

    /// <summary>
    /// Does nothing in a state without an attack object; Init creates one only when
    /// needAttackObject is true.
    /// </summary>
    public void eventAttackStart()
    {
        if (_attackObject != null)
            _attackObject.statusObj.status = FoeAttackAtkStatus.Stay;
    }

    public void eventAttackStop()
    {
        if (_attackObject != null)
            _attackObject.statusObj.status = FoeAttackAtkStatus.None;
    }

    // The holds: each moves the foe's counter once per change and is released on exit.

    public bool enableUI
    {
        get => _enableUI;
        set
        {
            // Without this check, setting false twice would raise the foe's counter twice while
            // the one release on exit lowers it once, leaving the UI hidden. The other three holds
            // rely on the same check.
            if (_enableUI == value)
                return;
            _enableUI = value;
            if (value)
                enemy?.decreaseHideUI();
            else
                enemy?.increaseHideUI();
        }
    }

    public bool enableShow
    {
        get => _enableShow;
        set
        {
            if (_enableShow == value)
                return;
            _enableShow = value;
            if (value)
                enemy?.decreaseHidden();
            else
                enemy?.increaseHidden();
        }
    }

    public bool enableUninvincible
    {
        get => _enableUninvincible;
        set
        {
            if (_enableUninvincible == value)
                return;
            _enableUninvincible = value;
            // False adds one and true takes it back: a count of 2 goes to 3 while this state holds
            // it and returns to 2 on release, so holds from elsewhere survive.
            if (enemy != null)
                enemy.invincibleCount += value ? -1 : 1;
        }
    }

    public bool enableCanBeHurt
    {
        get => _enableCanBeHurt;
        set
        {
            if (_enableCanBeHurt == value)
                return;
            _enableCanBeHurt = value;
            if (enemy != null)
                enemy.canBeHurtCount += value ? -1 : 1;
        }
    }

    /// <summary>
    /// Sets Stay, not Over, because only Stay triggers the hand-over; the setter writes Over itself
    /// afterwards.
    /// </summary>
    public void stateOver() => stateStatus = FoeBaseStateStatus.Stay;

    public void statePrepare() => stateStatus = FoeBaseStateStatus.Prepare;

    /// <summary>
    /// Writes the fields and not the properties, so a new visit starts with nothing held and the
    /// foe's counters untouched. This is right only because WillExit has already released the
    /// previous visit's holds.
    /// </summary>
    public void startStatus()
    {
        _enableUI = true;
        _enableShow = true;
        _enableUninvincible = true;
        _enableCanBeHurt = true;
    }

    /// <summary>
    /// Goes through the properties, so each hold still taken moves its counter back once and those
    /// already released are skipped.
    /// </summary>
    public void clearStatus()
    {
        enableUI = true;
        enableShow = true;
        enableUninvincible = true;
        enableCanBeHurt = true;
    }

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        enemy = owner.unit as Foe;
        _statusObject = new StatusObject();
        // The delegates call the most derived override, so a state receives clip events just by
        // overriding the method and asking for them.
        _animationHandler = AnimationEvent;
        _attackAnimationHandler = AttackAnimationEvent;
        if (needAttackObject)
            _attackObject = new FoeAttackAtkObject();
    }

    public override void DidEnter(State? previous)
    {
        // Derived states call base.DidEnter first, so their own entry code can already read the
        // loaded config.
        LoadConfig();
        hero = battleObject?.hero;
        startStatus();
        _stateStatus = FoeBaseStateStatus.Prepare;
        // Without a skeleton the state still runs and its attack object still starts, but no clip
        // events arrive.
        AnimationState? state = enemySa?.AnimationState;
        if (needAnimationEvent && state != null)
        {
            state.Event += _animationHandler;
            _subscribedState = state;
        }
        if (needAttackObject && _attackObject != null)
        {
            _attackObject.start();
            _attackObject.triggerAttackEvent = FoeAttackAtkObject_TriggerAttackEvent;
            if (state != null)
            {
                state.Event += _attackAnimationHandler;
                _attackSubscribedState = state;
            }
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _statusObject.update(dt);
        if (needAttackObject)
            _attackObject?.update(dt);
    }

    public override void WillExit(State? next, bool dispose)
    {
        if (needAnimationEvent && !dispose && _subscribedState != null)
        {
            _subscribedState.Event -= _animationHandler;
            _subscribedState = null;
        }
        if (needAttackObject && !dispose && _attackObject != null)
        {
            if (_attackSubscribedState != null)
                _attackSubscribedState.Event -= _attackAnimationHandler;
            _attackSubscribedState = null;
            _attackObject.stop();
        }
        _statusObject.status = 0;
        // The holds are released on a disposing exit as well, unlike the subscriptions above.
        clearStatus();
        UnloadConfig();
    }

    public override void Dispose()
    {
        // A disposing exit keeps its subscriptions; the machine's end drops them here.
        if (_subscribedState != null)
            _subscribedState.Event -= _animationHandler;
        if (_attackSubscribedState != null)
            _attackSubscribedState.Event -= _attackAnimationHandler;
        _subscribedState = null;
        _attackSubscribedState = null;
        _statusObject.clearAction();
        base.Dispose();
    }

    /// <summary>Setting Stay hands over to the successor; the state is Over from then on.</summary>
    protected int stateStatus
    {
        get => _stateStatus;
        set
        {
            if (_stateStatus == value)
                return;
            _stateStatus = value;
            // Prepare and Over are plain writes. Without a state machine the status remains Stay,
            // so isStateOver stays false.
            if (value != FoeBaseStateStatus.Stay || enemy?.stateMachine == null)
                return;
            handOver(enemy.stateMachine);
            // Written whether or not a successor was entered: isStateOver tells that the hand-over
            // was tried, not that it succeeded.
            _stateStatus = FoeBaseStateStatus.Over;
        }
    }

    // A state a skill asked for that this state refuses stays asked for: the foe goes on to the state's own
    // successor and the request is tried again at the next hand-over, so rage and stage changes are never lost.
    private void handOver(StateMachine machine)
    {
        string? requested = enemyIns.nextStateType;
        string next = nextStateType;
        bool entered = !string.IsNullOrEmpty(next) && machine.TryEnter(next);
        if (entered)
            takeRelevanceFoes(next);
        // When the name tried was not the request, as with a fallen foe going to its death state,
        // the request is left as it is.
        if (requested == null || next != requested)
            return;
        if (entered)
        {
            enemyIns.nextStateType = null;
            return;
        }
        // Clearing the request for a moment lets nextStateType fall through to the state's own
        // successor. If "A" was asked for and refused and the own successor is "B", own reads "B",
        // the field gets "A" back, and only then is B tried, so B starts with the request still
        // pending.
        enemyIns.nextStateType = null;
        string own = nextStateType;
        enemyIns.nextStateType = requested;
        if (!string.IsNullOrEmpty(own) && machine.TryEnter(own))
            takeRelevanceFoes(own);
    }

    /// <summary>
    /// When an avatar foe enters its transform or retransform state, its linked foes are sent into
    /// the state of the same name.
    /// </summary>
    private void takeRelevanceFoes(string next)
    {
        Foe foe = enemy!;
        if (
            !foe.isRelevanceAvatar
            || (next != enemyIns.transformStateType && next != enemyIns.retransformStateType)
        )
            return;
        // Walks a copy, because entering a state may change relevanceFoes and a list must not
        // change while it is enumerated.
        foreach (Foe other in foe.relevanceFoes.ToArray())
        {
            if (other.ins == null)
                continue;
            other.ins.nextStateType = null;
            // The stage values are copied before TryEnter, so the state being entered can already
            // read them.
            other.ins.followupStage = enemyIns.followupStage;
            other.ins.followupStageIndex = enemyIns.followupStageIndex;
            other.ins.nextStage = enemyIns.nextStage;
            other.stateMachine?.TryEnter(next);
        }
    }
}
