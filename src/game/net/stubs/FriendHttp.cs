/*
 * Holds the paths that the friend request classes return from their path property. Their static
 * senders choose the operation by a SocketIOMsgType value instead, so editing a string here does
 * not change which socket message they send.
 */
namespace Zenthra.Net.Stubs;

/// <summary>Routes of the friend operations.</summary>
public static class FriendHttp
{
    public const string Add = "friend/add";
    public const string ApplyAdd = "friend/applyAdd";
    public const string ApplyMsg = "friend/applyMsg";
    public const string CompleteTip = "friend/completeTip";
    public const string Get = "friend/get";
    public const string GetRecommendUser = "friend/getRecommendUser";
    public const string GetUser = "friend/getUser";
    public const string MatchUser = "friend/matchUser";
    public const string RelationshipAdd = "friend/relationshipAdd";
    public const string Remove = "friend/remove";
    public const string ReplyAdd = "friend/replyAdd";
    public const string ReplyMsg = "friend/replyMsg";
    public const string ReplyMulMsg = "friend/replyMulMsg";
}
