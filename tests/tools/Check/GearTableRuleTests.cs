/*
 * Checks the table rules for runes, relics and talents through one helper that writes a single
 * table and runs all three rules on it. The rune tests start from a complete table, prove it free
 * of faults, then break one part at a time and look for the message about that part. The relic and
 * talent tests write small tables of their own. Talents are tested for the order of their opening
 * draws and for the titles under which their totals are added up.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class GearTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "RuneDataHandler", "module": "rune", "configPath": "rune", "tableName": "rune", "root": "RuneConfigRoot" },
          { "class": "RelicDataHandler", "module": "relic", "configPath": "relic", "tableName": "relic", "root": "RelicConfigRoot" },
          { "class": "TalentDataHandler", "module": "talent", "configPath": "talent", "tableName": "talent", "root": "TalentConfigRoot" }
        ] }
        """;

    // A complete rune table: one rune, merges of two more copies, values for every category and quality, a chest.
    const string Runes = """
        { "config": { "1": { "id": 1, "quality": 1, "category": 2 } },
          "mergeMaterial": { "$repeat": { "for": "q", "from": 1, "to": 11, "key": "{q}", "row": { "id": "{q}", "sCnt": 2 } } },
          "property": { "$repeat": { "for": "c", "from": 1, "to": 3, "key": "{c}", "row": {
            "property": { "$repeat": { "for": "q", "from": 1, "to": 12, "key": "{q}", "row": { "atk": 1, "hp": 1 } } } } } },
          "chest": {
            "cost": { "1": { "id": 1, "resourceType": "key11", "count": 1 }, "2": { "id": 2, "resourceType": "gem", "count": 60 } },
            "count": { "1": { "id": 1, "countRule": { "1": { "id": 1, "startIndex": 0, "stopIndex": -1, "counts": { "3": 1 } } } } },
            "rate": [1, 2] } }
        """;

    static List<string> Faults(string module, string table)
    {
        // The registry lists three tables but one file is written. The tests that expect an empty
        // list therefore also need the rules for the two absent tables to stay silent.
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write($"tables/{module}.json", table);
        return folder.Faults(new RuneTableRule(), new RelicTableRule(), new TalentTableRule());
    }

    /// <summary>
    /// This is the baseline for the broken cases below: if the whole table had a fault of its own,
    /// a message found there might not come from the part that was changed.
    /// </summary>
    [Fact]
    public void ACompleteRuneTableHasNoFaults() => Assert.Empty(Faults("rune", Runes));

    /// <summary>
    /// The upper bound of $repeat is included: merge rows run from 1 to 11, and lowering "to" to 10
    /// makes row 11 the missing one. Likewise, ending the property rows at 11 takes away the values
    /// for quality 12. The price and count cases rename a row's key and id together, so the row
    /// stays consistent but its expected number is gone.
    /// </summary>
    [Theory]
    [InlineData(
        "\"quality\": 1, \"category\": 2",
        "\"quality\": 13, \"category\": 2",
        "has quality 13"
    )]
    [InlineData("\"quality\": 1, \"category\": 2", "\"quality\": 1, \"category\": 4", "category 4")]
    [InlineData("\"to\": 11", "\"to\": 10", "no row 11")]
    [InlineData("\"sCnt\": 2", "\"sCnt\": 3", "has two cells")]
    [InlineData("\"to\": 12", "\"to\": 11", "no values for quality 12")]
    [InlineData(
        "\"2\": { \"id\": 2, \"resourceType\": \"gem\"",
        "\"3\": { \"id\": 3, \"resourceType\": \"gem\"",
        "no price 2"
    )]
    [InlineData("\"rate\": [1, 2]", "\"rate\": []", "lists no rate")]
    [InlineData(
        "\"count\": { \"1\": { \"id\": 1,",
        "\"count\": { \"5\": { \"id\": 5,",
        "has no table 1"
    )]
    [InlineData("\"startIndex\": 0", "\"startIndex\": 1", "without friends")]
    public void ARuneTableTheCodeCannotUseIsNamed(string part, string broken, string fault)
    {
        // Replace returns the text unchanged when it finds no match. Without this check, an edit
        // to Runes could leave a case testing the complete table, and its failure would look like
        // a fault in the rule. Replace also changes all matches, so a part should occur once in
        // Runes.
        Assert.Contains(part, Runes);
        List<string> faults = Faults("rune", Runes.Replace(part, broken));
        Assert.True(faults.Any(f => f.Contains(fault)), string.Join("\n", faults));
    }

    /// <summary>
    /// Chip rows are keyed by quality, and the table has one for quality 1 alone. Relic 1 passes,
    /// relic 2 lacks its chip row, and relic 3 is reported for the quality 5 itself.
    /// </summary>
    [Fact]
    public void ARelicNeedsAChipRowForItsQuality()
    {
        List<string> faults = Faults(
            "relic",
            """
            { "config": { "1": { "id": 1, "quality": 1 }, "2": { "id": 2, "quality": 2 }, "3": { "id": 3, "quality": 5 } },
              "chip": { "1": { "unlockCount": 10 } } }
            """
        );
        // The exact count matters: relic 3 has no chip row either, but must not be reported a
        // second time for that.
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, f => f.Contains("config.2 has quality 2, which has no chip row"));
        Assert.Contains(faults, f => f.Contains("config.3 has quality 5"));
    }

    // Talent 1 is open from the start with two levels; talent 2 opens after two draws.
    [Theory]
    [InlineData("[1, 1, 2]", "")]
    [InlineData("[2, 1]", "hands out talent 2 at draw 1, but it opens only after 2 draws")]
    [InlineData(
        "[1, 1, 1]",
        "hands out talent 1 at draw 3, after the opening has already raised it"
    )]
    [InlineData("[1, 7]", "names talent 7, which has no row")]
    public void EveryTalentOfTheOpeningIsDrawableWhenItsTurnComes(string sequence, string fault)
    {
        // For [1, 1, 2], talent 1 reaches its maxLevel of 2 at draw 2, and talent 2 is open at
        // draw 3 because two draws have passed. [2, 1] asks for talent 2 with no draws made, and
        // [1, 1, 1] asks for a third level of talent 1.
        List<string> faults = Faults(
            "talent",
            $$"""
            { "config": { "1": { "id": 1, "maxLevel": 2 }, "2": { "id": 2, "maxLevel": 5, "unlockSelectCount": 2 } },
              "select": { "cost": { "basic": 100 }, "sequence": {{sequence}}, "random": { "cycleCount": 5 } } }
            """
        );
        // An empty fault text means that no message at all may come back. It needs its own branch,
        // since Contains("") is true for any message.
        if (fault == "")
            Assert.Empty(faults);
        else
            Assert.True(faults.Any(f => f.Contains(fault)), string.Join("\n", faults));
    }

    // Talents 1 and 2 make the attack line of the talent totals; talent 3 the health line.
    [Theory]
    [InlineData("猛攻、霸体", "猛攻、霸体", "")]
    [InlineData(
        "攻击力+[count]",
        "攻击力+[count]",
        "titles its totals line \"攻击力+[count]\" with an amount"
    )]
    [InlineData(
        "猛攻、霸体",
        "霸体",
        "talent 2 shares the totals line of TalentSkillByAttack with talent 1"
    )]
    public void TheTalentsOfOneClassShareOneTitleWithoutAnAmount(
        string title1,
        string title2,
        string fault
    )
    {
        // Talent 3 has another class and its own title in all cases, so titles have to agree only
        // within a class. The amount is allowed in propertyKey, which carries [count] throughout,
        // but not in propertyDesc. The opening draws talent 1 once, within its two levels, so the
        // sequence check adds no fault.
        List<string> faults = Faults(
            "talent",
            $$"""
            { "config": {
                "1": { "id": 1, "maxLevel": 2, "className": "TalentSkillByAttack", "propertyDesc": "{{title1}}", "propertyKey": "攻击力[count]" },
                "2": { "id": 2, "maxLevel": 2, "className": "TalentSkillByAttack", "propertyDesc": "{{title2}}", "propertyKey": "攻击力[count]" },
                "3": { "id": 3, "maxLevel": 2, "className": "TalentSkillByHealth", "propertyDesc": "强身", "propertyKey": "血量[count]" } },
              "select": { "cost": { "basic": 100 }, "sequence": [1], "random": { "cycleCount": 5 } } }
            """
        );
        if (fault == "")
            Assert.Empty(faults);
        else
            Assert.True(faults.Any(f => f.Contains(fault)), string.Join("\n", faults));
    }
}
