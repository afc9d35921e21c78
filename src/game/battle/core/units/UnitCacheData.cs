using System.Collections.Generic;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Core.Units;

/// <summary>A small record whose saved form is its own dictionary.</summary>
public class UnitCacheData : NSConfigObject
{
    public Dictionary<string, object?> cacheData = new();

    public UnitCacheData()
    {
        initialize();
    }

    public virtual void initialize() => cacheData = new Dictionary<string, object?>();

    public virtual Dictionary<string, object?> toCacheData() => cacheData;
}
