using System;
using System.Collections.Generic;
using System.Globalization;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Systems.Race;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RaceUI;

/// <summary>
/// A popover of the race levels: each row names a level and shows the reward of reaching the next one; the levels
/// passed are dimmed and the current one marked. A tap beside it closes it.
/// </summary>
public partial class RaceInfoNode
{
    public const int LevelBlock = 5;

    public EducationNode? educationNode { get; private set; }
    public bool isRank { get; private set; }
    public RaceConfig? config { get; private set; }
    public int currLevel { get; private set; }
    public float appearAniDelay { get; private set; }
    public List<string> idxLabels { get; private set; } = new();
    public List<SimpleRewardListConfig?> rewardConfigs { get; private set; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // A tap on the cover around the popover closes it.
        clickGraph.OnClick.Add(close);
    }

    public void reload(
        EducationNode node,
        UIObject anchor,
        bool rank,
        RaceConfig raceConfig,
        int level,
        float delay
    )
    {
        educationNode = node;
        isRank = rank;
        config = raceConfig;
        currLevel = level;
        appearAniDelay = delay;
        type.SelectedPage = rank ? "rank" : "level";
        this.node.list.ItemRenderer = renderRow;
        (idxLabels, rewardConfigs) = rows(raceConfig, level);
        this.node.list.NumItems = 0;
        this.node.list.NumItems = idxLabels.Count;
        this.node.SetPivot(1.1f, rank ? 0.4f : 0.7f, true);
        SKPoint at = GlobalToLocal(anchor.LocalToGlobal(anchor.Width / 2f, 0));
        float top = at.Y - this.node.Pivot.Y * this.node.Height;
        this.node.SetPosition(at.X, at.Y + Popover.onScreenShift(top, this.node.Height, Height));
        UITimers.Once(delay, _ =>
        {
            this.node.Visible = true;
            appearAni.Play();
        });
        if (idxLabels.Count > 0)
            this.node.list.ScrollToView(Math.Clamp(level + 4, 0, idxLabels.Count - 1), false);
    }

    /// <summary>Levels 2 on, up to the table's count or the end of the current block of five, whichever is further.</summary>
    public static (List<string> labels, List<SimpleRewardListConfig?> rewards) rows(
        RaceConfig raceConfig,
        int level
    )
    {
        var labels = new List<string>();
        var rewards = new List<SimpleRewardListConfig?>();
        int last = Math.Max(
            raceConfig.LvlConfigs.Count,
            level / LevelBlock * LevelBlock + LevelBlock
        );
        for (int lvl = 2; lvl <= last; lvl++)
        {
            labels.Add("Lv " + (lvl - 1).ToString(CultureInfo.InvariantCulture));
            rewards.Add(raceConfig.getReward(lvl));
        }
        return (labels, rewards);
    }

    private void renderRow(int index, UIObject item)
    {
        if (item is RaceInfoCellNode cell && educationNode != null)
            cell.reload(
                educationNode,
                idxLabels[index],
                rewardConfigs[index],
                currLevel == index + 1,
                index < currLevel - 1
            );
    }

    private void close()
    {
        disappearAni.Play(() =>
        {
            UITweens.Kill(this);
            RemoveFromParent();
            Dispose();
        });
    }
}
