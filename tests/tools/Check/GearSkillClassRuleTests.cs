/*
 * Checks GearSkillClassRule, which compares the skill rows of equipment, relics and runes with the
 * classes and properties the battle code has. Both tests pass three table texts to gearFaults,
 * which writes them beside a shared registry and returns the rule's messages. The first test
 * covers rows that name a missing class, omit a needed bonus or stand in the wrong order. The
 * second covers rows that are well formed but have no effect, because of their quality, a chance
 * already at its limit or a property that goes unread.
 */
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

    /// <summary>
    /// A row without a className falls back on "EquipmentSkill" plus its id, which is why row 9 is
    /// reported as EquipmentSkill9. Rows 11 and 12 run the same class and differ in the field that
    /// holds the bonus: 11 gives mul and is reported, 12 gives rate, the field the class takes.
    /// </summary>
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

    /// <summary>
    /// Relic skills are written inline and have no id, so their faults carry the path of the relic,
    /// such as config.2.skill. The second entry of relic 1 has no className and is a fault in
    /// itself, where an equipment or rune row would get a default class.
    /// </summary>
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

    /// <summary>What the rule finds in a folder holding these gear tables.</summary>
    private static List<string> gearFaults(string equipment, string relic, string rune)
    {
        // A new folder for each call keeps the tables of one test out of the other. It is disposed
        // when the method returns, after the rule has read the files and the messages are built.
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/equipment.json", equipment);
        folder.Write("tables/relic.json", relic);
        folder.Write("tables/rune.json", rune);
        return folder.Faults(new GearSkillClassRule());
    }

    [Fact]
    public void EverySkillRowStartsAClassTheGameHas()
    {
        List<string> faults = gearFaults(Equipment, Relic, Rune);

        // Equipment and rune rows share the path form skill.N, so the class name in the message
        // tells which table is meant: skill.4 here is a rune row. In the pet case both rows have
        // quality 4, so their order in skillList decides, and the bonus in row 1 comes before the
        // pets of row 2.
        ContentFolder.AssertFaults(
            faults,
            "skill.8 starts the class \"EquipmentSkillByNothing\"",
            "skill.9 starts the class \"EquipmentSkill9\"",
            "mul1 must not be 0",
            "skill.11 runs EquipmentSkillByCritDmgRate, which takes its bonus from rate",
            "skill.4 runs RuneSkillByBeforeTriggerEffectWithMinInterval, which takes its bonus from interval",
            "config.2.skill runs RelicSkillByZjStunTime, which takes its bonus from time",
            "config.1.skill has a row without a className",
            "lists the pet bonus row 1 before a RuneSkillByPet row"
        );
    }

    // The sword slashes only from quality 5, so its quality-3 copy row has nothing to copy until then; the fist leaves
    // signs from quality 1, in time for its count row at 3; the guard's sign rows carry no element, so it makes no
    // signs itself and its rows work on the fist's. Row 5 and the relic write properties nothing reads.
    const string Pieces = """
        {
          "skill": {
            "1": { "id": 1, "quality": 5, "className": "EquipmentSkillByZJ", "interval": 8 },
            "2": { "id": 2, "quality": 3, "className": "EquipmentSkillByZJ1", "rate": 0.2 },
            "3": { "id": 3, "quality": 7, "className": "EquipmentSkillByZjStunTime", "time": 0.5 },
            "4": { "id": 4, "quality": 3, "className": "EquipmentSkillByQtTriggerCount", "count": 1 },
            "5": { "id": 5, "quality": 1, "className": "EquipmentSkillByQtRepulseRange", "maxRange": 1 },
            "6": { "id": 6, "quality": 1, "className": "EquipmentSkillByQtSign", "elementId": [600] },
            "7": { "id": 7, "quality": 2, "className": "EquipmentSkillByQtSignAttackRate", "rate": 0.1 },
            "8": { "id": 8, "quality": 1, "className": "EquipmentSkillByQtSign" }
          },
          "skillList": { "1300": { "list": [1, 2, 3] }, "1100": { "list": [4, 5, 6] }, "3100": { "list": [7, 8] } }
        }
        """;

    // Rune 10001 revives for sure, so its quality-11 row has no chance left to raise; rune 20004's bags grow by chance.
    const string PieceRune = """
        {
          "skill": {
            "1": { "id": 1, "quality": 4, "count": 1, "rate": 1, "rate1": 0.3 },
            "2": { "id": 2, "quality": 11, "rate": 0.2 },
            "3": { "id": 3, "quality": 4, "rate": 0.3, "rate1": 0.5, "rate2": 0.1 },
            "4": { "id": 4, "quality": 7, "className": "RuneSkillByBeforeTriggerEffect", "rate": 0.2 }
          },
          "skillList": { "10001": { "list": [1, 2] }, "20004": { "list": [3, 4] } }
        }
        """;

    /// <summary>
    /// The row has a className and a rate, so the fault expected of it concerns the property it
    /// writes, zjProbability.
    /// </summary>
    const string PieceRelic = """
        { "config": { "2": { "id": 2, "skill": [ { "level": 5, "className": "RelicSkillByZjProbability", "rate": 0.05 } ] } } }
        """;

    [Fact]
    public void GearRowsActOnlyOnWhatTheGameReadsAndWhatTheirPieceOrRuneLeavesThem()
    {
        // All three tables hold one piece of the second scenario, and good rows stand beside the
        // bad ones: slash row 3 starts at quality 7, after the slashes at 5, and rune 20004's
        // chance of 0.3 leaves room for its quality-7 row to raise.
        List<string> faults = gearFaults(Pieces, PieceRelic, PieceRune);

        // List 1300 has the slash row first, yet row 2 is still at fault: quality 3 is reached
        // before quality 5, whatever the order in the list. The message therefore names both
        // qualities. The skill.2 fault belongs to the rune table, where row 1 already has a rate
        // of 1.
        ContentFolder.AssertFaults(
            faults,
            "skill.2 raises the chance of its rune's effect row, which is already 1",
            "skillList.1300 lists 2 (EquipmentSkillByZJ1) at quality 3, but the piece makes its slashes only from quality 5",
            "skill.5 runs EquipmentSkillByQtRepulseRange, whose property qtRepulseRange nothing",
            "config.2.skill runs RelicSkillByZjProbability, whose property zjProbability nothing"
        );
    }
}
