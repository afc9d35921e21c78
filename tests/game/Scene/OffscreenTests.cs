/*
 * Draws two overlapping squares through an offscreen camera and reads pixels back to check which
 * layer it shows and when it renders. An engine has to be made current first, because square
 * creates its objects without being handed one. The texture goes through RenderTextureConvert to a
 * bitmap, once after creation and again after a frame with an effect attached.
 */
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Foundation.Objects;
using Zenthra.Foundation.Render;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class OffscreenTests
{
    private static GameObject square(string name, int layer, SKColor color, Vector2 at)
    {
        using var bitmap = new SKBitmap(100, 100);
        bitmap.Erase(color);
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = at;
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite(name, SKImage.FromBitmap(bitmap));
        return go;
    }

    [Fact]
    public void AnOffscreenCameraDrawsOnlyItsLayerAndAnEffectReworksEachPicture()
    {
        using EngineRuntime engine = SceneEngine.make();
        square("ui", 5, SKColors.Orange, new Vector2(0f, 0f));
        square("world", 0, SKColors.Teal, new Vector2(0f, 0f));
        var maker = new RenderTextureObject();
        RenderTexture rt = maker.creatRenderTexBy2D(
            renderTextSize: new Vector2(64f, 64f),
            orthographicSize: 1f
        );
        Assert.Equal(64, rt.Width);
        // No frame has run yet, so this one render came from the creating call itself.
        Assert.Equal(1, maker.cam!.RenderCount);

        Sprite picture = RenderTextureConvert.toSprite(rt);
        using (SKBitmap bitmap = SKBitmap.FromImage(picture.Image))
        {
            // The 1-unit square fills the middle half of the 2-unit view; the teal one is on another layer.
            Assert.Equal(SKColors.Orange, bitmap.GetPixel(32, 32));
            // At 32 px a unit the square covers 16..48, so (4, 4) lies outside it and must stay
            // transparent.
            Assert.Equal(0, bitmap.GetPixel(4, 4).Alpha);
        }
        Assert.Equal(Vector2.Zero, picture.Pivot);

        // An effect with no known look passes the picture on unchanged, every frame the camera runs.
        maker.cam.GameObject.AddComponent<PostEffectBase>();
        engine.RunUpdate();
        Assert.Equal(2, maker.cam.RenderCount);
        using SKBitmap again = SKBitmap.FromImage(RenderTextureConvert.toTexture2D(rt));
        Assert.Equal(SKColors.Orange, again.GetPixel(32, 32));
        // Called without a size, the maker falls back to a texture 1024 wide.
        Assert.Equal(1024, new RenderTextureObject().creatRenderTexBy2D().Width);
    }
}
