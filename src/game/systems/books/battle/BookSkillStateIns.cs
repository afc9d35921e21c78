using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Books;

/// <summary>The saved counter of one take of a book: how often its limited effect has fired so far.</summary>
public sealed class BookSkillStateIns : UnitCacheData
{
    public int currCount;

    public void addCount() => currCount += 1;

    public void reloadByValue(int triggerNum) => id = triggerNum;

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        currCount = DictionaryConvert.intValue(parameters, "cc", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["id"] = id;
        cacheData["cc"] = currCount;
        return cacheData;
    }
}
