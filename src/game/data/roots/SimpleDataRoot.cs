using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Roots;

/// <summary>A module's player state: one child per row of a JSON config table, saved under "data".</summary>
public class SimpleDataRoot<A, B, C> : UnitSimpleData<C>
    where A : NSConfigObject, new()
    where B : UnitSimpleData<A>, new()
    where C : SimpleConfigRoot<A>, new()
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

    private void loadChildren(Dictionary<string, object?>? parameters)
    {
        switch (dataRootType)
        {
            case SimpleDataRootType.Dict:
                loadUserDataByDict<A, B>(parameters, key, datas, config.configs);
                break;
            case SimpleDataRootType.List:
                loadUserDataByList<A, B>(parameters, key, datas, config.configs);
                break;
        }
    }
}
