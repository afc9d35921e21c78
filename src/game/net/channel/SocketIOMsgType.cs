/*
 * Names the numbers that tag socket frames, on requests and replies alike, by forwarding each one
 * to MessageTypes so that the values have a single source. SocketReplyTypes uses them as keys to
 * choose a parser, so a new type that expects a reply needs an entry there too; without one its
 * reply is logged and dropped, and the request fails by time-out. The values are compile-time
 * constants, so assemblies that use them must be rebuilt after a change.
 */
using Zenthra.Protocol.Frames;

namespace Zenthra.Net.Channel;

/// <summary>The socket message types under the client's names (the numbers are the protocol's).</summary>
public static class SocketIOMsgType
{
    /// <summary>
    /// Has a parser in both reply tables, so it is accepted as a plain answer and inside a push.
    /// </summary>
    public const int Logic = MessageTypes.Logic;
    public const int AccountLogin = MessageTypes.AccountLogin;
    public const int UserGet = MessageTypes.UserGet;
    public const int FriendAdd = MessageTypes.FriendAdd;
    public const int FriendApplyAdd = MessageTypes.FriendApplyAdd;
    public const int FriendApplyMsg = MessageTypes.FriendApplyMsg;
    public const int FriendGet = MessageTypes.FriendGet;
    public const int FriendGetUser = MessageTypes.FriendGetUser;
    public const int FriendMatchUser = MessageTypes.FriendMatchUser;
    public const int FriendRemove = MessageTypes.FriendRemove;
    public const int FriendReplyAdd = MessageTypes.FriendReplyAdd;
    public const int FriendReplyMsg = MessageTypes.FriendReplyMsg;
    public const int FriendReplyMulMsg = MessageTypes.FriendReplyMulMsg;
    public const int FriendCompleteTip = MessageTypes.FriendCompleteTip;
    public const int FriendGetRecommendUser = MessageTypes.FriendGetRecommendUser;
    public const int FriendRelationshipAdd = MessageTypes.FriendRelationshipAdd;
    /// <summary>
    /// Parsed only as the inner type of a push; a plain frame of this type is dropped as
    /// unsupported.
    /// </summary>
    public const int AccountOffline = MessageTypes.AccountOffline;
    public const int AccountBlock = MessageTypes.AccountBlock;
    public const int AccountUpdate = MessageTypes.AccountUpdate;
    public const int AccountQuery = MessageTypes.AccountQuery;
    public const int AccountBind = MessageTypes.AccountBind;
    public const int AccountRemoveBind = MessageTypes.AccountRemoveBind;
    public const int AccountDelete = MessageTypes.AccountDelete;
    public const int ClaimBindReward = MessageTypes.ClaimBindReward;
    public const int GetResVersion = MessageTypes.GetResVersion;
    public const int PvpRankGet = MessageTypes.PvpRankGet;
    public const int PvpRankSet = MessageTypes.PvpRankSet;
    public const int IAPPriceGet = MessageTypes.IAPPriceGet;
    public const int DuelRankGet = MessageTypes.DuelRankGet;
    public const int DuelRankSet = MessageTypes.DuelRankSet;
    public const int DuelRankGetReward = MessageTypes.DuelRankGetReward;
    public const int DuelRankGetRewardAck = MessageTypes.DuelRankGetRewardAck;
    public const int PvpRankGetReward = MessageTypes.PvpRankGetReward;
    public const int PvpRankGetRewardAck = MessageTypes.PvpRankGetRewardAck;
    public const int WaveTagGet = MessageTypes.WaveTagGet;
    public const int WaveTagSet = MessageTypes.WaveTagSet;
    public const int RankGet = MessageTypes.RankGet;
    public const int RankSet = MessageTypes.RankSet;
    public const int RankReview = MessageTypes.RankReview;
    public const int RankRelease = MessageTypes.RankRelease;
    public const int AccountAreaChange = MessageTypes.AccountAreaChange;
    public const int AccountAllUser = MessageTypes.AccountAllUser;
    public const int RaceRankGet = MessageTypes.RaceRankGet;
    public const int RaceRankSet = MessageTypes.RaceRankSet;
    public const int RaceRankGetReward = MessageTypes.RaceRankGetReward;
    public const int RaceRankGetRewardAck = MessageTypes.RaceRankGetRewardAck;
    /// <summary>
    /// Its reply is parsed as SocketMsgResp, the class Logic uses.
    /// </summary>
    public const int PackUpdate = MessageTypes.PackUpdate;
    /// <summary>
    /// An outer type only: the body holds a second frame whose own type is looked up in the push
    /// table. parseFrame tests for it before the reply table, so it needs no entry there.
    /// </summary>
    public const int Push = MessageTypes.Push;
}
