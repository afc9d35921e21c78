/*
 * Supplies the rest time and exit rules that other rest states build on. LoadConfig reads them
 * from the current attack skill, dullTime holds the result for subclasses such as FoeDull, and
 * WillExit stops the foe's drift unless it is being disposed.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>The rest after an attack, timed by the attack's rest section or its own rest time.</summary>
public class FoeBaseDull : FoeBaseState
{
    public FoeDullConfig? config;

    public virtual float dullTime { get; set; }

    public override string stateType => "FoeBaseDull";
    public override string sourceStateType => Dull;
    public override string _nextStateType => enemyIns.keepStateType;

    public override bool IsValidNextState(State? next) =>
        next != null && next.stateType != enemyIns.dullStateType;

    public override void LoadConfig()
    {
        FoeAttackSkillObject? attack = enemyIns.atkSkillObj;
        config = attack?.dullConfig;
        // Only null falls through: a rest section with 0 wins over the attack's own time, and with
        // neither the rest is 0.
        dullTime = config?.dullTime ?? attack?.attackConfig?.dullTime ?? 0f;
    }

    public override void UnloadConfig() => config = null;

    public override void WillExit(State? next, bool dispose)
    {
        if (!dispose)
            enemy?.removeLinearVelocity();
        base.WillExit(next, dispose);
    }
}
