using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books whose effect is on while the hero's health is low.

/// <summary>More dodge while health is low.</summary>
public class BookSkill56_1 : BookEffectSkillByHealthRate
{
    public override void addEffect()
    {
        setHeroProperty("dodge", rate1);
        healthUnit?.addDodgeLoopEffectAnime();
    }

    public override void removeEffect()
    {
        setHeroProperty("dodge", 0);
        healthUnit?.removeDodgeLoopEffectAnime();
    }
}

public class BookSkill90_1 : BookSkill56_1 { }

/// <summary>Crit chance and damage on the normal attack while health is low.</summary>
public class BookSkill63_1 : BookEffectSkillByHealthRate
{
    public override void addEffect()
    {
        healthUnit?.addCritLoopEffectAnime();
        healthUnit?.addCritDmgLoopEffectAnime();
    }

    public override void removeEffect()
    {
        healthUnit?.removeCritLoopEffectAnime();
        healthUnit?.removeCritDmgLoopEffectAnime();
    }

    public override void beforeTriggerCriticalAction(UnitHurtParameters ps)
    {
        if (isEffect && ps.normalSource && ps.canTriggerCrit)
            ps.updateCrit(rate1, mul);
    }
}
