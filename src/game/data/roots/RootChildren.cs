using System.Collections.Generic;
using Zenthra.Data.Records;

namespace Zenthra.Data.Roots;

/// <summary>What every data root does with its children: clean them, list them by id, refresh their saved forms.</summary>
internal static class RootChildren
{
    public static void cleanAll<A, B>(Dictionary<int, B>? datas)
        where B : UnitSimpleData<A>
    {
        if (datas == null)
            return;
        foreach (B child in datas.Values)
            child.clean();
    }

    public static List<B> byId<A, B>(Dictionary<int, B> datas)
        where B : UnitSimpleData<A>
    {
        var list = new List<B>(datas.Values);
        list.Sort((a, b) => a.id.CompareTo(b.id));
        return list;
    }

    public static void refresh<A, B>(Dictionary<int, B> datas)
        where B : UnitSimpleData<A>
    {
        foreach (B child in datas.Values)
            child.toCacheData();
    }
}
