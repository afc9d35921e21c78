using System;
using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Roots;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Shell;

namespace Zenthra.Systems.BattlePass;

/// <summary>
/// The player's battle pass: unlocked or not, the season it is in and its current pass. Every period of the
/// season window is a new season that starts pass 1 afresh.
/// </summary>
public sealed class BpDataRoot
    : SimpleProtobufDataRoot<BpConfig, BpData, BpConfigRoot>,
        IUpdateTimeObject,
        Zenthra.Systems.RedDot.IRedDotSource
{
    public const int FirstPassId = 1;

    private bool _isFirstCheckUpgradeAllWindow;

    public bool isUnlock { get; private set; }
    public int period { get; private set; }
    public int currId { get; private set; } = FirstPassId;
    public BpData? currData { get; private set; }
    public OpenData? openData { get; private set; }
    public UnlockSystemData? unlockData { get; private set; }

    /// <summary>Redeem-code grants of the paid pass that came while the pass was still locked.</summary>
    public int pendingPaidCount { get; private set; }

    public bool isUpgradeAllShow { get; private set; }

    public bool isFirstCheckUpgradeAllWindow
    {
        get => _isFirstCheckUpgradeAllWindow;
        set
        {
            if (_isFirstCheckUpgradeAllWindow == value)
                return;
            _isFirstCheckUpgradeAllWindow = value;
            setDirtyAction?.Invoke();
        }
    }

    public event Action<BpData>? resetAction;
    public event Action? setDirtyAction;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
        period = 0;
        currId = FirstPassId;
        pendingPaidCount = 0;
        isFirstCheckUpgradeAllWindow = false;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlock = DictionaryConvert.boolValue(parameters, "u", false);
        currId = DictionaryConvert.intValue(parameters, "cid", 0);
        if (currId == 0)
            currId = FirstPassId;
        period = DictionaryConvert.intValue(parameters, "p", 0);
        pendingPaidCount = DictionaryConvert.intValue(parameters, "pp", 0);
        isFirstCheckUpgradeAllWindow = DictionaryConvert.boolValue(parameters, "h", false);
    }

    protected override void updateValue()
    {
        base.updateValue();
        openData = OpenDataHandler.Instance.dataRoot?.getData(config.openId);
        unlockData = UnlockSystemDataHandler.Instance.dataRoot?.getData(config.unlockId);
        currData = getData(currId);
        foreach (BpData pass in dataList)
        {
            pass.openData = openData;
            pass.unlockData = unlockData;
        }
        Global.Current?.addUpdateTime(this, BpDataHandler.Instance);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "u", isUnlock, false);
        DictionaryConvert.setInt(cacheData, "cid", currId, 0);
        DictionaryConvert.setInt(cacheData, "p", period, 0);
        DictionaryConvert.setInt(cacheData, "pp", pendingPaidCount, 0);
        DictionaryConvert.setBool(cacheData, "h", isFirstCheckUpgradeAllWindow, false);
        return base.toCacheData();
    }

    /// <summary>Opens the pass and starts its first season; true when it was locked.</summary>
    public bool unlock()
    {
        if (isUnlock)
            return false;
        isUnlock = true;
        nextSeason(false);
        return true;
    }

    /// <summary>
    /// Starts a new season when the season window moved to another period; true when the period changed. A pass
    /// opened before the schedule was ever heard (the server out of reach) has been running its first season
    /// since: the first period heard is that season's, and what was earned in it stays.
    /// </summary>
    public bool setNextData() => nextSeason(true);

    private bool nextSeason(bool keepUnheardSeason)
    {
        int current = openData?.period ?? 0;
        if (period == current)
            return false;
        bool unheard = keepUnheardSeason && isUnlock && period == 0;
        period = current;
        if (unheard)
            setDirtyAction?.Invoke();
        else
            reset();
        return true;
    }

    /// <summary>Starts pass 1 afresh; the season lines are for development builds and stay out of a release's log.</summary>
    public void reset()
    {
        if (currData != null)
        {
            LogUtils.LogErrorFormat("setNextData.close:{0}", currId);
            currData.reset();
            currData = null;
            currId = 0;
        }
        currId = FirstPassId;
        currData = getData(currId);
        if (currData == null)
        {
            LogUtils.LogErrorFormat("setNextData:{0} not found", currId);
            currData = getData(currId);
        }
        currData?.reset();
        isFirstCheckUpgradeAllWindow = false;
        setDirtyAction?.Invoke();
        if (currData != null)
            resetAction?.Invoke(currData);
        LogUtils.LogErrorFormat("setNextData.reset:{0}", currId);
    }

    /// <summary>Holds a paid-pass grant until the pass opens, so the first season's start keeps it.</summary>
    public void holdPaid() => pendingPaidCount++;

    /// <summary>The grants held while locked; the count is cleared.</summary>
    public int takePendingPaid()
    {
        int count = pendingPaidCount;
        pendingPaidCount = 0;
        return count;
    }

    public bool updateByNtpTime(int ntpTime)
    {
        if (config.upgradeAllConfig is not { } offer)
            return false;
        bool show = offer.duration >= (openData?.remainTime ?? 0);
        if (show != isUpgradeAllShow)
        {
            isUpgradeAllShow = show;
            setDirtyAction?.Invoke();
        }
        return false;
    }

    public string? redDotType => null;

    public bool isNew =>
        isUpgradeAllShow && !isFirstCheckUpgradeAllWindow && currData is { level: > 1 };
}
