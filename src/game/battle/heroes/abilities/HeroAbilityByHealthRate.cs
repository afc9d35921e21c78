namespace Zenthra.Battle.Heroes.Abilities;

/// <summary>Maximum health rate from the ability row's rate.</summary>
public sealed class HeroAbilityByHealthRate : HeroAbilityByProperty
{
    public override string? propertyType => "healthRate";

    public override double propertyValue => skillConfig?.Rate ?? 0;
}
