/*
 * Draws bar tracks, bar fills and item frames from the ThemeInk helpers. Each method paints from
 * back to front, so the order of calls decides what stays visible. Line insets are fixed distances
 * from the rectangle's edge, while highlights and pips scale with its size.
 */
using System;
using SkiaSharp;
using static Zenthra.Engine.UI.ThemeInk;

namespace Zenthra.Engine.UI;

public static partial class ThemePieces
{
    /// <summary>Quality colours, 1 (common) to 6 (mythic).</summary>
    private static readonly SKColor[] Qualities =
    {
        new(0x9a, 0xa3, 0x98),
        new(0x4c, 0xc3, 0x9a),
        new(0x4a, 0x9b, 0xd9),
        new(0xa8, 0x6b, 0xd8),
        new(0xf0, 0xa8, 0x3a),
        new(0xe8, 0x4a, 0x33),
    };

    /// <summary>Width over height past which an item frame is a badge rather than a tile.</summary>
    private const float WideFrame = 1.5f;

    /// <summary>
    /// Takes the same parameters as the draw callback of ThemePiece.
    /// </summary>
    private static void BarTrack(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = r.Height / 2f;
        using (
            SKPaint body = Vertical(r, new SKColor(0x1a, 0x13, 0x10), new SKColor(0x2f, 0x25, 0x20))
        )
            RoundRect(c, r, radius, body);
        using (SKPaint edge = Line(Ink, 3f))
            RoundRect(c, Inset(r, 1.5f), radius, edge);
        // The ink line covers 0 to 3 from the edge and this one 2.75 to 4.25, so no gap shows
        // between them. The lower limit keeps the radius positive on bars 6 high or less.
        using (SKPaint trim = Line(Trim.WithAlpha(0x90), 1.5f))
            RoundRect(c, Inset(r, 3.5f), MathF.Max(1f, radius - 3f), trim);
    }

    /// <summary>
    /// Paints the whole of r, so the caller passes a rectangle already cut to the filled part.
    /// </summary>
    private static void BarFill(SKCanvas c, SKRect r, SKColor color)
    {
        float radius = r.Height / 2f;
        using (SKPaint body = Vertical(r, Lighter(color, 0.35f), color, Darker(color, 0.2f)))
            RoundRect(c, r, radius, body);
        var gloss = new SKRect(
            r.Left + radius * 0.5f,
            r.Top + r.Height * 0.12f,
            r.Right - radius * 0.5f,
            r.Top + r.Height * 0.42f
        );
        // The gloss is as wide as r less half its height, so very short fills have none. At 40
        // high it starts 10 in from each end, and a fill 20 wide or less goes without.
        if (gloss.Width > 0f)
        {
            using SKPaint shine = Fill(new SKColor(255, 255, 255, 0x55));
            RoundRect(c, gloss, gloss.Height / 2f, shine);
        }
    }

    private static void ItemFrame(SKCanvas c, SKRect r, int quality)
    {
        // Out-of-range qualities take the nearest colour: 0 is drawn as 1, and 9 as 6.
        SKColor q = Qualities[Math.Clamp(quality, 1, 6) - 1];
        float radius = Corner(r, 22f);
        Shadow(c, r, radius, 5f, 5f);
        using (
            SKPaint body = Radial(
                new SKPoint(r.MidX, r.MidY - r.Height * 0.15f),
                r.Width * 0.75f,
                Lighter(q, 0.45f),
                q,
                Darker(q, 0.45f)
            )
        )
            RoundRect(c, r, radius, body);
        using (SKPaint edge = Line(Ink, 4f))
            RoundRect(c, Inset(r, 2f), radius, edge);
        using (SKPaint rim = Line(Lighter(q, 0.55f), 3f))
            RoundRect(c, Inset(r, 7f), MathF.Max(2f, radius - 5f), rim);
        if (quality >= 5)
        {
            // The two highest qualities wear a gold inner line and corner knots.
            using SKPaint gold = Line(Gold, 2.5f);
            RoundRect(c, Inset(r, 13f), MathF.Max(2f, radius - 10f), gold);
            // Knots go on two opposite corners only, top left and bottom right, centred near the
            // gold line.
            Knot(c, r.Left + 14f, r.Top + 14f, 9f, Lighter(Gold, 0.4f));
            Knot(c, r.Right - 14f, r.Bottom - 14f, 9f, Lighter(Gold, 0.4f));
        }
        // A frame stretched into a badge carries its quality in words; pips would run under them.
        if (r.Width > r.Height * WideFrame)
            return;
        // One pip per quality level. On a frame 100 wide they sit at 14, 22.5 and so on up to
        // 56.5, each 5.6 across, which leaves 2.9 between neighbours.
        for (int i = 0; i < Math.Clamp(quality, 1, 6); i++)
        {
            // Pips sit along the bottom left, clear of a count in the corner.
            float x = r.Left + r.Width * (0.14f + 0.085f * i);
            using SKPaint pip = Fill(Lighter(q, 0.7f));
            c.DrawCircle(x, r.Bottom - r.Height * 0.09f, r.Width * 0.028f, pip);
        }
    }
}
