using System.Globalization;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// A price that answers its own taps and draws its own red point: lit while the price can be paid and is not
/// bought out. Rarer resources show owned over needed.
/// </summary>
public partial class StoreItemPurchaseButton1
{
    public const string OwnedFormat = "{0:0}/{1:0}";

    /// <summary>Resources above this id are counted out as owned over needed.</summary>
    public const int CountedFromId = 3;

    public EducationNode? educationNode { get; private set; }
    public int purchaseCount { get; private set; }
    public StoreItemData? itemData { get; private set; }
    public StoreItemCostData? curCost { get; private set; }

    public EducationData? educationData => educationNode?.mainData;
    public int finalPurchaseCount => purchaseCount;
    public double currCostCount => (curCost?.cost ?? 0) * purchaseCount;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node, StoreItemData item, StoreItemCostData? price, int count)
    {
        unbindNode();
        educationNode = node;
        itemData = item;
        purchaseCount = count;
        node.mainData.buyStoreItemSuccEvent += buyStoreItemSuccEvent;
        node.mainData.changeResourceEvent += onResourceChange;
        node.mainData.purchasePrivilegeCardAction += purchasePrivilegeCardAction;
        node.onDestroyAction += onDestroy;
        reloadCost(price);
    }

    public void reloadCost(StoreItemCostData? price)
    {
        if (curCost != null)
            curCost.updateCountEvent -= reloadCooldownLabel;
        curCost = price;
        if (price == null)
            return;
        price.updateCountEvent += reloadCooldownLabel;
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
                isEnough.SelectedIndex = 1;
                break;
            case StoreCostType.IAP:
                costType.SelectedPage = "iap";
                isEnough.SelectedIndex = 1;
                titleLabel.Text = price.shopProduct?.localizedPriceString ?? "";
                break;
        }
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
        bool lit = isResourceEnough(price) && !price.inCooldown;
        redPointStatus.SelectedPage = lit ? "redPoint" : "none";
    }

    public bool isResourceEnough(StoreItemCostData price) =>
        price.costType != StoreCostType.Normal
        || (educationData?.resourceShowCount(price.resourceType) ?? 0) >= currCostCount;

    private void onResourceChange(int resourceId)
    {
        if (
            resourceId == -1
            || curCost is { costType: StoreCostType.Normal } price
                && price.resourceType == resourceId
        )
            reloadCostView();
    }

    private void purchasePrivilegeCardAction(PrivilegeCardData card)
    {
        if (card.id == StoreItemPurchaseButton.NoAdsCardId)
            reloadCostView();
    }

    private void buyStoreItemSuccEvent(
        StoreItemData item,
        SimpleRewardListConfig reward,
        RewardResultDataRoot result
    )
    {
        if (item == itemData)
            reloadCostView();
    }

    /// <summary>Buys as the card's price does, but opens a chest without showing its draw.</summary>
    public void onClickAction()
    {
        if (curCost is not { } price || itemData is not { } item || educationNode is not { } node)
            return;
        if (price.inCooldown)
        {
            node.showNotice("");
            return;
        }
        if (item.config.needConfirmWindow && price.costType == StoreCostType.Normal)
            return;
        if (price.config.chestConfig == null)
        {
            node.mainData.buyStoreItem(item, price, purchaseCount);
            return;
        }
        if (
            price.costType == StoreCostType.Normal
            && currCostCount > node.mainData.resourceShowCount(price.resourceType)
        )
        {
            node.ResourceNotEnough(price.resourceType);
            return;
        }
        if (purchaseCount < StoreItemPurchaseButton.ConfirmFromCount)
        {
            openChest(node, item, price);
            return;
        }
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.StringForKey("提示"),
                StoreItemPurchaseButton.confirmText(item, price, currCostCount, purchaseCount),
                () => openChest(node, item, price)
            )
        );
    }

    private void openChest(EducationNode node, StoreItemData item, StoreItemCostData price) =>
        node.mainData.buyStoreItemByOpenChest(item, price, purchaseCount, null);

    private void unbindNode()
    {
        if (curCost != null)
            curCost.updateCountEvent -= reloadCooldownLabel;
        curCost = null;
        if (educationNode is not { } node)
            return;
        node.mainData.buyStoreItemSuccEvent -= buyStoreItemSuccEvent;
        node.mainData.changeResourceEvent -= onResourceChange;
        node.mainData.purchasePrivilegeCardAction -= purchasePrivilegeCardAction;
        node.onDestroyAction -= onDestroy;
        educationNode = null;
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
