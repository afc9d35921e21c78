/*
 * Gives pet states their shared references and an optional subscription to skeleton events. Init
 * takes the pet and its node from the state machine's unit, and DidEnter looks up the hero on each
 * entry. A state that overrides needAnimationEvent to true receives AnimationEvent from DidEnter
 * until WillExit, so overrides must call both base methods.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>Base of the pet states: any next state is allowed, and the state may listen to the pet's skeleton.</summary>
public abstract class PetState : State
{
    /// <summary>
    /// The object actually subscribed to, kept so that WillExit unsubscribes from it even if the
    /// pet's skeleton has changed since; null when not listening.
    /// </summary>
    private AnimationState? _listened;

    public Pet? pet;
    public PetNode? petNode;
    public Hero? hero;

    public override int checkNextStateType => CheckNextStateType.True;

    public virtual bool needAnimationEvent => false;

    public SkeletonAnimation? sa => pet?.sa;

    public PetIns? petIns => pet?.petIns;

    public virtual void AnimationEvent(TrackEntry entry, SkeletonEvent e) { }

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        pet = owner.unit as Pet;
        petNode = pet?.petNode;
    }

    public override void DidEnter(State? previous)
    {
        hero = pet?.hero;
        if (!needAnimationEvent)
            return;
        _listened = sa?.AnimationState;
        if (_listened != null)
            _listened.Event += AnimationEvent;
    }

    public override void WillExit(State? next, bool dispose)
    {
        if (_listened != null)
            _listened.Event -= AnimationEvent;
        _listened = null;
    }
}
