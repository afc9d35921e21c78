/*
 * Checks how rune rows hand shares of attack rate and attack delay to a hero's pets, and how they
 * take them back. Pets sit in two lists, the hero's own and the summoned ones, and the rows learn
 * of changes through the hero's add and remove actions. The pet helper only fills a list, so a
 * test that wants a row to notice a change edits the list first and then raises the action itself.
 * Shares are read from each pet's own properties, which must exist before a row writes to them.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Game.Tests.Systems.Runes;
using Zenthra.Systems.Heroes;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

public sealed class RunePetTests
{
    /// <summary>A pet in one of the hero's lists, with the two properties the rune rows write.</summary>
    private static Pet pet(Hero hero, bool summoned)
    {
        // The properties are attached before the pet enters a list, so a row that walks the list
        // finds them there.
        Pet made = withRuneProperties(new Pet());
        (summoned ? hero.summonPets : hero.pets).Add(made);
        return made;
    }

    /// <summary>
    /// Both properties add their contributions up, so shares of several rows sum. Each call puts in
    /// new property objects, so calling it again on the same pet would drop the shares it already
    /// holds.
    /// </summary>
    private static Pet withRuneProperties(Pet made)
    {
        foreach (string name in new[] { "attackRate", "petAtkDelayRate" })
            made.properties[name] = new BattlePropertyObject(
                name,
                new BattlePropertyConfig { Key = name, Calculate = UnitCalculate.Add }
            );
        return made;
    }

    /// <summary>
    /// Starts a row whose class is known only by name, hence the base type in the call. The row is
    /// linked to its rune's config before it starts, and no tables are passed, so this suits rows
    /// that look nothing up in them.
    /// </summary>
    private static void start(Hero hero, string className, float rate)
    {
        RuneIns on = GearFixture.runeIns(4);
        var row = new RuneSkillConfig
        {
            Id = 9,
            ClassName = className,
            Rate = rate,
        };
        row.reload(on.config, new HeroTableLinks(null, null, null));
        GearFixture.startRune<RuneSkill>(hero, on, row);
    }

    [Fact]
    public void APetSummonedDuringAChargeTakesNoShareThatTheChargeEndCouldNotTakeBack()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Comes first because the test later raises the begin and end actions on the hero's charge
        // object.
        hero.startCharge();
        Pet own = pet(hero, false);
        start(hero, nameof(RuneSkill20001_4), 0.3f);

        // The own pet is already in its list when the charge begins, so it receives 0.3. The
        // summoned one joins only afterwards and must stay at 0.
        hero.chargeObject!.beginChargeAction!(hero.chargeObject);
        Pet summoned = pet(hero, true);
        hero.addPetAction!(summoned);
        Assert.Equal(
            (0.3, 0.0),
            (
                System.Math.Round(own.getProperty("petAtkDelayRate"), 5),
                summoned.getProperty("petAtkDelayRate")
            )
        );
        // Both must read exactly 0. Had the end taken the share from every pet present, the
        // summoned one would stand at -0.3.
        hero.chargeObject.endChargeAction!(hero.chargeObject);
        Assert.Equal(
            (0.0, 0.0),
            (own.getProperty("petAtkDelayRate"), summoned.getProperty("petAtkDelayRate"))
        );
    }

    /// <summary>
    /// The share is the rate times the number of own pets: 0.1 x 2 = 0.2. The summoned pet receives
    /// it too but is not counted, otherwise the value would be 0.3.
    /// </summary>
    [Fact]
    public void EveryPetGainsAttackForEachOfTheHerosOwnPets()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        Pet first = pet(hero, false);
        Pet second = pet(hero, false);
        Pet summoned = pet(hero, true);
        start(hero, nameof(RuneSkill20002_4), 0.1f);
        Assert.All(new[] { first, second, summoned }, p =>
            Assert.Equal(0.2, p.getProperty("attackRate"), 5)
        );

        // The list shrinks before the action is raised, so a recount in the handler finds one own
        // pet and the share falls to 0.1.
        hero.pets.Remove(second);
        hero.removePetAction!(second);
        Assert.All(new[] { first, summoned }, p =>
            Assert.Equal(0.1, p.getProperty("attackRate"), 5)
        );
    }

    /// <summary>
    /// Rates are floats widened to double, so 0.2f reads slightly above 0.2. Rounding to five
    /// places lets the tuples be compared exactly.
    /// </summary>
    private static double share(Pet p, string property) =>
        System.Math.Round(p.getProperty(property), 5);

    // Rune A's pet row brings pets of rows 1 and 2; its property rows (attack rate 0.2, attack delay 0.3) reach those
    // two only when the pet row started first. The hero's own pet and the pet of rune B's pet row never take them.
    [Theory]
    [InlineData("pet,attack,delay", 0.2, 0.3)]
    [InlineData("attack,delay,pet", 0.0, 0.0)]
    public void APetPropertyRowReachesOnlyThePetsItsRunesPetRowAlreadyBrought(
        string order,
        double attackRate,
        double delayRate
    )
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        // Pets brought by a pet row do not pass through the pet helper, so they get their
        // properties when the hero announces them. The handler must be attached before the first
        // pet row starts.
        hero.addPetAction += p => withRuneProperties(p);
        var table = new PetConfigRoot
        {
            Config =
            {
                [1] = new PetConfig { Id = 1 },
                [2] = new PetConfig { Id = 2 },
            },
        };
        Pet own = pet(hero, false);
        RuneIns a = GearFixture.runeIns();
        RuneIns b = GearFixture.runeIns();
        // Rune B brings a pet of row 1, which rune A brings as well. Choosing pets by their row
        // instead of by the rune that brought them would wrongly reach this one.
        var bPets = GearFixture.rune<RuneSkillByPet>(
            hero,
            b,
            new RuneSkillConfig
            {
                Id = 20,
                ClassName = nameof(RuneSkillByPet),
                PetId = { 1 },
            },
            table
        );
        RuneSkillByPet? aPets = null;
        var properties = new List<RuneSkill>();
        int id = 10;
        foreach (string row in order.Split(','))
        {
            var config = new RuneSkillConfig { Id = id++, Rate = row == "attack" ? 0.2f : 0.3f };
            if (row == "pet")
            {
                config.ClassName = nameof(RuneSkillByPet);
                config.PetId.Add([1, 2]);
                aPets = GearFixture.rune<RuneSkillByPet>(hero, a, config, table);
                // The pet row stays out of the properties list, so the removal at the end stops
                // only the property rows and leaves the brought pets in place.
                continue;
            }
            config.ClassName =
                row == "attack"
                    ? nameof(RuneSkillByPetAddPropertyAttackRate)
                    : nameof(RuneSkillByPetAddPropertyAtkDelayRate);
            properties.Add(GearFixture.rune<RuneSkill>(hero, a, config));
        }

        Assert.Equal(2, aPets!.broughtPets.Count);
        Assert.All(aPets.broughtPets, p =>
            Assert.Equal(
                (attackRate, delayRate),
                (share(p, "attackRate"), share(p, "petAtkDelayRate"))
            )
        );
        foreach (Pet other in new[] { own, bPets.broughtPets[0] })
            Assert.Equal((0.0, 0.0), (share(other, "attackRate"), share(other, "petAtkDelayRate")));
        // With the property rows gone the brought pets must be back at 0, whichever order was
        // used.
        foreach (RuneSkill row in properties)
            hero.removeSkillBySkill(row);
        Assert.All(aPets.broughtPets, p => Assert.Equal(0.0, share(p, "attackRate")));
    }

    // The pet attack row gives 0.25 to every pet, own or summoned, there at its start or joining later; a pet that
    // leaves keeps its share, and the stop takes it back from those still there.
    [Fact]
    public void ThePetAttackRowReachesEveryPetAndAPetThatLeftKeepsItsShare()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        Pet own = pet(hero, false);
        Pet summoned = pet(hero, true);
        var skill = GearFixture.rune<RuneSkillByPetAttackRate>(
            hero,
            GearFixture.runeIns(),
            new RuneSkillConfig
            {
                Id = 30,
                ClassName = nameof(RuneSkillByPetAttackRate),
                Rate = 0.25f,
            }
        );
        // Joins after the row has started, so its share can only come from the row's handling of
        // the add action.
        Pet late = pet(hero, true);
        hero.addPetAction!(late);
        Assert.All(new[] { own, summoned, late }, p => Assert.Equal(0.25, share(p, "attackRate")));

        hero.summonPets.Remove(summoned);
        hero.removePetAction!(summoned);
        Assert.Equal(0.25, share(summoned, "attackRate"));
        // The pet that left is in neither list any more, so the stop does not reach it and its
        // 0.25 remains, while the other two return to 0.
        hero.removeSkillBySkill(skill);
        Assert.Equal(
            (0.0, 0.0, 0.25),
            (share(own, "attackRate"), share(late, "attackRate"), share(summoned, "attackRate"))
        );
    }
}
