/*
 * Turns the hero's shooting while stepping back on at start and off at stop, and tells listeners
 * each time.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Lets the hero shoot while it steps back.</summary>
public class EquipmentSkillByBackShoot : EquipmentSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero == null)
            return;
        // Set before the action is invoked, so listeners that read the flag see the new value.
        hero.shootByBack = true;
        hero.changeShootByBackAction?.Invoke(true);
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
        {
            hero.shootByBack = false;
            hero.changeShootByBackAction?.Invoke(false);
        }
        base.stop(dispose);
    }
}
