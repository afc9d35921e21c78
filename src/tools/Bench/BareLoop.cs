using System;
using System.Diagnostics;
using System.IO;
using SkiaSharp;

namespace Zenthra.Tools.Bench;

/// <summary>
/// The yardstick for a whole frame: a loop with no game in it that draws as many images, texts and shapes as a game
/// frame did, from a real battle picture and in a face that has the game's characters, on the same surface.
/// </summary>
public sealed class BareLoop : IDisposable
{
    const string Sample = "第一章　青竹林 12345";

    readonly FrameSurface surface;
    readonly SKImage image;
    readonly SKPaint imagePaint = new() { IsAntialias = true };
    readonly SKPaint textPaint = new() { IsAntialias = true, Color = SKColors.White };
    readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        Color = new SKColor(40, 120, 200, 160),
    };
    readonly SKFont font;
    readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    readonly int width;
    readonly int height;
    readonly Stopwatch watch = new();

    public BareLoop(FrameSurface surface, int width, int height, string contentOut)
    {
        this.surface = surface;
        this.width = width;
        this.height = height;
        string picture = Path.Combine(contentOut, "ui", "Figures", "wanderer_body.png");
        image = SKImage.FromEncodedData(picture)
            ?? throw new FileNotFoundException("no battle picture to draw", picture);
        SKTypeface face = SKFontManager.Default.MatchCharacter('章') ?? SKTypeface.Default;
        font = new SKFont(face, 28f);
    }

    /// <summary>Draws one frame of the given counts and shows it, noting its parts.</summary>
    public void Frame(int frame, int images, int texts, int shapes, FrameParts parts)
    {
        watch.Restart();
        SKCanvas canvas = surface.Begin();
        canvas.Clear(SKColors.Black);
        var source = SKRect.Create(0, 0, image.Width, image.Height);
        for (int i = 0; i < images; i++)
        {
            // Spread over the frame and turned a little each, as skeleton parts are.
            float x = (i * 37 + frame * 3) % width;
            float y = (i * 53) % height;
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees((i * 13 + frame) % 360);
            imagePaint.Color = SKColors.White.WithAlpha((byte)(160 + i % 96));
            canvas.DrawImage(image, source, SKRect.Create(-24, -24, 48, 48), sampling, imagePaint);
            canvas.Restore();
        }
        for (int i = 0; i < texts; i++)
            canvas.DrawText(
                Sample,
                (i * 29) % (width - 100),
                30 + (i * 41 + frame) % (height - 40),
                SKTextAlign.Left,
                font,
                textPaint
            );
        for (int i = 0; i < shapes; i++)
            canvas.DrawRoundRect(
                SKRect.Create((i * 31) % width, (i * 47) % height, 60, 16),
                6,
                6,
                shapePaint
            );
        double drawn = watch.Elapsed.TotalMilliseconds;
        var (sent, sendingCpu, shown) = surface.EndTimed(watch);
        parts.Add(drawn, sent - drawn, sendingCpu, shown - sent);
    }

    public void Dispose()
    {
        image.Dispose();
        font.Dispose();
        imagePaint.Dispose();
        textPaint.Dispose();
        shapePaint.Dispose();
    }
}
