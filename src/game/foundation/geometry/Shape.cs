/*
 * Builds and caches mesh data whose geometry the subclasses supply. Each array property calls its
 * Get method on first use, while ShapeMesh goes through GenerateMesh, which fills all the caches
 * at once. Subclasses take _verticeOffset from each vertex and use the circle helpers here for
 * rings, normals and UVs.
 */
using System;
using System.Numerics;

namespace Zenthra.Foundation.Geometry;

/// <summary>A procedural mesh about its centre, shifted so that the pivot becomes the origin.</summary>
public abstract class Shape
{
    private Vector3[]? _vertices;
    private Vector3[]? _normals;
    private int[]? _triangles;
    private Vector2[]? _uvs;
    private ShapeMesh? _shapeMesh;

    protected Shape(MeshPivot meshPivot, string meshName)
    {
        _meshPivot = meshPivot;
        _meshName = meshName;
    }

    protected readonly MeshPivot _meshPivot;
    protected readonly string _meshName;
    /// <summary>
    /// Null means not yet computed, which a zero offset could not express.
    /// </summary>
    private Vector3? _offset;

    public MeshPivot MeshPivot => _meshPivot;

    /// <summary>The pivot's offset from the centre, computed once.</summary>
    protected Vector3 _verticeOffset => _offset ??= GetVertexOffset();

    public Vector3[] Vertices => _vertices ??= GetVertices();

    public Vector3[] Normals => _normals ??= GetNormals();

    public int[] Triangles => _triangles ??= GetTriangles();

    public Vector2[] UVs => _uvs ??= GetUVs();

    public ShapeMesh ShapeMesh => _shapeMesh ??= GenerateMesh();

    /// <summary>
    /// Rebuilds the arrays even when cached, so arrays read earlier are no longer those of the
    /// mesh. The new mesh and the properties share the same arrays, and a change to an element
    /// shows in both.
    /// </summary>
    public ShapeMesh GenerateMesh()
    {
        _vertices = GetVertices();
        _normals = GetNormals();
        _triangles = GetTriangles();
        _uvs = GetUVs();
        return _shapeMesh = new ShapeMesh(_meshName, _vertices, _normals, _triangles, _uvs);
    }

    protected abstract Vector3 GetVertexOffset();

    protected abstract Vector3[] GetVertices();

    protected abstract Vector3[] GetNormals();

    protected abstract int[] GetTriangles();

    protected abstract Vector2[] GetUVs();

    /// <summary>Sides of a circle so that each is about <paramref name="arcLen"/> long, from 3 to 3000.</summary>
    public static int GetCircularSideCount(float radius, float arcLen = 0.1f)
    {
        // Radius 1 gives 62.8, so 63 sides; radius 0.01 rounds to 1 and is raised to 3. An arcLen
        // of zero gives infinity or NaN, answered with 3.
        double n = Math.Round((double)(radius * 6.2831855f / arcLen), MidpointRounding.ToEven);
        if (double.IsInfinity(n) || double.IsNaN(n))
            return 3;
        return (int)Math.Clamp(n, 3, 3000);
    }

    // Ring point k of n at height y.
    protected static Vector3 Ring(float r, int k, int n, float y)
    {
        // The cast avoids integer division, which would give 0 for every k below n. k = n comes
        // back to the start of the circle, which the seams use.
        float theta = k / (float)n * 3.1415927f * 2;
        return new Vector3(r * MathF.Cos(theta), y, r * MathF.Sin(theta));
    }

    protected static Vector2 Disc(int k, int n)
    {
        float theta = k / (float)n * 3.1415927f * 2;
        // Scales the unit circle to radius 0.5 about (0.5, 0.5), so that u and v stay within 0 to
        // 1.
        return new Vector2(0.5f * MathF.Cos(theta) + 0.5f, 0.5f * MathF.Sin(theta) + 0.5f);
    }

    protected static Vector3 Side(int k, int n)
    {
        float theta = k / (float)n * 3.1415927f * 2;
        return new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
    }
}
