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
/// its node off the timeline, as it would have stopped the node's own animation; the timeline ends with its last node.
/// </summary>
public abstract class SharedNodeTimeline
{
    private const int Channels = 2;

    private static readonly Func<object, float>[] Readers =
    [
        static t => ((SharedNodeTimeline)t).values[0],
        static t => ((SharedNodeTimeline)t).values[1],
    ];

    private static readonly Action<object, float>[] Writers =
    [
        static (t, v) => ((SharedNodeTimeline)t).put(0, v),
        static (t, v) => ((SharedNodeTimeline)t).put(1, v),
    ];

    private readonly TweenManager manager;
    private readonly long joinable;
    private readonly List<INode> nodes = new();
    private readonly List<(INode node, Tween mark)> marks = new();
    private readonly float[] values = new float[Channels];
    private bool over;

    protected SharedNodeTimeline(INode first)
    {
        manager = EngineRuntime.Current.Tweens;
        joinable = manager.UpdatesBegun;
        for (int k = 0; k < Channels; k++)
            values[k] = read(first, k);
    }

    // Pooled, as its steps are: the handle is dropped as the timeline dies, before it can go back to the pool.
    private Sequence? timeline;

    /// <summary>Nodes on this timeline now.</summary>
    public int Count => nodes.Count;

    protected abstract float read(INode node, int channel);

    protected abstract void write(INode node, int channel, float value);

    /// <summary>Makes the timeline, from the steps that <paramref name="build"/> puts on it.</summary>
    protected void make(Func<Sequence, Sequence> build)
    {
        timeline = build(Tweens.PooledSequence().SetTarget(this));
        timeline.OnKill(() =>
        {
            over = true;
            timeline = null;
        });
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

    /// <summary>Whether the node, starting the animation now, goes through what this timeline's nodes do.</summary>
    protected bool takes(INode node)
    {
        if (
            over
            || nodes.Count == 0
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

    /// <summary>Puts the node on the timeline; stopping the actions of any of <paramref name="aimedAt"/> takes it off.</summary>
    protected void join(INode node, INode aimedAt, INode? alsoAimedAt = null)
    {
        nodes.Add(node);
        mark(node, aimedAt);
        if (alsoAimedAt != null)
            mark(node, alsoAimedAt);
    }

    // A pooled tween is held here only while it lives: its kill takes it off the list before it can go back to the
    // pool.
    private void mark(INode node, INode aimedAt)
    {
        Sequence mark = INodeAction.createPooledSequence(aimedAt).SetLoops(-1);
        marks.Add((node, mark));
        mark.OnKill(() => leave(node));
    }

    /// <summary>The timeline has played out: its nodes' own tweens end with it.</summary>
    protected void end()
    {
        over = true;
        while (marks.Count > 0)
        {
            Tween mark = marks[^1].mark;
            marks.RemoveAt(marks.Count - 1);
            mark.Kill();
        }
        nodes.Clear();
    }

    // A node's tweens stop as one, as its own animation did: the first of them to stop takes the node off, and the
    // rest of them with it.
    private void leave(INode node)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(nodes[i], node))
                nodes.RemoveAt(i);
        }
        for (int i = marks.Count - 1; i >= 0; i = Math.Min(i - 1, marks.Count - 1))
        {
            if (!ReferenceEquals(marks[i].node, node))
                continue;
            Tween mark = marks[i].mark;
            marks.RemoveAt(i);
            mark.Kill();
        }
        if (nodes.Count > 0 || over)
            return;
        over = true;
        timeline?.Kill();
    }

    private void put(int channel, float value)
    {
        values[channel] = value;
        for (int i = 0; i < nodes.Count; i++)
            write(nodes[i], channel, value);
    }
}
