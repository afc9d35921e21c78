/*
 * Puts two copies of book 7 on one hero, with indexes 1 and 10, stops the first and looks both
 * skills up by tag to check that only the stopped copy's skill has left the skill manager.
 */
using Xunit;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

public sealed class BookInsTests
{
    private static BookConfig book(int id, int levels)
    {
        var config = new BookConfig { Id = id };
        for (int i = 1; i <= levels; i++)
        {
            var level = new BookLevelConfig { ClassName = "BookSkill42_1" };
            config.Level.Add(level);
            level.reload(config, i, new BookTableLinks());
        }
        return config;
    }

    [Fact]
    public void StoppingABookLeavesTheBooksWhoseTagMerelyStartsTheSame()
    {
        using var f = new BookFixture();
        var state = new BookStateIns();
        var first = new BookIns(f.hero, book(7, 1), 1);
        var tenth = new BookIns(f.hero, book(7, 1), 10); // "BookSkill7_1" begins "BookSkill7_10"
        first.addSkill(state);
        tenth.addSkill(state);
        // Skill tags extend the book's tag, so stopping by the bare prefix BookSkill7_1 would also
        // take BookSkill7_10_0.
        first.stop(false);
        Assert.Null(f.hero.skillManager.getSkillByTag("BookSkill7_1_0"));
        Assert.NotNull(f.hero.skillManager.getSkillByTag("BookSkill7_10_0"));
    }
}
