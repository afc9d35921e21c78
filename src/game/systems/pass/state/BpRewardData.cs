/*
 * Keeps the points and the reward state of one pass level. BpData.addCount feeds addCount and,
 * when that returns true, has setUnlock open the tracks; a claim then goes through setClaim. The
 * two setters let a track move from Lock to Unlock to Claim and refuse any other step. They change
 * the state first and raise their events after it, so a handler reads the new status.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.BattlePass;

/// <summary>Where a level's reward on one track stands.</summary>
public static class BpRewardStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int Claim = 2;
}

/// <summary>One level of the pass: the points collected on it and the status of both its rewards.</summary>
public sealed class BpRewardData
    : ConfigRowData<BpRewardConfig>,
        Zenthra.Systems.RedDot.IRedDotSource
{
    public string? redDotType => null;

    /// <summary>
    /// Reward status by track code; a track with no entry counts as Lock, so a cleared dictionary
    /// means both rewards are locked.
    /// </summary>
    public Dictionary<int, int> status { get; private set; } = null!;

    public int currentCount { get; private set; }

    /// <summary>
    /// Goes below 0 when the table asks for less than was collected: a count of 30 with 40
    /// collected gives -10.
    /// </summary>
    public int remainCount => config.count - currentCount;

    public event Action<BpRewardData, int>? unlockAction;
    public event Action<BpRewardData, int>? claimAction;
    public event Action? setDirtyAction;

    public override void initialize()
    {
        base.initialize();
        status = new Dictionary<int, int>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        status.Clear();
        currentCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status.Clear();
        var saved = DictionaryConvert.dictionaryValue(parameters, "s", null);
        if (saved != null)
            foreach (var pair in saved)
                status[ObjectConvert.toInt(pair.Key, 0)] = ObjectConvert.toInt(pair.Value, 0);
        currentCount = DictionaryConvert.intValue(parameters, "cc", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var tracks = new Dictionary<string, object?>();
        // Locked tracks are left out, as a missing entry reads as Lock. When none remain, "s" has
        // to be removed, because cacheData may still hold the entry of an earlier call and would
        // bring old rewards back after a reset.
        foreach (var pair in status)
            if (pair.Value != BpRewardStatus.Lock)
                tracks[IdText.of(pair.Key)] = pair.Value;
        if (tracks.Count > 0)
            cacheData["s"] = tracks;
        else
            cacheData.Remove("s");
        DictionaryConvert.setInt(cacheData, "cc", currentCount, 0);
        return base.toCacheData();
    }

    public int getStatus(int track) => status.GetValueOrDefault(track, BpRewardStatus.Lock);

    /// <summary>Adds points; true when the level's requirement is met.</summary>
    public bool addCount(int points)
    {
        // Adds without a cap; BpData.addCount limits the points to remainCount and carries the
        // rest to the next level.
        currentCount += points;
        return currentCount >= config.count;
    }

    public bool setUnlock(int track)
    {
        if (getStatus(track) != BpRewardStatus.Lock)
            return false;
        status[track] = BpRewardStatus.Unlock;
        unlockAction?.Invoke(this, track);
        setDirtyAction?.Invoke();
        return true;
    }

    /// <summary>Unlocks the track only once the free reward of the level is open.</summary>
    public void setUnlockByFree(int track)
    {
        if (getStatus(BpReward.Free) != BpRewardStatus.Lock)
            setUnlock(track);
    }

    public bool setClaim(int track)
    {
        if (getStatus(track) != BpRewardStatus.Unlock)
            return false;
        status[track] = BpRewardStatus.Claim;
        claimAction?.Invoke(this, track);
        setDirtyAction?.Invoke();
        return true;
    }

    public void reset()
    {
        status.Clear();
        currentCount = 0;
        setDirtyAction?.Invoke();
    }

    public bool isNew
    {
        get
        {
            foreach (int value in status.Values)
                if (value == BpRewardStatus.Unlock)
                    return true;
            return false;
        }
    }
}
