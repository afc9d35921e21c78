/*
 * Keeps one board's records by chapter and, for three record kinds, a reward state by chapter. The
 * tables are created in initialize, which must run before a reload, a result or a server board
 * touches them. Battle results enter through setData and change only records; rewards move
 * separately, from Lock to Unlock when setRankModel finds a holder, then to Claim through
 * claimReward. Loading and toCacheData use the same four keys, so a key changed on one side must
 * change on the other.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Modes;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.Rank;

/// <summary>One board (one battle mode): the player's chapter records and the state of their record rewards.</summary>
public sealed class RankData : ConfigRowData<RankConfig>
{
    /// <summary>
    /// Keyed by chapter id; addRecord fills this and chapterDataObjs together, so both hold the
    /// same ids.
    /// </summary>
    public OrderedDictionary<int, RankChapterData> chapterDatas { get; private set; } = null!;

    /// <summary>The records' own saved dictionaries, so the saved tree follows the records.</summary>
    public OrderedDictionary<int, Dictionary<string, object?>> chapterDataObjs
    {
        get;
        private set;
    } = null!;

    /// <summary>
    /// Chapter id to a RankRewardStatus value; a chapter with no entry counts as Lock.
    /// </summary>
    public OrderedDictionary<int, int> durRwStatus { get; private set; } = null!;
    public OrderedDictionary<int, int> tsRwStatus { get; private set; } = null!;
    public OrderedDictionary<int, int> durNoHurtRwStatus { get; private set; } = null!;

    /// <summary>Record kind to its reward table.</summary>
    public Dictionary<int, OrderedDictionary<int, int>> statusByTp { get; private set; } = null!;

    /// <summary>The board the server last sent for this mode; never saved.</summary>
    public RankModel? rankModel { get; private set; }

    /// <summary>(kind, chapter) of a reward that became claimable.</summary>
    public event Action<int, int>? unlockRewardAction;

    /// <summary>(kind, chapter) of a reward that was claimed.</summary>
    public event Action<int, int>? claimRewardAction;

    public override void initialize()
    {
        base.initialize();
        chapterDatas = new OrderedDictionary<int, RankChapterData>();
        chapterDataObjs = new OrderedDictionary<int, Dictionary<string, object?>>();
        durRwStatus = new OrderedDictionary<int, int>();
        tsRwStatus = new OrderedDictionary<int, int>();
        durNoHurtRwStatus = new OrderedDictionary<int, int>();
        // These are the same table objects as the three properties, not copies, so a change by
        // kind shows in what toCacheData saves. Chapter and Endless have no table, so a lookup for
        // them gives null and they pay no record reward.
        statusByTp = new Dictionary<int, OrderedDictionary<int, int>>
        {
            [RankType.Duration] = durRwStatus,
            [RankType.Timestamp] = tsRwStatus,
            [RankType.DurationNoHurt] = durNoHurtRwStatus,
        };
    }

    public int battleMode => config.battleMode;

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        var saved = DictionaryConvert.dictionaryValue(parameters, "cs", null);
        if (saved != null)
        {
            foreach (var entry in saved)
            {
                var record = new RankChapterData();
                // The id has to be set before addRecord, which files the record under it.
                record.setId(ObjectConvert.toInt(entry.Key, 0));
                // A saved value that is not a dictionary becomes null here instead of throwing.
                record.reloadByData(entry.Value as Dictionary<string, object?>, config);
                addRecord(record);
            }
        }
        addStatus(durRwStatus, parameters, "durRwSt");
        addStatus(tsRwStatus, parameters, "tsRwSt");
        addStatus(durNoHurtRwStatus, parameters, "durNoHurtRwSt");
    }

    private static void addStatus(
        OrderedDictionary<int, int> into,
        Dictionary<string, object?>? parameters,
        string key
    )
    {
        // Entries are written over the table without clearing it, so a chapter absent from the
        // save keeps the state it had.
        foreach (var pair in DictionaryConvert.intDictValue(parameters, key))
            into[pair.Key] = pair.Value;
    }

    private void addRecord(RankChapterData record)
    {
        // A second record with the same id replaces the first in both tables, keeping them in
        // step.
        chapterDatas[record.id] = record;
        chapterDataObjs[record.id] = record.cacheData;
    }

    public RankChapterData? getChapterData(int cid) => chapterDatas.GetValueOrDefault(cid);

    /// <summary>Offers a result to the chapter's record, creating it on the first result; true when it changed.</summary>
    public bool setData(int cid, int lv, int lvt, float dur, int ts, float durNoHurt)
    {
        if (!chapterDatas.TryGetValue(cid, out RankChapterData? record))
        {
            record = new RankChapterData();
            record.setId(cid);
            record.reloadByConfig(config);
            addRecord(record);
        }
        return record.setData(lv, lvt, dur, ts, durNoHurt);
    }

    /// <summary>Keeps the board and unlocks the rewards of every record the server names a holder for.</summary>
    public void setRankModel(RankModel? model)
    {
        // Passing null drops the held board but leaves reward states as they are.
        rankModel = model;
        if (model == null)
            return;
        foreach (var chapter in model.ChapterBestDatas)
        {
            // The outer key is the chapter and the inner key the record kind. Receiving the same
            // board again is harmless, since unlockReward only moves a reward out of Lock.
            foreach (var holder in chapter.Value.ChapterBestDatas)
                unlockReward(holder.Key, chapter.Key, holder.Value.Count > 0);
        }
    }

    public void unlockReward(int tp, int cid, bool needUnlock)
    {
        if (!needUnlock || getRewardStatus(tp) is not { } statuses)
            return;
        // A missing entry reads as 0, which is Lock, so it passes; a reward already unlocked or
        // claimed stops here and raises no second event.
        if (statuses.GetValueOrDefault(cid) != RankRewardStatus.Lock)
            return;
        statuses[cid] = RankRewardStatus.Unlock;
        unlockRewardAction?.Invoke(tp, cid);
    }

    public OrderedDictionary<int, int>? getRewardStatus(int tp) => statusByTp.GetValueOrDefault(tp);

    public int getRewardStatus(int tp, int cid) => getRewardStatus(tp)?.GetValueOrDefault(cid) ?? 0;

    /// <summary>Claims one claimable reward; none, changing nothing, when it is locked or already claimed.</summary>
    public SimpleRewardListConfig? claimReward(int tp, int cid)
    {
        if (
            getRewardStatus(tp) is not { } statuses
            || statuses.GetValueOrDefault(cid) != RankRewardStatus.Unlock
        )
            return null;
        // The state moves before the event, so a handler already reads Claim, and claiming again
        // from inside it returns null.
        statuses[cid] = RankRewardStatus.Claim;
        claimRewardAction?.Invoke(tp, cid);
        return getReward(tp, cid);
    }

    /// <summary>Every fifth main chapter and every fourth endless block pay from the milestone list.</summary>
    public SimpleRewardListConfig? getReward(int tp, int cid)
    {
        // List 2 is the milestone list. Chapter id 8 gives 2 on the endless board (8 % 4 = 0) but
        // 1 on the main one (8 % 5 = 3); other modes have no reward.
        int listKey;
        switch (battleMode)
        {
            case BattleMode.Endless:
                listKey = cid % 4 == 0 ? 2 : 1;
                break;
            case BattleMode.Chapter:
                listKey = cid % 5 == 0 ? 2 : 1;
                break;
            default:
                return null;
        }
        return config.getRewardList(listKey, tp);
    }

    /// <summary>
    /// Only claimable rewards count; locked and claimed ones do not.
    /// </summary>
    public bool hasAnyUnlockRwdOfChapter(int cid)
    {
        foreach (int tp in RankType.Types)
        {
            if (getRewardStatus(tp, cid) == RankRewardStatus.Unlock)
                return true;
        }
        return false;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var records = new Dictionary<string, object?>(chapterDatas.Count);
        foreach (var pair in chapterDatas)
            records[IdText.of(pair.Key)] = pair.Value.toCacheData();
        // The board's own keys go into cacheData before the base call, whose result is returned.
        DictionaryConvert.setDict(cacheData, "cs", records);
        setStatus("durRwSt", durRwStatus);
        setStatus("tsRwSt", tsRwStatus);
        setStatus("durNoHurtRwSt", durNoHurtRwStatus);
        return base.toCacheData();
    }

    private void setStatus(string key, OrderedDictionary<int, int> statuses)
    {
        // The dictionary is rebuilt from the whole table on each save, with chapter ids turned
        // into text keys.
        var saved = new Dictionary<string, object?>(statuses.Count);
        foreach (var pair in statuses)
            saved[IdText.of(pair.Key)] = pair.Value;
        DictionaryConvert.setDict(cacheData, key, saved);
    }
}
