/*
 * Exercises the rule skills one by one on battles built by hand, with test nodes, records and
 * stages in place of a scene. A typical test sets the skill's bObject and config, calls
 * startWithUnit where hooks or opening state matter, then fires events or steps update and reads
 * the skill's or battle's state. Resume tests pass a saved record into a separately built battle,
 * so what survives must travel through the record. Time is stepped by hand, and clocks, switches
 * and windows are replaced by delegates, which keeps waits and thresholds exact.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Battle.Catalogue;

/// <summary>The battle's rule skills on a battle with no scene: levels, chest shares, stage time and the auto switches.</summary>
public sealed class RuleSkillTests : System.IDisposable
{
    // Reward keys are read through the game's tables, which live on a running engine.
    private readonly Zenthra.Engine.EngineRuntime engine =
        Zenthra.Game.Tests.Battle.Core.BattleEngine.make();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Builds the config through its own parameter loader, which takes the levels as a list of
    /// boxed values. The default experience is fixed at 10, the same number many tests use as their
    /// first level.
    /// </summary>
    private static ChapterExpRuleConfig expRule(params int[] levels)
    {
        var rule = new ChapterExpRuleConfig();
        var table = new List<object?>();
        foreach (int level in levels)
            table.Add(level);
        rule.initializeByParameters(
            new Dictionary<string, object?> { ["levelExp"] = table, ["defaultExp"] = 10 }
        );
        return rule;
    }

    /// <summary>
    /// The tuple is level, experience left in that level and upgrades still pending. Starting at 5
    /// of 10, an orb of 30 spends 5 and then 20, so two upgrades are pending. An exact fill, 10 of
    /// 10, already climbs and leaves a count of 0.
    /// </summary>
    [Theory]
    // Level 1 fills with 5, level 2 takes 20, level 3 is the top and the last 5 are dropped.
    [InlineData(5, 30, 3, 0, 2)]
    [InlineData(0, 9, 1, 9, 0)]
    [InlineData(0, 10, 2, 0, 1)]
    [InlineData(0, 0, 1, 0, 0)]
    public void OrbsClimbTheLevelTable(int startCount, int orb, int level, int count, int pending)
    {
        var skill = new BattleObjectExpSkill { ruleConfig = expRule(10, 20), count = startCount };
        skill.addExp(orb);
        Assert.Equal((level, count, pending), (skill.level, skill.count, skill.upgradeLevel));
    }

    /// <summary>
    /// A table with one entry makes level 2 the top. The count must stay at 3, neither growing by
    /// the 50 nor being cleared, and no upgrade may become pending.
    /// </summary>
    [Fact]
    public void AtTheTopLevelExperienceIsDropped()
    {
        var skill = new BattleObjectExpSkill
        {
            ruleConfig = expRule(10),
            level = 2,
            count = 3,
        };
        skill.addExp(50);
        Assert.Equal((2, 3, 0), (skill.level, skill.count, skill.upgradeLevel));
    }

    /// <summary>
    /// Goes through the overload that takes an orb node, not a number. Six experience is below the
    /// 10 of level 1, so the wait begins without any level being gained.
    /// </summary>
    [Theory]
    [InlineData(6, BattleObjectExpSkillStatus.Prepare)]
    [InlineData(0, BattleObjectExpSkillStatus.None)] // nothing to credit, nothing to wait for
    public void AnOrbPickedUpOnTheWayStartsTheBookWaitOnlyWithExperience(int exp, int status)
    {
        var skill = new BattleObjectExpSkill { ruleConfig = expRule(10) };
        var orb = new Zenthra.MainScreen.ExpNode { getByDistance = true };
        orb.reload(0, exp, System.Numerics.Vector2.Zero, true, null);
        skill.addExp(orb);
        Assert.Equal(status, skill.status);
    }

    /// <summary>
    /// The record holds one pending upgrade together with a status of 7. Loading must keep level
    /// and upgrade as saved, and the book event must then move to Prepare whatever status was read,
    /// or the owed upgrade would never be offered.
    /// </summary>
    [Fact]
    public void AResumedRunWithAStatusTheRuleDoesNotKnowStillReachesItsBookPhase()
    {
        var skill = new BattleObjectExpSkill
        {
            ruleConfig = expRule(10, 20),
            bObject = new BattleObject(),
        };
        var record = new Zenthra.Game.Tests.Battle.Core.TestRecord();
        record.cacheData["level"] = 2;
        record.cacheData["upgradeLevel"] = 1;
        record.cacheData["expStatus"] = 7;
        skill.loadByRecordEvent(record);
        Assert.Equal((2, 1), (skill.level, skill.upgradeLevel));
        skill.battleBookEvent();
        Assert.Equal(BattleObjectExpSkillStatus.Prepare, skill.status);
    }

    /// <summary>
    /// The share is rounded up: 10 over 3 gives 4 and 10 over 5 gives 2. Table entry and default
    /// are both 10 here, so these cases do not tell which of them is being divided.
    /// </summary>
    [Theory]
    [InlineData(3, 4)] // 10 shared by 3 foes rounds up
    [InlineData(5, 2)]
    [InlineData(0, 0)] // a stage without foes pays nothing instead of dividing by zero
    public void EachOrbCarriesTheStageShare(int foes, int perExp)
    {
        var battle = new BattleObject
        {
            stageIns = new Zenthra.Game.Tests.Battle.Core.TestStage(
                new Zenthra.Game.Tests.Battle.Core.TestChapterStageIns(
                    new Zenthra.Game.Tests.Battle.Core.TestChapterStageConfig(1),
                    1f,
                    1f
                ),
                null
            )
            {
                totalEnemyCount = foes,
            },
            currentStageIndex = 1,
        };
        var skill = new BattleObjectExpSkill { ruleConfig = expRule(10), bObject = battle };
        skill.battleChangeStageEvent();
        Assert.Equal(perExp, skill.perExp);
    }

    /// <summary>
    /// The count is a double, which is why the expected values further down are written as 6d or
    /// 60d.
    /// </summary>
    private static SimpleRewardConfig reward(string key, double count) =>
        new(key, null) { count = count };

    [Fact]
    public void ChestSharesAreWholeParcelsWithTheRemainderFirst()
    {
        var list = new List<SimpleRewardConfig>
        {
            reward("coin", 10),
            reward("gem", 7),
            reward("wood", 4),
        };
        // Two ways of having no parcel are covered: gem has a size of 0, which must not be divided
        // by, and wood has no entry at all.
        var sizes = new Dictionary<string, int> { ["coin"] = 3, ["gem"] = 0 };
        List<SimpleRewardListConfig> shares = BattleObjectChestRewardSkill.splitShares(
            list,
            sizes,
            2
        );
        // 3 parcels of coin over two chests: 6 and 3, the tenth coin is not handed out; gem and wood have no parcel.
        Assert.Equal(2, shares.Count);
        // The order is part of the check: three parcels over two chests leave one over, and the
        // first chest takes it.
        Assert.Equal(new[] { 6d, 3d }, new[] { only(shares[0]), only(shares[1]) });
    }

    /// <summary>
    /// Fails unless the share holds exactly one reward, so it also proves that gem and wood did not
    /// slip into a chest.
    /// </summary>
    private static double only(SimpleRewardListConfig share)
    {
        var counts = new List<double>();
        foreach (SimpleRewardConfig r in share)
            counts.Add(r.count);
        return Assert.Single(counts);
    }

    // What a run keeps of its chests: the shares not dropped yet, and the drops still in the air. Once a drop lands it
    // is granted and the record is saved with it gone, so a game closed at any moment drops each share once.
    [Fact]
    public void AChestsDropsStayWithTheRunUntilTheyLand()
    {
        // The node and the record are both set because a landing drop is granted to the battle and
        // then recorded through the node's services.
        var node = new Zenthra.Game.Tests.Battle.Core.TestNode();
        var battle = new BattleObject
        {
            mainNode = node,
            recordData = new Zenthra.Game.Tests.Battle.Core.TestRecord(),
        };
        var skill = new BattleObjectChestRewardSkill { bObject = battle };
        skill.startWithUnit(null);
        // This share waits in the skill's list and is never dropped during the test, so it must
        // outlive the landing of the gold.
        var later = new SimpleRewardListConfig();
        later.add(reward("gem", 5));
        skill.rewards.Add(later);
        skill.createBossRewardNode(new Zenthra.Battle.Foes.Foe(), reward("gold", 60), 0f);
        // Saves afresh at each call and flattens the shares to their reward keys in saved order:
        // waiting shares first, then drops in the air.
        List<string> saved()
        {
            var record = new Dictionary<string, object?>();
            skill.saveRecordEvent(record);
            var keys = new List<string>();
            foreach (
                object? share in (List<object?>)record[BattleObjectChestRewardSkill.RecordKey]!
            )
                keys.AddRange(((Dictionary<string, object?>)share!).Keys);
            return keys;
        }

        Assert.Equal(["gem", "gold"], saved());
        // At most 600 steps, ten seconds of play. A drop that never lands then fails the assertion
        // below and does not hang the test.
        for (int i = 0; i < 600 && skill.chestRewardNodes.Count > 0; i++)
            skill.update(1f / 60f);
        Assert.Empty(skill.chestRewardNodes);
        Assert.Equal(["gem"], saved());
        // Single proves that only the landed gold was granted; the waiting gem must not be paid
        // early.
        Assert.Equal(60d, Assert.Single(battle.extraReward!).count);
        // Granting alone is not enough: this call has to reach the services as well, as a grant
        // without a record could be paid again after a restart.
        Assert.Contains("recordHeroParameters", node.services.calls);
        skill.stop(true);
    }

    // A boss's drops are granted as they land and the run is saved with them. A run taken up again plays the boss's
    // stage from its start, and the boss that falls once more drops only what was still in the air when the game
    // closed: rolled afresh, every close after the fall would pay the boss again.
    [Fact]
    public void ABossFallingAgainInAResumedStageDropsOnlyWhatWasStillInTheAir()
    {
        // Each call builds a new battle and skill, so a resumed run shares nothing with the
        // earlier one except the record passed in. The stage index matters, as what the record
        // owes applies to the stage it was saved in. The reward table pays 100 gold for a boss.
        BattleObjectBossRewardSkill started(Zenthra.Game.Tests.Battle.Core.TestRecord? takenUp)
        {
            var battle = new BattleObject
            {
                mainNode = new Zenthra.Game.Tests.Battle.Core.TestNode(),
                recordData = new Zenthra.Game.Tests.Battle.Core.TestRecord(),
                takenUpRecord = takenUp,
                currentStageIndex = 3,
                rewardObject = new Zenthra.Battle.Core.Rewards.BattleObjectRewardObject(() =>
                    new() { ["boss"] = new() { ["gold"] = 100 } }
                ),
            };
            var skill = new BattleObjectBossRewardSkill { bObject = battle };
            skill.startWithUnit(null);
            return skill;
        }
        Zenthra.Battle.Foes.Foe boss = Zenthra.Game.Tests.Battle.Foes.FoeFixtures.bare(true);
        // Fires both events of a death in their order, then reports the count of every drop in the
        // air. An empty list therefore means that the fall paid nothing.
        List<double> fall(BattleObjectBossRewardSkill skill)
        {
            skill.enemyDeadEvent(boss, "death");
            skill.enemyDeadAnimeOverEvent(boss, "death", new Zenthra.Battle.Foes.FoeDeathObject());
            return skill.bossRewardNodes.ConvertAll(node => node.con!.count);
        }
        // Writes straight into the record's cacheData, so the result can be handed to started as a
        // run to take up.
        Zenthra.Game.Tests.Battle.Core.TestRecord saved(BattleObjectBossRewardSkill skill)
        {
            var record = new Zenthra.Game.Tests.Battle.Core.TestRecord();
            skill.saveRecordEvent(record.cacheData);
            return record;
        }

        // Stops once the last drop has landed, or after ten seconds of steps if one never does.
        void land(BattleObjectBossRewardSkill skill)
        {
            for (int i = 0; i < 600 && skill.bossRewardNodes.Count > 0; i++)
                skill.update(1f / 60f);
        }

        BattleObjectBossRewardSkill first = started(null);
        Assert.Equal([100d], fall(first));
        // Taken before the landing, so this record still owes the 100. The one saved after the
        // landing, two lines down, owes nothing and its second fall must stay empty.
        var inTheAir = saved(first);
        land(first);
        Assert.Equal(100d, Assert.Single(first.bObject!.extraReward!).count);
        Assert.Empty(fall(started(saved(first))));

        // Takes up the run saved while the gold was in the air. It is then saved again before any
        // fall, which would lose the debt if saving looked only at current drops and not at what
        // was taken up.
        BattleObjectBossRewardSkill resumed = started(inTheAir);
        // Saved again before the boss fell again, the run still owes what was in the air.
        Assert.Equal([100d], fall(started(saved(resumed))));
        Assert.Equal([100d], fall(resumed));
        land(resumed);
        // Once the owed gold has landed the debt is settled, so a further restart of the same
        // stage drops nothing.
        Assert.Empty(fall(started(saved(resumed))));
        // A boss of a later stage drops as ever.
        resumed.bObject!.currentStageIndex = 4;
        // The same skill, moved from stage 3 to 4, rolls the full 100 again: the limit belongs to
        // the resumed stage and not to the whole run.
        Assert.Equal([100d], fall(resumed));
        first.stop(true);
        resumed.stop(true);
    }

    /// <summary>
    /// Three whole parcels of coin exist, yet with zero chests the result is an empty list, with no
    /// division by the chest count.
    /// </summary>
    [Fact]
    public void NoChestFoeMeansNoShares() =>
        Assert.Empty(
            BattleObjectChestRewardSkill.splitShares(
                new List<SimpleRewardConfig> { reward("coin", 10) },
                new Dictionary<string, int> { ["coin"] = 3 },
                0
            )
        );

    /// <summary>
    /// The query comes in as true and a rule may only pull it down. An idle rule must leave it
    /// alone, while one in Anime sets it to false so that the battle keeps waiting for its drops.
    /// </summary>
    [Fact]
    public void ABusyRewardRuleHoldsTheBattleInGetReward()
    {
        var skill = new BattleObjectBossRewardSkill();
        var query = new BattleGetRewardParameters { result = true };
        skill.updateBattleGetRewardEvent(query);
        Assert.True(query.result);
        skill.status = BattleObjectBossRewardSkillStatus.Anime;
        skill.updateBattleGetRewardEvent(query);
        Assert.False(query.result);
    }

    /// <summary>
    /// The last digit less one counts eighths of the span between 4 and the table's 20. Fortune 1
    /// adds none of the 16 and gives 4; fortune 19 has digit 9, adds all eight eighths and gives
    /// 20. Blocked stays at 4 whatever the digit, and a table value of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(20f, 5, false, 12f)] // 4 + 16 x 4 x 0.125
    [InlineData(20f, 1, false, 4f)]
    [InlineData(20f, 19, false, 20f)]
    [InlineData(20f, 5, true, 4f)]
    [InlineData(0f, 5, false, 0f)]
    public void StageTimeFollowsTheFortunesLastDigit(
        float table,
        int fortune,
        bool blocked,
        float expected
    ) =>
        Assert.Equal(
            expected,
            BattleObjectStatStageTimeSkill.computeStageTime(table, fortune, blocked)
        );

    // The main chapters' least reach is theirs alone: a coin or endless chapter of the same number keeps its own.
    [Theory]
    [InlineData(Zenthra.Data.Modes.BattleMode.Chapter, 3, 9f)]
    [InlineData(Zenthra.Data.Modes.BattleMode.Chapter, 4, 0f)]
    [InlineData(Zenthra.Data.Modes.BattleMode.Coin, 3, 0f)]
    [InlineData(Zenthra.Data.Modes.BattleMode.Endless, 3, 0f)]
    [InlineData(Zenthra.Data.Modes.BattleMode.Duel, 3, 0f)]
    public void OnlyAMainChapterTakesTheMainTablesLeastReach(int mode, int chapter, float least)
    {
        // Only chapter 3 has an entry. Chapter 4 thus shows the fallback of 0, while the other
        // modes ask for the same 3 and so show that the mode decides, not a missing entry.
        var main = new ChapterConfigRoot();
        main.waveDistance[3] = 9f;
        Assert.Equal(
            least,
            BattleObjectStatStageTimeSkill.mainChapterReachFloor(mode, chapter, main)
        );
    }

    /// <summary>
    /// Starting the skill turns the battle's flag on and hooks the pause action, so the action must
    /// be invoked after startWithUnit. The node click turns the flag back on, and the stop clears
    /// it even though it was on.
    /// </summary>
    [Fact]
    public void AttackButtonSwitchesAutoAttackOff()
    {
        var battle = new BattleObject();
        var skill = new BattleObjectAutoAttackSkill { bObject = battle };
        skill.startWithUnit(null);
        Assert.True(battle.autoAttacking);
        battle.triggerPauseAutoAttackAction?.Invoke();
        Assert.False(battle.autoAttacking);
        skill.autoNodeClickAction();
        Assert.True(battle.autoAttacking);
        skill.stop(true);
        Assert.False(battle.autoAttacking);
    }

    /// <summary>
    /// A choice window that records how often it was asked and gives a fixed answer: true means it
    /// chose, false means it could not yet, so the request has to stay open.
    /// </summary>
    private sealed class ChoiceWindow(bool ready) : IAutoSelect
    {
        public int asked;

        public bool autoSelect()
        {
            asked++;
            return ready;
        }

        public void autoSelectByIndex(int index) { }

        public void autoSelectOver() { }

        public void changeAutoSelectEvent(bool auto) { }
    }

    /// <summary>
    /// Starts the skill over a replaceable top window. Without a top delegate the given window is
    /// on top throughout; passing one lets a test change the top later. The unscaled clock advances
    /// 0.1 s per frame, so waits can be counted in frames.
    /// </summary>
    private static BattleObjectAutoSelectSkill autoSelect(
        BattleObject battle,
        object? window,
        System.Func<object?>? top = null,
        bool choiceOpen = false
    )
    {
        var skill = new BattleObjectAutoSelectSkill
        {
            bObject = battle,
            topWindow = top ?? (() => window),
            choiceOpen = () => choiceOpen,
            unscaledDeltaTime = static () => 0.1f,
        };
        skill.startWithUnit(null);
        return skill;
    }

    /// <summary>
    /// Passes 0 as the frame's own time, so the wait can advance only by the unscaled clock. Six
    /// frames make 0.6 s, the first count past the half second.
    /// </summary>
    private static void frames(BattleObjectAutoSelectSkill skill, int count)
    {
        for (int i = 0; i < count; i++)
            skill.enableUpdate(0f);
    }

    [Fact]
    public void AWindowThatCannotChooseIsAskedAgainEveryHalfSecond()
    {
        var battle = new BattleObject();
        var window = new ChoiceWindow(false);
        BattleObjectAutoSelectSkill skill = autoSelect(battle, window);
        battle.changeAutoSelectStatusAction?.Invoke(BattleObjectAutoSelectStatus.Prepare);
        frames(skill, 5);
        Assert.Equal(0, window.asked); // 0.5 s is not yet past the wait
        frames(skill, 1);
        Assert.Equal(1, window.asked);
        // The refusal starts the wait anew. Without that, each of these six frames would ask and
        // the count would be 7, not 2.
        frames(skill, 6);
        Assert.Equal(2, window.asked);
        Assert.Equal(BattleObjectAutoSelectStatus.Prepare, skill.status);
    }

    /// <summary>
    /// A pause both switches the mode off and makes later requests void. Switching back on must not
    /// revive one, so the player's next window is chosen only after a new request.
    /// </summary>
    [Fact]
    public void AManualChoiceSwitchesAutoSelectOffAndIgnoresRequests()
    {
        var battle = new BattleObject();
        var window = new ChoiceWindow(true);
        BattleObjectAutoSelectSkill skill = autoSelect(battle, window);
        Assert.True(battle.autoSelecting);
        battle.triggerPauseAutoSelectAction?.Invoke();
        Assert.False(battle.autoSelecting);
        battle.changeAutoSelectStatusAction?.Invoke(BattleObjectAutoSelectStatus.Prepare);
        Assert.Equal(BattleObjectAutoSelectStatus.None, skill.status);
        skill.autoNodeClickAction();
        // Ten frames are a full second, well past one wait, so a request that had been kept would
        // have asked by now.
        frames(skill, 10);
        Assert.Equal(0, window.asked); // a request made while off is not served later
    }

    /// <summary>
    /// The top window does not implement IAutoSelect. With no choice open beneath it the request
    /// ends after one wait; holding it would leave the skill in Prepare with nothing to ask.
    /// </summary>
    [Fact]
    public void AWindowThatIsNoChoiceCountsAsServed()
    {
        var battle = new BattleObject();
        BattleObjectAutoSelectSkill skill = autoSelect(battle, new object());
        battle.changeAutoSelectStatusAction?.Invoke(BattleObjectAutoSelectStatus.Prepare);
        frames(skill, 6);
        Assert.Equal(BattleObjectAutoSelectStatus.None, skill.status);
    }

    // The quit question over a gained book: served there, the book would wait for good, taking no touches in auto
    // mode. The request holds until the book is on top again, and the book then chooses.
    [Fact]
    public void AWindowOverAnOpenChoiceHoldsTheRequestUntilTheChoiceIsOnTopAgain()
    {
        var battle = new BattleObject();
        var choice = new ChoiceWindow(true);
        // The delegate below captures this variable and not its value, so assigning it later
        // changes which window the skill sees on top.
        object top = new object();
        BattleObjectAutoSelectSkill skill = autoSelect(battle, null, () => top, choiceOpen: true);
        battle.changeAutoSelectStatusAction?.Invoke(BattleObjectAutoSelectStatus.Prepare);
        // Twelve frames cover two waits, so the request must survive being held more than once.
        // The difference from the previous test is that a choice is reported open.
        frames(skill, 12);
        Assert.Equal(BattleObjectAutoSelectStatus.Prepare, skill.status);
        top = choice;
        // Once the choice is on top, one further wait is enough: it is asked a single time and its
        // true answer closes the request.
        frames(skill, 6);
        Assert.Equal(1, choice.asked);
        Assert.Equal(BattleObjectAutoSelectStatus.None, skill.status);
    }

    /// <summary>
    /// The stage counts the boxes unlocked. At 29 only the threshold 0 has passed; at 30 the second
    /// is reached, so a threshold counts from its exact second.
    /// </summary>
    [Fact]
    public void DuelBoxesUnlockOneAFrameAsTheClockPassesThem()
    {
        var skill = new BattleObjectDuelStageSkill { times = [0, 30, 60, 90] };
        skill.changeStage(29);
        Assert.Equal(1, skill.stage);
        skill.changeStage(30);
        Assert.Equal(2, skill.stage);
        skill.changeStage(95); // past two thresholds: the second box now, the third next frame
        Assert.Equal(3, skill.stage);
        skill.changeStage(95);
        // One call more than there are boxes left: the stage must stay at 4, the length of times,
        // and not run past its end.
        skill.changeStage(95);
        Assert.Equal(4, skill.stage);
    }

    /// <summary>
    /// The period ends at 10000, and the settlement fills its last 600 seconds. With 700 left it is
    /// still 100 s away, so the banner counts down; 500 lies inside it; at 0 the period has ended
    /// and no text is shown.
    /// </summary>
    [Theory]
    [InlineData(1000, null)] // far from the end: no banner
    [InlineData(700, "本期切磋将于{0}后结算，届时将无法上传本局成绩")] // 100 s before the settlement starts
    [InlineData(500, "本期切磋正在结算中，本局成绩将无法上传")]
    [InlineData(0, null)] // the period is over
    public void TheDuelBannerWarnsBeforeAndDuringTheSettlement(int secondsLeft, string? text)
    {
        // The clock is static and shared beyond this test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        System.Func<int> clock = Zenthra.Systems.Duel.DuelPeriodData.serverNow;
        try
        {
            Zenthra.Systems.Duel.DuelPeriodData.serverNow = () => 10_000 - secondsLeft;
            var period = new Zenthra.Systems.Duel.DuelPeriodData();
            period.initialize();
            period.setPeriod(1, 0, 10_000, 1);
            string? shown = BattleObjectDuelStageSkill.settlementText(period);
            // The expected text passes through the same locale and time formatting as the banner,
            // so the check does not depend on how 100 seconds are worded. The text without a
            // placeholder simply ignores the argument.
            string? expected =
                text == null
                    ? null
                    : Zenthra.Foundation.Locale.LocalizedUtils.Format(
                        text,
                        Zenthra.Net.Format.DateTimeFormatter.Default2Unit.GetFormatString(100)
                    );
            Assert.Equal(expected, shown);
        }
        finally
        {
            Zenthra.Systems.Duel.DuelPeriodData.serverNow = clock;
        }
    }

    /// <summary>
    /// Turns the int arrays into the lists of boxed values the loader is given. Every rule made
    /// here also fixes pool 7 for stage 3, whatever the type and the lists say.
    /// </summary>
    private static ChapterAdventureRuleConfig adventureRule(string type, int[] appear, int[] pools)
    {
        var rule = new ChapterAdventureRuleConfig();
        rule.initializeByParameters(
            new Dictionary<string, object?>
            {
                ["appearType"] = type,
                ["appear"] = new List<object?>(System.Array.ConvertAll(appear, a => (object?)a)),
                ["list"] = new List<object?>(System.Array.ConvertAll(pools, p => (object?)p)),
                ["fix"] = new Dictionary<string, object?> { ["3"] = 7 },
            }
        );
        return rule;
    }

    [Fact]
    public void AdventurePoolsComeFixedFirstThenFromABagAndOnlyWithASavedState()
    {
        var node = new Zenthra.Game.Tests.Battle.Core.TestNode();
        var battle = new BattleObject { mainNode = node };
        // Makes the services know pools 5, 6 and 7; a pool missing from this set yields no
        // encounter, which the second half of the test relies on.
        node.services.adventurePools.UnionWith(new[] { 5, 6, 7 });
        var skill = new BattleObjectAdventureSkill
        {
            bObject = battle,
            ruleConfig = adventureRule("stage", new[] { 3 }, new[] { 5, 6 }),
        };
        // Stage 3 takes its fixed pool 7, which is not in the rule's list, and so uses up nothing
        // from the bag of 5 and 6.
        Assert.Equal(7, skill.getPoolData(3));
        // The bag gives each pool once before any repeats.
        var drawn = new HashSet<object?> { skill.getPoolData(1), skill.getPoolData(2) };
        Assert.Equal(new HashSet<object?> { 5, 6 }, drawn);
        // The third draw finds the bag used up and must refill it from the same two pools instead
        // of returning nothing.
        Assert.Contains(skill.getPoolData(1), drawn);

        // A pool the adventure table keeps nothing for brings no encounter onto the field.
        node.services.adventurePools.Clear();
        skill.ruleConfig = adventureRule("interval", new[] { 30 }, new[] { 5 });
        battle.currentTime = 30f;
        skill.update(1f / 60f);
        Assert.Null(skill.getPoolData(1));
        // The entry for 30 s is used up even though no pool could serve it; left in the list, it
        // would stay due at every later update.
        Assert.Empty(skill.ruleConfig.appear);
        Assert.Empty(battle.eventObjects);
    }

    // A battle of its own over the one adventure table, whose battle-start check leaves its window open.
    private static (
        BattleObject battle,
        BattleObjectAdventureSkill skill,
        Zenthra.Game.Tests.Battle.Core.TestNode node
    ) adventureBattle(Zenthra.Modes.Adventures.AdventureDataRoot pools)
    {
        // Keeps a shown adventure open until the test calls its closed action, which is how a game
        // closed in the middle of an offer is staged.
        var node = new Zenthra.Game.Tests.Battle.Core.TestNode { adventuresStayOpen = true };
        // The pools come from the caller, so battles made one after another draw from the same
        // pool state. A repeated adventure after a restart then has to come from the record.
        node.services.adventurePoolOf = id => pools.getData(id);
        node.services.drawAdventure = pool =>
            ((Zenthra.Modes.Adventures.AdventurePoolData)pool).getAdventureConfig();
        var battle = new BattleObject();
        node.battle = battle;
        battle.mainNode = node;
        battle.start();
        battle.startBattle(
            new Zenthra.Game.Tests.Battle.Core.TestChapterRoot(
                Zenthra.Data.Modes.BattleMode.Chapter,
                new Zenthra.Data.Modes.ChapterInfo()
            ),
            new Zenthra.Game.Tests.Battle.Core.TestChapterData(
                new Zenthra.Game.Tests.Battle.Core.TestChapterConfig(2),
                Zenthra.Data.Modes.BattleMode.Chapter
            ),
            null
        );
        var ps = DataUtils.Instance.popDict();
        ps[BattleObjectBaseSkill.BattleObjectKey] = battle;
        var skill = (BattleObjectAdventureSkill)
            battle.skillManager!.triggerSkillInterval(
                nameof(BattleObjectAdventureSkill),
                nameof(BattleObjectAdventureSkill),
                false,
                ps
            )!;
        // Set after the skill was made, replacing whatever rule it got from the chapter: an
        // adventure at stage 1, drawn from pool 1.
        skill.ruleConfig = adventureRule("stage", new[] { 1 }, new[] { 1 });
        return (battle, skill, node);
    }

    /// <summary>
    /// Reads the latest adventure shown, and throws if none was, so a missing offer fails the test
    /// too.
    /// </summary>
    private static int shownId(Zenthra.Game.Tests.Battle.Core.TestNode node) =>
        ((Zenthra.Modes.AdventureConfig)node.adventuresShown[^1].adventure!).Id;

    [Fact]
    public void AnAdventureLeftOpenIsTheOneMetAgainWhenTheRunIsTakenUp()
    {
        var table = new Zenthra.Modes.AdventureConfigRoot();
        table.Config[1] = new Zenthra.Modes.AdventurePoolConfig();
        // Three ids leave room for the two later draws, which must both differ from the first
        // offer.
        foreach (int id in new[] { 3, 1, 2 })
            table.Config[1].Adventure.Add(new Zenthra.Modes.AdventureConfig { Id = id });
        table.reload();
        var pools = new Zenthra.Modes.Adventures.AdventureDataRoot();
        pools.reloadData(null, table);

        (BattleObject first, _, var firstNode) = adventureBattle(pools);
        first.prepareSelectAdventure();
        int offered = shownId(firstNode);
        var saved = new Dictionary<string, object?>();
        first.saveRecord(saved);

        // The game closed with the window open: the run taken up meets the same adventure, twice over.
        Zenthra.Game.Tests.Battle.Core.TestNode? node = null;
        BattleObject? battle = null;
        // Two restarts, because each resumed battle writes the record used next. An offer that was
        // restored but not saved again would be lost in the second round.
        for (int restart = 0; restart < 2; restart++)
        {
            (battle, BattleObjectAdventureSkill skill, node) = adventureBattle(pools);
            var record = new Zenthra.Game.Tests.Battle.Core.TestRecord();
            foreach (var (key, value) in saved)
                record.cacheData[key] = value;
            skill.loadByRecordEvent(record);
            battle.prepareSelectAdventure();
            // The pool would give another adventure on a fresh draw, so an equal id shows that the
            // saved offer was used.
            Assert.Equal(offered, shownId(node));
            saved = new Dictionary<string, object?>();
            battle.saveRecord(saved);
        }

        // Once answered, the next offer is the pool's next draw.
        node!.adventuresShown[^1].closed();
        // The window is closed before asking again, since only an answered offer is dropped from
        // the run; left open, the same adventure would return.
        battle!.prepareSelectAdventure();
        Assert.NotEqual(offered, shownId(node));

        // A run saved before offers were kept draws afresh.
        saved.Remove("openAdventure");
        (BattleObject old, BattleObjectAdventureSkill oldSkill, var oldNode) = adventureBattle(
            pools
        );
        // The record was saved while the offer was open, so taking out its one key leaves an
        // otherwise complete run. Loading must accept the missing key and draw anew.
        var oldRecord = new Zenthra.Game.Tests.Battle.Core.TestRecord();
        foreach (var (key, value) in saved)
            oldRecord.cacheData[key] = value;
        oldSkill.loadByRecordEvent(oldRecord);
        old.prepareSelectAdventure();
        Assert.NotEqual(offered, shownId(oldNode));
    }

    [Theory]
    // camera switch, distant switch, width asked for, whether the camera eases to it
    [InlineData(true, false, 22f, true)]
    [InlineData(true, false, 15f, false)] // already the width it has
    [InlineData(false, false, 22f, false)] // zoom not allowed
    [InlineData(true, true, 15f, false)] // the fixed wide view never narrows
    public void TheCameraEasesToAWidthOverASecondWhenTheSwitchesAllowIt(
        bool cameraSwitch,
        bool distantSwitch,
        float width,
        bool eased
    )
    {
        var node = new Zenthra.Game.Tests.Battle.Core.TestNode();
        var battle = new BattleObject
        {
            mainNode = node,
            chapterData = new Zenthra.Game.Tests.Battle.Core.TestChapterData(
                new Zenthra.Game.Tests.Battle.Core.TestChapterConfig(1),
                0
            ),
        };
        // The distant switch starts off whatever the case says, so that each case opens on the
        // design width. The case's own value is put in only after the start.
        var skill = new BattleObjectCameraSkill
        {
            bObject = battle,
            cameraSwitch = () => cameraSwitch,
            distantSwitch = () => false,
        };
        skill.startWithUnit(null);
        // The battle opens on the design width at once, without easing.
        Assert.Equal(BattleObjectCameraSkill.designWidth, skill.cameraWidth);
        Assert.Empty(node.cameraResizes);
        var placed = node.camera;
        skill.distantSwitch = () => distantSwitch;

        // Only this call may produce an eased resize; the list was checked to be empty just
        // before, so anything in it comes from here.
        skill.updateCameraWidth(width);
        if (!eased)
        {
            Assert.Empty(node.cameraResizes);
            return;
        }
        // Places the camera at the asked width directly, to obtain the size the easing should have
        // aimed for. Single then also shows that this direct placing is not recorded as a second
        // easing.
        battle.resetCameraByWidth(width);
        var (size, seconds) = Assert.Single(node.cameraResizes);
        Assert.Equal((node.camera.size, 1f), (size, seconds));
        // Guards against a hollow match: the size must really have grown from where the camera
        // stood at the opening.
        Assert.True(size > placed.size);
    }

    /// <summary>
    /// The bullet has a bare config with only an id, and the foe is newly made with nothing set up.
    /// The call must return without throwing and without adding to animeNodes, and the skill must
    /// still stop normally afterwards.
    /// </summary>
    [Fact]
    public void ABulletTheFoeCannotMakeLeavesNoIconBehind()
    {
        var skill = new BattleObjectBulletAnimeSkill { bObject = new BattleObject() };
        skill.startWithUnit(null);
        var ins = new Zenthra.Battle.Heroes.Bullets.BulletIns(
            new Zenthra.Battle.Heroes.BulletConfig { Id = 1 },
            null,
            System.Numerics.Vector2.Zero
        );
        skill.createBulletAnimeNode(ins, new Zenthra.Battle.Foes.Foe());
        Assert.Empty(skill.animeNodes);
        skill.stop(true);
    }
}
