/*
 * Generates the geometry of a box for the Shape base class, which calls the overrides and caches
 * their arrays. The arrays run in parallel: four consecutive entries make a face, and one index
 * means the same vertex in positions, normals and UVs. Moving a face in one method therefore means
 * moving it in the others.
 */
using System.Numerics;

namespace Zenthra.Foundation.Geometry;

/// <summary>A box of 24 vertices, four a face: bottom, top, left, right, front, back.</summary>
public sealed class BoxShape(float xSize, float ySize, float zSize, MeshPivot meshPivot)
    : Shape(meshPivot, "Box Mesh")
{
    public float xSize { get; } = xSize;
    public float ySize { get; } = ySize;
    public float zSize { get; } = zSize;

    /// <summary>
    /// Gives the pivot's place relative to the centre. With ySize 4, BOTTOM gives y = -2, and
    /// subtracting that moves the heights from -2..2 to 0..4, so the box stands on the origin.
    /// </summary>
    protected override Vector3 GetVertexOffset() =>
        _meshPivot switch
        {
            MeshPivot.TOP => new(0, ySize / 2, 0),
            MeshPivot.BOTTOM => new(0, -ySize / 2, 0),
            MeshPivot.LEFT => new(-xSize / 2, 0, 0),
            MeshPivot.RIGHT => new(xSize / 2, 0, 0),
            MeshPivot.FRONT => new(0, 0, zSize / 2),
            MeshPivot.BACK => new(0, 0, -zSize / 2),
            _ => Vector3.Zero,
        };

    protected override Vector3[] GetVertices()
    {
        float hx = xSize / 2,
            hy = ySize / 2,
            hz = zSize / 2;
        // Each corner occurs three times, once for each face it touches, since a shared vertex
        // could hold just one normal and one UV.
        Vector3[] v =
        [
            new(hx, -hy, -hz),
            new(hx, -hy, hz),
            new(-hx, -hy, hz),
            new(-hx, -hy, -hz),
            new(-hx, hy, -hz),
            new(-hx, hy, hz),
            new(hx, hy, hz),
            new(hx, hy, -hz),
            new(-hx, -hy, hz),
            new(-hx, hy, hz),
            new(-hx, hy, -hz),
            new(-hx, -hy, -hz),
            new(hx, -hy, -hz),
            new(hx, hy, -hz),
            new(hx, hy, hz),
            new(hx, -hy, hz),
            new(hx, -hy, hz),
            new(hx, hy, hz),
            new(-hx, hy, hz),
            new(-hx, -hy, hz),
            new(-hx, -hy, -hz),
            new(-hx, hy, -hz),
            new(hx, hy, -hz),
            new(hx, -hy, -hz),
        ];
        for (int i = 0; i < v.Length; i++)
            v[i] -= _verticeOffset;
        return v;
    }

    protected override Vector3[] GetNormals()
    {
        Vector3[] faces =
        [
            -Vector3.UnitY,
            Vector3.UnitY,
            -Vector3.UnitX,
            Vector3.UnitX,
            Vector3.UnitZ,
            -Vector3.UnitZ,
        ];
        Vector3[] normals = new Vector3[24];
        // Integer division picks the face: vertices 8 to 11 give 2, the left one.
        for (int i = 0; i < 24; i++)
            normals[i] = faces[i / 4];
        return normals;
    }

    protected override int[] GetTriangles()
    {
        int[] t = new int[36];
        for (int f = 0; f < 6; f++)
        {
            int b = 4 * f;
            // Splits the quad along the diagonal from b to b + 2; for f = 2, the indices 8, 9, 10,
            // 10, 11, 8 fill t[12] to t[17].
            int[] face = [b, b + 1, b + 2, b + 2, b + 3, b];
            face.CopyTo(t, 6 * f);
        }
        return t;
    }

    protected override Vector2[] GetUVs()
    {
        Vector2[] uvs = new Vector2[24];
        for (int i = 0; i < 24; i += 4)
        {
            uvs[i] = new(0, 0);
            uvs[i + 1] = new(0, 1);
            uvs[i + 2] = new(1, 1);
            uvs[i + 3] = new(1, 0);
        }
        return uvs;
    }
}
