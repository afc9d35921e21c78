using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Roots;

/// <summary>A module root of numbered instances without config rows, saved as a dictionary under "inst".</summary>
public class SimpleDataRootByInstanceByDict<A, B, C> : UnitSimpleData<C>
    where A : NSConfigObject, new()
    where B : SimpleInstance<A>, new()
    where C : SimpleConfigRoot<A>, new()
{
    private InstanceDict<B> _held = null!;

    public int instId { get; protected set; } = 1;
    public List<B> instanceDatas => _held.list;
    public Dictionary<int, B> instances => _held.byId;
    public int instanceCount => _held.list.Count;

    protected virtual string key => "data";

    public override void initialize()
    {
        base.initialize();
        _held = new InstanceDict<B>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        instId = 1;
    }

    // Instances carry no config row, and keep the saved order.
    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        instId = DictionaryConvert.intValue(parameters, "instId", 1);
        var saved = DictionaryConvert.dictionaryValue(parameters, "inst", null);
        if (saved == null)
            return;
        foreach (var entry in saved)
        {
            B instance = new();
            instance.reloadByData(entry.Value as Dictionary<string, object?>, default!);
            _held.link(ObjectConvert.toInt(entry.Key, 0), instance, instance.toCacheData());
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "instId", instId, 1);
        foreach (B instance in _held.list)
            instance.toCacheData();
        _held.save(cacheData, "inst");
        return base.toCacheData();
    }

    public virtual B addInstanceData()
    {
        B instance = new();
        instance.reloadDataByIdAndConfig(instId, default!);
        _held.link(instance.id, instance, instance.toCacheData());
        instId += 1;
        return instance;
    }

    public virtual void removeInstanceData(B instance) => _held.remove(instance.id, instance);

    public void clearInstanceData()
    {
        _held.clear();
        instId = 1;
    }

    public B? getInstance(int id) => _held.byId.GetValueOrDefault(id);
}
