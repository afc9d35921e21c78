/*
 * Draws a card from the season's current count and status, which it reads afresh at each redraw
 * and does not store. A cell can be reloaded with another card: reload first leaves the old node's
 * destroy event, then takes the new values and redraws. Windows can ask for a redraw through
 * viewNewStatus after the card's state has changed.
 */
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Systems.Cards;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CardUI;

/// <summary>One card as the season has it now: held or not, how many, and whether it is new.</summary>
public partial class CardNode
{
    public EducationNode? educationNode { get; private set; }
    public CardSeasonData? seasonData { get; private set; }
    public CardConfig? cardConfig { get; private set; }

    public EducationData? educationData => educationNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Both lists use the same star item; the flag picks its lit or unlit page.
        starList.ItemRenderer = (_, item) => lightStar(item, true);
        lockedStarList.ItemRenderer = (_, item) => lightStar(item, false);
    }

    private static void lightStar(UIObject item, bool lit)
    {
        if (item is CardStarNode star)
            star.lit.SelectedPage = lit ? "yes" : "no";
    }

    public void reload(EducationNode? node, CardSeasonData? season, CardConfig card)
    {
        // Without this a reused cell would stay subscribed to its former node, or be subscribed
        // twice to the same one.
        onDestroyAction();
        educationNode = node;
        seasonData = season;
        cardConfig = card;
        if (node != null)
            node.onDestroyAction += onDestroyAction;
        reloadView();
    }

    public void reloadView()
    {
        if (cardConfig is not { } card)
            return;
        int n = seasonData?.getCount(card.id) ?? 0;
        // Two copies and twenty look the same here; the exact number goes to countLabel.
        status.SelectedPage = n switch
        {
            0 => "none",
            1 => "one",
            _ => "more",
        };
        isGold.SelectedIndex = 0;
        fillStars(starList, card.Quality);
        fillStars(lockedStarList, card.Quality);
        if (card.group is { } group)
        {
            bg.Url = group.bg;
            nameBg.Url = group.nameBg;
        }
        icon.Url = card.url;
        nameLabel.Text = card.localizedName;
        nameLabel2.Text = card.localizedName;
        countLabel.Text = "x" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Unlock and New both show the new mark. Without a season the status falls back to Lock,
        // which shows none.
        int cardStatus = seasonData?.getCardStatus(card.id) ?? CardStatus.Lock;
        isNew.SelectedIndex = cardStatus is CardStatus.Unlock or CardStatus.New ? 1 : 0;
    }

    // The stars sit centred over the picture whatever their number.
    private void fillStars(UIList list, int count)
    {
        list.NumItems = 0;
        list.NumItems = count;
        list.ResizeToFit(count);
        // Needs the width that ResizeToFit has just set: in a cell 200 wide, a list of 120 starts
        // at 40.
        list.X = (Width - list.Width) / 2f;
    }

    /// <summary>The card's state changed under a window's eyes: draw it again.</summary>
    public void viewNewStatus() => reloadView();

    public void onDestroyAction()
    {
        if (educationNode == null)
            return;
        educationNode.onDestroyAction -= onDestroyAction;
        // Clearing the node turns a second call into a no-op, so Dispose may follow the node's own
        // destruction.
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
