/*
 * Fills in a BulletIns for each kind of attack the hero can fire and sends it through
 * createBullet, the one place that asks unitMgr for the unit. Most methods differ in start point,
 * attack rate, hurt sources and element look, and the two travelling kinds share lineLaunch. Hooks
 * held on the hero may alter a launch before it is made, so values that depend on their changes
 * are worked out in the finish callback. addDFObj and addTJQB make no bullet themselves: they
 * prepare a request and hand it to an action.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes;

// Every bullet of the hero's side is made here, so that the skill families can adjust each launch.
public partial class Hero
{
    /// <summary>Icon ids of shock waves: 30 + element code, or 40 + element code when charged.</summary>
    public const int ShockWaveIconBase = 30;
    public const int ChargedShockWaveIconBase = 40;

    /// <summary>
    /// Order matters here: the hooks see the launch first, then the type is stamped, then
    /// finishCallback has the last word before the unit is made. With byInvoke false the two hooks
    /// are skipped but the callback still runs. The result is null when there is no unitMgr or when
    /// the unit it returns is not a Bullet.
    /// </summary>
    public override Bullet? createBullet(
        BulletIns ins,
        int type,
        Action<BulletIns>? finishCallback,
        bool byInvoke
    )
    {
        if (byInvoke)
        {
            beforeCreateBulletAction?.Invoke(ins, type);
            beforeCreateBulletOverAction?.Invoke(ins, type);
        }
        // Written after the hooks, so a type they set on ins is overwritten; they learn the type
        // from their second argument.
        ins.createBulletType = type;
        finishCallback?.Invoke(ins);
        return unitMgr?.createHeroBullet(ins, null) as Bullet;
    }

    /// <summary>
    /// Runs the planning hooks on cIns and returns nothing: the caller reads the adjusted values
    /// back from the same object.
    /// </summary>
    public void checkCreateBullet(CheckBulletIns cIns, int type)
    {
        checkCreateBulletAction?.Invoke(cIns, type);
        checkCreateBulletOverAction?.Invoke(cIns, type);
    }

    private BulletIns launch(BulletConfig row, Vector2 pos) => new(row, this, pos);

    public Bullet? createAQBullet(
        BulletConfig row,
        float x,
        float y,
        string? elementAnime,
        float rate,
        float scale
    )
    {
        BulletIns b = launch(row, new Vector2(x, y));
        b.damageType = DamageType.MultipleOnce;
        b.elementAnime = elementAnime;
        // The caller's rate scales the row's own: a row rate of 1.5 with rate 0.5 gives 0.75.
        b.attackRate = row.attackRate * rate;
        b.scale = scale;
        b.addHurtSource(UnitHurtSource.AQ);
        return createBullet(b, CreateBulletType.AQ, null, true);
    }

    public Bullet? createDFBullet(
        BulletConfig row,
        float x,
        float y,
        string? elementAnime,
        List<ElementConfig>? elements,
        float rate
    )
    {
        BulletIns b = launch(row, new Vector2(x, y));
        b.damageType = DamageType.MultipleOnce;
        b.elementAnime = elementAnime;
        b.attackRate = row.attackRate * rate;
        b.needElementByNormal = true;
        if (elements != null)
            b.addElement(elements);
        b.addHurtSource(UnitHurtSource.DF);
        return createBullet(b, CreateBulletType.DF, null, true);
    }

    /// <summary>The chain lightning of an electric element hit; null when the element row fires no bullet.</summary>
    public Bullet? createElecBullet(ElementParameters ps)
    {
        ElementConfig? con = ps.con;
        BulletConfig? row = con?.bullet;
        // Without an element row, its bullet row or a target there is nothing to launch, and no
        // hook is run.
        if (con == null || row == null || ps.targetUnit == null)
            return null;
        BulletIns b = launch(row, ps.targetUnit.xy);
        double rate = con.attackRate + elecDamageRate;
        // The fallback is tested on the sum, not on the row alone: a row rate of 0 with a bonus of
        // 0.2 fires at 0.2, while 0 with no bonus uses defaultAttackRate.
        b.attackRate = rate > 0 ? rate : con.defaultAttackRate;
        b.duration = con.effectTime;
        b.addHurtType(UnitHurtType.Electric);
        b.addHurtSource(UnitHurtSource.Ele);
        return createBullet(b, CreateBulletType.Elec, null, true);
    }

    public Bullet? createJQBullet(Unit target, BulletConfig row)
    {
        BulletIns b = launch(row, target.footCenter);
        b.attackRate = row.attackRate;
        b.jqIns = new BulletJQIns(2, jqBulletIndex);
        b.addHurtSource(UnitHurtSource.JQ);
        b.addHurtSource(UnitHurtSource.Weapon);
        Bullet? made = createBullet(b, CreateBulletType.JQ, null, true);
        // Advanced only after the launch, so the first bullet after a reset carries index 0 and
        // the next one 1. It moves on even when no bullet was made.
        jqBulletIndex++;
        return made;
    }

    /// <summary>
    /// Call before a new series, so that its first bullet is numbered 0 again.
    /// </summary>
    public void startJQBullet() => jqBulletIndex = 0;

    public Bullet? createJZBullet(BulletConfig row, float duration)
    {
        BulletIns b = launch(row, xy);
        b.attackRate = row.attackRate;
        b.duration = duration;
        b.addHurtSource(UnitHurtSource.JZ);
        return createBullet(b, CreateBulletType.JZ, null, true);
    }

    /// <summary>
    /// Starts at the hero's position but is tied to the pet through followSourceUnit. The caller
    /// picks the bullet type, which is what the hooks receive.
    /// </summary>
    public Bullet? createPetAttackBullet(
        BulletConfig row,
        Unit pet,
        float duration,
        float rate,
        int type
    )
    {
        BulletIns b = launch(row, xy);
        b.followSourceUnit = pet;
        b.duration = duration;
        b.damageType = DamageType.Once;
        b.attackRate = row.attackRate * rate;
        b.addHurtSource(UnitHurtSource.Pet);
        return createBullet(b, type, null, true);
    }

    /// <summary>
    /// Common base of the pet line and the shock wave: a straight course at the row's speed along
    /// radian, ended by the moveRange rule. It adds no hurt source, so each caller must add its
    /// own.
    /// </summary>
    private BulletIns lineLaunch(
        BulletConfig row,
        float radian,
        Unit? skip,
        float x,
        float y,
        float rate,
        string? elementAnime
    )
    {
        BulletIns b = launch(row, new Vector2(x, y));
        b.locus = new LocusData
        {
            speed = row.speed,
            radian = radian,
            deleteType = LocusDeleteType.moveRange,
        };
        b.damageType = DamageType.Multiple;
        b.attackRate = row.attackRate * rate;
        b.needElementByNormal = true;
        b.crossIns = new BulletCrossIns();
        // The skipped unit goes on the ignore list of this launch; null leaves the list as it was
        // built.
        if (skip != null)
            b.crossIns.ignoreUnits.Add(skip);
        // Null keeps whatever look BulletIns starts with instead of overwriting it.
        if (elementAnime != null)
            b.elementAnime = elementAnime;
        return b;
    }

    public Bullet? createPetLineBullet(
        BulletConfig row,
        float radian,
        Unit? skip,
        float x,
        float y,
        float rate,
        Action<BulletIns>? finishCallback,
        int type,
        bool byInvoke,
        string? elementAnime
    )
    {
        BulletIns b = lineLaunch(row, radian, skip, x, y, rate, elementAnime);
        b.addHurtSource(UnitHurtSource.Pet);
        return createBullet(b, type, finishCallback, byInvoke);
    }

    public Bullet? createShockWaveBullet(
        BulletConfig row,
        float radian,
        Unit? skip,
        float x,
        float y,
        float rate,
        Action<BulletIns>? finishCallback,
        int type,
        bool byInvoke,
        string? elementAnime,
        bool charge
    )
    {
        BulletIns b = lineLaunch(row, radian, skip, x, y, rate, elementAnime);
        b.charge = charge;
        // The two GSDN types take their bonus from zxqbDamageRate, all other types from
        // bxqbDamageRate.
        double extra =
            type == CreateBulletType.GSDN || type == CreateBulletType.GSDNDrop
                ? zxqbDamageRate
                : bxqbDamageRate;
        // Replaces the rate set by lineLaunch. Bonuses are added after the multiplication, so rate
        // does not scale them: row 2, rate 0.5, qbDamageRate 0.1 and extra 0.2 give 1.3.
        b.attackRate = row.attackRate * rate + qbDamageRate + extra;
        b.addHurtSource(UnitHurtSource.ShockWave);
        return createBullet(
            b,
            type,
            launched =>
            {
                // Chosen here, after the hooks, because they may have changed the element look or
                // the charge. The caller's callback follows and can still replace the icon.
                launched.iconId = shockWaveIconId(launched.getElementAnime(), launched.charge);
                finishCallback?.Invoke(launched);
            },
            byInvoke
        );
    }

    /// <summary>The shock-wave icon of an element code; a code that is not a number counts as 0.</summary>
    public static int shockWaveIconId(string? elementAnime, bool charge)
    {
        int code = int.TryParse(
            elementAnime,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int n
        )
            ? n
            : 0;
        // Code 7 gives 37, or 47 when charged. Codes 0 to 9 keep the two ranges apart, since 10
        // uncharged would land on 40, the icon of a charged 0.
        return code + (charge ? ChargedShockWaveIconBase : ShockWaveIconBase);
    }

    public Bullet? createShockWaveDropBullet(
        BulletConfig row,
        float x,
        float y,
        float rate,
        int type,
        bool needElementByNormal,
        string? elementAnime,
        int zOrder
    )
    {
        BulletIns b = launch(row, new Vector2(x, y));
        b.needElementByNormal = needElementByNormal;
        b.damageType = DamageType.MultipleOnce;
        b.elementAnime = elementAnime;
        b.attackRate = row.attackRate * rate;
        b.zOrder = zOrder;
        b.addHurtSource(UnitHurtSource.ShockWave);
        return createBullet(b, type, null, true);
    }

    public Bullet? createZJBullet(BulletConfig row, int type, float sx)
    {
        // A direction of zero means the caller has none, so the hero's own scaleX decides.
        if (MathF.Abs(sx) <= float.Epsilon)
            sx = scaleX;
        // One unit from the feet, against the sign of sx: a positive sx puts the bullet at x - 1.
        Vector2 pos = footCenter + new Vector2(sx > 0f ? -1f : 1f, 0f);
        BulletIns b = launch(row, pos);
        b.attackRate = row.attackRate;
        b.addHurtSource(UnitHurtSource.Weapon);
        b.zjIns = new BulletZJIns { triggerCount = zjEnemyCount + 3 };
        if (row.elements != null)
            foreach (ElementConfig e in row.elements)
            {
                // The stun time is added to what copy() returns, because adding it to the row's
                // own element would lengthen the stun again with each launch.
                ElementConfig c = e.copy();
                if (c.type == "stun")
                    c.EffectTime += (float)zjStunTime;
                b.addElement(c);
            }
        Bullet? made = createBullet(b, type, null, true);
        // Raised after createBullet, which stamps createBulletType, and with the resolved sx. It
        // fires whether or not a bullet was made.
        triggerZJAction?.Invoke(b.createBulletType, sx);
        return made;
    }

    /// <summary>Plans a batch of flying swords; the skills may change its count before the sword skill makes them.</summary>
    public void addDFObj(BulletConfig row, int count, string? element)
    {
        var c = new CheckBulletIns
        {
            count = count,
            element = element,
            needElementByNormal = true,
        };
        checkCreateBullet(c, CreateBulletType.DF);
        // The count is read back from c, since the planning hooks may have raised or lowered it.
        addDFObjectAction?.Invoke(row, c.count, c);
    }

    /// <summary>Orders a TJQB volley: a low rate becomes 0.1, a rate above 0.2 gets the special element look.</summary>
    public void addTJQB(int count, BulletConfig row, string? targetType, float rate, float interval)
    {
        if (count < 1)
            return;
        var ps = new TJQBParameters(row)
        {
            interval = interval,
            targetType = targetType,
            count = count,
        };
        double r = rate;
        // Only a rate of zero or below becomes 0.1; 0.05 stays 0.05. Exactly 0.2 gets neither the
        // special look nor cjqbDamageRate, while 0.5 gets both. qbDamageRate is added below in
        // every case.
        if (rate <= float.Epsilon)
            r = 0.1;
        else if (rate > 0.2f)
        {
            ps.elementAnime = "7";
            ps.zOrder = -1;
            r = rate + cjqbDamageRate;
        }
        ps.attackRate = (float)(r + qbDamageRate);
        addTJQBAction?.Invoke(ps);
    }
}
