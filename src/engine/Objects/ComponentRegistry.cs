using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Objects;

/// <summary>Components made by name, for data that names a class; one registry for the process.</summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, Func<Component>> Factories = new(
        StringComparer.Ordinal
    );

    public static void Register(string typeName, Func<Component> factory) =>
        Factories[typeName] = factory;

    public static bool IsRegistered(string typeName) => Factories.ContainsKey(typeName);

    /// <summary>A new component of the named kind, or null (logged once) when no such name is registered.</summary>
    public static Component? Create(string typeName)
    {
        if (Factories.TryGetValue(typeName, out Func<Component>? factory))
            return factory();
        EngineLog.Once(
            LogLevel.Error,
            "component:" + typeName,
            $"No component kind is registered as '{typeName}'."
        );
        return null;
    }
}
