using Zenthra.Rewards;

namespace Zenthra.Modes;

public sealed partial class ChapterPrizeRuleConfig
{
    public Google.Protobuf.Collections.RepeatedField<ChapterPrizeRewardConfig> rewardConfigs =>
        Reward;

    public void reload()
    {
        foreach (ChapterPrizeRewardConfig template in Reward)
            template.reload();
    }
}

public sealed partial class ChapterPrizeRewardConfig
{
    /// <summary>The row's rewards, built from its table map by <see cref="reload"/>.</summary>
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }

    /// <summary>A row of its own: the same id, chapter and threshold, and a deep copy of the rewards.</summary>
    public ChapterPrizeRewardConfig copy() =>
        new()
        {
            Id = Id,
            ChapterId = ChapterId,
            CheckCount = CheckCount,
            reward = reward.deepCopy(),
        };
}

public sealed partial class ChapterPackageConfig
{
    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}
