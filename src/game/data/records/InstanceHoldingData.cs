using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data.Records;

/// <summary>
/// Numbered instances held by a record or a module root: the counter that hands out ids, adding and
/// removing, and saving them next to the counter. Subclasses pick how they are stored and where.
/// </summary>
public abstract class InstanceHoldingData<T, A, B> : UnitSimpleData<T>
    where B : SimpleInstance<A>, new()
{
    private IInstanceHolder<B> _held = null!;

    /// <summary>The id the next new instance gets; ids are never reused.</summary>
    public int instId { get; protected set; } = 1;
    public List<B> instanceDatas => _held.list;
    public Dictionary<int, B> instances => _held.byId;
    public int instanceCount => _held.list.Count;

    /// <summary>The key the instances are saved under.</summary>
    protected abstract string instanceKey { get; }

    /// <summary>True when the instances are saved as a dictionary by id, false for a list in add order.</summary>
    protected abstract bool savedByDict { get; }

    /// <summary>The config row each instance is loaded with.</summary>
    protected abstract A instanceConfig { get; }

    public override void initialize()
    {
        base.initialize();
        _held = savedByDict ? new InstanceDict<B>() : new InstanceList<B>();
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
        if (savedByDict)
            loadDict(parameters);
        else
            loadList(parameters);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "instId", instId, 1);
        foreach (B instance in _held.list)
            instance.toCacheData();
        _held.save(cacheData, instanceKey);
        return base.toCacheData();
    }

    public virtual B addInstanceData()
    {
        // A damaged save can carry a counter behind its own instances; never hand out a held id.
        while (_held.byId.ContainsKey(instId))
            instId += 1;
        B instance = new();
        instance.reloadDataByIdAndConfig(instId, instanceConfig);
        _held.link(instance.id, instance, instance.toCacheData());
        instId += 1;
        return instance;
    }

    public virtual void removeInstanceData(B instance) => _held.remove(instance.id, instance);

    /// <summary>Files an instance made elsewhere under its own id; the counter is not advanced.</summary>
    protected void linkInstance(B instance) =>
        _held.link(instance.id, instance, instance.toCacheData());

    public B? getInstance(int id) => _held.byId.GetValueOrDefault(id);

    protected void clearInstances(bool resetInstId)
    {
        _held.clear();
        if (resetInstId)
            instId = 1;
    }

    private void loadList(Dictionary<string, object?>? parameters)
    {
        var saved = DictionaryConvert.listValue(parameters, instanceKey, null);
        if (saved == null)
            return;
        foreach (object? element in saved)
        {
            B instance = new();
            instance.reloadByData(element as Dictionary<string, object?>, instanceConfig);
            _held.link(instance.id, instance, instance.toCacheData());
        }
    }

    // Keyed by id text, kept in the saved order.
    private void loadDict(Dictionary<string, object?>? parameters)
    {
        var saved = DictionaryConvert.dictionaryValue(parameters, instanceKey, null);
        if (saved == null)
            return;
        foreach (var entry in saved)
        {
            B instance = new();
            instance.reloadByData(entry.Value as Dictionary<string, object?>, instanceConfig);
            _held.link(ObjectConvert.toInt(entry.Key, 0), instance, instance.toCacheData());
        }
    }
}
