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
        using (var bitmap = new SKBitmap(128, 64))
            engine.Images.Add(
                "ui://IconUI/icon",
                new Sprite("ui://IconUI/icon", SKImage.FromBitmap(bitmap))
            );
        engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 1);

        CCSprite sprite = CCSprite.sprite("ui://IconUI/icon")!;

        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        Assert.Equal(1.28f, sprite.originSize.X, 5);
        Assert.Equal(0.64f, sprite.originSize.Y, 5);
        Assert.Equal(sprite.originSize, sprite.size);
        sprite.frameName = "ui://IconUI/none";
        Assert.Equal(Vector2.Zero, sprite.size);
        Assert.Null(sprite.spriteRenderer!.Sprite);
    }
}
