using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>Colour filters for <see cref="UIObject.Filter"/>.</summary>
public static class UIFilters
{
    /// <summary>Adds a brightness step to every channel: -1 is black, 0 unchanged, 1 white.</summary>
    public static SKColorFilter Brightness(float amount)
    {
        // Skia reads the matrix's last column in 0-1 colour units.
        float shift = amount;
        return SKColorFilter.CreateColorMatrix(
            new float[] { 1, 0, 0, 0, shift, 0, 1, 0, 0, shift, 0, 0, 1, 0, shift, 0, 0, 0, 1, 0 }
        );
    }
}
