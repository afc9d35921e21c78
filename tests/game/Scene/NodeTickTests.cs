/*
 * Compares the node tick with a simple model under random changes. A tree of 40 nodes is built
 * from a seed; then in each of 60 rounds 12 random changes are made, the state is recorded, and
 * the tick and the fixed tick run. Listed nodes are checked against their transforms and bodies,
 * unlisted ones against the recorded state. Since all choices come from the seeded generator, a
 * failing round can be repeated.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Scene;

// The tick reads back only the transforms written since their node last read them and hands over only the new
// velocities; whatever is done to the tree between ticks, each node must end a tick as a walk over the whole list
// would leave it: a node in the list holds its transform's values and its body its velocity, any other is untouched.
[Collection(SceneEngine.Name)]
public sealed class NodeTickTests
{
    // A kind with an update pass of its own: while one is in the list, the list is walked whole.
    private sealed class Ticking : CCNode
    {
        public int updates;

        public override void update(float dt) => updates++;
    }

    /// <summary>
    /// Records compare by value, so one equality check covers the whole state. The body velocity is
    /// null while the node has no body.
    /// </summary>
    private sealed record Seen(
        Vector2 xy,
        float scaleX,
        float scaleY,
        float rotation,
        Vector2? body
    );

    private static Seen seen(CCNode n) =>
        new(n.xy, n.scaleX, n.scaleY, n.rotation, n.attachBody?.Velocity);

    /// <summary>
    /// Follows the same next links as the tick, so a node counts as listed exactly when a walk from
    /// the root reaches it.
    /// </summary>
    private static bool inList(CCNode root, CCNode n)
    {
        for (INode? at = root; at != null; at = at.next)
        {
            if (ReferenceEquals(at, n))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180. The remainder keeps the
    /// sign of its input and stays below 360 in size, so one correction is enough: 540 gives 180,
    /// -190 gives 170, and -180 gives 180.
    /// </summary>
    private static float folded(float degrees)
    {
        float r = degrees % 360f;
        return r > 180f ? r - 360f
            : r <= -180f ? r + 360f
            : r;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryNodeEndsATickAsAWalkOverTheWholeListWouldLeaveIt(int seed)
    {
        using EngineRuntime engine = SceneEngine.make();
        var random = new System.Random(seed);
        CCNode root = CCNode.node<CCNode>("root");
        CCNode elsewhere = CCNode.node<CCNode>("elsewhere");
        var nodes = new List<CCNode>();
        for (int i = 0; i < 40; i++)
        {
            CCNode n = CCNode.node<CCNode>("n" + i);
            // A parent is the root or a node made earlier, so building the tree cannot form a
            // loop.
            CCNode parent =
                nodes.Count == 0 || random.Next(3) == 0 ? root : nodes[random.Next(nodes.Count)];
            // Only three z values for 40 nodes, so siblings often tie.
            parent.addChild(n, random.Next(3));
            nodes.Add(n);
        }
        Ticking ticker = CCNode.node<Ticking>("ticker");
        // The ticker starts outside the list, so the first rounds can run without a node that
        // forces the whole walk.
        elsewhere.addChild(ticker);
        float next() => (float)(random.NextDouble() * 400.0 - 200.0);
        // Velocities given since the node's body last took one: the fixed pass hands over only those.
        var newVelocity = new HashSet<CCNode>();
        for (int tick = 0; tick < 60; tick++)
        {
            for (int change = 0; change < 12; change++)
            {
                CCNode n = nodes[random.Next(nodes.Count)];
                switch (random.Next(12))
                {
                    case 0:
                        // Written on the transform behind the node's back; the tick has to notice
                        // and read it in.
                        n.tf!.LocalPosition = new Vector2(next(), next());
                        break;
                    case 1:
                        // Up to 600 degrees either way, so the read-back has to fold angles of
                        // more than a full turn.
                        n.tf!.LocalRotation = next() * 3f;
                        break;
                    case 2:
                        n.tf!.LocalScale = new Vector2(next() / 100f, next() / 100f);
                        break;
                    case 3:
                        n.xy = new Vector2(next(), next());
                        break;
                    case 4:
                        n.pivotOffset = new Vector2(next() / 10f, next() / 10f);
                        break;
                    case 5:
                        n.rotation = next();
                        break;
                    case 6:
                        // Moved to another tree, or back under one of the list's own.
                        CCNode to =
                            random.Next(2) == 0 ? elsewhere : nodes[random.Next(nodes.Count)];
                        // Walks up from the new parent. If the node is met on the way, or is
                        // itself the new parent, hanging it there would close a ring that no walk
                        // could leave, so the move is skipped.
                        bool loop = false;
                        for (INode? p = to; p != null; p = p.parent)
                            loop |= ReferenceEquals(p, n);
                        if (!loop)
                        {
                            n.removeFromParentAndCleanup(false);
                            to.addChild(n, random.Next(3));
                        }
                        break;
                    case 8:
                        if (random.Next(2) == 0)
                            n.scaleX = next() / 100f;
                        else
                            n.scale = next() / 100f;
                        break;
                    case 9:
                        // What the node holds, written again.
                        n.xy = n.xy;
                        n.rotation = n.rotation;
                        break;
                    case 7:
                        // A node keeps the first body it gets, so this happens at most once for
                        // each.
                        if (n.attachBody == null)
                            n.setAttachBody(n.go.AddComponent<Body>());
                        break;
                    // Takes the values 10 and 11, which makes a new velocity twice as likely as
                    // any other change.
                    default:
                        n.velocity = new Vector2(next(), next());
                        // Stays marked over several rounds if the node is unlisted or has no body,
                        // because the velocity is still waiting to be handed over.
                        newVelocity.Add(n);
                        break;
                }
            }
            if (tick % 4 == 0)
            {
                ticker.removeFromParentAndCleanup(false);
                (random.Next(2) == 0 ? elsewhere : nodes[random.Next(nodes.Count)]).addChild(
                    ticker
                );
            }
            // Worked out after the changes, since moving an ancestor can take the ticker in or out
            // of the list. A listed ticker must get one update, not one from each way of walking.
            int updates = ticker.updates + (inList(root, ticker) ? 1 : 0);
            var before = new Dictionary<CCNode, Seen>();
            var listed = new HashSet<CCNode>();
            foreach (CCNode n in nodes)
            {
                // Recorded after the changes and before the tick, so any difference found later
                // was made by the tick itself.
                before[n] = seen(n);
                if (inList(root, n))
                    listed.Add(n);
            }
            CCNode.tickList(root, 1f / 60f);
            CCNode.fixedTickList(root, 1f / 60f);
            Assert.Equal(updates, ticker.updates);
            foreach (CCNode n in nodes)
            {
                if (!listed.Contains(n))
                {
                    // Covers changes made while the node was away: they stay unread until it is
                    // listed again.
                    Assert.Equal(before[n], seen(n));
                    continue;
                }
                // The transform holds the position plus the pivot offset, so the node's own
                // position is what remains without it.
                Assert.Equal(n.tf!.LocalPosition - n.pivotOffset, n.xy);
                Assert.Equal(n.tf.LocalScale, new Vector2(n.scaleX, n.scaleY));
                Assert.Equal(folded(n.tf.LocalRotation), n.rotation);
                if (n.attachBody == null)
                    continue;
                // Remove also reports whether the mark was there, so a velocity is expected to be
                // handed over once and not again in the next round.
                if (newVelocity.Remove(n))
                {
                    // The node's velocity is relative to its parent, so the body gets it turned by
                    // the parent's transform.
                    Vector2 direction = n.parent is CCNode { tf: { } parentTf }
                        ? parentTf.TransformDirection(n.velocity)
                        : n.velocity;
                    Assert.Equal(direction, n.attachBody.Velocity);
                }
                else
                    Assert.Equal(before[n].body, n.attachBody.Velocity);
            }
        }
    }
}
