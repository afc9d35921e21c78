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
        Dictionary<string, object?>? entries = DictionaryConvert.dictionaryValue(
            parameters,
            key,
            null
        );
        if (entries == null)
            return map;
        foreach (KeyValuePair<string, object?> entry in entries)
        {
            T record = new();
            record.initialize(ObjectConvert.toDictionary(entry.Value, null));
            map[entry.Key] = record;
        }
        return map;
    }

    public static OrderedDictionary<string, T> ordered<T>(
        Dictionary<string, object?>? parameters,
        string key
    )
        where T : NSConfigObject, new() => read<OrderedDictionary<string, T>, T>(parameters, key);
}
