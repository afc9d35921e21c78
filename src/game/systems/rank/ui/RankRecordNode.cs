/*
 * Draws one chapter's row of records and claims its rewards. `reload` turns the chapter's best
 * model into one `BestUserItem` per record kind, with or without a holder, and `renderItem` passes
 * each to a `ChapterRankRecordCellNode`. A click that reaches the list claims by chapter, not by
 * the cell touched.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Rank;
using Zenthra.Systems.Rank.UI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.RankUI;

/// <summary>One chapter's three records. A touch anywhere in it claims every record reward of the chapter that is ready.</summary>
public partial class RankRecordNode
{
    /// <summary>
    /// Size of an endless block, used to turn a block number into its floor range in `reloadView`.
    /// </summary>
    public const int FloorsPerBlock = 5;

    public EducationNode? educationNode { get; private set; }
    public EducationData? educationData { get; private set; }
    public RankData? rankData { get; private set; }
    public BestRankItem? bestRankItem { get; private set; }
    public List<BestUserItem> bestDataList { get; private set; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rankRecordList.ItemRenderer = renderItem;
        // Receives clicks that the cells let through: the portrait and reward icons that are not
        // claimable stop theirs first.
        rankRecordList.OnClick.Add(rankRecordListClickAction);
    }

    public void reload(EducationNode node, RankData board, BestRankItem item)
    {
        educationNode = node;
        educationData = node.mainData;
        rankData = board;
        bestRankItem = item;
        bestDataList = new List<BestUserItem>();
        foreach (int type in RankType.Types)
        {
            // Declared inside the loop so that a missing kind stays null instead of inheriting the
            // holder found for the kind before it.
            RankUserModel? holder = null;
            item.bestModel?.ChapterBestDatas.TryGetValue(type, out holder);
            bestDataList.Add(new BestUserItem(item.chapterId, type, holder));
        }
        // Fixes the order of the cells by kind id, whatever the order of `RankType.Types`.
        bestDataList.Sort((a, b) => a.bestTypeId.CompareTo(b.bestTypeId));
        reloadView();
    }

    public void reloadView()
    {
        if (bestRankItem is not { } item || rankData is not { } board)
            return;
        // On the endless board this is a block number: 3 gives 5 * 3 - 4 = 11 to 5 * 3 = 15, and
        // block 1 gives 1 to 5.
        int c = item.chapterId;
        chapterLabel.Text =
            board.battleMode == RankWindow.EndlessMode
                ? LocalizedUtils.Format(
                    "第{0}~{1}层",
                    FloorsPerBlock * c - (FloorsPerBlock - 1),
                    FloorsPerBlock * c
                )
                : LocalizedUtils.Format("主线{0}章", c);
        rankRecordList.NumItems = 0;
        // The cells are drawn from `bestDataList`, so it must be complete before the count is set.
        rankRecordList.NumItems = bestDataList.Count;
    }

    private void renderItem(int index, UIObject cell)
    {
        if (cell is ChapterRankRecordCellNode record && educationNode != null && rankData != null)
            record.reload(educationNode, rankData, bestDataList[index]);
    }

    public void rankRecordListClickAction()
    {
        if (
            educationData is not { } data
            || rankData is not { } board
            || bestRankItem is not { } item
        )
            return;
        // One call covers the chapter. This method redraws nothing; the cells listen to the
        // board's claim event.
        RewardResultDataRoot? result = data.claimRankRewardByCid(board.battleMode, item.chapterId);
        // A claim that yields no result, no reward or an empty reward opens no window.
        if (result?.reward is { } reward && reward.rewardShow.count > 0)
            PopupManager.Instance.showWindow(new RewardWindow(reward, null, null, true));
    }
}
