/*
 * Listens to the battle object's health changes and adds the size of each counted hit to its
 * totalDamage, which starts again from zero with the rule. The sum lives on the battle object, so
 * other rules and views can read it there.
 */
using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>Adds up the damage the hero's side deals in the battle, which the duel league ranks by.</summary>
public class BattleObjectDamageStatSkill : BattleObjectBaseSkill
{
    /// <summary>The hurt sources whose hits count; bit n is source n.</summary>
    public const int CountedSources =
        1 << UnitHurtSource.Pet
        | 1 << UnitHurtSource.DF
        | 1 << UnitHurtSource.ShockWave
        | 1 << UnitHurtSource.AQ
        | 1 << UnitHurtSource.JZ
        | 1 << UnitHurtSource.Weapon
        | 1 << UnitHurtSource.Critical
        | 1 << UnitHurtSource.Normal
        | 1 << UnitHurtSource.Book
        | 1 << UnitHurtSource.Ele;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (bObject == null)
            return;
        bObject.changeHealthByHurtAction += changeHealthByHurtAction;
        bObject.totalDamage = 0d;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.changeHealthByHurtAction -= changeHealthByHurtAction;
        base.stop(dispose);
    }

    public void changeHealthByHurtAction(UnitHurtParameters ps)
    {
        if (ps.sourceUnit is not { group: UnitGroup.Hero } || bObject == null)
            return;
        // The source is tested as a bit mask, not a plain number: source n arrives as 1 << n, so n
        // = 3 is 8. One shared bit is enough for the hit to count.
        if ((ps.source & CountedSources) == 0)
        {
            LogUtils.Error(
                "未知处理的来源:"
                    + ps.source.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            return;
        }
        // The absolute value makes a loss add up: a change of -30 takes a total of 100 to 130.
        bObject.totalDamage += Math.Abs(ps.realChange);
        (bObject.mainNode as IRuleSkillViews)?.reloadBestRecord(bObject);
    }
}
