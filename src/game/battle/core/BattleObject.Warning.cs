/*
 * Keeps the battle's warning areas and answers movement questions about them: is a unit inside
 * one, would a path cross one, where is the way out. Areas enter through addWarningArea, are
 * ticked by updateWarningArea and leave through removeWarningArea or stopWarningArea. The queries
 * walk the same list and skip areas whose source group is the unit's own, so a side is not warned
 * of its own attacks. Some queries also demand isActive, others count areas that are not active
 * yet, so check which one a caller needs. A separate list holds the objects registered for the
 * edge arrows.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Encounters;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Collections;

namespace Zenthra.Battle.Core;

// Warning areas: where attacks are about to land, for the hero to keep out of.
public partial class BattleObject
{
    /// <summary>The areas in place. The battle walks them through counted walks and reuses replaced snapshots.</summary>
    public ExtendList<WarningAreaObject>? warningAreaObjs { get; set; }

    public Action<IWarningObject, string>? addWarningObjectAction;

    /// <summary>
    /// Runs on every removeWarningObject call, even when the pair was not registered, so handlers
    /// must cope with an object they do not know.
    /// </summary>
    public Action<IWarningObject, string>? removeWarningObjectAction;

    public void startWarningArea() => warningAreaObjs = new ExtendList<WarningAreaObject>();

    /// <summary>
    /// Stops each area before emptying the list. The list itself stays in place, so areas can be
    /// added again without another startWarningArea.
    /// </summary>
    public void stopWarningArea()
    {
        if (warningAreaObjs == null)
            return;
        // The walk is confined to this statement so that it has ended before Clear changes the
        // list.
        using (ExtendList<WarningAreaObject>.Walk walk = warningAreaObjs.BeginWalk())
            foreach (WarningAreaObject area in walk.items)
                area.stop();
        warningAreaObjs.Clear();
    }

    public void updateWarningArea(float dt)
    {
        if (warningAreaObjs == null)
            return;
        using ExtendList<WarningAreaObject>.Walk walk = warningAreaObjs.BeginWalk();
        foreach (WarningAreaObject area in walk.items)
            area.update(dt);
    }

    /// <summary>
    /// Builds an area, lists it and starts it. The caller gets the object back and needs it to call
    /// removeWarningArea.
    /// </summary>
    public WarningAreaObject addWarningArea(
        Unit unit,
        int rangeType,
        float range,
        int followType,
        Vector2 followVec,
        int sourceUnitGroup,
        float warningTime
    )
    {
        var area = new WarningAreaObject
        {
            unit = unit,
            rangeType = rangeType,
            range = range,
            followType = followType,
            followVec = followVec,
            sourceUnitGroup = sourceUnitGroup,
            warningTime = warningTime,
        };
        // Creates the list on demand, so an area added before startWarningArea is kept; a later
        // startWarningArea would replace the list and drop it without stopping it.
        warningAreaObjs ??= new ExtendList<WarningAreaObject>();
        warningAreaObjs.Add(area);
        // Started only once listed, so anything start sets off already finds the area among the
        // battle's areas.
        area.start();
        return area;
    }

    public void removeWarningArea(WarningAreaObject obj)
    {
        obj.stop();
        warningAreaObjs?.Remove(obj);
    }

    private static readonly ExtendList<WarningAreaObject> noAreas = new();

    private ExtendList<WarningAreaObject>.Walk walkAreas() =>
        (warningAreaObjs ?? noAreas).BeginWalk();

    public bool inActiveWarningArea(Unit unit)
    {
        using ExtendList<WarningAreaObject>.Walk walk = walkAreas();
        foreach (WarningAreaObject area in walk.items)
            if (area.isActive && area.sourceUnitGroup != unit.group && area.inWarningArea(unit))
                return true;
        return false;
    }

    /// <summary>
    /// Tests the unit where it stands, at its foot centre; the flags and callbacks work as in
    /// inWarningAreaByXY.
    /// </summary>
    public bool inWarningArea(
        Unit unit,
        bool all,
        Action<WarningAreaObject>? inAction,
        Action<WarningAreaObject>? outAction
    ) => inWarningAreaByXY(unit, unit.footCenter.X, unit.footCenter.Y, all, inAction, outAction);

    /// <summary>Tests a body of the unit's size standing at (x, y) against the areas of other groups, active or not.</summary>
    public bool inWarningAreaByXY(
        Unit unit,
        float x,
        float y,
        bool all,
        Action<WarningAreaObject>? inAction,
        Action<WarningAreaObject>? outAction
    )
    {
        bool hit = false;
        using ExtendList<WarningAreaObject>.Walk walk = walkAreas();
        foreach (WarningAreaObject area in walk.items)
        {
            if (area.sourceUnitGroup == unit.group)
                continue;
            if (area.inWarningArea(x, y, unit.size.X, unit.size.Y))
            {
                // Without all, the first hit ends the search and inAction is not called, though
                // outAction has already run for areas missed earlier. With areas A (missed), B
                // (hit) and C, all = false gives outAction(A) and true; all = true gives
                // outAction(A), inAction(B) and then a test of C.
                if (!all)
                    return true;
                inAction?.Invoke(area);
                hit = true;
            }
            else
            {
                outAction?.Invoke(area);
            }
        }
        return hit;
    }

    /// <summary>
    /// Tests a body of the given size at the target, which need not match the unit's own size or
    /// place; the unit only supplies the group to skip. Areas not yet active count too.
    /// </summary>
    public bool inWarningArea(Unit unit, Vector2 target, Vector2 size)
    {
        using ExtendList<WarningAreaObject>.Walk walk = walkAreas();
        foreach (WarningAreaObject area in walk.items)
            if (
                area.sourceUnitGroup != unit.group
                && area.inWarningArea(target.X, target.Y, size.X, size.Y)
            )
                return true;
        return false;
    }

    /// <summary>
    /// Tests the way from the unit's foot centre to the target for a body of the given size, so an
    /// area lying between the two counts even if the target is outside it. Areas not yet active
    /// count.
    /// </summary>
    public bool intersectWarningArea(Unit unit, Vector2 target, Vector2 size)
    {
        Vector2 foot = unit.footCenter;
        using ExtendList<WarningAreaObject>.Walk walk = walkAreas();
        foreach (WarningAreaObject area in walk.items)
            if (
                area.sourceUnitGroup != unit.group
                && area.intersectWarningArea(foot.X, foot.Y, target.X, target.Y, size.X, size.Y)
            )
                return true;
        return false;
    }

    /// <summary>
    /// Takes the facing from the sign of scaleX; zero counts as facing left.
    /// </summary>
    public (Vector2 point, bool found) getWarningAreaEdge(Unit unit) =>
        getWarningAreaEdge(unit, unit.scaleX > 0f);

    /// <summary>The nearest way out of the active areas holding the unit, on the side behind it.</summary>
    public (Vector2 point, bool found) getWarningAreaEdge(Unit unit, bool isFaceRight)
    {
        Vector2 point = Vector2.Zero;
        bool found = false;
        using ExtendList<WarningAreaObject>.Walk walk = walkAreas();
        foreach (WarningAreaObject area in walk.items)
        {
            if (!area.isActive || area.sourceUnitGroup == unit.group || !area.inWarningArea(unit))
                continue;
            Vector2 edge = area.getWarningAreaEdge(unit, isFaceRight);
            if (!found)
            {
                point = edge;
                found = true;
                continue;
            }
            // Keeps the edge farthest behind the unit, so that one point lies beyond the edges of
            // all areas holding it. Facing right with edges at X 5 and 3 gives 3; facing left
            // gives 5. Y stays that of the first area found.
            point.X = isFaceRight ? MathF.Min(point.X, edge.X) : MathF.Max(point.X, edge.X);
        }
        // When found is false the point is just zero and must not be used as a destination.
        return (point, found);
    }

    /// <summary>Whether an active area stands between the unit and the spot beside its target.</summary>
    public bool hasActiveWarningAreaBetweenPoint(Unit unit, Unit targetUnit)
    {
        Vector2 foot = unit.footCenter;
        Vector2 targetFoot = targetUnit.footCenter;
        // The spot beside the target is where the two bodies touch, on the unit's side. A unit 1
        // wide at X 0 and a target 3 wide at X 10 give a gap of 2 and a destination of 8. With
        // equal X the right side is taken.
        float gap = targetUnit.size.X / 2f + unit.size.X / 2f;
        float destinationX = foot.X < targetFoot.X ? targetFoot.X - gap : targetFoot.X + gap;
        using ExtendList<WarningAreaObject>.Walk walk = walkAreas();
        foreach (WarningAreaObject area in walk.items)
        {
            if (!area.isActive || area.sourceUnitGroup == unit.group)
                continue;
            // A unit already inside an area would always cross it, so there only a destination
            // still inside that area blocks, and walking out is allowed. Otherwise the whole level
            // path at the unit's own height is tested.
            bool blocks = area.inWarningArea(unit)
                ? area.inWarningArea(destinationX, foot.Y, unit.size.X, unit.size.Y)
                : area.intersectWarningArea(
                    foot.X,
                    foot.Y,
                    destinationX,
                    foot.Y,
                    unit.size.X,
                    unit.size.Y
                );
            if (blocks)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The same pair may be listed more than once; each removal takes out only the first match, and
    /// both object and key must be equal.
    /// </summary>
    private readonly List<(IWarningObject obj, string key)> _warningObjects = new();

    /// <summary>Everything registered for the edge arrows and not removed yet, in the order it came.</summary>
    public IReadOnlyList<(IWarningObject obj, string key)> warningObjects => _warningObjects;

    /// <summary>
    /// Registers an object for the edge arrows. The registration is kept, so a warning rule that starts later still
    /// learns of it (see <see cref="warningObjects"/>).
    /// </summary>
    public void addWarningObject(IWarningObject obj, string key)
    {
        _warningObjects.Add((obj, key));
        addWarningObjectAction?.Invoke(obj, key);
    }

    public void removeWarningObject(IWarningObject obj, string key)
    {
        int at = _warningObjects.IndexOf((obj, key));
        if (at >= 0)
            _warningObjects.RemoveAt(at);
        removeWarningObjectAction?.Invoke(obj, key);
    }

    /// <summary>Forgets every registration; the battle does this when its run is torn down.</summary>
    public void clearWarningObjects() => _warningObjects.Clear();
}
