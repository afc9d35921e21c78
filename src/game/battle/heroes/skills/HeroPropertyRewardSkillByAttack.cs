/*
 * Names attack as the property to raise and takes the amount from the reward's count.
 */
namespace Zenthra.Battle.Heroes.Skills;

/// <summary>A reward of flat attack.</summary>
public sealed class HeroPropertyRewardSkillByAttack : HeroPropertyRewardSkillByProperty
{
    public override string? propertyType => "attack";

    public override double propertyValue => rewardConfig?.count ?? 0;
}
