/*
 * Checks that the beginner pack page, its red dots and its side button follow the pack data while
 * they are on screen. Each test builds its own world, logs in, opens a main screen stage and then
 * changes a pack's status or the day through the stage's data, without reloading the node it
 * watches. Nodes created by hand are disposed by the test before the stage goes. The shared
 * collection keeps these tests from running in parallel with others in it.
 */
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
    /// <summary>
    /// The pack table is borrowed from BeginnerPackTests, so a change there changes these tests
    /// too: each pack pays two days, 10 gold and then 20. The trailing names are those of the
    /// tables written in the callback.
    /// </summary>
    private static GameWorld World() =>
        new GameWorld(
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

    [Fact]
    public void APageLeftOpenOverTheDaysTurnOffersTheNewDaysBundle()
    {
        GameWorld world = World();
        world.login();
        using var stage = new MainScreenStage(world);
        BeginnerPackDataRoot root = stage.data.beginnerPackRoot!;
        root.unlock();
        BeginnerPackData pack = root.packDataDic[1];
        // The pack is marked as bought directly and its first day claimed before the page exists,
        // so the page opens with nothing to take.
        pack.setPurchasedStatus();
        stage.data.claimBeginnerPack(pack);
        var page = (BeginnerPackPageNode)
            UIPackage.CreateObject("EducationUI", "BeginnerPackPageNode")!;
        stage.Root.AddChild(page);
        page.reload(stage.Node, stage.data, pack);
        Assert.True(page.btn.Grayed); // the purchase day's bundle is taken
        Assert.False(page.btn.Touchable);

        // The turn of the day is a higher period handed to updateDay. The page is not reloaded in
        // between, so its button can only change by following the data.
        OpenData day = stage.data.openDataRoot.getData(OpenId.Day)!;
        day.period += 1;
        stage.data.updateDay(day);
        Assert.False(page.btn.Grayed);
        Assert.True(page.btn.Touchable);
        page.onBtnClick();
        Assert.Equal(BeginnerPackStatus.Completed, pack.status); // the second and last day taken
        // Closes the windows that are up and lets the stage run on before the page is disposed.
        Zenthra.Shell.Popup.PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
        page.Dispose();
    }

    [Fact]
    public void TheDaysTurnLightsTheDotOfTheNewDaysBundle()
    {
        GameWorld world = World();
        world.login();
        using var stage = new MainScreenStage(world);
        Zenthra.Systems.RedDot.RedDotUtils dots = stage.Node.redDotUtils;
        BeginnerPackData pack = stage.data.beginnerPackRoot!.packDataDic[1];
        stage.data.unlockBeginnerSystem(null!);
        pack.setPurchasedStatus();
        stage.data.claimBeginnerPack(pack);
        // The dots are updated before each read. Day 1 is taken and day 2 has not come, so the
        // side button has nothing to announce.
        dots.update(0);
        Assert.False(dots.getObj(BeginnerPackSideBtn.RedDotKey).isNew);

        OpenData day = stage.data.openDataRoot.getData(OpenId.Day)!;
        day.period += 1;
        stage.data.updateDay(day);
        dots.update(0);
        // The dot of pack 1's second day lights, and the side button's dot lights with it.
        Assert.True(dots.getObj("BeginnerPack1Day2").isNew);
        Assert.True(dots.getObj(BeginnerPackSideBtn.RedDotKey).isNew);
    }

    [Fact]
    public void APurchaseThatArrivesAfterTheOfferRanOutBringsBackTheSideButton()
    {
        GameWorld world = World();
        world.login();
        using var stage = new MainScreenStage(world);
        BeginnerPackDataRoot root = stage.data.beginnerPackRoot!;
        stage.data.unlockBeginnerSystem(null!);
        var side = (BeginnerPackSideBtn)
            UIPackage.CreateObject("EducationUI", "BeginnerPackSideBtn")!;
        stage.Root.AddChild(side);
        side.reload(stage.Node);
        Assert.True(side.Visible);
        foreach (BeginnerPackData pack in root.packDataDic.Values)
            pack.setHideStatus(); // the offers ran out while the store was still confirming
        Assert.False(side.Visible);

        // Pack 1 goes from hidden to purchased while pack 2 stays hidden, so one reachable pack is
        // enough to show the button.
        root.packDataDic[1].setPurchasedStatus();
        Assert.True(side.Visible); // the bought pack's days are reachable again
        side.Dispose();
    }
}
