using System.Numerics;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>Draws one sprite: simple, sliced or tiled, tinted by <see cref="Renderer.Color"/>, optionally mirrored.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Size in world units for sliced and tiled drawing; ignored by simple drawing.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// Edges fall on whole pixels instead of being blended: copies laid edge to edge then meet without a lighter
    /// seam where both would half cover the same pixel.
    /// </summary>
    public bool HardEdges { get; set; }

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        Sprite? sprite = Sprite;
        if (sprite is null)
            return;
        Color c = Color;
        float alpha = c.A * Opacity;
        if (alpha <= 0f)
            return;
        Matrix3x2 local = Transform.WorldMatrix;
        if (FlipX || FlipY)
            local = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * local;
        context.SetLocal(canvas, local);
        SKPaint paint = context.Paint;
        paint.Color = new SKColor(
            255,
            255,
            255,
            (byte)(System.Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f)
        );
        paint.ColorFilter = TintFilters.For(c);
        bool smooth = paint.IsAntialias;
        if (HardEdges)
            paint.IsAntialias = false;
        SpritePainter.Draw(canvas, sprite, DrawMode, Size, paint, context.Sampling);
        paint.IsAntialias = smooth;
        paint.ColorFilter = null;
    }
}
