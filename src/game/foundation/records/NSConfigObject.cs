using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Foundation.Records;

/// <summary>A configuration row with an id, from its "id" entry or from the key it is stored under.</summary>
public class NSConfigObject : NSObject
{
    public int id { get; set; }

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        id = DictionaryConvert.intValue(parameters, "id", 0);
        initializeByParameters(parameters);
    }

    /// <summary>The key wins over any "id" entry of the row.</summary>
    public override void initialize(string? key, Dictionary<string, object?>? parameters)
    {
        id = ObjectConvert.toInt(key, 0);
        initializeByParameters(parameters);
    }
}
