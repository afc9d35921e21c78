/*
 * Follows two popups from trigger to button press: the rating prompt, on a full main-screen stage,
 * and a queued reward, on the lighter shell fixture. Their setups belong to different test
 * collections, which is why there are two classes. Both call the window's button handler directly
 * after running some frames, then check what the press caused: a link opened in one case, the rest
 * of the queue run in the other.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Popup.Kinds;
using Zenthra.Shell.Rate;

namespace Zenthra.Game.Tests.Shell;

[Collection(EngineCollection.Name)]
public sealed class RateAndRewardPopupTests
{
    [Fact]
    public void TheRatingPromptIsRememberedAndItsConfirmOpensTheStorePage()
    {
        var world = new GameWorld(
            files =>
            {
                files.bytes("statistic.bytes", new StatisticConfig());
                files.bytes("player.bytes", new PlayerConfig());
            },
            "statistic",
            "player"
        );
        world.login();
        using var stage = new MainScreenStage(world);
        // Checked beforehand so that the later true can only come from triggering the popup.
        Assert.False(stage.data.playerData.hadPopRateWindow);
        var opened = new List<string>();
        // openLink is a static hook. Recording the address here keeps the test from opening a
        // browser, and the finally block puts the real opener back for later tests.
        RateWindow.openLink = url =>
        {
            opened.Add(url);
            return true;
        };
        try
        {
            // The first true means a window was shown, the second that the object may leave the
            // queue.
            Assert.Equal((true, true), new RateShowPopupObject().triggerEffect());
            Assert.True(stage.data.playerData.hadPopRateWindow);
            var window = Assert.IsType<RateWindow>(PopupManager.Instance.getTopWindow());
            stage.Run(30);
            window.OkEvent();
            Assert.Equal(new[] { UrlUtils.GetAppUrl() }, opened);
        }
        finally
        {
            RateWindow.openLink = Zenthra.Shell.Global.openURL;
            PopupManager.Instance.hideAllWindow(null);
        }
    }
}

[Collection(ShellCollection.Name)]
public sealed class RewardPopupTests
{
    [Fact]
    public void AQueuedGrantShowsMergedAndItsCloseRunsTheRestOfTheQueue()
    {
        using ShellFixture f = PopupQueueTests.home();
        // These package settings are static, so they are set here rather than left to whatever ran
        // before.
        UIPackage.Source = null;
        UIPackage.ContentFolder = MainScreenStage.ContentFolder;
        PopupManager m = PopupManager.Instance;
        var root = new RewardResultDataRoot();
        foreach (int count in new[] { 10, 5 })
        {
            // Two separate grants of the same reward, 10 and 5 gold, must reach the window as one
            // entry of 15.
            var single = new RewardResultSingleData();
            single.rewardShow.add(new SimpleRewardConfig("gold", null) { count = count });
            single.rewardActual.add(new SimpleRewardConfig("gold", null) { count = count });
            root.reward.singleDatas.Add(single);
        }
        var offered = new List<string>();
        // The reward shows a window and so ends the pass. The OfflineWindow entry behind it stays
        // unoffered until the close, which is why offered is checked both before and after.
        m.addPopupObj(new RewardWindowPopupObject { resultDataRoot = root }, false);
        m.addPopupObj(
            new PopupQueueTests.Kind(offered, PopupNodeOption.OfflineWindow, shown: false),
            false
        );
        Assert.True(m.checkPopupWindow());
        var window = Assert.IsType<RewardWindow>(m.getTopWindow());
        Assert.Equal(15.0, Assert.Single(window.reward).count);
        Assert.Empty(offered);
        // uiFrames ticks the UI root as well as the engine, so the window's own showing and
        // closing can progress, half a second each time.
        f.uiFrames(30);
        window.CloseBtnEvent();
        f.uiFrames(30);
        Assert.False(window.IsShowing);
        Assert.Equal(new[] { "13:0" }, offered);
    }
}
