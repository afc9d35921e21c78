/*
 * Shows the current daily activity and redraws it as the data root changes. OnInit takes the root
 * from the main node, hooks the list renderer and two root events, then calls reloadView, which
 * fills the texts, progress, task rows and countdown; a reset event runs the same redraw. The info
 * button and the showRewards flag both lead to onClickInfoBtn, which adds a reward list to the
 * panel set shared with the task rows.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Net.Format;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.DailyActUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.DailyAct.UI;

/// <summary>The daily activity: its name and story, the level bar, the tasks, the time left and the level rewards.</summary>
public sealed class DailyActWindow : PopupWindow<DailyActMainNode>
{
    public const string Package = "DailyActUI";
    public const float RewardsDelay = 0.333f;

    private readonly BaseUISource _uiSource = new(Package);

    // The level list and a task's stage list hang on the root above the window; they go with the window, however
    // that closes.
    private readonly RootPanels _panels = new();

    public DailyActWindow(bool showRewards)
    {
        this.showRewards = showRewards;
        DailyActUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "DailyActMainNode";
    }

    public bool showRewards { get; }
    public DailyActNode viewNode { get; private set; } = null!;
    public DailyActDataRoot? dailyActDataRoot { get; private set; }

    private static EducationNode? node => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        dailyActDataRoot = node?.mainData.dailyActDataRoot;
        viewNode.taskList.ItemRenderer = taskItemRenderer;
        if (dailyActDataRoot is { } root)
        {
            // Both handlers are taken off again in Dispose; left on the root, they would go on
            // writing to the nodes of a disposed window.
            root.onResetAction += reloadView;
            root.onUpdateSecondAction += onUpdateSecondAction;
        }
        viewNode.infoButton.OnClick.Add(() => onClickInfoBtn(0f));
        reloadView();
    }

    public void reloadView()
    {
        if (dailyActDataRoot?.currData is not { } activity || node is not { } main)
            return;
        DailyActConfig config = activity.config;
        // An id past the last page falls back to the last one: with 4 pages, id 6 selects index 3.
        viewNode.theme.SelectedIndex = Math.Min(config.id, viewNode.theme.PageCount - 1);
        viewNode.titleLabel.Text = config.localizedName;
        viewNode.descLabel.Text = config.localizedDesc;
        var progress = (DailyActProgressNode)viewNode.progressNode;
        progress.reload(main);
        // The count passes through zero so the rows are built for the new period instead of
        // carrying on from the old ones.
        viewNode.taskList.NumItems = 0;
        viewNode.taskList.NumItems = config.tasks.Count;
        viewNode.taskNum.SelectedIndex = Math.Min(
            config.tasks.Count,
            viewNode.taskNum.PageCount - 1
        );
        // Copies the page from the progress node, so this has to stand after progress.reload.
        viewNode.rewardCount.SelectedIndex = Math.Min(
            progress.rewardCount.SelectedIndex,
            viewNode.rewardCount.PageCount - 1
        );
        // Fills the countdown at once; otherwise the label would wait for the next second event.
        onUpdateSecondAction((int)Zenthra.Data.Open.OpenData.serverNow());
        // Runs on each redraw, so a window opened with showRewards brings the reward list up again
        // after a reset.
        if (showRewards)
            onClickInfoBtn(RewardsDelay);
    }

    public void taskItemRenderer(int index, UIObject item)
    {
        if (
            node is { } main
            && dailyActDataRoot?.currData.config.tasks is { } tasks
            && index < tasks.Count
            && item is DailyActTaskNode row
        )
        {
            // Set before reload, so that a stage list opened by the row lands in the set this
            // window drops.
            row.panels = _panels;
            row.reload(main, tasks[index]);
        }
    }

    public void onClickInfoBtn(float appearAniDelay)
    {
        if (node is not { } main || dailyActDataRoot is not { } root || UIRoot.Instance == null)
            return;
        // One list at a time: a new period redrawn while the rewards show replaces the stale list.
        _panels.dropAll();
        var info = (DailyActInfoNode)DailyActInfoNode.CreateInstance();
        _panels.add(info);
        // Starts hidden, and nothing in this method shows it again: appearing is left to the info
        // node, which gets the delay (0 for a click, RewardsDelay when opened by itself).
        info.node.Visible = false;
        info.reload(
            main,
            viewNode.infoButton,
            false,
            root.currData.config,
            root.config.expConfig,
            root.currData.currLevel,
            appearAniDelay
        );
    }

    public void onUpdateSecondAction(int now)
    {
        // Clamped at zero: an end time of 1000 read at 1003 shows 0, not -3.
        if (dailyActDataRoot?.openData is { } open)
            viewNode.timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
                Math.Max(0, open.endTime - now)
            );
    }

    /// <summary>The window shrinks down into the chapter page's activity entrance as it closes.</summary>
    public override void NormalDoHideAnimation(Action completion)
    {
        // Stays null when the main page or the entrance is missing or the page has no height,
        // which also keeps the division below from dividing by zero.
        SkiaSharp.SKPoint? pivot = null;
        if (
            node?.uiNode is { } ui
            && ui.chapterNode.dailyActNode is { Parent: { } parent } entrance
            && ui.Height > 0
        )
        {
            // The entrance's position goes from its parent's space through global space into the
            // page's, then becomes a fraction of the height: y 900 on a page 1200 high gives a
            // pivot of 0.75. Horizontally the pivot stays in the middle.
            SkiaSharp.SKPoint at = ui.GlobalToLocal(parent.LocalToGlobal(entrance.X, entrance.Y));
            pivot = new SkiaSharp.SKPoint(0.5f, at.Y / ui.Height);
        }
        shrinkToward(pivot, completion);
    }

    public override void CloseBtnEvent()
    {
        // The panels are not children of this window, so they must go before the hide animation
        // starts or they would stay on top of it.
        _panels.dropAll();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        // Covers a window that goes away without its close button.
        _panels.dropAll();
        if (dailyActDataRoot is { } root)
        {
            root.onResetAction -= reloadView;
            root.onUpdateSecondAction -= onUpdateSecondAction;
        }
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
