using System.Collections.Generic;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>
/// Puts the row's elements on the target of each normal hit. A qt-sign element goes on at most once a hit, whichever
/// skill gets there first, and grows by the hero's extra sign count.
/// </summary>
public class EquipmentSkillByQtSign : EquipmentSkill
{
    public const string QtSignType = "qtsign";

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        base.hurtFinalStopEvent(ps);
        if (!isNormalHit(ps) || hero == null || skillConfig?.elements == null)
            return;
        var sources = new List<int> { UnitHurtSource.Weapon };
        foreach (ElementConfig element in skillConfig.elements)
        {
            ElementConfig applied = element;
            if (element.Type == QtSignType)
            {
                if (ps.triggerQtSign)
                    continue;
                applied = element.Clone();
                applied.TriggerCount += hero.qtTriggerCount;
                ps.triggerQtSign = true;
            }
            hero.triggerOneElementToTarget(
                new Rules.ElementParameters(ps.targetUnit, applied, sources)
            );
        }
    }
}
