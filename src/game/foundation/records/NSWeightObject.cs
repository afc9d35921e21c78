using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Foundation.Records;

/// <summary>A configuration row that takes part in weighted picks by its "weight" entry.</summary>
public class NSWeightObject : NSConfigObject, IWeightObject
{
    public virtual int weight { get; set; }

    public override void initializeByParameters(Dictionary<string, object?>? parameters) =>
        weight = DictionaryConvert.intValue(parameters, "weight", 0);
}
