/*
 * Generates a cylinder for the Shape base class as rows of n + 1 vertices, where n is the side
 * count. Row 0 is the bottom disc and row 1 the top disc, each a centre followed by n ring points;
 * the side rings follow from bottom to top. A side ring has no centre and instead repeats its
 * first point at the end, for the texture seam. All four array methods depend on this layout, and
 * RingStart locates the side rows.
 */
using System.Numerics;

namespace Zenthra.Foundation.Geometry;

/// <summary>A cylinder: two capped discs and 100 bands of side rings.</summary>
public sealed class CylinderShape(float height, float radius, MeshPivot meshPivot)
    : Shape(meshPivot, "Cylinder Mesh")
{
    public const int _heightSubsection = 100;

    public float height { get; } = height;
    public float radius { get; } = radius;
    public int _circularSideCount { get; } = GetCircularSideCount(radius);

    protected override Vector3 GetVertexOffset() =>
        ConeShape.RoundOffset(_meshPivot, height, radius);

    /// <summary>
    /// The + 2 skips the two disc rows; with n = 63, ring 0 starts at vertex 128.
    /// </summary>
    private int RingStart(int j) => (j + 2) * (_circularSideCount + 1);

    protected override Vector3[] GetVertices()
    {
        int n = _circularSideCount;
        float half = height / 2;
        // Two disc rows and _heightSubsection + 1 rings, as 100 bands need 101 edges; n = 63 gives
        // 64 * 103 = 6592 vertices.
        Vector3[] v = new Vector3[(n + 1) * (_heightSubsection + 3)];
        v[0] = new Vector3(0, -half, 0);
        v[n + 1] = new Vector3(0, half, 0);
        for (int k = 0; k < n; k++)
        {
            v[1 + k] = Ring(radius, k, n, -half);
            v[n + 2 + k] = Ring(radius, k, n, half);
        }
        // The first and last rings lie on the disc edges but need their own vertices, because
        // their normals point sideways and not down or up.
        for (int j = 0; j <= _heightSubsection; j++)
        {
            float y = height / _heightSubsection * j - half;
            for (int k = 0; k <= n; k++)
                v[RingStart(j) + k] = Ring(radius, k, n, y);
        }
        for (int i = 0; i < v.Length; i++)
            v[i] -= _verticeOffset;
        return v;
    }

    protected override Vector3[] GetNormals()
    {
        int n = _circularSideCount;
        Vector3[] normals = new Vector3[(n + 1) * (_heightSubsection + 3)];
        for (int i = 0; i <= n; i++)
        {
            normals[i] = -Vector3.UnitY;
            normals[n + 1 + i] = Vector3.UnitY;
        }
        for (int j = 0; j <= _heightSubsection; j++)
        {
            for (int k = 0; k <= n; k++)
                normals[RingStart(j) + k] = Side(k, n);
        }
        return normals;
    }

    protected override int[] GetTriangles()
    {
        int n = _circularSideCount;
        // The two discs take 3n indices each and every band 6n, hence 6n * 101.
        int[] t = new int[6 * n * (_heightSubsection + 1)];
        int at = 0;
        for (int i = 1; i <= n - 1; i++)
        {
            t[at++] = 0;
            t[at++] = i;
            t[at++] = i + 1;
        }
        t[at++] = 0;
        t[at++] = n;
        t[at++] = 1;
        // The ring points are taken in the reverse order of the bottom disc, so that these
        // triangles face up.
        for (int i = n + 2; i <= 2 * n; i++)
        {
            t[at++] = n + 1;
            t[at++] = i + 1;
            t[at++] = i;
        }
        t[at++] = n + 1;
        t[at++] = n + 2;
        t[at++] = 2 * n + 1;
        for (int j = 0; j < _heightSubsection; j++)
        {
            for (int k = 0; k < n; k++)
            {
                // p and q are the same column on neighbouring rings; p + 1 and q + 1 stay in their
                // rows because each ring has n + 1 points.
                int p = RingStart(j) + k,
                    q = RingStart(j + 1) + k;
                t[at++] = p;
                t[at++] = q;
                t[at++] = q + 1;
                t[at++] = q + 1;
                t[at++] = p + 1;
                t[at++] = p;
            }
        }
        return t;
    }

    protected override Vector2[] GetUVs()
    {
        int n = _circularSideCount;
        Vector2[] uvs = new Vector2[(n + 1) * (_heightSubsection + 3)];
        uvs[0] = uvs[n + 1] = new Vector2(0.5f, 0.5f);
        for (int k = 0; k < n; k++)
            uvs[1 + k] = uvs[n + 2 + k] = Disc(k, n);
        for (int j = 0; j <= _heightSubsection; j++)
        {
            for (int k = 0; k <= n; k++)
                uvs[RingStart(j) + k] = new Vector2(k / (float)n, j / (float)_heightSubsection);
        }
        return uvs;
    }
}
