using System;
using System.Collections.Generic;
using System.Reflection;
using Zenthra.Engine.UI;
using Zenthra.Foundation;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// Class names that data and code give, mapped to the game's classes: explicit registrations first, then every
/// concrete class of the game found once by its short name. A short name two classes share is ambiguous and must be
/// registered. Layout widgets are left out: the toolkit makes them from their package address, never from a name in
/// data, and two packages may well hold widgets of one name.
/// </summary>
public static class ClassRegistry
{
    private static readonly Dictionary<string, Func<object>> factories = new(
        StringComparer.Ordinal
    );
    private static readonly object buildLock = new();
    private static Dictionary<string, Type?>? byName;
    private static readonly List<string> shared = new();

    public static void register(string className, Func<object> factory)
    {
        lock (buildLock)
            factories[className] = factory;
    }

    public static Func<object>? factory(string className)
    {
        lock (buildLock)
            return factories.TryGetValue(className, out Func<object>? f) ? f : null;
    }

    /// <summary>The class of that short name, or none (also for a name two classes share).</summary>
    public static Type? find(string className)
    {
        Dictionary<string, Type?> index = build();
        return index.TryGetValue(className, out Type? type) ? type : null;
    }

    /// <summary>The short names two or more of the game's classes share, found by no search.</summary>
    public static IReadOnlyList<string> ambiguousNames()
    {
        build();
        lock (buildLock)
            return shared.ToArray();
    }

    private static Dictionary<string, Type?> build()
    {
        lock (buildLock)
        {
            if (byName != null)
                return byName;
            Dictionary<string, Type?> index = new(StringComparer.Ordinal);
            foreach (Type type in loadable(typeof(ClassRegistry).Assembly))
            {
                if (
                    !type.IsClass
                    || type.IsAbstract
                    || type.IsGenericTypeDefinition
                    || type.IsNested
                    || typeof(UIObject).IsAssignableFrom(type)
                )
                    continue;
                if (index.TryGetValue(type.Name, out Type? other) && other != null)
                {
                    LogUtils.Warning(
                        "ClassRegistry: "
                            + type.Name
                            + " names "
                            + other.FullName
                            + " and "
                            + type.FullName
                    );
                    index[type.Name] = null;
                    shared.Add(type.Name);
                    continue;
                }
                if (!index.ContainsKey(type.Name))
                    index[type.Name] = type;
            }
            byName = index;
            return index;
        }
    }

    private static IEnumerable<Type> loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            List<Type> found = new();
            foreach (Type? t in e.Types)
            {
                if (t != null)
                    found.Add(t);
            }
            return found;
        }
    }
}
