/*
 * Places areas of known shape and range around probe units and asks the battle whether a body is
 * inside, where the nearest way out lies and whether a walk is blocked. The helpers unitAt and
 * area build each scene: the first makes a body of fixed size in the shared host, the second adds
 * an area and steps it once so that queries see it. Positions matter only along x.
 */
using System;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>Where attacks are about to land, as the hero's logic asks it.</summary>
public sealed class WarningAreaTests : IDisposable
{
    /// <summary>
    /// Fields are set up in the order written, so the engine exists before the host and the battle.
    /// xUnit makes a new instance for each test case, so no areas carry over.
    /// </summary>
    private readonly EngineRuntime engine = UnitFixture.engine();
    private readonly TestHost host = new();
    private readonly BattleObject battle = new();

    public WarningAreaTests() => battle.startWarningArea();

    public void Dispose() => engine.Dispose();

    // A unit one unit wide standing at x.
    private ProbeUnit unitAt(float x, int group, float facing = 1f)
    {
        ProbeUnit unit = UnitFixture.probe(host, group);
        unit.node!.size = new Vector2(1f, 2f);
        unit.xy = new Vector2(x, 0f);
        unit.scaleX = facing;
        return unit;
    }

    private WarningAreaObject area(Unit owner, int rangeType, float range)
    {
        WarningAreaObject obj = battle.addWarningArea(
            owner,
            rangeType,
            range,
            0,
            Vector2.Zero,
            owner.group,
            1f
        );
        // A new area is inactive until its first update. The step is tiny so that it uses up
        // hardly any of the warning time of 1.
        battle.updateWarningArea(0.01f);
        return obj;
    }

    [Theory]
    [InlineData(UnitRangeType.circle, 2.4f, true)] // within range / 2 + half the hero's width
    [InlineData(UnitRangeType.circle, 2.6f, false)]
    [InlineData(UnitRangeType.rect, 3.9f, true)] // in front, within half widths + range
    [InlineData(UnitRangeType.rect, -0.5f, false)] // behind a right-facing attacker
    public void AnAreaHoldsTheBodiesItsShapeReaches(int rangeType, float heroX, bool inside)
    {
        ProbeUnit foe = unitAt(0f, UnitGroup.Foe);
        // The circle of 4 reaches 4 / 2 + 0.5 = 2.5, between the 2.4 and 2.6 tried; the rectangle
        // of 3 reaches 0.5 + 0.5 + 3 = 4, just past 3.9.
        area(foe, rangeType, rangeType == UnitRangeType.circle ? 4f : 3f);
        ProbeUnit hero = unitAt(heroX, UnitGroup.Hero);
        Assert.Equal(inside, battle.inActiveWarningArea(hero));
    }

    [Fact]
    public void AnAreaNeverWarnsItsOwnSideNorOutlivesItsOwner()
    {
        ProbeUnit foe = unitAt(0f, UnitGroup.Foe);
        area(foe, UnitRangeType.circle, 4f);
        Assert.False(battle.inActiveWarningArea(unitAt(0f, UnitGroup.Foe)));
        ProbeUnit hero = unitAt(0f, UnitGroup.Hero);
        Assert.True(battle.inActiveWarningArea(hero));
        // No update follows: the query itself must stop counting the area once its owner is
        // deleted.
        host.unitMgr.deleteUnits(UnitGroup.Foe, null);
        Assert.False(battle.inActiveWarningArea(hero));
    }

    [Fact]
    public void TheWayOutIsTheNearestEdgeBehindTheHero()
    {
        area(unitAt(0f, UnitGroup.Foe), UnitRangeType.circle, 4f);
        area(unitAt(1f, UnitGroup.Foe), UnitRangeType.circle, 4f);
        ProbeUnit hero = unitAt(0.5f, UnitGroup.Hero);
        (Vector2 point, bool found) = battle.getWarningAreaEdge(hero);
        Assert.True(found);
        // Left edges at 0 - 2.5 and 1 - 2.5: a hero facing right steps out to the smaller.
        Assert.Equal(-2.5f, point.X);
    }

    [Fact]
    public void AWalkThroughAnAreaIsBlockedButAWalkOutOfItIsNot()
    {
        area(unitAt(0f, UnitGroup.Foe), UnitRangeType.circle, 2f);
        ProbeUnit hero = unitAt(-5f, UnitGroup.Hero);
        ProbeUnit target = unitAt(5f, UnitGroup.Foe);
        Assert.True(battle.hasActiveWarningAreaBetweenPoint(hero, target));
        hero.xy = new Vector2(0.5f, 0f);
        Assert.False(battle.hasActiveWarningAreaBetweenPoint(hero, target));
        // Only the target moved. At 1.5 it stands just at the circle's reach for a body one wide,
        // 2 / 2 + 0.5, and the walk is blocked again.
        target.xy = new Vector2(1.5f, 0f);
        Assert.True(battle.hasActiveWarningAreaBetweenPoint(hero, target));
    }

    [Fact]
    public void AnAreaWithoutWarningTimeIsFullyWarned()
    {
        WarningAreaObject obj = battle.addWarningArea(
            unitAt(0f, UnitGroup.Foe),
            0,
            1f,
            0,
            Vector2.Zero,
            1,
            0f
        );
        Assert.False(obj.isActive);
        // With a warning time of 0 the progress is full from the start, yet the area turns active
        // only with an update, even one of zero length.
        Assert.Equal(1f, obj.warningTimeProgress);
        battle.updateWarningArea(0f);
        Assert.True(obj.isActive);
    }
}
