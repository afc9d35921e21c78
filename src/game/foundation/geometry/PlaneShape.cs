/*
 * Generates a flat rectangle in the xz plane for the Shape base class. Vertices 0 to 3 form the
 * upper side and 4 to 7 the lower one, at the same four positions but with opposite normals and
 * winding. The array methods share this order and must change together.
 */
using System.Numerics;

namespace Zenthra.Foundation.Geometry;

/// <summary>A flat rectangle seen from above and from below.</summary>
public sealed class PlaneShape(float xSize, float zSize, MeshPivot meshPivot = MeshPivot.CENTER)
    : Shape(meshPivot, "Plane Mesh")
{
    public float xSize { get; } = xSize;
    public float zSize { get; } = zSize;

    /// <summary>
    /// TOP and BOTTOM fall to zero like CENTER, since the plane has no height. With xSize 10, LEFT
    /// gives x = -5, which moves the plane to 0..10.
    /// </summary>
    protected override Vector3 GetVertexOffset() =>
        _meshPivot switch
        {
            MeshPivot.LEFT => new(-xSize / 2, 0, 0),
            MeshPivot.RIGHT => new(xSize / 2, 0, 0),
            MeshPivot.FRONT => new(0, 0, zSize / 2),
            MeshPivot.BACK => new(0, 0, -zSize / 2),
            _ => Vector3.Zero,
        };

    protected override Vector3[] GetVertices()
    {
        float hx = xSize / 2,
            hz = zSize / 2;
        Vector3[] v =
        [
            new(-hx, 0, -hz),
            new(-hx, 0, hz),
            new(hx, 0, hz),
            new(hx, 0, -hz),
            new(hx, 0, -hz),
            new(hx, 0, hz),
            new(-hx, 0, hz),
            new(-hx, 0, -hz),
        ];
        for (int i = 0; i < v.Length; i++)
            v[i] -= _verticeOffset;
        return v;
    }

    protected override Vector3[] GetNormals() =>
        [
            Vector3.UnitY,
            Vector3.UnitY,
            Vector3.UnitY,
            Vector3.UnitY,
            -Vector3.UnitY,
            -Vector3.UnitY,
            -Vector3.UnitY,
            -Vector3.UnitY,
        ];

    /// <summary>
    /// Each side is two triangles that share a diagonal, 0 to 2 above and 4 to 6 below.
    /// </summary>
    protected override int[] GetTriangles() => [0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4];

    protected override Vector2[] GetUVs() =>
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
}
