/*
 * Pins how chapter tables are read, and what the shipped chapters contain. Most tests pass inline
 * JSON to ChapterTables.Root, take a row with getConfig and check the values derived from it:
 * stage ids, difficulty bands, health budgets, rewards and stage times. The two campaign tests
 * load the game's own content instead, and one of them also steps a live stage to its end. Tables
 * are built anew inside each test, so only the engine is shared between them.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class ChapterTableTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    /// <summary>
    /// Runs before each test and each InlineData row, because xUnit constructs the class anew for
    /// every case while the engine fixture lives on.
    /// </summary>
    public ChapterTableTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    [Fact]
    public void TheFirstChapterPlaysTheBambooGroveStages()
    {
        // The stage table is filled before the chapter table is built, since Root takes it to link
        // chapter stages to their stage rows; the non-null stageConfig checks below rest on that
        // link.
        var stages = new StageConfigRoot();
        stages.initialize(ChapterTables.Tree(ChapterTables.Content("stage.json")));
        ChapterConfigRoot root = ChapterTables.Root(ChapterTables.Content("chapter.json"), stages);

        ChapterConfig chapter = root.getConfig(1)!;
        Assert.Equal(12, root.maxChapter);
        Assert.Equal(12, chapter.max);
        Assert.Equal(
            Enumerable.Range(1001, 12).Select(id => id.ToString()),
            chapter.csConfigs.Select(stage => stage.id)
        );
        Assert.All(chapter.csConfigs, stage => Assert.NotNull(stage.stageConfig));

        // The battle side reads the same row through interfaces. There a stage id is the number
        // 1001, while ChapterConfig itself gives the string "1001", and both views must hand out
        // the same stageConfig object.
        IBattleChapterConfig battle = chapter;
        Assert.Equal(1, ((IRoomChapter)chapter).bgId);
        Assert.Equal(1001, battle.csConfigs[0].id);
        Assert.Same(chapter.csConfigs[11].stageConfig, battle.csConfigs[11].stageConfig);
        Assert.NotNull(battle.expRule);
        Assert.NotNull(battle.heartRule);
        Assert.Null(battle.eventRule);
        // The grove has its own difficulty rows, the boss stage hardest.
        Assert.Equal((1.5f, 1.6f), battle.getDifficultyParams(0, 0));
        // getDifficultyParams counts stages from 0, so 11 is the twelfth and last stage.
        // getStageTime below counts from 1, so the same stage is 12 there.
        Assert.Equal((2.4f, 2.1f), battle.getDifficultyParams(11, 0));
        Assert.Equal(45f, chapter.getStageTime(12));
        Assert.NotNull(chapter.passReward);
    }

    [Fact]
    public void TheSecondChapterOpensOnTheRiverFortAndEndsAtTheRiverDragon()
    {
        ChapterConfigRoot root = ChapterTables.Campaign();

        ChapterConfig chapter = root.getConfig(2)!;
        Assert.Equal(
            Enumerable.Range(2001, 12).Select(id => id.ToString()),
            chapter.csConfigs.Select(stage => stage.id)
        );
        Assert.All(chapter.csConfigs, stage => Assert.NotNull(stage.stageConfig));
        Assert.NotNull(chapter.passReward);
        // Only the ends of the chapter are checked for a boss: none in the first stage, one in the
        // twelfth.
        Assert.False(chapter.csConfigs[0].stageConfig!.hasBoss);
        Assert.True(chapter.csConfigs[11].stageConfig!.hasBoss);

        // Step the opening fight: a river spearman comes first, a grove bandit after him, and the stage ends
        // once both are down.
        ChapterStageConfig opening = chapter.csConfigs[0];
        StageIns ins = new(
            null,
            opening.stageConfig!,
            new ChapterStageIns(opening, "2001", 1, 1f, 1f)
        );
        var released = new List<FoeIns>();
        // At 0.1 a step the loop gives the stage at most 30 seconds of its own time, so a stage
        // that never ends fails the check on ins.over instead of hanging the run.
        for (int i = 0; i < 300 && !ins.over; i++)
        {
            // Foes are collected as they are released and their health is set to zero after the
            // update, so the stage first sees a death on the following step. Foes already down are
            // zeroed again, which changes nothing and keeps the loop simple.
            released.AddRange(ins.update(0.1f, null));
            foreach (FoeIns foe in released)
                foe.healthObj.curr = 0;
        }
        Assert.True(ins.over);
        // The list keeps release order, so this proves both who appears and who comes first: 201,
        // then 101, and nobody else.
        Assert.Equal(new[] { 201, 101 }, released.Select(foe => foe.config!.id).ToArray());
    }

    /// <summary>
    /// Row 3 is listed before row 1 to show that configList is sorted by id. maxChapter is the
    /// highest id, 4, and not the number of rows, 3. The empty rows also show the defaults a table
    /// may leave out: a name built from the id, background 1, a stage limit of 0x7F7F7F7F and a
    /// reset on passing.
    /// </summary>
    [Fact]
    public void RowsAreOrderedAndUnnamedRowsTakeTheirNumber()
    {
        ChapterConfigRoot root = ChapterTables.Root(
            """{"config": {"3": {}, "1": {"name": "甲"}, "4": {}}}"""
        );

        Assert.Equal([1, 3, 4], root.configList.Select(row => row.id));
        Assert.Equal(4, root.maxChapter);
        Assert.Equal("第4章", root.getConfig(4)!.name);
        Assert.Equal(1, root.getConfig(3)!.bgId);
        Assert.Equal(0x7F7F7F7F, root.getConfig(3)!.stageLimit);
        Assert.True(root.getConfig(3)!.needResetWhenPass);
    }

    /// <summary>
    /// Modes 0 and 5 number stages as chapter * 100 + floor, so chapter 12 starts at 1201. Mode 1
    /// uses chapter * 10000 + floor, so chapter 3 starts at 30001. A mode without a numbering rule,
    /// 9 here, still yields its five stages, but with empty ids.
    /// </summary>
    [Theory]
    [InlineData(0, 12, new[] { "1201", "1202", "1203", "1204", "1205" })]
    [InlineData(5, 12, new[] { "1201", "1202", "1203", "1204", "1205" })]
    [InlineData(1, 3, new[] { "30001", "30002", "30003", "30004", "30005" })]
    // Endless chapter 2 follows chapter 1's five floors, 10000001..10000005.
    [InlineData(2, 2, new[] { "10000006", "10000007", "10000008", "10000009", "10000010" })]
    [InlineData(4, 1, new[] { "-9089999", "-9089998", "-9089997", "-9089996", "-9089995" })]
    [InlineData(9, 1, new[] { "", "", "", "", "" })]
    public void StageIdsFollowTheTablesMode(int mode, int chapter, string[] ids)
    {
        // The two stage rules cover floors 1 to 3 and 4 to 5. They are expanded to one entry per
        // floor, which gives five stages, the phases 1, 1, 1, 2, 2 and a max of 5 whatever the
        // mode.
        ChapterConfigRoot root = ChapterTables.Root(
            "{\"mode\": "
                + mode
                + ", \"config\": {\""
                + chapter
                + "\": {}},"
                + """
                "stageRule": {"normal": {"stageRule": [
                  {"startIndex": 1, "stopIndex": 3, "phase": 1},
                  {"startIndex": 4, "stopIndex": 5, "phase": 2}]}}}
                """
        );

        ChapterConfig row = root.getConfig(chapter)!;
        Assert.Equal(ids, row.csConfigs.Select(stage => stage.id));
        Assert.Equal([1, 1, 1, 2, 2], row.csConfigs.Select(stage => stage.phase));
        Assert.Equal(5, row.max);
        // No stage table here: floors it lacks give no bounty foes rather than a failed load.
        Assert.Empty(row.bountyEnemyIcon);
    }

    /// <summary>
    /// An entry under the row's own id wins, then one under its mode's name. Row 7 is a survival
    /// row but takes "7" (rate 7), row 2 takes "survival" (rate 2), and row 1, with no mode given,
    /// takes "normal" (rate 1).
    /// </summary>
    [Fact]
    public void RowsTakeTheirOwnEntryElseTheirModesFallback()
    {
        ChapterConfigRoot root = ChapterTables.Root(
            """
            {"config": {"1": {}, "2": {"mode": {"type": "survival"}}, "7": {"mode": {"type": "survival"}}},
             "difficulty": {
               "normal": {"difficulty": [{"startStage": 1, "healthRate": 1}]},
               "survival": {"difficulty": [{"startStage": 1, "healthRate": 2}]},
               "7": {"difficulty": [{"startStage": 1, "healthRate": 7}]}},
             "eventRule": {"normal": {"eventRule": {"gz": {"appear": [3], "appearTime": 12}}}}}
            """
        );

        Assert.Equal(1f, root.getConfig(1)!.difficultyConfigs![0].healthRate);
        Assert.Equal(2f, root.getConfig(2)!.difficultyConfigs![0].healthRate);
        Assert.Equal(7f, root.getConfig(7)!.difficultyConfigs![0].healthRate);
        Assert.True(root.getConfig(7)!.isSurvival);
        Assert.False(root.getConfig(7)!.isDuel);

        IBattleChapterConfig normal = root.getConfig(1)!;
        // The rule learns its key from the name it is listed under, and appearType becomes "stage"
        // when the table gives none.
        IChapterEventRuleConfig rule = normal.eventRule!["gz"];
        Assert.Equal(("gz", 12f), (rule.key, rule.appearTime));
        Assert.Equal("stage", root.getConfig(1)!.eventRule!["gz"].appearType);
        // The event rules have only a "normal" entry, and a survival row does not borrow it: the
        // result is null, so readers of eventRule must expect that.
        Assert.Null(((IBattleChapterConfig)root.getConfig(2)!).eventRule);
        // A survival row with no stage list has nothing to play.
        Assert.Empty(root.getConfig(2)!.csConfigs);
        Assert.Equal(0, root.getConfig(2)!.max);
    }

    /// <summary>
    /// Stage indexes count from 0 but startStage counts from 1: index 4 is stage 5, still in the
    /// first band, and index 5 is stage 6, where the second begins. The last band has no end, so
    /// index 40 stays in it.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 1f)]
    [InlineData(5, 2f)]
    [InlineData(9, 2f)]
    [InlineData(10, 3f)]
    [InlineData(40, 3f)]
    public void DifficultyBandsCoverTheStagesFromTheirStart(int stageIndex, float health)
    {
        // Listed out of order on purpose: the table sorts them by their first stage.
        ChapterConfigRoot root = ChapterTables.Root(
            """
            {"config": {"1": {"difficultyRate": 0.5}},
             "difficulty": {"normal": {"difficulty": [
               {"startStage": 11, "healthRate": 3, "attackRate": 30},
               {"startStage": 1, "healthRate": 1, "attackRate": 10},
               {"startStage": 6, "healthRate": 2, "attackRate": 20}]}}}
            """
        );

        // The chapter's difficultyRate of 0.5 scales both rates of the band. Index 5 falls in the
        // band with health 2 and attack 20, which gives (1, 10).
        Assert.Equal(
            (health * 0.5f, health * 10f * 0.5f),
            root.getConfig(1)!.getDifficultyParams(stageIndex)
        );
    }

    // Chapter 2 names its band set and its power index; chapter 3 has a band set under its own id; chapter 4
    // falls back on "normal"; chapter 5 takes the band rates as they stand.
    [Theory]
    [InlineData(2, 200f, 2f, 50)]
    [InlineData(3, 170f, 1f, 30)]
    [InlineData(4, 200f, 1f, 10)]
    public void ACalculatedChapterSharesTheModesPowerOutByItsBandSet(
        int chapter,
        float budget,
        float factor,
        int firstBandStart
    )
    {
        // The budget is read from attackList at healthId, or at the chapter's id when none is
        // given: chapter 2 names 4 and gets 200, chapter 3 reads index 3 and gets 170. The health
        // factor goes by the chapter's id instead, so chapters 2 and 4 share the budget of 200 but
        // only chapter 2 has factor 2.
        ChapterConfigRoot root = ChapterTables.Root(
            """
            {"config": {"2": {}, "3": {}, "4": {}, "5": {}},
             "difficulty": {
               "2": {"healthType": "cal", "calKey": "hard", "healthId": 4,
                     "difficulty": [{"startStage": 1, "healthRate": 1}, {"startStage": 6, "healthRate": 2}]},
               "3": {"healthType": "cal",
                     "difficulty": [{"startStage": 1, "healthRate": 1}, {"startStage": 6, "healthRate": 2}]},
               "4": {"healthType": "cal", "calKey": "missing",
                     "difficulty": [{"startStage": 1, "healthRate": 1}, {"startStage": 6, "healthRate": 2}]},
               "normal": {"difficulty": [{"startStage": 1, "healthRate": 1}]}}}
            """
        );
        BasicSetChapterConfig row = BasicSetConfigRoot
            .Parser.ParseJson(
                """
                { "chapter": { "0": {
                  "attackList": [100, 110, 130, 170, 200],
                  "difficulty": {
                    "hard": { "difficulty": [{ "startStage": 50, "healthRate": 4 }, { "startStage": 60, "healthRate": 5 }] },
                    "3": { "difficulty": [{ "startStage": 30, "healthRate": 4 }, { "startStage": 40, "healthRate": 5 }] },
                    "normal": { "difficulty": [{ "startStage": 10, "healthRate": 4 }, { "startStage": 20, "healthRate": 5 }] }
                  },
                  "healthRate": [{ "startChapter": 2, "len": 5, "rate": 2, "containStartChapter": true }] } } }
                """
            )
            .getChapterConfig(0, BasicSetConfigRoot.NotFound)!;
        row.reload();

        ChapterHealthBudget found = root.getConfig(chapter)!.getHealthBudget(row, 0)!;

        Assert.Equal(budget, found.budget);
        Assert.Equal(factor, found.healthFactor);
        // Each band set starts at its own stage (50, 30 or 10), so the first start shows which set
        // was picked. The rates 4 and 5 come from that set too, not the 1 and 2 of the chapter's
        // own bands.
        Assert.Equal([firstBandStart, firstBandStart + 10], found.bands.Select(b => b.startStage));
        Assert.Equal([4f, 5f], found.bands.Select(b => b.healthRate));
        // No budget is given when the difficulty entry is not of type "cal", as with chapter 5 on
        // the "normal" entry, nor when there is no basic row to draw from.
        Assert.Null(root.getConfig(5)!.getHealthBudget(row, 0));
        Assert.Null(root.getConfig(2)!.getHealthBudget(null, 0));
    }

    [Fact]
    public void ABandSetOfAnotherLengthThanTheChaptersBandsIsNotUsed()
    {
        // The chapter has two bands while the set under its id has three, so their rates cannot be
        // paired one to one and no budget may come back.
        ChapterConfigRoot root = ChapterTables.Root(
            """
            {"config": {"2": {}},
             "difficulty": {"2": {"healthType": "cal",
                     "difficulty": [{"startStage": 1, "healthRate": 1}, {"startStage": 6, "healthRate": 2}]}}}
            """
        );
        BasicSetChapterConfig row = BasicSetConfigRoot
            .Parser.ParseJson(
                """
                { "chapter": { "0": {
                  "attackList": [100, 110],
                  "difficulty": { "2": { "difficulty": [
                    { "startStage": 1, "healthRate": 4 }, { "startStage": 4, "healthRate": 5 }, { "startStage": 8, "healthRate": 6 }] } } } } }
                """
            )
            .getChapterConfig(0, BasicSetConfigRoot.NotFound)!;
        row.reload();

        Assert.Null(root.getConfig(2)!.getHealthBudget(row, 0));
    }

    /// <summary>
    /// Bands are sorted by minValue, and each one's maxValue is the next one's minimum, with
    /// double.MaxValue closing the last. The table gives only minimums, so there can be no gap or
    /// overlap between neighbours.
    /// </summary>
    [Fact]
    public void AdventureBandsTileTheAttackLineUpward()
    {
        ChapterConfigRoot root = ChapterTables.Root(
            """
            {"config": {"1": {"adventureRule": [
              {"minValue": 5000, "sequence": {"sequence": [3]}},
              {"minValue": 0, "sequence": {"sequence": [1], "random": [1, 2]}},
              {"minValue": 1000}]}}}
            """
        );

        List<ChapterAdventureRuleSequenceConfig> bands = root.getConfig(1)!.adventureRule!;
        Assert.Equal(
            [(0d, 1000d), (1000d, 5000d), (5000d, double.MaxValue)],
            bands.Select(band => (band.minValue, band.maxValue))
        );
        Assert.Equal([1, 2], bands[0].sequence!.Random);
        Assert.Null(bands[1].sequence);
        // A band leaves out its minimum and includes its maximum: 5000 belongs to the band from
        // 1000 to 5000, while 1000 belongs to the one below it.
        Assert.True(bands[1].holds(5000) && !bands[1].holds(1000));
    }

    [Fact]
    public void EndlessSegmentsWithoutOnceRewardRepeatTheLatestGiven()
    {
        ChapterConfigRoot root = ChapterTables.Root(
            """
            {"mode": 2, "config": {"1": {}, "23": {}},
             "onceReward": {
               "1": {"rewardStage": 20, "reward": {"1": {"reward": {"gem": 10}}}},
               "3": {"rewardStage": 75, "reward": {"1": {"reward": {"gem": 30}}}}}}
            """
        );

        // The order of keys matters here: segments given in the table come first, 1 and 3, and the
        // filled ones are added after them, 2, 4 and 5. Look segments up by key, not by position.
        Assert.Equal([1, 3, 2, 4, 5], root.onceReward.Keys);
        // A filled segment takes its reward from the nearest given one before it, so 2 repeats the
        // 10 gems of 1, and 4 and 5 repeat the 30 of 3. Its RewardStage is not copied but set to
        // 25 per segment, so segment 2 gets 50 and not 20.
        Assert.Equal(
            [(10d, 20), (10d, 50), (30d, 75), (30d, 100), (30d, 125)],
            Enumerable
                .Range(1, 5)
                .Select(s =>
                    (root.onceReward[s].Reward[1].Reward["gem"], root.onceReward[s].RewardStage)
                )
        );
        Assert.Equal(2, root.onceReward[2].Id);
        // The filled segment is an object of its own, since it carries its own Id and RewardStage;
        // sharing the source would overwrite segment 1's values.
        Assert.NotSame(root.onceReward[1], root.onceReward[2]);
    }

    /// <summary>
    /// A segment pays addCount for every full chapterCount chapters, counting its first chapter,
    /// and stops growing where the next segment starts. For chapter 15, chapters 1 to 10 make five
    /// steps of 10, and 11 to 15 make one step of 20, which is 70 in all.
    /// </summary>
    [Theory]
    [InlineData(1, 0d)]
    [InlineData(2, 10d)]
    [InlineData(10, 50d)]
    [InlineData(11, 50d)] // one chapter into the second segment: no whole step yet
    [InlineData(15, 70d)]
    [InlineData(20, 90d)]
    public void RewardsGrowByWholeStepsOfEachSegment(int chapter, double gold)
    {
        ChapterConfigRoot root = ChapterTables.Root(
            """
            {"reward": {"detail": {
              "gold": {"params": [{"startIndex": 1, "chapterCount": 2, "addCount": 10},
                                  {"startIndex": 11, "chapterCount": 5, "addCount": 20}]},
              "gem": {"params": [{"startIndex": 3, "chapterCount": 0, "addCount": 5}]},
              "exp": {"params": [{"startIndex": 1, "chapterCount": 1, "addCount": 2.5}]}}}}
            """
        );

        OrderedDictionary<string, double> amounts = root.getReward(chapter);
        Assert.Equal(gold, amounts.GetValueOrDefault("gold"));
        // The gem record has a chapterCount of 0, which can make no step, so the key is left out
        // instead of being listed with an amount of 0.
        Assert.False(amounts.ContainsKey("gem"));
        Assert.Equal(2.5 * chapter, amounts["exp"]);
    }

    [Fact]
    public void StageTimesComeFromTheFirstCoveringRecord()
    {
        ChapterConfigRoot root = ChapterTables.Root(
            """
            {"config": {"1": {}},
             "stageTime": [{"time": 20, "startIndex": 1, "stopIndex": 5},
                           {"time": 40, "startIndex": 5, "stopIndex": 9}]}
            """
        );
        ChapterConfig row = root.getConfig(1)!;

        // Both ends of a record count, and stage 5 lies in both records, so the earlier one
        // decides and gives 20. Stage 10 is covered by none and gets 0, the same answer as a table
        // with no stageTime at all.
        Assert.Equal([20f, 20f, 40f, 0f], new[] { 1, 5, 6, 10 }.Select(row.getStageTime));
        Assert.Equal(
            0f,
            ChapterTables.Root("""{"config": {"1": {}}}""").getConfig(1)!.getStageTime(1)
        );
    }
}
