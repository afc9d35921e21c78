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
}
