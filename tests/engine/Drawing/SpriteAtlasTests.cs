using System;
using System.Collections.Generic;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.Tests.Drawing;

public sealed class SpriteAtlasTests
{
    // Boxes of every size go into a page without overlapping each other or its edges, until it is full; a page
    // that takes a group keeps nothing of having been asked.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void APageHoldsBoxesApartAndWithinIt(int seed)
    {
        var random = new Random(seed);
        var page = new SpriteAtlas.Page();
        var placed = new List<SKRectI>();
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(8, 265);
            int h = random.Next(8, 265);
            if (!page.TryPlace(w, h, out SKPointI at))
                continue;
            var box = SKRectI.Create(at.X, at.Y, w, h);
            Assert.True(
                box.Left >= 0 && box.Top >= 0 && box.Right <= 512 && box.Bottom <= 512,
                $"{box}"
            );
            foreach (SKRectI other in placed)
                Assert.False(other.IntersectsWith(box), $"{box} overlaps {other}");
            placed.Add(box);
            Assert.True(page.UsedWidth >= box.Right && page.UsedHeight >= box.Bottom);
        }
        Assert.True(placed.Count > 4);
        // Shelf for shelf, what the page holds fills most of the rows it uses.
        long area = 0;
        foreach (SKRectI box in placed)
            area += (long)box.Width * box.Height;
        Assert.True(
            area * 10 > (long)page.UsedWidth * page.UsedHeight * 6,
            $"{area} in {page.UsedWidth} x {page.UsedHeight}"
        );
    }

    [Fact]
    public void AskingWhetherAGroupFitsPlacesNothing()
    {
        var page = new SpriteAtlas.Page();
        Assert.True(page.TryPlace(300, 100, out _));
        using var image = SKImage.Create(new SKImageInfo(250, 250));
        var sprites = new List<Sprite> { new("a", image), new("b", image) };
        Assert.False(page.Takes(sprites));
        Assert.True(page.Takes(sprites.GetRange(0, 1)));
        Assert.Equal((300, 100), (page.UsedWidth, page.UsedHeight));
        int box = 250 + 2 * SpriteAtlas.Room;
        Assert.True(page.TryPlace(box, box, out SKPointI at));
        Assert.Equal(new SKPointI(0, 100), at);
    }
}
