/*
 * Puts each class that SkillClasses finds for BookSkill through one scripted fight, once with
 * lasting effects and once without. BookClasses feeds the theory, busyLevel builds the level row,
 * and BookFixture supplies the hero, foe and battle. Hook counts are read before the book starts
 * and again after it is removed, so a handler left attached shows as a difference. Properties,
 * charge effects and loop looks are then checked for leftovers.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Game.Tests.Battle.Skills.Gear;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>Every book class starts by name, fights, stops, and leaves the hero as it found it.</summary>
public sealed class EveryBookTests
{
    public static IEnumerable<object[]> BookClasses() =>
        SkillClasses
            .of(typeof(BookSkill))
            .SelectMany(name =>
                new[] { new object[] { name, false }, new object[] { name, true } }
            );

    /// <summary>
    /// Each class gives two rows, hence the halving: 364 rows for 182 classes. A class that drops
    /// out of the search fails here instead of silently going untested.
    /// </summary>
    [Fact]
    public void TheWholeSetOfBookClassesIsThere() => Assert.Equal(182, BookClasses().Count() / 2);

    private static readonly BookConfig Book = new() { Id = 9 };

    // A bullet, two elements (one of a kind no damage rate belongs to) and a tips bag for the books to use.
    private static readonly BookTableLinks Links = new()
    {
        bullets = new BulletConfigRoot
        {
            Config = { [1] = new BulletConfig { Id = 1 } },
            Element =
            {
                [1] = new ElementConfig { Id = 1, Type = "freeze" },
                [2] = new ElementConfig { Id = 2, Type = "stun" },
            },
            TipsBag =
            {
                [1] = new TipsBagConfig { Id = 1, Type = "crit" },
            },
        },
    };

    // Numbers that make every family act within a few events; lasting effects outlive the fight, so that
    // only the stop can take them back.
    private static BookLevelConfig busyLevel(bool lasting)
    {
        BookLevelConfig row = SkillRows.bookLevel(lasting);
        row.BookId.Add(99);
        row.ElementId.AddRange([1, 2]);
        row.reload(Book, 1, Links);
        return row;
    }

    [Theory]
    [MemberData(nameof(BookClasses))]
    public void ABookFightsAndStopsWithoutALeftover(string className, bool lasting)
    {
        using var f = new BookFixture();
        var charge = new HeroChargeObject();
        charge.startWithUnit(f.hero);
        f.hero.chargeObject = charge;
        object?[] owners = [f.hero, f.host.battle, charge, f.hero.ins, f.bookIns];
        // Taken after the charge is attached and before the book starts, so the charge's own hooks
        // are in both counts and only the book's can differ.
        Dictionary<string, int> before = HookCounts.of(owners);

        BookSkill skill = f.start<BookSkill>(busyLevel(lasting), 1, className);
        f.normalHit();
        f.normalHit(1, 2);
        f.hurtHero();
        f.dodge();
        f.hero.triggerAttack(f.foe, 1, UnitHurtSource.Normal, 0);
        f.host.battle.waveStayEvent?.Invoke();
        f.host.battle.appearBossAction?.Invoke();
        f.bookIns.reloadDesc(new BookInsReloadDescObject());
        // 30 steps of 0.1 s hold the charge for 3 s, with a normal attack at steps 9, 19 and 29.
        for (int i = 0; i < 30; i++)
        {
            charge.enableUpdate(0.1f);
            f.update(0.1f);
            if (i % 10 == 9)
                f.hero.triggerAttack(f.foe, 1, UnitHurtSource.Normal, 0);
        }
        charge.prepareEndCharge();
        f.normalHit();
        charge.endCharge(false);
        f.run(1f);
        f.hero.removeSkillBySkill(skill);

        Assert.Equal(before, HookCounts.of(owners));
        Assert.Equal(0, charge.effectObj.count);
        // Adding and taking back fractions can leave a tiny rounding rest, so the check allows
        // 1e-9 instead of asking for zero.
        foreach (string property in BookFixture.Properties)
            Assert.True(
                Math.Abs(f.property(property)) < 1e-9,
                property + " kept " + f.property(property)
            );
        // Only a count above zero means a look still on; a stop without a start may take it below.
        Assert.True(f.loopsOn <= 0, "a loop look was left on");
    }
}
