/*
 * Owns the running volleys and a set of field columns that limit how many bullets are drawn in
 * front. Volleys arrive through the unit's event, are updated in enableUpdate and are removed once
 * they flag themselves. The hero's hook picks a layer before a bullet is made, and
 * createTJQBBullet then reports a volley's finished bullet so that its column can count it.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Foundation.Collections;

namespace Zenthra.Battle.Rules.Volleys;

/// <summary>Runs the hero's volleys and chooses the draw layer of every bullet the hero fires.</summary>
public class HealthUnitTJQBSkill : HealthUnitBaseSkill
{
    private const string FrontLayer = "UnitMiddleEffect";
    private const string GroundLayer = "GroundEffect";

    private Dictionary<int, TJQBBulletObject> _bulletObjs = new();
    private ExtendList<TJQBObject> _objs = new();

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        _objs = new();
        _bulletObjs = new();
        if (healthUnit != null)
            healthUnit.addTJQBAction += addTJQBAction;
        if (unit is Hero hero && hero.group == UnitGroup.Hero)
            hero.beforeCreateBulletOverAction += beforeCreateBulletOverAction;
    }

    public override void stop(bool dispose)
    {
        if (unit is Hero hero && hero.group == UnitGroup.Hero)
            hero.beforeCreateBulletOverAction -= beforeCreateBulletOverAction;
        if (healthUnit != null)
            healthUnit.addTJQBAction -= addTJQBAction;
        foreach (TJQBBulletObject column in _bulletObjs.Values)
            column.stop();
        _bulletObjs.Clear();
        base.stop(dispose);
    }

    public void addTJQBAction(TJQBParameters ps)
    {
        var volley = new TJQBObject(ps) { unit = unit };
        volley.start();
        _objs.Add(volley);
        // Hooked after start without losing a bullet, since a volley drops bullets only from its
        // update.
        volley.createTJQBBullet += createTJQBBullet;
    }

    public TJQBBulletObject getBulletObj(int column)
    {
        if (_bulletObjs.TryGetValue(column, out TJQBBulletObject? obj))
            return obj;
        obj = new TJQBBulletObject { posx = column, unit = unit };
        // Start sets the column's count to its interval, which lets the first bullet go in front;
        // without it the count would begin at 0.
        obj.start();
        _bulletObjs[column] = obj;
        return obj;
    }

    public void removeTJQB(TJQBObject volley)
    {
        volley.createTJQBBullet -= createTJQBBullet;
        volley.stop();
        _objs.Remove(volley);
    }

    public override void enableUpdate(float dt)
    {
        foreach (TJQBObject volley in _objs.ToArray)
        {
            volley.update(dt);
            // The volley only sets a flag when it is over; removal waits until its update has
            // returned, so it is not stopped in the middle of its own work.
            if (volley.deleteLater)
                removeTJQB(volley);
        }
    }

    /// <summary>Before each hero bullet is made: in front of the units only when its column allows one more.</summary>
    public void beforeCreateBulletOverAction(BulletIns ins, int bulletType)
    {
        // Rounding up makes each column one unit wide: x from just above 2 up to 3 belongs to
        // column 3.
        TJQBBulletObject column = getBulletObj((int)MathF.Ceiling(ins.pos.X));
        ins.zLayer = column.canFront ? FrontLayer : GroundLayer;
        // Counts bullets on either layer. After addBullet sets the count to 0, the next five
        // bullets see 0 to 4 and go to the ground layer, and the sixth sees 5 and may go in front
        // if fewer than four are held.
        column.current++;
    }

    public void createTJQBBullet(Bullet bullet)
    {
        // Ground bullets take no front place and must not reset the count. A front one is held by
        // its column until its pushAction fires.
        if (bullet.ins.zLayer == GroundLayer)
            return;
        getBulletObj((int)MathF.Ceiling(bullet.footCenter.X)).addBullet(bullet);
    }
}
