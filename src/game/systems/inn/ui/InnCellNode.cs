/*
 * Draws one prize cell and plays its two animations. The reload method stores the rewards and the
 * claimed flag, and reloadView lays them out; after that a moving highlight only switches the
 * status page through setStatus. The confirm effect plays when a draw lands here, and the claim
 * animation follows once the reward has been shown. The claim animation changes the page but not
 * the flag, which waits for the next reload.
 */
using System;
using System.Globalization;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.InnUI;

/// <summary>One prize of the inn: its one or two rewards, the highlight of a draw and the tick once taken.</summary>
public partial class InnCellNode
{
    public const string ConfirmEffect = "eft_ui_19";
    public const float ClaimDelay = 0.4f;

    public SimpleRewardListConfig reward { get; private set; } = new();
    private EducationNode? _educationNode;
    private bool _isClaimed;

    public bool isClaimed => _isClaimed;

    public void reload(EducationNode? educationNode, SimpleRewardListConfig reward, bool isClaimed)
    {
        _educationNode = educationNode;
        this.reward = reward;
        _isClaimed = isClaimed;
        reloadView();
    }

    public void reloadView()
    {
        setStatus(_isClaimed ? "claimed" : "unClaimed");
        // The claim animation starts by shrinking the tick to nothing, so a cell laid out again
        // needs its full size back.
        checkSymbol.SetScale(1, 1);
        // Rewards past the second are not drawn. An empty list selects index 0 and leaves both
        // reward nodes as they were.
        int n = Math.Min(reward.count, 2);
        rewardNum.SelectedIndex = n;
        // A single reward sits in the middle of the plate.
        float x = n == 1 ? (Width - rewardNode1.Width) / 2f : 14f;
        // On a plate 200 wide with a node 80 wide, a single reward starts at x = 60. The label is
        // then centred on the node's width, so it follows the node.
        rewardNode1.SetPosition(x, rewardNode1.Y);
        rewardNumLabel1.SetPosition(
            x + (rewardNode1.Width - rewardNumLabel1.Width) / 2f,
            rewardNumLabel1.Y
        );
        if (n >= 1)
        {
            rewardNode1.reload(_educationNode, reward[0]);
            rewardNumLabel1.Text = countText(reward[0]);
        }
        if (n >= 2)
        {
            rewardNode2.reload(_educationNode, reward[1]);
            rewardNumLabel2.Text = countText(reward[1]);
        }
    }

    public static string countText(SimpleRewardConfig r) =>
        string.Format(CultureInfo.InvariantCulture, "{0}", r.count);

    public void setStatus(string page) => cellStatus.SelectedPage = page;

    public void playConfirmAni()
    {
        // The window calls this after a delay, by which time the cell may be gone.
        if (IsDisposed)
            return;
        var graph = new UIGraph();
        graph.SetSize(10, 10);
        graph.Touchable = false;
        SkeletonRenderer? sa = SkeletonGraph.host(graph, ConfirmEffect, 1f);
        if (sa == null)
        {
            // The graph has no parent yet, so nothing else would dispose of it.
            graph.Dispose();
            return;
        }
        // The effect and the delay that removes it both ignore the time scale, so they end
        // together even when the game is slowed or paused.
        sa.UseUnscaledTime = true;
        AddChild(graph);
        graph.SetPosition(Width / 2f, Height / 2f);
        float length = sa.Play("ui1", false);
        Tweens
            .Delay(length, () =>
            {
                SkeletonGraph.release(graph);
                graph.Dispose();
            })
            .SetUnscaled()
            .SetTarget(this);
    }

    /// <summary>
    /// The window passes the method that ends its draw as the callback, so the draw stays locked
    /// until claimedAni calls it.
    /// </summary>
    public void playClaimAni(Action callback)
    {
        setStatus("claimed");
        checkSymbol.SetScale(0, 0);
        claimedAni.Play(callback, 1, ClaimDelay);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        Tweens.Kill(this);
        base.Dispose();
    }
}
