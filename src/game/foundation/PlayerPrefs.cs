using System.IO;
using Zenthra.Engine.Assets;

namespace Zenthra.Foundation;

/// <summary>The engine's preferences store of this game, a file in the save folder opened on first use.</summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    private static readonly object syncRoot = new();
    private static PreferencesStore? _store;

    // A game started again in the same process opens the file afresh on its own engine, which then writes it when
    // due; the old store, written only by the engine that is gone, would otherwise never reach the disk again.
    static PlayerPrefs() => ProcessInstances.made(forget);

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

    private static void forget()
    {
        lock (syncRoot)
        {
            _store?.Flush();
            _store = null;
        }
    }
}
