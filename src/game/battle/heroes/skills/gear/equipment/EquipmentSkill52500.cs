using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public static class EquipmentSkill52500_1Status
{
    public const int None = 0;
    public const int Stay = 1;
    public const int Cooldown = 2;
}

public static class EquipmentSkill52500_2Status
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Cooldown = 3;
    public const int Over = 4;
}

/// <summary>A hit on the hero raises its sword shield for time seconds; then it rests interval seconds.</summary>
public class EquipmentSkill52500_1 : EquipmentSkill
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
            if (value == EquipmentSkill52500_1Status.Stay)
            {
                hero?.beforeTriggerEquipmentSkill52500_1EffectAction?.Invoke();
                hero?.triggerJZZAction?.Invoke(time);
                _delay = time;
            }
            else if (value == EquipmentSkill52500_1Status.Cooldown)
                _delay = interval;
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _status = EquipmentSkill52500_1Status.None;
        _currentDelay = 0;
    }

    public override void afterHurtEvent(UnitHurtParameters ps)
    {
        base.afterHurtEvent(ps);
        if (_status == EquipmentSkill52500_1Status.None)
            status = EquipmentSkill52500_1Status.Stay;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!inProgress || _status == EquipmentSkill52500_1Status.None)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        status =
            _status == EquipmentSkill52500_1Status.Stay
                ? EquipmentSkill52500_1Status.Cooldown
                : EquipmentSkill52500_1Status.None;
    }
}

/// <summary>
/// Heals rate of the hero's maximum health when its partner raises the shield, up to count times a battle, at most
/// once every interval seconds of battle clock. A battle continued from its record counts the heals it had.
/// </summary>
public class EquipmentSkill52500_2 : EquipmentSkill
{
    protected float _currentDelay;
    protected float _currentCount;
    protected int _status;

    public int heals => (int)_currentCount;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero == null)
            return;
        hero.beforeTriggerEquipmentSkill52500_1EffectAction += before;
        hero.reloadByRecordSuccAction += reloadByRecordSuccAction;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
        {
            hero.beforeTriggerEquipmentSkill52500_1EffectAction -= before;
            hero.reloadByRecordSuccAction -= reloadByRecordSuccAction;
        }
        base.stop(dispose);
    }

    // The heals already spent stay spent; the cooldown of the last one is not kept and the skill is ready again.
    private void reloadByRecordSuccAction()
    {
        _currentCount = (int)savedBattleNumber();
        if (_currentCount >= count && _currentCount > 0)
            _status = EquipmentSkill52500_2Status.Cooldown;
    }

    private void before()
    {
        if (hero == null || _status != EquipmentSkill52500_2Status.None)
            return;
        hero.cureByRate(rate, 0);
        _currentCount += 1;
        saveBattleNumber(_currentCount);
        _status = EquipmentSkill52500_2Status.Cooldown;
        _currentDelay = 0;
    }

    // The cooldown runs on the battle clock; the skill is ready again after interval until count heals are spent.
    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (_status != EquipmentSkill52500_2Status.Cooldown || !clockRuns)
            return;
        _currentDelay += dt;
        if (_currentDelay < interval || _currentCount >= count)
            return;
        _currentDelay = 0;
        _status = EquipmentSkill52500_2Status.None;
    }
}
