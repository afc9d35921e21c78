using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Roots;

/// <summary>A JSON config table: rows by id and in ascending id order.</summary>
public class SimpleConfigRoot<T> : NSConfigObject
    where T : NSConfigObject, new()
{
    public Dictionary<int, T> configs { get; private set; } = new();
    public List<T> configList { get; private set; } = new();

    /// <summary>Name of the table's entry in the file.</summary>
    protected virtual string key => "config";

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        configs = DictionaryConvert.objectDictValueByDict<T>(parameters, key);
        configList = SortedById(configs);
    }

    public virtual T? getConfig(int id) => configs.GetValueOrDefault(id);

    internal static List<T> SortedById(Dictionary<int, T> rows)
    {
        var list = new List<T>(rows.Values);
        list.Sort((a, b) => a.id.CompareTo(b.id));
        return list;
    }
}
