/*
 * Draws one card group as a cell that sizes itself to its cards. The owner calls reload, which
 * stores the inputs and runs reloadView; setting the item counts there makes the two lists call
 * their renderers, which read the stored fields by index. Card clicks are passed on to the action
 * the owner gave.
 */
using System;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.OptUI;

/// <summary>
/// One group in the brush's choice: its icon, prize and cards. Showing only cards not yet held, a group the player
/// has whole is hidden.
/// </summary>
public partial class CardGroupCellNode
{
    public EducationNode? mainNode { get; private set; }
    public CardGroupCellObj? cardGroupCellObj { get; private set; }
    public bool showNotOwned { get; private set; }
    public Action<UIEventContext>? onCardClickedAction { get; private set; }

    public EducationData? mainData => mainNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        cardList.ItemRenderer = cardListRenderer;
        rewardList.ItemRenderer = rewardListRenderer;
        // Hooked once to a forwarding method that looks up the action at click time, so a reload
        // can change the receiver without adding another handler.
        cardList.OnClickItem.Add(onCardClicked);
    }

    public void reload(
        EducationNode? node,
        CardGroupCellObj obj,
        bool showNotOwned,
        Action<UIEventContext>? onCardClicked
    )
    {
        mainNode = node;
        cardGroupCellObj = obj;
        this.showNotOwned = showNotOwned;
        onCardClickedAction = onCardClicked;
        reloadView();
    }

    public void reloadView()
    {
        if (cardGroupCellObj is not { } obj)
            return;
        titleLabel.Text = LocalizedUtils.Format(obj.groupConfig.Name);
        iconNode.reload(mainNode, mainData?.cardSeasonDataRoot?.currData, obj.groupConfig, false);
        iconNode.title.Visible = false;
        iconNode.titleBg.Visible = false;
        iconNode.redPoint.SelectedIndex = 0;
        rewardList.NumItems = 0;
        rewardList.NumItems = obj.rewardConfigs.count;
        cardList.NumItems = 0;
        int count = showNotOwned ? obj.notOwnedCards.Count : obj.groupConfig.cardList.Count;
        cardList.NumItems = count;
        // With the filter on, a group with 0 missing cards hides; with it off, the group stays
        // visible whatever its count.
        Visible = !showNotOwned || count > 0;
        cardList.ResizeToFit(count);
        // Read after ResizeToFit, since the list's height depends on the card count: a list at Y
        // 200 and 340 high gives 200 + 340 + 30 = 570.
        float height = cardList.Y + cardList.Height + 30f;
        SetSize(Width, height);
        bg.SetSize(Width, height);
    }

    public void rewardListRenderer(int index, UIObject item)
    {
        if (item is IRewardItemNode node && cardGroupCellObj is { } obj)
            node.reload(mainNode, obj.rewardConfigs[index]);
    }

    public void cardListRenderer(int index, UIObject item)
    {
        if (item is not CardCellNode cell || cardGroupCellObj is not { } obj)
            return;
        // Picks from the same list that supplied the count in reloadView, so the index stays in
        // range.
        var card = showNotOwned ? obj.notOwnedCards[index] : obj.groupConfig.cardList[index];
        cell.reload(mainNode, new CardCellObj(obj.groupConfig, card));
    }

    public void onCardClicked(UIEventContext context) => onCardClickedAction?.Invoke(context);
}
