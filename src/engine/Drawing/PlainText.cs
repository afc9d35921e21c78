using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// Draws a line of text straight from its characters. Skia's managed text call builds two objects a call (a shaped
/// run and its builder) that the collector then has to clear, a few hundred a frame in a busy battle; this goes to the
/// same native drawing without them. Keeping the shaped runs from frame to frame instead made GL frames slower: every
/// kept run stays in Skia's GPU text cache, and the drawing then spends its time keeping that cache.
/// </summary>
public static partial class PlainText
{
    private const int Utf16 = 1;

    /// <summary>Draws <paramref name="text"/> with its baseline starting at (x, y), as a left-aligned text call does.</summary>
    public static unsafe void Draw(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        SKFont font,
        SKPaint paint
    )
    {
        if (text.Length == 0)
            return;
        fixed (char* chars = text)
            DrawSimpleText(
                canvas.Handle,
                chars,
                (nuint)(text.Length * sizeof(char)),
                Utf16,
                x,
                y,
                font.Handle,
                paint.Handle
            );
        System.GC.KeepAlive(canvas);
        System.GC.KeepAlive(font);
        System.GC.KeepAlive(paint);
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_simple_text")]
    private static unsafe partial void DrawSimpleText(
        nint canvas,
        void* text,
        nuint byteLength,
        int encoding,
        float x,
        float y,
        nint font,
        nint paint
    );
}
