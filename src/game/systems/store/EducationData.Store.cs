using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Account.Services;
using Zenthra.Data.Names;
using Zenthra.Data.Open;
using Zenthra.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.Store;

namespace Zenthra.Data;

// The shop's part of the game state: buying items and chests, money purchases of items, and the period resets.
public sealed partial class EducationData
{
    /// <summary>A non-chest purchase to carry out: the main screen pays it in a resource, an ad or money.</summary>
    public event Action<StoreItemData, StoreItemCostData, int>? buyStoreItemEvent;

    /// <summary>A purchase went through: the item, the rewards actually given and the grant's result.</summary>
    public event Action<
        StoreItemData,
        SimpleRewardListConfig,
        RewardResultDataRoot
    >? buyStoreItemSuccEvent;

    public event Action<StoreItemData>? buyStoreItemFailEvent;

    public StoreDataRoot? storeDataRoot => StoreDataHandler.Instance.dataRoot;

    public void saveStore() => addCacheData(EduModule.Store);

    /// <summary>Starts a non-chest purchase: the main screen pays it; false when there is no item.</summary>
    public bool buyStoreItem(StoreItemData? item, StoreItemCostData price, int count)
    {
        if (item == null)
            return false;
        item.isPurchasing = true;
        buyStoreItemEvent?.Invoke(item, price, count);
        return true;
    }

    /// <summary>
    /// The payments the main screen hands back here: a resource price is paid at once, a money price starts its
    /// purchase. Ad prices stay with the screen, which plays the ad.
    /// </summary>
    public void payStoreItem(
        StoreItemData item,
        StoreItemCostData price,
        int count,
        Action<int>? resourceNotEnough
    )
    {
        switch (price.costType)
        {
            case StoreCostType.IAP:
                if (price.shopProduct is not { } product)
                    onBuyStoreItemFail(item);
                // A second tap while the first purchase of the product waits for its answer starts nothing: both
                // would be granted, and a pack limited to one would be sold twice.
                else if (_storePurchasesAwaited.Add(product.productIdentifier))
                    startIAPPurchase(product, null);
                break;
            case StoreCostType.Normal:
                double amount = price.cost * count;
                if (resourceShowCount(price.resourceType) < amount)
                {
                    resourceNotEnough?.Invoke(price.resourceType);
                    onBuyStoreItemFail(item);
                    return;
                }
                costResource(price.resourceType, amount, null, true);
                onBuyStoreItemSucc(item, price, count);
                break;
            default:
                onBuyStoreItemEnd(item);
                break;
        }
    }

    // The products of shop items whose purchase for money has started and not yet been answered.
    private readonly HashSet<string> _storePurchasesAwaited = new(StringComparer.Ordinal);

    /// <summary>Completes a paid purchase of count units: each unit is counted and granted.</summary>
    public void onBuyStoreItemSucc(StoreItemData item, StoreItemCostData price, int count)
    {
        int units = Math.Max(1, count);
        for (int k = 0; k < units; k++)
            item.purchase(price, 1);
        if (price.config.limit.type == StoreItemLimitType.ThreeDayByH8)
            price.upgradePeriodId(dayByH8Period);
        saveStore();
        RewardResultDataRoot result = buyIap(item, price.id);
        for (int k = 1; k < units; k++)
            buyIapInto(item, price, result);
        onBuyStoreItemEnd(item);
        buyStoreItemSuccEvent?.Invoke(item, result.reward.rewardActual, result);
        uploadPackData();
    }

    public void onBuyStoreItemFail(StoreItemData item)
    {
        onBuyStoreItemEnd(item);
        buyStoreItemFailEvent?.Invoke(item);
    }

    public void onBuyStoreItemEnd(StoreItemData item) => item.isPurchasing = false;

    /// <summary>Grants what one purchase of the price gives, with the chosen picks; a gem item's first of the month twice.</summary>
    public RewardResultDataRoot buyIap(StoreItemData item, int costId)
    {
        var result = new RewardResultDataRoot();
        if (item.getCost(costId) is { } price)
            buyIapInto(item, price, result);
        return result;
    }

    private void buyIapInto(
        StoreItemData item,
        StoreItemCostData price,
        RewardResultDataRoot result
    )
    {
        RewardChannel channel =
            price.costType == StoreCostType.IAP
                ? RewardChannel.ChannelStoreIAP
                : RewardChannel.ChannelStore;
        var list = new SimpleRewardListConfig();
        foreach (SimpleRewardConfig reward in price.reward.rewardList)
            list.rewardList.Add(reward);
        foreach (StoreItemSelectData slot in item.itemSelectList)
        {
            if (slot.currentRewardConfig is { } picked)
                list.rewardList.Add(picked);
        }
        addSimpleRewardListByResult(list, result.reward, channel, false);
        if (item.isDoubleReward)
        {
            item.claimDoubleReward();
            addSimpleRewardListByResult(list, result.reward, channel, false);
        }
    }

    /// <summary>Pays a chest price and opens its chests; the callback gets the result, or null when nothing was paid.</summary>
    public void buyStoreItemByOpenChest(
        StoreItemData item,
        StoreItemCostData price,
        int count,
        Action<RewardResultDataRoot?>? callback
    )
    {
        if (price.config.chestConfig == null)
            return;
        RewardResultDataRoot? result = null;
        if (item.config.isChest)
        {
            result = getChest(item, price.id, count);
            saveStore();
            callback?.Invoke(result);
            if (result != null)
                statCBX();
        }
        if (result != null && item.id == StoreItemId.RelicChestId)
            addRelicDrawCounts(price.resourceType, count);
    }

    /// <summary>Pays a chest price count times over and opens the chests; null when the payment was refused.</summary>
    public RewardResultDataRoot? getChest(StoreItemData item, int costId, int count)
    {
        // A price that names no chest takes nothing: there would be nothing to open.
        if (item.getCost(costId) is not { } price || price.reward.rewardList.Count == 0)
            return null;
        switch (price.costType)
        {
            case StoreCostType.Normal:
                // The payment is forced, so it would go through on too few as well: it is checked here first.
                double amount = price.config.count * count;
                if (
                    resourceCount(price.resourceType) < amount
                    || !costResource(price.resourceType, amount, null, true)
                )
                    return null;
                break;
            case StoreCostType.Ads or StoreCostType.Free:
                if (!price.addCount(count))
                    return null;
                if (price.config.limit.type == StoreItemLimitType.ThreeDayByH8)
                    price.upgradePeriodId(dayByH8Period);
                break;
            default:
                // A chest is never handed out for a money price here: that would be a free chest.
                LogUtils.Error(
                    $"store item {item.id} price {price.id}: a chest cannot be bought for {price.costType}"
                );
                return null;
        }
        SimpleRewardConfig chest = price.reward.rewardList[0];
        var result = new RewardResultDataRoot();
        for (int k = 0; k < count; k++)
            addChest(chest, result.reward, RewardChannel.ChannelStore, true, false, price);
        if (
            price.costType == StoreCostType.Normal
            && price.resourceType == Resource.Gem
            && chest.rewardId is 2 or 3 or 4
            && statisticData is { firstDrawChestByGem: false } stats
        )
        {
            StatManager.gt_chest_draw_bygem();
            stats.firstDrawChestByGem = true;
            saveStatistic();
        }
        return result;
    }

    private int dayByH8Period => openDataRoot.getData(OpenId.DayByH8)?.period ?? 0;

    public void storeItemSelectReward(StoreItemSelectData slot, string key)
    {
        slot.selectItem(key);
        saveStore();
    }

    public void storeItemResetSelectReward(StoreItemSelectData slot)
    {
        slot.reset();
        saveStore();
    }

    // A paid purchase is always granted: with no money price naming the product, the item's first price stands in.
    private partial void paidStoreItem(IAPPurchase purchase)
    {
        if (storeDataRoot?.iapDatas.GetValueOrDefault(purchase.productIdentifier) is not { } item)
        {
            LogUtils.Error("onBuyIAPSucc.notfound:" + purchase.productIdentifier);
            return;
        }
        StoreItemCostData? paid = null;
        foreach (StoreItemCostData price in item.cost.Values)
            if (
                price.costType == StoreCostType.IAP
                && price.shopProduct?.productIdentifier == purchase.productIdentifier
            )
                paid = price;
        if (paid == null)
        {
            LogUtils.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "购买{0}时找不到对应的cost，shopProductId:{1}",
                    item.config.Name,
                    purchase.productIdentifier
                )
            );
            paid = item.getCost(1);
        }
        if (paid != null)
            onBuyStoreItemSucc(item, paid, 1);
    }

    private partial void paidStoreItemFail(string productIdentifier)
    {
        if (storeDataRoot?.iapDatas.GetValueOrDefault(productIdentifier) is { } item)
            onBuyStoreItemFail(item);
        else
            LogUtils.Error("onBuyIAPFail.notfound:" + productIdentifier);
    }

    private partial void readCostResourceType(object costData, ref int resourceType)
    {
        if (costData is StoreItemCostData price)
            resourceType = price.resourceType;
    }

    private void resetStoreItems(Func<StoreItemData, bool> reset)
    {
        if (storeDataRoot is not { } root)
            return;
        foreach (StoreItemData item in root.dataList)
        {
            if (reset(item))
                saveStore();
        }
    }

    private partial void updateStoreByDay() => resetStoreItems(static item => item.updateDay());

    private partial void updateWeek() => resetStoreItems(static item => item.updateWeek());

    private partial void updateMonth() => resetStoreItems(static item => item.updateMonth());

    private partial void updateDayByH8(OpenData window) =>
        resetStoreItems(item => item.updateDayByH8(window.period));
}
