using System;
using SkiaSharp;

namespace Zenthra.Engine.Hosting;

/// <summary>Fits the design canvas into a pixel area, keeping its shape and centring it between bars.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return new Letterbox(0f, 0f, 0f);
        float scale = MathF.Min(
            (float)pixelWidth / DesignCanvas.Width,
            (float)pixelHeight / DesignCanvas.Height
        );
        float offsetX = (pixelWidth - DesignCanvas.Width * scale) * 0.5f;
        float offsetY = (pixelHeight - DesignCanvas.Height * scale) * 0.5f;
        return new Letterbox(scale, offsetX, offsetY);
    }

    /// <summary>The canvas's place in pixels.</summary>
    public SKRect Area =>
        SKRect.Create(OffsetX, OffsetY, DesignCanvas.Width * Scale, DesignCanvas.Height * Scale);

    public SKPoint ToDesign(float pixelX, float pixelY) =>
        Scale == 0f
            ? SKPoint.Empty
            : new SKPoint((pixelX - OffsetX) / Scale, (pixelY - OffsetY) / Scale);

    public SKPoint ToPixels(SKPoint design) =>
        new(OffsetX + design.X * Scale, OffsetY + design.Y * Scale);

    public SKRect ToPixels(SKRect design) =>
        SKRect.Create(
            OffsetX + design.Left * Scale,
            OffsetY + design.Top * Scale,
            design.Width * Scale,
            design.Height * Scale
        );

    /// <summary>True when a pixel lies on the canvas rather than on a bar.</summary>
    public bool Contains(float pixelX, float pixelY) => Area.Contains(pixelX, pixelY);

    /// <summary>Maps design coordinates onto the canvas's pixels and clips the bars off.</summary>
    public void Apply(SKCanvas canvas)
    {
        canvas.ClipRect(Area);
        canvas.Translate(OffsetX, OffsetY);
        canvas.Scale(Scale);
    }
}
