/*
 * Checks books whose effect goes beyond the hero: striking nearby foes, handing out other books on
 * a dodge, and adding a toggle skill to the battle's rules. Each test builds its own BookFixture,
 * puts foes, a book table or a rule manager in place, and only then starts the book and plays
 * event letters such as x for a hurt or d for a dodge. The results are read from the units, the
 * hero's book levels or the rule manager.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Battle.Rules;
using Zenthra.Game.Tests.Battle.Core;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>Books that reach past the hero: the foes around it, and the battle's own book table.</summary>
public sealed class ReachBookTests
{
    // A hurt of the hero with range 5: a foe 1 away is reached, one 9 away is not. The hero's attack is 100.
    [Theory]
    [InlineData("BookSkill27_1", 1000)] // the element and a stun, no damage
    [InlineData("BookSkill81_1", 900)] // also a hit of the hero's attack
    public void AHurtStrikesTheFoesWithinRange(string className, double nearHealth)
    {
        using var f = new BookFixture();
        var near = new TestHealthUnit { group = UnitGroup.Foe };
        var far = new TestHealthUnit { group = UnitGroup.Foe };
        near.withNode(0.5f);
        far.withNode(0.5f);
        near.xy = f.hero.groundCenter + new Vector2(1f, 0f);
        far.xy = f.hero.groundCenter + new Vector2(9f, 0f);
        f.host.unitMgr.getUnits(UnitGroup.Foe).Add(near);
        f.host.unitMgr.getUnits(UnitGroup.Foe).Add(far);
        var struck = new List<HealthUnit?>();
        // Records the target of each element trigger, so the test can tell who was struck even in
        // the row where no health is lost.
        f.hero.triggerElementAction += ps => struck.Add(ps.targetUnit);
        f.start<BookSkill>(
            BookFixture.level(l =>
            {
                l.Range = 5f;
                l.Duration.Add(2f);
            }),
            1,
            className
        );
        f.play("x");
        Assert.Equal([near], struck);
        // Both foes start at 1000, so 900 is one hit of the hero's attack of 100; the far foe must
        // stay untouched in both rows.
        Assert.Equal((nearHealth, 1000.0), (near.currentHealth, far.currentHealth));
    }

    /// <summary>
    /// Adds a one-book row with levels 1 to 3, leaving room for a book that is given twice to rise
    /// to level 2.
    /// </summary>
    private static BookConfig book(TestBooks books, int id)
    {
        BookConfig config = books.add(id, 1, "sword");
        for (int i = 1; i <= 3; i++)
        {
            var level = new BookLevelConfig { ClassName = "BookSkill42_1" };
            config.Level.Add(level);
            level.reload(config, i, new BookTableLinks());
        }
        return config;
    }

    [Fact]
    public void DodgesGiveTheLevelsBooksEachOnceBeforeAnyComesAgain()
    {
        using var f = new BookFixture();
        var books = new TestBooks();
        book(books, 10);
        book(books, 11);
        var node = new TestNode();
        node.services.booksOverride = books;
        f.host.battle.mainNode = node;
        f.start<BookSkillByDodgeSuccTriggerBook>(
            BookFixture.level(l =>
            {
                l.Count.Add(6);
                // With three ids, every three dodges use up one full round, the empty draw of 99
                // included.
                l.BookId.AddRange([10, 11, 99]); // 99 has no row: drawn, and gives nothing
            })
        );
        f.play("ddd");
        // Checked only after a whole round, because the order of the draws within it is left open.
        Assert.Equal((1, 1), (f.hero.ins!.getBookLevel(10), f.hero.ins.getBookLevel(11)));
        f.play("ddd");
        Assert.Equal((2, 2), (f.hero.ins.getBookLevel(10), f.hero.ins.getBookLevel(11)));
        // All six dodges count, the two that drew 99 among them.
        Assert.Equal(6, f.state.getSkillInsByNum(1).currCount);
    }

    [Theory]
    [InlineData("BookSkillByAutoAttack", "BattleObjectAutoAttackSkill")]
    [InlineData("BookSkillByAutoSelect", "BattleObjectAutoSelectSkill")]
    public void AnAutoBookShowsItsToggleForTheRestOfTheBattle(string className, string ruleSkill)
    {
        using var f = new BookFixture();
        var rules = new SkillManager(new Dictionary<string, SkillConfigObject>());
        f.host.battle.skillManager = rules;
        BookSkill skill = f.start<BookSkill>(BookFixture.level(_ => { }), 1, className);
        // The book goes before the look-up, so the toggle must outlive the skill that added it.
        f.hero.removeSkillBySkill(skill);
        Assert.Equal(ruleSkill, rules.getSkillByTag("Display")?.GetType().Name);
    }
}
