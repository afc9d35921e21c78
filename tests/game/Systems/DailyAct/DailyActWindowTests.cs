using SkiaSharp;
using Xunit;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Shell.Popup;
using Zenthra.Systems.DailyAct.UI;

namespace Zenthra.Game.Tests.Systems.DailyAct;

[Collection(EngineCollection.Name)]
public sealed class DailyActWindowTests : System.IDisposable
{
    public DailyActWindowTests() => OpenData.serverNow = () => 2_000_000_000 - 10 * 3600;

    public void Dispose() => OpenData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;

    private static int panels(MainScreenStage stage)
    {
        int count = 0;
        for (int i = 0; i < stage.Root.NumChildren; i++)
            if (stage.Root.GetChildAt(i) is Zenthra.UI.DailyActUI.DailyActInfoNode)
                count++;
        return count;
    }

    // The level list hangs on the root over the window, one at a time, and so does a task's stage list; however
    // the window goes (its cross or the back key, every window hidden at a restart), both go with it and are not
    // left over the main screen.
    [Theory]
    [InlineData("close")]
    [InlineData("hide all")]
    public void TheInfoPanelsGoWithTheWindow(string how)
    {
        var activity = DailyActFlowTests.Open();
        using var stage = new MainScreenStage(activity.world); // the stage disposes the world
        var window = new DailyActWindow(showRewards: true);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        Assert.Equal(1, panels(stage)); // the rewards shown on opening
        window.onClickInfoBtn(0f);
        Assert.Equal(1, panels(stage)); // the button's list replaces it
        var task = (Zenthra.UI.DailyActUI.DailyActTaskNode)window.viewNode.taskList.GetChildAt(0)!;
        task.onClickInfoBtn();
        Assert.Equal(2, panels(stage));
        if (how == "close")
            window.CloseBtnEvent();
        else
            PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
        Assert.True(window.IsDisposed);
        Assert.Equal(0, panels(stage));
    }

    // The stage list hangs from a task's help button, which ends its row at the screen's right side, and the
    // level list from the window's; each box opens whole on the screen, its rows' exp and rewards in view.
    [Fact]
    public void TheInfoPanelsOpenWithinTheScreen()
    {
        var activity = DailyActFlowTests.Open();
        using var stage = new MainScreenStage(activity.world);
        var window = new DailyActWindow(showRewards: false);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        var task = (Zenthra.UI.DailyActUI.DailyActTaskNode)window.viewNode.taskList.GetChildAt(0)!;
        window.onClickInfoBtn(0f);
        task.onClickInfoBtn();
        stage.Run(30);
        Assert.Equal(2, panels(stage));
        for (int i = 0; i < stage.Root.NumChildren; i++)
        {
            if (stage.Root.GetChildAt(i) is not Zenthra.UI.DailyActUI.DailyActInfoNode info)
                continue;
            var box = info.node;
            SKPoint topLeft = box.LocalToRoot(new SKPoint(0, 0));
            SKPoint bottomRight = box.LocalToRoot(new SKPoint(box.Width, box.Height));
            Assert.InRange(topLeft.X, 0, stage.Root.Width);
            Assert.InRange(topLeft.Y, 0, stage.Root.Height);
            Assert.InRange(bottomRight.X, 0, stage.Root.Width);
            Assert.InRange(bottomRight.Y, 0, stage.Root.Height);
        }
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
    }

    [Fact]
    public void ANewPeriodWhileTheRewardsShowReplacesTheirList()
    {
        var activity = DailyActFlowTests.Open();
        using var stage = new MainScreenStage(activity.world);
        var window = new DailyActWindow(showRewards: true);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        int period = window.dailyActDataRoot!.currData.config.id;
        activity.roll(OpenId.ThreeDay, 8);
        stage.Run(30);
        Assert.NotEqual(period, window.dailyActDataRoot!.currData.config.id);
        Assert.Equal(1, panels(stage));
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
    }

    // The clear layer of the level-up roll waits for the entrance's bar. A new period stops that bar half-way, so
    // the layer must go with it: left behind it would swallow the player's next touch.
    [Fact]
    public void ANewPeriodDuringTheRollTakesTheClearLayerAway()
    {
        var activity = DailyActFlowTests.Open();
        using var stage = new MainScreenStage(activity.world);
        stage.Run(2);
        activity.data.dailyActDataRoot!.currData.addExp(30);
        var window = new DailyActAnimationWindow(false);
        PopupManager.Instance.showWindow(window);
        stage.Run(10); // the roll waits a little before the bar moves
        activity.roll(OpenId.ThreeDay, 8);
        stage.Run(60);
        Assert.True(window.IsDisposed);
    }

    [Fact]
    public void ClosingShrinksTheWindowDownIntoTheEntrance()
    {
        var activity = DailyActFlowTests.Open();
        using var stage = new MainScreenStage(activity.world);
        var window = new DailyActWindow(showRewards: false);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        var ui = stage.Node.uiNode;
        var entrance = ui.chapterNode.dailyActNode;
        float y = ui.GlobalToLocal(entrance.Parent!.LocalToGlobal(entrance.X, entrance.Y)).Y;

        window.CloseBtnEvent();
        stage.Run(9);
        Assert.Equal(0.5f, window.Pivot.X, 3);
        Assert.Equal(y / ui.Height, window.Pivot.Y, 3);
        Assert.InRange(window.ScaleX, 0.01f, 0.99f); // on its way down, not cut at once
        Assert.Equal(window.ScaleX, window.Alpha, 2); // fading as it shrinks
        stage.Run(10);
        Assert.True(window.IsDisposed);
    }

    // The home page follows the activity's schedule: closed by the server it hides the entrance, reopened it shows
    // it again, with no reload of the page in between.
    [Fact]
    public void TheEntranceFollowsTheActivitysSchedule()
    {
        var activity = DailyActFlowTests.Open();
        using var stage = new MainScreenStage(activity.world);
        Zenthra.UI.EducationUI.ChapterNode page = stage.Node.uiNode.chapterNode;
        Assert.Equal(1, page.hasDailyAct.SelectedIndex);

        forceClose(activity);
        Assert.Equal(0, page.hasDailyAct.SelectedIndex);

        activity.roll(OpenId.ThreeDay, 7);
        Assert.Equal(1, page.hasDailyAct.SelectedIndex);
    }

    private static void forceClose(ActivityWorld activity)
    {
        OpenData window = activity.data.openDataRoot.getData(OpenId.ThreeDay)!;
        var reply = new Zenthra.Net.Channel.SocketMsgRespObject();
        window.reloadDataBySocketMsgResp(
            reply,
            Zenthra.Game.Tests.Data.Rows.Tree(
                "{\"p\":7,\"isOpen\":true,\"forceClose\":true,\"bt\":1,\"et\":2000000000}"
            )
        );
        foreach (System.Action action in reply.actions)
            action();
    }

    // A game started while the server held the activity shut builds its home page without the entrance; when the
    // server opens it again the entrance comes in bound, with its name, its bar and the roll after a run.
    [Fact]
    public void AnEntranceFirstShownByTheScheduleIsBound()
    {
        var activity = DailyActFlowTests.Open();
        forceClose(activity);
        using var stage = new MainScreenStage(activity.world);
        Zenthra.UI.EducationUI.ChapterNode page = stage.Node.uiNode.chapterNode;
        Assert.Equal(0, page.hasDailyAct.SelectedIndex);

        activity.roll(OpenId.ThreeDay, 7);
        Assert.Equal(1, page.hasDailyAct.SelectedIndex);
        var entrance = page.dailyActNode;
        Assert.Same(stage.Node, entrance.mainNode);
        Assert.Equal(
            activity.data.dailyActDataRoot!.currData.config.localizedName,
            entrance.titleLabel.Text
        );

        activity.data.dailyActDataRoot.currData.addExp(30);
        var roll = new DailyActAnimationWindow(false);
        PopupManager.Instance.showWindow(roll);
        stage.Run(120);
        Assert.True(roll.IsDisposed); // the bar arrived and let the clear layer go
    }
}
