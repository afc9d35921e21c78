/*
 * Shows one received friend request and sends the player's answer. Touchable serves as the lock: a
 * button press clears it before the request goes out, and the matching success or failure event
 * sets it again. reload ties the row to a request and to the data whose events carry the replies;
 * unbind drops that tie on the next reload and on Dispose.
 */
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Systems.Friends;

namespace Zenthra.UI.FriendUI;

/// <summary>A request received that answers itself; the row waits for its answer before it can be pressed again.</summary>
public partial class FriendReplyAddCellNode
{
    public FriendAddModel? model { get; private set; }
    public EducationData? mainData { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        okBtn.OnClick.Add(okBtnEvent);
        cancelBtn.OnClick.Add(cancelBtnEvent);
    }

    public void reload(EducationData data, FriendAddModel request)
    {
        // A row can be given another request, so the old subscriptions go first; otherwise one
        // reply would reach the handlers twice.
        unbind();
        mainData = data;
        model = request;
        Touchable = true;
        data.friendReplyAddRequestSuccEvent += onReplySucc;
        data.friendReplyAddRequestFailEvent += onReplyFail;
        FriendShowObject shown = request.getShowObj(data);
        nameLabel.Text = shown.userName;
        FriendAvatar.show(avatarNode, shown);
    }

    /// <summary>
    /// The events also report answers sent from other rows, so the reply is matched by MsgId.
    /// </summary>
    private bool isMine(WebSocketRequest request) =>
        model != null && request.body is FriendReplyAddReq reply && reply.MsgId == model.MsgId;

    private void okBtnEvent()
    {
        if (!Touchable || model == null)
            return;
        Touchable = false;
        // Only accepting needs a free place, so cancelBtnEvent has no such check. rosterFull shows
        // the notice itself; as no request goes out, no reply would unlock the row, so it is
        // unlocked here.
        if (FriendReplies.rosterFull(mainData))
        {
            Touchable = true;
            return;
        }
        FriendReplyAddHttpRequest.Request(model.MsgId, true);
    }

    private void cancelBtnEvent()
    {
        if (!Touchable || model == null)
            return;
        Touchable = false;
        FriendReplyAddHttpRequest.Request(model.MsgId, false);
    }

    private void onReplySucc(WebSocketRequest request)
    {
        if (isMine(request))
            Touchable = true;
    }

    private void onReplyFail(WebSocketRequest request)
    {
        if (!isMine(request))
            return;
        // Shows the server's words if it sent any; the row unlocks either way, so the player can
        // try again.
        FriendReplies.showRefusal(request);
        Touchable = true;
    }

    private void unbind()
    {
        if (mainData == null)
            return;
        mainData.friendReplyAddRequestSuccEvent -= onReplySucc;
        mainData.friendReplyAddRequestFailEvent -= onReplyFail;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
