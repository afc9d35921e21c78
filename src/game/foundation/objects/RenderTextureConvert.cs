using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Foundation.Objects;

/// <summary>Still pictures and sprites from offscreen pictures.</summary>
public static class RenderTextureConvert
{
    /// <summary>A still copy of the whole texture.</summary>
    public static SKImage toTexture2D(RenderTexture rt) => rt.Snapshot();

    /// <summary>A sprite over the whole copy, pivot at its bottom left, one pixel a unit.</summary>
    public static Sprite toSprite(RenderTexture rt)
    {
        SKImage image = toTexture2D(rt);
        return new Sprite(
            "RenderTexture",
            image,
            new SKRectI(0, 0, image.Width, image.Height),
            Vector2.Zero
        )
        {
            PixelsPerUnit = 1f,
        };
    }
}
