/*
 * Carries a unit state from entry to finish. Entering loads its config, marks it Prepare and hooks
 * its skeleton handlers. A derived state calls stateOver when its work is done: that sets Stay,
 * and the setter at once runs the stay action, which asks the machine for the named next state, if
 * there is one, and then marks Over. Init has to come first, because it makes the status object
 * that Update and FixUpdate drive each frame.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.States;

/// <summary>
/// A unit state with its own small sub-state, optional skeleton-event listening and a finish that can ask for the
/// next state by name.
/// </summary>
public abstract class UnitBaseState : State
{
    private string _nextStateType = "";
    private int _stateStatus;
    private SkeletonAnimation? _listened;

    public StatusObject? statusObject { get; private set; }

    /// <summary>The skeleton whose events the state listens to.</summary>
    public virtual SkeletonAnimation? sa => null;

    /// <summary>
    /// Read at Init to decide whether a status object is made. Without one, baseStatus reads 0 and
    /// ignores writes, and the action tables are null.
    /// </summary>
    public virtual bool needStatusObject => true;

    public virtual bool stopHurtAnime => false;

    public virtual string nextStateType
    {
        get => _nextStateType;
        set => _nextStateType = value;
    }

    public virtual bool needAnimationEvent => false;

    public virtual bool needAnimationComplete => false;

    public int stateStatus
    {
        get => _stateStatus;
        // Setting Stay is not a resting point: the stay action runs inside the setter and leaves
        // the status at Over before the assignment returns.
        set
        {
            _stateStatus = value;
            if (value == UnitStateStatus.Stay)
                runStateStayAction();
        }
    }

    public bool isStateOver => _stateStatus == UnitStateStatus.Over;

    public int baseStatus
    {
        get => statusObject?.status ?? 0;
        set
        {
            if (statusObject != null)
                statusObject.status = value;
        }
    }

    public Dictionary<int, System.Action>? statusActions => statusObject?.statusActions;

    public Dictionary<int, System.Action<int>>? leaveActions => statusObject?.leaveActions;

    public Dictionary<int, System.Action<float>>? updateActions => statusObject?.updateActions;

    public Dictionary<int, System.Action<float>>? fixUpdateActions =>
        statusObject?.fixUpdateActions;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        if (needStatusObject)
            statusObject = new StatusObject();
    }

    public virtual void loadConfig() { }

    public virtual void unloadConfig() { }

    public virtual void statePrepare() => _stateStatus = UnitStateStatus.Prepare;

    public virtual void stateOver()
    {
        // Stay is seen here only while the stay action is running, so a call made from inside it,
        // say during TryEnter, cannot start it a second time.
        if (_stateStatus == UnitStateStatus.Stay)
            return;
        stateStatus = UnitStateStatus.Stay;
    }

    public void stateOverByNextState(string name)
    {
        // The name must be set before the finish, which reads it at once. It stays set until
        // another value is written.
        nextStateType = name;
        stateOver();
    }

    public virtual void stopHurtMixAnime() { }

    public virtual void AnimationEvent(TrackEntry entry, SkeletonEvent e) { }

    public virtual void AnimationComplete(TrackEntry entry) { }

    public virtual void runStateStayAction()
    {
        if (LogUtils.debugEnabled)
            LogUtils.Debug("stateType:" + stateType + ", nextStateType:" + nextStateType);
        // An empty name means the state finishes without asking for a successor. While TryEnter
        // runs, isStateOver is still false, since Over is written only afterwards.
        if (!string.IsNullOrEmpty(nextStateType))
            machine?.TryEnter(nextStateType);
        _stateStatus = UnitStateStatus.Over;
    }

    public override void DidEnter(State? previous)
    {
        // Config is loaded before sa is read below, so an override of loadConfig can ready the
        // skeleton first.
        loadConfig();
        if (LogUtils.debugEnabled)
            LogUtils.Debug(
                "DidEnter:" + stateType + ", previousState:" + (previous?.stateType ?? "")
            );
        statePrepare();
        subscribeSkeleton(sa);
        if (stopHurtAnime)
            stopHurtMixAnime();
    }

    /// <summary>Moves the event and completion handlers onto another skeleton, as after a rebuilt look.</summary>
    protected void subscribeSkeleton(SkeletonAnimation? target)
    {
        // Dropping the old hooks first keeps a repeated call from attaching a handler twice.
        unsubscribeSkeleton();
        if (target == null || (!needAnimationEvent && !needAnimationComplete))
            return;
        AnimationState? state = target.AnimationState;
        if (state == null)
            return;
        _listened = target;
        if (needAnimationEvent)
            state.Event += AnimationEvent;
        if (needAnimationComplete)
            state.Complete += AnimationComplete;
    }

    protected void unsubscribeSkeleton()
    {
        // The need flags are read again here to choose what to detach, so an override has to give
        // the same answers as when it subscribed.
        AnimationState? state = _listened?.AnimationState;
        _listened = null;
        if (state == null)
            return;
        if (needAnimationEvent)
            state.Event -= AnimationEvent;
        if (needAnimationComplete)
            state.Complete -= AnimationComplete;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (needStatusObject)
            statusObject?.update(dt);
    }

    public override void FixUpdate(float dt)
    {
        base.FixUpdate(dt);
        if (needStatusObject)
            statusObject?.fixUpdate(dt);
    }

    public override void WillExit(State? next, bool dispose)
    {
        if (!dispose)
            unsubscribeSkeleton();
        if (needStatusObject && statusObject != null)
            statusObject.status = 0;
        unloadConfig();
        if (LogUtils.debugEnabled)
            LogUtils.Debug("WillExit:" + stateType);
    }

    public override void Dispose()
    {
        if (needStatusObject && statusObject != null)
        {
            statusObject.clearAction();
            statusObject = null;
        }
        base.Dispose();
    }
}
