/*
 * Runs the fund popup: a choice of two funds, a tab for each stage reached, and the ladder of the
 * chosen stage. Control passes down from reload, which picks the fund and stage, to reloadStage,
 * which marks the tab, and to reloadView, which collects the steps and hands them to
 * FundRewardNode. fundData, stageNo and _tabCount are shared along that path and must be set
 * before the tab list is filled or the ladder drawn. Red dot registrations are tied to the fund on
 * show, so they are released before a switch and on disposal.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Records;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.FundUI;

namespace Zenthra.Systems.Fund.UI;

/// <summary>
/// The funds: a tab a fund, a tab a stage reached, and the chosen stage's ladder. It opens on the first stage
/// with something to take.
/// </summary>
public sealed class FundWindow : PopupWindow<FundMainNode>
{
    public const string Package = "FundUI";
    public const string StageFormat = "第{0}阶段";

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "BpUI");
    /// <summary>
    /// The fund whose stage tabs are now registered, held apart from fundData so that the tabs are
    /// removed under the keys they were added with.
    /// </summary>
    private FundData? _shownTabs;
    private int _tabCount;

    public FundWindow()
    {
        FundUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "FundMainNode";
    }

    public FundNode viewNode { get; private set; } = null!;
    public FundData? fundData { get; private set; }
    public int stageNo { get; private set; } = 1;
    public List<FundCellConfig> cellConfigs { get; private set; } = new();

    /// <summary>
    /// Read afresh from EducationNode.Instance at each use, so it can become null while the window
    /// is open; the methods below check it for that reason.
    /// </summary>
    private static EducationNode? node => EducationNode.Instance;
    private static FundDataRoot? root => node?.mainData.fundDataRoot;

    public FundData? normalFundData => root?.getData(FundType.NormalChapter);
    public FundData? endlessFundData => root?.getData(FundType.EndlessChapter);
    public FundConfig? fundConfig => fundData?.config;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.tab1.Title = LocalizedUtils.Format("英雄之路");
        viewNode.tab2.Title = LocalizedUtils.Format("豪杰之路");
        viewNode.tab1.OnClick.Add(() => reload(normalFundData));
        viewNode.tab2.OnClick.Add(() => reload(endlessFundData));
        setupTypeTab(viewNode.tab1, normalFundData);
        setupTypeTab(viewNode.tab2, endlessFundData);
        // Must be set before the first reload, which fills the tab list.
        viewNode.tabList.ItemRenderer = tabRenderer;
        stageNo = 1;
        reload(normalFundData);
        int unlocked =
            (normalFundData?.isUnlock == true ? 1 : 0)
            + (endlessFundData?.isUnlock == true ? 1 : 0);
        viewNode.fundNum.SelectedIndex = unlocked;
    }

    private static void setupTypeTab(FundTypeTabButton tab, FundData? fund)
    {
        bool open = fund?.isUnlock == true;
        tab.islocked.SelectedIndex = open ? 0 : 1;
        // A fund that is missing or locked cannot be chosen by touch, though a locked one still
        // gets its dot registered below.
        tab.Touchable = open;
        if (fund != null && node != null)
            tab.redDotObject = node.redDotUtils.registerNode(fund.redDotKey, tab);
    }

    /// <summary>Shows a fund: a tab for each stage it has reached, and the first stage with something to take.</summary>
    public void reload(FundData? fund)
    {
        if (fund == null || node == null)
            return;
        // The old tabs must still be in the list here, because their positions give the keys to
        // unregister.
        unregisterStageTabs();
        fundData = fund;
        _shownTabs = fund;
        int n = 0;
        // Counts the stages whose start has been reached: with starts 0, 10 and 20 and curProgress
        // 15, two tabs are made.
        foreach (FundStageConfig row in fund.config.stageConfigs.Values)
            if (row.startProgress <= fund.curProgress)
                n++;
        // Set before NumItems, since tabRenderer reads it to choose the scale; its limit of three
        // tabs matches the one for the column gap below.
        _tabCount = n;
        viewNode.tabList.NumItems = 0;
        viewNode.tabList.NumItems = n;
        viewNode.tabList.ColumnGap = n < 3 ? 125 : -30;
        viewNode.tab1.Selected = fund.config.Type == FundType.NormalChapter;
        viewNode.tab2.Selected = fund.config.Type == FundType.EndlessChapter;
        bool claimable = false;
        // Stops at the first step, in the order idByStatus yields them, with an unlocked reward in
        // either column; ids without a step in the config are passed over.
        foreach ((int cellId, var statuses) in fund.idByStatus)
        {
            if (!fund.config.cellConfigs.TryGetValue(cellId, out FundCellConfig? cell))
                continue;
            if (statuses.ContainsValue(FundStatus.Unlocked))
            {
                stageNo = cell.stage;
                claimable = true;
                break;
            }
        }
        // The stage kept from the other fund may be one this fund has no tab for: its ladder would show under
        // another stage's tab, with that stage's buy button. Show this fund's last stage reached instead.
        if (!claimable)
            stageNo = Math.Clamp(stageNo, 1, Math.Max(1, n));
        reloadStage(stageNo);
    }

    private void tabRenderer(int index, UIObject obj)
    {
        if (obj is not FundStageTabButton tab || fundData == null || node == null)
            return;
        int k = index + 1;
        tab.Name = "stage" + IdText.of(k);
        tab.redDotObject = node.redDotUtils.registerNode(FundRewardNode.stageKey(fundData, k), tab);
        tab.Title = LocalizedUtils.Format(StageFormat, k);
        // A tab can be rendered more than once, and without clearing it each touch would also run
        // the handlers of earlier renders.
        tab.OnClick.Clear();
        tab.OnClick.Add(() => reloadStage(k));
        float scale = _tabCount < 3 ? 1f : 0.9f;
        tab.SetScale(scale, scale);
    }

    private void unregisterStageTabs()
    {
        if (_shownTabs == null || node == null)
            return;
        for (int i = 0; i < viewNode.tabList.NumChildren; i++)
            if (viewNode.tabList.GetChildAt(i) is FundStageTabButton tab)
                node.redDotUtils.unregisterNode(FundRewardNode.stageKey(_shownTabs, i + 1), tab);
        _shownTabs = null;
    }

    public void reloadStage(int k)
    {
        stageNo = k;
        for (int i = 0; i < viewNode.tabList.NumChildren; i++)
            if (viewNode.tabList.GetChildAt(i) is FundStageTabButton tab)
                tab.Selected = k == i + 1;
        // The stage can be 1 with no tabs at all, so the scroll is skipped when there is no such
        // child.
        if (k >= 1 && k <= viewNode.tabList.NumChildren)
            viewNode.tabList.ScrollToView(k - 1);
        reloadView();
    }

    public void reloadView()
    {
        if (fundData == null || node == null)
            return;
        viewNode.type.SelectedIndex = fundData.config.Type - 1;
        viewNode.titleLabel.Text = fundData.config.localizedName;
        viewNode.descLabel.Text = fundData.config.localizedDesc;
        cellConfigs = new List<FundCellConfig>();
        foreach (FundCellConfig cell in fundData.config.cellConfigs.Values)
            if (cell.stage == stageNo)
                cellConfigs.Add(cell);
        // FundRewardNode takes the first and last entries as the ends of the ladder, so the steps
        // must be in rising order of progress.
        cellConfigs.Sort((a, b) => a.progress.CompareTo(b.progress));
        viewNode.rewardNode.reload(node, fundData, cellConfigs, stageNo);
    }

    public override void Dispose()
    {
        // If the main screen is already gone there is no red dot registry to reach, but the UI
        // package is still removed below.
        if (node != null)
        {
            unregisterStageTabs();
            if (normalFundData != null)
                node.redDotUtils.unregisterNode(normalFundData.redDotKey, viewNode.tab1);
            if (endlessFundData != null)
                node.redDotUtils.unregisterNode(endlessFundData.redDotKey, viewNode.tab2);
        }
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
