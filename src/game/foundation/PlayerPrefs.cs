using System.IO;
using Zenthra.Engine.Assets;

namespace Zenthra.Foundation;

/// <summary>The engine's preferences store of this game, a file in the save folder opened on first use.</summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    private static readonly object syncRoot = new();
    private static PreferencesStore? _store;

    public static PreferencesStore store
    {
        get
        {
            lock (syncRoot)
                return _store ??= new PreferencesStore(
                    Path.Combine(AppPaths.persistentDataPath, FileName)
                );
        }
    }

    /// <summary>Uses another store (a host with its own, or a test).</summary>
    public static void use(PreferencesStore preferences)
    {
        lock (syncRoot)
            _store = preferences;
    }
}
