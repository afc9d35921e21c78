using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>The charge-heal partner row and the thrown-blade copier.</summary>
public sealed class EquipmentPartnerAndCopyTests
{
    // The charge heal's own row gives 0.125 of the maximum health (1000) a second, up to 0.5 of it in the battle
    // (four heals of 125 alone); the partner adds its rate to each heal and its rate1 to the limit. Health starts at 100.
    [Theory]
    [InlineData(0.125f, 0.25f, new[] { 250.0, 250, 250 })] // 0.25 x 1000 each; the limit 0.75 is reached after three
    [InlineData(0.125f, 0f, new[] { 250.0, 250 })] // bigger heals reach the plain limit of 0.5 in two
    public void ThePartnerRowRaisesEachChargeHealAndTheBattlesLimit(
        float partnerRate,
        float partnerRate1,
        double[] heals
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        hero.startCharge();
        EquipmentSkillConfig own = GearFixture.row(42500, nameof(EquipmentSkill42500_1));
        (own.Rate, own.Rate1, own.Interval) = (0.125f, 0.5f, 1f);
        GearFixture.equip<EquipmentSkill42500_1>(hero, own);
        EquipmentSkillConfig partner = GearFixture.row(42501, nameof(EquipmentSkill42500_2));
        (partner.Rate, partner.Rate1) = (partnerRate, partnerRate1);
        GearFixture.equip<EquipmentSkill42500_2>(hero, partner);
        var seen = new List<double>();
        hero.cureCalRealChangeEvent += ps => seen.Add(ps.count);
        hero.ins!.setCurrentHealth(100, false);

        hero.chargeObject!.beginChargeAction!(hero.chargeObject);
        GearFixture.tick(hero, 10f);
        Assert.Equal(heals, seen);
    }

    // A thrown blade of the hero's own kind is copied by chance, facing the same way; the copy is never copied.
    [Theory]
    [InlineData(1f, CreateBulletType.ZJ, -1f, "8:-1,9:-1")]
    [InlineData(1f, CreateBulletType.ZJ, 1f, "8:1,9:1")]
    [InlineData(0f, CreateBulletType.ZJ, 1f, "8:1")]
    [InlineData(1f, CreateBulletType.ZJCopy, 1f, "9:1")]
    public void ABladeIsCopiedByTheRowsChanceAndACopyIsNot(
        float rate,
        int kind,
        float facing,
        string thrown
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var seen = new List<string>();
        hero.triggerZJAction += (k, sx) => seen.Add(k + ":" + sx);
        EquipmentSkillConfig row = GearFixture.withBullet(3, nameof(EquipmentSkillByZJ1));
        row.Rate = rate;
        GearFixture.equip<EquipmentSkillByZJ1>(hero, row);

        hero.createZJBullet(row.bullet!, kind, facing);
        Assert.Equal(thrown, string.Join(",", seen));
    }
}
