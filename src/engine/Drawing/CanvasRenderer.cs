using System;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// A renderer whose drawing is a callback: colour quads, particles, meshes, filters and blur go straight through Skia
/// in the global draw order. The canvas is set to the object's local space (see <see cref="DrawContext.SetLocal"/>).
/// </summary>
public sealed class CanvasRenderer : Renderer
{
    /// <summary>Draws in the object's local units (y up for world spaces); null draws nothing.</summary>
    public Action<SKCanvas, DrawContext, CanvasRenderer>? OnDraw { get; set; }

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        if (OnDraw is null)
            return;
        context.SetLocal(canvas, Transform.WorldMatrix);
        OnDraw(canvas, context, this);
    }
}
