using System;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Nodes;

namespace Zenthra.Scene.Actions;

/// <summary>Tweens, delays and shakes aimed at scene nodes; every tween made here has its node as target.</summary>
public static partial class INodeAction
{
    private static readonly List<Tween> found = new();

    /// <summary>A new empty sequence aimed at the node, on the game's clock.</summary>
    public static Sequence createSequence(INode node) => Tweens.Sequence().SetTarget(node);

    /// <summary>A callback that takes the node out of its parent (or releases a parentless one).</summary>
    public static Action removeCallBack(INode node) => node.removeFromParent;

    public static Action showCallBack(INode node) => setVisibleCallBack(node, true);

    public static Action hideCallBack(INode node) => setVisibleCallBack(node, false);

    /// <summary>Fades the node's own alpha through its writer, on unscaled time.</summary>
    public static ValueTween<float> fadeTo(INode node, float endValue, float duration) =>
        tweenOf(node, AlphaValue, endValue, duration);

    /// <summary>Kills every tween aimed at the node, completing none.</summary>
    public static void stopAllActions(INode node) => Tweens.Kill(node);

    /// <summary>Completes, then kills, every tween aimed at the node whose id equals the tag.</summary>
    public static void stopActionByTag(INode node, object tag)
    {
        found.Clear();
        EngineRuntime.Current.Tweens.FindByTarget(node, found);
        // Completion callbacks may stop other nodes' tweens, which reuses the shared list: walk a copy.
        Tween[] hits = found.ToArray();
        found.Clear();
        foreach (Tween t in hits)
            if (Equals(t.Id, tag))
                t.Kill(complete: true);
    }
}
