/*
 * Pins the vertex, index and side counts of the generated shapes, and where the pivot puts them in
 * height. The round shapes take their number of sides from the radius, so a change to that rule
 * moves the cylinder and cone counts too.
 */
using System.Linq;
using Xunit;
using Zenthra.Foundation.Geometry;

namespace Zenthra.Game.Tests.Foundation.Geometry;

public class ShapeTests
{
    /// <summary>
    /// The count is the circumference over 0.1, rounded to the nearest whole and kept within 3 and
    /// 3000: radius 0.0875 gives 5.498 and so 5, while 0.01 gives 0.63 and is raised to 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 63)]
    [InlineData(0.01f, 3)]
    [InlineData(100f, 3000)]
    [InlineData(0.0875f, 5)]
    public void CirclesGetSidesAboutATenthLong(float radius, int sides) =>
        Assert.Equal(sides, Shape.GetCircularSideCount(radius));

    [Fact]
    public void ACylinderStandsOnItsBottomPivot()
    {
        CylinderShape cylinder = new(5, 1, MeshPivot.BOTTOM);
        ShapeMesh mesh = cylinder.ShapeMesh;
        Assert.Equal(63, cylinder._circularSideCount);
        Assert.Equal(6592, mesh.vertices.Length);
        Assert.Equal(38178, mesh.triangles.Length);
        Assert.Equal(0, mesh.vertices.Min(v => v.Y), 4);
        Assert.Equal(5, mesh.vertices.Max(v => v.Y), 4);
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, mesh.vertices.Length - 1));
        Assert.Equal("Cylinder Mesh", mesh.name);
    }

    [Fact]
    public void BoxesAndConesHaveTheirCounts()
    {
        BoxShape box = new(2, 4, 6, MeshPivot.TOP);
        Assert.Equal(24, box.Vertices.Length);
        Assert.Equal(36, box.Triangles.Length);
        // With the pivot on top the box hangs below it, so its highest vertex is at 0.
        Assert.Equal(0, box.Vertices.Max(v => v.Y), 4);
        ConeShape cone = new(2, 1, MeshPivot.CENTER);
        Assert.Equal(3 * 63 + 3, cone.Vertices.Length);
        Assert.Equal(6 * 63, cone.Triangles.Length);
        Assert.All(cone.Triangles, i => Assert.InRange(i, 0, cone.Vertices.Length - 1));
        Assert.Equal(8, new PlaneShape(1, 1).Vertices.Length);
    }
}
