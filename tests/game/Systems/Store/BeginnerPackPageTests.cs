using Xunit;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Store;

/// <summary>A beginner pack's page from the repository's layout, over a world with the packs.</summary>
[Collection(EngineCollection.Name)]
public sealed class BeginnerPackPageTests
{
    [Fact]
    public void APageLeftOpenOverTheDaysTurnOffersTheNewDaysBundle()
    {
        var world = new GameWorld(
            files =>
            {
                files.bytes("beginnerPack.bytes", BeginnerPackTests.Table());
                var resources = new ResourceConfigRoot();
                resources.Config[Resource.Gold] = new ResourceConfig { Id = Resource.Gold };
                files.bytes("resource.bytes", resources);
            },
            "resource",
            "beginnerPack"
        );
        world.login();
        using var stage = new MainScreenStage(world);
        BeginnerPackDataRoot root = stage.data.beginnerPackRoot!;
        root.unlock();
        BeginnerPackData pack = root.packDataDic[1];
        pack.setPurchasedStatus();
        stage.data.claimBeginnerPack(pack);
        var page = (BeginnerPackPageNode)
            UIPackage.CreateObject("EducationUI", "BeginnerPackPageNode")!;
        stage.Root.AddChild(page);
        page.reload(stage.Node, stage.data, pack);
        Assert.True(page.btn.Grayed); // the purchase day's bundle is taken
        Assert.False(page.btn.Touchable);

        OpenData day = stage.data.openDataRoot.getData(OpenId.Day)!;
        day.period += 1;
        stage.data.updateDay(day);
        Assert.False(page.btn.Grayed);
        Assert.True(page.btn.Touchable);
        page.onBtnClick();
        Assert.Equal(BeginnerPackStatus.Completed, pack.status); // the second and last day taken
        Zenthra.Shell.Popup.PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
        page.Dispose();
    }
}
