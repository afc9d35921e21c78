using Zenthra.Shell.Popup;
using Zenthra.UI.CardUI;

namespace Zenthra.Systems.Cards.Popups;

/// <summary>
/// The brush pack shows itself once each time it is offered anew, and only while it can still be bought: one bought
/// from its button, or a season completed, before the queue came to it leaves nothing to offer.
/// </summary>
public sealed class CardOptCardPackWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.CardOptCardPackWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (
            CardPopups.root is not { optCardPackData: { popupWindow: true } offer } root
            || CardPopups.data is not { } game
        )
            return (false, true);
        offer.popupWindow = false;
        game.saveCard();
        if (!root.canShowOptCardPack)
            return (false, true);
        PopupManager.Instance.showWindow(new CardOptCardPackWindow());
        return (true, true);
    }
}
