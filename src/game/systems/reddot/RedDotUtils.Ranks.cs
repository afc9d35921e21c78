/*
 * Lights the friend page's message tab and the leaderboards' reward buttons. startRank builds a
 * fixed tree from the side button through the tabs to the reward buttons, then adds a node for
 * each pair of chapter and rank type, whose check asks rewardClaimable. A reward event marks the
 * reward button of its own mode, while newly fetched ranks mark the whole side button. The two
 * rank fields hold the boards that were subscribed to, for stopRank to detach from; the checks
 * look the board up afresh each time.
 */
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Systems.Friends;
using Zenthra.Systems.Rank;

namespace Zenthra.Systems.RedDot;

// The friend page's messages and the leaderboards' chapter and endless rewards.
public sealed partial class RedDotUtils
{
    public const int ChapterRankMode = 0;
    public const int EndlessRankMode = 2;
    public const int RankRewardClaimable = 1;

    private RankData? _chapterRanks;
    private RankData? _endlessRanks;

    private void startFriend()
    {
        getObj(RedDotKey.Friend);
        child(RedDotKey.FriendMsgTab, RedDotType.Data, RedDotKey.Friend)
            .registerFunc(_ => friendMessagesWaiting());
        data.friendGetSuccAction += friendsArrived;
    }

    private void stopFriend() => data.friendGetSuccAction -= friendsArrived;

    // A message that pays something, or a request answered while messages still wait their turn.
    private bool friendMessagesWaiting()
    {
        // A shown message with a reward settles it at once. Otherwise both parts of the last test
        // must hold: two remaining messages with an empty ReplyAdd, or no friend data, leave the
        // tab dark.
        foreach (FriendMsgObject message in data.showMsgObjs)
        {
            if (message.hasReward)
                return true;
        }
        return data.remainMsgObjs.Count > 0 && data.friendData?.model is { ReplyAdd.Count: > 0 };
    }

    /// <summary>
    /// The arguments go unused because the check reads the messages from data again; they are there
    /// to fit the event's signature.
    /// </summary>
    private void friendsArrived(
        FriendData friends,
        bool popup,
        Dictionary<int, FriendMsgObject> pending,
        Dictionary<int, FriendMsgObject> shown
    ) => setDirty(RedDotKey.Friend);

    /// <summary>
    /// Chapter 3 with type 1 ends in "pid3bid1". The markers keep chapter 1 with type 12 apart from
    /// chapter 11 with type 2.
    /// </summary>
    public static string chapterRankKey(int chapterId, int type) =>
        RedDotKey.RankChapterRwdBtn + "pid" + text(chapterId) + "bid" + text(type);

    public static string endlessRankKey(int chapterId, int type) =>
        RedDotKey.RankEndlessRwdBtn + "pid" + text(chapterId) + "bid" + text(type);

    private void startRank()
    {
        child(RedDotKey.RankSideBtn, RedDotType.Root, RedDotKey.Battle);
        child(RedDotKey.RankChapterTabBtn, RedDotType.Root, RedDotKey.RankSideBtn);
        child(RedDotKey.RankEndlessTabBtn, RedDotType.Root, RedDotKey.RankSideBtn);
        child(RedDotKey.RankDuelTabBtn, RedDotType.Root, RedDotKey.RankSideBtn);
        child(RedDotKey.RankChapterRwdBtn, RedDotType.Root, RedDotKey.RankChapterTabBtn);
        child(RedDotKey.RankEndlessRwdBtn, RedDotType.Root, RedDotKey.RankEndlessTabBtn);
        child(RedDotKey.RankDuelRwdBtn, RedDotType.Root, RedDotKey.RankDuelTabBtn);
        // Without chapter data only the chapter nodes are left out; the endless nodes and the
        // subscriptions below still follow.
        if (data.chapterObj?.dataRoot is { } chapters)
        {
            foreach (ISimpleChapterData chapter in chapters.chapterDatas)
            {
                foreach (int type in RankType.Types)
                {
                    int id = chapter.id;
                    int t = type;
                    // The unlock test comes first, so a claimable status does not show while ranks
                    // are locked.
                    child(chapterRankKey(id, t), RedDotType.Data, RedDotKey.RankChapterRwdBtn)
                        .registerFunc(_ =>
                            unlocks?.rankUnlockData is { isUnlock: true }
                            && rewardClaimable(ChapterRankMode, t, id)
                        );
                }
            }
        }
        // A missing config counts as 0 chapters, so the loop from 1 does not run at all.
        int endless = data.endlessChapterConfigRoot?.maxChapter ?? 0;
        for (int id = 1; id <= endless; id++)
        {
            foreach (int type in RankType.Types)
            {
                // The copy is needed because the for variable is shared by the lambdas: with 10
                // endless chapters, each check would otherwise ask about chapter 11.
                int c = id;
                int t = type;
                child(endlessRankKey(c, t), RedDotType.Data, RedDotKey.RankEndlessRwdBtn)
                    .registerFunc(_ =>
                        unlocks?.endlessChapterUnlockData is { isUnlock: true }
                        && rewardClaimable(EndlessRankMode, t, c)
                    );
            }
        }
        data.rankGetSuccAction += markRanks;
        // Either board may be null. It is then skipped here and, through the same field, in
        // stopRank.
        _chapterRanks = data.rankDataRoot?.getDataByBattleMode(ChapterRankMode);
        _endlessRanks = data.rankDataRoot?.getDataByBattleMode(EndlessRankMode);
        if (_chapterRanks != null)
        {
            _chapterRanks.unlockRewardAction += chapterRewardChanged;
            _chapterRanks.claimRewardAction += chapterRewardChanged;
        }
        if (_endlessRanks != null)
        {
            _endlessRanks.unlockRewardAction += endlessRewardChanged;
            _endlessRanks.claimRewardAction += endlessRewardChanged;
        }
    }

    private void stopRank()
    {
        data.rankGetSuccAction -= markRanks;
        if (_chapterRanks != null)
        {
            _chapterRanks.unlockRewardAction -= chapterRewardChanged;
            _chapterRanks.claimRewardAction -= chapterRewardChanged;
        }
        if (_endlessRanks != null)
        {
            _endlessRanks.unlockRewardAction -= endlessRewardChanged;
            _endlessRanks.claimRewardAction -= endlessRewardChanged;
        }
        // Cleared last, after the handlers are off, because the fields are what leads back to the
        // subscribed boards.
        _chapterRanks = null;
        _endlessRanks = null;
    }

    /// <summary>
    /// Goes from board to rank type to chapter, and a gap at any step answers false: a chapter with
    /// no entry yields 0, which is not the claimable status 1. Mind the order of the arguments:
    /// type comes before chapter here, but after it in the key methods.
    /// </summary>
    private bool rewardClaimable(int mode, int type, int chapterId) =>
        data.rankDataRoot?.getDataByBattleMode(mode) is { } board
        && board.statusByTp.TryGetValue(type, out var rewards)
        && rewards.GetValueOrDefault(chapterId) == RankRewardClaimable;

    private void markRanks() => setDirty(RedDotKey.RankSideBtn);

    /// <summary>
    /// Marks the button above all chapter rewards, not the one key that the arguments would name.
    /// </summary>
    private void chapterRewardChanged(int type, int chapterId) =>
        setDirty(RedDotKey.RankChapterRwdBtn);

    private void endlessRewardChanged(int type, int chapterId) =>
        setDirty(RedDotKey.RankEndlessRwdBtn);
}
