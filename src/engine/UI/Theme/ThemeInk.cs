/*
 * Holds the shared colours and builds the paints and basic shapes that theme drawing code
 * combines. The paint helpers return a new SKPaint that the caller owns and disposes, while the
 * shape helpers draw at once. RoundRect, Knot and Shadow each add one to DrawTally.Shapes, which
 * ThemePiece reads before and after a recording so that it can add the same count on every
 * playback.
 */
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>The palette of the look, and the small drawing steps the theme pieces share.</summary>
internal static class ThemeInk
{
    /// <summary>
    /// Same value as the default text and outline colour in UITextFormat, which does not refer to
    /// this field; a change here leaves those as they are.
    /// </summary>
    public static readonly SKColor Ink = new(0x2b, 0x21, 0x1c);
    public static readonly SKColor Paper = new(0xf7, 0xed, 0xd3);
    public static readonly SKColor Lacquer = new(0x3a, 0x2d, 0x26);
    public static readonly SKColor Gold = new(0xe9, 0xb2, 0x3c);
    public static readonly SKColor Trim = new(0xc9, 0xa1, 0x5a);
    public static readonly SKColor Vermilion = new(0xd8, 0x43, 0x2f);
    public static readonly SKColor Jade = new(0x4c, 0xc3, 0x9a);
    public static readonly SKColor Indigo = new(0x2f, 0x6f, 0x8f);
    public static readonly SKColor Mist = new(0x8f, 0xa8, 0xa4);

    /// <summary>
    /// Blends all four channels, alpha included; t runs from 0 (a) to 1 (b) and is not clamped. The
    /// cast drops the fraction: Gold's red of 233 mixed 0.4 towards white is 241.8, stored as 241.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) =>
        new(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t)
        );

    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c };

    /// <summary>
    /// A stroke is centred on its path, so half the width falls outside; inset the shape by half
    /// the width to keep the line within the rectangle.
    /// </summary>
    public static SKPaint Line(SKColor c, float width) =>
        new()
        {
            IsAntialias = true,
            Color = c,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>A top-to-bottom gradient over a rectangle.</summary>
    public static SKPaint Vertical(SKRect r, params SKColor[] colors) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(r.Left, r.Top),
                new SKPoint(r.Left, r.Bottom),
                colors,
                null,
                SKShaderTileMode.Clamp
            ),
        };

    /// <summary>
    /// With no positions given the colours are spaced evenly from centre to radius, and the last
    /// one continues beyond it.
    /// </summary>
    public static SKPaint Radial(SKPoint center, float radius, params SKColor[] colors) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                center,
                radius,
                colors,
                null,
                SKShaderTileMode.Clamp
            ),
        };

    public static void RoundRect(SKCanvas canvas, SKRect r, float radius, SKPaint paint)
    {
        DrawTally.Shapes++;
        canvas.DrawRoundRect(r, radius, radius, paint);
    }

    /// <summary>
    /// Nothing stops the sides from crossing when by exceeds half the width or height.
    /// </summary>
    public static SKRect Inset(SKRect r, float by) =>
        new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    /// <summary>A small four-pointed gold star, the corner ornament of frames.</summary>
    public static void Knot(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x, y - size);
        // The control point at the centre pulls each side inwards. At size 9 the middle of a side
        // lies 2.25 from the centre on each axis, against 4.5 for a straight-sided diamond.
        path.QuadTo(x, y, x + size, y);
        path.QuadTo(x, y, x, y + size);
        path.QuadTo(x, y, x - size, y);
        path.QuadTo(x, y, x, y - size);
        path.Close();
        using SKPaint fill = Fill(color);
        DrawTally.Shapes++;
        canvas.DrawPath(path, fill);
    }

    /// <summary>A soft shadow under a rounded shape.</summary>
    public static void Shadow(SKCanvas canvas, SKRect r, float radius, float blur, float dy)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0, 0, 0, 0x60),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        // SKRect is a struct, so this moves only the local copy. Call Shadow before drawing the
        // shape, or it will cover it.
        r.Offset(0, dy);
        DrawTally.Shapes++;
        canvas.DrawRoundRect(r, radius, radius, paint);
    }
}
