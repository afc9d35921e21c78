using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Data.Simple;

/// <summary>The player's side of one reward list: where its draw sequence stands and whether it was taken.</summary>
public sealed class SimpleRewardListDataByProtobuf
    : UnitSimpleData<SimpleRewardListConfigByProtobuf>
{
    public SimpleSequenceData seq { get; private set; } = null!;
    public int status { get; set; }

    private SimpleSequenceConfig sequenceConfig => config.Sequence ?? new SimpleSequenceConfig();

    public override void initialize()
    {
        base.initialize();
        seq = new SimpleSequenceData();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        setId(config.Id);
        seq.reloadByConfig(sequenceConfig);
        status = SimpleRewardListDataStatus.None;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        Dictionary<string, object?>? saved = DictionaryConvert.dictionaryValue(
            parameters,
            "s",
            null
        );
        if (saved != null)
            seq.reloadByData(saved, sequenceConfig);
        else
            seq.reloadByConfig(sequenceConfig);
        status = DictionaryConvert.intValue(parameters, "st", SimpleRewardListDataStatus.None);
    }

    /// <summary>The list of the sequence's next entry (the sequence moves on), or null without such an entry.</summary>
    public SimpleRewardListConfig? getRewardConfig()
    {
        int next = seq.getCurrentId(0);
        return config.Reward.TryGetValue(next, out SimpleRewardConfigByProtobuf? entry)
            ? entry.reward.deepCopy()
            : null;
    }

    /// <summary>Takes the list once; false when it was taken before. The caller saves.</summary>
    public bool claim()
    {
        if (status != SimpleRewardListDataStatus.None)
            return false;
        status = SimpleRewardListDataStatus.Claimed;
        return true;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["s"] = seq.toCacheData();
        DictionaryConvert.setInt(cacheData, "st", status, SimpleRewardListDataStatus.None);
        return base.toCacheData();
    }
}
