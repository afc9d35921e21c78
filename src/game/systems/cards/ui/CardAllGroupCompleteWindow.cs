using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.CardUI;

/// <summary>Every card of the season held: the full bar and the season's prize.</summary>
public sealed class CardAllGroupCompleteWindow : CardWindow<CardAllGroupCompleteNode>
{
    public CardAllGroupCompleteWindow(
        CardSeasonData seasonData,
        SimpleRewardListConfig reward,
        Action? callback
    )
        : base("CardAllGroupCompleteMainNode")
    {
        this.seasonData = seasonData;
        this.reward = reward;
        this.callback = callback;
    }

    public CardSeasonData seasonData { get; }
    public SimpleRewardListConfig reward { get; }
    public Action? callback { get; private set; }

    private bool closing;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode.rewardList.ItemRenderer = itemRenderer;
        reloadView();
    }

    public void reloadView()
    {
        var (owned, total) = seasonData.getSeasonCount();
        viewNode.progressBar.Max = total;
        viewNode.progressBar.Value = owned;
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = reward.count;
        viewNode.closeButton.Title = LocalizedUtils.StringForKey("点击继续");
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("所有卡牌已收集完成");
        viewNode.getRewardLabel.Text = LocalizedUtils.StringForKey("获得奖励");
    }

    public void itemRenderer(int index, UIObject item)
    {
        if (item is RewardItemNode node)
            node.reload(educationNode, reward[index]);
    }

    // What was granted flies to the top counters as the window goes, as any window of rewards does: without it the
    // counters would keep showing the amounts from before.
    public override void CloseBtnEvent()
    {
        if (closing)
            return;
        closing = true;
        checkResourceAni(viewNode.rewardList, false, null, null);
        Action? done = callback;
        callback = null;
        done?.Invoke();
        base.CloseBtnEvent();
    }
}
