using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>One piece of parsed markup: text in one style, an inline image or a line break.</summary>
internal sealed class TextSpan
{
    public TextSpanKind Kind;
    public string Text = "";
    public SKColor? Color;
    public float? Size;
    public bool? Bold;
    public UITextAlign? Align;
    public string? Link;
    public string ImageUrl = "";

    /// <summary>Image sizes: a pixel count, or a fraction of the natural size when Percent is set.</summary>
    public float ImageWidth = -1f;
    public float ImageHeight = -1f;
    public bool ImageWidthPercent;
    public bool ImageHeightPercent;
}

internal enum TextSpanKind
{
    Text,
    Image,
    Break,
}
