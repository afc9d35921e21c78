using System;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Foundation.Objects;
using Zenthra.Foundation.Render;

namespace Zenthra.Scene.Nodes;

/// <summary>A node showing one image from the image store ("ui://Package/Item" or a plain name), with an optional growing mask.</summary>
public class CCSprite : CCFrameNode
{
    public SpriteMask? mask { get; private set; }
    private int _maskDirection;
    private float _maskProgress;
    private Vector2 _originSize;

    public float pixelsPerUnit { get; private set; } = 100f;

    /// <summary>The anchor point as the sprite's pivot, in fractions of the image.</summary>
    public Vector2 pivot { get; private set; }

    public Vector2 textureOriginSize { get; private set; }

    /// <summary>Where the image sits inside its untrimmed frame, pixels; our images are never trimmed.</summary>
    public Vector2 textureOffset { get; private set; }

    /// <summary>The image's rectangle in its texture, pixels.</summary>
    public SKRect textureRect { get; private set; }

    public SKImage? texture { get; private set; }

    /// <summary>The material every sprite of one template shares.</summary>
    public Material? defaultMaterial;

    public SpriteRenderer? spriteRenderer { get; private set; }

    public Vector2 originSize => _originSize;

    public int maskDirection
    {
        get => _maskDirection;
        set
        {
            if (_maskDirection == value)
                return;
            _maskDirection = value;
            reloadMask();
        }
    }

    public float maskProgress
    {
        get => _maskProgress;
        set
        {
            _maskProgress = value;
            reloadMask();
        }
    }

    public MaskInteraction maskInteraction
    {
        get => spriteRenderer?.MaskInteraction ?? MaskInteraction.None;
        set
        {
            if (spriteRenderer == null)
                return;
            spriteRenderer.MaskInteraction = value;
            reloadMask();
        }
    }

    /// <summary>A sprite node from the pool's "Sprite" template.</summary>
    public static CCSprite? sprite(string? frameName, string? bundleName = null) =>
        sprite<CCSprite>(frameName, bundleName, "Sprite");

    public static T? sprite<T>(string? frameName, string? bundleName, string name)
        where T : CCSprite => fromTemplate<T>(frameName, bundleName, name);

    /// <summary>A sprite node from the "Sprite" template showing the given sprite as it is, with no frame name.</summary>
    public static CCSprite? sprite(Sprite shown)
    {
        CCSprite? node = GameObjectCreate.createByPrefab<CCSprite>("Sprite");
        if (node?.spriteRenderer == null)
            return node;
        node.spriteRenderer.Sprite = shown;
        node.spriteRenderer.DrawMode = SpriteDrawMode.Simple;
        node.texture = shown.Image;
        node.textureRect = shown.Rect;
        node._originSize = new Vector2(shown.Width, shown.Height) / shown.PixelsPerUnit;
        node.size = node._originSize;
        return node;
    }

    protected override void OnCreate()
    {
        spriteRenderer = GameObject.GetOrAddComponent<SpriteRenderer>();
        render = spriteRenderer;
        // The first sprite of a template lends its material to the copies made from it.
        if (defaultMaterial == null)
            defaultMaterial = spriteRenderer.Material as Material;
        else
            spriteRenderer.Material = defaultMaterial;
        initialize();
        pixelsPerUnit = 100f;
        centreAnchor();
    }

    public override void onEnable()
    {
        base.onEnable();
        centreAnchor();
        maskInteraction = MaskInteraction.None;
    }

    public override void onDisable()
    {
        forgetFrame();
        texture = null;
        base.onDisable();
    }

    /// <summary>
    /// The colour of the pixel at (x, y) of the untrimmed image; clear outside it (both edges count as inside).
    /// </summary>
    public Color getPixel(int x, int y)
    {
        Sprite? shown = spriteRenderer?.Sprite;
        if (shown == null)
            return new Color(0f, 0f, 0f, 0f);
        SKRectI r = shown.Rect;
        float px = r.Left + x - textureOffset.X;
        float py = r.Top + y - textureOffset.Y;
        if (px < r.Left || px > r.Right || py < r.Top || py > r.Bottom)
            return new Color(0f, 0f, 0f, 0f);
        int ix = Math.Min((int)px, shown.Image.Width - 1);
        int iy = Math.Min((int)py, shown.Image.Height - 1);
        using SKBitmap one = new(1, 1);
        if (!shown.Image.ReadPixels(one.Info, one.GetPixels(), one.RowBytes, ix, iy))
            return new Color(0f, 0f, 0f, 0f);
        SKColor c = one.GetPixel(0, 0);
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }

    /// <summary>Loads the frame and places it by the anchor point; the node's size becomes the image's.</summary>
    public override void updateTexture()
    {
        if (frameName is not { } name || spriteRenderer == null)
            return;
        Sprite? source = name.StartsWith(
            Zenthra.Scene.Cache.CacheUtils.PackageAddressPrefix,
            StringComparison.Ordinal
        )
            ? packageFrame(name)
            : plainFrame(name);
        if (source == null)
        {
            size = Vector2.Zero;
            spriteRenderer.Sprite = null;
            return;
        }
        texture = source.Image;
        textureRect = source.Rect;
        textureOffset = Vector2.Zero;
        textureOriginSize = new Vector2(source.Width, source.Height);
        _originSize = textureOriginSize / pixelsPerUnit;
        pivot = _anchorPoint;
        // A node placed again over the same picture (a pooled one, a change of anchor to the same point) shows the
        // sprite it has: a sprite never changes, so an equal one would show the same.
        Sprite shown =
            spriteRenderer.Sprite is { } current
            && sameSprite(current, source, pivot, pixelsPerUnit)
                ? current
                : new(source.Name, source.Image, source.Rect, pivot, source.Borders)
                {
                    PixelsPerUnit = pixelsPerUnit,
                    Tiled = source.Tiled,
                };
        bool sliced = source.Borders != SKRectI.Empty;
        spriteRenderer.Sprite = shown;
        spriteRenderer.DrawMode =
            source.Tiled ? SpriteDrawMode.Tiled
            : sliced ? SpriteDrawMode.Sliced
            : SpriteDrawMode.Simple;
        size = _originSize;
        spriteRenderer.Size = _size;
    }

    private static bool sameSprite(
        Sprite shown,
        Sprite source,
        Vector2 pivot,
        float pixelsPerUnit
    ) =>
        ReferenceEquals(shown.Image, source.Image)
        && shown.Name == source.Name
        && shown.Rect == source.Rect
        && shown.Pivot == pivot
        && shown.Borders == source.Borders
        && shown.PixelsPerUnit == pixelsPerUnit
        && shown.Tiled == source.Tiled;

    private Sprite? packageFrame(string name)
    {
        releasePlainTexture();
        return EngineRuntime.Current.Images.Get(name);
    }

    // A frame that is not a package picture is a texture of the counted cache, from its bundle when one is named.
    private Sprite? plainFrame(string name) =>
        holdPlainTexture(name) is { } plain ? new Sprite(name, plain) : null;

    public override void handleContentSizeChanged()
    {
        if (spriteRenderer != null && spriteRenderer.DrawMode != SpriteDrawMode.Simple)
            spriteRenderer.Size = _size;
        reloadMask();
    }

    public override void handleColorChanged()
    {
        if (spriteRenderer != null)
            spriteRenderer.Color = _color.WithAlpha(_displayColor.A);
    }

    public override void handleAnchorPointChanged() => updateTexture();

    /// <summary>
    /// Adds a mask child cut from this sprite's own image; a hollow mask shows the sprite outside it, the others inside.
    /// </summary>
    public void createMask(
        bool isCustomRangeActive,
        string frontSortingLayer,
        int frontSortingOrder,
        string backSortingLayer,
        int backSortingOrder
    )
    {
        if (mask == null)
        {
            GameObject holder = new("Mask");
            holder.Transform.SetParent(Transform);
            mask = holder.GetOrAddComponent<SpriteMask>();
        }
        mask.Transform.LocalPosition = Vector2.Zero;
        mask.Transform.LocalRotation = 0f;
        mask.Sprite = spriteRenderer?.Sprite;
        if (isCustomRangeActive)
        {
            mask.FrontSortingLayer = frontSortingLayer;
            mask.FrontSortingOrder = frontSortingOrder;
            mask.BackSortingLayer = backSortingLayer;
            mask.BackSortingOrder = backSortingOrder;
        }
        else
        {
            mask.BackSortingOrder = int.MinValue;
            mask.FrontSortingOrder = int.MaxValue;
        }
        maskInteraction =
            _maskDirection == CCSpriteMaskDirection.Hollow
                ? MaskInteraction.VisibleOutsideMask
                : MaskInteraction.VisibleInsideMask;
    }

    public void removeMask() => maskInteraction = MaskInteraction.None;

    /// <summary>Scales the mask to the progress along its direction.</summary>
    public void reloadMask()
    {
        if (mask == null)
            return;
        bool on = maskInteraction != MaskInteraction.None;
        mask.Enabled = on;
        if (!on || _originSize == Vector2.Zero)
            return;
        float rx = width / _originSize.X;
        float ry = height / _originSize.Y;
        float p = _maskProgress;
        mask.Transform.LocalScale = _maskDirection switch
        {
            CCSpriteMaskDirection.Horizontal => new Vector2(rx * p, ry),
            CCSpriteMaskDirection.Vertical => new Vector2(rx, ry * p),
            CCSpriteMaskDirection.Hollow => new Vector2(rx * p, ry * p),
            _ => mask.Transform.LocalScale,
        };
    }
}
