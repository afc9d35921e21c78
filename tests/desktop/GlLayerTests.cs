using System;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Desktop.Tests;

/// <summary>Faded, greyed and tinted theme pieces on the window's OpenGL, each drawn in a layer of its own.</summary>
[Xunit.Collection("Desktop window")]
public sealed class GlLayerTests
{
    private const int DesignWidth = 1500;
    private const int DesignHeight = 2668;

    // A window fading in over a screen, with greyed switches and a tinted icon: sending the frame to GL before each
    // layer that follows another must leave every pixel as sending the frame whole did, and the frame's layers must
    // share one texture instead of holding one each.
    [Fact]
    public void LayersOfAFrameShareOneTextureAndLeaveThePixels()
    {
        using DesktopHost host = GlWindow.Open();
        UIComponent root = Window();
        try
        {
            // The window's first frame settles its size.
            Frame(host, root, sendsEachLayer: true);
            foreach (float fade in new[] { 0.35f, 0.8f, 1f })
            {
                root.GetChildAt(1)!.Alpha = fade;
                (byte[] whole, long wholeBytes) = Frame(host, root, sendsEachLayer: false);
                (byte[] each, long eachBytes) = Frame(host, root, sendsEachLayer: true);
                int differ = 0;
                for (int i = 0; i < whole.Length; i++)
                    if (whole[i] != each[i])
                        differ++;
                Assert.True(differ == 0, $"{differ} channels differ at an alpha of {fade}");
                // Four layers at least when the panel fades (its frame, plate and buttons), three with it shown
                // whole (the greyed switches and the tinted icon); one texture the size of the window each.
                const long layer = 1024L * 1024 * 4;
                Assert.True(
                    eachBytes + 2 * layer <= wholeBytes,
                    $"{eachBytes} bytes of textures held against {wholeBytes} at an alpha of {fade}"
                );
            }
        }
        finally
        {
            UIPaint.SendsEachLayer = true;
            root.Dispose();
        }
    }

    private static UIComponent Window()
    {
        var root = new UIComponent();
        root.SetSize(DesignWidth, DesignHeight);
        root.AddChild(Piece("panelDark", 0, 0, DesignWidth, DesignHeight));
        var panel = new UIComponent();
        panel.SetSize(1200, 1900);
        panel.SetPosition(150, 380);
        root.AddChild(panel);
        panel.AddChild(Piece("dialogFrame", 0, 0, 1200, 1900));
        panel.AddChild(Piece("titlePlate", 320, -30, 560, 116));
        for (int i = 0; i < 4; i++)
        {
            UIImage round = Piece("buttonRound", 90 + i * 270, 1100, 220, 220);
            // The last two switches are off, as the pause window shows them.
            round.Grayed = i >= 2;
            panel.AddChild(round);
        }
        var icon = new UILoader { Fill = UILoaderFill.Scale, Tint = new SKColor(240, 200, 120) };
        icon.SetSize(180, 180);
        icon.SetPosition(510, 400);
        icon.SetPicture(ThemePieces.Make("iconBook"));
        panel.AddChild(icon);
        panel.AddChild(Piece("buttonSecondary", 110, 1600, 420, 150));
        panel.AddChild(Piece("buttonMain", 670, 1600, 420, 150));
        return root;
    }

    private static UIImage Piece(string name, float x, float y, float width, float height)
    {
        var image = new UIImage { Picture = ThemePieces.Make(name) };
        image.SetSize(width, height);
        image.SetPosition(x, y);
        return image;
    }

    // One frame drawn from an empty texture cache: its pixels and the bytes of textures it left in the cache.
    private static (byte[] Pixels, long Bytes) Frame(
        DesktopHost host,
        UIComponent root,
        bool sendsEachLayer
    )
    {
        SKCanvas canvas = host.BeginFrame();
        var gpu = (GRContext)canvas.Context!;
        gpu.Flush(true, true);
        gpu.PurgeUnlockedResources(false);
        UIPaint.SendsEachLayer = sendsEachLayer;
        (int width, int height) = host.FrameSize;
        canvas.Clear(new SKColor(10, 8, 6));
        float scale = MathF.Min(width / (float)DesignWidth, height / (float)DesignHeight);
        canvas.Save();
        canvas.Translate((width - DesignWidth * scale) / 2f, (height - DesignHeight * scale) / 2f);
        canvas.Scale(scale);
        root.Draw(canvas);
        canvas.Restore();
        byte[] pixels = GlWindow.Pixels(canvas);
        long bytes = host.SkiaCacheBytes.Gpu;
        host.EndFrame();
        return (pixels, bytes);
    }
}
