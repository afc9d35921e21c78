using System;
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Modes.Chapters;

/// <summary>A mode's chapter progress, with the saved bags of the run reward rolls and the adventure sequences.</summary>
public sealed class ChapterDataRoot
    : SimpleChapterDataRoot<ChapterConfig, ChapterData, ChapterConfigRoot>
{
    /// <summary>Per chest rate key, the multipliers not yet drawn.</summary>
    public OrderedDictionary<string, List<float>> chestRateIds { get; private set; } = new();
    public List<int> claimedBattleIndexRewardIds { get; private set; } = new();

    /// <summary>Draw states of the adventure sequences, by "advseq" + mode + "_" + chapter + "_" + band.</summary>
    public Dictionary<string, object?> advSeqs { get; set; } = new();

    /// <summary>Per chapter reward key, the multipliers not yet drawn.</summary>
    public OrderedDictionary<string, List<double>> rewardRates { get; set; } = new();

    public override void initialize()
    {
        base.initialize();
        chestRateIds = new OrderedDictionary<string, List<float>>();
        claimedBattleIndexRewardIds = new List<int>();
        advSeqs = new Dictionary<string, object?>();
        rewardRates = new OrderedDictionary<string, List<double>>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        chestRateIds = new OrderedDictionary<string, List<float>>();
        Dictionary<string, object?> chests = entries(parameters, "crid");
        foreach (string key in chests.Keys)
            chestRateIds[key] = DictionaryConvert.floatListValue(chests, key);
        claimedBattleIndexRewardIds = DictionaryConvert.intListValue(parameters, "cbirid");
        foreach (KeyValuePair<string, object?> entry in entries(parameters, "advseqs"))
            advSeqs[entry.Key] = entry.Value;
        rewardRates = new OrderedDictionary<string, List<double>>();
        Dictionary<string, object?> rates = entries(parameters, "rrs");
        foreach (string key in rates.Keys)
            rewardRates[key] = DictionaryConvert.doubleListValue(rates, key);
    }

    private static Dictionary<string, object?> entries(
        Dictionary<string, object?>? parameters,
        string key
    ) => DictionaryConvert.dictionaryValue(parameters, key, null) ?? new();

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setDict(cacheData, "crid", listsOf(chestRateIds));
        DictionaryConvert.setList(cacheData, "cbirid", claimedBattleIndexRewardIds);
        DictionaryConvert.setDict(cacheData, "advseqs", advSeqs);
        DictionaryConvert.setDict(cacheData, "rrs", listsOf(rewardRates));
        return base.toCacheData();
    }

    private static Dictionary<string, object?> listsOf<T>(OrderedDictionary<string, List<T>> bags)
    {
        var saved = new Dictionary<string, object?>(bags.Count);
        foreach (KeyValuePair<string, List<T>> bag in bags)
        {
            var list = new List<object?>(bag.Value.Count);
            foreach (T value in bag.Value)
                list.Add(value);
            saved[bag.Key] = list;
        }
        return saved;
    }

    /// <summary>One run's drop amounts of a chapter, split by kind; draws from and changes the saved bags.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, double>> getChapterReward(
        int chapterId
    )
    {
        ChapterRewardConfig table = config.reward;
        var amounts = new OrderedDictionary<string, double>();
        foreach (KeyValuePair<string, ChapterRewardDetailConfig> entry in table.detail)
        {
            ChapterRewardDetailConfig detail = entry.Value;
            double total = detail.amountAt(chapterId);
            if (detail.limitCount > 0)
                total = Math.Min(total, detail.limitCount);
            if (total <= 0)
                continue;
            if (detail.rate.Count > 0)
                total *= draw(rewardRates, entry.Key, detail.rate);
            amounts[entry.Key] = Math.Round(total, MidpointRounding.ToEven);
        }
        return splitByKind(table, amounts);
    }

    // Each kind takes its share, rounded up, of what the key still has left: the last kinds absorb the rounding.
    private static OrderedDictionary<string, OrderedDictionary<string, double>> splitByKind(
        ChapterRewardConfig table,
        OrderedDictionary<string, double> amounts
    )
    {
        var remaining = new OrderedDictionary<string, double>(amounts);
        var result = new OrderedDictionary<string, OrderedDictionary<string, double>>();
        foreach (KeyValuePair<string, ChapterRewardRuleConfig> kind in table.rule)
        {
            var part = new OrderedDictionary<string, double>();
            foreach (KeyValuePair<string, double> share in kind.Value.rate)
            {
                double left = remaining.GetValueOrDefault(share.Key);
                double v = Math.Min(
                    left,
                    Mathd.CeilShare(amounts.GetValueOrDefault(share.Key), share.Value)
                );
                if (v <= 0)
                    continue;
                part[share.Key] = v;
                remaining[share.Key] = left - v;
            }
            result[kind.Key] = part;
        }
        return result;
    }

    private static T draw<T>(OrderedDictionary<string, List<T>> bags, string key, List<T> source)
    {
        if (!bags.TryGetValue(key, out List<T>? bag))
            bags[key] = bag = new List<T>();
        if (bag.Count == 0)
            bag.AddRange(source);
        return ListConvert.getRandomOneByRemove(bag)!;
    }

    /// <summary>One run's chest contents for a row, with each rate key's amount multiplied by a drawn rate; null without a chest.</summary>
    public SimpleRewardListConfig? getChestReward(ChapterConfig row)
    {
        SimpleRewardListConfig? list = row.chestRewardRule?.reward;
        if (list == null)
            return null;
        OrderedDictionary<string, ChapterChestRewardRateConfig> rated = config.chestReward.rate;
        foreach (KeyValuePair<string, ChapterChestRewardRateConfig> rate in rated)
        {
            if (!chestRateIds.TryGetValue(rate.Key, out List<float>? bag))
                chestRateIds[rate.Key] = bag = new List<float>();
            if (bag.Count == 0)
                bag.AddRange(rate.Value.rates);
        }
        // A saved bag whose key the table no longer rates would run dry and never refill, and its zero would take
        // that reward out of every chest from then on: the key is simply no longer multiplied.
        foreach (string key in new List<string>(chestRateIds.Keys))
            if (!rated.ContainsKey(key))
                chestRateIds.Remove(key);
        foreach (KeyValuePair<string, List<float>> bag in chestRateIds)
        {
            // A key the table rates with no multipliers at all keeps its count.
            if (bag.Value.Count == 0)
                continue;
            list = list.copyByRateAndKey(ListConvert.getRandomOneByRemove(bag.Value), bag.Key);
        }
        return list;
    }

    /// <summary>The battle-count rewards reached and not yet given; each count pays once.</summary>
    public List<SimpleRewardConfig>? getBattleIndexReward(int battleIndex)
    {
        if (config.battleIndexReward.Count == 0)
            return null;
        var result = new List<SimpleRewardConfig>();
        foreach (
            KeyValuePair<int, ChapterBattleIndexRewardConfig> entry in config.battleIndexReward
        )
        {
            if (entry.Key > battleIndex || claimedBattleIndexRewardIds.Contains(entry.Key))
                continue;
            claimedBattleIndexRewardIds.Add(entry.Key);
            result.AddRange(entry.Value.reward.rewardList);
        }
        return result;
    }
}
