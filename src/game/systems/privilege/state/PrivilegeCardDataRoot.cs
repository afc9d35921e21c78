/*
 * Keeps the player's cards together with their unlock state and the flag for the daily offer.
 * updateValue registers the root for time updates, and updateByNtpTime then deactivates timed
 * cards and reports each one through onResetPurchaseAction. The flag is stored with the cached
 * data and cleared by reset.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Shell;

namespace Zenthra.Systems.PrivilegeCard;

/// <summary>The player's six privilege cards, ticked with server time so that the timed ones run out.</summary>
public sealed class PrivilegeCardDataRoot
    : SimpleProtobufDataRoot<PrivilegeCardConfig, PrivilegeCardData, PrivilegeCardConfigRoot>,
        IUpdateTimeObject
{
    public UnlockSystemData? unlockData { get; private set; }

    /// <summary>The no-ads offer was shown today.</summary>
    public bool hasTriggeredAdsCardWindow { get; private set; }

    public Action<PrivilegeCardData>? onResetPurchaseAction;
    public Action? onClaimAllAction;
    public Action<int>? onUpdateSecondAction;

    /// <summary>
    /// Counts as locked while no unlock data has been found.
    /// </summary>
    public bool isUnlock => unlockData?.isUnlock == true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        hasTriggeredAdsCardWindow = false;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        hasTriggeredAdsCardWindow = DictionaryConvert.boolValue(
            parameters,
            "hasTriggeredAdsCardWindow",
            false
        );
    }

    protected override void updateValue()
    {
        base.updateValue();
        unlockData = UnlockSystemDataHandler.Instance.dataRoot?.getData(config.unlockId);
        Global.Current?.addUpdateTime(this, PrivilegeCardDataHandler.Instance);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(
            cacheData,
            "hasTriggeredAdsCardWindow",
            hasTriggeredAdsCardWindow,
            false
        );
        return base.toCacheData();
    }

    /// <summary>Cards 4, 5 and 6 run out once their time has passed; true when one did.</summary>
    public bool updateByNtpTime(int ntpTime)
    {
        // Raised before the expiry pass, so listeners still see cards that are about to run out as
        // active.
        onUpdateSecondAction?.Invoke(ntpTime);
        bool expired = false;
        foreach (PrivilegeCardData card in dataList)
        {
            // A card lasts through its target second: with targetTime 1000 it stays active at 1000
            // and runs out at 1001. The isActive check keeps an expired card from being reported
            // again.
            if (!card.isActive || !expires(card.id) || card.targetTime >= ntpTime)
                continue;
            // Deactivate before notifying: a handler that asks hasPrivilege, as
            // EducationData.onResetPurchaseAction does, must no longer count this card.
            card.resetPurchase();
            onResetPurchaseAction?.Invoke(card);
            expired = true;
        }
        return expired;
    }

    /// <summary>
    /// Other cards ignore targetTime here. DailyReward starts active with targetTime 0 and
    /// resetPurchase skips it, so listing it would report an expiry on each update.
    /// </summary>
    public static bool expires(int cardId) =>
        cardId
            is PrivilegeCardId.MonthCard
                or PrivilegeCardId.OfflineCard
                or PrivilegeCardId.FreeOfflineCard;

    /// <summary>
    /// Leaves claims and purchases untouched, as due claims follow from the schedule period; the
    /// cards only signal their listeners.
    /// </summary>
    public void reset()
    {
        foreach (PrivilegeCardData card in dataList)
            card.raiseDirty();
        hasTriggeredAdsCardWindow = false;
    }

    public void resetTrigger() => hasTriggeredAdsCardWindow = false;

    public void triggerWindow() => hasTriggeredAdsCardWindow = true;
}
