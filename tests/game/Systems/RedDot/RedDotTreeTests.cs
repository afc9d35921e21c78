using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Systems.RedDot;

namespace Zenthra.Game.Tests.Systems.RedDot;

public sealed class RedDotTreeTests
{
    private sealed class Source : IRedDotSource
    {
        private bool _isNew;

        public event Action? setDirtyAction;

        public bool isNew
        {
            get => _isNew;
            // Raises the event on every assignment, equal values included, so a test can mark the
            // tree without a change of value.
            set
            {
                _isNew = value;
                setDirtyAction?.Invoke();
            }
        }

        public string? redDotType => null;

        /// <summary>
        /// An event without handlers is null, so this tells whether a red dot object still listens.
        /// </summary>
        public bool subscribed => setDirtyAction != null;
    }

    private sealed class Gate : IRedDotUnlock
    {
        public bool isUnlock { get; private set; }

        public event Action<IRedDotUnlock>? unlockAction;

        public void open()
        {
            // The state is set before the event is raised, so a handler that reads isUnlock
            // already finds it open.
            isUnlock = true;
            unlockAction?.Invoke(this);
        }
    }

    private sealed class Node : IRedDotNode
    {
        /// <summary>
        /// Keeps each draw in order, so tests can count redraws as well as read the newest state.
        /// </summary>
        public readonly List<(bool isNew, int count)> draws = new();

        public RedDotObject? redDotObject { get; set; }

        public void updateRedDot(RedDotObject o) => draws.Add((o.isNew, o.count));

        /// <summary>
        /// Throws when nothing has been drawn yet.
        /// </summary>
        public (bool isNew, int count) last => draws[^1];
    }

    // "battle" <- "offline" (gated) <- "Reward" (data, fed by a source)
    private static (RedDotUtils reg, Source src, Gate gate) GatedTree()
    {
        var reg = new RedDotUtils();
        reg.start();
        RedDotObject root = reg.getObj(RedDotKey.Battle);
        RedDotObject mid = reg.getObj(RedDotKey.Offline);
        RedDotObject leaf = reg.getObj(RedDotKey.OfflineReward, RedDotType.Data);
        root.addChild(mid);
        mid.addChild(leaf);
        var gate = new Gate();
        // The gate hangs on the middle object alone; the root and the leaf have none of their own.
        mid.registerUnlock(gate);
        var src = new Source();
        leaf.registerSource(src);
        return (reg, src, gate);
    }

    [Fact]
    public void AClosedGateHidesItsSubtreeUntilItOpens()
    {
        var (reg, src, gate) = GatedTree();
        var rootNode = new Node();
        reg.registerNode(RedDotKey.Battle, rootNode);
        src.isNew = true;
        reg.update(0);
        Assert.Equal((false, 0), rootNode.last);
        Assert.False(reg.getObj(RedDotKey.Offline).isNew);

        gate.open();
        // Opening the gate must mark the root by itself, since the source has not changed since
        // the last pass.
        Assert.True(reg.getObj(RedDotKey.Battle).dirty);
        reg.update(0);
        Assert.Equal((true, 1), rootNode.last);

        src.isNew = false;
        reg.update(0);
        Assert.Equal((false, 0), rootNode.last);
    }

    [Fact]
    public void AChildOfAClosedTreeShowsItsOwnResultWhileTheRootShowsClosed()
    {
        var (reg, src, _) = GatedTree();
        var rootNode = new Node();
        var leafNode = new Node();
        reg.registerNode(RedDotKey.Battle, rootNode);
        reg.registerNode(RedDotKey.OfflineReward, leafNode);
        src.isNew = true;
        reg.update(0);
        // The leaf's own pass comes later and reads only its own (absent) gate.
        Assert.Equal((false, 0), rootNode.last);
        Assert.Equal((true, 1), leafNode.last);
    }

    [Fact]
    public void ChecksStopAtTheFirstFalseAndAFalseSourceSkipsThemAll()
    {
        var o = new RedDotObject("x", RedDotType.Data);
        var calls = new List<string>();
        o.registerFunc(_ =>
        {
            calls.Add("a");
            return false;
        });
        o.registerFunc(_ =>
        {
            calls.Add("b");
            return true;
        });
        // The first check returns false, so the second is not called and "b" is missing from the
        // list.
        Assert.False(o.isNewBySource());
        Assert.Equal(new[] { "a" }, calls);

        calls.Clear();
        // A fresh source is false, which settles the result before either check is asked.
        var src = new Source();
        o.registerSource(src);
        Assert.False(o.isNewBySource());
        Assert.Empty(calls);

        // Neither source nor checks: a data object counts whenever it is open.
        Assert.True(new RedDotObject("y", RedDotType.Data).isNewBySource());
    }

    [Fact]
    public void ANodeIsDrawnOnceOnRegisteringAndNotAgainWhenRegisteredTwice()
    {
        var o = new RedDotObject("x", RedDotType.Data);
        o.registerFunc(_ => true); // dirty, not yet recomputed
        var node = new Node();
        o.registerNode(node);
        o.registerNode(node);
        // Registering draws the state last computed, still (false, 0), although the check would
        // already return true.
        Assert.Equal(new[] { (false, 0) }, node.draws);
        o.update(0);
        o.updateChildrenRedDot();
        // One draw from the first registering and one from the two update calls together; the
        // second registering added none.
        Assert.Equal(2, node.draws.Count);
        Assert.Equal((true, 1), node.last);
    }

    [Fact]
    public void AVirtualChildIsAddedAsLastComputed()
    {
        var reg = new RedDotUtils();
        reg.start();
        RedDotObject holder = reg.getObj("holder"); // visited first
        RedDotObject v = reg.getObj("v", RedDotType.Data);
        holder.addVirtualChild(v);
        holder.addVirtualChild(v);
        Assert.Single(holder.virtualChildren);
        v.registerFunc(_ => true);
        reg.update(0);
        // A parent takes a virtual child's stored count and does not recompute it first, so it
        // sees the old 0 while v reaches 1 later in the same pass.
        Assert.Equal(0, holder.count); // v was recomputed after holder in that pass
        Assert.Equal(1, v.count);
        // Marked by hand, so that the second pass visits holder again and picks up the 1 that v
        // got in the first.
        holder.setDirty();
        reg.update(0);
        Assert.Equal(1, holder.count);

        holder.removeVirtualChild(v);
        // Removing must clear the link on both sides, or v would keep pointing to a holder that no
        // longer counts it.
        Assert.Empty(v.virtualParents);
    }

    [Fact]
    public void AChildWithTwoParentsCountsInBoth()
    {
        var a = new RedDotObject("a", RedDotType.Root);
        var b = new RedDotObject("b", RedDotType.Root);
        var c = new RedDotObject("c", RedDotType.Data);
        a.addChild(c);
        b.addChild(c);
        a.updateChildren();
        b.updateChildren();
        // c has neither source nor checks, so it counts 1, and it does so under each parent.
        Assert.Equal((1, 1), (a.count, b.count));
        // The parent link holds only the last parent added, while both parents keep c among their
        // children.
        Assert.Same(b, c.parent);

        a.removeChild(c); // not its parent any more: nothing happens
        Assert.True(a.children.ContainsKey("c"));
        b.removeChild(c);
        Assert.False(c.parentExist);
    }

    [Fact]
    public void TheRegistryOnlyAttachesNodesToKeysThatExist()
    {
        var reg = new RedDotUtils();
        reg.start();
        var node = new Node();
        // Registering does not create the key, so the caller gets null and the node stays
        // unattached.
        Assert.Null(reg.registerNode("later", node));
        reg.unregisterNode("later", node); // ignored
        RedDotObject o = reg.getObj("later", RedDotType.Data);
        // The type is fixed by the call that makes the object; asking again with another type
        // returns the same one unchanged.
        Assert.Same(o, reg.getObj("later", RedDotType.Root));
        Assert.Equal(RedDotType.Data, o.type);
        reg.setDirty("later");
        reg.update(0);
        Assert.Empty(node.draws); // it never registered after the key was made
        Assert.Same(o, reg.registerNode("later", node));
        // Registering draws the state computed in the earlier pass, so no further update is
        // needed.
        Assert.Equal((true, 1), node.last);

        var (gated, src, _) = GatedTree();
        gated.stop();
        Assert.False(src.subscribed); // no stopped object stays reachable from game data
        // Stopping also empties the registry, so even the root key is unknown afterwards.
        Assert.Null(gated.registerNode(RedDotKey.Battle, node));
    }

    [Fact]
    public void AMarkRaisedDuringTheRedrawIsShownTheNextFrame()
    {
        var reg = new RedDotUtils();
        reg.start();
        RedDotObject a = reg.getObj("a", RedDotType.Data);
        var flag = new Source();
        a.registerSource(flag);
        // a's node raises a's source while the frame redraws
        var raiser = new Raiser(() => flag.isNew = true);
        reg.registerNode("a", raiser);
        // The pass computes a as false, then the redraw raises the source. That mark must outlive
        // the pass, or the change would be lost.
        reg.update(0);
        Assert.True(a.dirty);
        Assert.False(a.isNew);
        reg.update(0);
        Assert.True(a.isNew);
        Assert.False(a.dirty);
    }

    [Fact]
    public void QuietFramesRedrawNothingAndAKeyMarkedBehindThePassIsRecomputedNextFrame()
    {
        var reg = new RedDotUtils();
        reg.start();
        RedDotObject a = reg.getObj("a", RedDotType.Data);
        reg.getObj("b", RedDotType.Data);
        var flag = new Source();
        a.registerSource(flag);
        var shown = new Node();
        reg.registerNode("a", shown);
        // b comes after a: its redraw raises a's source once the pass has gone by a
        reg.setDirty("b");
        // b is still dirty here, so the draw on registering does not use up the raiser; it fires
        // during the pass instead.
        reg.registerNode("b", new Raiser(() => flag.isNew = true));
        reg.update(0);
        Assert.True(a.dirty);
        Assert.Equal((false, 0), shown.last);
        reg.update(0);
        Assert.Equal((true, 1), shown.last);
        int draws = shown.draws.Count;
        for (int i = 0; i < 3; i++)
            reg.update(0);
        // With nothing marked, three more frames must leave the number of draws as it was.
        Assert.Equal(draws, shown.draws.Count);
        Assert.Empty(reg.dirtyObjs);
        // After the quiet frames a source change must still mark a and reach its node.
        flag.isNew = false;
        reg.update(0);
        Assert.Equal((false, 0), shown.last);
    }

    /// <summary>
    /// Runs its action once, on the first draw of an object that is no longer dirty, to cause a
    /// change in the middle of a redraw.
    /// </summary>
    private sealed class Raiser(Action act) : IRedDotNode
    {
        private bool _done;

        public RedDotObject? redDotObject => null;

        public void updateRedDot(RedDotObject o)
        {
            if (_done || o.dirty)
                return;
            // Set before the action runs, so that a draw caused by the action cannot start it
            // again.
            _done = true;
            act();
        }
    }
}
