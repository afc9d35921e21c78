using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The beginner packs on offer or bought, one tab each, with the page of the chosen one. It follows the offers:
/// a pack that runs out or completes leaves the tabs, and the window goes when none is left.
/// </summary>
public sealed class BeginnerPackWindow : PopupWindow<BeginnerPackMainNode>
{
    public const string Package = "EducationUI";

    private readonly BaseUISource _uiSource = new(Package);
    private readonly List<BeginnerPackData> _packList = new();
    private readonly List<BeginnerPackData> _subscribed = new();

    public BeginnerPackWindow(bool battleFailPurchase)
    {
        this.battleFailPurchase = battleFailPurchase;
        EducationUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "BeginnerPackMainNode";
    }

    public bool battleFailPurchase { get; }
    public BeginnerPackNode viewNode { get; private set; } = null!;
    public IReadOnlyList<BeginnerPackData> packList => _packList;

    private BeginnerPackTabBtn tab(int k) =>
        k switch
        {
            1 => viewNode.tabBtn1,
            2 => viewNode.tabBtn2,
            _ => viewNode.tabBtn3,
        };

    protected override void OnInit()
    {
        base.OnInit();
        if (educationData is { } game)
            game.battleFailPurchase = battleFailPurchase;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.tabBtn1.OnClick.Add(() => reloadPackPageNode(1, false));
        viewNode.tabBtn2.OnClick.Add(() => reloadPackPageNode(2, false));
        viewNode.tabBtn3.OnClick.Add(() => reloadPackPageNode(3, false));
        if (educationData?.beginnerPackRoot is { } root)
        {
            foreach (BeginnerPackData pack in root.packDataDic.Values)
            {
                pack.completeAcion += reloadView;
                pack.hideAction += reloadView;
                _subscribed.Add(pack);
            }
        }
        reloadView();
    }

    public void reloadView()
    {
        _packList.Clear();
        if (educationData is { } game)
            _packList.AddRange(game.getShowingBeginnerPacks());
        if (_packList.Count == 0)
        {
            CloseBtnEvent();
            return;
        }
        _packList.Sort(static (a, b) => a.id.CompareTo(b.id));
        // The window has three tabs; a table holds no more packs than that.
        int shown = System.Math.Min(_packList.Count, 3);
        viewNode.availablePackNum.SelectedIndex = shown - 1;
        for (int k = 1; k <= shown; k++)
            tab(k).reload(educationNode, _packList[k - 1]);
        viewNode.selectedTab.SelectedIndex = 0;
        reloadPackPageNode(1, true);
    }

    /// <summary>Shows the tab's pack on the page; the pack already shown is left as it is unless forced.</summary>
    public void reloadPackPageNode(int k, bool force)
    {
        if (k > _packList.Count || educationNode is not { } node || educationData is not { } game)
            return;
        BeginnerPackData pack = _packList[k - 1];
        if (force || viewNode.pageNode.packData != pack)
            viewNode.pageNode.reload(node, game, pack);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (educationData is { } game)
            game.battleFailPurchase = false;
        foreach (BeginnerPackData pack in _subscribed)
        {
            pack.completeAcion -= reloadView;
            pack.hideAction -= reloadView;
        }
        _subscribed.Clear();
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
