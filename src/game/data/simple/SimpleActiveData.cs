using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Data.Simple;

/// <summary>
/// An activity's track: points fill a bar, each full bar is a level, and every tier up to the level pays out
/// once. Points beyond the top level stay on the bar.
/// </summary>
public sealed class SimpleActiveData : UnitSimpleData<SimpleActiveConfig>
{
    /// <summary>Raised after every <see cref="addActive"/>: (points, rewards paid or null, grant result or null).</summary>
    public event Action<double, SimpleRewardListConfig?, RewardResultDataRoot?>? claimAction;

    public Dictionary<int, SimpleActiveRewardData> rewards { get; private set; } = null!;

    /// <summary>The tiers in ascending id.</summary>
    public List<SimpleActiveRewardData> rewardList { get; private set; } = new();

    /// <summary>Raised once for each level gained, and on a reset.</summary>
    public event Action<SimpleActiveData>? changeLevelAction;

    /// <summary>Raised after the points change, with a <see cref="SimpleActiveChangeType"/>.</summary>
    public event Action<SimpleActiveData, int>? changeCountAction;

    public int level { get; private set; }

    /// <summary>Every point added since the last reset; removing points leaves it alone.</summary>
    public double totalCount { get; private set; }

    /// <summary>Points toward the next level.</summary>
    public double count { get; private set; }

    /// <summary>Points the next level needs.</summary>
    public double needCount { get; private set; }

    public int maxLevel => config.List.Count;
    public bool isMaxLevel => level >= maxLevel;
    public SimpleActiveRewardData nextRewardData => getRewardDataByLevel(level);

    public override void initialize()
    {
        base.initialize();
        rewards = new Dictionary<int, SimpleActiveRewardData>();
    }

    /// <summary>Adds points; true when they raised at least one level.</summary>
    public bool addCount(double cnt)
    {
        totalCount += cnt;
        if (level >= maxLevel)
            return false;
        count += cnt;
        bool gained = false;
        while (count >= needCount && level < maxLevel)
        {
            count -= needCount;
            level++;
            changeLevelAction?.Invoke(this);
            needCount = getNeedCountByLevel(level);
            gained = true;
        }
        changeCountAction?.Invoke(this, SimpleActiveChangeType.Add);
        return gained;
    }

    /// <summary>
    /// Adds points and, when a level was gained, pays every tier that is due and not yet paid (not only the new
    /// ones); the grant, when given, turns the rewards into the player's.
    /// </summary>
    public SimpleRewardListConfig? addActive(
        double count,
        Func<SimpleRewardListConfig, RewardChannel, RewardResultDataRoot?>? grant,
        RewardChannel channel
    )
    {
        if (!addCount(count))
        {
            claimAction?.Invoke(count, null, null);
            return null;
        }
        var paid = new SimpleRewardListConfig();
        foreach (SimpleActiveRewardData tier in rewardList)
        {
            if (tier.id > level || !tier.claim())
                continue;
            if (tier.rewards is { } list)
                paid.addList(list.deepCopy());
        }
        RewardResultDataRoot? result = grant?.Invoke(paid, channel);
        claimAction?.Invoke(count, paid, result);
        return paid;
    }

    /// <summary>Takes points off the bar, never below empty; levels stay.</summary>
    public void removeActive(int cnt)
    {
        count = Math.Max(count - cnt, 0);
        changeCountAction?.Invoke(this, SimpleActiveChangeType.Remove);
    }

    public void reset()
    {
        level = 0;
        totalCount = 0;
        count = 0;
        needCount = getNeedCountByLevel(0);
        foreach (SimpleActiveRewardData tier in rewardList)
            tier.reset();
        changeLevelAction?.Invoke(this);
        changeCountAction?.Invoke(this, SimpleActiveChangeType.Reset);
        LogUtils.Debug("SimpleActiveData reset");
    }

    public void refreshNeedCount() => needCount = getNeedCountByLevel(level);

    /// <summary>The bar of a level; past the last, the last bar again.</summary>
    public double getNeedCountByLevel(int level) =>
        level < config.List.Count ? config.List[level] : config.List[^1];

    /// <summary>The tier the next level unlocks; past the last tier, the last.</summary>
    public SimpleActiveRewardData getRewardDataByLevel(int level) =>
        rewardList[Math.Min(level, rewardList.Count - 1)];

    protected override void reloadDataByConfig()
    {
        count = 0;
        totalCount = 0;
        level = 0;
        setId(config.Id);
        loadUserDataByProtobufByDict<SimpleActiveRewardConfig, SimpleActiveRewardData>(
            null,
            "reward",
            rewards,
            config.Reward
        );
    }

    // Saved amounts come back whole, halves to the even neighbour.
    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        count = DictionaryConvert.intValue(parameters, "c", 0);
        level = DictionaryConvert.intValue(parameters, "lv", 0);
        totalCount = DictionaryConvert.intValue(parameters, "tc", 0);
        loadUserDataByProtobufByDict<SimpleActiveRewardConfig, SimpleActiveRewardData>(
            parameters,
            "reward",
            rewards,
            config.Reward
        );
    }

    protected override void updateValue()
    {
        needCount = getNeedCountByLevel(level);
        rewardList = new List<SimpleActiveRewardData>(rewards.Values);
        rewardList.Sort(static (a, b) => a.id.CompareTo(b.id));
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setDouble(cacheData, "c", count, 0);
        DictionaryConvert.setInt(cacheData, "lv", level, 0);
        DictionaryConvert.setDouble(cacheData, "tc", totalCount, 0);
        foreach (SimpleActiveRewardData tier in rewardList)
            tier.toCacheData();
        return base.toCacheData();
    }
}
