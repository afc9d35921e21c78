/*
 * Checks how shader objects borrow materials from the shared pool and how the renderer setters
 * change opacity and visibility. Each test runs in a new engine, and pool sizes are compared with
 * a count taken at the start because the pool's starting size is not fixed here.
 */
using System.Numerics;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Skeletons;
using Zenthra.Foundation.Render;

namespace Zenthra.Game.Tests.Foundation.Render;

[Collection(EngineCollection.Name)]
public class RenderTests
{
    [Fact]
    public void ShaderObjectsBorrowPooledMaterials()
    {
        using EngineRuntime engine = SingletonTests.NewEngine();
        ObjectMaterialManager pool = ObjectMaterialManager.Instance!;
        int before = pool.pooled;
        ShaderObject shader = new("Sprites/Default");
        shader.set(ShaderName.Blur);
        Material first = shader.material!;
        shader.set(ShaderName.Glow);
        // An empty name is stored but borrows nothing: the Glow material stays, and only the two
        // borrowed for Blur and Glow are gone from the pool.
        shader.set("");
        Assert.Equal("", shader.shaderName);
        Assert.Equal(ShaderName.Glow, shader.material!.shader.name);
        Assert.Equal(before - 2, pool.pooled);
        shader.stop();
        Assert.Equal(before - 1, pool.pooled);
        Assert.NotSame(first, shader.material);
        shader.set("Custom/Unknown");
        // A shader name that is not known leaves the current material in place.
        Assert.Equal(ShaderName.Glow, shader.material!.shader.name);

        shader.setParameter([
            new ShaderParameters("float2", "_Offset", new Vector2(1, 2)),
            new ShaderParameters("bogus", "x", 1),
        ]);
        // A float2 is stored as four components with the rest 0. The entry of unknown type is
        // skipped without an exception and leaves no property behind.
        Assert.Equal(new Vector4(1, 2, 0, 0), shader.material!.Get<Vector4>("_Offset"));
        Assert.False(shader.material.properties.ContainsKey("x"));
    }

    [Fact]
    public void OpacityReachesSpritesAndTextButNotMeshesOrSkeletons()
    {
        using EngineRuntime engine = SingletonTests.NewEngine();
        SpriteRenderer sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        RendererSetter.setOpacity(sprite, 0.5f);
        // Only the alpha is replaced; red, green and blue keep their values.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), sprite.Color);
        TextMeshRenderer text = new GameObject("t").AddComponent<TextMeshRenderer>();
        RendererSetter.setOpacity(text, 0.25f);
        Assert.Equal(0.25f, text.Color.A);
        Renderer[] untouched =
        [
            new GameObject("m").AddComponent<MeshRenderer>(),
            new GameObject("k").AddComponent<SkeletonRenderer>(),
        ];
        foreach (Renderer renderer in untouched)
        {
            // The alpha is read first, so the check holds whatever colour these renderers start
            // with.
            float before = renderer.Color.A;
            RendererSetter.setOpacity(renderer, 0.5f);
            Assert.Equal(before, renderer.Color.A);
        }
        RendererSetter.setVisible(sprite, false);
        Assert.False(sprite.Enabled);
    }
}
