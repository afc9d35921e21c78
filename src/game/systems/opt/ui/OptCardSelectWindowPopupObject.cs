using Zenthra.MainScreen;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OptUI;

/// <summary>A card brush just granted opens itself: the first brush button of the right column is pressed, folded or not.</summary>
public sealed class OptCardSelectWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.OptCardSelectWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (EducationNode.Instance?.uiNode.rightSideList is not { } column)
            return (false, true);
        // The column's own order, so that a brush button folded behind the arrow is found as well.
        foreach (ISideBtn btn in column.btnList)
        {
            if (btn is OptCardSideBtn { Visible: true } brush)
            {
                brush.onClickAction();
                return (true, true);
            }
        }
        return (false, true);
    }
}
