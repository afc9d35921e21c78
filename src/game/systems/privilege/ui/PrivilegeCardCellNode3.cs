/*
 * Shows the free travel card while it is activated and hides the row otherwise. reload binds the
 * card, sets the visibility and then reports the card as viewed. After that, the per-second event
 * drives countdown, while a reset or a purchase goes through reloadVisible. unbind mirrors the
 * subscriptions made in reload and is shared by a new reload and Dispose.
 */
using System;
using System.Globalization;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.PrivilegeCardUI;

/// <summary>The free travel card, shown only while it runs, with its time left; seeing it clears its new mark.</summary>
public partial class PrivilegeCardCellNode3 : IRedDotNode
{
    public EducationNode? mainNode { get; private set; }
    public PrivilegeCardData? privilegeCardData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    private string redDotKey =>
        PrivilegeCardCellNode2.RedDotPrefix
        + (privilegeCardData?.id ?? 0).ToString(CultureInfo.InvariantCulture);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        descList.ItemRenderer = (i, o) =>
            PrivilegeCardRows.drawDesc(privilegeCardData, PrivilegeCardRows.FreeOfflinePage, i, o);
    }

    public void reload(EducationNode node, PrivilegeCardData card)
    {
        // Comes before the new card is stored, since the key used to unregister is built from the
        // old card's id.
        unbind();
        mainNode = node;
        privilegeCardData = card;
        redDotObject = node.redDotUtils.registerNode(redDotKey, this);
        if (node.mainData.privilegeCardDataRoot is { } root)
        {
            root.onUpdateSecondAction += countdown;
            root.onResetPurchaseAction += reloadVisible;
        }
        node.mainData.purchasePrivilegeCardAction += purchaseAction;
        cardName.Text = LocalizedUtils.Format(card.config.Name);
        PrivilegeCardRows.fill(descList, card.config.desc.Count);
        reloadVisible(card);
        // Comes after registerNode, so the row is already listening for the mark when the card is
        // reported as viewed.
        node.mainData.viewPrivilegeCardRedPoint(card);
    }

    private void unbind()
    {
        if (mainNode is not { } node)
            return;
        node.redDotUtils.unregisterNode(redDotKey, this);
        if (node.mainData.privilegeCardDataRoot is { } root)
        {
            root.onUpdateSecondAction -= countdown;
            root.onResetPurchaseAction -= reloadVisible;
        }
        node.mainData.purchasePrivilegeCardAction -= purchaseAction;
        redDotObject = null;
        mainNode = null;
    }

    public void reloadVisible(PrivilegeCardData card)
    {
        // The events carry whichever card changed; comparing with the row's own card keeps another
        // card's status from showing or hiding this row.
        if (card == privilegeCardData)
            Visible = card.status == PrivilegeCardStatus.activated;
    }

    public void countdown(int serverTime)
    {
        if (privilegeCardData is not { } card || card.status == PrivilegeCardStatus.inActivated)
            return;
        // A time already past is shown as zero: targetTime 900 at serverTime 960 gives 0, not -60.
        timeLabel.Text =
            LocalizedUtils.StringForKey("剩余")
            + DateTimeFormatter.Default2Unit.GetFormatString(
                Math.Max(0, card.targetTime - serverTime)
            );
    }

    private void purchaseAction(PrivilegeCardData card)
    {
        reloadVisible(card);
        // Writes the time at once instead of leaving the label until the next second's event.
        // After another card's purchase it only rewrites this card's own time, or nothing if the
        // card is inactive.
        countdown(NTPManager.currentTime);
    }

    /// <summary>The mark stays for as long as the row lives.</summary>
    public void updateRedDot(RedDotObject o)
    {
        // There is no branch for false on purpose of the rule above: reload reports the card as
        // viewed, and the update that follows would otherwise wipe the mark while the row is on
        // show.
        if (o.isNew)
            redPointStatus.SelectedPage = "redPoint";
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
