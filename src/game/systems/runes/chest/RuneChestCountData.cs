using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Runes;

/// <summary>
/// One strike-count table's bag: the counts still to come under the rule chosen for the friend count, so that over
/// successive games every count comes up as often as the rule's copies say before the bag refills.
/// </summary>
public sealed class RuneChestCountData : UnitSimpleData<RuneChestCountConfig>
{
    /// <summary>The rule whose bag is in use; 0 before the first draw.</summary>
    public int configId { get; private set; }

    public List<int> remainCount { get; private set; } = null!;

    public override void initialize()
    {
        base.initialize();
        remainCount = new List<int>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        setId(config.Id);
        configId = 0;
        remainCount.Clear();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        configId = DictionaryConvert.intValue(parameters, "cid", 0);
        remainCount = DictionaryConvert.intListValue(parameters, "rc");
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "cid", configId, 0);
        cacheData.Remove("rc");
        if (remainCount.Count > 0)
            cacheData["rc"] = new List<object?>(remainCount.ConvertAll(static c => (object?)c));
        return base.toCacheData();
    }

    /// <summary>Draws the strike count of one chest game for this many friends.</summary>
    public int getCount(int friendCount)
    {
        if (!fits(config.CountRule.GetValueOrDefault(configId), friendCount))
        {
            remainCount.Clear();
            foreach (RuneChestCountRuleConfig rule in config.countRuleList)
            {
                if (rule.StartIndex > friendCount)
                    break;
                configId = rule.Id;
            }
        }
        if (remainCount.Count == 0 && config.CountRule.GetValueOrDefault(configId) is { } current)
        {
            foreach (var pair in current.Counts)
            {
                for (int i = 0; i < pair.Value; i++)
                    remainCount.Add(pair.Key);
            }
        }
        return ListConvert.getRandomOneByRemove(remainCount);
    }

    private static bool fits(RuneChestCountRuleConfig? rule, int friendCount) =>
        rule != null
        && rule.StartIndex <= friendCount
        && (rule.StopIndex >= friendCount || rule.StopIndex == -1);
}
