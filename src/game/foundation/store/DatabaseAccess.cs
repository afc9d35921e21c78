/*
 * Picks a back end once, at construction, and passes each call straight to it, adding no caching,
 * locking or checks. Rules on call order therefore come from the back end; DatabaseManager
 * registers keys first and then opens the store.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Foundation.Store;

/// <summary>The store's back end chosen by <see cref="DBType"/>; every operation forwards to it.</summary>
public sealed class DatabaseAccess : IDatabaseAccess
{
    private readonly IDatabaseAccess _db;

    /// <summary>
    /// PlayerPrefs and Sqlite are served; Serialization or an undefined value throws
    /// ArgumentException before an object exists.
    /// </summary>
    public DatabaseAccess(DBType type)
        : this(
            type switch
            {
                DBType.PlayerPrefs => new PlayerPrefAccess(),
                DBType.Sqlite => new SqliteAccess(),
                _ => throw new ArgumentException($"No back end serves {type}.", nameof(type)),
            }
        ) { }

    /// <summary>
    /// Accepts a ready back end, which lets a host supply an implementation that DBType does not
    /// list.
    /// </summary>
    public DatabaseAccess(IDatabaseAccess backEnd) => _db = backEnd;

    public IDatabaseAccess backEnd => _db;

    public void registerKey(string[] keys) => _db.registerKey(keys);

    public void openDB() => _db.openDB();

    public void closeDB() => _db.closeDB();

    public void dropDB() => _db.dropDB();

    public void clearDB() => _db.clearDB();

    public string? getValue(string key) => _db.getValue(key);

    public void setValue(string key, string value) => _db.setValue(key, value);

    public void removeValue(string key) => _db.removeValue(key);

    public void saveDB() => _db.saveDB();

    public Dictionary<string, object?> exportDB() => _db.exportDB();

    public void update(float dt) => _db.update(dt);
}
