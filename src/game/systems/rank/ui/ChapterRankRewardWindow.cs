/*
 * Lists the chapters of one board, or its blocks on the endless board, as rows drawn by
 * `RankRecordNode`. `OnInit` collects one item per id through `makeBestRankItems`, which also
 * notes the first claimable one, then sorts the items and moves the noted index along. Only after
 * that does `reloadView` fill the list and scroll to that row.
 */
using System.Collections.Generic;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RankUI;

namespace Zenthra.Systems.Rank.UI;

/// <summary>
/// Every chapter of one board with its three best records and their rewards, scrolled to the first chapter whose
/// reward can be claimed. Its rows follow the claims themselves; the window never rebuilds.
/// </summary>
public sealed class ChapterRankRewardWindow : PopupWindow<ChapterRankRewardMainNode>
{
    private readonly BaseUISource _uiSource = new(RankWindow.Package, "CommonUI", "RewardUI");

    public ChapterRankRewardWindow(RankData rankData)
    {
        this.rankData = rankData;
        // Binding precedes the building of the view, because `renderItem` draws only rows that
        // were created as `RankRecordNode`.
        RankUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = RankWindow.Package;
        ResourceName = "ChapterRankRewardMainNode";
    }

    public RankData rankData { get; }
    public ChapterRankRewardNode viewNode { get; private set; } = null!;
    public List<BestRankItem> bestRankItems { get; } = new();
    /// <summary>
    /// Index into `bestRankItems`, first in the order of adding and after `OnInit` in sorted order.
    /// It stays 0 when nothing can be claimed.
    /// </summary>
    public int focusIndex { get; private set; }

    /// <summary>
    /// Tells a real find at index 0 from the default 0, so that a later claimable chapter cannot
    /// replace the first one.
    /// </summary>
    private bool _focused;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        focusIndex = 0;
        EducationNode? node = EducationNode.Instance;
        switch (rankData.battleMode)
        {
            case RankWindow.ChapterMode:
                if (node?.mainData.getChapterRootObject(BattleMode.Chapter) is { } chapters)
                    foreach (ISimpleChapterData chapter in chapters.dataRoot.chapterDatas)
                        makeBestRankItems(chapter.id);
                break;
            case RankWindow.EndlessMode:
                // Blocks count from 1 up to and including the maximum: 3 gives blocks 1, 2 and 3.
                // Without a main node or endless data it is 0 and no rows are made.
                int last = node?.mainData.endlessChapterDataRoot?.config.maxChapter ?? 0;
                for (int block = 1; block <= last; block++)
                    makeBestRankItems(block);
                break;
        }
        // A stable sort keeps the focus on the row it was found at when ids are already in order.
        var sorted = new List<BestRankItem>(bestRankItems);
        sorted.Sort((a, b) => a.chapterId.CompareTo(b.chapterId));
        // Finds the focused item again after sorting. With ids added as 3, 1, 2 and focus 0, the
        // order becomes 1, 2, 3 and the focus 2. An empty list has no item to look up.
        if (bestRankItems.Count > 0 && focusIndex < bestRankItems.Count)
            focusIndex = sorted.IndexOf(bestRankItems[focusIndex]);
        bestRankItems.Clear();
        bestRankItems.AddRange(sorted);
        // Has to be set before `reloadView` gives the list its item count, since the rows are
        // filled through it.
        viewNode.chapterList.ItemRenderer = renderItem;
        reloadView();
    }

    public void makeBestRankItems(int chapterId)
    {
        // Stays null when the board has no model or no record of this chapter; the row is added
        // all the same and its seats show as vacant.
        RankChapterBestModel? best = null;
        rankData.rankModel?.ChapterBestDatas.TryGetValue(chapterId, out best);
        bestRankItems.Add(new BestRankItem(chapterId, best));
        if (!_focused && rankData.hasAnyUnlockRwdOfChapter(chapterId))
        {
            _focused = true;
            focusIndex = bestRankItems.Count - 1;
        }
    }

    public void reloadView()
    {
        viewNode.chapterList.NumItems = 0;
        viewNode.chapterList.NumItems = bestRankItems.Count;
        // Skipped for an empty list, where index 0 names no row.
        if (bestRankItems.Count > 0)
            viewNode.chapterList.ScrollToView(focusIndex, false, true);
    }

    private void renderItem(int index, UIObject item)
    {
        if (item is RankRecordNode row && EducationNode.Instance is { } node)
            row.reload(node, rankData, bestRankItems[index]);
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
