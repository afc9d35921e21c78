namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>During each charge the hero's own pets attack faster by rate.</summary>
public class RuneSkill20001_4 : RuneSkillByChargeWithPetProperty
{
    public override string? propertyType => "petAtkDelayRate";

    public override double propertyValue => rate;
}
