/*
 * Runs the row of a card that is sold. reload releases the former card, subscribes to the new
 * one's events and draws it; those events mostly end in fullRefresh, which sets the pages from the
 * card's state and then lays the store price and renewal offer over them. buy locks the row
 * through Touchable, and paidAction or failAction unlocks it. claim grants the gathered days and
 * refreshes. unbind must mirror the subscriptions in reload, since both a new reload and Dispose
 * rely on it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account.Platform;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.PrivilegeCardUI;

/// <summary>
/// A card for sale (no ads, resources, the month card, the travel card): its daily rewards, what it gives, its
/// purchase or renewal with the price, and its claim with the days gathered. A pending purchase holds the row.
/// </summary>
public partial class PrivilegeCardCellNode2 : IRedDotNode
{
    public const string RedDotPrefix = "PrivilegeCardCellNode";
    /// <summary>
    /// Must match the page name in the isBuy controller letter for letter, so the spelling cannot
    /// be changed here alone.
    /// </summary>
    public const string RenewPage = "COUNTINUE";

    /// <summary>
    /// Names of pages in the row's type controller, also used for the mark on each description
    /// line. They are not product kinds: the no-ads card is "freeAdsCard" here but "noAdCard" in
    /// shopProductTypeForId.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> typeForId = new Dictionary<int, string>
    {
        [PrivilegeCardId.NoAdsCard] = "freeAdsCard",
        [PrivilegeCardId.ResCard] = "gemCard",
        [PrivilegeCardId.MonthCard] = "monthCard",
        [PrivilegeCardId.OfflineCard] = "offlineCard",
    };

    /// <summary>
    /// Kinds by which buy finds the product in the shop catalogue. A card id missing here cannot be
    /// bought from this row, as buy returns before locking it.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> shopProductTypeForId = new Dictionary<
        int,
        string
    >
    {
        [PrivilegeCardId.NoAdsCard] = "noAdCard",
        [PrivilegeCardId.ResCard] = "resCard",
        [PrivilegeCardId.MonthCard] = "monthCard",
        [PrivilegeCardId.OfflineCard] = "offlineCard",
    };

    /// <summary>Each card's panel colour and picture.</summary>
    public static readonly IReadOnlyDictionary<int, (string bg, string icon)> looks =
        new Dictionary<int, (string, string)>
        {
            [PrivilegeCardId.NoAdsCard] = (
                "ui://PrivilegeCardUI/cardBgJade",
                "ui://PrivilegeCardUI/iconNoAds"
            ),
            [PrivilegeCardId.ResCard] = (
                "ui://PrivilegeCardUI/cardBgGold",
                "ui://PrivilegeCardUI/iconGemCard"
            ),
            [PrivilegeCardId.MonthCard] = (
                "ui://PrivilegeCardUI/cardBgVermilion",
                "ui://PrivilegeCardUI/iconMonthCard"
            ),
            [PrivilegeCardId.OfflineCard] = (
                "ui://PrivilegeCardUI/cardBgIndigo",
                "ui://PrivilegeCardUI/iconOfflineCard"
            ),
        };

    public EducationNode? mainNode { get; private set; }
    public PrivilegeCardData? privilegeCardData { get; private set; }
    public string productIdentifier { get; private set; } = "";
    public RedDotObject? redDotObject { get; private set; }
    /// <summary>
    /// Handed to the reward window after a purchase only; the window that claim opens does not get
    /// it. Null means nothing further happens on closing.
    /// </summary>
    public Action? onRewardWindowCloseAction { get; private set; }

    private string redDotKey =>
        RedDotPrefix + (privilegeCardData?.id ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An unknown id, or no card at all, falls back to the no-ads page.
    /// </summary>
    private string page => typeForId.GetValueOrDefault(privilegeCardData?.id ?? 0, "freeAdsCard");

    /// <summary>
    /// Only these two cards have a renewal offer and a countdown. With no card the pattern does not
    /// match and the result is false.
    /// </summary>
    private bool renews =>
        privilegeCardData?.id is PrivilegeCardId.MonthCard or PrivilegeCardId.OfflineCard;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewardItemList.ItemRenderer = (i, o) =>
            PrivilegeCardRows.drawReward(mainNode, privilegeCardData, i, o);
        descList.ItemRenderer = (i, o) => PrivilegeCardRows.drawDesc(privilegeCardData, page, i, o);
        claimBtn.OnClick.Add(claim);
        buyBtn.OnClick.Add(buy);
    }

    public void reload(EducationNode node, PrivilegeCardData card, Action? closeAction)
    {
        // Has to run before privilegeCardData changes: the red dot key and the openData handler
        // are both found through the old card.
        unbind();
        mainNode = node;
        privilegeCardData = card;
        onRewardWindowCloseAction = closeAction;
        redDotObject = node.redDotUtils.registerNode(redDotKey, this);
        EducationData data = node.mainData;
        data.onPrivilegeCardPaidSuccAction += paidAction;
        data.onPrivilegeCardPaidFailAction += failAction;
        // The store may not know its prices yet when the row is drawn; this event fills them in
        // once it does.
        PurchaseService.Instance.readyEvent += reloadPrice;
        data.onPrivilegeCardDailyResetAction += fullRefresh;
        if (data.privilegeCardDataRoot is { } root)
        {
            // Either card that runs out offers itself for sale again at once.
            if (renews)
                root.onResetPurchaseAction += resetPurchaseAction;
            // Claim-all goes straight to the game data and not through the rows, so this event is
            // what brings the row up to date afterwards.
            root.onClaimAllAction += fullRefresh;
            if (renews)
                root.onUpdateSecondAction += countdown;
        }
        if (card.openData != null)
            card.openData.changeOpenAction += changeOpenAction;
        // Set before reloadView, which reaches reloadPrice and asks the store for this
        // identifier's price.
        productIdentifier = data.shopProductConfigRoot?.getConfig(
            card.config.shopProductId
        )?.productIdentifier
            ?? "";
        cardName.Text = LocalizedUtils.Format(card.config.Name);
        // A card without an entry leaves both loaders as they were.
        if (looks.TryGetValue(card.id, out var look))
            (bgLoader.Url, iconLoader.Url) = look;
        reloadView();
    }

    private void unbind()
    {
        // mainNode doubles as the bound flag: before the first reload, or on a second call, there
        // is nothing to release.
        if (mainNode is not { } node)
            return;
        node.redDotUtils.unregisterNode(redDotKey, this);
        EducationData data = node.mainData;
        data.onPrivilegeCardPaidSuccAction -= paidAction;
        data.onPrivilegeCardPaidFailAction -= failAction;
        data.onPrivilegeCardDailyResetAction -= fullRefresh;
        if (data.privilegeCardDataRoot is { } root)
        {
            // Removed without asking renews, because taking away a handler that was not added has
            // no effect in C#.
            root.onResetPurchaseAction -= resetPurchaseAction;
            root.onClaimAllAction -= fullRefresh;
            root.onUpdateSecondAction -= countdown;
        }
        if (privilegeCardData?.openData != null)
            privilegeCardData.openData.changeOpenAction -= changeOpenAction;
        // The purchase service is a shared instance, so a handler left on it would keep a disposed
        // row reachable and still redraw it.
        PurchaseService.Instance.readyEvent -= reloadPrice;
        redDotObject = null;
        mainNode = null;
    }

    public void reloadView()
    {
        if (privilegeCardData is not { } card)
            return;
        PrivilegeCardRows.fill(rewardItemList, card.config.dailyReward.count);
        PrivilegeCardRows.fill(descList, card.config.desc.Count);
        // The catalogue's price serves as a fallback. It must be set before fullRefresh, which
        // overwrites it when the store has a price of its own.
        buyBtn.Title = catalogueProduct()?.localizedPriceString ?? "";
        fullRefresh();
        claimedLabel.Text = LocalizedUtils.Format("今日已领取");
        dailyTitle.Text = LocalizedUtils.Format("每日赠送");
    }

    private ShopProductConfig? catalogueProduct() =>
        privilegeCardData == null
            ? null
            : mainNode?.mainData.shopProductConfigRoot?.getConfig(
                privilegeCardData.config.shopProductId
            );

    public void fullRefresh()
    {
        // The order matters: reloadControllers puts isBuy on the page for the card's status, and
        // reloadPrice may then move it to the renewal page. Reversed, the renewal page would be
        // lost.
        reloadControllers();
        reloadPrice();
    }

    private void changeOpenAction(OpenData open) => fullRefresh();

    private void resetPurchaseAction(PrivilegeCardData card) => fullRefresh();

    public void reloadControllers()
    {
        if (privilegeCardData is not { } card)
            return;
        int days = card.claimCount;
        // The count is marked only from the second day on: claimCount 1 selects page 0, while
        // claimCount 3 selects page 1 and the label reads "(已累计3天)".
        claimBtn.hasMore.SelectedIndex = days > 1 ? 1 : 0;
        claimBtn.countLabel.Text = LocalizedUtils.Format("(已累计{0}天)", days);
        claimBtn.titleLabel1.Text = LocalizedUtils.Format("领取");
        canClaim.SelectedIndex = card.canClaim ? 1 : 0;
        // The claim button takes the label's place while a day waits; the label only says the day is taken.
        claimedLabel.Visible = !card.canClaim;
        type.SelectedPage = page;
        // The status number is used directly as a page index, so the pages of isBuy must stay in
        // the order of the PrivilegeCardStatus values.
        isBuy.SelectedIndex = card.status;
        // A card that ran out with bought days still due offers their claim where its buy button stands: the buy
        // button comes back once they are taken.
        buyBtn.Visible = card.isActive || !card.canClaim;
        buyRewardNode.reload(card);
        // Clears the former state's time. For a running month or travel card countdown writes it
        // again, from reloadPrice if the store has a price, otherwise on the next second's event.
        remainTimeLable.Text = "";
    }

    /// <summary>The store's own price once it knows the product; a running month or travel card offers a renewal.</summary>
    public void reloadPrice()
    {
        if (
            privilegeCardData is not { } card
            || PurchaseService.Instance.priceOf(productIdentifier) is not { } price
        )
            return;
        // Also drops an earlier renewal caption, so a card that has run out goes back to the plain
        // price.
        buyBtn.Title = price;
        // Renewal waits until the gathered days are taken. An activated month card with days due
        // keeps the page for its status; once they are claimed, fullRefresh comes through here
        // again and shows "续费" with the price.
        if (renews && card.status == PrivilegeCardStatus.activated && !card.canClaim)
        {
            isBuy.SelectedPage = RenewPage;
            buyBtn.Title = LocalizedUtils.Format("续费 {0}", price);
        }
        countdown(Zenthra.Net.Clock.NTPManager.currentTime);
    }

    public void countdown(int serverTime)
    {
        if (
            privilegeCardData is not { } card
            || !renews
            || card.status == PrivilegeCardStatus.inActivated
        )
            return;
        // Clamped at zero for a clock already past the end: targetTime 5000 at serverTime 4400
        // formats 600, and at 5060 it formats 0 instead of -60.
        remainTimeLable.Text =
            LocalizedUtils.StringForKey("还可领取：")
            + DateTimeFormatter.Default1Unit.GetFormatString(
                Math.Max(0, card.targetTime - serverTime)
            );
    }

    public void claim()
    {
        // An untouchable row is waiting for a purchase, so claiming is refused until the outcome
        // arrives.
        if (mainNode?.mainData is not { } data || privilegeCardData == null || !Touchable)
            return;
        if (data.claimPrivilegeCard(privilegeCardData) is not { } result)
            return;
        PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
        fullRefresh();
    }

    /// <summary>Starts the card's purchase; the row waits, untouchable, for the outcome.</summary>
    public void buy()
    {
        if (
            privilegeCardData is not { canPurchase: true } card
            || !Touchable
            || mainNode?.mainData is not { } data
        )
            return;
        if (
            !shopProductTypeForId.TryGetValue(card.id, out string? kind)
            || data.shopProductConfigRoot?.getConfigByType(kind) is not { } product
        )
            return;
        // Locked before the purchase starts: if the outcome came back during the call, locking
        // afterwards would undo the unlock and leave the row stuck.
        Touchable = false;
        data.startIAPPurchase(product, null);
    }

    private void paidAction(RewardResultDataRoot result, int shopProductId)
    {
        // Paid events reach every bound row, so the product id picks out the one whose card was
        // bought; the others neither unlock nor show the reward.
        if (privilegeCardData == null || shopProductId != privilegeCardData.config.shopProductId)
            return;
        Touchable = true;
        PopupManager.Instance.showWindow(
            new RewardWindow(
                result.reward,
                null,
                null,
                true,
                onCloseCallBack: onRewardWindowCloseAction
            )
        );
        fullRefresh();
    }

    /// <summary>
    /// Touchable is the only thing buy changes on the row, so restoring it is enough and no refresh
    /// is needed.
    /// </summary>
    private void failAction(string? identifier) => Touchable = true;

    public void updateRedDot(RedDotObject o) => claimBtn.redPoint.Visible = o.isNew;

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
