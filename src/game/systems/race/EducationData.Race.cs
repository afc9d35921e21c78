using System;
using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Modes;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Rewards;
using Zenthra.Systems.Race;
using Zenthra.Systems.Rank;

namespace Zenthra.Data;

// The score race: binds the race to its schedule window and unlock, starts each period, keeps the score on the
// server's ranking, and settles a finished period in three steps (fetch, claim, acknowledge). Every reply goes
// to the period its request was sent for, so a late reply never lands on another period.
public sealed partial class EducationData
{
    public RaceDataRoot? raceDataRoot => RaceDataHandler.Instance.dataRoot;

    // A race chest pool draws from the alternative of this period's weapon theme, while the race is unlocked.
    private partial void readRaceThemeWeaponType(ref string? weaponType)
    {
        if (raceDataRoot is { isUnlock: true } root)
            weaponType = root.currData.currThemeConfig?.weaponType;
    }

    public UnlockSystemData? raceUnlockData { get; set; }

    public RankUploadObject? raceSetUploadObj { get; private set; }
    public RankUploadObject? raceGetRewardUploadObj { get; private set; }
    public RankUploadObject? raceGetRewardAckUploadObj { get; private set; }

    /// <summary>Per race message type, the period data its last request was sent for.</summary>
    public Dictionary<int, RaceData> lastRequestRaceData { get; private set; } = new();

    public event Action? onRaceUnlockRankEvent;
    public event Action? onRaceScoreChangeEvent;
    public event Action? onRaceLvlChangeEvent;
    public event Action<RewardResultDataRoot>? onRaceClaimRewardEvent;
    public event Action<RaceTaskData>? onRaceTaskProgressChangeEvent;
    public event Action<RaceData>? raceRankGetSuccAction;

    /// <summary>A settlement waits to be claimed: the main screen queues its popup.</summary>
    public event Action? raceGetRewardSuccAction;

    public event Action<float>? onRaceUnlockAniStopEvent;
    public event Action? onRaceAnimStartEvent;
    public event Action? onRaceAnimStopEvent;
    public event Action? onRaceAnimFinishEvent;

    /// <summary>The race's window closed.</summary>
    public event Action? onRaceCloseEvent;

    public void saveRace() => addCacheData(Names.EduModule.Race);

    private partial void startRace()
    {
        raceUnlockData = UnlockSystemDataHandler.Instance.dataRoot?.raceUnlockData;
        lastRequestRaceData = new Dictionary<int, RaceData>();
        if (raceDataRoot is { } root)
        {
            root.openData = OpenDataHandler.Instance.dataRoot?.getData(root.config.openId);
            if (root.openData != null)
                root.openData.changeOpenAction += onRaceClose;
            if (root.currChapter == 0)
                root.currChapter = chapterObj?.currentChapter ?? 0;
            // Before the race's first period the data waiting for it takes the chapter now, as a load would.
            if (root.currData.chapterId == 0)
                root.currData.chapterId = root.currChapter;
        }
        raceSetUploadObj = addUploadObj(raceRankSet);
        raceGetRewardUploadObj = addUploadObj(raceRankGetReward);
        raceGetRewardAckUploadObj = addUploadObj(raceRankGetRewardAck);
        if (raceDataRoot is { isUnlock: false })
            registerUnlock(raceUnlockData, unlockRaceSystem);
        onRaceUnlockRankEvent += raceRankGet;
        loginSuccAction += checkRaceSettleByLogin;
    }

    private partial void stopRace()
    {
        if (raceUnlockData != null)
            raceUnlockData.unlockSystemAction -= unlockRaceSystem;
        raceUnlockData = null;
        if (raceDataRoot?.openData is { } window)
            window.changeOpenAction -= onRaceClose;
        onRaceUnlockRankEvent -= raceRankGet;
        loginSuccAction -= checkRaceSettleByLogin;
    }

    public void unlockRaceSystem(UnlockSystemData? data)
    {
        if (raceDataRoot is not { } root || !root.unlock())
            return;
        // Before the race's first period there is none to start; the first one's rollover starts it.
        if (root.openData is { period: > 0 })
            root.setNextData(chapterObj?.currentChapter ?? 0, chapterObj?.maxPassChapter ?? 0);
        raceRankGet();
        saveRace();
    }

    // A settlement fetched in an earlier run and never claimed is offered again, or it would be lost.
    public void checkRaceSettleByLogin()
    {
        if (
            raceDataRoot is { isUnlock: true } root
            && root.settleData(RacePeriodStatus.NeedClaimReward).rankStatus
                == RacePeriodStatus.NeedClaimReward
        )
            raceGetRewardSuccAction?.Invoke();
    }

    /// <summary>A new period of the race's window: the finished one goes to settlement, a new one starts.</summary>
    private partial void resetRace()
    {
        if (raceDataRoot is not { isUnlock: true } root)
            return;
        if (root.currData.rankStatus == RacePeriodStatus.RankUnlocked)
        {
            root.currData.rankStatus = RacePeriodStatus.NeedGetReward;
            raceGetRewardUploadObj?.runFunc();
        }
        root.setNextData(chapterObj?.currentChapter ?? 0, chapterObj?.maxPassChapter ?? 0);
        saveRace();
    }

    /// <summary>When the window closes, a period on the ranking goes to settlement at once.</summary>
    public void onRaceClose(OpenData window)
    {
        if (window.isOpen || raceDataRoot is not { } root)
            return;
        if (root.currData.rankStatus == RacePeriodStatus.RankUnlocked)
        {
            root.currData.rankStatus = RacePeriodStatus.NeedGetReward;
            raceGetRewardUploadObj?.runFunc();
            saveRace();
        }
        onRaceCloseEvent?.Invoke();
    }

    public void raceRankGet()
    {
        if (raceDataRoot is { } root)
            raceRankGet(root.currData);
    }

    /// <summary>Asks for a period's ranking; nothing for a period below the ranking.</summary>
    public void raceRankGet(RaceData raceData)
    {
        if (
            raceDataRoot is not { isUnlock: true }
            || raceData.rankStatus == RacePeriodStatus.RankLocked
        )
            return;
        RaceRankGetHttpRequest.Request(raceData.chapterId, raceData.period);
        lastRequestRaceData[SocketIOMsgType.RaceRankGet] = raceData;
    }

    /// <summary>The score job's send: the total, while on the ranking and open, when it grew past the confirmed one.</summary>
    public bool raceRankSet()
    {
        if (raceDataRoot is not { isUnlock: true, isUnlockRank: true, isOpen: true } root)
            return false;
        int score = root.currData.totalScore;
        if (root.lastSetScore >= score)
            return false;
        RaceRankSetHttpRequest.Request(root.currChapter, root.period, score);
        lastRequestRaceData[SocketIOMsgType.RaceRankSet] = root.currData;
        return true;
    }

    /// <summary>The settlement job's send: the finished period that waits for its settlement.</summary>
    public bool raceRankGetReward()
    {
        if (raceDataRoot is not { isUnlock: true } root)
            return false;
        RaceData data = root.settleData(RacePeriodStatus.NeedGetReward);
        if (data.rankStatus != RacePeriodStatus.NeedGetReward)
            return false;
        RaceRankGetRewardHttpRequest.Request(data.chapterId, data.period);
        lastRequestRaceData[SocketIOMsgType.RaceRankGetReward] = data;
        return true;
    }

    /// <summary>The acknowledgement job's send: the period whose settlement was claimed.</summary>
    public bool raceRankGetRewardAck()
    {
        if (raceDataRoot is not { isUnlock: true } root)
            return false;
        RaceData data = root.settleData(RacePeriodStatus.NeedAckReward);
        if (data.rankStatus != RacePeriodStatus.NeedAckReward)
            return false;
        RaceRankGetRewardAckHttpRequest.Request(data.chapterId, data.period);
        lastRequestRaceData[SocketIOMsgType.RaceRankGetRewardAck] = data;
        return true;
    }

    private partial void webSocketRequestSuccEventByRace(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.RaceRankGet:
                raceGetRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.RaceRankSet:
                raceSetRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.RaceRankGetReward:
                raceGetRewardRequest_RequestSuccEvent(request);
                break;
            case SocketIOMsgType.RaceRankGetRewardAck:
                raceGetRewardAckRequest_RequestSuccEvent(request);
                break;
        }
    }

    private partial void webSocketRequestFailEventByRace(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.RaceRankSet:
                raceSetRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.RaceRankGetReward:
                raceGetRewardRequest_RequestFailEvent(request);
                break;
            case SocketIOMsgType.RaceRankGetRewardAck:
                raceGetRewardAckRequest_RequestFailEvent(request);
                break;
        }
    }

    // The period data the last request of this type was sent for. When that request was not the one answered
    // (two rankings in flight, one for the settled period), the period the answered request named is taken.
    private RaceData? requestedRaceData(WebSocketRequest request)
    {
        RaceData? recorded = lastRequestRaceData.GetValueOrDefault(request.msgType);
        if (recorded == null)
            return null;
        int? period = request.body switch
        {
            RaceRankGetReq { Data: { } q } => q.Period,
            RaceRankSetReq { Data: { } q } => q.Period,
            RaceRankGetRewardReq { Data: { } q } => q.Period,
            RaceRankGetRewardAckReq { Data: { } q } => q.Period,
            _ => null,
        };
        if (period is not { } p || p == recorded.period)
            return recorded;
        return raceDataRoot?.dataOfPeriod(p);
    }

    public void raceGetRequest_RequestSuccEvent(WebSocketRequest request)
    {
        if (requestedRaceData(request) is not { } data)
            return;
        if (request.message?.body is RaceRankGetResp { Data: { } model })
            setRaceRankUsers(data, model);
        saveRace();
        raceRankGetSuccAction?.Invoke(data);
    }

    /// <summary>
    /// The ranking goes to the period the score was sent for; only a reply for the current period moves the
    /// confirmed score, so a late one never holds back the next period's uploads.
    /// </summary>
    public void raceSetRequest_RequestSuccEvent(WebSocketRequest request)
    {
        if (requestedRaceData(request) is not { } data)
            return;
        if (request.message?.body is RaceRankSetResp { Data: { } model })
        {
            if (raceDataRoot is { } root && ReferenceEquals(data, root.currData))
                root.lastSetScore = (int)Math.Truncate(model.Score);
            setRaceRankUsers(data, model);
        }
        saveRace();
        raceSetUploadObj?.setPrepare();
    }

    /// <summary>
    /// A settlement with a rank moves its period on to the claim and its rank becomes the period's, so the window
    /// and the record show the rank that was paid rather than one from a ranking fetched before the end. One
    /// without a rank, or for a period that has moved on, changes nothing and leaves the job waiting for the reply
    /// it never gets: the next start asks again.
    /// </summary>
    public void raceGetRewardRequest_RequestSuccEvent(WebSocketRequest request)
    {
        if (
            requestedRaceData(request) is not { rankStatus: RacePeriodStatus.NeedGetReward } data
            || request.message?.body is not RaceRankGetRewardResp { Data: { No: > 0 } model }
        )
            return;
        data.rankReward = model.Rewards;
        data.rankNo = model.No;
        data.rankStatus = RacePeriodStatus.NeedClaimReward;
        saveRace();
        raceGetRewardSuccAction?.Invoke();
        raceGetRewardUploadObj?.setPrepare();
    }

    public void raceGetRewardAckRequest_RequestSuccEvent(WebSocketRequest request)
    {
        if (raceDataRoot is not { } root || requestedRaceData(request) is not { } data)
            return;
        data.rankStatus = RacePeriodStatus.AckComplete;
        root.periodToRankNo[data.period] = data.rankNo;
        saveRace();
        raceGetRewardAckUploadObj?.setPrepare();
    }

    public void raceGetRequest_RequestFailEvent(WebSocketRequest request) { }

    public void raceSetRequest_RequestFailEvent(WebSocketRequest request) =>
        raceSetUploadObj?.setPrepare();

    public void raceGetRewardRequest_RequestFailEvent(WebSocketRequest request) =>
        raceGetRewardUploadObj?.setPrepare();

    public void raceGetRewardAckRequest_RequestFailEvent(WebSocketRequest request) =>
        raceGetRewardAckUploadObj?.setPrepare();

    public void setRaceRankUsers(RaceData raceData, RaceRankModel? model)
    {
        if (model == null)
            return;
        raceData.rankNo = model.No;
        raceData.rankModel = model;
    }

    /// <summary>Grants a period's settlement once; none unless it waits to be claimed.</summary>
    public RewardResultDataRoot? claimRaceRankReward(RaceData raceData)
    {
        if (
            raceDataRoot is not { isUnlock: true }
            || raceData.rankStatus != RacePeriodStatus.NeedClaimReward
        )
            return null;
        raceData.rankStatus = RacePeriodStatus.NeedAckReward;
        var rewards = new SimpleRewardListConfig();
        rewards.initializeByMapField(raceData.rankReward);
        RewardResultDataRoot result = addSimpleRewardList(rewards, RewardChannel.ChannelRace);
        saveRace();
        raceGetRewardAckUploadObj?.setPrepare();
        return result;
    }

    /// <summary>Claims the level rewards reached since the last shown state.</summary>
    public void claimRaceReward()
    {
        if (raceDataRoot is not { isUnlock: true } root)
            return;
        var (succ, rewards) = root.currData.claimReward();
        if (!succ)
        {
            root.reward = null;
            return;
        }
        saveRace();
        if (rewards is not { count: > 0 })
            return;
        RewardResultDataRoot result = addSimpleRewardList(rewards, RewardChannel.ChannelRace);
        // The race's one reward popup shows what it holds and takes it: levels claimed by a run before it was
        // shown join the levels this run claimed, so every level paid is shown once. The held list is its own, so
        // joining never changes a grant result handed out before.
        root.reward ??= new RewardResultData();
        root.addReward(result.reward, true);
        onRaceClaimRewardEvent?.Invoke(result);
    }

    public void updateRacePopupByDay(int status) => updateRacePopupByDay(status != 0);

    private partial void updateRacePopupByDay(bool popup)
    {
        if (raceDataRoot is not { isUnlock: true } root)
            return;
        root.updatePopupByDay(popup);
        saveRace();
    }

    /// <summary>True while the race counts: unlocked and its window open.</summary>
    public bool raceActive => raceDataRoot is { isUnlock: true, isOpen: true };

    /// <summary>
    /// One statistic event of a race battle: each task of that kind counts it, and a completion scores its task
    /// times the event chapter's ratio into the battle. Task counters are saved at once; the score stays with the
    /// battle until the run ends.
    /// </summary>
    public void statRaceTask(TaskParameters ps, Action<int>? addBattleScore)
    {
        if (
            !raceActive
            || raceDataRoot is not { } root
            || ps.module is not (null or Names.EduModule.Race)
        )
            return;
        bool matched = false;
        foreach (RaceTaskData task in root.currData.taskDatas.Values)
        {
            if (task.config.type != ps.type)
                continue;
            matched = true;
            bool completed = task.statCount(ps, task);
            onRaceTaskProgressChangeEvent?.Invoke(task);
            if (completed)
                addBattleScore?.Invoke(
                    root.getRatio(ps.chapterId) * (isTestingRace ? 100 : 1) * task.complete()
                );
        }
        if (matched)
            saveRace();
    }

    /// <summary>
    /// The end of a main-chapter run, passed or not: the run's score goes to the period and its levels are
    /// claimed. Returns the score to pay as the score item with the battle's rewards; 0 when the race is not on.
    /// </summary>
    public int battleCompleteRace(int score)
    {
        if (!raceActive || raceDataRoot is not { } root)
            return 0;
        RaceData data = root.currData;
        bool wasRanked = root.isUnlockRank;
        bool lvlUp = data.addScore(Math.Max(score, 0));
        if (!wasRanked && root.isUnlockRank)
            onRaceUnlockRankEvent?.Invoke();
        if (lvlUp)
            data.unlockReward();
        if (data.scoreChanged)
            onRaceScoreChangeEvent?.Invoke();
        if (data.lvlChanged)
            onRaceLvlChangeEvent?.Invoke();
        saveRace();
        claimRaceReward();
        return Math.Max(score, 0);
    }

    public void raceAnimStart() => onRaceAnimStartEvent?.Invoke();

    public void raceAnimStop() => onRaceAnimStopEvent?.Invoke();

    public void raceAnimFinish() => onRaceAnimFinishEvent?.Invoke();

    public void raceUnlockAniStop(float delay) => onRaceUnlockAniStopEvent?.Invoke(delay);
}
