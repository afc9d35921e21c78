using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Battle.Heroes.Skills.Gear.Relics;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>
/// Gear rows that add a share of the hero's starting health start with the hero's loadout, before the hero has
/// taken down the health its gear gives it: the share is one of the health the hero brings of its own.
/// </summary>
public sealed class StartingHealthShareTests
{
    [Theory]
    [InlineData(nameof(EquipmentSkillByOriginHealth))]
    [InlineData(nameof(RuneSkillByOriginHealth))]
    [InlineData(nameof(RelicSkillByOriginHealth))]
    public void ALoadoutRowAddsItsShareOfTheHerosOwnHealth(string className)
    {
        using EngineRuntime engine = UnitFixture.engine();
        // A hero just started from its row, 1000 health, as the battle's hero is when its loadout starts.
        (Hero hero, HeroTestHost _) = GearFixture.hero();
        start(hero, className, 0.25f);
        Assert.Equal(250, hero.getProperty("health"), 5);
    }

    private static void start(Hero hero, string className, float rate)
    {
        switch (className)
        {
            case nameof(EquipmentSkillByOriginHealth):
                EquipmentSkillConfig piece = GearFixture.row(9, className);
                piece.Rate = rate;
                GearFixture.equip<EquipmentSkill>(hero, piece);
                break;
            case nameof(RuneSkillByOriginHealth):
                var rune = new RuneSkillConfig
                {
                    Id = 9,
                    ClassName = className,
                    Rate = rate,
                };
                GearFixture.rune<RuneSkill>(hero, GearFixture.runeIns(11), rune);
                break;
            default:
                hero.triggerSkillInterval(
                    className,
                    "RelicSkill9_1",
                    false,
                    new Dictionary<string, object?>
                    {
                        ["config"] = new RelicSkillConfig
                        {
                            Level = 1,
                            ClassName = className,
                            Rate = rate,
                        },
                    },
                    false
                );
                break;
        }
    }
}
