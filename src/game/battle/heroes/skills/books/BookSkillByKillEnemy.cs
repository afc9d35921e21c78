using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Fires for each target that a hurt of the hero leaves dead, whatever kind of hit it was.</summary>
public class BookSkillByKillEnemy : BookSkill
{
    public virtual void triggerEffect() { }

    public override void hurtFinalStopEvent(UnitHurtParameters ps)
    {
        if (ps.targetUnit is { active: false })
            triggerEffect();
    }
}
