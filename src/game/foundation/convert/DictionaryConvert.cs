using System.Collections.Generic;
using System.Drawing;
using System.Numerics;
using Google.Protobuf.Collections;

namespace Zenthra.Foundation.Convert;

/// <summary>
/// Readers and writers of dictionary trees (text keys to dynamic values) and of other dictionaries. Readers give the
/// caller's default for a missing dictionary, key or stored null; writers store only values that differ from the default.
/// </summary>
public static partial class DictionaryConvert
{
    public static V objectValue<K, V>(IDictionary<K, V>? dictionary, K key, V defaultValue) =>
        dictionary != null && dictionary.TryGetValue(key, out V? value) ? value : defaultValue;

    /// <summary>The value under <paramref name="key"/>, else the one under <paramref name="key1"/>, else the default.</summary>
    public static V objectValue<K, V>(IDictionary<K, V>? dictionary, K key, K key1, V defaultValue)
    {
        if (dictionary == null)
            return defaultValue;
        if (dictionary.TryGetValue(key, out V? value))
            return value;
        return dictionary.TryGetValue(key1, out V? other) ? other : defaultValue;
    }

    // The reading rule: look the key up with V's empty value as the fallback, then convert with the caller's default.
    private static object? Lookup<K, V>(IDictionary<K, V> dictionary, K key) =>
        dictionary.TryGetValue(key, out V? value) ? value : default;

    private static object? Lookup<K, V>(IDictionary<K, V> dictionary, K key, K key1)
    {
        if (dictionary.TryGetValue(key, out V? value))
            return value;
        return dictionary.TryGetValue(key1, out V? other) ? other : default;
    }

    public static int intValue<K, V>(IDictionary<K, V>? dictionary, K key, int defaultValue) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toInt(Lookup(dictionary, key), defaultValue);

    public static int intValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        K key1,
        int defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toInt(Lookup(dictionary, key, key1), defaultValue);

    /// <summary>Dictionaries of ints are looked up directly: an absent key gives the default.</summary>
    public static int intValue<K>(IDictionary<K, int>? dictionary, K key, int defaultValue) =>
        dictionary != null && dictionary.TryGetValue(key, out int value) ? value : defaultValue;

    public static long longValue<K, V>(IDictionary<K, V>? dictionary, K key, long defaultValue) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toLong(Lookup(dictionary, key), defaultValue);

    public static float floatValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        float defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toFloat(Lookup(dictionary, key), defaultValue);

    public static double doubleValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        double defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toDouble(Lookup(dictionary, key), defaultValue);

    public static bool boolValue<K, V>(IDictionary<K, V>? dictionary, K key, bool defaultValue) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toBool(Lookup(dictionary, key), defaultValue);

    public static bool boolValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        K key1,
        bool defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toBool(Lookup(dictionary, key, key1), defaultValue);

    public static string? stringValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        string? defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toString(Lookup(dictionary, key), defaultValue);

    /// <summary>The stored tree; a stored value of another kind gives null, not the default.</summary>
    public static Dictionary<string, object?>? dictionaryValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        Dictionary<string, object?>? defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toDictionary(Lookup(dictionary, key), defaultValue);

    public static Dictionary<string, T>? dictionaryValue<K, V, T>(
        IDictionary<K, V>? dictionary,
        K key,
        Dictionary<string, T>? defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toDictionary(Lookup(dictionary, key), defaultValue);

    /// <summary>The stored list of dynamic values; a stored value of another kind gives null.</summary>
    public static List<object?>? listValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        List<object?>? defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toList(Lookup(dictionary, key), defaultValue);

    public static List<T>? listValue<K, V, T>(
        IDictionary<K, V>? dictionary,
        K key,
        List<T>? defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toList(Lookup(dictionary, key), defaultValue);

    /// <summary>Dictionaries of lists are looked up directly: the stored list itself.</summary>
    public static List<E>? listValue<K, E>(
        IDictionary<K, List<E>>? dictionary,
        K key,
        List<E>? defaultValue
    ) =>
        dictionary != null && dictionary.TryGetValue(key, out List<E>? value)
            ? value
            : defaultValue;

    public static Vector2 vector2Value<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        Vector2 defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toVector2(Lookup(dictionary, key), defaultValue);

    public static Vector3 vector3Value<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        Vector3 defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toVector3(Lookup(dictionary, key), defaultValue);

    public static Vector4 vector4Value<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        Vector4 defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toVector4(Lookup(dictionary, key), defaultValue);

    public static RectangleF rectValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        RectangleF defaultValue
    ) =>
        dictionary == null
            ? defaultValue
            : ObjectConvert.toRect(Lookup(dictionary, key), defaultValue);

    /// <summary>A stored list [x, y] as a vector (missing elements 0); any other stored value gives the default.</summary>
    public static Vector2 vector2ListValue<K, V>(
        IDictionary<K, V>? dictionary,
        K key,
        Vector2 defaultValue
    )
    {
        if (dictionary == null || Lookup(dictionary, key) is not List<object?> list)
            return defaultValue;
        return new Vector2(
            ObjectConvert.toFloat(list.Count > 0 ? list[0] : null, 0),
            ObjectConvert.toFloat(list.Count > 1 ? list[1] : null, 0)
        );
    }

    /// <summary>A stored null counts as present.</summary>
    public static bool containsKey<K, V>(IDictionary<K, V>? dictionary, K key) =>
        dictionary != null && dictionary.ContainsKey(key);

    public static bool isEmpty<K, V>(IDictionary<K, V>? dictionary) =>
        dictionary == null || dictionary.Count == 0;

    public static bool tryGetBoolValue<K, V>(IDictionary<K, V>? dictionary, K key) =>
        dictionary != null
        && dictionary.TryGetValue(key, out V? value)
        && ObjectConvert.toBool(value, false);

    public static void setBool(
        IDictionary<string, object?> parameters,
        string key,
        bool value,
        bool defaultValue
    ) => Store(parameters, key, value, value != defaultValue);

    public static void setInt(
        IDictionary<string, object?> parameters,
        string key,
        int value,
        int defaultValue
    ) => Store(parameters, key, value, value != defaultValue);

    public static void setLong(
        IDictionary<string, object?> parameters,
        string key,
        long value,
        long defaultValue
    ) => Store(parameters, key, value, value != defaultValue);

    /// <summary>Not-a-number always differs from the default; 0 and -0 are equal.</summary>
    public static void setFloat(
        IDictionary<string, object?> parameters,
        string key,
        float value,
        float defaultValue
    ) => Store(parameters, key, value, !(value == defaultValue));

    public static void setDouble(
        IDictionary<string, object?> parameters,
        string key,
        double value,
        double defaultValue
    ) => Store(parameters, key, value, !(value == defaultValue));

    public static void setString(
        IDictionary<string, object?> parameters,
        string key,
        string? value,
        string? defaultValue
    ) =>
        Store(
            parameters,
            key,
            value,
            !string.Equals(value, defaultValue, System.StringComparison.Ordinal)
        );

    /// <summary>Stores the dictionary object itself (not a copy) when it has entries.</summary>
    public static void setDict<K, V>(
        IDictionary<string, object?> parameters,
        string key,
        IDictionary<K, V>? value
    ) => Store(parameters, key, value, value != null && value.Count > 0);

    /// <summary>Stores the list object itself (not a copy) when it has elements.</summary>
    public static void setList<T>(
        IDictionary<string, object?> parameters,
        string key,
        IList<T>? value
    ) => Store(parameters, key, value, value != null && value.Count > 0);

    private static void Store(
        IDictionary<string, object?> parameters,
        string key,
        object? value,
        bool differs
    )
    {
        if (differs)
            parameters[key] = value;
        else
            parameters.Remove(key);
    }

    /// <summary>A new dictionary with the same entries in the same order; values shared.</summary>
    public static Dictionary<K, V> copy<K, V>(IDictionary<K, V> dictionary)
        where K : notnull => new(dictionary);

    public static Dictionary<K, V>? shadowCopy<K, V>(IDictionary<K, V>? dict)
        where K : notnull => dict == null ? null : new Dictionary<K, V>(dict);

    /// <summary>A copy through JSON text; only trees survive it (other kinds give null).</summary>
    public static Dictionary<K, V>? deepCopy<K, V>(IDictionary<K, V>? dictionary)
        where K : notnull => ObjectConvert.DeepCopy<Dictionary<K, V>>(dictionary);

    public static K[] getKeys<K, V>(IDictionary<K, V> dictionary)
    {
        K[] keys = new K[dictionary.Count];
        dictionary.Keys.CopyTo(keys, 0);
        return keys;
    }

    public static V[] getValues<K, V>(IDictionary<K, V> dictionary)
    {
        V[] values = new V[dictionary.Count];
        dictionary.Values.CopyTo(values, 0);
        return values;
    }

    public static List<K> getKeysList<K, V>(IDictionary<K, V> dictionary) => new(dictionary.Keys);

    public static List<V> getValuesList<K, V>(IDictionary<K, V> dictionary) =>
        new(dictionary.Values);

    /// <summary>Stores every entry of <paramref name="entries"/>, in its order, replacing equal keys.</summary>
    public static void addEntriesFromDictionary<K, V>(
        IDictionary<K, V>? dictionary,
        IDictionary<K, V>? entries
    )
    {
        if (dictionary == null || entries == null || ReferenceEquals(dictionary, entries))
            return;
        foreach (KeyValuePair<K, V> entry in entries)
            dictionary[entry.Key] = entry.Value;
    }

    public static void addEntriesFromDictionary<K, V>(
        IDictionary<K, V>? dictionary,
        MapField<K, V>? entries
    )
        where K : notnull
    {
        if (dictionary == null || entries == null)
            return;
        foreach (KeyValuePair<K, V> entry in entries)
            dictionary[entry.Key] = entry.Value;
    }

    /// <summary>Removes every key of <paramref name="filter"/> from <paramref name="dictionary"/> in place and returns it.</summary>
    public static IDictionary<K, V>? filterBy<K, V, F>(
        IDictionary<K, V>? dictionary,
        IDictionary<K, F>? filter
    )
    {
        if (dictionary == null || filter == null)
            return dictionary;
        foreach (K key in filter.Keys)
            dictionary.Remove(key);
        return dictionary;
    }
}
