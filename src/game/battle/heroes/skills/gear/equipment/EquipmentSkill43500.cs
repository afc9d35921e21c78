/*
 * Counts normal hits and drops a strike at the hero when the needed number is reached. That number
 * is worked out afresh on each counted hit: the first skill offers its own count through the
 * hero's action, and the second overwrites it while it is running. The hit counter is kept apart
 * from that number, so a change of the number applies to hits already counted.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public sealed class EquipmentSkill43500_1Parameters
{
    public int triggerCount;
}

/// <summary>Every n-th normal hit brings down a sword strike at the hero; n is count unless the partner row sets it.</summary>
public class EquipmentSkill43500_1 : EquipmentSkill
{
    /// <summary>
    /// Rewritten on each counted hit, so a value set from outside does not last.
    /// </summary>
    public int triggerCount;
    protected int _currentTriggerCount;

    /// <summary>
    /// An override that returns false keeps the hit from being counted at all.
    /// </summary>
    public virtual bool checkTriggerEffect(UnitHurtParameters ps) => true;

    public virtual void triggerEffect()
    {
        if (hero != null && skillConfig?.bullet != null)
            hero.createJQBullet(hero, skillConfig.bullet);
    }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        base.hurtFinalStopEvent(ps);
        if (hero == null || !checkTriggerEffect(ps) || !isNormalHit(ps))
            return;
        triggerCount = count;
        var extra = new EquipmentSkill43500_1Parameters { triggerCount = triggerCount };
        hero.beforeTriggerEquipmentSkill43500_1EffectAction?.Invoke(extra);
        triggerCount = extra.triggerCount;
        _currentTriggerCount++;
        // With count 5 and a partner count of 3, the third hit triggers. If five were needed and
        // four hits are counted when the partner starts, the next hit triggers at once.
        if (_currentTriggerCount < triggerCount)
            return;
        // Runs before the counter is cleared, so an override still sees the full count.
        triggerEffect();
        _currentTriggerCount = 0;
    }
}

/// <summary>Replaces its partner's hit count by its own count.</summary>
public class EquipmentSkill43500_2 : EquipmentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeTriggerEquipmentSkill43500_1EffectAction += before;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.beforeTriggerEquipmentSkill43500_1EffectAction -= before;
        base.stop(dispose);
    }

    private void before(EquipmentSkill43500_1Parameters ps)
    {
        if (hero != null)
            ps.triggerCount = count;
    }
}
