/*
 * Builds small scenes and checks what the engine would show, either by the order of its sorted
 * renderer list or by pixels of a bitmap drawn off screen. NewEngine comes first in a scene,
 * because Put is not handed an engine and its objects still turn up in that engine's renderers.
 * Solid makes the one-colour pictures, Put places them, and Render draws a frame at a chosen
 * window size. The later tests cover camera conversions, the image store and the camera rig, which
 * moves only as updates are run.
 */
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Tweening;

namespace Zenthra.Engine.Tests.Drawing;

public sealed class DrawingTests
{
    // A 200 x 400 design canvas: the battle camera's size is 2, so 100 pixels make a unit and the origin is the centre.
    private static EngineRuntime NewEngine() =>
        new(
            new EngineOptions
            {
                Seed = 1,
                DesignWidth = 200,
                DesignHeight = 400,
            }
        );

    internal static Sprite Solid(string name, SKColor color, int w = 100, int h = 100)
    {
        // The bitmap can go at the end of the method: FromBitmap copies the pixels of a bitmap
        // that is not marked immutable. The default 100 by 100 pixels is one world unit square.
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(color);
        return new Sprite(name, SKImage.FromBitmap(bitmap));
    }

    private static SpriteRenderer Put(
        string name,
        Sprite sprite,
        Vector2 at,
        string layer = "Default",
        int order = 0
    )
    {
        var go = new GameObject(name);
        // World units with Y upwards, while the pixels read back from a shot count downwards: a
        // sprite at (0, 1) is centred on pixel (100, 100).
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private static SKBitmap Render(EngineRuntime engine, int w = 200, int h = 400)
    {
        // Handed to the caller, who disposes it. The size stands for the window, so one of another
        // shape than the design canvas gets bars.
        var bitmap = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        engine.Draw(canvas, w, h);
        return bitmap;
    }

    [Fact]
    public void ALayerKeptInFrontStaysInFrontWhenTheListIsReplaced()
    {
        using var engine = NewEngine();
        engine.SortingLayers.Set("Back", "Top", "Default");
        engine.SortingLayers.KeepInFront("Top");
        // Names run from back to front. "Top" was set before "Default" and is still moved to the
        // end.
        Assert.Equal(new[] { "Back", "Default", "Top" }, engine.SortingLayers.Names);
        // The wish to be in front outlives the list it was made for: "Top" is placed second here
        // and comes out last again.
        engine.SortingLayers.Set("Ground", "Top", "Hero", "Default");
        Assert.Equal(new[] { "Ground", "Hero", "Default", "Top" }, engine.SortingLayers.Names);
        // Drawn after a renderer of the last layer, whatever its order.
        var over = Put("over", Solid("a", SKColors.Red), Vector2.Zero, "Top", -100);
        var stage = Put("stage", Solid("b", SKColors.Blue), Vector2.Zero, "Default", 10000);
        // Drawn is read only after a sort, as the order is worked out there and no frame is drawn
        // in this test.
        engine.Renderers.Sort();
        var names = new List<string>();
        foreach (Renderer r in engine.Renderers.Drawn)
            names.Add(r.GameObject.Name);
        Assert.Equal(new[] { "stage", "over" }, names);
        _ = (over, stage);
    }

    [Fact]
    public void DrawOrderIsLayerThenOrderThenLowerYInFrontWhateverTheTree()
    {
        using var engine = NewEngine();
        engine.SortingLayers.Set("Back", "Default", "Front");
        var parent = Put("parent", Solid("a", SKColors.Red), Vector2.Zero, "Front", -5);
        // The child has the higher order and the parent a negative one, yet "Back" is drawn before
        // "Front": neither order nor parenthood outweighs the layer.
        var child = Put("child", Solid("b", SKColors.Blue), Vector2.Zero, "Back", 100);
        child.Transform.SetParent(parent.Transform);
        // Same layer and same order as "low", so height decides: 0.5 is drawn before 0.1 and the
        // lower one covers it.
        var high = Put("high", Solid("c", SKColors.Green), new Vector2(0f, 0.5f), "Default", 1);
        var low = Put("low", Solid("d", SKColors.Yellow), new Vector2(0f, 0.1f), "Default", 1);
        var ordered = Put(
            "ordered",
            Solid("e", SKColors.White),
            new Vector2(0f, -3f),
            "Default",
            0
        ); // lower: in front
        var unset = Put("unset", Solid("f", SKColors.Gray), Vector2.Zero, "0", 0); // "0" means Default
        engine.Renderers.Sort();
        var names = new List<string>();
        foreach (Renderer r in engine.Renderers.Drawn)
            names.Add(r.GameObject.Name);
        // "unset" and "ordered" share order 0 in Default and go by height, 0 before -3. Both come
        // before "high" and "low", whose order is 1, although "ordered" is the lowest of all.
        Assert.Equal(new[] { "child", "unset", "ordered", "high", "low", "parent" }, names);
        _ = (high, low, ordered, unset);
    }

    [Fact]
    public void ARendererSwitchedOffAndOnBetweenDrawsIsListedOnce()
    {
        // A pooled node goes back and comes out again within one frame: it must not be drawn twice after that.
        using var engine = NewEngine();
        SpriteRenderer r = Put("pooled", Solid("a", SKColors.Red), Vector2.Zero);
        // This first sort gets the renderer into the list, so the switching below acts on one
        // already listed.
        engine.Renderers.Sort();
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(true);
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(true);
        engine.Renderers.Sort();
        Assert.Single(engine.Renderers.Drawn);
        r.GameObject.SetActive(false);
        engine.Renderers.Sort();
        Assert.Empty(engine.Renderers.Drawn);
        r.GameObject.SetActive(true);
        engine.Renderers.Sort();
        Assert.Single(engine.Renderers.Drawn);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SeeThroughCopiesLaidEdgeToEdgeShowASeamUnlessTheirEdgesAreHard(bool hard, bool seam)
    {
        using var engine = NewEngine();
        // Half see-through, so that a pixel covered only in part by two copies differs from one
        // covered in full by a single copy.
        Sprite glass = Solid("glass", new SKColor(255, 255, 255, 128));
        // The shared edge falls 0.3 of a pixel right of the centre column's left side.
        foreach (float x in new[] { -0.497f, 0.503f })
            Put("copy" + x, glass, new Vector2(x, 0f)).HardEdges = hard;
        using SKBitmap shot = Render(engine);
        SKColor inside = shot.GetPixel(90, 200);
        // With soft edges the left copy covers 0.3 of this pixel and the right one 0.7, at half
        // opacity: 1 - 0.85 * 0.65 is about 0.45 instead of 0.5, a darker line on the black
        // ground.
        SKColor edge = shot.GetPixel(100, 200);
        Assert.Equal(inside, shot.GetPixel(110, 200));
        Assert.Equal(seam, edge != inside);
    }

    // A picture the size of a small screen, see-through but for a soft disc and a faint line near one corner and a
    // block near the other.
    private static SKImage MostlyClear()
    {
        using var bitmap = new SKBitmap(300, 300, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Color = new SKColor(200, 60, 30, 180);
            canvas.DrawCircle(70.4f, 220.6f, 37.3f, paint);
            // An alpha of 3 can hardly be seen but still counts as showing. This line starts at
            // row 180, above the disc's top near 183, and so sets the top edge of the first
            // rectangle expected below.
            paint.Color = new SKColor(20, 90, 200, 3);
            canvas.DrawRect(40f, 180f, 1f, 70f, paint);
            paint.Color = new SKColor(240, 200, 40, 200);
            canvas.DrawRect(160f, 190f, 30f, 50f, paint);
        }
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Scale, position, rotation and window size. Negative scales mirror the picture, the 137 by
    /// 274 window shrinks the whole canvas, and the last row squeezes 300 pixels into 9 by 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0f, 0f, 200, 400)]
    [InlineData(0.37f, 0.37f, 0.123f, -0.457f, 0f, 200, 400)]
    [InlineData(2.3f, 1.7f, 0.71f, 0.29f, 0f, 200, 400)]
    [InlineData(-1f, 1f, 0.05f, 0f, 0f, 200, 400)]
    [InlineData(1f, -1.4f, 0f, 0.33f, 0f, 137, 274)]
    [InlineData(1f, 1f, 0.2f, 0.1f, 17f, 200, 400)]
    [InlineData(0.03f, 0.05f, 0.01f, 0f, 0f, 200, 400)]
    public void AMostlySeeThroughSpriteDrawsPixelForPixelAsItsWholePictureWould(
        float sx,
        float sy,
        float x,
        float y,
        float degrees,
        int width,
        int height
    )
    {
        // Drawn only where it shows, or over its whole rectangle, or not at all; tinted, over a ground.
        SKBitmap Shot(bool? whole)
        {
            // A new engine for each shot, so that nothing of the previous scene is drawn into the
            // next.
            using var engine = NewEngine();
            Put(
                "under",
                Solid("under", new SKColor(90, 140, 60), 200, 400),
                Vector2.Zero,
                order: 0
            );
            if (whole is bool drawnWhole)
            {
                // The same picture both times; only the flag decides whether the visible parts or
                // the full rectangle are drawn.
                var sprite = new Sprite("clear", MostlyClear()) { DrawnWhole = drawnWhole };
                SpriteRenderer r = Put("over", sprite, new Vector2(x, y), order: 1);
                r.Transform.LocalScale = new Vector2(sx, sy);
                r.Transform.LocalRotation = degrees;
                r.Color = new Color(0.8f, 1f, 0.6f, 0.9f);
                // The disc spans 70.4 ± 37.3 across, rounded outwards to 33 and 108, and ends at
                // 257.9, so 258. A sprite drawn whole reports no visible parts.
                Assert.Equal(!drawnWhole, sprite.TryGetVisible(out SKRectI[] shown));
                if (!drawnWhole)
                    Assert.Equal(
                        [new SKRectI(33, 180, 108, 258), new SKRectI(160, 190, 190, 240)],
                        shown
                    );
            }
            return Render(engine, width, height);
        }
        using SKBitmap trimmed = Shot(whole: false);
        using SKBitmap reference = Shot(whole: true);
        using SKBitmap ground = Shot(whole: null);
        // Compared byte for byte, so a blend that is off by one at the edge of a trimmed part
        // fails.
        Assert.Equal(reference.GetPixelSpan().ToArray(), trimmed.GetPixelSpan().ToArray());
        // Two empty shots would be equal as well; differing from the bare ground proves that the
        // sprite was drawn.
        Assert.NotEqual(ground.GetPixelSpan().ToArray(), trimmed.GetPixelSpan().ToArray());
    }

    [Fact]
    public void ASpriteMadeAgainOverTheSamePictureReusesWhatShowsInsteadOfFindingItAgain()
    {
        using SKImage image = MostlyClear();
        var first = new Sprite("clear", image);
        // Pivot and pixels per unit change where a picture lands, not which of its pixels show, so
        // the earlier result still holds.
        var again = new Sprite("clear", image, pivot: new Vector2(0f, 1f)) { PixelsPerUnit = 1f };
        var lower = new Sprite("clear", image, new SKRectI(0, 150, 300, 300));
        Assert.True(first.TryGetVisible(out SKRectI[] shown));
        Assert.True(again.TryGetVisible(out SKRectI[] shownAgain));
        // The very same array, not an equal one. Writing into it through one sprite would change
        // the other.
        Assert.Same(shown, shownAgain);
        // Another rectangle of the same image is a picture of its own.
        Assert.True(lower.TryGetVisible(out SKRectI[] shownLower));
        // Counted from the sprite's own rectangle, which starts at row 150 of the image: 180 - 150
        // = 30 and 258 - 150 = 108.
        Assert.Equal([new SKRectI(33, 30, 108, 108), new SKRectI(160, 40, 190, 90)], shownLower);
    }

    [Fact]
    public void TheCanvasShowsTheFrontSpriteTintAndAlpha()
    {
        using var engine = NewEngine();
        Put("back", Solid("a", SKColors.Red), Vector2.Zero, order: 0);
        // White, so that the tint multiplies to exactly itself.
        SpriteRenderer front = Put("front", Solid("b", SKColors.White), Vector2.Zero, order: 1);
        front.Color = new Color(0f, 0f, 1f, 1f);
        using (SKBitmap shot = Render(engine))
            Assert.Equal(new SKColor(0, 0, 255), shot.GetPixel(100, 200));
        front.Color = new Color(1f, 1f, 1f, 0f);
        using (SKBitmap shot = Render(engine))
            Assert.Equal(SKColors.Red, shot.GetPixel(100, 200));
        // The tint goes back to opaque white as well, so only the switch can be what uncovers the
        // red sprite.
        front.Visible = false;
        front.Color = Color.White;
        using (SKBitmap shot = Render(engine))
            Assert.Equal(SKColors.Red, shot.GetPixel(100, 200));
    }

    [Fact]
    public void TheDesignCanvasIsLetterboxedAndInputIsConvertedBack()
    {
        using var engine = NewEngine();
        Put("full", Solid("a", SKColors.White, 200, 400), Vector2.Zero);
        using SKBitmap shot = Render(engine, 400, 400); // twice as wide as needed: bars left and right
        // The canvas fits at scale 1 and leaves 100 pixels on either side, so x = 50 lies in the
        // left bar.
        Assert.Equal(SKColors.Black, shot.GetPixel(50, 200));
        Assert.Equal(SKColors.White, shot.GetPixel(200, 200));
        // 200 less the bar of 100 is 100. The window's size reaches the engine only through Draw,
        // so the shot has to come before this conversion.
        Assert.Equal(
            new Vector2(100f, 200f),
            engine.Screen.WindowToDesign(new Vector2(200f, 200f))
        );
    }

    [Fact]
    public void SlicedSpritesStretchTheMiddleAndTiledOnesRepeat()
    {
        using var engine = NewEngine();
        using var bitmap = new SKBitmap(30, 30);
        bitmap.Erase(SKColors.Red);
        // A blue middle of 10 by 10 pixels inside a red ring 10 wide tells border from centre.
        for (int x = 10; x < 20; x++)
        {
            for (int y = 10; y < 20; y++)
                bitmap.SetPixel(x, y, SKColors.Blue);
        }
        // The four numbers of the borders are the widths of the left, top, right and bottom edges,
        // not the corners of a rectangle.
        var sprite = new Sprite(
            "frame",
            SKImage.FromBitmap(bitmap),
            borders: new SKRectI(10, 10, 10, 10)
        );
        SpriteRenderer r = Put("panel", sprite, Vector2.Zero);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(1.5f, 1.5f); // 150 px: borders stay 10 px
        using (SKBitmap shot = Render(engine))
        {
            Assert.Equal(SKColors.Red, shot.GetPixel(30, 130));
            // The panel starts at (25, 125), so this point is 20 pixels in and past the 10-pixel
            // border. A plain fivefold stretch would make the border 50 wide and this pixel red.
            Assert.Equal(SKColors.Blue, shot.GetPixel(45, 145));
            Assert.Equal(SKColors.Blue, shot.GetPixel(160, 260));
        }
        r.DrawMode = SpriteDrawMode.Tiled;
        // 90 by 30 pixels from (55, 185), so the tiles start at x = 55, 85 and 115.
        r.Size = new Vector2(0.9f, 0.3f); // three tiles across, from the top-left corner
        using (SKBitmap shot = Render(engine))
        {
            Assert.Equal(SKColors.Blue, shot.GetPixel(70, 200)); // middle of the first tile
            Assert.Equal(SKColors.Blue, shot.GetPixel(130, 200)); // middle of the third
            // The first column of the second tile, in its red left border: the whole picture
            // repeats, border included.
            Assert.Equal(SKColors.Red, shot.GetPixel(85, 190));
        }
    }

    [Fact]
    public void ASpriteMaskCutsOnlyRenderersInItsRange()
    {
        using var engine = NewEngine();
        engine.SortingLayers.Set("Default", "Ground");
        var maskObject = new GameObject("mask");
        SpriteMask mask = maskObject.AddComponent<SpriteMask>();
        // Covers x from 75 to 125 and y from 175 to 225, the middle quarter of the 100-pixel
        // sprite it cuts.
        mask.Sprite = Solid("m", SKColors.White, 50, 50);
        mask.SetRange("Ground", 999, 1002);
        SpriteRenderer inside = Put(
            "inside",
            Solid("a", SKColors.Red),
            Vector2.Zero,
            "Ground",
            1000
        );
        inside.MaskInteraction = MaskInteraction.VisibleInsideMask;
        SpriteRenderer outOfRange = Put(
            "out",
            Solid("b", SKColors.Blue),
            new Vector2(0f, 1f),
            "Ground",
            1003
        );
        // Set the same as on the first sprite, so the order of 1003, beyond the range, is the only
        // reason it is not cut.
        outOfRange.MaskInteraction = MaskInteraction.VisibleInsideMask;
        using (SKBitmap shot = Render(engine))
        {
            Assert.Equal(SKColors.Red, shot.GetPixel(100, 200));
            Assert.Equal(SKColors.Black, shot.GetPixel(140, 200)); // outside the 50 px mask
            Assert.Equal(SKColors.Blue, shot.GetPixel(140, 100)); // not in the mask's range: whole
        }
        // The same mask now keeps the other part, so the two colours swap places.
        inside.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        using (SKBitmap shot = Render(engine))
        {
            Assert.Equal(SKColors.Black, shot.GetPixel(100, 200));
            Assert.Equal(SKColors.Red, shot.GetPixel(140, 200));
        }
    }

    [Fact]
    public void CamerasConvertBetweenWorldUiAndScreen()
    {
        using var engine = NewEngine();
        OrthographicCamera battle = engine.BattleCamera;
        battle.Position = new Vector2(10f, 0f);
        // One unit right of and one above the camera is 100 pixels each way from the centre (100,
        // 200). Y turns over, since screen rows count downwards.
        Assert.Equal(new Vector2(200f, 100f), battle.WorldToScreen(new Vector2(11f, 1f)));
        Assert.Equal(new Vector2(11f, 1f), battle.ScreenToWorld(new Vector2(200f, 100f)));
        OrthographicCamera ui = engine.UiCamera;
        Assert.Equal(new Vector2(0f, 0f), ui.WorldToScreen(Vector2.Zero)); // UI world origin: the top-left corner
        // UI world Y also points up, so -1.2 is 120 pixels down from the top. A distance is used
        // because 1.2 has no exact float value.
        Assert.True(
            Vector2.Distance(new Vector2(50f, 120f), ui.WorldToScreen(new Vector2(0.5f, -1.2f)))
                < 1e-3f
        );
    }

    [Fact]
    public void TheOneImageStoreServesUiNamesChineseIncludedAndReportsMissingOnce()
    {
        string folder = Path.Combine(
            Path.GetTempPath(),
            "zenthra-img-" + System.Guid.NewGuid().ToString("N")
        );
        Directory.CreateDirectory(folder);
        using (var bitmap = new SKBitmap(4, 4))
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(folder, "金币.png"), data.ToArray());
        // The name of a picture on a file that is none, so it is found by name and fails only at
        // decoding.
        File.WriteAllText(Path.Combine(folder, "坏.png"), "not a picture");
        var lines = new List<string>();
        EngineLog.Sink = (_, l) => lines.Add(l);
        try
        {
            using var engine = NewEngine();
            // Both files are counted, so being listed does not mean that a picture can be read.
            Assert.Equal(2, engine.Images.AddFolder("图标", folder));
            Sprite? coin = engine.Images.Get("ui://图标/金币");
            Assert.NotNull(coin);
            // A second request gives the same sprite back instead of decoding the file again.
            Assert.Same(coin, engine.Images.Get("ui://图标/金币"));
            Assert.Null(engine.Images.Get("ui://图标/坏"));
            Assert.Null(engine.Images.Get("ui://图标/坏"));
            Assert.False(engine.Images.TryGet("ui://图标/别的", out _)); // asking is not a fault
            Assert.True(engine.Images.TryGet("ui://图标/金币", out Sprite? same));
            Assert.Same(coin, same);
            Assert.Null(engine.Images.Get("ui://图标/无"));
            Assert.Null(engine.Images.Get("ui://图标/无"));
            // A source for names no folder has. It answers null for names that are not its own.
            engine.Images.AddResolver(name =>
                name == "ui://Late/x" ? Solid(name, SKColors.Red, 2, 2) : null
            );
            Assert.NotNull(engine.Images.Get("ui://Late/x"));
            // Four failed Get calls on two names leave two lines, and the TryGet that found
            // nothing adds none.
            Assert.Equal(2, lines.Count);
            Assert.Contains("ui://图标/坏", lines[0]);
            Assert.Contains("not a valid image", lines[0]);
            Assert.Contains("ui://图标/无", lines[1]);
        }
        finally
        {
            EngineLog.Sink = (_, _) => { };
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheCameraRigKeepsTheGroundAThirdUpStaysConfinedAndSaysWhenItMoved()
    {
        using var engine = NewEngine();
        var hero = new GameObject("hero");
        var rigObject = new GameObject("rig");
        CameraRig rig = rigObject.AddComponent<CameraRig>();
        rig.Target = hero.Transform;
        // The size is half the height of the view: 3 shows 6 units upwards and, on this canvas, 3
        // across.
        rig.LensA = new CameraLens(3f, Vector2.Zero);
        rig.GroundY = 0f;
        // Limits the edges of the view, not its centre: half the width of 3 is kept clear, so the
        // centre reaches 5 - 1.5 = 3.5 at most.
        rig.ConfineX = (-5f, 5f);
        int moves = 0;
        // Subscribed before the first update, because that update already moves the camera and is
        // counted.
        rig.Moved += _ => moves++;
        engine.RunUpdate();
        Assert.Equal(1, moves);
        Assert.Equal(1f, engine.BattleCamera.Position.Y, 4); // bottom at -2, ground 2 of 6 units up
        engine.RunUpdate();
        Assert.Equal(1, moves); // nothing moved
        hero.Transform.LocalPosition = new Vector2(100f, 0f);
        engine.RunUpdate();
        Assert.Equal(2, moves);
        Assert.Equal(3.5f, engine.BattleCamera.Position.X, 4); // view is 3 wide: its right edge stops at 5
        rig.ResizeTo(6f, 0.5f).SetEase(Ease.Linear);
        engine.Clock.TimeScale = 0f; // the resize runs on unscaled time
        // 30 updates of a sixtieth of a second make up the half second that the resize takes.
        for (int i = 0; i < 30; i++)
            engine.RunUpdate();
        Assert.Equal(6f, engine.BattleCamera.OrthographicSize, 3);
        rig.LensB = new CameraLens(2f, new Vector2(0f, 1f));
        rig.Blend = 0.5f;
        engine.RunUpdate();
        // Halfway between 6 and 2. The resize has therefore stayed in the first lens: its old size
        // of 3 would give 2.5. Time is still stopped, so the rig follows its lenses without it.
        Assert.Equal(4f, engine.BattleCamera.OrthographicSize, 3);
    }
}
