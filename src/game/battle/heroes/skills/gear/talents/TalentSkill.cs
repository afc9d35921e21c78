using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Systems.Talents;

namespace Zenthra.Battle.Heroes.Skills.Gear.Talents;

/// <summary>
/// Base of the talent skills: one a levelled talent, for the whole battle. Its numbers come from the talent's
/// current level row each time they are used.
/// </summary>
public class TalentSkill : HeroBaseSkill
{
    public TalentIns? ins { get; set; }

    protected override void takeParameters(Dictionary<string, object?>? parameters) =>
        ins = parameters?.GetValueOrDefault("ins") as TalentIns;

    public TalentSkill()
    {
        heroHooks = new HeroHookSet(() => hero != null)
        {
            beforeTriggerCritical = ps => beforeTriggerCriticalAction(ps),
            hurtUnit = ps => hurtUnitEvent(ps),
            hurtFinalStop = ps => hurtFinalStopEvent(ps),
            hurt = ps => hurtEvent(ps),
        };
    }

    public virtual void beforeTriggerCriticalAction(UnitHurtParameters ps) { }

    public virtual void hurtUnitEvent(UnitHurtParameters ps) { }

    public virtual void hurtFinalStopEvent(UnitHurtParameters ps) { }

    public virtual void hurtEvent(UnitHurtParameters ps) { }

    // The current level's numbers.
    protected double count => ins?.data.count ?? 0;
    protected double rate => ins?.data.rate ?? 0;
    protected double count1 => ins?.data.levelCon?.Count1 ?? 0;
    protected double rate1 => ins?.data.levelCon?.Rate1 ?? 0;
}
