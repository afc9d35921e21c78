using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;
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
    public void EachTakeStartsTheReachedLevelUnderTheBooksTagAndAFullBookStartsANewCopy()
    {
        using EngineRuntime engine = UnitFixture.engine();
        var f = new BookFixture();
        var ins = new BookIns(f.hero, book(1001, 3), 2);
        var state = new BookStateIns();
        state.reloadByValue(1001);
        for (int i = 0; i < 4; i++)
            ins.addSkill(state);
        Assert.Equal([3, 1], ins.displayLevels);
        Assert.Equal(1, ins.getCurrLevel());
        var skill = (BookSkill)f.hero.skillManager.getSkillByTag("BookSkill1001_2_0")!;
        Assert.Same(state.getSkillInsByNum(1), skill.bookSkillStateIns);
        Assert.NotNull(f.hero.skillManager.getSkillByTag("BookSkill1001_2_3"));
    }

    [Fact]
    public void StoppingABookLeavesTheBooksWhoseTagMerelyStartsTheSame()
    {
        using EngineRuntime engine = UnitFixture.engine();
        var f = new BookFixture();
        var state = new BookStateIns();
        var first = new BookIns(f.hero, book(7, 1), 1);
        var tenth = new BookIns(f.hero, book(7, 1), 10); // "BookSkill7_1" begins "BookSkill7_10"
        first.addSkill(state);
        tenth.addSkill(state);
        first.stop(false);
        Assert.Null(f.hero.skillManager.getSkillByTag("BookSkill7_1_0"));
        Assert.NotNull(f.hero.skillManager.getSkillByTag("BookSkill7_10_0"));
    }

    [Fact]
    public void SavedCountersComeBackForTheirTakeAndANewTakeStartsAtZero()
    {
        var saved = new Dictionary<string, object?>
        {
            ["id"] = 1001,
            ["skill"] = new Dictionary<string, object?>
            {
                ["2"] = new Dictionary<string, object?> { ["id"] = 2, ["cc"] = 5 },
            },
        };
        var state = new BookStateIns();
        state.initialize(saved);
        Assert.Equal(
            (1001, 5, 0),
            (state.id, state.getSkillInsByNum(2).currCount, state.getSkillInsByNum(3).currCount)
        );

        var again = new BookStateIns();
        again.initialize(state.toCacheData());
        Assert.Equal(5, again.getSkillInsByNum(2).currCount);
        Assert.Equal(0, again.getSkillInsByNum(3).currCount);
    }
}
