/*
 * Carries battle records through an upload cycle and handles the boards and rewards that follow. A
 * result enters its board in passChapterByRank, which prompts the upload job; rankSet sends the
 * records marked NeedUpload and marks them Uploading, and a successful reply sets them to None.
 * Records left Uploading by a failure return to NeedUpload in refreshRankUploadByNext. The shared
 * state is rankDataRoot, owned by its handler, and these methods do little or nothing while it is
 * null. The job exists only after startRank.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Rank;
using Zenthra.Systems.Runes;

namespace Zenthra.Data;

// The leaderboards: every finished main and endless battle is recorded, improved records go to the server
// through a retrying upload job, and the boards that come back unlock the record rewards.
public sealed partial class EducationData
{
    public RankDataRoot? rankDataRoot => RankDataHandler.Instance.dataRoot;

    /// <summary>Opens the uploads: the duel league's unlock.</summary>
    public UnlockSystemData? rankUnlockData { get; private set; }

    /// <summary>Opens the main screen's button: the leaderboard's own unlock.</summary>
    public UnlockSystemData? rankBtnUnlockData { get; private set; }

    /// <summary>
    /// Null until startRank creates it, so the other methods reach it with a null check. Both
    /// outcomes of a set request call setPrepare on it.
    /// </summary>
    public RankUploadObject? rankSetUploadObj { get; private set; }

    public event Action? rankGetSuccAction;
    public event Action? rankGetFailAction;
    public event Action? rankSetSuccAction;
    public event Action? rankSetFailAction;

    public void saveRank() => addCacheData(Names.EduModule.Rank);

    private partial void startRank()
    {
        UnlockSystemDataRoot? unlocks = UnlockSystemDataHandler.Instance.dataRoot;
        rankBtnUnlockData = unlocks?.rankUnlockData;
        registerUnlock(rankBtnUnlockData, unlockRankBtn);
        rankUnlockData = unlocks?.duelChapterUnlockData;
        registerUnlock(rankUnlockData, unlockRankSystem);
        // Records still marked Uploading at start belong to a request whose reply this run will
        // not get, so they are put back in the queue before the job is created.
        if (rankUnlockData?.isUnlock == true)
            refreshRankUploadByNext();
        rankSetUploadObj = addUploadObj(rankSet);
    }

    private partial void stopRank()
    {
        // The handler has to be removed while the field still points at the unlock data, so the
        // field is cleared afterwards.
        if (rankUnlockData != null)
            rankUnlockData.unlockSystemAction -= unlockRankSystem;
        rankUnlockData = null;
    }

    // Runs the callback at once for an open system, else when it opens.
    private void registerUnlock(UnlockSystemData? data, Action<UnlockSystemData> callback)
    {
        if (data != null)
            registerUnlockSystem(data, callback);
    }

    public void unlockRankBtn(UnlockSystemData? data)
    {
        // The pattern matches only a root whose flag is still false, so a repeated call, such as
        // one at each start, changes and saves nothing.
        if (rankDataRoot is not { isBtnUnlock: false } root)
            return;
        root.isBtnUnlock = true;
        saveRank();
    }

    /// <summary>
    /// Sets the flag that rankSet checks; until then rankSet returns false and the waiting records
    /// keep their status.
    /// </summary>
    public void unlockRankSystem(UnlockSystemData? data)
    {
        if (rankDataRoot is not { isUnlock: false } root)
            return;
        root.isUnlock = true;
        saveRank();
    }

    /// <summary>Records left in flight by an earlier request go out again with the next upload.</summary>
    public void refreshRankUploadByNext()
    {
        if (rankDataRoot is not { } root)
            return;
        bool changed = false;
        foreach (RankData board in root.dataList)
        {
            foreach (RankChapterData record in board.chapterDatas.Values)
            {
                // UploadByNext is treated like Uploading: both return to NeedUpload, the only
                // status that rankSet picks up.
                if (record.status is RankChapterStatus.Uploading or RankChapterStatus.UploadByNext)
                {
                    record.status = RankChapterStatus.NeedUpload;
                    changed = true;
                }
            }
        }
        // Nothing is saved when no record had to move.
        if (changed)
            saveRank();
    }

    /// <summary>
    /// Records one battle result. Results gathered while uploads are locked wait and go out with the first
    /// upload after the unlock.
    /// </summary>
    public void passChapterByRank(
        int battleMode,
        int id,
        int level,
        int levelTimestamp,
        float duration,
        int timestamp,
        bool noHurt
    )
    {
        // A battle mode without a board is ignored.
        if (rankDataRoot?.getDataByBattleMode(battleMode) is not { } board)
            return;
        // When the board reports no change, there is neither an upload nor a save. The last
        // argument is the time without being hurt: a pass in 42.5 seconds gives 42.5 if noHurt is
        // true and 0 otherwise, and chapterQuery leaves a zero out.
        if (!board.setData(id, level, levelTimestamp, duration, timestamp, noHurt ? duration : 0f))
            return;
        rankSetUploadObj?.runFunc();
        saveRank();
    }

    /// <summary>The upload job's send: one request with every record waiting for upload; false when none waits.</summary>
    public bool rankSet()
    {
        // A locked or blocked leaderboard stops here before any status changes, so the records can
        // still go out later.
        if (rankDataRoot is not { isUnlock: true, isRankBlock: false } root)
            return false;
        var lists = new Dictionary<int, RankChapterListQuery>();
        foreach (var pair in root.datasByBattleMode)
        {
            // A mode without chapter data is passed over with its records still marked NeedUpload.
            if (getChapterRootObject(pair.Key) is not { } chapters)
                continue;
            var query = new RankChapterListQuery
            {
                LimitChapter = chapters.dataRoot.maxLimitChapter,
            };
            foreach (RankChapterData record in pair.Value.chapterDatas.Values)
            {
                if (record.status != RankChapterStatus.NeedUpload)
                    continue;
                query.ChapterDatas[record.id] = chapterQuery(record);
                // Marking the record as it is gathered keeps a second call from sending it again
                // while the request is under way.
                record.status = RankChapterStatus.Uploading;
            }
            // A mode with nothing waiting is left out: with two main records and no endless ones,
            // the request holds a single entry, for BattleMode.Chapter.
            if (query.ChapterDatas.Count > 0)
                lists[pair.Key] = query;
        }
        if (lists.Count == 0)
            return false;
        // The Uploading marks are handed to the save before the request goes out; if no reply ever
        // comes, startRank finds them and queues the records again.
        saveRank();
        RankSetHttpRequest.Request(rankAreaId, lists);
        return true;
    }

    /// <summary>
    /// Only values that are present go into Counts. A record with a duration of 42.5, a timestamp
    /// of 0 and a durationNoHurt of 0 sends the Duration entry alone.
    /// </summary>
    private static RankChapterQuery chapterQuery(RankChapterData record)
    {
        var query = new RankChapterQuery
        {
            Id = record.id,
            Level = record.level,
            LevelTimestamp = record.levelTimestamp,
        };
        if (!FloatConvert.isZero(record.duration))
            query.Counts[RankType.Duration] = record.duration;
        if (record.timestamp > 0)
            query.Counts[RankType.Timestamp] = record.timestamp;
        if (!FloatConvert.isZero(record.durationNoHurt))
            query.Counts[RankType.DurationNoHurt] = record.durationNoHurt;
        return query;
    }

    /// <summary>
    /// Falls back to area 0 when no account data is loaded.
    /// </summary>
    private int rankAreaId => AccountDataHandler.Instance.dataRoot?.areaId ?? 0;

    /// <summary>Fetches both boards; sent whatever the unlock and the block say.</summary>
    public void rankGet() => RankGetHttpRequest.Request(rankAreaId, getChapterListQueries());

    /// <summary>
    /// These queries carry no records, just the highest chapter limit of each mode, or 0 when the
    /// mode's chapter data is missing.
    /// </summary>
    public Dictionary<int, RankChapterListQuery> getChapterListQueries() =>
        new()
        {
            [BattleMode.Chapter] = new RankChapterListQuery
            {
                LimitChapter = chapterObj?.dataRoot.maxLimitChapter ?? 0,
            },
            [BattleMode.Endless] = new RankChapterListQuery
            {
                LimitChapter = endlessChapterObj?.dataRoot.maxLimitChapter ?? 0,
            },
        };

    private partial void webSocketRequestSuccEventByRank(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.RankGet:
                RankGetRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.RankSet:
                RankSetRequest_RequestSuccEvent(request);
                break;
        }
    }

    private partial void webSocketRequestFailEventByRank(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.RankGet:
                RankGetRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.RankSet:
                RankSetRequest_RequestFailEvent(request);
                break;
        }
    }

    public void RankGetRequest_RequestSuccEvent(WebSocketRequest request)
    {
        saveRank();
        if (request.message?.body is RankGetResp reply)
        {
            // The server's answer decides the block, which the next rankSet obeys.
            if (rankDataRoot is { } root)
                root.isRankBlock = reply.IsRankBlock;
            setRankModel(reply.Data);
        }
        // Listeners are told of success even when the reply's body is not a RankGetResp; the
        // boards then stay as they were.
        rankGetSuccAction?.Invoke();
    }

    public void RankSetRequest_RequestSuccEvent(WebSocketRequest request)
    {
        saveRank();
        if (request.message?.body is RankSetResp reply)
        {
            if (rankDataRoot is { } root)
                root.isRankBlock = reply.IsRankBlock;
            setRankModel(reply.Data);
        }
        // The accepted records are read from the request that was sent, not from the boards, since
        // the boards may have changed in the meantime.
        if (request.body is RankSetReq { Data: { } sent } && rankDataRoot is { } boards)
        {
            foreach (var mode in sent.ChapterListDatas)
            {
                if (boards.getDataByBattleMode(mode.Key) is not { } board)
                    continue;
                foreach (int cid in mode.Value.ChapterDatas.Keys)
                {
                    // Only a record still marked Uploading is settled. If its status changed after
                    // the send, it keeps the new one, so a newer result waiting for upload is not
                    // lost.
                    if (board.getChapterData(cid) is { status: RankChapterStatus.Uploading } record)
                        record.status = RankChapterStatus.None;
                }
            }
        }
        // This must follow the loop, or the records just accepted would be queued again. If
        // chapters 3 and 4 were in a failed request and chapter 5 then succeeds, 5 is already None
        // here, while 3 and 4 go from Uploading to NeedUpload.
        refreshRankUploadByNext();
        rankSetSuccAction?.Invoke();
        // The job is made ready last, when the statuses are final.
        rankSetUploadObj?.setPrepare();
    }

    public void RankGetRequest_RequestFailEvent(WebSocketRequest request) =>
        rankGetFailAction?.Invoke();

    /// <summary>
    /// The failed request's records stay in flight: the next successful upload or the next start sends them again.
    /// </summary>
    public void RankSetRequest_RequestFailEvent(WebSocketRequest request)
    {
        // No status is touched here, so the failed records stay Uploading and rankSet passes over
        // them until refreshRankUploadByNext runs.
        rankSetFailAction?.Invoke();
        rankSetUploadObj?.setPrepare();
    }

    /// <summary>Hands each board to its leaderboard; a mode without one is ignored.</summary>
    public void setRankModel(IDictionary<int, RankModel> rankModels)
    {
        if (rankDataRoot is not { } root)
            return;
        foreach (var pair in rankModels)
            root.getDataByBattleMode(pair.Key)?.setRankModel(pair.Value);
    }

    /// <summary>Claims every claimable record reward of one chapter; none when there is nothing to claim.</summary>
    public RewardResultDataRoot? claimRankRewardByCid(int battleMode, int cid)
    {
        // Checking first avoids granting an empty reward list; null tells the caller that there is
        // nothing to show.
        if (
            rankDataRoot?.getDataByBattleMode(battleMode) is not { } board
            || !board.hasAnyUnlockRwdOfChapter(cid)
        )
            return null;
        var rewards = new SimpleRewardListConfig();
        // All types are gathered into one list, so the chapter's rewards are granted together and
        // come back as a single result.
        foreach (int tp in RankType.Types)
        {
            if (board.claimReward(tp, cid) is { } claimed)
                rewards.addList(claimed);
        }
        RewardResultDataRoot result = addSimpleRewardList(rewards, RewardChannel.ChannelRank);
        saveRank();
        return result;
    }

    /// <summary>
    /// Unlike claimRankRewardByCid, this returns a result even when nothing could be claimed,
    /// because an empty list is then granted.
    /// </summary>
    public RewardResultDataRoot claimRankReward(int battleMode, int tp, int cid)
    {
        var rewards = new SimpleRewardListConfig();
        if (rankDataRoot?.getDataByBattleMode(battleMode)?.claimReward(tp, cid) is { } claimed)
            rewards.addList(claimed);
        RewardResultDataRoot result = addSimpleRewardList(rewards, RewardChannel.ChannelRank);
        saveRank();
        return result;
    }

    /// <summary>The player's own card for the ranking pages, built from the local state.</summary>
    public PlayerModel getRankPlayerModel()
    {
        // Sources that are not loaded count as zero, so a card can be built at any time.
        var card = new PlayerModel
        {
            Attack = getProperty("attack"),
            Health = getProperty("health"),
            OrderId = AccountDataHandler.Instance.dataRoot?.orderId ?? 0,
            ChapterId = chapterObj?.maxPassChapter ?? 0,
            EndlessPassedStage = endlessChapterDataRoot?.actualPassStage ?? 0,
        };
        if (PlayerDataHandler.Instance.dataRoot is { } player)
        {
            card.UserName = player.showName;
            card.AvatarId = player.avatarId;
            // An empty address is not copied, which leaves the model's own default in place.
            if (!string.IsNullOrEmpty(player.avatarUrl))
                card.AvatarUrl = player.avatarUrl;
        }
        EquipmentDataRoot? equipment = EquipmentDataHandler.Instance.dataRoot;
        if (equipment?.getSuit(WornSuitId) is { } suit)
        {
            // The level is that of the slot's category and not of the piece, so two pieces worn in
            // turn in one slot show the same level.
            foreach (EquipmentIns piece in suit.equipments.Values)
                card.Equipment.Add(
                    new PlayerEquipmentModel
                    {
                        SlotId = piece.slotId,
                        Quality = piece.quality,
                        Id = piece.equipmentData.id,
                        Level = equipment.getCategoryLevel(piece.slotId),
                    }
                );
        }
        if (RuneDataHandler.Instance.dataRoot is { } runes)
        {
            // The dictionary's key is the slot; quality and id come from the rune in it.
            foreach (var pair in runes.suits)
                card.Rune.Add(
                    new PlayerRuneModel
                    {
                        SlotId = pair.Key,
                        Quality = pair.Value.quality,
                        Id = pair.Value.runeData.id,
                    }
                );
        }
        return card;
    }

    private partial void applyRankCommonSettings(Dictionary<string, object?> ps)
    {
        // Settings without this key set the flag to false, which lifts an earlier block.
        if (rankDataRoot is { } root)
            root.isRankBlock = DictionaryConvert.boolValue(ps, "isRankBlock", false);
    }

    private partial void removeUserData(Dictionary<string, object?>? ps) => removeRankUserData(ps);

    /// <summary>Clears the records that the server ordered removed at login.</summary>
    public void removeRankUserData(Dictionary<string, object?>? ps)
    {
        if (rankDataRoot is not { } root)
            return;
        // A missing list is read as an empty one, so nothing is removed.
        foreach (object? item in DictionaryConvert.listValue(ps, "removeList", null) ?? [])
        {
            var entry = item as Dictionary<string, object?>;
            if (
                DictionaryConvert.stringValue(entry, "module", null) != Names.EduModule.Rank
                || DictionaryConvert.stringValue(entry, "type", null) != "remove"
            )
                continue;
            int chapterId = DictionaryConvert.intValue(entry, "chapterId", 0);
            int mode = BattleMode.Chapter;
            if (DictionaryConvert.stringValue(entry, "chapterMode", null) == "endlessChapter")
            {
                // With five floors to a block, floors 1 to 5 give (1 - 1) / 5 + 1 = 1 up to (5 -
                // 1) / 5 + 1 = 1, and floor 6 gives 5 / 5 + 1 = 2. A floor of 0 is held at 0 by
                // Math.Max and also gives block 1.
                mode = BattleMode.Endless;
                // The order names a floor; the board keeps blocks of five floors.
                chapterId =
                    Math.Max(chapterId - 1, 0) / BattleMode.StageCountInChapterByEndless + 1;
            }
            // An order for a chapter without a record is passed over, and the remaining entries
            // are still handled.
            if (root.getDataByBattleMode(mode)?.getChapterData(chapterId) is not { } record)
                continue;
            // The entry's rankType is handed on as it came, or as 0 when the entry names none.
            record.removeData(DictionaryConvert.intValue(entry, "rankType", 0));
            saveRank();
        }
    }
}
