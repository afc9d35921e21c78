/*
 * Drives the endless chapter data through passes, failures, claims and saves, checking what it
 * reports after each. Tower builds the data from a small JSON table, and Run makes the result that
 * passChapter consumes. The save tests turn toCacheData into JSON text, parse it and hand it to a
 * second Tower, so the state must survive a real round trip. The reward tests instead supply
 * chest, pass and boss tables and compare the reward lists drawn from them.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class EndlessChapterTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so the shared engine is made current before
    /// each one. The fixture itself is created once for the class, and the collection keeps its
    /// tests from running alongside others in the same collection.
    /// </summary>
    public EndlessChapterTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    /// <summary>
    /// Builds a table of empty chapter rows numbered from 1 without gaps and loads the data from
    /// it. A null saved means a fresh start. The onceReward text is spliced in after the closing
    /// brace of config, so it must bring its own leading comma, as Chests does; without one the
    /// JSON would not parse.
    /// </summary>
    private static EndlessChapterDataRoot Tower(
        int chapters,
        int limit = 0,
        Dictionary<string, object?>? saved = null,
        string onceReward = ""
    )
    {
        string rows = string.Join(
            ",",
            Enumerable.Range(1, chapters).Select(id => "\"" + id + "\": {}")
        );
        var root = new EndlessChapterDataRoot();
        root.reloadData(
            saved,
            ChapterTables.Root(
                "{\"mode\": 2, \"limitChapter\": "
                    + limit
                    + ", \"config\": {"
                    + rows
                    + "}"
                    + onceReward
                    + "}"
            )
        );
        return root;
    }

    /// <summary>
    /// chapterData is left null, so a pass or failure in these tests has to work from the pass flag
    /// and forture alone.
    /// </summary>
    private static SimpleChapterPassParameters Run(bool pass, int forture = 0) =>
        new()
        {
            chapterData = null!,
            pass = pass,
            forture = forture,
        };

    [Fact]
    public void ClearingEveryBandLeavesNoRunToOffer()
    {
        EndlessChapterDataRoot tower = Tower(10);
        Assert.Equal(
            (1, 1, false),
            (tower.currentChapter, tower.getCurrentChapter(), tower.passMaxChapter)
        );

        for (int i = 0; i < 10; i++)
            tower.passChapter(Run(true));

        // Ten passes move currentChapter from 1 to 11, one beyond the table, while
        // getCurrentChapter stays at the last row, 10. That difference marks the tower as
        // finished, and currentChapterData still resolves to row 10 instead of null.
        Assert.Equal(
            (11, 10, true),
            (tower.currentChapter, tower.getCurrentChapter(), tower.passMaxChapter)
        );
        Assert.Equal(BattleMode.Endless, tower.currentChapterData!.mode);
        Assert.Equal(10, tower.currentChapterData!.id);
    }

    [Fact]
    public void FailuresCountPerFortuneUntilTheNextPassAndSurviveASave()
    {
        EndlessChapterDataRoot tower = Tower(10);
        var passed = new List<int>();
        tower.passChapterAction += passed.Add;

        tower.passChapter(Run(false, 3));
        tower.passChapter(Run(false, 3));
        tower.passChapter(Run(false, 0));
        tower.maxPassStage = 4;
        // Serializing to text and parsing again matters because JSON object keys are strings: the
        // integer keys of failCountsByForture must come back as integers for the next comparison
        // to hold.
        EndlessChapterDataRoot reloaded = Tower(
            10,
            saved: ChapterTables.Tree(JsonParse.SerializeObject(tower.toCacheData()))
        );
        // Two failures at forture 3 are counted as 2, while the one at forture 0 leaves no entry.
        Assert.Equal(new Dictionary<int, int> { [3] = 2 }, reloaded.failCountsByForture);
        Assert.Equal((1, 4), (reloaded.currentChapter, reloaded.maxPassStage));

        tower.passChapter(Run(true));
        // A pass clears both the failure counts and maxPassStage, which belong to the chapter just
        // left. The action fired once, with the chapter that was passed (1) and not the new one
        // (2); the three failures did not raise it.
        Assert.Empty(tower.failCountsByForture);
        Assert.Equal((2, 0), (tower.currentChapter, tower.maxPassStage));
        Assert.Equal([1], passed);
    }

    [Fact]
    public void TheTablesLimitWinsOverTheServers()
    {
        EndlessChapterDataRoot tower = Tower(10, limit: 6);

        // With 6 in the table and 8 from the call, the smaller value is kept. The first call
        // returns true because it is taken up; repeating it returns false, so the result tells a
        // caller whether anything changed.
        Assert.True(tower.setMaxLimitChapter(8));
        Assert.Equal(6, tower.maxLimitChapter);
        Assert.False(tower.setMaxLimitChapter(8));
    }

    /// <summary>
    /// The cases sit on the edges of the groups: 4 still pays set 1 and 5 starts set 2, 16 ends set
    /// 4 and 17 starts set 5. Chapter 40 would reach set 10 by the same steps, but the number stops
    /// at 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(16, 4)]
    [InlineData(17, 5)]
    [InlineData(40, 5)]
    public void EachFourBandsPayTheNextCardSet(int chapter, int cardSet) =>
        Assert.Equal(cardSet, EndlessChapterDataRoot.getCardReward(chapter).rewardId);

    // Two milestone chests out of file order; the first keeps a second share for ten floors more.
    private const string Chests = """
        , "onceReward": {
          "2": { "rewardStage": 20, "sequence": { "sequence": [1] }, "reward": { "1": { "reward": { "gold": 7 } } } },
          "1": { "rewardStage": 10, "sequence": { "sequence": [1] },
                 "reward": { "1": { "reward": { "gem": 5 } }, "2": { "battleIndex": 20, "reward": { "gold": 9 } } } }
        }
        """;

    [Fact]
    public void AMilestoneChestOpensOnceItsFloorsArePassedAndStaysOpenedAfterASave()
    {
        EndlessChapterDataRoot tower = Tower(10, onceReward: Chests);
        // The list is ordered by RewardStage, not by key or file position: key 2 is written first,
        // yet its stage 20 comes second. getNextOnceReward relies on the same order to offer stage
        // 10 first.
        Assert.Equal([10, 20], tower.onceRewardList.ConvertAll(c => c.config.RewardStage));
        SimpleRewardListDataByProtobuf first = tower.getNextOnceReward()!;
        Assert.Equal(10, first.config.RewardStage);

        tower.passChapter(Run(true));
        Assert.False(tower.canClaimOnceReward(first)); // 5 floors passed
        tower.passChapter(Run(true));
        Assert.True(tower.canClaimOnceReward(first)); // 10 floors: bands 1 and 2
        Assert.True(first.claim());
        Assert.False(first.claim());
        // Opened at 10 floors, the chest gives only what those floors open: the gems, not the later gold.
        Assert.Equal(
            [("gem", 5.0)],
            first
                .config.getRewardConfig(tower.passedFloors)
                .rewardList.ConvertAll(r => (r.rewardKey, r.count))
        );

        EndlessChapterDataRoot reloaded = Tower(
            10,
            saved: ChapterTables.Tree(JsonParse.SerializeObject(tower.toCacheData())),
            onceReward: Chests
        );
        // The claimed stage 10 chest is skipped after the reload, so the claim was saved and not
        // merely held in memory. Only 10 floors are passed, which leaves the stage 20 chest next
        // in line but not yet open.
        Assert.Equal(20, reloaded.getNextOnceReward()!.config.RewardStage);
        Assert.False(reloaded.canClaimOnceReward(reloaded.onceReward[1]));
    }

    [Fact]
    public void TheCurrentBandsRewardsAreItsOpeningPassRewardsAndItsSmallBossPurseMerged()
    {
        var tower = new EndlessChapterDataRoot();
        tower.reloadData(
            null,
            ChapterTables.Root(
                """
                {"mode": 2, "config": {
                  "1": {"passReward": 1},
                  "2": {"passReward": 2, "bossRewardRule": {"rewardId": 1, "minCount": 1, "maxCount": 1}}},
                 "passReward": {
                  "1": {"sequence": {"sequence": [1]}, "reward": {"1": {"reward": {"gold": 1}}}},
                  "2": {"sequence": {"sequence": [1]}, "reward": {
                    "1": {"reward": {"gold": 100, "gem": 5}}, "2": {"battleIndex": 3, "reward": {"gem": 50}}}}},
                 "bossReward": {
                  "1": {"sequence": {"sequence": [1]}, "reward": {
                    "1": {"reward": {"gold": 40}}, "6": {"reward": {"gem": 99}}}}}}
                """
            )
        );
        // Band 1 has no bossRewardRule, so its pass reward stands alone.
        Assert.Equal(
            [("gold", 1.0)],
            tower.getRewardByCurrentChapter().rewardList.ConvertAll(r => (r.rewardKey, r.count))
        );

        // Moves on to band 2, where both sources pay gold: 100 from the pass entry and 40 from the
        // boss entry make a single line of 140. Counting the entry with battleIndex 3 would raise
        // the gems from 5 to 55. The result is sorted by key so that the check does not depend on
        // the merge order.
        tower.passChapter(Run(true));

        // The later pass entry and the boss entry above key 5 stay out; the card set is never added here.
        Assert.Equal(
            [("gem", 5.0), ("gold", 140.0)],
            tower
                .getRewardByCurrentChapter()
                .rewardList.ConvertAll(r => (r.rewardKey, r.count))
                .OrderBy(r => r.rewardKey)
        );
    }
}
