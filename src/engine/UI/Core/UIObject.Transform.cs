using System;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

public partial class UIObject
{
    /// <summary>The object's box to its parent's content space: pivot, scale, skew, rotation, then position.</summary>
    public SKMatrix LocalMatrix
    {
        get
        {
            float pw = pivotX * width;
            float ph = pivotY * height;
            float left = pivotAsAnchor ? x - pw : x;
            float top = pivotAsAnchor ? y - ph : y;
            if (rotation == 0f && skewX == 0f && skewY == 0f && scaleX == 1f && scaleY == 1f)
                return SKMatrix.CreateTranslation(left, top);
            SKMatrix m = SKMatrix.CreateTranslation(-pw, -ph);
            m = m.PostConcat(SKMatrix.CreateScale(scaleX, scaleY));
            if (skewX != 0f || skewY != 0f)
                m = m.PostConcat(
                    SKMatrix.CreateSkew(
                        MathF.Tan(skewX * MathF.PI / 180f),
                        MathF.Tan(skewY * MathF.PI / 180f)
                    )
                );
            if (rotation != 0f)
                m = m.PostConcat(SKMatrix.CreateRotationDegrees(rotation));
            return m.PostConcat(SKMatrix.CreateTranslation(left + pw, top + ph));
        }
    }

    // What places this object in its parent (position, size, scale, skew, rotation, pivot, the parent itself and,
    // for a component, where its children start) bumps this version. The global matrix is kept with the objects on
    // the way to the root and their versions, and is good while each of them is the same one at the same version: a
    // health bar placed over each foe every frame reads the same layer's matrix, which is made again only once that
    // layer or one above it moves.
    private int transformVersion;
    private bool globalAskedBefore;
    private GlobalKept? globalKept;

    // What is kept of an object's global matrix; made the second time it is asked for, so that an object asked
    // once (a number that flies off and goes) costs nothing more.
    private sealed class GlobalKept
    {
        public SKMatrix matrix;
        public UIObject[] chain = [];
        public int[] versions = [];
        public int depth;
        public bool inverseKnown;
        public bool invertible;
        public SKMatrix inverse;
    }

    /// <summary>How many times what places this object has changed.</summary>
    internal int TransformVersion => transformVersion;

    /// <summary>Something that places this object, or the children of this component, has changed.</summary>
    internal void TransformChanged()
    {
        transformVersion++;
        GlobalKept? kept = globalKept;
        if (kept == null || kept.depth == 0)
            return;
        // A stale chain would keep the old ancestors alive: it is let go at once.
        Array.Clear(kept.chain, 0, kept.depth);
        kept.depth = 0;
        kept.inverseKnown = false;
    }

    private bool GlobalCached()
    {
        GlobalKept? kept = globalKept;
        if (kept == null || kept.depth == 0)
            return false;
        UIObject[] chain = kept.chain;
        int[] versions = kept.versions;
        UIObject? o = this;
        for (int i = 0; i < kept.depth; i++)
        {
            if (!ReferenceEquals(o, chain[i]) || o.transformVersion != versions[i])
                return false;
            o = o.Parent;
        }
        return o == null;
    }

    private void KeepGlobal(SKMatrix m)
    {
        GlobalKept kept = globalKept ??= new GlobalKept();
        int depth = 0;
        for (UIObject? o = this; o != null; o = o.Parent)
            depth++;
        if (kept.chain.Length < depth)
        {
            kept.chain = new UIObject[depth + 2];
            kept.versions = new int[depth + 2];
        }
        int i = 0;
        for (UIObject? o = this; o != null; o = o.Parent, i++)
        {
            kept.chain[i] = o;
            kept.versions[i] = o.transformVersion;
        }
        kept.depth = depth;
        kept.matrix = m;
        kept.inverseKnown = false;
    }

    /// <summary>From this object's local space to the root's (design pixels, y down).</summary>
    public SKMatrix GlobalMatrix
    {
        get
        {
            if (GlobalCached())
                return globalKept!.matrix;
            SKMatrix m = ComputeGlobalMatrix();
            if (globalAskedBefore)
                KeepGlobal(m);
            globalAskedBefore = true;
            return m;
        }
    }

    private bool TryGlobalInverse(out SKMatrix inverse)
    {
        SKMatrix global = GlobalMatrix;
        GlobalKept? kept = globalKept;
        if (kept == null || kept.depth == 0)
            return global.TryInvert(out inverse);
        if (!kept.inverseKnown)
        {
            kept.invertible = global.TryInvert(out kept.inverse);
            kept.inverseKnown = true;
        }
        inverse = kept.inverse;
        return kept.invertible;
    }

    private SKMatrix ComputeGlobalMatrix()
    {
        SKMatrix m = LocalMatrix;
        UIComponent? p = Parent;
        while (p != null)
        {
            SKPoint offset = p.ChildrenOffset;
            if (offset.X != 0f || offset.Y != 0f)
                m = m.PostConcat(SKMatrix.CreateTranslation(offset.X, offset.Y));
            m = m.PostConcat(p.LocalMatrix);
            p = p.Parent;
        }
        return m;
    }

    public bool IsDegenerate => scaleX == 0f || scaleY == 0f;

    public SKPoint LocalToGlobal(SKPoint point) => GlobalMatrix.MapPoint(point);

    public SKPoint LocalToGlobal(float px, float py) => LocalToGlobal(new SKPoint(px, py));

    /// <summary>A root point in this object's space; an object scaled to nothing gives the origin.</summary>
    public SKPoint GlobalToLocal(SKPoint point) =>
        TryGlobalInverse(out SKMatrix inverse) ? inverse.MapPoint(point) : SKPoint.Empty;

    public SKPoint GlobalToLocal(float px, float py) => GlobalToLocal(new SKPoint(px, py));

    /// <summary>The root is the stage: root space and global space are one.</summary>
    public SKPoint LocalToRoot(SKPoint point) => LocalToGlobal(point);

    public SKPoint RootToLocal(SKPoint point) => GlobalToLocal(point);

    /// <summary>A point of this object's space in another object's space.</summary>
    public SKPoint TransformPoint(SKPoint point, UIObject target) =>
        target.GlobalToLocal(LocalToGlobal(point));

    /// <summary>A rectangle of this object's space as the bounds of its corners in another object's space.</summary>
    public SKRect TransformRect(SKRect rect, UIObject target)
    {
        SKPoint a = TransformPoint(new SKPoint(rect.Left, rect.Top), target);
        SKPoint b = TransformPoint(new SKPoint(rect.Right, rect.Top), target);
        SKPoint c = TransformPoint(new SKPoint(rect.Left, rect.Bottom), target);
        SKPoint d = TransformPoint(new SKPoint(rect.Right, rect.Bottom), target);
        return new SKRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y))
        );
    }

    /// <summary>The object's box in root space.</summary>
    public SKRect GlobalBounds => LocalToGlobalRect(new SKRect(0, 0, width, height));

    public SKRect LocalToGlobalRect(SKRect rect) => GlobalMatrix.MapRect(rect);

    /// <summary>Draws the object and what it holds onto a canvas in its parent's space.</summary>
    public void Draw(SKCanvas canvas, float parentAlpha = 1f, bool parentGrayed = false)
    {
        if (
            !EffectiveVisible
            || IsDegenerate
            || IsDisposed
            || (layerRenderer != null && !drawingOnLayer)
        )
            return;
        float a = parentAlpha * Alpha;
        if (a <= 0f)
            return;
        if (paintingRequests != 0 || Filter != null || !DrawsOnlyChildren)
            BlankCanvas.Touched();
        canvas.Save();
        canvas.Concat(LocalMatrix);
        if (paintingRequests != 0 && onPaint != null)
        {
            DrawPainted(canvas, a, parentGrayed || grayed);
        }
        else if (Filter != null)
        {
            UIPaint.SaveLayer(canvas, UIPaint.SharedLayer(1f, false, Filter));
            DrawContent(canvas, a, parentGrayed || grayed);
            UIPaint.RestoreLayer(canvas);
        }
        else
        {
            DrawContent(canvas, a, parentGrayed || grayed);
        }
        canvas.Restore();
    }

    private UILayerRenderer? layerRenderer;
    private bool drawingOnLayer;
    private string? graphicsLayer;

    /// <summary>
    /// A sorting layer of the engine's draw order that this subtree is drawn on instead of with the stage; null draws
    /// it with the stage. Touches are not affected.
    /// </summary>
    public string? GraphicsLayer
    {
        get => graphicsLayer;
        set
        {
            if (graphicsLayer == value)
                return;
            graphicsLayer = value;
            DetachLayer();
            if (!string.IsNullOrEmpty(value) && !IsDisposed)
                layerRenderer = UILayerRenderer.Attach(this, value);
        }
    }

    internal void DrawOnLayer(SKCanvas canvas, float alpha, bool grayed)
    {
        drawingOnLayer = true;
        Draw(canvas, alpha, grayed);
        drawingOnLayer = false;
    }

    internal void DetachLayer()
    {
        if (layerRenderer == null)
            return;
        Objects.GameObject.Destroy(layerRenderer.GameObject);
        layerRenderer = null;
    }

    /// <summary>A colour filter over the object and all it holds (a brightened icon), or null.</summary>
    public SKColorFilter? Filter { get; set; }

    private IUIPaintFilter? paintFilter;
    private int paintingRequests;

    /// <summary>A filter over what the object paints; the one held before is disposed.</summary>
    public IUIPaintFilter? PaintFilter
    {
        get => paintFilter;
        set
        {
            if (paintFilter == value)
                return;
            paintFilter?.Dispose();
            paintFilter = value;
            if (value != null)
                value.Target = this;
            RepaintPainted();
        }
    }

    private System.Action<Zenthra.Engine.Drawing.RenderTexture>? onPaint;

    /// <summary>
    /// Raised with the object's own picture each time it is painted in painting mode; handlers may change it in place.
    /// An object that shows a still picture is painted again only when that picture, its size or its handlers change
    /// (or <see cref="RepaintPainted"/> is called), and shows the last painting in between.
    /// </summary>
    public event System.Action<Zenthra.Engine.Drawing.RenderTexture>? OnPaint
    {
        add
        {
            onPaint += value;
            RepaintPainted();
        }
        remove
        {
            onPaint -= value;
            RepaintPainted();
        }
    }

    /// <summary>Whether the object paints into a picture of its own first.</summary>
    public bool PaintingMode => paintingRequests != 0;

    /// <summary>Asks for painting mode on behalf of a requester (a bit); several may ask.</summary>
    public void EnterPaintingMode(int requesterId) => paintingRequests |= requesterId;

    public void LeavePaintingMode(int requesterId)
    {
        paintingRequests &= ~requesterId;
        if (paintingRequests == 0)
            DropPainted();
    }

    /// <summary>The handlers of <see cref="OnPaint"/> would now make something else of the same picture.</summary>
    public void RepaintPainted() => painted?.Forget();

    private Painted? painted;

    private void DropPainted()
    {
        painted?.Dispose();
        painted = null;
    }

    // The object paints into a picture at the canvas's resolution, lets the handlers change it, then shows it.
    private void DrawPainted(SKCanvas canvas, float alpha, bool isGrayed)
    {
        SKMatrix m = canvas.TotalMatrix;
        float sx = MathF.Max(1e-3f, MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY));
        float sy = MathF.Max(1e-3f, MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        int pw = Math.Max(1, (int)MathF.Ceiling(width * sx));
        int ph = Math.Max(1, (int)MathF.Ceiling(height * sy));
        painted ??= new Painted();
        SKImage image = painted.Paint(this, pw, ph, isGrayed);
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f)),
            ColorFilter = Filter,
        };
        DrawTally.Images++;
        canvas.DrawImage(
            image,
            SKRect.Create(0f, 0f, width, height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None),
            paint
        );
    }

    /// <summary>
    /// What the object paints, when that is a still picture whose look depends on nothing else; null when the kind
    /// cannot tell (anything with children, texts or motion).
    /// </summary>
    private protected virtual StillPaint? PaintsStill() => null;

    /// <summary>A still picture an object paints, where it lies in its box, and the box.</summary>
    private protected readonly record struct StillPaint(
        object? Picture,
        SKRect Rect,
        SKColor Tint,
        float Width,
        float Height
    );

    // The picture an object paints in painting mode, kept between frames. Each frame draws it again into the same
    // pixels, the last frame's copy let go first so that no new picture is made; an object that paints a still
    // picture, unchanged along with its size and handlers, is not drawn again at all, so the handlers' work (a
    // blur) is not done again and the copy shown, with its texture on GL, stays the same.
    private sealed class Painted : IDisposable
    {
        private Zenthra.Engine.Drawing.RenderTexture? texture;
        private SKImage? image;
        private (StillPaint Still, int Width, int Height, bool Grayed)? shown;

        public void Forget() => shown = null;

        public SKImage Paint(UIObject owner, int pw, int ph, bool isGrayed)
        {
            (StillPaint, int, int, bool)? key = owner.PaintsStill() is { } still
                ? (still, pw, ph, isGrayed)
                : null;
            if (image != null && key != null && key == shown)
                return image;
            image?.Dispose();
            image = null;
            shown = null;
            if (texture == null || texture.Width != pw || texture.Height != ph)
            {
                texture?.Dispose();
                texture = new Zenthra.Engine.Drawing.RenderTexture(pw, ph);
            }
            SKCanvas into = texture.Canvas;
            into.RestoreToCount(1);
            into.ResetMatrix();
            into.Clear(SKColors.Transparent);
            int saved = into.Save();
            into.Scale(pw / MathF.Max(owner.width, 1e-3f), ph / MathF.Max(owner.height, 1e-3f));
            owner.DrawContent(into, 1f, isGrayed);
            into.RestoreToCount(saved);
            into.Flush();
            owner.onPaint?.Invoke(texture);
            into.RestoreToCount(1);
            into.ResetMatrix();
            image = texture.Snapshot();
            shown = key;
            return image;
        }

        public void Dispose()
        {
            image?.Dispose();
            image = null;
            texture?.Dispose();
            texture = null;
            shown = null;
        }
    }

    /// <summary>The kind draws nothing of its own before its children (a plain component without a background).</summary>
    private protected virtual bool DrawsOnlyChildren => false;

    /// <summary>Draws the kind's own look in its local space.</summary>
    protected virtual void DrawContent(SKCanvas canvas, float alpha, bool isGrayed) { }

    /// <summary>The deepest touchable object under a point of the parent's space, or null.</summary>
    public UIObject? HitTest(SKPoint parentPoint)
    {
        // Scale 0 leaves nothing to touch; alpha 0 is still there.
        if (!EffectiveVisible || !touchable || IsDegenerate || IsDisposed)
            return null;
        if (!LocalMatrix.TryInvert(out SKMatrix inverse))
            return null;
        return HitTestLocal(inverse.MapPoint(parentPoint));
    }

    /// <summary>The kind's own hit test in local space; the box by default.</summary>
    protected virtual UIObject? HitTestLocal(SKPoint local) => ContainsLocal(local) ? this : null;

    public bool ContainsLocal(SKPoint local) =>
        local.X >= 0f && local.Y >= 0f && local.X < width && local.Y < height;

    /// <summary>True when the object or one of its parents is this one.</summary>
    public bool IsAncestorOf(UIObject? other)
    {
        while (other != null)
        {
            if (other == this)
                return true;
            other = other.Parent;
        }
        return false;
    }
}
