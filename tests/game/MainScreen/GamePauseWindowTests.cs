/*
 * Opens the pause window through the popup manager and checks its two forms, its four setting
 * switches, the way out of a run and the text of its rates. Open builds the shell, shows the
 * window and lets frames pass, and the tests then read the view or call its events. Settings are
 * static or shared, so the switch test puts them into a known state first and sets them again at
 * the end.
 */
using System;
using System.IO;
using Xunit;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Sound;
using Zenthra.Game.Tests.Shell;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(ShellCollection.Name)]
public sealed class GamePauseWindowTests
{
    private static ShellFixture Open(bool isPause, out GamePauseWindow window)
    {
        ShellFixture f = PopupQueueTests.home();
        // The package source and folder are set before the window is created, so that its view is
        // loaded from the main screen's content.
        UIPackage.Source = null;
        UIPackage.ContentFolder = MainScreenStage.ContentFolder;
        window = new GamePauseWindow(isPause);
        PopupManager.Instance.showWindow(window);
        f.frames(40);
        return f;
    }

    private static string ContinueTitle(GamePauseWindow w) =>
        ((UIText)w.viewNode.continueBtn.GetChild("titleLabel")!).Text;

    [Theory]
    [InlineData(true, "暂停", "返回")]
    [InlineData(false, "查看", "继续游戏")] // over a book choice: no way out of the run
    public void APauseOffersTheWayOut_AViewDoesNot(bool isPause, string title, string back)
    {
        using ShellFixture f = Open(isPause, out GamePauseWindow window);
        Assert.Equal(title, window.viewNode.titleLabel.Title);
        Assert.Equal(back, ContinueTitle(window));
        Assert.Equal(isPause, window.viewNode.exitBtn.Visible);
        Assert.Equal("已学秘籍", window.list[0].title);
    }

    // Touched where a player's finger lands, so a switch that something else covers fails here.
    private static void Touch(ShellFixture f, UIObject target)
    {
        // The centre of the target is converted to global coordinates, because Tap works on the
        // root and finds for itself what lies there.
        var p = target.LocalToGlobal(target.Width / 2f, target.Height / 2f);
        f.root.Tap(p.X, p.Y);
        f.frames(2);
    }

    [Fact]
    public void EachSwitchTakesATouch_FlipsAndStoresItsSetting()
    {
        using ShellFixture f = Open(true, out GamePauseWindow window);
        f.uiFrames(40); // the panel has popped in and takes touches
        SettingManager settings = SettingManager.Instance!;
        // Two settings start on and two off, so the loop below covers both directions of a flip.
        SoundManager.setMusicSwitchSetting(true);
        SoundManager.setSFXSwitchSetting(true);
        settings.setDistantSwitchSetting(false);
        settings.setCameraSwitchSetting(false);
        // The settings were changed behind the window's back, so its buttons are redrawn from them
        // before the first touch.
        window.reloadGameVoiceView();
        window.reloadGameCameraView();
        var switches = new (UIButton button, Func<bool> setting)[]
        {
            (window.viewNode.musicBtn, SoundManager.getMusicSwitchSetting),
            (window.viewNode.soundBtn, SoundManager.getSFXSwitchSetting),
            (window.viewNode.distantBtn, settings.getDistantSwitchSetting),
            (window.viewNode.cameraBtn, settings.getCameraSwitchSetting),
        };
        try
        {
            foreach ((UIButton button, Func<bool> setting) in switches)
            {
                // Music, for example, starts as true: after the touch the setting and Selected are
                // false and Grayed is true. The distant switch goes the other way, from false to
                // true, and ends up not grey.
                bool before = setting();
                Touch(f, button);
                Assert.Equal(!before, setting());
                Assert.Equal(!before, button.Selected);
                Assert.Equal(before, button.Grayed); // a switch that is off is drawn grey
            }
        }
        finally
        {
            // The values outlive this window, so they are stored again even after a failed assert.
            // The two config calls follow the stores so that they see the final values.
            SoundManager.setMusicSwitchSetting(true);
            SoundManager.setSFXSwitchSetting(true);
            settings.setDistantSwitchSetting(false);
            settings.setCameraSwitchSetting(false);
            SoundManager.configMusic();
            SoundManager.configSFX();
        }
    }

    [Fact]
    public void LeavingAsksFirst_ConfirmingClosesThePause()
    {
        using ShellFixture f = Open(true, out GamePauseWindow window);
        // The exit button alone ends nothing: it puts an alert on top, and the pause window stays
        // open until the alert's OK.
        window.exitBtnEvent();
        f.frames(40);
        var alert = Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
        Assert.Equal("确定返回主页吗?本局游戏将不会有任何收益。", alert.content);
        Assert.True(window.IsShowing);

        alert.OkEvent();
        f.frames(40);
        Assert.False(window.IsShowing);
    }

    /// <summary>
    /// A rate is multiplied by 100 and rounded to a whole number, so 0.255 is 25.5 and reads 26%.
    /// Values above 1 are not capped.
    /// </summary>
    [Theory]
    [InlineData(0.255, "26%")]
    [InlineData(0.284999995, "28%")] // just under 28.5: squeezed to single precision it would read 29%
    [InlineData(0, "0%")]
    [InlineData(1.5, "150%")]
    public void RatesReadAsWholePercentages(double rate, string text) =>
        Assert.Equal(text, GamePauseWindow.rateText(rate));
}
