using System;
using Zenthra.Data;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Guide;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// The price of an offer card: an amount of a resource, an ad or money; sold out or not; and the purchase on a tap,
/// asking first before a big chest buy.
/// </summary>
public partial class StoreItemPurchaseButton : IRedDotNode
{
    public const string ClickChestNotification = GuideNotification.ClickChestBtnNotification;
    public const string DrawFormat = "抽取{0}次";
    public const string SoldOut = "已售罄";
    public const string ConfirmFormat = "确实要花费{0}{1}抽取{2}{3}次吗？";
    public const string Highlight = "#FF6600";
    public const int ConfirmFromCount = 21;
    public const int NoAdsCardId = 2;

    private StorePriceBinding? _binding;

    private StorePriceBinding binding =>
        _binding ??= new StorePriceBinding(
            () => costData,
            reloadCostView,
            onDestroy,
            followsNoAds: true
        );

    public EducationNode? educationNode => binding.node;
    public int purchaseCount => binding.count;
    public StoreItemData? itemData => binding.item;
    public StoreItemCostData? costData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public EducationData? educationData => binding.data;
    public int finalPurchaseCount => purchaseCount;
    public double currCostCount => binding.total;

    public void reload(EducationNode node, StoreItemData item, StoreItemCostData? price, int count)
    {
        // A reused button drops its earlier binding first, so its handlers never run twice.
        unbindNode();
        binding.bind(node, item, count);
        reloadCost(price);
    }

    public void reloadCost(StoreItemCostData? price)
    {
        if (costData != null)
            stopCost();
        costData = price;
        if (price == null)
            return;
        startCost();
        reloadCostView();
    }

    private void startCost()
    {
        // A count reset by the day's or the month's turn brings the first price back, not only the sale.
        costData!.updateCountEvent += reloadCostView;
        redDotObject = educationNode?.redDotUtils.registerNode(costData.redDotKey, this);
    }

    private void stopCost()
    {
        costData!.updateCountEvent -= reloadCostView;
        educationNode?.redDotUtils.unregisterNode(costData.redDotKey, this);
        redDotObject = null;
    }

    public void reloadCostView()
    {
        if (costData is not { } price || educationData is not { } data)
            return;
        switch (price.costType)
        {
            case StoreCostType.Normal:
                costType.SelectedPage = "normal";
                iconLoader.Url = Resource.getResourceIcon(price.resourceType);
                titleLabel.Text = ObjectConvert.toMPLString(currCostCount);
                isEnough.SelectedIndex = isResourceEnough(price) ? 1 : 0;
                break;
            case StoreCostType.Ads:
                costType.SelectedPage = "ads";
                isNoAds.SelectedIndex = data.isNoAds ? 1 : 0;
                isEnough.SelectedIndex = 1;
                break;
            case StoreCostType.IAP:
                costType.SelectedPage = "iap";
                isEnough.SelectedIndex = 1;
                iapLabel.Text = price.shopProduct?.localizedPriceString ?? "";
                break;
        }
        // Only a chest price counts draws; an offer's button shows its price alone.
        int draws = price.config.chestCount * purchaseCount;
        Title = draws > 0 ? LocalizedUtils.Format(DrawFormat, draws) : "";
        reloadCooldownLabel();
    }

    /// <summary>Whether the price shows as bought out for now.</summary>
    public void reloadCooldownLabel()
    {
        if (costData is { } price)
            showCooldown(price, isCooldown, cooldownLabel);
    }

    /// <summary>
    /// The bought-out face of a price: none without a limit, "sold out" once a counted limit is used up. Monthly and
    /// morning limits keep the face they have; their card shows what is left.
    /// </summary>
    public static void showCooldown(StoreItemCostData price, UIController cooldown, UIText label)
    {
        bool c = price.inCooldown;
        switch (price.config.limit.type)
        {
            case StoreItemLimitType.None:
                cooldown.SelectedIndex = 0;
                break;
            case StoreItemLimitType.LimitCount:
                cooldown.SelectedIndex = c ? 1 : 0;
                if (c)
                    label.Text = LocalizedUtils.StringForKey(SoldOut);
                break;
            case StoreItemLimitType.Cooldown
            or StoreItemLimitType.Day
            or StoreItemLimitType.Week
            or StoreItemLimitType.NeedActivate
            or StoreItemLimitType.NeedActivateNoReset:
                cooldown.SelectedIndex = c ? 1 : 0;
                break;
        }
    }

    public bool isResourceEnough(StoreItemCostData price) =>
        StoreChestPrice.isEnough(educationData, price, currCostCount);

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    /// <summary>The tap, forwarded by the card.</summary>
    public void onClickAction()
    {
        if (costData is not { } price || itemData is not { } item || educationNode is not { } node)
            return;
        if (StoreChestPrice.soldOut(node, price))
            return;
        if (item.config.needConfirmWindow && price.costType == StoreCostType.Normal)
            return;
        double owned = node.mainData.resourceShowCount(price.resourceType);
        if (!StoreChestPrice.readyToOpen(node, item, price, purchaseCount, currCostCount, owned))
            return;
        StoreChestPrice.openOrAsk(
            item,
            price,
            currCostCount,
            purchaseCount,
            () => openChest(node, item, price),
            () =>
            {
                GuideDataHandler.postNotification(ClickChestNotification);
                openChest(node, item, price);
            }
        );
    }

    /// <summary>"Really spend this much of that on so many draws of this chest?", amounts picked out.</summary>
    public static string confirmText(
        StoreItemData item,
        StoreItemCostData price,
        double cost,
        int count
    ) =>
        LocalizedUtils.Format(
            ConfirmFormat,
            StringConvert.colorString(ObjectConvert.toMPLString(cost), Highlight),
            StringConvert.colorString(Resource.getResourceName(price.resourceType), Highlight),
            item.config.localizedName,
            count
        );

    private void openChest(EducationNode node, StoreItemData item, StoreItemCostData price) =>
        node.mainData.buyStoreItemByOpenChest(item, price, purchaseCount, result =>
        {
            if (result != null)
                node.popupRewardWindow(result.reward, null);
        });

    private void unbindNode()
    {
        if (costData != null)
            stopCost();
        costData = null;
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
