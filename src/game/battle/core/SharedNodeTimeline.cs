using System;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

/// <summary>
/// One tween timeline that moves the same values of many nodes. Nodes that start the same animation before the same
/// tween update, from the same values, go through the same values frame for frame, so the timeline works each value
/// out once and writes it to every node still on it, in the order they joined. Each node that the animation was
/// aimed at keeps a tween of its own (it writes nothing), so stopping that node's actions, or releasing it, takes
/// its node off the timeline before the next value is written, as it would have stopped the node's own animation;
/// the timeline ends with its last node. Timelines are kept for reuse, with their lists.
/// </summary>
public abstract class SharedNodeTimeline<TSelf>
    where TSelf : SharedNodeTimeline<TSelf>
{
    private const int Channels = 2;

    private static readonly Func<object, float>[] Readers =
    [
        static t => ((TSelf)t).values[0],
        static t => ((TSelf)t).values[1],
    ];

    private static readonly Action<object, float>[] Writers =
    [
        static (t, v) => ((TSelf)t).put(0, v),
        static (t, v) => ((TSelf)t).put(1, v),
    ];

    // A node on the timeline and the tweens that stand for its animation on the nodes it was aimed at, each with the
    // life it had when made: pooled, a tween that died may come back as another's.
    private readonly record struct Member(
        INode node,
        Tween mark,
        long markLife,
        Tween? alsoMark,
        long alsoMarkLife
    );

    private readonly List<Member> members = new();
    private readonly float[] values = new float[Channels];
    private readonly Action ended;
    private readonly Action timelineDied;
    private TweenManager? manager;
    private long joinable;
    private bool over = true;

    // Pooled, as its steps are: the handle is dropped as the timeline dies, before it can go back to the pool.
    private Sequence? timeline;

    protected SharedNodeTimeline()
    {
        ended = end;
        timelineDied = died;
    }

    /// <summary>Nodes on this timeline now.</summary>
    public int Count => members.Count;

    // Channel 0 is the animation's own value (a height, a turn); channel 1 is the node's alpha.
    private float read(INode node, int channel) => channel == 0 ? readMotion(node) : node.alpha;

    private void write(INode node, int channel, float value)
    {
        if (channel == 0)
            writeMotion(node, value);
        else
            node.alpha = value;
    }

    /// <summary>The animation's own value of the node, beside its alpha.</summary>
    protected abstract float readMotion(INode node);

    protected abstract void writeMotion(INode node, float value);

    /// <summary>Puts the animation's steps on the timeline.</summary>
    protected abstract void build(Sequence timeline);

    // The timeline nodes may still join, and those kept for reuse. An engine runs on one thread, and each thread has
    // its own.
    [ThreadStatic]
    private static TSelf? open;

    [ThreadStatic]
    private static Stack<TSelf>? spare;

    /// <summary>
    /// The open timeline when the node can join it, else a new one started from the node's values of now, made by
    /// <paramref name="make"/> when none is kept for reuse.
    /// </summary>
    protected static TSelf timelineFor(INode node, Func<TSelf> make, bool endsByItself)
    {
        TSelf? shared = open;
        if (shared != null && shared.takes(node))
            return shared;
        shared = spare is { Count: > 0 } ? spare.Pop() : make();
        shared.begin(node, endsByItself);
        open = shared;
        return shared;
    }

    private void begin(INode first, bool endsByItself)
    {
        manager = EngineRuntime.Current.Tweens;
        joinable = manager.UpdatesBegun;
        over = false;
        for (int k = 0; k < Channels; k++)
            values[k] = read(first, k);
        timeline = Tweens.PooledSequence().SetTarget(this);
        build(timeline);
        if (endsByItself)
            timeline.OnComplete(ended);
        timeline.OnKill(timelineDied);
    }

    /// <summary>A step of one value, on the animation's own clock.</summary>
    protected ValueTween<float> step(int channel, float end, float seconds, Ease ease) =>
        Tweens
            .Pooled(this, Readers[channel], Writers[channel], end, seconds)
            .SetEase(ease)
            .SetUnscaled()
            .SetTarget(this);

    /// <summary>A sequence within the timeline.</summary>
    protected Sequence part() => Tweens.PooledSequence().SetTarget(this);

    // Whether the node, starting the animation now, goes through what this timeline's nodes do.
    private bool takes(INode node)
    {
        if (
            over
            || members.Count == 0
            || !ReferenceEquals(manager, EngineRuntime.Current.Tweens)
            || joinable != manager.UpdatesBegun
        )
            return false;
        for (int k = 0; k < Channels; k++)
        {
            if (
                BitConverter.SingleToInt32Bits(values[k])
                != BitConverter.SingleToInt32Bits(read(node, k))
            )
                return false;
        }
        return true;
    }

    /// <summary>Puts the node on the timeline; stopping the actions of either node it is aimed at takes it off.</summary>
    protected void join(INode node, INode aimedAt, INode? alsoAimedAt = null)
    {
        Tween mark = markOf(aimedAt);
        Tween? alsoMark = alsoAimedAt == null ? null : markOf(alsoAimedAt);
        members.Add(new Member(node, mark, mark.Incarnation, alsoMark, alsoMark?.Incarnation ?? 0));
    }

    // An empty tween that stands for the node's animation: it lasts until stopped and, paused, costs the manager's
    // frame no more than a look.
    private static Tween markOf(INode aimedAt)
    {
        Sequence mark = INodeAction.createPooledSequence(aimedAt).SetLoops(-1);
        mark.Pause();
        return mark;
    }

    private static bool lives(Tween? mark, long life) =>
        mark == null || (mark.IsActive && mark.Incarnation == life);

    // Its tweens stop as one, as its own animation did: the rest of them go with the first that stopped.
    private static void stop(Member m)
    {
        if (lives(m.mark, m.markLife))
            m.mark.Kill();
        if (m.alsoMark != null && lives(m.alsoMark, m.alsoMarkLife))
            m.alsoMark.Kill();
    }

    private void put(int channel, float value)
    {
        values[channel] = value;
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Member m = members[i];
            if (!lives(m.mark, m.markLife) || !lives(m.alsoMark, m.alsoMarkLife))
            {
                stop(m);
                continue;
            }
            members[kept++] = m;
            write(m.node, channel, value);
        }
        members.RemoveRange(kept, members.Count - kept);
        if (kept == 0)
            timeline?.Kill();
    }

    // Played out: its nodes' own tweens end with it.
    private void end()
    {
        foreach (Member m in members)
            stop(m);
        members.Clear();
    }

    private void died()
    {
        timeline = null;
        over = true;
        foreach (Member m in members)
            stop(m);
        members.Clear();
        if (open == this)
            open = null;
        (spare ??= new Stack<TSelf>()).Push((TSelf)this);
    }
}
