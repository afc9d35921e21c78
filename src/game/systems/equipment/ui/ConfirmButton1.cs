/*
 * Keeps a purchase button in step with one chest, one price and one draw count, and buys again on
 * a click. A caller hands these over through reload, which binds node, item and count in a
 * StorePriceBinding and then draws the price. The binding is also given reloadCostView and
 * onDestroy as callbacks, so the view can be redrawn without a new reload. A click passes the
 * sold-out and readiness checks before it buys, and the reward goes to the window that was set at
 * that moment.
 */
using System.Globalization;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Guide;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.StoreUI;

namespace Zenthra.UI.ButtonUI;

/// <summary>
/// Opens a store chest again from its result window: the price under the title, and the new draw shown in the
/// same window.
/// </summary>
public partial class ConfirmButton1
{
    private StorePriceBinding? _binding;

    /// <summary>
    /// Made on first use because its callbacks need the finished button. Both reload and Dispose
    /// can unbind before anything was bound, so unbind has to accept an empty binding.
    /// </summary>
    private StorePriceBinding binding =>
        _binding ??= new StorePriceBinding(() => costData, reloadCostView, onDestroy, false);

    public EducationNode? educationNode => binding.node;
    public StoreItemData? itemData => binding.item;
    public StoreItemCostData? costData { get; private set; }
    public EquipmentRewardWindow? rewardWindow { get; private set; }
    public int purchaseCount => binding.count;

    public EducationData? educationData => binding.data;
    public int finalPurchaseCount => purchaseCount;
    public double currCostCount => binding.total;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(
        EducationNode node,
        StoreItemData item,
        StoreItemCostData? price,
        EquipmentRewardWindow? window,
        int count
    )
    {
        onDestroy();
        binding.bind(node, item, count);
        rewardWindow = window;
        reloadCost(price);
    }

    public void reloadCost(StoreItemCostData? price)
    {
        // Stored even when null: the old text then stays on screen, but a click finds no price and
        // does nothing.
        costData = price;
        if (price != null)
            reloadCostView();
    }

    public void reloadCostView()
    {
        if (costData is not { } price || educationData is not { } data)
            return;
        if (price.costType == StoreCostType.Normal)
        {
            StoreChestPrice.showResource(
                data,
                price,
                currCostCount,
                costType,
                iconLoader,
                countLabel,
                iconLoader2,
                countLabel2
            );
            // Set only for the normal cost type; a price of another type leaves this state and the
            // price labels as they were, and changes just the title.
            isEnough.SelectedIndex = isResourceEnough(price) ? 1 : 0;
        }
        // The title counts draws, not chests: a price of 10 draws bought 2 times shows 20.
        Title = LocalizedUtils.Format(
            StoreItemPurchaseButton.DrawFormat,
            price.config.chestCount * purchaseCount
        );
    }

    public bool isResourceEnough(StoreItemCostData price) =>
        StoreChestPrice.isEnough(educationData, price, currCostCount);

    /// <summary>Opens the chest again; a price at its limit or beyond the purse says so instead.</summary>
    public void onClickAction()
    {
        if (costData is not { } price || itemData is not { } item || educationNode is not { } node)
            return;
        if (StoreChestPrice.soldOut(node, price))
            return;
        // The purse as the counters show it, as the enough-state reads it.
        double owned = node.mainData.resourceShowCount(price.resourceType);
        if (!StoreChestPrice.readyToOpen(node, item, price, purchaseCount, currCostCount, owned))
            return;
        GuideDataHandler.postNotification(StoreItemPurchaseButton.ClickChestNotification);
        // Held in a local because the purchase answers through a callback, and a reload before
        // then could put another window in the property.
        EquipmentRewardWindow? window = rewardWindow;
        node.mainData.buyStoreItemByOpenChest(item, price, purchaseCount, result =>
        {
            // A null result means there is no reward to show, so the window keeps the last draw.
            if (result == null)
                return;
            node.changeResource(price.resourceType, 0);
            window?.reloadView(result.reward);
        });
    }

    public void onDestroy() => binding.unbind();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        OnClick.Remove(onClickAction);
        onDestroy();
        base.Dispose();
    }
}
