/*
 * Glows a tier badge: reload hosts the skeleton and keeps the result node, and must run before
 * playBadgeAni, which does nothing without a skeleton or when that node's rank page is "down".
 */
using Zenthra.Engine.Skeletons;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.TrialUI;

/// <summary>A tier's badge; the one just reached glows, unless the player went down to it.</summary>
public partial class DanNode
{
    public const string GlowAnimation = "eft_ui_17";

    public SkeletonRenderer? sa { get; private set; }
    public DuelResultNode? resultNode { get; private set; }

    public void reload(DuelResultNode result)
    {
        resultNode = result;
        // Hosted once; a later reload keeps the renderer and swaps only the result node.
        sa ??= SkeletonGraph.host(badgeGraph, GlowAnimation, 1f);
        if (sa != null)
            sa.UseUnscaledTime = true;
    }

    public void playBadgeAni()
    {
        if (sa == null || resultNode?.rankStatus.SelectedPage == "down")
            return;
        isLight.SelectedIndex = 1;
        sa.Play("ui1", true);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        SkeletonGraph.release(badgeGraph);
        sa = null;
        base.Dispose();
    }
}
