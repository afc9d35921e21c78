/*
 * Keeps a map from id to instance, filled from the "inst" entries on a reload and changed
 * afterwards by addInstanceData and removeInstanceData; the instances share this record's config.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Records;

/// <summary>Instances whose ids the server gives; read from "inst", never written back.</summary>
public class SimpleDataByInstanceInServer<A, B> : UnitSimpleData<A>
    where A : NSConfigObject
    where B : SimpleInstance<A>, new()
{
    public Dictionary<int, B> instances { get; private set; } = null!;

    /// <summary>
    /// The base constructor calls this after the null! initializer has run, so the map exists once
    /// construction ends.
    /// </summary>
    public override void initialize()
    {
        base.initialize();
        instances = new Dictionary<int, B>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        var saved = DictionaryConvert.dictionaryValue(parameters, "inst", null);
        if (saved == null)
            return;
        // The map is not cleared first: saved entries replace equal ids and leave others in place.
        foreach (var entry in saved)
        {
            B instance = new();
            instance.reloadByData(entry.Value as Dictionary<string, object?>, config);
            // Filed under the entry's key, not the instance's own id: "12" gives 12.
            instances[ObjectConvert.toInt(entry.Key, 0)] = instance;
        }
    }

    public virtual B addInstanceData(int instanceId)
    {
        B instance = new();
        instance.reloadDataByIdAndConfig(instanceId, config);
        instances[instanceId] = instance;
        return instance;
    }

    public virtual void removeInstanceData(int instanceId) => instances.Remove(instanceId);
}
