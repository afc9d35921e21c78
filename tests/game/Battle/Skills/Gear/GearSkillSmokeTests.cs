/*
 * Runs each gear skill class found for five families through the same short battle and checks that
 * it leaves no hooks behind. The theories get class names from SkillClasses.of, build the row and
 * parameters their family expects, and pass a start function to fightAndStop, for some by way of
 * startFightStop. That method counts the hooks, starts the skill, calls fight, raises the revive,
 * wave and reload hooks, removes the skill and counts again. The order matters: the first count
 * must come after the charge starts and before the skill does.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Battle.Heroes.Skills.Gear.Relics;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Battle.Heroes.Skills.Gear.Talents;
using Zenthra.Battle.Heroes.Skills.Gear.TipsBag;
using Zenthra.Battle.Rules;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Talents;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>Every gear and bag skill class, started by name on a fighting hero, stopped, and nothing left hooked.</summary>
public sealed class GearSkillSmokeTests
{
    public static TheoryData<string> EquipmentClasses =>
        new(SkillClasses.of(typeof(EquipmentSkill)));

    public static TheoryData<string> TipsBagClasses => new(SkillClasses.of(typeof(TipsBagSkill)));

    public static TheoryData<string> RuneClasses => new(SkillClasses.of(typeof(RuneSkill)));

    public static TheoryData<string> RelicClasses => new(SkillClasses.of(typeof(RelicSkillBase)));

    public static TheoryData<string> TalentClasses => new(SkillClasses.of(typeof(TalentSkill)));

    /// <summary>
    /// The theories run whatever SkillClasses.of returns, so a class missing from it would drop its
    /// case without a failure. These counts catch that, and must be changed when a class is added
    /// or removed.
    /// </summary>
    [Fact]
    public void EveryFamilyHasItsWholeSetOfClasses() =>
        Assert.Equal(
            (63, 9, 77, 48, 32),
            (
                EquipmentClasses.Count,
                TipsBagClasses.Count,
                RuneClasses.Count,
                RelicClasses.Count,
                TalentClasses.Count
            )
        );

    /// <summary>
    /// Each call builds new objects, so no case can change the rows of another. The keys 3 and 4
    /// match the element ids the equipment theory adds to its row.
    /// </summary>
    private static BulletConfigRoot table()
    {
        var root = new BulletConfigRoot();
        root.Config[1] = new BulletConfig { Id = 1, AttackRate = 1 };
        root.Element[3] = new ElementConfig
        {
            Id = 3,
            Type = "qtsign",
            TriggerCount = 1,
        };
        root.Element[4] = new ElementConfig { Id = 4, Type = "dot" };
        return root;
    }

    /// <summary>Hits both ways, crits, dodges, signs, a charge and its layers, waves and a second of battle.</summary>
    private static void fight(Hero hero, HeroTestHost host, Hero other)
    {
        // The rounds differ on purpose: the sign total goes 0, 4, 8 and the charge layer 0, 1, 2,
        // so skills with thresholds meet values on several levels.
        for (int round = 0; round < 3; round++)
        {
            var dealt = new UnitHurtParameters(-1)
            {
                sourceUnit = hero,
                targetUnit = other,
                change = -10,
            };
            dealt.addHurtSource(UnitHurtSource.Normal);
            dealt.hurt();
            var taken = new UnitHurtParameters(-1)
            {
                sourceUnit = other,
                targetUnit = hero,
                change = -10,
            };
            taken.hurt();
            // A hook is null while nothing listens to it, and most skills use only some of them,
            // hence the null checks on the hooks raised here.
            hero.triggerDodgeSuccAction?.Invoke(taken);
            hero.changeQtsignCountAction?.Invoke(round * 4);
            hero.triggerAttack(other, 1, UnitHurtSource.Normal, 0);
            host.battle.waveStayEvent?.Invoke();
            // The charge begins before its layer is set and ends after the tick, so the second of
            // battle passes with charge and hold both active. It needs the chargeObject that
            // fightAndStop made.
            hero.chargeObject!.beginChargeAction?.Invoke(hero.chargeObject);
            hero.chargeObject.chargeLayer = round % 3;
            hero.holdStartAction?.Invoke();
            GearFixture.tick(hero, 1f);
            hero.holdStopAction?.Invoke();
            hero.chargeObject.endChargeAction?.Invoke(hero.chargeObject);
            host.battle.waveOverEvent?.Invoke();
        }
    }

    [Theory]
    [MemberData(nameof(EquipmentClasses))]
    public void EveryEquipmentSkillFightsAndStopsClean(string className) =>
        fightAndStop(className, hero =>
        {
            // The element ids must be on the row before reload, which links them to the table.
            EquipmentSkillConfig row = SkillRows.equipment(77, className);
            row.ElementId.Add(3);
            row.ElementId.Add(4);
            row.reload(table());
            return GearFixture.equip<EquipmentSkill>(hero, row);
        });

    [Theory]
    [MemberData(nameof(TipsBagClasses))]
    public void EveryBagSkillFightsAndStopsClean(string className) =>
        fightAndStop(className, hero =>
        {
            TipsBagConfig row = SkillRows.bag(5, className);
            row.reload(table());
            // Bag skills take their row wrapped in TipsBagParameters under the key "ps", unlike
            // equipment skills, which read "skillConfig".
            var ps = new Dictionary<string, object?> { ["ps"] = new TipsBagParameters(row) };
            return (TipsBagSkill)
                hero.triggerSkillInterval(className, "TipsBagSkill5_0", false, ps, false)!;
        });

    /// <summary>Starts a skill by name on a fighting hero, fights, removes it and compares the hooks.</summary>
    private static void startFightStop(
        string className,
        Func<Hero, Dictionary<string, object?>> parameters
    ) =>
        fightAndStop(className, hero =>
            (HeroBaseSkill)
                hero.triggerSkillInterval(className, "Gear77_1", false, parameters(hero), false)!
        );

    /// <summary>
    /// A skill started on a fighting hero that charges: hits, revives, waves and a record reload, then the skill
    /// is removed and every hook it touched must hold what it held before.
    /// </summary>
    private static void fightAndStop(string className, Func<Hero, HeroBaseSkill> start)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        (Hero other, HeroTestHost _) = GearFixture.hero();
        // Starting the charge first gives the count a chargeObject to look at, and keeps hooks
        // added by the charge itself from being blamed on the skill.
        hero.startCharge();
        var before = HookCounts.of(hero, hero.chargeObject, host.battle, hero.ins);
        HeroBaseSkill skill = start(hero);
        // Confirms that the name lookup made exactly the class asked for, so a case cannot pass by
        // testing another one.
        Assert.Equal(className, skill.GetType().Name);

        fight(hero, host, other);
        host.battle.checkTriggerReviveAction?.Invoke(new ReviveParameters());
        host.battle.triggerReviveSuccAction?.Invoke();
        host.battle.waveStartEvent?.Invoke();
        // The reload is raised while the skill still runs, so a skill that hooks itself a second
        // time here shows up in the final count.
        hero.reloadByRecordSuccAction?.Invoke();
        hero.removeSkillByTag(skill.tag);
        // One more update after the removal gives the skill manager a pass without the skill
        // before anything is checked.
        hero.skillManager.update(0.1f);

        Assert.Null(skill.hero);
        // The second count takes the same four objects in the same order as the first. Only hooks
        // whose count differs are listed, so a failure names what was left behind.
        Assert.Empty(
            HookCounts.changed(
                before,
                HookCounts.of(hero, hero.chargeObject, host.battle, hero.ins)
            )
        );
    }

    [Theory]
    [MemberData(nameof(RuneClasses))]
    public void EveryRuneSkillFightsAndStopsClean(string className)
    {
        RuneData data = Systems.Runes.RuneTables.Load(Systems.Runes.RuneTables.Small()).getData(1)!;
        RuneSkillConfig row = SkillRows.rune(77, className);
        // The rune row is linked with none of the three hero tables, so each rune class must also
        // run without them.
        row.reload(data.config, new Zenthra.Systems.Heroes.HeroTableLinks(null, null, null));
        startFightStop(className, _ =>
            new() { ["runeIns"] = new RuneIns(data, 4), ["skillConfig"] = row }
        );
    }

    [Theory]
    [MemberData(nameof(RelicClasses))]
    public void EveryRelicSkillFightsAndStopsClean(string className)
    {
        // Relic rows go in as built, with no reload, under the key "config".
        RelicSkillConfig row = SkillRows.relic(className);
        startFightStop(className, _ => new() { ["config"] = row });
    }

    [Theory]
    [MemberData(nameof(TalentClasses))]
    public void EveryTalentSkillFightsAndStopsClean(string className)
    {
        // A TalentIns needs the hero it belongs to, which is why startFightStop takes a function
        // of the hero and not a finished dictionary. The talent is at level 2.
        startFightStop(className, hero =>
            new() { ["ins"] = new TalentIns(hero, GearFixture.talent(className, 2)) }
        );
    }
}
