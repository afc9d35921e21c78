/*
 * Snapshots the source, clears the destination and draws the snapshot stretched over its full
 * size. Only the two blur shader names change the result; a null material or any other shader
 * gives a plain copy.
 */
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Foundation.Render;

/// <summary>Draws one picture into another through a material: the effects the game can draw, else a plain copy.</summary>
public static class ShaderBlit
{
    private static readonly SKSamplingOptions sampling = new(
        SKFilterMode.Linear,
        SKMipmapMode.None
    );

    public static void blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        using SKImage image = source.Snapshot();
        SKCanvas canvas = destination.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint();
        string? name = material?.shader.name;
        if (name == ShaderName.Blur || name == "Custom/GaussianBlur")
        {
            // Get returns 0 when _blurSize is missing or not stored as a float, so an unset blur
            // uses 2, as does a negative one.
            float spread = material!.Get<float>("_blurSize");
            if (spread <= 0f)
                spread = 2f;
            paint.ImageFilter = SKImageFilter.CreateBlur(spread, spread, SKShaderTileMode.Clamp);
        }
        DrawTally.Images++;
        canvas.DrawImage(
            image,
            SKRect.Create(0f, 0f, destination.Width, destination.Height),
            sampling,
            paint
        );
        canvas.Flush();
    }
}
