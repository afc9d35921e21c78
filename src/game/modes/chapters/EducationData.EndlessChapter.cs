using Zenthra.Data.Names;
using Zenthra.Data.Simple;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;

namespace Zenthra.Data;

// The endless tower's share of the game state.
public sealed partial class EducationData
{
    public EndlessChapterDataRoot? endlessChapterDataRoot =>
        EndlessChapterDataHandler.Instance.dataRoot;

    public ChapterConfigRoot? endlessChapterConfigRoot =>
        EndlessChapterDataHandler.Instance.configRoot;

    public void saveEndlessChapter() => addCacheData(EduModule.EndlessChapter);

    /// <summary>Floors the last endless run cleared in total, for the leaderboard; a lower value replaces a higher.</summary>
    public void setEndlessActualPassStage(int stage)
    {
        if (endlessChapterDataRoot is not { } root)
            return;
        root.actualPassStage = stage;
        saveEndlessChapter();
    }

    public SimpleRewardListDataByProtobuf? getNextEndlessOnceReward() =>
        endlessChapterDataRoot?.getNextOnceReward();

    public bool canClaimEndlessOnceReward(SimpleRewardListDataByProtobuf rewardData) =>
        endlessChapterDataRoot?.canClaimOnceReward(rewardData) ?? false;

    /// <summary>
    /// Opens a milestone chest once: grants its entries open at the floors passed and saves; null when it was
    /// opened before.
    /// </summary>
    public RewardResultDataRoot? claimEndlessOnceReward(SimpleRewardListDataByProtobuf rewardData)
    {
        if (endlessChapterDataRoot is not { } root || !rewardData.claim())
            return null;
        saveEndlessChapter();
        SimpleRewardListConfig list = rewardData.config.getRewardConfig(root.passedFloors);
        return addSimpleRewardList(list, RewardChannel.ChannelEndlessChapter);
    }
}
