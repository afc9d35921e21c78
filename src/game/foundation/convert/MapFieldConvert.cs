/*
 * Reads protobuf map entries as typed values and offers small helpers to list, merge and prune
 * such maps. A typed reader hands Read the matching ObjectConvert method; Read answers a null map
 * with the caller's default, and otherwise boxes the entry through Lookup and converts it.
 * Conversion errors reach the caller. There is no state here, and only addEntriesFromDictionary
 * and filterBy change a map, both in place.
 */
using System.Collections.Generic;
using System.Drawing;
using System.Numerics;
using Google.Protobuf.Collections;

namespace Zenthra.Foundation.Convert;

/// <summary>The dictionary readers for protobuf map fields: the caller's default for a missing map.</summary>
public static class MapFieldConvert
{
    /// <summary>
    /// A missing key gives V's own default, since the conditional takes type V: null for a
    /// reference type, but a boxed 0 for int. So with a string-to-int map lacking the key and a
    /// default of 5, intValue returns 0, while a string-valued map yields 5.
    /// </summary>
    private static object? Lookup<K, V>(MapField<K, V> map, K key)
        where K : notnull => map.TryGetValue(key, out V? value) ? value : default;

    // Every typed reader: the caller's default for a missing map, else the entry through its converter.
    private static R Read<K, V, R>(
        MapField<K, V>? dictionary,
        K key,
        R defaultValue,
        System.Func<object?, R, R> convert
    )
        where K : notnull =>
        dictionary == null ? defaultValue : convert(Lookup(dictionary, key), defaultValue);

    /// <summary>
    /// Bypasses Read, so a missing key gives the caller's default even when V is a value type, and
    /// nothing is converted.
    /// </summary>
    public static V objectValue<K, V>(MapField<K, V>? dictionary, K key, V defaultValue)
        where K : notnull =>
        dictionary != null && dictionary.TryGetValue(key, out V? value) ? value : defaultValue;

    /// <summary>
    /// Fractions round halves to even, so 2.5 gives 2; a value outside the int range throws.
    /// </summary>
    public static int intValue<K, V>(MapField<K, V>? dictionary, K key, int defaultValue)
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toInt);

    public static long longValue<K, V>(MapField<K, V>? dictionary, K key, long defaultValue)
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toLong);

    public static float floatValue<K, V>(MapField<K, V>? dictionary, K key, float defaultValue)
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toFloat);

    public static bool boolValue<K, V>(MapField<K, V>? dictionary, K key, bool defaultValue)
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toBool);

    public static string? stringValue<K, V>(MapField<K, V>? dictionary, K key, string? defaultValue)
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toString);

    /// <summary>
    /// The converter casts with "as": an entry of another type gives null rather than the default,
    /// and a match is the stored instance, not a copy.
    /// </summary>
    public static MapField<string, T>? mapFieldValue<K, V, T>(
        MapField<K, V>? dictionary,
        K key,
        MapField<string, T>? defaultValue
    )
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toMapField<T>);

    public static List<object?>? listValue<K, V>(
        MapField<K, V>? dictionary,
        K key,
        List<object?>? defaultValue
    )
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toList);

    public static List<T>? listValue<K, V, T>(
        MapField<K, V>? dictionary,
        K key,
        List<T>? defaultValue
    )
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toList<T>);

    /// <summary>
    /// The entry is unboxed, so one of any other kind throws instead of falling back to the
    /// default.
    /// </summary>
    public static Vector2 vector2Value<K, V>(
        MapField<K, V>? dictionary,
        K key,
        Vector2 defaultValue
    )
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toVector2);

    public static Vector3 vector3Value<K, V>(
        MapField<K, V>? dictionary,
        K key,
        Vector3 defaultValue
    )
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toVector3);

    public static Vector4 vector4Value<K, V>(
        MapField<K, V>? dictionary,
        K key,
        Vector4 defaultValue
    )
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toVector4);

    public static RectangleF rectValue<K, V>(
        MapField<K, V>? dictionary,
        K key,
        RectangleF defaultValue
    )
        where K : notnull => Read(dictionary, key, defaultValue, ObjectConvert.toRect);

    public static bool containsKey<K, V>(MapField<K, V>? dictionary, K key)
        where K : notnull => dictionary != null && dictionary.ContainsKey(key);

    public static bool isEmpty<V>(MapField<string, V>? dictionary) =>
        dictionary == null || dictionary.Count == 0;

    /// <summary>
    /// Returns the flag itself, not whether the key was found: a stored false and a missing key
    /// look the same.
    /// </summary>
    public static bool tryGetBoolValue<V>(MapField<string, V>? dictionary, string key) =>
        dictionary != null
        && dictionary.TryGetValue(key, out V? value)
        && ObjectConvert.toBool(value, false);

    /// <summary>
    /// A snapshot, so the caller may change the map while looping over it; the map must not be
    /// null.
    /// </summary>
    public static K[] getKeys<K, V>(MapField<K, V> dictionary)
        where K : notnull => new List<K>(dictionary.Keys).ToArray();

    public static V[] getValues<K, V>(MapField<K, V> dictionary)
        where K : notnull => new List<V>(dictionary.Values).ToArray();

    public static List<K> getKeysList<K, V>(MapField<K, V> dictionary)
        where K : notnull => new(dictionary.Keys);

    public static List<V> getValuesList<K, V>(MapField<K, V> dictionary)
        where K : notnull => new(dictionary.Values);

    /// <summary>
    /// Entries overwrite equal keys in the target; values of reference types end up shared by both
    /// maps.
    /// </summary>
    public static void addEntriesFromDictionary<K, V>(
        MapField<K, V>? dictionary,
        MapField<K, V>? entries
    )
        where K : notnull
    {
        if (dictionary == null || entries == null || ReferenceEquals(dictionary, entries))
            return;
        foreach (KeyValuePair<K, V> entry in entries)
            dictionary[entry.Key] = entry.Value;
    }

    /// <summary>
    /// Drops the keys that filter holds, ignoring its values: a, b, c filtered by b, d leaves a, c.
    /// The result is the same instance, already changed for its other holders.
    /// </summary>
    public static MapField<K, V>? filterBy<K, V>(MapField<K, V>? dictionary, MapField<K, V>? filter)
        where K : notnull
    {
        if (dictionary == null || filter == null)
            return dictionary;
        foreach (K key in filter.Keys)
            dictionary.Remove(key);
        return dictionary;
    }
}
