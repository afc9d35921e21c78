using System.Linq;
using Xunit;
using Zenthra.Systems.Equipment;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class EquipmentChestPoolRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "EquipmentDataHandler", "module": "equipment", "configPath": "equipment", "tableName": "equipment", "root": "EquipmentConfigRoot" },
          { "class": "ChestDataHandler", "module": "chest", "configPath": "chest", "tableName": "chest", "root": "ChestConfigRoot" }
        ] }
        """;

    // Category 1 has a normal row of base quality 1, category 2 only one of base quality 3, category 3 only a super
    // row of base quality 1.
    const string Pieces = """
        { "config": {
          "1100": { "id": 1100, "quality": 1, "category": 1, "property": "attack", "type": "qt", "skin": 1 },
          "2100": { "id": 2100, "quality": 3, "category": 2, "property": "attack", "type": "none" },
          "3100": { "id": 3100, "quality": 1, "category": 3, "property": "health", "type": "none", "isSuper": true }
        } }
        """;

    static string[] PoolFaults(string pool)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/equipment.json", Pieces);
        folder.Write(
            "tables/chest.json",
            $$"""{ "config": { "1": { "id": 1, "category": 0, "pool": { "1": {{pool}} } } } }"""
        );
        return folder.Faults(new EquipmentTableRule()).Where(f => f.Contains("draws")).ToArray();
    }

    // A chest always draws a row of base quality 1 and grants it at the quality the pool rolls, so the rolled
    // quality never needs a row of its own, while a category or super flag without a base-1 row does.
    [Theory]
    [InlineData(
        """{ "id": 1, "rate": 1, "type": "equipment", "quality": [3, 4], "categorys": [1], "count": 1 }""",
        ""
    )]
    [InlineData(
        """{ "id": 1, "rate": 1, "type": "equipment", "quality": [3], "categorys": [1, 2], "count": 1 }""",
        "draws normal equipment of category 2"
    )]
    [InlineData(
        """{ "id": 1, "rate": 1, "type": "equipment", "quality": [5], "categorys": [3], "count": 1, "isSuper": true }""",
        ""
    )]
    [InlineData(
        """{ "id": 1, "rate": 1, "type": "equipment", "quality": [5], "categorys": [1], "count": 1, "isSuper": true }""",
        "draws super equipment of category 1"
    )]
    public void EveryCategoryAPoolRollsNeedsARowOfBaseQualityOne(string pool, string fault)
    {
        string[] faults = PoolFaults(pool);
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults));
    }

    // A skill that adds flat health or attack acts only in a run, so its line says so; a rate, which the hero's
    // totals count, need not.
    [Fact]
    public void ALineThatAddsOnlyInARunSaysSo()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write(
            "tables/equipment.json",
            """
            { "config": {}, "skill": {
              "1": { "id": 1, "quality": 3, "desc": "生命+[count]", "className": "EquipmentSkillByHealth", "count": 200 },
              "2": { "id": 2, "quality": 3, "desc": "战斗中攻击力+[count]", "className": "EquipmentSkillByAttack", "count": 20 },
              "3": { "id": 3, "quality": 3, "desc": "生命提高[rate]", "className": "EquipmentSkillByHealthRate", "rate": 0.1 }
            } }
            """
        );
        string[] faults = folder
            .Faults(new EquipmentTableRule())
            .Where(f => f.Contains("only in a run"))
            .ToArray();
        Assert.Equal(
            ["skill.1"],
            faults.Select(f => f[(f.IndexOf("skill.", System.StringComparison.Ordinal))..][..7])
        );
    }
}
