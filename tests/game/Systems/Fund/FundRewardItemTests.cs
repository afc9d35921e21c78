/*
 * Checks which picture and amount text a fund's reward item shows for each kind of reward. The
 * item is created from the FundUI package on a main screen stage, and the local function show
 * reloads it with one reward and returns what it displays. All cases share this one item, so
 * whatever a reload leaves untouched is still there in the next result.
 */
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.UI.FundUI;

namespace Zenthra.Game.Tests.Systems.Fund;

[Collection(EngineCollection.Name)]
public sealed class FundRewardItemTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void EachKindOfRewardShowsItsOwnPictureAndAmount()
    {
        // The engine belongs to the class fixture and is made current before the stage and the
        // item are created.
        shared.engine.MakeCurrent();
        // The chest has no picture of its own: its Category leads to category 1, whose Icon is the
        // address expected below.
        var chests = new ChestConfigRoot
        {
            Category =
            {
                [1] = new ChestCategoryConfig { Id = 1, Icon = "ui://x/chest" },
            },
        };
        chests.Config[1] = new ChestConfig { Category = 1, Name = "银宝箱" };
        var activity = new ActivityWorld([], ("chest", nameof(ChestDataHandler), chests));
        using var stage = new MainScreenStage(activity.world);
        // Binding comes before CreateObject, which otherwise would build a plain component and
        // make the cast to FundRewardItemNode fail.
        FundUIBinder.BindAll();
        // Loaded packages are kept for the whole process, so an earlier test may have added this
        // one already.
        if (UIPackage.GetByName("FundUI") == null)
            UIPackage.AddPackage("FundUI");
        var item = (FundRewardItemNode)UIPackage.CreateObject("FundUI", "FundRewardItemNode")!;
        stage.Root.AddChild(item);

        (string icon, string title) show(string key, double count, double max = 0)
        {
            item.reload(
                stage.Node,
                new SimpleRewardConfig(key, null) { count = count, maxCount = max }
            );
            return (item.iconLoader.Url ?? "", item.titleLabel.Text);
        }

        Assert.Equal((FundRewardItemNode.EnergyIcon, "5"), show("energy1", 5));
        Assert.Equal(("ui://x/chest", "2"), show("chest1", 2));
        // A maximum above the count turns the amount into a range; the default maximum of 0 shows
        // the count alone.
        Assert.Equal("10-20", show("gold", 10, 20).title);
        // A chapter the table lacks leaves the picture and the amount as they were.
        Assert.Equal((show("gold", 10, 20).icon, "10-20"), show("chapter999", 1));
        item.Dispose();
    }
}
