using Zenthra.Rewards;

namespace Zenthra.Data;

/// <summary>One keyed reward of a table: its amounts as a ready reward list.</summary>
public sealed partial class SimpleRewardConfigByProtobuf
{
    public int id => Id;

    /// <summary>The rewards of the amounts, built by <see cref="reload"/>; empty before it.</summary>
    public SimpleRewardListConfig rewardList { get; private set; } = new();

    /// <summary>Builds the reward list; with <paramref name="byId"/> the list takes this entry's id.</summary>
    public void reload(bool byId = false)
    {
        rewardList = new SimpleRewardListConfig();
        rewardList.initializeByMapField(Reward);
        if (byId)
            rewardList.id = Id;
    }
}
