using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Objects;

/// <summary>Makes scene objects with a component, fresh or from the recycling pool.</summary>
public static class GameObjectCreate
{
    /// <summary>A new object with a component of the registered type name (none is added for an unknown name).</summary>
    public static GameObject create(string type)
    {
        GameObject go = new();
        go.AddComponent(type);
        return go;
    }

    public static T create<T>()
        where T : Component, new() => new GameObject().AddComponent<T>();

    public static T create<T>(string name)
        where T : Component, new() => new GameObject(name).AddComponent<T>();

    /// <summary>An object from the pool's bin of that template name, at the origin with no rotation, optionally renamed.</summary>
    public static T? createByPrefab<T>(string name, string? rename = null)
        where T : Component
    {
        GameObject? go = EngineRuntime.Current.Pool.Spawn(name, Vector2.Zero);
        if (go == null)
            return null;
        go.Transform.LocalRotation = 0;
        if (rename != null)
            go.Name = rename;
        return go.GetComponent<T>();
    }

    public static T getComponent<T>(GameObject go)
        where T : Component, new() => go.GetOrAddComponent<T>();
}
