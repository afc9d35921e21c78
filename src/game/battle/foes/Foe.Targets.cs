using System;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Foes;

// Whom the foe walks towards, whether it reaches, how it moves, and where it stands and faces.
public partial class Foe
{
    public const float GroundY = -0.25f;

    /// <summary>Seconds between the re-facings of a foe walking away from its target.</summary>
    private const float ResetDirectionDelay = 0.2f;

    private Hero? battleHero => battleObject?.hero;

    public HealthUnit? getMoveTarget() =>
        ins?.target switch
        {
            FoeTargetType.Near => getFrontTarget(),
            FoeTargetType.Hero => battleHero,
            _ => null,
        };

    /// <summary>The nearest melee foe ahead walking the same way, else the hero: foes queue behind one another.</summary>
    public HealthUnit? getFrontTarget()
    {
        if (mainNode == null || !nodeExist)
            return null;
        Foe? best = null;
        float bestGap = float.MaxValue;
        float x = node!.x;
        UnitManager? manager = unitMgr;
        if (manager != null)
            foreach (Unit unit in manager.activeEnemies)
            {
                if (unit == this || unit is not Foe other || !other.assailable || !other.nodeExist)
                    continue;
                if (other.direction * direction < 0)
                    continue;
                float ox = other.node!.x;
                if (isFaceRight ? ox <= x : ox >= x)
                    continue;
                FoeConfig? row = other.foeConfig;
                if (row == null || row.isFar || row.isChest)
                    continue;
                float gap = Math.Abs(ox - x);
                if (gap < bestGap)
                {
                    bestGap = gap;
                    best = other;
                }
            }
        return best ?? (HealthUnit?)battleHero;
    }

    public HealthUnit? getNearestFoeFrontHeroByDirection(float dir)
    {
        Hero? hero = battleHero;
        UnitManager? manager = unitMgr;
        if (mainNode == null || hero == null || manager == null)
            return null;
        float h = hero.groundCenter.X;
        float x = groundCenter.X;
        Foe? best = null;
        float bestGap = float.MaxValue;
        foreach (Unit unit in manager.activeEnemies)
        {
            if (unit == this || unit is not Foe other || !other.assailable)
                continue;
            float ox = other.groundCenter.X;
            if ((ox - h) * (x - h) < 0)
                continue;
            if ((dir > 0 && ox <= x) || (dir < 0 && ox >= x))
                continue;
            float gap = Math.Abs(ox - x);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = other;
            }
        }
        return best;
    }

    /// <summary>Whether the current attack reaches the target from here.</summary>
    public bool inAttackRange(HealthUnit target, bool byCenter)
    {
        if (!nodeExist || !target.nodeExist)
            return false;
        float r = ins?.atkSkillObj?.damageRange ?? 0f;
        float tx = target.node!.x;
        float fx = node!.x;
        if (byCenter)
            return Math.Abs(tx - fx) <= r * 0.5f;
        float gap = isFaceRight ? tx - fx : fx - tx;
        return gap >= 0f && gap <= r + node.width * 0.5f + target.node.width * 0.5f;
    }

    public override void startMove()
    {
        base.startMove();
        BattleObject? battle = battleObject;
        if (battle != null && battle.chapterModeRange > 0f && battle.room?.cameraRect is { } rect)
            addMoveRect(rect);
    }

    public void updateMove(float speed, HealthUnit? attackTarget, float dt, bool ignoreTarget)
    {
        if (nodeExist)
            updateMoveDistance(
                node!.scaleX * speed * dt,
                attackTarget,
                dt,
                ignoreTarget,
                false,
                0f
            );
    }

    /// <summary>
    /// Moves by <paramref name="distance"/>, stopping at body contact with a target it faces; a foe walking away from
    /// its target turns back to the hero every 0.2 s.
    /// </summary>
    public void updateMoveDistance(
        float distance,
        HealthUnit? attackTarget,
        float dt,
        bool ignoreTarget,
        bool target,
        float x
    )
    {
        if (!nodeExist)
            return;
        float nodeX = node!.x;
        float newX = nodeX + distance;
        bool facing =
            attackTarget != null
            && attackTarget.nodeExist
            && (isFaceRight ? nodeX <= attackTarget.node!.x : nodeX >= attackTarget.node!.x);
        if (facing)
        {
            if (!ignoreTarget)
                newX = getTargetX(newX, attackTarget!);
        }
        else if (checkResetDirection)
        {
            _currentResetDirectionDelay += dt;
            if (_currentResetDirectionDelay >= ResetDirectionDelay)
            {
                _currentResetDirectionDelay = 0f;
                resetDirection();
            }
        }
        node.x = target ? x : newX;
    }

    /// <summary>The point <paramref name="range"/> away from the target, on the foe's side of it.</summary>
    public Vector2 getAwayTargetPos(Unit targetUnit, float range)
    {
        Vector2 from = targetUnit.footCenter;
        Vector2 way = footCenter - from;
        float length = way.Length();
        if (length <= 0f)
            way = new Vector2(isFaceRight ? -1f : 1f, 0f);
        else
            way /= length;
        return from + way * range;
    }

    public virtual void resetDirection()
    {
        Hero? hero = battleHero;
        if (hero != null && hero.nodeExist)
            resetDirection(hero.node!.xy);
    }

    /// <summary>Faces the point; a tie faces right.</summary>
    public virtual void resetDirection(Vector2 comparePos)
    {
        if (nodeExist)
            setFacing(comparePos.X < node!.x ? -1f : 1f);
    }

    /// <summary>Moves to the point and faces the other; a tie faces left.</summary>
    public void resetPosition(Vector2 pos, Vector2 comparePos)
    {
        if (!nodeExist)
            return;
        node!.xy = pos;
        setFacing(comparePos.X <= node.x ? -1f : 1f);
    }

    public void resetPosition(Unit targetUnit, float distance, string? type) =>
        resetPosition(getTargetXY(targetUnit, type, distance), targetUnit.xy);

    public Vector2 getTargetXY(Unit targetUnit, string? type, float distance)
    {
        Vector2 at = targetUnit.xy;
        float dx = type switch
        {
            "back" => targetUnit.isFaceRight ? -distance : distance,
            "random" => FloatConvert.toCCRandomMINUS11(1f) < 0f
                ? -Math.Abs(distance)
                : Math.Abs(distance),
            "faceback" => isFaceRight ? distance : -distance,
            _ => distance,
        };
        return new Vector2(at.X + dx, at.Y);
    }

    /// <summary>Faces right for a positive sign, left otherwise, keeping the size.</summary>
    public void setFacing(float scale)
    {
        scaleX = Math.Abs(scaleX) * (scale < 0 ? -1f : 1f);
        enemyNode?.setDirection(scaleX);
    }

    /// <summary>
    /// Places the foe where its stage begins: beside the hero by its wave's distance or its opening section, or just
    /// outside the visible battle range on the side it comes from.
    /// </summary>
    public virtual void resetStartXY()
    {
        if (ins == null || !nodeExist)
            return;
        Hero? hero = battleHero;
        float heroX = hero != null && hero.nodeExist ? hero.node!.x : 0f;
        bool initialised = otherData.initStartPoint;
        if (!initialised)
        {
            if (ins.stage == 1)
                setFacing(ins.scale);
            if (ins.preparePos != 0f && ins.stage == 1)
            {
                float px = isFaceRight ? heroX - ins.preparePos : heroX + ins.preparePos;
                node!.xy = new Vector2(px, GroundY);
                otherData.initStartPoint = true;
                return;
            }
        }
        FoePreparePosConfig? pos = ins.prepareConfig?.pos;
        if (pos != null && pos.type == FoePreparePosType.normal)
        {
            setFacing(pos.x > 0f ? -1f : 1f);
            node!.xy = new Vector2(heroX + pos.x, GroundY);
            return;
        }
        if (initialised || ins.stage != 1)
            return;
        float x = defaultStartX();
        if (pos?.type == FoePreparePosType.balance && hero != null)
            setFacing(hero.getBalanceDirection());
        else if (pos?.type == FoePreparePosType.random)
        {
            float d = FC.GetRandom(pos.minx, pos.maxx);
            x = isFaceRight ? heroX - d : heroX + d;
        }
        node!.xy = new Vector2(x, GroundY);
        otherData.initStartPoint = true;
    }

    // Just outside the visible battle range, on the side the foe comes from.
    private float defaultStartX()
    {
        BattleObject? battle = battleObject;
        float centre = battle?.screenCenterXInBattle ?? 0f;
        float half = (battle?.screenRangeInBattle ?? 0f) * 0.5f + 1f;
        return isFaceRight ? centre - half : centre + half;
    }
}
