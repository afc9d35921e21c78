using System;
using System.Numerics;
using System.Runtime.InteropServices;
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
    private bool visibleKnown;
    private SKRectI visible;
    private bool trimmed;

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

    // Below this many pixels a sprite is drawn whole: what a trim would spare is less than finding it costs.
    private const int TrimmedArea = 128 * 128;

    /// <summary>Drawn over its whole rectangle whatever it holds, never only where it shows.</summary>
    internal bool DrawnWhole { get; init; }

    /// <summary>
    /// The part of the sprite that holds any pixel not fully transparent, in the sprite's own pixels, when it is
    /// enough smaller than the whole to be worth drawing alone; empty when nothing shows. Found from the image's
    /// pixels the first time it is asked for.
    /// </summary>
    internal bool TryGetVisible(out SKRectI rect)
    {
        if (!visibleKnown && !DrawnWhole)
        {
            visibleKnown = true;
            trimmed = FindVisible(out visible);
        }
        rect = visible;
        return trimmed;
    }

    private unsafe bool FindVisible(out SKRectI found)
    {
        found = default;
        int w = Rect.Width;
        int h = Rect.Height;
        if ((long)w * h < TrimmedArea)
            return false;
        byte* alpha = (byte*)NativeMemory.Alloc((nuint)((long)w * h));
        try
        {
            var info = new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul);
            if (!Image.ReadPixels(info, (IntPtr)alpha, w, Rect.Left, Rect.Top))
                return false;
            int top = -1;
            int bottom = -1;
            int left = w;
            int right = 0;
            for (int y = 0; y < h; y++)
            {
                var row = new ReadOnlySpan<byte>(alpha + (long)y * w, w);
                int first = row.IndexOfAnyExcept((byte)0);
                if (first < 0)
                    continue;
                int last = row.LastIndexOfAnyExcept((byte)0);
                if (top < 0)
                    top = y;
                bottom = y + 1;
                left = Math.Min(left, first);
                right = Math.Max(right, last + 1);
            }
            found = top < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
            // A trim that spares less than a fifth of the pixels is not worth a clip of its own.
            return (long)found.Width * found.Height * 5 < (long)w * h * 4;
        }
        finally
        {
            NativeMemory.Free(alpha);
        }
    }

    private sealed record ClampShaderKept(SKShader Shader, SKSamplingOptions Sampling);

    internal SKShader TileShader =>
        tileShader ??= Subset.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
}
