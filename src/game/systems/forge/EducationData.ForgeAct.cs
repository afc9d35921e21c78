using System;
using Zenthra.Data.Names;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.ForgeAct;

namespace Zenthra.Data;

// The forge activity in the game state: task events give forge exp within the period of its window, the
// window claims the levels reached, and what a period leaves unclaimed is mailed before the next begins.
public sealed partial class EducationData
{
    public const string ForgeActMailName = "华山铸剑奖励补发";
    public const string ForgeActMailDesc = "少侠你好,你上个周期华山铸剑存在未领取奖励,现已补发";

    public UnlockSystemData? forgeActUnlockData { get; private set; }

    public ForgeActDataRoot? forgeActDataRoot => ForgeActDataHandler.Instance.dataRoot;

    public event Action<ForgeActTaskData>? onForgeActTaskProgressChangeEvent;
    public event Action? onForgeActExpChangeEvent;
    public event Action? onForgeActLvlChangeEvent;
    public event Action<RewardResultDataRoot>? onForgeActClaimRewardEvent;
    public event Action? onForgeActCloseEvent;
    public event Action? onForgeActAddRewardByMailEvent;

    public void saveForgeAct() => addCacheData(EduModule.ForgeAct);

    private partial void startForgeAct()
    {
        if (forgeActDataRoot is not { } root)
            return;
        forgeActUnlockData = UnlockSystemDataHandler.Instance.dataRoot?.forgeActUnlockData;
        if (ForgeActDataHandler.Instance.configRoot is { } table)
            root.openData = OpenDataHandler.Instance.dataRoot?.getData(table.openId);
        if (root.openData != null)
            root.openData.changeOpenAction += onForgeActCloseAction;
        statAction += statForgeActTask;
        if (!root.isUnlock && forgeActUnlockData != null)
            registerUnlockSystem(forgeActUnlockData, unlockForgeActSystem);
    }

    private partial void stopForgeAct()
    {
        statAction -= statForgeActTask;
        if (forgeActDataRoot?.openData is { } window)
            window.changeOpenAction -= onForgeActCloseAction;
        if (forgeActUnlockData != null)
            unregisterUnlockSystem(forgeActUnlockData, unlockForgeActSystem);
        forgeActUnlockData = null;
    }

    public void unlockForgeActSystem(UnlockSystemData? data)
    {
        if (forgeActDataRoot?.unlock() == true)
            saveForgeAct();
    }

    public void statForgeActTask(TaskParameters ps)
    {
        if (forgeActDataRoot is not { isUnlock: true, isOpen: true } root)
            return;
        if (ps.module != null && ps.module != EduModule.ForgeAct)
            return;
        ForgeActData period = root.currData;
        int exp = 0;
        bool changed = false;
        foreach (ForgeActTaskData task in period.taskDatas.Values)
        {
            if (task.config.type != ps.type)
                continue;
            bool completed = task.statCount(ps, task);
            onForgeActTaskProgressChangeEvent?.Invoke(task);
            changed = true;
            if (completed)
                exp += task.complete();
        }
        bool levelled = period.addExp(exp);
        onForgeActExpChangeEvent?.Invoke();
        if (levelled)
        {
            period.unlockReward();
            onForgeActLvlChangeEvent?.Invoke();
        }
        if (changed)
            saveForgeAct();
    }

    /// <summary>Grants every level reached since the last claim; the window calls it when its bar has run.</summary>
    public void claimForgeActReward()
    {
        if (forgeActDataRoot is not { isUnlock: true } root)
            return;
        SimpleRewardListConfig rewards = root.currData.getReward();
        if (!root.currData.claimReward())
            return;
        saveForgeAct();
        if (rewards.count == 0)
            return;
        RewardResultDataRoot result = addSimpleRewardList(
            rewards,
            RewardChannel.ChannelForgeAct,
            false
        );
        onForgeActClaimRewardEvent?.Invoke(result);
    }

    /// <summary>Claims the waiting levels without granting them; their rewards, or null when there are none.</summary>
    public SimpleRewardListConfig? getUnclaimedForgeActReward()
    {
        if (forgeActDataRoot is not { } root)
            return null;
        SimpleRewardListConfig rewards = root.currData.getReward();
        if (!root.currData.claimReward())
            return null;
        saveForgeAct();
        return rewards.count > 0 ? rewards : null;
    }

    /// <summary>Mails the levels still waiting, unless the window is in the middle of granting them itself.</summary>
    public void addForgeActRewardByMail() => addForgeActRewardByMail(false);

    private void addForgeActRewardByMail(bool beforeWipe)
    {
        if (forgeActDataRoot is not { } root)
            return;
        ForgeActData period = root.currData;
        // A period about to be wiped cannot wait for the window's claim: its levels would be lost.
        if (!period.lvlChanged || (period.isClaimingReward && !beforeWipe))
            return;
        if (getUnclaimedForgeActReward() is { } rewards)
            addMailByReward(
                rewards,
                0,
                -1,
                true,
                ForgeActMailName,
                ForgeActMailDesc,
                RewardChannel.ChannelForgeAct
            );
        onForgeActAddRewardByMailEvent?.Invoke();
    }

    public void onForgeActCloseAction(OpenData openData)
    {
        if (!openData.isOpen)
            addForgeActRewardByMail();
    }

    private partial void resetForgeAct(bool isOpen)
    {
        if (forgeActDataRoot is not { isUnlock: true } root)
            return;
        // Only a new open period wipes the state; a close leaves the window's claim to grant the levels.
        addForgeActRewardByMail(isOpen);
        if (isOpen && root.setNextData())
            saveForgeAct();
    }

    /// <summary>The reward window of a claim has closed: tells the screens when the activity is over.</summary>
    public void checkForgeActClose()
    {
        if (forgeActDataRoot is { isOpen: false })
            onForgeActCloseEvent?.Invoke();
    }

    /// <summary>True once per period: the window then explains the tasks.</summary>
    public bool popupForgeAct()
    {
        if (forgeActDataRoot is not { } root || !root.currData.fstPopup)
            return false;
        root.currData.fstPopup = false;
        saveForgeAct();
        return true;
    }

    private partial void updateForgeActByDay()
    {
        if (forgeActDataRoot is not { isUnlock: true } root)
            return;
        root.updateNoticeByDay();
        saveForgeAct();
    }
}
