using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zenthra.Scene.Nodes;

/// <summary>The tick passes a kind of node overrides.</summary>
[Flags]
internal enum NodeTicks : byte
{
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

    // True when some kind between this one and the base node overrides the pass.
    private static bool overrides(Type kind, string pass)
    {
        const BindingFlags declared =
            BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (Type? t = kind; t != null && t != typeof(CCNode); t = t.BaseType)
        {
            MethodInfo? method = t.GetMethod(pass, declared, null, [typeof(float)], null);
            if (
                method is { IsVirtual: true }
                && method.GetBaseDefinition().DeclaringType == typeof(CCNode)
            )
                return true;
        }
        return false;
    }
}
