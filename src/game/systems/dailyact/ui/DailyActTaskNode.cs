using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.DailyAct;

namespace Zenthra.UI.DailyActUI;

/// <summary>One way to earn the activity's exp, with the range of exp it gives.</summary>
public partial class DailyActTaskNode
{
    public const string CommonCategory = "common";
    public const string Range = "{0}~{1}";

    public UI.EducationUI.EducationNode? mainNode { get; private set; }
    public DailyActTaskConfig? config { get; private set; }
    public DailyActDataRoot? dailyActDataRoot { get; private set; }

    /// <summary>The window's panels on the root, so that the stage list goes with the window that shows the row.</summary>
    public Zenthra.Shell.UI.RootPanels? panels { get; set; }

    public EducationData? mainData => mainNode?.mainData;
    public DailyActData? dailyActData => dailyActDataRoot?.currData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        infoButton.OnClick.Add(onClickInfoBtn);
    }

    public void reload(UI.EducationUI.EducationNode node, DailyActTaskConfig task)
    {
        mainNode = node;
        config = task;
        dailyActDataRoot = node.mainData.dailyActDataRoot;
        reloadView();
    }

    public void reloadView()
    {
        if (config is not { } task || dailyActDataRoot is not { } root)
            return;
        if (task.Category == CommonCategory)
        {
            titleLabel.Text = task.localizedDesc;
            countLabel.Text = commonRange(root.config.expConfig.fstBattleRule);
            hasInfo.SelectedIndex = 1;
        }
        else
        {
            titleLabel.Text = task.localizedDesc + "\n" + LocalizedUtils.StringForKey("概率获得");
            int c = root.config.taskCategoryConfig.GetValueOrDefault(task.Category);
            (int low, int high) = battleRange(
                task.count,
                c,
                root.expData.getAvailableExp(72, 0),
                root.expData.getAvailableExp(20, 45)
            );
            countLabel.Text = string.Format(CultureInfo.InvariantCulture, Range, low, high);
            hasInfo.SelectedIndex = 0;
        }
        expLoader.Url = ObjectDataHandler
            .Instance.GetObjectConfig(root.currData.config.expKey)
            ?.FullShowUrl
            ?? "";
        iconLoader.Url = task.icon;
        theme.SelectedIndex = Math.Min(root.currData.config.id, theme.PageCount - 1);
    }

    /// <summary>The best-stage task gives what stage 5 gives up to what stage 40 gives.</summary>
    public static string commonRange(
        System.Collections.Generic.IReadOnlyDictionary<int, int> rule
    ) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Range,
            rule.GetValueOrDefault(5),
            rule.GetValueOrDefault(40)
        );

    /// <summary>
    /// A battle task's share of a battle's exp, from a fresh activity with many battles left to a late one with
    /// few; at least 1 either way, and 1 for a category without a divisor.
    /// </summary>
    public static (int low, int high) battleRange(int count, int divisor, int early, int late)
    {
        if (divisor <= 0)
            return (1, 1);
        float share = (float)count / divisor;
        int low = (int)MathF.Round(share * early, MidpointRounding.ToEven);
        int high = (int)MathF.Round(share * late, MidpointRounding.ToEven);
        return (Math.Max(1, low), Math.Max(1, high));
    }

    public void onClickInfoBtn()
    {
        if (
            mainNode is not { } node
            || dailyActDataRoot is not { } root
            || UIRoot.Instance is not { } uiRoot
        )
            return;
        var info = (DailyActInfoNode)DailyActInfoNode.CreateInstance();
        if (panels == null || !panels.add(info))
        {
            uiRoot.AddChild(info);
            info.SetPosition(
                uiRoot.Width / 2f - info.Width / 2f,
                uiRoot.Height / 2f - info.Height / 2f
            );
        }
        info.node.Visible = false;
        info.reload(
            node,
            infoButton,
            true,
            root.currData.config,
            root.config.expConfig,
            root.currData.currLevel,
            0f
        );
    }
}
