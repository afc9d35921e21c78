using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Zenthra.Engine;

/// <summary>
/// Finds an object in a list by reference alone. The list's own search asks each entry whether it equals the one
/// sought, which reads every object before it; a crowded layer has hundreds of children, and taking one out then
/// cost a trip to memory for each sibling. Comparing the references reads the list and nothing else. None of the
/// engine's or the game's objects define an equality of their own, so the answer is the same.
/// </summary>
public static class ListReferences
{
    /// <summary>The index of the first entry that is this very object, or -1.</summary>
    public static int IndexOfReference<T>(this List<T> list, T item)
        where T : class
    {
        ReadOnlySpan<T> entries = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i], item))
                return i;
        }
        return -1;
    }

    /// <summary>Removes the first entry that is this very object; false when there is none.</summary>
    public static bool RemoveReference<T>(this List<T> list, T item)
        where T : class
    {
        int index = list.IndexOfReference(item);
        if (index < 0)
            return false;
        list.RemoveAt(index);
        return true;
    }
}
