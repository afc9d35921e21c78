/*
 * Binds one chest item to a card with a single button whose price changes with the player's state.
 * reload connects the screen, the item's unlock, its free price and its red dot, then reloadView
 * draws the cooldown page, the guarantee text and the button. Purchases, count changes and changes
 * in the key resource run reloadView again, while clock or window updates only refresh the
 * countdown. unbindItem releases what belongs to the item, and onDestroyAction adds the release of
 * the screen.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// The chest with a free draw that comes back: while the free draw waits, the one button spends keys when there are
/// any and gems otherwise.
/// </summary>
public partial class StoreItemNode2 : IRedDotNode, IStoreItemNode
{
    public const string FreeInFormat = "{0}后免费";

    /// <summary>
    /// The free price whose events are subscribed. freeData is looked up anew from itemData, so
    /// this reference is kept to remove the handlers from the same object that received them.
    /// </summary>
    private StoreItemCostData? _free;

    public Action? visibleChangeEvent { get; set; }
    public EducationNode? educationNode { get; private set; }
    public StoreItemData? itemData { get; private set; }
    public OpenData? openData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public EducationData? educationData => educationNode?.mainData;
    public StoreItemCostData? freeData => itemData?.getCost(StoreChestCard.FreeCostId);
    public StoreItemCostData? costData => itemData?.getCost(StoreChestCard.GemCostId);
    public StoreItemCostData? keyData => itemData?.getCost(StoreChestCard.KeyCostId);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        infoBtn.OnClick.Add(onClickInfoBtn);
    }

    public void reload(EducationNode mainNode, StoreItemData item)
    {
        if (educationNode == null)
        {
            educationNode = mainNode;
            mainNode.onDestroyAction += onDestroyAction;
            mainNode.mainData.buyStoreItemSuccEvent += buyStoreItemSuccEvent;
            mainNode.mainData.changeResourceEvent += onResourceChange;
        }
        // Must run before itemData is replaced: the unlock handler and the red dot are released
        // through the old item. On the first call there is no item and nothing happens.
        unbindItem();
        itemData = item;
        // An item without unlock data leaves the card's visibility as it was.
        if (item.unlockData is { } unlock)
        {
            unlock.unlockSystemAction += unlockSystemAction;
            setVisible(unlock.isUnlock);
        }
        _free = freeData;
        if (_free != null)
        {
            string limit = _free.config.limit.type;
            // For both of these limits the countdown is refreshed by updates of the DayByH8
            // window, also for the three-day one; the seconds shown still come from the price
            // itself in reloadTimeLabel.
            if (limit is StoreItemLimitType.DayByH8 or StoreItemLimitType.ThreeDayByH8)
            {
                openData = mainNode.mainData.openDataRoot.getData(OpenId.DayByH8);
                if (openData != null)
                    openData.updateEvent += updateOpenDataEvent;
            }
            else
                _free.updateByNtpTimeAction += updateByNtpTimeAction; // a cooldown counts on the store's clock
            _free.updateCountEvent += updateCountEvent;
        }
        redDotObject = mainNode.redDotUtils.registerNode(item.redDotKey, this);
        nameLabel.Text = item.config.localizedName;
        descLabel.Text = item.config.localizedDesc;
        imageLoader.Url = item.config.url;
        bgType.SelectedIndex = item.config.bgType;
        reloadView();
    }

    public void setVisible(bool v) => StoreChestCard.setVisible(this, v, visibleChangeEvent);

    public void reloadView()
    {
        if (educationData is not { } data || itemData is not { } item)
            return;
        // An item with no free price counts as used, so the card shows the "YES" page and the
        // button goes on to keys or gems; reloadTimeLabel then returns without touching the label.
        bool freeUsed = freeData?.inCooldown ?? true;
        inCooldown.SelectedPage = freeUsed ? "YES" : "NO";
        if (freeUsed)
            reloadTimeLabel();
        // An item that names no chest hides the guarantee. One that names a chest shows it only if
        // the text is not empty, and if the chest is not found, the page and label stay unchanged.
        if (!StoreChestCard.namesChest(item))
            hasBaodi.SelectedIndex = 0;
        else if (StoreChestCard.chestOf(data, item) is { } chest)
        {
            string text = StoreChestCard.pityText(chest, guarantee);
            baodiLabel.Text = text;
            hasBaodi.SelectedIndex = text.Length > 0 ? 1 : 0;
        }
        reloadBtn();
    }

    /// <summary>
    /// Builds the wording for one pool and is passed to pityText. The category name is appended
    /// before colouring, so the pool text and the category share the colour.
    /// </summary>
    private static string guarantee(ChestPoolData pool)
    {
        string t = StoreChestCard.poolText(pool);
        if (StoreChestCard.guaranteesCategory(pool))
            t += EquipmentCategory.GetLocalizedNameById(pool.getCurrentBaodiCategory());
        return StoreChestCard.colour(t);
    }

    /// <summary>The free draw while it is there; then every key owned, or one draw for gems.</summary>
    public void reloadBtn()
    {
        if (educationNode is not { } node || itemData is not { } item)
            return;
        // A null freeData does not match the pattern, so it takes the same path as a used free
        // draw. While the free draw waits, the count is 1 however many keys are owned.
        double keys = StoreChestCard.keyCount(node.mainData, item);
        (int costId, int count) = freeData is { inCooldown: false }
            ? (StoreChestCard.FreeCostId, 1)
            : StoreChestCard.oneDraw(keys);
        btn.reload(node, item, item.getCost(costId), count, reloadView);
    }

    /// <summary>The time until the free draw comes back: its cooldown, or the turn of the morning schedule.</summary>
    public void reloadTimeLabel()
    {
        if (freeData is not { } free)
            return;
        // No seconds means no rewrite: the label keeps its last text.
        if (StoreChestPrice.secondsUntilBack(free) is int s)
            timeLabel.Text = LocalizedUtils.Format(
                FreeInFormat,
                DateTimeFormatter.Default2Unit.GetFormatString(s)
            );
    }

    public void updateRedDot(RedDotObject o) { }

    public void onClickInfoBtn() => StoreChestCard.showRates(educationData, itemData);

    private void buyStoreItemSuccEvent(
        StoreItemData item,
        SimpleRewardListConfig con,
        RewardResultDataRoot result
    )
    {
        if (item == itemData)
            reloadView();
    }

    private void onResourceChange(int resourceId)
    {
        // Only a key price of the normal cost type names a resource to watch. A change in gems
        // alone does not redraw the card, unless that is the resource the key price uses.
        if (keyData is { costType: StoreCostType.Normal } key && key.resourceType == resourceId)
            reloadView();
    }

    private void updateCountEvent() => reloadView();

    private void updateOpenDataEvent(OpenData data) => updateByNtpTimeAction();

    /// <summary>
    /// Shared by the store clock and the window update; once the free draw is back there is nothing
    /// to count, so the label is left alone.
    /// </summary>
    public void updateByNtpTimeAction()
    {
        if (freeData is { inCooldown: true })
            reloadTimeLabel();
    }

    private void unlockSystemAction(UnlockSystemData data) => setVisible(data.isUnlock);

    /// <summary>
    /// Safe to call with nothing bound: each part is checked for null first, and removing a handler
    /// that was not added does nothing. That matters for the clock handler, which is added only for
    /// limits outside the morning schedule.
    /// </summary>
    private void unbindItem()
    {
        if (openData != null)
            openData.updateEvent -= updateOpenDataEvent;
        openData = null;
        if (_free != null)
        {
            _free.updateCountEvent -= updateCountEvent;
            _free.updateByNtpTimeAction -= updateByNtpTimeAction;
        }
        _free = null;
        if (itemData?.unlockData is { } unlock)
            unlock.unlockSystemAction -= unlockSystemAction;
        if (itemData != null)
            educationNode?.redDotUtils.unregisterNode(itemData.redDotKey, this);
        redDotObject = null;
    }

    public void onDestroyAction()
    {
        if (educationNode is not { } node)
            return;
        // Goes first because the red dot is unregistered through educationNode, cleared at the
        // end. That null also makes a second call, such as Dispose after the screen's own
        // destruction, return at the guard.
        unbindItem();
        node.mainData.changeResourceEvent -= onResourceChange;
        node.mainData.buyStoreItemSuccEvent -= buyStoreItemSuccEvent;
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
