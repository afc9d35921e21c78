/*
 * Cycles between a short search and a cooldown, both timed by one counter in enableUpdate that
 * stands still while clockRuns is false. startWithUnit enters Prepare, a search that finds a foe
 * throws through the hero and enters Cooldown, and the end of Cooldown leads back to Prepare.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public static class EquipmentSkillByZJStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Cooldown = 3;
}

/// <summary>Throws the row's bullet at the nearest foe, then waits the row's interval; both on the battle clock.</summary>
public class EquipmentSkillByZJ : EquipmentSkill
{
    public const float SearchDelay = 0.2f;

    protected float _currentDelay;
    protected float _delay;
    protected int _status;

    /// <summary>
    /// Assigning a state restarts the counter even if the state is unchanged; that is how a failed
    /// search is repeated 0.2 s later.
    /// </summary>
    public int status
    {
        get => _status;
        set
        {
            _status = value;
            _currentDelay = 0;
            if (value == EquipmentSkillByZJStatus.Prepare)
                _delay = SearchDelay;
            else if (value == EquipmentSkillByZJStatus.Cooldown)
                _delay = interval;
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        status = EquipmentSkillByZJStatus.Prepare;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        if (!clockRuns)
            return;
        _currentDelay += dt;
        if (_currentDelay < _delay)
            return;
        // The end of the cooldown only re-arms the search, so an interval of 3 s gives throws at
        // least 3.2 s apart.
        if (_status == EquipmentSkillByZJStatus.Cooldown)
        {
            status = EquipmentSkillByZJStatus.Prepare;
            return;
        }
        if (_status != EquipmentSkillByZJStatus.Prepare)
            return;
        HealthUnit? target = hero?.findNearestTarget(null);
        BulletConfig? bullet = skillConfig?.bullet;
        if (target == null || bullet == null || hero == null)
        {
            status = EquipmentSkillByZJStatus.Prepare;
            return;
        }
        // Only the side counts: -1 for a foe to the left, 1 for one to the right or at the same X.
        float sx = hero.footCenter.X > target.footCenter.X ? -1f : 1f;
        hero.createZJBullet(bullet, CreateBulletType.ZJ, sx);
        status = EquipmentSkillByZJStatus.Cooldown;
    }
}
