/*
 * Puts a sequence's elements into an existing set, which drops repeats; a null sequence adds
 * nothing.
 */
using System.Collections.Generic;

namespace Zenthra.Foundation.Convert;

/// <summary>Adds lists to hash sets.</summary>
public static class HashSetConvert
{
    public static void addRange<T>(HashSet<T> set, IEnumerable<T>? list)
    {
        if (list == null)
            return;
        foreach (T element in list)
            set.Add(element);
    }
}
