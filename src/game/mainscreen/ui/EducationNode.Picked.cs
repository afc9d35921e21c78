/*
 * Plays the pick-up animation of a mailed purchase, started by onClaimReward with the claimed
 * item's node. A second ItemNode from the pool does the moving, so the original stays where it is.
 * One tween drives the tile's scale and position; when it completes, the counter flashes and the
 * tile goes back to the pool.
 */
using System;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.MainScreen;
using Zenthra.Rewards;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

// A picked-up purchase: its tile swells where it was picked and sweeps up into the gold counter with a flash.
public partial class EducationNode
{
    public const string PickedEffect = "eft_book_17";
    public const string PickedClip = "ui1";
    public const float PickedSwellSeconds = 1f / 3f;
    public const float PickedSweepSeconds = 0.75f;
    public const float PickedSwellScale = 1.5f;

    private static readonly Func<float, float> QuintIn = t => t * t * t * t * t;

    public ItemNode? popItemNode() => popGObject<ItemNode>(GObjectStack.ItemNodeId);

    public void pushItemNode(ItemNode node) => pushGObject(node, GObjectStack.ItemNodeId);

    /// <summary>Only a picked get-resource reward plays this; anything else is left alone.</summary>
    public void runGetResourceAnimation(ItemNode itemNode)
    {
        if (itemNode.rewardCfg is not { rewardType: SimpleRewardType.GetResource } reward)
            return;
        // The root is tested before the pop, so a missing root takes no tile out of the pool.
        if (Root is not { } root || popItemNode() is not { } tile)
            return;
        SKPoint target = centreOf(uiNode.topNode.goldBtn);
        SKPoint start = centreOf(itemNode);
        tile.hideBg.SelectedIndex = 1;
        tile.hideStar.SelectedIndex = 1;
        tile.hideLabel.SelectedIndex = 1;
        tile.reload(reward);
        // The pivot is also the anchor, so the tile scales about its centre and the points from
        // centreOf place it directly.
        tile.SetPivot(0.5f, 0.5f, true);
        root.AddChild(tile);
        tile.SetPosition(start.X, start.Y);
        // One in-quint ease over the whole: the swell takes the first third of the time, the sweep the rest.
        float total = PickedSwellSeconds + PickedSweepSeconds;
        // 1/3 of a second out of 13/12 is 4/13, about 0.308. It is compared with the eased value,
        // which the quint curve brings to 0.308 only at about 0.79 of the duration.
        float swellShare = PickedSwellSeconds / total;
        UITweens
            .To(0f, 1f, total)
            .SetTarget(tile)
            .SetEase(QuintIn)
            .OnUpdate(t =>
            {
                if (t < swellShare)
                {
                    float s = 1f + (PickedSwellScale - 1f) * (t / swellShare);
                    tile.SetScale(s, s);
                    return;
                }
                // Rescales the remaining range to 0 to 1: t = 0.654 gives k = 0.5, so scale 1.25
                // halfway to the counter.
                float k = (t - swellShare) / (1f - swellShare);
                float scale = PickedSwellScale + (1f - PickedSwellScale) * k;
                tile.SetScale(scale, scale);
                tile.SetPosition(lerp(start.X, target.X, k), lerp(start.Y, target.Y, k));
            })
            .OnComplete(() =>
            {
                flash(root, target);
                tile.Visible = false;
                tile.SetScale(1f, 1f);
                pushItemNode(tile);
            });
    }

    private static void flash(UIComponent root, SKPoint at)
    {
        var graph = new UIGraph { Touchable = false };
        graph.SetSize(10f, 10f);
        graph.SetPosition(at.X, at.Y);
        root.AddChild(graph);
        // An effect that cannot be hosted gives 0 seconds, and the timer still removes and
        // disposes the graph.
        float duration = SkeletonGraph.host(graph, PickedEffect, 1f)?.Play(PickedClip, false) ?? 0f;
        UITimers.Once(duration, _ =>
        {
            SkeletonGraph.release(graph);
            graph.RemoveFromParent();
            graph.Dispose();
        });
    }
}
