/*
 * Checks the lending of a weapon to a hero for a number of hits. Lend starts the skill, which sets
 * the hero's own weapon aside and puts the lent one in force; Strike then raises the hero's hurt
 * event, through which the skill counts down. When the count reaches zero, or the wave is declared
 * over, the lent weapon goes and the own one, if there is one, works again. The hero's attack
 * property shows which weapon is in force.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Skills.Gear;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroTryUseTests
{
    /// <summary>
    /// Attack is the only property given, so the hero's attack equals the value of the weapon in
    /// force: 30, 100 or 60 in these tests.
    /// </summary>
    private static EquipmentIns Weapon(int id, float attack)
    {
        var data = new EquipmentData();
        data.initialize();
        data.reloadByConfig(
            new EquipmentConfig
            {
                Id = id,
                Category = Hero.WeaponCategory,
                Property = "attack",
                PropertyValue = attack,
            }
        );
        return new EquipmentIns(data, 1);
    }

    /// <summary>
    /// Only the equipment data of the piece is handed over, not the instance itself, so the tests
    /// look at the hero's attack and equipment list rather than for this piece.
    /// </summary>
    private static HeroTryUseSkill Lend(Hero hero, EquipmentIns piece, double hits) =>
        (HeroTryUseSkill)
            hero.triggerSkillInterval(
                nameof(HeroTryUseSkill),
                HeroTryUseSkill.Tag,
                true,
                new Dictionary<string, object?>
                {
                    ["data"] = piece.equipmentData,
                    ["quality"] = 1,
                    ["remainCount"] = hits, // a reward's count comes as a double
                },
                false
            )!;

    /// <summary>
    /// Raises the event directly, with no foe or damage involved. The null check lets a strike pass
    /// quietly when nobody listens, as may be so once a trial has ended.
    /// </summary>
    private static void Strike(Hero hero, int source = UnitHurtSource.Normal) =>
        hero.hurtFinalStopEvent?.Invoke(GearFixture.normalHit(hero, source));

    [Fact]
    public void ALentWeaponWearsDownByNormalHitsOnly_ThenTheHerosOwnComesBack()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        EquipmentIns own = Weapon(10001, 30);
        hero.ins!.equipments[Hero.WeaponSlot] = own;
        hero.addEquipmentInstance(own, true);
        int begun = 0,
            ended = 0;
        hero.beginTryUseEquipmentAction += () => begun++;
        hero.endTryUseEquipmentAction += () => ended++;

        HeroTryUseSkill trial = Lend(hero, Weapon(10002, 100), 3);
        Assert.Equal(100, hero.getProperty("attack")); // the own weapon rests, still listed
        Assert.False(own.enabled);
        Assert.Contains(own, hero.equipmentInsList);
        Assert.Equal(1, begun);

        // Of the 3 hits lent, the book hit takes none and the two normal ones leave 1, so the
        // trial still runs. The next normal hit brings it to 0 and ends it.
        Strike(hero, UnitHurtSource.Book); // a skill's hit does not count
        Strike(hero);
        Strike(hero);
        Assert.Equal(1, trial.tryUseStageRemainCount);
        Assert.False(trial.isDone());

        Strike(hero);
        Assert.True(trial.isDone());
        Assert.Null(trial.tryUseWeapon);
        Assert.True(own.enabled);
        Assert.Equal(30, hero.getProperty("attack"));
        Assert.Single(hero.equipmentInsList); // not added a second time
        Assert.Equal(1, ended);
        Strike(hero); // no longer listening
        Assert.Equal(0, trial.tryUseStageRemainCount);
    }

    [Fact]
    public void ASecondLendingReplacesTheFirst_AHeroWithoutAWeaponWearsNothingAfter()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        HeroTryUseSkill first = Lend(hero, Weapon(10002, 100), 5);
        Strike(hero);

        HeroTryUseSkill second = Lend(hero, Weapon(10003, 60), 2);
        // The running skill object is used again and its counts start afresh: 4 hits left of 5
        // become 2 of 2, not 6. Attack is 60 and not 160, so the first weapon's value has been
        // taken off.
        Assert.Same(first, second);
        Assert.Equal(60, hero.getProperty("attack"));
        Assert.Single(hero.equipmentInsList);
        Assert.Equal((2, 2), (second.tryUseStageRemainCount, second.tryUseStageTotalCount));
        Assert.False(second.isDone());

        // The wave's end closes the trial although 2 hits remain. This hero never had a weapon of
        // his own, so the list empties and attack falls to 0.
        second.endTryUseWeaponByWaveOver();
        Assert.True(second.isDone());
        Assert.Empty(hero.equipmentInsList);
        Assert.Equal(0, hero.getProperty("attack"));
    }
}
