using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Rewards;
using Zenthra.Systems.Store;

namespace Zenthra.UI.EducationUI;

// The shop's purchases reach the main screen here: it pays them in a resource, an ad or money, and shows what they gave.
public partial class EducationNode
{
    public const int StoreGemTabId = 3;
    public const string StorePage = "tab5";

    private StoreItemData? _adsItem;
    private StoreItemCostData? _adsPrice;

    /// <summary>The ad buttons of the shop's prices paid by watching, by their ad scene.</summary>
    public Dictionary<string, AdsUtils> storeAdsUtils { get; private set; } = new();

    public bool inStoreAni { get; set; }

    private void startStore()
    {
        storeAdsUtils = new Dictionary<string, AdsUtils>();
        if (mainData.storeDataRoot is { } root)
        {
            foreach (StoreItemData item in root.dataList)
            foreach (StoreItemCostData price in item.cost.Values)
                addStoreAdsUtil(price);
        }
        mainData.buyStoreItemEvent += onBuyStoreItem;
        mainData.buyStoreItemSuccEvent += onBuyStoreItemSucc;
        inStoreAni = false;
        Zenthra.Account.Platform.PurchaseConfirm.install(
            Zenthra.Account.Platform.PurchaseService.Instance
        );
    }

    private void stopStore()
    {
        mainData.buyStoreItemEvent -= onBuyStoreItem;
        mainData.buyStoreItemSuccEvent -= onBuyStoreItemSucc;
        Zenthra.Account.Platform.PurchaseConfirm.uninstall(
            Zenthra.Account.Platform.PurchaseService.Instance
        );
        foreach (AdsUtils utils in storeAdsUtils.Values)
            AdsManager.Instance.removeUtils(utils);
    }

    /// <summary>A price paid by watching an ad gets its ad button, kept under its scene and on the price.</summary>
    public void addStoreAdsUtil(StoreItemCostData price)
    {
        if (price.costType != StoreCostType.Ads)
            return;
        AdsUtils utils = AdsManager.Instance.addUtils(price.scene, price.scene, playStoreAdsResult);
        storeAdsUtils[price.scene] = utils;
        price.adsUtil = utils;
    }

    /// <summary>Pays a purchase the shop has started: money and resources through the game state, ads here.</summary>
    public void onBuyStoreItem(StoreItemData item, StoreItemCostData price, int count)
    {
        if (price.costType != StoreCostType.Ads)
        {
            mainData.payStoreItem(item, price, count, ResourceNotEnough);
            return;
        }
        if (price.adsUtil is not AdsUtils utils)
        {
            mainData.onBuyStoreItemFail(item);
            return;
        }
        _adsItem = item;
        _adsPrice = price;
        // The day's no-ads offer may show in place of the ad; it can still play the same ad.
        if (
            canPopAdsFreeCardWindow(
                utils,
                playStoreAdsResult,
                AdsCardButtonName,
                price.scene,
                price.scene
            )
        )
            return;
        utils.btnEvent();
    }

    /// <summary>The answer of a watched ad: the remembered purchase goes through or is given up.</summary>
    public void playStoreAdsResult(bool result)
    {
        if (_adsItem is not { } item || _adsPrice is not { } price)
            return;
        _adsItem = null;
        _adsPrice = null;
        if (result)
            mainData.onBuyStoreItemSucc(item, price, 1); // one ad buys one
        else
            mainData.onBuyStoreItemFail(item);
    }

    public void onBuyStoreItemSucc(
        StoreItemData item,
        SimpleRewardListConfig reward,
        RewardResultDataRoot result
    ) => onClaimReward(reward, null, null, false, result.reward, null);

    /// <summary>
    /// A tap on the gold or gem counter leads to the gem tab of the shop, once the shop is open; other counters do
    /// nothing.
    /// </summary>
    public void onClickResourceBtn(int resourceType)
    {
        if (resourceType is not (Resource.Gold or Resource.Gem))
            return;
        if (!uiNode.tabBtn5.isUnlocked)
            return;
        uiNode.type.SelectedPage = StorePage;
        if (mainData.storeDataRoot?.tabs.GetValueOrDefault(StoreGemTabId) is { } tab)
            uiNode.storeNode.changeTab(tab);
    }
}
