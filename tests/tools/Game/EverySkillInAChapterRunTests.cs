/*
 * Starts each named skill class in one running chapter battle, lets it fight, removes it and looks
 * for damage left behind. Classes lists the cases by family, start builds the configuration rows
 * and parameters that a family needs, and the theory drives the fight. Leftovers then searches the
 * delegate fields of the battle's objects for handlers that still lead to the skill. The battle is
 * shared by the whole class through the fixture, so each case must clean up after itself and count
 * only its own errors.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Skills;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Loadout;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Battle.Heroes.Skills.Gear.Relics;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Battle.Heroes.Skills.Gear.Talents;
using Zenthra.Battle.Heroes.Skills.Gear.TipsBag;
using Zenthra.Battle.Rules;
using Zenthra.Data.Modes;
using Zenthra.Engine.Input;
using Zenthra.Systems.Books;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Skins;
using Zenthra.Systems.Talents;
using Zenthra.Tools.Bench;
using Zenthra.Tools.Script;

namespace Zenthra.Tools.Tests.Game;

/// <summary>
/// A returning player in a run of the first chapter, in the real game with its server and its own tables: the stage,
/// its foes and the hero are the ones a player meets. Everyone is healed between frames so the fight goes on.
/// </summary>
public sealed class ChapterRunPlayer()
    : RealChapterRun(
        "every-skill",
        $"""
        {ScriptSteps.FirstLesson}
        restart
        wait {Main}.uiNode.chapterNode.startBtn 40s
        wait 1s
        {ScriptSteps.EnterChapter}
        """,
        "a chapter run"
    );

/// <summary>
/// Every skill class the game can start by name, started on the hero (or a foe, or a pet) of a running chapter battle, fought
/// with, and stopped: no error may come of it, and no handler of the skill may stay subscribed anywhere.
/// </summary>
[Collection("UI")]
public sealed class EverySkillInAChapterRunTests(ChapterRunPlayer run)
    : IClassFixture<ChapterRunPlayer>
{
    /// <summary>
    /// The family names are also the keys of the switch in start and of the expected counts below,
    /// so a new family needs an entry in all three places. "foe" has no case label there and is
    /// handled by the default branch.
    /// </summary>
    static readonly (string family, Type type)[] Families =
    [
        ("book", typeof(BookSkill)),
        ("equipment", typeof(EquipmentSkill)),
        ("rune", typeof(RuneSkill)),
        ("relic", typeof(RelicSkillBase)),
        ("talent", typeof(TalentSkill)),
        ("bag", typeof(TipsBagSkill)),
        ("foe", typeof(FoeBaseSkill)),
        ("pet", typeof(PetBaseSkill)),
    ];

    public static TheoryData<string, string> Classes()
    {
        var data = new TheoryData<string, string>();
        foreach ((string family, Type type) in Families)
        foreach (string name in SkillClasses.of(type))
            data.Add(family, name);
        return data;
    }

    [Fact]
    public void TheTableHoldsEveryFamilyWhole()
    {
        // Exact counts keep the theory from quietly losing cases when a class is no longer found.
        // Adding or removing a skill class means changing its family's number here.
        var counts = Classes()
            .Select(row => (string)row[0])
            .GroupBy(f => f)
            .ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["book"] = 182,
                ["equipment"] = 63,
                ["rune"] = 77,
                ["relic"] = 48,
                ["talent"] = 32,
                ["bag"] = 9,
                ["foe"] = 4,
                ["pet"] = 2,
            },
            counts
        );
        Assert.Equal(BattleMode.Chapter, run.Battle.battleMode);
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void ASkillFightsInARealBattleAndStopsWithoutALeftover(string family, string className)
    {
        Hero hero = run.Hero;
        Foe foe = BattleLoad.LiveFoes()[0];
        // Only the pet family gets a pet here; for the others it stays null, which the owner
        // choice below and the removal at the end rely on.
        Pet? pet =
            family == "pet"
                ? hero.createPet(
                    new PetIns
                    {
                        sourceHero = hero,
                        config = petRow,
                        isSummon = false,
                    }
                )
                : null;
        Unit owner = family == "foe" ? foe : pet ?? (Unit)hero;
        // The error list keeps growing over the shared run, so its length now marks where this
        // case's errors begin.
        int errors = run.Runner.Errors.Count;

        Skill skill = start(family, className, hero, foe, pet);
        // Makes sure the name started the class it stands for, since a different skill would let
        // the case pass without testing anything.
        Assert.Equal(className, skill.GetType().Name);
        run.Fight(20);
        // An attack and a wave event are raised by hand between the two stretches of fighting, so
        // that skills waiting for either get their trigger within the 60 frames.
        hero.triggerAttack(foe, 1, UnitHurtSource.Normal, 0);
        run.Battle.waveStayEvent?.Invoke();
        run.Fight(40);
        // The skill is removed through the unit that started it, and two more frames run before
        // the checks so that errors which follow the removal are counted too.
        owner.removeSkillBySkill(skill);
        run.Fight(2);
        // The pet leaves before the assertions, so a failing one does not leave it in the battle
        // for later cases.
        if (pet != null)
            hero.removePet(pet);

        Assert.Equal(Array.Empty<string>(), run.Runner.Errors.Skip(errors).Take(3).ToArray());
        Assert.True(run.Battle.isProgress, "the battle stopped: " + run.Battle.battleStatus);
        var owners = new List<object?>
        {
            hero,
            hero.ins,
            hero.chargeObject,
            run.Battle,
            foe,
            foe.ins,
            pet,
        };
        // The list may name the same foe twice; Leftovers visits each object once.
        owners.AddRange(BattleLoad.LiveFoes());
        Assert.Empty(Leftovers.of(skill, owners));
    }

    // The rows point into the game's own tables: the plain shot 1, the sign, poison, freeze and stun elements, bag 1
    // and the first pet, so that every pet book and pet rune brings a real pet onto the field.
    static BulletConfigRoot bullets => BulletDataHandler.Instance.configRoot!;

    static PetConfig petRow => PetDataHandler.Instance.configRoot!.configs.Values.First();

    /// <summary>
    /// Builds the least configuration with which each family can start. The hero's families fill
    /// the parameters and a tag, then meet at the shared call at the end; pets and foes start their
    /// own skills and return early. The id 9001 recurs in rows and tags so that they agree. A null
    /// result, hidden by the "!", would surface in the test at skill.GetType().
    /// </summary>
    static Skill start(string family, string className, Hero hero, Foe foe, Pet? pet)
    {
        Dictionary<string, object?> ps;
        string tag;
        switch (family)
        {
            case "book":
                var book = new BookConfig { Id = 9001 };
                var state = new BookStateIns();
                // The state is loaded with the book's id before a skill instance is asked of it
                // for the parameters.
                state.reloadByValue(book.Id);
                ps = new()
                {
                    ["bookIns"] = new BookIns(hero, book, 0),
                    ["bookSkillIns"] = state.getSkillInsByNum(1),
                    ["bookConfig"] = book,
                    ["bookLevelConfig"] = bookLevel(book),
                };
                tag = "BookSkill9001_0_0";
                break;
            case "equipment":
                EquipmentSkillConfig row = SkillRows.equipment(9001, className, quality: 1);
                row.ElementId.Add(600);
                row.ElementId.Add(4);
                // The ids go in before reload, which is handed the bullet table; ids added
                // afterwards would not be there when it runs. The rune, bag and book level rows
                // keep the same order.
                row.reload(bullets);
                ps = new()
                {
                    ["skillConfig"] = row,
                    ["equipmentIns"] = new WornPiece(
                        new EquipmentConfig { Id = 9001, Category = 1 },
                        1,
                        row
                    ),
                };
                tag = "EquipmentSkill9001";
                break;
            case "rune":
                RuneData data = runeData();
                RuneSkillConfig rune = SkillRows.rune(9001, className);
                rune.BulletId.Add(1);
                rune.PetId.Add(petRow.id);
                rune.reload(data.config, HeroTableLinks.fromHandlers());
                ps = new() { ["runeIns"] = new RuneIns(data, 4), ["skillConfig"] = rune };
                tag = "RuneSkill9001";
                break;
            case "relic":
                ps = new() { ["config"] = SkillRows.relic(className) };
                tag = "RelicSkill9001";
                break;
            case "talent":
                ps = new() { ["ins"] = new TalentIns(hero, SkillRows.talent(className, 2, 9001)) };
                tag = "TalentSkill9001";
                break;
            case "bag":
                TipsBagConfig bag = SkillRows.bag(9001, className);
                bag.reload(bullets);
                ps = new() { ["ps"] = new TipsBagParameters(bag) };
                tag = "TipsBagSkill9001_0";
                break;
            case "pet":
                // The pet cannot be null here, because the test creates one for exactly this
                // family.
                return pet!.triggerSkillInterval(className, "PetSkill9001", false, null, false)!;
            default:
                return foe.triggerSkillInterval(className, "FoeSkill9001", false, null, false)!;
        }
        return hero.triggerSkillInterval(className, tag, false, ps, false)!;
    }

    // Numbers that make every book family act within a few events, its lasting effects outliving the fight.
    static BookLevelConfig bookLevel(BookConfig book)
    {
        BookLevelConfig row = SkillRows.bookLevel(lasting: true);
        row.BookId.Add(1);
        row.ElementId.AddRange([200, 300]);
        row.PetId.Add(petRow.id);
        row.reload(book, 1, BookTableLinks.fromHandlers());
        return row;
    }

    /// <summary>
    /// Builds a rune table in memory with the single rune 9001 and loads it through RuneDataRoot,
    /// so the data passes through the game's own loading code. Properties are filled for qualities
    /// 1 to 12, rising evenly: quality 4 gets Atk 40 and Hp 400.
    /// </summary>
    static RuneData runeData()
    {
        var table = new RuneConfigRoot
        {
            Config =
            {
                [9001] = new RuneConfig
                {
                    Id = 9001,
                    Category = 1,
                    Quality = 1,
                },
            },
            Chest = new RuneChestConfig { Rate = { 1, 2, 5 } },
        };
        var values = new RunePropertyConfig();
        for (int q = 1; q <= 12; q++)
            values.Property[q] = new RunePropertyQualityConfig { Atk = q * 10, Hp = q * 100 };
        table.Property[1] = values;
        var root = new RuneDataRoot();
        root.reloadData(null, table);
        return root.getData(9001)!;
    }
}

/// <summary>Handlers of one skill still held by the delegate fields of some objects.</summary>
static class Leftovers
{
    /// <summary>
    /// Returns one line per handler found, naming the owner's type, the field and the method, so a
    /// failed case shows where to unsubscribe. An empty list means that none of the given owners'
    /// delegate fields leads to the skill.
    /// </summary>
    public static List<string> of(object skill, IEnumerable<object?> owners)
    {
        var found = new List<string>();
        // Compares by reference, so two distinct objects that count as equal are both searched.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (object? owner in owners)
        {
            if (owner == null || !seen.Add(owner))
                continue;
            foreach ((Type _, FieldInfo f, Delegate? hooked) in DelegateFields.of(owner))
                if (hooked != null)
                    foreach (Delegate d in hooked.GetInvocationList())
                        if (belongsTo(d.Target, skill))
                            found.Add(owner.GetType().Name + "." + f.Name + " -> " + d.Method.Name);
        }
        return found;
    }

    // The skill's own method, or a lambda or helper that holds the skill.
    static bool belongsTo(object? target, object skill)
    {
        // A static method has no target and so no object through which to hold the skill.
        if (target == null)
            return false;
        if (ReferenceEquals(target, skill))
            return true;
        // Looks one level deep: a lambda that captured the skill keeps it in a field of its
        // target. Value-type fields are skipped, as they cannot be the skill object itself.
        foreach (
            FieldInfo f in target
                .GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
            if (!f.FieldType.IsValueType && ReferenceEquals(f.GetValue(target), skill))
                return true;
        return false;
    }
}
