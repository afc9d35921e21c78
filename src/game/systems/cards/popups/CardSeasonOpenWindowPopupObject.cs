using Zenthra.Shell.Popup;
using Zenthra.UI.CardUI;

namespace Zenthra.Systems.Cards.Popups;

/// <summary>A new season announces itself once, and closing the announcement opens the season.</summary>
public sealed class CardSeasonOpenWindowPopupObject : PopupObject
{
    public override PopupNodeOption option => PopupNodeOption.UnlockSystem;

    // Among the unlock announcements, straight after the card system's own.
    public override float subOption => PopupNodeSubOption.CardSeasonOpenWindow;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (CardPopups.root?.currData is not { } season || CardPopups.data is not { } game)
            return (false, true);
        PopupManager.Instance.showWindow(
            new CardSeasonOpenWindow(season, () =>
                PopupManager.Instance.showWindow(new CardSeasonWindow(season))
            )
        );
        game.newCardSeasonPopuped();
        return (true, true);
    }
}
