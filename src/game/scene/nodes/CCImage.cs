using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Objects;

namespace Zenthra.Scene.Nodes;

/// <summary>
/// A node showing one image of a UI package ("ui://Package/Item") as its own mesh, centred on its position by
/// default, tinted by its colour and faded by an opacity of its own; the mesh is rebuilt at most once a frame.
/// </summary>
public class CCImage : CCFrameNode
{
    private const string uiPrefix = "ui://";

    private Vector2 _originSize;
    private float _alpha = 1f;
    private bool _meshDirty;
    private SKRect _contentRect;
    private List<byte> _alphaBackup = new();
    private Sprite? _texture;

    // The fill settings, made on first use: none until then.
    private UIFillMethod? _fillMethod;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private float _fillAmount = 1f;
    private List<Vector3> _vectors = new();
    private List<Vector2> _uvs = new();
    private List<SKColor> _colors = new();
    private List<int> _triangles = new();

    public Vector2 originSize => _originSize;

    public float pixelsPerUnit { get; private set; } = 100f;

    /// <summary>The anchor point in fractions of the image's rectangle.</summary>
    public Vector2 pivot { get; private set; }

    public SKImage? texture { get; private set; }

    public Vector2 textureOriginSize { get; private set; }

    public Vector2 textureOffset { get; private set; }

    public SKRect textureRect { get; private set; }

    public MeshFilter? meshFilter { get; private set; }

    public MeshRenderer? meshRenderer { get; private set; }

    public Mesh? mesh { get; private set; }

    /// <summary>The rectangle the mesh is built in, pixels: (0, 0, image width, image height).</summary>
    public SKRect contentRect => _contentRect;

    /// <summary>Whether the last rebuild kept the vertices' own alpha.</summary>
    public bool hasAlphaBackup { get; private set; }

    public IReadOnlyList<byte> alphaBackup => _alphaBackup;

    /// <summary>Whether the mesh waits for its rebuild in the late phase.</summary>
    public bool meshDirty => _meshDirty;

    /// <summary>Whether fill settings have been made.</summary>
    public bool fillMesh => _fillMethod != null;

    /// <summary>An image node from the pool's "Image" template.</summary>
    public static CCImage? image(string? frameName, string? bundleName = null) =>
        image<CCImage>(frameName, bundleName, "Image");

    public static T? image<T>(string? frameName, string? bundleName, string name)
        where T : CCImage => fromTemplate<T>(frameName, bundleName, name);

    /// <summary>The image's own opacity; the rebuild multiplies every vertex's alpha by it.</summary>
    public override float alpha
    {
        get => _alpha;
        set
        {
            if (_alpha == value)
                return;
            _alpha = value;
            _meshDirty = true;
        }
    }

    public UIFillMethod fillMethod
    {
        get => _fillMethod ?? UIFillMethod.None;
        set
        {
            if (_fillMethod == null && value == UIFillMethod.None)
                return;
            if (_fillMethod == value)
                return;
            _fillMethod = value;
            _meshDirty = true;
        }
    }

    public int fillOrigin
    {
        get => _fillMethod == null ? 0 : _fillOrigin;
        set
        {
            _fillMethod ??= UIFillMethod.None;
            if (_fillOrigin == value)
                return;
            _fillOrigin = value;
            _meshDirty = true;
        }
    }

    public bool fillClockwise
    {
        get => _fillMethod == null || _fillClockwise;
        set
        {
            _fillMethod ??= UIFillMethod.None;
            if (_fillClockwise == value)
                return;
            _fillClockwise = value;
            _meshDirty = true;
        }
    }

    public float fillAmount
    {
        get => _fillMethod == null ? 0f : _fillAmount;
        set
        {
            _fillMethod ??= UIFillMethod.None;
            if (_fillAmount == value)
                return;
            _fillAmount = value;
            _meshDirty = true;
        }
    }

    // A copy builds its mesh in lists of its own: shared, one image's rebuild would hand another its alpha.
    protected override Component CloneComponent()
    {
        var copy = (CCImage)base.CloneComponent();
        copy._alphaBackup = new List<byte>();
        copy._vectors = new List<Vector3>();
        copy._uvs = new List<Vector2>();
        copy._colors = new List<SKColor>();
        copy._triangles = new List<int>();
        copy.mesh = null;
        copy.meshFilter = null;
        copy.meshRenderer = null;
        return copy;
    }

    protected override void OnCreate()
    {
        initialize();
        _alpha = 1f;
        _color = Color.White;
        _displayColor = Color.White;
        meshFilter = GameObject.GetOrAddComponent<MeshFilter>();
        meshRenderer = GameObject.GetOrAddComponent<MeshRenderer>();
        render = meshRenderer;
        mesh = new Mesh(GameObject.Name);
        mesh.MarkDynamic();
        meshFilter.Mesh = mesh;
        pixelsPerUnit = 100f;
        centreAnchor();
    }

    public override void onEnable()
    {
        base.onEnable();
        centreAnchor();
    }

    public override void onDisable()
    {
        forgetFrame();
        texture = null;
        base.onDisable();
    }

    public override void onDestroy()
    {
        mesh?.Clear();
        mesh = null;
        meshRenderer = null;
        meshFilter = null;
        base.onDestroy();
    }

    public void SetMeshDirty() => _meshDirty = true;

    /// <summary>Loads the frame: its sizes, the node's size and the pivot; the mesh follows in the late phase.</summary>
    public override void updateTexture()
    {
        if (frameName is not { } name)
            return;
        if (name.StartsWith(uiPrefix, StringComparison.Ordinal))
        {
            releasePlainTexture();
            Sprite? source = EngineRuntime.Current.Images.Get(name);
            texture = source?.Image;
            textureRect = source == null ? SKRect.Empty : (SKRect)source.Rect;
            textureOriginSize = new Vector2(textureRect.Width, textureRect.Height);
            textureOffset = Vector2.Zero;
            _texture = source;
            _originSize = textureOriginSize / pixelsPerUnit;
            _contentRect = SKRect.Create(0f, 0f, textureRect.Width, textureRect.Height);
        }
        else
        {
            // A plain picture comes through the counted texture cache; it sizes the node but builds no mesh:
            // only package images are drawn this way.
            texture = holdPlainTexture(name);
            float w = texture?.Width ?? 0f;
            float h = texture?.Height ?? 0f;
            textureOriginSize = new Vector2(w, h);
            textureRect = SKRect.Create(0f, 0f, w, h);
            textureOffset = Vector2.Zero;
            _texture = null;
            _originSize = textureOriginSize / pixelsPerUnit;
            _contentRect = SKRect.Empty;
        }
        if (meshRenderer != null)
        {
            meshRenderer.Texture = _texture?.Image;
            meshRenderer.TextureRect = _texture == null ? SKRect.Empty : (SKRect)_texture.Rect;
        }
        pivot =
            textureRect.Width <= 0f || textureRect.Height <= 0f
                ? Vector2.Zero
                : (_anchorPoint * textureOriginSize - textureOffset)
                    / new Vector2(textureRect.Width, textureRect.Height);
        size = _originSize;
        _meshDirty = true;
        updatePivotOffset();
    }

    // The mesh spans x 0..width and y -height..0 before scaling; this offset puts the anchor on the position.
    private void updatePivotOffset()
    {
        pivotOffset =
            new Vector2(-_anchorPoint.X * _contentRect.Width, _anchorPoint.Y * _contentRect.Height)
            / pixelsPerUnit
            * new Vector2(_scaleX, _scaleY);
    }

    public override void handleScaleChanged()
    {
        _meshDirty = true;
        updatePivotOffset();
        xy = _xy;
    }

    public override void handleAnchorPointChanged() => updateTexture();

    public override void handleColorChanged() => Tint();

    protected override void LateUpdate() => LateFromHook();

    public override void lateUpdate(float dt)
    {
        if (_meshDirty)
            UpdateMeshNow();
    }

    private SKColor vertexColor => VertexColor.of(_color);

    /// <summary>Rebuilds the mesh from the image, the fill and the node's colour and opacity.</summary>
    public void UpdateMeshNow()
    {
        _meshDirty = false;
        if (mesh == null)
            return;
        if (_texture == null)
        {
            if (mesh.VertexCount > 0)
                mesh.Clear();
            return;
        }
        _vectors.Clear();
        _uvs.Clear();
        _colors.Clear();
        _triangles.Clear();
        OnPopulateMesh(_vectors, _uvs, _colors, _triangles);
        if (meshRenderer != null)
            meshRenderer.Clip = fillClip();
        if (_vectors.Count == 0)
        {
            if (mesh.VertexCount > 0)
                mesh.Clear();
            return;
        }
        _alphaBackup.Clear();
        hasAlphaBackup = false;
        foreach (SKColor c in _colors)
            if (c.Alpha != 255)
                hasAlphaBackup = true;
        for (int i = 0; i < _colors.Count; i++)
        {
            SKColor c = _colors[i];
            if (hasAlphaBackup)
                _alphaBackup.Add(c.Alpha);
            if (hasAlphaBackup || _alpha != 1f)
                _colors[i] = c.WithAlpha((byte)(int)(_alpha * c.Alpha));
        }
        mesh.Clear();
        for (int i = 0; i < _vectors.Count; i++)
            _vectors[i] /= pixelsPerUnit;
        mesh.SetVertices(_vectors);
        mesh.SetUVs(_uvs);
        mesh.SetColors(_colors);
        mesh.SetTriangles(_triangles);
    }

    /// <summary>One quad over the content rectangle, in pixels with y negated, in the vertex colour.</summary>
    public void OnPopulateMesh(
        List<Vector3> vertices,
        List<Vector2> uvs,
        List<SKColor> colors,
        List<int> triangles
    )
    {
        SKRect r = _contentRect;
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        SKColor c = vertexColor;
        vertices.Add(new Vector3(r.Left, -r.Bottom, 0f));
        vertices.Add(new Vector3(r.Left, -r.Top, 0f));
        vertices.Add(new Vector3(r.Right, -r.Top, 0f));
        vertices.Add(new Vector3(r.Right, -r.Bottom, 0f));
        uvs.Add(new Vector2(0f, 1f));
        uvs.Add(new Vector2(0f, 0f));
        uvs.Add(new Vector2(1f, 0f));
        uvs.Add(new Vector2(1f, 1f));
        for (int i = 0; i < 4; i++)
            colors.Add(c);
        triangles.AddRange([0, 1, 2, 2, 3, 0]);
    }

    // A fill shows part of the quad: a band from one edge, or a sweep about the centre.
    private SKPath? fillClip()
    {
        if (_fillMethod is null or UIFillMethod.None)
            return null;
        float amount = Math.Clamp(_fillAmount, 0f, 1f);
        float w = _contentRect.Width / pixelsPerUnit;
        float h = _contentRect.Height / pixelsPerUnit;
        SKRect box = SKRect.Create(0f, -h, w, h);
        using var path = new SKPathBuilder();
        switch (_fillMethod)
        {
            case UIFillMethod.Horizontal:
                path.AddRect(
                    _fillOrigin == 0
                        ? SKRect.Create(box.Left, box.Top, w * amount, h)
                        : SKRect.Create(box.Right - w * amount, box.Top, w * amount, h)
                );
                break;
            case UIFillMethod.Vertical:
                path.AddRect(
                    _fillOrigin == 0
                        ? SKRect.Create(box.Left, box.Top, w, h * amount)
                        : SKRect.Create(box.Left, box.Bottom - h * amount, w, h * amount)
                );
                break;
            default:
            {
                float radius = MathF.Sqrt(w * w + h * h);
                SKPoint c = new(box.MidX, box.MidY);
                path.MoveTo(c);
                SKRect oval = SKRect.Create(c.X - radius, c.Y - radius, radius * 2f, radius * 2f);
                path.ArcTo(
                    oval,
                    90f - 90f * _fillOrigin,
                    (_fillClockwise ? -360f : 360f) * amount,
                    false
                );
                path.Close();
                break;
            }
        }
        return path.Snapshot();
    }

    /// <summary>Recolours the vertices in place; a pending rebuild picks the colour up instead.</summary>
    public void Tint()
    {
        if (_meshDirty || mesh == null || mesh.VertexCount == 0)
            return;
        _colors.Clear();
        mesh.GetColors(_colors);
        SKColor c = vertexColor;
        for (int i = 0; i < _colors.Count; i++)
        {
            byte kept = hasAlphaBackup && i < _alphaBackup.Count ? _alphaBackup[i] : (byte)255;
            _colors[i] = c.WithAlpha((byte)(int)(_alpha * kept));
        }
        mesh.SetColors(_colors);
    }

    /// <summary>Sets the opacity and refades the existing vertices at once.</summary>
    internal void ChangeAlpha(float value)
    {
        _alpha = value;
        if (mesh == null || mesh.VertexCount == 0)
            return;
        _colors.Clear();
        mesh.GetColors(_colors);
        for (int i = 0; i < _colors.Count; i++)
        {
            byte kept = hasAlphaBackup && i < _alphaBackup.Count ? _alphaBackup[i] : (byte)255;
            _colors[i] = _colors[i].WithAlpha((byte)(int)(_alpha * kept));
        }
        mesh.SetColors(_colors);
    }
}
