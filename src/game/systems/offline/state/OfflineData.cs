using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Shell;

namespace Zenthra.Systems.Offline;

public static class OfflineStatus
{
    public const int Locked = 0;
    public const int Unlocked = 1;
}

public static class OfflineQuickStatus
{
    public const int Locked = 0;
    public const int Unlocked = 1;
}

/// <summary>A request for the offered idle rewards, answered by the game state.</summary>
public sealed class OfflineRewardObject
{
    public bool ret;
    public SimpleRewardListConfig actualReward = new();
}

/// <summary>
/// The idle rewards: whole steps of server time since the last claim accrue a share of the current
/// chapter's reward, fractions are carried over, and the whole rewards wait for the next claim.
/// </summary>
public sealed class OfflineData : ConfigRowData<OfflineConfig>
{
    /// <summary>The server clock; tests set their own.</summary>
    public static Func<int> serverNow { get; set; } =
        () => Zenthra.Net.Clock.NTPManager.currentTime;

    public event Action? updateEvent;
    public event Action? changeRewardEvent;
    public event Action? claimEvent;
    public event Action? unlockQuickEvent;

    public int status { get; private set; }

    /// <summary>Start of the step now accruing.</summary>
    public int startTime { get; private set; }

    /// <summary>Anchor of the current cycle: the unlock or the last claim.</summary>
    public int claimTime { get; private set; }

    /// <summary>Accrued amounts not yet whole.</summary>
    public SimpleRewardListConfig reward { get; private set; } = new();

    /// <summary>The whole rewards the next claim grants, as the reward engine resolves them.</summary>
    public SimpleRewardListConfig actualReward { get; private set; } = new();

    public SimpleRewardListConfig quickReward { get; private set; } = new();
    public SimpleRewardListConfig actualQuickReward { get; private set; } = new();

    /// <summary>The main chapter the prepared quick reward was made for.</summary>
    public int quickChapter { get; private set; }

    /// <summary>The main chapters' progress, looked up at each use so that a later load of it is seen.</summary>
    public ChapterDataRoot? chapterDataRoot => ChapterDataHandler.Instance.dataRoot;

    public int quickStatus { get; private set; }

    /// <summary>Computes the offered list; the game state answers it.</summary>
    public Action<OfflineRewardObject>? needOfflineRewardAction;

    public bool isUnlocked => status == OfflineStatus.Unlocked;

    /// <summary>Seconds until the first step of the cycle is complete.</summary>
    public int remainTime => claimTime + config.interval - serverNow();

    private int currentChapter => chapterDataRoot?.currentChapter ?? 0;

    protected override bool keepsSavedId => true;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status = OfflineStatus.Locked;
        quickStatus = OfflineQuickStatus.Locked;
        startTime = claimTime = 0;
        quickChapter = 0;
        reward = new SimpleRewardListConfig();
        actualReward = new SimpleRewardListConfig();
        quickReward = new SimpleRewardListConfig();
        actualQuickReward = new SimpleRewardListConfig();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", 0);
        startTime = DictionaryConvert.intValue(parameters, "st", 0);
        claimTime = DictionaryConvert.intValue(parameters, "ct", 0);
        reward = list(parameters, "rw");
        actualReward = list(parameters, "arw");
        quickReward = list(parameters, "qrw");
        actualQuickReward = list(parameters, "aqrw");
        quickChapter = DictionaryConvert.intValue(parameters, "qc", 0);
        quickStatus = DictionaryConvert.intValue(parameters, "qs", 0);
    }

    private static SimpleRewardListConfig list(Dictionary<string, object?>? parameters, string key)
    {
        var rewards = new SimpleRewardListConfig();
        rewards.initializeByParameters(DictionaryConvert.dictionaryValue(parameters, key, null));
        return rewards;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "s", status, 0);
        DictionaryConvert.setInt(cacheData, "st", startTime, 0);
        DictionaryConvert.setInt(cacheData, "ct", claimTime, 0);
        setList("rw", reward);
        setList("arw", actualReward);
        setList("qrw", quickReward);
        setList("aqrw", actualQuickReward);
        DictionaryConvert.setInt(cacheData, "qc", quickChapter, 0);
        DictionaryConvert.setInt(cacheData, "qs", quickStatus, 0);
        return base.toCacheData();
    }

    private void setList(string key, SimpleRewardListConfig rewards)
    {
        if (rewards.count > 0)
            cacheData[key] = new Dictionary<string, object?>(rewards.toCacheData());
        else
            cacheData.Remove(key);
    }

    public bool unlock()
    {
        if (status != OfflineStatus.Locked)
            return false;
        status = OfflineStatus.Unlocked;
        startTime = claimTime = serverNow();
        return true;
    }

    public bool unlockQuick()
    {
        if (quickStatus != OfflineQuickStatus.Locked)
            return false;
        quickStatus = OfflineQuickStatus.Unlocked;
        unlockQuickEvent?.Invoke();
        return true;
    }

    /// <summary>
    /// The timer tick, 30 a second: counts down below the cap and accrues the steps completed. True (save) only
    /// when a step was taken: the clock saves and packs for the cloud every module that reports a change, and the
    /// other ticks change nothing.
    /// </summary>
    public bool updateByNtpTime(int now)
    {
        if (status != OfflineStatus.Unlocked)
            return false;
        // A cycle anchored by a clock that ran ahead (the device's, before the server's was known) would
        // otherwise wait out the difference with nothing accruing: the trusted time takes over the anchor.
        // The whole cycle moves back with it, so the steps it already counted still count toward the cap
        // and a clock set ahead and back again never opens a second cycle's worth.
        bool moved = false;
        if (now < startTime)
        {
            claimTime -= startTime - now;
            startTime = now;
            moved = true;
        }
        if (startTime >= claimTime + config.maxTime)
            return moved;
        bool accrued = moved;
        if (now >= startTime + config.interval)
        {
            if (needOfflineRewardAction == null)
                return false;
            var request = new OfflineRewardObject();
            needOfflineRewardAction(request);
            if (!request.ret)
                return false;
            actualReward = request.actualReward;
            accrued = true;
            changeRewardEvent?.Invoke();
        }
        updateEvent?.Invoke();
        return accrued;
    }

    /// <summary>Adds the whole steps completed since <see cref="startTime"/>, up to the cap, to the fractions and the offer.</summary>
    public void updateRewardByTime()
    {
        int end = Math.Min(serverNow(), claimTime + config.maxTime);
        SimpleRewardListConfig base_ = getChapterReward(currentChapter) * config.rate;
        int n = config.interval == 0 ? 0 : (end - startTime) / config.interval;
        double f = config.maxTime == 0 ? 0 : (double)((float)n * config.interval / config.maxTime);
        reward.add((base_ * f).rewardList);
        reward.merge(true);
        moveWhole(reward, actualReward);
        actualReward.merge(true);
        startTime += config.interval * n;
    }

    // Whole parts of each fraction become new plain rewards; the rest stays behind.
    private static void moveWhole(SimpleRewardListConfig from, SimpleRewardListConfig to)
    {
        foreach (SimpleRewardConfig entry in from.rewardList)
        {
            if (double.IsInfinity(entry.count) || double.IsNaN(entry.count))
                continue;
            int whole = (int)entry.count;
            if (whole <= 0)
                continue;
            to.add(
                new SimpleRewardConfig
                {
                    rewardType = entry.rewardType,
                    rewardId = entry.rewardId,
                    count = whole,
                }
            );
            entry.count -= whole;
        }
    }

    /// <summary>The reward amounts of a main chapter as a new list.</summary>
    public SimpleRewardListConfig getChapterReward(int chapterId)
    {
        var amounts = new Dictionary<string, object?>();
        if (chapterDataRoot?.config is { } table)
            foreach (var pair in table.getReward(chapterId))
                amounts[pair.Key] = pair.Value;
        var rewards = new SimpleRewardListConfig();
        rewards.initializeByParameters(amounts);
        return rewards;
    }

    /// <summary>Takes the offered rewards and starts a new cycle; time beyond the cap is forfeited.</summary>
    public SimpleRewardListConfig claim()
    {
        int now = serverNow();
        updateByNtpTime(now);
        SimpleRewardListConfig result = actualReward.shadowCopy();
        actualReward.clear();
        if (now > claimTime + config.maxTime)
            startTime = claimTime = now;
        else
            claimTime = startTime;
        claimEvent?.Invoke();
        return result;
    }

    /// <summary>The prepared quick reward, made anew when the chapter changed or nothing is prepared.</summary>
    public SimpleRewardListConfig getQuickReward()
    {
        if (actualQuickReward.count == 0 || quickChapter != currentChapter)
        {
            quickChapter = currentChapter;
            getNextQuickReward();
        }
        return actualQuickReward;
    }

    public void getNextQuickReward()
    {
        actualQuickReward.clear();
        quickReward.add(getChapterReward(quickChapter).rewardList);
        quickReward.merge(true);
        moveWhole(quickReward, actualQuickReward);
        actualQuickReward.merge(true);
    }

    public void claimQuickReward() => getNextQuickReward();
}

/// <summary>The idle rewards' root: one accrual (row 1), ticked by the server clock.</summary>
public sealed class OfflineDataRoot
    : SimpleProtobufDataRoot<OfflineConfig, OfflineData, OfflineConfigRoot>,
        IUpdateTimeObject
{
    protected override void updateValue()
    {
        base.updateValue();
        Global.Current?.addUpdateTime(this, OfflineDataHandler.Instance);
    }

    public bool updateByNtpTime(int ntpTime)
    {
        bool changed = false;
        foreach (OfflineData data in dataList)
            changed |= data.updateByNtpTime(ntpTime);
        return changed;
    }
}
