using System.Collections.Generic;
using Zenthra.Data.Records;

namespace Zenthra.Data.Roots;

/// <summary>
/// A module's player state with one child per config row, saved under <see cref="key"/>; subclasses
/// say how the children are read from their kind of config table.
/// </summary>
public abstract class ConfigRowDataRoot<A, B, C> : UnitSimpleData<C>
    where B : UnitSimpleData<A>, new()
{
    public Dictionary<int, B> datas { get; private set; } = null!;
    public List<B> dataList { get; private set; } = new();

    protected virtual string key => "data";
    public virtual int dataRootType => SimpleDataRootType.Dict;

    public override void initialize()
    {
        base.initialize();
        RootChildren.cleanAll<A, B>(datas);
        datas = new Dictionary<int, B>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loadChildren(null);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadChildren(parameters);
    }

    protected override void updateValue()
    {
        base.updateValue();
        dataList = RootChildren.byId<A, B>(datas);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        RootChildren.refresh<A, B>(datas);
        return base.toCacheData();
    }

    public B? getData(int id) => datas.GetValueOrDefault(id);

    /// <summary>Fills <see cref="datas"/> from the config rows and the saved entry, if any.</summary>
    protected abstract void loadChildren(Dictionary<string, object?>? parameters);

    /// <summary>One child per row, from the saved entry in the form <see cref="dataRootType"/> names.</summary>
    protected void loadRows(
        Dictionary<string, object?>? parameters,
        IReadOnlyDictionary<int, A> rows
    )
    {
        switch (dataRootType)
        {
            case SimpleDataRootType.Dict:
                loadUserDataByDict<A, B>(parameters, key, datas, rows);
                break;
            case SimpleDataRootType.List:
                loadUserDataByList<A, B>(parameters, key, datas, rows);
                break;
        }
    }
}
