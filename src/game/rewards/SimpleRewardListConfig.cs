using System.Collections;
using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Rewards;

/// <summary>An ordered list of rewards, read from and written back to the key-to-amount form of tables and saves.</summary>
public partial class SimpleRewardListConfig : NSConfigObject, IEnumerable<SimpleRewardConfig>
{
    public List<SimpleRewardConfig> rewardList = new();
    public Dictionary<string, object?>? cacheData;
    public Dictionary<int, int> toCacheIndexes = new();

    public SimpleRewardListConfig() { }

    /// <summary>
    /// A key-to-amount dictionary (unknown keys dropped, sorted by kind and id), or a list of
    /// one-entry dictionaries kept in order as they stand; anything else gives an empty list.
    /// </summary>
    public SimpleRewardListConfig(object? source)
    {
        switch (source)
        {
            case Dictionary<string, object?> dictionary:
                load(dictionary);
                break;
            case IList<object?> list:
                foreach (object? element in list)
                {
                    if (element is Dictionary<string, object?> entry)
                        rewardList.Add(new SimpleRewardConfig(entry));
                }
                break;
        }
    }

    public override void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        base.initializeByParameters(parameters);
        if (parameters != null)
            load(parameters);
    }

    public void initializeByMapField(MapField<string, double>? map)
    {
        if (map == null)
            return;
        var parameters = new Dictionary<string, object?>();
        foreach (var pair in map)
            parameters[pair.Key] = pair.Value;
        initializeByParameters(parameters);
    }

    public void initializeByList(Dictionary<string, object?>? parameters) =>
        base.initializeByParameters(parameters);

    private void load(Dictionary<string, object?> parameters)
    {
        foreach (var pair in parameters)
        {
            var reward = new SimpleRewardConfig(pair.Key, null);
            if (reward.rewardType == SimpleRewardType.None)
                continue;
            reward.reloadCount(pair.Value);
            rewardList.Add(reward);
        }
        rewardList.Sort(static (a, b) => loadOrder(a).CompareTo(loadOrder(b)));
    }

    private static int loadOrder(SimpleRewardConfig reward) =>
        unchecked(reward.rewardId + reward.rewardType * 1000);

    public int count => rewardList.Count;

    public SimpleRewardConfig this[int index] => rewardList[index];

    public IEnumerator<SimpleRewardConfig> GetEnumerator() => rewardList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public SimpleRewardConfig? rewardByType(int type) =>
        rewardList.Find(reward => reward.rewardType == type);

    public SimpleRewardConfig? getRandomOne() => ListConvert.getRandomOne(rewardList, false);

    public SimpleRewardConfig? getRandomOneByRemove() =>
        ListConvert.getRandomOneByRemove(rewardList);

    /// <summary>
    /// The key-to-amount form for saving, rebuilt on each call. Rewards that write the same key add up,
    /// and card sets and offers are numbered per kind ("cardSet7_1", "cardSet7_2") so that none is lost.
    /// </summary>
    public Dictionary<string, object?> toCacheData()
    {
        cacheData ??= new Dictionary<string, object?>();
        cacheData.Clear();
        toCacheIndexes.Clear();
        foreach (SimpleRewardConfig reward in rewardList)
        {
            int n = toCacheIndexes.GetValueOrDefault(reward.rewardType, 1);
            reward.rewardIndex = n;
            var (key, amount) = reward.toCacheData();
            if (string.IsNullOrEmpty(key))
                continue;
            cacheData[key] =
                amount + (cacheData.TryGetValue(key, out object? held) ? (double)held! : 0);
            toCacheIndexes[reward.rewardType] = n + 1;
        }
        return cacheData;
    }
}
