/*
 * Shows the season theme's opening art, with blank images if there is no theme, and runs a
 * callback after closing. The window closes itself first, so whatever the callback opens comes
 * after it.
 */
using System;
using Zenthra.Systems.Cards;

namespace Zenthra.UI.CardUI;

/// <summary>A new card season begins: its banner and title. Once closed it leads on through its callback.</summary>
public sealed class CardSeasonOpenWindow : CardWindow<CardSeasonOpenNode>
{
    public CardSeasonOpenWindow(CardSeasonData seasonData, Action? callback)
        : base("CardSeasonOpenMainNode")
    {
        this.seasonData = seasonData;
        this.callback = callback;
    }

    public CardSeasonData seasonData { get; }
    public Action? callback { get; private set; }

    protected override void OnInit()
    {
        base.OnInit();
        reloadView();
    }

    public void reloadView()
    {
        CardThemeConfig? theme = seasonData.themeCon;
        viewNode.bannerLoader.Url = theme?.openBannerUrl ?? "";
        viewNode.seasonLoader.Url = theme?.seasonTitleUrl ?? "";
        viewNode.titleLoader.Url = theme?.openTitleUrl ?? "";
    }

    public override void CloseBtnEvent()
    {
        base.CloseBtnEvent();
        // Cleared before it is called, so a repeated close, even one made from inside the
        // callback, cannot run it twice.
        Action? done = callback;
        callback = null;
        done?.Invoke();
    }
}
