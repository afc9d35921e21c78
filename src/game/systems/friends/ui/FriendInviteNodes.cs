/*
 * Shows the invite rewards with three nodes: a progress bar, the top prize and a row of reward
 * tiles. The bar and the top prize read the last invite task and hold the EducationNode given to
 * reload, letting go of it when its onDestroyAction fires or when they are disposed. The tile row
 * can be a plain list through reload, or be tied to one task through reloadTask, which gives its
 * claim button something to claim. None of them listens for task progress, so the owner has to
 * call reloadView or reloadStatus after a change.
 */
using System;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.FriendUI;

/// <summary>The bar of the last invite task: friends invited of its target, full once the target is met.</summary>
public partial class FriendInviteProgressNode
{
    public EducationNode? mainNode { get; private set; }

    public virtual void reload(EducationNode? node)
    {
        // Leaves the previous screen first, so repeated reloads keep a single subscription even
        // when the node is the same.
        onDestroy();
        mainNode = node;
        if (node != null)
            node.onDestroyAction += onDestroy;
        reloadView();
    }

    public void reloadView()
    {
        FriendTaskData? last = FriendInviteWindow.lastTask(mainNode?.mainData.friendData);
        var (value, max) = barOf(last);
        progressBar.Max = max;
        progressBar.Value = value;
    }

    /// <summary>The bar's value and maximum, in whole friends.</summary>
    public static (double value, double max) barOf(FriendTaskData? task)
    {
        // Fractions are cut, not rounded, so the bar does not run ahead: a count of 2.9 of 5 gives
        // (2, 5), and 7.8 of 5 gives (5, 5). A null task gives (0, 0).
        double target = Math.Truncate(task?.config.count ?? 0);
        double reached = Math.Truncate(task?.count ?? 0);
        return (Math.Min(target, reached), target);
    }

    public void onDestroy()
    {
        // Called by the screen's event, by reload and by Dispose; clearing mainNode makes a
        // further call do nothing.
        if (mainNode == null)
            return;
        mainNode.onDestroyAction -= onDestroy;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}

/// <summary>The top prize of the last invite task, with how many friends it takes.</summary>
public partial class FriendInviteMaxRewardNode
{
    public const string TipsFormat = "邀请{0}/{1}个好友可得";
    public const string CountColour = "#FF6600";

    public EducationNode? mainNode { get; private set; }

    public virtual void reload(EducationNode? node)
    {
        // Also needed when node is null: the old screen is released and the new one is simply not
        // followed.
        onDestroy();
        mainNode = node;
        if (node != null)
            node.onDestroyAction += onDestroy;
        reloadView();
    }

    public void reloadView()
    {
        FriendTaskData? last = FriendInviteWindow.lastTask(mainNode?.mainData.friendData);
        // With no task the tile and the text keep what they showed before.
        if (last == null)
            return;
        SimpleRewardListConfig rewards = last.config.reward;
        // Just the first reward of the task is shown, so the order in the table decides which one
        // appears as the top prize.
        if (rewards.rewardList.Count > 0 && itemNode is IRewardItemNode tile)
            tile.reload(mainNode, rewards.rewardList[0]);
        tipsLabel.Text = LocalizedUtils.Format(
            TipsFormat,
            LongConvert.colorString(last.count, CountColour),
            last.config.count
        );
    }

    public void onDestroy()
    {
        if (mainNode == null)
            return;
        mainNode.onDestroyAction -= onDestroy;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}

/// <summary>A row of reward tiles; bound to an invite task, it also claims the task's prizes once its friends have come.</summary>
public partial class FriendInviteRewardNode1
{
    public EducationNode? mainNode { get; private set; }
    public SimpleRewardListConfig? reward { get; private set; }
    public FriendTaskData? task { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        claimBtn.OnClick.Add(claimBtnEvent);
    }

    public void reload(EducationNode? node, SimpleRewardListConfig rewards)
    {
        mainNode = node;
        reward = rewards;
        // Reads the fields rather than the arguments, so a tile drawn later uses the row's current
        // screen and rewards; the range check covers a list that has become shorter.
        rewardList.ItemRenderer = (i, o) =>
        {
            if (o is IRewardItemNode tile && reward != null && i < reward.rewardList.Count)
                tile.reload(mainNode, reward.rewardList[i]);
        };
        // Set after the renderer, because changing the count makes the list draw its tiles.
        rewardList.NumItems = rewards.rewardList.Count;
    }

    /// <summary>Shows an invite task: what it asks, what it pays, and whether it can be claimed or was.</summary>
    public void reloadTask(EducationNode? node, FriendTaskData invite)
    {
        // Only this method changes task; a plain reload swaps the tiles and leaves the claim
        // button's task as it was.
        task = invite;
        reload(node, invite.config.reward);
        descLabel.Text = invite.localizedDesc;
        reloadStatus();
    }

    /// <summary>
    /// A row without a task falls to the last case and shows progress.
    /// </summary>
    public void reloadStatus() =>
        status.SelectedPage = task?.status switch
        {
            TaskStatus.Complete => "complete",
            TaskStatus.Claim or TaskStatus.AllClaim => "claimed",
            _ => "progress",
        };

    /// <summary>Pays a completed task once and shows what it paid.</summary>
    public void claimBtnEvent()
    {
        if (task == null || mainNode == null)
            return;
        // Checked before the claim, so a barred reward channel leaves the task unclaimed and still
        // claimable.
        if (mainNode.checkRewardChannelFobbiden(RewardChannel.Friend))
            return;
        // A null result means nothing was paid: the red dot stays and no reward is shown.
        if (mainNode.mainData.claimFriendTask(task, null) is { } result)
        {
            mainNode.mainData.setRedDot(
                Zenthra.Systems.RedDot.RedDotKey.FriendTask,
                task.id,
                false
            );
            mainNode.onClaimReward(
                result.reward.rewardActual,
                null,
                null,
                false,
                result.reward,
                null
            );
        }
        // Runs after a failed claim too, so the row shows the task's actual state either way.
        reloadStatus();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Clearing the node turns a late tap into nothing, since claimBtnEvent returns without
        // one.
        mainNode = null;
        base.Dispose();
    }
}
