using System.Numerics;

namespace Zenthra.Foundation.Geometry;

/// <summary>A procedural mesh: vertices, normals, triangle indices and one UV set, named after its shape.</summary>
public sealed record ShapeMesh(
    string name,
    Vector3[] vertices,
    Vector3[] normals,
    int[] triangles,
    Vector2[] uvs
);
