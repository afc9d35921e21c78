/*
 * Decides, when its turn among the popups comes, whether the choose-one offer window opens. The
 * offer's isShow is read only then, so an offer that ended while waiting shows nothing.
 */
using Zenthra.Shell.Popup;
using Zenthra.UI.CardUI;

namespace Zenthra.Systems.Cards.Popups;

/// <summary>The choose-one card offer shows itself when it starts.</summary>
public sealed class CardChooseOneCardPackWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.ChooseOneCardWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (CardPopups.root?.chooseOneCardPackData is not { isShow: true })
            return (false, true);
        PopupManager.Instance.showWindow(new CardChooseOnePackWindow());
        return (true, true);
    }
}
