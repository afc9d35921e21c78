/*
 * Names the numbers that tell one socket message from another; SocketFrame.Encode writes such a
 * number as the frame's first four bytes and TryRead gives it back. The numbers are a contract
 * between both ends, so a changed or reused value makes one side misread the other. As constants
 * they are compiled into the code that uses them, so that code must be rebuilt after a change.
 */
namespace Zenthra.Protocol.Frames;

/// <summary>
/// The socket message types, defined once for the game and its server: the same number names a request and the reply
/// the server returns for it.
/// </summary>
public static class MessageTypes
{
    public const int Logic = 1;
    public const int AccountLogin = 2;
    public const int UserGet = 3;
    public const int FriendAdd = 4;
    public const int FriendApplyAdd = 5;
    public const int FriendApplyMsg = 6;
    public const int FriendGet = 7;
    public const int FriendGetUser = 8;
    public const int FriendMatchUser = 9;
    public const int FriendRemove = 10;
    public const int FriendReplyAdd = 11;
    public const int FriendReplyMsg = 12;
    public const int FriendReplyMulMsg = 13;
    public const int FriendCompleteTip = 14;
    public const int FriendGetRecommendUser = 15;
    public const int FriendRelationshipAdd = 16;
    public const int AccountOffline = 17;
    /// <summary>
    /// The numbering jumps from 17 to 25 here; values are set by hand and do not follow from a
    /// line's position.
    /// </summary>
    public const int AccountBlock = 25;
    public const int AccountUpdate = 26;
    public const int AccountQuery = 27;
    public const int AccountBind = 28;
    public const int AccountRemoveBind = 29;
    public const int AccountDelete = 30;
    public const int ClaimBindReward = 31;
    public const int GetResVersion = 32;
    public const int PvpRankGet = 33;
    public const int PvpRankSet = 34;
    public const int IAPPriceGet = 35;
    public const int DuelRankGet = 36;
    public const int DuelRankSet = 37;
    public const int DuelRankGetReward = 38;
    /// <summary>
    /// An Ack has a number of its own beside its request, as 38 and 39 here.
    /// </summary>
    public const int DuelRankGetRewardAck = 39;
    public const int PvpRankGetReward = 40;
    public const int PvpRankGetRewardAck = 41;
    public const int WaveTagGet = 42;
    public const int WaveTagSet = 43;
    public const int RankGet = 44;
    public const int RankSet = 45;
    public const int RankReview = 46;
    public const int RankRelease = 47;
    public const int AccountAreaChange = 48;
    public const int AccountAllUser = 49;
    public const int RaceRankGet = 50;
    public const int RaceRankSet = 51;
    public const int RaceRankGetReward = 52;
    public const int RaceRankGetRewardAck = 53;
    public const int PackUpdate = 999;
    /// <summary>
    /// The same value as SocketFrame.PushType, declared separately, so the two must change
    /// together.
    /// </summary>
    public const int Push = 9999;
}
