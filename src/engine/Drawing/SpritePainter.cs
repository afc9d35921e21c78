using System;
using System.Numerics;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>Draws a sprite in local units (y up) in any of the three modes; shared by sprites, masks and skeletons.</summary>
public static class SpritePainter
{
    /// <summary>
    /// Draws <paramref name="sprite"/> with its pivot at the local origin. <paramref name="size"/> (units) matters for
    /// sliced and tiled drawing only. The canvas must already map local units to the window.
    /// </summary>
    public static void Draw(
        SKCanvas canvas,
        Sprite sprite,
        SpriteDrawMode mode,
        Vector2 size,
        SKPaint paint,
        SKSamplingOptions sampling
    )
    {
        float ppu = sprite.PixelsPerUnit;
        Vector2 pixels =
            mode == SpriteDrawMode.Simple ? new Vector2(sprite.Width, sprite.Height) : size * ppu;
        // Images run y down: draw in pixels under a flip, with the pivot at the origin.
        canvas.Scale(1f / ppu, -1f / ppu);
        float left = -sprite.Pivot.X * pixels.X;
        float top = -(1f - sprite.Pivot.Y) * pixels.Y;
        var dest = new SKRect(left, top, left + pixels.X, top + pixels.Y);
        switch (mode)
        {
            case SpriteDrawMode.Simple:
                DrawTally.Images++;
                int clip = ClipToVisible(canvas, sprite, paint, left, top);
                if (clip < 0)
                    break;
                canvas.DrawImage(
                    sprite.Image,
                    SKRect.Create(sprite.Rect.Left, sprite.Rect.Top, sprite.Width, sprite.Height),
                    dest,
                    sampling,
                    paint
                );
                if (clip > 0)
                    canvas.Restore();
                break;
            case SpriteDrawMode.Sliced:
                DrawSliced(canvas, sprite, dest, paint, sampling);
                break;
            case SpriteDrawMode.Tiled:
                canvas.Save();
                canvas.Translate(dest.Left, dest.Top);
                paint.Shader = sprite.TileShader;
                DrawTally.Shapes++;
                canvas.DrawRect(0f, 0f, dest.Width, dest.Height, paint);
                paint.Shader = null;
                canvas.Restore();
                break;
        }
    }

    // A sprite that is mostly transparent (a background layer of hills or mist painted on a picture the size of the
    // screen) is drawn through a clip around the pixels it shows, so the GPU shades only those. The clip reaches past
    // them by more than filtering and the edge's smoothing can lend a pixel (half a texel and one window pixel), so
    // every pixel drawn is drawn as before and every pixel left out would have been left as it was: a fully
    // transparent pixel drawn over, tinted or not, changes nothing. Only straight, unrotated drawing is clipped: a
    // turned clip costs more than it spares. Returns 1 when a clip was set, 0 for none, -1 when nothing shows at all.
    private static int ClipToVisible(
        SKCanvas canvas,
        Sprite sprite,
        SKPaint paint,
        float left,
        float top
    )
    {
        if (paint.BlendMode != SKBlendMode.SrcOver || !sprite.TryGetVisible(out SKRectI visible))
            return 0;
        if (visible.IsEmpty)
            return -1;
        SKMatrix m = canvas.TotalMatrix;
        if (m.SkewX != 0f || m.SkewY != 0f || m.Persp0 != 0f || m.Persp1 != 0f)
            return 0;
        float sx = MathF.Abs(m.ScaleX);
        float sy = MathF.Abs(m.ScaleY);
        if (sx < 1e-6f || sy < 1e-6f)
            return 0;
        // Two texels and two window pixels around what shows; the canvas's units are the sprite's pixels here.
        float mx = 2f + 2f / sx;
        float my = 2f + 2f / sy;
        canvas.Save();
        canvas.ClipRect(
            new SKRect(
                left + visible.Left - mx,
                top + visible.Top - my,
                left + visible.Right + mx,
                top + visible.Bottom + my
            ),
            SKClipOperation.Intersect,
            false
        );
        return 1;
    }

    private static void DrawSliced(
        SKCanvas canvas,
        Sprite sprite,
        SKRect dest,
        SKPaint paint,
        SKSamplingOptions sampling
    )
    {
        SKRectI b = sprite.Borders;
        var center = new SKRectI(b.Left, b.Top, sprite.Width - b.Right, sprite.Height - b.Bottom);
        if (center.Width <= 0 || center.Height <= 0)
        {
            DrawTally.Images++;
            canvas.DrawImage(sprite.Subset, dest, sampling, paint);
            return;
        }
        DrawTally.Images++;
        canvas.DrawImageNinePatch(sprite.Subset, center, dest, paint);
    }
}
