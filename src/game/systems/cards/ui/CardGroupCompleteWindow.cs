using System;
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.CardUI;

/// <summary>The groups just completed and what they brought; its callback decides what follows, before it closes.</summary>
public sealed class CardGroupCompleteWindow : CardWindow<CardGroupCompleteNode>
{
    public CardGroupCompleteWindow(
        CardSeasonData seasonData,
        List<CardGroupConfig> cardGroupCons,
        SimpleRewardListConfig reward,
        Action? callback
    )
        : base("CardGroupCompleteMainNode")
    {
        this.seasonData = seasonData;
        this.cardGroupCons = cardGroupCons;
        this.reward = reward;
        this.callback = callback;
    }

    public CardSeasonData seasonData { get; }
    public List<CardGroupConfig> cardGroupCons { get; }
    public SimpleRewardListConfig reward { get; }
    public Action? callback { get; private set; }

    private bool closing;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode.nodeList.ItemRenderer = nodeItemRenderer;
        viewNode.list.ItemRenderer = itemRenderer;
        reloadView();
    }

    public void reloadView()
    {
        viewNode.nodeList.NumItems = 0;
        viewNode.nodeList.NumItems = cardGroupCons.Count;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = reward.count;
        viewNode.closeButton.Title = LocalizedUtils.StringForKey("点击继续");
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("收集完成");
        viewNode.getRewardLabel.Text = LocalizedUtils.StringForKey("获得奖励");
    }

    public void nodeItemRenderer(int index, UIObject item)
    {
        if (item is CardGroupIconNode icon)
            icon.reload(educationNode, seasonData, cardGroupCons[index], true);
    }

    // A reward that lets the player choose shows its plain details here: the choice comes later.
    public void itemRenderer(int index, UIObject item)
    {
        if (item is not RewardItemNode node)
            return;
        node.reload(educationNode, reward[index]);
        node.baseObj.displayDialogueByOpt = false;
    }

    // What was granted flies to the top counters as the window goes, as any window of rewards does: without it the
    // counters would keep showing the amounts from before.
    public override void CloseBtnEvent()
    {
        if (closing)
            return;
        closing = true;
        checkResourceAni(viewNode.list, false, null, null);
        Action? done = callback;
        callback = null;
        done?.Invoke();
        base.CloseBtnEvent();
    }
}
