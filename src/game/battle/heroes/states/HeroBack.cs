/*
 * Moves the hero backwards in fixed steps and then waits out the rest of the back clip. DidEnter
 * settles the facing, the foe behind and the distance before it sets the status to Move; onStatus
 * starts the clip and splits its length between the two timed phases. FixUpdate drives the step
 * and passes from Move to NextOver to Over, where HeroHold is requested. The charge is prepared
 * for its end on entry and ended in WillExit, so leaving early still ends it.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Sound;

namespace Zenthra.Battle.Heroes.States;

/// <summary>
/// The back-step: the whole distance is covered in 1/15 s against the facing, in fixed steps, then the rest of the
/// back clip plays. It never passes a foe close behind, and it carries a warned hero out of the warned area.
/// </summary>
public sealed class HeroBack : HeroTimedState
{
    public const float MoveTime = 1f / 15f;

    /// <summary>How far short of the foe's ground centre the step stops, and how far past a warned edge it goes.</summary>
    public const float TargetMargin = 0.1f;
    public const float EdgeMargin = 0.5f;
    public const float MinWarningStep = 1f;

    public float moveDistance;
    public HealthUnit? moveTargetUnit;
    public Vector2 moveTargetXY;

    public override string stateType => State.HeroBack;

    public override int checkNextStateType => CheckNextStateType.Unvalid;

    /// <summary>
    /// A null state is refused until Over. During the move a swing, a flinch and another back-step
    /// are refused too; in NextOver they may cut the clip short, but a hold may not. Over accepts
    /// everything, which lets through the hold that onStatus requests there.
    /// </summary>
    public override bool IsValidNextState(State? next)
    {
        string? name = next?.stateType;
        return status switch
        {
            HeroBackStatus.None or HeroBackStatus.Move => name != null
                && name != State.HeroAttack
                && name != State.HeroHurt
                && name != State.HeroBack,
            HeroBackStatus.NextOver => name != null && name != State.HeroHold,
            _ => true,
        };
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (hero == null)
            return;
        // The facing must be settled first, because the search behind the hero negates it and the
        // warned edge is looked up by side.
        hero.checkNeedChangeDirection();
        moveTargetUnit = hero.findFrontTarget(-hero.faceDirection(), IgnoreObject.Default);
        if (moveTargetUnit != null)
            moveTargetXY = moveTargetUnit.xy;
        float baseStep = Hero.moveBackRange * hero.moveRate;
        moveDistance = baseStep;
        if (battleObject != null)
        {
            // The distance to the edge plus the margin is held between 1 and twice the normal
            // step. With a normal step of 3, an edge 4 away gives 4.5, one 0.2 away gives 1, and
            // one 9 away gives 6.
            var (edge, found) = battleObject.getWarningAreaEdge(hero, hero.isFaceRight);
            if (found)
                moveDistance = Math.Clamp(
                    MathF.Abs(edge.X - hero.footCenter.X) + EdgeMargin,
                    MinWarningStep,
                    2f * baseStep
                );
        }
        status = HeroBackStatus.Move;
        SoundManager.playSFX(CommonDefine.RetreatSFX, 1f);
        hero.chargeObject?.prepareEndCharge();
    }

    protected override void onStatus(int value)
    {
        if (hero == null)
            return;
        switch (value)
        {
            case HeroBackStatus.Move:
                hero.triggerBackStart();
                // The clip length is shared out: a clip of 0.4 s leaves about 0.333 s for NextOver
                // after the 1/15 s move.
                hero.currentBackDelay = hero.playBackAnime();
                delay = MoveTime;
                hero.currentBackDelay -= MoveTime;
                break;
            case HeroBackStatus.NextOver:
                hero.triggerBackStop();
                delay = hero.currentBackDelay;
                break;
            case HeroBackStatus.Over:
                machine?.TryEnter(State.HeroHold);
                break;
        }
    }

    public override void FixUpdate(float dt)
    {
        base.FixUpdate(dt);
        if (status == HeroBackStatus.Move)
        {
            // The step comes before the tick because it reads currentDelay to see how much of the
            // move is left.
            step(dt);
            if (tick(dt))
                status = HeroBackStatus.NextOver;
        }
        else if (status == HeroBackStatus.NextOver && tick(dt))
            status = HeroBackStatus.Over;
    }

    private void step(float dt)
    {
        if (hero?.node == null)
            return;
        // The last slice is cut to the time left, so a large dt can't carry the hero beyond
        // moveDistance.
        float r = MathF.Min(dt, delay - currentDelay);
        float facing = MathF.Sign(hero.node.scaleX);
        float x = hero.node.x - moveDistance * r / delay * facing;
        if (moveTargetUnit != null && moveTargetUnit.canBeAttackObj.result)
        {
            // The side is judged by the hero's foot. With a foe at 5 and the hero to its right, a
            // step that would end at 3 stops at 5.1.
            float tx = moveTargetUnit.groundCenter.X;
            x =
                hero.footCenter.X > tx
                    ? MathF.Max(x, tx + TargetMargin)
                    : MathF.Min(x, tx - TargetMargin);
        }
        hero.setMoveX(x);
    }

    public override void WillExit(State? next, bool dispose)
    {
        hero?.chargeObject?.endCharge(false);
        moveTargetUnit = null;
        base.WillExit(next, dispose);
    }
}
