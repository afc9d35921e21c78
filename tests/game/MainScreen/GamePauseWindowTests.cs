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

    [Fact]
    public void TheSwitchesFlipAndStoreTheirSettings()
    {
        using ShellFixture f = Open(true, out GamePauseWindow window);
        SoundManager.setMusicSwitchSetting(true);
        SettingManager.Instance!.setCameraSwitchSetting(false);
        window.reloadGameVoiceView();
        window.reloadGameCameraView();

        window.MusicBtnEvent();
        window.CameraBtnEvent();

        Assert.False(SoundManager.getMusicSwitchSetting());
        Assert.False(window.viewNode.musicBtn.Selected);
        Assert.True(window.viewNode.musicBtn.Grayed); // a switch that is off is drawn grey
        Assert.True(SettingManager.Instance!.getCameraSwitchSetting());
        Assert.True(window.viewNode.cameraBtn.Selected);
        SoundManager.setMusicSwitchSetting(true);
        SettingManager.Instance!.setCameraSwitchSetting(false);
    }

    [Fact]
    public void LeavingAsksFirst_ConfirmingClosesThePause()
    {
        using ShellFixture f = Open(true, out GamePauseWindow window);
        window.exitBtnEvent();
        f.frames(40);
        var alert = Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
        Assert.Equal("确定返回主页吗?本局游戏将不会有任何收益。", alert.content);
        Assert.True(window.IsShowing);

        alert.OkEvent();
        f.frames(40);
        Assert.False(window.IsShowing);
    }

    [Theory]
    [InlineData(0.255f, "26%")]
    [InlineData(0f, "0%")]
    [InlineData(1.5f, "150%")]
    public void RatesReadAsWholePercentages(float rate, string text) =>
        Assert.Equal(text, GamePauseWindow.rateText(rate));
}
