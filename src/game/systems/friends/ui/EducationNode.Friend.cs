using System.Collections.Generic;
using System.Linq;
using Zenthra.Account.Platform;
using Zenthra.Account.Services;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Net.Clock;
using Zenthra.Net.Stubs;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Friends;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

// New friend messages are announced one banner at a time over every screen.
public partial class EducationNode
{
    public const int FriendTipsSortingOrder = 1001;

    // More waiting banners than this and the oldest are acknowledged unseen.
    public const int MaxWaitingFriendMsgs = 5;

    public const string InviteCopiedText = "邀请链接已复制，发给好友即可";
    public const string InviteUnavailableText = "邀请链接暂时无法生成，请稍后再试";

    /// <summary>
    /// Hands out the player's invite link: copied for the player to pass on, and offered to the share sheet where
    /// the machine has one.
    /// </summary>
    public void inviteByDeeplink()
    {
        StatManager.gt_click_invite_button(Global.DeeplinkType);
        StatManager.gt_set_invite_button(1);
        if (Zenthra.Account.AccountDataHandler.Instance.dataRoot is not { } account)
            return;
        int now = NTPManager.currentTime;
        // The game's own link needs the code the server handed out with the friend list.
        if (
            account.validInviteLink(now) == null
            && Global.generateInviteLink == null
            && string.IsNullOrEmpty(mainData.friendData?.model?.InviteCode)
        )
        {
            showNotice(LocalizedUtils.StringForKey(InviteUnavailableText));
            return;
        }
        account.getDeeplink(now, link =>
        {
            UniClipUtils.CopyCodeToString(link);
            showNotice(LocalizedUtils.StringForKey(InviteCopiedText));
            ShareUtil.ShareText(null, "", link, null);
        });
    }

    /// <summary>Every message queued while the screen lives: one that was queued once is never queued again.</summary>
    public Dictionary<int, FriendMsgObject> msgObjMap { get; private set; } = new();

    /// <summary>The banners waiting to be shown, oldest first.</summary>
    public List<FriendMsgObject> msgObjs { get; private set; } = new();

    public FriendMsgTipsNode? msgTipsNode { get; private set; }

    private void startFriendMsg()
    {
        msgObjMap = new Dictionary<int, FriendMsgObject>();
        msgObjs = new List<FriendMsgObject>();
        if (UIPackage.CreateObject("EducationUI", "FriendMsgTipsNode") is FriendMsgTipsNode tips)
        {
            tips.SortingOrder = FriendTipsSortingOrder;
            tips.Visible = false;
            tips.callback = msgTipsNodeFinishAction;
            UIRoot.Instance?.AddChild(tips);
            msgTipsNode = tips;
        }
        mainData.friendGetSuccAction += friendGetSuccAction;
        Zenthra.Shell.Popup.Kinds.NotificationLinkPopupObject.openFriendMessages = Zenthra
            .UI
            .FriendUI
            .FriendWindow
            .openMessages;
    }

    private void stopFriendMsg()
    {
        mainData.friendGetSuccAction -= friendGetSuccAction;
        Zenthra.Shell.Popup.Kinds.NotificationLinkPopupObject.openFriendMessages = null;
        msgTipsNode?.Dispose();
        msgTipsNode = null;
    }

    /// <summary>The friend list arrived: its new messages join the banner queue, unless they are on screen already.</summary>
    public void friendGetSuccAction(
        FriendData friendData,
        bool popupTips,
        Dictionary<int, FriendMsgObject> pending,
        Dictionary<int, FriendMsgObject> shown
    )
    {
        if (friendData.model == null || !popupTips)
            return;
        foreach (KeyValuePair<int, FriendMsgObject> entry in pending)
        {
            if (msgObjMap.ContainsKey(entry.Key))
                continue;
            msgObjs.Add(entry.Value);
            msgObjMap[entry.Key] = entry.Value;
        }
        // The player is looking at the messages already: no banner for them.
        if (
            PopupManager.Instance.getTopWindow()
                is Zenthra.UI.FriendUI.FriendMsgWindow
                    or Zenthra.UI.FriendUI.FriendWindow
            || uiNode.eduTab == EduTab.Friend
        )
        {
            clearAllFriendMsg();
            return;
        }
        if (msgObjs.Count > MaxWaitingFriendMsgs)
        {
            int dropped = msgObjs.Count - MaxWaitingFriendMsgs;
            acknowledge(msgObjs.Take(dropped));
            redDotUtils.setDirty(RedDotKey.Friend);
            msgObjs.RemoveRange(0, dropped);
        }
        displayNextMsgModel();
    }

    /// <summary>The oldest waiting banner slides in, unless one is still playing; the server hears it was seen.</summary>
    public void displayNextMsgModel()
    {
        if (msgObjs.Count == 0 || msgTipsNode == null || msgTipsNode.displayAnime)
            return;
        FriendMsgObject next = msgObjs[0];
        msgTipsNode.reload(this, next);
        FriendCompleteTipHttpRequest.Request(next.msgId, next.category);
        msgObjs.RemoveAt(0);
    }

    public void msgTipsNodeFinishAction() => displayNextMsgModel();

    /// <summary>The message window shows them all: the waiting banners are acknowledged and dropped.</summary>
    public void clearAllFriendMsg()
    {
        if (msgObjs.Count == 0)
            return;
        acknowledge(msgObjs);
        redDotUtils.setDirty(RedDotKey.Friend);
        msgObjs.Clear();
    }

    private static void acknowledge(IEnumerable<FriendMsgObject> msgs) =>
        FriendCompleteTipHttpRequest.Request(
            msgs.Select(m => new FriendCompleteTipQuery
                {
                    MsgId = m.msgId,
                    MsgCategory = m.category,
                })
                .ToList()
        );
}
