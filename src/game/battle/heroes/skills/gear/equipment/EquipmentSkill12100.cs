using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Changes the shooting animation time by the charge layer: mul from layer count, mul1 from count1.</summary>
public class EquipmentSkill12100 : EquipmentSkillByCharge
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero?.chargeObject != null)
            hero.chargeObject.changeChargeLayerAction += changeChargeLayerAction;
    }

    public override void stop(bool dispose)
    {
        if (hero?.chargeObject != null)
            hero.chargeObject.changeChargeLayerAction -= changeChargeLayerAction;
        setHeroProperty("gjAnimeTime", 0);
        base.stop(dispose);
    }

    private void changeChargeLayerAction(HeroChargeObject charge)
    {
        if (hero != null)
            setHeroProperty("gjAnimeTime", animeTimeAt(charge.chargeLayer));
    }

    public float animeTimeAt(int layer) =>
        layer < count ? 0f
        : layer < count1 ? mul
        : mul1;
}

/// <summary>The same by layer, with the charge switched to its second look while the skill runs.</summary>
public class EquipmentSkill12500 : EquipmentSkill12100
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero?.chargeObject != null)
            hero.chargeObject.type = HeroChargeType.SRG;
    }

    public override void stop(bool dispose)
    {
        if (hero?.chargeObject != null)
            hero.chargeObject.type = HeroChargeType.Normal;
        base.stop(dispose);
    }
}
