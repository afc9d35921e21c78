using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>
/// Auto-play: every 0.3 s it looks at the nearest foe on each side and the warned ground, then attacks toward a
/// side, steps back or holds, pressing the same input as the attack buttons.
/// </summary>
public sealed class HeroAISkill : HeroBaseSkill
{
    private int _status;

    public float currentDelay;
    public HealthUnit? leftTarget;
    public HealthUnit? rightTarget;
    public int currentCount;
    public int count;
    public int aiType;
    public AIType? aiTypeObj;
    public List<WarningAreaObject> areaObjs = new();

    /// <summary>A new run kind restarts the count with a new length: 3 to 5 attacks or 1 to 3 back-steps.</summary>
    public int status
    {
        get => _status;
        set
        {
            _status = value;
            currentCount = 0;
            count = value switch
            {
                HeroAIStatus.Attack => RandomSync.randomSharedInstance.Next(3, 6),
                HeroAIStatus.Back => RandomSync.randomSharedInstance.Next(1, 4),
                _ => 0,
            };
        }
    }

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        readType(parameters);
    }

    public override void resetElapsed(Dictionary<string, object?>? parameters)
    {
        base.resetElapsed(parameters);
        readType(parameters);
    }

    private void readType(Dictionary<string, object?>? parameters)
    {
        aiType = DictionaryConvert.intValue(parameters, "aiType", 0);
        aiTypeObj = AIType.Types.GetValueOrDefault(aiType);
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        leftTarget = null;
        rightTarget = null;
        currentDelay = 0f;
        areaObjs = new();
        if (aiType == AIType.ByCount)
            status = HeroAIStatus.Attack;
    }

    public override void update(float dt)
    {
        base.update(dt);
        BattleObject? battle = battleObject;
        if (hero == null || battle == null || !battle.autoAttacking || !battle.canAttack)
            return;
        // A hero leaping to the next stage is left to land: the leap lets a hold through, and out of that hold a
        // press would swing the hidden hero in the air and move it off where the leap comes down.
        if (hero.currentState?.stateType == State.HeroJumpStage)
            return;
        currentDelay += dt;
        if (currentDelay < AIParameters.DefaultAutoAttackDelay)
            return;
        refreshTargets();
        if (leftTarget != null || rightTarget != null)
        {
            if (hero.stateMachine?.CanEnterState(State.HeroAttack) != true)
                return;
            decide();
            leftTarget = null;
            rightTarget = null;
        }
        else if (getWarningParametersByXY(hero.footCenter.X, hero.footCenter.Y).warned)
            hero.stateMachine?.TryEnter(State.HeroBack);
        else
            hold();
        currentDelay = 0f;
    }

    private void refreshTargets()
    {
        Hero h = hero!;
        bool faceRight = h.isFaceRight;
        if (!keeps(rightTarget, faceRight))
            rightTarget = h.findFrontTarget(-1f, null);
        if (!keeps(leftTarget, !faceRight))
            leftTarget = h.findFrontTarget(1f, null);
    }

    /// <summary>A remembered foe stays while it can be hit and still stands on its side.</summary>
    private bool keeps(HealthUnit? target, bool ahead) =>
        target != null
        && target.assailable
        && (ahead ? hero!.isFrontTarget(target) : hero!.isBackToTarget(target));

    /// <summary>
    /// Idling never overrides a switch already asked for this frame: a revived hero's wake-up, taken over by a hold,
    /// left its health bar hidden for the rest of the run.
    /// </summary>
    private void hold()
    {
        if (hero?.stateMachine is not { } machine || machine.nextState != null)
            return;
        if (hero.currentState?.stateType != State.HeroHold)
            machine.TryEnter(State.HeroHold);
    }

    private void decide()
    {
        switch (aiType)
        {
            case AIType.ByWarnMore or AIType.ByWarnNormal or AIType.ByWarnLess:
                decideByWarning();
                break;
            case AIType.ByCount:
                decideByCount();
                break;
        }
    }

    /// <summary>The point from which the hero strikes the target, and the input direction toward it.</summary>
    public (Vector2 point, float direction) getTargetFaceXYByTarget(HealthUnit target)
    {
        Hero h = hero!;
        float s = h.size.X * 0.5f + target.size.X * 0.5f + h.moveGap;
        Vector2 t = target.xy;
        return h.xy.X > t.X ? (new Vector2(t.X + s, t.Y), -1f) : (new Vector2(t.X - s, t.Y), 1f);
    }

    /// <summary>The most advanced warning over the hero's box at the point or a half or whole width beside it.</summary>
    public (bool warned, WarningAreaObject? area) getWarningParametersByXY(float x, float y)
    {
        BattleObject? battle = battleObject;
        if (hero == null || battle == null)
            return (false, null);
        float w = hero.size.X;
        ReadOnlySpan<float> offsets = [0f, w * 0.5f, w, -w * 0.5f, -w];
        foreach (float dx in offsets)
        {
            areaObjs.Clear();
            battle.inWarningAreaByXY(hero, x + dx, y, true, areaObjs.Add, null);
            if (areaObjs.Count == 0)
                continue;
            WarningAreaObject most = areaObjs[0];
            foreach (WarningAreaObject a in areaObjs)
                if (a.warningTimeProgress > most.warningTimeProgress)
                    most = a;
            return (true, most);
        }
        return (false, null);
    }

    private void attack(float direction) => hero?.triggerAttackState(direction, true);

    private void decideByWarning()
    {
        Hero h = hero!;
        if (leftTarget != null && rightTarget != null)
        {
            var (lp, ld) = getTargetFaceXYByTarget(leftTarget);
            var (rp, rd) = getTargetFaceXYByTarget(rightTarget);
            var (lw, la) = getWarningParametersByXY(lp.X, lp.Y);
            var (rw, ra) = getWarningParametersByXY(rp.X, rp.Y);
            if (!lw && !rw)
                attack(MathF.Abs(lp.X - h.xy.X) < MathF.Abs(rp.X - h.xy.X) ? ld : rd);
            else if (rw && !lw)
                attack(ld);
            else if (lw && !rw)
                attack(rd);
            else
                attack(la!.warningTimeProgress < ra!.warningTimeProgress ? ld : rd);
            return;
        }
        HealthUnit target = (leftTarget ?? rightTarget)!;
        var (p, d) = getTargetFaceXYByTarget(target);
        var (warned, area) = getWarningParametersByXY(p.X, p.Y);
        if (!warned || area!.warningTimeProgress <= (aiTypeObj?.rate ?? 0f))
        {
            attack(d);
            return;
        }
        if (getWarningParametersByXY(h.footCenter.X, h.footCenter.Y).warned)
        {
            h.setDirection(d);
            h.stateMachine?.TryEnter(State.HeroBack);
        }
        else
            hold();
    }

    private void decideByCount()
    {
        Hero h = hero!;
        HealthUnit? target = h.isFaceRight ? rightTarget ?? leftTarget : leftTarget ?? rightTarget;
        if (target == null)
            return;
        if (_status == HeroAIStatus.Back)
            h.stateMachine?.TryEnter(State.HeroBack);
        else
        {
            float tx = target.nodeExist ? target.node!.x : target.xy.X;
            float hx = h.nodeExist ? h.node!.x : h.xy.X;
            attack(tx < hx ? -1f : 1f);
        }
        currentCount++;
        if (currentCount >= count)
            status = _status == HeroAIStatus.Attack ? HeroAIStatus.Back : HeroAIStatus.Attack;
    }
}
