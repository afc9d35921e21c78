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
        var made = new Pet();
        foreach (string name in new[] { "attackRate", "petAtkDelayRate" })
            made.properties[name] = new BattlePropertyObject(
                name,
                new BattlePropertyConfig { Key = name, Calculate = UnitCalculate.Add }
            );
        (summoned ? hero.summonPets : hero.pets).Add(made);
        return made;
    }

    private static void start(Hero hero, string className, float rate)
    {
        RuneIns on = GearFixture.rune(4);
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
        hero.startCharge();
        Pet own = pet(hero, false);
        start(hero, nameof(RuneSkill20001_4), 0.3f);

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
        hero.chargeObject.endChargeAction!(hero.chargeObject);
        Assert.Equal(
            (0.0, 0.0),
            (own.getProperty("petAtkDelayRate"), summoned.getProperty("petAtkDelayRate"))
        );
    }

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

        hero.pets.Remove(second);
        hero.removePetAction!(second);
        Assert.All(new[] { first, summoned }, p =>
            Assert.Equal(0.1, p.getProperty("attackRate"), 5)
        );
    }
}
