using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Multiply filters for tints, shared and kept: a tint seen before costs nothing. Channels are kept to 5 bits so that
/// animated colours reuse a bounded set of filters.
/// </summary>
public static class TintFilters
{
    private static readonly Dictionary<int, SKColorFilter> Cache = new();

    /// <summary>The filter for a tint's red, green and blue; null for white.</summary>
    public static SKColorFilter? For(Color c)
    {
        int r = Quantize(c.R),
            g = Quantize(c.G),
            b = Quantize(c.B);
        if (r == 31 && g == 31 && b == 31)
            return null;
        int key = (r << 10) | (g << 5) | b;
        if (Cache.TryGetValue(key, out SKColorFilter? filter))
            return filter;
        var color = new SKColor(
            (byte)(r * 255 / 31),
            (byte)(g * 255 / 31),
            (byte)(b * 255 / 31),
            255
        );
        filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        Cache[key] = filter;
        return filter;
    }

    private const int ExactKept = 256;
    private static readonly Dictionary<uint, SKColorFilter> Exact = new();

    /// <summary>
    /// The multiply filter of a colour as it stands, kept: a tint drawn every frame costs nothing after the first.
    /// When many colours have come by (an animated tint) the set starts again.
    /// </summary>
    public static SKColorFilter Modulate(SKColor color)
    {
        uint key = (uint)color;
        if (Exact.TryGetValue(key, out SKColorFilter? filter))
            return filter;
        if (Exact.Count >= ExactKept)
            Exact.Clear();
        filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        Exact[key] = filter;
        return filter;
    }

    private static int Quantize(float channel) =>
        (int)(System.Math.Clamp(channel, 0f, 1f) * 31f + 0.5f);
}
