using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>Shows a grant from the queue, outside a battle; closing it lets the queue go on.</summary>
public sealed class RewardWindowPopupObject : PopupObject
{
    /// <summary>The grant to show, set by whoever queues it.</summary>
    public RewardResultDataRoot? resultDataRoot { get; set; }

    public override PopupNodeOption option => PopupNodeOption.RewardWindow;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect() && EducationNode.Instance?.battleObject?.isProgress != true;

    public override (bool shown, bool leave) triggerEffect()
    {
        RewardResultData reward = (resultDataRoot ?? new RewardResultDataRoot()).reward;
        PopupManager.Instance.showWindow(
            new RewardWindow(reward, () => PopupManager.Instance.triggerPopupOption(), null, true)
        );
        return (true, true);
    }
}
