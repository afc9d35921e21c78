/*
 * Runs rune rows on a test hero and checks the properties, heals, bags, swords and daggers they
 * bring. A row gets its class name and numbers, is linked to its rune by reload, and is then
 * started with GearFixture.startRune; start does all of this, while row only builds one that needs
 * a bullet and a bag. Rows started on the same RuneIns belong together, which is how a tuning row
 * reaches its effect row. Battle events are fired by hand, and time moves through GearFixture.tick
 * or skillManager.update.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Game.Tests.Systems.Runes;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>The runes' own effect rows and the higher-quality rows that tune them, worked through by hand.</summary>
public sealed class NumberedRuneSkillTests
{
    /// <summary>
    /// The class name comes from T, so asking for the base RuneSkill gives a row that names the
    /// base class. The table links are null, so this suits only rows that point to no bullets or
    /// bags; those are built by row. Ids are passed in to keep rows on one hero apart.
    /// </summary>
    private static T start<T>(Hero hero, RuneIns on, System.Action<RuneSkillConfig> numbers, int id)
        where T : RuneSkill
    {
        var row = new RuneSkillConfig { Id = id, ClassName = typeof(T).Name };
        numbers(row);
        // Runs after the numbers callback, so that reload sees the finished row.
        row.reload(on.config, new HeroTableLinks(null, null, null));
        return GearFixture.startRune<T>(hero, on, row);
    }

    // Each tuning row adds its own number to the one field of the effect row it belongs to; the effect row's
    // callback writes 0.1 to every field first.
    [Theory]
    [InlineData(nameof(RuneSkill10002_7), "cureRate", 0.3)]
    [InlineData(nameof(RuneSkill10003_7), "critMul", 0.6)] // reads mul
    [InlineData(nameof(RuneSkill10004_7), "attackRate", 0.3)]
    [InlineData(nameof(RuneSkill10004_7), "limitAttackRate", 0.4)] // reads rate1
    [InlineData(nameof(RuneSkill20005_7), "rate", 0.3)]
    [InlineData(nameof(RuneSkill10002_7), "critMul", 0.1)] // leaves the other fields alone
    public void ATuningRowRaisesOnlyItsOwnFieldOfItsRune(
        string className,
        string field,
        double expected
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        RuneIns on = GearFixture.runeIns(11);
        // A plain RuneSkill with no numbers of its own, there to run the callback chain that the
        // tuning rows join.
        RuneSkill effect = start<RuneSkill>(hero, on, _ => { }, 1);
        // Rate, Rate1 and Mul all differ, so a tuning row that reads the wrong one is caught: 0.1
        // + 0.2 = 0.3, 0.1 + 0.3 = 0.4 and 0.1 + 0.5 = 0.6.
        var row = new RuneSkillConfig
        {
            Id = 2,
            ClassName = className,
            Rate = 0.2f,
            Rate1 = 0.3f,
            Mul = 0.5f,
        };
        row.reload(on.config, new HeroTableLinks(null, null, null));
        GearFixture.startRune<RuneSkill>(hero, on, row);
        // This instance is made with the same 11, so rows must be matched by rune instance and not
        // by that number. A leak would lift cureRate by 5.
        start<RuneSkill10002_7>(hero, GearFixture.runeIns(11), r => r.Rate = 5f, 3); // another rune's row adds nothing

        RuneBeforeTriggerParameters chain = effect.runeBeforeTrigger(p =>
            (p.cureRate, p.critMul, p.attackRate, p.limitAttackRate, p.rate) = (
                0.1f,
                0.1f,
                0.1f,
                0.1f,
                0.1f
            )
        );
        // Any name other than the four listed reads rate, so a further field needs its own arm
        // here.
        float value = field switch
        {
            "cureRate" => chain.cureRate,
            "critMul" => chain.critMul,
            "attackRate" => chain.attackRate,
            "limitAttackRate" => chain.limitAttackRate,
            _ => chain.rate,
        };
        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void EveryReviveOfTheBattleRaisesTheAttackAndTheStopTakesItBack()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        RuneSkill skill = start<RuneSkill10001_7>(
            hero,
            GearFixture.runeIns(11),
            r => r.Rate = 0.15f,
            1
        );
        host.battle.triggerReviveSuccAction!();
        host.battle.triggerReviveSuccAction!();
        // Two revives show that the gains add up, 2 x 0.15 = 0.3. The stop below then has to take
        // back the whole sum and not just the last gain.
        Assert.Equal(0.3, hero.getProperty("attackRate"), 5);
        skill.stop(false);
        Assert.Equal(0, hero.getProperty("attackRate"));
    }

    [Fact]
    public void ADodgeHealsTheTunedShareAsARuneHeal()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        RuneIns on = GearFixture.runeIns(11);
        start<RuneSkill10002_4>(hero, on, r => r.Rate = 0.05f, 1);
        // Started on the same rune instance as the effect row, so its 0.05 joins that row's 0.05
        // and makes the tenth that is healed.
        start<RuneSkill10002_7>(hero, on, r => r.Rate = 0.05f, 2);
        var heals = new List<(double, int)>();
        // The source is kept beside the amount because the heal must also be marked as a rune's.
        // Rounding hides float error in the share.
        hero.cureCalRealChangeEvent += ps => heals.Add((System.Math.Round(ps.count, 3), ps.source));
        hero.ins!.setCurrentHealth(100, false);
        hero.triggerDodgeSuccAction!(GearFixture.normalHit(hero));
        Assert.Equal(new[] { (100.0, UnitCureSource.Rune) }, heals); // a tenth of 1000
    }

    [Fact]
    public void EveryCountNormalCritsHardenTheCritsForTheDurationOnly()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        start<RuneSkill10003_4>(
            hero,
            GearFixture.runeIns(11),
            r => (r.Count, r.Duration, r.Mul) = (2, 1f, 0.4f),
            1
        );
        // Makes a new critical hit on each call, so crit data written to one hit cannot show up in
        // another.
        UnitHurtParameters crit(int source = UnitHurtSource.Normal)
        {
            var ps = new UnitHurtParameters(UnitHurtType.Normal) { sourceUnit = hero };
            ps.addHurtSource(source);
            ps.addHurtType(UnitHurtType.Critical);
            return ps;
        }
        // Sends a normal crit through the before action alone. The count moves on the after
        // action, so a reading does not bring the next bonus closer.
        double bonus()
        {
            UnitHurtParameters ps = crit();
            hero.beforeTriggerCriticalAction!(ps);
            return System.Math.Round(ps.critData?.dmgRate ?? 0, 5);
        }

        hero.afterTriggerCriticalAction!(crit());
        hero.afterTriggerCriticalAction!(crit(UnitHurtSource.Pet)); // not a normal hit: not counted
        // Had the pet's crit counted, Count 2 would be reached by now and this would be 0.4.
        Assert.Equal(0, bonus());
        hero.afterTriggerCriticalAction!(crit());
        Assert.Equal(0.4, bonus());
        // Just past the Duration of 1 s, so the bonus has run out.
        GearFixture.tick(hero, 1.1f);
        Assert.Equal(0, bonus());
    }

    [Fact]
    public void SwordDamageStacksThroughEachWaveUpToItsCapAndDropsAtItsEnd()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        // Each interval of 1 s adds Rate, and Rate1 is the cap on the sum.
        start<RuneSkill20007_4>(
            hero,
            GearFixture.runeIns(11),
            r => (r.Interval, r.Rate, r.Rate1) = (1f, 0.1f, 0.25f),
            1
        );
        var seen = new List<double>();
        void note() => seen.Add(System.Math.Round(hero.getProperty("dfDamageRate"), 5));
        host.battle.waveStayEvent!();
        note(); // one stack at the wave's stay
        // A single short update, far less than the interval, so a second stack here cannot come
        // from a full second having passed.
        hero.skillManager.update(0.1f);
        note(); // the full timer adds the second at once
        GearFixture.tick(hero, 1f);
        note(); // capped
        host.battle.waveOverEvent!();
        note();
        // The third stack would make 0.3 and is cut to the cap of 0.25. The last reading is 0
        // because the end of the wave clears the stacks, without waiting for the next one.
        Assert.Equal(new[] { 0.1, 0.2, 0.25, 0 }, seen);
    }

    [Fact]
    public void ABagIsEnlargedWhenTheRollIsWithinTheTunedChanceAndTheBagDamageIsWrittenOnce()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Rate 1 makes the roll certain, Rate1 is what each enlargement adds to the scale, and
        // Rate2 is the bag damage.
        RuneSkill skill = start<RuneSkill20004_4>(
            hero,
            GearFixture.runeIns(11),
            r => (r.Rate, r.Rate1, r.Rate2) = (1f, 0.5f, 0.3f),
            1
        );
        // Starting the skill does not write the bag damage yet; it appears with the first update,
        // which is why one is run before the next reading.
        Assert.Equal(0, hero.getProperty("tipsBagDamageRate"));
        hero.skillManager.update(0.1f);
        Assert.Equal(0.3, hero.getProperty("tipsBagDamageRate"), 5);
        var bag = new TipsBagParameters(new TipsBagConfig { Id = 1 });
        float before = bag.scale;
        hero.beforeAddTipsBagAction!(bag);
        hero.beforeAddTipsBagAction!(bag);
        // The bag is passed through twice and grows each time: 2 x 0.5 = 1 on top of its starting
        // scale.
        Assert.Equal(before + 1f, bag.scale, 5);
        skill.stop(false);
        Assert.Equal(0, hero.getProperty("tipsBagDamageRate"));
    }

    /// <summary>
    /// Builds a row for the classes that hand things out. Bullet 1 and bag 1 exist both as ids on
    /// the row and as entries in the table given to reload, so either can be found. It does not
    /// start the row; the caller does that with the rune it passed as on.
    /// </summary>
    private static RuneSkillConfig row(RuneIns on, string className, int count, float interval)
    {
        var bullets = new BulletConfigRoot
        {
            Config = { [1] = new BulletConfig { Id = 1 } },
            TipsBag = { [1] = new TipsBagConfig { Id = 1 } },
        };
        var row = new RuneSkillConfig
        {
            Id = 1,
            ClassName = className,
            Count = count,
            Interval = interval,
        };
        // The ids are added before reload, which links them to the table.
        row.BulletId.Add(1);
        row.TipsBagId.Add(1);
        row.reload(on.config, new HeroTableLinks(null, bullets, null));
        return row;
    }

    /// <summary>
    /// Notes each hand-out as text, in the order of the calls. Bags are heard through an added
    /// handler, while the sword and dagger actions are assigned and so replace whatever handler was
    /// there. Call it before the event or tick under test, or the early hand-outs are missed.
    /// </summary>
    private static List<string> handOuts(Hero hero)
    {
        var seen = new List<string>();
        hero.addTipsBagAction += ps => seen.Add("bag " + ps.attackRate);
        hero.addJZListAction = (tally, _, _) =>
        {
            // One entry for each tally value, so three swords of one kind are a single "swords 3",
            // while three bags are three entries.
            foreach (int n in tally.Values)
                seen.Add("swords " + n);
            // The action has to return a list; an empty one reports that no swords were made.
            return [];
        };
        hero.addDFObjectAction = (_, n, _) => seen.Add("daggers " + n);
        return seen;
    }

    // Each wave's stay brings the row's count, raised by the rune's count rows; a row without pets summons none.
    [Theory]
    [InlineData(nameof(RuneSkill30003_4), new[] { "bag 0", "bag 0", "bag 0" })]
    [InlineData(nameof(RuneSkill30006_4), new[] { "swords 3" })]
    [InlineData(nameof(RuneSkill30002_4), new string[0])]
    public void AWaveStayBringsTheTunedCount(string className, string[] expected)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        RuneIns on = GearFixture.runeIns(11);
        RuneSkillConfig effect = row(on, className, 2, 5f);
        GearFixture.startRune<RuneSkill>(hero, on, effect);
        // On the same rune, this Count of 1 lifts the effect row's 2 to 3, which gives three
        // single bags or one tally of three swords.
        start<RuneSkillByBeforeTriggerEffectWithCount>(hero, on, r => r.Count = 1, 2);
        List<string> seen = handOuts(hero);
        GearFixture.tick(hero, 1f);
        Assert.Empty(seen); // nothing between waves
        host.battle.waveStayEvent!();
        Assert.Equal(expected, seen);
    }

    // Every interval of battle, the first at the first update: a bag with no extra damage, or the row's daggers at
    // the interval a shorter-interval row of the rune brings it down to.
    [Theory]
    [InlineData(nameof(RuneSkill30004_4), 1f, "bag 0")]
    [InlineData(nameof(RuneSkill30007_4), 2f, "daggers 2")]
    public void AnIntervalRowHandsOutAtTheFirstUpdateAndThenEveryInterval(
        string className,
        float interval,
        string each
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        RuneIns on = GearFixture.runeIns(11);
        RuneSkillConfig effect = row(on, className, 2, interval);
        GearFixture.startRune<RuneSkill>(hero, on, effect);
        // Brings the dagger row's interval from 2 s down to 1 s. The bag row is already at 1 s, so
        // there it changes nothing.
        start<RuneSkillByBeforeTriggerEffectWithMinInterval>(hero, on, r => r.Interval = 1f, 2);
        List<string> seen = handOuts(hero);
        // Steps of 0.25 s put the first update at 0.25 s, and 2.5 s ends before a fourth hand-out
        // at 3.25 s. With its own interval of 2 s the dagger row would manage only two, at 0.25 s
        // and 2.25 s.
        GearFixture.tick(hero, 2.5f, 0.25f);
        Assert.Equal(new[] { each, each, each }, seen); // at 0.25 s, 1.25 s and 2.25 s
    }

    // The property rows of a rune with count 3, rate 0.25 and rate1 0.75, on a hero of base health 1000.
    [Theory]
    [InlineData(nameof(RuneSkillByAttack), "attack", 3.0)]
    [InlineData(nameof(RuneSkillByAttackRate), "attackRate", 0.25)]
    [InlineData(nameof(RuneSkillByHealth), "health", 3.0)]
    [InlineData(nameof(RuneSkillByHealthRate), "healthRate", 0.25)]
    [InlineData(nameof(RuneSkillByOriginHealth), "health", 250.0)]
    [InlineData(nameof(RuneSkillByNormalDamageRate), "normalDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByTipsBagIntervalRate), "tipsBagIntervalRate", 0.25)]
    [InlineData(nameof(RuneSkillByTipsBagCount), "tipsBagCount", 3.0)]
    [InlineData(nameof(RuneSkillByTipsBagDamageRate), "tipsBagDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByTipsBagRange), "tipsBagRange", 3.0)] // the row's count
    [InlineData(nameof(RuneSkillByJzDmageRate), "jzDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByDfDmageRate), "dfDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByFwDfDmageRate), "fwdfDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByDodge), "dodge", 0.25)]
    [InlineData(nameof(RuneSkillByQbDmageRate), "qbDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByCjQbDmageRate), "cjqbDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByZxqbDmageRate), "zxqbDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByBxqbDmageRate), "bxqbDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByDotAndFreezeDamageRate), "dotDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByDotAndFreezeDamageRate), "freezeDamageRate", 0.75)] // the second, from rate1
    [InlineData(nameof(RuneSkillByElecAndFreezeDamageRate), "elecDamageRate", 0.25)]
    [InlineData(nameof(RuneSkillByElecAndFreezeDamageRate), "freezeDamageRate", 0.75)]
    public void APropertyRowHoldsItsValueWhileItRuns(
        string className,
        string property,
        double value
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // The origin health row takes its share from this value: 0.25 x 1000 = 250.
        hero.ins!.originMaxHealth = 1000;
        // The four numbers all differ, so a class that reads the wrong field gives a wrong value
        // and not a lucky match.
        var row = new RuneSkillConfig
        {
            Id = 1,
            ClassName = className,
            Count = 3,
            Rate = 0.25f,
            Rate1 = 0.75f,
            Mul = 0.5f,
        };
        RuneIns on = GearFixture.runeIns(11);
        row.reload(on.config, new HeroTableLinks(null, null, null));
        var skill = GearFixture.startRune<RuneSkill>(hero, on, row);
        Assert.Equal(value, hero.getProperty(property), 5);
        skill.stop(false);
        // Compared with no tolerance, so the skill has to take back just what it added. No other
        // row is started on this hero, so nothing else should hold the property up.
        Assert.Equal(0, hero.getProperty(property));
    }
}
