using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Every enabled renderer, drawn in one global order whatever the object tree: sorting layer, then sorting order,
/// then higher world y first (so lower y is in front), then the order renderers were enabled.
/// </summary>
public sealed class RenderList
{
    private readonly EngineRuntime runtime;
    private readonly List<Renderer> renderers = new();
    private readonly List<SpriteMask> masks = new();
    private readonly DrawContext context = new();
    private readonly SKPaint layerPaint = new();
    private readonly SKPaint maskPaint = new() { IsAntialias = true };
    private readonly SKPaint maskCompose = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint maskComposeOut = new() { BlendMode = SKBlendMode.DstOut };
    private Entry[] entries = new Entry[64];
    private long sequence;
    private bool removed;

    internal RenderList(EngineRuntime runtime)
    {
        this.runtime = runtime;
        // Mask pixels are in or out: anything above alpha 0.01 counts as fully in.
        var alpha = new byte[256];
        var same = new byte[256];
        for (int i = 0; i < 256; i++)
        {
            alpha[i] = i > 2 ? (byte)255 : (byte)0;
            same[i] = (byte)i;
        }
        maskPaint.ColorFilter = SKColorFilter.CreateTable(alpha, same, same, same);
    }

    public int Count => renderers.Count;

    /// <summary>Renderers in the order of the last draw (back to front).</summary>
    public IReadOnlyList<Renderer> Drawn => renderers;

    internal void Add(Renderer r)
    {
        if (r.Listed)
            return;
        r.Listed = true;
        r.Sequence = ++sequence;
        if (r.InList)
            return;
        r.InList = true;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (!r.Listed)
            return;
        r.Listed = false;
        removed = true;
    }

    internal void AddMask(SpriteMask m)
    {
        if (!masks.Contains(m))
            masks.Add(m);
    }

    internal void RemoveMask(SpriteMask m) => masks.Remove(m);

    /// <summary>Sorts the list as it will be drawn; drawing calls this, tests may too.</summary>
    public void Sort()
    {
        if (removed)
        {
            renderers.RemoveAll(static r =>
            {
                if (r.Listed)
                    return false;
                r.InList = false;
                return true;
            });
            removed = false;
        }
        int n = renderers.Count;
        if (entries.Length < n)
            entries = new Entry[n * 2];
        SortingLayers layers = runtime.SortingLayers;
        for (int i = 0; i < n; i++)
        {
            Renderer r = renderers[i];
            if (r.LayerVersion != layers.Version)
            {
                r.LayerIndex = layers.IndexOf(r.SortingLayerName);
                r.LayerVersion = layers.Version;
            }
            entries[i] = new Entry(r, r.LayerIndex, r.SortingOrder, r.SortY, r.Sequence);
        }
        // Insertion sort: last frame's order is nearly right, so this is close to one pass and allocates nothing.
        for (int i = 1; i < n; i++)
        {
            Entry e = entries[i];
            int j = i - 1;
            while (j >= 0 && Before(e, entries[j]))
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
        for (int i = 0; i < n; i++)
            renderers[i] = entries[i].Renderer;
    }

    internal void Draw(SKCanvas canvas)
    {
        if (canvas.Context is GRContext gpu)
            SpriteAtlas.BeginFrame(gpu);
        Sort();
        Screen screen = runtime.Screen;
        Matrix3x2 toWindow = screen.DesignToWindowMatrix;
        Matrix3x2 world = runtime.BattleCamera.ViewMatrix * toWindow;
        Matrix3x2 ui = runtime.UiCamera.ViewMatrix * toWindow;
        canvas.Save();
        canvas.ClipRect(
            SKRect.Create(
                screen.Offset.X,
                screen.Offset.Y,
                screen.DesignWidth * screen.Scale,
                screen.DesignHeight * screen.Scale
            )
        );
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (!r.Visible)
                continue;
            context.SpaceToWindow = r.Space switch
            {
                RenderSpace.World => world,
                RenderSpace.UiWorld => ui,
                _ => toWindow,
            };
            bool masked = r.MaskInteraction != MaskInteraction.None && AnyMaskCovers(r);
            // The UI stage says itself when it first draws on the canvas; any other renderer may draw at once.
            if (masked || r is not UI.UIStageRenderer)
                BlankCanvas.Touched();
            if (masked)
                canvas.SaveLayer(layerPaint);
            canvas.Save();
            try
            {
                r.Draw(canvas, context);
            }
            catch (System.Exception e)
            {
                runtime.ReportException($"drawing '{r.GameObject.Name}'", e);
            }
            canvas.Restore();
            if (masked)
            {
                ApplyMasks(canvas, r, world, ui, toWindow);
                canvas.Restore();
            }
        }
        canvas.Restore();
    }

    /// <summary>
    /// Draws the world renderers on the engine layers of <paramref name="layerMask"/> (bit n for layer n) through a
    /// view of the caller's (an offscreen camera's); masks and window spaces are not drawn there.
    /// </summary>
    internal void DrawView(SKCanvas canvas, Matrix3x2 worldToTarget, int layerMask)
    {
        Sort();
        context.SpaceToWindow = worldToTarget;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (!r.Visible || r.Space != RenderSpace.World)
                continue;
            int layer = r.GameObject.Layer;
            if (layer < 0 || layer > 31 || (layerMask & (1 << layer)) == 0)
                continue;
            canvas.Save();
            try
            {
                r.Draw(canvas, context);
            }
            catch (System.Exception e)
            {
                runtime.ReportException($"drawing '{r.GameObject.Name}' offscreen", e);
            }
            canvas.Restore();
        }
    }

    private bool AnyMaskCovers(Renderer r)
    {
        for (int i = 0; i < masks.Count; i++)
        {
            if (
                masks[i].Sprite is not null
                && masks[i].Covers(runtime.SortingLayers, r.LayerIndex, r.SortingOrder)
            )
                return true;
        }
        return false;
    }

    private void ApplyMasks(
        SKCanvas canvas,
        Renderer r,
        Matrix3x2 world,
        Matrix3x2 ui,
        Matrix3x2 toWindow
    )
    {
        // The union of all covering masks is drawn into one layer that is then kept (inside) or cut out (outside).
        canvas.SaveLayer(
            r.MaskInteraction == MaskInteraction.VisibleInsideMask ? maskCompose : maskComposeOut
        );
        for (int i = 0; i < masks.Count; i++)
        {
            SpriteMask m = masks[i];
            if (m.Sprite is null || !m.Covers(runtime.SortingLayers, r.LayerIndex, r.SortingOrder))
                continue;
            context.SpaceToWindow = m.Space switch
            {
                RenderSpace.World => world,
                RenderSpace.UiWorld => ui,
                _ => toWindow,
            };
            canvas.Save();
            context.SetLocal(canvas, m.Transform.WorldMatrix);
            SpritePainter.Draw(
                canvas,
                m.Sprite,
                SpriteDrawMode.Simple,
                Vector2.One,
                maskPaint,
                context.Sampling
            );
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static bool Before(in Entry a, in Entry b)
    {
        if (a.Layer != b.Layer)
            return a.Layer < b.Layer;
        if (a.Order != b.Order)
            return a.Order < b.Order;
        if (a.Y != b.Y)
            return a.Y > b.Y;
        return a.Sequence < b.Sequence;
    }

    private readonly record struct Entry(
        Renderer Renderer,
        int Layer,
        int Order,
        float Y,
        long Sequence
    );
}
