using System;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>What the store's price buttons share: whether the purse covers a price, and the checks before a chest opens.</summary>
public static class StoreChestPrice
{
    /// <summary>Only a resource price can be short; an ad, money or a free draw is always covered.</summary>
    public static bool isEnough(EducationData? data, StoreItemCostData price, double cost) =>
        price.costType != StoreCostType.Normal
        || (data?.resourceShowCount(price.resourceType) ?? 0) >= cost;

    /// <summary>
    /// Seconds until a bought-out price is on sale again: the end of its cooldown, or the turn of the schedule its
    /// limit follows. Null for a limit that nothing brings back by itself, or a schedule the server has not sent.
    /// </summary>
    public static int? secondsUntilBack(StoreItemCostData price)
    {
        if (price.targetTime > 0)
            return Math.Max(0, price.remainTime);
        OpenDataRoot? windows = OpenDataHandler.Instance.dataRoot;
        return price.config.limit.type switch
        {
            StoreItemLimitType.Day => windows?.getData(OpenId.Day)?.remainTime,
            StoreItemLimitType.Week => windows?.getData(OpenId.Week)?.remainTime,
            StoreItemLimitType.Month => windows?.getData(OpenId.Month)?.remainTime,
            StoreItemLimitType.DayByH8 => windows?.getData(OpenId.DayByH8)?.remainTime,
            // Back at the third turn of the morning schedule after the purchase: the whole days still to go, then
            // what is left of today.
            StoreItemLimitType.ThreeDayByH8 => windows?.getData(OpenId.DayByH8) is { } morning
                ? Math.Max(0, (price.periodId - morning.period + 2) * 86400) + morning.remainTime
                : null,
            _ => null,
        };
    }

    /// <summary>Whether a change of the resource (-1 for all of them) can move what the price shows.</summary>
    public static bool follows(StoreItemCostData? price, int resourceId) =>
        resourceId == -1
        || price is { costType: StoreCostType.Normal } normal && normal.resourceType == resourceId;

    /// <summary>A price bought out for now only says so, "sold out"; true when it was.</summary>
    public static bool soldOut(EducationNode node, StoreItemCostData price)
    {
        if (!price.inCooldown)
            return false;
        node.showNotice(LocalizedUtils.StringForKey(StoreItemPurchaseButton.SoldOut));
        return true;
    }

    /// <summary>
    /// True when the chest may open now. A price with no chest is bought at once, and a price beyond what the button
    /// counts as owned names what is short; either way nothing opens.
    /// </summary>
    public static bool readyToOpen(
        EducationNode node,
        StoreItemData item,
        StoreItemCostData price,
        int count,
        double cost,
        double owned
    )
    {
        if (price.config.chestConfig == null)
        {
            node.mainData.buyStoreItem(item, price, count);
            return false;
        }
        if (price.costType == StoreCostType.Normal && cost > owned)
        {
            node.ResourceNotEnough(price.resourceType);
            return false;
        }
        return true;
    }

    /// <summary>A small draw opens at once; from twenty-one draws on the player is asked first.</summary>
    public static void openOrAsk(
        StoreItemData item,
        StoreItemCostData price,
        double cost,
        int count,
        Action open,
        Action? openAtOnce = null
    )
    {
        if (count < StoreItemPurchaseButton.ConfirmFromCount)
        {
            (openAtOnce ?? open)();
            return;
        }
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.StringForKey("提示"),
                StoreItemPurchaseButton.confirmText(item, price, cost, count),
                open
            )
        );
    }

    /// <summary>
    /// A resource price on a chest button: keys as owned over needed on the key page, anything else as the amount
    /// on the normal page.
    /// </summary>
    public static void showResource(
        EducationData data,
        StoreItemCostData price,
        double cost,
        UIController page,
        UILoader icon,
        UIObject amount,
        UILoader keyIcon,
        UIObject keyAmount
    )
    {
        string url = Resource.getResourceIcon(price.resourceType);
        if (Resource.KeyResourceIds.Contains(price.resourceType))
        {
            page.SelectedPage = "key";
            keyIcon.Url = url;
            keyAmount.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                ObjectConvert.toMPLString(data.resourceCount(price.resourceType)),
                ObjectConvert.toMPLString(cost)
            );
        }
        else
        {
            page.SelectedPage = "normal";
            icon.Url = url;
            amount.Text = ObjectConvert.toMPLString(cost);
        }
    }
}
