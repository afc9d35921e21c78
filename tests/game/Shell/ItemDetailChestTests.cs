/*
 * Checks how a reward chest is described to the player, both in the item detail node and in the
 * item info window. Each test fills a chest table first, hands it to a RewardWorld, then opens the
 * home-screen fixture and loads the UI packages. The node or window is given only a chest reward
 * with an id, and has to find name, pools and category picture in that table.
 */
using Xunit;
using Zenthra.Game.Tests.Rewards;
using Zenthra.Rewards;
using Zenthra.UI.CommonUI;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class ItemDetailChestTests
{
    /// <summary>
    /// Rate is a weight, not a percentage; it gains meaning only next to the other pools of the
    /// same chest.
    /// </summary>
    private static ChestPoolConfig Pool(double rate, string desc) =>
        new()
        {
            Rate = rate,
            Type = ChestPoolType.Random,
            Count = 1,
            Desc = desc,
        };

    /// <summary>
    /// The id is the link to the table: rewardId must match a key in table.Config.
    /// </summary>
    private static SimpleRewardConfig Chest(int id) =>
        new()
        {
            rewardType = SimpleRewardType.Chest,
            rewardId = id,
            rewardKey = "chest" + id,
            count = 1,
        };

    [Fact]
    public void AChestTellsItsPoolsInOneSentenceOrAsSharesOfTheTotalRate()
    {
        ChestConfigRoot table = RewardWorld.NoChests;
        table.Config[1] = new ChestConfig { Name = "木箱", Pool = { [1] = Pool(5, "金币") } };
        table.Config[2] = new ChestConfig
        {
            Name = "铁箱",
            Pool = { [1] = Pool(1, "稀有装备"), [2] = Pool(3, "金币") },
        };
        // Chances not listed for this chest: it tells nothing.
        table.Config[3] = new ChestConfig { RateType = 1, Pool = { [1] = Pool(1, "金币") } };
        // Declared before the fixture, so it is disposed after it: the chest table outlives the UI
        // that reads it.
        using var world = new RewardWorld(table);
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        var node = ItemDetailInfoNode.CreateInstance();

        // One node is reloaded for three chests in turn, so texts left over from the previous
        // chest would show up in the assertions.
        node.reload(null, Chest(1));
        // A single pool is certain whatever its rate, so it is told as a plain sentence without a
        // percentage.
        Assert.Equal("可以获得金币", node.desc);
        Assert.Empty(node.descList);
        Assert.Equal("normal", node.descType.SelectedPage);
        Assert.Equal("木箱", node.objName);

        node.reload(null, Chest(2));
        // The rates 1 and 3 add up to 4, giving 1 / 4 = 25.0% and 3 / 4 = 75.0%.
        Assert.Equal(new[] { "25.0%概率获得稀有装备", "75.0%概率获得金币" }, node.descList);
        Assert.Equal("list", node.descType.SelectedPage);
        Assert.Equal(2, node.descLabelList.NumItems);
        var first = Assert.IsType<ItemInfoDescLabel>(node.descLabelList.GetChildAt(0));
        Assert.Equal("25.0%概率获得稀有装备", first.Text);
        // The line's text starts after its bullet, not under it.
        Assert.True(first.dot.Visible);
        Assert.True(first.TitleObject!.X >= first.dot.X + first.dot.Width);

        node.reload(null, Chest(3));
        Assert.Null(node.desc);
        // The two lines of chest 2 must be gone, although chest 3 has nothing to put in their
        // place.
        Assert.Empty(node.descList);
    }

    [Fact]
    public void TheInfoWindowWithAPictureOnTopShowsAChestByItsCategorysPicture()
    {
        ChestConfigRoot table = RewardWorld.NoChests;
        // The picture is set on the category; the chest reaches it through Category = 1 and has no
        // icon of its own here.
        table.Category[1].Icon = "ui://CommonUI/iconChest";
        table.Config[1] = new ChestConfig
        {
            Name = "木箱",
            Category = 1,
            Pool = { [1] = Pool(5, "金币") },
        };
        using var world = new RewardWorld(table);
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        var window = new Zenthra.Shell.Windows.ItemInfoWindow(Chest(1))
        {
            windowShowType = Zenthra.Shell.Windows.ItemInfoWindowShowType.loader,
        };
        // viewNode is read only after Show.
        window.Show();

        Assert.Equal("loader", window.viewNode!.showType.SelectedPage);
        Assert.Equal("ui://CommonUI/iconChest", window.viewNode.loader.Url);
        Assert.Equal("木箱", window.viewNode.nameLabel.Text);
        window.HideImmediately();
    }
}
