using System;
using System.Collections.Generic;
using System.Text;

namespace Zenthra.Foundation.Convert;

// Operations on whole trees.
public static partial class DictionaryConvert
{
    /// <summary>
    /// The base overridden by the entries of <paramref name="dictionary"/>: trees recursively, the text "delete" removes
    /// the key, anything else replaces. The base itself is never changed.
    /// </summary>
    public static Dictionary<string, object?>? overrideDict(
        Dictionary<string, object?>? dictionary,
        Dictionary<string, object?>? baseDict
    )
    {
        if (dictionary == null || dictionary.Count == 0)
            return baseDict;
        if (baseDict == null || baseDict.Count == 0)
            return dictionary;
        Dictionary<string, object?> r = deepCopy(baseDict)!;
        foreach (KeyValuePair<string, object?> entry in dictionary)
        {
            if (entry.Value is Dictionary<string, object?> sub)
                r[entry.Key] = overrideDict(sub, dictionaryValue(r, entry.Key, null));
            else if (entry.Value is "delete")
                r.Remove(entry.Key);
            else
                r[entry.Key] = entry.Value;
        }
        return r;
    }

    /// <summary>
    /// The tree as nested dictionaries keyed by TKey, <paramref name="depth"/> levels down: the last level is a dictionary
    /// from TKey to TValue, every level above it a dictionary from TKey to the level below.
    /// </summary>
    public static System.Collections.IDictionary toNestedDictionary<TKey, TValue>(
        Dictionary<string, object?> input,
        int depth
    )
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(input);
        if (depth < 1)
            throw new ArgumentException("Depth must be greater than 0.");
        if (depth == 1)
        {
            Dictionary<TKey, TValue> leaves = new();
            foreach (KeyValuePair<string, object?> entry in input)
                leaves[(TKey)To(typeof(TKey), entry.Key)] = (TValue)To(typeof(TValue), entry.Value);
            return leaves;
        }
        Dictionary<TKey, object?> result = new();
        foreach (KeyValuePair<string, object?> entry in input)
        {
            TKey key = (TKey)To(typeof(TKey), entry.Key);
            if (entry.Value is not Dictionary<string, object?> sub)
                throw new InvalidCastException($"A dictionary tree was expected at depth {depth}.");
            result[key] = toNestedDictionary<TKey, TValue>(sub, depth - 1);
        }
        return result;
    }

    // The conversions of the scalar rules, with no default: null becomes an invalid cast for numbers and bools.
    private static object To(Type type, object? value)
    {
        if (type == typeof(string) || type == typeof(object))
            return (type == typeof(string) ? ObjectConvert.toString(value, null) : value)!;
        if (value == null)
            throw new InvalidCastException($"A null value cannot become a {type.Name}.");
        return type == typeof(int) ? ObjectConvert.toInt(value, 0)
            : type == typeof(long) ? ObjectConvert.toLong(value, 0)
            : type == typeof(float) ? ObjectConvert.toFloat(value, 0)
            : type == typeof(double) ? ObjectConvert.toDouble(value, 0)
            : type == typeof(bool) ? ObjectConvert.toBool(value, false)
            : System.Convert.ChangeType(
                value,
                type,
                System.Globalization.CultureInfo.InvariantCulture
            );
    }

    /// <summary>The compact text: every element followed by ",", nothing escaped.</summary>
    public static string serialize(List<object?> list)
    {
        StringBuilder text = new("[");
        foreach (object? element in list)
            text.Append(TextOf(element, false)).Append(',');
        return text.Append(']').ToString();
    }

    public static string serialize(Dictionary<string, object?> dictionary)
    {
        StringBuilder text = new("{");
        foreach (KeyValuePair<string, object?> entry in dictionary)
            text.Append('"')
                .Append(entry.Key)
                .Append("\":")
                .Append(TextOf(entry.Value, true))
                .Append(',');
        return text.Append('}').ToString();
    }

    private static string TextOf(object? value, bool inTree) =>
        value switch
        {
            null => "",
            Dictionary<string, object?> tree => serialize(tree),
            List<object?> list => serialize(list),
            string s => "\"" + s + "\"",
            bool b when inTree => b ? "true" : "false",
            _ => ObjectConvert.toString(value, null)!,
        };
}
