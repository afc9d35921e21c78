/*
 * Covers the chapter prize table and the player's state over it. Table() writes a few rule
 * templates and packages, and its reload against the ten chapters expands them into rows for each
 * chapter, from which the tests pick what they need. ChapterPrizeData then opens, claims and sells
 * by those rows and is taken through a save and load. The last test checks which package cell a
 * store purchase belongs to.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Modes.Chapters;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Modes.Prizes;
using Zenthra.Rewards;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Modes.Prizes;

[Collection(EngineCollection.Name)]
public sealed class ChapterPrizeTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    public ChapterPrizeTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    // Ten chapters, the seventh a survival one; a chapter's run gold grows by 100 a chapter.
    private static ChapterConfigRoot Chapters() =>
        ChapterTables.Root(
            "{\"mode\": 0, \"config\": {"
                + string.Join(
                    ",",
                    Enumerable
                        .Range(1, 10)
                        .Select(id =>
                            id == 7
                                ? "\"7\": {\"mode\": {\"type\": \"survival\"}}"
                                : "\"" + id + "\": {}"
                        )
                )
                + "}, \"reward\": {\"detail\": {\"gold\": {\"params\": [{\"startIndex\": 1, \"chapterCount\": 1, \"addCount\": 100}]}}}}"
        );

    /// <summary>
    /// The id of 99 is there to be overwritten: the expansion numbers the rows itself.
    /// </summary>
    private static ChapterPrizeRewardConfig Row(int checkCount, double gold, double gem) =>
        new()
        {
            Id = 99,
            CheckCount = checkCount,
            Reward = { ["gold"] = gold, ["gem"] = gem },
        };

    /// <summary>
    /// A fresh table for each call, since the reload at its end rewrites ids and thresholds in
    /// place.
    /// </summary>
    private static ChapterPrizeConfig Table()
    {
        // Gold is listed in RateKey, so its amounts are shares of a chapter's run gold and not
        // plain counts. The card rule puts one card set on the second template, starting at
        // chapter 5.
        var table = new ChapterPrizeConfig
        {
            RateKey = { "gold" },
            CardRule = new ChapterPrizeCardRuleConfig
            {
                StartChapter = 5,
                Index = 2,
                Sequence = { 101, 102 },
            },
            ChapterPackageCheckCount = { ["normal"] = 20, ["3"] = 0 },
        };
        // Templates listed out of threshold order; normal2 takes over from chapter 9, chapter 2 has its own rule.
        table.Rule["normal1"] = new ChapterPrizeRuleConfig
        {
            StartChapter = 1,
            StopChapter = 3,
            Reward = { Row(10, 2.5, 5), Row(5, 0, 1) },
        };
        table.Rule["normal2"] = new ChapterPrizeRuleConfig
        {
            StartChapter = 9,
            Reward = { Row(4, 1, 0) },
        };
        // A rule keyed by a chapter's id replaces the normal templates for that chapter.
        table.Rule["2"] = new ChapterPrizeRuleConfig
        {
            Reward = { Row(1, 1, 1), Row(2, 1, 1), Row(3, 1, 1) },
        };
        // Keyed by the mode type that chapter 7 carries.
        table.Rule["survival"] = new ChapterPrizeRuleConfig { Reward = { Row(60, 1, 0) } };
        // Key and Id differ on purpose, and so do the row's own CheckCount of 55 and the
        // thresholds above: after the reload the package has id 7 and threshold 20.
        table.ChapterPackageConfig[7] = new ChapterPackageConfig
        {
            Id = 9,
            ChapterId = 3,
            MaxCount = 2,
            CheckCount = 55,
            Reward = { ["gem"] = 100 },
        };
        table.ChapterPackageConfig[8] = new ChapterPackageConfig { ChapterId = 7, MaxCount = 1 };
        table.ChapterPackageConfig[9] = new ChapterPackageConfig { ChapterId = 40, MaxCount = 1 };
        // The by-chapter lookups the tests read are filled here, so the rules and packages must be
        // in place first.
        table.reload(Chapters());
        return table;
    }

    /// <summary>
    /// Flattens rewards into tuples, which compare by value in the asserts.
    /// </summary>
    private static List<(string? key, double count, int type, int id)> Rewards(
        SimpleRewardListConfig list
    ) => list.rewardList.ConvertAll(r => (r.rewardKey, r.count, r.rewardType, r.rewardId));

    [Fact]
    public void TemplatesExpandIntoEveryChaptersOwnRowsWithRunningIdsScaledGoldAndTheCardSet()
    {
        ChapterPrizeConfig table = Table();
        var rows = table.rewardConfigsByChapter;

        // Every chapter gets an entry, in rising order, whichever rule supplies its rows.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10], rows.Keys);
        // Chapter 1: two templates, sorted by threshold; ids run in template order.
        Assert.Equal([(5, 2), (10, 1)], rows[1].ConvertAll(r => (r.CheckCount, r.Id)));
        // Ids run on across chapters: chapter 1 used 1 and 2, so chapter 2 starts at 3.
        Assert.Equal([3, 4, 5], rows[2].ConvertAll(r => r.Id)); // its own rule of three
        Assert.Equal(2, rows[2][0].ChapterId);
        // Gold is the template's share of the chapter's run gold: 2.5 x 300 at chapter 3.
        Assert.Contains(
            ("gold", 750.0),
            Rewards(rows[3][1].reward).ConvertAll(r => (r.key, r.count))
        );
        // One row only, so the normal templates are not added to the survival rule.
        Assert.Single(rows[7]); // the survival chapter takes the bare survival rule
        Assert.Equal(60, rows[7][0].CheckCount);
        Assert.Single(rows[9]); // normal2 from chapter 9 on
        Assert.Single(rows[10]);
        // The card set goes on the second template from chapter 5: 101 there, then 102 for good.
        Assert.DoesNotContain(rows[4].SelectMany(r => r.reward.rewardList), r =>
            r.rewardType == SimpleRewardType.CardSet
        );
        // Single throws on none or several, so this also proves that the chapter has exactly one
        // card set.
        int cardOf(int chapter) =>
            rows[chapter]
                .SelectMany(r => r.reward.rewardList)
                .Single(r => r.rewardType == SimpleRewardType.CardSet)
                .rewardId;
        // These chapters lie past normal1's StopChapter of 3, yet they have a second template,
        // which normal2 could not give them. So normal1 holds until normal2 starts, and the last
        // card id repeats once the sequence runs out.
        Assert.Equal((101, 102, 102), (cardOf(5), cardOf(6), cardOf(8)));
        // normal2 has a single template, so there is no second one to carry a card set.
        Assert.DoesNotContain(rows[9].SelectMany(r => r.reward.rewardList), r =>
            r.rewardType == SimpleRewardType.CardSet
        );
    }

    [Fact]
    public void PackagesTakeTheirIdFromTheirKeyAndTheirThresholdFromTheirChapterOrKind()
    {
        ChapterPrizeConfig table = Table();
        ChapterPackageConfig third = table.packageConfigsByChapter[3].Single();
        Assert.Equal((7, 20), (third.Id, third.CheckCount)); // 0 under "3" falls back to "normal"
        Assert.Equal(0, table.packageConfigsByChapter[7].Single().CheckCount); // no "survival" entry
        Assert.False(table.packageConfigsByChapter.ContainsKey(40)); // no such chapter: never on sale
        // Lookup by id still finds the package of the missing chapter 40, which has key 9. The Id
        // of 9 written in the other row was replaced by its key 7.
        Assert.NotNull(table.getPackageConfig(9));
    }

    [Fact]
    public void RowsOpenByProgressOnceClaimOnceAndPackagesSellUpToTheirLimitSurvivingASave()
    {
        ChapterPrizeConfig table = Table();
        var data = new ChapterPrizeData();
        // No saved state: all rows start locked and no package is on sale.
        data.reloadData(null, table);
        var opened = new List<int>();
        // Notes each row as it opens, so a repeated announcement would show up as a second entry.
        data.unlockAction += (_, row) => opened.Add(row.Id);
        List<ChapterPrizeRewardConfig> rows = table.rewardConfigsByChapter[1];

        Assert.False(data.isNew);
        // Progress 7 lies between the thresholds 5 and 10, so one row opens and the other does
        // not.
        foreach (ChapterPrizeRewardConfig row in rows)
            data.unlock(row, 7);
        foreach (ChapterPrizeRewardConfig row in rows)
            Assert.False(data.unlock(row, 7)); // the same progress again changes nothing
        Assert.Equal([2], opened); // the row at 5 stages; the one at 10 waits
        Assert.True(data.isNew);
        // rows[0] is the row at 5 stages, since the rows are sorted by threshold. Claiming works
        // only from the open state, which the next two lines confirm.
        Assert.True(data.claim(rows[0]));
        Assert.False(data.claim(rows[0]));
        Assert.False(data.claim(rows[1])); // still locked

        ChapterPackageConfig package = table.packageConfigsByChapter[3].Single();
        Assert.False(data.canBuy(package)); // not on sale yet: no purchase may start
        // Progress equal to the threshold of 20 is enough.
        Assert.True(data.packageUnlock(package, 20));
        Assert.True(data.canBuy(package));
        Assert.True(data.packageBuy(package));
        Assert.False(data.packageBuy(package)); // bought: a second success is refused

        var back = new ChapterPrizeData();
        // Goes through JSON text and back, so the load sees parsed values as it would from a
        // stored save, not the live dictionaries.
        back.reloadData(ChapterTables.Tree(JsonParse.SerializeObject(data.toCacheData())), table);
        Assert.Equal(ChapterPrizeStatus.Claim, back.statusOf(rows[0]));
        Assert.Equal(ChapterPackageStatus.Buy, back.statusOf(package));
        Assert.Equal(1, back.buyCountOf(package));

        var empty = new ChapterPrizeData();
        empty.reloadData(null, table);
        // An untouched state saves nothing but its id.
        Assert.Equal(["id"], empty.toCacheData().Keys);
    }

    [Fact]
    public void AnOpenStateOfARowTheTableNoLongerHasLightsNoDotAndIsKept()
    {
        ChapterPrizeConfig table = Table();
        var data = new ChapterPrizeData();
        // Row 999 was open when the table still had it; row 1 was claimed.
        data.reloadData(ChapterTables.Tree("{\"s\": {\"999\": 1, \"1\": 2}}"), table);

        // The dot counts only rows the table still has, so a leftover open state must not light it
        // for a prize nobody can claim.
        Assert.False(data.isNew);
        // The unknown row is still written back, so loading and saving does not lose it.
        Assert.Equal(
            ChapterPrizeStatus.Unlock,
            ((Dictionary<string, object?>)data.toCacheData()["s"]!)["999"]
        );
        // This row has id 2, so the claimed row 1 does not stand in its way, and progress 5
        // exactly meets its threshold.
        Assert.True(data.unlock(table.rewardConfigsByChapter[1][0], 5));
        Assert.True(data.isNew);
    }

    [Theory]
    [InlineData("chapter.pack", null, true)] // no package named: every cell of the product
    [InlineData("chapter.pack", "{\"extraId\": 7}", true)]
    [InlineData("chapter.pack", "{\"extraId\": 8}", false)] // another package of the same product
    [InlineData("other.pack", "{\"extraId\": 7}", false)]
    public void APurchaseReachesOnlyTheOfferOfItsPackage(string product, string? extra, bool mine)
    {
        // The package has id 7, taken from its table key, and this is what extraId is compared
        // with.
        ChapterPackageConfig package = Table().packageConfigsByChapter[3].Single();
        var purchase = new IAPPurchase(product, extra, "USD", 4.99);
        // The product must match first. A package id in the extra then narrows it to one offer,
        // and without one the product alone decides.
        Assert.Equal(mine, ChapterPackageCellNode.isFor(purchase, package, "chapter.pack"));
    }
}
