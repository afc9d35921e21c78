using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>
/// Crit damage on normal hits that grows with the hero's health: from mul of health up, rate times count for every
/// further step of mul1.
/// </summary>
public class EquipmentSkill32500 : EquipmentSkill
{
    protected float _rate;

    public virtual int hurtSource => UnitHurtSource.Normal;

    public float currentRate => _rate;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _rate = 0;
        if (heroIns != null)
            heroIns.changeHealthEvent += changeHealthEvent;
    }

    public override void stop(bool dispose)
    {
        if (heroIns != null)
            heroIns.changeHealthEvent -= changeHealthEvent;
        base.stop(dispose);
    }

    private void changeHealthEvent(double current, int kind)
    {
        if (heroIns != null)
            _rate = rateAt(healthShare(heroIns));
    }

    public float rateAt(float h) =>
        h < mul ? 0f : rate * System.MathF.Pow(count, System.MathF.Floor((h - mul) / mul1));

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (ps.isHurtSource(hurtSource) && ps.canTriggerCrit)
            ps.updateCrit(0, _rate);
    }

    /// <summary>The hero's share of its maximum health, never below 0.</summary>
    public static float healthShare(Core.Units.HealthUnitIns ins) =>
        ins.maxHealth <= 0 ? 0f : System.Math.Max(0f, (float)(ins.currentHealth / ins.maxHealth));
}
