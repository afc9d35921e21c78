using Zenthra.Shell.Popup;
using Zenthra.UI.CardUI;

namespace Zenthra.Systems.Cards.Popups;

/// <summary>The brush pack shows itself once each time it is offered anew.</summary>
public sealed class CardOptCardPackWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.CardOptCardPackWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            CardPopups.root?.optCardPackData is not { popupWindow: true } offer
            || CardPopups.data is not { } game
        )
            return (false, true);
        offer.popupWindow = false;
        game.saveCard();
        PopupManager.Instance.showWindow(new CardOptCardPackWindow());
        return (true, true);
    }
}
