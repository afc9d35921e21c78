using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>Something that fills a rectangle: a bitmap, a sliced bitmap or a theme piece drawn in code.</summary>
public abstract class UIPicture
{
    /// <summary>The size the picture is drawn at when an image has no size of its own.</summary>
    public abstract SKSize NaturalSize { get; }

    public abstract void Draw(
        SKCanvas canvas,
        SKRect rect,
        float alpha,
        bool grayed,
        UIPictureState state
    );
}
