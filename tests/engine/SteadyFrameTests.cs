/*
 * Runs a crowded scene of sprites, bodies, tweens and skeletons to check two things: that a frame
 * allocates no managed memory once the scene has settled, and that one seed leads to one result.
 * `Build` makes the scene from the engine's random source and hands back a counter that skeleton
 * events raise. The allocation test updates and draws, while the other steps without drawing and
 * compares a text description of the end state.
 */
using System;
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tests.Drawing;
using Zenthra.Engine.Tests.Skeletons;
using Zenthra.Engine.Tweening;

namespace Zenthra.Engine.Tests;

public sealed class SteadyFrameTests
{
    private sealed class Spinner : Component
    {
        public float Speed;

        protected internal override void Update() =>
            Transform.LocalRotation += Speed * Time.DeltaTime;
    }

    /// <summary>A busy battle-like scene built only from the seed.</summary>
    private static void Build(EngineRuntime engine, out int[] hits)
    {
        // A lambda cannot capture an `out` parameter, so the handlers hold this local array. The
        // caller gets the same array and sees the count grow.
        var counter = new int[1];
        hits = counter;
        engine.SortingLayers.Set("Back", "Default", "Front");
        Sprite tile = DrawingTests.Solid("tile", SKColors.Orange, 8, 8);
        // This is the image name that the fixture's region refers to.
        engine.Images.Add(
            "ui://Test/arm",
            DrawingTests.Solid("ui://Test/arm", SKColors.Purple, 8, 8)
        );
        // The order of the draws is part of the scene: one more or one fewer shifts every value
        // after it for a given seed.
        EngineRandom random = engine.Random;
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("sprite" + i) { Layer = 8 + i % 3 };
            go.Transform.LocalPosition = new Vector2(
                random.Range(-7f, 7f),
                random.Range(-13f, 13f)
            );
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = tile;
            r.SortingLayerName = i % 3 == 0 ? "Back" : "Default";
            r.SortingOrder = random.Range(0, 5);
            r.Color = new Color(1f, random.NextFloat(), 1f, 1f);
            go.AddComponent<Spinner>().Speed = random.Range(-90f, 90f);
            // Every tenth sprite, 30 in all, takes part in physics.
            if (i % 10 == 0)
            {
                go.AddComponent<Fixture>().SetBox(Vector2.One);
                go.AddComponent<Body>().Velocity = new Vector2(random.Range(-1f, 1f), 0f);
            }
            if (i < 100)
            {
                Transform t = go.Transform;
                Tweens
                    .To(
                        () => t.LocalScale,
                        v => t.LocalScale = v,
                        new Vector2(1.5f, 0.5f),
                        random.Range(0.2f, 1f)
                    )
                    .SetLoops(-1, LoopType.Yoyo)
                    .SetEase(Ease.InOutSine);
            }
        }
        SkeletonData data = SkeletonFixture.Data();
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("fighter" + i);
            go.Transform.LocalPosition = new Vector2(
                random.Range(-5f, 5f),
                random.Range(-10f, 10f)
            );
            var sa = go.AddComponent<SkeletonRenderer>();
            sa.Initialize(data);
            sa.TimeScale = random.Range(0.5f, 2f);
            // Only `attack` has event keys, so the 15 fighters with even numbers do the counting.
            sa.State!.Event += (_, _) => counter[0]++;
            sa.Play(i % 2 == 0 ? "attack" : "idle", true);
        }
    }

    [Fact]
    public void ABusySteadyFrameAllocatesNothing()
    {
        using var engine = new EngineRuntime(
            new EngineOptions
            {
                Seed = 7,
                DesignWidth = 150,
                DesignHeight = 267,
            }
        );
        Build(engine, out int[] hits);
        using var bitmap = new SKBitmap(150, 267);
        using var canvas = new SKCanvas(bitmap);
        // Two seconds of warm-up let lists and caches grow to their size before measuring. Even
        // the slowest skeleton, at half speed, gets through about one full second of its clip.
        for (int i = 0; i < 120; i++)
        {
            engine.RunUpdate();
            engine.Draw(canvas, 150, 267);
        }
        int before = hits[0];
        // Counts this thread's allocations only, so tests running beside this one do not disturb
        // it, and work done on another thread would not show.
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            engine.RunUpdate();
            engine.Draw(canvas, 150, 267);
        }
        // Taken before the asserts, whose own allocations would otherwise count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;
        Assert.True(hits[0] > before); // the skeletons really played and fired events
        Assert.Equal(100, engine.Tweens.Count);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void TheSameSceneWithTheSameSeedGivesTheSameStateTwice()
    {
        string first = RunAndDescribe(11);
        string second = RunAndDescribe(11);
        Assert.Equal(first, second);
        // Shows that the description depends on the seed; a text that never changed would pass the
        // line above.
        Assert.NotEqual(first, RunAndDescribe(12));
    }

    private static string RunAndDescribe(int seed)
    {
        using var engine = new EngineRuntime(
            new EngineOptions
            {
                Seed = seed,
                DesignWidth = 150,
                DesignHeight = 267,
            }
        );
        Build(engine, out int[] hits);
        // The 240 steps of 1/60 s make 4 s, or 6 s of scene time at this scale. The fixed step
        // keeps the real clock out of the result.
        engine.Clock.TimeScale = 1.5f;
        for (int i = 0; i < 240; i++)
            engine.Step(1 / 60.0);
        var text = new System.Text.StringBuilder();
        // Lines are written in the order of the drawn list, so a different order counts as a
        // different state.
        foreach (Renderer r in engine.Renderers.Drawn)
        {
            Vector2 p = r.Transform.Position;
            Vector2 s = r.Transform.LocalScale;
            text.Append(r.GameObject.Name)
                .Append(' ')
                .Append(p.X.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append(',')
                .Append(p.Y.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append(' ')
                .Append(s.X.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append(' ')
                .Append(
                    r.Transform.LocalRotation.ToString(
                        "R",
                        System.Globalization.CultureInfo.InvariantCulture
                    )
                )
                .Append('\n');
        }
        // Brings skeleton events and physics into the comparison as well.
        text.Append("hits ")
            .Append(hits[0])
            .Append(" contacts ")
            .Append(engine.Physics.ContactCount);
        return text.ToString();
    }
}
