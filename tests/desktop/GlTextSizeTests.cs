using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Desktop.Tests;

/// <summary>The sizes of text the window keeps between frames, on its OpenGL.</summary>
[Xunit.Collection("Desktop window")]
public sealed class GlTextSizeTests
{
    // Texts at hundreds of sizes, as shrinking labels and windows that grow as they open bring them: the window keeps
    // a bounded number of sizes, and a size let go and made again draws the same pixels as the first time.
    [Fact]
    public void ManySizesOfTextKeepABoundedCountAndDrawAlikeWhenMadeAgain()
    {
        using DesktopHost host = GlWindow.Open();
        using var font = new SKFont(UIFonts.Primary(false), 30f);
        using var ink = new SKPaint { Color = new SKColor(60, 40, 20), IsAntialias = true };
        // The window's first frame settles its size.
        Frame(host, font, ink, 30f);
        byte[] first = Frame(host, font, ink, 30f);
        for (int i = 0; i < 300; i++)
            Frame(host, font, ink, 12f + i * 0.25f);
        Assert.InRange(SKGraphics.GetFontCacheCountUsed(), 1, 128);
        byte[] again = Frame(host, font, ink, 30f);
        int differ = 0;
        for (int i = 0; i < first.Length; i++)
            if (first[i] != again[i])
                differ++;
        Assert.Equal(0, differ);
    }

    private static byte[] Frame(DesktopHost host, SKFont font, SKPaint ink, float size)
    {
        SKCanvas canvas = host.BeginFrame();
        canvas.Clear(new SKColor(240, 228, 200));
        font.Size = size;
        canvas.DrawText(
            "暫停 當前屬性 已學秘籍 返回主頁 123",
            20f,
            120f,
            SKTextAlign.Left,
            font,
            ink
        );
        canvas.DrawText("挑戰失敗 本局收穫 確定 LV.1", 20f, 300f, SKTextAlign.Left, font, ink);
        byte[] pixels = GlWindow.Pixels(canvas);
        host.EndFrame();
        return pixels;
    }
}
