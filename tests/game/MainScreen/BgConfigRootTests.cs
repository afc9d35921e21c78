/*
 * Fills a background table by hand and checks what reload makes of it: ids are taken from the
 * dictionary keys, and backgrounds naming the same category hold one shared object.
 */
using Xunit;
using Zenthra.MainScreen;

namespace Zenthra.Game.Tests.MainScreen;

public sealed class BgConfigRootTests
{
    [Fact]
    public void TheKeysAreTheIdsAndBackgroundsShareTheirCategory()
    {
        var root = new BgConfigRoot();
        root.Category.Add(
            3,
            new BgCategoryConfig { Id = 0, Bgs = { new BgSingleConfig { Scene = "sky" } } }
        );
        // The stored Id of 0 disagrees with key 7, so the 7 read back can come only from the key.
        root.Config.Add(7, new BgConfig { Id = 0, Category = 3 });
        root.Config.Add(8, new BgConfig { Id = 8, Category = 3 });
        root.Config.Add(9, new BgConfig { Id = 9, Category = 4 }); // names a category the table lacks

        root.reload();

        Assert.Equal(7, root.getConfig(7)!.id);
        Assert.Equal(3, root.Category[3].id);
        Assert.Same(root.getConfig(7)!.category, root.getConfig(8)!.category);
        Assert.Equal("sky", root.getConfig(7)!.category!.Bgs[0].Scene);
        Assert.Null(root.getConfig(9)!.category);
        Assert.Null(root.getConfig(10));
    }
}
