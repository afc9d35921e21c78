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
                if (!DrawVisibleParts(canvas, sprite, dest, paint, sampling))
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
    // screen) is drawn as the pieces of its picture that show, so the GPU shades only those. Each piece is a
    // rectangle of whole texels drawn to its own place, so every texel lands where it did in the whole picture, and
    // it reaches past what shows by more than filtering and the edge's smoothing can lend a pixel (half a texel and
    // one window pixel): every pixel drawn is drawn as before and every pixel left out would have been left as it
    // was, since a fully transparent pixel drawn over, tinted or not, changes nothing. Pieces that would come within
    // two window pixels of each other are drawn as one, so that no pixel is drawn twice. False leaves the drawing to
    // the caller.
    private static bool DrawVisibleParts(
        SKCanvas canvas,
        Sprite sprite,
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
        if (m.Persp0 != 0f || m.Persp1 != 0f)
            return false;
        // Window pixels a texel spans at the least, along any direction: the smaller singular value of the matrix.
        float a2 = m.ScaleX * m.ScaleX + m.SkewY * m.SkewY;
        float b2 = m.SkewX * m.SkewX + m.ScaleY * m.ScaleY;
        float ab = m.ScaleX * m.SkewX + m.SkewY * m.ScaleY;
        float spread = MathF.Sqrt((a2 - b2) * (a2 - b2) + 4f * ab * ab);
        float least = MathF.Sqrt(MathF.Max(0f, (a2 + b2 - spread) * 0.5f));
        if (least < 1e-4f)
            return false;
        // Two texels and two window pixels around what shows, in whole texels.
        int margin = (int)MathF.Ceiling(2f + 2f / least);
        int apart = (int)MathF.Ceiling(2f / least);
        // What a piece's pixels may read beyond it: a window pixel of the edge's smoothing and a texel of filtering.
        int reach = (int)MathF.Ceiling(1f + 1f / least);
        GRContext? gpu = canvas.Context as GRContext;
        SKRectI piece = Around(parts[0], sprite, margin);
        for (int i = 1; i < parts.Length; i++)
        {
            SKRectI next = Around(parts[i], sprite, margin);
            if (next.Left - piece.Right < apart)
            {
                piece = SKRectI.Union(piece, next);
                continue;
            }
            DrawPiece(canvas, sprite, dest, paint, sampling, piece, gpu, reach);
            piece = next;
        }
        DrawPiece(canvas, sprite, dest, paint, sampling, piece, gpu, reach);
        return true;
    }

    private static SKRectI Around(SKRectI part, Sprite sprite, int margin) =>
        new(
            Math.Max(0, part.Left - margin),
            Math.Max(0, part.Top - margin),
            Math.Min(sprite.Width, part.Right + margin),
            Math.Min(sprite.Height, part.Bottom + margin)
        );

    // The piece's own pixels to its own place: the same texel lands on the same point as in the whole picture. On
    // the GPU they come from the texture of the part that holds every texel the piece may read, when there is one:
    // the same texels, clamped at the same edges of the picture.
    private static void DrawPiece(
        SKCanvas canvas,
        Sprite sprite,
        SKRect dest,
        SKPaint paint,
        SKSamplingOptions sampling,
        SKRectI piece,
        GRContext? gpu,
        int reach
    )
    {
        var to = new SKRect(
            dest.Left + piece.Left,
            dest.Top + piece.Top,
            dest.Left + piece.Right,
            dest.Top + piece.Bottom
        );
        if (
            gpu != null
            && sprite.TryGetPartTexture(
                gpu,
                Around(piece, sprite, reach),
                out SKImage part,
                out SKPointI at
            )
        )
        {
            canvas.DrawImage(
                part,
                new SKRect(
                    piece.Left - at.X,
                    piece.Top - at.Y,
                    piece.Right - at.X,
                    piece.Bottom - at.Y
                ),
                to,
                sampling,
                paint
            );
            return;
        }
        canvas.DrawImage(
            sprite.Image,
            new SKRect(
                sprite.Rect.Left + piece.Left,
                sprite.Rect.Top + piece.Top,
                sprite.Rect.Left + piece.Right,
                sprite.Rect.Top + piece.Bottom
            ),
            to,
            sampling,
            paint
        );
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
