/*
 * Renders the same text twice into bitmaps of one size and format, once through Skia's own
 * DrawText and once through PlainText.Draw, with the same font, paint and position. The test
 * passes only when the two pixel buffers match byte for byte, so a difference in glyph choice,
 * placement or edge smoothing that changes a pixel fails it.
 */
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.Drawing;

public sealed class PlainTextTests
{
    // Latin, the game's own characters and a character outside the basic plane, filled and outlined.
    [Theory]
    [InlineData("+12.3K", SKPaintStyle.Fill)]
    [InlineData("第一章　青竹林", SKPaintStyle.Fill)]
    [InlineData("-0 𠀋", SKPaintStyle.Stroke)]
    public void DrawsThePixelsOfSkiasOwnTextCall(string text, SKPaintStyle style)
    {
        using var font = new SKFont(UIFonts.ForCodepoint('章', false), 26f)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = style,
            StrokeWidth = 3f,
            Color = SKColors.White,
        };
        using SKBitmap expected = Paint(c =>
            c.DrawText(text, 7.5f, 40.25f, SKTextAlign.Left, font, paint)
        );
        using SKBitmap drawn = Paint(c => PlainText.Draw(c, text, 7.5f, 40.25f, font, paint));
        Assert.Equal(expected.Bytes, drawn.Bytes);
        // Two blank bitmaps would match as well, so at least one byte must be non-zero.
        Assert.Contains(drawn.Bytes, b => b != 0);
    }

    private static SKBitmap Paint(System.Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(
            new SKImageInfo(240, 60, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
