/*
 * Fills one row of the friend message list and sends the player's answer to a friend request.
 * reload stores the message, the game state and the list's callback, then fills the cell from the
 * part of the message that fits its category. The two button handlers work on that stored state:
 * each calls the reply request with the message id and then invokes the callback.
 */
using System;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Stubs;
using Zenthra.Systems.Friends;

namespace Zenthra.UI.FriendUI;

/// <summary>One message received; a friend request is answered here and the list redraws at once.</summary>
public partial class FriendReplyMsgCellNode
{
    public const string AskedText = "请求添加你为好友";
    public const string BecameText = "成为了你的好友";

    public FriendMsgObject? obj { get; private set; }
    public EducationData? mainData { get; private set; }
    public Action? callback { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        okBtn.OnClick.Add(okBtnEvent);
        cancelBtn.OnClick.Add(cancelBtnEvent);
    }

    public void reload(EducationData data, FriendMsgObject msg, Action? callback)
    {
        mainData = data;
        obj = msg;
        this.callback = callback;
        if (msg.category == FriendMsgCategory.ReplyAdd)
        {
            type.SelectedPage = "replyAdd";
            textLabel.Text = LocalizedUtils.StringForKey(AskedText);
        }
        else if (
            msg.category == FriendMsgCategory.ReplyMsg
            && msg.msg?.MsgType == FriendMsg.FriendAdd
        )
        {
            type.SelectedPage = "friendAdd";
            textLabel.Text = LocalizedUtils.StringForKey(BecameText);
        }
        // Each category keeps its content in its own field. A missing field or an unlisted
        // category gives null, and the method then ends before time, name and avatar are written.
        FriendShowObject? shown = msg.category switch
        {
            FriendMsgCategory.Tip => msg.tip?.getShowObj(data),
            FriendMsgCategory.ReplyAdd => msg.add?.getShowObj(data),
            FriendMsgCategory.ApplyMsg or FriendMsgCategory.ReplyMsg => msg.msg?.getShowObj(data),
            _ => null,
        };
        if (shown == null)
            return;
        timeLabel.Text = shown.timestampText ?? "";
        // A tip gets only its time; name and avatar are for the other categories.
        if (msg.category == FriendMsgCategory.Tip)
            return;
        nameLabel.Text = shown.userName;
        FriendAvatar.show(avatarNode, shown);
    }

    public void okBtnEvent()
    {
        // The pattern also fails for a null obj, so a click before the first reload does nothing.
        if (obj is not { category: FriendMsgCategory.ReplyAdd } msg)
            return;
        // When this returns true, neither the request nor the callback runs; refusing has no such
        // check.
        if (FriendReplies.rosterFull(mainData))
            return;
        FriendReplyAddHttpRequest.Request(msg.msgId, true);
        callback?.Invoke();
    }

    public void cancelBtnEvent()
    {
        if (obj is not { category: FriendMsgCategory.ReplyAdd } msg)
            return;
        FriendReplyAddHttpRequest.Request(msg.msgId, false);
        callback?.Invoke();
    }
}
