/*
 * Draws the theme's buttons, tabs, check box, slider grip and small round pieces straight onto an
 * SKCanvas. The methods keep nothing between calls, so a picture depends only on the rectangle and
 * state passed in. Most sizes are fractions of the rectangle, often with a fixed cap or inset, and
 * layers are painted back to front: shadow, rim, body, outline, then rings and highlights.
 * Swapping two layers would therefore hide one of them. Make hands these methods to ThemePiece,
 * wrapping Button in lambdas that fix its look.
 */
using System;
using SkiaSharp;
using static Zenthra.Engine.UI.ThemeInk;

namespace Zenthra.Engine.UI;

public static partial class ThemePieces
{
    /// <summary>
    /// Picks the button's colours and how it answers selection: Secondary shows Selected as pressed
    /// and ringed, while Main in the Selected state looks the same as at rest.
    /// </summary>
    private enum ButtonLook
    {
        Main,
        Secondary,
    }

    private static void Button(SKCanvas c, SKRect r, UIPictureState s, ButtonLook look)
    {
        // Disabled is tested before the look when colours are chosen, so a disabled button is grey
        // whether it is Main or Secondary.
        bool disabled = s == UIPictureState.Disabled;
        // A chosen tab or option of the plain look stays pressed in and ringed, so a row of them shows which is on.
        bool chosen =
            look == ButtonLook.Secondary
            && s is UIPictureState.Selected or UIPictureState.SelectedPressed;
        // SelectedPressed counts as down for both looks; plain Selected does so only through
        // chosen.
        bool down = chosen || s is UIPictureState.Pressed or UIPictureState.SelectedPressed;
        // The lip is the darker strip under the face. At a height of 150 it is 13.5, and the cap
        // of 14 takes over from a height of about 156.
        float lip = MathF.Min(14f, r.Height * 0.09f);
        // A height of 130 gives a radius of 36.4; a height of 150 would give 42 and is held at 40.
        float radius = MathF.Min(r.Height * 0.28f, 40f);
        (SKColor top, SKColor mid, SKColor bottom, SKColor lipColor) =
            disabled
                ? (
                    new SKColor(0xc4, 0xbe, 0xb2),
                    new SKColor(0xa7, 0xa0, 0x94),
                    new SKColor(0x8c, 0x85, 0x7a),
                    new SKColor(0x5e, 0x58, 0x50)
                )
            : look == ButtonLook.Main
                ? (
                    new SKColor(0xfb, 0xdf, 0x8a),
                    Gold,
                    new SKColor(0xcf, 0x8f, 0x22),
                    new SKColor(0x86, 0x55, 0x12)
                )
            : chosen ? (Paper, Darker(Paper, 0.06f), Darker(Paper, 0.16f), Darker(Trim, 0.35f))
            : (Lighter(Paper, 0.5f), Paper, Darker(Paper, 0.12f), Darker(Trim, 0.35f));
        // Pressing moves the face down by 0.6 of the lip without changing its height. With a lip
        // of 13.5 the face sinks 8.1, so 5.4 of the lip still shows below it.
        var bodyRect = new SKRect(
            r.Left,
            r.Top + (down ? lip * 0.6f : 0f),
            r.Right,
            r.Bottom - lip + (down ? lip * 0.6f : 0f)
        );
        // The lip runs behind nearly the whole face and is painted first; only the part below the
        // face stays visible, which is what makes the button look thick.
        var lipRect = new SKRect(r.Left, r.Top + lip, r.Right, r.Bottom);
        Shadow(c, lipRect, radius, 6f, 4f);
        using (SKPaint lipPaint = Fill(lipColor))
            RoundRect(c, lipRect, radius, lipPaint);
        using (SKPaint body = Vertical(bodyRect, top, mid, bottom))
            RoundRect(c, bodyRect, radius, body);
        // One outline goes round face and lip together, from the moving top of the face to the
        // fixed bottom of the rectangle. The inset of 2 is half the stroke, which keeps the line
        // inside the bounds.
        using (SKPaint edge = Line(Ink, 4f))
            RoundRect(
                c,
                new SKRect(r.Left + 2f, bodyRect.Top + 2f, r.Right - 2f, r.Bottom - 2f),
                radius,
                edge
            );
        // The inner ring doubles as the selection mark: thick vermilion when chosen, otherwise a
        // thin pale line. Its radius is 7 less than the outer one and never under 2, so short
        // buttons still get a valid corner.
        using (
            SKPaint inner = chosen
                ? Line(Vermilion, 6f)
                : Line(
                    look == ButtonLook.Main && !disabled
                        ? new SKColor(0xff, 0xf1, 0xc4)
                        : new SKColor(255, 255, 255, 0x90),
                    2.5f
                )
        )
            RoundRect(c, Inset(bodyRect, 9f), MathF.Max(2f, radius - 7f), inner);
        // The gloss hangs from bodyRect, so it sinks with the face when pressed. It starts 8 below
        // the top, ends at 38% of the face's height, and stays clear of the corners by 0.6 of the
        // radius.
        var gloss = new SKRect(
            bodyRect.Left + radius * 0.6f,
            bodyRect.Top + 8f,
            bodyRect.Right - radius * 0.6f,
            bodyRect.Top + bodyRect.Height * 0.38f
        );
        using (
            SKPaint shine = Vertical(
                gloss,
                new SKColor(255, 255, 255, 0x70),
                new SKColor(255, 255, 255, 0x00)
            )
        )
            RoundRect(c, gloss, gloss.Height / 2f, shine);
    }

    /// <summary>
    /// Shadow and rim stay put while the face moves over them, so the press reads as the face
    /// sinking onto its rim.
    /// </summary>
    private static void RoundButton(SKCanvas c, SKRect r, UIPictureState s)
    {
        bool down = s is UIPictureState.Pressed or UIPictureState.SelectedPressed;
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        var center = new SKPoint(r.MidX, r.MidY);
        using (
            var shadow = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(0, 0, 0, 0x70),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f),
            }
        )
            c.DrawCircle(center.X, center.Y + 8f, radius - 4f, shadow);
        using (SKPaint rim = Fill(new SKColor(0x8e, 0x22, 0x17)))
            c.DrawCircle(center.X, center.Y + 5f, radius - 3f, rim);
        // With a 220 square the radius is 110. At rest the face ends 102 below the centre and the
        // rim 112, leaving 10 showing; pressed, the face grows to 105 and drops 3, ending at 108,
        // so only 4 shows.
        float face = radius - (down ? 5f : 8f);
        var faceCenter = new SKPoint(center.X, center.Y + (down ? 3f : 0f));
        using (
            SKPaint body = Radial(
                new SKPoint(faceCenter.X - face * 0.3f, faceCenter.Y - face * 0.4f),
                face * 1.5f,
                new SKColor(0xf0, 0x6b, 0x52),
                Vermilion,
                new SKColor(0xa8, 0x2c, 0x1d)
            )
        )
            c.DrawCircle(faceCenter, face, body);
        using (SKPaint edge = Line(Ink, 5f))
            c.DrawCircle(faceCenter, face, edge);
        using (SKPaint ring = Line(new SKColor(0xf3, 0xc8, 0x6a), 3.5f))
            c.DrawCircle(faceCenter, face * 0.84f, ring);
    }

    /// <summary>
    /// An unselected tab is a flat strip that fills the rectangle, with a divider on its right, and
    /// returns early. A selected one is a raised rounded plate.
    /// </summary>
    private static void Tab(SKCanvas c, SKRect r, UIPictureState s)
    {
        bool selected = s is UIPictureState.Selected or UIPictureState.SelectedPressed;
        if (!selected)
        {
            using SKPaint body = Vertical(r, Lighter(Lacquer, 0.06f), Darker(Lacquer, 0.12f));
            c.DrawRect(r, body);
            using SKPaint divider = Line(new SKColor(0, 0, 0, 0x50), 3f);
            c.DrawLine(r.Right - 1.5f, r.Top + 24f, r.Right - 1.5f, r.Bottom - 24f, divider);
            using SKPaint top = Line(Trim, 3f);
            c.DrawLine(r.Left, r.Top + 1.5f, r.Right, r.Top + 1.5f, top);
            return;
        }
        // The plate starts 16 above the rectangle, so a selected tab paints outside its own bounds
        // and a canvas clipped to r would cut its top off.
        var lifted = new SKRect(r.Left + 6f, r.Top - 16f, r.Right - 6f, r.Bottom);
        float radius = 22f;
        Shadow(c, lifted, radius, 10f, 0f);
        using (
            SKPaint body = Vertical(
                lifted,
                new SKColor(0xe8, 0x60, 0x48),
                Vermilion,
                new SKColor(0xa3, 0x2a, 0x1b)
            )
        )
        {
            using var path = new SKPathBuilder();
            path.AddRoundRect(new SKRoundRect(lifted, radius), SKPathDirection.Clockwise);
            c.DrawPath(path, body);
        }
        using (SKPaint edge = Line(Ink, 4f))
            RoundRect(c, Inset(lifted, 2f), radius, edge);
        using (SKPaint gold = Line(Gold, 3f))
            RoundRect(c, Inset(lifted, 10f), radius - 8f, gold);
    }

    /// <summary>
    /// A full white disc lies under a red one of 0.78 its radius, which leaves a white rim: on a 44
    /// square the radii are 22 and about 17. The state is not used.
    /// </summary>
    private static void RedDot(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        using (SKPaint white = Fill(SKColors.White))
            c.DrawCircle(r.MidX, r.MidY, radius, white);
        using (
            SKPaint body = Radial(
                new SKPoint(r.MidX - radius * 0.3f, r.MidY - radius * 0.3f),
                radius * 1.4f,
                new SKColor(0xff, 0x7a, 0x5c),
                Vermilion,
                new SKColor(0xb0, 0x2a, 0x1a)
            )
        )
            c.DrawCircle(r.MidX, r.MidY, radius * 0.78f, body);
    }

    /// <summary>
    /// Concentric layers with fixed insets: for a 150 square the body has radius 73, the trim ring
    /// 66 and the paper disc 62. The disc comes last and leaves a plain centre inside the ring.
    /// </summary>
    private static void RoundIcon(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        var center = new SKPoint(r.MidX, r.MidY);
        using (
            var shadow = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(0, 0, 0, 0x60),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f),
            }
        )
            c.DrawCircle(center.X, center.Y + 5f, radius - 3f, shadow);
        using (SKPaint body = Radial(center, radius, Lighter(Lacquer, 0.15f), Lacquer))
            c.DrawCircle(center, radius - 2f, body);
        using (SKPaint edge = Line(Ink, 4f))
            c.DrawCircle(center, radius - 2f, edge);
        using (SKPaint ring = Line(Trim, 3f))
            c.DrawCircle(center, radius - 9f, ring);
        using (SKPaint inner = Fill(Lighter(Paper, 0.2f)))
            c.DrawCircle(center, radius - 13f, inner);
    }

    /// <summary>
    /// The radius is cut by 2 so that half of the 4-wide outline still fits inside the rectangle.
    /// </summary>
    private static void SliderGrip(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = MathF.Min(r.Width, r.Height) / 2f - 2f;
        using (
            var shadow = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(0, 0, 0, 0x70),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f),
            }
        )
            c.DrawCircle(r.MidX, r.MidY + 4f, radius, shadow);
        using (
            SKPaint body = Radial(
                new SKPoint(r.MidX - radius * 0.3f, r.MidY - radius * 0.3f),
                radius * 1.5f,
                new SKColor(0xfb, 0xdf, 0x8a),
                Gold,
                new SKColor(0xb8, 0x7d, 0x1c)
            )
        )
            c.DrawCircle(r.MidX, r.MidY, radius, body);
        using (SKPaint edge = Line(Ink, 4f))
            c.DrawCircle(r.MidX, r.MidY, radius, edge);
        Knot(c, r.MidX, r.MidY, radius * 0.45f, new SKColor(0x86, 0x55, 0x12));
    }

    private static void CheckBox(SKCanvas c, SKRect r, UIPictureState s)
    {
        float side = MathF.Min(r.Width, r.Height);
        // The box is a square at the left edge, centred only vertically, so in a wide rectangle
        // the space to its right stays empty.
        var box = SKRect.Create(r.Left, r.MidY - side / 2f, side, side);
        using (SKPaint body = Vertical(box, Lighter(Paper, 0.4f), Darker(Paper, 0.08f)))
            RoundRect(c, box, side * 0.18f, body);
        using (SKPaint edge = Line(Lacquer, 4f))
            RoundRect(c, Inset(box, 2f), side * 0.18f, edge);
        // The empty box is finished at this point; only the two selected states go on to the tick.
        if (s is not (UIPictureState.Selected or UIPictureState.SelectedPressed))
            return;
        using var tick = new SKPathBuilder();
        // Tick points are fractions of the side. On a 70 box it runs from about (15, 36) down to
        // (30, 50) and up to (56, 18), with a stroke of 9.1.
        tick.MoveTo(box.Left + side * 0.22f, box.Top + side * 0.52f);
        tick.LineTo(box.Left + side * 0.43f, box.Top + side * 0.72f);
        tick.LineTo(box.Left + side * 0.8f, box.Top + side * 0.26f);
        using SKPaint mark = Line(Vermilion, side * 0.13f);
        c.DrawPath(tick, mark);
    }

    /// <summary>
    /// Served under the name iconClose, but it scales from its own radius and does not go through
    /// Icon's 100-unit square.
    /// </summary>
    private static void Close(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = MathF.Min(r.Width, r.Height) / 2f - 2f;
        using (
            SKPaint body = Radial(
                new SKPoint(r.MidX, r.MidY - radius * 0.3f),
                radius * 1.4f,
                Lighter(Lacquer, 0.2f),
                Lacquer
            )
        )
            c.DrawCircle(r.MidX, r.MidY, radius, body);
        using (SKPaint ring = Line(Trim, 4f))
            c.DrawCircle(r.MidX, r.MidY, radius - 2f, ring);
        // Half the extent of the cross on each axis. A 100 square has radius 48, so the arms reach
        // about 18 from the centre, well inside the ring.
        float a = radius * 0.38f;
        using SKPaint cross = Line(Paper, radius * 0.16f);
        c.DrawLine(r.MidX - a, r.MidY - a, r.MidX + a, r.MidY + a, cross);
        c.DrawLine(r.MidX + a, r.MidY - a, r.MidX - a, r.MidY + a, cross);
    }
}
