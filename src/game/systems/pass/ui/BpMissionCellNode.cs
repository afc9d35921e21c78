/*
 * Shows one BpTaskData as a list row and handles its claim and go buttons. reload binds the cell
 * to a task and subscribes to its events, reloadView draws the current state, and unbindTask takes
 * the handlers off before another task or Dispose. A claim goes through mainData, which returns
 * the points for the animation, and the task page then sorts its rows again. The click handlers
 * are added once and read taskData at the time of the click.
 */
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.BattlePass.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BpUI;

/// <summary>One task: its points, its progress, the day's time left, and its claim or the way to where it is done.</summary>
public partial class BpMissionCellNode
{
    public EducationNode? educationNode { get; private set; }
    public BpTaskData? taskData { get; private set; }
    public BpWindow? window { get; private set; }
    public BpMissionNode? bpMissionNode { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        moveBtn.OnClick.Add(onClickMoveAction);
        claimBtn.OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node, BpTaskData task, BpWindow owner, BpMissionNode page)
    {
        educationNode = node;
        // Has to come before taskData is replaced, as unbindTask reaches the handlers through the
        // old task; otherwise that task would go on refreshing this cell.
        unbindTask();
        taskData = task;
        task.resetAction += refresh;
        task.claimAction += refresh;
        task.completeAction += completeAction;
        // openData is null for a task that is not daily, so such a cell hears no time updates.
        if (task.openData != null)
            task.openData.updateEvent += openDataUpdateEvent;
        window = owner;
        bpMissionNode = page;
        type.SelectedPage = task.isDay ? "time" : "common";
        bar.type.SelectedPage = type.SelectedPage;
        countLabel.Text =
            "x" + task.config.active.ToString(System.Globalization.CultureInfo.InvariantCulture);
        descLabel.Text = task.localizedDesc ?? "";
        reloadView();
    }

    private void unbindTask()
    {
        if (taskData == null)
            return;
        taskData.resetAction -= refresh;
        taskData.claimAction -= refresh;
        taskData.completeAction -= completeAction;
        if (taskData.openData != null)
            taskData.openData.updateEvent -= openDataUpdateEvent;
    }

    private void refresh(BpTaskData task) => reloadView();

    private void completeAction(BpTaskData task)
    {
        reloadView();
        // A completed task moves up in its group, so the page is rebuilt as well as this cell.
        bpMissionNode?.reloadView(false);
    }

    public void reloadView()
    {
        if (taskData == null)
            return;
        status.SelectedPage = taskData.status switch
        {
            2 => "claimed",
            1 => "complete",
            _ => "unlock",
        };
        // A kind of task with no page to go to (the daily login, for one) shows no go button at all.
        moveBtn.Visible = EducationNode.taskTypeLeadsSomewhere(taskData.taskType);
        double max = taskData.config.count;
        // The bar stops at the target: 25 of 10 shows 10 and a fill of 1, 4 of 10 a fill of 0.4. A
        // target of 0 or less gives an empty fill instead of a division by 0.
        double value = System.Math.Min(taskData.count, max);
        bar.Max = max;
        bar.Value = value;
        bar.barImage.FillAmount = max <= 0 ? 0f : (float)(value / max);
        openDataUpdateEvent(taskData.openData);
    }

    public void openDataUpdateEvent(OpenData? open)
    {
        if (open != null)
            timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(open.remainTime);
    }

    public void onClickAction()
    {
        if (educationNode is not { } node || taskData == null || window == null)
            return;
        int points = node.mainData.claimBpTask(taskData);
        node.runResourceMoveAnimation(
            taskIconLoader,
            window.viewNode.bar,
            BpMissionNode.pointReward(),
            points
        );
        bpMissionNode?.reloadView(false);
    }

    /// <summary>Leads to the page where the task is done.</summary>
    public void onClickMoveAction()
    {
        if (educationNode is not { } node || taskData == null)
            return;
        // Closing the windows takes this cell and its task with them: the kind is kept for the page's own windows.
        int kind = taskData.taskType;
        string? page = node.getSelectedPageByTaskType(kind);
        if (page == null)
            return;
        // For WaitPage the windows stay open and the page is not switched, but the popup call
        // below still runs.
        if (page != EducationNode.WaitPage)
        {
            if (window != null)
                PopupManager.Instance.hideAllWindow(null);
            node.uiNode.type.SelectedPage = page;
        }
        node.popupSelectedPageBySpecialTaskType(kind);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The task can outlive the cell and would keep calling it. unbindTask needs taskData, so
        // the field is cleared after it.
        unbindTask();
        taskData = null;
        base.Dispose();
    }
}
