using System;
using SkiaSharp;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Drawing;

/// <summary>Where a text mesh's point of origin sits on its text.</summary>
public enum TextAnchor
{
    UpperLeft,
    MiddleCenter,
}

/// <summary>
/// A line of text drawn in an object's local units: <see cref="FontSize"/> pixels scaled by
/// <see cref="CharacterSize"/>, at a hundred pixels a unit, in <see cref="Color"/>.
/// </summary>
public sealed class TextMeshRenderer : Renderer
{
    public string Text { get; set; } = "";

    public int FontSize { get; set; } = 13;

    /// <summary>How large a font pixel is drawn: big font sizes drawn small stay sharp.</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>The face to draw with; the UI's main face when none.</summary>
    public SKTypeface? Typeface { get; set; }

    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;

    // One font a drawing thread, set to each mesh's face and size as it draws.
    [ThreadStatic]
    private static SKFont? shared;

    public override void Draw(SKCanvas canvas, DrawContext context)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        float alpha = Math.Clamp(Color.A * Opacity, 0f, 1f);
        if (alpha <= 0f)
            return;
        context.SetLocal(canvas, Transform.WorldMatrix);
        float unitsPerPixel = CharacterSize / 100f;
        // Text is laid out in pixels with y down; the object's units have y up.
        canvas.Scale(unitsPerPixel, -unitsPerPixel);
        SKFont font = shared ??= new SKFont();
        font.Typeface = Typeface ?? UIFonts.Primary(false);
        font.Size = FontSize;
        float width = font.MeasureText(Text);
        SKFontMetrics m = font.Metrics;
        float x = Anchor == TextAnchor.MiddleCenter ? -width * 0.5f : 0f;
        float y = Anchor == TextAnchor.MiddleCenter ? -(m.Ascent + m.Descent) * 0.5f : -m.Ascent;
        SKPaint paint = context.Paint;
        Color c = Color;
        paint.Color = new SKColor(
            (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
            (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
            (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
            (byte)(alpha * 255f + 0.5f)
        );
        DrawTally.Texts++;
        PlainText.Draw(canvas, Text, x, y, font, paint);
    }
}
