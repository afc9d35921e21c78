using System;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Inn;

namespace Zenthra.Data;

// The inn in the game state: it opens with its unlock, each schedule period starts the draws anew, free
// steps are taken from the window and paid ones by the purchase of their product.
public sealed partial class EducationData
{
    public InnDataRoot? innDataRoot => InnDataHandler.Instance.dataRoot;

    public UnlockSystemData? innUnlockData { get; private set; }

    public event Action<int, RewardResultDataRoot>? claimInnRewardEvent;
    public event Action? paidInnFailEvent;

    public void saveInn() => addCacheData(EduModule.Inn);

    private partial void startInn()
    {
        innUnlockData = UnlockSystemDataHandler.Instance.dataRoot?.innUnlockData;
        if (innDataRoot is { isUnlock: false } && innUnlockData != null)
            registerUnlockSystem(innUnlockData, unlockInnSystem);
    }

    private partial void stopInn()
    {
        if (innUnlockData != null)
            unregisterUnlockSystem(innUnlockData, unlockInnSystem);
        innUnlockData = null;
    }

    public void unlockInnSystem(UnlockSystemData? data)
    {
        if (innDataRoot?.unlock() == true)
            saveInn();
    }

    private partial void resetInn()
    {
        if (innDataRoot is { isUnlock: true } root && root.setNextData())
            saveInn();
    }

    /// <summary>
    /// Takes the current step: a free one from the window, a paid one only after its purchase. A step that
    /// drew no reward of the pool is refused before anything is marked.
    /// </summary>
    public bool claimInnReward(bool byPaid)
    {
        if (innDataRoot?.currData is not { } data || data.currExtractData is not { } step)
            return false;
        if (!byPaid && step.config.shopProductId >= 1)
            return false;
        if (data.currRewardConfig == null)
        {
            Zenthra.Foundation.LogUtils.LogErrorFormat("not found. rewardId:{0}", step.rewardId);
            return false;
        }
        InnRewardConfig reward = data.claimed()!;
        RewardResultDataRoot result = addSimpleRewardList(
            reward.reward,
            RewardChannel.ChannelInn,
            false
        );
        claimInnRewardEvent?.Invoke(reward.id, result);
        data.setNextExtract();
        saveInn();
        return true;
    }

    private partial void paidInnFail() => paidInnFailEvent?.Invoke();

    /// <summary>The inn window was popped up on its own in this period.</summary>
    public void setFirstPopup()
    {
        if (innDataRoot is not { } root)
            return;
        root.isFirstPopuped = true;
        saveInn();
    }
}
