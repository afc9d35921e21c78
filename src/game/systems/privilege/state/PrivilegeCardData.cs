using System;
using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.PrivilegeCard;

/// <summary>
/// One privilege card of the player. A day card gives one claim for each period of its window in which it is
/// active; a card with a day budget covers periods up to its last bought one. A timed card is active for a time.
/// </summary>
public sealed class PrivilegeCardData
    : ConfigRowData<PrivilegeCardConfig>,
        Zenthra.Systems.RedDot.IRedDotSource
{
    public const int SecondsPerDay = 86_400;

    /// <summary>The most days a card without a day budget saves up.</summary>
    public const int MaxSavedDays = 30;

    private int _status;

    /// <summary>Server time at which the paid time ends; kept after the card ran out.</summary>
    public int targetTime { get; private set; }

    public Action<PrivilegeCardData>? changeStatusAction;

    public int status
    {
        get => _status;
        private set
        {
            if (_status == value)
                return;
            _status = value;
            changeStatusAction?.Invoke(this);
        }
    }

    public int purchaseCount { get; private set; }
    public OpenData? openData { get; private set; }

    /// <summary>The period up to which claims were taken.</summary>
    public int periodId { get; private set; }

    /// <summary>
    /// periodId holds a real period. Until then it is an offset from the period the card is first loaded in (0
    /// for nothing due, -1 for one claim due), so a claim taken in period 0 is not mistaken for a card never set.
    /// </summary>
    private bool periodSet;

    /// <summary>The last period covered by bought days.</summary>
    public int finishPeriodId { get; private set; }
    public int claimedCount { get; private set; }
    public bool isNewActivated { get; private set; }

    public event Action? setDirtyAction;

    public bool isActive => status != PrivilegeCardStatus.inActivated;

    public int type => config.type;

    public bool hasDayBudget => config.purchaseAccDay > 0;

    public bool canPurchase => purchaseCount < config.maxPurchaseCount;

    private int currentPeriod => openData?.period ?? 0;

    public int curPeriodId =>
        hasDayBudget ? Math.Min(finishPeriodId, currentPeriod)
        : status == PrivilegeCardStatus.activated ? currentPeriod
        : 0;

    public int claimCount
    {
        get
        {
            if (type == PrivilegeCardType.ByTime)
                return 0;
            int days = curPeriodId - periodId;
            if (!config.HasMore)
                return Math.Min(days, 1);
            return hasDayBudget ? days : Math.Min(days, MaxSavedDays);
        }
    }

    public bool canClaim => claimCount > 0;

    public string? redDotType => null;

    public bool isNew => claimCount >= 1 || isNewActivated;

    /// <summary>Server time in whole seconds.</summary>
    private static int now => (int)OpenData.serverNow();

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = PrivilegeCardStatus.inActivated;
        purchaseCount = 0;
        targetTime = 0;
        periodId = 0;
        periodSet = false;
        claimedCount = 0;
        isNewActivated = false;
        if (id == PrivilegeCardId.DailyReward)
            status = PrivilegeCardStatus.activated;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "status", 0);
        purchaseCount = DictionaryConvert.intValue(parameters, "purchaseCount", 0);
        targetTime = DictionaryConvert.intValue(parameters, "targetTime", 0);
        periodId = DictionaryConvert.intValue(parameters, "periodId", 0);
        finishPeriodId = DictionaryConvert.intValue(parameters, "finishPeriodId", 0);
        claimedCount = DictionaryConvert.intValue(parameters, "claimedCount", 0);
        isNewActivated = DictionaryConvert.boolValue(parameters, "isna", false);
        // Saves without the mark held a real period only above 0.
        periodSet = DictionaryConvert.boolValue(parameters, "ps", false) || periodId > 0;
        if (!periodSet && periodId == 0)
        {
            // An active card of an older save that had not claimed that day gets its claim.
            int claimStatus = DictionaryConvert.intValue(parameters, "claimStatus", 0);
            periodId = status == PrivilegeCardStatus.activated && claimStatus == 0 ? -1 : 0;
        }
    }

    protected override void updateValue()
    {
        base.updateValue();
        if (type == PrivilegeCardType.ByTime)
            return;
        openData = OpenDataHandler.Instance.dataRoot?.getData(config.OpenId);
        if (!periodSet && openData != null)
        {
            periodId += currentPeriod;
            periodSet = true;
            toCacheData();
        }
        // A card never bought has no days: an end taken from the period at hand would pay every day from the
        // schedule's start (a save made before the server gave the window a period holds such a card).
        if (purchaseCount == 0)
        {
            finishPeriodId = 0;
            toCacheData();
            return;
        }
        if (finishPeriodId != 0)
            return;
        finishPeriodId = currentPeriod;
        if (targetTime != 0)
            finishPeriodId += Math.Max(0, targetTime - now) / SecondsPerDay;
        toCacheData();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "status", status, 0);
        DictionaryConvert.setInt(cacheData, "purchaseCount", purchaseCount, 0);
        DictionaryConvert.setInt(cacheData, "targetTime", targetTime, 0);
        DictionaryConvert.setInt(cacheData, "periodId", periodId, 0);
        DictionaryConvert.setInt(cacheData, "finishPeriodId", finishPeriodId, 0);
        DictionaryConvert.setInt(cacheData, "claimedCount", claimedCount, 0);
        DictionaryConvert.setBool(cacheData, "isna", isNewActivated, false);
        DictionaryConvert.setBool(cacheData, "ps", periodSet, false);
        return base.toCacheData();
    }

    /// <summary>One purchase: more days or more time; false at the purchase limit.</summary>
    public bool setPurchase()
    {
        if (!canPurchase)
            return false;
        purchaseCount++;
        bool active = status == PrivilegeCardStatus.activated;
        if (!active)
            targetTime = now;
        if (type == PrivilegeCardType.ByOpen)
        {
            // The last period a purchase before paid out: its days end at its last period, and its claims at the
            // period last claimed.
            int paidUpTo = purchaseCount > 1 ? Math.Min(periodId, finishPeriodId) : int.MinValue;
            targetTime += config.purchaseAccDay * SecondsPerDay;
            finishPeriodId = Math.Max(finishPeriodId, currentPeriod) + config.purchaseAccDay;
            if (!active)
            {
                // Today's claim is due at once, unless the days of a card that ran out today already paid it.
                periodId = Math.Max(currentPeriod - 1, paidUpTo);
                periodSet = true;
            }
        }
        else
        {
            if (!active)
                isNewActivated = true;
            targetTime += config.EffectTime;
        }
        status = PrivilegeCardStatus.activated;
        setDirtyAction?.Invoke();
        return true;
    }

    public bool setClaim()
    {
        if (claimCount <= 0)
            return false;
        claimedCount++;
        periodId = currentPeriod;
        periodSet = true;
        setDirtyAction?.Invoke();
        return true;
    }

    /// <summary>The card ran out; what was bought and claimed stays on record.</summary>
    public void resetPurchase()
    {
        if (id == PrivilegeCardId.DailyReward)
            return;
        status = PrivilegeCardStatus.inActivated;
        setDirtyAction?.Invoke();
    }

    public void viewRedPoint()
    {
        isNewActivated = false;
        setDirtyAction?.Invoke();
    }

    internal void raiseDirty() => setDirtyAction?.Invoke();
}
