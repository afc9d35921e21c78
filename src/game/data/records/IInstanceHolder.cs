using System.Collections.Generic;

namespace Zenthra.Data.Records;

/// <summary>Keeps a record's numbered instances, their id map and their saved form in step.</summary>
public interface IInstanceHolder<B>
    where B : class
{
    List<B> list { get; }
    Dictionary<int, B> byId { get; }

    void link(int id, B instance, Dictionary<string, object?> saved);
    bool remove(int id, B instance);
    void clear();

    /// <summary>Stores the instances under the key, or removes the key when there are none.</summary>
    void save(Dictionary<string, object?> cacheData, string key);
}
