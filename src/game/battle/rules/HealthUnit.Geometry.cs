using System;
using System.Drawing;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Foundation.Collections;

namespace Zenthra.Battle.Rules;

// Body contacts, movement bounds and the side-view geometry of targets. Positions and widths are those of the node.
public partial class HealthUnit
{
    /// <summary>Share of the unit's width that may stick out of a movement bound.</summary>
    private const float BoundInset = 0.3f;

    /// <summary>Margin kept off the bottom and top of a bound when a move is brought back along its direction.</summary>
    private const float BoundYMargin = 0.1f;

    /// <summary>Bullet row of the default straight shot.</summary>
    private const int LineBulletId = 1;

    public void startContact() => _contactUnits = new();

    /// <summary>A unit leaving the battle lets go of the units it still touches, so that none holds on to it.</summary>
    public void stopContact()
    {
        foreach (Unit unit in _contactUnits)
            unit.pushAction -= endContact;
        _contactUnits.Clear();
    }

    /// <summary>Records a touching unit of the contact group until it ends the contact or leaves the battle.</summary>
    public void beginContact(Unit unit)
    {
        if (_contactUnits.Contains(unit) || !unit.assailable || unit.group != contactUnitGroup)
            return;
        _contactUnits.Add(unit);
        unit.pushAction += endContact;
    }

    public void endContact(Unit unit)
    {
        if (_contactUnits.Remove(unit))
            unit.pushAction -= endContact;
    }

    public override void startMove()
    {
        base.startMove();
        _moveRects = new();
    }

    public override void stopMove()
    {
        base.stopMove();
        _moveRects.Clear();
    }

    public void addMoveRect(RectangleF rect) => _moveRects.Add(rect);

    public void removeMoveRect(RectangleF rect) => _moveRects.Remove(rect);

    /// <summary>The point clamped into every bound in turn; an airborne unit moves freely and y never changes.</summary>
    public Vector2 getMoveXY(Vector2 point)
    {
        if (xyType == UnitXYType.Air)
            return point;
        return new Vector2(getMoveX(point.X), point.Y);
    }

    /// <summary>x clamped into every bound in turn; a bound narrower than the unit pins it to its right limit.</summary>
    public float getMoveX(float x)
    {
        float w = size.X * BoundInset;
        foreach (RectangleF r in _moveRects)
        {
            x = MathF.Max(x, r.X + w);
            x = MathF.Min(x, r.X + r.Width - w);
        }
        return x;
    }

    /// <summary>The end of a move along a direction, pulled back along that direction into the first bound.</summary>
    public Vector2 getMoveXYByRadian(Vector2 end, float radian)
    {
        if (xyType == UnitXYType.Air || _moveRects.Count == 0)
            return end;
        RectangleF r = _moveRects[0];
        float w = size.X * BoundInset;
        float left = r.X - w;
        float right = r.X + r.Width + w;
        float bottom = r.Y + BoundYMargin;
        float top = r.Y + r.Height - BoundYMargin;
        float x = end.X;
        float y = end.Y;
        if (x >= left && x < right && y >= bottom && y < top)
            return end;
        float dx = MathF.Cos(radian);
        float dy = MathF.Sin(radian);
        if (dx != 0f)
        {
            float cx =
                x > right ? right - x
                : x < left ? left - x
                : 0f;
            x += cx;
            y += dy * cx / dx;
        }
        if (dy != 0f)
        {
            float cy =
                y > top ? top - y
                : y < bottom ? bottom - y
                : 0f;
            y += cy;
            x += dx * cy / dy;
        }
        return getMoveXY(new Vector2(x, y));
    }

    public override void moveXY(Vector2 pos) => footCenter = getMoveXY(pos);

    public void setMoveX(float x)
    {
        if (nodeExist)
            node!.x = getMoveX(x);
    }

    /// <summary>Half the node's height above its position.</summary>
    public override Vector2 bodyCenter
    {
        get => xy + new Vector2(0f, halfHeight);
        set => xy = value - new Vector2(0f, halfHeight);
    }

    public override Vector2 damageCenter
    {
        get => bodyCenter;
        set => bodyCenter = value;
    }

    private float halfHeight => nodeExist ? node!.height * 0.5f : 0f;

    public bool isFrontTarget(Unit unit)
    {
        if (!nodeExist || !unit.nodeExist)
            return false;
        return isFaceRight ? node!.x < unit.node!.x : node!.x > unit.node!.x;
    }

    /// <summary>Both face the same way and this unit stands ahead of the other.</summary>
    public bool isBackToTarget(HealthUnit unit)
    {
        if (!nodeExist || !unit.nodeExist || node!.scaleX * unit.node!.scaleX <= 0f)
            return false;
        return isFaceRight ? node!.x > unit.node!.x : node!.x < unit.node!.x;
    }

    public float getTargetX(Unit target) => getTargetX(nodeExist ? node!.x : 0f, target);

    /// <summary>The x where this unit stops so that it just touches the target from its own side.</summary>
    public float getTargetX(float newX, Unit target)
    {
        if (!nodeExist || !target.nodeExist)
            return newX;
        float reach = target.node!.width * 0.5f + node!.width * 0.5f;
        return isFaceRight
            ? MathF.Min(newX, target.node!.x - reach)
            : MathF.Max(newX, target.node!.x + reach);
    }

    public bool nearbyTarget(Unit target, float offset)
    {
        if (!isFrontTarget(target))
            return false;
        return MathF.Abs(node!.x - target.node!.x)
            <= node!.width * 0.5f + target.node!.width * 0.5f + offset;
    }

    /// <summary>Whether a span of the given width centred at px, stretched by range, reaches the target.</summary>
    public bool inAttackRange(HealthUnit target, float px, float width, float range)
    {
        if (!target.nodeExist)
            return false;
        return width * 0.5f + target.node!.width * 0.5f + range >= MathF.Abs(target.node!.x - px);
    }

    public ExtendList<HealthUnit> findNearByEnemys(float px, float width, float range)
    {
        var found = new ExtendList<HealthUnit>();
        foreach (Unit? u in getTargetUnit())
            if (u is HealthUnit h && h.assailable && inAttackRange(h, px, width, range))
                found.Add(h);
        return found;
    }

    /// <summary>
    /// The target stands within reach (or, with abs, within absOffset of exactly the reach) and inside a horizontal
    /// cone of the given width in degrees on either side.
    /// </summary>
    public bool canTriggerAttack(Unit target, float range, float angle, bool abs, float absOffset)
    {
        if (!nodeExist || !target.nodeExist)
            return false;
        Vector2 from = footCenter;
        Vector2 to = target.footCenter;
        float d = Vector2.Distance(from, to);
        float reach = node!.width * 0.5f + target.node!.width * 0.5f + range;
        if (abs ? MathF.Abs(d - reach) > absOffset : d > reach)
            return false;
        // A target on the very same point reads as straight up, like the shared angle helper.
        Vector2 dir = to - from;
        float fromUp =
            dir == Vector2.Zero
                ? 0f
                : MathF.Acos(Math.Clamp(dir.Y / dir.Length(), -1f, 1f)) * 57.29578f;
        return fromUp >= 90f - angle * 0.5f && fromUp <= 90f + angle * 0.5f;
    }

    public bool isUnitInArea(Vector2 left, Vector2 right)
    {
        if (!nodeExist)
            return false;
        float w = node!.width;
        return right.X > node!.x - w && left.X < node!.x + w;
    }

    public Bullet? createLineBullet(
        Vector2 xy,
        float radian,
        int damageType,
        double damageRate,
        bool needElementByNormal,
        Action<BulletIns>? prepareCreateCallback
    )
    {
        BulletConfig? con = mainData?.bulletConfigRoot.getConfig(LineBulletId);
        return con == null
            ? null
            : createLineBullet(
                con,
                xy,
                radian,
                damageType,
                damageRate,
                needElementByNormal,
                prepareCreateCallback
            );
    }

    /// <summary>A straight shot of the row from this unit, removed once it has flown its range.</summary>
    public Bullet? createLineBullet(
        BulletConfig con,
        Vector2 xy,
        float radian,
        int damageType,
        double damageRate,
        bool needElementByNormal,
        Action<BulletIns>? prepareCreateCallback
    )
    {
        var locus = new LocusData
        {
            speed = con.speed,
            radian = radian,
            deleteType = 1,
        };
        var ins = new BulletIns(con, this, xy)
        {
            attackRate = con.attackRate * damageRate,
            damageType = damageType,
            needElementByNormal = needElementByNormal,
            locus = locus,
        };
        prepareCreateCallback?.Invoke(ins);
        return createBullet(ins, CreateBulletType.Line, null, true);
    }

    public void triggerTargetDamageByMeleeBullet(Unit unit) =>
        triggerTargetDamageActionByMeleeBullet?.Invoke(unit);
}
