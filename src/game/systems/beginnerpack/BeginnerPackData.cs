/*
 * Tracks the player's beginner packs from offer to last payout and saves them.
 * BeginnerPackDataRoot holds the packs by id and passes unlocking, passed chapters and clock
 * updates on to them. BeginnerPackData moves between statuses, raises events for its listeners and
 * counts login days and claims. BeginnerPackDataHandler ties the table to the saved data, and
 * updateValue registers the root with it for time updates. Loading and toCacheData must use the
 * same keys.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;
using Zenthra.Shell;

namespace Zenthra.Systems.Store;

/// <summary>
/// A pack leaves Lock for Show, may alternate between Show and Hide, and can be bought from either;
/// Completed follows when the table's days are claimed. The numbers are saved, so changing one
/// changes the meaning of existing saves.
/// </summary>
public static class BeginnerPackStatus
{
    public const int Lock = 0;
    public const int Show = 1;
    public const int Purchased = 2;
    public const int Completed = 3;
    public const int Hide = 4;
}

/// <summary>
/// Unlock means not claimed yet and is what a day without an entry reads as; whether the day has
/// come is tested in canClaim.
/// </summary>
public static class BeginnerPackRewardStatus
{
    public const int Unlock = 0;
    public const int Claim = 1;
}

/// <summary>One beginner pack of the player: on offer with a countdown, bought and paying out by login day, or done.</summary>
public sealed class BeginnerPackData : ConfigRowData<BeginnerPackConfig>
{
    /// <summary>Server time in whole seconds; the server clock outside tests.</summary>
    public static Func<int> serverNow { get; set; } =
        () => Zenthra.Net.Clock.NTPManager.currentTime;

    public int status { get; private set; }
    public int lastShowPackTime { get; private set; }
    /// <summary>
    /// Claims since the last counted day; saved under the key "isTodayRewardUnlocked", though it
    /// holds a count.
    /// </summary>
    public int todayRewardCount { get; private set; }
    /// <summary>
    /// Login days counted since the purchase, the day of purchase being 1.
    /// </summary>
    public int loginCount { get; private set; }
    public Dictionary<int, int> rewardStatusDic { get; private set; } = null!;
    /// <summary>
    /// Chapters that have already brought the pack back, so that each does so only once.
    /// </summary>
    public HashSet<int> triggeredChapterId { get; private set; } = null!;

    public event Action? updateAction;
    public event Action? showAction;
    public event Action? hideAction;
    public event Action<BeginnerPackData>? onPurchasedSuccAction;
    public event Action<BeginnerPackData>? onRewardClaimedAction;
    public event Action? completeAcion;

    /// <summary>A bought pack counted a new login day: the day's bundle can be claimed again.</summary>
    public event Action<BeginnerPackData>? newDayAction;

    /// <summary>
    /// Shown at 1000 with a duration of 600, the pack has 100 seconds left at 1500; at 1700 the sum
    /// is -100 and the result 0.
    /// </summary>
    public int remainTime => Math.Max(0, lastShowPackTime + config.duration - serverNow());

    public override void initialize()
    {
        base.initialize();
        rewardStatusDic = new Dictionary<int, int>();
        triggeredChapterId = new HashSet<int>();
    }

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = BeginnerPackStatus.Lock;
        lastShowPackTime = 0;
        todayRewardCount = 0;
        loginCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        // A save without this key reads as 0, which is Lock.
        status = DictionaryConvert.intValue(parameters, "s", 0);
        lastShowPackTime = DictionaryConvert.intValue(parameters, "lastShowPackTime", 0);
        todayRewardCount = DictionaryConvert.intValue(parameters, "isTodayRewardUnlocked", 0);
        loginCount = DictionaryConvert.intValue(parameters, "loginCountDays", 0);
        foreach (var pair in DictionaryConvert.intDictValue(parameters, "rewardStatusDic"))
            rewardStatusDic[pair.Key] = pair.Value;
        foreach (int chapter in DictionaryConvert.intListValue(parameters, "triggeredChapterId"))
            triggeredChapterId.Add(chapter);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "s", status, 0);
        DictionaryConvert.setInt(cacheData, "lastShowPackTime", lastShowPackTime, 0);
        DictionaryConvert.setInt(cacheData, "isTodayRewardUnlocked", todayRewardCount, 0);
        DictionaryConvert.setInt(cacheData, "loginCountDays", loginCount, 0);
        // An empty dictionary has its key removed, because cacheData is kept between calls and
        // would otherwise still hold the entries of an earlier one.
        if (rewardStatusDic.Count > 0)
        {
            var saved = new Dictionary<string, object?>();
            // The day numbers become text, as the saved dictionary is keyed by strings.
            foreach (var pair in rewardStatusDic)
                saved[IdText.of(pair.Key)] = pair.Value;
            cacheData["rewardStatusDic"] = saved;
        }
        else
            cacheData.Remove("rewardStatusDic");
        if (triggeredChapterId.Count > 0)
        {
            var list = new List<object?>();
            foreach (int chapter in triggeredChapterId)
                list.Add(chapter);
            cacheData["triggeredChapterId"] = list;
        }
        else
            cacheData.Remove("triggeredChapterId");
        return base.toCacheData();
    }

    public int getRewardStatus(int day) =>
        rewardStatusDic.GetValueOrDefault(day, BeginnerPackRewardStatus.Unlock);

    public void unlock() => setShowStatus();

    public void setShowStatus()
    {
        // A bought or completed pack must not go back on offer. Show is let through, so showing a
        // visible pack again restarts its countdown and raises showAction once more.
        if (
            status
            is not (BeginnerPackStatus.Lock or BeginnerPackStatus.Show or BeginnerPackStatus.Hide)
        )
            return;
        status = BeginnerPackStatus.Show;
        lastShowPackTime = serverNow();
        showAction?.Invoke();
    }

    public void setHideStatus()
    {
        // Only a pack on offer can be hidden, so a pack bought in the meantime is left alone.
        if (status != BeginnerPackStatus.Show)
            return;
        status = BeginnerPackStatus.Hide;
        hideAction?.Invoke();
    }

    /// <summary>
    /// Returns true only on the update in which the countdown ran out; after that the status is
    /// Hide and the first test ends the call.
    /// </summary>
    public bool updateByNtpTime(int ntpTime)
    {
        if (status != BeginnerPackStatus.Show)
            return false;
        // Raised before the expiry test, so listeners see a remaining time of 0 before hideAction
        // comes.
        updateAction?.Invoke();
        if (remainTime >= 1)
            return false;
        setHideStatus();
        return true;
    }

    public bool refreshPackVisibleByChapter(int maxPassChapter)
    {
        // A locked pack is not brought out by chapters; that takes unlock.
        if (status is not (BeginnerPackStatus.Show or BeginnerPackStatus.Hide))
            return false;
        if (
            maxPassChapter < config.loopShowStartChapterId
            || triggeredChapterId.Contains(maxPassChapter)
        )
            return false;
        int d = maxPassChapter - config.loopShowStartChapterId;
        int s = config.loopShowChapterStep;
        // With start 5 and step 3, chapters 5, 8 and 11 pass, while 9 gives 4 % 3 = 1 and fails. A
        // step of 0 would divide by zero, so then only the start chapter itself counts.
        if (s != 0 ? d % s != 0 : d != 0)
            return false;
        triggeredChapterId.Add(maxPassChapter);
        setShowStatus();
        return true;
    }

    public void setPurchasedStatus()
    {
        // Hide is accepted too, so a purchase that finishes after the countdown ran out still
        // counts.
        if (status is not (BeginnerPackStatus.Show or BeginnerPackStatus.Hide))
            return;
        status = BeginnerPackStatus.Purchased;
        todayRewardCount = 0;
        // Takes the count from 0 to 1, which makes the first day claimable right after the
        // purchase.
        loginCount += 1;
        onPurchasedSuccAction?.Invoke(this);
    }

    /// <summary>
    /// Every call on a bought pack counts as a new day, so it must be called once per day. Days
    /// left unclaimed are not lost, since loginCount only grows here.
    /// </summary>
    public void refreshByDay()
    {
        if (status != BeginnerPackStatus.Purchased)
            return;
        todayRewardCount = 0;
        loginCount += 1;
        newDayAction?.Invoke(this);
    }

    /// <summary>
    /// With a loginCount of 2, days 1 and 2 can be claimed if they have not been yet, and day 3
    /// cannot.
    /// </summary>
    public bool canClaim(int day) =>
        status == BeginnerPackStatus.Purchased
        && loginCount >= day
        && getRewardStatus(day) == BeginnerPackRewardStatus.Unlock;

    /// <summary>
    /// Marks the day as claimed and returns its bundle for the caller to pay out; null means that
    /// there is nothing to pay.
    /// </summary>
    public SimpleRewardListConfig? claimReward(int rewardId)
    {
        if (
            status != BeginnerPackStatus.Purchased
            || getRewardStatus(rewardId) != BeginnerPackRewardStatus.Unlock
        )
            return null;
        // Marked before the events and the completion check, so that check already counts this day
        // and a repeated claim gets null.
        rewardStatusDic[rewardId] = BeginnerPackRewardStatus.Claim;
        todayRewardCount += 1;
        onRewardClaimedAction?.Invoke(this);
        trySetCompletedStatus();
        return config.reward.TryGetValue(rewardId, out BeginnerPackDayReward? day)
            ? day.reward
            : null;
    }

    public void trySetCompletedStatus()
    {
        foreach (int day in config.reward.Keys)
        {
            // One unclaimed day is enough to stop: with days 1 to 3 in the table and 1 and 2
            // claimed, the loop returns at 3.
            if (getRewardStatus(day) != BeginnerPackRewardStatus.Claim)
                return;
        }
        status = BeginnerPackStatus.Completed;
        completeAcion?.Invoke();
    }

    /// <summary>
    /// True while any day of the table is unclaimed, even one whose login day has not come yet;
    /// canClaim tests that part.
    /// </summary>
    public bool isAnyRewardCanBeClaimed()
    {
        foreach (int day in config.reward.Keys)
        {
            if (getRewardStatus(day) == BeginnerPackRewardStatus.Unlock)
                return true;
        }
        return false;
    }
}

/// <summary>The "beginnerPack" module: every pack of the table and the window's automatic-opening counters.</summary>
public sealed class BeginnerPackDataRoot : UnitSimpleData<BeginnerPackConfigRoot>, IUpdateTimeObject
{
    public bool isUnlocked { get; private set; }
    public Dictionary<int, BeginnerPackData> packDataDic { get; private set; } = null!;
    public int autoPopUpCount { get; set; }
    public int lastAutoPopUpTime { get; set; }

    public override void initialize()
    {
        base.initialize();
        packDataDic = new Dictionary<int, BeginnerPackData>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlocked = false;
        autoPopUpCount = 0;
        lastAutoPopUpTime = 0;
        // A new dictionary, so no pack of an earlier load remains.
        packDataDic = new Dictionary<int, BeginnerPackData>();
        loadUserDataByDict<BeginnerPackConfig, BeginnerPackData>(
            null,
            "packDataDic",
            packDataDic,
            config.configs
        );
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlocked = DictionaryConvert.boolValue(parameters, "isUnlocked", false);
        autoPopUpCount = DictionaryConvert.intValue(parameters, "autoPopUpCount", 0);
        // The saved key differs from the property's name and must match the one in toCacheData.
        lastAutoPopUpTime = DictionaryConvert.intValue(parameters, "lastPopUpTime", 0);
        packDataDic = new Dictionary<int, BeginnerPackData>();
        loadUserDataByDict<BeginnerPackConfig, BeginnerPackData>(
            parameters,
            "packDataDic",
            packDataDic,
            config.configs
        );
    }

    protected override void updateValue()
    {
        base.updateValue();
        // Without a current Global nothing is registered, and the countdowns then get no updates
        // from here.
        if (Global.Current is { } global)
            global.addUpdateTime(this, BeginnerPackDataHandler.Instance);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "isUnlocked", isUnlocked, false);
        DictionaryConvert.setInt(cacheData, "autoPopUpCount", autoPopUpCount, 0);
        DictionaryConvert.setInt(cacheData, "lastPopUpTime", lastAutoPopUpTime, 0);
        // Each pack has to write its values into its own cacheData first, because the loop below
        // collects that dictionary.
        foreach (BeginnerPackData pack in packDataDic.Values)
            pack.toCacheData();
        var packs = new Dictionary<string, object?>();
        foreach (var pair in packDataDic)
            packs[IdText.of(pair.Key)] = pair.Value.cacheData;
        DictionaryConvert.setDict(cacheData, "packDataDic", packs);
        return base.toCacheData();
    }

    public bool unlock()
    {
        // A second unlock would restart the countdown of packs already on offer, so it is refused.
        if (isUnlocked)
            return false;
        isUnlocked = true;
        foreach (BeginnerPackData pack in packDataDic.Values)
            pack.unlock();
        return true;
    }

    public bool showByChapter(int maxPassChapter)
    {
        bool any = false;
        foreach (BeginnerPackData pack in packDataDic.Values)
            any |= pack.refreshPackVisibleByChapter(maxPassChapter);
        return any;
    }

    /// <summary>
    /// True when at least one pack ran out in this update; as above, no pack is skipped.
    /// </summary>
    public bool updateByNtpTime(int ntpTime)
    {
        bool any = false;
        foreach (BeginnerPackData pack in packDataDic.Values)
            any |= pack.updateByNtpTime(ntpTime);
        return any;
    }

    /// <summary>
    /// With a limit of 3, counts 0 to 2 pass. With a last opening at 1000 and an interval of 600,
    /// the window may open again from 1600 on. The counters are not changed here, so the caller has
    /// to update them after opening.
    /// </summary>
    public bool isAutoPopop() =>
        isUnlocked
        && autoPopUpCount < config.autoPopupLimit
        && BeginnerPackData.serverNow() - lastAutoPopUpTime >= config.autoPopupInterval
        && isAnyBeginnerPackShow();

    public bool isAnyBeginnerPackShow()
    {
        foreach (BeginnerPackData pack in packDataDic.Values)
        {
            // A bought pack counts as well, since it still has days to pay out; locked, hidden and
            // completed packs do not.
            if (pack.status is BeginnerPackStatus.Show or BeginnerPackStatus.Purchased)
                return true;
        }
        return false;
    }
}

/// <summary>The beginner pack table, beginnerPack.bytes, and the player's packs, also carried in the cloud pack.</summary>
public sealed class BeginnerPackDataHandler
    : SimpleProtoBufDataHandlerByBuf<
        BeginnerPackConfigRoot,
        BeginnerPackDataRoot,
        BeginnerPackDataHandler
    >
{
    public override string module => EduModule.BeginnerPack;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
