/*
 * Checks the geometry helpers and the oriented box with small hand-computed cases, many of them on
 * a boundary where a strict and a loose comparison part ways. The cases share one 10 by 10 box
 * with a corner at the origin, which is read only. Each test calls the helpers directly and needs
 * no engine.
 */
using System.Drawing;
using System.Numerics;
using Xunit;
using Zenthra.Foundation.Geometry;

namespace Zenthra.Game.Tests.Foundation.Geometry;

public class GeometryTests
{
    private static readonly RectangleF Box = new(0, 0, 10, 10);

    [Fact]
    public void SegmentsAgainstCirclesAndRectangles()
    {
        Assert.True(GeometryHelper.intersectCircleLine(new(-1, 0), new(1, 0), Vector2.Zero, 5)); // wholly inside
        // The line passes at distance 1 from the centre, equal to the radius, so the comparison
        // must be strict for this to be no hit.
        Assert.False(GeometryHelper.intersectCircleLine(new(-5, 1), new(5, 1), Vector2.Zero, 1)); // tangent
        Assert.True(GeometryHelper.intersectCircleLine(new(-5, 0), new(5, 0), Vector2.Zero, 1));
        Assert.False(GeometryHelper.intersectLineLine(new(0, 0), new(2, 0), new(1, 0), new(3, 0))); // collinear
        Assert.True(GeometryHelper.intersectLineLine(new(0, 0), new(1, 1), new(1, 1), new(2, 0))); // shared end
        Assert.False(GeometryHelper.intersectLineRectangle(new(2, 2), new(3, 3), Box));
        Assert.True(GeometryHelper.intersectLineRectangle(new(-2, 5), new(3, 5), Box));
    }

    [Fact]
    public void RaysEnterFromOutsideAndLeaveFromInside()
    {
        Assert.True(GeometryHelper.rayCast(new(5, 5), new(1, 0), Box, out Vector2 exit));
        // A ray from inside reports where it leaves: from x 5 heading right it meets the side at x
        // 10.
        Assert.Equal(new Vector2(10, 5), exit);
        Assert.True(GeometryHelper.rayCast(new(-5, 5), new(1, 0), Box, out Vector2 entry));
        Assert.Equal(new Vector2(0, 5), entry);
        Assert.False(GeometryHelper.rayCast(new(5, 20), new(0, 1), Box, out Vector2 none));
        // A miss still writes the out value, as zero, so callers must go by the returned bool.
        Assert.Equal(Vector2.Zero, none);
        Assert.False(GeometryHelper.rayCast(new(-5, -5), new(-1, -1), Box, out _));
        // The centre is (5, 5), so from (-5, 5) the way to it is level and meets the side at x 0
        // after 5 units.
        Assert.Equal(5, GeometryHelper.distanceTowardCenterFromPoint(new(-5, 5), Box), 4);
    }

    [Fact]
    public void PointsInPolygonsAndOnSegments()
    {
        Vector2[] square = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];
        Assert.True(GeometryHelper.testPoint(new Vector2(2, 2), square));
        Assert.False(GeometryHelper.testPoint(new Vector2(5, 2), square));
        Assert.False(GeometryHelper.testPoint(new Vector2(0, 0), new Vector2[0]));
        Assert.True(
            GeometryHelper.testPoint(new Vector3(1, 1, 1), Vector3.Zero, new Vector3(2, 2, 2))
        );
        Assert.False(
            GeometryHelper.testPoint(new Vector3(3, 3, 3), Vector3.Zero, new Vector3(2, 2, 2))
        );
    }

    [Fact]
    public void TouchingBoxesAreApart()
    {
        OBB a = new OBB().start(0, 0, 1, 1);
        // The last two arguments act as half sizes: centres 2 apart with halves of 1 share only
        // the edge at x 1, which is not a collision.
        Assert.False(a.isCollision(new OBB().start(2, 0, 1, 1)));
        Assert.True(a.isCollision(new OBB().start(1.9f, 0, 1, 1)));
        // Turned by an eighth of a circle, the box reaches about 1.414 to the left, to x 0.886,
        // and so crosses the edge at x 1.
        Assert.True(a.isCollision(new OBB().start(2.3f, 0, 1, 1).setRotation(0.785398f)));
    }
}
