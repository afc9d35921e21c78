using System.Numerics;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// A rectangle of an image with a pivot and, for sliced drawing, borders. Sizes are pixels; <see cref="PixelsPerUnit"/>
/// (100) turns them into world units.
/// </summary>
public sealed class Sprite
{
    private SKImage? subset;
    private SKShader? tileShader;
    private ClampShaderKept? clampShader;

    public Sprite(
        string name,
        SKImage image,
        SKRectI? rect = null,
        Vector2? pivot = null,
        SKRectI borders = default
    )
    {
        Name = name;
        Image = image;
        Rect = rect ?? new SKRectI(0, 0, image.Width, image.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Borders = borders;
    }

    public string Name { get; }

    public SKImage Image { get; }

    /// <summary>Where the sprite lies in <see cref="Image"/>, pixels.</summary>
    public SKRectI Rect { get; }

    /// <summary>Pivot as a fraction of the size, from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Slice borders in pixels: left, top, right, bottom as the rectangle's fields.</summary>
    public SKRectI Borders { get; }

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>The image repeats over a drawn size instead of stretching (a package item marked for tiling).</summary>
    public bool Tiled { get; init; }

    public int Width => Rect.Width;

    public int Height => Rect.Height;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The sprite's own pixels as one image (made once), for nine-patch and tiling.</summary>
    public SKImage Subset =>
        subset ??=
            Rect.Left == 0
            && Rect.Top == 0
            && Rect.Width == Image.Width
            && Rect.Height == Image.Height
                ? Image
                : Image.Subset(Rect);

    /// <summary>The whole image as a shader that stops at its edges (for meshes), kept for the sampling asked.</summary>
    internal SKShader ClampShader(SKSamplingOptions sampling)
    {
        if (clampShader is { } kept && kept.Sampling.Equals(sampling))
            return kept.Shader;
        SKShader shader = Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        clampShader = new ClampShaderKept(shader, sampling);
        return shader;
    }

    private sealed record ClampShaderKept(SKShader Shader, SKSamplingOptions Sampling);

    internal SKShader TileShader =>
        tileShader ??= Subset.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
}
