/*
 * Drives popup windows through PopupManager inside a ShellFixture and checks their life from
 * package load to disposal, along with the modal layer, the popup queue, the back key and
 * occlusion. Most tests call fixture(), which builds the shell and then points UIPackage.Source at
 * the small layout below; they show a window, move time on with f.frames and read the state left
 * behind. UIPackage.Source, PopupManager.Instance and ChannelManagerImpl.showExitConfirm are
 * static, so they outlive a test: the source is set after the fixture exists, and the back-key
 * tests run inside withQuitQuestion, which puts the quit handler back.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;

namespace Zenthra.Game.Tests.Shell;

/// <summary>
/// The tests share static state, and xUnit runs the tests of one collection one after another, so
/// they cannot disturb each other.
/// </summary>
[Collection(ShellCollection.Name)]
public class WindowTests
{
    /// <summary>
    /// The source lambda, BaseUISource and PackageName must all use this same key, or the dialog
    /// finds no layout.
    /// </summary>
    private const string Package = "ShellWindowTest";

    /// <summary>
    /// Pairs of file name and XML; the component name has to match the ResourceName that the
    /// dialogs set.
    /// </summary>
    private static readonly (string, string)[] layouts =
    [
        (
            "Dialog.xml",
            "<Component name='Dialog' size='800,600'><Button name='closeButton' size='100,100'/></Component>"
        ),
    ];

    /// <summary>
    /// The window most tests open. It counts how often its shown step ran, can refuse the back key,
    /// and can skip its animations so that a test reads the outcome without running frames.
    /// </summary>
    private sealed class Dialog : PopupWindow<UIComponent>
    {
        private readonly BaseUISource source = new(Package);

        private readonly bool refuses;

        /// <summary>
        /// With animated false both opening and closing finish within the call that starts them,
        /// which is why tests using it assert straight after showWindow or CloseBtnEvent.
        /// </summary>
        public Dialog(bool animated = true, bool refuses = false)
        {
            this.refuses = refuses;
            AddUISource(source);
            PackageName = Package;
            ResourceName = "Dialog";
            HadPopupAni = animated;
            HadCloseAni = animated;
        }

        // A window that keeps the back key from closing it, as a transition cover does.
        public override bool CanAppQuit => !refuses;

        /// <summary>
        /// Stays 0 when the window is closed before its show sequence ends.
        /// </summary>
        public int shown { get; private set; }

        protected override void OnShown()
        {
            shown++;
            base.OnShown();
        }

        public override void Dispose()
        {
            // The flag is read before base.Dispose, so the package is removed on the first
            // disposal only; a repeated Dispose must not remove it again.
            if (!IsDisposed)
                source.RemovePackage();
            base.Dispose();
        }
    }

    // A package that is still on its way: the window is on the root but not yet set up.
    internal sealed class PendingSource : IUISource
    {
        /// <summary>
        /// Holds the completion callback between Load and arrive(); null until Load is called.
        /// </summary>
        private System.Action? done;

        public bool Loaded { get; private set; }

        /// <summary>
        /// Nothing completes here. The callback is only kept, so the window stays half built until
        /// the test calls arrive().
        /// </summary>
        public void Load(System.Action completed) => done = completed;

        public void arrive()
        {
            // Loaded is set before the callback runs, so a callback that checks it already sees
            // the source as loaded.
            Loaded = true;
            // If Load was never called, arrive() only marks the source as loaded.
            done?.Invoke();
        }
    }

    /// <summary>
    /// A battle window whose setup waits on a PendingSource as well as on the real package.
    /// MainNode stays null until arrive(), which lets a test close the window in between.
    /// </summary>
    internal sealed class SlowBattleDialog : BattleWindow<UIComponent>
    {
        private readonly BaseUISource source = new(Package);

        public SlowBattleDialog(PendingSource pending)
        {
            AddUISource(pending);
            AddUISource(source);
            PackageName = Package;
            ResourceName = "Dialog";
        }

        public override void Dispose()
        {
            if (!IsDisposed)
                source.RemovePackage();
            base.Dispose();
        }
    }

    /// <summary>
    /// Sets the source after home() has built the shell, so this layout is the one in force when
    /// the test body starts. Names other than Package get null.
    /// </summary>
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
        // Taken as a baseline, so the test checks the change in votes rather than a fixed count.
        int votes = f.global.multiTouchCount;
        var dialog = new Dialog();
        PopupManager.Instance.showWindow(dialog);
        // No frame has run yet: the package and main node exist at once, one multi-touch vote is
        // taken, but the window cannot quit and the modal layer is still at alpha 0.
        Assert.NotNull(UIPackage.GetByName(Package));
        Assert.NotNull(dialog.mainNode);
        Assert.False(dialog.CanQuit());
        Assert.Equal(votes - 1, f.global.multiTouchCount);
        Assert.Equal(0f, f.root.ModalLayer.Alpha);
        f.frames(24); // 0.4 s: the 0.35 s show sequence is over
        Assert.True(dialog.OnShowWindow);
        Assert.True(dialog.CanQuit());
        // Dialog sets no BackgroundAlpha, so 0.9 is not chosen here. Three decimals are compared
        // because the value is reached by animation.
        Assert.Equal(0.9f, f.root.ModalLayer.Alpha, 3);
        Assert.Same(dialog, PopupManager.Instance.getTopWindow());

        bool removed = false;
        // The callback is due once the close animation ends, so it is checked only after 12
        // frames, which is 0.2 s at the same 60 frames a second.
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

    // Closed while it still comes in, by its close button or at once, a window stops coming in: its shown step never
    // runs, neither on the closing window nor on the one already gone.
    [Theory]
    [InlineData("close")]
    [InlineData("hide all")]
    public void AWindowClosedWhileItComesInIsNeverShown(string how)
    {
        using ShellFixture f = fixture();
        var dialog = new Dialog();
        PopupManager.Instance.showWindow(dialog);
        // Three frames are 0.05 s, well inside the 0.35 s show sequence, so the window is still
        // coming in when it is closed.
        f.frames(3);
        // The how string picks which of the two delegates is run: the close button's path or the
        // immediate hide.
        WindowClosing.close(how, dialog.CloseBtnEvent, dialog.HideImmediately);
        // Half a second is longer than the whole show sequence, so a shown step that had not been
        // cancelled would have been counted by now.
        f.frames(30);
        Assert.True(dialog.IsDisposed);
        Assert.Equal(0, dialog.shown);
        Assert.Null(PopupManager.Instance.getTopWindow());
    }

    // Gone before its package arrived, a window took no multi-touch vote, so it gives none back; the package arriving
    // late sets up nothing.
    [Theory]
    [InlineData("close")]
    [InlineData("hide all")]
    public void AWindowGoneBeforeItWasSetUpGivesBackNoVote(string how)
    {
        using ShellFixture f = fixture();
        int votes = f.global.multiTouchCount;
        var pending = new PendingSource();
        var dialog = new SlowBattleDialog(pending);
        PopupManager.Instance.showWindow(dialog);
        // The window already counts as showing although it has no main node: being on the root and
        // being set up are separate states.
        Assert.True(dialog.IsShowing);
        Assert.Null(dialog.MainNode);
        WindowClosing.close(how, dialog.CloseBtnEvent, dialog.HideImmediately);
        f.frames(30);
        // Arrives after the window is disposed, so the kept callback reaches a dead window and
        // must neither build a main node nor take a vote.
        pending.arrive();
        Assert.True(dialog.IsDisposed);
        Assert.Null(dialog.MainNode);
        Assert.Equal(votes, f.global.multiTouchCount);

        // One that was set up holds exactly one vote and gives it back.
        var later = new PendingSource();
        PopupManager.Instance.showWindow(new SlowBattleDialog(later));
        // No frame runs between arrive() and the check: the vote is taken inside the completion
        // callback.
        later.arrive();
        Assert.Equal(votes - 1, f.global.multiTouchCount);
        PopupManager.Instance.hideAllWindow(null);
        Assert.Equal(votes, f.global.multiTouchCount);
    }

    [Fact]
    public void ClosingTheTopWindowRestoresTheModalLayerOfTheOneBeneath()
    {
        using ShellFixture f = fixture();
        // Different alphas tell which window the modal layer follows, and without animations each
        // change is exact and immediate.
        var lower = new Dialog(false) { BackgroundAlpha = 0.5f };
        var upper = new Dialog(false) { BackgroundAlpha = 0.8f };
        PopupManager.Instance.showWindow(lower);
        PopupManager.Instance.showWindow(upper);
        Assert.Same(lower, PopupManager.Instance.getSecondWindow());
        Assert.Equal(0.8f, f.root.ModalLayer.Alpha);
        upper.CloseBtnEvent();
        Assert.Equal(0.5f, f.root.ModalLayer.Alpha);
        // Both dialogs share class and resource name, so this checks that the lookup gives the one
        // still open and not the closed one.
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
        // The close is not animated, so the queue gets its turn inside this call and the offer can
        // be checked without running frames.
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
        // Closing the last window normally offers the next queued popup, as the test above shows.
        // A restart has to leave the queue empty and must not offer anything on the way.
        PopupManager.Instance.reloadLoadingScene();
        Assert.Empty(offered);
        Assert.Equal(0, PopupManager.Instance.popupCount);
        // The scene change takes some frames, unlike the emptying of the queue, which is checked
        // before any frame runs.
        f.frames(8);
        Assert.Equal(SceneName.Loading, f.engine.Scenes.Active.Index);
    }

    /// <summary>
    /// The state of the screen at the moment Escape is pressed. The window cases get there by
    /// showing a dialog, the question cases by an earlier press of Escape.
    /// </summary>
    public enum BackKeyScreen
    {
        Bare,
        ClosableWindow,
        OpeningWindow,
        RefusingWindow,
        QuestionUp,
        QuestionOpening,
        RefusingWindowOpenedUnderTheQuestion,
    }

    // Escape is pressed once over each screen; then the animations run out. The window beneath is any dialog the
    // case opened. A window that opens while the quit question is up goes beneath it, so the press closes the question.
    [Theory]
    [InlineData(BackKeyScreen.Bare, 1, false)]
    [InlineData(BackKeyScreen.ClosableWindow, 0, true)]
    [InlineData(BackKeyScreen.OpeningWindow, 1, false)]
    [InlineData(BackKeyScreen.RefusingWindow, 1, false)]
    [InlineData(BackKeyScreen.QuestionUp, 0, false)]
    [InlineData(BackKeyScreen.QuestionOpening, 1, false)]
    [InlineData(BackKeyScreen.RefusingWindowOpenedUnderTheQuestion, 0, false)]
    public void TheBackKeyClosesAWindowThatAllowsItAndOtherwiseAsksToQuitOnce(
        BackKeyScreen screen,
        int questionsAfter,
        bool windowClosed
    )
    {
        using ShellFixture f = fixture();
        // The source is assigned again after useGamePackages, so the dialogs here still find this
        // class's layout.
        ShellFixture.useGamePackages();
        UIPackage.Source = name => name == Package ? layouts : null;
        withQuitQuestion(() =>
        {
            // Only OpeningWindow is animated, so it is still coming in when Escape arrives and
            // cannot quit yet; the press then brings up the question and leaves the window open.
            Dialog? dialog = screen switch
            {
                BackKeyScreen.ClosableWindow => new Dialog(false),
                BackKeyScreen.OpeningWindow => new Dialog(),
                BackKeyScreen.RefusingWindow => new Dialog(false, refuses: true),
                _ => null,
            };
            // Thirty frames let the question finish opening, while a single one leaves it opening.
            // In the second case the next press must neither close the question nor add another,
            // so one is expected.
            if (
                screen
                is BackKeyScreen.QuestionUp
                    or BackKeyScreen.RefusingWindowOpenedUnderTheQuestion
            )
                pressBack(f, 30);
            else if (screen == BackKeyScreen.QuestionOpening)
                pressBack(f, 1);
            // Created only now, after the question is up, which is what sets this case apart from
            // RefusingWindow.
            if (screen == BackKeyScreen.RefusingWindowOpenedUnderTheQuestion)
                dialog = new Dialog(false, refuses: true);
            if (dialog != null)
                PopupManager.Instance.showWindow(dialog);

            // This is the press under test; the earlier ones only prepare the screen.
            pressBack(f, 30);

            // Counts the question windows on the root so that a doubled question is caught, which
            // quitQuestionUp alone would not show.
            var questions = new List<AlertSurePopupWindow>();
            foreach (UIWindow w in f.root.Windows)
            {
                if (w is AlertSurePopupWindow q)
                    questions.Add(q);
            }
            Assert.Equal(questionsAfter, questions.Count);
            Assert.Equal(questionsAfter > 0, Global.quitQuestionUp());
            // Bare, QuestionUp and QuestionOpening open no dialog, so windowClosed has no effect
            // for them.
            if (dialog != null)
                Assert.Equal(windowClosed, dialog.IsDisposed);
            if (questions.Count > 0)
                Assert.Equal(
                    "确实要退出游戏吗？",
                    questions[0].mainNode!.adapterNode.contentLabel.Text
                );
        });
    }

    // Pressed again while the window it closed fades out, the back key does nothing: the window's close action ran
    // once, and no quit question comes up over the fading window.
    [Fact]
    public void ASecondBackPressWhileAWindowFadesOutChangesNothing()
    {
        using ShellFixture f = fixture();
        ShellFixture.useGamePackages();
        UIPackage.Source = name => name == Package ? layouts : null;
        withQuitQuestion(() =>
        {
            int closed = 0;
            var alert = new SimpleAlertWindow(
                "title",
                "content",
                SimpleAlertWindowType.CloseBtn,
                null,
                null,
                null,
                null
            )
            {
                closeCallBack = () => closed++,
            };
            PopupManager.Instance.showWindow(alert);
            // The alert must be fully in before the first press, since a window still opening is
            // not closed by the back key.
            f.frames(30);
            // Each pass runs two frames, one with the key held and one after release, so the
            // second press falls while the fade-out is still running.
            for (int i = 0; i < 2; i++)
            {
                pressBack(f, 1);
            }
            f.frames(30);
            Assert.Equal(1, closed);
            Assert.True(alert.IsDisposed);
            Assert.False(Global.quitQuestionUp());
        });
    }

    // The settings are a window like the others: the back key closes them instead of asking to quit over them.
    [Fact]
    public void TheBackKeyClosesTheSettings()
    {
        using ShellFixture f = fixture();
        ShellFixture.useGamePackages();
        // Drops the source that fixture() set, so this class's layouts are not served here.
        UIPackage.Source = null;
        withQuitQuestion(() =>
        {
            var player = new Zenthra.Account.PlayerData();
            player.reloadData(null, new Zenthra.Account.PlayerConfig());
            var settings = new Zenthra.Account.Ui.SettingDetailWindow(
                player,
                new Zenthra.Account.AccountData(),
                new Zenthra.Account.Ui.SettingActions(() => { }, () => { }, () => { }, _ => { })
            );
            PopupManager.Instance.showWindow(settings);
            f.uiFrames(60);
            // A settle of 0 leaves the waiting to uiFrames below; only the frame with the key held
            // runs here.
            pressBack(f, 0);
            f.uiFrames(30);
            Assert.True(settings.IsDisposed);
            Assert.False(Global.quitQuestionUp());
        });
    }

    // The back key's tests run with the game's own quit question, and leave no window behind.
    private static void withQuitQuestion(System.Action body)
    {
        // The handler is static and would stay in place for later tests if it were not put back.
        var before = Zenthra.Net.Sdk.ChannelManagerImpl.showExitConfirm;
        Zenthra.Net.Sdk.ChannelManagerImpl.showExitConfirm = Global.askToQuit;
        // The finally block also runs when an assertion in the body throws, so a failing case
        // leaves neither the handler nor its windows behind.
        try
        {
            body();
        }
        finally
        {
            Zenthra.Net.Sdk.ChannelManagerImpl.showExitConfirm = before;
            PopupManager.Instance.hideAllWindow(null);
        }
    }

    /// <summary>
    /// Holds Escape for one frame, releases it and runs settle more frames, so settle + 1 in all.
    /// Without the release a following call would not be a new press.
    /// </summary>
    private static void pressBack(ShellFixture f, int settle)
    {
        f.engine.KeyDown(Zenthra.Engine.Input.Key.Escape);
        f.frames(1);
        f.engine.KeyUp(Zenthra.Engine.Input.Key.Escape);
        f.frames(settle);
    }

    [Fact]
    public void OcclusionShowsOnlyWhatEveryWindowAboveLetsThrough()
    {
        using ShellFixture f = fixture();
        var bottom = new Dialog(false);
        var middle = new Dialog(false);
        var top = new Dialog(false);
        // Shown in this order, the last one ends up on top.
        foreach (Dialog d in new[] { bottom, middle, top })
            PopupManager.Instance.showWindow(d);
        // With the flag cleared on middle, the call with null leaves only top visible; middle and
        // bottom are both hidden.
        middle.HasBackgroundAlphaChannel = false;
        PopupManager.Instance.checkWindowOcclusionCulling(null);
        Assert.Equal(
            (true, false, false),
            (top.MainNode!.Visible, middle.MainNode!.Visible, bottom.MainNode!.Visible)
        );
        // When middle is passed in, its cleared flag no longer hides bottom.
        PopupManager.Instance.checkWindowOcclusionCulling(middle);
        Assert.Equal((true, true), (top.MainNode!.Visible, bottom.MainNode!.Visible));
        PopupManager.Instance.hideAllWindow(null);
    }
}
