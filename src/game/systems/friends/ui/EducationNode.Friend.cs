using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Systems.Friends;

namespace Zenthra.UI.EducationUI;

// New friend messages are announced one banner at a time over every screen.
public partial class EducationNode
{
    public const int FriendTipsSortingOrder = 1001;

    private readonly Queue<FriendMsgObject> _friendMsgQueue = new();

    // A notice stays on the server's list until it is seen, so each later model carries it again.
    private readonly HashSet<int> _announcedFriendMsgs = new();
    private FriendMsgTipsNode? _friendMsgTipsNode;

    public IReadOnlyCollection<FriendMsgObject> friendMsgQueue => _friendMsgQueue;

    private void startFriendTips() => mainData.friendGetSuccAction += onFriendGetTips;

    private void stopFriendTips()
    {
        mainData.friendGetSuccAction -= onFriendGetTips;
        _friendMsgQueue.Clear();
        _friendMsgTipsNode?.Dispose();
        _friendMsgTipsNode = null;
    }

    private void onFriendGetTips(
        FriendData friends,
        bool popupTips,
        Dictionary<int, FriendMsgObject> pending,
        Dictionary<int, FriendMsgObject> shown
    )
    {
        if (!popupTips)
            return;
        foreach (FriendMsgObject msg in pending.Values)
        {
            if (_announcedFriendMsgs.Add(msg.msgId))
                _friendMsgQueue.Enqueue(msg);
        }
        showNextFriendMsg();
    }

    private void showNextFriendMsg()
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
            tips.callback = showNextFriendMsg;
            root.AddChild(tips);
            _friendMsgTipsNode = tips;
        }
        if (_friendMsgTipsNode.displayAnime)
            return;
        _friendMsgTipsNode.reload(this, _friendMsgQueue.Dequeue());
    }

    /// <summary>The message window shows them all, so the queued banners are dropped.</summary>
    public void clearAllFriendMsg() => _friendMsgQueue.Clear();
}
