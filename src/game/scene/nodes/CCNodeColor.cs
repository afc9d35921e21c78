using System;
using System.Collections.Generic;
using System.Drawing;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Foundation.Objects;
using Color = Zenthra.Engine.Color;

namespace Zenthra.Scene.Nodes;

/// <summary>
/// A flat-coloured polygon (by default its box) drawn as triangles with a colour per vertex; the shape is rebuilt in
/// the node's update phase, so it shows only inside a tree whose list is walked.
/// </summary>
public class CCNodeColor : CCNode
{
    private RectangleF _box;
    private Vector2[]? _points;
    private Color _fillColor = new(0f, 0f, 0f, 0f);
    private Color[]? _allColors;
    private bool _meshDirty;
    private readonly List<int> sRestIndices = new();

    public SKPoint[]? vertices { get; private set; }
    public SKColor[]? colors { get; private set; }
    public int[]? triangles { get; private set; }
    public int vertCount { get; private set; }
    public CanvasRenderer? meshRenderer { get; private set; }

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

    protected override void OnCreate()
    {
        initialize();
        meshRenderer = GameObject.GetOrAddComponent<CanvasRenderer>();
        meshRenderer.OnDraw = drawMesh;
        render = meshRenderer;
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
        vertices = new SKPoint[n];
        for (int i = 0; i < n; i++)
            vertices[i] = new SKPoint(points[i].X, -points[i].Y);
        int[] tris = new int[3 * (n - 2)];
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
        colors = new SKColor[n];
        for (int i = 0; i < n; i++)
            colors[i] = toBytes(all == null ? fill : all[i % all.Length]);
        vertCount = n;
    }

    private static SKColor toBytes(Color c) => new(b(c.R), b(c.G), b(c.B), b(c.A));

    private static byte b(float v) =>
        (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);

    private void drawMesh(SKCanvas canvas, DrawContext context, CanvasRenderer renderer)
    {
        if (vertices == null || colors == null || triangles == null)
            return;
        context.SetLocal(canvas, Transform.WorldMatrix);
        ushort[] indices = new ushort[triangles.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)triangles[i];
        using SKPaint paint = new() { IsAntialias = false };
        paint.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(renderer.Opacity, 0f, 1f) * 255f));
        canvas.DrawVertices(
            SKVertexMode.Triangles,
            vertices,
            null,
            colors,
            SKBlendMode.Modulate,
            indices,
            paint
        );
    }
}
