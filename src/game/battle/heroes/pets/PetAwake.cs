using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>A new pet goes straight to waiting for its first attack.</summary>
public sealed class PetAwake : PetState
{
    public override string stateType => State.PetAwake;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        pet?.enterMoveState();
    }
}
