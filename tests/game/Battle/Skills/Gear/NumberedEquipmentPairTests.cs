/*
 * Drives equipment rows through a test hero's own callbacks, such as dodge, attack, hurt and
 * charge, and checks the strikes, heals, shields and properties that come out. Each test opens an
 * engine, takes a hero from GearFixture and equips rows through equip before it fires events or
 * moves time with GearFixture.tick. Rows whose class names end in _1 and _2 are worn by the same
 * hero, and the second changes what the first does. The lists that record strikes and heals are
 * attached before the events they have to catch.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>The numbered equipment rows that strike, shield or crit on their own, and the partner rows that tune them.</summary>
public sealed class NumberedEquipmentPairTests
{
    /// <summary>
    /// The numbers callback runs before the row is equipped, so a skill that reads its row as it
    /// starts sees the final values. The result is typed as the base EquipmentSkill; a test that
    /// needs a member of the concrete class casts it. An empty className is accepted too, as the
    /// strong charge test shows.
    /// </summary>
    private static EquipmentSkill equip(
        Hero hero,
        int id,
        string className,
        System.Action<EquipmentSkillConfig> numbers
    )
    {
        EquipmentSkillConfig row = GearFixture.withBullet(id, className);
        numbers(row);
        return GearFixture.equip<EquipmentSkill>(hero, row);
    }

    [Fact]
    public void ALuckyBladeBanksOnePlusThePartnersCopiesAndThrowsThemOneIntervalApart()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Interval 1 equals the tick length used below, so the banked copies come out one per
        // tick.
        var bank = (EquipmentSkill13500_1)equip(hero, 13500, nameof(EquipmentSkill13500_1), r =>
            (r.Rate, r.Interval) = (1f, 1f)
        );
        // The partner's Count of 2 joins the one copy the first row banks by itself, so one ZJ
        // strike banks 1 + 2 = 3.
        equip(hero, 13501, nameof(EquipmentSkill13500_2), r => r.Count = 2);
        List<int> kinds = GearFixture.strikes(hero);

        hero.triggerZJAction!(CreateBulletType.ZJ, 1f);
        hero.triggerZJAction!(CreateBulletType.ZJCopy, 1f); // a thrown copy banks nothing
        // Had the ZJCopy trigger banked as well, this would be 6, and thrown copies would keep
        // feeding the bank.
        Assert.Equal(3, bank.bankedCopies);
        var thrown = new List<int>();
        for (int second = 0; second < 5; second++)
        {
            GearFixture.tick(hero, 1f);
            // The search covers all strikes since the start, so thrown holds running totals and
            // not copies per second.
            thrown.Add(kinds.FindAll(k => k == CreateBulletType.ZJCopy).Count);
        }
        // One copy leaves in each of the first three seconds; the two idle seconds after them show
        // that an empty bank throws nothing.
        Assert.Equal(new[] { 1, 2, 3, 3, 3 }, thrown);
        Assert.Equal(0, bank.bankedCopies);
    }

    // The strike chance is the row's rate plus the partner's, never below nothing.
    [Theory]
    [InlineData(nameof(EquipmentSkill23500_1), nameof(EquipmentSkill23500_2), 0f, 1f, 1)]
    [InlineData(nameof(EquipmentSkill23500_1), nameof(EquipmentSkill23500_2), 1f, -1f, 0)]
    [InlineData(nameof(EquipmentSkill23500_1), "", 1f, 0f, 1)]
    [InlineData(nameof(EquipmentSkill33500_1), nameof(EquipmentSkill33500_2), 0f, 1f, 2)]
    [InlineData(nameof(EquipmentSkill33500_1), nameof(EquipmentSkill33500_2), 1f, -2f, 0)]
    [InlineData(nameof(EquipmentSkill33500_1), "", 1f, 0f, 2)]
    public void AStrikeComesByTheRateAndThePartnersRate(
        string className,
        string partner,
        float rate,
        float partnerRate,
        int struck
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        (Hero foe, HeroTestHost _) = GearFixture.hero();
        // The ids stay 500 and 501 in each case, so the behaviour under test comes from the class
        // name.
        equip(hero, 500, className, r => r.Rate = rate);
        // An empty partner name means that no second row is worn, which shows the first row
        // working on its own rate.
        if (partner.Length > 0)
            equip(hero, 501, partner, r => r.Rate = partnerRate);
        List<int> kinds = GearFixture.strikes(hero);

        // Two attacks on a living foe, then a normal hit that kills it and one that does not.
        hero.triggerAttack(foe, 1, UnitHurtSource.Normal, 0);
        hero.triggerAttack(foe, 1, UnitHurtSource.Normal, 0);
        UnitHurtParameters living = GearFixture.normalHit(hero);
        living.targetUnit = foe;
        hero.hurtFinalStopEvent!(living);
        // Clearing enable is what makes the foe count as killed here; no health is changed. The
        // living hit was sent before this, so the two hits differ in that flag alone.
        foe.enable = false;
        UnitHurtParameters killing = GearFixture.normalHit(hero);
        killing.targetUnit = foe;
        hero.hurtFinalStopEvent!(killing);
        // The foe is still disabled, so this hit differs from the killing one only in its source.
        UnitHurtParameters byPet = GearFixture.normalHit(hero, UnitHurtSource.Pet);
        byPet.targetUnit = foe;
        hero.hurtFinalStopEvent!(byPet);

        // The rates add up to 1, 0 or -1, so no case hangs on a random roll. At 1 the same events
        // give one strike for the 23500 row and two for the 33500 row; at 0 or below they give
        // none.
        Assert.Equal(struck, kinds.FindAll(k => k == CreateBulletType.JQ).Count);
    }

    [Fact]
    public void EveryCountthDodgeStrikesAtTheHero()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        equip(hero, 63500, nameof(EquipmentSkill63500_1), r => r.Count = 3);
        List<int> kinds = GearFixture.strikes(hero);
        for (int i = 0; i < 7; i++)
            hero.triggerDodgeSuccAction!(GearFixture.normalHit(hero));
        // With Count 3, the third and the sixth of the seven dodges strike, and the seventh only
        // begins the next round.
        Assert.Equal(new[] { CreateBulletType.JQ, CreateBulletType.JQ }, kinds);
    }

    // Shield for 2 s, rest 3 s; the partner heals a tenth at most once a second, twice in all.
    [Fact]
    public void AHitRaisesTheShieldThenItRestsAndThePartnerHealsUpToItsCount()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        EquipmentSkill shield = equip(hero, 52500, nameof(EquipmentSkill52500_1), r =>
            (r.Time, r.Interval) = (2f, 3f)
        );
        equip(hero, 52501, nameof(EquipmentSkill52500_2), r =>
            (r.Rate, r.Count, r.Interval) = (0.1f, 2, 1f)
        );
        var raised = new List<float>();
        hero.triggerJZZAction += t => raised.Add(t);
        var heals = new List<double>();
        hero.cureCalRealChangeEvent += ps => heals.Add(System.Math.Round(ps.count, 3));
        // Low health leaves room for the heals, so their full amount can be seen.
        hero.ins!.setCurrentHealth(100, false);

        // The hit lands first and time passes after it, so each hit's moment is the sum of the
        // waits before it: 1, then 1 + 4.5 = 5.5, then 5.5 + 6 = 11.5.
        void hit(float thenWait)
        {
            // Only the shield skill is called by hand. The partner's heal has to follow from what
            // this call sets off.
            shield.afterHurtEvent(GearFixture.normalHit(hero));
            GearFixture.tick(hero, thenWait);
        }
        hit(1f); // 0 s: shield and a heal
        hit(4.5f); // 1 s: still shielded, nothing
        hit(6f); // 5.5 s: ready again, and so is the partner
        hit(1f); // 11.5 s: the partner has spent its two heals
        // The raise at 0 s lasts until 2 s and rests until 5 s, so the hit at 1 s is dropped and
        // the one at 5.5 s counts. That second raise has rested by 10.5 s, before the last hit.
        // Each entry is the row's Time.
        Assert.Equal(new[] { 2f, 2f, 2f }, raised);
        // A tenth of 1000 max health is 100. By the third raise the partner's one-second gap is
        // long over, so it is the Count of 2 that stops a third heal.
        Assert.Equal(new[] { 100.0, 100 }, heals);
    }

    [Fact]
    public void TheHealsSpentBeforeAContinuedBattleStaySpent()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Both rows' numbers are kept as delegates so that the second start uses just the same
        // values as the first.
        System.Action<EquipmentSkillConfig> shieldRow = r => (r.Time, r.Interval) = (1f, 1f);
        System.Action<EquipmentSkillConfig> healRow = r =>
            (r.Rate, r.Count, r.Interval) = (0.1f, 1, 1f);
        EquipmentSkill shield = equip(hero, 52500, nameof(EquipmentSkill52500_1), shieldRow);
        EquipmentSkill heal = equip(hero, 52501, nameof(EquipmentSkill52500_2), healRow);
        var heals = new List<double>();
        hero.cureCalRealChangeEvent += ps => heals.Add(ps.count);
        hero.ins!.setCurrentHealth(100, false);
        shield.afterHurtEvent(GearFixture.normalHit(hero));
        Assert.Single(heals);

        // The app closes; both rows start afresh and the record is applied.
        hero.removeSkillBySkill(shield);
        hero.removeSkillBySkill(heal);
        shield = equip(hero, 52500, nameof(EquipmentSkill52500_1), shieldRow);
        equip(hero, 52501, nameof(EquipmentSkill52500_2), healRow);
        // Fired only after both rows are back on the hero, since a skill has to be there to take
        // up the record. A spent count held only in the removed skills would be lost and a second
        // heal would follow.
        hero.reloadByRecordSuccAction!();
        shield.afterHurtEvent(GearFixture.normalHit(hero));
        Assert.Single(heals); // its one heal of the battle was spent before
    }

    [Fact]
    public void AChargeGivesNormalHitsHarderCritsForItsTimeRenewedWhileStillCharging()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // startCharge comes first because the lines below use chargeObject without a null check.
        hero.startCharge();
        EquipmentSkill skill = equip(hero, 62500, nameof(EquipmentSkill62500), r =>
            (r.Time, r.Rate) = (1f, 0.5f)
        );
        // Builds a new hit on each call, so a bonus from one reading cannot add to the next. A hit
        // whose critData was left null reads as 0, the same as no bonus.
        double crit(int source = UnitHurtSource.Normal)
        {
            UnitHurtParameters ps = GearFixture.normalHit(hero, source);
            skill.beforeTriggerCriticalAction(ps);
            return ps.critData?.dmgRate ?? 0;
        }

        // Wearing the row gives nothing until a charge begins.
        Assert.Equal(0, crit());
        hero.chargeObject!.beginChargeAction!(hero.chargeObject);
        Assert.Equal((0.5, 0.0), (crit(), crit(UnitHurtSource.Pet)));
        GearFixture.tick(hero, 1.1f); // not in its charging stay: the time runs out
        Assert.Equal(0, crit());
    }

    [Fact]
    public void TheStrongChargeRowSwitchesTheChargeKindForItsLifeAndSetsTheShootingTime()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        hero.startCharge();
        // With an empty class name the id 12500 has to settle the class, which the type check
        // below confirms.
        EquipmentSkill skill = equip(hero, 12500, "", r =>
            (r.Count, r.Count1, r.Mul, r.Mul1) = (1, 2, -0.2f, -0.4f)
        );
        Assert.IsType<EquipmentSkill12500>(skill);
        HeroChargeObject charge = hero.chargeObject!;
        Assert.Equal(1, charge.type);
        charge.chargeLayer = 2;
        // Layer 2 matches Count1 and gives Mul1 alone. If the steps added up, this would be -0.2 -
        // 0.4 = -0.6.
        Assert.Equal(-0.4, hero.getProperty("gjAnimeTime"), 5);
        skill.stop(false);
        // The charge layer is still 2 here, so both values fall back because the skill stopped and
        // not because the charge changed.
        Assert.Equal((0, 0.0), (charge.type, hero.getProperty("gjAnimeTime")));
    }

    [Fact]
    public void InsideAFoesWarningAreaNormalHitsDoMoreDamage()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        (Hero foe, HeroTestHost _) = GearFixture.hero();
        equip(hero, 61500, nameof(EquipmentSkill61500), r => r.Rate = 0.3f);
        host.battle.startWarningArea();
        var seen = new List<double>();
        // A reading before any area exists rules out a bonus that is simply always on.
        GearFixture.tick(hero, 0.3f);
        seen.Add(hero.getProperty("normalDamageRate"));
        var area = host.battle.addWarningArea(
            foe,
            Zenthra.Battle.Core.Units.UnitRangeType.circle,
            10f,
            0,
            Vector2.Zero,
            UnitGroup.Foe,
            1f
        );
        // Time passes after each change of areas and before each reading, so the skill gets an
        // update in which to notice it.
        GearFixture.tick(hero, 0.3f);
        seen.Add(System.Math.Round(hero.getProperty("normalDamageRate"), 5));
        host.battle.removeWarningArea(area);
        GearFixture.tick(hero, 0.3f);
        seen.Add(hero.getProperty("normalDamageRate"));
        Assert.Equal(new[] { 0, 0.3, 0 }, seen);
    }

    [Fact]
    public void EveryCountthNormalHitPutsTheRowsElementsOnItsTargetAndSignsGoAsCopies()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var bullets = new BulletConfigRoot();
        bullets.Element[3] = new ElementConfig
        {
            Id = 3,
            Type = "qtsign",
            TriggerCount = 1,
        };
        bullets.Element[4] = new ElementConfig { Id = 4, Type = "dot" };
        EquipmentSkillConfig row = GearFixture.row(41500, "");
        row.Count = 2;
        row.ElementId.Add(3);
        row.ElementId.Add(4);
        // The element ids and the table entries have to be in place before reload, which is given
        // the table to link them.
        row.reload(bullets);
        GearFixture.equip<EquipmentSkill41500>(hero, row);
        var applied = new List<ElementParameters>();
        hero.triggerElementAction += applied.Add;

        for (int i = 0; i < 5; i++)
        {
            // Ten hits are sent in all. Were the pet hits counted, Count 2 would be reached five
            // times and give ten elements instead of four.
            hero.hurtFinalStopEvent!(GearFixture.normalHit(hero));
            hero.hurtFinalStopEvent!(GearFixture.normalHit(hero, UnitHurtSource.Pet)); // not counted
        }

        Assert.Equal(4, applied.Count); // at the second and fourth normal hits, both elements
        // The elements carry Weapon as their sole source, not the Normal source of the hit that
        // set them off.
        Assert.All(applied, p => Assert.Equal(new[] { UnitHurtSource.Weapon }, p.hurtSource!));
        Assert.Equal("qtsign", applied[0].con!.Type);
        // Elements go out in the order of ElementId, so index 0 is id 3 and index 1 is id 4. The
        // sign is a copy, so changing it leaves the table alone; the dot is the table's own
        // object, so changing it would alter the table.
        Assert.NotSame(bullets.Element[3], applied[0].con);
        Assert.Same(bullets.Element[4], applied[1].con);
    }
}
