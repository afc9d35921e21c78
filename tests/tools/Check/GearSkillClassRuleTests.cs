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
          { "class": "RelicDataHandler", "module": "relic", "configPath": "relic", "root": "RelicConfigRoot" }
        ] }
        """;

    const string Equipment = """
        {
          "skill": {
            "41500": { "id": 41500, "count": 3 },
            "7": { "id": 7, "className": "EquipmentSkillByAttack" },
            "8": { "id": 8, "className": "EquipmentSkillByNothing" },
            "9": { "id": 9 },
            "10": { "id": 10, "className": "EquipmentSkill32500", "mul": 0.5 }
          }
        }
        """;

    const string Relic = """
        {
          "config": {
            "1": { "id": 1, "skill": [ { "level": 1, "className": "EquipmentSkillByAttack" }, { "level": 2 } ] }
          }
        }
        """;

    [Fact]
    public void EverySkillRowStartsAClassTheGameHas()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/equipment.json", Equipment);
        folder.Write("tables/relic.json", Relic);
        var content = ContentSet.Load(
            folder.Context(),
            new SchemaCatalog(typeof(BulletConfigRoot).Assembly),
            [typeof(BulletConfigRoot).Assembly]
        );
        List<string> faults = ContentRules
            .Run(content, [new GearSkillClassRule()])
            .Faults.Select(f => f.ToString())
            .ToList();

        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f =>
            f.Contains("skill.8 starts the class \"EquipmentSkillByNothing\"")
        );
        Assert.Contains(faults, f => f.Contains("skill.9 starts the class \"EquipmentSkill9\""));
        Assert.Contains(faults, f => f.Contains("mul1 must not be 0"));
    }
}
