using Google.Protobuf;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Channel;
using Zenthra.Systems.Friends;

namespace Zenthra.UI.FriendUI;

/// <summary>What the friend screens read off a finished request: who it was about and what the server said.</summary>
public static class FriendReplies
{
    public const string FullText = "好友人数已经到达上限";

    public const int TargetFull = -20002;

    /// <summary>The player a friend application asked; 0 for any other request.</summary>
    public static int appliedTo(WebSocketRequest request) =>
        request.body is FriendApplyAddReq apply ? apply.OrderId : 0;

    /// <summary>The server's own words on a refused request, or none when no reply came.</summary>
    public static string? refusal(WebSocketRequest request) =>
        request.message?.baseInfo is { } info && info.Message.Length > 0 ? info.Message : null;

    /// <summary>The status of the reply; 0 when none came.</summary>
    public static int status(WebSocketRequest request) => request.message?.status ?? 0;

    public static T? replyAs<T>(WebSocketRequest request)
        where T : class, IMessage => request.message?.body as T;

    /// <summary>Whether the player's own list is full, telling them so when it is: no one more can be added.</summary>
    public static bool rosterFull(EducationData? data)
    {
        if (data?.friendData?.model is not { } friends || friends.List.Count < Friend.MaxCount)
            return false;
        Zenthra.UI.EducationUI.EducationNode.Instance?.showNotice(
            LocalizedUtils.StringForKey(FullText)
        );
        return true;
    }

    /// <summary>Shows the server's words on a refused request, when it sent any.</summary>
    public static void showRefusal(WebSocketRequest request)
    {
        if (refusal(request) is { } words)
            Zenthra.UI.EducationUI.EducationNode.Instance?.showNotice(
                LocalizedUtils.StringForKey(words)
            );
    }
}
