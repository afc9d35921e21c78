/*
 * Tells which tick passes a node class overrides, as a set of flags. Of searches a type once and
 * answers from the cache afterwards.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zenthra.Scene.Nodes;

/// <summary>The tick passes a kind of node overrides.</summary>
[Flags]
internal enum NodeTicks : byte
{
    /// <summary>
    /// Powers of two, so passes combine: overriding update and fixedUpdate gives 2 + 8 = 10.
    /// </summary>
    None = 0,
    Begin = 1,
    Update = 2,
    Mid = 4,
    Fixed = 8,
}

/// <summary>Which tick passes each kind of node overrides, found once a kind.</summary>
internal static class NodeTickTable
{
    private static readonly ConcurrentDictionary<Type, NodeTicks> kinds = new();

    /// <summary>
    /// Threads racing on a new type may both run find, which is harmless because the answer depends
    /// on the type alone.
    /// </summary>
    public static NodeTicks Of(Type kind) => kinds.GetOrAdd(kind, find);

    private static NodeTicks find(Type kind)
    {
        NodeTicks found = NodeTicks.None;
        if (overrides(kind, nameof(CCNode.beginUpdate)))
            found |= NodeTicks.Begin;
        if (overrides(kind, nameof(CCNode.update)))
            found |= NodeTicks.Update;
        if (overrides(kind, nameof(CCNode.midUpdate)))
            found |= NodeTicks.Mid;
        if (overrides(kind, nameof(CCNode.fixedUpdate)))
            found |= NodeTicks.Fixed;
        return found;
    }

    private static bool overrides(Type kind, string pass) =>
        Zenthra.Engine.Objects.OverrideFinder.Below(typeof(CCNode), kind, pass, [typeof(float)]);
}
