using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Rules;
using Zenthra.Engine.Input;
using Zenthra.Systems.Books;
using Zenthra.Tools.Bench;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Game;

/// <summary>
/// A player who has passed the first three chapters, in a run of the fourth, in the real game with its own tables. Foes are
/// healed between frames, so nobody falls and no level-up interrupts the fight.
/// </summary>
public sealed class ChapterFourRunPlayer()
    : RealChapterRun(
        "chapter-four",
        $"""
        {ScriptSteps.NewPlayerHome}
        allow "setPeriod:"
        allow "setNextData.period:"
        allow "ui://UnlockUI/"
        pass 3
        dismiss BeginnerPackWindow BeginnerPackWindow.BeginnerPackMainNode.adapterNode.mainNode.closeButton any
        dismiss CardSeasonOpenWindow CardSeasonOpenWindow.CardSeasonOpenMainNode.adapterNode.mainNode.closeButton any
        dismiss CardSeasonWindow CardSeasonWindow.CardSeasonMainNode.adapterNode.mainNode.closeButton any
        dismiss DailyActWindow DailyActWindow.DailyActMainNode.adapterNode.mainNode.closeButton any
        dismiss UnlockSystemWindow UnlockSystemWindow.UnlockSystemMainNode.adapterNode.mainNode.backBtn any
        dismiss InnWindow InnWindow.InnMainNode.adapterNode.mainNode.closeButton any
        dismiss BeginnerPackWindow BeginnerPackWindow.BeginnerPackMainNode.adapterNode.mainNode.closeButton any
        dismiss CardSeasonOpenWindow CardSeasonOpenWindow.CardSeasonOpenMainNode.adapterNode.mainNode.closeButton any
        dismiss CardSeasonWindow CardSeasonWindow.CardSeasonMainNode.adapterNode.mainNode.closeButton any
        dismiss DailyActWindow DailyActWindow.DailyActMainNode.adapterNode.mainNode.closeButton any
        dismiss UnlockSystemWindow UnlockSystemWindow.UnlockSystemMainNode.adapterNode.mainNode.backBtn any
        dismiss InnWindow InnWindow.InnMainNode.adapterNode.mainNode.closeButton any
        wait 2s
        {ScriptSteps.EnterChapter}
        """,
        "a chapter four run"
    );

/// <summary>
/// The books that open from the fourth chapter on come up in its runs, and the ones a player takes do in battle
/// what their texts say: shock waves fly, flying swords fall, pets come and bags drop.
/// </summary>
[Collection("UI")]
public sealed class LaterChapterBookTests(ChapterFourRunPlayer run)
    : IClassFixture<ChapterFourRunPlayer>
{
    static IReadOnlyList<BookConfig> table(BattleObject battle) =>
        battle.services?.books?.bookConfigs.ToList() ?? [];

    [Fact]
    public void TheFourthChaptersRunOffersTheBooksThatOpenWithIt()
    {
        BattleObject battle = run.Battle;
        Assert.Equal(4, battle.actualChapterId);
        var pooled = new HashSet<int>();
        foreach (var pool in new[] { battle.bookCounts, battle.p1bookCounts })
        foreach (Dictionary<int, int> byId in pool.Values)
            pooled.UnionWith(byId.Where(e => e.Value > 0).Select(e => e.Key));
        List<BookConfig> opening = table(battle)
            .Where(b => b.ChapterId == 4 && b.PutInCount > 0)
            .ToList();
        Assert.True(opening.Count >= 10, $"only {opening.Count} books open with chapter 4");
        Assert.All(opening, b => Assert.Contains(b.id, pooled));
        Assert.DoesNotContain(table(battle), b => b.ChapterId > 4 && pooled.Contains(b.id));
    }

    // Bullet rows the battle's own waves and swords fly with.
    const int ShockWave = 31;
    const int FanWave = 36;
    const int FlyingSword = 110;

    public static TheoryData<int, string> Books() =>
        new()
        {
            { 301, "wave" },
            { 303, "fan" },
            { 322, "swords" },
            { 311, "pet" },
            { 351, "bag" },
        };

    [Theory]
    [MemberData(nameof(Books))]
    public void ATakenBookShowsItsBehaviourInTheFight(int bookId, string effect)
    {
        Hero hero = run.Hero;
        BookConfig book = table(run.Battle).Single(b => b.id == bookId);
        int errors = run.Runner.Errors.Count;
        int pets = 0;
        int bags = 0;
        Action<Pet> countPet = p => pets += p.petIns?.isSummon == true ? 1 : 0;
        Action<TipsBagParameters> countBag = ps => bags++;
        hero.addPetAction += countPet;
        hero.addTipsBagAction += countBag;
        int made = 0;
        int row = effect switch
        {
            "wave" => ShockWave,
            "fan" => FanWave,
            _ => FlyingSword,
        };

        Action<BulletIns, int> countBullet = (b, type) => made += b.config.id == row ? 1 : 0;
        hero.beforeCreateBulletOverAction += countBullet;
        hero.triggerBookByConfig(book, false);
        // Twenty seconds of fighting: long enough for the slowest book (a pet every 15 s).
        run.Fight(20 * 60);
        hero.addTipsBagAction -= countBag;
        hero.addPetAction -= countPet;
        hero.beforeCreateBulletOverAction -= countBullet;
        hero.getBookIns(bookId)?.stop(false);

        Assert.Equal(Array.Empty<string>(), run.Runner.Errors.Skip(errors).Take(3).ToArray());
        switch (effect)
        {
            case "pet":
                Assert.True(pets > 0, "no pet was summoned");
                break;
            case "bag":
                Assert.True(bags > 0, "no bag dropped");
                break;
            default:
                Assert.True(made > 0, $"the hero made no bullet of row {row}");
                break;
        }
    }
}
