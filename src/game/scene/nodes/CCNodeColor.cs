using System;
using System.Collections.Generic;
using System.Drawing;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Foundation.Objects;
using Color = Zenthra.Engine.Color;

namespace Zenthra.Scene.Nodes;

/// <summary>
/// A flat-coloured polygon (by default its box), or a framed rectangle, drawn as its own mesh with a colour per
/// vertex; the shape is rebuilt in the node's update phase, so it shows only inside a tree whose list is walked.
/// </summary>
public class CCNodeColor : CCNode
{
    private static readonly int[] TRIANGLES = [0, 1, 2, 2, 3, 0];

    /// <summary>The triangles of a 4 x 4 vertex grid, row by row.</summary>
    public static readonly int[] TRIANGLES_9_GRID =
    [
        4,
        0,
        1,
        1,
        5,
        4,
        5,
        1,
        2,
        2,
        6,
        5,
        6,
        2,
        3,
        3,
        7,
        6,
        8,
        4,
        5,
        5,
        9,
        8,
        9,
        5,
        6,
        6,
        10,
        9,
        10,
        6,
        7,
        7,
        11,
        10,
        12,
        8,
        9,
        9,
        13,
        12,
        13,
        9,
        10,
        10,
        14,
        13,
        14,
        10,
        11,
        11,
        15,
        14,
    ];

    /// <summary>A fan of eight triangles around vertex 4.</summary>
    public static readonly int[] TRIANGLES_4_GRID =
    [
        4,
        0,
        5,
        4,
        5,
        1,
        4,
        1,
        6,
        4,
        6,
        2,
        4,
        2,
        7,
        4,
        7,
        3,
        4,
        3,
        8,
        4,
        8,
        0,
    ];

    private RectangleF _box;
    private Vector2[]? _points;
    private Color _fillColor = new(0f, 0f, 0f, 0f);
    private Color[]? _allColors;
    private bool _meshDirty;
    private List<int> sRestIndices = new();

    public Vector3[]? vertices { get; private set; }
    public Vector2[]? uv { get; private set; }
    public SKColor[]? colors { get; private set; }
    public int[]? triangles { get; private set; }
    public int vertCount { get; private set; }
    public MeshFilter? meshFilter { get; private set; }
    public MeshRenderer? meshRenderer { get; private set; }
    public Mesh? mesh { get; private set; }

    /// <summary>When set, every vertex is put through it and projected back onto the node's plane.</summary>
    public Matrix4x4? vertexMatrix;

    /// <summary>Where the projection of <see cref="vertexMatrix"/> looks from; the origin when none.</summary>
    public Vector3? cameraPosition;

    /// <summary>A colour node from the pool's "NodeColor" template showing a box.</summary>
    public static CCNodeColor? nodeColor(Color color, RectangleF box)
    {
        CCNodeColor? node = GameObjectCreate.createByPrefab<CCNodeColor>("NodeColor");
        if (node == null)
            return null;
        node.box = box;
        node._fillColor = color;
        node._meshDirty = true;
        return node;
    }

    public static CCNodeColor? nodeColor(Color color, float width, float height) =>
        nodeColor(color, new RectangleF(0f, 0f, width, height));

    public static CCNodeColor? nodeColor(Color color, Vector2 contentSize) =>
        nodeColor(color, contentSize.X, contentSize.Y);

    public static CCNodeColor? nodeColor(
        Color color,
        Vector3 position,
        float width,
        float height
    ) => nodeColor(color, new RectangleF(position.X, position.Y, width, height));

    /// <summary>The rectangle drawn, in node space with y up; kept as four y-down points.</summary>
    public RectangleF box
    {
        get => _box;
        set
        {
            _box = value;
            float x = value.X;
            float y = value.Y;
            _points =
            [
                new Vector2(x, -y),
                new Vector2(x, -(y + value.Height)),
                new Vector2(x + value.Width, -(y + value.Height)),
                new Vector2(x + value.Width, -y),
            ];
            _meshDirty = true;
        }
    }

    /// <summary>The polygon drawn, with y down.</summary>
    public Vector2[]? points
    {
        set
        {
            _points = value;
            _meshDirty = true;
        }
    }

    public Color[]? allColors
    {
        set
        {
            _allColors = value;
            _meshDirty = true;
        }
    }

    public Color fillColor
    {
        get => _fillColor;
        set
        {
            _fillColor = value;
            _meshDirty = true;
        }
    }

    // A copy draws into arrays of its own: shared, two boxes of one length would write each other's corners.
    protected override Component CloneComponent()
    {
        var copy = (CCNodeColor)base.CloneComponent();
        copy.sRestIndices = new List<int>();
        copy._points = _points == null ? null : (Vector2[])_points.Clone();
        copy._allColors = _allColors == null ? null : (Color[])_allColors.Clone();
        copy.vertices = null;
        copy.uv = null;
        copy.colors = null;
        copy.triangles = null;
        copy.vertCount = 0;
        copy.mesh = null;
        copy.meshFilter = null;
        copy.meshRenderer = null;
        return copy;
    }

    protected override void OnCreate()
    {
        initialize();
        meshFilter = GameObject.GetOrAddComponent<MeshFilter>();
        meshRenderer = GameObject.GetOrAddComponent<MeshRenderer>();
        render = meshRenderer;
        mesh = new Mesh(GameObject.Name);
        mesh.MarkDynamic();
    }

    public override void update(float dt)
    {
        if (!_meshDirty)
            return;
        _meshDirty = false;
        if (_points != null)
            DrawPolygon(_points, _fillColor, _allColors);
    }

    /// <summary>Triangulates a simple polygon (y down) by clipping ears and colours each vertex.</summary>
    public void DrawPolygon(Vector2[] points, Color fill, Color[]? all)
    {
        int n = points.Length;
        if (n <= 2)
            return;
        Alloc(n);
        for (int i = 0; i < n; i++)
            vertices![i] = new Vector3(points[i].X, -points[i].Y, 0f);
        int[] tris = AllocTriangleArray(3 * (n - 2));
        Array.Clear(tris);
        int t = 0;
        sRestIndices.Clear();
        for (int i = 0; i < n; i++)
            sRestIndices.Add(i);
        while (sRestIndices.Count > 3)
        {
            int r = sRestIndices.Count;
            bool clipped = false;
            for (int c = 0; c < r; c++)
            {
                int i0 = sRestIndices[c];
                int i1 = sRestIndices[(c + 1) % r];
                int i2 = sRestIndices[(c + 2) % r];
                Vector2 p0 = points[i0];
                Vector2 p1 = points[i1];
                Vector2 p2 = points[i2];
                if ((p0.Y - p1.Y) * (p2.X - p1.X) + (p1.X - p0.X) * (p2.Y - p1.Y) < 0f)
                    continue;
                tris[t++] = i0;
                tris[t++] = i1;
                tris[t++] = i2;
                sRestIndices.RemoveAt((c + 1) % r);
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        tris[t++] = sRestIndices[0];
        tris[t++] = sRestIndices[1];
        tris[t] = sRestIndices[2];
        triangles = tris;
        if (all == null)
            FillColors(fill);
        else
            for (int i = 0; i < n; i++)
                colors![i] = VertexColor.of(all[i % all.Length]);
        UpdateMesh();
    }

    /// <summary>
    /// A frame of four strips in the line colour around an inner fill, over (0, -height)..(width, 0); a line of
    /// size 0 draws nothing.
    /// </summary>
    public void DrawRect(
        RectangleF rect,
        int lineSize,
        Color lineColor,
        Color fillColor,
        Color[]? all
    )
    {
        if (lineSize == 0)
            return;
        float l = lineSize;
        float w = rect.Width;
        float h = rect.Height;
        Alloc(20);
        FillVerts(0, new RectangleF(0f, 0f, l, h));
        FillVerts(4, new RectangleF(w - l, 0f, l, h));
        FillVerts(8, new RectangleF(l, 0f, w - 2f * l, l));
        FillVerts(12, new RectangleF(l, h - l, w - 2f * l, l));
        FillVerts(16, new RectangleF(l, l, w - 2f * l, h - 2f * l));
        for (int q = 0; q < 20; q += 4)
            FillUV(q, new RectangleF(0f, 0f, 1f, 1f));
        for (int i = 0; i < 20; i++)
            colors![i] = VertexColor.of(
                all != null ? all[i % all.Length]
                : i < 16 ? lineColor
                : fillColor
            );
        FillTriangles();
        UpdateMesh();
    }

    /// <summary>Makes vertex, uv and colour arrays of that length unless they already have it.</summary>
    public void Alloc(int count)
    {
        if (vertices != null && vertices.Length == count)
            return;
        vertices = new Vector3[count];
        uv = new Vector2[count];
        colors = new SKColor[count];
    }

    /// <summary>Four vertices of a quad over the rectangle, y down.</summary>
    public void FillVerts(int index, RectangleF r)
    {
        vertices![index] = new Vector3(r.X, -(r.Y + r.Height), 0f);
        vertices[index + 1] = new Vector3(r.X, -r.Y, 0f);
        vertices[index + 2] = new Vector3(r.X + r.Width, -r.Y, 0f);
        vertices[index + 3] = new Vector3(r.X + r.Width, -(r.Y + r.Height), 0f);
    }

    public void FillUV(int index, RectangleF r)
    {
        uv![index] = new Vector2(r.X, r.Y);
        uv[index + 1] = new Vector2(r.X, r.Y + r.Height);
        uv[index + 2] = new Vector2(r.X + r.Width, r.Y + r.Height);
        uv[index + 3] = new Vector2(r.X + r.Width, r.Y);
    }

    public void FillColors(Color color)
    {
        SKColor c = VertexColor.of(color);
        for (int i = 0; i < colors!.Length; i++)
            colors[i] = c;
    }

    /// <summary>Two triangles for each quad of four vertices.</summary>
    public void FillTriangles()
    {
        int quads = vertices!.Length / 2 / 2;
        int[] tris = AllocTriangleArray(vertices.Length / 2 * 3);
        for (int q = 0; q < quads; q++)
        {
            int k = q * 4;
            int at = q * 6;
            tris[at] = k;
            tris[at + 1] = k + 1;
            tris[at + 2] = k + 2;
            tris[at + 3] = k + 2;
            tris[at + 4] = k + 3;
            tris[at + 5] = k;
        }
        triangles = tris;
    }

    /// <summary>Uses the given indices as they are (shared, not copied).</summary>
    public void FillTriangles(int[] indices) => triangles = indices;

    // The shared tables are never written: a node that builds its own indices gets its own array.
    internal int[] AllocTriangleArray(int size)
    {
        int[]? current = triangles;
        if (
            current != null
            && current.Length == size
            && !ReferenceEquals(current, TRIANGLES)
            && !ReferenceEquals(current, TRIANGLES_9_GRID)
            && !ReferenceEquals(current, TRIANGLES_4_GRID)
        )
            return current;
        return new int[size];
    }

    /// <summary>Hands the arrays to the mesh, faded by the node's own alpha.</summary>
    public void UpdateMesh()
    {
        if (vertices == null || colors == null || triangles == null || mesh == null)
            return;
        vertCount = vertices.Length;
        Vector3[] shown = vertexMatrix is { } m ? project(vertices, m) : vertices;
        float a = _color.A;
        var faded = new SKColor[colors.Length];
        for (int i = 0; i < colors.Length; i++)
            faded[i] = colors[i].WithAlpha((byte)(int)(a * colors[i].Alpha));
        mesh.Clear();
        mesh.SetVertices(shown);
        mesh.SetUVs(uv ?? []);
        mesh.SetTriangles(triangles);
        mesh.SetColors(faded);
        if (meshFilter != null)
            meshFilter.Mesh = mesh;
    }

    // Each vertex goes through the matrix, is moved so the camera point keeps its place, and is projected from the
    // camera onto z = 0.
    private Vector3[] project(Vector3[] source, Matrix4x4 m)
    {
        Vector3 eye = cameraPosition ?? Vector3.Zero;
        Vector3 anchor = new(eye.X, eye.Y, 0f);
        Vector3 shift = anchor - Vector3.Transform(anchor, m);
        var result = new Vector3[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            Vector3 p = Vector3.Transform(source[i], m) + shift;
            float dz = p.Z - eye.Z;
            float t = MathF.Abs(dz) < 1e-6f ? 1f : -eye.Z / dz;
            Vector3 hit = eye + (p - eye) * t;
            result[i] = new Vector3(hit.X, hit.Y, 0f);
        }
        return result;
    }

    public void ClearMesh()
    {
        if (vertCount <= 0 || mesh == null)
            return;
        vertCount = 0;
        mesh.Clear();
        if (meshFilter != null)
            meshFilter.Mesh = mesh;
    }
}
