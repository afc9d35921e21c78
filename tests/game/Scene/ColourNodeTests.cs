/*
 * Builds a coloured box under a root node, ticks the tree so that the box fills its mesh, then
 * draws to a bitmap and reads single pixels.
 */
using System.Drawing;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Scene.Nodes;
using Color = Zenthra.Engine.Color;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class ColourNodeTests
{
    [Fact]
    public void ABoxIsTwoTrianglesAndShowsOnceItsTreeIsWalked()
    {
        using EngineRuntime engine = SceneEngine.sized(200, 200);
        // The bin has to exist before nodeColor is called, since the box comes out of the pool.
        engine.Pool.AddBin(CCNode.node<CCNodeColor>("NodeColor").go, 1);
        CCNode root = CCNode.node<CCNode>("root");
        CCNodeColor box = CCNodeColor.nodeColor(
            new Color(1f, 0f, 0f, 1f),
            new RectangleF(0f, 0f, 0.5f, 0.25f)
        )!;
        root.addChild(box);
        Assert.Null(box.triangles);

        CCNode.tickList(root, 0f);

        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, box.triangles);
        using var bitmap = new SKBitmap(200, 200);
        using (var canvas = new SKCanvas(bitmap))
            engine.Draw(canvas, 200, 200);
        // The origin is the centre; the box spans 50 x 25 px up and to the right of it.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(120, 90));
        // Pixel y grows downwards, so the box covers x 100 to 150 and y 75 to 100; these two
        // points lie left of it and below it.
        Assert.NotEqual(SKColors.Red, bitmap.GetPixel(80, 90));
        Assert.NotEqual(SKColors.Red, bitmap.GetPixel(120, 110));
    }
}
