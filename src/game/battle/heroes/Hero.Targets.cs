/*
 * Finds targets for the hero by walking getTargetUnit and testing each candidate against an
 * optional IgnoreObject filter. The nearest, farthest and front searches gather unit and distance
 * pairs in the _sorted scratch list, then sort it and take the first or copy the list out. The
 * radian and maximum health searches keep a running best instead. The area searches fill and
 * return the shared enemies list, so a caller must finish with one result before starting another
 * such search. Distances are taken between ground centres, except where a method works on view
 * nodes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes;

// Every search on the hero's side walks the same candidates: the other heroes of a duel, then the live foes.
// Search directions are the opposite of facing: -1 looks to larger x.
public partial class Hero
{
    /// <summary>
    /// List.Sort is not stable, so between candidates at equal distance the walk order does not
    /// decide the winner.
    /// </summary>
    private static readonly Comparison<(HealthUnit unit, float key)> NearestFirst = (a, b) =>
        a.key.CompareTo(b.key);
    private static readonly Comparison<(HealthUnit unit, float key)> FarthestFirst = (a, b) =>
        b.key.CompareTo(a.key);

    // Sorting scratch; the searches never nest.
    private readonly List<(HealthUnit unit, float key)> _sorted = new();

    /// <summary>
    /// Runs lazily inside the caller's loop, so battleHeroes must not change while a search is
    /// walking it. Without a unit manager the walk ends after the other heroes.
    /// </summary>
    public override IEnumerable<Unit?> getTargetUnit()
    {
        List<Hero>? heroes = battleObject?.battleHeroes;
        if (heroes != null)
            foreach (Hero h in heroes)
                if (h != this)
                    yield return h;
        UnitManager? mgr = unitMgr;
        if (mgr == null)
            yield break;
        foreach (Unit foe in mgr.activeEnemies)
            yield return foe;
    }

    /// <summary>-1 when the hero faces right, else 1: the search direction of what is in front.</summary>
    public float faceDirection() => isFaceRight ? -1f : 1f;

    /// <summary>
    /// With the hero facing right, faceDirection is -1 and this is 1, which searches towards
    /// smaller x.
    /// </summary>
    private float backDirection() => -faceDirection();

    /// <summary>
    /// The filter flag bypasses the unit's own state; with a null filter that state decides alone.
    /// </summary>
    private static bool canBeAttacked(HealthUnit u, IgnoreObject? filter) =>
        (filter?.ignoreCanBeAttack ?? false) || u.canBeAttackObj.result;

    private static bool canBeFound(HealthUnit u, IgnoreObject? filter) =>
        (filter?.ignoreCanBeFind ?? false) || u.canBeFindObj.result;

    private static bool ignored(HealthUnit u, IgnoreObject? filter) =>
        filter?.ignoreUnits != null && filter.ignoreUnits.Contains(u);

    /// <summary>
    /// The sign of the x gap times the direction decides. Hero at 10, foe at 4, direction 1 gives
    /// 6, in front; direction -1 gives -6, behind. A foe at the same x gives 0 and is in front for
    /// both directions.
    /// </summary>
    private bool inFront(HealthUnit u, float direction, IgnoreObject? filter) =>
        (filter?.ignoreDirection ?? false) || (groundCenter.X - u.groundCenter.X) * direction >= 0f;

    /// <summary>The shared tests of the nearest and farthest searches.</summary>
    private static bool findable(HealthUnit u, IgnoreObject? filter) =>
        u.assailable && !ignored(u, filter) && canBeAttacked(u, filter) && canBeFound(u, filter);

    /// <summary>
    /// Distances are measured from the given unit, but the candidates are still this hero's. The
    /// range is inclusive, and float.MaxValue leaves it unlimited.
    /// </summary>
    private void collect(Unit from, IgnoreObject? filter, float range)
    {
        _sorted.Clear();
        Vector2 origin = from.groundCenter;
        foreach (Unit? c in getTargetUnit())
        {
            if (c is not HealthUnit u || !findable(u, filter))
                continue;
            float d = Vector2.Distance(origin, u.groundCenter);
            if (d <= range)
                _sorted.Add((u, d));
        }
    }

    public HealthUnit? findNearestTarget(IgnoreObject? filter) => findNearestTarget(this, filter);

    public HealthUnit? findNearestTarget(Unit from, IgnoreObject? filter)
    {
        collect(from, filter, float.MaxValue);
        return pick(NearestFirst);
    }

    public List<HealthUnit>? findNearestTargets(IgnoreObject? filter, float range) =>
        findNearestTargets(this, filter, range);

    /// <summary>
    /// Returns null, not an empty list, when nothing is in range. The result is a fresh list, so
    /// later searches do not disturb it.
    /// </summary>
    public List<HealthUnit>? findNearestTargets(Unit from, IgnoreObject? filter, float range)
    {
        collect(from, filter, range);
        if (_sorted.Count == 0)
            return null;
        if (_sorted.Count > 1)
            _sorted.Sort(NearestFirst);
        var list = new List<HealthUnit>(_sorted.Count);
        foreach ((HealthUnit unit, float _) in _sorted)
            list.Add(unit);
        return list;
    }

    public HealthUnit? findFarestTarget(IgnoreObject? filter, float range) =>
        findFarestTarget(this, filter, range);

    public HealthUnit? findFarestTarget(Unit from, IgnoreObject? filter, float range)
    {
        collect(from, filter, range);
        return pick(FarthestFirst);
    }

    /// <summary>
    /// Expects _sorted to be filled by the caller and empties it afterwards, so the scratch list
    /// keeps no references to units. Returns null when nothing was gathered.
    /// </summary>
    private HealthUnit? pick(Comparison<(HealthUnit unit, float key)> order)
    {
        if (_sorted.Count == 0)
            return null;
        if (_sorted.Count > 1)
            _sorted.Sort(order);
        HealthUnit best = _sorted[0].unit;
        _sorted.Clear();
        return best;
    }

    /// <summary>
    /// Compares maximum health, not what is left of it. Of the filter, only ignoreCanBeAttack and
    /// ignoreCanBeFind have an effect here.
    /// </summary>
    public HealthUnit? findMaxHealthTarget(IgnoreObject? filter)
    {
        HealthUnit? best = null;
        double most = double.MinValue;
        foreach (Unit? c in getTargetUnit())
        {
            if (c is not HealthUnit u || !u.assailable)
                continue;
            if (!canBeAttacked(u, filter) || !canBeFound(u, filter))
                continue;
            double h = u.healthIns?.maxHealth ?? 0;
            // The first accepted candidate is taken whatever its value, even the 0 used when
            // healthIns is null. After that only a strictly larger maximum replaces it: 100, 300,
            // 300 yields the second.
            if (best == null || h > most)
            {
                best = u;
                most = h;
            }
        }
        return best;
    }

    public HealthUnit? findFrontTarget(float direction, IgnoreObject? filter) =>
        findFrontTarget(direction, float.MaxValue, filter);

    public HealthUnit? findFrontTarget(float direction, float yRange, IgnoreObject? filter)
    {
        _sorted.Clear();
        Vector2 origin = groundCenter;
        foreach (Unit? c in getTargetUnit())
        {
            if (c is not HealthUnit u || !findable(u, filter) || !inFront(u, direction, filter))
                continue;
            Vector2 p = u.groundCenter;
            // The vertical limit is exclusive: with a yRange of 50, a foe 50 above or below is
            // dropped and one at 49 stays.
            if (MathF.Abs(origin.Y - p.Y) >= yRange)
                continue;
            // The key is the full distance, so a foe close in x but far in y can lose to one
            // farther along the ground.
            _sorted.Add((u, Vector2.Distance(origin, p)));
        }
        return pick(NearestFirst);
    }

    public HealthUnit? findFrontTargetByFaceDirection(IgnoreObject? filter) =>
        findFrontTarget(faceDirection(), filter);

    public HealthUnit? findFrontTargetByBackDirection(IgnoreObject? filter) =>
        findFrontTarget(backDirection(), filter);

    /// <summary>The absolute angle to the candidate, measured against straight left (positive direction) or right.</summary>
    private float radianDeviation(HealthUnit u, float reference)
    {
        Vector2 d = u.groundCenter - groundCenter;
        // The inner absolute value folds angles above and below the horizontal together. For an
        // offset of (-3, 3) or (-3, -3) the angle becomes about 2.356, which is 0.785 away from a
        // reference of pi.
        return MathF.Abs(MathF.Abs(MathF.Atan2(d.Y, d.X)) - reference);
    }

    /// <summary>
    /// The test shared by both minimal radian searches; distance is inclusive here, while the angle
    /// limit is applied by the callers.
    /// </summary>
    private bool radianCandidate(
        HealthUnit u,
        float direction,
        float distance,
        IgnoreObject? filter
    ) =>
        u.assailable
        && canBeAttacked(u, filter)
        && canBeFound(u, filter)
        && inFront(u, direction, filter)
        && Vector2.Distance(groundCenter, u.groundCenter) <= distance;

    /// <summary>
    /// Picks the foe closest in angle to the horizontal on the searched side, so a distant foe
    /// straight ahead beats a near one at a slant. Returns null when none is inside the limits.
    /// </summary>
    public HealthUnit? findMinimalRadianTarget(
        float direction,
        float radianRange,
        float distance,
        IgnoreObject? filter
    )
    {
        // Direction 1 looks to smaller x, where the angle of a horizontal offset is pi; direction
        // -1 looks to larger x, where it is 0.
        float reference = direction > 0f ? MathF.PI : 0f;
        float best = float.MaxValue;
        HealthUnit? found = null;
        foreach (Unit? c in getTargetUnit())
        {
            if (c is not HealthUnit u || !radianCandidate(u, direction, distance, filter))
                continue;
            float dev = radianDeviation(u, reference);
            // Both comparisons are strict, so the first of two equal deviations wins and one equal
            // to radianRange is refused.
            if (dev < best && dev < radianRange)
            {
                best = dev;
                found = u;
            }
        }
        return found;
    }

    /// <summary>The successive improvements in walk order; the last one is the best candidate.</summary>
    public List<HealthUnit> findMinimalRadianTargets(
        float direction,
        float radianRange,
        float distance,
        IgnoreObject? filter
    )
    {
        float reference = direction > 0f ? MathF.PI : 0f;
        float best = float.MaxValue;
        var list = new List<HealthUnit>();
        foreach (Unit? c in getTargetUnit())
        {
            if (c is not HealthUnit u || !radianCandidate(u, direction, distance, filter))
                continue;
            float dev = radianDeviation(u, reference);
            // Only a new minimum is added: deviations 0.5, 0.7, 0.2 with a range of 1 add the
            // first and third, so this is not the full set of foes within the angle.
            if (dev < best && dev < radianRange)
            {
                best = dev;
                list.Add(u);
            }
        }
        return list;
    }

    public ExtendList<HealthUnit> findFrontRadianTarget(
        float range,
        float radianRange,
        IgnoreObject? filter
    )
    {
        enemies.Clear();
        float reference = direction > 0f ? 0f : MathF.PI;
        foreach (Unit? c in getTargetUnit())
        {
            if (c is not HealthUnit u || !u.assailable)
                continue;
            if (!canBeAttacked(u, filter) || !canBeFound(u, filter))
                continue;
            if (Vector2.Distance(groundCenter, u.groundCenter) > range)
                continue;
            if (radianDeviation(u, reference) < radianRange)
                enemies.Add(u);
        }
        return enemies;
    }

    public override ExtendList<HealthUnit>? findRangeTarget(float range, IgnoreObject? filter) =>
        findRangeTarget(range, groundCenter, filter);

    public override ExtendList<HealthUnit>? findRangeTarget(
        float range,
        Vector2 origin,
        IgnoreObject? filter
    )
    {
        // The shared list is emptied before the walk, so a search without hits returns it empty,
        // not null.
        enemies.Clear();
        foreach (Unit? c in getTargetUnit())
        {
            if (c is not HealthUnit u || !u.assailable)
                continue;
            if (!canBeAttacked(u, filter) || !canBeFound(u, filter))
                continue;
            if (Vector2.Distance(origin, u.groundCenter) <= range)
                enemies.Add(u);
        }
        return enemies;
    }

    /// <summary>Foes in melee reach on one side, judged by the view nodes' x.</summary>
    public ExtendList<HealthUnit> findFrontTargets(
        float direction,
        float range,
        IgnoreObject? filter
    )
    {
        enemies.Clear();
        // A missing node counts as x 0, for the hero here and for the candidates below.
        float x = nodeExist ? node!.x : 0f;
        foreach (Unit? c in getTargetUnit())
        {
            if (c is not HealthUnit u || !u.assailable || !canBeAttacked(u, filter))
                continue;
            bool front =
                (filter?.ignoreDirection ?? false)
                || (x - (u.nodeExist ? u.node!.x : 0f)) * direction >= 0f;
            // The side test only chooses left or right; reach is left to inAttackRange with a
            // rectangular range.
            if (front && inAttackRange(u, range, UnitRangeType.rect))
                enemies.Add(u);
        }
        return enemies;
    }

    public ExtendList<HealthUnit> findFrontTargetsByFaceDirection(
        float range,
        IgnoreObject? filter
    ) => findFrontTargets(faceDirection(), range, filter);

    public WarningAreaObject? findFrontWarningObj(float direction) =>
        findFrontWarningObj(direction, float.MaxValue);

    /// <summary>
    /// Returns the first area in list order that lies on the side and within yRange, not the
    /// nearest. The direction sign works as in the unit searches.
    /// </summary>
    public WarningAreaObject? findFrontWarningObj(float direction, float yRange)
    {
        ExtendList<WarningAreaObject>? areas = battleObject?.warningAreaObjs;
        if (areas == null)
            return null;
        Vector2 origin = groundCenter;
        // A counted walk, like the battle's own, so that the snapshots of the areas are reused.
        using ExtendList<WarningAreaObject>.Walk walk = areas.BeginWalk();
        foreach (WarningAreaObject area in walk.items)
            if (
                (origin.X - area.pos.X) * direction >= 0f
                && MathF.Abs(origin.Y - area.pos.Y) < yRange
            )
                return area;
        return null;
    }

    /// <summary>The side foes should come from: away from the side that already has some, else a coin toss.</summary>
    public float getBalanceDirection()
    {
        // Direction 1 probes smaller x. A foe exactly at the hero's x answers both probes and so
        // leads to the coin toss.
        bool left = findFrontTarget(1f, null) != null;
        bool right = findFrontTarget(-1f, null) != null;
        // Foes only at smaller x give -1, the direction of larger x.
        if (left && !right)
            return -1f;
        if (right && !left)
            return 1f;
        return RandomSync.CCRANDOM_MINUS1_1 > 0f ? -1f : 1f;
    }

    /// <summary>
    /// Counts over the entire walk without a distance limit, so the other heroes of a duel are
    /// included.
    /// </summary>
    public int getEnemyCount(IgnoreObject? filter)
    {
        int n = 0;
        foreach (Unit? c in getTargetUnit())
            if (
                c is HealthUnit u
                && u.assailable
                && canBeAttacked(u, filter)
                && canBeFound(u, filter)
            )
                n++;
        return n;
    }
}
