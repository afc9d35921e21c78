/*
 * Lists the unseen friend notices in a popup and marks them seen as it opens. OnInit wires the
 * list callbacks, copies and draws the notices through reloadList, and only then reports them
 * viewed. While the window lives, friendGetSuccAction redraws the list from fresh data, and
 * Dispose ends that subscription. itemProvider and itemRenderer both rely on msgObjs and
 * isMessageRow, so the row type created and the data put in it agree. The show and hide methods
 * slide the view by one screen height and finish through OnShown or HideImmediately.
 */
using System.Collections.Generic;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>
/// The friend notices received since they were last seen, sliding up from the bottom; opening it marks them all
/// seen. Messages and server notices use the message row; a friend request uses the request row, which answers it.
/// </summary>
public sealed class FriendMsgWindow : PopupWindow<FriendMsgMainNode>
{
    public const float SlideSeconds = 1f / 6f;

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
        viewNode.list.ItemProvider = itemProvider;
        viewNode.list.ItemRenderer = itemRenderer;
        // Comes after the two callbacks are set, because filling the list needs them, and before
        // viewAllMsg, so the rows come from what was still unseen.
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
        // A rewarded message stamped 100 sorts ahead of an unrewarded one stamped 200; between two
        // of the same kind, 200 comes before 100.
        if (a.hasReward != b.hasReward)
            return a.hasReward ? -1 : 1;
        return b.timestamp.CompareTo(a.timestamp);
    }

    public void reloadList()
    {
        // Works on a copy, so sorting leaves the data's own collection alone and later changes to
        // that collection do not shift the row indexes.
        msgObjs = main?.mainData.remainMsgObjs is { } remain ? new(remain) : new();
        // Going through zero drops the old rows even when the new count equals the old one.
        viewNode.list.NumItems = 0;
        if (msgObjs.Count > 0)
        {
            msgObjs.Sort(compare);
            viewNode.list.NumItems = msgObjs.Count;
        }
        viewNode.emptyLabel.Visible = msgObjs.Count == 0;
    }

    private static bool isMessageRow(FriendMsgObject obj) =>
        obj.category
            is FriendMsgCategory.ApplyMsg
                or FriendMsgCategory.ReplyMsg
                or FriendMsgCategory.Tip;

    /// <summary>
    /// Picks the row type by category; an index past the end or a friend request falls back to the
    /// list's default item.
    /// </summary>
    private string itemProvider(int index) =>
        index < msgObjs.Count && isMessageRow(msgObjs[index])
            ? FriendReplyMsgCellNode.URL
            : viewNode.list.DefaultItem;

    private void itemRenderer(int index, UIObject item)
    {
        if (main == null || index >= msgObjs.Count)
            return;
        FriendMsgObject obj = msgObjs[index];
        // Checks both the row's type and the notice's category, since each reload takes different
        // data. The message row also gets reloadList, to redraw the list when it calls back.
        if (item is FriendReplyMsgCellNode cell && isMessageRow(obj))
            cell.reload(main.mainData, obj, reloadList);
        else if (item is FriendReplyAddCellNode request && obj.add != null)
            request.reload(main.mainData, obj.add);
    }

    // Up from one screen's height below, on real time.
    protected override void DoShowAnimation()
    {
        if (!HadPopupAni)
        {
            OnShown();
            return;
        }
        if (PopupManager.Instance.getSecondWindow() == null && UIRoot.Instance is { } root)
            root.ModalLayer.Alpha = BackgroundAlpha;
        // The resting position is read before the view is moved, as it is the tween's target: with
        // Y = 40 and a screen height of 1000, the view jumps to 1040 and slides back to 40.
        float place = viewNode.Y;
        viewNode.SetPosition(viewNode.X, place + rootHeight);
        Tweens
            .To(() => viewNode.Y, y => viewNode.SetPosition(viewNode.X, y), place, SlideSeconds)
            .SetUnscaled()
            .SetTarget(viewNode)
            .OnComplete(OnShown);
    }

    // Down by one screen's height as the shade fades; the window goes once the slide ends either way.
    protected override void DoHideAnimation()
    {
        if (!HadCloseAni)
        {
            HideImmediately();
            return;
        }
        // The shade is shared by the windows, so it fades only when no second window is there to
        // need it.
        if (PopupManager.Instance.getSecondWindow() == null && UIRoot.Instance is { } root)
        {
            UIGraph layer = root.ModalLayer;
            Tweens
                .To(() => layer.Alpha, a => layer.Alpha = a, 0f, SlideSeconds)
                .SetUnscaled()
                .SetTarget(layer);
        }
        float end = viewNode.Y + rootHeight;
        // Completion and kill both lead to hide; this flag lets only the first one close the
        // window.
        bool done = false;
        void hide()
        {
            if (done)
                return;
            done = true;
            HideImmediately();
        }
        Tweens
            .To(() => viewNode.Y, y => viewNode.SetPosition(viewNode.X, y), end, SlideSeconds)
            .SetUnscaled()
            .SetTarget(viewNode)
            .OnComplete(hide)
            .OnKill(hide);
    }

    private static float rootHeight => UIRoot.Instance?.Height ?? UIPackage.DesignHeight;

    private void onFriendGet(
        FriendData friends,
        bool popupTips,
        Dictionary<int, FriendMsgObject> pending,
        Dictionary<int, FriendMsgObject> shown
    )
    {
        // Redraws before marking as viewed, in the same order as OnInit, so notices that arrive
        // while the window is open are listed first.
        reloadList();
        main?.mainData.viewAllMsg();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The data object can outlive this window and would otherwise go on calling into it.
        if (main != null)
            main.mainData.friendGetSuccAction -= onFriendGet;
        base.Dispose();
    }
}
