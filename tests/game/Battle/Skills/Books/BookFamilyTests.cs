/*
 * Checks the families of book skills that share a base: those that count hits, crits, hurts or
 * kills, those whose bonus grows up to a limit, and those that add to a property or to a hit's
 * crit data. BookFixture supplies the hero, the foe, the book and its saved state; a test fills a
 * BookLevelConfig, starts a skill under a skill number and plays events through the fixture. Probe
 * books replace the effect with a counter, so the counting can be seen by itself, while the real
 * books are judged by the hero's properties and texts.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>Books that count events only to say when they fire.</summary>
public sealed class ProbeNABook : BookSkillByNACount
{
    public int fired;

    /// <summary>
    /// The base effect isn't called, so a firing changes nothing but this counter.
    /// </summary>
    public override void triggerEffect() => fired++;
}

public sealed class ProbeCritBook : BookSkillByCritCount
{
    public int fired;

    public override void triggerEffect() => fired++;
}

public sealed class ProbeHurtBook : BookSkillByHurt
{
    public int fired;

    public override void triggerEffect() => fired++;
}

public sealed class ProbeKillBook : BookSkillByKillEnemy
{
    public int fired;

    public override void triggerEffect() => fired++;
}

public sealed class BookFamilyTests
{
    /// <summary>
    /// Runs before the first test of the class is created, so the probes can be made by name when
    /// the fixture starts them.
    /// </summary>
    static BookFamilyTests()
    {
        DataUtils.register(nameof(ProbeNABook), () => new ProbeNABook());
        DataUtils.register(nameof(ProbeCritBook), () => new ProbeCritBook());
        DataUtils.register(nameof(ProbeHurtBook), () => new ProbeHurtBook());
        DataUtils.register(nameof(ProbeKillBook), () => new ProbeKillBook());
    }

    /// <summary>
    /// Fills the level's Count list alone; tests that need rates or a second count build their own
    /// row.
    /// </summary>
    private static BookLevelConfig level(params int[] count)
    {
        var row = new BookLevelConfig();
        row.Count.AddRange(count);
        return row;
    }

    [Theory]
    [InlineData("na", 3, 7, 2)]
    [InlineData("na", 1, 2, 2)]
    [InlineData("na", 0, 2, 2)] // a count of 0 fires on every event
    [InlineData("crit", 2, 5, 2)]
    [InlineData("hurt", 2, 5, 2)]
    public void CountingBooksFireEachTimeTheirCountIsReached(
        string kind,
        int count,
        int events,
        int fired
    )
    {
        using var f = new BookFixture();
        BookSkill skill = kind switch
        {
            "na" => f.start<ProbeNABook>(level(count)),
            "crit" => f.start<ProbeCritBook>(level(count)),
            _ => f.start<ProbeHurtBook>(level(count)),
        };
        // Seven hits at a count of 3 fire at the 3rd and 6th, and the 7th is left over. Each kind
        // of book is fed its own event, and the crit book needs hits made with crit values.
        for (int i = 0; i < events; i++)
        {
            if (kind == "na")
                f.normalHit();
            else if (kind == "crit")
                f.normalHit(1, 2);
            else
                f.hurtHero();
        }
        int got = skill switch
        {
            ProbeNABook na => na.fired,
            ProbeCritBook crit => crit.fired,
            ProbeHurtBook hurt => hurt.fired,
            _ => -1,
        };
        Assert.Equal(fired, got);
    }

    [Fact]
    public void OnlyCritsOfTheNormalAttackAdvanceTheCritCount()
    {
        using var f = new BookFixture();
        ProbeCritBook skill = f.start<ProbeCritBook>(level(1));
        f.normalHit(); // no crit
        // Built by hand because the hit has to come from the hero and yet carry the Pet source.
        // That shows the book looks at the source of the hit and not just at who dealt it.
        var pet = new UnitHurtParameters(-1)
        {
            sourceUnit = f.hero,
            targetUnit = f.foe,
            change = -10,
        };
        pet.addHurtSource(UnitHurtSource.Pet);
        pet.addCrit(1, 2);
        pet.hurt(); // a crit, but a pet's
        Assert.Equal(0, skill.fired);
        f.normalHit(1, 2);
        Assert.Equal(1, skill.fired);
    }

    [Fact]
    public void AStoppedBookHearsNothingMore()
    {
        using var f = new BookFixture();
        ProbeNABook skill = f.start<ProbeNABook>(level(1));
        f.hero.removeSkillBySkill(skill);
        f.normalHit();
        Assert.Equal(0, skill.fired);
        // With its one book removed the hero has no listeners left on these events, so the stop
        // took off what the start had added.
        Assert.Null(f.hero.hurtFinalStopEvent);
        Assert.Null(f.hero.beforeTriggerCriticalAction);
    }

    [Theory]
    [InlineData("BookSkill121_1", "normalDamageRate", 0.2)]
    [InlineData("BookSkill122_1", "health", 200.0)]
    [InlineData("BookSkill129_1", "normalDamageRate", 0.2)]
    [InlineData("BookSkill130_1", "health", 200.0)]
    [InlineData("BookSkill714_1", "health", 200.0)]
    [InlineData("BookSkill721_1", "normalDamageRate", 0.2)]
    public void ALimitedBookResumedFromARecordPutsBackItsSavedBonus(
        string className,
        string property,
        double expected
    )
    {
        using var f = new BookFixture();
        f.hero.ins!.originMaxHealth = 1000;
        // The firings are saved before the skill starts, because the start is where the bonus is
        // rebuilt from the saved count: 2 x 0.1 = 0.2, or 2 x 0.1 x 1000 = 200 health.
        f.state.getSkillInsByNum(1).addCount(); // two firings before the app was closed
        f.state.getSkillInsByNum(1).addCount();
        var row = new BookLevelConfig();
        // The dodge books read their limit from Count and the hurt books from Count1, so both are
        // filled to let one row serve every case.
        row.Count.AddRange([5]);
        row.Count1.AddRange([5]);
        row.Rate.AddRange([0.1f]);
        BookSkill skill = f.start<BookSkill>(row, 1, className);
        Assert.Equal(expected, f.property(property), 4);
        f.hero.removeSkillBySkill(skill);
        // Removing the skill takes away the restored bonus as well, down to zero.
        Assert.Equal(0, f.property(property), 6);
    }

    // One counted firing (a dodge, or a cycle of two hurts) of a book whose bonus grows with its saved count: rate
    // 0.1 of 1000 starting health, or of the normal attack's damage, with the rise text of what grew.
    [Theory]
    [InlineData("BookSkill121_1", "x", "normalDamageRate", 0.1, "普攻伤害", 100)]
    [InlineData("BookSkill122_1", "x", "health", 100.0, "血量上限", 50)]
    [InlineData("BookSkill129_1", "xx", "normalDamageRate", 0.1, "普攻伤害", 100)]
    [InlineData("BookSkill130_1", "xx", "health", 100.0, "血量上限", 50)]
    [InlineData("BookSkill714_1", "x", "health", 100.0, "血量上限", 50)]
    [InlineData("BookSkill721_1", "x", "normalDamageRate", 0.1, "普攻伤害", 100)]
    public void ACountedFiringRaisesTheBonusWithItsRiseText(
        string className,
        string kind,
        string property,
        double expected,
        string riseKey,
        int shift
    )
    {
        using var f = new BookFixture();
        f.hero.ins!.originMaxHealth = 1000;
        var row = new BookLevelConfig();
        // For a dodge book this is the limit, 5. For a hurt book it is the number of hurts to a
        // firing, 2, and the limit of 5 comes from Count1.
        row.Count.AddRange([kind == "x" ? 5 : 2]);
        row.Count1.AddRange([5]);
        row.Rate.AddRange([0.1f]);
        row.Rate1.AddRange([0.1f]);
        f.start<BookSkill>(row, 1, className);
        var looks = new List<string>();
        f.hero.addEffectAnimeAction += o => looks.Add(o.saAnime);
        // Taken after the start, so that the comparison below sees nothing but the text of the
        // firing.
        int textsBefore = f.hero.textAnimeContents.Count;
        if (kind == "x")
            f.dodge();
        else
            f.play("xx");

        Assert.Equal(expected, f.property(property), 4);
        Assert.Equal(textsBefore + 1, f.hero.textAnimeContents.Count);
        var rise = f.hero.textAnimeContents[^1];
        Assert.StartsWith(LocalizedUtils.StringForKey(riseKey), rise.textContent);
        Assert.Equal(shift, rise.shift);
        // Only a damage bonus flashes the attack look.
        Assert.Equal(property == "normalDamageRate", looks.Contains("skill4"));
    }

    [Fact]
    public void ALimitedDodgeBookFiresAtMostItsCountAndKeepsTheCountSaved()
    {
        using var f = new BookFixture();
        var row = new BookLevelConfig();
        row.Count.AddRange([2]);
        row.Rate.AddRange([0.05f]);
        var skill = f.start<BookSkillByDodgeSuccLimitCount>(row, 1, "BookSkill121_1");
        // Four dodges against a limit of 2: the last two change neither the saved count nor the
        // bonus, which stays at 2 x 0.05 = 0.1.
        for (int i = 0; i < 4; i++)
            f.dodge();
        Assert.Equal(2, f.state.getSkillInsByNum(1).currCount);
        Assert.Equal(0.1, f.property("normalDamageRate"), 5);
        var desc = new BookInsReloadDescObject();
        f.bookIns.reloadDesc(desc);
        Assert.Equal(2, desc.count);
        f.hero.removeSkillBySkill(skill);
        // A fresh object, since the earlier one already holds the count of 2 and would hide a
        // missing answer.
        desc = new BookInsReloadDescObject();
        f.bookIns.reloadDesc(desc);
        Assert.Equal(0, desc.count); // its description no longer asks the stopped skill
    }

    // count 2 hurts a firing, count1 2 firings at most, rate 0.1; the hero began the battle with 1000 health.
    [Theory]
    [InlineData("BookSkill129_1", "normalDamageRate", 0.2)] // two firings x 0.1
    [InlineData("BookSkill130_1", "health", 200.0)] // two firings x 0.1 x 1000
    public void ALimitedHurtBookFiresEveryCountHurtsUpToItsLimit(
        string className,
        string property,
        double expected
    )
    {
        using var f = new BookFixture();
        f.hero.ins!.originMaxHealth = 1000;
        var row = new BookLevelConfig();
        row.Count.Add(2);
        row.Count1.Add(2);
        row.Rate.Add(0.1f);
        f.start<BookSkill>(row, 1, className);
        f.play("xxx");
        Assert.Equal(1, f.state.getSkillInsByNum(1).currCount); // the 3rd hurt only starts a cycle
        f.play("xxxxx"); // the 3rd firing, at the 6th hurt, is past the limit
        // Eight hurts in all make cycles that end at the 2nd, 4th, 6th and 8th. The first two fire
        // and are saved; the saved count does not climb past the limit.
        Assert.Equal(2, f.state.getSkillInsByNum(1).currCount);
        Assert.Equal(expected, f.property(property), 4);
    }

    [Fact]
    public void TwoShareBooksOfOnePropertyKeepTheirOwnEntries()
    {
        using var f = new BookFixture();
        var low = new BookLevelConfig();
        low.Rate.Add(0.1f);
        var high = new BookLevelConfig();
        high.Rate.Add(0.25f);
        // Two skills of one class on one property, told apart by their skill numbers 1 and 2. If
        // they shared an entry, the sum would not be 0.35, or removing the first would take the
        // second's 0.25 with it.
        BookSkill first = f.start<BookSkillByAttackRate>(low, 1);
        f.start<BookSkillByAttackRate>(high, 2);
        Assert.Equal(0.35, f.property("attackRate"), 5);
        f.hero.removeSkillBySkill(first);
        Assert.Equal(0.25, f.property("attackRate"), 5);
    }

    [Theory]
    [InlineData("BookSkillByCritRate", UnitHurtSource.DF, true, 0.3)] // any source
    [InlineData("BookSkillByCritRateForPet", UnitHurtSource.Pet, true, 0.3)]
    [InlineData("BookSkillByCritRateForPet", UnitHurtSource.DF, true, -1)]
    [InlineData("BookSkillByCritRateForPet", UnitHurtSource.Pet, false, -1)] // a hit that cannot crit
    [InlineData("BookSkillByCritRateForAttack", UnitHurtSource.Normal, true, 0.3)]
    [InlineData("BookSkillByCritDmgRateForAttack", UnitHurtSource.Normal, true, 0.0)]
    [InlineData("BookSkillByCritDmgRateForAttack", UnitHurtSource.Pet, true, -1)]
    [InlineData("BookSkillByCritDmgRate", UnitHurtSource.Pet, true, 0.0)] // any source, crit damage only
    [InlineData("BookSkillByCritRateForDF", UnitHurtSource.DF, true, 0.3)]
    [InlineData("BookSkillByCritRateForShockWave", UnitHurtSource.ShockWave, true, 0.3)]
    [InlineData("BookSkillByCritRateForAQ", UnitHurtSource.AQ, true, 0.3)]
    [InlineData("BookSkillByCritRateForJZ", UnitHurtSource.JZ, true, 0.3)]
    [InlineData("BookSkillByCritRateForJZ", UnitHurtSource.DF, true, -1)]
    public void CritBooksTouchOnlyTheHitsOfTheirSource(
        string className,
        int source,
        bool canCrit,
        double critRate
    )
    {
        using var f = new BookFixture();
        var row = new BookLevelConfig();
        row.Rate.Add(0.3f);
        row.Mul.Add(1.5f);
        f.start<BookSkill>(row, 1, className);
        UnitHurtParameters hit = f.worked(source, canCrit);
        // A negative rate in the table means the hit must have no crit data at all. Zero is a real
        // expectation: the crit damage books do create the data but leave the rate at 0.
        if (critRate < 0)
        {
            Assert.Null(hit.critData);
            return;
        }
        Assert.Equal(critRate, hit.critData!.rate, 5);
        // The damage rate is the row's Mul of 1.5 in each case that gets this far, for the crit
        // rate books too.
        Assert.Equal(1.5, hit.critData.dmgRate, 5);
    }

    [Fact]
    public void ASecondCritBookAddsToTheFirstOnesCritData()
    {
        using var f = new BookFixture();
        var row = new BookLevelConfig();
        row.Rate.Add(0.2f);
        row.Mul.Add(0.5f);
        f.start<BookSkillByCritRate>(row, 1);
        f.start<BookSkillByCritRateForAttack>(row, 2);
        UnitHurtParameters hit = f.worked(UnitHurtSource.Normal);
        // Both the rate, 0.2 + 0.2, and the damage rate, 0.5 + 0.5, add up on the one crit data.
        // They are rounded because tuples compare exactly and 0.2f widened to double isn't exactly
        // 0.2.
        Assert.Equal(
            (0.4, 1.0),
            (System.Math.Round(hit.critData!.rate, 5), System.Math.Round(hit.critData.dmgRate, 5))
        );
    }

    [Fact]
    public void ABeforeTriggerPassReachesOnlyTheSkillsOfItsOwnBook()
    {
        using var f = new BookFixture();
        var first = new BookLevelConfig();
        first.Count.Add(1);
        first.Count1.Add(2);
        var second = new BookLevelConfig();
        second.Count.Add(3);
        var lead = f.start<BookSkill531_1>(first, 1);
        f.start<BookSkill531_2>(second, 2);
        // A second BookSkill531_2 with the same level row, but belonging to another book with id
        // 8. It is started on the hero directly, since the fixture's start works with the
        // fixture's own book.
        var other = new Dictionary<string, object?>
        {
            ["bookIns"] = new BookIns(f.hero, new BookConfig { Id = 8 }, 1),
            ["bookLevelConfig"] = second,
        };
        f.hero.triggerSkillInterval("BookSkill531_2", "BookSkill8_1_0", false, other, false);
        // The pass begins with a count of 2 and the skill of the same book adds its 3, giving 5.
        // Had the other book's skill answered too, the result would be 8.
        Assert.Equal(5, lead.bookBeforeTrigger(p => p.count = 2).count);
    }

    [Fact]
    public void AHitOnAFoeAlreadyDeadIsNoKillAndNoCountedHit()
    {
        using var f = new BookFixture();
        ProbeKillBook kills = f.start<ProbeKillBook>(level(1), 1);
        ProbeNABook hits = f.start<ProbeNABook>(level(1), 2);
        // With 5 health the foe dies from the first hit of 10, so what follows lands on a dead
        // unit.
        var foe = new TestHealthUnit(5);
        UnitHurtParameters hit()
        {
            var ps = new UnitHurtParameters(-1)
            {
                sourceUnit = f.hero,
                targetUnit = foe,
                change = -10,
            };
            ps.addHurtSource(UnitHurtSource.Normal);
            ps.hurt();
            return ps;
        }
        hit();
        // The killing blow's element, or a second swing in the same frame, lands on the corpse.
        hit();
        // Damage from an element takes another path than a plain hit, so it is tried on the dead
        // foe as well.
        f.hero.triggerElementHurt(UnitHurtType.Repulse, foe, new ElementConfig(), null, false, 1f);
        // The first hit counts once as a kill and once as a normal hit; the two later blows add to
        // neither.
        Assert.Equal((1, 1), (kills.fired, hits.fired));
    }
}
