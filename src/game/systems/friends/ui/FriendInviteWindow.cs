using System.Collections.Generic;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>
/// The invite window: how many friends joined through the player's link, the prizes of the invite tasks, and the
/// button that shares the link.
/// </summary>
public sealed class FriendInviteWindow : PopupWindow<FriendInviteMainNode>
{
    public const string CountFormat = "好友：{0}/{1}";

    private readonly BaseUISource _uiSource = new(
        FriendInfoWindow.Package,
        "EducationUI",
        "CommonUI",
        "RewardUI",
        "EnergyAddUI"
    );

    public FriendInviteWindow(System.Action? callback)
    {
        this.callback = callback;
        FriendUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = FriendInfoWindow.Package;
        ResourceName = "FriendInviteMainNode";
    }

    public System.Action? callback { get; }
    public FriendInviteNode viewNode { get; private set; } = null!;
    public List<FriendInviteRewardNode1> rewardNodes { get; private set; } = new();

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.inviteBtn.OnClick.Add(inviteBtnEvent);
        viewNode.progressNode.reload(main);
        rewardNodes = new List<FriendInviteRewardNode1>();
        FriendTaskData? last = lastTask(main?.mainData.friendData);
        viewNode.countLabel.Text = countText(last);
        // The rest of the window is ours to fill: the top prize, each task's prizes, and the link button.
        viewNode.maxRewardNode.reload(main);
        FriendInviteRewardNode1[] rows =
        [
            viewNode.rewardNode0,
            viewNode.rewardNode1,
            viewNode.rewardNode2,
            viewNode.rewardNode3,
        ];
        IReadOnlyList<FriendTaskData> tasks = main?.mainData.friendData?.taskList
            ?? new List<FriendTaskData>();
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i].Visible = i < tasks.Count;
            if (i >= tasks.Count)
                continue;
            rows[i].reloadTask(main, tasks[i]);
            rewardNodes.Add(rows[i]);
        }
        if (main != null)
            viewNode.bindBtn.reload(main);
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    /// <summary>The invite task the screens show: the one with the highest id.</summary>
    public static FriendTaskData? lastTask(FriendData? friends) =>
        friends?.taskList is { Count: > 0 } list ? list[^1] : null;

    public static string countText(FriendTaskData? task) =>
        LocalizedUtils.Format(CountFormat, task?.count ?? 0, task?.config.count ?? 0);

    public void inviteBtnEvent() => main?.inviteByDeeplink();

    public override void CloseBtnEvent()
    {
        callback?.Invoke();
        base.CloseBtnEvent();
    }
}
