using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>The wake-up into play: the head UI comes back and the hero holds from the next tick.</summary>
public sealed class HeroAwake : HeroBaseState
{
    public override string stateType => State.HeroAwake;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        validNextStates.Add(State.HeroHold);
        validNextStates.Add(State.HeroDeath);
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (hero != null)
            hero.hideUIByState = false;
        machine?.TryEnter(State.HeroHold);
    }
}
