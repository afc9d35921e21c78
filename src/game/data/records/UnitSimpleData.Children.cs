using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Records;

// Child groups: each child is built from its config row and the parent's saved entry, and the
// children's own saved dictionaries are linked (never copied) into the parent's saved tree.
public abstract partial class UnitSimpleData<T>
{
    private static class DefaultFactory<A, B>
        where B : UnitSimpleData<A>, new()
    {
        public static readonly Func<A, B> make = _ => new B();
    }

    /// <summary>Children saved as a dictionary keyed by id text.</summary>
    protected void loadUserDataByDict<A, B>(
        Dictionary<string, object?>? parameters,
        string key,
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs
    )
        where B : UnitSimpleData<A>, new() =>
        loadUserDataByDict(parameters, key, cds, ccs, DefaultFactory<A, B>.make);

    /// <summary>Children saved as a dictionary keyed by id text, each made by the factory from its config.</summary>
    protected void loadUserDataByDict<A, B>(
        Dictionary<string, object?>? parameters,
        string key,
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs,
        Func<A, B> factoryFunc
    )
        where B : UnitSimpleData<A>
    {
        var saved = DictionaryConvert.dictionaryValue(parameters, key, null);
        if (saved != null)
        {
            foreach (var entry in saved)
            {
                int childId = ObjectConvert.toInt(entry.Key, 0);
                if (!ccs.TryGetValue(childId, out A? childConfig))
                    continue;
                B child = factoryFunc(childConfig);
                child.reloadByData(entry.Value as Dictionary<string, object?>, childConfig);
                cds[child.id] = child;
            }
        }
        fillFresh(cds, ccs, factoryFunc);
        cacheUserDataByDict<A, B>(key, cds);
    }

    /// <summary>The dictionary form over a protobuf map field of configs.</summary>
    protected void loadUserDataByProtobufByDict<A, B>(
        Dictionary<string, object?>? parameters,
        string key,
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs
    )
        where B : UnitSimpleData<A>, new() =>
        loadUserDataByDict(parameters, key, cds, ccs, DefaultFactory<A, B>.make);

    /// <summary>Children saved as a list of dictionaries that carry their "id".</summary>
    protected void loadUserDataByList<A, B>(
        Dictionary<string, object?>? parameters,
        string key,
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs
    )
        where B : UnitSimpleData<A>, new()
    {
        SimpleChildren.readList(parameters, key, cds, ccs);
        cacheUserDataByList<A, B>(key, cds);
    }

    /// <summary>The list form over a protobuf map field of configs.</summary>
    protected void loadUserDataByProtobuf<A, B>(
        Dictionary<string, object?>? parameters,
        string key,
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs
    )
        where B : UnitSimpleData<A>, new() => loadUserDataByList(parameters, key, cds, ccs);

    /// <summary>Children matched to configs by position: element i belongs to config i.</summary>
    protected void loadListUserData<A, B>(
        Dictionary<string, object?>? parameters,
        string key,
        List<B> cds,
        IReadOnlyList<A> ccs
    )
        where B : UnitSimpleData<A>, new()
    {
        var saved = DictionaryConvert.listValue(parameters, key, null);
        for (int i = 0; i < ccs.Count; i++)
        {
            var childData =
                saved != null && i < saved.Count ? saved[i] as Dictionary<string, object?> : null;
            B child = new();
            child.reloadByData(childData, ccs[i]);
            cds.Add(child);
        }
        var list = new List<object?>(cds.Count);
        foreach (B child in cds)
            list.Add(child.toCacheData());
        cacheData[key] = list;
    }

    public void cacheUserDataByDict<A, B>(string key, Dictionary<int, B> cds)
        where B : UnitSimpleData<A>
    {
        var group = new Dictionary<string, object?>(cds.Count);
        foreach (var pair in cds)
            group[IdText.of(pair.Key)] = pair.Value.toCacheData();
        cacheData[key] = group;
    }

    public void cacheUserDataByList<A, B>(string key, Dictionary<int, B> cds)
        where B : UnitSimpleData<A>
    {
        var list = new List<object?>(cds.Count);
        foreach (var pair in cds)
            list.Add(pair.Value.toCacheData());
        cacheData[key] = list;
    }

    private static void fillFresh<A, B>(
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs,
        Func<A, B> make
    )
        where B : UnitSimpleData<A> => SimpleChildren.fillFresh(cds, ccs, make);
}

/// <summary>
/// Building dictionary-form children, shared by the dictionary-backed and the message-backed records.
/// </summary>
internal static class SimpleChildren
{
    /// <summary>
    /// Each saved list element is matched to its config by its "id"; every config without one gets a fresh child.
    /// </summary>
    public static void readList<A, B>(
        Dictionary<string, object?>? parameters,
        string key,
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs
    )
        where B : UnitSimpleData<A>, new()
    {
        var saved = DictionaryConvert.listValue(parameters, key, null);
        if (saved != null)
        {
            foreach (object? element in saved)
            {
                var childData = element as Dictionary<string, object?>;
                int childId = DictionaryConvert.intValue(childData, "id", 0);
                if (!ccs.TryGetValue(childId, out A? childConfig))
                    continue;
                B child = new();
                child.reloadByData(childData, childConfig);
                cds[child.id] = child;
            }
        }
        fillFresh(cds, ccs, _ => new B());
    }

    /// <summary>Every config without a child yet gets one, made by the factory and loaded from the config.</summary>
    public static void fillFresh<A, B>(
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs,
        Func<A, B> make
    )
        where B : UnitSimpleData<A>
    {
        foreach (var pair in ccs)
        {
            if (cds.ContainsKey(pair.Key))
                continue;
            B child = make(pair.Value);
            child.reloadByConfig(pair.Value);
            cds[child.id] = child;
        }
    }
}
