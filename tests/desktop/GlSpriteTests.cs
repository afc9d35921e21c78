using System;
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;

namespace Zenthra.Desktop.Tests;

/// <summary>Sprites drawn on the window's OpenGL, against the same picture drawn plainly.</summary>
[Xunit.Collection("Desktop window")]
public sealed class GlSpriteTests
{
    private const int Size = 600;

    // A layer the size of the screen that shows only a band (hills on a background): on GL it is drawn from
    // textures of its parts alone, and must look as the whole picture does, frame after frame, for a picture
    // decoded on demand and for one already in memory, and for every new sprite made over the same picture.
    [Fact]
    public void ASeeThroughLayerLooksAsItsWholePictureFrameAfterFrame()
    {
        using DesktopHost host = GlWindow.Open();
        // The first frame makes the surface at the window's settled size.
        Frame(host, _ => { });
        using SKImage inMemory = Layer();
        using SKData png = inMemory.Encode(SKEncodedImageFormat.Png, 100);
        using SKImage onDemand = SKImage.FromEncodedData(png);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        foreach (SKImage picture in new[] { inMemory, onDemand })
        {
            byte[] whole = Frame(host, canvas =>
            {
                canvas.Scale(0.01f, -0.01f);
                var dest = SKRect.Create(-Size / 2f, -Size / 2f, Size, Size);
                canvas.DrawImage(picture, SKRect.Create(0, 0, Size, Size), dest, sampling, paint);
            });
            for (int frame = 0; frame < 3; frame++)
            {
                var sprite = new Sprite("layer", picture);
                byte[] drawn = Frame(host, canvas =>
                    SpritePainter.Draw(
                        canvas,
                        sprite,
                        SpriteDrawMode.Simple,
                        Vector2.One,
                        paint,
                        sampling
                    )
                );
                int differ = 0;
                for (int i = 0; i < whole.Length; i++)
                {
                    int d = Math.Abs(whole[i] - drawn[i]);
                    Assert.True(d <= 1, $"a channel is {d} levels off in frame {frame}");
                    if (d > 0)
                        differ++;
                }
                // The GPU may round an interpolation over a smaller quad a level the other way, here and there.
                Assert.True(
                    differ < whole.Length / 200,
                    $"{differ} channels differ in frame {frame}"
                );
                Assert.False(picture.Handle == IntPtr.Zero);
            }
        }
    }

    // Transparent but for a band of see-through colour across it, a third of its height, with solid marks in it.
    private static SKImage Layer()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size))!;
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var band = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 200),
                new SKPoint(Size, 400),
                [new SKColor(40, 140, 90, 120), new SKColor(200, 180, 60, 230)],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(SKRect.Create(0, 200, Size, 200), band);
        using var mark = new SKPaint { Color = new SKColor(120, 30, 30), IsAntialias = true };
        for (int i = 0; i < 6; i++)
            canvas.DrawCircle(50 + i * 100, 300, 30, mark);
        return surface.Snapshot();
    }

    // One frame drawn with the window's centre at the origin, 72 window pixels a unit (as the battle draws its
    // half-size pictures), read back from the GL surface.
    private static byte[] Frame(DesktopHost host, Action<SKCanvas> draw)
    {
        SKCanvas canvas = host.BeginFrame();
        (int width, int height) = (canvas.DeviceClipBounds.Width, canvas.DeviceClipBounds.Height);
        canvas.Clear(new SKColor(30, 40, 70));
        canvas.Save();
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(72f, 72f);
        draw(canvas);
        canvas.Restore();
        byte[] pixels = GlWindow.Pixels(canvas);
        host.EndFrame();
        return pixels;
    }
}
