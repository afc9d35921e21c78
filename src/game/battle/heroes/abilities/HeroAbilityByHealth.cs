namespace Zenthra.Battle.Heroes.Abilities;

/// <summary>Flat maximum health from the ability row's count.</summary>
public sealed class HeroAbilityByHealth : HeroAbilityByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => skillConfig?.Count ?? 0;
}
