using System.Collections.Generic;

namespace Zenthra.Foundation.Store;

/// <summary>A back end of the local key-value store.</summary>
public interface IDatabaseAccess
{
    void registerKey(string[] keys);

    void openDB();

    void closeDB();

    void dropDB();

    void clearDB();

    string? getValue(string key);

    void setValue(string key, string value);

    void removeValue(string key);

    void saveDB();

    /// <summary>The back end's own cache, replaced by the next export.</summary>
    Dictionary<string, object?> exportDB();

    void update(float dt);
}
