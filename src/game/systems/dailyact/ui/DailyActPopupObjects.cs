using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.DailyAct.UI;

/// <summary>Once a day the activity opens by itself, right after the unlock announcement of its own system.</summary>
public sealed class DailyActWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.UnlockSystem;

    public override float subOption => PopupNodeSubOption.DailyActWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            EducationNode.Instance?.mainData is not { } game
            || game.dailyActDataRoot is not { isUnlock: true, popupByDay: true }
        )
            return (false, true);
        PopupManager.Instance.showWindow(new DailyActWindow(false));
        game.updateDailyActPopupByDay(false);
        return (true, true);
    }
}

/// <summary>After a run that earned the activity's exp, its bar rolls on the home page.</summary>
public sealed class DailyActAnimWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.DailyActAnimWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        PopupManager.Instance.showWindow(new DailyActAnimationWindow(false));
        return (true, true);
    }
}

/// <summary>The level rewards a run crossed, shown once.</summary>
public sealed class DailyActRewardWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.DailyActRewardWindow;

    /// <summary>The waiting level rewards, taken so that they are shown only once; null when none wait.</summary>
    public static RewardResultData? takeWaitingReward(DailyActDataRoot root)
    {
        if (root.reward is not { } waiting || waiting.rewardActual.count == 0)
            return null;
        root.reward = null;
        return waiting;
    }

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            EducationNode.Instance?.mainData.dailyActDataRoot is not { } root
            || takeWaitingReward(root) is not { } reward
        )
            return (false, true);
        PopupManager.Instance.showWindow(new RewardWindow(reward, null, null, true));
        return (true, true);
    }
}
