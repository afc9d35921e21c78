/*
 * Draws the same scene twice for each frame number, with UIComponent.KeepsBackdrops off and then
 * on, and requires identical pixels. Layer paints the images, Screen builds the component tree
 * from them, and Frame draws the tree through the host and returns the bytes. KeepsBackdrops is
 * static and outlives the test, so it is set back to true even after a failure. Frame finds the
 * moving figure by child index and so relies on the order in which Screen adds children.
 */
using System;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;

namespace Zenthra.Desktop.Tests;

/// <summary>A screen's still backdrop kept between frames on the window's OpenGL, against drawing it every frame.</summary>
[Xunit.Collection("Desktop window")]
public sealed class GlBackdropTests
{
    private const int DesignWidth = 1500;
    private const int DesignHeight = 2668;

    // Layers the size of the screen under a shade and a figure that moves: the kept backdrop must leave every pixel
    // of every frame as drawing the layers would, through a change of one layer and after it, at a scale and a
    // letterbox that put the layers' edges between pixels.
    [Fact]
    public void AKeptBackdropLeavesEveryFrameAsDrawingItWould()
    {
        using DesktopHost host = GlWindow.Open();
        Frame(host, null, 0);
        using SKImage sky = Layer(opaque: true, seed: 1);
        using SKImage hills = Layer(opaque: false, seed: 2);
        using SKImage bamboo = Layer(opaque: false, seed: 3);
        (UIComponent root, UIComponent screen, UILoader middle) = Screen(sky, hills, bamboo);
        try
        {
            // Frames 0 to 3 leave the layers still, frame 4 changes one, and frames 5 to 7 are
            // still again. This covers a backdrop before, during and after a change.
            for (int frame = 0; frame < 8; frame++)
            {
                // The middle layer fades for one frame and comes back.
                middle.Alpha = frame == 4 ? 0.5f : 1f;
                // Both passes use the same frame number and alpha, so the switch is the only thing
                // that differs between them.
                UIComponent.KeepsBackdrops = false;
                byte[] drawn = Frame(host, root, frame);
                UIComponent.KeepsBackdrops = true;
                byte[] kept = Frame(host, root, frame);
                int differ = 0;
                // The comparison is exact, with no tolerance. It counts bytes, so a single wrong
                // pixel can add several to the number reported.
                for (int i = 0; i < drawn.Length; i++)
                    if (drawn[i] != kept[i])
                        differ++;
                Assert.True(differ == 0, $"{differ} channels differ in frame {frame}");
            }
            // Without this check the test would also pass if no backdrop were ever kept.
            Assert.True(screen.HoldsBackdrop);
        }
        finally
        {
            UIComponent.KeepsBackdrops = true;
            root.Dispose();
        }
    }

    private static (UIComponent Root, UIComponent Screen, UILoader Middle) Screen(
        SKImage sky,
        SKImage hills,
        SKImage bamboo
    )
    {
        var root = new UIComponent();
        root.SetSize(DesignWidth, DesignHeight);
        var shade = new UIGraph { Shape = UIGraphShape.Rect, FillColor = new SKColor(20, 15, 12) };
        shade.SetSize(DesignWidth, DesignHeight);
        shade.Alpha = 0.6f;
        root.AddChild(shade);
        var screen = new UIComponent();
        screen.SetSize(DesignWidth, DesignHeight);
        // The screen must stay the root's second child, index 1, because Frame looks it up there.
        root.AddChild(screen);
        UILoader middle = null!;
        foreach (SKImage image in new[] { sky, hills, bamboo })
        {
            var layer = new UILoader { Fill = UILoaderFill.Stretch };
            layer.SetSize(DesignWidth, DesignHeight);
            layer.SetPicture(new BitmapPicture(image));
            screen.AddChild(layer);
            // Matches by reference, so the loader returned is the one holding the hills, whose
            // alpha the test changes.
            if (image == hills)
                middle = layer;
        }
        var figure = new UIGraph
        {
            Name = "figure",
            Shape = UIGraphShape.Ellipse,
            FillColor = new SKColor(200, 40, 40, 220),
        };
        figure.SetSize(300, 420);
        // Added after the three layers, which makes it index 3, where Frame expects it.
        screen.AddChild(figure);
        return (root, screen, middle);
    }

    /// <summary>
    /// Only the opaque layer covers its whole area; the others stay transparent between their
    /// marks, so what lies behind shows through. The caller owns the returned image, which outlives
    /// the surface disposed here.
    /// </summary>
    private static SKImage Layer(bool opaque, int seed)
    {
        using var surface = SKSurface.Create(new SKImageInfo(DesignWidth, DesignHeight))!;
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(opaque ? new SKColor(230, 212, 171) : SKColors.Transparent);
        using var noise = new SKPaint
        {
            Shader = SKShader.CreatePerlinNoiseFractalNoise(0.02f, 0.03f, 3, seed),
        };
        // The seed also moves the band down: seeds 1, 2 and 3 cover 600 to 1300, 1200 to 1900 and
        // 1800 to 2500. Neighbours overlap by 100, so partly clear noise is blended over noise.
        canvas.DrawRect(SKRect.Create(0, 600 * seed, DesignWidth, 700), noise);
        using var mark = new SKPaint { Color = new SKColor(40, 90, 60), IsAntialias = true };
        for (int i = 0; i < 12; i++)
            canvas.DrawCircle(60 + i * 120, 500 + i * 150 + seed * 40, 20 + i * 3, mark);
        return surface.Snapshot();
    }

    // One frame as the engine draws it: cleared, the design letterboxed in the window, the figure moved along.
    private static byte[] Frame(DesktopHost host, UIComponent? root, int frame)
    {
        SKCanvas canvas = host.BeginFrame();
        (int width, int height) = host.FrameSize;
        var clear = new SKColor(0, 0, 0);
        canvas.Clear(clear);
        BlankCanvas.Cleared(canvas, clear, width, height);
        // The extra 0.97 leaves a margin on all sides and puts edges at fractions of a pixel. A
        // 750 x 1334 window gives a scale of 0.485 and a left edge at 11.25.
        float scale = MathF.Min(width / (float)DesignWidth, height / (float)DesignHeight) * 0.97f;
        var offset = new SKPoint(
            (width - DesignWidth * scale) / 2f,
            (height - DesignHeight * scale) / 2f
        );
        canvas.Save();
        // The clip is given in window pixels, so it has to come before the translate and scale,
        // which would otherwise move and shrink it too.
        canvas.ClipRect(
            SKRect.Create(offset.X, offset.Y, DesignWidth * scale, DesignHeight * scale)
        );
        canvas.Translate(offset.X, offset.Y);
        canvas.Scale(scale);
        // The position depends on the frame number alone, so both passes of a frame agree; frame 7
        // puts the figure at (459, 977). A null root leaves just the cleared canvas.
        if (root != null)
        {
            ((UIComponent)root.GetChildAt(1)!)
                .GetChildAt(3)!
                .SetPosition(200 + frame * 37, 900 + frame * 11);
            root.Draw(canvas);
        }
        canvas.Restore();
        BlankCanvas.Touched();
        // The pixels are read after the drawing and before EndFrame, while this frame is still the
        // one in progress.
        byte[] pixels = GlWindow.Pixels(canvas);
        host.EndFrame();
        return pixels;
    }
}
