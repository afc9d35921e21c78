using System;
using System.Collections.Generic;
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Google.Protobuf.Collections;

namespace Zenthra.Foundation.Convert;

/// <summary>Turns dynamic values (what dictionary trees hold) into typed ones, with the caller's default for null.</summary>
public static partial class ObjectConvert
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Unit letters of the short big-number text by decimal exponent.</summary>
    public static readonly IReadOnlyDictionary<int, string> MPDict = new Dictionary<int, string>
    {
        [3] = "K",
        [6] = "M",
        [9] = "B",
        [12] = "T",
        [15] = "P",
        [18] = "E",
        [21] = "Z",
        [24] = "Y",
    };

    // Numbers round halves to even; texts parse as plain integers; other kinds are an invalid cast.
    public static int toInt(object? value, int defaultValue) =>
        value == null ? defaultValue : System.Convert.ToInt32(CheckScalar(value), Invariant);

    public static long toLong(object? value, long defaultValue) =>
        value == null ? defaultValue : System.Convert.ToInt64(CheckScalar(value), Invariant);

    /// <summary>Texts may hold a fraction, an exponent, group separators and blanks around.</summary>
    public static double toDouble(object? value, double defaultValue)
    {
        return value switch
        {
            null => defaultValue,
            double d => d,
            float f => f,
            string s => ParseReal(s),
            char => throw new InvalidCastException("A character is not a number."),
            _ => System.Convert.ToDouble(CheckScalar(value), Invariant),
        };
    }

    // A text is a number written in digits: the words of not-a-number and of the infinities are none, and a number
    // past the double's range does not fit it. Either would otherwise come through as a value no sum survives.
    private static double ParseReal(string s)
    {
        double d = double.Parse(s, NumberStyles.Float | NumberStyles.AllowThousands, Invariant);
        if (double.IsFinite(d))
            return d;
        foreach (char c in s)
        {
            if (char.IsAsciiDigit(c))
                throw new OverflowException($"\"{s}\" is outside the range of a double.");
        }
        throw new FormatException($"\"{s}\" is not a number.");
    }

    /// <summary>Through the double: the text 0.1 gives the float nearest to the double 0.1.</summary>
    public static float toFloat(object? value, float defaultValue) =>
        value == null ? defaultValue : (float)toDouble(value, 0);

    /// <summary>"True" or "False" in any case for texts; numbers are true when not 0.</summary>
    public static bool toBool(object? value, bool defaultValue)
    {
        return value switch
        {
            null => defaultValue,
            bool b => b,
            char => throw new InvalidCastException("A character is not a bool."),
            _ => System.Convert.ToBoolean(CheckScalar(value), Invariant),
        };
    }

    /// <summary>Doubles in 15 significant digits, floats in 7, invariant; other objects as their own text.</summary>
    public static string? toString(object? value, string? defaultValue)
    {
        return value switch
        {
            null => defaultValue,
            string s => s,
            double d => d.ToString("G15", Invariant),
            float f => f.ToString("G7", Invariant),
            // A decimal keeps the scale it was written with (1.50); its text drops the trailing zeros as a double's does.
            decimal m => m.ToString("G29", Invariant),
            IFormattable formattable => formattable.ToString(null, Invariant),
            _ => value.ToString(),
        };
    }

    public static string? toPowerString(object? value) => toString(value, null);

    // Vectors and containers would otherwise reach IConvertible's own message; keep the kind in the error.
    private static object CheckScalar(object value) =>
        value is IConvertible
            ? value
            : throw new InvalidCastException($"A {value.GetType().Name} is not a scalar.");

    public static Dictionary<string, object?>? toDictionary(
        object? value,
        Dictionary<string, object?>? defaultValue
    ) => value == null ? defaultValue : value as Dictionary<string, object?>;

    public static Dictionary<string, T>? toDictionary<T>(
        object? value,
        Dictionary<string, T>? defaultValue
    ) => value == null ? defaultValue : value as Dictionary<string, T>;

    public static List<object?>? toList(object? value, List<object?>? defaultValue) =>
        value == null ? defaultValue : value as List<object?>;

    public static List<T>? toList<T>(object? value, List<T>? defaultValue) =>
        value == null ? defaultValue : value as List<T>;

    public static MapField<string, T>? toMapField<T>(
        object? value,
        MapField<string, T>? defaultValue
    ) => value == null ? defaultValue : value as MapField<string, T>;

    /// <summary>A list of dynamic values as it is; any other value wrapped in a new one-element list.</summary>
    public static List<object?>? toObjectList(object? value, List<object?>? defaultValue) =>
        value switch
        {
            null => defaultValue,
            List<object?> list => list,
            _ => new List<object?> { value },
        };

    public static List<int>? toIntList(object? value, List<int>? defaultValue)
    {
        if (value is not List<object?> list)
            return defaultValue;
        List<int> result = new(list.Count);
        foreach (object? element in list)
            result.Add(toInt(element, 0));
        return result;
    }

    public static List<float>? toFloatList(object? value, List<float>? defaultValue)
    {
        if (value is not List<object?> list)
            return defaultValue;
        List<float> result = new(list.Count);
        foreach (object? element in list)
            result.Add(toFloat(element, 0));
        return result;
    }

    public static List<double>? toDoubleList(object? value, List<double>? defaultValue)
    {
        if (value is not List<object?> list)
            return defaultValue;
        List<double> result = new(list.Count);
        foreach (object? element in list)
            result.Add(toDouble(element, 0));
        return result;
    }

    // Vectors must be held as exactly that kind; nothing is parsed or widened.
    public static Vector2 toVector2(object? value, Vector2 defaultValue) =>
        value == null ? defaultValue : (Vector2)value;

    public static Vector3 toVector3(object? value, Vector3 defaultValue) =>
        value == null ? defaultValue : (Vector3)value;

    public static Vector4 toVector4(object? value, Vector4 defaultValue) =>
        value == null ? defaultValue : (Vector4)value;

    public static RectangleF toRect(object? value, RectangleF defaultValue) =>
        value == null ? defaultValue : (RectangleF)value;

    /// <summary>A copy through JSON text: trees and lists come back new, integers as longs, reals as doubles.</summary>
    public static T? DeepCopy<T>(object? obj)
        where T : class => JsonParse.DeserializeObject<T>(JsonParse.SerializeObject(obj));

    /// <summary>Exchanges two variables.</summary>
    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>True for null, for objects that report themselves equal to null, and for destroyed engine objects.</summary>
    public static bool isNull(object? o) =>
        o switch
        {
            null => true,
            Zenthra.Engine.Objects.GameObject go => !Zenthra.Engine.Objects.GameObject.IsAlive(go),
            Zenthra.Engine.Objects.Component c => !Zenthra.Engine.Objects.Component.IsAlive(c),
            _ => o.Equals(null),
        };

    /// <summary>
    /// Merges b into a: trees key by key, lists place by place (a null element of b keeps a's), leaves replaced.
    /// </summary>
    public static void replaceValue<T>(ref T a, ref T b)
    {
        object? merged = Merge(a, b);
        a = (T)merged!;
    }

    private static object? Merge(object? a, object? b)
    {
        if (a is Dictionary<string, object?> target)
        {
            if (b is not Dictionary<string, object?> source)
                return a;
            foreach (KeyValuePair<string, object?> entry in source)
                target[entry.Key] = target.TryGetValue(entry.Key, out object? x)
                    ? Merge(x, entry.Value)
                    : entry.Value;
            return a;
        }
        if (a is List<object?> list)
        {
            if (b is not List<object?> other)
                return a;
            int n = Math.Max(list.Count, other.Count);
            for (int i = 0; i < n; i++)
            {
                if (i >= other.Count || other[i] == null)
                    continue;
                if (i < list.Count)
                    list[i] = list[i] != null ? Merge(list[i], other[i]) : other[i];
                else
                    list.Add(other[i]);
            }
            return a;
        }
        return b;
    }
}
