using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes;

/// <summary>The player's lock state of one system; once unlocked it stays unlocked.</summary>
public sealed partial class UnlockSystemData
    : UnitSimpleData<UnlockSystemConfig>,
        Zenthra.Systems.RedDot.IRedDotUnlock
{
    public int status;

    /// <summary>Raised when the system unlocks, by a condition or unconditionally.</summary>
    public event Action<UnlockSystemData>? unlockSystemAction;

    /// <summary>Raised after an unlock by a condition; gated red dots and side buttons follow it.</summary>
    public event Action<Zenthra.Systems.RedDot.IRedDotUnlock>? unlockAction;

    /// <summary>Open only while the table enables the system.</summary>
    public bool isUnlock => config.enable && status != UnlockSystemStatus.Lock;

    public string url => config.url;

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", 0);
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.id;
        status = config.unlocked ? UnlockSystemStatus.Unlock : UnlockSystemStatus.Lock;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "s", status, 0);
        return base.toCacheData();
    }

    public string getLockDesc(bool containsName) => config.getLockDesc(containsName);

    /// <summary>Opens the system whatever its conditions; no announcement, no red-dot event.</summary>
    public bool unlock()
    {
        if (isUnlock || !config.enable)
            return false;
        status = UnlockSystemStatus.Unlock;
        unlockSystemAction?.Invoke(this);
        return true;
    }

    /// <summary>
    /// Offers the main chapters: the highest passed one, the current one and its best stage. A
    /// condition with a stage needs the current chapter past it, or at it with that stage reached.
    /// </summary>
    public bool unlockByChapter(int val, int val1, int val2, bool byLogin)
    {
        if (!canOffer(byLogin, true))
            return false;
        foreach (UnlockSystemUnlockObject condition in config.unlockObjs)
        {
            if (condition.type != UnlockSystemType.Chapter)
                continue;
            bool met =
                condition.count1 == 0
                    ? val >= condition.count
                    : val1 > condition.count || val1 >= condition.count && val2 >= condition.count1;
            if (met)
                return unlockBy(true);
        }
        return false;
    }

    public bool unlockByUserLevel(int val, bool byLogin) =>
        canOffer(byLogin, true) && unlockByCount(UnlockSystemType.UserLevel, val);

    public bool unlockByBattleCount(int val, bool byLogin) =>
        canOffer(byLogin, true) && unlockByCount(UnlockSystemType.BattleCount, val);

    public bool unlockByFriend(int val) =>
        canOffer(true, false) && unlockByCount(UnlockSystemType.Friend, val);

    public bool unlockByEquipmentCount(int val) =>
        canOffer(true, false) && unlockByCount(UnlockSystemType.EquipmentCount, val);

    private bool canOffer(bool byLogin, bool loginBound)
    {
        if (isUnlock || !config.enable)
            return false;
        return !(loginBound && !byLogin && config.byLogin);
    }

    private bool unlockByCount(int kind, int val)
    {
        foreach (UnlockSystemUnlockObject condition in config.unlockObjs)
        {
            if (condition.type == kind && val >= condition.count)
                return unlockBy(false);
        }
        return false;
    }

    private bool unlockBy(bool byChapter)
    {
        status = UnlockSystemStatus.Unlock;
        if (byChapter && config.hasAnim)
            queueAnnouncement();
        unlockSystemAction?.Invoke(this);
        unlockAction?.Invoke(this);
        return true;
    }

    /// <summary>Queues the unlock announcement on the popup queue and runs the queue (the main screen).</summary>
    partial void queueAnnouncement();
}
