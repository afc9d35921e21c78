/*
 * Fills the relic page with two lists, the collection in rows and the suits by id, and rebuilds
 * the collection when a relic is unlocked or upgraded. reload binds the page to an EducationNode:
 * it subscribes to the relic events, hands the tabs their red-dot keys and watches two page
 * controllers outside this page, then fills both lists. Each list is drawn through its renderer,
 * which reads dataRows or suitDatas by index, so that data must be in place before NumItems is
 * set. unbind undoes the subscriptions and runs before each new binding and on Dispose.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Relics;

namespace Zenthra.UI.EducationUI;

/// <summary>The relic page: every relic in a grid of four, found ones first, and the suits with their bonuses.</summary>
public partial class RelicNode
{
    /// <summary>Relics to a row of the collection.</summary>
    public const int RelicCollectionRowSize = 4;

    private UIController? _talentPage;
    private UIController? _screenPage;

    public EducationNode? mainNode { get; private set; }
    public UIComponent? talentNode { get; private set; }
    public List<List<RelicData>> dataRows { get; } = new();
    public List<RelicSuitData> suitDatas { get; } = new();

    private EducationData? mainData => mainNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        collectionList.ItemRenderer = renderRow;
        suitList.ItemRenderer = renderSuit;
        tabBtn1.OnClick.Add(onClickCollectionTab);
        tabBtn2.OnClick.Add(scrollToNewSuit);
    }

    public void reload(EducationNode node, UIComponent? talent)
    {
        // Has to precede the new mainNode, because unbind finds the old game state through that
        // field.
        unbind();
        mainNode = node;
        talentNode = talent;
        node.mainData.relicUnlockEvent += onRelicChanged;
        node.mainData.relicUpgradeEvent += onRelicChanged;
        tabBtn1.reload(node, RedDotKey.RelicCollection);
        tabBtn2.reload(node, RedDotKey.RelicSuit);
        // The talent node is optional; without it, or without a "page" controller in it, only the
        // screen's controller reports that the player switches away.
        _talentPage = talent?.GetController("page");
        if (_talentPage != null)
            _talentPage.OnChanged.Add(onPageChanged);
        _screenPage = node.uiNode?.type;
        if (_screenPage != null)
            _screenPage.OnChanged.Add(onPageChanged);
        reloadCollection();
        reloadSuits();
    }

    /// <summary>Every relic in rows of four: found before hidden, higher grade, lower level, lower id.</summary>
    public static List<List<RelicData>> buildRows(IEnumerable<RelicData> relics)
    {
        // Sorts a copy, so the caller's list keeps its order.
        var sorted = new List<RelicData>(relics);
        sorted.Sort(
            static (a, b) =>
            {
                // Statuses of 1 and above are levelled to 1, so they tie and the grade decides
                // between them; b is compared with a to put 1 ahead of 0.
                int byFound = System.Math.Min(b.status, 1).CompareTo(System.Math.Min(a.status, 1));
                if (byFound != 0)
                    return byFound;
                int byQuality = quality(b).CompareTo(quality(a));
                if (byQuality != 0)
                    return byQuality;
                int byLevel = a.level.CompareTo(b.level);
                // Sort does not keep the order of equal items, so the id settles ties and gives
                // the same grid each time.
                return byLevel != 0 ? byLevel : a.id.CompareTo(b.id);
            }
        );
        var rows = new List<List<RelicData>>();
        // The last row takes what remains: 10 relics give rows of 4, 4 and 2, and no relics give
        // no rows.
        for (int i = 0; i < sorted.Count; i += RelicCollectionRowSize)
            rows.Add(sorted.GetRange(i, System.Math.Min(RelicCollectionRowSize, sorted.Count - i)));
        return rows;
    }

    private static int quality(RelicData relic) => relic.config.Quality;

    public void reloadCollection()
    {
        if (mainData?.relicDataRoot is not { } root)
            return;
        dataRows.Clear();
        dataRows.AddRange(buildRows(root.dataList));
        // Cells give up their red-dot keys and chip events while their rows can still be reached
        // as children, before the list is set to 0 items.
        for (int i = 0; i < collectionList.NumChildren; i++)
        {
            if (collectionList.GetChildAt(i) is RelicRowCellNode row)
                row.leaveCells();
        }
        collectionList.NumItems = 0;
        collectionList.NumItems = dataRows.Count;
    }

    public void reloadSuits()
    {
        if (mainData?.relicDataRoot is not { } root)
            return;
        suitDatas.Clear();
        suitDatas.AddRange(root.suitList);
        // Sorts suitDatas, the page's own list, and leaves the order of root.suitList alone.
        suitDatas.Sort(static (a, b) => a.id.CompareTo(b.id));
        suitList.NumItems = 0;
        suitList.NumItems = suitDatas.Count;
    }

    private void renderRow(int index, UIObject item)
    {
        if (item is RelicRowCellNode row && mainNode != null)
            row.reload(mainNode, dataRows[index]);
    }

    private void renderSuit(int index, UIObject item)
    {
        if (item is RelicSuitNode node && mainNode != null)
            node.reload(mainNode.mainData, mainNode, suitDatas[index]);
    }

    /// <summary>
    /// Level and status are sort keys, so a changed relic may move to another row; the whole grid
    /// is rebuilt, not one cell.
    /// </summary>
    private void onRelicChanged(RelicData relic) => reloadCollection();

    private void onClickCollectionTab() => mainData?.viewAllSuits();

    // Switching away while the suits are shown counts as having seen them.
    private void onPageChanged()
    {
        if (mode.SelectedPage == "Suit")
            mainData?.viewAllSuits();
    }

    private void scrollToNewSuit()
    {
        // The loop does not stop at a match, so the last new suit wins: with children 1 and 4 new
        // it scrolls to 4, and with none new to 0.
        int target = 0;
        for (int i = 0; i < suitList.NumChildren; i++)
        {
            if (suitList.GetChildAt(i) is RelicSuitNode { suitData.isNew: true })
                target = i;
        }
        if (suitList.NumChildren > 0)
            suitList.ScrollToView(target);
    }

    private void unbind()
    {
        if (mainData is { } data)
        {
            data.relicUnlockEvent -= onRelicChanged;
            data.relicUpgradeEvent -= onRelicChanged;
        }
        if (_talentPage != null)
            _talentPage.OnChanged.Remove(onPageChanged);
        if (_screenPage != null)
            _screenPage.OnChanged.Remove(onPageChanged);
        // Cleared so that a repeated unbind does not touch controllers already let go.
        _talentPage = null;
        _screenPage = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Reads mainNode to find the events, so it must come before the field is cleared.
        unbind();
        mainNode = null;
        base.Dispose();
    }
}
