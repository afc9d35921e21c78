using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class GearSkillClassRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "EquipmentDataHandler", "module": "equipment", "configPath": "equipment", "root": "EquipmentConfigRoot" },
          { "class": "RelicDataHandler", "module": "relic", "configPath": "relic", "root": "RelicConfigRoot" },
          { "class": "RuneDataHandler", "module": "rune", "configPath": "rune", "root": "RuneConfigRoot" }
        ] }
        """;

    const string Equipment = """
        {
          "skill": {
            "41500": { "id": 41500, "count": 3 },
            "7": { "id": 7, "className": "EquipmentSkillByAttack", "count": 20 },
            "8": { "id": 8, "className": "EquipmentSkillByNothing" },
            "9": { "id": 9 },
            "10": { "id": 10, "className": "EquipmentSkill32500", "mul": 0.5 },
            "11": { "id": 11, "className": "EquipmentSkillByCritDmgRate", "mul": 0.2 },
            "12": { "id": 12, "className": "EquipmentSkillByCritDmgRate", "rate": 0.2 },
            "13": { "id": 13, "className": "EquipmentSkillByGjCritDmgRate", "mul": 0.5 }
          }
        }
        """;

    const string Relic = """
        {
          "config": {
            "1": { "id": 1, "skill": [ { "level": 1, "className": "RelicSkillByAttack", "count": 60 }, { "level": 2 } ] },
            "2": { "id": 2, "skill": [ { "level": 3, "className": "RelicSkillByZjStunTime", "rate": 0.5 } ] }
          }
        }
        """;

    // Row 3 runs the default "RuneSkill10001_7"; the pet bonus comes before the pets; row 4 has no interval to lower
    // the chain's to.
    const string Rune = """
        {
          "skill": {
            "1": { "id": 1, "quality": 4, "className": "RuneSkillByPetAddPropertyAttackRate", "rate": 0.3 },
            "2": { "id": 2, "quality": 4, "className": "RuneSkillByPet" },
            "3": { "id": 3, "quality": 7 },
            "4": { "id": 4, "quality": 11, "className": "RuneSkillByBeforeTriggerEffectWithMinInterval" }
          },
          "skillList": { "10001": { "list": [1, 2, 3, 4] } }
        }
        """;

    [Fact]
    public void EverySkillRowStartsAClassTheGameHas()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/equipment.json", Equipment);
        folder.Write("tables/relic.json", Relic);
        folder.Write("tables/rune.json", Rune);
        List<string> faults = folder.Faults(new GearSkillClassRule());

        Assert.Equal(8, faults.Count);
        Assert.Contains(faults, f =>
            f.Contains("skill.8 starts the class \"EquipmentSkillByNothing\"")
        );
        Assert.Contains(faults, f => f.Contains("skill.9 starts the class \"EquipmentSkill9\""));
        Assert.Contains(faults, f => f.Contains("mul1 must not be 0"));
        Assert.Contains(faults, f =>
            f.Contains("skill.11 runs EquipmentSkillByCritDmgRate, which takes its bonus from rate")
        );
        Assert.Contains(faults, f =>
            f.Contains(
                "skill.4 runs RuneSkillByBeforeTriggerEffectWithMinInterval, which takes its bonus from interval"
            )
        );
        Assert.Contains(faults, f =>
            f.Contains(
                "config.2.skill runs RelicSkillByZjStunTime, which takes its bonus from time"
            )
        );
        Assert.Contains(faults, f => f.Contains("config.1.skill has a row without a className"));
        Assert.Contains(faults, f =>
            f.Contains("lists the pet bonus row 1 before a RuneSkillByPet row")
        );
    }
}
