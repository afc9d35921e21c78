using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Data;

/// <summary>One keyed reward of a table: its amounts as a ready reward list.</summary>
public sealed partial class SimpleRewardConfigByProtobuf
{
    public int id => Id;

    /// <summary>The rewards of the amounts, richest kind first, built by <see cref="reload"/>; empty before it.</summary>
    public SimpleRewardListConfig reward { get; set; } = new();

    /// <summary>Builds the reward list; with <paramref name="byId"/> the list takes this entry's id.</summary>
    public void reload(bool byId = false)
    {
        var built = new SimpleRewardListConfig();
        built.initializeByMapField(Reward);
        built.sort(static (a, b) => b.rewardType.CompareTo(a.rewardType));
        if (byId)
            built.id = Id;
        reward = built;
    }

    /// <summary>The JSON form: "battleIndex" and the "reward" amounts; the list is built by a later reload.</summary>
    public void initializeByParameters(Dictionary<string, object?>? parameters)
    {
        BattleIndex = DictionaryConvert.intValue(parameters, "battleIndex", 0);
        Reward.Clear();
        if (DictionaryConvert.dictionaryValue(parameters, "reward", null) is not { } amounts)
            return;
        foreach (KeyValuePair<string, object?> amount in amounts)
            Reward[amount.Key] = ObjectConvert.toDouble(amount.Value, 0);
    }
}
