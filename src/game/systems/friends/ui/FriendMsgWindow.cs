using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>The friend notices received since they were last seen; opening it marks them all seen.</summary>
public sealed class FriendMsgWindow : PopupWindow<FriendMsgMainNode>
{
    private readonly BaseUISource _uiSource = new(
        FriendInfoWindow.Package,
        "CommonUI",
        "EnergyAddUI"
    );

    public FriendMsgWindow()
    {
        FriendUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = FriendInfoWindow.Package;
        ResourceName = "FriendMsgMainNode";
    }

    public FriendMsgNode viewNode { get; private set; } = null!;
    public List<FriendMsgObject> msgObjs { get; private set; } = new();

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = itemRenderer;
        reloadList();
        if (main == null)
            return;
        main.mainData.friendGetSuccAction += onFriendGet;
        main.mainData.viewAllMsg();
        main.clearAllFriendMsg();
    }

    /// <summary>Rewarded messages first, then the newest.</summary>
    public static int compare(FriendMsgObject a, FriendMsgObject b)
    {
        if (a.hasReward != b.hasReward)
            return a.hasReward ? -1 : 1;
        return b.timestamp.CompareTo(a.timestamp);
    }

    public void reloadList()
    {
        msgObjs = main?.mainData.remainMsgObjs is { } remain ? new(remain) : new();
        viewNode.list.NumItems = 0;
        if (msgObjs.Count > 0)
        {
            msgObjs.Sort(compare);
            viewNode.list.NumItems = msgObjs.Count;
        }
        viewNode.emptyLabel.Visible = msgObjs.Count == 0;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not FriendReplyMsgCellNode cell || main == null || index >= msgObjs.Count)
            return;
        FriendMsgObject obj = msgObjs[index];
        if (
            obj.category
            is FriendMsgCategory.ApplyMsg
                or FriendMsgCategory.ReplyMsg
                or FriendMsgCategory.Tip
        )
            cell.reload(main.mainData, obj, reloadList);
    }

    private void onFriendGet(
        FriendData friends,
        bool popupTips,
        Dictionary<int, FriendMsgObject> pending,
        Dictionary<int, FriendMsgObject> shown
    )
    {
        reloadList();
        main?.mainData.viewAllMsg();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (main != null)
            main.mainData.friendGetSuccAction -= onFriendGet;
        base.Dispose();
    }
}
