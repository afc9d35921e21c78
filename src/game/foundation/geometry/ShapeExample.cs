using System.Linq;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Geometry;

/// <summary>Shows a cylinder 5 tall and 1 wide standing on its base, as a demonstration of the shape meshes.</summary>
public sealed class ShapeExample : Component
{
    /// <summary>The object showing the cylinder, once started.</summary>
    public GameObject? shown { get; private set; }

    protected override void Start()
    {
        var cylinder = new CylinderShape(5f, 1f, MeshPivot.BOTTOM);
        ShapeMesh source = cylinder.ShapeMesh;
        var mesh = new Mesh(source.name);
        mesh.SetVertices(source.vertices);
        mesh.SetUVs(source.uvs);
        mesh.SetColors(Enumerable.Repeat(SKColors.LightGray, source.vertices.Length));
        mesh.SetTriangles(source.triangles);
        shown = new GameObject("Temp Go");
        shown.AddComponent<MeshFilter>().Mesh = mesh;
        shown.AddComponent<MeshRenderer>();
    }
}
