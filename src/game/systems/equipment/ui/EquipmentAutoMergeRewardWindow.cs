/*
 * Plays the result of an automatic merge as a chain of statuses, where assigning status runs the
 * entry of the new step. OnShown sets Prepare, the animation's appear event or a tap sets Stay,
 * and a delay or a further tap sets Over. Equipment passes through MergeAni, where a per-frame
 * update moves the flying cells along the skeleton's bones, while runes wait in Prepare. OnInit
 * has to build the nodes and the skeleton before the first status is set, and Dispose takes back
 * the timer, the event handler and the window's own tweens.
 */
using System.Collections.Generic;
using System.Linq;
using SkiaSharp;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>Whether the automatic merge was of equipment or of runes.</summary>
public enum EquipmentAutoMergeRewardWindowType
{
    Equipment = 0,
    Rune = 1,
}

/// <summary>The steps of the automatic merge's result window.</summary>
public enum EquipmentAutoMergeRewardWindowStatus
{
    None = 0,
    Prepare = 1,
    MergeAni = 2,
    Stay = 3,
    Over = 4,
}

/// <summary>
/// The automatic merge's result: up to four of the used pieces fly together, the pieces made pop in one by one,
/// then the continue button. A tap skips each step.
/// </summary>
public sealed class EquipmentAutoMergeRewardWindow : BattleWindow<EquipmentAutoMergeRewardMainNode>
{
    public const string Package = "RewardUI";

    // Cells pop in a fifteenth of a second apart, each over two fifteenths.
    private const float PopStep = 1f / 15f;
    private const float PopSeconds = 2f / 15f;

    private readonly BaseUISource _uiSource = new(Package, EquipmentMergeWindow.Package);
    private readonly System.Action<object?> _update;
    private EquipmentAutoMergeRewardWindowStatus _status;

    public EquipmentAutoMergeRewardWindow(
        SimpleRewardListConfig reward,
        EquipmentAutoMergeRewardWindowType type,
        List<EquipmentIns>? equipmentMaterialInses
    )
    {
        this.reward = reward;
        this.type = type;
        this.equipmentMaterialInses =
            equipmentMaterialInses == null ? null : padded(equipmentMaterialInses);
        // Kept in a field so that Dispose removes the very delegate that OnInit added.
        _update = update;
        RewardUIBinder.BindAll();
        EducationUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "EquipmentAutoMergeRewardMainNode";
    }

    public EquipmentAutoMergeRewardNode viewNode { get; private set; } = null!;
    public SimpleRewardListConfig reward { get; }
    public EquipmentAutoMergeRewardWindowType type { get; }
    public bool isEquipment => type == EquipmentAutoMergeRewardWindowType.Equipment;
    public List<EquipmentIns>? equipmentMaterialInses { get; }
    public List<EquipmentCellNode1> animEquipNodes { get; } = new();
    public SkeletonRenderer? sa { get; private set; }

    public EquipmentAutoMergeRewardWindowStatus status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            // Stored before the entry runs, because prepare assigns MergeAni from inside this
            // setter; storing it afterwards would put Prepare back over it.
            _status = value;
            switch (value)
            {
                case EquipmentAutoMergeRewardWindowStatus.Prepare:
                    prepare();
                    break;
                case EquipmentAutoMergeRewardWindowStatus.Stay:
                    stay();
                    break;
                case EquipmentAutoMergeRewardWindowStatus.Over:
                    viewNode.continueButton.Visible = true;
                    break;
            }
        }
    }

    /// <summary>Highest quality first, padded with copies so the animation has three or four pieces to fly.</summary>
    public static List<EquipmentIns> padded(List<EquipmentIns> materials)
    {
        // Sorts and pads a new list, so the caller's list keeps its order and length.
        var list = new List<EquipmentIns>(materials);
        list.Sort((a, b) => b.quality.CompareTo(a.quality));
        EquipmentIns copy(int i) => new(list[i].equipmentData, list[i].quality);
        // By quality, 5 4 3 becomes 5 4 3 5, 5 3 becomes 5 3 5 3, and a single 4 becomes 4 4 4. An
        // empty list stays empty, and four or more pieces are only sorted.
        switch (list.Count)
        {
            case 3:
                list.Add(copy(0));
                break;
            case 2:
                EquipmentIns first = copy(0);
                EquipmentIns second = copy(1);
                list.Add(first);
                list.Add(second);
                break;
            case 1:
                list.Add(copy(0));
                list.Add(copy(0));
                break;
        }
        return list;
    }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.continueButton.OnClick.Add(CloseBtnEvent);
        viewNode.OnClick.Add(onClickEvent);
        viewNode.rewardList.ItemRenderer = renderReward;
        // Sorted before the list is filled, since renderReward reads the reward by cell index.
        reward.sort((a, b) => b.rewardQuality.CompareTo(a.rewardQuality));
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = reward.count;
        viewNode.titleBg.Visible = false;
        viewNode.titleLabel.Visible = false;
        viewNode.rewardList.Visible = false;
        viewNode.continueButton.Visible = false;
        sa = SkeletonGraph.host(
            viewNode.animeGraph,
            type switch
            {
                EquipmentAutoMergeRewardWindowType.Equipment =>
                    EquipmentMergeFinishWindow.EquipmentAnimation,
                EquipmentAutoMergeRewardWindowType.Rune => EquipmentMergeFinishWindow.RuneAnimation,
                _ => "",
            },
            1f
        );
        viewNode.animeGraph.Visible = false;
        if (sa?.State != null)
        {
            // Runs on real time, like the window's tweens, so a slowed or paused game clock does
            // not hold the result back.
            sa.UseUnscaledTime = true;
            sa.State.Event += saAppearEvent;
        }
        UITimers.AddUpdate(_update);
    }

    protected override void OnShown()
    {
        base.OnShown();
        status = EquipmentAutoMergeRewardWindowStatus.Prepare;
    }

    public override void CloseBtnEvent()
    {
        // Touchable doubles as the closing flag: the first call clears it, so a second tap cannot
        // close the window twice.
        if (!Touchable)
            return;
        Touchable = false;
        checkResourceAni(viewNode.rewardList, false, null, null);
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        UITimers.Remove(_update);
        // Stops the pending delay from stay, which would otherwise set Over and touch the nodes of
        // a disposed window.
        Tweens.Kill(this);
        if (sa?.State != null)
            sa.State.Event -= saAppearEvent;
        SkeletonGraph.release(viewNode.animeGraph);
        _uiSource.RemovePackage();
        base.Dispose();
    }

    // The list scrolls under the finger when many pieces were made; a tap on a tile only hurries the pop-in on.
    private void renderReward(int index, UIObject item)
    {
        var cell = (RewardItemNode)item;
        cell.displayDialogue = false;
        cell.reload(EducationNode.Instance, reward[index]);
        cell.hideLabel.SelectedIndex = 1;
        // Scales about the middle, so the pop-in grows from the centre of the cell and not from
        // its corner.
        cell.node.SetPivot(0.5f, 0.5f, false);
    }

    /// <summary>
    /// True only when a single material came in, as padded turns one piece into three but two or
    /// three pieces into four.
    /// </summary>
    private bool threePieces => equipmentMaterialInses?.Count == 3;

    private void prepare()
    {
        viewNode.animeGraph.Visible = true;
        // Without flying pieces the status stays at Prepare, which still counts as animating, so
        // the appear event or a tap can move it on to Stay.
        if (!isEquipment || equipmentMaterialInses == null)
        {
            sa?.Play("ui1", false);
            return;
        }
        sa?.Play(threePieces ? "ui2" : "ui3", false);
        MergeFlight.launch(animEquipNodes, viewNode, equipmentMaterialInses.Take(4));
        // Has to come before the update call below, which does nothing outside MergeAni. That call
        // places the cells at once instead of a frame later.
        status = EquipmentAutoMergeRewardWindowStatus.MergeAni;
        update(null);
    }

    private void update(object? _)
    {
        if (_status != EquipmentAutoMergeRewardWindowStatus.MergeAni || sa == null)
            return;
        // The bones must match the clip chosen in prepare: three pieces skip icon3, four use all
        // the icons.
        string[] bones = threePieces
            ? ["icon1", "icon2", "icon4"]
            : ["icon1", "icon2", "icon3", "icon4"];
        MergeFlight.ride(animEquipNodes, viewNode, viewNode.animeGraph, sa, bones);
    }

    private void saAppearEvent(TrackEntry entry, SkeletonEvent e)
    {
        // An appear event that arrives after a tap has skipped ahead is ignored, so the pop-in
        // does not start again.
        if (e.Name == EquipmentMergeFinishWindow.AppearEvent && isAnimating)
            status = EquipmentAutoMergeRewardWindowStatus.Stay;
    }

    private bool isAnimating =>
        _status
            is EquipmentAutoMergeRewardWindowStatus.Prepare
                or EquipmentAutoMergeRewardWindowStatus.MergeAni;

    private void onClickEvent()
    {
        if (isAnimating)
        {
            status = EquipmentAutoMergeRewardWindowStatus.Stay;
            viewNode.animeGraph.Visible = false;
            return;
        }
        if (_status != EquipmentAutoMergeRewardWindowStatus.Stay)
            return;
        // Drops the delayed change to Over, then ends each cell's pop-in at full size, because a
        // killed tween leaves the scale wherever it had got to.
        Tweens.Kill(this);
        forEachCellNode(node =>
        {
            Tweens.Kill(node);
            node.SetScale(1f, 1f);
        });
        status = EquipmentAutoMergeRewardWindowStatus.Over;
    }

    private void stay()
    {
        MergeFlight.land(animEquipNodes);
        viewNode.titleBg.Visible = true;
        viewNode.titleLabel.Visible = true;
        viewNode.rewardList.Visible = true;
        // Counts the cells to stagger them. With three cells the pops start at 0, 1/15 and 2/15 of
        // a second and the continue button comes at 3/15, while the last cell grows until 4/15.
        // With no cells the delay is zero.
        int k = 0;
        forEachCellNode(node =>
        {
            node.SetScale(0f, 0f);
            Tweens
                .To(() => node.ScaleX, v => node.SetScale(v, v), 1f, PopSeconds)
                .SetDelay(k * PopStep)
                .SetUnscaled()
                .SetTarget(node);
            k++;
        });
        Tweens
            .Delay(k * PopStep, () => status = EquipmentAutoMergeRewardWindowStatus.Over)
            .SetUnscaled()
            .SetTarget(this);
    }

    private void forEachCellNode(System.Action<UIObject> act)
    {
        // Scales the node inside each cell and not the list item itself, so the items keep their
        // size in the list.
        for (int i = 0; i < viewNode.rewardList.NumChildren; i++)
            if (viewNode.rewardList.GetChildAt(i) is RewardItemNode cell)
                act(cell.node);
    }
}
