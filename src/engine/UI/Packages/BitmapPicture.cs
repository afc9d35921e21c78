using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>A bitmap, stretched or sliced in nine so that its corners keep their size.</summary>
public sealed class BitmapPicture : UIPicture
{
    public BitmapPicture(SKImage image, SKRectI? slices = null)
    {
        Image = image;
        Slices = slices;
    }

    public SKImage Image { get; }

    /// <summary>The centre rectangle of a nine-slice, in image pixels; null stretches the whole image.</summary>
    public SKRectI? Slices { get; }

    // One paint a drawing thread, set afresh for every picture: pictures are drawn by the hundred each frame.
    [System.ThreadStatic]
    private static SKPaint? imagePaint;

    public override SKSize NaturalSize => new(Image.Width, Image.Height);

    public override void Draw(
        SKCanvas canvas,
        SKRect rect,
        float alpha,
        bool grayed,
        UIPictureState state
    )
    {
        SKPaint paint = imagePaint ??= new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Fill,
        };
        float shown = state == UIPictureState.Disabled ? alpha * 0.6f : alpha;
        paint.Color = SKColors.White.WithAlpha((byte)(255 * UIPaint.Clamp01(shown)));
        paint.ColorFilter = grayed ? UIPaint.GreyFilter : null;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        DrawTally.Images++;
        if (Slices is { } center)
            canvas.DrawImageNinePatch(Image, center, rect, SKFilterMode.Linear, paint);
        else
            canvas.DrawImage(Image, rect, sampling, paint);
    }
}
