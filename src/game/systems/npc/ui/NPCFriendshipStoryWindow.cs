/*
 * Shows one story page, using an animated skeleton where one exists and a still picture where not.
 * The constructor takes the story's config, OnInit writes the texts and picks the picture, and
 * NormalShowAnimation replaces the usual opening with a backdrop fade. The skeleton lives in a
 * graph that the window owns itself, so Dispose has to release it.
 */
using System;
using System.Globalization;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.NPCFriendshipUI;

namespace Zenthra.Systems.NpcFriendship.UI;

/// <summary>A friend's story page: its picture comes to life, then its title and words; a tap on the line closes it.</summary>
public sealed class NPCFriendshipStoryWindow : PopupWindow<NPCFriendshipStoryMainNode>
{
    public const string Package = "NPCFriendshipUI";

    private readonly BaseUISource _uiSource = new(Package, NPCFriendshipWindow.BgPackage);
    /// <summary>
    /// Created with the window and added to the view only if a skeleton is found, so it is disposed
    /// by hand below.
    /// </summary>
    private readonly UIGraph _graph = new();

    public NPCFriendshipStoryWindow(NPCFriendshipStoryConfig npcStoryCon)
    {
        this.npcStoryCon = npcStoryCon;
        NPCFriendshipUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "NPCFriendshipStoryMainNode";
    }

    public NPCFriendshipStoryConfig npcStoryCon { get; }
    public NPCFriendshipStoryNode viewNode { get; private set; } = null!;
    public SkeletonRenderer? sa { get; private set; }

    /// <summary>
    /// Builds the asset name from the friend's id: NpcId 3 gives "story3". Invariant formatting
    /// keeps the name the same in every culture.
    /// </summary>
    public static string effectName(NPCFriendshipStoryConfig story) =>
        "story" + story.NpcId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds the clip name from the page's order: SortId 2 gives "page2-1".
    /// </summary>
    public static string clipName(NPCFriendshipStoryConfig story) =>
        "page" + story.SortId.ToString(CultureInfo.InvariantCulture) + "-1";

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.closeButton.OnClick.Add(CloseBtnEvent);
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey(npcStoryCon.Title);
        viewNode.contentLabel.Text = LocalizedUtils.StringForKey(npcStoryCon.Text);
        _graph.SetSize(10, 10);
        _graph.Touchable = false;
        sa = SkeletonGraph.host(_graph, effectName(npcStoryCon), 1f);
        if (sa != null)
        {
            // Runs on unscaled time, as does the delay below, so a paused or slowed game clock
            // does not hold the page back.
            sa.UseUnscaledTime = true;
            viewNode.AddChild(_graph);
            // The loader stays without a picture here and only lends its rectangle: at X 100 and
            // width 300, the graph lands at X 250.
            UIObject at = viewNode.loader;
            _graph.SetPosition(at.X + at.Width / 2f, at.Y + at.Height / 2f);
            _graph.Visible = false;
            sa.Play(clipName(npcStoryCon), false);
            // The graph is shown about 33 ms after the clip starts. The delay is tied to this
            // window so that Dispose can cancel it.
            Tweens.Delay(1f / 30f, () => _graph.Visible = true).SetUnscaled().SetTarget(this);
        }
        else
            viewNode.loader.Url = npcStoryCon.RewardUrl;
    }

    /// <summary>
    /// Completion is called as soon as fadeIn returns and is not passed to it.
    /// </summary>
    public override void NormalShowAnimation(Action completion)
    {
        NPCFriendshipBackdrop.fadeIn(this, BackgroundAlpha, resourceNodes);
        completion();
    }

    public override void Dispose()
    {
        // Goes first, so the delayed callback cannot touch the graph once it has been disposed.
        Tweens.Kill(this);
        SkeletonGraph.release(_graph);
        _graph.Dispose();
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
