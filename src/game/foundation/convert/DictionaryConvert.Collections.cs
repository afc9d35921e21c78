/*
 * Turns the loosely typed entries of a tree into typed collections, ranges, vectors and records.
 * List readers fetch their entry through ListEntry and run it element by element through
 * Converted, nested lists apply Converted twice, and tables go through ConvertedDict or
 * KeyedRecords. The public readers differ mainly in the conversion they pass in, whose default
 * decides what a null element becomes. No state is kept between calls: results are built afresh,
 * so a caller may add to or remove from a returned collection without changing the collection
 * stored in the tree.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Google.Protobuf.Collections;
using Zenthra.Foundation.Records;

namespace Zenthra.Foundation.Convert;

// Readers that build new typed lists, dictionaries, ranges, vectors and records out of a tree; never null.
public static partial class DictionaryConvert
{
    /// <summary>
    /// Gives one result per element in the same order, so indexes in the result match those in the
    /// stored list. Nulls are passed to the conversion too, not skipped.
    /// </summary>
    private static List<R> Converted<R>(List<object?>? list, Func<object?, R> convert)
    {
        if (list == null)
            return new List<R>();
        List<R> result = new(list.Count);
        foreach (object? element in list)
            result.Add(convert(element));
        return result;
    }

    /// <summary>
    /// A missing dictionary, an absent key, a stored null and a value that is not a list all come
    /// back as null, so callers cannot tell them apart from this result alone. HoldsList exists for
    /// those that must.
    /// </summary>
    private static List<object?>? ListEntry(IDictionary<string, object?>? dictionary, string key) =>
        listValue(dictionary, key, (List<object?>?)null);

    /// <summary>
    /// A null element becomes 0 and keeps its place: [3, null, 5] gives [3, 0, 5].
    /// </summary>
    public static List<int> intListValue(IDictionary<string, object?>? dictionary, string key) =>
        Converted(ListEntry(dictionary, key), e => ObjectConvert.toInt(e, 0));

    public static List<float> floatListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => Converted(ListEntry(dictionary, key), e => ObjectConvert.toFloat(e, 0));

    public static List<double> doubleListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => Converted(ListEntry(dictionary, key), e => ObjectConvert.toDouble(e, 0));

    public static List<bool> boolListValue(IDictionary<string, object?>? dictionary, string key) =>
        Converted(ListEntry(dictionary, key), e => ObjectConvert.toBool(e, false));

    /// <summary>
    /// The default is null, so null elements stay null in the result and callers must expect them.
    /// </summary>
    public static List<string?> stringListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => Converted(ListEntry(dictionary, key), e => ObjectConvert.toString(e, null));

    /// <summary>
    /// An element that is not a tree becomes a null entry instead of being dropped, so check each
    /// entry before using it.
    /// </summary>
    public static List<Dictionary<string, object?>?> dictionaryListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => Converted(ListEntry(dictionary, key), e => ObjectConvert.toDictionary(e, null));

    public static List<Dictionary<string, object?>?> dictListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => dictionaryListValue(dictionary, key);

    // An element that is not itself a list gives an empty inner list.
    private static List<List<R>> ConvertedLists<R>(List<object?>? list, Func<object?, R> convert) =>
        Converted(list, inner => Converted(inner as List<object?>, convert));

    /// <summary>
    /// The outer positions are kept: [[1, 2], 7, [3]] gives [[1, 2], [], [3]].
    /// </summary>
    public static List<List<int>> intListListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => ConvertedLists(ListEntry(dictionary, key), e => ObjectConvert.toInt(e, 0));

    public static List<List<bool>> boolListListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => ConvertedLists(ListEntry(dictionary, key), e => ObjectConvert.toBool(e, false));

    public static List<List<float>> floatListListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => ConvertedLists(ListEntry(dictionary, key), e => ObjectConvert.toFloat(e, 0));

    public static List<List<double>> doubleListListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => ConvertedLists(ListEntry(dictionary, key), e => ObjectConvert.toDouble(e, 0));

    public static List<List<string?>> stringListListValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => ConvertedLists(ListEntry(dictionary, key), e => ObjectConvert.toString(e, null));

    // A stored empty list has nothing to fall back to: the adapted readers give the empty result for it.
    private static bool HoldsList(IDictionary<string, object?>? dictionary, string key) =>
        dictionary != null && dictionary.TryGetValue(key, out object? v) && v is List<object?>;

    /// <summary>A list, or a single value other than -1 as a one-element list.</summary>
    public static List<int> adaptedIntListValue(
        IDictionary<string, object?>? dictionary,
        string key
    )
    {
        List<int> list = intListValue(dictionary, key);
        // An empty result means either a stored empty list or no list at all. Only the second case
        // may go on to the single-value reading below.
        if (list.Count > 0 || HoldsList(dictionary, key))
            return list;
        // -1 doubles as the mark for an absent entry, so a stored -1 also gives an empty list. A
        // stored 5 gives [5], 0 gives [0] and -2 gives [-2].
        int single = intValue(dictionary, key, -1);
        if (single != -1)
            list.Add(single);
        return list;
    }

    /// <summary>A list, or a single value of 0 or more as a one-element list.</summary>
    public static List<float> adaptedFloatListValue(
        IDictionary<string, object?>? dictionary,
        string key
    )
    {
        List<float> list = floatListValue(dictionary, key);
        if (list.Count > 0 || HoldsList(dictionary, key))
            return list;
        float single = floatValue(dictionary, key, -1);
        // Unlike the int reader, this drops negative numbers of any size, not just the -1
        // fallback: 0 gives [0] and -0.5 gives []. Not-a-number fails the comparison and is
        // dropped as well.
        if (single >= 0)
            list.Add(single);
        return list;
    }

    /// <summary>
    /// Accepts a list or one plain value. The filter on empty text applies to the single value
    /// only; elements of a stored list are kept whatever they hold.
    /// </summary>
    public static List<string?> adaptedStringListValue(
        IDictionary<string, object?>? dictionary,
        string key
    )
    {
        List<string?> list = stringListValue(dictionary, key);
        if (list.Count > 0 || HoldsList(dictionary, key))
            return list;
        // The empty fallback makes an absent key and a stored empty text look the same, and both
        // end as an empty list.
        string? single = stringValue(dictionary, key, "");
        if (!string.IsNullOrEmpty(single))
            list.Add(single);
        return list;
    }

    private static Dictionary<KR, VR> ConvertedDict<KR, VR>(
        IDictionary<string, object?>? dictionary,
        string key,
        Func<string, KR> convertKey,
        Func<object?, VR> convertValue
    )
        where KR : notnull
    {
        Dictionary<KR, VR> result = new();
        Dictionary<string, object?>? sub = dictionaryValue(dictionary, key, null);
        if (sub == null)
            return result;
        // Assigning through the indexer means that two text keys converting to the same KR do not
        // throw: the one enumerated later wins, and the result has fewer entries than the table.
        foreach (KeyValuePair<string, object?> entry in sub)
            result[convertKey(entry.Key)] = convertValue(entry.Value);
        return result;
    }

    public static Dictionary<int, int> intDictValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) =>
        ConvertedDict(
            dictionary,
            key,
            k => ObjectConvert.toInt(k, 0),
            v => ObjectConvert.toInt(v, 0)
        );

    public static Dictionary<int, float> intFloatDictValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) =>
        ConvertedDict(
            dictionary,
            key,
            k => ObjectConvert.toInt(k, 0),
            v => ObjectConvert.toFloat(v, 0)
        );

    /// <summary>
    /// Keys are used as they stand, so they cannot collide and the result has one entry per stored
    /// entry.
    /// </summary>
    public static Dictionary<string, int> stringIntDictValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => ConvertedDict(dictionary, key, k => k, v => ObjectConvert.toInt(v, 0));

    public static Dictionary<string, float> stringFloatDictValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => ConvertedDict(dictionary, key, k => k, v => ObjectConvert.toFloat(v, 0));

    public static Dictionary<string, string?> stringStringDictValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) => ConvertedDict(dictionary, key, k => k, v => ObjectConvert.toString(v, null));

    /// <summary>
    /// Reads through the same path as the other tables, then copies into the protobuf map type. A
    /// null value is stored as 0.
    /// </summary>
    public static MapField<string, double> stringDoubleMapFieldValue(
        IDictionary<string, object?>? dictionary,
        string key
    )
    {
        MapField<string, double> result = new();
        foreach (
            KeyValuePair<string, double> entry in ConvertedDict(
                dictionary,
                key,
                k => k,
                v => ObjectConvert.toDouble(v, 0)
            )
        )
            result[entry.Key] = entry.Value;
        return result;
    }

    /// <summary>[min, max, ...], a single number, or absent (0, 0); never reordered.</summary>
    public static RangeObject<int> intRangeValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) =>
        RangeOf(intListValue(dictionary, key), dictionary, key, () => intValue(dictionary, key, 0));

    /// <summary>
    /// Reads a tree with "min" and "max" entries instead of a list. Each side falls back to 0 on
    /// its own, so {"min": 5} passes 5 and 0; with no tree both are 0.
    /// </summary>
    public static RangeObject<int> intRangeValueByDict(
        IDictionary<string, object?>? dictionary,
        string key
    )
    {
        Dictionary<string, object?>? s = dictionaryValue(dictionary, key, null);
        return new RangeObject<int>(intValue(s, "min", 0), intValue(s, "max", 0));
    }

    public static RangeObject<float> floatRangeValue(
        IDictionary<string, object?>? dictionary,
        string key
    ) =>
        RangeOf(floatListValue(dictionary, key), dictionary, key, () =>
            floatValue(dictionary, key, 0)
        );

    // Two elements or more give (first, second), one gives (it, it), an empty list (0, 0), and a single number
    // under the key (n, n).
    private static RangeObject<T> RangeOf<T>(
        List<T> list,
        IDictionary<string, object?>? dictionary,
        string key,
        Func<T> single
    )
        where T : struct
    {
        // Elements after the second are ignored: [3, 8, 9] gives (3, 8).
        if (list.Count >= 2)
            return new RangeObject<T>(list[0], list[1]);
        if (list.Count == 1)
            return new RangeObject<T>(list[0]);
        // The single-value reading is passed as a function so that it runs only here, once it is
        // known that no list is stored under the key.
        return new RangeObject<T>(HoldsList(dictionary, key) ? default : single());
    }

    public static RangeObject<float> floatRangeValueByDict(
        IDictionary<string, object?>? dictionary,
        string key
    )
    {
        Dictionary<string, object?>? s = dictionaryValue(dictionary, key, null);
        return new RangeObject<float>(floatValue(s, "min", 0), floatValue(s, "max", 0));
    }

    public static Vector2 vec2Value(IDictionary<string, object?>? dictionary, string key) =>
        vec2Value(dictionary, key, Vector2.Zero);

    public static Vector2 vec2Value(
        IDictionary<string, object?>? dictionary,
        string key,
        Vector2 defaultValue
    )
    {
        List<float> list = floatListValue(dictionary, key);
        // A short list is rejected whole, not padded: [5] gives the default, not (5, 0).
        // vector2ListValue does pad with 0.
        return list.Count < 2 ? defaultValue : new Vector2(list[0], list[1]);
    }

    public static Vector4 vec4Value(IDictionary<string, object?>? dictionary, string key)
    {
        List<float> list = floatListValue(dictionary, key);
        // All four numbers are needed: [1, 2, 3] gives the zero vector, and elements past the
        // fourth are ignored.
        return list.Count < 4 ? Vector4.Zero : new Vector4(list[0], list[1], list[2], list[3]);
    }

    public static List<Vector2> vec2ListValue(IDictionary<string, object?>? dictionary, string key)
    {
        List<Vector2> result = new();
        // Each outer element gives one vector, so positions match the stored list. A short inner
        // list does not fall back as a whole, as it does in vec2Value; its two components are read
        // separately.
        foreach (List<float> inner in floatListListValue(dictionary, key))
            result.Add(
                new Vector2(ListConvert.floatValue(inner, 0), ListConvert.floatValue(inner, 1))
            );
        return result;
    }

    /// <summary>A new record, initialised from the entry's tree (or from null when there is none).</summary>
    public static T objectValue<T>(IDictionary<string, object?>? dictionary, string key)
        where T : NSConfigObject, new()
    {
        T record = new();
        // An absent key and a stored value that is not a tree both arrive as null, so the
        // initialize of T has to accept null.
        record.initialize(dictionaryValue(dictionary, key, null));
        return record;
    }

    public static List<T> objectListValue<T>(IDictionary<string, object?>? dictionary, string key)
        where T : NSConfigObject, new() => Records<T>(ListEntry(dictionary, key));

    /// <summary>
    /// An element that is not a tree still gives a record, initialised from null, so the count and
    /// positions match the stored list.
    /// </summary>
    private static List<T> Records<T>(List<object?>? list)
        where T : NSConfigObject, new() => Converted(list, e =>
        {
            T record = new();
            record.initialize(ObjectConvert.toDictionary(e, null));
            return record;
        });

    /// <summary>
    /// An inner element that is not a list gives an empty list of records at its position.
    /// </summary>
    public static List<List<T>> objectListListValue<T>(
        IDictionary<string, object?>? dictionary,
        string key
    )
        where T : NSConfigObject, new() =>
        Converted(ListEntry(dictionary, key), inner => Records<T>(inner as List<object?>));

    /// <summary>Records keyed by their id; a later row with the same id replaces the earlier.</summary>
    public static Dictionary<int, T> objectDictValueByList<T>(
        IDictionary<string, object?>? dictionary,
        string key
    )
        where T : NSConfigObject, new()
    {
        Dictionary<int, T> result = new();
        // The id is read after the record has been initialised. Rows with ids 1, 2, 1 leave two
        // entries, with the third row under 1.
        foreach (T record in objectListValue<T>(dictionary, key))
            result[record.id] = record;
        return result;
    }

    /// <summary>A table of id text to row: each record initialised with its key, stored under its id.</summary>
    public static Dictionary<int, T> objectDictValueByDict<T>(
        IDictionary<string, object?>? dictionary,
        string key
    )
        where T : NSConfigObject, new() =>
        KeyedRecords<int, T>(dictionary, key, (_, record) => record.id);

    /// <summary>
    /// Stored under the row's own text key, so no row replaces another even when their record ids
    /// are equal.
    /// </summary>
    public static Dictionary<string, T> objectDictValueByStringDict<T>(
        IDictionary<string, object?>? dictionary,
        string key
    )
        where T : NSConfigObject, new() =>
        KeyedRecords<string, T>(dictionary, key, (rowKey, _) => rowKey);

    // A table of rows: each record initialised with its row key, stored under whatever key the caller picks.
    private static Dictionary<TKey, T> KeyedRecords<TKey, T>(
        IDictionary<string, object?>? dictionary,
        string key,
        Func<string, T, TKey> keyOf
    )
        where TKey : notnull
        where T : NSConfigObject, new()
    {
        Dictionary<TKey, T> result = new();
        Dictionary<string, object?>? table = dictionaryValue(dictionary, key, null);
        if (table == null)
            return result;
        foreach (KeyValuePair<string, object?> entry in table)
        {
            T record = new();
            // The row key is passed in beside the row, and a row that is not a tree is passed as
            // null. This must come before keyOf, which may read the id from the record.
            record.initialize(entry.Key, ObjectConvert.toDictionary(entry.Value, null));
            // When keyOf picks the same key for two rows, the later one replaces the earlier
            // without an error.
            result[keyOf(entry.Key, record)] = record;
        }
        return result;
    }
}
