/*
 * Checks that DataUtils can create each listed skill from its bare class name. Units start these
 * skills by string, so a renamed or unknown class would not show up at compile time; a skill newly
 * started by name needs its own row here.
 */
using Xunit;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class SkillNamesTests
{
    // Every health-unit skill the units start by name must be made from that name.
    [Theory]
    [InlineData("HealthUnitEffectSkill")]
    [InlineData("HealthUnitStunSkill")]
    [InlineData("HealthUnitFreezeSkill")]
    [InlineData("HealthUnitInvincibleSkill")]
    [InlineData("HealthUnitDotSkill")]
    [InlineData("HealthUnitElectricSkill")]
    [InlineData("UnitQtsignSkill")]
    [InlineData("UnitRepulseSkill")]
    [InlineData("UnitHurtMixSkill")]
    [InlineData("UnitHurtSkill")]
    [InlineData("UnitElecHurtSkill")]
    [InlineData("UnitTextSkill")]
    [InlineData("HealthUnitTriggerElementDotSkill")]
    [InlineData("HealthUnitTriggerElementElecSkill")]
    [InlineData("HealthUnitTriggerElementFreezeSkill")]
    [InlineData("HealthUnitTriggerElementQtsignSkill")]
    [InlineData("HealthUnitTriggerElementRepulseSkill")]
    [InlineData("HealthUnitTriggerElementStunSkill")]
    [InlineData("HealthUnitTriggerElementVampireSkill")]
    [InlineData("HealthUnitJZSkill")]
    [InlineData("HealthUnitJZZSkill")]
    [InlineData("HealthUnitDFSkill")]
    [InlineData("HealthUnitTJQBSkill")]
    public void EachSkillIsMadeFromItsName(string className)
    {
        // Asking for SkillInterval means each listed class has to derive from it as well as be
        // found.
        SkillInterval? skill = DataUtils.Instance.getObject<SkillInterval>(className);
        Assert.NotNull(skill);
        // The exact type name is compared, so getting a base class or another skill back under
        // this name fails too.
        Assert.Equal(className, skill!.GetType().Name);
    }
}
