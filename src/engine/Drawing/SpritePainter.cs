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
                canvas.DrawImage(
                    sprite.Image,
                    SKRect.Create(sprite.Rect.Left, sprite.Rect.Top, sprite.Width, sprite.Height),
                    dest,
                    sampling,
                    paint
                );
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
