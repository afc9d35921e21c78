/*
 * Opens the chapter prize window twice on one main screen stage and measures where its list has
 * scrolled to. The first time only a package is on sale, so its cell must sit in the middle of the
 * view; the second time a claimable row exists and must be at the top instead. Between the two,
 * the store reports its prices and the open cell has to change its button. The tables are built
 * here and read by the world at sign-in, before the stage takes it over.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Account.Platform;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Modes.Prizes;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Modes.Prizes;

/// <summary>The chapter prize window on the real main screen: eight chapters of two rows each and one package.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChapterPrizeWindowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private const int Package = 7;

    /// <summary>
    /// Eight chapters with empty rows are enough: the prize table only needs their ids, and the
    /// list needs enough of them to scroll.
    /// </summary>
    private static Dictionary<string, object?> Chapters() =>
        Rows.Tree(
            "{\"config\": {"
                + string.Join(",", Enumerable.Range(1, 8).Select(id => $"\"{id}\": {{}}"))
                + "}}"
        );

    // Every chapter has rows at stages 5 and 10; chapter 4 sells a package from the start.
    private static ChapterPrizeConfig Prizes()
    {
        var rule = new ChapterPrizeRuleConfig();
        rule.Reward.Add(
            new ChapterPrizeRewardConfig { CheckCount = 5, Reward = { ["gold"] = 10 } }
        );
        rule.Reward.Add(
            new ChapterPrizeRewardConfig { CheckCount = 10, Reward = { ["gold"] = 20 } }
        );
        // A threshold of 0 lets the package go on sale without any progress.
        var table = new ChapterPrizeConfig { ChapterPackageCheckCount = { ["normal"] = 0 } };
        // The plain "normal" rule gives its two rows to each of the eight chapters.
        table.Rule["normal"] = rule;
        table.ChapterPackageConfig[Package] = new ChapterPackageConfig
        {
            ChapterId = 4,
            MaxCount = 1,
            ShopProductId = 201,
            Reward = { ["gold"] = 50 },
        };
        return table;
    }

    /// <summary>
    /// The price is written with the invariant culture, because a decimal comma on some machines
    /// would break the JSON.
    /// </summary>
    private static Dictionary<string, object?> Products(double price) =>
        Rows.Tree(
            "{\"config\": {\"201\": {\"productId\": 201, \"type\": \"chapterPack\", \"price\": "
                + price.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + ", \"productIdentifier\": \"chapter.pack\"}}}"
        );

    /// <summary>
    /// Runs the stage after showing the window, so the cells exist and the list has taken its
    /// scroll position before anything is measured.
    /// </summary>
    private static ChapterPrizeWindow Open(MainScreenStage stage)
    {
        var window = new ChapterPrizeWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        return window;
    }

    [Fact]
    public void TheListOpensOnTheFirstClaimableRowElseCentresTheFirstPackageOnSale()
    {
        shared.engine.MakeCurrent();
        // The stage takes the world and closes it.
        var world = new GameWorld(
            files =>
            {
                files.json("shopProduct.json", Products(4.99));
                files.json("chapter.json", Chapters());
                files.bytes("chapterPrize.bytes", Prizes());
            },
            "shopProduct",
            "chapter",
            "chapterPrize"
        );
        world.login();
        using var stage = new MainScreenStage(world);
        var data = stage.data;
        ChapterPackageConfig package = data.chapterPrizeConfig!.getPackageConfig(Package)!;
        // Progress 0 meets the threshold of 0. No prize row is opened, so the package is the only
        // thing to scroll to.
        data.chapterPrizeData!.packageUnlock(package, 0);
        // The store has not said its prices yet: the catalogue's shows until it does.
        var purchases = new PurchaseService();
        data.purchaseService = purchases;

        ChapterPrizeWindow window = Open(stage);
        UIList list = window.viewNode.list;
        ChapterPackageCellNode cell = window.curPackageNode!;
        // No claimable row was found, so only the package node is set.
        Assert.Null(window.curNode);
        // Chapter 4 of 8 lies far enough from both ends. At an end the scroll would be clamped,
        // and the centring could not be checked.
        Assert.InRange(list.ScrollPane!.PosY, 1f, list.ScrollPane.MaxY - 1f); // not held at either end
        // The cell's top within the view plus half its height is the cell's centre, which must
        // match the middle of the list within one unit.
        Assert.Equal(list.Height / 2, cell.MinY - list.ScrollPane.PosY + cell.Height / 2, 1f);

        Assert.Equal("$4.99", cell.prizeBtn.Title);
        var store = new ShopProductConfigRoot();
        store.initializeByParameters(Products(5.49));
        // The window stays open and the stage is not run again, so the button must follow the
        // store's news directly: 4.99 gives way to 5.49.
        purchases.initialize(store);
        Assert.Equal("$5.49", cell.prizeBtn.Title);
        // The first window must be gone before another opens, as the choice of where to scroll is
        // made anew on opening.
        window.HideImmediately();
        stage.Run(10);

        // A claimable row of chapter 3 comes first, at the top of the view.
        ChapterPrizeRewardConfig row = data.chapterPrizeConfig.rewardConfigsByChapter[3][0];
        // Progress 5 opens the first row of chapter 3 but not its second, which needs 10.
        data.chapterPrizeData.unlock(row, 5);
        window = Open(stage);
        list = window.viewNode.list;
        // The package is still on sale, so this shows that a claimable row goes before it.
        Assert.Same(row, window.curNode!.prizeConfig);
        // Top of the row equals the scroll position: it is aligned to the top, not centred as the
        // package was.
        Assert.Equal(window.curNode.MinY, list.ScrollPane!.PosY, 1f);
        window.HideImmediately();
        stage.Run(10);
    }
}
