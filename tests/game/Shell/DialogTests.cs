/*
 * Checks the windows that ask, warn or cover the screen, from the moment they are shown to the
 * moment they close. Windows are shown through the shared PopupManager, and their button handlers
 * are called directly instead of through simulated touches. Time passes only through uiFrames, or
 * through UITimers.Update for the wait overlay, so opening, closing and delays happen at chosen
 * points.
 */
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Scenes;
using Zenthra.Shell.Windows;

namespace Zenthra.Game.Tests.Shell;

/// <summary>The confirmations, the retry question and the transition cover.</summary>
[Collection(ShellCollection.Name)]
public class DialogTests
{
    /// <summary>
    /// Builds on the home fixture of the popup queue tests and adds the game's packages, which the
    /// windows need for their views. The caller disposes the result.
    /// </summary>
    private static ShellFixture fixture()
    {
        ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        return f;
    }

    [Fact]
    public void AOneButtonConfirmationRunsItsActionAtMostOnce()
    {
        using ShellFixture f = fixture();
        int ran = 0;
        var sure = new AlertSurePopupWindow("提示", "确实要退出游戏吗？", "sure", false, () =>
            ran++
        );
        PopupManager.Instance.showWindow(sure);
        Assert.Equal("sure", sure.ConfirmButton!.status.SelectedPage);
        sure.SureEvent();
        // A second press, as from a quick double tap, must not run the action again.
        sure.SureEvent();
        Assert.Equal(1, ran);
        PopupManager.Instance.hideAllWindow(null);
    }

    /// <summary>
    /// Null and an empty text both fall back to the default title, while a given title is shown
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "确认")]
    [InlineData("", "确认")]
    [InlineData("选择服务器", "选择服务器")]
    public void AConfirmWindowWithoutATitleIsTitledConfirm(string? title, string shown)
    {
        using ShellFixture f = fixture();
        var confirm = new ConfirmWindow("服务器", "切换吗？", null, null, title);
        PopupManager.Instance.showWindow(confirm);
        Assert.Equal(shown, confirm.viewNode!.bgLabel.Text);
        PopupManager.Instance.hideAllWindow(null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachRetryButtonRunsItsOwnActionAndCloses(bool ok)
    {
        using ShellFixture f = fixture();
        string heard = "";
        // Both actions write to the same string, so a wrong button, a double run or both running
        // would show up in the final comparison.
        var window = new NetworkWindow(() => heard += "ok", () => heard += "cancel");
        PopupManager.Instance.showWindow(window);
        f.uiFrames(30);
        if (ok)
            window.okBtnEvent();
        else
            window.closeEvent();
        // Closing takes some frames, so IsShowing is read only after they have run.
        f.uiFrames(30);
        Assert.Equal(ok ? "ok" : "cancel", heard);
        Assert.False(window.IsShowing);
    }

    // A short wait only blocks; a long one shows the wheel from half a second after it began, and raising the
    // overlay again while it is up does not start that half second over.
    [Fact]
    public void TheWaitOverlayShowsItsWheelOnlyAfterHalfASecond()
    {
        using ShellFixture f = fixture();
        // The binder runs before the object is created, since IsType below demands exactly this
        // class and not a plain component.
        Zenthra.UI.NetworkLoadingUI.NetworkLoadingUIBinder.BindAll();
        UIPackage.AddPackage("NetworkLoadingUI");
        var overlay = Assert.IsType<Zenthra.UI.NetworkLoadingUI.NetworkLoadingNode>(
            UIPackage.CreateObject("NetworkLoadingUI", "NetworkLoadingNode")
        );
        // Advances the timers in steps of 0.1 s. The small tolerance stops float error from adding
        // a step: 0.3 gives three steps and 1 gives ten.
        void wait(float seconds)
        {
            for (float t = 0; t < seconds - 1e-4f; t += 0.1f)
                UITimers.Update(0.1f);
        }
        string page() => overlay.status.SelectedPage;

        overlay.show = true;
        Assert.True(overlay.Visible);
        wait(0.3f);
        // Hidden after 0.3 s, before the half second is up. The full second that follows shows
        // that the pending wheel was cancelled too.
        overlay.show = false;
        wait(1f);
        Assert.False(overlay.Visible);
        Assert.Equal(Zenthra.UI.NetworkLoadingUI.NetworkLoadingNode.HidePage, page());

        overlay.show = true;
        wait(0.3f);
        // Raised again at 0.3 s. The wheel is due at 0.5 s from the first raise, so it is up at
        // 0.6 s; a restarted delay would still have 0.2 s to go.
        overlay.show = true;
        wait(0.3f);
        Assert.Equal(Zenthra.UI.NetworkLoadingUI.NetworkLoadingNode.ShowPage, page());
        overlay.show = false;
        overlay.show = true; // a new wait starts silent again
        Assert.Equal(Zenthra.UI.NetworkLoadingUI.NetworkLoadingNode.HidePage, page());
        // Disposed while a new delay is running. The timer must not switch the page of a dead
        // overlay, even once its time has passed.
        overlay.Dispose();
        wait(1f);
        Assert.Equal(Zenthra.UI.NetworkLoadingUI.NetworkLoadingNode.HidePage, page());
    }

    [Fact]
    public void TheNoInternetAlertClosesOnOkOnlyOnceTheInternetIsBack()
    {
        using ShellFixture f = fixture();
        bool online = false;
        int asked = 0;
        // The callback is asked on each OK press and its answer decides whether the alert may
        // close, so changing online later changes the outcome.
        Global.showNoInternetAlert(
            Zenthra.Net.Channel.SocketIOManager.NoInternetTitle,
            Zenthra.Net.Channel.SocketIOManager.NoInternetText,
            () =>
            {
                asked++;
                return online;
            }
        );
        var alert = Assert.IsType<SimpleAlertWindow>(PopupManager.Instance.getTopWindow());
        f.uiFrames(30);
        alert.OkEvent();
        f.uiFrames(30);
        Assert.True(alert.IsShowing);
        online = true;
        // The first press was answered with false and left the alert open; this one gets true,
        // which makes two questions in all.
        alert.OkEvent();
        f.uiFrames(30);
        Assert.False(alert.IsShowing);
        Assert.Equal(2, asked);
    }

    [Fact]
    public void ATransitionToTheMainScenePassesTheTransitionSceneAndClosesAfterItIsReady()
    {
        using ShellFixture f = fixture();
        var cover = new TransitionWindow(SceneName.Education, TransitionType.Scene);
        PopupManager.Instance.showWindow(cover);
        Assert.False(cover.CanQuit());
        var visited = new System.Collections.Generic.List<int>();
        // Subscribed after the window is shown but before any frame runs, so the list holds the
        // scenes loaded during those frames, in order.
        f.engine.Scenes.Loaded += s => visited.Add(s.Index);
        f.uiFrames(60);
        Assert.Equal(new[] { SceneName.Transition, SceneName.Education }, visited);
        // Arriving at the target scene is not enough: the cover stays up until the notification is
        // posted.
        Assert.True(cover.IsShowing);
        NotificationCenter.Default.Post(
            TransitionWindow.TransitionCloseWindowNotification,
            null,
            null
        );
        // The close is not immediate. The cover is still up 12 frames after the notification and
        // gone by frame 42.
        f.uiFrames(12);
        Assert.True(cover.IsShowing);
        f.uiFrames(30);
        Assert.False(cover.IsShowing);
    }
}
