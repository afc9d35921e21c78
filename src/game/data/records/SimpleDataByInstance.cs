using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Records;

/// <summary>Instances numbered by the container's counter, saved as a list under "list" in add order.</summary>
public class SimpleDataByInstance<A, B> : UnitSimpleData<A>
    where A : NSConfigObject
    where B : SimpleInstance<A>, new()
{
    private InstanceList<B> _held = null!;

    public int instId { get; protected set; } = 1;
    public List<B> instanceDatas => _held.list;
    public Dictionary<int, B> instances => _held.byId;
    public int instanceCount => _held.list.Count;

    public override void initialize()
    {
        base.initialize();
        _held = new InstanceList<B>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        instId = 1;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        instId = DictionaryConvert.intValue(parameters, "instId", 1);
        var saved = DictionaryConvert.listValue(parameters, "list", null);
        if (saved == null)
            return;
        foreach (object? element in saved)
        {
            B instance = new();
            instance.reloadByData(element as Dictionary<string, object?>, config);
            _held.link(instance.id, instance, instance.toCacheData());
        }
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "instId", instId, 1);
        foreach (B instance in _held.list)
            instance.toCacheData();
        _held.save(cacheData, "list");
        return base.toCacheData();
    }

    public virtual B addInstanceData()
    {
        B instance = new();
        instance.reloadDataByIdAndConfig(instId, config);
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
