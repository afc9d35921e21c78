/*
 * Moves ranked PvP state between the data root and the server. Requests are built from the current
 * period (curr) or the settled one (prev); replies are routed to handlers that update the root,
 * mark the module for saving and then raise events. Match results wait in curr's queue, go out
 * together, and leave it only when the server's reply arrives. For a reward, prev must be at
 * NeedGetReward to be asked for, goes to NeedAckReward when acknowledged, and ends at AckComplete.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Rank;

namespace Zenthra.Data;

// Ranked PvP, the duel's twin. Its state is loaded and saved and its replies are taken, but the game starts no PvP
// period: no step creates its upload jobs, so nothing is sent.
public sealed partial class EducationData
{
    public PvpRankDataRoot? pvpRankDataRoot => PvpRankDataHandler.Instance.dataRoot;
    public SimpleChapterRootObject? pvpChapterObj { get; private set; }
    public UnlockSystemData? pvpChapterUnlockData { get; private set; }
    public RankUploadObject? pvpSetUploadObj { get; private set; }
    public RankUploadObject? pvpGetRewardUploadObj { get; private set; }

    public event Action? pvpRankGetSuccAction;
    public event Action? pvpRankGetFailAction;
    public event Action? pvpRankSetSuccAction;
    public event Action? pvpRankSetFailAction;
    public event Action? pvpRankGetUsersSuccAction;
    public event Action? pvpRankGetRewardSuccAction;

    /// <summary>PvP is not started: no unlock callback and no upload jobs.</summary>
    public void startPvpRank() { }

    public void stopPvpRank() { }

    public void unlockPvpRankSystem(UnlockSystemData? unlockData) => pvpRankGet();

    public void resetPvpChapter()
    {
        // A locked root does not ask again here; its first request comes from unlockPvpRankSystem,
        // and the board reply is what unlocks it.
        if (pvpRankDataRoot is { isUnlock: true })
            pvpRankGet();
    }

    public void pvpRankGet()
    {
        // A held tier of 2 sends true and clamp(2). With no period the flag is false and Tier1 is
        // clamped; a held tier of 0 also sends false, but clamps 0, since ?? replaces only null.
        PvpPeriodData? curr = pvpRankDataRoot?.curr;
        PvpRankGetHttpRequest.Request(
            areaId,
            curr is { tier: > 0 },
            PvpRank.clamp(curr?.tier ?? PvpRank.Tier1)
        );
    }

    public void savePvpRank() => addCacheData(EduModule.PvpRank);

    /// <summary>Queues one match result and asks the upload job to run; the status is left as it is.</summary>
    public void recordPvpScore(double ownScore, int otherOrderId, double otherScore)
    {
        // Without an unlocked root and a current period the result is dropped, not queued.
        if (pvpRankDataRoot is not { isUnlock: true, curr: { } curr })
            return;
        curr.addSetQuery(ownScore, otherOrderId, otherScore);
        pvpSetUploadObj?.runFunc();
    }

    /// <summary>
    /// Returns true only when a request went out. Sending leaves the queue as it is, so results
    /// survive a failed upload.
    /// </summary>
    public bool pvpRankSet()
    {
        if (
            pvpRankDataRoot is not { isUnlock: true, curr: { status: PvpPeriodStatus.Upload } curr }
            || curr.setQueries.Count == 0
        )
            return false;
        PvpRankSetHttpRequest.Request(areaId, curr.period, curr.tier, curr.queuedResults());
        return true;
    }

    /// <summary>
    /// The request does not change prev's status, so the reward can be asked for again until a
    /// reply moves it on.
    /// </summary>
    public bool pvpRankGetReward()
    {
        if (
            pvpRankDataRoot
            is not { isUnlock: true, prev: { status: PvpPeriodStatus.NeedGetReward } prev }
        )
            return false;
        PvpRankGetRewardHttpRequest.Request(areaId, prev.period, prev.tier);
        return true;
    }

    public void pvpRankGetRewardAck(PvpPeriodData prev)
    {
        savePvpRank();
        prev.status = PvpPeriodStatus.NeedAckReward;
        PvpRankGetRewardAckHttpRequest.Request(areaId, prev.period, prev.tier);
    }

    public void setPvpRankUsers(PvpRankModel? model)
    {
        // A null board keeps the one already held and raises no event.
        if (model == null || pvpRankDataRoot is not { } root)
            return;
        root.model = model;
        pvpRankGetUsersSuccAction?.Invoke();
    }

    private partial void webSocketRequestSuccEventByPvpRank(WebSocketRequest request)
    {
        // Replies are told apart by the type of their body, while failures below go by msgType.
        switch (request.message?.body)
        {
            case PvpRankGetResp:
                PvpRankGetRequest_RequestSuccEvent(request);
                break;
            case PvpRankSetResp:
                PvpRankSetRequest_RequestSuccEvent(request);
                break;
            case PvpRankGetRewardResp:
                PvpRankGetRewardRequest_RequestSuccEvent(request);
                break;
            case PvpRankGetRewardAckResp:
                PvpRankGetRewardAckRequest_RequestSuccEvent(request);
                break;
        }
    }

    /// <summary>The board of the current period: PvP opens, the period is refreshed or rolled, the place kept.</summary>
    public void PvpRankGetRequest_RequestSuccEvent(WebSocketRequest request)
    {
        if (
            pvpRankDataRoot is not { } root
            || request.message?.body is not PvpRankGetResp { Data: { } board }
        )
            return;
        root.unlock();
        root.setNextData(board);
        // setNextData may replace curr, so the place is written after it; written earlier, it
        // would land on the outgoing period.
        root.curr!.no = board.No;
        savePvpRank();
        setPvpRankUsers(board);
        pvpRankGetSuccAction?.Invoke();
    }

    /// <summary>Results taken: those the sent query carried leave the queue, unless the period has moved on.</summary>
    public void PvpRankSetRequest_RequestSuccEvent(WebSocketRequest request)
    {
        if (
            pvpRankDataRoot is not { } root
            || request.message?.body is not PvpRankSetResp { Data: { } set }
        )
            return;
        // If period 7 is held and the reply names 7, the sent results are settled; if it names 8,
        // the reply is passed to setNextData instead and no entry is removed here.
        if (root.curr is { } curr && curr.period == set.Period)
        {
            curr.status = PvpPeriodStatus.None;
            // Removing by the ids in the request, rather than clearing the queue, keeps results
            // added after it was sent.
            foreach (PvpRankSetObject sent in request.bodyAs<PvpRankSetReq>().Data.Objs)
                curr.removeSetQuery(sent.Id);
        }
        else
            root.setNextData(set);
        root.curr!.no = set.No;
        savePvpRank();
        setPvpRankUsers(set);
        pvpRankSetSuccAction?.Invoke();
        // Comes after the queue and status are updated, so a later run of the job reads the new
        // state.
        pvpSetUploadObj?.setPrepare();
    }

    /// <summary>The last period's reward, taken only for the period it was asked for.</summary>
    public void PvpRankGetRewardRequest_RequestSuccEvent(WebSocketRequest request)
    {
        if (
            pvpRankDataRoot?.prev is not { } prev
            || request.message?.body is not PvpRankGetRewardResp { Data: { } reward }
        )
            return;
        // The event is raised only when setReward accepts the reply; saving and setPrepare follow
        // either way.
        if (prev.setReward(reward))
            pvpRankGetRewardSuccAction?.Invoke();
        savePvpRank();
        pvpGetRewardUploadObj?.setPrepare();
    }

    public void PvpRankGetRewardAckRequest_RequestSuccEvent(WebSocketRequest request)
    {
        if (pvpRankDataRoot?.prev is not { } acked)
            return;
        acked.status = PvpPeriodStatus.AckComplete;
        savePvpRank();
    }

    private partial void webSocketRequestFailEventByPvpRank(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.PvpRankGet:
                pvpRankGetFailAction?.Invoke();
                break;
            case SocketIOMsgType.PvpRankSet:
                // Queue and status stay untouched, so the same results are still there for the
                // next attempt.
                pvpRankSetFailAction?.Invoke();
                pvpSetUploadObj?.setPrepare();
                break;
            case SocketIOMsgType.PvpRankGetReward:
                // prev keeps its status, so pvpRankGetReward can still ask for the same period.
                pvpGetRewardUploadObj?.setPrepare();
                break;
        }
    }
}
