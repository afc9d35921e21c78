using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Inn.UI;

/// <summary>Opens the inn by itself once a period, on the home tab, when nothing else is guiding the player.</summary>
public sealed class InnWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.Inn;

    public override float subOption => PopupNodeSubOption.InnWindow;

    public override bool checkCanTriggerEffect() =>
        base.checkCanTriggerEffect()
        && PopupManager.isGuiding?.Invoke() != true
        && EducationNode.Instance?.uiNode.tabBtn3.Selected == true;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            EducationNode.Instance?.mainData is not { } game
            || game.innDataRoot is not { isUnlock: true, isOpen: true, isFirstPopuped: false }
        )
            return (false, true);
        PopupManager.Instance.showWindow(new InnWindow(false));
        game.setFirstPopup();
        return (true, true);
    }
}
