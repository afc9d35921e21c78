/*
 * Turns the protobuf maps of the chest's table into the reward lists and sorted bags that the game
 * classes read. RuneChestConfig.reload drives it all, passing the call down to the rules and count
 * tables, and must run before a game or a strike-count bag is built. Until then the reward lists
 * and countRuleList are empty.
 */
using System.Collections.Generic;
using Google.Protobuf.Collections;
using Zenthra.Rewards;

namespace Zenthra.Systems.Runes;

/// <summary>The rune chest's rules: fixed and placed rewards per strike, prices, strike-count bags and rates.</summary>
public sealed partial class RuneChestConfig
{
    public const int CostKey = 1;
    public const int CostGem = 2;

    /// <summary>Strikes 1 to 9 each win the list that the game's table holds for them.</summary>
    public const int MaxStrike = 9;

    /// <summary>Every strike number that no rule fills wins this.</summary>
    public SimpleRewardListConfig defaultReward { get; private set; } = new();

    public MapField<int, RuneChestRuleConfig> ruleConfig => Rule;

    public RepeatedField<RuneChestDoubleRuleConfig> doubleRuleConfig => DoubleRule;

    public MapField<int, RuneChestCostConfig> costConfig => Cost;

    public MapField<int, RuneChestCountConfig> counts => Count;

    public RepeatedField<int> rate => Rate;

    public RuneChestCostConfig? getCostConfig(int id) => Cost.GetValueOrDefault(id);

    public void reload()
    {
        foreach (RuneChestRuleConfig rule in Rule.Values)
            rule.reload();
        foreach (RuneChestDoubleRuleConfig rule in DoubleRule)
            rule.reload();
        foreach (var pair in Count)
        {
            // RuneChestData files a new bag under this Id, so it must equal the map key; tables
            // sharing an Id would overwrite each other there.
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        defaultReward = new SimpleRewardListConfig();
        defaultReward.initializeByMapField(DefaultReward);
    }
}

public sealed partial class RuneChestRuleConfig
{
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}

public sealed partial class RuneChestDoubleRuleConfig
{
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}

public sealed partial class RuneChestCountConfig
{
    /// <summary>The bags by ascending rule id.</summary>
    public List<RuneChestCountRuleConfig> countRuleList { get; private set; } = new();

    public void reload()
    {
        countRuleList = new List<RuneChestCountRuleConfig>();
        foreach (var pair in CountRule)
        {
            // RuneChestCountData remembers this Id and looks the rule up in CountRule with it.
            pair.Value.Id = pair.Key;
            countRuleList.Add(pair.Value);
        }
        // RuneChestCountData.getCount stops at the first StartIndex above the friend count, so
        // StartIndex must rise with the id. With starts 0, 5 and 10 for ids 1 to 3, seven friends
        // get rule 2.
        countRuleList.Sort((a, b) => a.Id.CompareTo(b.Id));
    }
}
