using System;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Cards;

namespace Zenthra.UI.CardUI;

/// <summary>One card, large. Its callback redraws the cell it was opened from, whose card has just been looked at.</summary>
public sealed class CardDetailWindow : CardWindow<CardDetailNode>
{
    public CardDetailWindow(CardSeasonData seasonData, CardConfig cardConfig, Action? callBack)
        : base("CardDetailMainNode")
    {
        this.seasonData = seasonData;
        this.cardConfig = cardConfig;
        this.callBack = callBack;
    }

    public CardSeasonData seasonData { get; }
    public CardConfig cardConfig { get; }
    public Action? callBack { get; }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode.btn.OnClick.Add(onClickBtnEvent);
        reloadView();
    }

    public void reloadView()
    {
        viewNode.node.reload(educationNode, seasonData, cardConfig);
        viewNode.status.SelectedPage = "none";
        viewNode.closeButton.Title = LocalizedUtils.StringForKey("点击继续");
        callBack?.Invoke();
    }

    // Sending cards to friends is not open yet.
    public void onClickBtnEvent() { }
}
