/*
 * Lists the reward bands of one tier at a time. OnInit names and wires the tabs, then opens the
 * player's own tier through showTier, which refills _stages and resets the list's item count.
 * itemRenderer then binds a band to its cell and decides whether the player's place falls in it,
 * using curIdx as the tier on show.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Duel;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>What each band of arena places pays, tier by tier; the player's own band on their tier is marked.</summary>
public sealed class PvpRankRewardWindow : PopupWindow<PvpRankRewardMainNode>
{
    /// <summary>
    /// Tied to the six tabs listed by hand in OnInit: raising TierMax to 7 would let the window
    /// open on tier 7 with no button for it.
    /// </summary>
    public const int TabCount = PvpRank.TierMax;

    private readonly BaseUISource _uiSource = new(
        DuelChapterWindow.Package,
        "RewardUI",
        "EnergyAddUI"
    );
    private readonly List<PvpRankStageConfig> _stages = new();

    public PvpRankRewardWindow()
    {
        TrialUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelChapterWindow.Package;
        ResourceName = "PvpRankRewardMainNode";
    }

    public PvpRankRewardNode viewNode { get; private set; } = null!;
    public int curIdx { get; private set; }
    public IReadOnlyList<PvpRankStageConfig> stages => _stages;

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.closeBtn.OnClick.Add(CloseBtnEvent);
        PvpRankRewardTabButton[] tabs =
        [
            viewNode.tab1,
            viewNode.tab2,
            viewNode.tab3,
            viewNode.tab4,
            viewNode.tab5,
            viewNode.tab6,
        ];
        PvpRankConfigRoot? configs = main?.mainData.pvpRankDataRoot?.config;
        for (int i = 0; i < tabs.Length; i++)
        {
            // A fresh local for each pass, which the click handler captures. Capturing i instead
            // would leave the handlers sharing its final value, 6.
            int tier = i + 1;
            tabs[i].OnClick.Add(() => showTier(tier));
            if (configs?.getConfig(tier) is { } row)
                tabs[i].Title = row.localizedName;
        }
        // Assigned before showTier, which sets the item count and so needs the renderer in place.
        viewNode.list.ItemRenderer = itemRenderer;
        int own = main?.mainData.pvpRankDataRoot?.curr?.tier ?? PvpRank.Tier1;
        // The two clamps cover both ends: tier 0 opens tab 1, and a tier of 9 opens tab 6.
        showTier(System.Math.Clamp(PvpRank.clamp(own), 1, TabCount));
    }

    public void showTier(int tier)
    {
        // Set before the list is refilled, since itemRenderer compares it with the player's tier.
        curIdx = tier;
        viewNode.tier.SelectedIndex = tier;
        // A tier without a config row leaves this empty, so the list shows nothing instead of the
        // previous tier's bands.
        _stages.Clear();
        if (main?.mainData.pvpRankDataRoot?.config.getConfig(tier) is { } row)
            _stages.AddRange(row.Stage);
        // Passing through 0 makes the count change even when the new tier has as many bands as the
        // last one.
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = _stages.Count;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not PvpRankRewardCellNode cell || index >= _stages.Count)
            return;
        PvpPeriodData? curr = main?.mainData.pvpRankDataRoot?.curr;
        int no = curr?.no ?? 0;
        PvpRankStageConfig band = _stages[index];
        // A place below 1 means no band is marked. The player's tier is clamped first, so a stored
        // tier 0 still matches tab 1.
        bool current =
            curr != null && no >= 1 && PvpRank.clamp(curr.tier) == curIdx && band.contains(no);
        cell.reload(main, band, current, no);
    }
}
