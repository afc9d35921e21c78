/*
 * Checks camera and node shakes by running the engine frame by frame and comparing the positions
 * seen. The camera tests put a rig and a shake component on one host object, step the engine, then
 * read BattleCamera.Position, so they see the shake only through what the rig places. The node
 * test listens to position changes instead and starts its shakes through INodeAction. Each test
 * makes and disposes its own engine, which must exist before the host or node is created.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Camera;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Scene;

/// <summary>
/// xUnit runs the classes of one collection one after another, so two tests never compete for the
/// engine that nodes and objects are created in.
/// </summary>
[Collection(SceneEngine.Name)]
public sealed class CameraShakeTests
{
    private static CameraRig rig(out GameObject host)
    {
        host = new GameObject("BattleCamera");
        CameraRig rig = host.AddComponent<CameraRig>();
        rig.LensA = new CameraLens(3f, Vector2.Zero);
        return rig;
    }

    // Distinct camera x positions seen frame by frame, rounded to a thousandth.
    private static List<float> trail(EngineRuntime engine, int frames, List<float>? xs = null)
    {
        // Passing the list of an earlier call continues it: the last value is compared across the
        // join, so an offset held over both calls is still listed once.
        xs ??= new();
        for (int i = 0; i < frames; i++)
        {
            engine.RunUpdate();
            float x = System.MathF.Round(engine.BattleCamera.Position.X, 3);
            if (xs.Count == 0 || xs[^1] != x)
                xs.Add(x);
        }
        return xs;
    }

    [Fact]
    public void AShakeShowsItsTableOnceTowardsItsDirectionAndIgnoresRequestsUntilDone()
    {
        using EngineRuntime engine = SceneEngine.make();
        rig(out GameObject host);
        CameraShake shake = host.AddComponent<CameraShake>();
        engine.RunUpdate();
        Assert.Equal(0f, engine.BattleCamera.Position.X);

        shake.Shake(-1f);
        Assert.Equal(CameraShakeStatus.Stay, shake.status);
        List<float> xs = trail(engine, 6);
        // This request comes while the first shake still plays. Had it been taken, the offsets
        // after the sixth frame would start again with the opposite sign.
        shake.Shake(1f);
        trail(engine, 14, xs);
        // The rig places the camera in three stages and the shake corrects after each: three times the table,
        // each offset held a 24th of a second, against the direction asked for.
        Assert.Equal(new[] { 0f, 0.24f, -0.12f, 0.06f, -0.03f, 0f }, xs);
        Assert.Equal(CameraShakeStatus.None, shake.status);

        // Once done a new request is taken, the other way this time.
        shake.Shake(1f);
        Assert.Equal(new[] { 0f, -0.24f, 0.12f }, trail(engine, 8));
    }

    [Fact]
    public void ARandomTrembleStaysInItsRangeAndChangesEveryFrame()
    {
        using EngineRuntime engine = SceneEngine.make();
        rig(out GameObject host);
        host.AddComponent<CameraShakeByRandom>();
        engine.RunUpdate();
        Vector2 first = engine.BattleCamera.Position;
        Vector2 last = first;
        int changes = 0;
        for (int i = 0; i < 60; i++)
        {
            engine.RunUpdate();
            Vector2 p = engine.BattleCamera.Position;
            Assert.InRange(p.X, -0.1f, 0.1f);
            // The y of the first frame is itself trembled, so two values within 0.1 of the resting
            // place can lie 0.2 apart. X rests at 0 and is checked directly.
            Assert.InRange(p.Y - first.Y, -0.2f, 0.2f);
            if (p != last)
                changes++;
            last = p;
        }
        Assert.Equal(60, changes);
    }

    [Fact]
    public void AWeakShakeStepsThroughItsTableAndAnInterruptionLeavesTheNodeAtItsRestingPlace()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode n = CCNode.node<CCNode>("n");
        List<Vector2> seen = new();
        n.onPositionChangedAdd(() =>
        {
            if (seen.Count == 0 || seen[^1] != n.xy)
                seen.Add(n.xy);
        });

        // The offsets from x = 2 are 0.2, -0.08, 0.05 and 0, and y stays at 3.
        INodeAction.runHurtWeakShakeAction(n, new Vector2(2f, 3f));
        for (int i = 0; i < 12; i++)
            engine.RunUpdate();
        Vector2[] expected =
        [
            new(2f, 3f),
            new(2.2f, 3f),
            new(1.92f, 3f),
            new(2.05f, 3f),
            new(2f, 3f),
        ];
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], seen[i]) < 1e-5f, $"step {i}: {seen[i]}");

        // A second shake completes the first (back to its resting place) and plays along y from its start.
        INodeAction.runBulletWeakShakeAction(n, new Vector2(5f, 5f));
        engine.RunUpdate();
        engine.RunUpdate();
        engine.RunUpdate();
        INodeAction.runDeadWeakShakeAction2(n);
        // Read before another frame runs: the call that starts the new shake has itself moved the
        // node back.
        Assert.Equal(Vector2.Zero, n.xy);
        engine.RunUpdate();
        engine.RunUpdate();
        engine.RunUpdate();
        Assert.True(n.y > 0f && n.x == 0f);
        INodeAction.stopAllActions(n);
        Assert.Equal(Vector2.Zero, n.xy);
    }
}
