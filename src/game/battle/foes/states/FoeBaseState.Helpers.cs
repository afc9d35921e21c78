using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Skills;
using Zenthra.Battle.Rules;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States;

// Steps several foe states share.
public abstract partial class FoeBaseState
{
    /// <summary>The drawn share of the foe's skeleton: 0 hidden, 1 drawn.</summary>
    protected void setAlpha(float alpha)
    {
        Skeleton? skeleton = enemySa?.skeleton;
        if (skeleton != null)
            skeleton.Color = skeleton.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    /// <summary>Reports the foe's end to the battle, once for the whole foe whichever closing state comes first.</summary>
    protected void countOut(bool asDeath)
    {
        Foe foe = enemy!;
        if (foe.otherData.statDeath)
            return;
        foe.deathAction?.Invoke(foe);
        enemyIns.triggerLeave();
        if (asDeath)
            battleObject?.foeDeath(foe, enemyIns.statCount);
        else
            battleObject?.foeLeave(foe, enemyIns.statCount);
        foe.otherData.statDeath = true;
    }

    /// <summary>A fall: stops where it stands, is counted out, and loses its head UI, texts and lasting skills.</summary>
    protected void fall(bool asDeath)
    {
        clearNegativeEffects();
        countOut(asDeath);
        enemy!.increaseHideUI();
        enemy.textObject?.clearText();
        removeDeathSkills();
    }

    /// <summary>A vanishing: counted out as gone, hidden, and without its texts and lasting skills.</summary>
    protected void vanish()
    {
        countOut(false);
        enemy!.hide();
        enemy.textObject?.clearText();
        removeDeathSkills();
    }

    protected void removeDeathSkills() => enemy?.removeSkillsByTags(Foe.DeathRemoveTags, false);

    /// <summary>Stops the skeleton, drops the freeze and stun slow-downs and flags: the foe falls as it stands.</summary>
    protected void clearNegativeEffects()
    {
        Foe foe = enemy!;
        enemySa?.AnimationState?.ClearTracks();
        foe.removeTimeScaleRate1("freeze");
        foe.removeTimeScaleRate1("stun");
        foe.resetSaTimeScaleRate1();
        foe.isFreeze = false;
        foe.isStun = false;
    }

    /// <summary>Hits the hero for the foe's attack times the rate, after the battle's rules had their say.</summary>
    protected void hurtAttackTarget(float attackRate, bool byHook)
    {
        if (hero == null || enemy == null)
            return;
        var hit = new UnitHurtParameters(-1)
        {
            sourceUnit = enemy,
            targetUnit = hero,
            change = -(enemyIns.attack * attackRate),
        };
        if (byHook)
            battleObject?.changeEnemyAttackByHurtParametersAction?.Invoke(enemy, hit);
        hit.hurt();
    }

    /// <summary>A landing's hit: the foe's plain attack on a hero within the width.</summary>
    internal void stomp(float damageWidth)
    {
        if (heroWithin(damageWidth))
            hurtAttackTarget(1f, false);
    }

    /// <summary>Whether the hero stands within half the width (and half its own width) of the foe.</summary>
    protected bool heroWithin(float damageWidth)
    {
        if (hero == null || enemy == null || !hero.nodeExist || !enemy.nodeExist)
            return false;
        return Math.Abs(enemy.node!.x - hero.node!.x)
            <= damageWidth * 0.5f + hero.node.width * 0.5f;
    }

    /// <summary>How fast a walk goes once the stage is past its time: every walker hurries to at least 3.</summary>
    private const float LateHurrySpeed = 3f;

    /// <summary>The walking speed, raised to the late hurry while the foe is over its stage time.</summary>
    protected float hurried(float speed) =>
        enemyIns.overStageTime ? Math.Max(speed, LateHurrySpeed) : speed;

    /// <summary>A time-scale rate of speed over the table's speed, capped; a foe standing still (0 over 0) runs at 1.</summary>
    internal static float speedRate(float speed, float configSpeed, float cap)
    {
        float rate = speed / configSpeed;
        return float.IsNaN(rate) ? 1f : Math.Min(rate, cap);
    }

    /// <summary>
    /// The unit a walk heads for. A member of a close formation sent out to strike goes for the hero: the members
    /// still holding their places ahead of it never walk on, so queueing behind one would keep it (and, waiting for
    /// it, the whole formation) standing for good.
    /// </summary>
    protected HealthUnit? walkTarget()
    {
        HealthUnit? target = enemy?.getMoveTarget();
        return target is Foe && enemyIns.isCloseRelation ? hero : target;
    }

    protected bool isState(State? state, string name) => state != null && state.stateType == name;

    /// <summary>The overlay's foe UI; none in a headless battle.</summary>
    protected IFoeOverlay? foeOverlay => battleObject?.overlay as IFoeOverlay;
}
