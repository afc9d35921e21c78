/*
 * Checks that bonuses from rewards and abilities reach the hero's properties through skills, and
 * leave with them. Each bonus is held under its own tag, so bonuses of one kind add up and can be
 * removed separately.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Abilities;
using Zenthra.Battle.Heroes.Skills;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Rewards;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroRewardTests
{
    /// <summary>
    /// All bases are 0, so a property reads as the sum of its bonuses; the Attack of 100 in the
    /// hero's config does not show in these values.
    /// </summary>
    private static Hero Hero() =>
        HeroFixture.hero(
            ("attack", 0, UnitCalculate.Add),
            ("attackRate", 0, UnitCalculate.Add),
            ("health", 0, UnitCalculate.Add)
        );

    private static SimpleRewardConfig Reward(int propertyId, double count) =>
        new()
        {
            rewardType = SimpleRewardType.BattleProperty,
            rewardId = propertyId,
            count = count,
        };

    [Fact]
    public void PropertyRewardsAreChosenByIdAndEachKeepsItsOwnEntry()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = Hero();
        // The rewards are added between startReward and stopReward, and the latter takes them all
        // back.
        hero.startReward();
        hero.addRewardByBattleAction(Reward(1, 30));
        hero.addRewardByBattleAction(Reward(1, 20));
        hero.addRewardByBattleAction(Reward(2, 500)); // health used to be lost to a display-name class
        hero.addRewardByBattleAction(Reward(5, 1)); // the random ability starts nothing

        // Two attack rewards add up, 30 + 20 = 50, because the second does not replace the first.
        Assert.Equal(50, hero.getProperty("attack"));
        Assert.Equal(500, hero.getProperty("health"));
        // The number ending the tag runs on across property kinds: attack takes 0 and 1, health
        // takes 2. A change to this numbering breaks lookups by tag.
        Assert.NotNull(hero.skillManager.getSkillByTag("HeroPropertyRewardSkillByAttack0"));
        Assert.NotNull(hero.skillManager.getSkillByTag("HeroPropertyRewardSkillByAttack1"));
        Assert.IsType<HeroPropertyRewardSkillByHealth>(
            hero.skillManager.getSkillByTag("HeroPropertyRewardSkillByHealth2")
        );

        hero.stopReward();
        Assert.Equal(0, hero.getProperty("attack"));
        Assert.Equal(0, hero.getProperty("health"));
    }

    [Fact]
    public void AnAbilityHoldsItsBonusUnderItsOwnTagWhileItRuns()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = Hero();
        // The skill is chosen by class name and stored under the separate tag, so one class can
        // run twice, here for 20 + 30 = 50 attack.
        var first = hero.triggerSkillInterval(
            nameof(HeroAbilityByAttack),
            "HeroAbility3",
            false,
            new()
            {
                ["abilityConfig"] = new HeroAbilityConfig { Id = 3, Count = 20 },
            },
            false
        );
        hero.triggerSkillInterval(
            nameof(HeroAbilityByAttack),
            "HeroAbility9",
            false,
            new()
            {
                ["abilityConfig"] = new HeroAbilityConfig { Id = 9, Count = 30 },
            },
            false
        );
        Assert.IsType<HeroAbilityByAttack>(first);
        Assert.Equal(50, hero.getProperty("attack"));

        // Removing one tag takes away only its 20; the other ability's 30 stays.
        hero.removeSkillByTag("HeroAbility3");
        Assert.Equal(30, hero.getProperty("attack"));
    }
}
