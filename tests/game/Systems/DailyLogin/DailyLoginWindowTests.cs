/*
 * Exercises the daily login popup and its reward window against a live stage: a popup trigger
 * counts the day on the seven-day and thirty-day calendars, and rewards are then claimed from a
 * day's cell or through the close button. Both tests build an ActivityWorld, pass its world to a
 * MainScreenStage and reach the windows through the shared PopupManager.Instance. stage.Run must
 * come between showing a window and reading its lists. Since the popup manager is shared, each
 * test hides its windows and runs the stage again before it ends.
 */
using Xunit;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.DailyLogin;
using Zenthra.Systems.DailyLogin.UI;
using Zenthra.UI.DailyLoginUI;

namespace Zenthra.Game.Tests.Systems.DailyLogin;

[Collection(EngineCollection.Name)]
public sealed class DailyLoginWindowTests
{
    private static ActivityWorld World() =>
        new([], ("dailyLogin", nameof(DailyLoginDataHandler), DailyLoginTests.Table()));

    [Fact]
    public void ThePopupCountsTodayOnBothCalendarsOpensTheWindowAndIsUsedUpEitherWay()
    {
        ActivityWorld activity = World(); // the stage lets go of its world
        using var stage = new MainScreenStage(activity.world);
        // In the result of triggerEffect the first value tells whether the window opened and the
        // second whether the popup is used up, so a locked system gives false and true.
        var popup = new DailyLoginWindowPopupObject();
        Assert.Equal((false, true), popup.triggerEffect()); // locked: nothing is counted

        activity.data.unlockDailyLoginSystem(null);
        DailyLoginData seven = activity.data.dailyLoginDataRoot!.getData(DailyLoginType.SevenDay)!;
        DailyLoginData thirty = activity.data.dailyLoginDataRoot!.getData(
            DailyLoginType.ThirtyDay
        )!;
        Assert.Equal((true, true), popup.triggerEffect()); // day 1 waits; the unlock counted it
        Assert.Equal((1, 1), (seven.loginCount, thirty.loginCount));
        // The first window has to go before the second trigger, or getTopWindow below could return
        // the window of day 1.
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
        // Moving the calendars on by a day makes the next trigger count again, taking both from 1
        // to 2.
        activity.data.dailyLoginDataRoot.updateByDay();
        Assert.Equal((true, true), popup.triggerEffect());
        Assert.Equal((2, 2), (seven.loginCount, thirty.loginCount));
        var window = Assert.IsType<DailyLoginWindow>(PopupManager.Instance.getTopWindow());
        stage.Run(60);
        Assert.Equal(7, window.viewNode.sevenDaysList.NumItems);
        Assert.Equal(30, window.viewNode.thirtyDaysList.NumItems);
        Assert.Equal("2", window.viewNode.thirtyDaysCountLabel.Text);
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
    }

    [Fact]
    public void ADayClaimsItselfOnceAndTheCloseButtonClaimsWhatIsStillReady()
    {
        ActivityWorld activity = World(); // the stage lets go of its world
        // Unlocking counts day 1, and the new day followed by the popup count adds day 2. Days 1
        // and 2 are therefore ready on both calendars, and day 3 is the first locked one.
        activity.data.unlockDailyLoginSystem(null);
        activity.data.dailyLoginDataRoot!.updateByDay();
        activity.data.countDailyLoginForPopup();
        using var stage = new MainScreenStage(activity.world);
        var window = new DailyLoginWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        var day1 = (DailyLoginRewardCellNode)window.viewNode.sevenDaysList.GetChildAt(0)!;
        var day3 = (DailyLoginRewardCellNode)window.viewNode.sevenDaysList.GetChildAt(2)!;
        Assert.Equal(0, day1.rewardNode.isClaimed.SelectedIndex);
        Assert.False(day1.rewardNode.Touchable); // a ready day lets the touch through to its cell
        Assert.True(day3.rewardNode.Touchable);
        Assert.Equal(1, day3.rewardNode.isLocked.SelectedIndex);

        double gold = activity.count(Resource.Gold);
        day3.clickAction(); // locked: nothing
        Assert.Equal(gold, activity.count(Resource.Gold));
        Assert.Same(window, PopupManager.Instance.getTopWindow());
        day1.clickAction();
        Assert.Equal(gold + 1, activity.count(Resource.Gold));
        Assert.Equal(1, day1.rewardNode.isClaimed.SelectedIndex); // redrawn without the list
        Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
        day1.clickAction();
        Assert.Equal(gold + 1, activity.count(Resource.Gold));

        // Gems are sampled after the first claim but gold before it, so the gold + 3 below is 1
        // from the day 1 cell and 2 from closing.
        double gems = activity.count(Resource.Gem);
        window.CloseBtnEvent(); // days 1 and 2 of the month are still ready
        Assert.Equal(gems + 3, activity.count(Resource.Gem));
        Assert.Equal(gold + 3, activity.count(Resource.Gold));
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
    }
}
