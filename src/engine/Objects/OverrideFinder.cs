using System;
using System.Reflection;

namespace Zenthra.Engine.Objects;

/// <summary>Finds whether a kind overrides a virtual method of one of its bases, for walks that skip empty hooks.</summary>
public static class OverrideFinder
{
    /// <summary>True when some kind between <paramref name="kind"/> and <paramref name="root"/> overrides the root's
    /// virtual method of that name and those parameters.</summary>
    public static bool Below(Type root, Type kind, string method, Type[] parameters)
    {
        const BindingFlags declared =
            BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        for (Type? t = kind; t != null && t != root; t = t.BaseType)
        {
            MethodInfo? found = t.GetMethod(method, declared, null, parameters, null);
            if (found is { IsVirtual: true } && found.GetBaseDefinition().DeclaringType == root)
                return true;
        }
        return false;
    }
}
