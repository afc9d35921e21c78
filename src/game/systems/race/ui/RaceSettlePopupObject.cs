/*
 * Offers the settlement window when the race root has a period whose reward is still to be
 * claimed, and answers (false, true) when there is none.
 */
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Race.UI;

/// <summary>A finished period's settlement, waiting to be claimed; never over a running battle.</summary>
public sealed class RaceSettlePopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.RaceSettleWindow;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect() && EducationNode.Instance is { battleRunning: false };

    public override (bool shown, bool leave) triggerEffect()
    {
        if (EducationNode.Instance?.mainData.raceDataRoot is not { } root)
            return (false, true);
        // Getting a RaceData back does not prove that a settlement waits, so its status is
        // compared again before the window opens.
        RaceData data = root.settleData(RacePeriodStatus.NeedClaimReward);
        if (data.rankStatus != RacePeriodStatus.NeedClaimReward)
            return (false, true);
        PopupManager.Instance.showWindow(new RaceSettleWindow(data));
        return (true, true);
    }
}
