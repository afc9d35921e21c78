using System;
using Zenthra.Account.Ads;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.Store;

namespace Zenthra.Data;

// The privilege cards in the game state: who holds which privilege, daily claims, purchase grants, the
// cards that run out, the daily reset and the once-a-day no-ads offer.
public sealed partial class EducationData
{
    public PrivilegeCardDataRoot? privilegeCardDataRoot =>
        PrivilegeCardDataHandler.Instance.dataRoot;

    public UnlockSystemData? privilegeCardUnlockData => privilegeCardDataRoot?.unlockData;

    public Action? onPrivilegeCardDailyResetAction;
    public Action<PrivilegeCardData>? claimPrivilegeCardAction;
    public Action<PrivilegeCardData>? purchasePrivilegeCardAction;
    public Action<RewardResultDataRoot, int>? onPrivilegeCardPaidSuccAction;
    public Action<string?>? onPrivilegeCardPaidFailAction;

    public void savePrivilegeCard() => addCacheData(EduModule.PrivilegeCard);

    public bool hasPrivilege(string name)
    {
        if (privilegeCardDataRoot is not { } root)
            return false;
        foreach (PrivilegeCardData card in root.dataList)
            if (card.isActive && card.config.privilege.Contains(name))
                return true;
        return false;
    }

    public bool isNoAds => hasPrivilege(PrivilegeType.NoAds);

    public bool isHasOffline => hasPrivilege(PrivilegeType.Offline);

    private partial void startPrivilege()
    {
        if (privilegeCardDataRoot is not { } root)
            return;
        foreach (PrivilegeCardData card in root.dataList)
            card.changeStatusAction += privilegeCardDataChangeStatusAction;
        AdsManager.Instance.noAds = () => isNoAds;
        reconcilePrivilegeCards();
    }

    private partial void stopPrivilege()
    {
        if (privilegeCardDataRoot is not { } root)
            return;
        foreach (PrivilegeCardData card in root.dataList)
            card.changeStatusAction -= privilegeCardDataChangeStatusAction;
    }

    // Cards may have run out while the game was closed, before anything listened: the energy limit and the
    // month-card refreshes follow the cards as they stand now, and are never stacked.
    private void reconcilePrivilegeCards()
    {
        if (privilegeCardDataRoot?.getData(PrivilegeCardId.OfflineCard) is { } offline)
        {
            resetEnergyLimitByOfflineCard();
            if (offline.isActive)
                addEnergyLimitByOfflineCard(offline.config.ParamCount);
        }
        if (hasBooks && privilegeCardDataRoot?.getData(PrivilegeCardId.MonthCard) is not null)
        {
            if (hasPrivilege(PrivilegeType.ExtraBookRefresh))
                unlockBookRefreshByMonthCard();
            else
                lockBookRefreshByMonthCard();
        }
    }

    public void privilegeCardDataChangeStatusAction(PrivilegeCardData card)
    {
        if (card.id != PrivilegeCardId.OfflineCard)
            return;
        if (card.status == PrivilegeCardStatus.activated)
            addEnergyLimitByOfflineCard(card.config.ParamCount);
        else
            resetEnergyLimitByOfflineCard();
    }

    public void onResetPurchaseAction(PrivilegeCardData card)
    {
        if (
            hasBooks
            && card.id == PrivilegeCardId.MonthCard
            && !hasPrivilege(PrivilegeType.ExtraBookRefresh)
        )
            lockBookRefreshByMonthCard();
        savePrivilegeCard();
    }

    /// <summary>Claims every day due; null when nothing is due.</summary>
    public RewardResultDataRoot? claimPrivilegeCard(PrivilegeCardData card)
    {
        int days = card.claimCount;
        if (!card.setClaim())
            return null;
        RewardResultDataRoot result = addSimpleRewardList(
            card.config.dailyReward * days,
            RewardChannel.ChannelPrivilegeCard
        );
        savePrivilegeCard();
        claimPrivilegeCardAction?.Invoke(card);
        return result;
    }

    private partial void paidPrivilegeCard(int privilegeCardId) =>
        paidPrivilegeCard(privilegeCardDataRoot?.getData(privilegeCardId));

    private partial void readPrivilegeCardEffectTime(int privilegeCardId, ref int seconds)
    {
        if (privilegeCardDataRoot?.getData(privilegeCardId) is { } card)
            seconds = card.config.EffectTime;
    }

    /// <summary>A completed purchase, by the catalogue row's product id: the first card sold as it; none, nothing.</summary>
    public void paidPrivilegeCardByProduct(int productId)
    {
        if (privilegeCardDataRoot is not { } root)
            return;
        foreach (PrivilegeCardData card in root.dataList)
            if (card.config.shopProductId == productId)
            {
                paidPrivilegeCard(card);
                return;
            }
    }

    /// <summary>
    /// A card bought or given; nothing at all at its purchase limit. Days bought earlier and still due are paid
    /// first, so a new purchase of a card that ran out loses none.
    /// </summary>
    public void paidPrivilegeCard(PrivilegeCardData? card)
    {
        if (card == null || !card.canPurchase)
            return;
        if (!card.isActive && card.hasDayBudget && card.canClaim)
            claimPrivilegeCard(card);
        card.setPurchase();
        savePrivilegeCard();
        // The purchase reward is paid whether or not a window is there to show it.
        if (card.config.purchaseReward.rewardList.Count > 0)
        {
            RewardResultDataRoot granted = addSimpleRewardList(
                card.config.purchaseReward,
                RewardChannel.ChannelPrivilegeCard
            );
            onPrivilegeCardPaidSuccAction?.Invoke(granted, card.config.shopProductId);
        }
        purchasePrivilegeCardAction?.Invoke(card);
        if (hasBooks && card.id == PrivilegeCardId.MonthCard)
            unlockBookRefreshByMonthCard();
    }

    private partial void paidPrivilegeCard(IAPPurchase purchase)
    {
        if (shopProductConfigRoot?.getConfigByIdentifier(purchase.productIdentifier) is { } product)
            paidPrivilegeCardByProduct(product.productId);
    }

    private partial void paidPrivilegeCardFail(string productIdentifier) =>
        onPrivilegeCardPaidFailAction?.Invoke(productIdentifier);

    public void viewPrivilegeCardRedPoint(PrivilegeCardData card)
    {
        card.viewRedPoint();
        savePrivilegeCard();
    }

    public void triggerPrivilegeAdsWindow()
    {
        privilegeCardDataRoot?.triggerWindow();
        savePrivilegeCard();
    }

    public void resetAdsWindowTrigger()
    {
        privilegeCardDataRoot?.resetTrigger();
        savePrivilegeCard();
    }

    private partial void resetPrivilegeCardByDay()
    {
        if (privilegeCardDataRoot is not { } root)
            return;
        root.reset();
        savePrivilegeCard();
        onPrivilegeCardDailyResetAction?.Invoke();
    }
}
