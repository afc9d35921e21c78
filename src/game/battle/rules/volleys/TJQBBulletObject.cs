using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Rules.Volleys;

/// <summary>
/// One column of the field: at most a few volley bullets drawn in front of the units at a time, and after a front
/// one the next few bullets made at the column go to the ground layer.
/// </summary>
public class TJQBBulletObject : UnitObject
{
    /// <summary>The column: an x rounded up to an integer.</summary>
    public int posx;

    public List<Bullet> bullets = new();

    /// <summary>Bullets made at the column since its last front one.</summary>
    public int current;

    public int interval = 5;
    public int max = 4;

    public bool isFrontLayer => current >= interval;

    public bool isMaxFront => bullets.Count >= max;

    public bool canFront => isFrontLayer && !isMaxFront;

    /// <summary>A fresh column may draw its first bullet in front.</summary>
    public override void start()
    {
        base.start();
        bullets.Clear();
        max = 4;
        current = 5;
        interval = 5;
    }

    public void addBullet(Bullet bullet)
    {
        if (bullets.Contains(bullet))
            return;
        bullets.Add(bullet);
        bullet.pushAction += bullet_pushAction;
        current = 0;
    }

    public void removeBullet(Bullet bullet)
    {
        bullet.pushAction -= bullet_pushAction;
        bullets.Remove(bullet);
    }

    public void bullet_pushAction(Unit unit)
    {
        if (unit is Bullet bullet)
            removeBullet(bullet);
    }

    public override void stop()
    {
        bullets.Clear();
        base.stop();
    }
}
