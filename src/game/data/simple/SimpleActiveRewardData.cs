/*
 * Tracks whether one tier has paid out, as a status that claim moves from Normal to Claimed and
 * reset moves back. SimpleActiveData claims the tiers up to its level and pays a tier's rewards
 * only when claim returns true. The status is saved under "s" and read back with Normal as the
 * default.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Data.Simple;

/// <summary>One reward tier of an activity track: paid out once, when the track reaches it.</summary>
public sealed class SimpleActiveRewardData : UnitSimpleData<SimpleActiveRewardConfig>
{
    public event Action<SimpleActiveRewardData>? claimAction;

    public int status { get; set; }

    public SimpleRewardListConfig? rewards => config.reward;
    /// <summary>
    /// Null both while the config has no built list and when that list is empty.
    /// </summary>
    public SimpleRewardConfig? reward => rewards is { count: > 0 } list ? list[0] : null;

    /// <summary>Marks the tier paid; false when it was paid before.</summary>
    public bool claim()
    {
        if (status != SimpleRewardStatus.Normal)
            return false;
        // Set before the event, so a handler that calls claim again gets false.
        status = SimpleRewardStatus.Claimed;
        claimAction?.Invoke(this);
        return true;
    }

    public void reset() => status = SimpleRewardStatus.Normal;

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", SimpleRewardStatus.Normal);
    }

    protected override void reloadDataByConfig()
    {
        status = SimpleRewardStatus.Normal;
        setId(config.id);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "s", status, SimpleRewardStatus.Normal);
        return base.toCacheData();
    }
}
