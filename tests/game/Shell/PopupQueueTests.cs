/*
 * Pins down the order and timing rules of the process-wide PopupManager queue. Each test starts
 * from home(), which puts the shared static hooks and the queue into a known state, then queues
 * Kind objects whose constructor arguments fix how they answer. Every Kind writes to an offered
 * list when triggered, so the tests read the queue's order from that list and what remains from
 * popupCount. Hooks such as homeShowing, isGuiding and mainScreenExists are static and outlive a
 * test, so a test that changes one relies on home() or its own last lines to put it back.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.Shell.Popup;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public class PopupQueueTests
{
    /// <summary>
    /// The two result flags steer the queue: shown ends the pass, because something is now on
    /// screen, and leave takes the object out. With shown false and leave true an entry is offered,
    /// recorded and dropped, and the pass moves on to the next one.
    /// </summary>
    internal sealed class Kind(
        List<string> offered,
        PopupNodeOption kindOption,
        float kindSubOption = 0,
        bool shown = true,
        bool leave = true,
        bool ready = true
    ) : PopupObject
    {
        public readonly List<float> updates = new();
        public override PopupNodeOption option => kindOption;
        public override float subOption => kindSubOption;

        /// <summary>
        /// A false ready answers at once. A true one still defers to the base rule, so the
        /// home-page condition applies to this class as well.
        /// </summary>
        public override bool checkCanTriggerEffect() => ready && base.checkCanTriggerEffect();

        public override (bool shown, bool leave) triggerEffect()
        {
            // Entries read option number, colon, sub-option: RewardWindow with the default
            // sub-option gives "11:0".
            offered.Add((int)option + ":" + subOption);
            return (shown, leave);
        }

        public override void update(float dt) => updates.Add(dt);
    }

    internal sealed class Plain : PopupObject { }

    /// <summary>The main scene with its home pages up and an empty queue.</summary>
    internal static ShellFixture home()
    {
        // The order matters: the scene is loaded and the hooks are set before the queue is
        // cleared, and the closing check then runs against an empty queue, so nothing left by an
        // earlier test can fire in the next one.
        var f = new ShellFixture();
        f.load(SceneName.Education);
        PopupObject.homeShowing = () => true;
        PopupManager.isGuiding = null;
        PopupManager.Instance.clearOption();
        PopupManager.Instance.checkPopupWindow();
        return f;
    }

    /// <summary>
    /// Counts the posts made while act runs. A new target object per call lets RemoveRegister drop
    /// exactly this listener, so one count does not leak into the next.
    /// </summary>
    private static int backHomePosts(System.Action act)
    {
        int posts = 0;
        object target = new();
        NotificationCenter.Default.Register(
            PopupManager.BackHomeGuideCheckNotification,
            target,
            _ => posts++
        );
        act();
        NotificationCenter.Default.RemoveRegister(target);
        return posts;
    }

    [Fact]
    public void PopupsAreOfferedByOptionThenSubOption()
    {
        using var f = home();
        var offered = new List<string>();
        PopupManager m = PopupManager.Instance;
        // Queued out of order on purpose, with RewardWindow last, so only sorting can give the
        // expected list. The false flag holds back the check until the test asks for it.
        m.addPopupObj(new Kind(offered, PopupNodeOption.UnlockSystem, 27, shown: false), false);
        m.addPopupObj(new Kind(offered, PopupNodeOption.UnlockSystem, 26.5f, shown: false), false);
        m.addPopupObj(new Kind(offered, PopupNodeOption.UnlockSystem, 26, shown: false), false);
        m.addPopupObj(new Kind(offered, PopupNodeOption.UnlockSystem, 33.5f, shown: false), false);
        m.addPopupObj(new Kind(offered, PopupNodeOption.RewardWindow), false);
        // RewardWindow reports itself shown, so the first pass stops after one offer. The second
        // pass runs through the four UnlockSystem entries, none of which shows, and so returns
        // false with the queue empty.
        Assert.True(m.checkPopupWindow());
        Assert.Equal(new[] { "11:0" }, offered);
        Assert.False(m.checkPopupWindow());
        Assert.Equal(new[] { "11:0", "14:26", "14:26.5", "14:27", "14:33.5" }, offered);
        Assert.Equal(0, m.popupCount);
    }

    [Fact]
    public void AnUnreadyPopupIsPassedOverAndOfferedAgainLater()
    {
        using var f = home();
        var offered = new List<string>();
        PopupManager m = PopupManager.Instance;
        m.addPopupObj(new Kind(offered, PopupNodeOption.MaintainWindow, ready: false), false);
        m.addPopupObj(new Kind(offered, PopupNodeOption.OfflineWindow), false);
        Assert.True(m.checkPopupWindow());
        Assert.Equal(new[] { "13:0" }, offered);
        // The one left is the unready popup: being passed over does not remove it.
        Assert.Equal(1, m.popupCount);
    }

    [Fact]
    public void NothingFiresBeforeTheMainScreenShowsItsHomePages()
    {
        using var f = home();
        PopupObject.homeShowing = null;
        var offered = new List<string>();
        // The true flag asks for a check straight away, so an empty offered list shows that the
        // missing home hook held the popup back, and the count of 1 shows it was kept.
        PopupManager.Instance.addPopupObj(new Kind(offered, PopupNodeOption.RewardWindow), true);
        Assert.Empty(offered);
        Assert.Equal(1, PopupManager.Instance.popupCount);
    }

    [Fact]
    public void AnIdleEmptyQueuePostsTheBackHomeCheckButAHandOverDoesNot()
    {
        using var f = home();
        // All three calls meet an empty queue. Only triggerPopupOption outside a guide posts;
        // changeControl stays silent, and so does triggerPopupOption while isGuiding answers true.
        Assert.Equal(1, backHomePosts(PopupManager.Instance.triggerPopupOption));
        Assert.Equal(0, backHomePosts(PopupManager.Instance.changeControl));
        PopupManager.isGuiding = () => true;
        Assert.Equal(0, backHomePosts(PopupManager.Instance.triggerPopupOption));
        PopupManager.isGuiding = null;
    }

    [Fact]
    public void AUniqueKindIsQueuedOnce()
    {
        using var f = home();
        PopupManager m = PopupManager.Instance;
        // The second flag asks for uniqueness. With it, a queued Plain is returned instead of a
        // new one; without it another is made, hence the count of 2.
        Plain first = m.addPopupObj<Plain>(false, true);
        Assert.Same(first, m.addPopupObj<Plain>(true, true));
        Assert.NotSame(first, m.addPopupObj<Plain>(false, false));
        Assert.Equal(2, m.popupCount);
        Assert.True(m.checkPopupObj<Plain>());
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(5, false, true)] // before the main screen: only remembered
    public void NotificationLinksWaitForTheMainScreen(int id, bool mainScreen, bool remembered)
    {
        using var f = home();
        PopupManager m = PopupManager.Instance;
        // The manager is shared by the process, so the flag is cleared first. Id 0 must leave it
        // false, while id 5 sets it without queueing anything.
        m.clickNotification = false;
        PopupManager.mainScreenExists = () => mainScreen;
        m.AddNotificationId(id);
        PopupManager.mainScreenExists = null;
        Assert.Equal(remembered, m.clickNotification);
        Assert.Equal(0, m.popupCount);
    }

    [Fact]
    public void TheCurrentPopupKeepsItsUpdatesAfterARestartEmptiesTheTimers()
    {
        using var f = home();
        f.global.ntpEffective = () => true;
        var offered = new List<string>();
        var kind = new Kind(offered, PopupNodeOption.RewardWindow);
        PopupManager.Instance.addPopupObj(kind, true);
        // Emptying the timers must leave the manager registered, since the popup on screen gets
        // its update through it: one updateTimers call reaches kind exactly once.
        f.global.removeAllUpdateTime();
        Assert.True(f.global.hasUpdateTime(PopupManager.Instance));
        f.global.updateTimers();
        Assert.Single(kind.updates);
    }

    // The restart that follows an hour away may come in the middle of a run that stands frozen: a fallen hero's revive
    // offer or a lesson holds the battle still, and hiding the windows does not let go of those holds. The restart
    // still starts over, and the screens after it do not start frozen.
    [Fact]
    public void ARestartFromAFrozenBattleStillStartsOver()
    {
        using var f = home();
        f.engine.Clock.TimeScale = 0f;
        PopupManager.Instance.reloadLoadingScene();
        // Thirty frames of 1/60 s give the restart half a second. It has to get through that even
        // though it begins at time scale 0.
        f.frames(30);
        Assert.Equal(SceneName.Loading, f.engine.Scenes.Active.Index);
        Assert.Equal(1f, f.engine.Clock.TimeScale);
    }
}
