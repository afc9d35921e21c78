using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>Shared paints and the grey filter; every drawing goes through these so greyed objects lose colour.</summary>
public static class UIPaint
{
    private static readonly SKColorFilter Grey = SKColorFilter.CreateColorMatrix(
        new float[]
        {
            0.30f,
            0.59f,
            0.11f,
            0,
            0,
            0.30f,
            0.59f,
            0.11f,
            0,
            0,
            0.30f,
            0.59f,
            0.11f,
            0,
            0,
            0,
            0,
            0,
            1,
            0,
        }
    );

    /// <summary>A fill paint of a colour at an alpha, grey when asked. The caller disposes it.</summary>
    public static SKPaint Fill(SKColor color, float alpha, bool grayed)
    {
        var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color.WithAlpha((byte)(color.Alpha * Clamp01(alpha))),
            Style = SKPaintStyle.Fill,
        };
        if (grayed)
            paint.ColorFilter = Grey;
        return paint;
    }

    [System.ThreadStatic]
    private static SKPaint? sharedFill;

    [System.ThreadStatic]
    private static SKPaint? sharedStroke;

    [System.ThreadStatic]
    private static SKPaint? sharedLayer;

    /// <summary>
    /// As <see cref="Fill"/>, but the drawing thread's own paint, set afresh at each call: for a paint used at once
    /// and let go (never disposed, never kept past the next call).
    /// </summary>
    public static SKPaint SharedFill(SKColor color, float alpha, bool grayed)
    {
        SKPaint paint = sharedFill ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha((byte)(color.Alpha * Clamp01(alpha)));
        paint.Style = SKPaintStyle.Fill;
        paint.ColorFilter = grayed ? Grey : null;
        return paint;
    }

    /// <summary>As <see cref="Stroke"/>, the drawing thread's own paint (see <see cref="SharedFill"/>).</summary>
    public static SKPaint SharedStroke(SKColor color, float width, float alpha, bool grayed)
    {
        SKPaint paint = sharedStroke ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha((byte)(color.Alpha * Clamp01(alpha)));
        paint.ColorFilter = grayed ? Grey : null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>
    /// As <see cref="Image"/>, the drawing thread's own paint, for a layer: a layer takes what it needs of its paint
    /// when it is saved, so the paint is free again at once.
    /// </summary>
    public static SKPaint SharedLayer(float alpha, bool grayed, SKColorFilter? filter = null)
    {
        SKPaint paint = sharedLayer ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = SKColors.White.WithAlpha((byte)(255 * Clamp01(alpha)));
        paint.Style = SKPaintStyle.Fill;
        paint.ColorFilter = filter ?? (grayed ? Grey : null);
        return paint;
    }

    [System.ThreadStatic]
    private static bool layerEnded;

    /// <summary>
    /// Begins a layer of a UI drawing on <paramref name="canvas"/> (its paint from <see cref="SharedLayer"/>). On GL
    /// the frame's layers are drawn first, all before the window's own drawing that reads them, so each layer of a
    /// frame held a texture of its own the size of the window (4 MB at a phone's size): a window fading in, or one
    /// with three greyed buttons, held three to five of them. When a layer ended earlier in the frame, what was
    /// drawn so far is sent to GL before this one begins, which hands that layer's texture back for this one, and
    /// every layer of the frame is drawn in one. The same draws go to the same pixels in the same order, so what
    /// shows is the same; the frame's last layer goes with the frame.
    /// </summary>
    public static void SaveLayer(SKCanvas canvas, SKPaint paint)
    {
        if (layerEnded && canvas.Context is GRContext gpu)
        {
            layerEnded = false;
            if (SendsEachLayer)
                gpu.Flush(false);
        }
        canvas.SaveLayer(paint);
    }

    /// <summary>Ends a layer begun with <see cref="SaveLayer"/>.</summary>
    public static void RestoreLayer(SKCanvas canvas)
    {
        canvas.Restore();
        layerEnded = true;
    }

    /// <summary>A frame begins: the layers of the last one went to GL with it.</summary>
    internal static void FrameBegins() => layerEnded = false;

    /// <summary>Off leaves every layer of a frame to be sent with the frame (to compare against).</summary>
    internal static bool SendsEachLayer { get; set; } = true;

    public static SKPaint Stroke(SKColor color, float width, float alpha, bool grayed)
    {
        SKPaint paint = Fill(color, alpha, grayed);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>A paint for bitmaps: only alpha and the grey filter.</summary>
    public static SKPaint Image(float alpha, bool grayed) => Fill(SKColors.White, alpha, grayed);

    public static SKColorFilter GreyFilter => Grey;

    public static float Clamp01(float v) =>
        v < 0f ? 0f
        : v > 1f ? 1f
        : v;

    /// <summary>Parses "#RRGGBB" or "#AARRGGBB"; anything else gives the fallback.</summary>
    public static SKColor ParseColor(string? text, SKColor fallback)
    {
        if (string.IsNullOrEmpty(text))
            return fallback;
        return SKColor.TryParse(text.Trim(), out SKColor c) ? c : fallback;
    }
}
