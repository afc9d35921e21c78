/*
 * Draws the theme's small pictures as vector shapes. Each picture passes a lambda to Icon, which
 * maps a 100-unit square onto the rectangle, so the coordinates in the lambdas are in those units
 * and not in pixels. Inside it, solid parts mostly go through Shape, which adds the ink outline,
 * while thin details are stroked directly on top. Later parts cover earlier ones, so the order of
 * calls decides how the joins look. The state argument is accepted to fit the common drawing
 * signature and is not read.
 */
using System;
using SkiaSharp;
using static Zenthra.Engine.UI.ThemeInk;

namespace Zenthra.Engine.UI;

public static partial class ThemePieces
{
    // Icons are drawn on a 100-unit square, centred in the rectangle, with a dark outline and one shade.
    private static void Icon(SKCanvas c, SKRect r, Action<SKCanvas> draw)
    {
        float side = MathF.Min(r.Width, r.Height);
        c.Save();
        // Translate comes before Scale so that the offset is in the caller's units. A 160 by 200
        // rectangle gives a side of 160, an offset of 20 from the top and a scale of 1.6, which
        // also turns a stroke of 5 into 8.
        c.Translate(r.MidX - side / 2f, r.MidY - side / 2f);
        c.Scale(side / 100f);
        draw(c);
        // Undoes the move and scale, and also any transform the lambda added, such as the sword's
        // rotation.
        c.Restore();
    }

    /// <summary>
    /// Outlines and fills one closed part. The caller keeps the builder and disposes it; without a
    /// shade the fill is flat, otherwise it runs from fill at the top to shade at the bottom of the
    /// path's bounds.
    /// </summary>
    private static void Shape(
        SKCanvas c,
        SKPathBuilder builder,
        SKColor fill,
        SKColor? shade = null,
        float outline = 5f
    )
    {
        using SKPath path = builder.Snapshot();
        // The stroke is centred on the path and drawn at twice the width, then the body covers its
        // inner half. The default of 5 strokes 10 wide and leaves 5 showing outside, so the edge
        // must come before the fill.
        using (SKPaint edge = Line(Ink, outline * 2f))
            c.DrawPath(path, edge);
        using (SKPaint body = shade is { } s ? Vertical(path.Bounds, fill, s) : Fill(fill))
            c.DrawPath(path, body);
    }

    private static void Sword(SKCanvas c, SKRect r, UIPictureState s) => Icon(c, r, k =>
        {
            // The sword is laid out upright and turned about the centre of the square, which puts
            // its tip, drawn at (50, 6), at the upper right, near (81, 19).
            k.RotateDegrees(45f, 50f, 50f);
            using var blade = new SKPathBuilder();
            blade.MoveTo(50, 6);
            blade.LineTo(57, 18);
            blade.LineTo(57, 66);
            blade.LineTo(43, 66);
            blade.LineTo(43, 18);
            blade.Close();
            Shape(k, blade, new SKColor(0xee, 0xf4, 0xf6), new SKColor(0xa9, 0xbe, 0xc8));
            using (SKPaint fuller = Line(new SKColor(0x9c, 0xb1, 0xbb), 2.5f))
                k.DrawLine(50, 20, 50, 62, fuller);
            // Guard, grip and pommel each overlap the part before by one or two units (blade to
            // 66, guard from 64), so no gap shows at the joins.
            using var guard = new SKPathBuilder();
            guard.AddRoundRect(new SKRect(30, 64, 70, 73), 4, 4, SKPathDirection.Clockwise);
            Shape(k, guard, Gold, new SKColor(0xb8, 0x7d, 0x1c));
            using var grip = new SKPathBuilder();
            grip.AddRoundRect(new SKRect(45, 72, 55, 90), 3, 3, SKPathDirection.Clockwise);
            Shape(k, grip, Lacquer);
            using var pommel = new SKPathBuilder();
            pommel.AddCircle(50, 93, 5, SKPathDirection.Clockwise);
            Shape(k, pommel, Gold);
        });

    private static void Coin(SKCanvas c, SKRect r, UIPictureState s) => Icon(c, r, k =>
        {
            using var outer = new SKPathBuilder();
            outer.AddCircle(50, 50, 38, SKPathDirection.Clockwise);
            Shape(k, outer, new SKColor(0xf6, 0xc9, 0x4e), new SKColor(0xc4, 0x86, 0x1c));
            using (SKPaint rim = Line(new SKColor(0x9a, 0x62, 0x12), 3f))
                k.DrawCircle(50, 50, 30, rim);
            // The square hole is painted on, not cut out: a dark fill over an ink stroke, so
            // whatever lies behind the coin does not show through.
            using var hole = new SKPathBuilder();
            hole.AddRect(new SKRect(41, 41, 59, 59), SKPathDirection.Clockwise);
            using (SKPaint edge = Line(Ink, 5f))
                k.DrawPath(hole, edge);
            using (SKPaint dark = Fill(new SKColor(0x7a, 0x4c, 0x10)))
                k.DrawPath(hole, dark);
            using SKPaint glint = Line(new SKColor(255, 255, 255, 0xb0), 4f);
            // Angles run clockwise from three o'clock, so 200 to 250 degrees is the upper left.
            // The arc's radius of 30 matches the rim line, so the glint sits on it.
            k.DrawArc(new SKRect(20, 20, 80, 80), 200, 50, false, glint);
        });

    private static void Gem(SKCanvas c, SKRect r, UIPictureState s) => Icon(c, r, k =>
        {
            using var gem = new SKPathBuilder();
            gem.MoveTo(30, 22);
            gem.LineTo(70, 22);
            gem.LineTo(86, 42);
            gem.LineTo(50, 86);
            gem.LineTo(14, 42);
            gem.Close();
            Shape(k, gem, new SKColor(0x6f, 0xe0, 0xb6), new SKColor(0x1f, 0x8a, 0x66));
            using SKPaint facet = Line(new SKColor(0xd8, 0xff, 0xef, 0xc0), 2.5f);
            // The facet lines share the outline's corner points and the two inner points (38, 42)
            // and (62, 42); moving a corner means moving its lines as well.
            k.DrawLine(14, 42, 86, 42, facet);
            k.DrawLine(38, 42, 50, 86, facet);
            k.DrawLine(62, 42, 50, 86, facet);
            k.DrawLine(30, 22, 38, 42, facet);
            k.DrawLine(70, 22, 62, 42, facet);
        });

    private static void Book(SKCanvas c, SKRect r, UIPictureState s) => Icon(c, r, k =>
        {
            using var cover = new SKPathBuilder();
            cover.AddRoundRect(new SKRect(24, 12, 78, 88), 6, 6, SKPathDirection.Clockwise);
            Shape(k, cover, new SKColor(0x3f, 0x86, 0xa8), Indigo);
            using var spine = new SKPathBuilder();
            spine.AddRect(new SKRect(24, 12, 34, 88), SKPathDirection.Clockwise);
            using (SKPaint dark = Fill(Darker(Indigo, 0.35f)))
                k.DrawPath(spine, dark);
            using var label = new SKPathBuilder();
            label.AddRect(new SKRect(48, 22, 66, 62), SKPathDirection.Clockwise);
            // The null keeps the label flat and lets the thinner outline of 2.5 be passed after
            // it.
            Shape(k, label, Paper, null, 2.5f);
            using SKPaint stitch = Line(Paper, 2f);
            // Gives five stitches, at 22, 36, 50, 64 and 78, across the width of the spine.
            for (int y = 22; y <= 78; y += 14)
                k.DrawLine(24, y, 34, y, stitch);
        });

    private static void Chest(SKCanvas c, SKRect r, UIPictureState s) => Icon(c, r, k =>
        {
            using var lid = new SKPathBuilder();
            lid.MoveTo(14, 46);
            // The control points at y 22 only pull the curve; the lid itself peaks at y 28.
            lid.CubicTo(14, 22, 86, 22, 86, 46);
            lid.Close();
            Shape(k, lid, new SKColor(0xd0, 0x4a, 0x34), new SKColor(0x9a, 0x2c, 0x1c));
            using var box = new SKPathBuilder();
            box.AddRoundRect(new SKRect(14, 46, 86, 84), 5, 5, SKPathDirection.Clockwise);
            Shape(k, box, new SKColor(0xc0, 0x40, 0x2c), new SKColor(0x86, 0x24, 0x16));
            using SKPaint band = Fill(Gold);
            // Drawn after lid and box so that the band covers the seam at y 46; the clasp then
            // goes over the band.
            k.DrawRect(new SKRect(14, 44, 86, 50), band);
            using var clasp = new SKPathBuilder();
            clasp.AddRoundRect(new SKRect(42, 42, 58, 60), 3, 3, SKPathDirection.Clockwise);
            Shape(k, clasp, Gold, new SKColor(0xb8, 0x7d, 0x1c), 3f);
        });

    private static void Mountain(SKCanvas c, SKRect r, UIPictureState s) => Icon(c, r, k =>
        {
            using var far = new SKPathBuilder();
            far.MoveTo(8, 80);
            far.LineTo(38, 30);
            far.LineTo(52, 50);
            far.LineTo(66, 24);
            far.LineTo(94, 80);
            far.Close();
            Shape(k, far, new SKColor(0x7d, 0xa3, 0x9b), new SKColor(0x3f, 0x6b, 0x66));
            // The cap starts at the same point as the right peak and follows its slopes, so it
            // must move with that peak. The lower left peak has none.
            using var snow = new SKPathBuilder();
            snow.MoveTo(66, 24);
            snow.LineTo(74, 40);
            snow.LineTo(66, 36);
            snow.LineTo(59, 40);
            snow.Close();
            using SKPaint white = Fill(Paper);
            k.DrawPath(snow, white);
        });

    private static void Bun(SKCanvas c, SKRect r, UIPictureState s) => Icon(c, r, k =>
        {
            using var bun = new SKPathBuilder();
            bun.MoveTo(12, 72);
            // The two curves mirror each other about x 50 and meet at the top; Close adds the flat
            // base.
            bun.CubicTo(12, 34, 40, 22, 50, 22);
            bun.CubicTo(60, 22, 88, 34, 88, 72);
            bun.Close();
            Shape(k, bun, new SKColor(0xfb, 0xf6, 0xea), new SKColor(0xd9, 0xcc, 0xb0));
            using SKPaint fold = Line(new SKColor(0xb8, 0xa8, 0x8a), 3f);
            k.DrawLine(50, 24, 44, 44, fold);
            k.DrawLine(50, 24, 58, 44, fold);
            k.DrawLine(50, 24, 50, 46, fold);
        });
}
