/*
 * Tracks a paid offer: whether it has opened, how often it was bought and whether it can be shown
 * now. updateByNtpTime opens it in the last stretch of a season, and updateByDay opens it too or
 * renews one already open. paidSucc counts a purchase and moves the status to Get, which hides the
 * offer until updateByDay sets Unlock again.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.Cards;

/// <summary>The pack offered for money near the end of a season the player has not completed.</summary>
public sealed class CardOptCardPackData : UnitSimpleData<CardOptCardPackConfig>
{
    public int count { get; private set; }
    public int status { get; private set; }
    public bool isOpen { get; private set; }

    /// <summary>The offer's window is due to pop up once.</summary>
    public bool popupWindow { get; set; }

    public event Action? appearAction;
    public event Action? getAction;

    public bool canShow => isOpen && status == CardOptCardPackStatus.Unlock;

    public float appearTimeByFinish => config?.AppearTimeByFinish ?? 0;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        // This wipes the state, so saved values have to be read in after the config is set.
        reset();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        count = DictionaryConvert.intValue(parameters, "c", 0);
        status = DictionaryConvert.intValue(parameters, "s", 0);
        isOpen = DictionaryConvert.boolValue(parameters, "isOpen", false);
        popupWindow = DictionaryConvert.boolValue(parameters, "pw", false);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "c", count, 0);
        DictionaryConvert.setInt(cacheData, "s", status, 0);
        DictionaryConvert.setBool(cacheData, "isOpen", isOpen, false);
        DictionaryConvert.setBool(cacheData, "pw", popupWindow, false);
        cacheData.Remove("id");
        return cacheData;
    }

    public void reset()
    {
        isOpen = false;
        popupWindow = false;
        count = 0;
        status = CardOptCardPackStatus.None;
    }

    private static bool seasonIncomplete(CardSeasonDataRoot root) =>
        root.currData != null && root.currData.finalRewardStatus < 1;

    /// <summary>
    /// The comparison is strict: with a limit of 100, a remainTime of 99 counts and 100 does not.
    /// Without a config the limit is 0.
    /// </summary>
    private bool inLastStretch(CardSeasonDataRoot root) =>
        root.openData != null && appearTimeByFinish > root.openData.remainTime;

    public bool updateByNtpTime(int now, CardSeasonDataRoot root)
    {
        // While the offer is open this returns false, so true marks just the call that opened it.
        if (isOpen || root.openData == null || config == null)
            return false;
        if (!inLastStretch(root) || !seasonIncomplete(root))
            return false;
        isOpen = true;
        popupWindow = true;
        status = CardOptCardPackStatus.Unlock;
        appearAction?.Invoke();
        return true;
    }

    public void updateByDay(CardSeasonDataRoot root)
    {
        if (config == null)
            return;
        if (isOpen)
        {
            // With a limit of 3, a count of 2 renews the offer and a count of 3 ends it. The old
            // status is not looked at, so an offer left unbought pops up again as well.
            if (
                count < config.Count
                && (root.currData == null || root.currData.finalRewardStatus < 1)
            )
            {
                status = CardOptCardPackStatus.Unlock;
                popupWindow = true;
                appearAction?.Invoke();
            }
            else
                status = CardOptCardPackStatus.None;
            return;
        }
        if (inLastStretch(root) && seasonIncomplete(root))
        {
            isOpen = true;
            popupWindow = true;
            status = CardOptCardPackStatus.Unlock;
        }
    }

    public SimpleRewardListConfig paidSucc()
    {
        count += 1;
        status = CardOptCardPackStatus.Get;
        getAction?.Invoke();
        // Without a config the purchase is still counted, and an empty reward comes back.
        return config?.reward ?? new SimpleRewardListConfig();
    }
}
