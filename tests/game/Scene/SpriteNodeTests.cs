using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class SpriteNodeTests
{
    [Fact]
    public void AFrameSetsTheSizeFromTheImageAndAMissingOneClearsIt()
    {
        using EngineRuntime engine = SceneEngine.make();
        // The bitmap is gone once this block ends, so the registered sprite has to live from its
        // SKImage alone.
        using (var bitmap = new SKBitmap(128, 64))
            engine.Images.Add(
                "ui://IconUI/icon",
                new Sprite("ui://IconUI/icon", SKImage.FromBitmap(bitmap))
            );
        engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 1);

        CCSprite sprite = CCSprite.sprite("ui://IconUI/icon")!;

        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        // 128 px / 100 = 1.28 units and 64 px / 100 = 0.64; five decimals leave room for float
        // rounding.
        Assert.Equal(1.28f, sprite.originSize.X, 5);
        Assert.Equal(0.64f, sprite.originSize.Y, 5);
        Assert.Equal(sprite.originSize, sprite.size);
        // Placed again as it stands, the node keeps the sprite it shows; moved to another anchor it takes a new one.
        Sprite shown = sprite.spriteRenderer!.Sprite!;
        sprite.updateTexture();
        Assert.Same(shown, sprite.spriteRenderer.Sprite);
        // The pivot belongs to the Sprite object, so a new anchor needs another instance. The one
        // shown before must keep its centre pivot, because changing it in place would move
        // whatever else draws it.
        sprite.anchorPoint = Vector2.Zero;
        Assert.NotSame(shown, sprite.spriteRenderer.Sprite);
        Assert.Equal(Vector2.Zero, sprite.spriteRenderer.Sprite!.Pivot);
        Assert.Equal(new Vector2(0.5f, 0.5f), shown.Pivot);
        // No image is registered under this name: the size falls to zero and the renderer lets go
        // of its sprite, so the old picture does not linger.
        sprite.frameName = "ui://IconUI/none";
        Assert.Equal(Vector2.Zero, sprite.size);
        Assert.Null(sprite.spriteRenderer!.Sprite);
    }

    [Fact]
    public void APixelIsReadInsideTheImageEdgesIncludedAndAPooledSpriteForgetsItsFrame()
    {
        using EngineRuntime engine = SceneEngine.make();
        using (var bitmap = new SKBitmap(4, 2))
        {
            // Blue everywhere with one red corner lets a read at (0, 0) be told from a read
            // elsewhere.
            bitmap.Erase(SKColors.Blue);
            bitmap.SetPixel(0, 0, SKColors.Red);
            engine.Images.Add(
                "ui://IconUI/dots",
                new Sprite("ui://IconUI/dots", SKImage.FromBitmap(bitmap))
            );
        }
        engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 1);
        CCSprite sprite = CCSprite.sprite("ui://IconUI/dots")!;

        Assert.Equal(new Color(1f, 0f, 0f, 1f), sprite.getPixel(0, 0));
        // The last pixel of a 4 x 2 image is (3, 1), yet (4, 2) still counts as inside and reads
        // blue. One step further, x = 5 or y = -1, gives transparent black instead of an
        // exception.
        Assert.Equal(new Color(0f, 0f, 1f, 1f), sprite.getPixel(4, 2));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), sprite.getPixel(5, 0));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), sprite.getPixel(0, -1));
        Assert.Equal(SKRect.Create(0f, 0f, 4f, 2f), sprite.textureRect);

        // Removal has to clear the frame name and the texture, or the next user of the node would
        // start with this picture.
        sprite.remove();
        Assert.Null(sprite.frameName);
        Assert.Null(sprite.texture);
    }

    [Fact]
    public void ALabelDrawsFiveTimesItsSizeShrunkBackAndLooksAFontUpOnce()
    {
        using EngineRuntime engine = SceneEngine.sized(200, 200);
        engine.Pool.AddBin(CCNode.node<CCLabelTTF>("Label").go, 1);
        // The counter is static and may already have been raised by other tests, so only the
        // difference counts.
        int before = CCLabelTTF.fontLookups;
        CCLabelTTF label = CCLabelTTF.label("WWWW", "a font nobody has", 12)!;
        // Setting the name and size the label already has must not search for the font again, even
        // though that font does not exist and the search found no match.
        label.fontName = "a font nobody has";
        label.fontSize = 12;
        // The setter takes 12 and the getter answers with the enlarged size, 12 * 5 = 60.
        Assert.Equal(60, label.fontSize);
        Assert.Equal(1, CCLabelTTF.fontLookups - before);
        label.color = new Color(1f, 1f, 0f, 1f);

        using var bitmap = new SKBitmap(200, 200);
        using (var canvas = new SKCanvas(bitmap))
            engine.Draw(canvas, 200, 200);
        // Centred on the screen's centre, about 12 px tall.
        int lit = 0;
        // Counts yellow pixels in an 80 x 40 window around the centre (100, 100). High red with
        // low blue tells the tinted text from white. The lower bound shows that something was
        // drawn, the upper one that it does not fill much of the 3200 pixels.
        for (int y = 80; y < 120; y++)
        for (int x = 60; x < 140; x++)
            if (bitmap.GetPixel(x, y).Red > 128 && bitmap.GetPixel(x, y).Blue < 100)
                lit++;
        Assert.InRange(lit, 20, 1200);
        // This point lies 30 px above the centre, out of reach of 12 px text but not of text left
        // at a much larger size.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(100, 70));
    }

    // Under a parent faded to half, a tint must not bring a picture or a text back to full opacity.
    [Fact]
    public void ATintKeepsTheOpacityCascadedFromTheParent()
    {
        using EngineRuntime engine = SceneEngine.make();
        engine.Images.Add(
            "ui://IconUI/dot",
            SceneEngine.solid("ui://IconUI/dot", SKColors.White, 4, 4)
        );
        engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 1);
        engine.Pool.AddBin(CCNode.node<CCLabelTTF>("Label").go, 1);
        CCNode parent = CCNode.node<CCNode>("parent");
        // The parent's alpha reaches its children through this switch.
        parent.cascadeOpacityEnabled = true;
        CCSprite sprite = CCSprite.sprite("ui://IconUI/dot")!;
        CCLabelTTF label = CCLabelTTF.label("x", null, 12)!;
        parent.addChild(sprite);
        parent.addChild(label);
        parent.alpha = 0.5f;

        Color red = new(1f, 0f, 0f, 1f);
        sprite.color = red;
        label.color = red;
        // The tint's alpha of 1 is multiplied by the parent's 0.5, so the renderer gets 0.5 while
        // red stays 1.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), sprite.spriteRenderer!.Color);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), label.mesh!.Color);
        Assert.Equal(0.5f, sprite.displayColor.A);
        // The node's own alpha stays 1; the fade shows up in displayColor, so it can be undone by
        // changing the parent alone.
        Assert.Equal(1f, sprite.alpha);

        // Faded back in, the tint stays.
        parent.alpha = 1f;
        Assert.Equal(red, sprite.spriteRenderer.Color);
    }

    [Fact]
    public void ATiledItemFollowsTheNodeSizeWhileAPlainOneKeepsItsOwn()
    {
        using EngineRuntime engine = SceneEngine.make();
        using (var bitmap = new SKBitmap(50, 50))
        {
            // Both sprites share one image and differ in the Tiled flag, so a difference in the
            // result comes from that flag.
            SKImage image = SKImage.FromBitmap(bitmap);
            engine.Images.Add(
                "ui://IconUI/tile",
                new Sprite("ui://IconUI/tile", image) { Tiled = true }
            );
            engine.Images.Add("ui://IconUI/plain", new Sprite("ui://IconUI/plain", image));
        }
        // Two sprites are alive at the same time, hence a bin of two.
        engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 2);
        CCSprite tiled = CCSprite.sprite("ui://IconUI/tile")!;
        CCSprite plain = CCSprite.sprite("ui://IconUI/plain")!;
        Assert.Equal(SpriteDrawMode.Tiled, tiled.spriteRenderer!.DrawMode);
        Assert.Equal(SpriteDrawMode.Simple, plain.spriteRenderer!.DrawMode);

        tiled.size = new Vector2(2f, 1f);
        plain.size = new Vector2(2f, 1f);
        // The tiled renderer takes the node's 2 x 1 units, while the plain one stays at the
        // image's 50 px / 100 = 0.5 units.
        Assert.Equal(new Vector2(2f, 1f), tiled.spriteRenderer.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), plain.spriteRenderer.Size);
    }
}
