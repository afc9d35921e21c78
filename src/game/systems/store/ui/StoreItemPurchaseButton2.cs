/*
 * Shows the cost of a chest draw and carries out the draw when tapped. reload binds the node, item
 * and count, stores the card's callback and then registers the price's red dot, whose state comes
 * back through updateRedDot. A tap that passes the checks posts the guide notification and sends
 * the purchase; a successful result opens the reward window, which receives the callback.
 * unbindNode ends the registration and the binding, and serves both reuse and disposal.
 */
using System;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Guide;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// A chest draw: free, for gems or for keys (owned over needed). A tap opens the chests and shows the draw, then
/// runs the card's callback when the draw's window closes.
/// </summary>
public partial class StoreItemPurchaseButton2 : IRedDotNode
{
    /// <summary>
    /// Stays null until first needed; even the unbind at the start of the first reload creates it.
    /// </summary>
    private StorePriceBinding? _binding;

    private StorePriceBinding binding =>
        _binding ??= new StorePriceBinding(
            () => costData,
            reloadCostView,
            onDestroy,
            followsNoAds: false
        );

    public EducationNode? educationNode => binding.node;
    public int purchaseCount => binding.count;
    public StoreItemData? itemData => binding.item;
    public StoreItemCostData? costData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public Action? callback { get; private set; }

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
        int count,
        Action? onDone
    )
    {
        // Order matters: the old red dot is released through the old node, then the new node is
        // bound, and only then can reloadCost register with it.
        unbindNode();
        binding.bind(node, item, count);
        callback = onDone;
        reloadCost(price);
    }

    public void reloadCost(StoreItemCostData? price)
    {
        // The key belongs to the outgoing price, so this has to happen before costData is
        // overwritten.
        if (costData != null)
            educationNode?.redDotUtils.unregisterNode(costData.redDotKey, this);
        redDotObject = null;
        costData = price;
        if (price == null)
            return;
        redDotObject = educationNode?.redDotUtils.registerNode(price.redDotKey, this);
        reloadCostView();
    }

    public void reloadCostView()
    {
        if (costData is not { } price || educationData is not { } data)
            return;
        // Only free and resource prices choose a page here; another cost type leaves the page as
        // it was.
        if (price.costType == StoreCostType.Free)
            costType.SelectedPage = "free";
        else if (price.costType == StoreCostType.Normal)
        {
            StoreChestPrice.showResource(
                data,
                price,
                currCostCount,
                costType,
                iconLoader,
                costLabel,
                iconLoader2,
                costLabel2
            );
        }
        // The whole total is compared, so a button for ten purchases is marked affordable only by
        // the cost of all ten.
        isEnough.SelectedIndex = isResourceEnough(price) ? 1 : 0;
        // The title counts chests, not purchases: 1 chest per purchase and a count of 10 give 10
        // draws.
        Title = LocalizedUtils.Format(
            StoreItemPurchaseButton.DrawFormat,
            price.config.chestCount * purchaseCount
        );
    }

    public bool isResourceEnough(StoreItemCostData price) =>
        StoreChestPrice.isEnough(educationData, price, currCostCount);

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    /// <summary>Opens the chests; a price that cannot be paid tells what is short instead.</summary>
    public void onClickAction()
    {
        if (costData is not { } price || itemData is not { } item || educationNode is not { } node)
            return;
        if (StoreChestPrice.soldOut(node, price))
            return;
        double owned = node.mainData.resourceShowCount(price.resourceType);
        if (!StoreChestPrice.readyToOpen(node, item, price, purchaseCount, currCostCount, owned))
            return;
        // Posted after the checks, so a refused tap does not reach the guide, and before the
        // purchase is sent.
        GuideDataHandler.postNotification(StoreItemPurchaseButton.ClickChestNotification);
        // Copied now because a reload before the result arrives would replace callback, and the
        // window should run the one that belonged to this tap.
        Action? done = callback;
        node.mainData.buyStoreItemByOpenChest(item, price, purchaseCount, result =>
        {
            // A null result means there is no reward to show, so the window stays closed and the
            // callback is not passed on.
            if (result == null)
                return;
            node.changeResource(price.resourceType, currCostCount);
            PopupManager.Instance.showWindow(new EquipmentRewardWindow(result.reward, item, done));
        });
    }

    private void unbindNode()
    {
        // educationNode is read through the binding, so the red dot must be released before the
        // binding is undone.
        if (costData != null)
            educationNode?.redDotUtils.unregisterNode(costData.redDotKey, this);
        costData = null;
        redDotObject = null;
        binding.unbind();
    }

    public void onDestroy() => unbindNode();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The counterpart of the handler added in OnConstruct; it is removed only here, so a
        // button that is merely unbound can be loaded again and still answer taps.
        OnClick.Remove(onClickAction);
        onDestroy();
        base.Dispose();
    }
}
