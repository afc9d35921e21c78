using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zenthra.Engine.Objects;

/// <summary>The per-frame hooks a kind of component overrides.</summary>
[Flags]
internal enum FrameHooks : byte
{
    None = 0,
    Update = 1,
    Fixed = 2,
    Late = 4,
}

/// <summary>
/// Which per-frame hooks each kind of component overrides, found once a kind. A stage holds thousands of components
/// and most have no update of their own: the frame's walks skip those instead of calling an empty hook on each.
/// </summary>
internal static class FrameHookTable
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> kinds = new();

    public static FrameHooks Of(Type kind) => kinds.GetOrAdd(kind, Find);

    private static FrameHooks Find(Type kind)
    {
        FrameHooks found = FrameHooks.None;
        if (Overrides(kind, nameof(Component.Update)))
            found |= FrameHooks.Update;
        if (Overrides(kind, nameof(Component.FixedUpdate)))
            found |= FrameHooks.Fixed;
        if (Overrides(kind, nameof(Component.LateUpdate)))
            found |= FrameHooks.Late;
        return found;
    }

    private static bool Overrides(Type kind, string hook) =>
        OverrideFinder.Below(typeof(Component), kind, hook, Type.EmptyTypes);
}
