/*
 * Checks how transforms combine position, rotation and scale along a parent chain, and how that
 * survives reparenting, mirroring, zero scale and destruction. The small tests compare against
 * values worked out by hand. The long random test compares each world matrix it reads with one
 * multiplied out from the local matrices, and counts the notifications a watcher receives. Every
 * test starts its own seeded EngineRuntime before it makes any objects.
 */
using System;
using System.Numerics;
using Xunit;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Tests.Objects;

public sealed class TransformTests
{
    /// <summary>
    /// Turning by 90 degrees in floats can leave tiny residues where exact zeros are expected, so
    /// places are compared by distance and not for equality.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

    [Fact]
    public void ReparentingKeepsTheWorldPlaceOnlyWhenAsked()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector2(10f, 0f);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector2(2f, 2f);
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector2(1f, 0f);
        // To stay at (1, 0) the local position must undo the parent: less (10, 0) is (-9, 0),
        // turned back by 90 degrees is (0, 9), halved for the scale is (0, 4.5).
        a.Transform.SetParent(parent.Transform, worldPositionStays: true);
        Assert.True(Near(new Vector2(1f, 0f), a.Transform.Position));
        Assert.True(Near(new Vector2(0f, 4.5f), a.Transform.LocalPosition));
        var b = new GameObject("b");
        b.Transform.LocalPosition = new Vector2(1f, 0f);
        b.Transform.SetParent(parent.Transform);
        Assert.True(Near(new Vector2(10f, 2f), b.Transform.Position)); // (1, 0) scaled by 2 and turned a quarter
        Assert.Equal(90f, b.Transform.Rotation);
        // b already hangs under parent, so this would close a loop in the hierarchy; it has to be
        // refused with an exception.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void NegativeScaleMirrorsAndZeroScaleDoesNotThrow()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var unit = new GameObject("unit");
        unit.Transform.LocalPosition = new Vector2(5f, 0f);
        unit.Transform.LocalScale = new Vector2(-1f, 1f);
        // The scale applies before the offset: (1, 1) mirrors to (-1, 1), and adding (5, 0) gives
        // (4, 1).
        Assert.True(Near(new Vector2(4f, 1f), unit.Transform.TransformPoint(new Vector2(1f, 1f))));
        Assert.True(
            Near(new Vector2(1f, 1f), unit.Transform.InverseTransformPoint(new Vector2(4f, 1f)))
        );
        unit.Transform.LocalScale = new Vector2(0f, 2f);
        // Less the position, (7, 4) is (2, 4). Y divides by 2 to give 2, while X would divide by
        // zero and must come back as 0, not infinity or NaN.
        Vector2 back = unit.Transform.InverseTransformPoint(new Vector2(7f, 4f));
        Assert.Equal(0f, back.X); // the collapsed axis reads 0
        Assert.Equal(2f, back.Y, 4);
        unit.Transform.LocalScale = Vector2.Zero;
        Assert.Equal(Vector2.Zero, unit.Transform.InverseTransformPoint(new Vector2(1f, 1f)));
    }

    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, 180f)]
    [InlineData(45f, 45f)]
    public void RotationReadsBetweenMinusAndPlusHalfATurn(float written, float read)
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var go = new GameObject("g");
        go.Transform.LocalRotation = written;
        // Whole turns are taken off or added: 190 - 360 = -170 and -190 + 360 = 170. 540 - 360 =
        // 180 stays positive, so the upper end belongs to the range.
        Assert.Equal(read, go.Transform.LocalRotationNormalized, 3);
    }

    private sealed class Counter : Component
    {
        public int Enables;

        protected internal override void OnEnable() => Enables++;
    }

    [Fact]
    public void DestroyingUnderAnInactiveParentWakesNothing()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        // The parent must be switched off before the component is added, or the counter would be
        // enabled at once and the final zero would prove nothing.
        parent.SetActive(false);
        var counter = child.AddComponent<Counter>();
        // The child's own active flag is still on; only its parent holds it inactive. If
        // destruction detached it first and then re-evaluated its state, it would wake for a
        // moment and Enables would rise.
        GameObject.DestroyImmediate(child);
        Assert.Equal(0, counter.Enables);
        Assert.True(child.IsDestroyed);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(engine.FindComponent<Counter>());
    }

    private sealed class WriteCount : ITransformWatcher
    {
        public int Count;

        public void LocalChanged(Transform transform) => Count++;
    }

    // Writes (a third of them of the value already there), reads, reparentings and sibling moves in a random order
    // over a small forest: every world matrix read is the product of the local matrices up to the root, whatever was
    // read or written before it, and the watcher hears of every write, the same value's too.
    [Fact]
    public void WorldMatricesFollowEveryChangeAboveThem()
    {
        using var engine = new EngineRuntime(new EngineOptions { Seed = 1 });
        // The fixed seed repeats the same sequence of operations on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        var nodes = new Transform[12];
        var heard = new WriteCount[nodes.Length];
        var written = new int[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new GameObject("n" + i).Transform;
            nodes[i].Watcher = heard[i] = new WriteCount();
        }
        // System.Numerics transforms row vectors, so the local matrix stands on the left and the
        // parent's on the right. It multiplies afresh on each call, which makes it independent of
        // anything WorldMatrix may remember.
        static Matrix3x2 Expected(Transform t) =>
            t.Parent is null ? t.LocalMatrix : t.LocalMatrix * Expected(t.Parent);
        for (int step = 0; step < 20_000; step++)
        {
            int n = random.Next(nodes.Length);
            Transform t = nodes[n];
            bool again = random.Next(3) == 0;
            switch (random.Next(6))
            {
                case 0:
                    t.LocalPosition = again
                        ? t.LocalPosition
                        : new Vector2(random.Next(-5, 6), random.Next(-5, 6));
                    written[n]++;
                    break;
                case 1:
                    t.LocalRotation = again ? t.LocalRotation : random.Next(-180, 181);
                    written[n]++;
                    break;
                case 2:
                    // The | 1 turns -2..2 into -1, -1, 1, 1, 3, so Y may mirror but is never zero.
                    // Without it, keeping the world place under a collapsed parent would have no
                    // solution.
                    t.LocalScale = again
                        ? t.LocalScale
                        : new Vector2(random.Next(1, 4), random.Next(-2, 3) | 1);
                    written[n]++;
                    break;
                case 3:
                    Transform p = nodes[random.Next(nodes.Length)];
                    Transform? to = random.Next(4) == 0 ? null : p;
                    bool stays = random.Next(2) == 0;
                    // A descendant of t is skipped, since taking it as parent would throw. The
                    // write is counted before SetParent because the test needs the old parent:
                    // staying under the same one counts nothing, and a real move with stays counts
                    // one notification, however many local values it rewrites.
                    if (to is null || !p.IsChildOf(t))
                    {
                        // Keeping its place in the world rewrites the transform's own values.
                        if (stays && to != t.Parent)
                            written[n]++;
                        t.SetParent(to, stays);
                    }
                    break;
                case 4:
                    // Only the order among siblings changes, so no write is counted and the
                    // watcher must stay silent.
                    t.SetSiblingIndex(random.Next(3));
                    break;
                default:
                    Matrix3x2 expected = Expected(t);
                    Matrix3x2 got = t.WorldMatrix;
                    // k / 2 and k % 2 walk the three rows and two columns. Two decimals leave room
                    // for rounding that grows along a deep chain of scaled parents.
                    for (int k = 0; k < 6; k++)
                        Assert.Equal(expected[k / 2, k % 2], got[k / 2, k % 2], 2);
                    break;
            }
        }
        for (int i = 0; i < nodes.Length; i++)
            Assert.Equal(written[i], heard[i].Count);
    }
}
