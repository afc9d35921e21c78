/*
 * Adds the row's rate to a hit's extraRate when the target is a foe of the wanted job. The base
 * class listens to the hero's event between startWithUnit and stop, and subclasses only name the
 * job.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;

namespace Zenthra.Battle.Heroes.Skills.Gear.Relics;

/// <summary>Hits on foes of one kind deal rate more of their base damage.</summary>
public class RelicSkillAddExtraDamageRateByFoe : RelicSkill
{
    /// <summary>
    /// Null matches no foe, so the base class on its own changes no hit.
    /// </summary>
    public virtual string? foeJob => null;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero != null)
            hero.beforeTriggerHurtBySourceUnitAction += beforeTriggerHurtBySourceUnitAction;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
            hero.beforeTriggerHurtBySourceUnitAction -= beforeTriggerHurtBySourceUnitAction;
        base.stop(dispose);
    }

    private void beforeTriggerHurtBySourceUnitAction(UnitHurtParameters ps)
    {
        if (hero == null || foeJob == null)
            return;
        // Targets that are not a Foe, or whose group is another one, gain nothing.
        if (ps.targetUnit is not Foe foe || foe.group != UnitGroup.Foe)
            return;
        // A foe whose row names no job is one of the mobs.
        string job = foe.foeConfig?.basic?.job ?? "";
        // The rate is added, not assigned, so several such skills sum up: 0.1 and 0.2 give 0.3.
        if ((job.Length > 0 ? job : FoeJob.Mobs) == foeJob)
            ps.extraRate += rate;
    }
}

public class RelicSkillAddExtraDamageRateByMobs : RelicSkillAddExtraDamageRateByFoe
{
    public override string? foeJob => FoeJob.Mobs;
}

public class RelicSkillAddExtraDamageRateByBoss : RelicSkillAddExtraDamageRateByFoe
{
    public override string? foeJob => FoeJob.Boss;
}
