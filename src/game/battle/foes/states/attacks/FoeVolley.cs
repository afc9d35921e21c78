/*
 * Works out where falling bullets start and creates them for two kinds of caller. The simple
 * method creates all repetitions in one call, while shooting creates a single volley and leaves
 * the repeating to its caller. Both lay out groups, and bullets within a group, evenly about a
 * centre, and build each bullet through fallingBullet. The class keeps no state: the working lists
 * come from the caller and are used up by each call, so they decide which distance, delay and
 * warning time come next.
 */
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Objects;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>Volleys of bullets that fall from above the field onto marked spots near the hero.</summary>
public static class FoeVolley
{
    /// <summary>How high above the bullet layer the bullets start, before the row's own offset.</summary>
    private const float StartAbove = 3f;

    private const int DeleteAtGround = 3;
    private static readonly float Down = 0.75f * FC.PIX2;

    /// <summary>
    /// A larger offset lowers the start: a layer height of 10 and an offset of 2 give 11. Without a
    /// battle scene the height counts as 0.
    /// </summary>
    public static float bulletStartY(Foe foe, float startOffsetY) =>
        (foe.battleScene?.bulletNode.height ?? 0f) + StartAbove - startOffsetY;

    /// <summary>
    /// Picks a side of the hero at random; a draw of exactly 0 counts as left.
    /// </summary>
    private static float heroSide() => FloatConvert.toCCRandomMINUS11(1f) > 0f ? 1f : -1f;

    private static BulletIns fallingBullet(Foe foe, Hero? hero, BulletConfig row, float x, float y)
    {
        // Start and aim share the same x, so the angle is vertical. Without a hero the aim lies
        // one unit below the start, because two equal points would give no direction.
        float heroY = hero?.center.Y ?? y - 1f;
        return new BulletIns(row, foe, new Vector2(x, y))
        {
            angle = Vector2Convert.angle(new Vector2(x, y), new Vector2(x, heroY)),
            locus = new LocusData
            {
                speed = row.Speed,
                deleteType = DeleteAtGround,
                radian = Down,
            },
        };
    }

    /// <summary>
    /// The simple volley of an exploding foe and of a shooting death: every repetition at once, around the hero or
    /// the foe, one warning a group.
    /// </summary>
    public static void simple(
        Foe foe,
        BulletConfig row,
        string distanceType,
        List<float> distances,
        List<float> delays,
        List<float> warningTimes,
        float startY,
        FoeWorkingList workDistance,
        FoeWorkingList workDelay,
        FoeWorkingList workWarning,
        int createBulletType
    )
    {
        Hero? hero = foe.battleObject?.hero;
        int n = row.BulletGroupCount;
        float g = row.BulletGroupSpace;
        int m = row.BulletCount;
        float s = row.BulletSpace;
        // Shifts the first group back by half the total span so that the groups are centred: 3
        // groups spaced 4 apart start at -4 and stand at -4, 0 and 4.
        float h = g * (n - 1) * -0.5f;
        float y = startY;
        for (int time = 0; time < row.ShootTimes; time++)
        {
            float a = distanceType switch
            {
                FoeAttackBulletDistanceType.Hero => (hero?.center.X ?? 0f) + h,
                FoeAttackBulletDistanceType.Foe => foe.center.X + h,
                _ => 0f,
            };
            // One draw per repetition, so its groups shift together. The distance goes to a random
            // side of the hero, but always ahead of the foe in its facing direction. Other types
            // draw nothing and start at x 0.
            if (distanceType == FoeAttackBulletDistanceType.Hero)
                a += workDistance.takeRandom(distances) * heroSide();
            else if (distanceType == FoeAttackBulletDistanceType.Foe)
                a += workDistance.takeRandom(distances) * (foe.isFaceRight ? 1f : -1f);
            // Delay and warning time are taken in table order, one of each per repetition, and
            // shared by all its bullets.
            float waitDelay = workDelay.takeFirst(delays);
            float warningTime = workWarning.takeFirst(warningTimes);
            for (int j = 0; j < n; j++)
            {
                float b = a + g * j;
                for (int k = 0; k < m; k++)
                {
                    // Bullets are centred on their group in the same way: 2 bullets spaced 1 apart
                    // stand at -0.5 and 0.5 from b.
                    float x = b + s * (m - 1) * -0.5f + s * k;
                    BulletIns ins = fallingBullet(foe, hero, row, x, y);
                    ins.attackRate = row.AttackRate;
                    // The mark sits at the group's centre, not under the single bullet, so one
                    // mark from the first bullet serves the group.
                    ins.warningEffectX = b;
                    ins.warningEffect = k == 0;
                    ins.warningTime = warningTime;
                    ins.waitDelay = waitDelay;
                    foe.createBullet(ins, createBulletType, null, true);
                }
            }
        }
    }

    /// <summary>The edge a foe shows the hero: its ground centre plus half its width on the side it faces.</summary>
    private static float edge(HealthUnit unit) =>
        unit.groundCenter.X
        + (unit.nodeExist ? unit.node!.width * 0.5f : 0f) * (unit.isFaceRight ? 1f : -1f);

    /// <summary>
    /// One volley of a shooting attack: groups around the hero, the foe, or between the foes in front of and behind
    /// the hero; every bullet or every group's first shows a warning.
    /// </summary>
    public static void shooting(
        Foe foe,
        BulletConfig row,
        FoeAttackConfig config,
        FoeWorkingList workDistance,
        FoeWorkingList workDelay,
        FoeWorkingList workWarning,
        FoeWorkingList workAnimeDelay,
        float startY,
        System.Func<BulletIns, Bullet?> createFoeBullet
    )
    {
        Hero? hero = foe.battleObject?.hero;
        HealthUnit? front = hero?.findFrontTargetByFaceDirection(null);
        HealthUnit? back = hero?.findFrontTargetByBackDirection(null);
        // With no foe on either side there is no edge to aim between; both count as 0.
        float a =
            front != null ? edge(front)
            : back != null ? -edge(back)
            : 0f;
        // With a foe on one side only, the missing edge is the other one mirrored across x 0: a
        // front edge at 5 gives a = 5 and c = -5.
        float c =
            back != null ? edge(back)
            : front != null ? -edge(front)
            : 0f;
        int n = row.BulletGroupCount;
        float g = row.BulletGroupSpace;
        int m = row.BulletCount;
        float s = row.BulletSpace;
        float h = g * (n - 1) * -0.5f;
        string type = config.bulletDistanceType;
        // FrontFoe centres on the midpoint of both edges: a = 8 and c = -4 give 2, before h is
        // added.
        float d = type switch
        {
            FoeAttackBulletDistanceType.Hero => (hero?.groundCenter.X ?? 0f) + h,
            FoeAttackBulletDistanceType.Foe => foe.groundCenter.X + h,
            FoeAttackBulletDistanceType.FrontFoe => (a + c) * 0.5f + h,
            _ => 0f,
        };
        // Random and Sequence both use up one value of the list, and it is not offered again until
        // the list has been refilled. Any other type gives 0 and leaves the list alone.
        float r = config.bulletDistanceGetType switch
        {
            FoeAttackBulletGetType.Random => workDistance.takeRandom(config.bulletDistance),
            FoeAttackBulletGetType.Sequence => workDistance.takeFirst(config.bulletDistance),
            _ => 0f,
        };
        if (type == FoeAttackBulletDistanceType.Hero)
            d += r * heroSide();
        else if (type == FoeAttackBulletDistanceType.Foe)
            d += foe.isFaceRight ? r : -r;
        float waitDelay = workDelay.takeFirst(config.bulletDelay);
        float warningTime = workWarning.takeFirst(config.bulletWarningTime);
        float e = workAnimeDelay.takeFirst(config.bulletAnimeDelay);
        float y = startY;
        // For FrontFoe the first three groups go to the midpoint and the two edges, so a = 8, c =
        // -4 and h = 0 put them at 2, 8 and -4; further groups fall on the midpoint again. Other
        // types use even spacing.
        for (int j = 0; j < n; j++)
        {
            float offset =
                type == FoeAttackBulletDistanceType.FrontFoe
                    ? j switch
                    {
                        0 => 0f,
                        1 => (a - c) * 0.5f,
                        2 => (c - a) * 0.5f,
                        _ => 0f,
                    }
                    : g * j;
            for (int k = 0; k < m; k++)
            {
                float x = d + offset + s * (m - 1) * -0.5f + s * k;
                BulletIns ins = fallingBullet(foe, hero, row, x, y);
                // The attack's own rate multiplies the bullet row's here, whereas the simple
                // volley uses the row's alone.
                ins.attackRate = row.AttackRate * config.attackRate;
                ins.warningEffectX = d + offset;
                // A positive e gives every bullet its own warning, staggered by index: 0.1 gives
                // delays of 0, 0.1 and 0.2. At 0 only the group's first shows one.
                ins.warningEffect = e > 0f || k == 0;
                ins.warningTime = warningTime;
                ins.waitDelay = waitDelay;
                ins.warningAnimeDelay = e * k;
                createFoeBullet(ins);
            }
        }
    }
}
