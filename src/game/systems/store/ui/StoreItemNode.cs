/*
 * Shows one store item with a single price and passes a click anywhere on the card to the inner
 * purchase button. The first reload subscribes to the main screen; each reload then swaps the
 * item, its price events and its red dot before drawing. Purchases and count changes lead back to
 * reloadView, which sets the cooldown page and the touch state, while clock updates rewrite only
 * the countdown. onDestroyAction undoes the subscriptions, whether the screen's destruction or
 * Dispose calls it.
 */
using System;
using System.Globalization;
using Zenthra.Account.Ads;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>An offer bought with one price: the whole card is its button; while sold out it counts down.</summary>
public partial class StoreItemNode : IRedDotNode, IStoreItemNode
{
    public const int CostId = 1;

    public Action? visibleChangeEvent { get; set; }
    public EducationNode? educationNode { get; private set; }
    public StoreItemData? itemData { get; private set; }
    public StoreItemCostData? costData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickBtn);
        AdsButtonObj.RegisterAdsButton(this);
    }

    public void reload(EducationNode mainNode, StoreItemData item)
    {
        // Screen events are subscribed once per binding; a later reload with another item skips
        // this, or each purchase would be handled several times.
        if (educationNode == null)
        {
            educationNode = mainNode;
            mainNode.onDestroyAction += onDestroyAction;
            mainNode.mainData.buyStoreItemSuccEvent += buyStoreItemSuccEvent;
        }
        // The old item must be released while itemData and costData still point at it, because the
        // handlers are removed through those properties.
        if (itemData != null)
            unregisterItemEvent();
        itemData = item;
        // Sets costData, which the reward label, the purchase button and reloadView below read.
        registerItemEvent();
        redDotObject = mainNode.redDotUtils.registerNode(item.redDotKey, this);
        descLabel.Text = item.config.localizedDesc;
        hasGiftPage.SelectedIndex = item.isDoubleReward ? 1 : 0;
        // Shows the count of the price's first reward only; a missing price or an empty reward
        // list compares as false and gives an empty label.
        rewardLabel.Text =
            costData?.reward.count > 0
                ? costData.reward[0].count.ToString(CultureInfo.InvariantCulture)
                : "";
        imageLoader.Url = item.config.url;
        bgType.SelectedIndex = item.config.bgType;
        purchaseBtn1.reload(mainNode, item, costData, 1);
        reloadView();
    }

    public void registerItemEvent()
    {
        if (itemData is not { } item)
            return;
        item.changeDoubleRewardCntEvent += changeDoubleRewardCntEvent;
        costData = item.getCost(CostId);
        // An item without this price keeps its double-reward handler but has no countdown and is
        // treated as not in cooldown.
        if (costData == null)
            return;
        costData.updateByNtpTimeAction += updateByNtpTimeAction;
        costData.updateCountEvent += updateCountEvent;
    }

    public void unregisterItemEvent()
    {
        if (itemData is { } item)
        {
            item.changeDoubleRewardCntEvent -= changeDoubleRewardCntEvent;
            // Needs educationNode still set: with null the call is skipped silently and the red
            // dot stays registered.
            educationNode?.redDotUtils.unregisterNode(item.redDotKey, this);
        }
        if (costData != null)
        {
            costData.updateByNtpTimeAction -= updateByNtpTimeAction;
            costData.updateCountEvent -= updateCountEvent;
        }
        redDotObject = null;
        itemData = null;
        costData = null;
    }

    public void reloadView()
    {
        if (itemData is not { } item)
            return;
        hasGiftPage.SelectedIndex = item.isDoubleReward ? 1 : 0;
        // While the price is in cooldown the whole card stops taking touches, so onClickBtn cannot
        // reach the purchase button.
        bool used = costData?.inCooldown ?? false;
        inCooldown.SelectedPage = used ? "YES" : "NO";
        if (used)
            reloadTimeLabel();
        setTouchable(!used);
    }

    /// <summary>The time until the price is on sale again; nothing for a limit that does not come back by itself.</summary>
    public void reloadTimeLabel()
    {
        if (costData != null)
            timeLabel.Text = StoreChestPrice.secondsUntilBack(costData) is int s
                ? DateTimeFormatter.Default2Unit.GetFormatString(s)
                : "";
    }

    public void setTouchable(bool v) => Touchable = v;

    public void onClickBtn() => purchaseBtn1.onClickAction();

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    private void changeDoubleRewardCntEvent() =>
        hasGiftPage.SelectedIndex = itemData?.isDoubleReward == true ? 1 : 0;

    private void updateCountEvent() => reloadView();

    /// <summary>
    /// Rewrites the label only; leaving the cooldown page and becoming touchable again happens in
    /// reloadView.
    /// </summary>
    private void updateByNtpTimeAction()
    {
        if (costData is { inCooldown: true })
            reloadTimeLabel();
    }

    private void buyStoreItemSuccEvent(
        StoreItemData item,
        SimpleRewardListConfig con,
        RewardResultDataRoot result
    )
    {
        if (item == itemData)
            reloadView();
    }

    public void onDestroyAction()
    {
        // These two undo OnConstruct, not reload, so they run before the guard, even for a card
        // that was never bound to a screen.
        OnClick.Remove(onClickBtn);
        AdsButtonObj.UnregisterAdsButton(this);
        if (educationNode is not { } node)
            return;
        node.mainData.buyStoreItemSuccEvent -= buyStoreItemSuccEvent;
        // Must come before educationNode is cleared, since the red dot is unregistered through it.
        unregisterItemEvent();
        node.onDestroyAction -= onDestroyAction;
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
