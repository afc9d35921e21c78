/*
 * Enters the reward's count under the attackRate key, or zero when there is no config.
 */
namespace Zenthra.Battle.Heroes.Skills;

/// <summary>A reward of attack rate.</summary>
public sealed class HeroPropertyRewardSkillByAttackRate : HeroPropertyRewardSkillByProperty
{
    public override string? propertyType => "attackRate";

    public override double propertyValue => rewardConfig?.count ?? 0;
}
