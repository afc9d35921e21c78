using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Records;

/// <summary>
/// The held instances of a numbered-instance record, saved as a list of their own saved
/// dictionaries in instance order; the list, the id map and the saved list stay in step.
/// </summary>
public sealed class InstanceList<B> : IInstanceHolder<B>
    where B : class
{
    private readonly List<object?> _instanceObjects = new();

    public List<B> list { get; } = new();
    public Dictionary<int, B> byId { get; } = new();

    public void link(int id, B instance, Dictionary<string, object?> saved)
    {
        list.Add(instance);
        byId[id] = instance;
        _instanceObjects.Add(saved);
    }

    public bool remove(int id, B instance)
    {
        int index = list.IndexOf(instance);
        if (index < 0)
            return false;
        list.RemoveAt(index);
        _instanceObjects.RemoveAt(index);
        byId.Remove(id);
        return true;
    }

    public void clear()
    {
        list.Clear();
        byId.Clear();
        _instanceObjects.Clear();
    }

    /// <summary>Stores the instances under the key, or removes the key when there are none.</summary>
    public void save(Dictionary<string, object?> cacheData, string key) =>
        DictionaryConvert.setList(cacheData, key, _instanceObjects);
}
