/*
 * Checks that the physics step moves each enabled body exactly once while bodies are toggled,
 * destroyed and created at random between steps. Each frame makes six random changes, records
 * where the living bodies stand, runs one update and compares. The record must be taken after the
 * changes and before the update, so that the step alone explains any difference.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;

namespace Zenthra.Engine.Tests.Physics;

public sealed class BodyTests
{
    // Bodies come, go, come back within a frame and die, as bullets do; each step must move every enabled body once.
    [Fact]
    public void EveryEnabledBodyMovesOnceAStepHoweverBodiesComeAndGo()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var random = new Random(3);
        var bodies = new List<Body>();
        Body Make()
        {
            var go = new GameObject("b" + bodies.Count);
            go.Transform.Position = new Vector2(bodies.Count, 0f);
            Body b = go.AddComponent<Body>();
            // Speeds run from 1 to 7 and are never zero, so a skipped or doubled move always
            // shows.
            b.Velocity = new Vector2(0f, 1f + bodies.Count % 7);
            bodies.Add(b);
            return b;
        }
        for (int i = 0; i < 30; i++)
            Make();
        var dead = new HashSet<Body>();
        for (int frame = 0; frame < 200; frame++)
        {
            for (int k = 0; k < 6; k++)
            {
                Body b = bodies[random.Next(bodies.Count)];
                if (dead.Contains(b))
                    continue;
                switch (random.Next(5))
                {
                    case 0:
                        b.Enabled = !b.Enabled;
                        break;
                    case 1:
                        b.GameObject.SetActive(!b.GameObject.ActiveSelf);
                        break;
                    case 2:
                        // Off and on again before the step: the body must be neither lost nor
                        // entered twice.
                        b.Enabled = false;
                        b.Enabled = true;
                        break;
                    case 3:
                        GameObject.Destroy(b.GameObject);
                        dead.Add(b);
                        break;
                    default:
                        // A body made here is already in the record below, so it has to move in
                        // the very next step.
                        Make();
                        break;
                }
            }
            var was = new Dictionary<Body, Vector2>();
            foreach (Body b in bodies)
            {
                if (!dead.Contains(b))
                    was[b] = b.Transform.Position;
            }
            engine.RunUpdate();
            foreach ((Body b, Vector2 at) in was)
            {
                // A body at height 2 with speed 3 must end at 2 + 3 * Step; a second move would
                // add 3 * Step again.
                Vector2 expected = b.IsActiveAndEnabled ? at + b.Velocity * FrameClock.Step : at;
                Assert.Equal(expected, b.Transform.Position);
            }
        }
    }
}
