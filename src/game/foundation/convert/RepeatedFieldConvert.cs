/*
 * Reads typed values out of protobuf repeated fields without the caller checking for null or
 * bounds, and picks random elements. The scalar readers fetch through objectValue, which turns a
 * missing index into the type's default, and then hand the result to ObjectConvert. The random
 * picks do index the list directly, so they need a non-null list with at least one element.
 */
using System.Collections.Generic;
using System.Numerics;
using Google.Protobuf.Collections;

namespace Zenthra.Foundation.Convert;

/// <summary>Readers of protobuf repeated fields by index, and random picks from them.</summary>
public static class RepeatedFieldConvert
{
    /// <summary>
    /// A null list, a negative index and an index at or past Count give default: 0 for a list of
    /// numbers, null for a list of messages or strings.
    /// </summary>
    public static E? objectValue<E>(RepeatedField<E>? list, int index) =>
        list != null && index >= 0 && index < list.Count ? list[index] : default;

    public static float floatValue<E>(RepeatedField<E>? list, int index) =>
        list == null ? 0 : ObjectConvert.toFloat(objectValue(list, index), 0);

    public static bool boolValue<E>(RepeatedField<E>? list, int index) =>
        list != null && ObjectConvert.toBool(objectValue(list, index), false);

    public static string? stringValue<E>(RepeatedField<E>? list, int index) =>
        list == null ? null : ObjectConvert.toString(objectValue(list, index), null);

    /// <summary>
    /// The default stands in for a null list only. A short list fills the missing components with
    /// 0, so [3] gives (3, 0) and an empty list gives (0, 0).
    /// </summary>
    public static Vector2 vector2Value(RepeatedField<float>? ls, Vector2 defaultValue) =>
        ls == null ? defaultValue : new Vector2(floatValue(ls, 0), floatValue(ls, 1));

    /// <summary>
    /// The result is a new list, so adding or removing there leaves the field alone, though message
    /// elements are shared. The default is returned as it is, not copied.
    /// </summary>
    public static List<E>? toList<E>(RepeatedField<E>? obj, List<E>? defaultValue) =>
        obj == null ? defaultValue : new List<E>(obj);

    public static E getRandomOne<E>(RepeatedField<E> thisList, bool remove)
    {
        int i = IntConvert.toCCRandomIndex(thisList.Count);
        // The element is read before the removal, because RemoveAt shifts the later elements down
        // and index i would then name another one.
        E element = thisList[i];
        if (remove)
            thisList.RemoveAt(i);
        return element;
    }

    public static E getRandomOneByRemove<E>(RepeatedField<E> thisList) =>
        getRandomOne(thisList, true);
}
