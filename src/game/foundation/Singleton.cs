using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation;

/// <summary>
/// A component singleton on a scene object that survives scene loads. A component of the type placed in a scene records
/// itself as it is created; otherwise the first read of <see cref="Instance"/> makes one. Null once the app quits or any
/// component of the type is destroyed.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly object syncRoot = new();
    private static T? instance;
    private static bool isShuttingDown;

    static Singleton() =>
        ProcessInstances.made(() =>
        {
            lock (syncRoot)
            {
                instance = null;
                isShuttingDown = false;
            }
        });

    public static T? Instance
    {
        get
        {
            if (isShuttingDown)
            {
                LogUtils.Warning(
                    "[Singleton] Instance '"
                        + typeof(T).FullName
                        + "' already destroyed. Returning null."
                );
                return null;
            }
            lock (syncRoot)
            {
                if (!IsAlive(instance))
                    instance = findPlaced();
                if (instance == null)
                {
                    // The creation hook records the new component before AddComponent returns.
                    new GameObject(typeof(T).Name).AddComponent<T>();
                }
                return instance;
            }
        }
    }

    private static T? findPlaced()
    {
        List<T> found = new();
        EngineRuntime.Current.FindComponents(found);
        foreach (T component in found)
            if (component.IsActiveAndEnabled)
                return component;
        return null;
    }

    /// <summary>True when this component is the live instance (a duplicate destroys itself at once).</summary>
    protected bool isInstance => ReferenceEquals(instance, this);

    protected override void OnCreate()
    {
        lock (syncRoot)
        {
            if (IsAlive(instance) && !ReferenceEquals(instance, this))
            {
                GameObject.DestroyImmediate(GameObject);
                return;
            }
            instance = (T)this;
        }
        GameObject.KeepAcrossScenes();
    }

    protected override void OnQuit() => isShuttingDown = true;

    // Any component of the type going away ends the singleton, a duplicate that destroyed itself included.
    protected override void OnDestroy() => isShuttingDown = true;
}
