using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public class WindowTests
{
    private const string Package = "ShellWindowTest";

    private static readonly (string, string)[] layouts =
    [
        (
            "Dialog.xml",
            "<Component name='Dialog' size='800,600'><Button name='closeButton' size='100,100'/></Component>"
        ),
    ];

    private sealed class Dialog : PopupWindow<UIComponent>
    {
        private readonly BaseUISource source = new(Package);

        public Dialog(bool animated = true)
        {
            AddUISource(source);
            PackageName = Package;
            ResourceName = "Dialog";
            HadPopupAni = animated;
            HadCloseAni = animated;
        }

        public override void Dispose()
        {
            if (!IsDisposed)
                source.RemovePackage();
            base.Dispose();
        }
    }

    private static ShellFixture fixture()
    {
        ShellFixture f = PopupQueueTests.home();
        UIPackage.Source = name => name == Package ? layouts : null;
        return f;
    }

    [Fact]
    public void AWindowLoadsItsPackageAnimatesInAndGivesEverythingBackWhenClosed()
    {
        using ShellFixture f = fixture();
        int votes = f.global.multiTouchCount;
        var dialog = new Dialog();
        PopupManager.Instance.showWindow(dialog);
        Assert.NotNull(UIPackage.GetByName(Package));
        Assert.NotNull(dialog.mainNode);
        Assert.False(dialog.CanQuit());
        Assert.Equal(votes - 1, f.global.multiTouchCount);
        Assert.Equal(0f, f.root.ModalLayer.Alpha);
        f.frames(24); // 0.4 s: the 0.35 s show sequence is over
        Assert.True(dialog.OnShowWindow);
        Assert.True(dialog.CanQuit());
        Assert.Equal(0.9f, f.root.ModalLayer.Alpha, 3);
        Assert.Same(dialog, PopupManager.Instance.getTopWindow());

        bool removed = false;
        dialog.CloseWindowDoEvent(() => removed = true);
        f.frames(12);
        Assert.True(removed);
        Assert.True(dialog.IsDisposed);
        Assert.True(dialog.hadHideImmediately);
        Assert.Null(UIPackage.GetByName(Package));
        Assert.Equal(votes, f.global.multiTouchCount);
        Assert.Null(PopupManager.Instance.getTopWindow());
        dialog.CloseBtnEvent(); // a late call on a dead window is harmless
    }

    [Fact]
    public void ClosingTheTopWindowRestoresTheModalLayerOfTheOneBeneath()
    {
        using ShellFixture f = fixture();
        var lower = new Dialog(false) { BackgroundAlpha = 0.5f };
        var upper = new Dialog(false) { BackgroundAlpha = 0.8f };
        PopupManager.Instance.showWindow(lower);
        PopupManager.Instance.showWindow(upper);
        Assert.Same(lower, PopupManager.Instance.getSecondWindow());
        Assert.Equal(0.8f, f.root.ModalLayer.Alpha);
        upper.CloseBtnEvent();
        Assert.Equal(0.5f, f.root.ModalLayer.Alpha);
        Assert.Same(lower, PopupManager.Instance.getWindow("Dialog"));
        PopupManager.Instance.hideAllWindow(null);
        Assert.Null(PopupManager.Instance.getTopWindow());
    }

    [Fact]
    public void ClosingAWindowHandsTheScreenToTheQueue()
    {
        using ShellFixture f = fixture();
        var offered = new List<string>();
        var dialog = new Dialog(false);
        PopupManager.Instance.showWindow(dialog);
        PopupManager.Instance.addPopupObj(
            new PopupQueueTests.Kind(offered, PopupNodeOption.RewardWindow),
            true
        );
        Assert.Empty(offered); // a window is open
        dialog.CloseBtnEvent();
        Assert.Equal(new[] { "11:0" }, offered);
    }

    [Fact]
    public void ARestartShowsNoQueuedPopupWhileItHidesTheWindows()
    {
        using ShellFixture f = fixture();
        var offered = new List<string>();
        PopupManager.Instance.showWindow(new Dialog(false));
        PopupManager.Instance.addPopupObj(
            new PopupQueueTests.Kind(offered, PopupNodeOption.RewardWindow),
            false
        );
        PopupManager.Instance.reloadLoadingScene();
        Assert.Empty(offered);
        Assert.Equal(0, PopupManager.Instance.popupCount);
        f.frames(8);
        Assert.Equal(SceneName.Loading, f.engine.Scenes.Active.Index);
    }

    [Fact]
    public void TheBackKeyClosesTheTopWindow()
    {
        using ShellFixture f = fixture();
        var dialog = new Dialog(false);
        PopupManager.Instance.showWindow(dialog);
        f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
        f.frames(1);
        Assert.True(dialog.IsDisposed);
    }

    [Fact]
    public void TheBackKeyAsksToQuitOnlyOnABareScreenAndLeavesAnOpeningWindowAlone()
    {
        using ShellFixture f = fixture();
        var asked = 0;
        var before = Zenthra.Net.Sdk.ChannelManagerImpl.showExitConfirm;
        Zenthra.Net.Sdk.ChannelManagerImpl.showExitConfirm = (_, _, _) => asked++;
        try
        {
            f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
            f.frames(1);
            Assert.Equal(1, asked);

            // Pressed while a window is still opening: no second question over it, and the window stays.
            var dialog = new Dialog();
            PopupManager.Instance.showWindow(dialog);
            f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
            f.frames(1);
            Assert.Equal(1, asked);
            Assert.False(dialog.IsDisposed);

            f.frames(24);
            f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
            f.frames(13);
            Assert.Equal(1, asked);
            Assert.True(dialog.IsDisposed);
        }
        finally
        {
            Zenthra.Net.Sdk.ChannelManagerImpl.showExitConfirm = before;
        }
    }

    [Fact]
    public void OcclusionShowsOnlyWhatEveryWindowAboveLetsThrough()
    {
        using ShellFixture f = fixture();
        var bottom = new Dialog(false);
        var middle = new Dialog(false);
        var top = new Dialog(false);
        foreach (Dialog d in new[] { bottom, middle, top })
            PopupManager.Instance.showWindow(d);
        middle.HasBackgroundAlphaChannel = false;
        PopupManager.Instance.checkWindowOcclusionCulling(null);
        Assert.Equal(
            (true, false, false),
            (top.MainNode!.Visible, middle.MainNode!.Visible, bottom.MainNode!.Visible)
        );
        PopupManager.Instance.checkWindowOcclusionCulling(middle);
        Assert.Equal((true, true), (top.MainNode!.Visible, bottom.MainNode!.Visible));
        PopupManager.Instance.hideAllWindow(null);
    }
}
