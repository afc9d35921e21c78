using System.Collections.Generic;
using Zenthra.Foundation.Records;

namespace Zenthra.Foundation.Convert;

public static partial class ListConvert
{
    /// <summary>A uniform pick; an empty list gives the default and makes no draw.</summary>
    public static T? getRandomOne<T>(IList<T> list, bool remove)
    {
        if (list.Count == 0)
            return default;
        int i = IntConvert.toCCRandomIndex(list.Count);
        T element = list[i];
        if (remove)
            list.RemoveAt(i);
        return element;
    }

    public static T? getRandomOneByRemove<T>(IList<T> list) => getRandomOne(list, true);

    /// <summary>A draw from a bag that refills itself from <paramref name="sequence"/> when empty.</summary>
    public static T? getRandomOneByRemove<T>(IList<T> list, IEnumerable<T> sequence)
    {
        if (list.Count == 0)
        {
            foreach (T element in sequence)
                list.Add(element);
        }
        return getRandomOneByRemove(list);
    }

    /// <summary>Each element with probability weight / total; all weights 0 picks uniformly.</summary>
    public static T? getRandomOneByWeight<T>(IList<T> list, bool remove)
        where T : IWeightObject
    {
        if (list.Count == 0)
            return default;
        int total = 0;
        foreach (T element in list)
            total += element.weight;
        if (total == 0)
            return getRandomOne(list, remove);
        int r = IntConvert.toCCRandomIndex(total);
        for (int i = 0; i < list.Count; i++)
        {
            T element = list[i];
            if (element.weight == 0)
                continue;
            r -= element.weight;
            if (r >= 0)
                continue;
            if (remove)
                list.RemoveAt(i);
            return element;
        }
        // Only negative weights get here.
        LogUtils.Debug("权重随机失败，未获取到target");
        return default;
    }

    public static T? getRandomOneByWeightRemove<T>(IList<T> list)
        where T : IWeightObject => getRandomOneByWeight(list, true);

    /// <summary>Every element <c>weight</c> times, in random order.</summary>
    public static T[] getShuffedArrayByWeight<T>(IList<T> list)
        where T : IWeightObject
    {
        List<T> b = new();
        foreach (T element in list)
        {
            for (int k = 0; k < element.weight; k++)
                b.Add(element);
        }
        for (int i = 0; i < b.Count - 1; i++)
        {
            int j = IntConvert.toCCRandomIndex(b.Count - i);
            (b[i], b[i + j]) = (b[i + j], b[i]);
        }
        return b.ToArray();
    }

    /// <summary>One element drawn uniformly from all elements of several lists together.</summary>
    public static T? getRandomSubEle<T>(IList<IList<T>> lists, bool remove)
    {
        IList<T>? chosen = null;
        int s = 0;
        foreach (IList<T> inner in lists)
        {
            int a = inner.Count;
            s += a;
            if (IntConvert.toCCRandomIndex(s) < a)
                chosen = inner;
        }
        return chosen == null ? default : getRandomOne(chosen, remove);
    }

    /// <summary>Fisher-Yates from the back over [startIndex, endIndex); elements outside stay.</summary>
    public static void shuffle<T>(IList<T> list, int startIndex, int endIndex)
    {
        int n = System.Math.Min(endIndex, list.Count);
        while (startIndex + 1 < n)
        {
            int j = IntConvert.toCCRandomIndex(n - startIndex);
            n--;
            (list[startIndex + j], list[n]) = (list[n], list[startIndex + j]);
        }
    }

    /// <summary>The same permutation for the same seed and length; the seed must not be negative.</summary>
    public static void shuffleBySeed<T>(IList<T> list, long seed)
    {
        int n = list.Count;
        while (n > 0)
        {
            seed = NextRandom(seed);
            int k = (int)(seed % n);
            n--;
            if (k != n)
                (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static void sortByRandom<T>(IList<T> list)
    {
        List<T> c = new(list);
        list.Clear();
        int count = c.Count;
        for (int k = 0; k < count; k++)
        {
            int i = IntConvert.toCCRandomIndex(c.Count);
            list.Add(c[i]);
            c.RemoveAt(i);
        }
    }

    public static long NextRandom(long seed) => (7 * seed + 3) % 100057;
}
