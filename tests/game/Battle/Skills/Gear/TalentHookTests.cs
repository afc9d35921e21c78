using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Talents;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>The talents that act on a weapon put on during the battle and on the stages that hold a boss.</summary>
public sealed class TalentHookTests
{
    // The talent's level rows hold count 2 x level and rate 0.5 x level.
    private static TalentIns started(Hero hero, string className, int level, int id = 1)
    {
        var ins = new TalentIns(hero, GearFixture.talent(className, level, id));
        ins.addSkill();
        return ins;
    }

    // A weapon's rate share is what the talents add to it: 0.5 at level 1, 1 at level 2, 0.5 + 0.5 for two talents.
    // Only weapons (category 1) ask, and only pieces put on after the talent started.
    [Theory]
    [InlineData(1, "attack", 1, 1, true, 0.5, 0.0)]
    [InlineData(1, "attack", 2, 1, true, 1.0, 0.0)]
    [InlineData(1, "attack", 1, 2, true, 1.0, 0.0)]
    [InlineData(1, "health", 1, 1, true, 0.0, 0.5)]
    [InlineData(2, "attack", 1, 1, true, 0.0, 0.0)] // not a weapon
    [InlineData(1, "attack", 1, 1, false, 0.0, 0.0)] // put on before the talent
    public void AWeaponPutOnDuringTheBattleGetsTheTalentsRate(
        int category,
        string property,
        int level,
        int talents,
        bool talentFirst,
        double attackRate,
        double healthRate
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var piece = new WornPiece(
            new EquipmentConfig
            {
                Id = 5,
                Category = category,
                Property = property,
            },
            1
        );
        void startTalents()
        {
            for (int id = 1; id <= talents; id++)
                started(hero, "TalentSkillByEquipProperty", level, id);
        }
        if (talentFirst)
            startTalents();
        hero.enableEquipmentIns(piece);
        if (!talentFirst)
            startTalents();
        Assert.Equal(
            (attackRate, healthRate),
            (hero.getProperty("attackRate"), hero.getProperty("healthRate"))
        );
    }

    // B is a stage with a boss, n one without, . no stage yet; the bonus is count 2 (level 1) while a boss stage runs.
    [Theory]
    [InlineData('B', "nBB", "2,0,2,2")]
    [InlineData('.', "B", "0,2")]
    [InlineData('n', "n", "0,0")]
    public void TheAttackBonusHoldsWhileTheStageHasABoss(
        char atStart,
        string changes,
        string attackAfterEach
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        var csIns = new TestChapterStageIns(new TestChapterStageConfig(1), 1f, 1f);
        StageIns stage(char kind) =>
            new(host.battle, new StageConfig(), csIns) { hasBoss = kind == 'B' };
        if (atStart != '.')
            host.battle.stageIns = stage(atStart);
        TalentIns talent = started(hero, "TalentSkillByBossStageAttack", 1);
        var seen = new List<double> { hero.getProperty("attack") };
        foreach (char kind in changes)
        {
            host.battle.stageIns = stage(kind);
            host.battle.afterChangeStage();
            seen.Add(hero.getProperty("attack"));
        }
        Assert.Equal(attackAfterEach, string.Join(",", seen));
        talent.stop();
        Assert.Equal(0, hero.getProperty("attack"));
    }
}
