using System.Collections.Generic;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

/// <summary>An object in painting mode: its picture kept between frames, and painted again when it changes.</summary>
[Collection("UI")]
public sealed class PaintingTests
{
    // A still picture is painted once and shown as it was; what changes its look paints it again, and what shows is
    // always what is there now.
    [Fact]
    public void AStillPictureIsPaintedOnceUntilItsPictureSizeOrHandlersChange()
    {
        using SKImage red = Plain(SKColors.Red);
        using SKImage blue = Plain(SKColors.Blue);
        var loader = new UILoader { Fill = UILoaderFill.Stretch };
        loader.SetSize(40, 20);
        loader.SetPicture(new BitmapPicture(red));
        var painted = new List<RenderTexture>();
        // The handler darkens what was painted, as a filter would change it in place.
        loader.OnPaint += picture =>
        {
            painted.Add(picture);
            using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 128) };
            picture.Canvas.DrawRect(SKRect.Create(0, 0, picture.Width, picture.Height), shade);
        };
        loader.EnterPaintingMode(4);
        try
        {
            SKColor first = Draw(loader);
            Assert.Equal(first, Draw(loader));
            Assert.Equal(first, Draw(loader));
            Assert.Single(painted);
            Assert.True(first.Red is > 100 and < 160 && first.Blue == 0, first.ToString());

            loader.SetPicture(new BitmapPicture(blue));
            SKColor changed = Draw(loader);
            Assert.True(changed.Blue is > 100 and < 160 && changed.Red == 0, changed.ToString());
            Assert.Equal(2, painted.Count);

            // A new size paints into a picture of the new size; a handler that would now paint otherwise asks for it.
            loader.SetSize(30, 20);
            Draw(loader);
            Assert.Equal(3, painted.Count);
            Assert.Equal(30, painted[2].Width);
            loader.RepaintPainted();
            Draw(loader);
            Assert.Equal(4, painted.Count);
            loader.OnPaint += _ => { };
            Draw(loader);
            Assert.Equal(5, painted.Count);
            // The same picture is painted into again each time instead of a new one.
            Assert.Same(painted[2], painted[4]);
        }
        finally
        {
            loader.Dispose();
        }
    }

    // What holds other objects can change any frame: it is painted every frame, into the same picture, and shows the
    // frame it is drawn in.
    [Fact]
    public void AComponentIsPaintedEveryFrameIntoTheSamePicture()
    {
        var panel = new UIComponent();
        panel.SetSize(40, 20);
        var mark = new UIGraph { Shape = UIGraphShape.Rect, FillColor = SKColors.White };
        mark.SetSize(10, 20);
        panel.AddChild(mark);
        var painted = new List<RenderTexture>();
        panel.OnPaint += painted.Add;
        panel.EnterPaintingMode(4);
        try
        {
            Assert.Equal(SKColors.White, Draw(panel));
            mark.SetPosition(20, 0);
            Assert.Equal(SKColors.Black, Draw(panel));
            mark.SetPosition(0, 0);
            Assert.Equal(SKColors.White, Draw(panel));
            Assert.Equal(3, painted.Count);
            Assert.Same(painted[0], painted[2]);
        }
        finally
        {
            panel.Dispose();
        }
    }

    private static SKImage Plain(SKColor color)
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(color);
        return SKImage.FromBitmap(bitmap);
    }

    // The object drawn 1:1 on black; the colour at its left edge's middle.
    private static SKColor Draw(UIObject obj)
    {
        using var bitmap = new SKBitmap(40, 20);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            obj.Draw(canvas);
        }
        return bitmap.GetPixel(5, 10);
    }
}
