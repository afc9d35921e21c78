using System.Collections.Generic;
using Zenthra.Rewards;

namespace Zenthra.Data;

public sealed partial class SimpleRewardListConfigByProtobuf
{
    /// <summary>The rewards of the entries open at a battle index: those without one (below 1) and those not above it.</summary>
    public SimpleRewardListConfig getRewardConfig(int bc)
    {
        var list = new SimpleRewardListConfig();
        foreach (SimpleRewardConfigByProtobuf entry in Reward.Values)
            if (entry.BattleIndex < 1 || entry.BattleIndex <= bc)
                list.addList(Zenthra.Modes.Chapters.ChapterRewardLists.listOf(entry));
        return list;
    }

    /// <summary>The ids of the same entries, in table order: what a draw may pick from at that battle index.</summary>
    public List<int> getReplaceRandom(int bc)
    {
        var ids = new List<int>();
        foreach (KeyValuePair<int, SimpleRewardConfigByProtobuf> entry in Reward)
            if (entry.Value.BattleIndex < 1 || entry.Value.BattleIndex <= bc)
                ids.Add(entry.Key);
        return ids;
    }
}
