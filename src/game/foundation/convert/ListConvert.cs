/*
 * Reads elements of loosely typed lists with a fallback for a null list or an index out of range,
 * and adds searches, copies, sorting, merging and text joins. Most typed readers fetch through
 * Element, which boxes the value, and leave the conversion to ObjectConvert; the readers that take
 * a caller's default test Has first. The methods keep no state between calls. Some change the list
 * they are given, notably pop, moveToFirst, Sort and addList, while the searches and FindAll leave
 * it alone.
 */
using System;
using System.Collections.Generic;
using System.Drawing;
using System.Globalization;
using System.Numerics;
using System.Text;
using Google.Protobuf.Collections;
using Zenthra.Foundation.Collections;

namespace Zenthra.Foundation.Convert;

/// <summary>List readers that never fail on a missing element, copies, searches and joins.</summary>
public static partial class ListConvert
{
    /// <summary>
    /// For a value type the default is its zero value, so a missing element of an int list looks
    /// like a stored 0.
    /// </summary>
    public static T? objectValue<T>(IList<T>? list, int index) =>
        list != null && index >= 0 && index < list.Count ? list[index] : default;

    /// <summary>
    /// Boxing lets one ObjectConvert call serve every element type. A missing element arrives there
    /// as null for reference types, but as a boxed zero value for value types.
    /// </summary>
    private static object? Element<T>(IList<T>? list, int index) => objectValue(list, index);

    /// <summary>
    /// Tells a missing element from one that holds the default, which objectValue cannot do.
    /// </summary>
    private static bool Has<T>(IList<T>? list, int index) =>
        list != null && index >= 0 && index < list.Count;

    /// <summary>
    /// Overload resolution prefers this for int lists, which spares them the conversion.
    /// </summary>
    public static int intValue(IList<int>? list, int index, int defaultValue) =>
        Has(list, index) ? list![index] : defaultValue;

    public static int intValue<T>(IList<T>? list, int index, int defaultValue) =>
        Has(list, index) ? ObjectConvert.toInt(list![index], defaultValue) : defaultValue;

    public static float floatValue<T>(IList<T>? list, int index) =>
        ObjectConvert.toFloat(Element(list, index), 0);

    public static bool boolValue<T>(IList<T>? list, int index) =>
        ObjectConvert.toBool(Element(list, index), false);

    public static string? stringValue<T>(IList<T>? list, int index) =>
        ObjectConvert.toString(Element(list, index), null);

    public static Dictionary<string, object?>? dictionaryValue<T>(IList<T>? list, int index) =>
        ObjectConvert.toDictionary(Element(list, index), null);

    public static Dictionary<string, B>? dictionaryValue<A, B>(IList<A>? list, int index) =>
        ObjectConvert.toDictionary<B>(Element(list, index), null);

    public static List<B>? listValue<A, B>(IList<A>? list, int index) =>
        ObjectConvert.toList<B>(Element(list, index), null);

    /// <summary>
    /// Gives the stored inner list itself, so changes to it show in the outer list; a stored null
    /// is returned as null, not as the default.
    /// </summary>
    public static List<T>? listValue<T>(IList<List<T>>? list, int index, List<T>? defaultValue) =>
        Has(list, index) ? list![index] : defaultValue;

    public static Vector2 vector2Value<T>(IList<T>? list, int index) =>
        ObjectConvert.toVector2(Element(list, index), default);

    public static Vector3 vector3Value<T>(IList<T>? list, int index) =>
        ObjectConvert.toVector3(Element(list, index), default);

    public static Vector4 vector4Value<T>(IList<T>? list, int index) =>
        ObjectConvert.toVector4(Element(list, index), default);

    public static RectangleF rectValue<T>(IList<T>? list, int index) =>
        ObjectConvert.toRect(Element(list, index), default);

    /// <summary>
    /// The list must not be empty: the index would be -1 and the indexer throws.
    /// </summary>
    public static T back<T>(IList<T> list) => list[list.Count - 1];

    /// <summary>Removes and returns the element at <paramref name="index"/>; -1 is the last one.</summary>
    public static T pop<T>(IList<T> list, int index)
    {
        if (index == -1)
            index = list.Count - 1;
        // Read before the removal shifts later elements down. With three elements, -1 has become
        // index 2 here; an empty list throws.
        T element = list[index];
        list.RemoveAt(index);
        return element;
    }

    /// <summary>Moves the element to the front, inserting it when it was not there.</summary>
    public static void moveToFirst<T>(IList<T> list, T element)
    {
        // Takes out only the first equal element, so other repeats stay where they are. Moving c
        // in [a,b,c] gives [c,a,b]; without the removal c would be there twice.
        list.Remove(element);
        list.Insert(0, element);
    }

    public static bool isEmpty<T>(ICollection<T>? list) => list == null || list.Count == 0;

    /// <summary>
    /// The copy is shallow: elements of reference types are shared with the source.
    /// </summary>
    public static List<T>? copy<T>(List<T>? list) => list == null ? null : new List<T>(list);

    public static ExtendList<T>? copy<T>(ExtendList<T>? list)
    {
        if (list == null)
            return null;
        ExtendList<T> result = new();
        result.AddRange(list.list);
        return result;
    }

    /// <summary>A copy through JSON text: only a list of dynamic values survives it.</summary>
    public static List<T>? deepCopy<T>(List<T>? list) => ObjectConvert.DeepCopy<List<T>>(list);

    /// <summary>Sorts growable lists in place and protobuf repeated fields through a temporary list.</summary>
    public static void Sort<T>(IList<T>? list, Comparison<T> comparison)
    {
        // Null and other kinds of list match no case and stay as they are. List.Sort is not
        // stable, so elements that compare equal may change their order.
        switch (list)
        {
            case List<T> growable:
                growable.Sort(comparison);
                break;
            case RepeatedField<T> field:
                // The copy must be made before Clear. Refilling the same field object keeps it
                // valid for whoever holds it.
                List<T> sorted = new(field);
                sorted.Sort(comparison);
                field.Clear();
                field.AddRange(sorted);
                break;
        }
    }

    public static T? Find<T>(IList<T> list, Predicate<T> match)
    {
        foreach (T element in list)
        {
            if (match(element))
                return element;
        }
        // For value types this cannot be told from a match that equals the default.
        return default;
    }

    public static List<T> FindAll<T>(IList<T> list, Predicate<T> match)
    {
        List<T> result = new();
        foreach (T element in list)
        {
            if (match(element))
                result.Add(element);
        }
        return result;
    }

    /// <summary>-1 when the list or the predicate is missing.</summary>
    public static int countItem<T>(IList<T>? list, Predicate<T>? prediction)
    {
        // Keeps a missing argument apart from 0, which means that nothing matched.
        if (list == null || prediction == null)
            return -1;
        int count = 0;
        foreach (T element in list)
        {
            if (prediction(element))
                count++;
        }
        return count;
    }

    /// <summary>The elements of list1, in its order and without repeats, that list2 holds.</summary>
    public static List<T> interSect<T>(IList<T> list1, IList<T> list2)
    {
        List<T> result = new();
        foreach (T element in list1)
        {
            // The second test drops repeats: [3,1,3,2] with [2,3] gives [3,2]. Both tests scan a
            // list, so the cost grows with the product of the lengths.
            if (list2.Contains(element) && !result.Contains(element))
                result.Add(element);
        }
        return result;
    }

    public static int indexOfInt<T>(IList<T> list, int i)
    {
        for (int k = 0; k < list.Count; k++)
        {
            // The conversion falls back to 0, so an element that takes the fallback matches a
            // search for 0.
            if (ObjectConvert.toInt(list[k], 0) == i)
                return k;
        }
        return -1;
    }

    public static bool containsInt<T>(IList<T> list, int i) => indexOfInt(list, i) != -1;

    public static int indexOfFloat<T>(IList<T> list, float f)
    {
        for (int k = 0; k < list.Count; k++)
        {
            // float.Epsilon is the smallest positive float, so this amounts to an exact match, and
            // NaN is not found.
            if (Math.Abs(ObjectConvert.toFloat(list[k], 0) - f) <= float.Epsilon)
                return k;
        }
        return -1;
    }

    public static bool containsFloat<T>(IList<T> list, float f) => indexOfFloat(list, f) != -1;

    public static double totalValue(IList<double> list)
    {
        double total = 0;
        foreach (double value in list)
            total += value;
        return total;
    }

    public static string join(IList<string> list, string separator) => string.Join(separator, list);

    public static string intListString(IList<int> ls)
    {
        StringBuilder text = new();
        for (int i = 0; i < ls.Count; i++)
        {
            // The separator goes before each element but the first, so [1,2,3] gives 1|2|3 and an
            // empty list gives empty text.
            if (i > 0)
                text.Append('|');
            text.Append(ls[i].ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Whole percentages joined by "|"; the second argument is not used.</summary>
    public static string floatRateListString(IList<float> ls, string? c = null)
    {
        StringBuilder text = new();
        for (int i = 0; i < ls.Count; i++)
        {
            if (i > 0)
                text.Append('|');
            // The percent sign stands outside the placeholder and is plain text, hence the
            // multiplication by 100: 0.256 gives 26%.
            text.Append(string.Format(CultureInfo.InvariantCulture, "{0:0}%", ls[i] * 100));
        }
        return text.ToString();
    }

    /// <summary>Merges two lists of trees place by place; the trees of the first list change in place.</summary>
    public static List<object?>? addList(List<object?>? thisList, List<object?>? otherList)
    {
        // With nothing to merge, one of the argument lists itself is returned, not a copy, so
        // changing the result changes that argument.
        if (thisList == null || thisList.Count == 0)
            return otherList;
        // The reference test keeps a list from being merged into itself.
        if (otherList == null || ReferenceEquals(thisList, otherList) || otherList.Count == 0)
            return thisList;
        List<object?> result = new();
        int n = Math.Max(thisList.Count, otherList.Count);
        for (int i = 0; i < n; i++)
        {
            // Lists of lengths 1 and 3 run three rounds: the first merges, the others take the
            // second list's trees. A place where neither side yields a dictionary adds nothing, so
            // later entries move up in the result.
            Dictionary<string, object?>? mine = dictionaryValue(thisList, i);
            Dictionary<string, object?>? theirs = dictionaryValue(otherList, i);
            if (mine != null)
            {
                DictionaryConvert.addEntriesFromDictionary(mine, theirs);
                result.Add(mine);
            }
            else if (theirs != null)
                result.Add(theirs);
        }
        return result;
    }
}
