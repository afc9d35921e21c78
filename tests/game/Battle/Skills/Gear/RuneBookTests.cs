using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Systems;
using Zenthra.Systems.Books;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>The rune row that grants books at the battle's start, over a player's book table of books 40 and 41.</summary>
[Collection(EngineCollection.Name)]
public sealed class RuneBookTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private static BookConfigRoot books()
    {
        var table = new BookConfigRoot
        {
            Keep = new(),
            EnterChapter = new(),
            LoginByInterval = new() { Interval = 600 },
            Paid = new(),
        };
        foreach (int id in new[] { 40, 41 })
        {
            var book = new BookConfig { Id = id, Name = "book" + id };
            book.Level.Add(new BookLevelConfig { ClassName = nameof(BookSkill73_1) });
            table.Config[id] = book;
        }
        return table;
    }

    private static RuneSkillByBook grant(Hero hero, RuneIns on) =>
        GearFixture.rune<RuneSkillByBook>(
            hero,
            on,
            new RuneSkillConfig
            {
                Id = 50,
                ClassName = nameof(RuneSkillByBook),
                BookId = { 40, 99, 41 },
            }
        );

    private static void battleStarts(BattleObject battle)
    {
        battle.battleStatus = BattleStatus.Start;
        battle.battleStatus = BattleStatus.WaveStay;
    }

    // Ids 40, 99 and 41: 99 has no book row and is passed over; the other two are granted once in the battle and
    // announced, in their order, at the next wave.
    [Fact]
    public void TheRowsBooksAreGrantedOnceABattleAndAnnouncedAtTheNextWave()
    {
        shared.engine.MakeCurrent();
        using var world = new ActivityWorld([], ("book", nameof(BookDataHandler), books()));
        (Hero hero, HeroTestHost host) = GearFixture.hero();
        host.mainData = world.data;
        host.battle.start();
        RuneIns on = GearFixture.runeIns();
        RuneSkillByBook skill = grant(hero, on);
        int textsBefore = hero.textAnimeContents.Count;

        battleStarts(host.battle);
        Assert.Equal((1, 1), (hero.ins!.getBookLevel(40), hero.ins.getBookLevel(41)));
        Assert.Equal(textsBefore, hero.textAnimeContents.Count);
        host.battle.waveStartEvent!();
        Assert.Collection(
            hero.textAnimeContents.GetRange(
                textsBefore,
                hero.textAnimeContents.Count - textsBefore
            ),
            t => Assert.Contains("[color=#FF6600]book40[/color]", t.textContent),
            t => Assert.Contains("[color=#FF6600]book41[/color]", t.textContent)
        );

        battleStarts(host.battle); // started again after a revive
        Assert.Equal((1, 1), (hero.ins.getBookLevel(40), hero.ins.getBookLevel(41)));

        // The battle continued from its record: the saved count keeps the books from coming again.
        hero.removeSkillBySkill(skill);
        grant(hero, on);
        hero.reloadByRecordSuccAction!();
        battleStarts(host.battle);
        Assert.Equal((1, 1), (hero.ins.getBookLevel(40), hero.ins.getBookLevel(41)));
    }
}
