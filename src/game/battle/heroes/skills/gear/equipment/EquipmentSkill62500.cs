/*
 * Opens a timed window of stronger crits when a charge begins. The charge hook moves the status
 * from None to Stay, enableUpdate counts the window down, and beforeTriggerCriticalAction adds the
 * bonus only while the status is Stay. The end of a charge is not hooked; the charge is only
 * looked at when the window runs out.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Charge;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public static class EquipmentSkill62500Status
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}

/// <summary>For time seconds after a charge begins, renewed while it still charges, normal hits crit harder by rate.</summary>
public class EquipmentSkill62500 : EquipmentSkillByCharge
{
    protected float _currentDelay;
    protected float _delay;
    protected int _status;
    private readonly ChargeHooks _hooks;

    public EquipmentSkill62500() => _hooks = new() { begin = beginChargeAction };

    public int status
    {
        get => _status;
        set
        {
            _currentDelay = 0;
            // Over is stored as None, which lets the next charge open a new window.
            _status =
                value == EquipmentSkill62500Status.Over ? EquipmentSkill62500Status.None : value;
            if (value == EquipmentSkill62500Status.Stay)
                _delay = time;
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _hooks.attach(hero?.chargeObject);
    }

    public override void stop(bool dispose)
    {
        _hooks.detach();
        base.stop(dispose);
    }

    private void beginChargeAction(HeroChargeObject charge)
    {
        // A charge that begins inside an open window does not restart its timer.
        if (hero != null && _status == EquipmentSkill62500Status.None)
            status = EquipmentSkill62500Status.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!inProgress || _status != EquipmentSkill62500Status.Stay)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        // With time 3 and a charge held for 4 seconds, the window is renewed at 3 and lasts until
        // 6, beyond the end of the charge.
        status =
            hero?.chargeObject?.inChargeOnlyStay == true
                ? EquipmentSkill62500Status.Stay
                : EquipmentSkill62500Status.Over;
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (
            _status == EquipmentSkill62500Status.Stay
            && ps.isHurtSource(UnitHurtSource.Normal)
            && ps.canTriggerCrit
        )
            ps.updateCrit(0, rate);
    }
}
