/*
 * Runs the revive window's countdown against a fixed clock and checks how it ends or waits: by
 * running out, by a rewarded ad, or held while a card offer is open. Open builds the shell and the
 * window and collects the answers; Tick then moves the countdown by hand. The ad player lives in
 * the AdsManager singleton, so the test that swaps it puts the earlier one back.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Zenthra.Account.Ads;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Shell;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(ShellCollection.Name)]
public sealed class ReviveWindowTests
{
    // A card that ends the way the test says, at once.
    private sealed class CardPlayer(bool watched) : IRewardedAdPlayer
    {
        public int plays;

        public void play(string scene, Action<bool> done)
        {
            plays++;
            // Answers before play returns, so a test can check the outcome right after the button
            // call.
            done(watched);
        }
    }

    private static ShellFixture Open(out List<bool> outcomes, out ReviveWindow window)
    {
        ShellFixture f = PopupQueueTests.home();
        UIPackage.Source = null;
        UIPackage.ContentFolder = MainScreenStage.ContentFolder;
        // A fixed 1/60 s per update makes 60 ticks one second of countdown, whatever the real
        // frame time.
        ReviveWindow.unscaledDeltaTime = () => 1f / 60f;
        var heard = new List<bool>();
        outcomes = heard;
        window = new ReviveWindow(heard.Add);
        PopupManager.Instance.showWindow(window);
        f.frames(30);
        return f;
    }

    /// <summary>
    /// Calls the countdown's update directly, so no shell frames are needed to pass time.
    /// </summary>
    private static void Tick(ReviveWindow window, int frames)
    {
        for (int i = 0; i < frames; i++)
            window.updateTime(null);
    }

    [Fact]
    public void RunningOutOfTimeTellsTheBattleNoOnce_TapsHurryTheClock()
    {
        using ShellFixture f = Open(out List<bool> outcomes, out ReviveWindow window);
        window.fullBtnEvent();
        window.fullBtnEvent();
        Tick(window, 60);
        Assert.Equal("7", window.viewNode.timeLabel.Text); // 10 - 2 taps - 1 s, rounded up
        for (int i = 0; i < 20; i++)
            window.fullBtnEvent();
        Assert.Equal("0", window.viewNode.timeLabel.Text); // never below zero
        // Several updates at zero must still give a single answer.
        Tick(window, 5);

        Assert.Equal(new[] { false }, outcomes);
        Assert.True(window.over);
        window.playAdsResult(true); // a late answer changes nothing
        Assert.Equal(new[] { false }, outcomes);
    }

    [Fact]
    public void AFailedCardResumesTheCountdown_AWatchedOneRevivesAndCountsOnce()
    {
        using ShellFixture f = Open(out List<bool> outcomes, out ReviveWindow window);
        int counted = 0;
        IRewardedAdPlayer before = AdsManager.Instance.player;
        AdsManager.Instance.noAds = () => false;
        AdsManager.Instance.statWatched = () => counted++;
        AdsManager.Instance.player = new CardPlayer(false);
        // 240 ticks are 4 s, leaving 6 of the 10.
        Tick(window, 240);

        window.adsBtnEvent();
        Assert.Empty(outcomes);
        Assert.Equal(6f, window.reviveTime, 0.01f); // resumes with the time that was left
        Tick(window, 60);
        Assert.Equal(5f, window.reviveTime, 0.01f);

        AdsManager.Instance.player = new CardPlayer(true);
        // The failed card left the window open to a second try.
        window.adsBtnEvent();
        Assert.Equal(new[] { true }, outcomes);
        // Two cards have played, but only the watched one is counted.
        Assert.Equal(1, counted);
        AdsManager.Instance.statWatched = null;
        AdsManager.Instance.player = before;
    }

    [Fact]
    public void TheCardOfferHoldsTheCountdown_ClosingItLetsTheClockRunOn()
    {
        using ShellFixture f = Open(out List<bool> outcomes, out ReviveWindow window);
        string before = window.viewNode.timeLabel.Text;
        window.onClickAdsCardBtn();
        f.frames(30);
        Assert.True(window.timePaused);
        Tick(window, 600); // ten seconds with the offer open: nothing runs out
        Assert.Equal(before, window.viewNode.timeLabel.Text);
        Assert.Empty(outcomes);

        Assert
            .IsType<Zenthra.Systems.PrivilegeCard.UI.AdsCardInBattleWindow>(
                PopupManager.Instance.getTopWindow()
            )
            .CloseBtnEvent();
        f.frames(30);
        Assert.False(window.timePaused);
        // 90 ticks are 1.5 s, more than a whole second, so the rounded-up label has to change.
        Tick(window, 90);
        Assert.NotEqual(before, window.viewNode.timeLabel.Text);
    }
}
