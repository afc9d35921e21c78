using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Triangles to draw in an object's local units: positions, texture coordinates (0..1 from the image's top-left),
/// a colour per vertex and three vertex indices per triangle.
/// </summary>
public sealed class Mesh(string name = "")
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<SKColor> colors = new();
    private readonly List<int> triangles = new();

    public string Name { get; set; } = name;

    /// <summary>Marks a mesh rebuilt often (kept for the maker's information).</summary>
    public bool Dynamic { get; private set; }

    public int VertexCount => vertices.Count;

    public IReadOnlyList<Vector3> Vertices => vertices;

    public IReadOnlyList<Vector2> Uvs => uvs;

    public IReadOnlyList<SKColor> Colors => colors;

    public IReadOnlyList<int> Triangles => triangles;

    public void MarkDynamic() => Dynamic = true;

    /// <summary>Counts the changes, so that a renderer knows when what it made from the mesh is out of date.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        Version++;
        vertices.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
    }

    public void SetVertices(IEnumerable<Vector3> values)
    {
        Version++;
        vertices.Clear();
        vertices.AddRange(values);
    }

    public void SetUVs(IEnumerable<Vector2> values)
    {
        Version++;
        uvs.Clear();
        uvs.AddRange(values);
    }

    public void SetColors(IEnumerable<SKColor> values)
    {
        Version++;
        colors.Clear();
        colors.AddRange(values);
    }

    public void GetColors(List<SKColor> into)
    {
        into.Clear();
        into.AddRange(colors);
    }

    public void SetTriangles(IEnumerable<int> values)
    {
        Version++;
        triangles.Clear();
        triangles.AddRange(values);
    }
}
