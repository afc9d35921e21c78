using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OptUI;

/// <summary>A card brush just granted opens itself: the first brush button of the right column is pressed.</summary>
public sealed class OptCardSelectWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.OptCardSelectWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (EducationNode.Instance?.uiNode.rightSideList.listNode.list is not { } list)
            return (false, true);
        for (int i = 0; i < list.NumChildren; i++)
        {
            if (list.GetChildAt(i) is OptCardSideBtn { Visible: true } btn)
            {
                btn.onClickAction();
                return (true, true);
            }
        }
        return (false, true);
    }
}
