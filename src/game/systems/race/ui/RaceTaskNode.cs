/*
 * Lists one weapon's tasks, with reload storing the tasks, the icon and the top ratio that
 * renderTask then reads for each cell.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Systems.Race;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RaceUI;

/// <summary>One weapon's tasks, each with the score it gives from the lowest to the highest chapter ratio.</summary>
public partial class RaceTaskNode
{
    public EducationNode? mainNode { get; private set; }
    public List<RaceTaskData> taskDatas { get; private set; } = new();
    public string scoreUrl { get; private set; } = "";
    public int maxRatio { get; private set; } = 1;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        taskList.ItemRenderer = renderTask;
    }

    public void reload(EducationNode node, List<RaceTaskData> tasks, string url)
    {
        mainNode = node;
        taskDatas = tasks;
        scoreUrl = url;
        // Without a race root the ratio is 1, so both ends of the range show the plain score.
        maxRatio = node.mainData.raceDataRoot?.getTaskScoreRatio().topRatio ?? 1;
        // The fields above must be set before the count, because renderTask draws from them; the
        // zero clears the rows of an earlier call.
        taskList.NumItems = 0;
        taskList.NumItems = tasks.Count;
    }

    private void renderTask(int index, UIObject item)
    {
        if (item is not RaceTaskCellNode cell || index >= taskDatas.Count)
            return;
        RaceTaskData task = taskDatas[index];
        cell.expLoader.Icon = scoreUrl;
        // With a score of 10 and a maxRatio of 4 the label reads 10~40, the second number being 10
        // * 4.
        cell.countLabel.Text = countText(task.config.score, maxRatio);
        cell.taskTitle.Text = task.localizedDesc;
    }

    /// <summary>"10~40": a task's score at the lowest and at the highest ratio.</summary>
    public static string countText(int score, int maxRatio) =>
        score.ToString(CultureInfo.InvariantCulture)
        + "~"
        + (score * maxRatio).ToString(CultureInfo.InvariantCulture);
}
