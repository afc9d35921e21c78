using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Race.UI;

/// <summary>The level rewards a battle's race score claimed, when there are any.</summary>
public sealed class RaceRewardWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.RaceRewardWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            EducationNode.Instance?.mainData.raceDataRoot?.reward
            is not { rewardActual.count: > 0 } reward
        )
            return (false, true);
        PopupManager.Instance.showWindow(new RewardWindow(reward, null, null, true));
        return (true, true);
    }
}
