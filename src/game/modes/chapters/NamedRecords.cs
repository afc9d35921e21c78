using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>A chapter table's map of records by name ("normal", "survival", a reward key ...).</summary>
internal static class NamedRecords
{
    /// <summary>
    /// The records under <paramref name="key"/>, by their names in file order. Names are not ids: each record keeps
    /// the id it states itself. A missing table reads as an empty map.
    /// </summary>
    public static TMap read<TMap, T>(Dictionary<string, object?>? parameters, string key)
        where TMap : IDictionary<string, T>, new()
        where T : NSConfigObject, new()
    {
        var map = new TMap();
        foreach ((string name, Dictionary<string, object?>? fields) in entries(parameters, key))
        {
            T record = new();
            record.initialize(fields);
            map[name] = record;
        }
        return map;
    }

    /// <summary>The entries under <paramref name="key"/>, each name with its fields, in file order; none for a missing table.</summary>
    public static IEnumerable<(string name, Dictionary<string, object?>? fields)> entries(
        Dictionary<string, object?>? parameters,
        string key
    )
    {
        Dictionary<string, object?>? table = DictionaryConvert.dictionaryValue(
            parameters,
            key,
            null
        );
        if (table == null)
            yield break;
        foreach (KeyValuePair<string, object?> entry in table)
            yield return (entry.Key, ObjectConvert.toDictionary(entry.Value, null));
    }

    public static OrderedDictionary<string, T> ordered<T>(
        Dictionary<string, object?>? parameters,
        string key
    )
        where T : NSConfigObject, new() => read<OrderedDictionary<string, T>, T>(parameters, key);
}
