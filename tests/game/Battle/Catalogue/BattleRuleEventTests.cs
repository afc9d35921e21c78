/*
 * Drives the battle's rule skills one at a time, without a running battle: hearts planned over
 * stages, warning arrows, reported kills and race score gains. A test builds a BattleObject, hands
 * it to a skill as bObject, usually calls startWithUnit, and then raises events or calls handlers
 * by hand. The battle object is what the skills share: stage number, hero, records, scores and
 * registered warning objects are read from it. Results show in the skill's own collections, in the
 * task reports sent through EducationData, or in the gains recorded by the test node's overlay.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Battle.Catalogue;

/// <summary>Rule skills that react to the battle's events: hearts, the warning arrows, the kills and the race.</summary>
public sealed class BattleRuleEventTests : System.IDisposable
{
    /// <summary>
    /// Created with the test instance, which xUnit makes anew for each case, and released again in
    /// Dispose.
    /// </summary>
    private readonly Zenthra.Engine.EngineRuntime engine = BattleEngine.make();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The parameter counts stages from zero, while the battle's currentStageIndex counts from one,
    /// so battleAt(0, 5) is the first stage with 5 foes. Tests that later set currentStageIndex
    /// directly use the one-based number.
    /// </summary>
    private static BattleObject battleAt(int stageIndex, int foes) =>
        new()
        {
            currentStageIndex = stageIndex + 1,
            stageIns = new TestStage(
                new TestChapterStageIns(new TestChapterStageConfig(1), 1f, 1f),
                null
            )
            {
                totalEnemyCount = foes,
            },
        };

    /// <summary>
    /// Builds the rule from the same loose list of dictionaries that initializeByParameters parses,
    /// so the key names stopIndex and count must match what it looks up. A band runs from the
    /// previous stop up to, but not including, its own: (3, 2) and (6, 1) mean two hearts over
    /// stages 0 to 2 and one over stages 3 to 5.
    /// </summary>
    private static ChapterHeartRuleConfig bands(params (int stop, int count)[] rows)
    {
        var list = new List<object?>();
        foreach ((int stop, int count) in rows)
            list.Add(new Dictionary<string, object?> { ["stopIndex"] = stop, ["count"] = count });
        var rule = new ChapterHeartRuleConfig();
        rule.initializeByParameters(new Dictionary<string, object?> { ["list"] = list });
        return rule;
    }

    /// <summary>
    /// Adds up the hearts planned per stage and fails if any stage lies outside the given inclusive
    /// range. Which stage gets a heart may vary, so tests compare the sum and the range, not single
    /// entries.
    /// </summary>
    private static int planned(BattleObjectHeartSkill skill, int from, int to)
    {
        int sum = 0;
        foreach (KeyValuePair<int, int> entry in skill.stageIndexes)
        {
            Assert.InRange(entry.Key, from, to);
            sum += entry.Value;
        }
        return sum;
    }

    [Fact]
    public void HeartBandsPlanTheirKillsOverTheirOwnStages()
    {
        BattleObject battle = battleAt(0, 5);
        var skill = new BattleObjectHeartSkill { bObject = battle };
        skill.startWithUnit(null);
        skill.rule = bands((3, 2), (6, 1));
        // The stage change is what picks the band and fills stageIndexes and killCounts, so the
        // rule has to be assigned before it.
        skill.battleChangeStageEvent();
        Assert.Equal(0, skill.ruleId);
        Assert.Equal(2, planned(skill, 0, 2));
        // The number of hearts that fell to stage 0 may be 0, 1 or 2. Comparing it with
        // killCounts.Count holds in each case, and would fail if two hearts shared a kill number.
        int stage0 = skill.stageIndexes.GetValueOrDefault(0);
        // Distinct kill numbers between 1 and the stage's 5 foes.
        Assert.Equal(stage0, skill.killCounts.Count);
        foreach (int kill in skill.killCounts)
            Assert.InRange(kill, 1, 5);

        // One-based 4 is stage index 3, the first one past the stop of band 0, so the skill moves
        // on to band 1 and plans its single heart over stages 3 to 5.
        battle.currentStageIndex = 4;
        skill.battleChangeStageEvent();
        Assert.Equal(1, skill.ruleId);
        Assert.Equal(1, planned(skill, 3, 5));

        // One-based 7 is stage index 6, beyond the last stop. The band number stays at 1 and no
        // kill is planned for the stage.
        battle.currentStageIndex = 7;
        skill.battleChangeStageEvent();
        Assert.Equal(1, skill.ruleId); // the last band is never left
        Assert.Empty(skill.killCounts);
        skill.stop(true);
    }

    [Fact]
    public void AResumedRunWithADamagedBandStartsTheBandsOver()
    {
        BattleObject battle = battleAt(0, 5);
        var skill = new BattleObjectHeartSkill { bObject = battle };
        skill.startWithUnit(null);
        skill.rule = bands((3, 2), (6, 1));
        var record = new TestRecord();
        // A negative number names no band. It has to be dropped at the next stage change, which
        // then plans from band 0 as in a new run, instead of being used as an index.
        record.cacheData["ruleId"] = -5;
        skill.loadByRecordEvent(record);
        skill.battleChangeStageEvent();
        Assert.Equal(0, skill.ruleId);
        Assert.Equal(2, planned(skill, 0, 2));
        skill.stop(true);
    }

    // A boss drops its heart like a chest; a planned kill adds none to it, a skill's extra hearts come on top.
    [Theory]
    [InlineData(true, 0, false, 1)]
    [InlineData(true, 0, true, 1)]
    [InlineData(true, 1, false, 2)]
    [InlineData(true, 2, true, 3)]
    [InlineData(false, 1, false, 0)]
    [InlineData(false, 1, true, 1)]
    public void ADeathDropsOneHeartForItsReasonsAndTheExtraOnesASkillGivesAChest(
        bool boss,
        int extra,
        bool planned,
        int hearts
    )
    {
        BattleObject battle = battleAt(0, 5);
        var skill = new BattleObjectHeartSkill { bObject = battle };
        skill.startWithUnit(null);
        // The listener stands in for a skill that adds hearts to a chest. Extras count for a boss
        // and not for an ordinary foe: a boss with 2 extras gives 1 + 2 = 3 even when its kill is
        // also planned, while a planned foe with 1 extra gives just 1.
        battle.getChestEnemyHeartEvent += ps => ps.count += extra;
        if (planned)
            skill.killCounts.Add(1);
        skill.enemyDeadEvent(Zenthra.Game.Tests.Battle.Foes.FoeFixtures.bare(boss), "death");
        Assert.Equal(hearts, skill.heartNodes.Count);
        skill.stop(true);
    }

    [Fact]
    public void HeartsRegisterWithTheWarningRuleThatStartsAfterThem()
    {
        var battle = new BattleObject();
        var heart = new BattleObjectHeartSkill { bObject = battle };
        // The heart rule starts while no warning rule exists yet. By the end of its first update
        // after the warning rule has started it must be on that rule's list, and its stop must
        // take it off again.
        heart.startWithUnit(null);
        var warning = new BattleObjectWarningSkill { bObject = battle };
        warning.startWithUnit(null);
        heart.update(1f / 60f);
        Assert.Contains(heart, warning.warningObjs[BattleObjectWarningSkill.OtherKey]);
        heart.stop(true);
        Assert.DoesNotContain(heart, warning.warningObjs[BattleObjectWarningSkill.OtherKey]);
    }

    [Fact]
    public void AnObjectRegisteredBeforeTheWarningRuleStartsIsWatchedAndCanLeave()
    {
        var battle = new BattleObject();
        var early = new BattleObjectHeartSkill();
        // With no warning rule running, the battle itself keeps the registration, and
        // startWithUnit takes it over. Leaving therefore has to clear two lists, the rule's and
        // the battle's, or a later start would pick the object up again.
        battle.addWarningObject(early, BattleObjectWarningSkill.OtherKey);
        var warning = new BattleObjectWarningSkill { bObject = battle };
        warning.startWithUnit(null);
        Assert.Single(warning.warningObjs[BattleObjectWarningSkill.OtherKey], early);

        battle.removeWarningObject(early, BattleObjectWarningSkill.OtherKey);
        Assert.Empty(warning.warningObjs[BattleObjectWarningSkill.OtherKey]);
        Assert.Empty(battle.warningObjects);
    }

    /// <summary>
    /// Records what the skill last showed: the page chosen, and isAppearIndex, where 1 means shown
    /// and 0 hidden.
    /// </summary>
    private sealed class Arrow : IWarnArrowView
    {
        public string page = "";
        public int isAppearIndex { get; set; }

        public void selectPage(string value) => page = value;
    }

    /// <summary>
    /// Supplies a view for the right arrow, the side that setWarn addresses when its first argument
    /// is false.
    /// </summary>
    private sealed class ArrowWarningSkill(Arrow right) : BattleObjectWarningSkill
    {
        public override IWarnArrowView? rightWarnNode => right;
    }

    [Fact]
    public void FoesWinTheArrowOverOtherObjects()
    {
        var right = new Arrow();
        var skill = new ArrowWarningSkill(right);
        // Both sources are switched on, with the foe second. When the foe's warning ends, the
        // other object's is still on and the arrow falls back to it; it hides once neither is
        // left. The skill therefore has to remember each source and not just the last call.
        skill.setWarn(false, BattleObjectWarningSkill.OtherKey, true);
        skill.setWarn(false, BattleObjectWarningSkill.EnemyKey, true);
        Assert.Equal(("enemy", 1), (right.page, right.isAppearIndex));
        skill.setWarn(false, BattleObjectWarningSkill.EnemyKey, false);
        Assert.Equal(("other", 1), (right.page, right.isAppearIndex));
        skill.setWarn(false, BattleObjectWarningSkill.OtherKey, false);
        Assert.Equal(0, right.isAppearIndex);
    }

    /// <summary>
    /// Registrations are kept per call and not per object: two adds less one remove leave one
    /// entry. Merging duplicates would make the single remove drop an object that still has a claim
    /// to be watched.
    /// </summary>
    [Fact]
    public void AnObjectRegisteredTwiceAndRemovedOnceIsStillPolled()
    {
        var skill = new BattleObjectWarningSkill();
        var heart = new BattleObjectHeartSkill();
        skill.addWarningObjectAction(heart, "other");
        skill.addWarningObjectAction(heart, "other");
        skill.removeWarningObjectAction(heart, "other");
        Assert.Single(skill.warningObjs["other"]);
    }

    // Every run reports its kills, whatever is open, and one dealt with bare fists too: the pass and the daily
    // activity count every kill, while the weapon filters of the race and the forge find nothing in it.
    [Fact]
    public void EveryKillOfTheHeroIsReportedUntilTheRuleStops()
    {
        var data = new Zenthra.Data.EducationData();
        var seen = new List<Zenthra.Data.Tasks.TaskParameters>();
        data.statAction += seen.Add;
        var hero = new Zenthra.Battle.Heroes.Hero();
        var battle = new BattleObject
        {
            mainNode = new TestNode { mainData = data },
            hero = hero,
        };
        var skill = new BattleObjectKillStatSkill { bObject = battle };
        skill.startWithUnit(null);
        // Raises the hero's final-hurt event, the signal the skill subscribes to in startWithUnit.
        // A new id per call makes each target a foe not counted before.
        void kill(int id) =>
            hero.hurtFinalStopEvent?.Invoke(
                new UnitHurtParameters(0)
                {
                    targetUnit = new Zenthra.Battle.Rules.HealthUnit
                    {
                        group = UnitGroup.Foe,
                        id = id,
                    },
                }
            );
        kill(7);
        // A query for one weapon type. The kill carries no weapon, so it counts as 1 in general
        // but as 0 under this filter.
        var bow = new Zenthra.Data.TaskEvalQuery { RewardType = 0, WeaponType = "gj" };
        var reported = Assert.Single(seen);
        Assert.Equal(
            (Zenthra.Data.Tasks.TaskType.KillEnemy, 1.0, null, 0),
            (
                reported.type,
                reported.cnt,
                reported.taskEvalPs?.weaponType,
                reported.evaluateTaskCountFunc(bow)
            )
        );
        // After stop the skill must have let go of the hero's event. Foe 8 has not been counted
        // before, so its missing report comes from the stop and not from the rule that counts a
        // foe once.
        skill.stop(true);
        kill(8);
        Assert.Single(seen);
    }

    // Closed mid-stage, the run is taken up again at the stage's start and its foes fall once more: the kills reported
    // before the close, foes and bosses apart, are passed by, and every kill beyond them counts as ever.
    [Fact]
    public void AStagePlayedAgainAfterTheGameClosedReportsEachOfItsKillsOnce()
    {
        var data = new Zenthra.Data.EducationData();
        var bosses = new List<int>();
        // Stores one entry per reported kill: 1 for a boss and 0 for an ordinary foe, so the list
        // shows both the order and the kind.
        data.statAction += ps => bosses.Add(ps.taskEvalPs!.rewardType);
        int nextId = 0;
        // Both runs share this node and so report into the same data, while each has its own hero.
        // Kills raised on the second hero do not reach the first skill, although it is still
        // started.
        var node = new TestNode { mainData = data };
        (BattleObjectKillStatSkill skill, Zenthra.Battle.Heroes.Hero hero) started(
            TestRecord? takenUp
        )
        {
            var hero = new Zenthra.Battle.Heroes.Hero();
            var battle = new BattleObject
            {
                mainNode = node,
                hero = hero,
                takenUpRecord = takenUp,
                recordData = new TestRecord(),
                currentStageIndex = 2,
            };
            var skill = new BattleObjectKillStatSkill { bObject = battle };
            skill.startWithUnit(null);
            return (skill, hero);
        }
        void kill(Zenthra.Battle.Heroes.Hero hero, bool boss)
        {
            Zenthra.Battle.Foes.Foe foe = Zenthra.Game.Tests.Battle.Foes.FoeFixtures.bare(boss);
            // Ids keep rising across both runs, so no kill is passed over as a repeat of the same
            // foe; what is held back in the second run comes from the saved counts.
            foe.id = ++nextId;
            hero.hurtFinalStopEvent?.Invoke(new UnitHurtParameters(0) { targetUnit = foe });
        }

        var (first, firstHero) = started(null);
        kill(firstHero, false);
        // Saved with the kill it reports, the record cannot lag behind the tasks when the game closes.
        Assert.Contains("recordHeroParameters", node.services.calls);
        kill(firstHero, false);
        kill(firstHero, true);
        // A survival foe of the stage before, killed in this one, does not come back with it.
        var earlier = new Zenthra.Battle.Foes.Stages.StageIns(
            null,
            new Zenthra.Battle.Foes.Stages.StageConfig(),
            new Zenthra.Game.Tests.Battle.Foes.TestStageRun()
        );
        first.bObject!.stageIns = new Zenthra.Battle.Foes.Stages.StageIns(
            null,
            new Zenthra.Battle.Foes.Stages.StageConfig(),
            new Zenthra.Game.Tests.Battle.Foes.TestStageRun()
        );
        Zenthra.Battle.Foes.Foe leftover = Zenthra.Game.Tests.Battle.Foes.FoeFixtures.bare(false);
        leftover.id = ++nextId;
        // The leftover belongs to another stage instance than the battle's current one. It is
        // reported, which gives the last 0 in the list, but it must not enter the saved counts for
        // this stage.
        leftover.foeIns!.stageIns = earlier;
        firstHero.hurtFinalStopEvent?.Invoke(new UnitHurtParameters(0) { targetUnit = leftover });
        var saved = new TestRecord();
        first.saveRecordEvent(saved.cacheData);
        Assert.Equal([0, 0, 1, 0], bosses);

        bosses.Clear();
        // The record holds two foes and one boss for stage 2. The boss and the first two foes are
        // therefore passed by, and the third foe is reported. Had the leftover been saved too,
        // three foes would be skipped and the list would stay empty.
        var (again, hero) = started(saved);
        kill(hero, true);
        kill(hero, false);
        kill(hero, false);
        kill(hero, false);
        Assert.Equal([0], bosses);
        // The saved counts hold for the stage they were made in. At stage 3 nothing is passed by,
        // so the next kill is reported at once.
        again.bObject!.currentStageIndex = 3;
        kill(hero, false);
        Assert.Equal([0, 0], bosses);
        first.stop(true);
        again.stop(true);
    }

    /// <summary>
    /// countKill answers true the first time it is given a foe. The hero has not been seen before
    /// either, so its refusal rests on the group and not on the id.
    /// </summary>
    [Fact]
    public void AFoeKilledOnceCountsOnceWhateverHitsFollow()
    {
        var skill = new BattleObjectKillStatSkill();
        var foe = new Unit { group = UnitGroup.Foe, id = 7 };
        var hero = new Unit { group = UnitGroup.Hero, id = 8 };
        Assert.True(skill.countKill(foe));
        Assert.False(skill.countKill(foe)); // the element hit after the killing bullet
        Assert.False(skill.countKill(hero));
    }

    /// <summary>
    /// Up to ten, each point flies one icon; 11 still gives 10, and the larger gains tested step up
    /// to 20 and 30.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    [InlineData(120, 20)]
    [InlineData(201, 30)]
    public void BiggerRunGainsFlyMoreIcons(int gain, int coins) =>
        Assert.Equal(coins, RunCounterGain.coinsFor(gain));

    /// <summary>
    /// coinsFor(5) alone would give 5, so the cut below ten is made by the skill that plays the
    /// gain. With resAnim false even 120 flies nothing, yet the counter still rolls.
    /// </summary>
    [Theory]
    [InlineData(5, true, 0)] // a small gain only counts up
    [InlineData(10, true, 10)]
    [InlineData(120, true, 20)]
    [InlineData(120, false, 0)]
    public void ARaceGainRollsTheButtonAndFliesIconsFromTenOn(int gain, bool resAnim, int flown)
    {
        var node = new TestNode();
        node.services.raceScoreKey = "raceToken";
        var battle = new BattleObject
        {
            mainNode = node,
            prevRaceTaskScore = 3,
            currRaceTaskScore = 3 + gain,
        };
        // The roll runs from the previous score to the current one, here 3 to 3 + gain, and then
        // stores the current score as previous so that the same points are not played twice. The
        // reward key goes along only when icons fly.
        new BattleObjectRaceSkill { bObject = battle }.getExpInBattleAction(gain, resAnim);
        var played = Assert.Single(node.overlay.gains);
        Assert.Equal(
            (RunCounter.Race, 3, 3 + gain, flown, flown > 0 ? "raceToken" : null),
            (played.counter, played.begin, played.end, played.coins, played.rewardKey)
        );
        Assert.Equal(14f / 30f, played.delay, 5);
        Assert.Equal(3 + gain, battle.prevRaceTaskScore);
    }
}
