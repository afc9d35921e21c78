/*
 * Drops a strike on a foe that a normal hit has just killed, with a chance settled at the moment
 * of the kill. The first skill sends a fresh parameter object through an action on the hero, the
 * second adds its rate to it, and the first then rolls on the sum. The two meet only through that
 * action.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public sealed class EquipmentSkill23500_1Parameters
{
    public float extraRate;
}

/// <summary>A normal hit that kills may, by chance, bring down a sword strike where the foe fell.</summary>
public class EquipmentSkill23500_1 : EquipmentSkillByWarningArea
{
    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        base.hurtFinalStopEvent(ps);
        if (hero == null || !isNormalHit(ps) || ps.targetUnit == null || ps.targetUnit.active)
            return;
        var extra = new EquipmentSkill23500_1Parameters();
        hero.beforeTriggerEquipmentSkill23500_1EffectAction?.Invoke(extra);
        // With rate 0.2 and a partner rate of 0.1 the roll uses 0.3; a negative sum counts as 0.
        // Without a bullet no roll is made.
        if (skillConfig?.bullet != null && tryChance(System.Math.Max(rate + extra.extraRate, 0f)))
            hero.createJQBullet(ps.targetUnit, skillConfig.bullet);
    }
}

/// <summary>Raises its partner's strike chance by its rate.</summary>
public class EquipmentSkill23500_2 : EquipmentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeTriggerEquipmentSkill23500_1EffectAction += before;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.beforeTriggerEquipmentSkill23500_1EffectAction -= before;
        base.stop(dispose);
    }

    private void before(EquipmentSkill23500_1Parameters ps)
    {
        if (hero != null)
            ps.extraRate += rate;
    }
}
