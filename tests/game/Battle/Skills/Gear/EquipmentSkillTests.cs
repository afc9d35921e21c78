/*
 * Checks how equipment skills begin and end on a hero: which rows a worn piece starts, and what
 * happens when a skill is stopped in the middle of a hook. The first test goes through
 * enableEquipmentIns and disableEquipmentIns, as a whole piece does; the second starts one skill
 * directly and raises its hook by hand.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

public sealed class EquipmentSkillTests
{
    [Fact]
    public void APieceStartsTheRowsItsQualityReachedAndStartsThemAfreshWhenWornAgain()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        EquipmentSkillConfig q0 = GearFixture.row(101, nameof(EquipmentSkillByAttack), 0);
        q0.Count = 5;
        EquipmentSkillConfig q3 = GearFixture.row(102, "", 3); // no class: "EquipmentSkill102"
        EquipmentSkillConfig q5 = GearFixture.row(103, nameof(EquipmentSkillByHealth), 5);
        // The piece has quality 3, so the rows of quality 0 and 3 start (the limit itself counts)
        // and the row of quality 5 does not.
        var piece = new WornPiece(new EquipmentConfig { Id = 7, Category = 2 }, 3, q0, q3, q5);

        hero.enableEquipmentIns(piece);
        Assert.Equal(5, hero.getProperty("attack"));
        Assert.NotNull(hero.skillManager.getSkillByTag("EquipmentSkill101"));
        Assert.Null(hero.skillManager.getSkillByTag("EquipmentSkill103"));
        Assert.Equal(
            new HashSet<string> { "EquipmentSkill101", "EquipmentSkill102" },
            hero.getEquipmentSkillTags(2)
        );

        hero.disableEquipmentIns(piece, false);
        Assert.Equal(0, hero.getProperty("attack"));
        Assert.Empty(hero.getEquipmentSkillTags(2));
        hero.enableEquipmentIns(piece);
        // The value must be 5 again: 10 would mean the first wearing left its share behind, 0 that
        // the rows did not restart.
        Assert.Equal(5, hero.getProperty("attack"));
    }

    [Fact]
    public void ASkillStoppedDuringARaiseIsNotCalledByThatRaise()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        EquipmentSkillConfig row = GearFixture.row(1, nameof(EquipmentSkillByCritRate));
        row.Rate = 0.5f;
        var crit = GearFixture.equip<EquipmentSkillByCritRate>(hero, row);
        // A handler ahead of the skill stops it; the raise already holds the skill's handler.
        System.Action<UnitHurtParameters> stopper = _ => crit.stop(false);
        // Delegates run in the order they were joined, so the stopper has to be put in front to
        // act before the skill.
        hero.beforeTriggerCriticalAction = stopper + hero.beforeTriggerCriticalAction;

        UnitHurtParameters hit = GearFixture.normalHit(hero);
        hero.beforeTriggerCriticalAction?.Invoke(hit);
        Assert.Null(hit.critData);
        // Stopping must take out the skill's own handler and leave the other one in place.
        Assert.Equal(stopper, hero.beforeTriggerCriticalAction);
    }
}
