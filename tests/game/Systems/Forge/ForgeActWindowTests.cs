using Xunit;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.ForgeAct;
using Zenthra.Systems.ForgeAct.UI;

namespace Zenthra.Game.Tests.Systems.Forge;

[Collection(EngineCollection.Name)]
public sealed class ForgeActWindowTests
{
    private static (ActivityWorld, MainScreenStage) Open(int exp, bool explained = true)
    {
        var activity = new ActivityWorld(
            [OpenId.ForgeAct],
            ("forgeAct", nameof(ForgeActDataHandler), ForgeActTests.Table())
        );
        activity.unlock(31);
        activity.roll(OpenId.ForgeAct, 5);
        if (explained)
            activity.data.popupForgeAct(); // the explanation has been seen
        activity.data.statSJZB(new TaskParameters(exp / 10));
        return (activity, new MainScreenStage(activity.world));
    }

    [Fact]
    public void OpenedWithLevelsGainedTheBarRunsAndOneClaimGrantsThemAll()
    {
        var (activity, stage) = Open(30); // levels 1 and 2
        using (stage)
        {
            ForgeActData period = activity.data.forgeActDataRoot!.currData;
            double gold = activity.count(Resource.Gold);
            var window = new ForgeActWindow();
            PopupManager.Instance.showWindow(window);
            stage.Run(2);
            Assert.True(period.isClaimingReward);
            Assert.True(window.viewNode.clickArea.Visible);
            stage.Run(60 * 5);
            Assert.False(period.isClaimingReward);
            Assert.False(period.lvlChanged);
            Assert.Equal(gold + 300, activity.count(Resource.Gold));
            Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    private static int panels(MainScreenStage stage)
    {
        int count = 0;
        for (int i = 0; i < stage.Root.NumChildren; i++)
        {
            if (stage.Root.GetChildAt(i) is Zenthra.UI.ForgeActUI.ForgeActInfoNode)
                count++;
        }
        return count;
    }

    // The first opening of a period explains the forge points in a panel over the window; a later one does not.
    // However the window goes (its cross or the back key, the activity closing, a restart hiding every window),
    // the panel goes with it and is not left over the main screen.
    [Theory]
    [InlineData("close")]
    [InlineData("hide all")]
    [InlineData("activity over")]
    public void TheExplanationShowsOnThePeriodsFirstOpeningAndGoesWithTheWindow(string how)
    {
        var (activity, stage) = Open(0, explained: false);
        using (stage)
        {
            var window = new ForgeActWindow();
            PopupManager.Instance.showWindow(window);
            stage.Run(30);
            Assert.Equal(1, panels(stage));
            Assert.NotNull(window.infoNode);
            Zenthra.Game.Tests.Shell.WindowClosing.close(how, window.CloseBtnEvent, () =>
                window.onForgeActCloseAction()
            );
            stage.Run(30);
            Assert.True(window.IsDisposed);
            Assert.Equal(0, panels(stage));

            var again = new ForgeActWindow();
            PopupManager.Instance.showWindow(again);
            stage.Run(30);
            Assert.Equal(0, panels(stage));
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    [Fact]
    public void ClosedInTheMiddleOfItsBarTheWindowLeavesTheLevelsWaitingAndNoClaimHeld()
    {
        var (activity, stage) = Open(30);
        using (stage)
        {
            ForgeActData period = activity.data.forgeActDataRoot!.currData;
            var window = new ForgeActWindow();
            PopupManager.Instance.showWindow(window);
            stage.Run(10);
            Assert.True(period.isClaimingReward);
            window.CloseBtnEvent();
            stage.Run(60);
            window.Dispose();
            Assert.False(period.isClaimingReward);
            Assert.True(period.lvlChanged);
            // The period's end can now mail what the window did not claim.
            activity.roll(OpenId.ForgeAct, 5, isOpen: false);
            Assert.False(period.lvlChanged);
        }
    }

    // The login's forge popup may take its turn before the forge has opened to the player. It leaves the queue
    // then, and the first level reached later in the same session must still bring the window up by itself.
    [Fact]
    public void APopupThatFoundTheForgeShutDoesNotHoldBackTheNextOne()
    {
        var activity = new ActivityWorld(
            [OpenId.ForgeAct],
            ("forgeAct", nameof(ForgeActDataHandler), ForgeActTests.Table())
        );
        activity.roll(OpenId.ForgeAct, 5);
        using var stage = new MainScreenStage(activity.world);
        PopupObject.homeShowing = () => true;
        PopupManager.isGuiding = null;
        try
        {
            PopupManager.Instance.clearOption();
            stage.Run(2);
            stage.Node.popupForgeActWindow();
            Assert.False(PopupManager.Instance.checkPopupWindow());
            Assert.False(PopupManager.Instance.checkPopupObj<ForgeActWindowPopupObject>());

            activity.unlock(31);
            stage.data.popupForgeAct();
            stage.data.statSJZB(new TaskParameters(1));
            Assert.True(PopupManager.Instance.checkPopupObj<ForgeActWindowPopupObject>());
            Assert.True(PopupManager.Instance.checkPopupWindow());
            Assert.IsType<ForgeActWindow>(PopupManager.Instance.getTopWindow());
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
        finally
        {
            PopupObject.homeShowing = null;
            PopupManager.Instance.clearOption();
        }
    }

    // A level reached in a run queues the forge popup, which waits for the home tab. A restart before its turn
    // (back after an hour away) empties the queue, so the restarted game's login must queue it again.
    [Fact]
    public void APopupLostToARestartIsQueuedAgainAtTheNextLogin()
    {
        var (activity, stage) = Open(0);
        using (stage)
        {
            PopupManager.Instance.clearOption();
            stage.Node.popupForgeActWindow();
            Assert.True(PopupManager.Instance.checkPopupObj<ForgeActWindowPopupObject>());
            PopupManager.Instance.clearOption();
            activity.restart();
            stage.Node.popupForgeActWindow();
            Assert.True(PopupManager.Instance.checkPopupObj<ForgeActWindowPopupObject>());
            PopupManager.Instance.clearOption();
        }
    }

    [Fact]
    public void ClosingShrinksTheWindowIntoTheForgeSideButton()
    {
        var (_, stage) = Open(0);
        using (stage)
        {
            stage.Run(30);
            var ui = stage.Node.uiNode;
            var column = ui.rightSideList;
            Zenthra.Engine.UI.UIObject? button = null;
            foreach (var list in new[] { column.list, column.moreList })
            foreach (var child in list.Children)
                if (child is Zenthra.UI.EducationUI.ForgeActSideBtn && button == null)
                    button = child;
            Assert.NotNull(button);
            var window = new ForgeActWindow();
            PopupManager.Instance.showWindow(window);
            stage.Run(30);
            window.CloseBtnEvent();
            stage.Run(2);
            SkiaSharp.SKPoint at = ui.GlobalToLocal(
                button.Parent!.LocalToGlobal(button.X, button.Y)
            );
            Assert.Equal(at.X / ui.Width, window.Pivot.X, 3);
            Assert.Equal(at.Y / ui.Height, window.Pivot.Y, 3);
            stage.Run(30);
            Assert.Null(PopupManager.Instance.getTopWindow());
        }
    }
}
