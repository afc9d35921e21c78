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

    /// <summary>The ids of the entries a draw may replace at a battle count: the same entries as open above.</summary>
    public System.Collections.Generic.List<int> getReplaceRandom(int battleCount)
    {
        var ids = new System.Collections.Generic.List<int>();
        foreach (
            System.Collections.Generic.KeyValuePair<
                int,
                SimpleRewardConfigByProtobuf
            > entry in Reward
        )
            if (entry.Value.BattleIndex < 1 || entry.Value.BattleIndex <= battleCount)
                ids.Add(entry.Key);
        return ids;
    }
}
