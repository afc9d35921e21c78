/*
 * Fills the ranking page of the race window. A call to reload keeps the node and the period's data
 * in properties and sets the list's row count, after which renderRow draws each row from the kept
 * models. The two info buttons open popovers through the shared panels holder, and opening one
 * first drops whatever the holder had. Until reload has run, mainNode and raceData are null, so
 * the row renderer and both buttons return without doing anything.
 */
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Systems.Race;
using Zenthra.Systems.Race.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RaceUI;

/// <summary>The race window's ranking: every row with its rank reward, the player's own row, and two popovers.</summary>
public partial class RaceRankNode
{
    public EducationNode? mainNode { get; private set; }
    public RaceData? raceData { get; private set; }
    public PlayerModel player { get; private set; } = new();
    public List<RaceRankUserModel> models { get; private set; } = new();

    /// <summary>The two popovers, on the root; the race window drops them as it goes.</summary>
    public RootPanels panels { get; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.ItemRenderer = renderRow;
        infoButton.OnClick.Add(showLevelInfo);
        taskInfoButton.OnClick.Add(showTaskInfo);
    }

    public void reload(EducationNode node, RaceData data)
    {
        mainNode = node;
        raceData = data;
        theme.SelectedIndex = data.themeId;
        player = node.mainData.getRankPlayerModel();
        // The users are copied into a list of this node's own, so row indexes stay steady if the
        // ranking's collection changes later; without a ranking the list is empty.
        models = data.rankModel == null ? new() : new List<RaceRankUserModel>(data.rankModel.Users);
        // Passing through zero clears the previous ranking's rows before the new count is set. The
        // renderer reads mainNode, raceData and models, so all three must be assigned above this
        // point.
        list.NumItems = 0;
        list.NumItems = models.Count;
        // Without a ranking the player's own row is left as it was. The score loses its fraction,
        // so 120.9 is shown as 120.
        if (data.rankModel is { } model)
            selfNode.reloadSelf(
                node,
                player,
                model.No,
                (int)System.Math.Truncate(model.Score),
                null
            );
        int chapter = node.mainData.raceDataRoot?.currChapter ?? 0;
        descLabel.Text = LocalizedUtils.Format(
            "在 {0} 章及之后，击败敌人获得 ",
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                RaceTexts.ChapterColor,
                chapter
            )
        );
    }

    // The player's own row is the one whose rank is his.
    private void renderRow(int index, UIObject row)
    {
        if (row is not RaceRankCellNode cell || mainNode == null || index >= models.Count)
            return;
        RaceRankUserModel model = models[index];
        cell.reload(mainNode, model, null, null, model.No == raceData?.rankModel?.No, null);
    }

    private void showLevelInfo()
    {
        if (mainNode is not { } node || raceData is not { } data)
            return;
        panels.dropAll();
        var info = RaceInfoNode.CreateInstance();
        // A popover the holder refuses is not filled or shown.
        if (!panels.add(info))
            return;
        info.node.Visible = false;
        info.reload(node, infoButton, true, data.config, data.currLvl, 0f);
    }

    private void showTaskInfo()
    {
        if (mainNode is not { } node || raceData is not { } data)
            return;
        panels.dropAll();
        var info = RaceTaskInfoNode.CreateInstance();
        if (!panels.add(info))
            return;
        info.show(node, data, taskInfoButton);
    }
}
