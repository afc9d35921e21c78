using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>How a text field draws: size, colour, weight, alignment, outline and spacing.</summary>
public sealed class UITextFormat
{
    public float Size { get; set; } = 40f;
    public SKColor Color { get; set; } = new(0x2b, 0x21, 0x1c);
    public bool Bold { get; set; } = true;
    public UITextAlign Align { get; set; } = UITextAlign.Left;
    public UIVerticalAlign VerticalAlign { get; set; } = UIVerticalAlign.Top;
    public float LineSpacing { get; set; } = 6f;
    public float LetterSpacing { get; set; }

    /// <summary>Outline width in pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    public SKColor OutlineColor { get; set; } = new(0x2b, 0x21, 0x1c);

    /// <summary>A soft drop shadow offset; zero draws none.</summary>
    public SKPoint ShadowOffset { get; set; }
    public SKColor ShadowColor { get; set; } = new(0, 0, 0, 0x80);

    public UITextFormat Clone() => (UITextFormat)MemberwiseClone();

    internal int Signature =>
        System.HashCode.Combine(
            Size,
            Bold,
            Align,
            LineSpacing,
            LetterSpacing,
            OutlineWidth,
            System.HashCode.Combine(Color, OutlineColor, VerticalAlign)
        );
}
