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
                var source = SKRect.Create(
                    sprite.Rect.Left,
                    sprite.Rect.Top,
                    sprite.Width,
                    sprite.Height
                );
                if (!DrawVisibleParts(canvas, sprite, source, dest, paint, sampling))
                    canvas.DrawImage(sprite.Image, source, dest, sampling, paint);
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
    // screen) is drawn through a clip around each part that shows, so the GPU shades only those. A clip reaches
    // past its part by more than filtering and the edge's smoothing can lend a pixel (half a texel and one window
    // pixel), so every pixel drawn is drawn as before and every pixel left out would have been left as it was: a
    // fully transparent pixel drawn over, tinted or not, changes nothing. Parts whose clips would come within two
    // window pixels of each other are drawn as one, so that no pixel is drawn twice. Only straight, unrotated
    // drawing is clipped: a turned clip costs more than it spares. False leaves the drawing to the caller.
    private static bool DrawVisibleParts(
        SKCanvas canvas,
        Sprite sprite,
        SKRect source,
        SKRect dest,
        SKPaint paint,
        SKSamplingOptions sampling
    )
    {
        if (paint.BlendMode != SKBlendMode.SrcOver || !sprite.TryGetVisible(out SKRectI[] parts))
            return false;
        if (parts.Length == 0)
            return true;
        SKMatrix m = canvas.TotalMatrix;
        if (m.SkewX != 0f || m.SkewY != 0f || m.Persp0 != 0f || m.Persp1 != 0f)
            return false;
        float sx = MathF.Abs(m.ScaleX);
        float sy = MathF.Abs(m.ScaleY);
        if (sx < 1e-6f || sy < 1e-6f)
            return false;
        // Two texels and two window pixels around what shows; the canvas's units are the sprite's pixels here.
        float mx = 2f + 2f / sx;
        float my = 2f + 2f / sy;
        float apart = 2f / sx;
        SKRect clip = Around(parts[0], dest, mx, my);
        for (int i = 1; i <= parts.Length; i++)
        {
            if (i < parts.Length)
            {
                SKRect next = Around(parts[i], dest, mx, my);
                if (next.Left - clip.Right < apart)
                {
                    clip = SKRect.Union(clip, next);
                    continue;
                }
                DrawClipped(canvas, sprite, source, dest, paint, sampling, clip);
                clip = next;
                continue;
            }
            DrawClipped(canvas, sprite, source, dest, paint, sampling, clip);
        }
        return true;
    }

    private static SKRect Around(SKRectI part, SKRect dest, float mx, float my) =>
        new(
            dest.Left + part.Left - mx,
            dest.Top + part.Top - my,
            dest.Left + part.Right + mx,
            dest.Top + part.Bottom + my
        );

    private static void DrawClipped(
        SKCanvas canvas,
        Sprite sprite,
        SKRect source,
        SKRect dest,
        SKPaint paint,
        SKSamplingOptions sampling,
        SKRect clip
    )
    {
        canvas.Save();
        canvas.ClipRect(clip, SKClipOperation.Intersect, false);
        canvas.DrawImage(sprite.Image, source, dest, sampling, paint);
        canvas.Restore();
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
