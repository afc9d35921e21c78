using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;

namespace Zenthra.Engine.Tests.Physics;

public sealed class OverlapTests
{
    private sealed class Listener : Component
    {
        public readonly List<string> Log = new();

        protected internal override void OnOverlapBegin(Fixture mine, Fixture other) =>
            Log.Add("begin " + other.GameObject.Name);

        protected internal override void OnOverlapEnd(Fixture mine, Fixture other) =>
            Log.Add("end " + other.GameObject.Name);
    }

    private static (Fixture, Listener) Box(string name, Vector2 at, int layer = 8)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = at;
        var listener = go.AddComponent<Listener>();
        Fixture f = go.AddComponent<Fixture>().SetBox(Vector2.One);
        return (f, listener);
    }

    [Fact]
    public void CreatingEnablingDisablingAndChangingLayersRaiseBeginAndEndWithoutMovement()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        engine.Physics.Layers.Set(8, 9, false);
        var (hero, heroLog) = Box("hero", Vector2.Zero);
        engine.RunUpdate();
        var (bullet, bulletLog) = Box("bullet", new Vector2(0.5f, 0f), layer: 9); // created on a layer that ignores the hero
        engine.RunUpdate();
        Assert.Empty(heroLog.Log);

        bullet.GameObject.Layer = 8; // arming: nothing moves
        engine.RunUpdate();
        Assert.Equal(new[] { "begin bullet" }, heroLog.Log);
        Assert.Equal(new[] { "begin hero" }, bulletLog.Log);

        bullet.Enabled = false;
        engine.RunUpdate();
        bullet.Enabled = true;
        engine.RunUpdate();
        bullet.GameObject.Layer = 9;
        engine.RunUpdate();
        Assert.Equal(
            new[] { "begin bullet", "end bullet", "begin bullet", "end bullet" },
            heroLog.Log
        );

        bullet.GameObject.Layer = 8;
        engine.RunUpdate();
        GameObject.Destroy(bullet.GameObject);
        engine.RunUpdate();
        engine.RunUpdate();
        Assert.Equal("end bullet", heroLog.Log[^1]);
        Assert.Equal(6, heroLog.Log.Count);
        _ = hero;
    }

    [Fact]
    public void RefreshingAPolygonsPointsKeepsTheOverlap()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var (a, log) = Box("a", Vector2.Zero);
        Box("b", new Vector2(0.8f, 0f));
        engine.RunUpdate();
        a.SetPolygon(
            new[]
            {
                new Vector2(-0.6f, -0.5f),
                new Vector2(0.6f, -0.5f),
                new Vector2(0.6f, 0.5f),
                new Vector2(-0.6f, 0.5f),
            }
        );
        engine.RunUpdate();
        Assert.Equal(new[] { "begin b" }, log.Log);
    }

    [Fact]
    public void FixturesFollowTheWholeTransformMirroringIncluded()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var unit = new GameObject("unit") { Layer = 8 };
        unit.AddComponent<Fixture>().SetBox(new Vector2(1f, 1f), new Vector2(2f, 0f)); // a blade ahead of the unit
        var (_, leftLog) = Box("left", new Vector2(-2f, 0f));
        var (_, rightLog) = Box("right", new Vector2(2f, 0f));
        engine.RunUpdate();
        Assert.Equal(new[] { "begin unit" }, rightLog.Log);
        unit.Transform.LocalScale = new Vector2(-1f, 1f); // faces left
        engine.RunUpdate();
        Assert.Equal(new[] { "begin unit" }, leftLog.Log);
        Assert.Equal(new[] { "begin unit", "end unit" }, rightLog.Log);
        unit.Transform.LocalScale = Vector2.Zero; // must not throw
        engine.RunUpdate();
    }

    // A fixture that stands still keeps the shape it had; whatever moves it (its parent, a turn of its own, a new
    // shape of the same size or another, a copy made of its object) shows at once, in the points and in what it meets.
    [Fact]
    public void AStandingFixturesShapeFollowsEveryChangeOfItsPlaceOrPoints()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var holder = new GameObject("holder");
        var unit = new GameObject("unit") { Layer = 8 };
        unit.Transform.SetParent(holder.Transform);
        Fixture box = unit.AddComponent<Fixture>().SetBox(Vector2.One);
        var (_, farLog) = Box("far", new Vector2(3f, 0f));
        var points = new Vector2[4];
        Vector2 Corner()
        {
            box.GetWorldPoints(points);
            return points[2];
        }
        engine.RunUpdate();
        engine.RunUpdate();
        Assert.Equal(new Vector2(0.5f, 0.5f), Corner());
        Assert.Empty(farLog.Log);

        holder.Transform.LocalPosition = new Vector2(2f, 0f);
        engine.RunUpdate();
        Assert.Equal(new Vector2(2.5f, 0.5f), Corner());
        Assert.Equal(new[] { "begin unit" }, farLog.Log);

        box.SetBox(Vector2.One, new Vector2(-1f, 0f)); // the same size, somewhere else: nothing else moved
        engine.RunUpdate();
        Assert.Equal(new Vector2(1.5f, 0.5f), Corner());
        Assert.Equal(new[] { "begin unit", "end unit" }, farLog.Log);

        unit.Transform.LocalRotation = 180f; // the box swings round to the other side of its holder
        engine.RunUpdate();
        Assert.Equal(new[] { "begin unit", "end unit", "begin unit" }, farLog.Log);

        // A copy beside the original, where the same matrix places it, has a shape of its own from the first.
        GameObject copy = GameObject.Instantiate(unit, holder.Transform);
        copy.GetComponent<Fixture>()!.GetWorldPoints(points);
        Assert.Equal(3f, (points[0].X + points[2].X) * 0.5f, 3);
    }

    [Fact]
    public void BothSidesHearEveryPairEvenWhenAHandlerDeletesFixtures()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var (bullet, bulletLog) = Box("bullet", Vector2.Zero);
        var (_, aLog) = Box("a", new Vector2(0.3f, 0f));
        var (_, bLog) = Box("b", new Vector2(-0.3f, 0f));
        bullet.Began += (self, _) => GameObject.Destroy(self.GameObject); // a bullet dies on its first hit
        engine.RunUpdate();
        Assert.Contains("begin bullet", aLog.Log);
        Assert.Contains("begin bullet", bLog.Log);
        Assert.Equal(2, bulletLog.Log.FindAll(l => l.StartsWith("begin")).Count);
        engine.RunUpdate();
        Assert.Contains("end bullet", aLog.Log);
        Assert.Contains("end bullet", bLog.Log);
    }

    public static IEnumerable<object[]> ShapeCases()
    {
        // shape of the probe, its position, whether it touches a unit box at the origin
        yield return new object[] { "circle", new Vector2(1.2f, 0f), true };
        yield return new object[] { "circle", new Vector2(1.4f, 0f), false };
        yield return new object[] { "circle", new Vector2(1.1f, 1.1f), false }; // the boxes of both overlap, the corner is 0.85 from the centre
        yield return new object[] { "capsule", new Vector2(0f, 1.2f), true };
        yield return new object[] { "capsule", new Vector2(0f, 1.4f), false };
        yield return new object[] { "chain", new Vector2(0f, 0.4f), true };
        yield return new object[] { "chain", new Vector2(0f, 0.6f), false };
        yield return new object[] { "tiny", Vector2.Zero, true }; // wholly inside: no edges cross
    }

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void ShapesOverlapAConvexQuad(string shape, Vector2 at, bool touches)
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var (_, log) = Box("box", Vector2.Zero);
        var probe = new GameObject("probe") { Layer = 8 };
        probe.Transform.LocalPosition = at;
        Fixture f = probe.AddComponent<Fixture>();
        switch (shape)
        {
            case "circle":
                f.SetCircle(0.75f);
                break;
            case "capsule":
                f.SetCapsule(new Vector2(-1f, 0f), new Vector2(1f, 0f), 0.75f);
                break;
            case "chain":
                f.SetEdgeChain(
                    new[] { new Vector2(-2f, 0f), new Vector2(0f, 0.1f), new Vector2(2f, 0f) }
                );
                break;
            default:
                f.SetBox(new Vector2(0.1f, 0.1f));
                break;
        }
        engine.RunUpdate();
        Assert.Equal(touches, log.Log.Contains("begin probe"));
    }

    [Fact]
    public void ARayFindsTheNearestFixtureOnItsLayers()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        Box("near", new Vector2(3f, 0f));
        Box("far", new Vector2(6f, 0f));
        Box("other-layer", new Vector2(1.5f, 0f), layer: 10);
        Assert.True(
            engine.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, 1u << 8, out RaycastHit hit)
        );
        Assert.Equal("near", hit.Fixture.GameObject.Name);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.False(engine.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, 1u << 8, out _));
        Assert.False(
            engine.Physics.Raycast(Vector2.Zero, -Vector2.UnitX, 10f, uint.MaxValue, out _)
        );
    }

    [Fact]
    public void BodiesMoveByTheirVelocityOnlyInFixedSteps()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var go = new GameObject("runner");
        go.AddComponent<Body>().Velocity = new Vector2(6f, 0f);
        for (int i = 0; i < 30; i++)
            engine.RunUpdate();
        Assert.Equal(3f, go.Transform.Position.X, 3);
        engine.Clock.TimeScale = 0f;
        engine.RunUpdate();
        Assert.Equal(3f, go.Transform.Position.X, 3);
    }

    private sealed class Shared : Component
    {
        public static readonly List<(int, int)> Log = new();

        protected internal override void OnOverlapBegin(Fixture mine, Fixture other) =>
            Log.Add((mine.Id, other.Id));
    }

    // A crowded field on layers that partly ignore each other and themselves: the pairs found, and the order in
    // which both sides hear of them, are those of a plain sweep over every fixture sorted by left edge, then id.
    [Fact]
    public void ACrowdedFieldRaisesThePairsOfAPlainSweepInItsOrder()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        engine.Physics.Layers.Set(8, 9, false);
        engine.Physics.Layers.Set(10, 10, false);
        // Some objects carry two fixtures, which never pair with each other.
        List<Fixture> all = Crowd<Shared>(new System.Random(7), 160, 12f, secondFixtures: true);
        Shared.Log.Clear();
        engine.RunUpdate();

        var expected = new List<(int, int)>();
        foreach ((int lo, int hi) in PlainSweep(all, engine.Physics.Layers))
        {
            expected.Add((lo, hi));
            expected.Add((hi, lo));
        }
        Assert.True(expected.Count > 200);
        Assert.Equal(expected, Shared.Log);
    }

    private sealed class Heard : Component
    {
        public static readonly List<(bool, int, int)> Log = new();

        protected internal override void OnOverlapBegin(Fixture mine, Fixture other) =>
            Log.Add((true, mine.Id, other.Id));

        protected internal override void OnOverlapEnd(Fixture mine, Fixture other) =>
            Log.Add((false, mine.Id, other.Id));
    }

    // A crowd of unit boxes scattered over a field of that width and 3 high, on layers 8 to 10, each object with a
    // listener; every tenth object may carry a second, smaller fixture.
    private static List<Fixture> Crowd<T>(
        System.Random random,
        int count,
        float width,
        bool secondFixtures = false
    )
        where T : Component, new()
    {
        var all = new List<Fixture>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("f" + i) { Layer = 8 + random.Next(3) };
            go.Transform.LocalPosition = new Vector2(
                (float)random.NextDouble() * width,
                (float)random.NextDouble() * 3f
            );
            go.AddComponent<T>();
            all.Add(go.AddComponent<Fixture>().SetBox(Vector2.One));
            if (secondFixtures && i % 10 == 0)
                all.Add(go.AddComponent<Fixture>().SetBox(new Vector2(0.5f, 0.5f)));
        }
        return all;
    }

    // The pairs of a plain sweep over every fixture sorted by left edge, then id, in the order it finds them.
    private static List<(int, int)> PlainSweep(List<Fixture> all, LayerMatrix layers)
    {
        var order = all.FindAll(f => f.GameObject.ActiveInHierarchy);
        order.Sort(
            (a, b) => a.Min.X != b.Min.X ? a.Min.X.CompareTo(b.Min.X) : a.Id.CompareTo(b.Id)
        );
        var pairs = new List<(int, int)>();
        for (int i = 0; i < order.Count; i++)
        for (int j = i + 1; j < order.Count; j++)
        {
            Fixture a = order[i];
            Fixture b = order[j];
            bool boxesMeet = b.Min.X <= a.Max.X && b.Min.Y <= a.Max.Y && b.Max.Y >= a.Min.Y;
            if (
                boxesMeet
                && a.GameObject != b.GameObject
                && layers.CanOverlap(a.GameObject.Layer, b.GameObject.Layer)
            )
                pairs.Add(a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id));
        }
        return pairs;
    }

    // A drifting crowd, step after step: objects move, leap across the field, change layers, are switched off (for
    // a while, or off and on again before the step), die and arrive. Each step the pairs that ended are heard first,
    // in the order the step before found them, then the new ones in the order this step found them, each by both
    // sides; pairs that go on are not heard again. One step shuffles the whole field and one brings a crowd at once.
    [Fact]
    public void EachStepRaisesTheEndsOfTheLastStepsPairsThenTheNewOnesInOrder()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        engine.Physics.Layers.Set(8, 9, false);
        var random = new System.Random(3);
        List<Fixture> all = Crowd<Heard>(random, 120, 10f);
        var before = new List<(int, int)>();
        int ends = 0;
        int begins = 0;
        for (int step = 0; step < 40; step++)
        {
            foreach (Fixture f in all)
            {
                GameObject go = f.GameObject;
                if (go.IsDestroyed)
                    continue;
                if (!go.ActiveSelf)
                {
                    if (random.Next(3) == 0)
                        go.SetActive(true);
                    continue;
                }
                if (step != 20 && random.Next(3) != 0)
                    continue;
                go.Transform.LocalPosition =
                    step == 20 || random.Next(40) == 0
                        ? new Vector2(
                            (float)random.NextDouble() * 10f,
                            go.Transform.LocalPosition.Y
                        )
                        : go.Transform.LocalPosition
                            + new Vector2(
                                (float)random.NextDouble() - 0.5f,
                                (float)random.NextDouble() - 0.5f
                            );
                if (random.Next(20) == 0)
                    go.Layer = 8 + random.Next(3);
                if (random.Next(60) == 0)
                    GameObject.Destroy(go);
                else if (random.Next(30) == 0)
                {
                    go.SetActive(false);
                    go.SetActive(random.Next(2) == 0);
                }
            }
            all.AddRange(Crowd<Heard>(random, step == 30 ? 60 : random.Next(3), 10f));
            Heard.Log.Clear();
            engine.RunUpdate();
            List<(int, int)> now = PlainSweep(all, engine.Physics.Layers);
            var expected = new List<(bool, int, int)>();
            foreach ((int lo, int hi) in before)
            {
                if (now.Contains((lo, hi)))
                    continue;
                ends++;
                expected.Add((false, lo, hi));
                expected.Add((false, hi, lo));
            }
            foreach ((int lo, int hi) in now)
            {
                if (before.Contains((lo, hi)))
                    continue;
                begins++;
                expected.Add((true, lo, hi));
                expected.Add((true, hi, lo));
            }
            // A destroyed object hears nothing more.
            expected.RemoveAll(e => all.Find(f => f.Id == e.Item2)!.GameObject.IsDestroyed);
            Assert.Equal(expected, Heard.Log);
            before = now;
        }
        Assert.True(ends > 100 && begins > 300, $"{ends} ends, {begins} begins");
    }

    // The sweep's order in one number a fixture: left edges as they compare (minus zero equal to zero, NaN below
    // everything), ties by id.
    [Fact]
    public void TheSweepKeyOrdersEdgesAsTheyCompareThenIds()
    {
        float[] edges =
        [
            float.NaN,
            float.NegativeInfinity,
            -3.5e20f,
            -1f,
            -float.Epsilon,
            -0f,
            0f,
            float.Epsilon,
            0.25f,
            1f,
            7e30f,
            float.PositiveInfinity,
        ];
        int[] ids = [1, 2, 77, int.MaxValue];
        foreach (float a in edges)
        foreach (float b in edges)
        foreach (int i in ids)
        foreach (int j in ids)
        {
            int plain = a.CompareTo(b) != 0 ? a.CompareTo(b) : i.CompareTo(j);
            int keyed = PhysicsWorld.LeftEdgeKey(a, i).CompareTo(PhysicsWorld.LeftEdgeKey(b, j));
            Assert.True(
                System.Math.Sign(plain) == System.Math.Sign(keyed),
                $"{a} #{i} against {b} #{j}"
            );
        }
    }
}
