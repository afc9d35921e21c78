/*
 * Drives one pack card from its first load with an item until its node is destroyed. reload
 * releases the former item, looks up the price, hands it to the purchase button and fills the two
 * reward rows. Later events redraw only what they affect: count changes and purchases go through
 * reloadView, an unlock goes through setVisible, and the picking window is given reloadListView as
 * its callback. onDestroyAction takes the subscriptions down again and can run twice, once from
 * the node and once from Dispose.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A pack: its fixed rewards and pick slots in two rows, its price and the purchases left this period.</summary>
public partial class StoreItemNode6 : IRedDotNode, IStoreItemNode
{
    public const int CostId = 1;
    public const int TopRowCount = 2;
    public const string RemainFormat = "还可购买{0}次";

    private readonly List<StoreItemCellObject> _listTop = new();
    private readonly List<StoreItemCellObject> _listDown = new();

    public Action? visibleChangeEvent { get; set; }
    public EducationNode? educationNode { get; private set; }
    public StoreItemData? itemData { get; private set; }
    public StoreItemCostData? costData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public IReadOnlyList<StoreItemCellObject> listTop => _listTop;
    public IReadOnlyList<StoreItemCellObject> listDown => _listDown;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        purchaseBtn1.OnClick.Add(onClickBtn);
        list1.ItemRenderer = itemRenderer;
        list2.ItemRenderer = itemRenderer2;
        list1.OnClickItem.Add(itemClickEvent);
        list2.OnClickItem.Add(itemClickEvent);
        AdsButtonObj.RegisterAdsButton(this);
    }

    public void reload(EducationNode mainNode, StoreItemData item)
    {
        // Subscribed only while no node is held, so a card reloaded with another item does not
        // stack up handlers that would run several times per event.
        if (educationNode == null)
        {
            educationNode = mainNode;
            mainNode.onDestroyAction += onDestroyAction;
            mainNode.mainData.buyStoreItemSuccEvent += buyStoreItemSuccEvent;
        }
        // The former item has to be released before itemData is replaced, because its price
        // handler, unlock handler and red dot key are found through the old itemData and costData.
        if (itemData != null)
        {
            unregisterItemEvent();
            if (itemData.unlockData is { } previous)
                previous.unlockSystemAction -= unlockSystemAction;
            mainNode.redDotUtils.unregisterNode(itemData.redDotKey, this);
        }
        itemData = item;
        if (item.unlockData is { } unlock)
        {
            unlock.unlockSystemAction += unlockSystemAction;
            setVisible(unlock.isUnlock);
        }
        // This sets costData, which the purchase button, the reward rows and reloadView all read,
        // so it must run before them.
        registerItemEvent();
        redDotObject = mainNode.redDotUtils.registerNode(item.redDotKey, this);
        purchaseBtn1.reload(mainNode, item, costData, 1);
        itemNameLabel.Text = item.config.localizedName;
        // Pack types from 1 up map to pages from 0 up: type 3 gives page 2, while types 0 and 1
        // both give page 0.
        bgType.SelectedIndex = Math.Max(0, item.config.packType - 1);
        reloadListView();
        reloadView();
    }

    public void registerItemEvent()
    {
        costData = itemData?.getCost(CostId);
        if (costData != null)
            costData.updateCountEvent += updateCountEvent;
    }

    /// <summary>
    /// Clearing costData once the handler is off makes a second call do nothing.
    /// </summary>
    public void unregisterItemEvent()
    {
        if (costData != null)
            costData.updateCountEvent -= updateCountEvent;
        costData = null;
    }

    /// <summary>The fixed rewards, then the pick slots; the first two cells go to the upper row.</summary>
    public void reloadListView()
    {
        _listTop.Clear();
        _listDown.Clear();
        var cells = new List<StoreItemCellObject>();
        if (costData != null)
        {
            foreach (SimpleRewardConfig reward in costData.reward.rewardList)
                cells.Add(
                    new StoreItemCellObject { type = StoreItemCellType.Reward, con = reward }
                );
        }
        if (itemData != null)
        {
            foreach (StoreItemSelectData slot in itemData.itemSelectList)
                cells.Add(
                    new StoreItemCellObject { type = StoreItemCellType.Select, selectData = slot }
                );
        }
        // With one fixed reward and three pick slots, the reward and the first slot go to the
        // upper row and the other two slots to the lower one.
        for (int i = 0; i < cells.Count; i++)
            (i < TopRowCount ? _listTop : _listDown).Add(cells[i]);
        // The renderers index straight into the two lists, so both must be filled before a count
        // is set.
        list1.NumItems = 0;
        list1.NumItems = _listTop.Count;
        list2.NumItems = 0;
        list2.NumItems = _listDown.Count;
    }

    public void reloadView()
    {
        // Without a price the label, the cooldown page and the touch state stay as they were.
        if (costData is not { } price)
            return;
        cooldownLabel.Text = LocalizedUtils.Format(RemainFormat, price.remainBuyCount);
        inCooldown.SelectedIndex = price.inCooldown ? 1 : 0;
        // Touch goes off together with the cooldown page and returns when a redraw finds the price
        // out of cooldown.
        Touchable = !price.inCooldown;
    }

    public void setVisible(bool v) => StoreChestCard.setVisible(this, v, visibleChangeEvent);

    /// <summary>
    /// A pack with a slot that grants no pick (none made, or one the table no longer lists) asks for the picks first;
    /// with every slot filled the tap buys.
    /// </summary>
    public void onClickBtn()
    {
        if (itemData is not { } item)
            return;
        foreach (StoreItemSelectData slot in item.itemSelectList)
        {
            // One unfilled slot is enough to divert the tap, and the window gets the whole item
            // rather than that slot.
            if (slot.currentRewardConfig == null)
            {
                openPicks(item);
                return;
            }
        }
        purchaseBtn1.onClickAction();
    }

    /// <summary>A tap on a pick slot opens the picks; the fixed rewards only show.</summary>
    public void itemClickEvent(UIEventContext context)
    {
        if (itemData is not { } item || context.Data is not RewardItemNode tile)
            return;
        if (tile.storeObj?.type == StoreItemCellType.Select)
            openPicks(item);
    }

    private void openPicks(StoreItemData item) =>
        PopupManager.Instance.showWindow(new StoreItemSelectWindow(item, reloadListView));

    private void itemRenderer(int index, UIObject obj) => render(_listTop[index], obj);

    private void itemRenderer2(int index, UIObject obj) => render(_listDown[index], obj);

    private void render(StoreItemCellObject cell, UIObject obj)
    {
        if (obj is RewardItemNode tile)
            tile.reload(educationNode, cell);
    }

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    private void updateCountEvent() => reloadView();

    private void unlockSystemAction(UnlockSystemData data) => setVisible(data.isUnlock);

    /// <summary>
    /// The arguments are ignored, so a purchase of another item reported by the same event also
    /// refreshes this pack.
    /// </summary>
    private void buyStoreItemSuccEvent(
        StoreItemData item,
        SimpleRewardListConfig con,
        RewardResultDataRoot result
    ) => reloadView();

    public void onDestroyAction()
    {
        purchaseBtn1.OnClick.Remove(onClickBtn);
        list1.OnClickItem.Remove(itemClickEvent);
        list2.OnClickItem.Remove(itemClickEvent);
        AdsButtonObj.UnregisterAdsButton(this);
        if (itemData?.unlockData is { } unlock)
            unlock.unlockSystemAction -= unlockSystemAction;
        // The first teardown sets educationNode to null, so a repeated call stops here instead of
        // releasing the node's registrations again.
        if (educationNode is not { } node)
            return;
        if (itemData != null)
            node.redDotUtils.unregisterNode(itemData.redDotKey, this);
        redDotObject = null;
        node.mainData.buyStoreItemSuccEvent -= buyStoreItemSuccEvent;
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
