namespace Zenthra.Battle.Heroes.Pets;

/// <summary>The number of dashes of one pet attack run, handed to skills that may add to it.</summary>
public sealed class PetRemainAttackCountObj
{
    public int count;
}
