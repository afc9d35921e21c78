/*
 * Breaks styled spans into lines of positioned runs, then draws them or finds the link under a
 * point. Build cuts each span into unbreakable units, wraps them against the width, and has Append
 * merge characters of one style into runs; FinishLine then measures each line, and the tops and
 * block size follow. Positions are stored without alignment: Run.X counts from the line's left
 * edge and Line.Top from the block's top. Draw and LinkAt add the alignment for the box they are
 * given, with the same arithmetic, so a change to one must be made in the other or links stop
 * matching what is seen.
 */
using System;
using System.Collections.Generic;
using System.Text;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>Text broken into lines of runs, each run one face, size, colour and link; measured once, drawn often.</summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Holds either text or a picture. X and Width already include the scale given to Build.
    /// </summary>
    internal sealed class Run
    {
        public readonly StringBuilder Text = new();
        public SKTypeface Face = null!;
        public float Size;
        public SKColor Color;
        public string? Link;
        public float X;
        public float Width;
        public UIPicture? Picture;
        public float PictureHeight;

        // The run's text as a string, made on the first draw and kept: a layout is drawn many times for each time it
        // is built.
        public string? Shown;
    }

    // Drawing happens on one thread at a time per host, but tests draw on several: each thread keeps its own.
    [ThreadStatic]
    private static DrawTools? tools;

    private sealed class DrawTools
    {
        public readonly SKPaint Fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
        public readonly SKPaint Stroke = new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
        public readonly SKPaint Shadow = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
        public readonly SKFont Font = new() { Subpixel = true, Edging = SKFontEdging.Antialias };

        /// <summary>
        /// Changes the shared paint and hands the same object back. Colour and filter are both set
        /// on each call, since the paint still carries those of the draw before; a null filter is
        /// what ends greying. Alpha multiplies the colour's own: 128 at 0.5 gives 64.
        /// </summary>
        public static SKPaint Dress(SKPaint paint, SKColor color, float alpha, bool grayed)
        {
            paint.Color = color.WithAlpha((byte)(color.Alpha * UIPaint.Clamp01(alpha)));
            paint.ColorFilter = grayed ? UIPaint.GreyFilter : null;
            return paint;
        }
    }

    internal sealed class Line
    {
        public readonly List<Run> Runs = new();
        public float Width;
        public float Ascent;
        public float Descent;
        public float Top;
        public UITextAlign Align;
        public float Height => Ascent + Descent;
    }

    public readonly List<Line> Lines = new();
    public float Width;
    public float Height;

    /// <summary>Lays out spans; a line wraps past maxWidth unless it is infinite.</summary>
    public static TextLayout Build(
        List<TextSpan> spans,
        UITextFormat format,
        float maxWidth,
        float scale
    )
    {
        var layout = new TextLayout();
        var line = new Line { Align = format.Align };
        layout.Lines.Add(line);
        float x = 0f;
        float spacing = format.LetterSpacing * scale;
        var unit = new List<(int cp, SKTypeface face, float w)>();

        // Closes the current line before replacing it, because FinishLine needs its complete runs.
        // The local function shares line and x with the loops below, so both change for them too.
        void NewLine(UITextAlign? align)
        {
            FinishLine(line, format, scale);
            line = new Line { Align = align ?? format.Align };
            layout.Lines.Add(line);
            x = 0f;
        }

        foreach (TextSpan span in spans)
        {
            if (span.Kind == TextSpanKind.Break)
            {
                NewLine(span.Align);
                continue;
            }
            // A span can set the alignment only while its line is empty; later spans on the line
            // leave it as it is.
            if (span.Align.HasValue && line.Runs.Count == 0)
                line.Align = span.Align.Value;
            float size = (span.Size ?? format.Size) * scale;
            bool bold = span.Bold ?? format.Bold;
            SKColor color = span.Color ?? format.Color;
            if (span.Kind == TextSpanKind.Image)
            {
                UIPicture? picture = UIPackage.GetPicture(span.ImageUrl);
                SKSize natural = picture?.NaturalSize ?? new SKSize(size, size);
                (float w, float h) = ImageSize(span, natural);
                w *= scale;
                h *= scale;
                // The x > 0 test lets a picture wider than the whole line stay at the line's start
                // instead of leaving an empty line before it. With an infinite maxWidth the
                // comparison is never true, so nothing wraps.
                if (x > 0f && x + w > maxWidth)
                    NewLine(null);
                line.Runs.Add(
                    new Run
                    {
                        Picture = picture,
                        X = x,
                        Width = w,
                        PictureHeight = h,
                        Size = size,
                        Link = span.Link,
                        Color = color,
                        Face = UIFonts.Primary(bold),
                    }
                );
                x += w + spacing;
                continue;
            }
            // Units do not reach across spans, so a wrap may fall where one span ends and the next
            // begins, even inside a word.
            string text = span.Text;
            int i = 0;
            while (i < text.Length)
            {
                // One unbreakable unit: a word, or one CJK character with its clinging punctuation.
                unit.Clear();
                // The -1 marks a unit with no character yet. BreakAllowed is skipped for the first
                // one, so each unit takes at least one character and the outer loop moves on.
                int prev = -1;
                while (i < text.Length)
                {
                    int cp = char.ConvertToUtf32(text, i);
                    if (prev >= 0 && BreakAllowed(prev, cp))
                        break;
                    SKTypeface face = UIFonts.ForCodepoint(cp, bold);
                    unit.Add((cp, face, UIFonts.Advance(face, size, cp) + spacing));
                    prev = cp;
                    i += char.IsSurrogatePair(text, i) ? 2 : 1;
                }
                // visibleWidth stops at the last character that is not a space, so trailing spaces
                // cannot force a wrap. For "ab " with advances 10, 10 and 5, unitWidth is 25 and
                // visibleWidth 20; at x = 80 with maxWidth 100 the word stays and its space runs
                // over the edge.
                float unitWidth = 0f;
                float visibleWidth = 0f;
                foreach ((int cp, _, float w) in unit)
                {
                    unitWidth += w;
                    if (cp != ' ')
                        visibleWidth = unitWidth;
                }
                // Closing punctuation hangs past the edge rather than starting a line.
                if (
                    x > 0f
                    && x + visibleWidth > maxWidth
                    && !(unit.Count == 1 && NoLineStart(unit[0].cp))
                )
                    NewLine(null);
                foreach ((int cp, SKTypeface face, float w) in unit)
                {
                    // Splits inside a unit only when the unit is wider than a full line. With
                    // maxWidth 100, a word of 25 characters 10 wide is laid out as 10, 10 and 5.
                    if (x > 0f && x + w > maxWidth && cp != ' ' && visibleWidth > maxWidth)
                        NewLine(null);
                    // Drops spaces at the start of every line but the first, whether the line came
                    // from a wrap or a break. On the first line they are kept as an indent.
                    if (x == 0f && cp == ' ' && line.Runs.Count == 0 && layout.Lines.Count > 1)
                        continue;
                    Append(line, face, size, color, span.Link, cp, x, w);
                    x += w;
                }
            }
        }
        // NewLine finishes a line only when another follows, so the last one is finished here.
        FinishLine(line, format, scale);
        float top = 0f;
        float width = 0f;
        for (int n = 0; n < layout.Lines.Count; n++)
        {
            Line l = layout.Lines[n];
            l.Top = top;
            top += l.Height + (n < layout.Lines.Count - 1 ? format.LineSpacing * scale : 0f);
            width = MathF.Max(width, l.Width);
        }
        layout.Width = MathF.Ceiling(width);
        layout.Height = MathF.Ceiling(top);
        return layout;
    }

    /// <summary>
    /// Works out the size before scaling. A negative width or height in the span means it was not
    /// given, and -1 carries that through; percentages are fractions of the natural size, so 0.5 of
    /// 80 is 40.
    /// </summary>
    private static (float w, float h) ImageSize(TextSpan span, SKSize natural)
    {
        float w =
            span.ImageWidth < 0f ? -1f
            : span.ImageWidthPercent ? natural.Width * span.ImageWidth
            : span.ImageWidth;
        float h =
            span.ImageHeight < 0f ? -1f
            : span.ImageHeightPercent ? natural.Height * span.ImageHeight
            : span.ImageHeight;
        if (w < 0f && h < 0f)
            return (natural.Width, natural.Height);
        // The missing side follows the picture's proportions: a natural size of 80 by 40 with h =
        // 20 gives w = 40. When the natural side to divide by is zero, the given side is used for
        // both.
        if (w < 0f)
            w = natural.Height > 0f ? h * natural.Width / natural.Height : h;
        if (h < 0f)
            h = natural.Width > 0f ? w * natural.Height / natural.Width : w;
        return (w, h);
    }

    private static void Append(
        Line line,
        SKTypeface face,
        float size,
        SKColor color,
        string? link,
        int cp,
        float x,
        float w
    )
    {
        Run? last = line.Runs.Count > 0 ? line.Runs[^1] : null;
        if (
            last == null
            || last.Picture != null
            || last.Face != face
            || last.Size != size
            || last.Color != color
            || last.Link != link
        )
        {
            last = new Run
            {
                Face = face,
                Size = size,
                Color = color,
                Link = link,
                X = x,
            };
            line.Runs.Add(last);
        }
        last.Text.Append(char.ConvertFromUtf32(cp));
        // Taken from the character's right edge rather than summed: a run starting at 30 whose
        // newest character sits at 50 and is 10 wide has a width of 30.
        last.Width = x + w - last.X;
    }

    private static void FinishLine(Line line, UITextFormat format, float scale)
    {
        float ascent = 0f;
        float descent = 0f;
        float width = 0f;
        foreach (Run run in line.Runs)
        {
            // The second half of the test catches a picture that was not found: it has no text but
            // still has a height, and so keeps its room in the line. Draw uses the same 0.85 share
            // above the baseline, so a picture 40 high reaches 34 up and 6 down.
            if (run.Picture != null || run.Text.Length == 0 && run.PictureHeight > 0f)
            {
                // Images sit on the baseline, reaching up.
                ascent = MathF.Max(ascent, run.PictureHeight * 0.85f);
                descent = MathF.Max(descent, run.PictureHeight * 0.15f);
            }
            else
            {
                (float a, float d) = Metrics(run.Face, run.Size);
                ascent = MathF.Max(ascent, a);
                descent = MathF.Max(descent, d);
            }
            // Trailing spaces are left out of the width so that centred and right-aligned lines
            // look even. Each is taken as a quarter of the font size, not its measured advance: a
            // run ending at 50 in size 20 with one trailing space counts as 45.
            string t = run.Text.ToString();
            float trailing = t.Length - t.TrimEnd(' ').Length;
            width = MathF.Max(
                width,
                run.X + run.Width - (trailing > 0 ? trailing * run.Size * 0.25f : 0f)
            );
        }
        // A line without runs takes the height of the format's own font, so a blank line between
        // two breaks keeps its space.
        if (line.Runs.Count == 0)
            (ascent, descent) = Metrics(UIFonts.Primary(format.Bold), format.Size * scale);
        line.Ascent = ascent;
        line.Descent = descent;
        line.Width = width;
    }

    /// <summary>
    /// Keyed by face and scaled size, so each new scale adds entries; nothing here removes them.
    /// </summary>
    private static readonly Dictionary<(SKTypeface, float), (float, float)> MetricsCache = new();

    private static (float ascent, float descent) Metrics(SKTypeface face, float size)
    {
        if (MetricsCache.TryGetValue((face, size), out (float, float) m))
            return m;
        using var font = new SKFont(face, size);
        // Skia gives the ascent as a negative number, up being negative, hence the sign change. In
        // size 20 the two limits are 19 and 5.6.
        font.GetFontMetrics(out SKFontMetrics metrics);
        // CJK faces report generous ascents; a line of 1.2 em reads like the printed page.
        float ascent = MathF.Min(-metrics.Ascent, size * 0.95f);
        float descent = MathF.Min(metrics.Descent, size * 0.28f);
        m = (ascent, descent);
        MetricsCache[(face, size)] = m;
        return m;
    }

    /// <summary>Where breaking a line between two characters is allowed.</summary>
    private static bool BreakAllowed(int prev, int cur)
    {
        // The order of the tests matters. A space always stays with what precedes it, and a break
        // after a space is allowed even before closing punctuation. Only then do the clinging
        // marks count, and otherwise one neighbour must be wide: "ab" holds together, while "a中"
        // may be split.
        if (cur == ' ')
            return false;
        if (prev == ' ')
            return true;
        if (NoLineStart(cur) || NoLineEnd(prev))
            return false;
        return IsWide(prev) || IsWide(cur);
    }

    private static bool IsWide(int cp) =>
        cp
            is >= 0x2E80
                and <= 0x9FFF
                or >= 0xAC00
                and <= 0xD7AF
                or >= 0xF900
                and <= 0xFAFF
                or >= 0xFF00
                and <= 0xFFEF
                or >= 0x20000;

    /// <summary>
    /// The cast keeps only the low 16 bits, so a code point such as 0x1002E would pass for "."; the
    /// range test rules those out.
    /// </summary>
    private static bool NoLineStart(int cp) =>
        "，。、！？；：）」』】》〉…—．,.!?;:)]}%～ー々".IndexOf((char)cp) >= 0 && cp < 0x10000;

    /// <summary>
    /// Marks that must not be left at the end of a line, so the character after them joins their
    /// unit.
    /// </summary>
    private static bool NoLineEnd(int cp) =>
        "（「『【《〈([{$￥".IndexOf((char)cp) >= 0 && cp < 0x10000;

    /// <summary>Draws the block in a box: lines aligned inside the width, the block placed by the vertical alignment.</summary>
    public void Draw(
        SKCanvas canvas,
        SKRect box,
        UITextFormat format,
        float scale,
        float alpha,
        bool grayed
    )
    {
        // A block taller than its box gets a negative offset: height 60 in a box of 40 starts 10
        // above it when centred and 20 above when at the bottom.
        float top =
            box.Top
            + format.VerticalAlign switch
            {
                UIVerticalAlign.Middle => (box.Height - Height) / 2f,
                UIVerticalAlign.Bottom => box.Height - Height,
                _ => 0f,
            };
        float outline = format.OutlineWidth * scale;
        DrawTools t = tools ??= new DrawTools();
        // White only fills the slot: each run sets its own colour before its fill is drawn. The
        // grey filter set here stays in force for all runs.
        SKPaint fill = DrawTools.Dress(t.Fill, SKColors.White, alpha, grayed);
        SKPaint stroke = DrawTools.Dress(t.Stroke, format.OutlineColor, alpha, grayed);
        // A stroke is centred on the glyph's edge and the fill is painted over its inner half, so
        // the width is doubled to leave the full outline showing outside.
        stroke.StrokeWidth = outline * 2f;
        SKPaint shadow = DrawTools.Dress(t.Shadow, format.ShadowColor, alpha, grayed);
        bool hasShadow = format.ShadowOffset != SKPoint.Empty;
        SKFont font = t.Font;
        foreach (Line line in Lines)
        {
            float left = box.Left + LineOffset(line, box.Width);
            float baseline = top + line.Top + line.Ascent;
            foreach (Run run in line.Runs)
            {
                if (run.Picture != null)
                {
                    var r = SKRect.Create(
                        left + run.X,
                        baseline - run.PictureHeight * 0.85f,
                        run.Width,
                        run.PictureHeight
                    );
                    run.Picture.Draw(canvas, r, alpha, grayed, UIPictureState.Normal);
                    continue;
                }
                if (run.Text.Length == 0)
                    continue;
                font.Typeface = run.Face;
                font.Size = run.Size;
                string s = run.Shown ??= run.Text.ToString();
                float rx = left + run.X;
                // Counts the text draws made below: one for the fill, and one more each for a
                // shadow and an outline. They are painted shadow first and fill last, so that each
                // covers the one before.
                DrawTally.Texts += 1 + (hasShadow ? 1 : 0) + (outline > 0f ? 1 : 0);
                if (hasShadow)
                    PlainText.Draw(
                        canvas,
                        s,
                        rx + format.ShadowOffset.X,
                        baseline + format.ShadowOffset.Y,
                        font,
                        shadow
                    );
                if (outline > 0f)
                    PlainText.Draw(canvas, s, rx, baseline, font, stroke);
                fill.Color = run.Color.WithAlpha((byte)(run.Color.Alpha * UIPaint.Clamp01(alpha)));
                PlainText.Draw(canvas, s, rx, baseline, font, fill);
                // The underline is never thinner than 2: size 48 gives 3, while sizes up to 32
                // stay at 2.
                if (run.Link != null)
                {
                    using SKPaint underline = UIPaint.Stroke(
                        run.Color,
                        MathF.Max(2f, run.Size / 16f),
                        alpha,
                        grayed
                    );
                    DrawTally.Shapes++;
                    canvas.DrawLine(
                        rx,
                        baseline + run.Size * 0.12f,
                        rx + run.Width,
                        baseline + run.Size * 0.12f,
                        underline
                    );
                }
            }
        }
    }

    /// <summary>
    /// Uses the width of the box being drawn into, which may differ from the maxWidth of Build. A
    /// line wider than the box gets a negative offset when centred or right-aligned, and so sticks
    /// out on the left.
    /// </summary>
    private float LineOffset(Line line, float boxWidth) =>
        line.Align switch
        {
            UITextAlign.Center => (boxWidth - line.Width) / 2f,
            UITextAlign.Right => boxWidth - line.Width,
            _ => 0f,
        };

    /// <summary>The link under a point of the text box, or null.</summary>
    public string? LinkAt(SKPoint p, SKRect box, UITextFormat format)
    {
        // Needs no scale, since the stored positions include it; the point and the box must be in
        // those same scaled units.
        float top =
            box.Top
            + format.VerticalAlign switch
            {
                UIVerticalAlign.Middle => (box.Height - Height) / 2f,
                UIVerticalAlign.Bottom => box.Height - Height,
                _ => 0f,
            };
        foreach (Line line in Lines)
        {
            float lineTop = top + line.Top;
            // Both edges count as inside, so where two lines touch the upper one is tried first. A
            // point in the spacing between lines hits nothing.
            if (p.Y < lineTop || p.Y > lineTop + line.Height)
                continue;
            float left = box.Left + LineOffset(line, box.Width);
            foreach (Run run in line.Runs)
            {
                // The whole line height is sensitive, not just the run's own, and pictures with a
                // link answer as text does.
                if (run.Link != null && p.X >= left + run.X && p.X <= left + run.X + run.Width)
                    return run.Link;
            }
        }
        return null;
    }
}
