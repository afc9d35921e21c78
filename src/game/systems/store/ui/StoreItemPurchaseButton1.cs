/*
 * Shows one price on a button and buys with it when tapped. The binding holds the node, item,
 * count and total, while curCost holds the price whose count changes trigger a redraw. A redraw
 * runs in a chain: reloadCostView sets the price face, then reloadCooldownLabel the bought-out
 * face, then reloadRedPoint the red point, so refreshing the first refreshes them all. A tap
 * passes several checks in StoreChestPrice before openChest sends the purchase.
 */
using System.Globalization;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// A price that answers its own taps and draws its own red point: lit while the price can be paid and is not
/// bought out. Rarer resources show owned over needed.
/// </summary>
public partial class StoreItemPurchaseButton1
{
    /// <summary>
    /// Both numbers print without decimals and with invariant digits, so 3 owned of 10 needed reads
    /// "3/10".
    /// </summary>
    public const string OwnedFormat = "{0:0}/{1:0}";

    /// <summary>Resources above this id are counted out as owned over needed.</summary>
    public const int CountedFromId = 3;

    /// <summary>
    /// Created on first use, since its callbacks refer to this instance and a field initializer
    /// cannot do that.
    /// </summary>
    private StorePriceBinding? _binding;

    private StorePriceBinding binding =>
        _binding ??= new StorePriceBinding(
            () => curCost,
            reloadCostView,
            onDestroy,
            followsNoAds: true
        );

    public EducationNode? educationNode => binding.node;
    public int purchaseCount => binding.count;
    public StoreItemData? itemData => binding.item;
    public StoreItemCostData? curCost { get; private set; }

    public EducationData? educationData => binding.data;
    public int finalPurchaseCount => purchaseCount;
    public double currCostCount => binding.total;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node, StoreItemData item, StoreItemCostData? price, int count)
    {
        // The old price must lose its handler before the new binding is made. The binding in turn
        // comes before reloadCost, whose redraw reads the data and the total from it.
        unbindNode();
        binding.bind(node, item, count);
        reloadCost(price);
    }

    public void reloadCost(StoreItemCostData? price)
    {
        // Taking the handler off first keeps it attached to one price at a time, even when the
        // same price is passed again.
        if (curCost != null)
            curCost.updateCountEvent -= reloadCostView;
        curCost = price;
        if (price == null)
            return;
        price.updateCountEvent += reloadCostView; // a reset count also lowers the price again
        reloadCostView();
    }

    public void reloadCostView()
    {
        if (curCost is not { } price || educationData is not { } data)
            return;
        isHalfCost.SelectedIndex = 0;
        switch (price.costType)
        {
            case StoreCostType.Normal:
                costType.SelectedPage = "normal";
                iconLoader.Url = Resource.getResourceIcon(price.resourceType);
                // The comparison is strict: for a cost of 10, type 4 shows owned over needed, such
                // as "3/10", while type 3 shows only the formatted cost.
                titleLabel.Text =
                    price.resourceType > CountedFromId
                        ? string.Format(
                            CultureInfo.InvariantCulture,
                            OwnedFormat,
                            data.resourceShowCount(price.resourceType),
                            currCostCount
                        )
                        : ObjectConvert.toMPLString(currCostCount);
                isEnough.SelectedIndex = isResourceEnough(price) ? 1 : 0;
                break;
            case StoreCostType.Ads:
                costType.SelectedPage = "ads";
                // An ad has no resource amount to compare, so its face is set to affordable
                // outright, as is the money price below.
                isEnough.SelectedIndex = 1;
                break;
            case StoreCostType.IAP:
                costType.SelectedPage = "iap";
                isEnough.SelectedIndex = 1;
                titleLabel.Text = price.shopProduct?.localizedPriceString ?? "";
                break;
        }
        // A price of 10 chests bought once gives a title for 10 draws; a chest count of 0 leaves
        // the title empty.
        int draws = price.config.chestCount * purchaseCount;
        Title = draws > 0 ? LocalizedUtils.Format(StoreItemPurchaseButton.DrawFormat, draws) : "";
        reloadCooldownLabel();
    }

    public void reloadCooldownLabel()
    {
        if (curCost is not { } price)
            return;
        StoreItemPurchaseButton.showCooldown(price, isCooldown, cooldownLabel);
        reloadRedPoint();
    }

    /// <summary>Lit while the price can be paid and is not bought out.</summary>
    public void reloadRedPoint()
    {
        if (curCost is not { } price)
            return;
        // Both conditions are worked out afresh on each redraw; no red dot registration is
        // involved here.
        bool lit = isResourceEnough(price) && !price.inCooldown;
        redPointStatus.SelectedPage = lit ? "redPoint" : "none";
    }

    public bool isResourceEnough(StoreItemCostData price) =>
        StoreChestPrice.isEnough(educationData, price, currCostCount);

    /// <summary>Buys as the card's price does, but opens a chest without showing its draw.</summary>
    public void onClickAction()
    {
        if (curCost is not { } price || itemData is not { } item || educationNode is not { } node)
            return;
        if (StoreChestPrice.soldOut(node, price))
            return;
        if (item.config.needConfirmWindow && price.costType == StoreCostType.Normal)
            return;
        double owned = node.mainData.resourceShowCount(price.resourceType);
        // The check gets the total for the whole purchase count together with the owned amount,
        // and a false result ends the tap without buying.
        if (!StoreChestPrice.readyToOpen(node, item, price, purchaseCount, currCostCount, owned))
            return;
        StoreChestPrice.openOrAsk(item, price, currCostCount, purchaseCount, () =>
            openChest(node, item, price)
        );
    }

    /// <summary>
    /// The null stands where a result callback would go, so nothing on this button runs when the
    /// purchase returns.
    /// </summary>
    private void openChest(EducationNode node, StoreItemData item, StoreItemCostData price) =>
        node.mainData.buyStoreItemByOpenChest(item, price, purchaseCount, null);

    private void unbindNode()
    {
        if (curCost != null)
            curCost.updateCountEvent -= reloadCostView;
        // With curCost null, a late redraw or tap returns at its first check.
        curCost = null;
        binding.unbind();
    }

    public void onDestroy() => unbindNode();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}
