using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Records;

/// <summary>
/// The held instances of a numbered-instance record, saved as a dictionary from id text to each
/// instance's own saved dictionary; the list, the id map and that dictionary stay in step.
/// </summary>
public sealed class InstanceDict<B> : IInstanceHolder<B>
    where B : class
{
    private readonly Dictionary<string, object?> _instanceObjects = new();

    public List<B> list { get; } = new();
    public Dictionary<int, B> byId { get; } = new();

    public void link(int id, B instance, Dictionary<string, object?> saved)
    {
        list.Add(instance);
        byId[id] = instance;
        _instanceObjects[IdText.of(id)] = saved;
    }

    public bool remove(int id, B instance)
    {
        if (!list.Remove(instance))
            return false;
        int filed = filedUnder(id, instance);
        byId.Remove(filed);
        _instanceObjects.Remove(IdText.of(filed));
        return true;
    }

    // An entry of a damaged save that was no dictionary loads with id 0, filed under its own number.
    private int filedUnder(int id, B instance)
    {
        if (byId.TryGetValue(id, out B? held) && held == instance)
            return id;
        foreach (KeyValuePair<int, B> pair in byId)
        {
            if (pair.Value == instance)
                return pair.Key;
        }
        return id;
    }

    public void clear()
    {
        list.Clear();
        byId.Clear();
        _instanceObjects.Clear();
    }

    /// <summary>Stores the instances under the key, or removes the key when there are none.</summary>
    public void save(Dictionary<string, object?> cacheData, string key) =>
        DictionaryConvert.setDict(cacheData, key, _instanceObjects);
}
