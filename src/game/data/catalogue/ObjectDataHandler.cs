using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Engine;
using Zenthra.Rewards;

namespace Zenthra.Data.Catalogue;

/// <summary>The item catalogue: every row found by its key, or by its kind and number within the kind.</summary>
public sealed class ObjectDataHandler
    : SimpleProtoBufConfigHandler<ObjectConfigRoot, ObjectDataHandler>
{
    /// <summary>A row's kind and its number within the kind.</summary>
    public readonly record struct ObjectTypeIdKey(string type, int id);

    private readonly Dictionary<string, ObjectConfig> _objectMap = new();

    // Built by the first lookup by kind and number after each load.
    private Dictionary<ObjectTypeIdKey, ObjectConfig>? typeIdMap;

    public override string module => "object";

    protected override void OnConfigRootLoaded(ObjectConfigRoot root)
    {
        _objectMap.Clear();
        foreach (ObjectConfig row in root.Config)
            _objectMap[row.Key] = row;
        typeIdMap = null;
    }

    public ObjectConfig? GetObjectConfig(string? key)
    {
        if (string.IsNullOrEmpty(key))
            EngineLog.Error("GetObjectConfig is null ");
        else if (_objectMap.TryGetValue(key, out ObjectConfig? row))
            return row;
        EngineLog.Error("Can't GetObjectConfig key " + key);
        return null;
    }

    /// <summary>The row of that kind and number; a later row with the same pair wins.</summary>
    public ObjectConfig? GetObjectConfig(string type, int fid)
    {
        if (typeIdMap == null)
        {
            typeIdMap = new Dictionary<ObjectTypeIdKey, ObjectConfig>();
            if (configRoot != null)
            {
                foreach (ObjectConfig row in configRoot.Config)
                    typeIdMap[new ObjectTypeIdKey(row.Type, row.Fid)] = row;
            }
        }
        return typeIdMap.GetValueOrDefault(new ObjectTypeIdKey(type, fid));
    }
}
