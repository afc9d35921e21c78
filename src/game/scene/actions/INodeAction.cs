using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Nodes;

namespace Zenthra.Scene.Actions;

/// <summary>Tweens, delays and shakes aimed at scene nodes; every tween made here has its node as target.</summary>
public static partial class INodeAction
{
    private static readonly List<Tween> found = new();

    /// <summary>Kills every tween aimed at the node, completing none.</summary>
    public static void stopAllActions(INode node) => Tweens.Kill(node);

    /// <summary>Completes, then kills, every tween aimed at the node whose id equals the tag.</summary>
    public static void stopActionByTag(INode node, object tag)
    {
        found.Clear();
        EngineRuntime.Current.Tweens.FindByTarget(node, found);
        foreach (Tween t in found)
            if (Equals(t.Id, tag))
                t.Kill(complete: true);
        found.Clear();
    }
}
