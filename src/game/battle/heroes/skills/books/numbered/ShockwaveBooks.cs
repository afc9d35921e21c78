/*
 * Shockwaves are fired from the hero's attack event, and other books adjust them through hooks
 * keyed on the bullet type. A firing book takes the shoot point and calls createShockWaveBullet
 * with a callback that sets up the new bullet. The charged and the counted books first pass a
 * CheckBulletIns through hero.checkCreateBullet and then read back what was changed in it.
 * Modifier books edit that plan in checkCreateBulletAction, or the bullet itself in the two
 * beforeCreate hooks. A hook must test the type first, or it would also alter unrelated bullets.
 */
using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Heroes.Skills.Books;

// Books that fire shockwaves from the hero's attacks, and books that change those shockwaves.

/// <summary>Two shockwaves fanned 15 degrees apart on every attack.</summary>
public class BookSkill20_1 : BookSkillByShockwave
{
    /// <summary>
    /// Each wave is turned this far off forward, one to each side, so the angle between the two is
    /// twice this value, 30 degrees.
    /// </summary>
    public const float Spread = MathF.PI / 12f;

    public override void heroAttackEvent(Unit? target, double attackRate, int source, int sourceId)
    {
        if (hero == null || bullet is not { } row)
            return;
        Vector2 at = shootPoint;
        hero.createShockWaveBullet(
            row,
            forward + Spread,
            null,
            at.X,
            at.Y,
            attack,
            b =>
            {
                b.scale = 2f;
                playElementAnime(b, 1.2f);
            },
            CreateBulletType.GSDN,
            true,
            null,
            false
        );
        // Mirrors the first wave, but its callback sets only the scale, so the element animation
        // is played once per attack, not twice.
        hero.createShockWaveBullet(
            row,
            forward - Spread,
            null,
            at.X,
            at.Y,
            attack,
            b => b.scale = 2f,
            CreateBulletType.GSDN,
            true,
            null,
            false
        );
    }
}

/// <summary>A charged shockwave on every attack while charging, and a backward one when a book asks for it.</summary>
public class BookSkill25_1 : BookSkillByChargeShockwave
{
    /// <summary>
    /// The empty body keeps the base class's version of this hook from running for this book.
    /// </summary>
    public override void checkCreateBulletAction(CheckBulletIns ins, int type) { }

    public override void heroAttackEvent(Unit? target, double attackRate, int source, int sourceId)
    {
        if (hero == null || bullet is not { } row || chargeObject?.inCharge != true)
            return;
        // Only createBxgjByCharge is read back from this plan. BookSkill7 sets it when asked about
        // the Charge type.
        var plan = new CheckBulletIns { count = count };
        hero.checkCreateBullet(plan, CreateBulletType.Charge);
        Vector2 at = shootPoint;
        fire(row, forward, at, CreateBulletType.GSDN);
        if (!plan.createBxgjByCharge)
            return;
        // The backward wave starts two hero widths behind the shoot point: with a width of 50 and
        // the hero facing right, X drops by 100. The forward wave has already received its own
        // coordinates, so moving the point here does not affect it.
        float back = 2f * hero.size.X;
        at.X += hero.isFaceRight ? -back : back;
        fire(row, forward + MathF.PI, at, CreateBulletType.BXGJ);
    }

    private void fire(BulletConfig row, float radian, Vector2 at, int type) =>
        hero?.createShockWaveBullet(
            row,
            radian,
            null,
            at.X,
            at.Y,
            attack,
            b =>
            {
                b.scale = 2f;
                b.addPenetrateCount(1);
            },
            type,
            true,
            null,
            true
        );
}

/// <summary>A forward shockwave every n attacks while not charging; n is a plan the hero's books may shorten.</summary>
public class BookSkill6 : BookSkillByShockwave
{
    public int _currentTriggerCount;

    /// <summary>
    /// Used both to ask for the plan and to create the bullet, so a subclass that overrides it
    /// switches both together.
    /// </summary>
    public virtual int waveType => CreateBulletType.GSDN;

    public override void heroAttackEvent(Unit? target, double attackRate, int source, int sourceId)
    {
        // Leaving before the counter moves means attacks made while charging pause the count
        // without resetting it.
        if (hero == null || bullet is not { } row || chargeObject?.inCharge == true)
            return;
        // A fresh plan for every attack, so a change in the hero's books counts from the next
        // attack. With count 4 and a BookSkill6_2 whose count is -1, the plan becomes 3 and the
        // third attack fires. A plan of 1 or less fires on every attack.
        var plan = new CheckBulletIns { count = count };
        hero.checkCreateBullet(plan, waveType);
        _currentTriggerCount++;
        if (_currentTriggerCount < plan.count)
            return;
        _currentTriggerCount = 0;
        fire(row);
    }

    public Heroes.Charge.HeroChargeObject? chargeObject => hero?.chargeObject;

    public virtual void fire(BulletConfig row)
    {
        Vector2 at = shootPoint;
        hero?.createShockWaveBullet(
            row,
            forward,
            null,
            at.X,
            at.Y,
            attack,
            b =>
            {
                b.scale = 2f;
                b.addPenetrateCount(1);
                playElementAnime(b, 1.2f);
            },
            waveType,
            true,
            null,
            false
        );
    }
}

/// <summary>A backward shockwave every n attacks while not charging; it also turns charged shots two-way.</summary>
public class BookSkill7 : BookSkill6
{
    public override int waveType => CreateBulletType.BXGJ;

    public override void checkCreateBulletAction(CheckBulletIns ins, int type)
    {
        // This book's own counter stands still while charging, so the flag leaves the backward
        // wave to BookSkill25_1.
        if (type == CreateBulletType.Charge)
            ins.createBxgjByCharge = true;
    }

    public override void fire(BulletConfig row)
    {
        if (hero == null)
            return;
        Vector2 at = shootPoint;
        float back = 2f * hero.size.X;
        at.X += hero.isFaceRight ? -back : back;
        hero.createShockWaveBullet(
            row,
            forward + MathF.PI,
            null,
            at.X,
            at.Y,
            attack,
            b =>
            {
                b.scale = 2f;
                b.addPenetrateCount(1);
                playElementAnimeByBX(b, 1.2f);
            },
            waveType,
            true,
            null,
            false
        );
    }
}

/// <summary>More or fewer attacks between forward shockwaves (a negative count helps), and more pierce.</summary>
public class BookSkill6_2 : BookSkill
{
    public virtual int waveType => CreateBulletType.GSDN;

    public override void checkCreateBulletAction(CheckBulletIns ins, int type)
    {
        if (type == waveType)
            ins.count += count;
    }

    public override void beforeCreateBulletAction(BulletIns ins, int type)
    {
        if (type == waveType)
            ins.addPenetrateCount(count1);
    }
}

/// <summary>
/// Both inherited changes now match the backward type, so they act on BookSkill7's waves and on the
/// backward wave of a charged shot.
/// </summary>
public class BookSkill7_2 : BookSkill6_2
{
    public override int waveType => CreateBulletType.BXGJ;
}

/// <summary>Forward shockwaves that cross a foe drop a strike on it.</summary>
public class BookSkill6_3 : BookSkill
{
    public virtual int waveType => CreateBulletType.GSDN;

    public override void beforeCreateBulletAction(BulletIns ins, int type)
    {
        // Bullets without crossIns are left as they are.
        if (type == waveType && ins.crossIns != null)
            ins.crossIns.drop = true;
    }
}

public class BookSkill7_3 : BookSkill6_3
{
    public override int waveType => CreateBulletType.BXGJ;
}

/// <summary>Faster and stronger shockwaves of both kinds.</summary>
public class BookSkill46_1 : BookSkill
{
    private static bool isWave(int type) => type is CreateBulletType.GSDN or CreateBulletType.BXGJ;

    public override void beforeCreateBulletAction(BulletIns ins, int type)
    {
        if (isWave(type) && ins.locus != null)
            ins.locus.speed += count;
    }

    public override void beforeCreateBulletOverAction(BulletIns ins, int type)
    {
        if (isWave(type))
            ins.attackRate *= 1 + rate;
    }
}

/// <summary>Larger flying-sword batches: the count grows by rate, rounded up.</summary>
public class BookSkill47_1 : BookSkill
{
    public override void checkCreateBulletAction(CheckBulletIns ins, int type)
    {
        // Scales the count as it stands, including what earlier hooks added. A count of 3 with
        // rate 0.5 gives 4.5, which becomes 5.
        if (type == CreateBulletType.DF)
            ins.count = (int)MathF.Ceiling((rate + 1f) * ins.count);
    }
}

/// <summary>Stronger falling strikes.</summary>
public class BookSkill538_1 : BookSkill
{
    public override void beforeCreateBulletOverAction(BulletIns ins, int type)
    {
        if (type == CreateBulletType.Drop)
            ins.attackRate *= 1 + rate;
    }
}
