namespace Zenthra.Battle.Heroes.Abilities;

/// <summary>Flat attack from the ability row's count.</summary>
public sealed class HeroAbilityByAttack : HeroAbilityByProperty
{
    public override string? propertyType => "attack";

    public override double propertyValue => skillConfig?.Count ?? 0;
}
