using System.Collections.Generic;
using Microsoft.Data.Sqlite;

namespace Zenthra.Foundation.Store;

/// <summary>The SQLite back end: one table "game" of key and value; every statement is on disk when it returns.</summary>
public sealed class SqliteAccess : IDatabaseAccess
{
    public const string dbName = "game.db";
    public const string tableName = "game";

    public SqliteAccess()
        : this(SqliteHelper.DefaultPathForDb(dbName)) { }

    /// <summary>Opens the file at once, with its table, so that a write before the keys are registered does not fail.</summary>
    public SqliteAccess(string path)
    {
        db = new SqliteHelper();
        db.Open(path);
        if (db.isOpen)
            openDB();
    }

    public SqliteHelper db { get; }

    public string[]? keys { get; private set; }

    public bool saveByUpdate { get; private set; }

    public Dictionary<string, object?> dataCache { get; } = new();

    public void registerKey(string[] keys) => this.keys = keys;

    public void openDB()
    {
        using SqliteDataReader reader = db.ExecuteQuery(
            $"CREATE TABLE IF NOT EXISTS {tableName} (key PRIMARY KEY, value)"
        );
    }

    public void closeDB() => db.Close();

    public void dropDB()
    {
        OpenIfNeeded();
        using (db.ExecuteQuery($"DROP TABLE {tableName}")) { }
        openDB();
    }

    public void clearDB()
    {
        OpenIfNeeded();
        db.DeleteContents(tableName);
    }

    /// <summary>The value of the last row read, or null.</summary>
    public string? getValue(string key)
    {
        OpenIfNeeded();
        using SqliteDataReader reader = db.SelectWhere(tableName, ["value"], ["key"], ["="], [key]);
        string? value = null;
        while (reader.Read())
            value = reader.IsDBNull(0) ? null : reader.GetString(0);
        return value;
    }

    public void setValue(string key, string value)
    {
        OpenIfNeeded();
        db.InsertOrReplace(tableName, ["key", "value"], [key, value]);
    }

    public void removeValue(string key) => db.Delete(tableName, ["key"], [key]);

    public void saveDB() { }

    public Dictionary<string, object?> exportDB()
    {
        dataCache.Clear();
        using SqliteDataReader reader = db.ReadFullTable(tableName);
        while (reader.Read())
            dataCache[reader.GetString(0)] = reader.IsDBNull(1) ? null : reader.GetString(1);
        return dataCache;
    }

    public void update(float dt) => saveByUpdate = false;

    // The table is made at first use; a connection that failed or was closed fails here.
    private void OpenIfNeeded()
    {
        if (!db.isOpen)
            openDB();
    }
}
