namespace Zenthra.Battle.Heroes.Skills;

/// <summary>A reward of flat maximum health.</summary>
public sealed class HeroPropertyRewardSkillByHealth : HeroPropertyRewardSkillByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue => rewardConfig?.count ?? 0;
}
