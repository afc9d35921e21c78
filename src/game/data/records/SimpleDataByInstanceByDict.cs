using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Records;

/// <summary>Instances numbered by the container's counter, saved as a dictionary under "inst".</summary>
public class SimpleDataByInstanceByDict<A, B> : UnitSimpleData<A>
    where B : SimpleInstance<A>, new()
{
    private InstanceDict<B> _held = null!;

    /// <summary>The id the next new instance gets; ids are never reused.</summary>
    public int instId { get; protected set; } = 1;
    public List<B> instanceDatas => _held.list;
    public Dictionary<int, B> instances => _held.byId;
    public int instanceCount => _held.list.Count;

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
            instance.reloadByData(entry.Value as Dictionary<string, object?>, config);
            _held.link(ObjectConvert.toInt(entry.Key, 0), instance, instance.toCacheData());
        }
    }

    protected override void updateValue()
    {
        base.updateValue();
        _held.list.Sort((a, b) => a.id.CompareTo(b.id));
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
        instance.reloadDataByIdAndConfig(instId, config);
        _held.link(instance.id, instance, instance.toCacheData());
        instId += 1;
        return instance;
    }

    public virtual void removeInstanceData(B instance) => _held.remove(instance.id, instance);

    public void clearInstanceData(bool resetInstId)
    {
        _held.clear();
        if (resetInstId)
            instId = 1;
    }

    public B? getInstance(int id) => _held.byId.GetValueOrDefault(id);
}
