using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>A swing whose trigger is a plain reach test in front of the foe, without melee steps.</summary>
public class FoeSkillAttack : FoeAttack
{
    public FoeAttackConfig? shootConfig;

    public override string stateType => "FoeSkillAttack";

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        shootConfig = config;
    }

    public override bool FoeAttackAtkObject_TriggerAttackEvent()
    {
        bool hit = hero != null && enemy!.inAttackRange(hero, false);
        if (hit)
            hurtAttackTarget(config?.attackRate ?? 1f, true);
        return hit;
    }
}
