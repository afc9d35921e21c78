/*
 * Lists what each band of places pays, one tier at a time, with four tabs to switch. OnInit takes
 * the config root, names the tabs and opens tier 1; showTier copies that tier's bands into _stages
 * and resizes the list; itemRenderer draws a row per band and marks the one isCurrent accepts. The
 * config root stays as it was at opening, while the player's place and tier are read again for
 * each row.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.TrialUI;

/// <summary>What each band of places pays, tier by tier; the band the player stands in on their own tier is marked.</summary>
public sealed class DuelRankRewardWindow1 : PopupWindow<DuelRankRewardMainNode>
{
    private readonly BaseUISource _uiSource = new(
        DuelChapterWindow.Package,
        "RewardUI",
        "EnergyAddUI"
    );
    private readonly List<DuelRankStageConfig> _stages = new();

    public DuelRankRewardWindow1()
    {
        TrialUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelChapterWindow.Package;
        ResourceName = "DuelRankRewardMainNode";
    }

    public DuelRankRewardNode viewNode { get; private set; } = null!;
    public DuelRankConfigRoot? configRoot { get; private set; }
    public DuelRankConfig? config { get; private set; }
    public int curIdx { get; private set; }

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.closeBtn.OnClick.Add(CloseBtnEvent);
        viewNode.tab1.OnClick.Add(() => showTier(1));
        viewNode.tab2.OnClick.Add(() => showTier(2));
        viewNode.tab3.OnClick.Add(() => showTier(3));
        viewNode.tab4.OnClick.Add(() => showTier(4));
        viewNode.list.ItemRenderer = itemRenderer;
        configRoot = main?.mainData.duelRankDataRoot?.config;
        DuelRankRewardTabButton[] tabs =
        [
            viewNode.tab1,
            viewNode.tab2,
            viewNode.tab3,
            viewNode.tab4,
        ];
        // Tabs count from 0 and tiers from 1, so tabs[0] is named after tier 1 and tabs[3] after
        // tier 4. A tier without a config leaves its tab's title alone.
        for (int i = 0; i < tabs.Length; i++)
        {
            if (configRoot?.getConfig(i + 1) is { } tier)
                tabs[i].Title = tier.localizedName;
        }
        // Comes last because showTier needs configRoot and the list's renderer.
        showTier(1);
    }

    public void showTier(int tier)
    {
        curIdx = tier;
        viewNode.tier.SelectedIndex = tier;
        config = configRoot?.getConfig(tier);
        if (config == null)
            return;
        // Filled before the count is set, because itemRenderer looks its band up here by index.
        _stages.Clear();
        _stages.AddRange(config.Stage);
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = _stages.Count;
    }

    /// <summary>The band the player stands in: their place on the last board, on their own tier only.</summary>
    public static bool isCurrent(DuelRankStageConfig band, int no, int shownTier, int ownTier) =>
        no >= 1 && DuelRank.clamp(ownTier) == shownTier && band.contains(no);

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not DuelRankRewardCellNode cell || index >= _stages.Count)
            return;
        DuelRankDataRoot? root = main?.mainData.duelRankDataRoot;
        // Without a board the place is 0, and isCurrent requires at least 1, so no band is marked.
        int no = root?.model?.No ?? 0;
        int ownTier = root?.curr?.tier ?? 0;
        DuelRankStageConfig band = _stages[index];
        // The null test keeps the filler tier 0 from being clamped and matched with the shown
        // tier. A player in fifth place on tier 2 sees the band containing 5 marked under tab 2,
        // but not under tab 3.
        bool current = root?.curr != null && isCurrent(band, no, curIdx, ownTier);
        cell.reload(main, band, band.rewardList(), current, no);
    }
}
