/*
 * Starts tip bags on a test hero, moves time by updating the hero's skills, and checks what each
 * bag does and when it ends, which normalOver reports. The bags differ in what lets time pass: the
 * guard counts only during the battle's flow, the crit damage bag counts in any status, and the
 * bullet bag holds until there is a foe. Effects are read from hero properties, from a hit's crit
 * data, or from the hero's actions.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.TipsBag;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

public sealed class TipsBagSkillTests
{
    /// <summary>
    /// The row decides which class is started, through its className, and reaches the skill under
    /// the key "ps". A row without a ClassName gets its class from its id, so id 6 starts
    /// TipsBagSkill6 and the callers' casts hold.
    /// </summary>
    private static SkillInterval pick(Hero hero, string tag, TipsBagConfig row) =>
        hero.triggerSkillInterval(
            row.className,
            tag,
            false,
            new Dictionary<string, object?> { ["ps"] = new TipsBagParameters(row) },
            false
        )!;

    /// <summary>
    /// The rate is the crit chance floor, the second rate the dodge, and the multiplier the crit
    /// damage added.
    /// </summary>
    private static TipsBagConfig guard(float duration) =>
        new()
        {
            Id = 6,
            Duration = duration,
            Rate = 0.5f,
            Rate1 = 0.2f,
            Mul = 1f,
        };

    [Fact]
    public void TwoGuardStatesRunSideBySideAndCountOnlyBattleProgress()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        var first = (TipsBagSkill6)pick(hero, "TipsBagSkill6_0", guard(1f));
        // A tag of its own keeps this state apart from the first, so their dodge adds up: 0.2 +
        // 0.2 = 0.4.
        var second = (TipsBagSkill6)pick(hero, "TipsBagSkill6_1", guard(2f));
        Assert.Equal(0.4, hero.getProperty("dodge"), 5);

        host.battle.battleStatus = BattleStatus.Prepare; // outside the battle's flow no time passes
        GearFixture.tick(hero, 3f);
        Assert.Equal(0.4, hero.getProperty("dodge"), 5);
        host.battle.battleStatus = BattleStatus.WaveStay;
        // 1.5 s lies between the two durations, so only the first ends. Had the 3 s of preparation
        // counted, both would be over.
        GearFixture.tick(hero, 1.5f);
        Assert.True(first.normalOver);
        Assert.False(second.normalOver);
        Assert.Equal(0.2, hero.getProperty("dodge"), 5);
    }

    [Theory]
    [InlineData(0.1, 0.5)] // raised to the floor
    [InlineData(0.8, 0.8)] // a higher chance stays
    public void TheGuardRaisesTheCritChanceToAFloorAndAddsCritDamage(double before, double after)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        pick(hero, "TipsBagSkill6_0", guard(5f));
        // A pet's hit shows that the guard is not limited to the hero's normal hits.
        UnitHurtParameters hit = GearFixture.normalHit(hero, UnitHurtSource.Pet);
        hit.addCrit(before, 0.5);
        hero.beforeTriggerCriticalOverAction!(hit);
        // The crit damage is 0.5 + 1 = 1.5 in both cases, as only the chance is treated as a
        // floor.
        Assert.Equal((after, 1.5), (hit.critData!.rate, hit.critData.dmgRate));
    }

    [Fact]
    public void TheCritDamageBagCountsItsTimeWhateverTheBattleDoes()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        // This is the status in which the guard's time stands still, yet this bag must still run
        // out.
        host.battle.battleStatus = BattleStatus.Prepare;
        var row = new TipsBagConfig
        {
            Id = 9,
            Duration = 1f,
            Mul = 0.5f,
        };
        var bag = (TipsBagSkill9)pick(hero, "TipsBagSkill9_0", row);
        hero.skillManager.update(0.1f); // the trigger
        UnitHurtParameters hit = GearFixture.normalHit(hero);
        hero.beforeTriggerCriticalAction!(hit);
        Assert.Equal(0.5, hit.critData!.dmgRate, 5);
        UnitHurtParameters petHit = GearFixture.normalHit(hero, UnitHurtSource.Pet);
        hero.beforeTriggerCriticalAction!(petHit);
        // The bag acts on normal hits only, so a pet's hit does not even get crit data.
        Assert.Null(petHit.critData);
        GearFixture.tick(hero, 1f);
        Assert.True(bag.normalOver);
    }

    [Fact]
    public void TheBulletBagWaitsForAFoeWithoutEnd()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var row = new TipsBagConfig { Id = 1 };
        var bag = (TipsBagSkill1)pick(hero, "TipsBagSkill1_0", row);
        int bullets = 0;
        hero.beforeCreateBulletAction += (_, _) => bullets++;
        GearFixture.tick(hero, 30f, 1f);
        Assert.Equal((0, false), (bullets, bag.normalOver));
        // After 30 s without a foe the bag has neither fired nor expired, and it is still in its
        // waiting state.
        Assert.Equal(TipsBagEffectStatus.Stay, bag.effectStatus);
    }

    // Each effect bag hands its row's numbers to the hero once, after its flash, and is done.
    [Theory]
    [InlineData("TipsBagSkill4", "shield 3")]
    [InlineData("TipsBagSkill5", "daggers 4")]
    [InlineData("TipsBagSkill10", "volley 4")]
    public void AnEffectBagHandsItsNumbersToTheHeroOnce(string className, string expected)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var seen = new List<string>();
        // The shield receives the row's duration, 3, while daggers and volley receive its count,
        // 4.
        hero.triggerJZZAction += t => seen.Add("shield " + t);
        hero.addDFObjectAction = (_, n, _) => seen.Add("daggers " + n);
        hero.addTJQBAction = ps => seen.Add("volley " + ps.count);
        var row = new TipsBagConfig
        {
            Id = 4,
            ClassName = className,
            Duration = 3,
            Count = 4,
            AttackRate = 1,
            BulletId = 1,
        };
        var bullets = new BulletConfigRoot();
        bullets.Config[1] = new BulletConfig { Id = 1 };
        // The row resolves its bullet id against this table, so it is reloaded before the bag
        // starts.
        row.reload(bullets);
        var bag = (TipsBagEffectSkill)pick(hero, className + "_0", row);
        GearFixture.tick(hero, 2f);
        // Two seconds outlast the flash, and comparing the whole list also catches a second
        // handover.
        Assert.Equal(new[] { expected }, seen);
        Assert.True(bag.normalOver);
    }
}
