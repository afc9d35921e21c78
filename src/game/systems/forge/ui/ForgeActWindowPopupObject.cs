using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.ForgeAct.UI;

/// <summary>Brings the forge window up on the home tab after login and after a forge level was reached.</summary>
public sealed class ForgeActWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.ForgeAct;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect()
        && PopupManager.isGuiding?.Invoke() != true
        && EducationNode.Instance?.uiNode.tabBtn3.Selected == true;

    // The popup leaves the queue at its turn, shown or not, so the flag that says one waits goes with it: a popup
    // that found the forge still shut must not keep the next level from queueing one.
    public override (bool shown, bool leave) triggerEffect()
    {
        if (EducationNode.Instance?.mainData.forgeActDataRoot is not { } root)
            return (false, true);
        root.currData.hasPopupObj = false;
        if (!root.isUnlock || !root.isOpen)
            return (false, true);
        PopupManager.Instance.showWindow(new ForgeActWindow());
        return (true, true);
    }
}
