using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes.States.Keeps;

/// <summary>
/// What the keep states share: the keep section of the attack just made, the distance to hold, the follow-up attack
/// that ends the hold, and walking at the keep speed with the walk clip sped up to match.
/// </summary>
public abstract class FoeKeepBase : FoeBaseState
{
    public FoeKeepConfig? config;
    public float range;
    public float moveSpeed;
    protected float _currentDelay;
    protected float _delay;
    protected float _rangeOffset = 0.5f;

    public virtual float keepTime { get; set; }
    public virtual bool resetDirection => true;

    public override string sourceStateType => Keep;

    public override string _nextStateType =>
        string.IsNullOrEmpty(enemyIns.nextAttackKey)
            ? enemyIns.moveStateType
            : enemyIns.attackStateType;

    public override bool IsValidNextState(State? next) =>
        next != null && next.stateType != enemyIns.dullStateType;

    public override void LoadConfig()
    {
        FoeAttackSkillObject? attack = enemyIns.atkSkillObj;
        config = attack?.keepConfig;
        changeRangeAction();
        if (config != null)
        {
            keepTime = config.keepTime;
            moveSpeed = config.speed;
        }
        else
        {
            keepTime = attack?.attackConfig?.keepTime ?? 0f;
            moveSpeed = 0f;
        }
    }

    public override void UnloadConfig() => config = null;

    /// <summary>The wave's formation distance when it gives one, else the attack's keep range.</summary>
    public virtual void changeRangeAction() =>
        range =
            enemyIns.keepRange != 0f ? enemyIns.keepRange : enemyIns.atkSkillObj?.keepRange ?? 0f;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        string? follow = enemyIns.atkSkillObj?.attackConfig?.nextAttack;
        enemyIns.nextAttackKey = follow;
        if (!string.IsNullOrEmpty(follow))
            enemyIns.setAttack(FoeAttackType.Normal, follow);
    }

    protected float effectiveSpeed => hurried(moveSpeed);

    protected void setWalkRate() =>
        enemy!.setSaTimeScaleRate1(speedRate(effectiveSpeed, config?.speed ?? 0f, 1.5f), false);

    /// <summary>Where the foe stands against the kept distance, with a tolerance outward and one inward.</summary>
    protected FoeRelativeType relation(float moreOffset, float lessOffset)
    {
        if (hero == null || enemy == null)
            return FoeRelativeType.None;
        float d = Vector2.Distance(hero.footCenter, enemy.footCenter);
        if (d > range + moreOffset)
            return FoeRelativeType.More;
        if (d < range - lessOffset)
            return FoeRelativeType.Less;
        return FoeRelativeType.None;
    }

    protected void moveTowards(Vector2 point, bool fixAngle) =>
        enemy!.updateLinearVelocity(effectiveSpeed, point, fixAngle);

    /// <summary>The point <see cref="range"/> from the hero on the foe's side of it, at the hero's foot height.</summary>
    protected Vector2 keepPoint()
    {
        Vector2 foot = hero!.footCenter;
        return new Vector2(enemy!.isFaceRight ? foot.X - range : foot.X + range, foot.Y);
    }

    public override void WillExit(State? next, bool dispose)
    {
        enemy?.resetSaTimeScaleRate1();
        if (!dispose)
            enemy?.removeLinearVelocity();
        base.WillExit(next, dispose);
    }
}
