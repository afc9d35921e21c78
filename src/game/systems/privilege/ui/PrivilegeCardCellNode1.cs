/*
 * Draws the daily gift row and keeps its claim state current. reload binds the row to one card and
 * subscribes reloadStatus to the daily reset, the claim-all and the card's opening, so those
 * events switch the row without redrawing its rewards. A click goes through claim to the game
 * data, then to a reward window. Dispose removes the same subscriptions and the red dot
 * registration.
 */
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.PrivilegeCardUI;

/// <summary>The free daily gift: what it gives each day and its claim, once a day.</summary>
public partial class PrivilegeCardCellNode1 : IRedDotNode
{
    public EducationNode? mainNode { get; private set; }
    public PrivilegeCardData? privilegeCardData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    /// <summary>
    /// Built from the current card, so the card must be set before registering and must still be
    /// the same one when unregistering. With id 7 the key is "PrivilegeCardCellNode7"; with no card
    /// the id counts as 0.
    /// </summary>
    private string redDotKey =>
        PrivilegeCardCellNode2.RedDotPrefix
        + (privilegeCardData?.id ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemRenderer = (i, o) =>
            PrivilegeCardRows.drawReward(mainNode, privilegeCardData, i, o);
        claimBtn.OnClick.Add(claim);
        title.Text = LocalizedUtils.Format("每日好礼");
        claimBtn.Title = LocalizedUtils.Format("领取");
        claimedLabel.Text = LocalizedUtils.Format("今日已领取");
    }

    public void reload(EducationNode node, PrivilegeCardData card)
    {
        mainNode = node;
        privilegeCardData = card;
        node.mainData.onPrivilegeCardDailyResetAction += reloadStatus;
        if (node.mainData.privilegeCardDataRoot is { } root)
            root.onClaimAllAction += reloadStatus;
        if (card.openData != null)
            card.openData.changeOpenAction += changeOpenAction;
        reloadView();
        redDotObject = node.redDotUtils.registerNode(redDotKey, this);
    }

    public void reloadView()
    {
        PrivilegeCardRows.fill(list, privilegeCardData?.config.dailyReward.count ?? 0);
        reloadStatus();
    }

    private void changeOpenAction(OpenData open) => reloadStatus();

    /// <summary>
    /// Page 0 is the claimable state and page 1 covers the rest, a missing card included.
    /// PrivilegeCardCellNode2 numbers its canClaim pages the other way round.
    /// </summary>
    public void reloadStatus() =>
        status.SelectedIndex = privilegeCardData?.canClaim == true ? 0 : 1;

    public void claim()
    {
        if (mainNode?.mainData is not { } data || privilegeCardData == null)
            return;
        // A null result means nothing was granted: no reward window opens, but the row is still
        // redrawn from the card's present state.
        if (data.claimPrivilegeCard(privilegeCardData) is { } result)
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
        reloadView();
    }

    public void updateRedDot(RedDotObject o) => claimBtn.redPoint.Visible = o.isNew;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (mainNode is { } node)
        {
            node.redDotUtils.unregisterNode(redDotKey, this);
            node.mainData.onPrivilegeCardDailyResetAction -= reloadStatus;
            if (node.mainData.privilegeCardDataRoot is { } root)
                root.onClaimAllAction -= reloadStatus;
        }
        if (privilegeCardData?.openData != null)
            privilegeCardData.openData.changeOpenAction -= changeOpenAction;
        // With mainNode null, a later claim returns at its first check.
        mainNode = null;
        base.Dispose();
    }
}
