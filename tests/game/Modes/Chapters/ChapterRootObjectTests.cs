/*
 * Checks that each chapter mode works from its own table and its own progress: passing and saving
 * through SimpleChapterRootObject, reward rolls, chest contents and adventure rules. Some tests
 * start a GameWorld with main and coin chapter files and reach the coin chapters through
 * EducationData after preload; the others build table, progress and root object directly. The
 * battle skills are set up with a BattleObject and started by startWithUnit, and their
 * saveRecordEvent writes the state that a resumed run reads from takenUpRecord. Draws come from
 * bags and sequences kept in the progress, so a second draw can be seen by what is left there.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

[Collection(EngineCollection.Name)]
public sealed class ChapterRootObjectTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    public ChapterRootObjectTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    [Fact]
    public void APassIsAppliedBeforeTheModeIsSavedOnceAlsoWhenTheRunFailed()
    {
        ChapterConfigRoot table = ChapterTables.Root(
            """{"mode": 1, "config": {"1": {}, "2": {}}}"""
        );
        var progress = new ChapterDataRoot();
        progress.reloadData(null, table);
        // The bundle ties this progress and table to the coinChapter module under mode 1, and
        // passes that module name to saveChapterAction.
        var bundle = new SimpleChapterRootObject(
            progress,
            table,
            "coinChapter",
            1,
            new CoinChapterInfo(),
            4
        );
        var saves = new List<(string module, int current)>();
        // The handler reads currentChapter at the moment of saving. That shows whether the pass
        // was already applied, which a check made afterwards could not tell.
        bundle.saveChapterAction += module => saves.Add((module, bundle.currentChapter));
        ISimpleChapterData first = progress.getChapterData(1)!;

        bundle.passChapter(new SimpleChapterPassParameters { chapterData = first, index = 3 });
        bundle.passChapter(
            new SimpleChapterPassParameters
            {
                chapterData = first,
                index = 9,
                pass = true,
            }
        );

        // The failed run saves once with chapter 1 still current. The passed one saves once with
        // chapter 2 already current, so a save made before applying the pass would have recorded 1
        // twice.
        Assert.Equal([("coinChapter", 1), ("coinChapter", 2)], saves);
        IBattleChapterRoot battle = bundle;
        Assert.Equal((BattleMode.Coin, true), (battle.mode, battle.hasChapterReward));
        Assert.Same(progress, battle.dataRoot);
    }

    // Rolls draw from multiplier bags kept with the mode's own progress: a coin run cut short keeps its drawn
    // bag only when the coin chapters, not the main ones, are written.
    // A signed-in world with one main chapter and the given coin-chapter table.
    private static GameWorld CoinWorld(string coinTable)
    {
        // Both chapter modules need a file, so the main one gets a bare single chapter, with no
        // reward or chest table to lend the coin run.
        var world = new GameWorld(
            files =>
            {
                files.json("chapter.json", ChapterTables.Tree("{\"config\": {\"1\": {}}}"));
                files.json("coinChapter.json", ChapterTables.Tree(coinTable));
            },
            "chapter",
            "coinChapter"
        );
        world.login();
        return world;
    }

    [Fact]
    public void ACoinRunsRollIsSavedWithTheCoinChaptersAndSurvivesARestart()
    {
        const string table = """
            {"mode": 1, "config": {"1": {}},
             "reward": {
               "detail": {"gold": {"rate": [1, 2], "params": [{"startIndex": 1, "chapterCount": 1, "addCount": 100}]}},
               "rule": {"stage": {"rate": {"gold": 1}}}}}
            """;
        var world = CoinWorld(table);
        using (world)
        {
            var data = new EducationData(new TestServices());
            // Preload has to run before coinChapterObj is used.
            data.preload();
            ISimpleChapterData coin = data.coinChapterObj!.dataRoot.getChapterData(1)!;
            double first = data.getChapterReward(coin)!["stage"]["gold"];
            // One lateUpdate passes between the roll and the restart, and the drawn bag has to be
            // in the save by then.
            data.lateUpdate(0);

            world.restart();
            world.login();
            // The handler is asked again after the restart, so this is the bag read back from the
            // save and not the list the roll used.
            List<double> left = CoinChapterDataHandler.Instance.dataRoot!.rewardRates["gold"];
            // The bag held the rates 1 and 2 on a base of 100 gold. If the roll paid 200, rate 1
            // is left and gives 300 - 200 = 100; if it paid 100, rate 2 is left and gives 200.
            Assert.Equal([300 - first], left.Select(rate => rate * 100));
        }
    }

    // A floor's chest bearers carry what the floor's own chest table gives, in that table's parcels; the main
    // chapters' tables and the run's drop plan have no say in it.
    [Fact]
    public void ChestsCarryTheRollOfTheirOwnChaptersChestTable()
    {
        // The gold of 100 under reward is there to be told apart from the chest's 1500: a chest
        // that used the run's own reward table would show a different number.
        const string table = """
            {"mode": 1, "config": {"1": {"chestRewardRule": {"rewardId": 1}}, "2": {}},
             "reward": {
               "detail": {"gold": {"params": [{"startIndex": 1, "chapterCount": 1, "addCount": 100}]}},
               "rule": {"stage": {"rate": {"gold": 1}}}},
             "chestReward": {"rate": {"gold": {"rate": [2]}}, "reward": {"1": {"reward": {"gold": 1500}}},
                             "perCount": {"gold": 100}}}
            """;
        var world = CoinWorld(table);
        using (world)
        {
            var data = new EducationData(new TestServices());
            data.preload();
            IBattleChapterRoot coins = data.coinChapterObj!;
            var (list, parcels) = BattleObjectChestRewardSkill.chestTable(
                data,
                coins,
                data.coinChapterObj!.dataRoot.getChapterData(1)
            );
            // The chest's 1500 gold is multiplied by the only chest rate, 2. The parcel size of
            // 100 comes back beside the list and does not change the total.
            Assert.Equal([("gold", 3000.0)], list!.rewardList.Select(r => (r.rewardKey, r.count)));
            Assert.Equal(100, parcels!["gold"]);

            // Chapter 2 names no chestRewardRule, so it has no chest list at all, although the
            // same table holds one for chapter 1.
            Assert.Null(
                BattleObjectChestRewardSkill
                    .chestTable(data, coins, data.coinChapterObj!.dataRoot.getChapterData(2))
                    .list
            );
        }
    }

    // A run taken up again drops what its chests still held, as saved with the run: the chest rates are not drawn
    // again, so closing the game mid-run neither rerolls the chests nor walks the rate bag on.
    [Fact]
    public void ARunTakenUpAgainKeepsItsChestSharesWithoutRollingAgain()
    {
        // Three chest rates make the bag a counter of rolls: it shrinks by one for each roll and
        // is not refilled within this test.
        const string table = """
            {"mode": 1, "config": {"1": {"chestRewardRule": {"rewardId": 1}}},
             "chestReward": {"rate": {"gold": {"rate": [1, 2, 3]}}, "reward": {"1": {"reward": {"gold": 300}}},
                             "perCount": {"gold": 100}}}
            """;
        var world = CoinWorld(table);
        using (world)
        {
            var data = new EducationData(new TestServices());
            data.preload();
            // The bag is looked up at each call, so every check sees its present state.
            List<float> bag() => CoinChapterDataHandler.Instance.dataRoot!.chestRateIds["gold"];
            // Starts the chest skill for coin chapter 1 as a battle would. A null record means a
            // fresh run; otherwise the run is taken up from that record. All runs share the same
            // data and so the same bag.
            BattleObjectChestRewardSkill Begin(Zenthra.Game.Tests.Battle.Core.TestRecord? record)
            {
                var battle = new Zenthra.Battle.Core.BattleObject
                {
                    mainNode = new Zenthra.Game.Tests.Battle.Core.TestNode { mainData = data },
                    chapterRootObject = data.coinChapterObj,
                    chapterData = data.coinChapterObj!.dataRoot.getChapterData(1),
                    takenUpRecord = record,
                };
                var skill = new BattleObjectChestRewardSkill { bObject = battle };
                skill.startWithUnit(null);
                return skill;
            }

            var first = Begin(null);
            // The fresh run drew one of the three rates.
            Assert.Equal(2, bag().Count);
            var share = new Zenthra.Rewards.SimpleRewardListConfig();
            share.initializeByParameters(ChapterTables.Tree("{\"gold\": 200}"));
            // The share is added by hand, with an amount that no roll gives whole: the rolls are
            // 300, 600 or 900. Finding 200 after resuming therefore proves that it came from the
            // record.
            first.rewards.Add(share);
            var record = new Zenthra.Game.Tests.Battle.Core.TestRecord();
            first.saveRecordEvent(record.cacheData);
            // The record goes through its saved text, as after a restart.
            var saved = new Zenthra.Game.Tests.Battle.Core.TestRecord();
            // Entries are copied one by one into the new record's cacheData, as parsed values
            // rather than the live objects of the first run.
            foreach (
                var (key, value) in ChapterTables.Tree(
                    Zenthra.Foundation.Convert.JsonParse.SerializeObject(record.cacheData)
                )
            )
                saved.cacheData[key] = value;

            var resumed = Begin(saved);

            // Still two rates, so resuming did not roll.
            Assert.Equal(2, bag().Count);
            Assert.Equal(
                [("gold", 200d)],
                resumed.rewards.Single().rewardList.Select(r => (r.rewardKey, r.count))
            );
            // A run saved before its shares were kept rolls as a fresh one does.
            Begin(new Zenthra.Game.Tests.Battle.Core.TestRecord());
            // A record without chest shares counts as nothing saved, so this start draws again and
            // one of the three rates is left.
            Assert.Single(bag());
        }
    }

    // A coin chapter's adventure rules are the coin table's, whatever the main table holds under the same id.
    [Fact]
    public void ARunDrawsItsAdventureRuleFromTheTableOfItsOwnMode()
    {
        // The chapter's only adventure rule leads to extract rule 4, whose appear values and
        // reward id are then looked for in the battle.
        ChapterConfigRoot table = ChapterTables.Root(
            """
            {"mode": 1, "config": {"1": {"adventureRule": [{"minValue": 0, "sequence": {"sequence": [4]}}]}},
             "adventureExtractRule": {"4": {"appear": [2, 5], "reward": 9}}}
            """
        );
        var progress = new ChapterDataRoot();
        progress.reloadData(null, table);
        // This test gives the node no mainData, so the rule has to be found through the battle's
        // chapterRootObject.
        var node = new Zenthra.Game.Tests.Battle.Core.TestNode();
        var battle = new Zenthra.Battle.Core.BattleObject
        {
            mainNode = node,
            chapterRootObject = new SimpleChapterRootObject(
                progress,
                table,
                "coinChapter",
                1,
                new CoinChapterInfo(),
                4
            ),
            chapterConfig = table.getConfig(1),
        };
        var skill = new BattleObjectAdventureSkill { bObject = battle };

        skill.startWithUnit(null);

        Assert.Equal([2, 5], skill.ruleConfig!.appear);
        Assert.Equal(9, battle.adventureRewardId);
        // The draw also leaves its sequence in the progress of this mode, under the skill's own
        // key, so that later runs can go on from there.
        Assert.True(progress.advSeqs.ContainsKey(BattleObjectAdventureSkill.sequenceKey(1, 1, 0)));
    }

    // The designed order of rules is walked once per run: closing the game mid-run and taking the run up again
    // neither draws a second rule nor pays from another rule's rewards.
    [Fact]
    public void ARunTakenUpAgainKeepsItsAdventureRuleWithoutDrawingAnother()
    {
        // Each rule has its own reward id, so a rule and a reward taken from different draws would
        // not match up.
        ChapterConfigRoot table = ChapterTables.Root(
            """
            {"mode": 0, "config": {"1": {"adventureRule": [{"minValue": -1, "sequence": {"sequence": [4, 5, 6]}}]}},
             "adventureExtractRule": {"4": {"appear": [2], "reward": 9}, "5": {"appear": [3], "reward": 11},
                                      "6": {"appear": [4], "reward": 13}}}
            """
        );
        var progress = new ChapterDataRoot();
        progress.reloadData(null, table);
        // One root serves every run of the test. The place in the sequence lives in its progress,
        // so it carries over from one Begin to the next.
        var root = new SimpleChapterRootObject(progress, table, "chapter", 0, new ChapterInfo(), 4);
        (BattleObjectAdventureSkill skill, Zenthra.Battle.Core.BattleObject battle) Begin(
            Zenthra.Game.Tests.Battle.Core.TestRecord? record
        )
        {
            // Node, battle and skill are new for each run, so a resumed run can know its rule only
            // from the record.
            var battle = new Zenthra.Battle.Core.BattleObject
            {
                mainNode = new Zenthra.Game.Tests.Battle.Core.TestNode(),
                chapterRootObject = root,
                chapterConfig = table.getConfig(1),
                takenUpRecord = record,
            };
            var skill = new BattleObjectAdventureSkill { bObject = battle };
            skill.startWithUnit(null);
            return (skill, battle);
        }

        var (first, _) = Begin(null);
        Assert.Equal(4, first.ruleConfig!.id);
        var record = new Zenthra.Game.Tests.Battle.Core.TestRecord();
        // The record is filled after the start, once the rule has been drawn.
        first.saveRecordEvent(record.cacheData);

        var (resumed, resumedBattle) = Begin(record);
        Assert.Equal(4, resumed.ruleConfig!.id);
        // The reward id is set again on the new battle, matching rule 4, though no draw took
        // place.
        Assert.Equal(9, resumedBattle.adventureRewardId);

        // The next fresh run goes on with the rule after the first, not the one after that.
        var (next, nextBattle) = Begin(null);
        // Had the resumed run drawn as well, it would have used up rule 5, and this run would get
        // rule 6 with reward 13.
        Assert.Equal(5, next.ruleConfig!.id);
        Assert.Equal(11, nextBattle.adventureRewardId);
    }
}
