/*
 * Draws the larger surfaces: panels, dialog frame, title plate, list row, input field, divider and
 * the page backdrop. The framed ones take their radius from Corner, fill the body, then stroke
 * lines at growing insets with smaller radii, so the corners stay roughly parallel. Strokes along
 * the outer edge are inset by half their width to keep them within the rectangle. PaperSky instead
 * stacks full-width layers and uses Ridge for its hills. Of these methods only ListRow looks at
 * the state.
 */
using System;
using SkiaSharp;
using static Zenthra.Engine.UI.ThemeInk;

namespace Zenthra.Engine.UI;

public static partial class ThemePieces
{
    /// <summary>
    /// Caps the corner at a fifth of the shorter side so that small pieces do not turn into pills.
    /// With a cap of 30, a 600 by 400 panel gets 30 and a 100 by 50 one gets 10.
    /// </summary>
    private static float Corner(SKRect r, float most) =>
        MathF.Min(most, MathF.Min(r.Width, r.Height) * 0.2f);

    private static void PanelDark(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = Corner(r, 30f);
        using (SKPaint body = Vertical(r, Lighter(Lacquer, 0.08f), Lacquer, Darker(Lacquer, 0.18f)))
            RoundRect(c, r, radius, body);
        using (SKPaint edge = Line(Ink, 5f))
            RoundRect(c, Inset(r, 2.5f), radius, edge);
        // The inner line has a tighter corner than the edge, 22 against 30 at full size; the floor
        // of 2 matters once the radius falls below 10.
        using (SKPaint gold = Line(Trim, 2.5f))
            RoundRect(c, Inset(r, 11f), MathF.Max(2f, radius - 8f), gold);
        // The highlight starts and ends one radius in from the sides, so it stays on the straight
        // part of the top edge.
        using (SKPaint shine = Line(new SKColor(255, 255, 255, 0x18), 2f))
            c.DrawLine(r.Left + radius, r.Top + 6f, r.Right - radius, r.Top + 6f, shine);
    }

    private static void PanelPaper(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = Corner(r, 26f);
        using (SKPaint body = Vertical(r, Lighter(Paper, 0.35f), Paper, Darker(Paper, 0.06f)))
            RoundRect(c, r, radius, body);
        using (SKPaint edge = Line(Trim, 5f))
            RoundRect(c, Inset(r, 2.5f), radius, edge);
        using (SKPaint gold = Line(Mix(Trim, Paper, 0.25f), 2f))
            RoundRect(c, Inset(r, 12f), MathF.Max(2f, radius - 9f), gold);
    }

    private static void DialogFrame(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = Corner(r, 40f);
        Shadow(c, Inset(r, 6f), radius, 18f, 14f);
        using (SKPaint frame = Vertical(r, Lighter(Lacquer, 0.1f), Darker(Lacquer, 0.2f)))
            RoundRect(c, r, radius, frame);
        using (SKPaint edge = Line(Ink, 6f))
            RoundRect(c, Inset(r, 3f), radius, edge);
        using (SKPaint outerGold = Line(Gold, 3f))
            RoundRect(c, Inset(r, 12f), radius - 8f, outerGold);
        // The paper sheet lies 28 inside the frame and is painted over it, so the dark frame shows
        // only as a band of that width around it.
        SKRect inner = Inset(r, 28f);
        using (SKPaint paper = Vertical(inner, Lighter(Paper, 0.4f), Paper, Darker(Paper, 0.07f)))
            RoundRect(c, inner, radius - 18f, paper);
        using (SKPaint innerEdge = Line(Trim, 3f))
            RoundRect(c, inner, radius - 18f, innerEdge);
        using (SKPaint hair = Line(Mix(Trim, Paper, 0.4f), 1.5f))
            RoundRect(c, Inset(inner, 12f), MathF.Max(2f, radius - 28f), hair);
        float k = 16f;
        // The knots come last because they sit 20 in from each corner, over the gold line and the
        // band.
        Knot(c, r.Left + 20f, r.Top + 20f, k, Gold);
        Knot(c, r.Right - 20f, r.Top + 20f, k, Gold);
        Knot(c, r.Left + 20f, r.Bottom - 20f, k, Gold);
        Knot(c, r.Right - 20f, r.Bottom - 20f, k, Gold);
    }

    private static void TitlePlate(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = Corner(r, 18f);
        Shadow(c, r, radius, 6f, 5f);
        using (SKPaint body = Vertical(r, Lighter(Lacquer, 0.12f), Darker(Lacquer, 0.15f)))
            RoundRect(c, r, radius, body);
        using (SKPaint edge = Line(Ink, 4f))
            RoundRect(c, Inset(r, 2f), radius, edge);
        using (SKPaint gold = Line(Trim, 3f))
            RoundRect(c, Inset(r, 9f), MathF.Max(2f, radius - 6f), gold);
    }

    /// <summary>
    /// Selection changes the edge and the accent bar; only plain Pressed darkens the body, so
    /// SelectedPressed looks the same as Selected.
    /// </summary>
    private static void ListRow(SKCanvas c, SKRect r, UIPictureState s)
    {
        bool lit = s is UIPictureState.Selected or UIPictureState.SelectedPressed;
        float radius = Corner(r, 20f);
        using (
            SKPaint body = Vertical(
                r,
                Lighter(Paper, 0.3f),
                Darker(Paper, s == UIPictureState.Pressed ? 0.1f : 0.04f)
            )
        )
            RoundRect(c, r, radius, body);
        using (SKPaint edge = Line(lit ? Gold : Trim, lit ? 6f : 3f))
            RoundRect(c, Inset(r, lit ? 3f : 1.5f), radius, edge);
        using SKPaint accent = Fill(lit ? Vermilion : Mix(Trim, Paper, 0.3f));
        // The accent is a bar 8 wide near the left side, kept 18 from top and bottom; in a row 160
        // high it is 124 long.
        RoundRect(
            c,
            new SKRect(r.Left + 10f, r.Top + 18f, r.Left + 18f, r.Bottom - 18f),
            4f,
            accent
        );
    }

    private static void InputField(SKCanvas c, SKRect r, UIPictureState s)
    {
        float radius = Corner(r, 16f);
        // The gradient runs dark to light, the reverse of the panels, and with the faint line
        // under the top edge it makes the field look sunken.
        using (SKPaint body = Vertical(r, Darker(Paper, 0.08f), Lighter(Paper, 0.4f)))
            RoundRect(c, r, radius, body);
        using (SKPaint edge = Line(Lacquer, 4f))
            RoundRect(c, Inset(r, 2f), radius, edge);
        using (SKPaint inner = Line(new SKColor(0, 0, 0, 0x22), 3f))
            c.DrawLine(r.Left + radius, r.Top + 7f, r.Right - radius, r.Top + 7f, inner);
    }

    private static void Divider(SKCanvas c, SKRect r, UIPictureState s)
    {
        float y = r.MidY;
        // The line fades in from clear at both ends and is solid between 30% and 70% of the width,
        // from 180 to 420 on a width of 600.
        using (
            SKPaint line = new SKPaint
            {
                IsAntialias = true,
                StrokeWidth = 3f,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(r.Left, y),
                    new SKPoint(r.Right, y),
                    new[] { Trim.WithAlpha(0), Trim, Trim, Trim.WithAlpha(0) },
                    new[] { 0f, 0.3f, 0.7f, 1f },
                    SKShaderTileMode.Clamp
                ),
            }
        )
            c.DrawLine(r.Left, y, r.Right, y, line);
        // Limited to half the height, so a thin divider gets a smaller knot.
        Knot(c, r.MidX, y, MathF.Min(12f, r.Height / 2f), Gold);
    }

    // Warm paper sky over ink-wash ridges fading into mist: the backdrop of pages.
    private static void PaperSky(SKCanvas c, SKRect r, UIPictureState s)
    {
        using (
            SKPaint sky = Vertical(
                r,
                new SKColor(0xfa, 0xf1, 0xdc),
                Paper,
                new SKColor(0xe6, 0xe0, 0xcc)
            )
        )
            c.DrawRect(r, sky);
        // The radius follows the width alone, which keeps the sun a circle whatever the page's
        // proportions.
        using (SKPaint sun = Fill(Vermilion.WithAlpha(0xd0)))
            c.DrawCircle(r.Left + r.Width * 0.72f, r.Top + r.Height * 0.2f, r.Width * 0.11f, sun);
        // The farther, paler ridge goes first and the nearer, darker one over it. The mist is
        // drawn last and thickens downwards from 38% of the height, veiling the lower part of
        // both.
        Ridge(c, r, 0.34f, 0.09f, Mist.WithAlpha(0x70), 3);
        Ridge(c, r, 0.42f, 0.07f, Mix(Mist, Ink, 0.25f).WithAlpha(0x80), 5);
        using SKPaint mist = Vertical(
            new SKRect(r.Left, r.Top + r.Height * 0.38f, r.Right, r.Bottom),
            Paper.WithAlpha(0),
            Paper.WithAlpha(0xf0)
        );
        c.DrawRect(new SKRect(r.Left, r.Top + r.Height * 0.38f, r.Right, r.Bottom), mist);
    }

    /// <summary>
    /// Fills a row of humps from a baseline down to the bottom of the rectangle; baseline and
    /// height are fractions of its height.
    /// </summary>
    private static void Ridge(
        SKCanvas c,
        SKRect r,
        float baseline,
        float height,
        SKColor color,
        int peaks
    )
    {
        using var path = new SKPathBuilder();
        float y = r.Top + r.Height * baseline;
        path.MoveTo(r.Left, y);
        for (int i = 0; i < peaks; i++)
        {
            float x0 = r.Left + r.Width * i / peaks;
            float x1 = r.Left + r.Width * (i + 1) / peaks;
            // Varies the humps with a fixed pattern instead of random numbers, so every redraw is
            // the same. For i from 0 to 4 the remainder is 3, 0, 2, 4, 1, giving 0.9, 0.6, 0.8,
            // 1.0 and 0.7 of the height.
            float peak = y - r.Height * height * (0.6f + 0.4f * ((i * 7 + 3) % 5) / 4f);
            // Both control points lie at the peak value, so the curve climbs to only three
            // quarters of it. Each hump ends on the baseline, where the next one starts.
            path.CubicTo(x0 + (x1 - x0) * 0.3f, peak, x0 + (x1 - x0) * 0.55f, peak, x1, y);
        }
        path.LineTo(r.Right, r.Bottom);
        path.LineTo(r.Left, r.Bottom);
        path.Close();
        using SKPaint paint = Fill(color);
        c.DrawPath(path, paint);
    }
}
