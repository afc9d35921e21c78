using System;
using System.Collections.Generic;
using System.Reflection;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>How many handlers every delegate field of some objects holds, to find subscriptions left behind.</summary>
internal static class HookCounts
{
    public static Dictionary<string, int> of(params object?[] owners)
    {
        var counts = new Dictionary<string, int>();
        foreach (object? owner in owners)
        {
            if (owner == null)
                continue;
            foreach ((Type t, FieldInfo f, Delegate? value) in DelegateFields.of(owner))
                counts[t.Name + "." + f.Name] = value?.GetInvocationList().Length ?? 0;
        }
        return counts;
    }

    /// <summary>The fields whose handler count differs, with both counts.</summary>
    public static List<string> changed(
        Dictionary<string, int> before,
        Dictionary<string, int> after
    )
    {
        var diff = new List<string>();
        foreach ((string name, int n) in after)
            if (before.GetValueOrDefault(name) != n)
                diff.Add(name + ": " + before.GetValueOrDefault(name) + " -> " + n);
        return diff;
    }
}
