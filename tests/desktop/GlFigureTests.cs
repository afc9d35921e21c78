using System;
using System.Numerics;
using System.Text;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Desktop.Tests;

/// <summary>Figures drawn on the window's OpenGL from the shared pages, against their parts drawn from their own pictures.</summary>
[Xunit.Collection("Desktop window")]
public sealed class GlFigureTests
{
    // Three parts: a solid block whose edge texels are fully coloured, a see-through blade cut from the middle of a
    // larger picture (its neighbours there are bright), and a bright flare that lands beside them in the page.
    private const string Rig = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": -120, "y": 40, "rotation": 23, "scaleX": 0.9, "scaleY": 1.3 },
            { "name": "blade", "parent": "root", "x": 90, "y": -30, "rotation": -71, "scaleX": 0.45, "scaleY": 0.5 },
            { "name": "flare", "parent": "root", "x": 10, "y": 150, "rotation": 8 }
          ],
          "slots": [
            { "name": "flare", "bone": "flare", "attachment": "flare" },
            { "name": "arm", "bone": "arm", "attachment": "arm" },
            { "name": "blade", "bone": "blade", "attachment": "blade" }
          ],
          "attachments": {
            "flare": { "flare": { "type": "region", "image": "flare", "width": 70, "height": 50 } },
            "arm": { "arm": { "type": "region", "image": "arm", "width": 61, "height": 37 } },
            "blade": { "blade": { "type": "region", "image": "blade", "width": 90, "height": 44 } }
          }
        }
        """;

    // The same figure drawn from the pages and from each part's own picture, tinted and not, at the size the battle
    // draws and much smaller, must look the same but for the GPU's rounding; and the pages really served it.
    // The game's window at the battle's size, its frames paced for timing.
    private static DesktopHost Window()
    {
        DesktopHost host = GlWindow.Open();
        return host;
    }

    [Fact]
    public void AFigureFromTheSharedPagesLooksAsFromItsOwnPictures()
    {
        using DesktopHost host = Window();
        Frame(host, _ => { });
        using SKImage arm = Solid(61, 37);
        using SKImage sheet = Sheet();
        using SKImage flare = Flare();
        var blade = new SKRectI(30, 20, 120, 64);
        (ImageStore shared, Skeleton fromPages) = Figure(arm, sheet, blade, flare, refused: false);
        (ImageStore own, Skeleton fromOwn) = Figure(arm, sheet, blade, flare, refused: true);
        foreach (float unit in new[] { 0.36f, 0.2f })
        {
            foreach (Color tint in new[] { Color.White, new Color(1f, 0.4f, 0.4f, 0.8f) })
            {
                byte[] plain = Frame(host, canvas => Draw(canvas, own, fromOwn, unit, tint));
                byte[] paged = Frame(host, canvas => Draw(canvas, shared, fromPages, unit, tint));
                int differ = 0;
                for (int i = 0; i < plain.Length; i++)
                {
                    int d = Math.Abs(plain[i] - paged[i]);
                    Assert.True(
                        d <= 1,
                        $"a channel is {d} levels off at {unit} window pixels a texel"
                    );
                    if (d > 0)
                        differ++;
                }
                Assert.True(differ < plain.Length / 500, $"{differ} channels differ at {unit}");
            }
        }
        Assert.True(SpriteAtlas.Bytes > 0);
        Assert.NotNull(shared.Get("arm")!.AtlasSpot);
        Assert.Null(own.Get("arm")!.AtlasSpot);
    }

    // What a page holds around a picture is what the GPU would read past its edges in its own texture: the texels
    // next to it in its image, and its edge texels repeated where the image ends.
    [Fact]
    public void APageHoldsEachPictureWithItsNeighboursAndItsEdgesRepeated()
    {
        using DesktopHost host = Window();
        SKCanvas canvas = host.BeginFrame();
        var gpu = (GRContext)canvas.Context!;
        using SKImage sheet = Sheet();
        // A corner of the sheet: neighbours to its right and below, none to its left and above.
        var corner = new Sprite("corner", sheet, new SKRectI(0, 0, 40, 30));
        SpriteAtlas.Gather(gpu, [corner]);
        SpriteAtlas.Spot spot = corner.AtlasSpot!;
        using SKImage page = spot.Page.Texture!.ToRasterImage();
        using SKBitmap texels = SKBitmap.FromImage(page);
        using SKBitmap source = SKBitmap.FromImage(sheet);
        int room = SpriteAtlas.Room;
        for (int y = -room; y < 30 + room; y++)
        for (int x = -room; x < 40 + room; x++)
        {
            SKColor expected = source.GetPixel(
                Math.Clamp(x, 0, sheet.Width - 1),
                Math.Clamp(y, 0, sheet.Height - 1)
            );
            SKColor held = texels.GetPixel(spot.At.X + room + x, spot.At.Y + room + y);
            Assert.Equal(expected, held);
        }
        host.EndFrame();
    }

    // The largest pictures a page takes fill a page each, so a fifth finds every page full. A page drawn from in
    // this frame is never started again under the figures drawn from it; otherwise the one drawn from least
    // recently is, its pictures are read from nowhere until they are wanted again, and they come back whole.
    [Fact]
    public void APictureWhosePageStartedAgainComesBackWhole()
    {
        using DesktopHost host = Window();
        SKCanvas canvas = host.BeginFrame();
        var gpu = (GRContext)canvas.Context!;
        var pictures = new SKImage[5];
        var sprites = new Sprite[5];
        for (int i = 0; i < 5; i++)
        {
            pictures[i] = Tinted(256, 256, new SKColor((byte)(40 * i), 200, (byte)(250 - 50 * i)));
            sprites[i] = new Sprite("big" + i, pictures[i]);
        }
        try
        {
            SpriteAtlas.BeginFrame(gpu);
            SpriteAtlas.Gather(gpu, sprites.AsSpan(0, 4));
            for (int i = 0; i < 4; i++)
                AssertHeld(gpu, sprites[i], pictures[i]);
            SpriteAtlas.Gather(gpu, [sprites[4]]);
            Assert.True(SpriteAtlas.Wants(gpu, sprites[4]));
            Assert.False(SpriteAtlas.TryFind(gpu, sprites[4], Matrix3x2.Identity, out _, out _));

            // Next frame the first four are drawn again in turn, the first longest ago.
            SpriteAtlas.BeginFrame(gpu);
            for (int i = 1; i < 4; i++)
                Assert.True(SpriteAtlas.TryFind(gpu, sprites[i], Matrix3x2.Identity, out _, out _));
            SpriteAtlas.BeginFrame(gpu);
            SpriteAtlas.Gather(gpu, [sprites[4]]);
            AssertHeld(gpu, sprites[4], pictures[4]);
            Assert.Same(sprites[4].AtlasSpot!.Page, sprites[0].AtlasSpot!.Page);
            Assert.True(SpriteAtlas.Wants(gpu, sprites[0]));
            Assert.False(SpriteAtlas.TryFind(gpu, sprites[0], Matrix3x2.Identity, out _, out _));
            // A new sprite over the same picture finds nothing either.
            Assert.True(SpriteAtlas.Wants(gpu, new Sprite("again", pictures[0])));

            SpriteAtlas.BeginFrame(gpu);
            SpriteAtlas.Gather(gpu, [sprites[0]]);
            AssertHeld(gpu, sprites[0], pictures[0]);
            AssertHeld(gpu, sprites[4], pictures[4]);
            for (int i = 2; i < 4; i++)
                AssertHeld(gpu, sprites[i], pictures[i]);
            Assert.True(SpriteAtlas.Wants(gpu, sprites[1]));
        }
        finally
        {
            host.EndFrame();
            foreach (SKImage picture in pictures)
                picture.Dispose();
        }
    }

    private static void AssertHeld(GRContext gpu, Sprite sprite, SKImage picture)
    {
        Assert.False(SpriteAtlas.Wants(gpu, sprite), sprite.Name + " is in no page");
        Assert.True(
            SpriteAtlas.TryFind(gpu, sprite, Matrix3x2.Identity, out SKImage page, out SKRect at)
        );
        using SKImage read = page.ToRasterImage();
        using SKBitmap texels = SKBitmap.FromImage(read);
        using SKBitmap source = SKBitmap.FromImage(picture);
        for (int y = 0; y < picture.Height; y += 5)
        for (int x = 0; x < picture.Width; x += 5)
            Assert.Equal(source.GetPixel(x, y), texels.GetPixel((int)at.Left + x, (int)at.Top + y));
    }

    // A gradient over the given colour, so that a picture read from the wrong place or the wrong way shows it.
    private static SKImage Tinted(int w, int h, SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h))!;
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(w, h / 3f),
                [colour, new SKColor(20, 20, 20)],
                SKShaderTileMode.Clamp
            ),
        };
        surface.Canvas.DrawRect(0, 0, w, h, paint);
        return surface.Snapshot();
    }

    private static (ImageStore, Skeleton) Figure(
        SKImage arm,
        SKImage sheet,
        SKRectI blade,
        SKImage flare,
        bool refused
    )
    {
        var store = new ImageStore();
        store.Add(new Sprite("arm", arm) { AtlasRefused = refused });
        store.Add(new Sprite("blade", sheet, blade) { AtlasRefused = refused });
        store.Add(new Sprite("flare", flare) { AtlasRefused = refused });
        SkeletonData data = SkeletonLoader.Parse("figure", Encoding.UTF8.GetBytes(Rig), 0.01f);
        return (store, new Skeleton(data));
    }

    private static void Draw(
        SKCanvas canvas,
        ImageStore images,
        Skeleton skeleton,
        float unit,
        Color tint
    )
    {
        var context = new DrawContext
        {
            SpaceToWindow =
                Matrix3x2.CreateScale(unit * 100f, -unit * 100f)
                * Matrix3x2.CreateTranslation(270f, 480f),
        };
        SkeletonRenderer.DrawSkeleton(canvas, context, images, skeleton, Matrix3x2.Identity, tint);
    }

    private static SKImage Solid(int w, int h)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h))!;
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(w, h),
                [new SKColor(200, 40, 30), new SKColor(30, 60, 200)],
                SKShaderTileMode.Clamp
            ),
        };
        surface.Canvas.DrawRect(0, 0, w, h, paint);
        return surface.Snapshot();
    }

    // Bright all over, with a see-through blade in its middle.
    private static SKImage Sheet()
    {
        using var surface = SKSurface.Create(new SKImageInfo(160, 90))!;
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(255, 230, 0));
        using var cut = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawRect(30, 20, 90, 44, cut);
        using var blade = new SKPaint
        {
            Color = new SKColor(220, 220, 240, 200),
            IsAntialias = true,
        };
        canvas.DrawOval(new SKRect(34, 26, 116, 58), blade);
        using var dot = new SKPaint { Color = new SKColor(0, 200, 90) };
        canvas.DrawRect(0, 0, 3, 3, dot);
        return surface.Snapshot();
    }

    private static SKImage Flare()
    {
        using var surface = SKSurface.Create(new SKImageInfo(70, 50))!;
        surface.Canvas.Clear(new SKColor(255, 0, 255));
        return surface.Snapshot();
    }

    private static byte[] Frame(DesktopHost host, Action<SKCanvas> draw)
    {
        SKCanvas canvas = host.BeginFrame();
        canvas.Clear(new SKColor(30, 40, 70));
        canvas.Save();
        draw(canvas);
        canvas.Restore();
        byte[] pixels = GlWindow.Pixels(canvas);
        host.EndFrame();
        return pixels;
    }
}
