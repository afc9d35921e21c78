/*
 * Tests of how a single unit turns, moves, measures its reach, scales time and remembers the
 * ground. Each test opens an engine runtime, makes its probe units on a new TestHost, sets their
 * state by hand and calls the unit's own method. No frames are run, so a position changes just by
 * assignment or by an explicit fixedUpdate.
 */
using System;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Units;

public sealed class UnitMoveTests
{
    /// <summary>
    /// Skeleton mirrors an angle that points left and takes off half a turn: 0.75 pi is 135
    /// degrees, which gives scaleX -1 and 135 - 180 = -45. Normal writes the degrees unchanged, so
    /// 0.5 pi gives 90 without mirroring.
    /// </summary>
    [Theory]
    [InlineData(FixAngleType.Skeleton, 0.75, -1f, -45f)] // up and to the left: mirrored, tilted up
    [InlineData(FixAngleType.Skeleton, 0.25, 1f, 45f)]
    [InlineData(FixAngleType.Skeleton, -0.25, 1f, -45f)]
    [InlineData(FixAngleType.SkeletonOnlyScaleX, 1.0, -1f, 10f)] // rotation left as it was
    [InlineData(FixAngleType.SkeletonOnlyScaleX, 0.0, 1f, 10f)]
    [InlineData(FixAngleType.Normal, 0.5, 1f, 90f)]
    [InlineData(FixAngleType.None, 1.0, 1f, 10f)]
    public void TurningFollowsTheFixAngleType(
        int type,
        double piTimes,
        float scaleX,
        float rotation
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        // A start value other than 0 shows which types leave the rotation alone.
        unit.rotation = 10;
        unit.fixAngleType = type;
        unit.fixAngle((float)(piTimes * Math.PI));
        Assert.Equal(scaleX, unit.scaleX);
        Assert.Equal(rotation, unit.rotation, 3);
    }

    [Theory]
    [InlineData(0f, 5f, 1f)] // straight up keeps the facing
    [InlineData(-0.01f, 0f, -1f)]
    public void FacingFollowsAnyHorizontalSpeed(float vx, float vy, float scaleX)
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        unit.velocity = new Vector2(vx, vy);
        // There is no dead zone: a speed of -0.01 already turns the unit, and exactly 0 keeps the
        // facing.
        unit.updateScaleXByLinearVelocity();
        Assert.Equal(scaleX, unit.scaleX);
    }

    [Fact]
    public void PositionMovementStepsByVelocityTimesSpeedRate()
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        unit.velocity = new Vector2(2, 0);
        // A step is velocity * speed rate * time: 2 * 0.02 = 0.04. With the keyed rate of 0.5 the
        // next step adds 0.02, which makes 0.06.
        unit.fixedUpdate(0.02f);
        Assert.Equal(0.04f, unit.xy.X, 6);
        unit.speedRate.set("slow", 0.5f, false);
        unit.fixedUpdate(0.02f);
        Assert.Equal(0.06f, unit.xy.X, 6);
    }

    [Fact]
    public void RefreshingAStoppedUnitDoesNothing()
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        unit.velocity = new Vector2(3, 0);
        // The velocity was assigned directly, not through updateLinearVelocity, and a refresh must
        // not overwrite it.
        unit.refreshLinearVelocity();
        Assert.Equal(new Vector2(3, 0), unit.velocity);
        // Speed and angle in radians become a vector: 2 * cos(pi) = -2.
        unit.updateLinearVelocity(2, MathF.PI, false);
        Assert.Equal(-2f, unit.velocity.X, 5);
    }

    // Target of width 1 at a distance; the unit itself is 0 wide and faces right.
    [Theory]
    [InlineData(UnitRangeType.rect, 0f, 1f, true)] // at the unit's own x
    [InlineData(UnitRangeType.rect, -0.01f, 1f, false)] // just behind, however close
    [InlineData(UnitRangeType.rect, 1.5f, 1f, true)] // 0.5 + 1
    [InlineData(UnitRangeType.rect, 1.6f, 1f, false)]
    [InlineData(UnitRangeType.circle, -1f, 1f, true)] // both ways: 0.5 + 0.5
    [InlineData(UnitRangeType.circle, 1f, 1f, true)]
    [InlineData(UnitRangeType.circle, 1.1f, 1f, false)]
    public void AttackRangesAreDecidedOnX(int rangeType, float targetX, float range, bool inRange)
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        // The target stands 3 above the unit, beyond all the ranges tested, so a check that looked
        // at height would fail the true cases.
        Assert.Equal(
            inRange,
            unit.inAttackRange(
                Vector2.Zero,
                new Vector2(targetX, 3),
                new Vector2(1, 1),
                range,
                rangeType
            )
        );
    }

    [Fact]
    public void TheEdgeBehindARightFacingTargetIsTheLeftOne()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit unit = UnitFixture.probe(host);
        ProbeUnit target = UnitFixture.probe(host);
        target.node!.size = new Vector2(1, 2);
        unit.xy = new Vector2(5, 1);
        // The edge is measured from the unit's own x of 5: 5 - 1 = 4 behind a target facing right,
        // 5 + 1 = 6 behind one facing left. The 1 agrees with the circle reach above, half the
        // target's width plus half the range.
        Assert.Equal(
            new Vector2(4, 1),
            unit.getAttackRangeEdge(target, true, 1, UnitRangeType.circle)
        );
        Assert.Equal(
            new Vector2(6, 1),
            unit.getAttackRangeEdge(target, false, 1, UnitRangeType.circle)
        );
    }

    [Fact]
    public void KeyedTimeScalesSetOnlyTheSkeletonsSpeed()
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        unit.timeScale = 2;
        unit.setSaTimeScaleRate1(0.5f, false);
        // The keyed rate multiplies the unit's scale, 2 * 0.5 = 1, without changing it, so the
        // reset brings back 2.
        Assert.Equal(1f, unit.actualTimeScale);
        unit.resetSaTimeScaleRate1();
        Assert.Equal(2f, unit.actualTimeScale);
        // A trip through push and pop drops the scale of 2, so the next use starts at 1.
        unit.push(false);
        unit.pop(null);
        Assert.Equal(1f, unit.actualTimeScale);
    }

    [Fact]
    public void TheGroundPointKeepsTheLastGroundLineInTheAir()
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        unit.xy = new Vector2(1, -0.25f);
        Assert.Equal(new Vector2(1, -0.25f), unit.groundCenter);
        // The type changes before the position; still grounded, the unit would take y = 3 as its
        // ground line. In the air x goes on following.
        unit.xyType = UnitXYType.Air;
        unit.xy = new Vector2(2, 3);
        Assert.Equal(new Vector2(2, -0.25f), unit.groundCenter);
    }
}
