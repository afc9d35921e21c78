using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public sealed class EquipmentSkill53500_1Parameters
{
    public int hurtCount;
}

/// <summary>Every n-th hit the hero takes brings down a sword strike at the hero; the partner row shifts n.</summary>
public class EquipmentSkill53500_1 : EquipmentSkill
{
    protected int _currentCount;
    protected int _count;

    public override void hurtEvent(UnitHurtParameters ps)
    {
        base.hurtEvent(ps);
        if (hero == null)
            return;
        var extra = new EquipmentSkill53500_1Parameters();
        hero.beforeTriggerEquipmentSkill53500_1EffectAction?.Invoke(extra);
        _count = System.Math.Max(0, count + extra.hurtCount);
        _currentCount++;
        if (_currentCount < _count)
            return;
        _currentCount = 0;
        if (skillConfig?.bullet != null)
            hero.createJQBullet(hero, skillConfig.bullet);
    }
}

/// <summary>Adds its count (a negative count shortens the wait) to its partner's hit count.</summary>
public class EquipmentSkill53500_2 : EquipmentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeTriggerEquipmentSkill53500_1EffectAction += before;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.beforeTriggerEquipmentSkill53500_1EffectAction -= before;
        base.stop(dispose);
    }

    private void before(EquipmentSkill53500_1Parameters ps)
    {
        if (hero != null)
            ps.hurtCount += count;
    }
}
