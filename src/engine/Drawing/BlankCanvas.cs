using System;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Whether the frame's canvas still holds only its clear: from the clear at the start of a frame until the first
/// thing is drawn on it. What is drawn first onto a blank canvas can be kept between frames and shown again as the
/// same pixels. Kept on the drawing thread.
/// </summary>
public static class BlankCanvas
{
    [ThreadStatic]
    private static IntPtr canvas;

    [ThreadStatic]
    private static SKColor clear;

    [ThreadStatic]
    private static SKSizeI size;

    [ThreadStatic]
    private static System.Collections.Generic.List<Fill>? fills;

    /// <summary>A plain rectangle of colour drawn on the blank canvas (a shade under everything): what follows
    /// starts from the clear and these.</summary>
    public readonly record struct Fill(
        SKMatrix Matrix,
        SKRect Box,
        SKColor Color,
        bool Grayed,
        SKRectI Clip
    );

    /// <summary>The fills drawn since the clear, in order.</summary>
    public static System.Collections.Generic.IReadOnlyList<Fill> Fills =>
        (System.Collections.Generic.IReadOnlyList<Fill>?)fills ?? [];

    /// <summary>The canvas, of that size in pixels, was just cleared to that colour.</summary>
    public static void Cleared(SKCanvas cleared, SKColor color, int width, int height)
    {
        (fills ??= new()).Clear();
        canvas = cleared.Handle;
        clear = color;
        size = new SKSizeI(width, height);
    }

    /// <summary>Something is about to be drawn: the canvas is no longer blank.</summary>
    public static void Touched() => canvas = IntPtr.Zero;

    /// <summary>A plain fill is about to be drawn; the canvas stays as good as blank while there are few.</summary>
    public static void Filled(SKCanvas drawn, SKRect box, SKColor color, bool grayed)
    {
        if (canvas == IntPtr.Zero || canvas != drawn.Handle)
            return;
        if (fills!.Count >= 4 || !drawn.IsClipRect)
        {
            Touched();
            return;
        }
        fills.Add(new Fill(drawn.TotalMatrix, box, color, grayed, drawn.DeviceClipBounds));
    }

    /// <summary>True when nothing but <see cref="Fills"/> has been drawn on <paramref name="drawn"/> since its clear.</summary>
    public static bool IsBlank(SKCanvas drawn, out SKColor color, out SKSizeI pixels)
    {
        color = clear;
        pixels = size;
        return canvas != IntPtr.Zero && canvas == drawn.Handle;
    }
}
