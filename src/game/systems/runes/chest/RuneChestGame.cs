using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.Runes;

/// <summary>
/// One rune chest game: the reward list of every strike number, and the winnings collected strike by strike. A
/// strike keeps chests and the double marker; the marker doubles everything won so far in the game.
/// </summary>
public sealed class RuneChestGame
{
    public RuneChestGame(RuneChestConfig config, int rate)
    {
        this.rate = rate;
        rewardRule = buildRewardTable(config);
    }

    /// <summary>The game's multiplier: 1 for a single draw, 5 x rate for the multiple draw.</summary>
    public int rate { get; }

    /// <summary>Strike number (1 to 9) to its list; the lists are the table's own and never change.</summary>
    public Dictionary<int, SimpleRewardListConfig> rewardRule { get; }

    public SimpleRewardListConfig collected { get; } = new();

    /// <summary>Fixed rules first, then each placed rule on a free number of its range, the rest the default list.</summary>
    public static Dictionary<int, SimpleRewardListConfig> buildRewardTable(RuneChestConfig config)
    {
        var table = new Dictionary<int, SimpleRewardListConfig>();
        foreach (var pair in config.Rule)
            table[pair.Key] = pair.Value.reward;
        foreach (RuneChestDoubleRuleConfig rule in config.DoubleRule)
        {
            var free = new List<int>();
            for (int i = rule.StartIndex; i <= rule.StopIndex; i++)
                free.Add(i);
            while (free.Count > 0)
            {
                int strike = ListConvert.getRandomOneByRemove(free);
                if (table.ContainsKey(strike))
                    continue;
                table[strike] = rule.reward;
                break;
            }
        }
        for (int strike = 1; strike <= RuneChestConfig.MaxStrike; strike++)
            table.TryAdd(strike, config.defaultReward);
        return table;
    }

    /// <summary>
    /// What one strike shows: the chest it won, whether it doubled the winnings, and the chests and markers in the
    /// order the strike's list holds them (the seat shows each in turn, so the last one stays).
    /// </summary>
    public readonly record struct Strike(
        SimpleRewardConfig? chest,
        bool doubled,
        IReadOnlyList<SimpleRewardConfig> shown
    );

    public static bool isDoubleMarker(SimpleRewardConfig reward) =>
        reward.rewardType == SimpleRewardType.Resource && reward.rewardId == Resource.DoubleRune;

    /// <summary>Resolves strike number <paramref name="strike"/> (this one included) into the collected list.</summary>
    public Strike strike(int strike)
    {
        SimpleRewardConfig? chest = null;
        bool doubled = false;
        var shown = new List<SimpleRewardConfig>();
        if (!rewardRule.TryGetValue(strike, out SimpleRewardListConfig? list))
            return new Strike(null, false, shown);
        foreach (SimpleRewardConfig reward in list)
        {
            if (isDoubleMarker(reward))
            {
                int before = collected.count;
                for (int i = 0; i < before; i++)
                    collected.add(collected[i].copy());
                doubled = true;
                shown.Add(reward);
            }
            else if (reward.rewardType == SimpleRewardType.Chest)
            {
                collected.add(reward.copy());
                chest = reward;
                shown.Add(reward);
            }
        }
        return new Strike(chest, doubled, shown);
    }

    /// <summary>The winnings times the game's multiplier; rewards that come to nothing are dropped.</summary>
    public SimpleRewardListConfig finalRewards() => collected.copyByRate(rate, 0);
}
