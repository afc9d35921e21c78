/*
 * Spreads the level's elements by two routes. Bullets flagged needElementByNormal receive them in
 * the creation hooks, while a normal hit applies them to its target directly once the hurt has
 * finished.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Gives the level's elements to the hero's normal hits and to the bullets that take the normal elements.</summary>
public class BookSkillNormalByElement : BookSkill
{
    private static readonly List<int> BookSource = [UnitHurtSource.Book];

    /// <summary>
    /// Hands out the config's own list, not a copy, so changing it would change the level's data.
    /// </summary>
    private List<ElementConfig> levelElements => bookLevelConfig?.elements ?? [];

    public override void checkCreateBulletOverAction(CheckBulletIns ins, int type)
    {
        if (ins.needElementByNormal)
            ins.addElement(levelElements);
    }

    public override void beforeCreateBulletOverAction(BulletIns ins, int type)
    {
        if (ins.needElementByNormal)
            ins.addElement(levelElements);
    }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (!isNormalHit(ps) || healthUnit == null)
            return;
        // Passed with Book as its source, not Normal, though a normal hit set it off.
        healthUnit.triggerElementToTarget(
            new ElementParameters(ps.targetUnit, levelElements, BookSource)
            {
                sourceUnit = healthUnit,
            }
        );
    }
}
