using System.Collections.Generic;
using Zenthra.Account.Platform;
using Zenthra.Account.Services;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;
using Zenthra.Net.Stubs;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Friends;
using Zenthra.Systems.RedDot;
using Zenthra.UI.FriendUI;

namespace Zenthra.UI.EducationUI;

// New friend messages are announced one banner at a time over every screen; each is marked seen as it shows.
public partial class EducationNode
{
    public const int FriendTipsSortingOrder = 1001;

    /// <summary>At most this many banners wait; older ones are marked seen without showing.</summary>
    public const int MaxWaitingFriendMsgs = 5;

    private readonly List<FriendMsgObject> _friendMsgQueue = new();

    // A notice stays on the server's list until it is seen, so each later model carries it again.
    private readonly HashSet<int> _announcedFriendMsgs = new();
    private FriendMsgTipsNode? _friendMsgTipsNode;

    public const string InviteCopiedText = "邀请链接已复制，发给好友即可";
    public const string InviteUnavailableText = "邀请链接暂时无法生成，请稍后再试";

    public IReadOnlyCollection<FriendMsgObject> friendMsgQueue => _friendMsgQueue;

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

    private void startFriendTips() => mainData.friendGetSuccAction += friendGetSuccAction;

    private void stopFriendTips()
    {
        mainData.friendGetSuccAction -= friendGetSuccAction;
        _friendMsgQueue.Clear();
        _friendMsgTipsNode?.Dispose();
        _friendMsgTipsNode = null;
    }

    public void friendGetSuccAction(
        FriendData friends,
        bool popupTips,
        Dictionary<int, FriendMsgObject> pending,
        Dictionary<int, FriendMsgObject> shown
    )
    {
        if (friends.model == null || !popupTips)
            return;
        foreach (FriendMsgObject msg in pending.Values)
        {
            if (_announcedFriendMsgs.Add(msg.msgId))
                _friendMsgQueue.Add(msg);
        }
        // The player is looking at the messages already: no banner for them.
        if (PopupManager.Instance.getTopWindow() is FriendMsgWindow or FriendWindow)
        {
            clearAllFriendMsg();
            return;
        }
        if (_friendMsgQueue.Count > MaxWaitingFriendMsgs)
        {
            int dropped = _friendMsgQueue.Count - MaxWaitingFriendMsgs;
            completeTips(_friendMsgQueue.GetRange(0, dropped));
            _friendMsgQueue.RemoveRange(0, dropped);
            redDotUtils.setDirty(RedDotKey.Friend);
        }
        displayNextMsgModel();
    }

    /// <summary>Shows the oldest waiting message unless a banner is still on screen, and marks it seen.</summary>
    public void displayNextMsgModel()
    {
        if (_friendMsgQueue.Count == 0 || UIRoot.Instance is not { } root)
            return;
        if (_friendMsgTipsNode == null)
        {
            if (
                UIPackage.CreateObject("EducationUI", "FriendMsgTipsNode")
                is not FriendMsgTipsNode tips
            )
                return;
            tips.Visible = false;
            tips.SortingOrder = FriendTipsSortingOrder;
            tips.callback = msgTipsNodeFinishAction;
            root.AddChild(tips);
            _friendMsgTipsNode = tips;
        }
        if (_friendMsgTipsNode.displayAnime)
            return;
        FriendMsgObject next = _friendMsgQueue[0];
        _friendMsgTipsNode.reload(this, next);
        FriendCompleteTipHttpRequest.Request(next.msgId, next.category);
        _friendMsgQueue.RemoveAt(0);
    }

    public void msgTipsNodeFinishAction() => displayNextMsgModel();

    /// <summary>The message window shows them all, so the waiting banners are marked seen and dropped.</summary>
    public void clearAllFriendMsg()
    {
        if (_friendMsgQueue.Count == 0)
            return;
        completeTips(_friendMsgQueue);
        redDotUtils.setDirty(RedDotKey.Friend);
        _friendMsgQueue.Clear();
    }

    private static void completeTips(IEnumerable<FriendMsgObject> msgs)
    {
        var queries = new List<FriendCompleteTipQuery>();
        foreach (FriendMsgObject msg in msgs)
            queries.Add(
                new FriendCompleteTipQuery { MsgId = msg.msgId, MsgCategory = msg.category }
            );
        if (queries.Count > 0)
            FriendCompleteTipHttpRequest.Request(queries);
    }
}
