using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Race.UI;

/// <summary>The level rewards the race's battles claimed since it last showed, when there are any.</summary>
public sealed class RaceRewardWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.RaceRewardWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            EducationNode.Instance?.mainData.raceDataRoot is not { } root
            || root.reward is not { rewardActual.count: > 0 } reward
        )
            return (false, true);
        root.reward = null;
        PopupManager.Instance.showWindow(new RewardWindow(reward, null, null, true));
        return (true, true);
    }
}
