/*
 * Shows one group's cards and prize, and pages through the theme's groups within the same window.
 * OnInit wires the renderers and buttons once; reloadView then fills everything from groupConfig,
 * so paging amounts to replacing that property and calling reloadView again. The renderers read
 * groupConfig and reward by index, which is why both have to be set before the list counts are.
 * Tapping a card opens its detail window on top.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.CardUI;

/// <summary>
/// One group of the season: its cards, its prize and how many are held, paging round the theme's groups. Opening
/// a group is looking at its cards, so their new marks go once it is drawn.
/// </summary>
public sealed class CardGroupWindow : CardWindow<CardGroupNode>
{
    public CardGroupWindow(CardSeasonData seasonData, CardGroupConfig groupConfig)
        : base("CardGroupMainNode")
    {
        this.seasonData = seasonData;
        this.groupConfig = groupConfig;
    }

    public CardSeasonData seasonData { get; }
    public CardGroupConfig groupConfig { get; private set; }
    public SimpleRewardListConfig reward { get; private set; } = new();

    protected override void OnInit()
    {
        base.OnInit();
        viewNode.rewardList.ItemRenderer = rewardItemRenderer;
        viewNode.list.ItemRenderer = itemRenderer;
        viewNode.list.OnClickItem.Add(onClickCardItem);
        viewNode.nextCardGroupBtn.OnClick.Add(onClickNextCardGroupBtn);
        viewNode.prevCardGroupBtn.OnClick.Add(onClickPrevCardGroupBtn);
        reloadView();
    }

    public void reloadView()
    {
        viewNode.rewardBg.Url = groupConfig.rewardBg;
        viewNode.descriptLabel.Text = LocalizedUtils.StringForKey("集齐本系列即可获得:");
        // The icon's own tap handler opens a CardGroupWindow, so a touchable icon here would stack
        // a second window for the same group.
        viewNode.iconNode.Touchable = false;
        viewNode.closeButton.Title = LocalizedUtils.StringForKey("点击继续");
        viewNode.iconNode.reload(educationNode, seasonData, groupConfig, false);
        var (owned, total) = seasonData.getGroupCount(groupConfig);
        viewNode.countLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}  {1}/{2}",
            LocalizedUtils.StringForKey("卡牌"),
            owned,
            total
        );
        // Set before the reward list gets its count, since rewardItemRenderer indexes into it. A
        // group with no entry gets an empty list and so no rows.
        reward = seasonData.config.groupRewards.GetValueOrDefault(groupConfig.id) ?? new();
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = reward.count;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = groupConfig.cardList.Count;
        // Comes after the list is filled: CardNode reads a card's status as it draws, so marking
        // the cards as seen any earlier would cost them their new mark on this visit.
        foreach (int cardId in groupConfig.CardId)
            educationData?.viewNewCard(cardId);
    }

    public void itemRenderer(int index, UIObject item)
    {
        if (item is CardNode card)
            card.reload(educationNode, seasonData, groupConfig.cardList[index]);
    }

    public void rewardItemRenderer(int index, UIObject item)
    {
        if (item is not RewardItemNode1 node)
            return;
        node.reload(educationNode, reward[index]);
        node.isClaimed.SelectedIndex =
            seasonData.getGroupStatus(groupConfig.id) == CardGroupStatus.Claim ? 1 : 0;
    }

    public void onClickCardItem(UIEventContext context)
    {
        // The cell's viewNewStatus goes along as a callback, through which the detail window can
        // have this cell redrawn.
        if (context.Data is CardNode { cardConfig: { } card } cell)
            PopupManager.Instance.showWindow(
                new CardDetailWindow(seasonData, card, cell.viewNewStatus)
            );
    }

    public void onClickNextCardGroupBtn() => page(+1);

    public void onClickPrevCardGroupBtn() => page(-1);

    private void page(int step)
    {
        // With no theme or an empty one paging does nothing, which also keeps the remainder below
        // from dividing by zero.
        if (seasonData.themeCon is not { } theme || theme.groupList.Count == 0)
            return;
        int n = theme.groupList.Count;
        int i = theme.groupList.IndexOf(groupConfig);
        // Adding n and taking the remainder again wraps negative positions. With n = 5, going back
        // from 0 gives -1, then 4, the last group; going on from 4 gives 5, then 0, the first.
        swichToCardGroupByGroupId((((i + step) % n) + n) % n);
    }

    /// <summary>Shows the group at this position of the theme's list (a position, not a group id).</summary>
    public void swichToCardGroupByGroupId(int idx)
    {
        if (seasonData.themeCon is not { } theme)
            return;
        // The position must lie between 0 and the group count less one; page guarantees that by
        // wrapping, and nothing here checks it.
        groupConfig = theme.groupList[idx];
        reloadView();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The view is still null if the window is disposed before OnInit has run.
        viewNode?.nextCardGroupBtn.OnClick.Remove(onClickNextCardGroupBtn);
        viewNode?.prevCardGroupBtn.OnClick.Remove(onClickPrevCardGroupBtn);
        base.Dispose();
    }
}
