using System.Collections.Generic;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation.Records;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// The base of every concrete skill: runs until it declares itself over, with one per-frame hook, an optional
/// integer state machine and optional subscriptions to the owner's skeleton events.
/// </summary>
public class UnitBaseSkill : SkillInterval
{
    protected bool _normalOver;
    protected StatusObject? _statusObject;
    private AnimationState? _subscribed;

    // Whether this kind has a per-frame hook of its own: about half the kinds have none, and the update of every
    // unit's skills each frame passes the empty one by.
    private readonly bool _hooked;

    public UnitBaseSkill() => _hooked = SkillPasses.HasHook(this);

    public virtual bool needStatusObject => false;

    public virtual bool needAnimationEvent => false;

    public virtual bool needAnimationComplete => false;

    public virtual SkeletonAnimation? unitSa => unit?.sa;

    public virtual bool canEnableUpdate => true;

    public bool normalOver => _normalOver;

    public int baseStatus
    {
        get => _statusObject!.status;
        set => _statusObject!.status = value;
    }

    public Dictionary<int, System.Action> statusActions => _statusObject!.statusActions;

    public Dictionary<int, System.Action<float>> updateActions => _statusObject!.updateActions;

    public Dictionary<int, System.Action<int>> leaveActions => _statusObject!.leaveActions;

    public System.Action<float>? defaultUpdateAction
    {
        get => _statusObject!.defaultUpdateAction;
        set => _statusObject!.defaultUpdateAction = value;
    }

    public virtual void enableUpdate(float dt) { }

    public virtual void AnimationEvent(TrackEntry entry, SkeletonEvent e) { }

    public virtual void AnimationComplete(TrackEntry entry) { }

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        if (needStatusObject)
            _statusObject = new StatusObject();
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _normalOver = false;
        if (!needAnimationEvent && !needAnimationComplete)
            return;
        _subscribed = unitSa?.AnimationState;
        if (_subscribed == null)
            return;
        if (needAnimationEvent)
            _subscribed.Event += AnimationEvent;
        if (needAnimationComplete)
            _subscribed.Complete += AnimationComplete;
    }

    /// <summary>With dispose the subscriptions stay: the owner's skeleton goes with it.</summary>
    public override void stop(bool dispose)
    {
        if (!dispose && _subscribed != null)
        {
            if (needAnimationEvent)
                _subscribed.Event -= AnimationEvent;
            if (needAnimationComplete)
                _subscribed.Complete -= AnimationComplete;
        }
        _subscribed = null;
        if (needStatusObject && _statusObject != null)
        {
            _statusObject.clearAction();
            _statusObject = null;
        }
        base.stop(dispose);
    }

    public override bool isDone() => _normalOver;

    public override void update(float dt)
    {
        base.update(dt);
        if (_normalOver)
            return;
        // Only a kind that needs a status object is given one, when it is set up.
        _statusObject?.update(dt);
        if (_hooked && canEnableUpdate)
            enableUpdate(dt);
    }
}
