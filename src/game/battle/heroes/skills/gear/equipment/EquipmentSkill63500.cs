/*
 * Holds two separate dodge skills that share no state. The first counts successful dodges reported
 * by the hero and drops a strike at it on each full count. The second gives a dodge bonus when the
 * hero is hit; its status setter switches the property on and off along with the timer, so the
 * status should be changed through it and not through the field.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public static class EquipmentSkill63500_2Status
{
    public const int None = 0;
    public const int Stay = 1;
}

/// <summary>Every count-th dodge brings down a sword strike at the hero.</summary>
public class EquipmentSkill63500_1 : EquipmentSkill
{
    protected int _currentTriggerCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.triggerDodgeSuccAction += triggerDodgeSuccAction;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.triggerDodgeSuccAction -= triggerDodgeSuccAction;
        base.stop(dispose);
    }

    private void triggerDodgeSuccAction(UnitHurtParameters ps)
    {
        if (hero == null)
            return;
        _currentTriggerCount++;
        if (_currentTriggerCount < count)
            return;
        // Cleared whether or not a bullet is configured, so counting starts over either way.
        _currentTriggerCount = 0;
        if (skillConfig?.bullet != null)
            hero.createJQBullet(hero, skillConfig.bullet);
    }
}

/// <summary>Each hit the hero takes gives it dodge rate for the next time seconds.</summary>
public class EquipmentSkill63500_2 : EquipmentSkill
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0;
            if (value == EquipmentSkill63500_2Status.Stay)
            {
                _delay = time;
                // The property is set to rate and not added to, so repeated hits lengthen the
                // bonus without stacking it.
                setHeroProperty("dodge", rate);
            }
            else if (value == EquipmentSkill63500_2Status.None)
                setHeroProperty("dodge", 0);
        }
    }

    public override void hurtEvent(UnitHurtParameters ps)
    {
        base.hurtEvent(ps);
        // Each hit restarts the timer: with time 3, hits at 0 and 2 seconds keep the bonus until
        // 5.
        status = EquipmentSkill63500_2Status.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_status != EquipmentSkill63500_2Status.Stay)
            return;
        _currentDelay += dt;
        if (_currentDelay >= _delay)
            status = EquipmentSkill63500_2Status.None;
    }

    public override void stop(bool dispose)
    {
        // Takes the dodge bonus off if the skill stops before the timer runs out.
        status = EquipmentSkill63500_2Status.None;
        base.stop(dispose);
    }
}
