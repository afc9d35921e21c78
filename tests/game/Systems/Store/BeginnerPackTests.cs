/*
 * Follows beginner packs in the data alone, from offer to expiry, renewed offer, purchase, daily
 * payout and completion. The constructor builds a world with the pack, product and resource
 * tables, logs in and preloads an EducationData. Tests move time by adding to now, which the packs
 * read through the static BeginnerPackData.serverNow. Because that hook outlives the test object,
 * Dispose has to put it back.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;
using Zenthra.Systems.Store;

namespace Zenthra.Game.Tests.Systems.Store;

[Collection(EngineCollection.Name)]
public sealed class BeginnerPackTests : IDisposable
{
    /// <summary>
    /// Server time as the packs see it. An offer lasts 100, so the tests add 500 to be well past
    /// its end.
    /// </summary>
    private int now = 1000;
    private readonly GameWorld world;
    private EducationData data;

    /// <summary>
    /// Two packs that differ only in their chapter step. With start 5 and step 3, pack 1 comes back
    /// at 5, 8 and so on; with step 0, pack 2 comes back at 5 alone. Both sell through product 601.
    /// </summary>
    internal static BeginnerPackConfigRoot Table()
    {
        var root = new BeginnerPackConfigRoot { AutoPopupLimit = 1, AutoPopupInterval = 60 };
        BeginnerPackConfig pack(int start, int step) =>
            new()
            {
                Duration = 100,
                LoopShowStartChapterId = start,
                LoopShowChapterStep = step,
                ShopProductId = 601,
                Reward =
                {
                    [1] = new BeginnerPackDayReward { Reward = { ["gold"] = 10 } },
                    [2] = new BeginnerPackDayReward { Reward = { ["gold"] = 20 } },
                },
            };
        root.Config[1] = pack(5, 3);
        root.Config[2] = pack(5, 0);
        return root;
    }

    public BeginnerPackTests()
    {
        // Set before the world and data are built, so that they start on the test's clock. The
        // lambda reads the field on each call, so a later change to now is seen at once.
        BeginnerPackData.serverNow = () => now;
        world = new GameWorld(
            files =>
            {
                files.bytes("beginnerPack.bytes", Table());
                var resources = new ResourceConfigRoot();
                resources.Config[Resource.Gold] = new ResourceConfig { Id = Resource.Gold };
                files.bytes("resource.bytes", resources);
                files.json(
                    "shopProduct.json",
                    new Dictionary<string, object?>
                    {
                        ["config"] = new Dictionary<string, object?>
                        {
                            ["601"] = new Dictionary<string, object?>
                            {
                                ["productId"] = 601,
                                ["type"] = "beginnerPack",
                                ["productIdentifier"] = "beginner",
                            },
                        },
                    }
                );
            },
            "resource",
            "shopProduct",
            "beginnerPack"
        );
        // Login comes before the data is created and preloaded; the restart test repeats the same
        // order.
        world.login();
        data = new EducationData(new TestServices());
        data.preload();
    }

    /// <summary>
    /// Reads through data each time, because the restart test replaces data and a stored root would
    /// belong to the old one.
    /// </summary>
    private BeginnerPackDataRoot root => data.beginnerPackRoot!;

    /// <summary>
    /// Reports a finished purchase of product 601 without going through a store. The null is the
    /// purchase's extra data.
    /// </summary>
    private void Buy() =>
        data.onBuyIAPSucc(
            new IAPPurchase(
                data.shopProductConfigRoot!.getConfig(601)!.productIdentifier,
                null,
                "USD",
                1
            )
        );

    /// <summary>
    /// Chapter 8 is one step of 3 past the start at 5, so pack 1 is offered; chapter 7 falls
    /// between two steps.
    /// </summary>
    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(1, 8, true)]
    [InlineData(1, 7, false)]
    [InlineData(2, 5, true)]
    [InlineData(2, 8, false)] // no step: only the start chapter offers it again
    public void TheChapterRuleOffersAPackAgainAtItsChapters(int packId, int chapter, bool offered)
    {
        data.unlockBeginnerSystem(null!);
        BeginnerPackData pack = root.packDataDic[packId];
        now += 500;
        root.updateByNtpTime(now);
        Assert.Equal(BeginnerPackStatus.Hide, pack.status);
        Assert.Equal(offered, pack.refreshPackVisibleByChapter(chapter));
        Assert.False(pack.refreshPackVisibleByChapter(chapter)); // each chapter once
        // A renewed offer starts from the current time with its full 100 left; a pack that is not
        // offered has none.
        Assert.Equal(offered ? 100 : 0, pack.remainTime);
    }

    [Fact]
    public void ABoughtPackPaysOneDayPerLoginDayThroughARestartAndCompletes()
    {
        Assert.False(root.isAnyBeginnerPackShow());
        data.unlockBeginnerSystem(null!);
        // Unlocking a second time does no harm: the popup is still due afterwards. AutoPopupLimit
        // is 1, so a single recorded popup uses it up.
        data.unlockBeginnerSystem(null!);
        Assert.True(data.isBeginnerPackAutoPopop());
        data.addAutoPopupData();
        Assert.False(data.isBeginnerPackAutoPopop()); // one a day

        now += 500; // the offer ran out while closed; a late purchase still counts
        Assert.True(root.updateByNtpTime(now));
        int bought = 0;
        data.onBeginnerPackPurchaseSuccAction += () => bought++;
        Buy();
        // Both packs share the product, yet one purchase raises the event once.
        Assert.Equal(1, bought);
        BeginnerPackData pack = root.packDataDic[1];
        Assert.Equal(BeginnerPackStatus.Purchased, pack.status);

        // The first claim pays day 1's 10 gold. A second claim on the same day gives an empty
        // reward list, not an error.
        Assert.Equal(10, data.claimBeginnerPack(pack).reward.rewardActual.rewardList[0].count);
        Assert.Empty(data.claimBeginnerPack(pack).reward.rewardActual.rewardList);
        // The save has to be written before the restart, since the new data is read from it. A
        // loginCount still at 1 shows that logging in again is not counted as a new day.
        data.lateUpdateCacheData();
        world.restart();
        world.login();
        data = new EducationData(new TestServices());
        data.preload();
        pack = root.packDataDic[1];
        Assert.Equal((BeginnerPackStatus.Purchased, 1), (pack.status, pack.loginCount));

        // The turn of the day is what frees the second payout, 20 gold. The table has two days, so
        // taking it completes the pack.
        data.updateDay(new OpenData());
        Assert.Equal(20, data.claimBeginnerPack(pack).reward.rewardActual.rewardList[0].count);
        Assert.Equal(BeginnerPackStatus.Completed, pack.status);
        Buy(); // a completed pack is not bought again
        Assert.Equal(BeginnerPackStatus.Completed, pack.status);
    }

    public void Dispose()
    {
        data.stop();
        // The hook is static and would otherwise keep pointing at this test's now.
        BeginnerPackData.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        world.Dispose();
    }
}
