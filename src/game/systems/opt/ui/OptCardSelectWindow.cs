/*
 * Lets the player mark one card out of the season's groups and passes it on to a confirmation
 * window. OnInit builds one CardGroupCellObj per group, then reloadView fills the list, whose
 * cells report card clicks back to onCardClicked. The mark is held as a cell node rather than a
 * card, so it must be cleared before the list is rebuilt. Confirming hands CardConfirmWindow a
 * callback that removes the brush, and this window closes when optData reports its key removed.
 */
using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Opt;
using Zenthra.UI.CardUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.OptUI;

/// <summary>
/// Choose the card a brush draws: every group of the season with its prize and its cards, by default only those
/// not yet held. One card is marked at a time and the others shade.
/// </summary>
public sealed class OptCardSelectWindow : PopupWindow<OptCardSelectMainNode>
{
    private readonly BaseUISource uiSource = new(
        OptCardWindow.Package,
        CardWindow<CardNode>.Package
    );

    public OptCardSelectWindow(OptData optData, int key)
    {
        this.optData = optData;
        this.key = key;
        OptUIBinder.BindAll();
        CardUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(uiSource);
        PackageName = OptCardWindow.Package;
        ResourceName = "OptCardSelectMainNode";
    }

    public OptCardSelectNode viewNode { get; private set; } = null!;
    public OptData optData { get; }
    public int key { get; }
    public CardCellNode? curSelectedCardNode { get; private set; }
    public List<CardGroupCellObj> cardGroupObjList { get; } = new();

    protected override void OnInit()
    {
        base.OnInit();
        optData.removeSideObjAction += onRemoveSideObjAction;
        optData.updateByNtpTimeAction += refreshTimeCountDown;
        viewNode = mainNode!.adapterNode.mainNode;
        CardSeasonData? season = educationNode?.mainData.cardSeasonDataRoot?.currData;
        // Without a season or theme the group list stays empty and the window shows no cards.
        if (season?.themeCon is { } theme)
        {
            foreach (CardGroupConfig group in theme.groupList)
            {
                // A group with no prize entry gets an empty reward list, so the cell can read its
                // count without a null check.
                var obj = new CardGroupCellObj(
                    group,
                    season.config.groupRewards.GetValueOrDefault(group.id)
                        ?? new SimpleRewardListConfig()
                );
                foreach (CardConfig card in group.cardList)
                {
                    if (season.getCount(card.id) == 0)
                        obj.notOwnedCards.Add(card);
                }
                cardGroupObjList.Add(obj);
            }
        }
        // Set before reloadView, because cardThemeListRenderer reads this box to decide which
        // cards a group shows.
        viewNode.checkBtn.Selected = true;
        viewNode.checkBtn.OnClick.Add(checkBtnEvent);
        viewNode.confirmButton.OnClick.Add(confirmBtnEvent);
        viewNode.cardThemeList.ItemRenderer = cardThemeListRenderer;
        // Cells hide themselves when the filter leaves them no cards; folding keeps them from
        // taking up room in the list.
        viewNode.cardThemeList.FoldInvisibleItems = true;
        // Shows the time at once instead of waiting for the next update. A passed end time is held
        // at 0: end 1000 at server time 1060 gives 0, not -60.
        if (optData.sideInfos.TryGetValue(key, out int endTime))
            refreshTimeCountDown(key, System.Math.Max(0, endTime - OptData.serverNow()));
        reloadView();
    }

    public void reloadView()
    {
        refreshConfirmBtn();
        viewNode.cardThemeList.NumItems = 0;
        viewNode.cardThemeList.NumItems = cardGroupObjList.Count;
    }

    public void cardThemeListRenderer(int index, UIObject item)
    {
        if (item is CardGroupCellNode cell)
            cell.reload(
                educationNode,
                cardGroupObjList[index],
                viewNode.checkBtn.Selected,
                onCardClicked
            );
    }

    /// <summary>Marks a card; the marked one again, or none, clears the mark.</summary>
    public void setCurSelectedCardNode(CardCellNode? cell)
    {
        // The old mark goes out first in every case. With A marked, clicking B leaves only B lit;
        // clicking A again switches it off and ends with no mark.
        if (curSelectedCardNode != null)
            curSelectedCardNode.isSelected.SelectedIndex = 0;
        if (cell == null || cell == curSelectedCardNode)
        {
            curSelectedCardNode = null;
            return;
        }
        curSelectedCardNode = cell;
        cell.isSelected.SelectedIndex = 1;
    }

    public void onCardClicked(UIEventContext context)
    {
        setCurSelectedCardNode(context.Data as CardCellNode);
        // The cards of all groups are refreshed, because the shading of each depends on whether
        // any card is marked, not just on its own state.
        for (int i = 0; i < viewNode.cardThemeList.NumChildren; i++)
        {
            if (viewNode.cardThemeList.GetChildAt(i) is not CardGroupCellNode group)
                continue;
            for (int j = 0; j < group.cardList.NumChildren; j++)
            {
                if (group.cardList.GetChildAt(j) is CardCellNode cell)
                    cell.refreshNode(curSelectedCardNode != null, cell == curSelectedCardNode);
            }
        }
        refreshConfirmBtn();
    }

    public void refreshConfirmBtn()
    {
        bool marked = curSelectedCardNode != null;
        viewNode.confirmButton.Grayed = !marked;
        viewNode.confirmButton.Touchable = marked;
    }

    public void checkBtnEvent()
    {
        // The rebuild below can reuse or replace cells, so a kept mark could point at a cell
        // showing another card.
        setCurSelectedCardNode(null);
        reloadView();
    }

    public void confirmBtnEvent()
    {
        if (curSelectedCardNode?.cardCellObj is not { } picked || educationNode is not { } node)
            return;
        EducationData game = node.mainData;
        PopupManager.Instance.showWindow(
            new CardConfirmWindow(optData, key, picked, () => game.removeOptSideObj(optData, key))
        );
    }

    public void refreshTimeCountDown(int k, int remaining)
    {
        if (k == key)
            viewNode.remainTimeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
                remaining
            );
    }

    public void onRemoveSideObjAction(int k)
    {
        if (k == key)
            CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Undoes the subscriptions from OnInit, so optData, which is handed in from outside, no
        // longer calls this window.
        optData.removeSideObjAction -= onRemoveSideObjAction;
        optData.updateByNtpTimeAction -= refreshTimeCountDown;
        base.Dispose();
    }
}
