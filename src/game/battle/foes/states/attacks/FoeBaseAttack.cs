using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>
/// The base of the attack states: loads the chosen attack, runs its suicide clock, makes the foe stun-proof when the
/// attack says so, and hands over to the rest state (or the suicide state once the clock has fired).
/// </summary>
public class FoeBaseAttack : FoeBaseState
{
    public FoeAttackConfig? config;
    public FoeSuicideObject? suicideObject;
    public float speed;

    public override string stateType => "FoeBaseAttack";
    public override string sourceStateType => Attack;
    public override bool canMix => false;
    public override string _nextStateType => enemyIns.dullStateType;

    public override float warningRange =>
        (enemyIns.atkSkillObj?.damageRange ?? 0f)
        + (enemy is { nodeExist: true } e ? e.node!.width * 0.5f : 0f);

    public virtual bool needIgnoreStun => config?.ignoreStun ?? false;

    public override bool IsValidNextState(State? next) =>
        next != null && next.stateType != enemyIns.attackStateType;

    public override string nextStateType
    {
        get
        {
            if (enemy == null)
                return "";
            if (!enemy.active)
                return enemyIns.deathStateType;
            if (suicideObject is { isSuicide: true })
                return enemyIns.suicideStateType;
            return enemyIns.nextStateType ?? _nextStateType;
        }
    }

    public override void LoadConfig()
    {
        config = enemyIns.atkSkillObj?.attackConfig;
        speed = config?.speed ?? 0f;
    }

    public override void UnloadConfig() => config = null;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        enemyIns.nextAttackKey = null;
        if (config?.suicide != null)
        {
            suicideObject = new FoeSuicideObject(config.suicide) { suicideAction = stateOver };
            suicideObject.start(enemy!.otherData.suicideDelay);
        }
        if (needIgnoreStun)
            enemyIns.ignoreStun = true;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        suicideObject?.update(dt);
    }

    public override void WillExit(State? next, bool dispose)
    {
        if (suicideObject != null)
        {
            enemy!.otherData.suicideDelay = suicideObject.currentDelay;
            suicideObject.stop();
            suicideObject = null;
        }
        if (needIgnoreStun)
            enemyIns.ignoreStun = false;
        base.WillExit(next, dispose);
    }
}
