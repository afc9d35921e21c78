/*
 * Counts the hero's normal hits and, when the count is reached, applies each configured element to
 * the unit that was hit, marked as coming from a weapon.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Every count-th normal hit puts all the row's elements on its target, qt signs without their bonus.</summary>
public class EquipmentSkill41500 : EquipmentSkillByWarningArea
{
    protected int _currentCount;

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        base.hurtFinalStopEvent(ps);
        if (hero == null || !isNormalHit(ps))
            return;
        _currentCount++;
        if (_currentCount < count)
            return;
        // Cleared before the element check, so a full count is used up even when there are no
        // elements. With count 3, hits 3, 6 and 9 trigger.
        _currentCount = 0;
        if (skillConfig?.elements == null)
            return;
        var sources = new List<int> { UnitHurtSource.Weapon };
        foreach (ElementConfig element in skillConfig.elements)
        {
            ElementConfig applied =
                element.Type == EquipmentSkillByQtSign.QtSignType ? element.Clone() : element;
            hero.triggerOneElementToTarget(new ElementParameters(ps.targetUnit, applied, sources));
        }
    }
}
