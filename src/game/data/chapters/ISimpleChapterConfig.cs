namespace Zenthra.Data.Chapters;

/// <summary>What a chapter record reads from its config row.</summary>
public interface ISimpleChapterConfig
{
    int id { get; }
    bool comingSoon { get; }
    string name { get; }
    bool needResetWhenPass { get; }

    /// <summary>The chapter's stage count.</summary>
    int max { get; }
    bool isSurvival { get; }
    SimpleRewardListConfigByProtobuf? passReward { get; }
    int stageLimit { get; }
}
