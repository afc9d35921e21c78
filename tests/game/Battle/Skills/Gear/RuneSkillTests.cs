/*
 * Runs rune rows on a hero and checks their numbers, stacking, timing and what survives when a
 * battle is continued. In the first class the start helper builds one row, links it to its rune
 * and a small bullet table, and starts it; the tests then raise the battle's or hero's actions, or
 * advance the skill clock, by hand. The second class starts whole runes instead and checks which
 * rows a quality unlocks and what runes of one category share. A continued battle is played by
 * stopping a row, starting it again under the same id and raising the record action.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Game.Tests.Systems.Runes;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

public sealed class RuneSkillTests
{
    /// <summary>
    /// Gives each row without an explicit id a number of its own, so rows on one hero do not
    /// collide. It is shared by the tests of this class, which xUnit runs one after another, so it
    /// needs no lock.
    /// </summary>
    private static int nextId = 1;

    /// <summary>Starts a row of the rune under its own tag, the way the hero does.</summary>
    private static T start<T>(
        Hero hero,
        RuneIns on,
        System.Action<RuneSkillConfig> numbers,
        int id = 0
    )
        where T : RuneSkill
    {
        // A positive id is taken as it is. Tests that restart a row pass one, because the saved
        // record has to match the new row, and a counted id would differ at the second start.
        var row = new RuneSkillConfig { Id = id > 0 ? id : nextId++, ClassName = typeof(T).Name };
        // The caller's numbers go in before the reload, so the linked row already carries them.
        // Bullet 1 is added to each row and to the table, so a row that needs a bullet finds one.
        numbers(row);
        row.BulletId.Add(1);
        var bullets = new BulletConfigRoot();
        bullets.Config[1] = new BulletConfig { Id = 1 };
        row.reload(on.config, new HeroTableLinks(null, bullets, null));
        return GearFixture.startRune<T>(hero, on, row);
    }

    [Fact]
    public void OnlyTheRowsOfTheSameRuneRaiseItsNumbers()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Both runes are made with the same arguments and differ only as instances, so a row must
        // be matched to its rune itself and not to equal values.
        RuneIns mine = GearFixture.runeIns(11);
        RuneIns other = GearFixture.runeIns(11);
        var effect = start<RuneSkill10001_4>(hero, mine, r => r.Rate = 0.3f);
        start<RuneSkill10001_11>(hero, mine, r => r.Rate = 0.2f);
        start<RuneSkill10001_11>(hero, other, r => r.Rate = 0.4f);
        // The callback supplies the starting value, and the modifier rows add to it: 0.3 + 0.2
        // from the same rune = 0.5. Counting the other rune's 0.4 would give 0.9.
        Assert.Equal(0.5f, effect.runeBeforeTrigger(p => p.reviveRate = 0.3f).reviveRate, 5);
    }

    [Theory]
    [InlineData(3f, 5f, 3f)]
    [InlineData(0f, 5f, 0f)] // lowered only, never raised
    [InlineData(3f, 1f, 1f)]
    public void AnIntervalModifierOnlyBringsTheIntervalDown(
        float own,
        float modifier,
        float expected
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        RuneIns on = GearFixture.runeIns(11);
        var effect = start<RuneSkill>(hero, on, _ => { });
        start<RuneSkillByBeforeTriggerEffectWithMinInterval>(hero, on, r => r.Interval = modifier);
        // The result is the smaller of the two intervals: 3 and 5 give 3, 3 and 1 give 1, and an
        // interval of 0 stays 0.
        Assert.Equal(expected, effect.runeBeforeTrigger(p => p.interval = own).interval);
    }

    [Fact]
    public void TheReviveRowRevivesCountTimesAndRemembersThemInAContinuedBattle()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        RuneIns on = GearFixture.runeIns(11);
        // Count 2 allows two revives, and Rate1 is the health rate they carry.
        System.Action<RuneSkillConfig> numbers = r => (r.Count, r.Rate, r.Rate1) = (2, 1f, 0.3f);
        var revive = start<RuneSkill10001_4>(hero, on, numbers, 500);
        var types = new List<(int, float)>();
        // Asks three times with fresh parameters, since the row writes its answer into them. The
        // third finds the count used up and keeps the defaults of -1 and 1.
        for (int i = 0; i < 3; i++)
        {
            var ps = new ReviveParameters();
            host.battle.checkTriggerReviveAction!(ps);
            types.Add((ps.type, ps.hpRate));
        }
        Assert.Equal(
            new[] { (ReviveType.BySkill, 0.3f), (ReviveType.BySkill, 0.3f), (-1, 1f) },
            types
        );

        // Asked before the record is applied below, so the refusal comes from the type already
        // being set and not from a used-up count.
        var already = new ReviveParameters { type = ReviveType.Normal };
        revive.stop(false);
        var again = start<RuneSkill10001_4>(hero, on, numbers, 500);
        host.battle.checkTriggerReviveAction!(already);
        Assert.Equal((ReviveType.Normal, 1f), (already.type, already.hpRate)); // another source already revives
        // Applying the record brings back the two revives already spent, so with a count of 2 the
        // next request is left unanswered.
        hero.reloadByRecordSuccAction!();
        Assert.Equal(2, again.revives);
        var late = new ReviveParameters();
        host.battle.checkTriggerReviveAction!(late);
        Assert.Equal(-1, late.type);
    }

    [Fact]
    public void EachReviveRaisesTheAttackAndAContinuedBattleKeepsTheRaise()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        RuneIns on = GearFixture.runeIns(11);
        // The fixed id lets the row started later pick up what this one recorded.
        var raise = start<RuneSkill10001_7>(hero, on, r => r.Rate = 0.1f, 501);
        host.battle.triggerReviveSuccAction!();
        host.battle.triggerReviveSuccAction!();
        Assert.Equal(0.2, hero.getProperty("attackRate"), 5);

        // The app closes; the continued battle starts the row afresh and then applies the record.
        raise.stop(false);
        Assert.Equal(0, hero.getProperty("attackRate"), 5);
        start<RuneSkill10001_7>(hero, on, r => r.Rate = 0.1f, 501);
        // A fresh row holds no raise until the record arrives, which restores two revives at once:
        // 2 x 0.1 = 0.2.
        hero.reloadByRecordSuccAction!();
        Assert.Equal(0.2, hero.getProperty("attackRate"), 5);
        // A further revive builds on the restored two, giving 3 x 0.1 = 0.3 rather than starting
        // over at 0.1.
        host.battle.triggerReviveSuccAction!();
        Assert.Equal(0.3, hero.getProperty("attackRate"), 5);
    }

    [Fact]
    public void AreaAttackStacksUpToItsCapAndFallsAwayOnLeaving()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Rate is the size of a stack and Rate1 the cap on their sum.
        var skill = start<RuneSkill10004_4>(hero, GearFixture.runeIns(11), r =>
            (r.Rate, r.Rate1, r.Interval) = (0.1f, 0.25f, 2f)
        );
        var seen = new List<double>();
        // The effect's steps are called directly, so no time has to pass. Switching on gives the
        // first 0.1, the next trigger makes 0.2, and the one after would make 0.3 but is held at
        // 0.25.
        skill.addEffect();
        seen.Add(hero.getProperty("attackRate"));
        skill.triggerEffect();
        seen.Add(hero.getProperty("attackRate"));
        skill.triggerEffect();
        seen.Add(hero.getProperty("attackRate"));
        skill.removeEffect();
        seen.Add(hero.getProperty("attackRate"));
        Assert.Equal(new[] { 0.1, 0.2, 0.25, 0 }, seen.ConvertAll(v => System.Math.Round(v, 5)));
    }

    [Fact]
    public void SwordSpeedStacksToTheCountAndLeavingTakesThemAllBack()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        var skill = start<RuneSkill20005_4>(hero, GearFixture.runeIns(11), r =>
            (r.Count, r.Rate, r.Interval) = (3, 0.1f, 1f)
        );
        // The action passes changes, not totals, so they are summed here. It is attached before
        // the effect starts, or the first stack would be missed.
        float speed = 0;
        hero.updateJZSpeedRateAction += d => speed += d;

        skill.addEffect();
        hero.skillManager.update(0.25f); // the first stack comes at once
        Assert.Equal(1, skill.stacks);
        // Five seconds leave room for five more stacks at one a second, but the count stops them
        // at 3, which is 3 x 0.1 = 0.3.
        GearFixture.tick(hero, 5f, 0.25f);
        Assert.Equal((3, 0.3f), (skill.stacks, System.MathF.Round(speed, 5)));
        // The sum returning to 0 shows that the row sent back exactly what it had given.
        skill.removeEffect();
        Assert.Equal((0, 0f), (skill.stacks, System.MathF.Round(speed, 5)));
        // Entering again begins from no stacks, and the first comes with the next update instead
        // of after a full interval.
        skill.addEffect();
        hero.skillManager.update(0.25f);
        Assert.Equal(1, skill.stacks);
    }

    [Fact]
    public void IntervalRowsActAtTheFirstUpdateAndThenEveryIntervalOfBattle()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        // Counts calls of kind DF. One call stands for a batch, so the row's count of 2 does not
        // double the number.
        int batches = 0;
        hero.checkCreateBulletAction += (_, kind) => batches += kind == CreateBulletType.DF ? 1 : 0;
        start<RuneSkill30008_4>(hero, GearFixture.runeIns(11), r =>
            (r.Count, r.Interval) = (2, 1f)
        );
        host.battle.battleStatus = BattleStatus.Prepare;
        GearFixture.tick(hero, 1f, 0.25f);
        Assert.Equal(0, batches); // not before the battle runs
        host.battle.battleStatus = BattleStatus.WaveStay;
        // Ten updates of 0.25 s: the row acts on the first, fifth and ninth. The second spent in
        // Prepare neither fired it nor used up its first action.
        GearFixture.tick(hero, 2.5f, 0.25f);
        Assert.Equal(3, batches); // at 0.25 s, 1.25 s and 2.25 s
    }

    [Theory]
    [InlineData(nameof(RuneSkillByCritRate), UnitHurtSource.Pet, true, 0.2, 0.5)]
    [InlineData(nameof(RuneSkillByCritRateForPet), UnitHurtSource.Pet, true, 0.2, 0.5)]
    [InlineData(nameof(RuneSkillByCritRateForPet), UnitHurtSource.Normal, true, 0, 0)]
    [InlineData(nameof(RuneSkillByCritRate), UnitHurtSource.Normal, false, 0, 0)] // cannot crit
    [InlineData(nameof(RuneSkillByCritDmgRate), UnitHurtSource.DF, true, 0, 0.2)]
    [InlineData(nameof(RuneSkillByCritDmgRateForAttack), UnitHurtSource.DF, true, 0, 0)]
    public void CritRowsRaiseOnlyTheHitsOfTheirSource(
        string className,
        int source,
        bool canCrit,
        double rate,
        double dmgRate
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        RuneIns on = GearFixture.runeIns(11);
        // A crit rate row gives its Rate as chance and its Mul as crit damage, hence 0.2 and 0.5.
        // A crit damage row puts its Rate in the second place and leaves the chance at 0.
        var row = new RuneSkillConfig
        {
            Id = 40,
            ClassName = className,
            Rate = 0.2f,
            Mul = 0.5f,
        };
        row.reload(on.config, new HeroTableLinks(null, null, null));
        GearFixture.startRune<RuneSkill>(hero, on, row);
        Assert.Equal((rate, dmgRate), GearFixture.crit(hero, source, canCrit));
    }
}

/// <summary>
/// Starts and removes runes as a whole through the hero, so the choice of rows is left to the
/// rune's quality and category.
/// </summary>
public sealed class HeroRuneLoadoutTests
{
    /// <summary>Rune 1 of the small table with attack rows from quality 4, 7 and 11; rune 3 lists row 12 too.</summary>
    private static RuneConfigRoot table()
    {
        RuneConfigRoot root = RuneTables.Small();
        // Each row's attack equals its id, so the hero's total tells which rows run: 11 is the
        // first alone, 23 the first two and 36 all three.
        foreach ((int id, int quality) in new[] { (11, 4), (12, 7), (13, 11) })
            root.Skill[id] = new RuneSkillConfig
            {
                Id = id,
                Quality = quality,
                ClassName = nameof(RuneSkillByAttack),
                Count = id,
            };
        root.SkillList[1] = new RuneSkillListConfig { List = { 11, 12, 13 } };
        root.SkillList[3] = new RuneSkillListConfig { List = { 12 } };
        // The rows and lists above were added by hand, so the table is reloaded before use.
        return RuneTables.Reloaded(root);
    }

    [Theory]
    [InlineData(6, 11)]
    [InlineData(7, 23)] // the rows of quality 4 and 7
    [InlineData(11, 36)]
    public void ARuneRunsTheRowsItsQualityReached(int quality, double attack)
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        RuneDataRoot runes = RuneTables.Load(table());
        var on = new RuneIns(runes.getData(1)!, quality);
        hero.triggerRuneSkill(on);
        Assert.Equal(attack, hero.getProperty("attack"));
        // Removing the rune must take back the attack and also clear the tags kept for its
        // category.
        hero.removeRuneSkill(on);
        Assert.Equal(0, hero.getProperty("attack"));
        Assert.Empty(hero.getRuneSkillTags(on.config.category));
    }

    [Fact]
    public void TwoRunesOfACategoryNeverRunOneRowTwice()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        RuneConfigRoot rows = table();
        // Puts rune 3 into rune 1's category. The table was already reloaded when it was built, so
        // it is reloaded once more after this change.
        rows.Config[3].Category = 1;
        RuneDataRoot runes = RuneTables.Load(RuneTables.Reloaded(rows));
        RuneIns first = new(runes.getData(1)!, 7);
        RuneIns second = new(runes.getData(3)!, 7);
        hero.triggerRuneSkill(first);
        hero.triggerRuneSkill(second);
        // Rune 1 at quality 7 runs rows 11 and 12, and rune 3 lists only row 12, which already
        // runs. Running it twice would give 35 instead of 23.
        Assert.Equal(11 + 12, hero.getProperty("attack"));
        hero.removeRuneSkill(second); // the category's skills go together
        Assert.Equal(0, hero.getProperty("attack"));
    }
}
