/*
 * Checks the node tree and the flat list that threads through it. Each node has an array of its
 * children, and next links join whole subtrees into one list, which the tick phases walk from the
 * root. Tests build small named trees and compare both orders as strings after adding, removing,
 * re-ordering and releasing nodes. Others cover inherited visibility, pause and opacity, the pool,
 * the tick phases and rotation. Two go further: one uses reflection over the node kinds, the other
 * random changes to the child arrays.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class NodeTreeTests
{
    /// <summary>
    /// The z order is set before the node is added, because addChild uses it to choose the place
    /// among the children.
    /// </summary>
    private static CCNode make(string name, int z = 0)
    {
        CCNode n = CCNode.node<CCNode>(name);
        n.zOrder = z;
        n.title = name;
        return n;
    }

    /// <summary>
    /// Starts at the given node and follows next to the end, so it shows the order in which a tick
    /// visits the nodes. A node without a title appears as a dash.
    /// </summary>
    private static string walk(INode root)
    {
        List<string> names = new();
        for (INode? n = root; n != null; n = n.next)
            names.Add(n.title ?? "-");
        return string.Join(" ", names);
    }

    /// <summary>
    /// Lists direct children only, in array order, which can differ from the order of the walk.
    /// </summary>
    private static string children(CCNode node)
    {
        List<string> names = new();
        foreach (INode c in node.childrenArray)
            names.Add(c.title!);
        return string.Join(" ", names);
    }

    [Fact]
    public void ChildrenKeepZOrderWithTiesAfterAndTheListThreadsEverySubtree()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode root = make("root");
        CCNode a = make("a", 5);
        CCNode b = make("b", 3);
        CCNode c = make("c", 5);
        CCNode d = make("d", 1);
        CCNode a1 = make("a1");
        // One subtree is complete before it joins the root and the other, d1, grows afterwards;
        // both have to end up right behind their own parent.
        a.addChild(a1);
        root.addChild(a);
        root.addChild(b);
        root.addChild(c);
        root.addChild(d);
        CCNode d1 = make("d1");
        d.addChild(d1);

        // Both a and c have z 5, and c was added later, so it comes after a.
        Assert.Equal("d b a c", children(root));
        Assert.Equal("root d d1 b a a1 c", walk(root));
        // Counts all descendants: four children and two grandchildren.
        Assert.Equal(6, root.childrenCount);
        Assert.Equal("0", root.zLayer);
    }

    [Fact]
    public void RemovingANodeUnlinksItsWholeSegmentAndJoinsItsNeighbours()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode root = make("root");
        CCNode a = make("a", 1);
        CCNode b = make("b", 2);
        CCNode c = make("c", 3);
        root.addChild(a);
        root.addChild(b);
        root.addChild(c);
        CCNode b1 = make("b1");
        CCNode b2 = make("b2");
        CCNode b11 = make("b11");
        b.addChild(b1);
        b.addChild(b2);
        b1.addChild(b11);
        Assert.Equal("root a b b1 b11 b2 c", walk(root));

        root.removeChild(b, false);

        // The link from a now skips the four nodes of b's subtree and leads to c.
        Assert.Equal("root a c", walk(root));
        // The removed part stays linked within itself and ends at b2. If b2 still pointed at c, a
        // walk over the removed tree would run on into the old one.
        Assert.Equal("b b1 b11 b2", walk(b));
        Assert.Equal("a c", children(root));
    }

    [Fact]
    public void RaisingAChildsZOrderMovesItsSegmentButNotItsPlaceAmongChildren()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode root = make("root");
        CCNode low = make("low", 0);
        CCNode mid = make("mid", 4);
        CCNode high = make("high", 4);
        root.addChild(low);
        root.addChild(mid);
        root.addChild(high);
        low.addChild(make("low1"));

        // The node's segment, low and low1, moves behind high in the list. The child array was
        // ordered when the nodes were added and is not sorted again.
        low.zOrder = 9;

        Assert.Equal("root mid high low low1", walk(root));
        Assert.Equal("low mid high", children(root));
    }

    [Fact]
    public void LookupsFindDescendantsByNameButNeverTheNodeAsked()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode root = make("root");
        CCNode child = make("child");
        CCNode grand = make("grand");
        root.addChild(child);
        child.addChild(grand);

        Assert.Same(grand, root.getChild("grand", true));
        // Without the second argument set, only direct children are searched.
        Assert.Null(root.getChild("grand", false));
        Assert.Same(child, root.getChild("child", false));
        Assert.Null(root.getChild("root", true));
        Assert.Same(grand, root.getChildByName("grand", root));
        // The search starts below the given node, so a leaf finds nothing even under its own name.
        Assert.Null(grand.getChildByName("grand", grand));
    }

    [Fact]
    public void VisibilityAndPauseFollowTheAncestors()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode root = make("root");
        CCNode child = make("child");
        SpriteRenderer r = child.go.AddComponent<SpriteRenderer>();
        child.render = r;
        root.addChild(child);

        root.visible = false;
        // The flag is the node's own and stays true; it is the renderer that follows the hidden
        // parent.
        Assert.True(child.visible);
        Assert.False(r.Visible);
        root.visible = true;
        Assert.True(r.Visible);

        root.paused = true;
        // Unlike visible, this reads as true on a child that was never paused itself.
        Assert.True(child.paused);
    }

    [Fact]
    public void OpacityCascadesOnlyFromAWriterWhoseSwitchIsOn()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode parent = make("p");
        CCNode child = make("c");
        parent.addChild(child);
        parent.cascadeOpacityEnabled = true;
        child.cascadeOpacityEnabled = true;

        child.alpha = 0.5f;
        parent.alpha = 0.5f;
        // The shown opacity is the product, 0.5 x 0.5, while each node keeps its own 0.5.
        Assert.Equal(0.25f, child.displayColor.A);
        // Already shown at 0.25, so this write changes nothing, own alpha included.
        child.alpha = 0.25f;
        Assert.Equal(0.5f, child.alpha);

        // With the parent's switch off the child is shown at its own 0.5 again.
        parent.cascadeOpacityEnabled = false;
        child.cascadeOpacityEnabled = true;
        Assert.Equal(0.5f, child.displayColor.A);

        child.color = new Color(0.2f, 0.4f, 0.6f, 0.3f);
        // The alpha of 0.3 inside the colour is not taken over; a colour write leaves the opacity
        // alone.
        Assert.Equal(0.5f, child.alpha);
    }

    [Fact]
    public void ReleasingTwiceReleasesOnceAndAPooledNodeReturnsToItsBin()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode template = CCNode.node<CCNode>("Node");
        engine.Pool.AddBin(template.go, 1);
        CCNode n = CCNode.node("Node")!;
        n.title = "used";
        n.alpha = 0.2f;

        n.remove();
        n.remove();

        // A second release that counted would make this 2, and the same node could then be handed
        // out to two owners.
        Assert.Equal(1, engine.Pool.SpareCount("Node"));
        // The release also resets the node's state, so the next user does not get the old title or
        // opacity.
        Assert.Null(n.title);
        Assert.Equal(1f, n.alpha);
        CCNode again = CCNode.node("Node")!;
        Assert.Same(n, again);
        // Taking the node out of the bin makes it releasable again, so the guard against double
        // release must be lifted by then.
        again.remove();
        Assert.Equal(1, engine.Pool.SpareCount("Node"));
    }

    // A picture released by its owner while it still hangs under it (a background layer changing its pictures) used
    // to stay in the layer's child list: handed out again to the same layer it was listed twice, the layer's segment of
    // the tick list ran on into its neighbours', and taking the layer down took them out of the walk with it.
    [Fact]
    public void ReleasingANodeThatStillHangsUnderAParentTakesItOffThatParent()
    {
        using EngineRuntime engine = SceneEngine.make();
        engine.Pool.AddBin(CCNode.node<CCNode>("Node").go, 3);
        CCNode root = make("root");
        CCNode layer = make("layer", 1);
        root.addChild(layer);
        root.addChild(make("after", 5));
        var pictures = new List<CCNode>();
        for (int i = 0; i < 3; i++)
        {
            CCNode picture = CCNode.node("Node")!;
            layer.addChild(picture, 0, "s" + i);
            pictures.Add(picture);
        }

        // Released without being taken off the layer first; the release has to do that.
        foreach (CCNode picture in pictures)
            picture.remove();
        Assert.Equal("root layer after", walk(root));
        Assert.Equal(0, layer.childrenCount);
        Assert.False(pictures[0].parentExist);

        // Fills the layer again from the bin the pictures went back to, under new names, so a
        // stale entry would show in the count or the walk.
        for (int i = 0; i < 3; i++)
            layer.addChild(CCNode.node("Node")!, 0, "t" + i);
        Assert.Equal(3, layer.childrenCount);
        // With z 2 this belongs between the layer and the node at 5, so its place depends on
        // finding the true end of the layer's segment, behind t2.
        root.addChild(make("mid", 2));
        Assert.Equal("root layer t0 t1 t2 mid after", walk(root));
        layer.removeFromParent();
        // Only the layer and its three pictures may go; a segment that ran too far would take mid
        // or after with it.
        Assert.Equal("root mid after", walk(root));
    }

    [Fact]
    public void TheTickWalkEndsWhereANodeUnlinksItself()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode root = make("root");
        Quitter quitter = CCNode.node<Quitter>("q");
        quitter.zOrder = 1;
        CCNode after = make("after", 2);
        Counter counter = CCNode.node<Counter>("counter");
        counter.zOrder = 3;
        root.addChild(quitter);
        root.addChild(after);
        root.addChild(counter);

        // The begin, update and mid phases each walk the list from the root. When the quitter
        // removes itself its next link is cut, so the update walk stops there; the following phase
        // starts again from the root and no longer meets the quitter.
        CCNode.tickList(root, 0.1f);

        // The quitter left during the update walk, so the counter missed that phase only.
        Assert.Equal(1, counter.begins);
        Assert.Equal(0, counter.updates);
        Assert.Equal(1, counter.actuals);
    }

    [Fact]
    public void TheBeginPhaseReadsRotationBackInDegreesFromMinus180To180()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode n = make("n");
        n.rotation = 190f;
        n.beginUpdate(0f);
        // 190 - 360 = -170.
        Assert.Equal(-170f, n.rotation, 3);
        // Turned on the transform itself (animations and physics do), by the tick walk, then by the node and back.
        (float turn, float read)[] steps =
        [
            (190f, -170f),
            (-190f, 170f),
            (540f, 180f),
            (-0f, -0f),
            (0f, 0f),
        ];
        foreach ((float turn, float read) in steps)
        {
            n.tf!.LocalRotation = turn;
            CCNode.tickList(n, 0f);
            Assert.Equal(read, n.rotation);
            Assert.Equal(float.IsNegative(read), float.IsNegative(n.rotation));
        }
        // The transform goes back to the 0 it held at the last read. Comparing only with that
        // earlier value would miss the write and leave the node at 90.
        n.rotation = 90f;
        n.tf!.LocalRotation = 0f;
        n.beginUpdate(0f);
        Assert.Equal(0f, n.rotation);
    }

    [Fact]
    public void ResetViewFitsTheDesignIntoTheView()
    {
        BattleUtils.Instance.resetView(1080, 1920);
        // A hundred pixels make one unit: 1080 becomes 10.8 and 1920 becomes 19.2.
        Assert.Equal(10.8f, BattleUtils.Instance.viewSize.X, 4);
        Assert.Equal(19.2f, BattleUtils.Instance.viewSize.Y, 4);
        Assert.Equal(1.3895833f, BattleUtils.Instance.scale, 5);
    }

    private sealed class Quitter : CCNode
    {
        /// <summary>
        /// Passing false skips the cleanup, and the null check covers a quitter that has no parent.
        /// </summary>
        public override void update(float dt) => parent?.removeChild(this, false);
    }

    private sealed class Counter : CCNode
    {
        public int begins;
        public int updates;
        public int actuals;

        public override void beginUpdate(float dt)
        {
            // Keeps the normal read-back of the transform; the other two overrides only count.
            base.beginUpdate(dt);
            begins++;
        }

        public override void update(float dt) => updates++;

        public override void midUpdate(float dt) => actuals++;
    }

    // A node's late pass runs only where its kind forwards the component's late hook to it; a kind that gains a
    // late pass without forwarding the hook would silently never run it.
    [Fact]
    public void EveryKindOfNodeWithALatePassForwardsTheLateHookToIt()
    {
        // DeclaredOnly leaves out inherited methods, so each class on the way up is asked only for
        // what it declares itself.
        const System.Reflection.BindingFlags declared =
            System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic
            | System.Reflection.BindingFlags.DeclaredOnly;
        // True only for an override. A new method that merely shares the name is its own base
        // definition, so its declaring type is the class itself and it does not count.
        bool declares(System.Type kind, string method, params System.Type[] parameters) =>
            kind.GetMethod(method, declared, null, parameters, null) is { } m
            && m.GetBaseDefinition().DeclaringType != kind;
        List<string> silent = new();
        int withLatePass = 0;
        foreach (System.Type kind in typeof(CCNode).Assembly.GetTypes())
        {
            if (!kind.IsSubclassOf(typeof(CCNode)))
                continue;
            bool latePass = false;
            bool forwarded = false;
            // Goes up to CCNode but leaves it out, so forwarding inherited from a class in between
            // is enough. The two names differ only in the case of the first letter:
            // lateUpdate(float) is the node's pass and LateUpdate() the component's hook.
            for (System.Type? t = kind; t != null && t != typeof(CCNode); t = t.BaseType)
            {
                latePass |= declares(t, "lateUpdate", typeof(float));
                forwarded |= declares(t, "LateUpdate");
            }
            if (latePass)
                withLatePass++;
            if (latePass && !forwarded)
                silent.Add(kind.FullName!);
        }
        // Guards against an empty pass: if a method were renamed, the search would find nothing
        // and the list of silent kinds would be empty for the wrong reason.
        Assert.True(withLatePass >= 3);
        Assert.Empty(silent);
    }

    // Taking a child off drops every entry of the list left without a parent, whoever left it so: a node added to
    // another parent without leaving the first, or one whose parent was cleared by hand, stays listed until then.
    [Fact]
    public void DetachingDropsEveryParentlessEntryHoweverTheyCameToBe()
    {
        using EngineRuntime engine = SceneEngine.make();
        var parents = new[] { make("p0"), make("p1"), make("p2") };
        var nodes = new List<CCNode>();
        for (int i = 0; i < 12; i++)
            nodes.Add(make("n" + i, z: i % 3));
        var random = new System.Random(5);
        int detaches = 0;
        for (int step = 0; step < 3000; step++)
        {
            CCNode p = parents[random.Next(parents.Length)];
            CCNode n = nodes[random.Next(nodes.Count)];
            switch (random.Next(6))
            {
                case 0:
                case 1:
                    p.addChild(n);
                    break;
                case 2:
                    // Clears only the node's side of the link; the parent's array still lists it.
                    n.parent = null;
                    break;
                // Half of the six values, so about 1500 of the 3000 steps detach.
                default:
                    // A copy, because the detach changes the array.
                    var before = new List<INode>(p.childrenArray);
                    // The node may not be listed under this parent at all; the parentless entries
                    // are expected to go in that case too.
                    p.detachChild(n, doCleanup: false);
                    detaches++;
                    // Looks at the parents after the detach, so the detached node counts as
                    // parentless as well. The filter keeps the order, so the comparison also shows
                    // that the remaining children were not moved.
                    var expected = before.FindAll(c => c.parentExist);
                    Assert.Equal(expected, new List<INode>(p.childrenArray));
                    break;
            }
        }
        // Makes sure that the comparison above really ran often.
        Assert.True(detaches > 1000);
    }
}
