/*
 * Drives the no-ads card's two offer windows, the one before a rewarded ad and the one in battle,
 * through a real main screen stage. Home builds the world from the table in PrivilegeCardTests,
 * and the tests then step frames with stage.Run so that windows can open and close before top is
 * read. Popups and the ad player live in shared singletons, so each test empties or restores them
 * in its finally block.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Account.Ads;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.PrivilegeCard.UI;

namespace Zenthra.Game.Tests.Systems.Privilege;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class NoAdsOfferTests
{
    // An ad that is watched to its end at once.
    private sealed class WatchedAd : IRewardedAdPlayer
    {
        /// <summary>
        /// Calls done before returning, so the answer needs no playback time.
        /// </summary>
        public void play(string scene, Action<bool> done) => done(true);
    }

    // The no-ads card's product in the test table.
    private const int NoAdsProduct = 301;

    private static MainScreenStage Home()
    {
        // The offer's ad button comes from the shared button package.
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        GameWorld world = ModesWorld.Start(
            ("privilegeCard", nameof(PrivilegeCardDataHandler), PrivilegeCardTests.Table())
        );
        world.login();
        return new MainScreenStage(world);
    }

    /// <summary>
    /// Read afresh on each use. IsNotType also passes on null, so those checks accept an empty
    /// popup stack.
    /// </summary>
    private static object? top => PopupManager.Instance.getTopWindow();

    [Fact]
    public void TheOfferShowsOnceADayAnswersItsAdAndGoesWithoutAnAnswerWhenTheCardIsBought()
    {
        using MainScreenStage stage = Home();
        IRewardedAdPlayer before = AdsManager.Instance.player;
        AdsManager.Instance.player = new WatchedAd();
        try
        {
            var answers = new List<bool>();
            bool offer() =>
                stage.Node.canPopAdsFreeCardWindow(null, answers.Add, "获得", "scene", "button");

            // True means the offer took over the request; its answer comes later through
            // answers.Add.
            Assert.True(offer());
            stage.Run(30);
            var window = Assert.IsType<AdsCardWindow>(top);
            stage.Tap(window.viewNode.adsBtn);
            stage.Run(30);
            Assert.Equal([true], answers);
            Assert.IsNotType<AdsCardWindow>(top);
            // Shown today: the caller plays its ad itself.
            Assert.False(offer());

            // A new day offers it again; buying the card there closes it and the caller hears nothing.
            stage.data.resetAdsWindowTrigger();
            Assert.True(offer());
            stage.Run(30);
            Assert.IsType<AdsCardWindow>(top);
            // Product 301 belongs to card 2, which carries the noAds privilege.
            stage.data.paidPrivilegeCardByProduct(NoAdsProduct);
            stage.Run(30);
            Assert.IsNotType<AdsCardWindow>(top);
            Assert.Equal([true], answers);
            // The day's trigger is cleared again, so the refusal below comes from the owned card
            // and not from the daily limit.
            stage.data.resetAdsWindowTrigger();
            Assert.False(offer());
        }
        finally
        {
            AdsManager.Instance.player = before;
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    [Fact]
    public void TheBattleOfferBoughtClosesWithItsRewardWindowAndLetsTheBattleGoOnOnce()
    {
        using MainScreenStage stage = Home();
        try
        {
            int resumed = 0;
            PopupManager.Instance.showWindow(new AdsCardInBattleWindow(() => resumed++));
            stage.Run(30);
            stage.data.paidPrivilegeCardByProduct(NoAdsProduct);
            stage.Run(30);
            // Card 2 grants 300 gems on purchase, so a reward window lies on top and must be
            // closed before the battle resumes.
            Assert.IsType<RewardWindow>(top).CloseBtnEvent();
            stage.Run(60);
            Assert.Equal(1, resumed);
            Assert.IsNotType<AdsCardInBattleWindow>(top);
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }
}
