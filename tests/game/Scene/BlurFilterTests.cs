/*
 * Checks the Gaussian blur paint filter by drawing an object into a small bitmap and reading two
 * pixels: one just inside the white half's edge, one far from it. The first test covers the
 * working size, the spreads and what disposal does to the filter. The second counts paint events
 * to show that an unchanged picture is not blurred again. Each test makes its engine before any UI
 * object and keeps it until the end.
 */
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Scene.GameFilter;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class BlurFilterTests
{
    [Fact]
    public void ABlurWorksAtAnEighthWithGrowingSpreadsAndNoneLeavesThePictureAlone()
    {
        using EngineRuntime engine = SceneEngine.make();
        // A 100 x 50 panel whose left half is white, drawn 1:1.
        var filter = new GaussianBlurFilter { blurSize = 0f };
        var panel = new UIComponent();
        panel.SetSize(100f, 50f);
        var white = new UIGraph { Shape = UIGraphShape.Rect, FillColor = SKColors.White };
        white.SetSize(50f, 50f);
        panel.AddChild(white);
        panel.PaintFilter = filter;
        Assert.True(panel.PaintingMode);

        (SKColor sharpEdge, _) = paintAt(panel);
        Assert.Equal(SKColors.White, sharpEdge);

        filter.blurSize = 1f;
        (SKColor edge, SKColor far) = paintAt(panel);
        // An eighth of 100 x 50 is 12.5 x 6.25, cut down to whole pixels.
        Assert.Equal(new SKSizeI(12, 6), filter.lastBlurSize);
        Assert.Equal(new[] { 1f, 2f, 3f, 4f }, filter.lastSpreads);
        // The edge pixel lies two pixels inside the white half, so black from the right must
        // darken it without swallowing it. The far pixel stays brighter.
        Assert.InRange(edge.Red, 60, 230);
        Assert.True(far.Red > edge.Red);

        panel.Dispose();
        Assert.False(panel.PaintingMode);
        // Disposing the panel must also detach the filter, or it would keep pointing at a dead
        // object.
        Assert.Null(filter.Target);
    }

    // A still picture under the filter is blurred once and kept; a new spread blurs it again.
    [Fact]
    public void AStillPictureIsBlurredOnceAndAgainForANewSpread()
    {
        using EngineRuntime engine = SceneEngine.make();
        using var bitmap = new SKBitmap(100, 50);
        bitmap.Erase(SKColors.Black);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawRect(SKRect.Create(0, 0, 50, 50), new SKPaint { Color = SKColors.White });
        using SKImage image = SKImage.FromBitmap(bitmap);
        var icon = new UILoader { Fill = UILoaderFill.Stretch };
        icon.SetSize(100f, 50f);
        icon.SetPicture(new BitmapPicture(image));
        var filter = new GaussianBlurFilter { blurSize = 0f };
        icon.PaintFilter = filter;
        int blurs = 0;
        icon.OnPaint += _ => blurs++;

        Assert.Equal(SKColors.White, paintAt(icon).edge);
        Assert.Equal(SKColors.White, paintAt(icon).edge);
        // Two draws but one paint event: the second draw reused the kept result.
        Assert.Equal(1, blurs);
        filter.blurSize = 1f;
        Assert.InRange(paintAt(icon).edge.Red, 60, 230);
        Assert.Equal(2, blurs);
        icon.Dispose();
    }

    private static (SKColor edge, SKColor far) paintAt(UIObject obj)
    {
        using var bitmap = new SKBitmap(100, 50);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Whatever the object leaves unpainted reads as black, which gives the white half its
            // dark neighbour.
            canvas.Clear(SKColors.Black);
            obj.Draw(canvas);
        }
        return (bitmap.GetPixel(48, 25), bitmap.GetPixel(5, 25));
    }
}
