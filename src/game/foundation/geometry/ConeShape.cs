/*
 * Generates a cone for the Shape base class from a side count n, worked out once from the radius.
 * Vertices lie in two blocks: the base centre and its n ring points at 0 to n, then n + 1 pairs of
 * a base point and an apex copy. The normals, triangles and UVs index by this layout, so a change
 * to it must be made in all four array methods.
 */
using System.Numerics;

namespace Zenthra.Foundation.Geometry;

/// <summary>A cone: a base disc and a side whose seam point is doubled so u runs from 0 to 1.</summary>
public sealed class ConeShape(float height, float radius, MeshPivot meshPivot)
    : Shape(meshPivot, "Cone Mesh")
{
    public float height { get; } = height;
    public float radius { get; } = radius;
    public int _circularSideCount { get; } = GetCircularSideCount(radius);

    protected override Vector3 GetVertexOffset() => RoundOffset(_meshPivot, height, radius);

    /// <summary>
    /// CylinderShape uses this too. Side pivots sit one radius from the axis, TOP and BOTTOM half
    /// the height from the middle.
    /// </summary>
    internal static Vector3 RoundOffset(MeshPivot pivot, float h, float r) =>
        pivot switch
        {
            MeshPivot.TOP => new(0, h / 2, 0),
            MeshPivot.BOTTOM => new(0, -h / 2, 0),
            MeshPivot.LEFT => new(-r, 0, 0),
            MeshPivot.RIGHT => new(r, 0, 0),
            MeshPivot.FRONT => new(0, 0, r),
            MeshPivot.BACK => new(0, 0, -r),
            _ => Vector3.Zero,
        };

    protected override Vector3[] GetVertices()
    {
        int n = _circularSideCount;
        float half = height / 2;
        // The disc takes n + 1 vertices and the side 2 * (n + 1); radius 1 gives n = 63 and so 192
        // in all.
        Vector3[] v = new Vector3[3 * n + 3];
        v[0] = new Vector3(0, -half, 0);
        for (int i = 1; i <= n; i++)
            v[i] = Ring(radius, i - 1, n, -half);
        for (int k = 0; k <= n; k++)
        {
            v[n + 1 + 2 * k] = Ring(radius, k, n, -half);
            v[n + 2 + 2 * k] = new Vector3(0, half, 0);
        }
        for (int i = 0; i < v.Length; i++)
            v[i] -= _verticeOffset;
        return v;
    }

    protected override Vector3[] GetNormals()
    {
        int n = _circularSideCount;
        Vector3[] normals = new Vector3[3 * n + 3];
        for (int i = 0; i <= n; i++)
            normals[i] = -Vector3.UnitY;
        for (int k = 0; k <= n; k++)
            normals[n + 1 + 2 * k] = normals[n + 2 + 2 * k] = Side(k, n);
        return normals;
    }

    protected override int[] GetTriangles()
    {
        int n = _circularSideCount;
        int[] t = new int[6 * n];
        int at = 0;
        for (int i = 1; i <= n - 1; i++)
        {
            t[at++] = 0;
            t[at++] = i;
            t[at++] = i + 1;
        }
        // The disc ring has no doubled point, so its last triangle wraps back to index 1.
        t[at++] = 0;
        t[at++] = n;
        t[at++] = 1;
        for (int m = 0; m < n; m++)
        {
            t[at++] = n + 1 + 2 * m;
            t[at++] = n + 2 + 2 * m;
            // This is the base point of pair m + 1; the last m, n - 1, reaches 3n + 1, the doubled
            // seam point.
            t[at++] = n + 3 + 2 * m;
        }
        return t;
    }

    protected override Vector2[] GetUVs()
    {
        int n = _circularSideCount;
        Vector2[] uvs = new Vector2[3 * n + 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (int i = 1; i <= n; i++)
            uvs[i] = Disc(i - 1, n);
        for (int k = 0; k <= n; k++)
        {
            uvs[n + 1 + 2 * k] = new Vector2(k / (float)n, 0);
            uvs[n + 2 + 2 * k] = new Vector2(k / (float)n, 1);
        }
        return uvs;
    }
}
