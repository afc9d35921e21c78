/*
 * Holds one kind's shares by reward key, copied from the nested "rate" dictionary into an ordered
 * map of doubles.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes.Chapters;

/// <summary>The share of each reward key's rolled amount that goes to one kind.</summary>
public sealed class ChapterRewardRuleConfig : NSConfigObject
{
    public OrderedDictionary<string, double> rate { get; private set; } = new();

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        // A fresh map on each load drops the shares of an earlier one and leaves an empty map, not
        // null, when "rate" is absent.
        rate = new OrderedDictionary<string, double>();
        Dictionary<string, object?>? shares = DictionaryConvert.dictionaryValue(
            parameters,
            "rate",
            null
        );
        if (shares == null)
            return;
        // Values are converted one by one, with 0 as the fallback share.
        foreach (KeyValuePair<string, object?> share in shares)
            rate[share.Key] = ObjectConvert.toDouble(share.Value, 0);
    }
}
