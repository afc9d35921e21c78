/*
 * Plays the game through a script, then walks the shop catalogue in its listed order and tries to
 * buy each product twice, refused the first time and accepted the second. Ready brings the player
 * to a point where the product is on sale, Buy starts the purchase by the route its type needs,
 * and Granted reads a count from the selling system's own data. A check is thus a comparison of
 * that count before and after some frames. The confirm callback and the two event handlers share
 * local variables with the loop, so the steps within one pass depend on their order. The counts
 * kept per product are compared again after a scripted restart.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;
using Zenthra.Account.Platform;
using Zenthra.Data;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Systems.Store;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Game;

/// <summary>
/// Every product of the catalogue bought once in the real game against its own server: the system that sells it
/// grants it exactly once, after the purchase was started, and still holds it after a restart.
/// </summary>
[Collection("UI")]
public class ProductGrantTests
{
    // A new player past the first lesson, on a day the inn is open, who has won the first ten chapters.
    const string Start = $"""
        skip 4d
        {ScriptSteps.FirstLesson}
        wait EducationAdapterNode.adapterNode.uiNode 5s
        wait 2s
        allow "setPeriod:"
        allow "setNextData.period:"
        allow "ui://UnlockUI/"
        allow "GetObjectConfig key equipment"
        pass 10
        wait 3s
        """;

    [Fact]
    public void EveryProductIsGrantedOnceByItsSellerAndKeptAfterARestart()
    {
        string output = Path.Combine(
            Path.GetTempPath(),
            "zenthra-grants-" + Path.GetRandomFileName()
        );
        try
        {
            // Declared inside the try so that it is disposed when the block ends, before the
            // finally deletes the folder it works in.
            using var runner = new ScriptRunner(
                new ScriptOptions(Path.Combine(output, "data"), 1, output, RepoPaths.ContentOut)
            );
            runner.Run(ScriptParser.Parse(Start, "start"), "start");
            EducationData data = EducationNode.Instance!.mainData;
            PurchaseService purchases = PurchaseService.Instance;
            ShopProductConfigRoot catalogue = data.shopProductConfigRoot!;
            Assert.True(purchases.isReady);

            var asked = new List<string>();
            bool accept = true;
            // The lambda captures the variable accept, not its value, so an assignment in the loop
            // changes the next answer. It answers at once, within the call, which leaves any delay
            // before the grant to the game itself.
            purchases.confirm = (product, _, answer) =>
            {
                asked.Add(product.productIdentifier);
                answer(accept);
            };
            int paid = 0,
                failed = 0;
            data.buyIAPSuccEvent += _ => paid++;
            data.buyIAPFailEvent += (_, _) => failed++;
            // Keyed by product id, and its Count doubles as the number of products already
            // finished. Two products with the same id would leave Count one behind and fail the
            // outcome check of the next one.
            var kept = new Dictionary<int, int>();
            foreach (ShopProductConfig product in catalogue.configList)
            {
                string name = $"product {product.id} ({product.type})";
                Assert.Equal(
                    product.localizedPriceString,
                    purchases.priceOf(product.productIdentifier)
                );
                Ready(data, product);
                // Read after Ready, because for the card choice pack the count is a sum over the
                // cards on show.
                int before = Granted(data, product);

                // Declined first: nothing is granted.
                accept = false;
                Buy(data, product);
                runner.Host.Step(5);
                Assert.True(Granted(data, product) == before, name + " was granted when declined");

                accept = true;
                Buy(data, product);
                // No frame has been stepped since Buy, so a changed count here means the grant
                // came inside the call and not after it.
                Assert.True(
                    Granted(data, product) == before,
                    name + " was granted inside the start"
                );
                runner.Host.Step(5);
                Assert.True(
                    Granted(data, product) == before + 1,
                    $"{name} went from {before} to {Granted(data, product)}"
                );
                // The extra frames give a late second grant time to show up before the count is
                // read again.
                runner.Host.Step(30);
                Assert.True(Granted(data, product) == before + 1, name + " was granted twice");
                // The counters are not reset between products. One refusal and one success per
                // product make both equal the finished products plus this one: at the third
                // product kept.Count is 2, so both must be 3.
                Assert.True(
                    (paid, failed) == (kept.Count + 1, kept.Count + 1),
                    name + ": one outcome each"
                );
                kept[product.id] = before + 1;
            }
            Assert.Equal(2 * catalogue.configList.Count, asked.Count);
            Assert.Empty(runner.Errors);

            runner.Run(
                ScriptParser.Parse(
                    """
                    restart 1m
                    wait EducationAdapterNode.adapterNode.uiNode 40s
                    wait 3s
                    """,
                    "restart"
                ),
                "restart"
            );
            EducationData again = EducationNode.Instance!.mainData;
            // Guards the comparison below: if the old object were still in use, its counts would
            // match from memory and prove nothing about what was saved.
            Assert.NotSame(data, again);
            // The kept values date from the moment each product was bought, so a count that a
            // later purchase moved fails here too.
            foreach (ShopProductConfig product in again.shopProductConfigRoot!.configList)
                Assert.True(
                    Granted(again, product) == kept[product.id],
                    $"product {product.id} ({product.type}) came back as {Granted(again, product)}"
                );
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    // What the player must have before a product is on sale: the inn's free draws come first, and the card
    // offer of two five-star cards must be showing.
    static void Ready(EducationData data, ShopProductConfig product)
    {
        switch (product.type)
        {
            case var inn when inn.StartsWith(ShopProductType.inn, StringComparison.Ordinal):
                // Claims steps not tied to a product until the current one has a product id, none
                // is left, or a claim is refused. The claim sits in the condition so that a
                // refusal ends the loop instead of repeating it forever. With ids 0, 0 and 7 it
                // claims twice and stops at 7.
                while (
                    data.innDataRoot?.currData?.currExtractData is { } step
                    && step.config.shopProductId < 1
                    && data.claimInnReward(false)
                ) { }
                break;
            case ShopProductType.chooseOneCardPack:
                var offer = data.cardSeasonDataRoot!.chooseOneCardPackData;
                var season = data.cardSeasonDataRoot.currData!;
                offer.setShow(
                    season
                        .themeCon!.groupList.SelectMany(g => g.cardList)
                        .Where(c => c.Quality == Zenthra.Systems.Cards.CardQuality.Q5)
                        .ToList()
                );
                // Fails here if the offer did not open, so that this is not mistaken for a
                // purchase that granted nothing.
                Assert.True(offer.isShow);
                break;
        }
    }

    static void Buy(EducationData data, ShopProductConfig product)
    {
        // Several chapter packages can share one product, so the purchase must name the package.
        // If Package finds none, the product takes the plain route like the other types.
        if (product.type == ShopProductType.chapterPack && Package(data, product) is { } package)
            Assert.True(data.buyChapterPackage(package));
        else
            data.startIAPPurchase(product, null);
    }

    // The first package of the product still on sale, or the last one bought.
    static ChapterPackageConfig? Package(EducationData data, ShopProductConfig product)
    {
        var packages = data.chapterPrizeConfig!.packageConfigs.Values.Where(p =>
                p.ShopProductId == product.productId
            )
            .ToList();
        // With packages A and B, where A can no longer be bought, B is returned; once neither can,
        // the last one with a buy count above zero is. The result is null when nothing is on sale
        // and nothing was bought.
        return packages.FirstOrDefault(data.chapterPrizeData!.canBuy)
            ?? packages.LastOrDefault(p => data.chapterPrizeData!.buyCountOf(p) > 0);
    }

    // How many times the seller has granted the product, as its own state shows it.
    static int Granted(EducationData data, ShopProductConfig product)
    {
        // Sellers' configs refer to a product by productId, while the kept counts use product.id
        // and the store uses productIdentifier; the three must not be swapped.
        int id = product.productId;
        switch (product.type)
        {
            case ShopProductType.bp:
                var pass = data.bpDataRoot!.currData!;
                // The product named in the pass config is read from paid, any other from
                // reachMaxLevel. Both are flags, so a rise by one can be seen just when the flag
                // starts unset.
                return id == data.battlePassConfigRoot!.shopProductId
                    ? (pass.paid ? 1 : 0)
                    : (pass.reachMaxLevel ? 1 : 0);
            case ShopProductType.chapterPack:
                // Sums over the packages sharing the product, so the result does not depend on
                // which one Package picked.
                return data.chapterPrizeConfig!.packageConfigs.Values.Where(p =>
                        p.ShopProductId == id
                    )
                    .Sum(data.chapterPrizeData!.buyCountOf);
            case ShopProductType.noAdCard
            or ShopProductType.resCard
            or ShopProductType.monthCard
            or ShopProductType.offlineCard:
                return data.privilegeCardDataRoot!.dataList.Single(c =>
                    c.config.shopProductId == id
                ).purchaseCount;
            case ShopProductType.normalFund or ShopProductType.endlessFund:
                foreach (var fund in data.fundDataRoot!.dataList)
                foreach (var stage in fund.config.stageConfigs.Values)
                    if (stage.shopProductId == id)
                        return fund.isStagePurchased(stage.id) ? 1 : 0;
                // Throws instead of returning 0, so that a product missing from the fund tables is
                // not read as one not yet granted.
                throw new InvalidOperationException($"no fund stage sells {id}");
            case ShopProductType.beginnerPack:
                // Both states count as 1, so a pack that moves on from Purchased to Completed
                // still reads as granted once.
                return
                    data.beginnerPackRoot!.packDataDic.Values.Single(p =>
                        p.config.shopProductId == id
                    ).status
                        is BeginnerPackStatus.Purchased
                            or BeginnerPackStatus.Completed
                    ? 1
                    : 0;
            case var inn when inn.StartsWith(ShopProductType.inn, StringComparison.Ordinal):
                return data.innDataRoot!.currData!.extractList.Count(s =>
                    s.claimed && s.config.shopProductId == id
                );
            case ShopProductType.optCardPack:
                return data.cardSeasonDataRoot!.optCardPackData.count;
            case ShopProductType.chooseOneCardPack:
                // One of the two cards it showed.
                var cards = data.cardSeasonDataRoot!;
                // Distinct keeps a card listed twice from being summed twice: ids 5 and 5 with one
                // copy owned would otherwise give 2.
                return cards
                    .chooseOneCardPackData.cardIdsToShow.Distinct()
                    .Sum(cards.currData!.getCount);
            default:
                return data.storeDataRoot!.iapDatas[product.productIdentifier].totalBuyCount;
        }
    }
}
