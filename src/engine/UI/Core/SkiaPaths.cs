/*
 * Draws or clips with a path builder through a temporary snapshot, disposed on return, which
 * leaves the builder usable.
 */
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>Lets path builders be drawn and clipped to directly.</summary>
internal static class SkiaPaths
{
    public static void DrawPath(this SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using SKPath path = builder.Snapshot();
        // Counted here because SkiaSharp's own DrawPath knows nothing of this tally; clipping adds
        // nothing.
        DrawTally.Shapes++;
        canvas.DrawPath(path, paint);
    }

    public static void ClipPath(
        this SKCanvas canvas,
        SKPathBuilder builder,
        SKClipOperation operation,
        bool antialias
    )
    {
        using SKPath path = builder.Snapshot();
        canvas.ClipPath(path, operation, antialias);
    }
}
