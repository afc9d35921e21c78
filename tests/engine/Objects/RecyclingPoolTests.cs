/*
 * Checks the engine's object pool by spawning and despawning through a running EngineRuntime and
 * inspecting the objects it hands back. One test follows a single object through spawn, despawn
 * and respawn, with a component that logs its enable and disable calls. The other fills a bin from
 * a factory and loads a scene while an instance is out. A bin has to be added before a spawn can
 * find it by name; an unknown name gives null.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Tests.Objects;

public sealed class RecyclingPoolTests
{
    private sealed class Marker : Component
    {
        public List<string> Calls = new();
        public object? UserData;

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override Component CloneComponent()
        {
            var copy = (Marker)base.CloneComponent();
            copy.Calls = new List<string>(); // a copy keeps its own log
            return copy;
        }
    }

    [Fact]
    public void SpawnAndDespawnFireEnableAndDisableRestoreTheTemplateTransformAndUnparent()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var template = new GameObject("Spark");
        template.Transform.LocalScale = new Vector2(2f, 2f);
        template.AddComponent<Marker>();
        engine.Pool.AddBin(template, preallocate: 2);
        Assert.True(engine.Pool.HasBin("Spark"));
        Assert.Equal(2, engine.Pool.SpareCount("Spark"));

        var parent = new GameObject("layer");
        GameObject spark = engine.Pool.Spawn("Spark", new Vector2(3f, 4f), parent.Transform)!;
        Marker marker = spark.GetComponent<Marker>()!;
        // Exactly one entry: preparing the spares ahead of time must leave neither an enable nor a
        // disable in their logs.
        Assert.Equal(new[] { "enable" }, marker.Calls);
        Assert.Same(parent.Transform, spark.Transform.Parent);
        Assert.Equal(new Vector2(3f, 4f), spark.Transform.LocalPosition);
        spark.Transform.LocalScale = new Vector2(-2f, 2f); // a user mirrors it
        spark.Transform.LocalRotation = 45f;
        marker.UserData = "left over";

        engine.Pool.Despawn(spark);
        Assert.Null(spark.Transform.Parent);
        Assert.False(spark.ActiveSelf);
        Assert.Equal(new[] { "enable", "disable" }, marker.Calls);

        // Two copies were preallocated and one was taken, so an unused spare is waiting too;
        // getting the same object back shows that the one returned last goes out first.
        GameObject again = engine.Pool.Spawn("Spark")!;
        Assert.Same(spark, again); // recycled
        Assert.Equal(new Vector2(2f, 2f), again.Transform.LocalScale); // the template's, not the mirrored one
        Assert.Equal(0f, again.Transform.LocalRotation);
        Assert.Equal("left over", marker.UserData); // other fields stay as they were
        Assert.Null(engine.Pool.Spawn("NoSuchBin"));
    }

    [Fact]
    public void AFactoryMakesInstancesAndTheyOutliveSceneLoads()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        engine.Scenes.Register("battle", _ => { });
        int made = 0;
        engine.Pool.AddBin(new GameObject("Node"), factory: () =>
        {
            made++;
            return new GameObject("Node");
        });
        GameObject a = engine.Pool.Spawn("Node")!;
        engine.Scenes.Load("battle");
        Assert.False(a.IsDestroyed);
        // One call has to cover adding the bin, spawning and loading together, so the load makes
        // no replacement for the instance that is out.
        Assert.Equal(1, made);
        Assert.Equal(1, engine.Pool.LiveCount("Node"));
    }
}
