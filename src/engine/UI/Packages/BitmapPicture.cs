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

    public override SKSize NaturalSize => new(Image.Width, Image.Height);

    public override void Draw(
        SKCanvas canvas,
        SKRect rect,
        float alpha,
        bool grayed,
        UIPictureState state
    )
    {
        using SKPaint paint = UIPaint.Image(
            state == UIPictureState.Disabled ? alpha * 0.6f : alpha,
            grayed
        );
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        DrawTally.Images++;
        if (Slices is { } center)
            canvas.DrawImageNinePatch(Image, center, rect, SKFilterMode.Linear, paint);
        else
            canvas.DrawImage(Image, rect, sampling, paint);
    }
}
