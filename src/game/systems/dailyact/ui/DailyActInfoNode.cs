using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using SkiaSharp;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Systems.DailyAct;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.DailyActUI;

/// <summary>
/// The activity's help over a button: every level with its rewards (scrolled to the current one), or the exp a
/// first battle reaching each stage of a chapter gives (stages already reached dimmed).
/// </summary>
public partial class DailyActInfoNode
{
    public const int ListedLevels = 50;
    public const string StageFormat = "通过新章节第{0}关";
    public const string ExpFormat = "<img src='{0}' width=70 height=70 /> {1}";

    public bool isTask { get; private set; }
    public EducationNode? educationNode { get; private set; }
    public DailyActConfig? config { get; private set; }
    public DailyActExpConfig? expConfig { get; private set; }
    public int currLevel { get; private set; }
    public float appearAniDelay { get; private set; }
    public DailyActExpData? expData { get; private set; }

    public List<string> idxLabels { get; } = new();
    public List<string> rewardLabels { get; } = new();
    public List<int> stageLabels { get; } = new();
    public List<SimpleRewardListConfig> rewardConfigs { get; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        clickGraph.OnClick.Add(onClickEvent);
    }

    /// <summary>The levels listed: fifty, or on to the end of the current group of five past that.</summary>
    public static int listedLevels(int currLevel) => Math.Max(ListedLevels, currLevel / 5 * 5 + 5);

    public void reload(
        EducationNode node,
        UIObject anchor,
        bool isTask,
        DailyActConfig config,
        DailyActExpConfig expConfig,
        int currLevel,
        float appearAniDelay
    )
    {
        this.isTask = isTask;
        educationNode = node;
        this.config = config;
        this.expConfig = expConfig;
        this.currLevel = currLevel;
        this.appearAniDelay = appearAniDelay;
        expData = node.mainData.dailyActDataRoot?.expData;
        type.SelectedPage = isTask ? "task" : "level";
        this.node.type.SelectedPage = type.SelectedPage;
        this.node.list.ItemRenderer = itemRenderer;
        idxLabels.Clear();
        rewardLabels.Clear();
        stageLabels.Clear();
        rewardConfigs.Clear();
        if (isTask)
        {
            string icon = ObjectDataHandler.Instance.GetObjectConfig(config.expKey)?.FullShowUrl
                ?? "";
            foreach ((int stage, int exp) in expConfig.fstBattleRule.OrderBy(p => p.Key))
            {
                idxLabels.Add(LocalizedUtils.Format(StageFormat, stage));
                stageLabels.Add(stage);
                rewardLabels.Add(string.Format(CultureInfo.InvariantCulture, ExpFormat, icon, exp));
            }
            this.node.OnClick.Add(onClickEvent);
        }
        else
        {
            int n = listedLevels(currLevel);
            for (int l = 0; l < n; l++)
            {
                idxLabels.Add("Lv " + (l + 1).ToString(CultureInfo.InvariantCulture));
                rewardConfigs.Add(config.getCellConfig(l)?.reward ?? new SimpleRewardListConfig());
            }
        }
        this.node.list.NumItems = 0;
        this.node.list.NumItems = idxLabels.Count;
        reloadPos(anchor);
        reloadView();
    }

    public void reloadPos(UIObject anchor)
    {
        node.SetPivot(isTask ? 0.38f : 0.85f, 1f, true);
        SKPoint at = RootToLocal(anchor.LocalToRoot(new SKPoint(anchor.Width / 2f, 0)));
        // Hung above its button, the level list would run off the top and the stage list, whose button ends
        // its row at the screen's right, off the right side: each slides back onto the screen.
        float left = at.X - node.Pivot.X * node.Width;
        float top = at.Y - node.Pivot.Y * node.Height;
        node.SetPosition(
            at.X + Popover.onScreenShift(left, node.Width, Width),
            at.Y + Popover.onScreenShift(top, node.Height, Height)
        );
        Tweens.Delay(appearAniDelay, () => appearAni.Play()).SetUnscaled().SetTarget(this);
    }

    /// <summary>The row the level list scrolls to: four past the current level, within the list.</summary>
    public static int scrollRow(int currLevel, int rows) =>
        Math.Clamp(currLevel + 4, 0, Math.Max(0, rows - 1));

    public void reloadView()
    {
        if (!isTask && idxLabels.Count > 0)
            node.list.ScrollToView(scrollRow(currLevel, idxLabels.Count));
    }

    public void itemRenderer(int i, UIObject row)
    {
        if (row is not DailyActInfoCellNode cell)
            return;
        if (isTask)
            cell.reload(idxLabels[i], rewardLabels[i], 0, stageLabels[i], expData);
        else
            cell.reload(
                educationNode,
                idxLabels[i],
                rewardConfigs[i],
                i == currLevel,
                i < currLevel
            );
    }

    public void onClickEvent() =>
        disappearAni.Play(() =>
        {
            Tweens.Kill(this);
            RemoveFromParent();
            Dispose();
        });
}
