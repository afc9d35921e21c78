using System.Collections.Generic;
using Zenthra.Engine.Assets;

namespace Zenthra.Foundation.Store;

/// <summary>
/// The preferences back end: one preference string per table. Writes mark it dirty and the per-frame tick asks the
/// engine to write the file, which it does atomically (beside, flush, rename).
/// </summary>
public sealed class PlayerPrefAccess : IDatabaseAccess
{
    private readonly PreferencesStore prefs;

    public PlayerPrefAccess()
        : this(PlayerPrefs.store) { }

    public PlayerPrefAccess(PreferencesStore prefs) => this.prefs = prefs;

    public string[]? keys { get; private set; }

    /// <summary>The dirty mark, set by every write and cleared by the tick that saves.</summary>
    public bool saveByUpdate { get; private set; }

    public Dictionary<string, object?> dataCache { get; } = new();

    public void registerKey(string[] keys) => this.keys = keys;

    public void openDB() { }

    // Writes since the last tick would otherwise be lost on quit.
    public void closeDB()
    {
        if (!saveByUpdate)
            return;
        prefs.Flush();
        saveByUpdate = false;
    }

    public void dropDB() => clearDB();

    /// <summary>Deletes only the registered keys; other preferences survive.</summary>
    public void clearDB()
    {
        if (keys == null)
            return;
        foreach (string key in keys)
            prefs.DeleteKey(key);
        saveByUpdate = true;
    }

    public string? getValue(string key) => prefs.GetString(key);

    public void setValue(string key, string value)
    {
        prefs.SetString(key, value);
        saveByUpdate = true;
    }

    public void removeValue(string key)
    {
        prefs.DeleteKey(key);
        saveByUpdate = true;
    }

    public void saveDB()
    {
        prefs.Flush();
        saveByUpdate = false;
    }

    public Dictionary<string, object?> exportDB()
    {
        dataCache.Clear();
        if (keys != null)
        {
            foreach (string key in keys)
                dataCache[key] = prefs.GetString(key);
        }
        return dataCache;
    }

    public void update(float dt)
    {
        if (!saveByUpdate)
            return;
        prefs.Save();
        saveByUpdate = false;
    }
}
