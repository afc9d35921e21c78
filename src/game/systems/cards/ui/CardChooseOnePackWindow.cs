/*
 * Sells the choose-one card offer. OnInit resolves the offer's cards and subscribes to the game's
 * purchase outcomes and to the offer's own clock and end; Dispose undoes both. Buying locks the
 * button, sets isPurchasing and starts the store purchase, whose outcome comes back through the
 * paid success or fail handler. Every close passes through CloseBtnEvent, which refuses while
 * isPurchasing is set, so both handlers clear the flag before they close.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Store;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.CardUI;

/// <summary>
/// The choose-one card offer: the two cards it may give, what comes with them, its time left and its price. It
/// closes when the offer ends, but never under a purchase it started: that waits for the outcome.
/// </summary>
public sealed class CardChooseOnePackWindow : CardWindow<CardChooseOnePackNode>
{
    public CardChooseOnePackWindow()
        : base("CardChooseOnePackMainNode") { }

    public CardSeasonDataRoot? dataRoot { get; private set; }
    public ChooseOneCardPackData? packData { get; private set; }
    public List<ChooseOneCardObj> chooseOneCardObjs { get; } = new();
    public List<CardChooseOneGroupNode> cardGroupNodes { get; } = new();
    public List<CardNode> cardNodes { get; } = new();
    public bool isPurchasing { get; private set; }

    /// <summary>
    /// Looked up afresh at each read. Null when the offer, its config or the shop table is missing:
    /// the price then stays empty and the buy button does nothing.
    /// </summary>
    private ShopProductConfig? product =>
        packData?.config is { } con
            ? educationData?.shopProductConfigRoot?.getConfig(con.ShopProductId)
            : null;

    protected override void OnInit()
    {
        base.OnInit();
        dataRoot = educationData?.cardSeasonDataRoot;
        packData = dataRoot?.chooseOneCardPackData;
        if (packData != null && dataRoot != null)
        {
            foreach (int cardId in packData.cardIdsToShow)
            {
                // A card whose config or group is not found is skipped, which leaves fewer than
                // two entries and makes reloadView stop early.
                var (card, group) = dataRoot.getCardAndGroupConfig(cardId);
                if (card != null && group != null)
                    chooseOneCardObjs.Add(new ChooseOneCardObj(card, group));
            }
        }
        // The order pairs these nodes with cardIdsToShow: index 0 is the last-one slot, index 1
        // the random one. Both node lists must keep the same order.
        cardGroupNodes.Add(viewNode.lastOneGroupNode);
        cardGroupNodes.Add(viewNode.randomGroupNode);
        cardNodes.Add(viewNode.lastOneCardNode);
        cardNodes.Add(viewNode.randomCardNode);
        if (educationData is { } game)
        {
            game.paidChooseOneCardPackSuccAction += paidChooseOneCardPackSuccAction;
            game.paidChooseOneCardPackFailAction += paidChooseOneCardPackFailAction;
        }
        if (packData != null)
        {
            packData.updateByNtpAction += refreshTime;
            // An offer that ends during a purchase also arrives here, and the guard in
            // CloseBtnEvent turns it away.
            packData.hideAction += CloseBtnEvent;
        }
        viewNode.rewardList.ItemRenderer = rewardListRenderer;
        viewNode.buyBtn.OnClick.Add(onClickBuyBtnEvent);
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("精选卡牌礼包");
        viewNode.getRewardLabel.Text = LocalizedUtils.StringForKey("购买后可以获得");
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = packData?.config?.reward.count ?? 0;
        reloadView();
    }

    public void reloadView()
    {
        // The loop below indexes two entries, so any other count leaves the cards and the price
        // untouched.
        if (chooseOneCardObjs.Count != 2)
            return;
        for (int i = 0; i < 2; i++)
        {
            CardGroupIconNode icon = cardGroupNodes[i].groupNode;
            icon.reload(
                educationNode,
                dataRoot?.currData,
                chooseOneCardObjs[i].cardGroupConfig,
                false
            );
            // Set after reload, so index 0 stands whatever reload chose.
            icon.redPoint.SelectedIndex = 0;
            CardNode card = cardNodes[i];
            card.reload(educationNode, dataRoot?.currData, chooseOneCardObjs[i].cardConfig);
            card.status.SelectedPage = "one";
            card.isNew.SelectedIndex = 0;
        }
        viewNode.buyBtn.iconType.SelectedIndex = 0;
        viewNode.buyBtn.Title = product?.localizedPriceString ?? "";
    }

    public void rewardListRenderer(int index, UIObject item)
    {
        if (item is RewardItemNode node && packData?.config is { } con)
            node.reload(educationNode, con.reward[index]);
    }

    public void refreshTime(int remainTime) =>
        viewNode.remainTimeNode.remainTimeLabel.Text =
            DateTimeFormatter.Default2Unit.GetFormatString(remainTime);

    public void onClickBuyBtnEvent()
    {
        // The button's Touchable also serves as the lock against a second purchase: it is false
        // from the first tap until a failure restores it.
        if (!viewNode.buyBtn.Touchable || product is not { } sold || educationData is not { } game)
            return;
        // Both are set before the purchase starts, so an outcome reported during the call itself
        // finds them in place and can reset them.
        viewNode.buyBtn.Touchable = false;
        isPurchasing = true;
        game.startIAPPurchase(sold, null);
    }

    public void paidChooseOneCardPackSuccAction(RewardResultDataRoot? r)
    {
        // A null result shows no reward window, but this window still closes.
        if (r != null)
            PopupManager.Instance.showWindow(new RewardWindow(r.reward, null, null, true));
        // Must come before the close, which would otherwise return at its guard and leave the
        // window open.
        isPurchasing = false;
        CloseBtnEvent();
    }

    public void paidChooseOneCardPackFailAction(string productIdentifier)
    {
        viewNode.buyBtn.Touchable = true;
        isPurchasing = false;
        // The offer may have ended while the purchase ran, and that close was refused. With the
        // offer still showing, the window stays for another try.
        if (packData is not { isShow: true })
            CloseBtnEvent();
    }

    public override void CloseBtnEvent()
    {
        if (isPurchasing)
            return;
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Left subscribed, the game data and the offer would go on calling a disposed window.
        if (educationData is { } game)
        {
            game.paidChooseOneCardPackSuccAction -= paidChooseOneCardPackSuccAction;
            game.paidChooseOneCardPackFailAction -= paidChooseOneCardPackFailAction;
        }
        if (packData != null)
        {
            packData.updateByNtpAction -= refreshTime;
            packData.hideAction -= CloseBtnEvent;
        }
        base.Dispose();
    }
}
