/*
 * Checks the paths that move bullets and other units. A path runs as a skill under Locus.Tag:
 * shot() gives it to a LineBullet through its launch record, while the other tests trigger it by
 * class name on a probe unit, and the ellipse radius is read from a bare object. Each test then
 * steps the unit with update() or the path with fixedUpdate(), and reads the velocity, position or
 * state that comes out. Positions are often set by hand, so that a limit is met exactly and not
 * approached by flight.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Lines;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Game.Tests.Scene;

namespace Zenthra.Game.Tests.Battle.Bullets;

[Collection(SceneEngine.Name)]
public sealed class LocusTests
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so the fixture and its host are
    /// not shared between cases.
    /// </summary>
    private readonly BulletFixture f = new();

    /// <summary>
    /// The path has to be set in adjust, which works on the launch record; by the time the bullet
    /// is returned its path has already set the velocity.
    /// </summary>
    private LineBullet shot(LocusData path, bool foe = false) =>
        f.fire<LineBullet>(BulletFixture.row(nameof(LineBullet)), foe: foe, adjust: ins =>
            ins.locus = path
        );

    private static void place(Unit unit, float x) => unit.bodyCenter = new Vector2(x, 0f);

    /// <summary>
    /// No moveRange is set, so these cases pin its default: the bullet is kept at 39.9 and ends at
    /// exactly 40, as the limit itself counts as reached.
    /// </summary>
    [Theory]
    [InlineData(LocusDeleteType.moveRange, 39.9f, false)]
    [InlineData(LocusDeleteType.moveRange, 40f, true)]
    [InlineData(LocusDeleteType.contact, 80f, false)] // the bullet ends itself on contact, never the path
    public void AStraightPathEndsItsBulletAfterItsRange(int deleteType, float x, bool gone)
    {
        LineBullet bullet = shot(
            new LocusData
            {
                speed = 16f,
                radian = 0f,
                deleteType = deleteType,
            }
        );
        Assert.Equal(16f, bullet.getBodyVelocity().X, 3);
        place(bullet, x);
        bullet.update(BulletFixture.Frame);
        Assert.Equal(gone, bullet.deleteLater);
    }

    [Theory]
    [InlineData(true, BulletImpactType.ReachTarget)]
    [InlineData(false, BulletImpactType.Normal)] // a hero bullet keeps its impact type
    public void ReachingTheTargetRangeEndsTheBulletAndMarksFoeImpacts(bool foe, int impact)
    {
        LineBullet bullet = shot(
            new LocusData
            {
                speed = 10f,
                targetRange = 10f,
                deleteType = LocusDeleteType.rearchTarget,
            },
            foe
        );
        // One unit short of the target range of 10 the bullet lives on; at 10 it ends. A foe's
        // bullet also has its impact type changed, which is why the same path is fired from both
        // sides.
        place(bullet, 9f);
        bullet.update(BulletFixture.Frame);
        Assert.False(bullet.deleteLater);
        place(bullet, 10f);
        bullet.update(BulletFixture.Frame);
        Assert.True(bullet.deleteLater);
        Assert.Equal(impact, bullet.impactType);
    }

    [Fact]
    public void AGradualTurnGoesTheShortWayAtATurnASecond()
    {
        // The plain difference from 170 to -170 degrees is -340; the path must wrap it to +20, or
        // the bullet would swing almost a full circle the wrong way.
        float from = 170f * MathF.PI / 180f;
        float to = -170f * MathF.PI / 180f;
        LineBullet bullet = shot(
            new LocusData
            {
                speed = 1f,
                radian = to,
                needRotateByUpdate = true,
                startRadianRotateByUpdate = from,
                moveRange = 0f,
            }
        );
        var path = (LineLocus)bullet.skillManager.getSkillByTag(Locus.Tag)!;
        Assert.Equal(20f * MathF.PI / 180f, path.radianOffset, 4);
        BulletFixture.run(bullet, 3 * BulletFixture.Frame);
        Assert.True(path.needRotateByUpdate); // 20/360 s is a little more than three frames
        // The fourth frame uses up what is left of the turn, and the path clears its own flag.
        bullet.update(BulletFixture.Frame);
        Assert.False(path.needRotateByUpdate);
    }

    [Fact]
    public void ATimedPathWithNoTimeEndsAtItsFirstFrame()
    {
        ProbeUnit unit = UnitFixture.probe(f.host);
        var data = new LocusData(new LocusConfig { EffectTime = 0f }, unit);
        unit.triggerSkillInterval(
            nameof(TimeLocus),
            Locus.Tag,
            false,
            Locus.Parameters(data),
            false
        );
        // The trigger alone does not end the path, even with a time of 0; the check runs in the
        // first update, which then removes the skill from the manager.
        Assert.NotNull(unit.skillManager.getSkillByTag(Locus.Tag));
        unit.update(BulletFixture.Frame);
        Assert.Null(unit.skillManager.getSkillByTag(Locus.Tag));
    }

    /// <summary>
    /// Both arcs share the vertex (5, 5). In the second case the target is 4 higher, so halfway the
    /// unit stands at 5 + 4 / 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(nameof(ParabolaLocus), 0f, 5f)] // the vertex at half time
    [InlineData(nameof(Parabola2Locus), 4f, 7f)] // a level arc tilted by half the rise
    public void AnArcReachesItsVertexHalfwayAndStaysAtItsTarget(
        string className,
        float targetY,
        float halfwayY
    )
    {
        ProbeUnit unit = UnitFixture.probe(f.host);
        var data = new LocusData
        {
            startVec = Vector2.Zero,
            vertex = new Vector2(5, 5),
            targetVec = new Vector2(10, targetY),
            moveTime = 1f,
        };
        var arc = (ParabolaLocus)
            unit.triggerSkillInterval(className, Locus.Tag, false, Locus.Parameters(data), false)!;
        // 25 steps of 0.02 s make 0.5 s, half of the move time.
        for (int i = 0; i < 25; i++)
            arc.fixedUpdate(0.02f);
        Assert.Equal(5f, unit.bodyCenter.X, 3);
        Assert.Equal(halfwayY, unit.bodyCenter.Y, 3);
        // 40 more steps bring the total to 1.3 s, past the move time of 1 s, so this also shows
        // that the unit does not fly beyond its target.
        for (int i = 0; i < 40; i++)
            arc.fixedUpdate(0.02f);
        Assert.Equal(10f, unit.bodyCenter.X, 3);
        Assert.Equal(targetY, unit.bodyCenter.Y, 3);
    }

    // Sent again by its tag with new launch data, an arc takes the new points and keeps the time already flown.
    [Fact]
    public void AnArcSentAgainTakesItsNewLaunchData()
    {
        ProbeUnit unit = UnitFixture.probe(f.host);
        var first = new LocusData
        {
            vertex = new Vector2(5, 5),
            targetVec = new Vector2(10, 0),
            moveTime = 1f,
        };
        var arc = (ParabolaLocus)
            unit.triggerSkillInterval(
                nameof(ParabolaLocus),
                Locus.Tag,
                true,
                Locus.Parameters(first),
                false
            )!;
        for (int i = 0; i < 25; i++)
            arc.fixedUpdate(0.02f);
        var second = new LocusData
        {
            startVec = new Vector2(0, 2),
            vertex = new Vector2(-5, 7),
            targetVec = new Vector2(-10, 2),
            moveTime = 1f,
        };
        unit.triggerSkillInterval(
            nameof(ParabolaLocus),
            Locus.Tag,
            true,
            Locus.Parameters(second),
            false
        );
        Assert.Same(second, arc.data);
        // A step of zero adds no time and only places the unit again. At 0.5 s of 1 s the new arc
        // is at its vertex (-5, 7); had the time started over, the unit would be at (0, 2).
        arc.fixedUpdate(0f);
        Assert.Equal(-5f, unit.bodyCenter.X, 3); // half the time was flown already
        Assert.Equal(7f, unit.bodyCenter.Y, 3);
    }

    /// <summary>
    /// With a delay of 2 the radius is widest at 1, the middle, and is back to its first value at
    /// 2. Time past the delay, as at 3, must not swell it again.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.69f)]
    [InlineData(1f, 5.2f)]
    [InlineData(2f, 1.69f)]
    [InlineData(3f, 1.69f)]
    public void AWideningEllipseSwellsAndShrinksBack(float at, float radius)
    {
        // The radius needs only the data and the two times, so no unit or trigger is used here.
        var ellipse = new RoundEllipseLocus1
        {
            data = new LocusData { targetRange = 4f },
            delay = 2f,
            currentDelay = at,
        };
        Assert.Equal(radius, ellipse.getRadius(), 4);
    }

    [Fact]
    public void ACircleTurnsAtItsSpeedOverItsRadius()
    {
        ProbeUnit centre = UnitFixture.probe(f.host);
        ProbeUnit unit = UnitFixture.probe(f.host);
        var data = new LocusData
        {
            speed = 6f,
            targetRange = 2f,
            targetUnit = centre,
        };
        var circle = (RoundCircleLocus)
            unit.triggerSkillInterval(
                nameof(RoundCircleLocus),
                Locus.Tag,
                false,
                Locus.Parameters(data),
                false
            )!;
        // The speed of 6 along the circle over a radius of 2 gives a turn of 3 radians a second.
        Assert.Equal(3f, circle.speed);
        // The circle has no place to turn about without its centre, so it must notice a disabled
        // unit on its next update.
        centre.enable = false;
        unit.update(BulletFixture.Frame);
        Assert.True(circle.over); // its centre is gone: it freezes
    }

    // A homing path of 30 degrees a step, steering every frame, sent off at the given heading towards a target at
    // the given point: the headings of its first frames, in whole degrees.
    private List<float> homingHeadings(float startDegrees, Vector2 targetAt, int frames)
    {
        ProbeUnit unit = UnitFixture.probe(f.host);
        ProbeUnit target = UnitFixture.probe(f.host);
        target.xy = targetAt;
        var row = new LocusConfig
        {
            Speed = 5f,
            HomingAngle = 30f,
            HomingInterval = 0f,
        };
        // The row gives the speed and the homing values; the heading and the target belong to this
        // one launch and are set on top.
        var data = new LocusData(row, unit)
        {
            startRadian = startDegrees * MathF.PI / 180f,
            targetUnit = target,
        };
        unit.triggerSkillInterval(
            nameof(HomingFollowLocus),
            Locus.Tag,
            false,
            Locus.Parameters(data),
            false
        );
        var headings = new List<float>();
        // Headings are read after each update, so the step made at the start is already in the
        // first one: from 0 towards 90 degrees, the start turns to 30 and the first frame to 60.
        for (int i = 0; i < frames; i++)
        {
            unit.update(BulletFixture.Frame);
            Vector2 v = unit.getBodyVelocity();
            // Rounding to whole degrees hides small float errors, so the lists can be compared
            // exactly.
            float degrees = MathF.Round(MathF.Atan2(v.Y, v.X) * 180f / MathF.PI);
            // -180 and 180 are the same heading, and Atan2 gives either one depending on the sign
            // of a Y near zero, so both are read as 180.
            headings.Add(degrees == -180f ? 180f : degrees);
        }
        return headings;
    }

    // The start already steers once (its interval is spent), then one step a frame until the turn is made; the
    // target stands 90 degrees to the left of a unit heading +x.
    [Fact]
    public void HomingTurnsByItsStepAngleUntilTheLastPiece() =>
        Assert.Equal([60f, 90f, 90f], homingHeadings(0f, new Vector2(0f, 10f), 3));

    // The turn is measured from the heading the path sets off on, not from the unit at rest: a shot sent left at a
    // target dead ahead flies straight on, and one sent up turns right toward a target on its right.
    [Theory]
    [InlineData(180f, -10f, 0f, new[] { 180f, 180f, 180f })]
    [InlineData(90f, 10f, 0f, new[] { 30f, 0f, 0f })] // the start steers once, as the interval is spent
    public void HomingMeasuresItsTurnFromTheHeadingItSetsOffOn(
        float startDegrees,
        float targetX,
        float targetY,
        float[] expected
    ) =>
        Assert.Equal(
            expected,
            homingHeadings(startDegrees, new Vector2(targetX, targetY), expected.Length)
        );

    [Fact]
    public void ATornadoWithoutStayFadesAndGoesAfterAThird()
    {
        ProbeUnit unit = UnitFixture.probe(f.host);
        // With no move time the stay is over at the first update. The fade then outlasts 0.3 s but
        // not 0.4 s, and at its end the path removes the whole unit, not just itself.
        var data = new LocusData { speed = 5f, moveTime = 0f };
        var tornado = (TornadoLocus)
            unit.triggerSkillInterval(
                nameof(TornadoLocus),
                Locus.Tag,
                false,
                Locus.Parameters(data),
                false
            )!;
        Assert.Equal(TornadoLocusStatus.Stay, tornado.status);
        unit.update(BulletFixture.Frame);
        Assert.Equal(TornadoLocusStatus.StayOver, tornado.status);
        BulletFixture.run(unit, 0.3f);
        Assert.False(unit.deleteLater);
        BulletFixture.run(unit, 0.1f);
        Assert.True(unit.deleteLater);
    }

    [Fact]
    public void ADelayedHomingFliesItsFirstLegStraightThenHomesAtTheRowsSpeed()
    {
        ProbeUnit unit = UnitFixture.probe(f.host);
        // Set before the trigger, so that the test can see the path switch it off for the first
        // leg and put this same value back afterwards.
        unit.fixAngleType = FixAngleType.Normal;
        // The row's speed of 11 differs from the 6 of the first leg, which comes from range over
        // time, so the velocity tells which part of the path is running.
        var row = new LocusConfig { Speed = 11f, HomingAngle = 15f };
        var data = new LocusData(row, unit)
        {
            startRadian = 0f,
            targetRange = 3f,
            moveTime = 0.5f,
        };
        var path = (DelayHomingFollowLocus)
            unit.triggerSkillInterval(
                nameof(DelayHomingFollowLocus),
                Locus.Tag,
                false,
                Locus.Parameters(data),
                false
            )!;
        Assert.Equal(6f, unit.getBodyVelocity().X, 3); // 3 units in half a second
        Assert.Equal(FixAngleType.None, unit.fixAngleType); // the look holds still on the leg
        unit.update(BulletFixture.Frame);
        Assert.False(path.canMove);
        // Stands the unit at the end of its leg of 3. The next update only ends the leg, and the
        // one after it sets the homing speed.
        unit.bodyCenter = new Vector2(3f, 0f);
        unit.update(BulletFixture.Frame);
        Assert.True(path.canMove);
        Assert.Equal(FixAngleType.Normal, unit.fixAngleType);
        unit.update(BulletFixture.Frame);
        // Only the length is compared, as no target is given and the heading is not what this
        // checks.
        Assert.Equal(11f, unit.getBodyVelocity().Length(), 3);
    }

    [Fact]
    public void AFollowerWhoseTargetLeavesHeadsForItsLastPlaceAndArrives()
    {
        ProbeUnit unit = UnitFixture.probe(f.host);
        ProbeUnit target = UnitFixture.probe(f.host);
        target.xy = new Vector2(4f, 0f);
        var data = new LocusData { speed = 5f, targetUnit = target };
        var path = (FollowLocus)
            unit.triggerSkillInterval(
                nameof(FollowLocus),
                Locus.Tag,
                false,
                Locus.Parameters(data),
                false
            )!;
        path.fixedUpdate(0.02f);
        Assert.Equal(5f, unit.getBodyVelocity().X, 3);
        // Calls by hand what the target calls when it leaves. The path must have hooked itself in
        // here: it lets go of the unit and keeps the unit's last place as a fixed point.
        target.pushAction?.Invoke(target);
        Assert.Null(path.targetUnit);
        Assert.Equal(new Vector2(4f, 0f), path.targetVec);
        // 0.4 short of the kept point, so the next step counts as arrival although the unit is not
        // exactly there.
        unit.bodyCenter = new Vector2(3.6f, 0f);
        path.fixedUpdate(0.02f);
        Assert.True(path.over); // within half a unit
    }
}
