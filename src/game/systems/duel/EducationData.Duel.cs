using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Mail;
using Zenthra.Systems.Rank;

namespace Zenthra.Data;

// The duel league: the period and board from the server, the damage of every duel battle uploaded as the period's
// total, and a settled period's reward fetched, mailed to the player once and acknowledged.
public sealed partial class EducationData
{
    public const string DuelRewardMailName = "切磋赛季奖励";
    public const string DuelRewardMailDesc =
        "少俠，切磋赛季奖励來啦~\n恭喜您在第{0}赛季第{1}期中，取得了第{2}名的好成绩。\n请收下您的赛季排名奖励，祝您玩的开心，游戏愉快";

    public DuelRankDataRoot? duelRankDataRoot => DuelRankDataHandler.Instance.dataRoot;
    public SimpleChapterRootObject? duelChapterObj { get; private set; }
    public UnlockSystemData? duelChapterUnlockData { get; private set; }

    public RankUploadObject? duelSetUploadObj { get; private set; }
    public RankUploadObject? duelGetRewardUploadObj { get; private set; }

    public event Action? duelRankGetSuccAction;
    public event Action? duelRankGetFailAction;
    public event Action? duelRankSetSuccAction;
    public event Action? duelRankSetFailAction;
    public event Action? duelRankGetUsersSuccAction;
    public event Action? duelRankGetRewardSuccAction;

    // The server area every duel and PvP message names; 0 before an account is known.
    private int areaId => Zenthra.Account.AccountDataHandler.Instance.dataRoot?.areaId ?? 0;

    private DuelChapterDataRoot? duelChapterRoot => duelChapterObj?.dataRoot as DuelChapterDataRoot;

    /// <summary>Run at the end of the chapter start: the unlock, the two upload jobs and the chapter's rebuild on every roll.</summary>
    public void startDuelChapter()
    {
        duelChapterUnlockData = UnlockSystemDataHandler.Instance.dataRoot?.duelChapterUnlockData;
        if (duelChapterUnlockData is { isUnlock: false })
            registerUnlockSystem(duelChapterUnlockData, unlockDuelChapterSystem);
        duelSetUploadObj = addUploadObj(duelRankSet);
        duelGetRewardUploadObj = addUploadObj(duelRankGetReward);
        if (duelRankDataRoot is { } root && duelChapterRoot is { } chapter)
            root.resetAction += chapter.reset;
        // A reward that arrived before the game closed, and was not handed over then, is handed over now.
        mailDuelRankReward();
    }

    public void stopDuelChapter()
    {
        if (duelRankDataRoot is { } root && duelChapterRoot is { } chapter)
            root.resetAction -= chapter.reset;
        if (duelChapterUnlockData != null)
            unregisterUnlockSystem(duelChapterUnlockData, unlockDuelChapterSystem);
        duelChapterUnlockData = null;
    }

    public void unlockDuelChapterSystem(UnlockSystemData? unlockData) => duelRankGet();

    private partial void resetDuelChapter()
    {
        if (duelRankDataRoot is { isUnlock: true })
            duelRankGet();
    }

    /// <summary>Asks for the period and the group's board; the tier sent is the one held, at least 1.</summary>
    public void duelRankGet()
    {
        DuelPeriodData? curr = duelRankDataRoot?.curr;
        DuelRankGetHttpRequest.Request(
            areaId,
            curr is { tier: > 0 },
            DuelRank.clamp(curr?.tier ?? DuelRank.Tier1)
        );
    }

    public void saveDuelRank() => addCacheData(EduModule.DuelRank);

    /// <summary>One duel battle's damage, recorded into the period it started in and uploaded on the next frame.</summary>
    public void recordDuelDamage(double damage)
    {
        if (duelRankDataRoot is not { isUnlock: true, curr: { } curr })
            return;
        curr.addDamage(damage);
        saveDuelRank();
        if (curr.status == DuelPeriodStatus.Upload)
            duelSetUploadObj?.runFunc();
    }

    /// <summary>The damage job: sends the period's whole total while it is ahead of what the server took.</summary>
    public bool duelRankSet()
    {
        if (
            duelRankDataRoot
            is not { isUnlock: true, curr: { status: DuelPeriodStatus.Upload } curr }
        )
            return false;
        DuelRankSetHttpRequest.Request(areaId, curr.period, curr.tier, curr.totalDamage);
        return true;
    }

    /// <summary>The reward job: asks for the settled period's reward while it waits for it.</summary>
    public bool duelRankGetReward()
    {
        if (
            duelRankDataRoot
            is not { isUnlock: true, prev: { status: DuelPeriodStatus.NeedGetReward } prev }
        )
            return false;
        DuelRankGetRewardHttpRequest.Request(areaId, prev.period, prev.tier);
        return true;
    }

    public void duelRankGetRewardAck(DuelPeriodData prev)
    {
        saveDuelRank();
        prev.status = DuelPeriodStatus.NeedAckReward;
        DuelRankGetRewardAckHttpRequest.Request(areaId, prev.period, prev.tier);
    }

    /// <summary>
    /// Hands a received period reward over, once: a placed period's reward becomes a mail that stays after its
    /// claim, and the reward is acknowledged. The mail and the acknowledged status are saved in the same frame.
    /// </summary>
    public void mailDuelRankReward()
    {
        if (duelRankDataRoot?.prev is not { status: DuelPeriodStatus.NeedClaimReward } prev)
            return;
        if (prev.no > 0)
        {
            var won = new Dictionary<string, object?>(prev.rewards.Count);
            foreach (var pair in prev.rewards)
                won[pair.Key] = pair.Value;
            var list = new SimpleRewardListConfig();
            list.initializeByParameters(won);
            string name = LocalizedUtils.StringForKey(DuelRewardMailName);
            string desc = LocalizedUtils.Format(
                DuelRewardMailDesc,
                prev.season,
                prev.index,
                prev.no
            );
            if (addMailByReward(list, 0, -1, false, name, desc) is { } mail)
                mail.removeByClaim = false;
        }
        duelRankGetRewardAck(prev);
    }

    /// <summary>Takes one earned entry chest and grants it; null when none was earned.</summary>
    public RewardResultDataRoot? claimDuelEnterReward(SimpleChapterRootObject rootObj)
    {
        if (
            rootObj.dataRoot is not DuelChapterDataRoot chapter
            || !chapter.duelEnterRewardData.claim()
        )
            return null;
        rootObj.saveChapter();
        return addSimpleRewardList(
            chapter.duelEnterRewardData.config.reward,
            RewardChannel.ChannelDuelChapter,
            false
        );
    }

    public void setCurrPopupInfo()
    {
        duelRankDataRoot?.setCurrPopupInfo();
        saveDuelRank();
    }

    public void setDuelRankUsers(DuelRankModel? model)
    {
        if (model == null || duelRankDataRoot is not { } root)
            return;
        root.model = model;
        duelRankGetUsersSuccAction?.Invoke();
    }

    private partial void webSocketRequestSuccEventByDuelRank(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.DuelRankGet:
                if (request.message?.body is DuelRankGetResp { Data: { } board })
                    onDuelBoard(board);
                else
                    duelRankGetFailAction?.Invoke();
                break;
            case SocketIOMsgType.DuelRankSet:
                if (request.message?.body is DuelRankSetResp { Data: { } set })
                    onDuelSet(request.bodyAs<DuelRankSetReq>().Data, set);
                else
                    onDuelSetFailed();
                break;
            case SocketIOMsgType.DuelRankGetReward:
                if (request.message?.body is DuelRankGetRewardResp { Data: { } reward })
                    onDuelReward(reward);
                else
                    duelGetRewardUploadObj?.setPrepare();
                break;
            case SocketIOMsgType.DuelRankGetRewardAck:
                // Only the period that was acknowledged is done: one settled since still waits for its reward.
                if (
                    duelRankDataRoot?.prev is { status: DuelPeriodStatus.NeedAckReward } prev
                    && prev.period == request.bodyAs<DuelRankGetRewardAckReq>().Data?.Period
                )
                {
                    prev.status = DuelPeriodStatus.AckComplete;
                    saveDuelRank();
                }
                break;
        }
    }

    private partial void webSocketRequestFailEventByDuelRank(WebSocketRequest request)
    {
        switch (request.msgType)
        {
            case SocketIOMsgType.DuelRankGet:
                duelRankGetFailAction?.Invoke();
                break;
            case SocketIOMsgType.DuelRankSet:
                onDuelSetFailed();
                break;
            case SocketIOMsgType.DuelRankGetReward:
                duelGetRewardUploadObj?.setPrepare();
                break;
        }
    }

    private void onDuelSetFailed()
    {
        duelRankSetFailAction?.Invoke();
        duelSetUploadObj?.setPrepare();
    }

    // A late reply that names a period before the one held would roll the league backwards: it is left alone.
    private bool isStaleDuelModel(DuelRankModel model) =>
        duelRankDataRoot?.curr is { } curr && model.Period < curr.period;

    private void onDuelBoard(DuelRankModel model)
    {
        if (duelRankDataRoot is not { } root)
            return;
        root.unlock();
        if (!isStaleDuelModel(model))
        {
            root.setNextData(model);
            root.curr!.no = model.No;
            setDuelRankUsers(model);
        }
        saveDuelRank();
        duelRankGetSuccAction?.Invoke();
    }

    private void onDuelSet(DuelRankSetQuery sent, DuelRankModel model)
    {
        if (duelRankDataRoot is not { } root)
            return;
        if (!isStaleDuelModel(model))
        {
            if (root.curr is { } curr && curr.period == model.Period)
            {
                // Only an upload of this very period counts as taken: one sent before a roll says nothing of it.
                if (sent.Period == curr.period)
                    curr.setUploaded(sent.Damage);
            }
            else
                root.setNextData(model);
            root.curr!.no = model.No;
            setDuelRankUsers(model);
        }
        saveDuelRank();
        duelRankSetSuccAction?.Invoke();
        duelSetUploadObj?.setPrepare();
    }

    private void onDuelReward(DuelRankGetRewardModel model)
    {
        if (duelRankDataRoot?.prev is not { } prev)
        {
            duelGetRewardUploadObj?.setPrepare();
            return;
        }
        if (prev.setReward(model))
            duelRankGetRewardSuccAction?.Invoke();
        saveDuelRank();
        duelGetRewardUploadObj?.setPrepare();
    }

    private partial void unlockSystemsAfterLogin()
    {
        if (duelChapterUnlockData is { isUnlock: true })
            unlockDuelChapterSystem(duelChapterUnlockData);
        if (cardUnlockData is { isUnlock: true })
            unlockCardSystem(cardUnlockData);
    }
}
