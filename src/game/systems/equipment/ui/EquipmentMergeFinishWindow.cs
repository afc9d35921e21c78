using System.Collections.Generic;
using SkiaSharp;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Runes;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.EquipmentUI;
using Zenthra.UI.RuneUI;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>The steps of the merge result window.</summary>
public enum EquipmentMergeFinishWindowStatus
{
    None = 0,
    Prepare = 1,
    MergeAni = 2,
    Over = 3,
}

/// <summary>
/// The merge result: the pieces that went in fly together on the bones of the merge animation, then the new piece,
/// its name and the rows of what it gained appear one by one. A tap skips to the result.
/// </summary>
public sealed class EquipmentMergeFinishWindow : PopupWindow<EquipmentMergeFinishMainNode>
{
    public const string EquipmentAnimation = "eft_ui_6";
    public const string RuneAnimation = "eft_ui_9";
    public const string AppearEvent = "event.appear.trigger";

    /// <summary>Two pieces merge in the first clip and three in the second; a rune merge plays the first.</summary>
    public const string TwoPiecesClip = "ui1";

    public const string ThreePiecesClip = "ui2";

    // One frame of the reveal: rows come in four steps apart and slide for fifteen.
    private const float Step = 0.033333335f;
    private const float RowSlide = 200f;

    private readonly BaseUISource _uiSource = new(EquipmentMergeWindow.Package, "RuneUI");
    private readonly System.Action<object?> _update;
    private EquipmentMergeFinishWindowStatus _status;

    /// <summary>The equipment form: the merged piece and the pieces that went in, the chosen one first.</summary>
    public EquipmentMergeFinishWindow(
        EquipmentIns curIns,
        List<EquipmentIns> equipmentMaterialInses
    )
        : this(true)
    {
        this.curIns = curIns;
        preIns = new EquipmentIns(curIns.equipmentData, curIns.quality - 1);
        this.equipmentMaterialInses = equipmentMaterialInses;
    }

    /// <summary>The rune form: the merged copy; its rows compare it with the same rune one quality lower.</summary>
    public EquipmentMergeFinishWindow(RuneIns curObj)
        : this(false) => this.curObj = curObj;

    // The layout holds a rune cell beside the piece cell, so both packages load in either form.
    private EquipmentMergeFinishWindow(bool isEquipment)
    {
        this.isEquipment = isEquipment;
        _update = update;
        EquipmentUIBinder.BindAll();
        EducationUIBinder.BindAll();
        RuneUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = EquipmentMergeWindow.Package;
        ResourceName = "EquipmentMergeFinishMainNode";
        ProhibitAppQuit = true;
    }

    public EquipmentMergeFinishNode viewNode { get; private set; } = null!;
    public bool isEquipment { get; }
    public EquipmentIns? curIns { get; }
    public EquipmentIns? preIns { get; }
    public RuneIns? curObj { get; }
    public List<EquipmentIns> equipmentMaterialInses { get; } = new();
    public List<EquipmentCellNode1> animEquipNodes { get; } = new();
    public List<MergePropertyCellNodeObject> objs { get; } = new();
    public SkeletonRenderer? sa { get; private set; }

    /// <summary>Setting the status it already has does nothing; each other status runs its entry.</summary>
    public EquipmentMergeFinishWindowStatus status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            switch (value)
            {
                case EquipmentMergeFinishWindowStatus.Prepare:
                    playEquipmentMergeAnime();
                    break;
                case EquipmentMergeFinishWindowStatus.Over:
                    showResult();
                    break;
            }
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.OnClick.Add(onClickEvent);
        viewNode.list.ItemRenderer = renderRow;
        if (isEquipment)
            reloadEquipment();
        else
            reloadRune();
        foreach (
            UIObject hidden in new UIObject[]
            {
                viewNode.titleBg,
                viewNode.titleLabel,
                viewNode.node,
                viewNode.node1,
                viewNode.closeButton,
                viewNode.qualityGroup,
            }
        )
            hidden.Visible = false;
        for (int i = 0; i < viewNode.list.NumChildren; i++)
            viewNode.list.GetChildAt(i)!.Visible = false;
        sa = SkeletonGraph.host(
            viewNode.animeGraph,
            isEquipment ? EquipmentAnimation : RuneAnimation,
            1f
        );
        if (sa != null)
        {
            viewNode.animeGraph.Visible = false;
            sa.UseUnscaledTime = true;
            sa.State!.Event += saAppearEvent;
        }
        UITimers.AddUpdate(_update);
    }

    protected override void OnShown()
    {
        base.OnShown();
        status = EquipmentMergeFinishWindowStatus.Prepare;
    }

    public override void Dispose()
    {
        UITimers.Remove(_update);
        if (sa?.State != null)
            sa.State.Event -= saAppearEvent;
        SkeletonGraph.release(viewNode.animeGraph);
        _uiSource.RemovePackage();
        base.Dispose();
    }

    private void reloadEquipment()
    {
        EquipmentIns cur = curIns!;
        showRows(
            EquipmentMergeRows.of(cur),
            "Equipment",
            cur.quality,
            () => viewNode.node.reload(EducationNode.Instance!, cur, false),
            cur.config.localizedName
        );
    }

    private void reloadRune()
    {
        RuneIns cur = curObj!;
        showRows(
            EquipmentMergeRows.of(cur),
            "Rune",
            cur.quality,
            () => viewNode.node1.reload(EducationNode.Instance!, cur, false),
            cur.config.localizedName
        );
    }

    // The result's form, quality frame, name and rows, the same for a piece and a rune.
    private void showRows(
        IEnumerable<MergePropertyCellNodeObject> rows,
        string page,
        int quality,
        System.Action showCell,
        string name
    )
    {
        objs.Clear();
        objs.AddRange(rows);
        viewNode.nodeType.SelectedPage = page;
        viewNode.quality.SelectedIndex = quality - 1;
        showCell();
        viewNode.nameLabel.Text = name;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = objs.Count;
    }

    private void renderRow(int index, UIObject item)
    {
        var row = (EquipmentMergeFinishCellNode)item;
        if (isEquipment)
            row.reload(objs[index], preIns!, curIns!);
        else
            row.reload(objs[index], new RuneIns(curObj!.runeData, curObj.quality - 1), curObj);
    }

    private string[] bones =>
        animEquipNodes.Count == 2 ? ["icon1", "icon4"] : ["icon1", "icon2", "icon4"];

    private void playEquipmentMergeAnime()
    {
        viewNode.animeGraph.Visible = true;
        // A rune merge plays the one clip and waits in Prepare for the result to appear.
        if (!isEquipment)
        {
            sa?.Play(TwoPiecesClip, false);
            return;
        }
        sa?.Play(equipmentMaterialInses.Count == 2 ? TwoPiecesClip : ThreePiecesClip, false);
        MergeFlight.launch(animEquipNodes, viewNode, equipmentMaterialInses);
        status = EquipmentMergeFinishWindowStatus.MergeAni;
        update(null);
    }

    // The flying cells ride their bones every frame.
    private void update(object? _)
    {
        if (_status != EquipmentMergeFinishWindowStatus.MergeAni || sa == null)
            return;
        MergeFlight.ride(animEquipNodes, viewNode, viewNode.animeGraph, sa, bones);
    }

    private void saAppearEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (
            e.Name == AppearEvent
            && _status
                is EquipmentMergeFinishWindowStatus.Prepare
                    or EquipmentMergeFinishWindowStatus.MergeAni
        )
            status = EquipmentMergeFinishWindowStatus.Over;
    }

    private void onClickEvent()
    {
        if (
            _status
            is not (
                EquipmentMergeFinishWindowStatus.Prepare
                or EquipmentMergeFinishWindowStatus.MergeAni
            )
        )
            return;
        status = EquipmentMergeFinishWindowStatus.Over;
        viewNode.animeGraph.Visible = false;
    }

    private void showResult()
    {
        MergeFlight.land(animEquipNodes);
        foreach (
            UIObject shown in new UIObject[]
            {
                viewNode.titleBg,
                viewNode.titleLabel,
                isEquipment ? viewNode.node : viewNode.node1,
                viewNode.qualityGroup,
            }
        )
            shown.Visible = true;
        viewNode.iconAnime.Play(revealRows);
        viewNode.descAnime.Play();
    }

    private void revealRows()
    {
        int n = viewNode.list.NumChildren;
        for (int k = 0; k < n; k++)
        {
            UIObject row = viewNode.list.GetChildAt(k)!;
            Tweens.Delay(4 * k * Step, () => slideIn(row)).SetUnscaled().SetTarget(this);
        }
        Tweens.Delay(4 * n * Step, showClose).SetUnscaled().SetTarget(this);
    }

    private static void slideIn(UIObject row)
    {
        row.Visible = true;
        float x = row.X;
        row.SetPosition(x - RowSlide, row.Y);
        row.Alpha = 0f;
        Tweens
            .To(() => row.X, v => row.SetPosition(v, row.Y), x, 15 * Step)
            .SetUnscaled()
            .SetTarget(row);
        Tweens.To(() => row.Alpha, v => row.Alpha = v, 1f, 15 * Step).SetUnscaled().SetTarget(row);
    }

    private void showClose()
    {
        viewNode.closeButton.Visible = true;
        viewNode.closeBtnAnime.Play();
    }
}
