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

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            EducationNode.Instance?.mainData.forgeActDataRoot
            is not { isUnlock: true, isOpen: true } root
        )
            return (false, true);
        PopupManager.Instance.showWindow(new ForgeActWindow());
        root.currData.hasPopupObj = false;
        return (true, true);
    }
}
