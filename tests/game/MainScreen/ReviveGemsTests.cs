/*
 * Follows the gem total in the revive window while a card offer opened from it pays gems out. The
 * window gets a callback that collects its answers, the offer goes on top, and the total is read
 * again after the offer closes.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Systems;
using Zenthra.MainScreen.Windows;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.PrivilegeCard.UI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class ReviveGemsTests
{
    // The no-ads card bought from the revive offer brings gems of its own: the window's total shows them.
    [Fact]
    public void GemsTheCardOfferBringsShowInTheTotalOnceItCloses()
    {
        var activity = new ActivityWorld([]);
        using var stage = new MainScreenStage(activity.world);
        var outcomes = new List<bool>();
        var window = new ReviveWindow(outcomes.Add);
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        double gems = activity.count(Resource.Gem);
        Assert.Equal(ObjectConvert.toMPString(gems, 999), window.viewNode.countLabel.Text);

        window.onClickAdsCardBtn();
        stage.Run(30);
        // Paid while the offer still covers the revive window, so the total has to catch up when
        // that offer closes.
        activity.data.addResource(Resource.Gem, 300, null, false); // the card's purchase reward
        Assert.IsType<AdsCardInBattleWindow>(PopupManager.Instance.getTopWindow()).CloseBtnEvent();
        stage.Run(30);
        Assert.Equal(ObjectConvert.toMPString(gems + 300, 999), window.viewNode.countLabel.Text);
        // Closing the offer is no answer to the revive question.
        Assert.Empty(outcomes);
        window.CloseBtnEvent();
        stage.Run(30);
    }
}
