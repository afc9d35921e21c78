/*
 * Buys a chapter package through EducationData with a purchase service that answers at once, and
 * counts payments asked, rewards granted and failures. The constructor writes the tables, signs
 * in, installs the service and preloads the data, in that order. The test then walks one package
 * from locked to on sale to bought out, and finally delivers a payment nobody should be paid for
 * twice.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Account.Platform;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Modes.Chapters;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;
using Zenthra.Rewards;
using Zenthra.Systems.Store;

namespace Zenthra.Game.Tests.Modes.Prizes;

/// <summary>A chapter package bought through the store: signed in, with the package's product on sale.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChapterPackagePurchaseTests : IDisposable
{
    /// <summary>
    /// Key of the package in the prize table, and the id that travels with its payment.
    /// </summary>
    private const int Package = 7;
    private readonly GameWorld world;
    private readonly EducationData data;
    /// <summary>
    /// Payments the player was asked to confirm. It must stay unchanged when a purchase is refused
    /// up front.
    /// </summary>
    private int asked;
    /// <summary>
    /// Amount of the first reward of each successful purchase, in order.
    /// </summary>
    private readonly List<double> granted = new();
    private int failed;

    public ChapterPackagePurchaseTests()
    {
        // Packages of ordinary chapters go on sale at five stages, the progress the test later
        // passes to unlockChapterPackage.
        var prizes = new ChapterPrizeConfig { ChapterPackageCheckCount = { ["normal"] = 5 } };
        prizes.ChapterPackageConfig[Package] = new ChapterPackageConfig
        {
            ChapterId = 1,
            MaxCount = 1,
            ShopProductId = 201,
            Reward = { ["gold"] = 50 },
        };
        world = new GameWorld(
            files =>
            {
                var resources = new ResourceConfigRoot();
                resources.Config[Resource.Gold] = new ResourceConfig { Id = Resource.Gold };
                files.bytes("resource.bytes", resources);
                files.json(
                    "shopProduct.json",
                    ChapterTables.Tree(
                        """
                        {"config": {"201": {"productId": 201, "type": "chapterPack", "price": 4.99,
                                            "productIdentifier": "chapter.pack"}}}
                        """
                    )
                );
                files.json("chapter.json", ChapterTables.Tree("""{"config": {"1": {}}}"""));
                files.bytes("chapterPrize.bytes", prizes);
            },
            "resource",
            "shopProduct",
            "chapter",
            "chapterPrize"
        );
        world.login();
        data = new EducationData(new TestServices());
        // Both hooks run inline: posted work executes immediately and every confirmation is
        // accepted. That is why the test can check the grant right after buyChapterPackage
        // returns.
        data.purchaseService = new PurchaseService
        {
            post = work => work(),
            confirm = (_, _, answer) =>
            {
                asked++;
                answer(true);
            },
        };
        data.preload();
        // Subscribed before any purchase, so no result can be missed.
        data.paidChapterPackageAction += (_, result) =>
            granted.Add(result.reward.rewardActual.rewardList[0].count);
        data.paidChapterPackageFailEvent += () => failed++;
    }

    private ChapterPackageConfig package => data.chapterPrizeConfig!.getPackageConfig(Package)!;

    [Fact]
    public void OnlyAPackageOnSaleTakesMoneyAndASecondPaymentIsRefusedAloud()
    {
        Assert.False(data.buyChapterPackage(package)); // not reached yet: no payment is asked
        Assert.Equal(0, asked);

        // Chapter 1 at stage 5 just meets the threshold of 5.
        data.unlockChapterPackage(1, 5);
        Assert.True(data.buyChapterPackage(package));
        Assert.Equal((1, 0), (asked, failed));
        Assert.Equal([50d], granted);

        // MaxCount is 1, so the second attempt stops before the confirmation and asked stays at 1.
        Assert.False(data.buyChapterPackage(package)); // bought out
        Assert.Equal(1, asked);

        // A payment that still arrives for it (a second device, a late store reply) grants nothing,
        // but says so, so the window that started it can be used again.
        string product = data.shopProductConfigRoot!.getConfig(201)!.productIdentifier;
        // Handed straight to the success handler, past the check in buyChapterPackage, so the
        // handler must refuse it by itself and raise the fail event.
        data.onBuyIAPSucc(new IAPPurchase(product, ChapterPrizeKeys(), "USD", 4.99));
        Assert.Equal([50d], granted);
        Assert.Equal(1, failed);
    }

    /// <summary>
    /// Only the id is needed to build the extra text that names the package in a payment.
    /// </summary>
    private static string ChapterPrizeKeys() => EducationData.packageExtra(new() { Id = Package });

    public void Dispose()
    {
        // The data is stopped while its world still exists.
        data.stop();
        world.Dispose();
    }
}
