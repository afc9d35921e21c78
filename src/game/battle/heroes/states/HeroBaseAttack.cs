/*
 * Turns skeleton events into a swing's movement and its hit. The trigger event arms
 * baseAttackStatus, looks for a foe to step to and tries the hit at once; if nothing is in reach
 * the swing stays armed, and each updateAttack call tries again until a hit sets it to Stop. A hit
 * runs from checkTriggerAttack through triggerDamageWithSource to changeHealthWithTarget, which
 * builds and applies the damage. hasTriggerAttackEvent is shared by the hit and miss paths so that
 * the hero's attack hooks are raised once, and it must be false again before the next swing.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Engine.Skeletons;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Battle.Heroes.States;

/// <summary>
/// What a melee swing needs: finding the foe to step to, stepping or lunging, landing the hit once in reach, and
/// raising the hero's attack hooks once per swing.
/// </summary>
public abstract class HeroBaseAttack : HeroBaseState
{
    /// <summary>Lunge speed, in hero step factors, when no foe is in front.</summary>
    public const float LungeFactor = 6f;

    /// <summary>
    /// These names are compared with the events of the playing clip, so they must match the names
    /// in the skeleton data exactly.
    /// </summary>
    public const string AtkTriggerEvent = "event.atk.trigger";
    public const string AtkMoveStartEvent = "atk.move.start";
    public const string AtkMoveStopEvent = "atk.move.stop";

    public HealthUnit? moveTargetUnit;
    public Vector2 moveTargetXY;

    /// <summary>The worn skin's own sound for this swing, or null.</summary>
    public SkinSoundConfig? sound;

    public float currentDelay;
    public float delay;
    public float currentMoveDelay;
    public bool hasTriggerAttackEvent;
    public int baseAttackStatus;
    private int _moveStatus;

    /// <summary>
    /// Setting Start again restarts the move clock, even if the value was Start already.
    /// </summary>
    public int moveStatus
    {
        get => _moveStatus;
        set
        {
            _moveStatus = value;
            if (value == HeroAttackMoveStatus.Start)
                currentMoveDelay = 0f;
        }
    }

    public override bool canMix => false;

    public override bool stopHurtAnime => true;

    public override bool needAnimationEvent => true;

    /// <summary>
    /// The old target is dropped first, so a failed search leaves none and updateMove lunges
    /// instead. Reach here is the horizontal distance between the nodes against attackRange, limit
    /// included, whereas the hit itself is tested with range.
    /// </summary>
    public virtual void findMoveTarget()
    {
        moveTargetUnit = null;
        if (hero == null)
            return;
        HealthUnit? target = hero.findFrontTargetByFaceDirection(IgnoreObject.Default);
        if (target == null || !hero.nodeExist || !target.nodeExist)
            return;
        float reach = hero.attackRange;
        if (MathF.Abs(hero.node!.x - target.node!.x) > reach)
            return;
        moveTargetUnit = target;
        // The position is a snapshot: updateMove takes the X to stop at from here, but the foe's
        // side and Y from where it stands now.
        moveTargetXY = target.xy;
    }

    /// <summary>
    /// Besides returning the time to lunge for, this advances the clock behind totalMoveTime, so an
    /// override that skips the base call must keep that clock itself.
    /// </summary>
    public virtual float getMoveTime(float dt)
    {
        currentMoveDelay += dt;
        return dt;
    }

    public virtual float attackRate => 1f;

    public virtual float moveRate => 1f;

    public virtual float moveGap => hero?.moveGap ?? 0f;

    public virtual float range => hero?.range ?? 0f;

    public virtual float totalMoveTime => currentMoveDelay;

    /// <summary>Steps toward the found foe, never backwards, or lunges forward when there is none.</summary>
    public virtual void updateMove(float dt)
    {
        MeleeConfig? melee = hero?.melee;
        if (hero == null || melee == null)
            return;
        if (moveTargetUnit != null && moveTargetUnit.canBeAttackObj.result)
        {
            Vector2 foot = hero.footCenter;
            Vector2 target = moveTargetUnit.groundCenter;
            // The gap runs from centre to centre. With a moveGap of 0.5 and widths of 1 and 2 it
            // is 2, so for a foe at 10 a hero at 5 heads for 8, while a hero already at 9 keeps
            // its X.
            float gap = moveGap + hero.size.X * 0.5f + moveTargetUnit.size.X * 0.5f;
            float wantX =
                foot.X <= target.X
                    ? MathF.Max(foot.X, moveTargetXY.X - gap)
                    : MathF.Min(foot.X, moveTargetXY.X + gap);
            Vector2 want = new(wantX, target.Y);
            Vector2 d = want - foot;
            float length = d.Length();
            // Dividing by a length near zero would give a useless direction, so a hero already in
            // place is left there.
            if (length >= 0.00001f)
            {
                float step = MathF.Min(length, melee.moveSpeed * dt);
                hero.footCenter = foot + d / length * step;
            }
        }
        float t = getMoveTime(dt);
        // A target that was found but can no longer be attacked still rules out the lunge, so the
        // hero then neither steps nor lunges.
        float lunge = moveTargetUnit != null ? 0f : HeroIns.StepbackRate * LungeFactor;
        float facing = hero.nodeExist ? MathF.Sign(hero.node!.scaleX) : 1f;
        if (lunge != 0f)
            hero.footCenter += new Vector2(lunge * t * facing * melee.attackStrength, 0f);
    }

    public virtual void updateAttack(float dt) => checkTriggerAttack();

    public virtual void triggerAttackEvent()
    {
        // A hit here sets hasTriggerAttackEvent and ends the method. On a miss the hooks are
        // raised with no target and the flag is set, so a later hit in the same swing still deals
        // damage without raising them again.
        findMoveTarget();
        checkTriggerAttack();
        if (hasTriggerAttackEvent || hero == null)
            return;
        hero.triggerAttack(null, 1, UnitHurtSource.Normal, 0);
        hasTriggerAttackEvent = true;
    }

    /// <summary>While the swing is live, the nearest foe in front takes the hit the moment it is in reach.</summary>
    public void checkTriggerAttack()
    {
        if (baseAttackStatus != HeroBaseAttackStatus.Start || hero == null)
            return;
        HealthUnit? target = hero.findFrontTargetByFaceDirection(null);
        if (target == null || !hero.inAttackRange(target, range, UnitRangeType.rect))
            return;
        triggerDamageWithTarget(target);
        // Leaving Start limits the swing to one hit per trigger event.
        baseAttackStatus = HeroBaseAttackStatus.Stop;
    }

    public void triggerDamageWithTarget(HealthUnit target)
    {
        int source = hero?.ins?.isRage == true ? UnitHurtSource.Rage : UnitHurtSource.Normal;
        triggerDamageWithSource(target, source, 0);
    }

    public virtual void triggerDamageWithSource(HealthUnit target, int source, int sourceParam)
    {
        if (hero == null)
            return;
        double a = attackRate;
        // The order matters to the hooks: prepareTriggerAttack runs before the health changes,
        // triggerAttack after it. Both are skipped when a miss has already raised the attack,
        // while triggerOnAttack runs for every hit.
        if (!hasTriggerAttackEvent)
            hero.prepareTriggerAttack(target, a, source, sourceParam);
        changeHealthWithTarget(target, a, source, sourceParam);
        hero.triggerOnAttack(target);
        if (hasTriggerAttackEvent)
            return;
        hero.triggerAttack(target, a, source, sourceParam);
        hasTriggerAttackEvent = true;
    }

    public virtual void changeHealthWithTarget(
        HealthUnit target,
        double a,
        int source,
        int sourceParam
    )
    {
        if (hero == null)
            return;
        // Damage is a negative change. With an attack of 100 and a rate of 1.5, baseChange is -100
        // and change is -150.
        var ps = new UnitHurtParameters(-1)
        {
            sourceUnit = hero,
            baseChange = -hero.attack,
            change = -hero.attack * a,
            targetUnit = target,
            sourceParam = sourceParam,
        };
        ps.addHurtSource(source);
        ps.rate += hero.getNormalDamageRate();
        if (hero.chargeObject is { inCharge: true })
            ps.addHurtType(UnitHurtType.Charge);
        // The hero adjusts the parameters after their source, rate and charge type are filled in
        // and before hurt applies them; later edits would miss the hit.
        hero.updateHurtParameters(ps, UnitHurtType.Normal);
        ps.hurt();
        hero.targetUnit = target;
    }

    public override void AnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            case AtkTriggerEvent:
                baseAttackStatus = HeroBaseAttackStatus.Start;
                triggerAttackEvent();
                break;
            case AtkMoveStartEvent:
                moveStatus = HeroAttackMoveStatus.Start;
                break;
            case AtkMoveStopEvent:
                moveStatus = HeroAttackMoveStatus.Stop;
                break;
        }
    }
}
