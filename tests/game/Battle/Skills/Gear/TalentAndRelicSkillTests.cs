/*
 * Starts talent skills and relic set rows on a test hero, raises the battle moment each one
 * answers to, and checks the number that comes out. A talent's level row is filled in before
 * addSkill, either by the generic helper or by hand where the class arrives as a name. The effect
 * then shows in one of three places: a hero property, the parameter object passed to the hook and
 * changed in place, or the hero's current health. Every test makes its engine before its hero and
 * disposes of it at the end, so counters and bonuses do not carry over.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Relics;
using Zenthra.Battle.Heroes.Skills.Gear.Talents;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Talents;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

public sealed class TalentAndRelicSkillTests
{
    /// <summary>A talent whose level rows hold the given numbers, raised to level 1, started the hero's way.</summary>
    private static T talent<T>(Hero hero, double count, double count1, double rate, double rate1)
        where T : TalentSkill
    {
        // The name of T doubles as the row's class name, which is why the cast on return holds.
        // Level 1 reads the row at index 0, so that is the row the numbers go into.
        TalentData data = GearFixture.talent(typeof(T).Name, 1);
        data.config.Level[0].Count = count;
        data.config.Level[0].Count1 = count1;
        data.config.Level[0].Rate = rate;
        data.config.Level[0].Rate1 = rate1;
        var ins = new TalentIns(hero, data);
        // The numbers must be in the row by now, because a talent may write its property as soon
        // as it starts.
        ins.addSkill();
        // The running skill is looked up by the instance's tag, so a test can call its hooks
        // directly instead of staging the battle moment that raises them.
        return (T)hero.skillManager.getSkillByTag(ins.tag)!;
    }

    /// <summary>
    /// With a step of 2 the first GZ only counts, the second adds 5 and the third starts a new
    /// count, giving 0, 5, 5. With a step of 1 each GZ adds 5, giving 5, 10, 15.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 5.0, 10, 15 })]
    [InlineData(0, new[] { 5.0, 10, 15 })] // a step of 1 or less adds at every encounter
    [InlineData(2, new[] { 0.0, 5, 5 })]
    public void EncountersAddTheBonusEveryCount1Times(double count1, double[] healthAfterEach)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        talent<TalentSkillByGZHealth>(hero, 5, count1, 0, 0);
        var seen = new List<double>();
        foreach (
            int option in new[]
            {
                BattleCheckOption.GZ,
                BattleCheckOption.BZ,
                BattleCheckOption.GZ,
                BattleCheckOption.GZ,
            }
        )
        {
            // The BZ between the first two GZ must not move the counter. If it did, a step of 2
            // would be reached again on the last event and the readings would be 0, 5, 10 instead
            // of 0, 5, 5.
            host.battle.triggerEventByOption!(option);
            if (option == BattleCheckOption.GZ)
                seen.Add(hero.getProperty("health"));
        }
        Assert.Equal(healthAfterEach, seen);
    }

    [Fact]
    public void StageChangesAddTheBonusEveryCount1Times()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var skill = talent<TalentSkillByStageAttack>(hero, 5, 2, 0, 0);
        var seen = new List<double>();
        for (int i = 0; i < 4; i++)
        {
            // The hook is called on the skill itself, so no stage is needed. With a step of 2,
            // calls two and four each add 5.
            skill.battleChangeStageEvent();
            seen.Add(hero.getProperty("attack"));
        }
        Assert.Equal(new[] { 0.0, 5, 5, 10 }, seen);
    }

    // The attack and health talents read the level's count, even for their rates; dodge and normal damage its rate.
    [Theory]
    [InlineData(nameof(TalentSkillByAttack), "attack", 7.0)]
    [InlineData(nameof(TalentSkillByAttackRate), "attackRate", 7.0)]
    [InlineData(nameof(TalentSkillByHealth), "health", 7.0)]
    [InlineData(nameof(TalentSkillByHealthRate), "healthRate", 7.0)]
    [InlineData(nameof(TalentSkillByDodge), "dodge", 0.3)]
    [InlineData(nameof(TalentSkillByNormalDamageRate), "normalDamageRate", 0.3)]
    public void PropertyTalentsWriteTheirLevelsNumberUntilStopped(
        string className,
        string property,
        double value
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var ins = new TalentIns(hero, GearFixture.talent(className, 1));
        // Count and rate get different values, so the property read back shows which of the two
        // the talent used.
        ins.data.config.Level[0].Count = 7;
        ins.data.config.Level[0].Rate = 0.3;
        ins.addSkill();
        Assert.Equal(value, hero.getProperty(property), 5);
        hero.removeSkillByTag(ins.tag);
        // Removing the skill by its tag must take back the whole bonus, so zero is compared
        // without a tolerance.
        Assert.Equal(0, hero.getProperty(property));
    }

    [Theory]
    [InlineData(-100, -50)] // a twentieth of the base health off the loss
    [InlineData(-30, 0)] // never turned into a gain
    public void AMaxHealthLossIsCutByTheRateOfTheBaseHealth(double loss, double left)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // The cut is 1000 x 0.05 = 50. A loss of 100 becomes 50, while a loss of 30 would become a
        // gain of 20 and is held at 0.
        hero.ins!.originMaxHealth = 1000;
        var skill = talent<TalentSkillByBZHealth>(hero, 0, 0, 0.05, 0);
        var ps = new UnitHealthParameters { count = loss };
        skill.cureCalMaxHealthChangeEvent(ps);
        Assert.Equal(left, ps.count, 5);
    }

    [Fact]
    public void TheGoldTalentRaisesTheBattlesResourceRate()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var skill = talent<TalentSkillByGold>(hero, 0, 0, 0.25, 0);
        var ps = new UnitParameters { rate = 0.5 };
        skill.getResourceRateEvent(ps);
        // The talent adds to the rate already there: 0.5 + 0.25 = 0.75, where scaling it would
        // give 0.625.
        Assert.Equal(0.75, ps.rate, 5);
    }

    // The crit talents raise normal hits that can crit: the chance row by its rate, the damage row by its rate.
    [Theory]
    [InlineData(nameof(TalentSkillByCritRate), UnitHurtSource.Normal, true, 0.3, 0)]
    [InlineData(nameof(TalentSkillByCritRate), UnitHurtSource.Pet, true, 0, 0)]
    [InlineData(nameof(TalentSkillByCritDmgRate), UnitHurtSource.Normal, true, 0, 0.3)]
    [InlineData(nameof(TalentSkillByCritDmgRate), UnitHurtSource.Normal, false, 0, 0)]
    public void ACritTalentRaisesNormalHitsThatCanCrit(
        string className,
        int source,
        bool canCrit,
        double rate,
        double dmgRate
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var ins = new TalentIns(hero, GearFixture.talent(className, 1));
        ins.data.config.Level[0].Rate = 0.3;
        ins.addSkill();
        // Both halves are compared together, so a talent that also raised the other half would
        // fail. The two zero rows cover a pet's hit and a normal hit that cannot crit.
        Assert.Equal((rate, dmgRate), GearFixture.crit(hero, source, canCrit));
    }

    /// <summary>
    /// Chances of 1 and 0 make the result independent of the random draw: 10 + 3 = 13, or 10 left
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData(1.0, 13.0)] // the chance always holds
    [InlineData(0.0, 10.0)]
    public void AChestsHeartGrowsByTheCountWithTheTalentsChance(double rate, double heart)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var skill = talent<TalentSkillByChestHeart>(hero, 3, 0, rate, 0);
        var ps = new UnitParameters { count = 10 };
        skill.getChestEnemyHeartEvent(ps);
        Assert.Equal(heart, ps.count);
    }

    [Fact]
    public void TheBookTalentMakesTheOpeningCheckOfferItsChoice()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // All four numbers are zero, so the offer depends on the talent being started and not on
        // its level's values.
        var skill = talent<TalentSkillBySelectBook>(hero, 0, 0, 0, 0);
        var ps = new UnitParameters();
        skill.checkBattleStartTriggerBookEvent(ps);
        Assert.True(ps.result);
    }

    [Fact]
    public void LowHealthDodgeHoldsAtAndBelowTheThreshold()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // The rate is the dodge granted, 0.3, and the second rate is the share of maximum health,
        // 0.5, at or below which it holds.
        talent<TalentSkillByHardDodge>(hero, 0, 0, 0.3, 0.5);
        hero.ins!.setCurrentHealth(500, false); // exactly half
        hero.skillManager.update(0.1f);
        Assert.Equal(0, hero.getProperty("dodge")); // 0.1 s has not passed yet
        // Health is checked on a timer inside the skill's update and not when health changes. This
        // step brings the total to 0.15 s, past the 0.1 s interval, so the first check runs.
        hero.skillManager.update(0.05f);
        Assert.Equal(0.3, hero.getProperty("dodge"), 5);
        hero.ins.setCurrentHealth(600, false);
        // At 600 of 1000 the hero is above the threshold, and 0.2 s is long enough for another
        // check to take the dodge away.
        GearFixture.tick(hero, 0.2f, 0.05f);
        Assert.Equal(0, hero.getProperty("dodge"));
    }

    [Theory]
    [InlineData(-30, 50, 0)] // never turned into a heal
    [InlineData(-80, 50, -30)]
    public void DefenseTakesAFixedAmountOffEachHit(double hit, double count, double left)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        talent<TalentSkillByDefense>(hero, count, 0, 0, 0);
        // Damage is negative and the talent's count positive, so the two are added: -80 + 50 =
        // -30, while -30 + 50 stops at 0. Both fields start equal and must be cut alike.
        var ps = new UnitHurtParameters(-1) { realChange = hit, realAttack = hit };
        hero.calRealChangeFinishByTargetUnitAction!(ps);
        Assert.Equal((left, left), (ps.realChange, ps.realAttack));
    }

    [Theory]
    [InlineData(nameof(TalentSkill6), 30.0)] // count health
    [InlineData(nameof(TalentSkill20), 50.0)] // rate of the maximum health
    public void ADodgeHealsTheTalentsAmount(string className, double healed)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var ins = new TalentIns(hero, GearFixture.talent(className, 1));
        // Both fields are filled for both talents, so each result shows which one is used: a count
        // of 30 directly, or 0.05 x 1000 = 50.
        ins.data.config.Level[0].Count = 30;
        ins.data.config.Level[0].Rate = 0.05;
        ins.addSkill();
        // Health is lowered first to leave room below the maximum for the heal to show in full.
        hero.ins!.setCurrentHealth(100, false);
        hero.triggerDodgeSuccAction!(GearFixture.normalHit(hero));
        Assert.Equal(100 + healed, hero.ins.currentHealth, 3);
    }

    [Theory]
    [InlineData(nameof(TalentSkillByHeartCure), UnitCureSource.Heart, 17)]
    [InlineData(nameof(TalentSkillByHeartCure), UnitCureSource.Talent, 10)]
    [InlineData(nameof(TalentSkillByFoeCure), UnitCureSource.Foe, 17)]
    [InlineData(nameof(TalentSkillByXTJCure), UnitCureSource.XTJ, 17)]
    [InlineData(nameof(TalentSkillByCure), UnitCureSource.Heart, 10)] // the plain family matches no source
    public void CureTalentsRaiseOnlyTheirOwnSource(string className, int source, double healed)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var ins = new TalentIns(hero, GearFixture.talent(className, 1));
        ins.data.config.Level[0].Count = 7;
        ins.addSkill();
        var ps = new UnitCureParameters { source = source, count = 10 };
        // A matching source turns 10 into 10 + 7 = 17. Any other leaves the 10 untouched, as when
        // the heart talent meets a cure whose source is a talent.
        hero.cureCalRealChangeEvent!(ps);
        Assert.Equal(healed, ps.count);
    }

    [Fact]
    public void SetRowsAddTheirRatesUnderTheirOwnTags()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var skills = new List<RelicSuitPropertySkill>();
        // The level is part of the tag, so the second row runs beside the first instead of sharing
        // its tag. The attack shares sum to 0.1 + 0.15 = 0.25, and only the second row brings
        // health.
        foreach ((int level, float rate, float rate1) in new[] { (2, 0.1f, 0f), (4, 0.15f, 0.2f) })
            skills.Add(
                (RelicSuitPropertySkill)
                    hero.triggerSkillInterval(
                        nameof(RelicSuitPropertySkill),
                        "RelicSuitSkill1_" + level,
                        false,
                        new Dictionary<string, object?>
                        {
                            ["config"] = new RelicSkillConfig
                            {
                                Level = level,
                                Rate = rate,
                                Rate1 = rate1,
                            },
                        },
                        false
                    )!
            );
        // The rates are floats widened to double, and tuples compare exactly, so the sums are
        // rounded first.
        Assert.Equal(
            (0.25, 0.2),
            (
                System.Math.Round(hero.getProperty("attackRate"), 5),
                System.Math.Round(hero.getProperty("healthRate"), 5)
            )
        );
        // Stopping the second row must take back only its own shares, leaving the first row's 0.1
        // of attack.
        skills[1].stop(false);
        Assert.Equal(
            (0.1, 0.0),
            (System.Math.Round(hero.getProperty("attackRate"), 5), hero.getProperty("healthRate"))
        );
    }
}
