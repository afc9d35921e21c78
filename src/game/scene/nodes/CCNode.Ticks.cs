using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Foundation.Objects;

namespace Zenthra.Scene.Nodes;

// The tick of a root's node list. A battle links thousands of nodes and, frame after frame, almost none of them has
// anything to do: no kind but the scene itself has an update, a mid or a fixed pass of its own, a handful of
// transforms are moved behind their node's back (animations, bodies), and a handful of nodes are given a new
// velocity. So the nodes hear of the writes to their transform and of their new velocity, the begin pass reads back
// only the transforms written since the node last read its own, and of those only the ones that would not read back
// as what the node holds, the fixed pass hands over only the new velocities, and the walks over the whole list run
// only while a node of a kind with a pass of its own is in it. What each pass
// does to each node is the same as a walk over everyone: reading a transform back and handing a velocity to a body
// touch that node alone, so the order they come in does not matter.
public partial class CCNode : ITransformWatcher
{
    [ThreadStatic]
    private static List<CCNode>? s_reads;

    [ThreadStatic]
    private static List<CCNode>? s_velocities;

    // The tick passes this kind overrides; a copy made from a template is of the same kind and keeps them.
    internal readonly NodeTicks _ticks;

    // How many nodes of this subtree, this one included, are of a kind with a pass of its own.
    private int _passesBelow;
    private bool _readQueued;
    private bool _velocityQueued;

    // Two nodes on one transform: only one hears of its writes, so the other reads it back at every begin pass.
    private bool _readAlways;
    private EngineRuntime? _engine;

    public CCNode()
    {
        _ticks = NodeTickTable.Of(GetType());
        _passesBelow = ownPasses;
    }

    private int ownPasses => _ticks != NodeTicks.None ? 1 : 0;

    // A write that the begin pass would read back as what the node already holds, bit for bit, leaves it nothing to
    // do: nearly every write is the node's own, made after its fields. Any later write is looked at again, and the
    // fields change only along with a write or by a read, so the node still ends the tick holding its transform.
    void ITransformWatcher.LocalChanged(Transform transform)
    {
        if (!_readQueued && tfExist && ReferenceEquals(transform, _tf) && readsBackAsHeld())
            return;
        queueRead();
    }

    private bool readsBackAsHeld()
    {
        Vector2 scale = _tf!.LocalScale;
        return bitSame(_tf.LocalPosition - _pivotOffset, _xy)
            && bitSame(scale.X, _scaleX)
            && bitSame(scale.Y, _scaleY)
            && bitSame(TransformGetter.getRotation(_tf), _rotation);
    }

    private static bool bitSame(float a, float b) =>
        BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool bitSame(Vector2 a, Vector2 b) => bitSame(a.X, b.X) && bitSame(a.Y, b.Y);

    private void queueRead()
    {
        if (_readQueued)
            return;
        _readQueued = true;
        (s_reads ??= new List<CCNode>()).Add(this);
    }

    private void queueVelocity()
    {
        if (_velocityQueued)
            return;
        _velocityQueued = true;
        (s_velocities ??= new List<CCNode>()).Add(this);
    }

    private void watchTransform()
    {
        _engine = EngineRuntime.Current;
        if (_tf!.Watcher == null)
            _tf.Watcher = this;
        else if (!ReferenceEquals(_tf.Watcher, this))
            _readAlways = true;
        queueRead();
        if (_velocityDirty)
            queueVelocity();
    }

    private void unwatchTransform()
    {
        if (_tf != null && ReferenceEquals(_tf.Watcher, this))
            _tf.Watcher = null;
    }

    // A copy is in no queue and heads a subtree of its own.
    private void forgetQueues()
    {
        _readQueued = false;
        _velocityQueued = false;
        _readAlways = false;
        _engine = null;
        _passesBelow = ownPasses;
    }

    /// <summary>Carries this subtree's count of nodes with passes of their own from one parent's line to another's.</summary>
    protected void movePasses(INode? from, INode? to)
    {
        int n = _passesBelow;
        if (n == 0 || ReferenceEquals(from, to))
            return;
        for (CCNode? p = from as CCNode; p != null; p = p._parent as CCNode)
            p._passesBelow -= n;
        for (CCNode? p = to as CCNode; p != null; p = p._parent as CCNode)
            p._passesBelow += n;
    }

    // Whether a node besides the root has a pass of its own: the whole list is walked then.
    private bool othersHavePasses => _passesBelow > ownPasses;

    private bool isUnder(CCNode root)
    {
        for (INode? n = this; n != null; n = n.parent)
        {
            if (ReferenceEquals(n, root))
                return true;
        }
        return false;
    }

    /// <summary>Walks the list from this root once per phase, reading each node's next after its call.</summary>
    public static void tickList(INode root, float dt)
    {
        if (root is not CCNode head)
        {
            walkAll(root, dt);
            return;
        }
        if (head.othersHavePasses || (head._ticks & NodeTicks.Begin) != 0)
            walkBegin(root, dt);
        else
            readWritten(head);
        if ((head._ticks & NodeTicks.Update) != 0)
            head.update(dt);
        if (head.othersHavePasses)
        {
            for (INode? n = head.next; n != null; n = n.next)
                n.iterateUpdate(dt);
        }
        if ((head._ticks & NodeTicks.Mid) != 0)
            head.midUpdate(dt);
        if (head.othersHavePasses)
        {
            for (INode? n = head.next; n != null; n = n.next)
                n.iterateMidUpdate(dt);
        }
        // The actual pass of a node does nothing: it is not walked.
    }

    /// <summary>One fixed-step walk over the list from this root.</summary>
    public static void fixedTickList(INode root, float dt)
    {
        if (root is not CCNode head)
        {
            for (INode? n = root; n != null; n = n.next)
                n.iterateFixedUpdate(dt);
            return;
        }
        head.fixedUpdate(dt);
        if (head.othersHavePasses)
        {
            for (INode? n = head.next; n != null; n = n.next)
                n.iterateFixedUpdate(dt);
        }
        else
            handOverVelocities(head, dt);
    }

    private static void walkAll(INode root, float dt)
    {
        walkBegin(root, dt);
        for (INode? n = root; n != null; n = n.next)
            n.iterateUpdate(dt);
        for (INode? n = root; n != null; n = n.next)
            n.iterateMidUpdate(dt);
    }

    private static void walkBegin(INode root, float dt)
    {
        for (INode? n = root; n != null; n = n.next)
            n.iterateBeginUpdate(dt);
    }

    // The begin pass of every node of a kind without one of its own: its transform read back, where it was written.
    private static void readWritten(CCNode root)
    {
        List<CCNode>? reads = s_reads;
        if (reads == null || reads.Count == 0)
            return;
        EngineRuntime engine = EngineRuntime.Current;
        int kept = 0;
        for (int i = 0; i < reads.Count; i++)
        {
            CCNode node = reads[i];
            if (node.IsDestroyed || !node.tfExist || !ReferenceEquals(node._engine, engine))
            {
                node._readQueued = false;
                continue;
            }
            if (!node.isUnder(root))
            {
                reads[kept++] = node;
                continue;
            }
            node.readTransform();
            if (node._readAlways)
                reads[kept++] = node;
            else
                node._readQueued = false;
        }
        reads.RemoveRange(kept, reads.Count - kept);
    }

    // The fixed pass of every node of a kind without one of its own: a new velocity goes to the attached body.
    private static void handOverVelocities(CCNode root, float dt)
    {
        List<CCNode>? velocities = s_velocities;
        if (velocities == null || velocities.Count == 0)
            return;
        EngineRuntime engine = EngineRuntime.Current;
        int kept = 0;
        for (int i = 0; i < velocities.Count; i++)
        {
            CCNode node = velocities[i];
            if (!node._velocityDirty || node.IsDestroyed || !ReferenceEquals(node._engine, engine))
            {
                node._velocityQueued = false;
                continue;
            }
            if (node.attachBodyExist && !ReferenceEquals(node, root) && node.isUnder(root))
            {
                node.fixedUpdate(dt);
                node._velocityQueued = false;
                continue;
            }
            velocities[kept++] = node;
        }
        velocities.RemoveRange(kept, velocities.Count - kept);
    }
}
