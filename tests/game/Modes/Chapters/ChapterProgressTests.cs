/*
 * Checks the progress of the main chapters: how a run's reward amounts are split, how multiplier
 * bags and one-time rewards are used up, and how passing or failing moves the unlock state.
 * Progress binds a ChapterDataRoot to the shared Table, fresh or from a save, and Reloaded sends
 * that state through JSON into a new root to stand for a restart. Draws, payments and passes all
 * change the root they are called on, so the order of calls within a test matters.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class ChapterProgressTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    public ChapterProgressTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    /// <summary>
    /// Three chapters: a plain one, one marked unlock and a survival one. The detail keys are
    /// picked so that each shows one rule: coin the split, gold the multiplier bag, half the
    /// rounding, capped the limit. A rate under rule is the share of the amount that this kind of
    /// reward gets.
    /// </summary>
    private const string Table = """
        {"config": {"1": {}, "2": {"unlock": true}, "3": {"mode": {"type": "survival"}}},
         "reward": {
           "detail": {
             "coin": {"params": [{"startIndex": 1, "chapterCount": 1, "addCount": 10}]},
             "gold": {"rate": [1, 2], "params": [{"startIndex": 1, "chapterCount": 1, "addCount": 100}]},
             "half": {"params": [{"startIndex": 1, "chapterCount": 1, "addCount": 2.5}]},
             "capped": {"limitCount": 100, "params": [{"startIndex": 1, "chapterCount": 1, "addCount": 150}]}},
           "rule": {
             "stage": {"rate": {"coin": 0.35, "half": 1, "capped": 1}},
             "adventure": {"rate": {"coin": 0.35, "gold": 1}},
             "boss": {"rate": {"coin": 0.3}}}},
         "battleIndexReward": {
           "10": {"reward": {"gold": 10}}, "20": {"reward": {"gold": 20}}, "30": {"reward": {"gold": 30}}}}
        """;

    /// <summary>
    /// The battle mode is set after the data is loaded, on fresh and reloaded progress alike.
    /// </summary>
    private static ChapterDataRoot Progress(Dictionary<string, object?>? saved = null)
    {
        var root = new ChapterDataRoot();
        root.reloadData(saved, ChapterTables.Root(Table));
        root.setBattleMode(BattleMode.Chapter);
        return root;
    }

    private static ChapterDataRoot Reloaded(ChapterDataRoot root) =>
        Progress(
            ChapterTables.Tree(
                Zenthra.Foundation.Convert.JsonParse.SerializeObject(root.toCacheData())
            )
        );

    [Fact]
    public void ARunsAmountsSplitIntoKindsWithTheLastKindCappedByWhatIsLeft()
    {
        var reward = Progress().getChapterReward(1);

        Assert.Equal(["stage", "adventure", "boss"], reward.Keys);
        // Chapter 1 has 10 coins to give. Stage and adventure take 0.35 each, 3.5 paid as 4, and
        // the boss's share of 3 is cut to the 2 that remain, so the sum never exceeds 10.
        Assert.Equal(4, reward["stage"]["coin"]);
        Assert.Equal(4, reward["adventure"]["coin"]);
        Assert.Equal(2, reward["boss"]["coin"]);
        Assert.Equal(2, reward["stage"]["half"]); // 2.5 rounds to the even neighbour
        // The amount of 150 is held to its limitCount of 100 before the full share is paid.
        Assert.Equal(100, reward["stage"]["capped"]);
        // Gold is 100 times a rate drawn from the bag of 1 and 2, so either result is right.
        Assert.Contains(reward["adventure"]["gold"], new double[] { 100, 200 });
        // Thirty coins at chapter 3: 10.5 and 10.5 round up to 11 each, leaving the boss 8 of its 9.
        var third = Progress().getChapterReward(3);
        Assert.Equal([11d, 11d, 8d], third.Values.Select(kind => kind["coin"]));
    }

    [Fact]
    public void MultiplierBagsEmptyBeforeRefillingAndSurviveASave()
    {
        ChapterDataRoot root = Progress();
        double first = root.getChapterReward(1)["adventure"]["gold"];

        ChapterDataRoot reloaded = Reloaded(root);
        double second = reloaded.getChapterReward(1)["adventure"]["gold"];

        // The two draws span a save and still use each rate once. If the bag were not saved, both
        // could come out as 100 or as 200.
        Assert.Equal(new double[] { 100, 200 }, new[] { first, second }.OrderBy(v => v));
        Assert.Empty(reloaded.rewardRates["gold"]);
        // The empty bag is refilled only when the next draw needs it. That draw takes one of the
        // two rates at once, which leaves one.
        reloaded.getChapterReward(1);
        Assert.Single(reloaded.rewardRates["gold"]);
    }

    // The chest table rates gold only, by 2; its chest holds gold 100 and gem 5. Gems are never multiplied: not when
    // the table lists them without multipliers, nor when an older save still holds a bag of gem rates.
    [Theory]
    [InlineData(", \"gem\": {}", null)]
    [InlineData("", "{\"crid\": {\"gem\": [3]}}")]
    public void AChestKeyTheTableDoesNotMultiplyKeepsItsCount(string gemRate, string? saved)
    {
        // The gemRate text is spliced into the rate object right after gold, which is why it
        // brings its own leading comma.
        string table =
            "{\"config\": {\"1\": {\"chestRewardRule\": {\"rewardId\": 1}}}, \"chestReward\": {"
            + "\"rate\": {\"gold\": {\"rate\": [2]}"
            + gemRate
            + "}, \"reward\": {\"1\": {\"reward\": {\"gold\": 100, \"gem\": 5}}}}}";
        ChapterConfigRoot config = ChapterTables.Root(table);
        var root = new ChapterDataRoot();
        root.reloadData(saved == null ? null : ChapterTables.Tree(saved), config);

        // The gold bag holds the single rate 2, so the second roll has to refill it first. Gold
        // pays 100 times 2 both times and gem stays at 5.
        for (int roll = 0; roll < 2; roll++)
            Assert.Equal(
                [("gold", 200d), ("gem", 5d)],
                root.getChestReward(config.getConfig(1)!)!
                    .rewardList.Select(r => (r.rewardKey, r.count))
            );
        // The stale bag leaves the save; a key the table rates keeps its (empty) bag.
        Assert.Equal(gemRate != "", root.chestRateIds.ContainsKey("gem"));
    }

    [Fact]
    public void BattleCountRewardsArePaidOnceEach()
    {
        ChapterDataRoot root = Progress();

        // A count of 25 has passed the marks 10 and 20 but not 30. Asking again with the same
        // count pays nothing, since both marks are recorded as paid.
        Assert.Equal([10d, 20d], root.getBattleIndexReward(25)!.Select(r => r.count));
        Assert.Empty(root.getBattleIndexReward(25)!);
        // The paid marks survive the save, so at 30 only the last reward is still due.
        Assert.Equal([30d], Reloaded(root).getBattleIndexReward(30)!.Select(r => r.count));
    }

    [Fact]
    public void AChapterMarkedUnlockOpensWithItsAnimationPending()
    {
        ChapterDataRoot root = Progress();

        // Chapter 1 is open from the start with no animation waiting, chapter 2 is opened by its
        // table flag with one waiting, and chapter 3 stays locked.
        Assert.Equal(
            [(1, true, false), (2, true, true), (3, false, false)],
            root.dataList.Select(c => (c.id, c.unlockStatus, c.unlockAni))
        );
        // Unlocking by hand reports success and leaves the animation pending, also across a save,
        // until it has been shown.
        Assert.True(root.dataList[2].unlock());
        Assert.True(Reloaded(root).getData(3)!.unlockAni);
    }

    [Fact]
    public void FailedRunsCountPerFortuneAndSurviveASave()
    {
        ChapterDataRoot root = Progress();
        ISimpleChapterData chapter = root.getChapterData(1)!;

        // Neither run sets pass, so both count as failed. The first has forture 0 and leaves no
        // entry in the per-forture counts; the second adds one under 3.
        root.passChapter(
            new SimpleChapterPassParameters
            {
                chapterData = chapter,
                index = 4,
                forture = 0,
            }
        );
        root.passChapter(
            new SimpleChapterPassParameters
            {
                chapterData = chapter,
                index = 5,
                forture = 3,
            }
        );

        Assert.Equal(
            new Dictionary<int, int> { [3] = 1 },
            Reloaded(root).getData(1)!.failCountsByForture
        );
        // Failing still moves maxStage, here to the 5 of the second run, and does not lock the
        // chapter again.
        Assert.Equal(5, root.getData(1)!.maxStage);
        Assert.True(root.getData(1)!.unlockStatus);
    }

    [Fact]
    public void ASurvivalChapterKeepsItsBestTime()
    {
        ChapterData survival = Progress().getData(3)!;

        // The shorter second time must not replace the longer first one, since lasting longer is
        // the better result.
        survival.updateTime(59.9f);
        survival.updateTime(20f);

        Assert.Equal(59.9f, survival.time);
        Assert.True(survival.con.isSurvival);
    }

    [Fact]
    public void PassingAChapterOpensTheNextOnlyTheFirstTime()
    {
        ChapterDataRoot root = Progress();
        var unlocked = new List<int>();
        int counted = 0;
        root.unlockChapterAction += unlocked.Add;
        root.addChapterBattleCountAction += _ => counted++;
        // Chapter 2 is open from the start, so passing it can unlock chapter 3, the last in the
        // table.
        ISimpleChapterData second = root.getChapterData(2)!;

        root.passChapter(
            new SimpleChapterPassParameters
            {
                chapterData = second,
                index = 12,
                pass = true,
            }
        );
        root.passChapter(
            new SimpleChapterPassParameters
            {
                chapterData = second,
                index = 12,
                pass = true,
            }
        );

        Assert.Equal([3], unlocked);
        // The battle count event fires for both passes, unlike the unlock event, which fires only
        // for the first.
        Assert.Equal(2, counted);
        Assert.Equal((3, 2), (root.currentChapter, root.maxPassChapter));
    }
}
