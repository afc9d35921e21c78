/*
 * Rolls for a strike on the target at each attack event of the hero. The first skill passes a new
 * parameter object through the hero's action, where the second adds its rate while it is running,
 * and then rolls on its own rate plus that extra. Nothing is kept between attacks.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public sealed class EquipmentSkill33500_1Parameters
{
    public float extraRate;
}

/// <summary>Each attack on a target may, by chance, bring down a sword strike on it.</summary>
public class EquipmentSkill33500_1 : EquipmentSkillByWarningArea
{
    public override void heroAttackEvent(Unit? target, double attackRate, int source, int sourceId)
    {
        base.heroAttackEvent(target, attackRate, source, sourceId);
        // Only a missing hero or target ends it here; the attack's source and rate are not looked
        // at, so they do not affect the chance.
        if (hero == null || target == null)
            return;
        var extra = new EquipmentSkill33500_1Parameters();
        hero.beforeTriggerEquipmentSkill33500_1EffectAction?.Invoke(extra);
        if (skillConfig?.bullet != null && tryChance(System.Math.Max(rate + extra.extraRate, 0f)))
            hero.createJQBullet(target, skillConfig.bullet);
    }
}

/// <summary>Raises its partner's strike chance by its rate.</summary>
public class EquipmentSkill33500_2 : EquipmentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeTriggerEquipmentSkill33500_1EffectAction += before;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.beforeTriggerEquipmentSkill33500_1EffectAction -= before;
        base.stop(dispose);
    }

    private void before(EquipmentSkill33500_1Parameters ps)
    {
        if (hero != null)
            ps.extraRate += rate;
    }
}
