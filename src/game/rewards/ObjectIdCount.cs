using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Rewards;

/// <summary>An amount of an item named by its id.</summary>
public class ObjectIdCount : NSConfigObject
{
    public double count { get; set; }

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        count = DictionaryConvert.doubleValue(parameters, "count", 0.0);
    }
}
