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

    // The level list hangs on the root over the window, one at a time; however the window goes (its cross or
    // the back key, every window hidden at a restart), the list goes with it and is not left over the main screen.
    [Theory]
    [InlineData("close")]
    [InlineData("hide all")]
    public void TheLevelListGoesWithTheWindow(string how)
    {
        var activity = DailyActFlowTests.Open();
        using var stage = new MainScreenStage(activity.world); // the stage disposes the world
        var window = new DailyActWindow(showRewards: true);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        Assert.Equal(1, panels(stage)); // the rewards shown on opening
        window.onClickInfoBtn(0f);
        Assert.Equal(1, panels(stage)); // the button's list replaces it
        if (how == "close")
            window.CloseBtnEvent();
        else
            PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
        Assert.True(window.IsDisposed);
        Assert.Equal(0, panels(stage));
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
}
