/*
 * Chooses the Protobuf parser for an incoming frame from two fixed tables, one for plain replies
 * and one for the inner type of a push. SocketIOManager.parseFrame asks reply for a plain frame,
 * and parsePush asks push after unwrapping; the parser found then goes to parseMessage. A null
 * answer means the type is not supported, and the caller logs it and drops the frame. The tables
 * are filled when the class is initialised and only read afterwards, which matters because the
 * lookups run on the socket client's thread.
 */
using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Account;
using Zenthra.Battle.Foes;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Friends;
using Zenthra.Systems.Race;
using Zenthra.Systems.Rank;

namespace Zenthra.Net.Channel;

/// <summary>The reply class the channel parses for each message type, and for each inner type of a push.</summary>
public static class SocketReplyTypes
{
    /// <summary>
    /// Covers the types in SocketIOMsgType except AccountOffline, which is read only as a push, and
    /// Push, which is unwrapped first. A class that does not match the type's wire format may fail
    /// to parse or fill the wrong fields. Listing a key twice does not throw with this indexer
    /// form: the later parser replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<int, MessageParser> replies = new()
    {
        [SocketIOMsgType.Logic] = SocketMsgResp.Parser,
        [SocketIOMsgType.AccountLogin] = AccountLoginResp.Parser,
        [SocketIOMsgType.UserGet] = UserGetResp.Parser,
        [SocketIOMsgType.FriendAdd] = FriendAddResp.Parser,
        [SocketIOMsgType.FriendApplyAdd] = FriendApplyAddResp.Parser,
        [SocketIOMsgType.FriendApplyMsg] = FriendApplyMsgResp.Parser,
        [SocketIOMsgType.FriendGet] = FriendGetResp.Parser,
        [SocketIOMsgType.FriendGetUser] = FriendGetUserResp.Parser,
        [SocketIOMsgType.FriendMatchUser] = FriendMatchUserResp.Parser,
        [SocketIOMsgType.FriendRemove] = FriendRemoveResp.Parser,
        [SocketIOMsgType.FriendReplyAdd] = FriendReplyAddResp.Parser,
        [SocketIOMsgType.FriendReplyMsg] = FriendReplyMsgResp.Parser,
        [SocketIOMsgType.FriendReplyMulMsg] = FriendReplyMulMsgResp.Parser,
        [SocketIOMsgType.FriendCompleteTip] = FriendCompleteTipResp.Parser,
        [SocketIOMsgType.FriendGetRecommendUser] = FriendGetRecommendUserResp.Parser,
        [SocketIOMsgType.FriendRelationshipAdd] = FriendRelationshipAddResp.Parser,
        [SocketIOMsgType.AccountBlock] = AccountBlockResp.Parser,
        [SocketIOMsgType.AccountUpdate] = AccountUpdateResp.Parser,
        [SocketIOMsgType.AccountQuery] = AccountQueryResp.Parser,
        [SocketIOMsgType.AccountBind] = AccountBindResp.Parser,
        [SocketIOMsgType.AccountRemoveBind] = AccountRemoveBindResp.Parser,
        [SocketIOMsgType.AccountDelete] = AccountDeleteResp.Parser,
        [SocketIOMsgType.ClaimBindReward] = ClaimBindRewardResp.Parser,
        [SocketIOMsgType.GetResVersion] = GetResVersionResp.Parser,
        [SocketIOMsgType.PvpRankGet] = PvpRankGetResp.Parser,
        [SocketIOMsgType.PvpRankSet] = PvpRankSetResp.Parser,
        [SocketIOMsgType.IAPPriceGet] = IAPPriceGetResp.Parser,
        [SocketIOMsgType.DuelRankGet] = DuelRankGetResp.Parser,
        [SocketIOMsgType.DuelRankSet] = DuelRankSetResp.Parser,
        [SocketIOMsgType.DuelRankGetReward] = DuelRankGetRewardResp.Parser,
        [SocketIOMsgType.DuelRankGetRewardAck] = DuelRankGetRewardAckResp.Parser,
        [SocketIOMsgType.PvpRankGetReward] = PvpRankGetRewardResp.Parser,
        [SocketIOMsgType.PvpRankGetRewardAck] = PvpRankGetRewardAckResp.Parser,
        [SocketIOMsgType.WaveTagGet] = WaveTagGetResp.Parser,
        [SocketIOMsgType.WaveTagSet] = WaveTagSetResp.Parser,
        [SocketIOMsgType.RankGet] = RankGetResp.Parser,
        [SocketIOMsgType.RankSet] = RankSetResp.Parser,
        [SocketIOMsgType.RankReview] = RankReviewResp.Parser,
        [SocketIOMsgType.RankRelease] = RankReleaseResp.Parser,
        [SocketIOMsgType.AccountAreaChange] = AccountAreaChangeResp.Parser,
        [SocketIOMsgType.AccountAllUser] = AccountAllUserResp.Parser,
        [SocketIOMsgType.RaceRankGet] = RaceRankGetResp.Parser,
        [SocketIOMsgType.RaceRankSet] = RaceRankSetResp.Parser,
        [SocketIOMsgType.RaceRankGetReward] = RaceRankGetRewardResp.Parser,
        [SocketIOMsgType.RaceRankGetRewardAck] = RaceRankGetRewardAckResp.Parser,
        // The pack upload's reply is read for its envelope only.
        [SocketIOMsgType.PackUpdate] = SocketMsgResp.Parser,
    };

    /// <summary>
    /// Kept apart from replies because a number can be valid in one place and not the other:
    /// AccountOffline is here alone, while Logic and FriendGet appear in both with the same parser.
    /// A pushed type outside these three is dropped even when it has a reply parser.
    /// </summary>
    private static readonly Dictionary<int, MessageParser> pushes = new()
    {
        [SocketIOMsgType.Logic] = SocketMsgResp.Parser,
        [SocketIOMsgType.FriendGet] = FriendGetResp.Parser,
        [SocketIOMsgType.AccountOffline] = AccountOfflineResp.Parser,
    };

    /// <summary>The parser of a frame's reply class, or null when the type has none (17 as a plain frame among them).</summary>
    public static MessageParser? reply(int msgType) => replies.GetValueOrDefault(msgType);

    /// <summary>
    /// Expects the type read from inside the push, not Push itself, which has no entry here and
    /// gives null.
    /// </summary>
    public static MessageParser? push(int innerType) => pushes.GetValueOrDefault(innerType);
}
