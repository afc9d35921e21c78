/*
 * Builds the task page from the tasks of a BpData and keeps it in step with game events. reload
 * binds the page and calls reloadView, which has buildRows group and sort the tasks into objs; the
 * list then gets the kind of a row from itemProvider and its content from itemRenderer, both by
 * index into objs. Completed or claimed tasks refresh the claim-all button, the day window updates
 * the time left, and a new day rebuilds the rows. A claim-all runs through mainData to the
 * animation and ends in reloadView(true).
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.BattlePass.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BpUI;

/// <summary>
/// The task page: the season's tasks grouped by kind in the order their first task stands, claimable ones first
/// in each group, and a claim-all shown while any task can be claimed.
/// </summary>
public partial class BpMissionNode
{
    public const int DayOpenId = 1;

    public EducationNode? mainNode { get; private set; }
    public BpData? bpData { get; private set; }
    public OrderedDictionary<string, List<BpTaskData>> taskDatas { get; } = new();
    public List<BpMissionNodeObject> objs { get; } = new();
    public OpenData? dayTimeData { get; private set; }
    /// <summary>
    /// The title of the daily group, set by itemRenderer; it stays null after a rebuild that draws
    /// no such row, and openDataUpdateEvent then does nothing.
    /// </summary>
    public BpMissionTitleNode? titleNode { get; private set; }
    public BpWindow? window { get; private set; }
    /// <summary>
    /// While true, reloadClaimAllTaskButton returns at once and leaves the button as it is.
    /// </summary>
    public bool isClaimingAllTask { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        missionList.ItemProvider = itemProvider;
        missionList.ItemRenderer = itemRenderer;
        claimBtn.OnClick.Add(onClaimAllTaskButtonClicked);
    }

    public void reload(EducationNode node, BpData season, BpWindow owner)
    {
        // Works on the old node and day window, so it runs before both are replaced; a second
        // reload would otherwise subscribe twice or leave handlers behind.
        unbind();
        mainNode = node;
        bpData = season;
        window = owner;
        dayTimeData = OpenDataHandler.Instance.dataRoot?.getData(DayOpenId);
        if (dayTimeData != null)
        {
            dayTimeData.updateEvent += openDataUpdateEvent;
            dayTimeData.changeOpenAction += dayChanged;
        }
        node.mainData.bpTaskCompleteEvent += reloadClaimAllTaskButton;
        node.mainData.bpTaskClaimEvent += reloadClaimAllTaskButton;
        reloadView(false);
    }

    private void unbind()
    {
        if (dayTimeData != null)
        {
            dayTimeData.updateEvent -= openDataUpdateEvent;
            dayTimeData.changeOpenAction -= dayChanged;
        }
        if (mainNode != null)
        {
            mainNode.mainData.bpTaskCompleteEvent -= reloadClaimAllTaskButton;
            mainNode.mainData.bpTaskClaimEvent -= reloadClaimAllTaskButton;
        }
    }

    /// <summary>Claimable first, then in progress, then claimed; ties by task id.</summary>
    public static int statusRank(int status) =>
        status switch
        {
            1 => 0,
            0 => 1,
            _ => 2,
        };

    /// <summary>The rows: a title a group, the groups in the order of their first task, each group sorted.</summary>
    public static List<BpMissionNodeObject> buildRows(
        IEnumerable<BpTaskData> tasks,
        OrderedDictionary<string, List<BpTaskData>>? groups = null
    )
    {
        // Tasks 1 (day, status 0), 2 (repeat, status 1) and 3 (day, status 1) come out as day
        // title, 3, 1, repeat title, 2. The groups are new lists, so sorting them leaves the order
        // of the given tasks alone.
        groups ??= new OrderedDictionary<string, List<BpTaskData>>();
        groups.Clear();
        foreach (BpTaskData task in tasks)
        {
            string category = task.config.Category;
            if (!groups.TryGetValue(category, out List<BpTaskData>? group))
                groups.Add(category, group = new List<BpTaskData>());
            group.Add(task);
        }
        var rows = new List<BpMissionNodeObject>();
        foreach ((string category, List<BpTaskData> group) in groups)
        {
            // A category other than the two below gets neither text nor type here, but its title
            // row and its tasks are still added.
            var title = new BpMissionNodeObject { type = BpMissionNodeObject.Title };
            if (category == BpTask.Day)
                (title.titleText, title.titleType) = (
                    LocalizedUtils.StringForKey("每日任务"),
                    BpTask.Day
                );
            else if (category == BpTask.Repeat)
                (title.titleText, title.titleType) = (
                    LocalizedUtils.StringForKey("活跃任务"),
                    BpTask.Repeat
                );
            rows.Add(title);
            group.Sort(
                (a, b) =>
                {
                    int byStatus = statusRank(a.status).CompareTo(statusRank(b.status));
                    // List.Sort is not stable, so the id decides between equal ranks; otherwise
                    // tasks of one status could change places between rebuilds.
                    return byStatus != 0 ? byStatus : a.id.CompareTo(b.id);
                }
            );
            foreach (BpTaskData task in group)
                rows.Add(
                    new BpMissionNodeObject { type = BpMissionNodeObject.Node, taskData = task }
                );
        }
        return rows;
    }

    public void reloadView(bool isPlayAni)
    {
        if (bpData == null)
            return;
        // objs must be complete before NumItems is set, because the list's callbacks index into
        // it.
        objs.Clear();
        objs.AddRange(buildRows(bpData.taskList, taskDatas));
        titleNode = null;
        // A changed order can leave the number of rows the same, so the list is emptied before it
        // is filled again.
        missionList.NumItems = 0;
        missionList.NumItems = objs.Count;
        // Comes after the rows are drawn, as itemRenderer is what sets titleNode.
        openDataUpdateEvent(dayTimeData);
        isClaimingAllTask = false;
        // With the animation, the button refresh waits for the fade-out as its callback, since it
        // sets Alpha back to 1 and would spoil the fade.
        if (isPlayAni)
            claimBtnFadeOutAni.Play(reloadClaimAllTaskButton);
        else
            reloadClaimAllTaskButton();
    }

    private string itemProvider(int index) =>
        objs[index].type == BpMissionNodeObject.Title
            ? BpMissionTitleNode.URL
            : BpMissionCellNode.URL;

    private void itemRenderer(int index, UIObject obj)
    {
        BpMissionNodeObject row = objs[index];
        switch (obj)
        {
            case BpMissionCellNode cell
                when row.taskData != null && mainNode != null && window != null:
                cell.Name = "task" + Zenthra.Data.Records.IdText.of(row.taskData.id);
                cell.reload(mainNode, row.taskData, window, this);
                break;
            case BpMissionTitleNode title:
                // Only the day's title has room for the day's time left; the other titles must not take it.
                if (row.titleType == BpTask.Day)
                    titleNode = title;
                else
                    title.timeLabel.Text = "";
                title.title.Text = row.titleText ?? "";
                if (row.titleType is BpTask.Day or BpTask.Repeat)
                    title.type.SelectedPage = row.titleType;
                break;
        }
    }

    public void openDataUpdateEvent(OpenData? day)
    {
        if (titleNode != null && day != null)
            titleNode.timeLabel.Text = LocalizedUtils.StringForKey(
                DateTimeFormatter.Default2Unit.GetFormatString(day.remainTime)
            );
    }

    // The game state starts the day's tasks afresh before the page hears the new day: the rows sort again and the
    // claim-all goes out when nothing is left to take.
    private void dayChanged(OpenData day)
    {
        if (day.periodChange)
            reloadView(false);
    }

    /// <summary>
    /// Has the signature the mainData events need; the task is ignored, as the button depends on
    /// the whole task list.
    /// </summary>
    private void reloadClaimAllTaskButton(BpTaskData task) => reloadClaimAllTaskButton();

    public void reloadClaimAllTaskButton()
    {
        if (isClaimingAllTask || bpData == null)
            return;
        bool any = bpData.getCanCompletedTaskCount() > 0;
        claimBtnBg.Visible = any;
        claimBtn.Visible = any;
        claimBtn.Alpha = 1f;
    }

    public void onClaimAllTaskButtonClicked()
    {
        if (!claimBtn.Touchable || mainNode is not { } node || window == null)
            return;
        // The button is locked against a second click before the claim starts, and released before
        // reloadView decides whether it is still shown.
        claimBtn.Touchable = false;
        isClaimingAllTask = true;
        int points = node.mainData.claimAllBpTask();
        node.runResourceMoveAnimation(claimBtn, window.viewNode.bar, pointReward(), points);
        isClaimingAllTask = false;
        claimBtn.Touchable = true;
        reloadView(true);
    }

    /// <summary>Pass points as a reward, for the flight to the level bar.</summary>
    public static SimpleRewardConfig pointReward() => BpPaymentWindow.pointReward(0);

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // unbind needs mainNode to remove its handlers, so the field is cleared after it; a late
        // click then returns early.
        unbind();
        mainNode = null;
        base.Dispose();
    }
}
