/*
 * Keeps a module's player state split by table name, with a dictionary of children by id for
 * lookup and a list of the same children in ascending id. Both reload paths go through loadGroups,
 * which fills the dictionaries, while updateValue rebuilds the lists from them, so a list is only
 * as fresh as the last updateValue. The names in keys serve both as config table names and as the
 * names of the saved entries.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Roots;

/// <summary>One group of children per table of a multi-table config, each saved under its table name.</summary>
public class SimpleMultiDataRoot<A, B, C> : UnitSimpleData<C>
    where A : NSConfigObject, new()
    where B : UnitSimpleData<A>, new()
    where C : SimpleMultiConfigRoot<A>, new()
{
    public Dictionary<string, Dictionary<int, B>> datas { get; private set; } = null!;
    public Dictionary<string, List<B>> dataList { get; private set; } = null!;

    protected virtual string[] keys => SimpleMulti.Keys;
    public virtual int dataRootType => SimpleDataRootType.Dict;

    public override void initialize()
    {
        base.initialize();
        datas = new Dictionary<string, Dictionary<int, B>>();
        foreach (string name in keys)
            datas[name] = new Dictionary<int, B>();
        dataList = new Dictionary<string, List<B>>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loadGroups(null);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadGroups(parameters);
    }

    protected override void updateValue()
    {
        base.updateValue();
        foreach (var group in datas)
            dataList[group.Key] = RootChildren.byId<A, B>(group.Value);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // The children refresh their own saved forms before the base returns this object's.
        foreach (var group in datas.Values)
            RootChildren.refresh<A, B>(group);
        return base.toCacheData();
    }

    public B? getData(string key, int id) =>
        datas.TryGetValue(key, out var group) ? group.GetValueOrDefault(id) : null;

    private void loadGroups(Dictionary<string, object?>? parameters)
    {
        foreach (string name in keys)
        {
            // A name the config lacks gets an empty row set, so the load still runs without a null
            // table.
            var rows = config.configs.GetValueOrDefault(name) ?? new Dictionary<int, A>();
            // A missing group is stored in datas as well, so the loader fills the same dictionary
            // that getData reads.
            if (!datas.TryGetValue(name, out var group))
                datas[name] = group = new Dictionary<int, B>();
            // Any other dataRootType loads nothing and leaves the group as it was.
            switch (dataRootType)
            {
                case SimpleDataRootType.Dict:
                    loadUserDataByDict<A, B>(parameters, name, group, rows);
                    break;
                case SimpleDataRootType.List:
                    loadUserDataByList<A, B>(parameters, name, group, rows);
                    break;
            }
        }
    }
}
