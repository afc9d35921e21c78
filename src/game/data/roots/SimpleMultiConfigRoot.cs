using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Roots;

/// <summary>Several tables of one row type in one file, one per name of <see cref="keys"/>.</summary>
public class SimpleMultiConfigRoot<T> : NSConfigObject
    where T : NSConfigObject, new()
{
    public Dictionary<string, Dictionary<int, T>> configs { get; private set; } = new();
    public Dictionary<string, List<T>> configList { get; private set; } = new();

    protected virtual string[] keys => SimpleMulti.Keys;

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        configs = new Dictionary<string, Dictionary<int, T>>();
        configList = new Dictionary<string, List<T>>();
        foreach (string name in keys)
        {
            var rows = DictionaryConvert.objectDictValueByDict<T>(parameters, name);
            configs[name] = rows;
            configList[name] = SimpleConfigRoot<T>.SortedById(rows);
        }
    }

    /// <summary>The row with that id in the named table; null for an unknown table or id.</summary>
    public T? getConfig(string key, int id) =>
        configs.TryGetValue(key, out var rows) ? rows.GetValueOrDefault(id) : null;
}
