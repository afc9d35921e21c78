/*
 * Hands out one shared component, built on first access on a game object that is kept across scene
 * changes; one lock guards both that creation and the reset callback handed to ProcessInstances.
 */
using Zenthra.Engine.Objects;

namespace Zenthra.Foundation.Render;

/// <summary>The process-wide host on which loaders and long steps start their coroutines.</summary>
public sealed class CoroutineUtils : Component
{
    private static readonly object syncRoot = new();
    private static CoroutineUtils? _instance;

    static CoroutineUtils() =>
        ProcessInstances.made(() =>
        {
            lock (syncRoot)
                _instance = null;
        });

    public static CoroutineUtils Instance
    {
        get
        {
            lock (syncRoot)
            {
                // A null or no longer alive instance is replaced here, so read the property again
                // instead of keeping its result.
                if (!IsAlive(_instance))
                {
                    GameObject host = new("[FileUtils]");
                    host.SetActive(true);
                    host.KeepAcrossScenes();
                    _instance = host.AddComponent<CoroutineUtils>();
                }
                return _instance!;
            }
        }
    }
}
