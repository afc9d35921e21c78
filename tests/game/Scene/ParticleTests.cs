/*
 * Loads a two-system particle effect from a JSON file and checks how its numbers change on three
 * routes: the scaler called directly, a scene node and a UI graph. Each test calls make first,
 * which writes the effect to a fresh temporary folder and points the current engine's assets
 * there, and deletes that folder as its last step. Expected values are the JSON numbers times the
 * route's factor: 2 for the scaler, 80 for the node and 0.01 for the graph.
 */
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Particles;
using Zenthra.Engine.UI;
using Zenthra.Scene;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Particles;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class ParticleTests
{
    // Sparks rising from a 10 px disc, with a puff 20 px above them.
    private const string effect = """
        { "systems": [
          { "name": "sparks", "x": 3, "y": 4, "main": { "lifetime": 1, "speed": [100, 300], "size": 16, "gravity": 0.5 },
            "emission": { "rate": 60 }, "shape": { "radius": 10 }, "force": { "y": { "multiplier": 0.5, "curve": [[0, 2], [1, 4]] } } },
          { "name": "puff", "parent": "sparks", "x": 0, "y": 20, "main": { "speed": 50, "size": 40 } }
        ] }
        """;

    /// <summary>
    /// The folder name is random, so runs don't share files; the caller gets it back through the
    /// out parameter because deleting it is the caller's job.
    /// </summary>
    private static EngineRuntime make(out string folder)
    {
        folder = Path.Combine(Path.GetTempPath(), "zenthra-particles-" + Path.GetRandomFileName());
        Directory.CreateDirectory(Path.Combine(folder, "particles"));
        File.WriteAllText(Path.Combine(folder, "particles", "sparks.json"), effect);
        EngineRuntime engine = SceneEngine.make();
        engine.Assets.Root = folder;
        return engine;
    }

    [Fact]
    public void ScalingMultipliesConstantsAndMultipliersButLeavesCurveKeysAndSkippedParts()
    {
        using EngineRuntime engine = make(out string folder);
        ParticleSystem sparks = engine
            .Assets.Load<ParticleEffect>("sparks")!
            .Instantiate()
            .GetComponent<ParticleSystem>()!;
        // Held from before the scaling, so the check below sees whether the list itself was
        // written to.
        List<CurveKey> keys = sparks.ForceOverLifetime.Y.Curve!;

        ParticleScaler.Scale(sparks, 2f, false, new ParticleScalerOptions { shape = false });

        Assert.Equal(
            (200f, 600f),
            (sparks.Main.StartSpeed.ConstantMin, sparks.Main.StartSpeed.ConstantMax)
        );
        // The multiplier goes from 0.5 to 1 while the key stays at 4, so the force at the end of
        // life doubles from 2 to 4; scaling the keys as well would double it twice.
        Assert.Equal(1f, sparks.ForceOverLifetime.Y.CurveMultiplier);
        Assert.Equal(new CurveKey(1f, 4f), keys[1]);
        Assert.Equal(10f, sparks.Shape.Radius);
        Assert.Equal(1f, sparks.Main.GravityModifier.Constant);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ANodeScalesItsEffectToTheViewAndAnEmptyNameTakesItAway()
    {
        using EngineRuntime engine = make(out string folder);
        // BattleUtils.Instance outlives the engine, so its scale is kept here and put back once
        // the checks are done.
        float viewScale = BattleUtils.Instance.scale;
        BattleUtils.Instance.scale = 1.25f;
        engine.Pool.AddBin(CCNode.node<CCParticleSystem>("sparks").go, 1);
        CCParticleSystem node = CCParticleSystem.paticle("sparks")!;
        node.zLayer = "Effect";
        ParticleSystem root = node.particle!.GetComponent<ParticleSystem>()!;
        ParticleSystem puff = node.particleChildren![1];

        Assert.Equal("ParticleSystem", node.go.Name);
        // At view scale 1.25 sizes and child offsets grow 80 times: 16 becomes 1280 and the puff's
        // 20 becomes 1600. The root's own offset (3, 4) is not scaled.
        Assert.Equal(16f * 80f, root.Main.StartSize.Constant, 2);
        Assert.Equal(new Vector2(3f, 4f), root.Transform.LocalPosition);
        Assert.Equal(new Vector2(0f, 1600f), puff.Transform.LocalPosition);
        Assert.NotNull(node.render);

        // Played, it emits and the particles rise against half a fall of gravity and a growing push.
        root.Play();
        for (int i = 0; i < 30; i++)
            engine.RunUpdate();
        // Thirty frames are half a second, so a rate of 60 gives about 30 particles, and none has
        // reached its lifetime of 1 s; the range leaves room for rounding.
        Assert.InRange(root.ParticleCount, 20, 40);

        node.particleName = "";
        Assert.Null(node.particle);
        Assert.Null(node.render);
        BattleUtils.Instance.scale = viewScale;
        Directory.Delete(folder, true);
    }

    [Fact]
    public void AGraphShowsAnEffectAtAHundredthAndPlaysAndStopsIt()
    {
        using EngineRuntime engine = make(out string folder);
        UIGraph graph = ParticleSystem_Init.getParticleSystemGGraph("sparks", null, 1f);
        ParticleSystem system = ParticleSystem_Init.getParticleSystem(graph)!;
        Assert.Equal(0.16f, system.Main.StartSize.Constant, 4);
        ParticleSystem_Init.playParticleSystem(graph);
        Assert.True(system.IsPlaying);
        ParticleSystem_Init.stopParticleSystem(graph);
        Assert.False(system.IsPlaying);
        GameObject shown = system.GameObject;
        graph.Dispose();
        // The shown object is checked after one more frame, once the engine has had an update in
        // which to finish destroying it.
        engine.RunUpdate();
        Assert.True(shown.IsDestroyed);
        Directory.Delete(folder, true);
    }
}
