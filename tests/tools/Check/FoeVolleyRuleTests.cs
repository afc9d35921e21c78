/*
 * Checks that FoeRowsRule reports a shooting foe whose bullet row would release no bullets. The
 * helper writes a small chain of tables in which everything but the bullet's volley counts stays
 * fixed, runs the rule and returns its messages. The theory then varies those counts and looks for
 * the matching message.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class FoeVolleyRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "BulletDataHandler", "module": "bullet", "configPath": "bullet", "root": "BulletConfigRoot" },
          { "class": "FoeCategoryDataHandler", "module": "foeCategory", "configPath": "foeCategory", "root": "FoeCategoryConfigRoot" },
          { "class": "FoePropertyDataHandler", "module": "foeProperty", "configPath": "foeProperty", "root": "FoePropertyConfigRoot" },
          { "class": "FoeDataHandler", "module": "foe", "configPath": "foe" }
        ] }
        """;

    // A stone thrower whose bullet row is given by the case.
    static List<string> Faults(string volley)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        // The volley text lands straight after the className value, so a non-empty one must open
        // with a comma or the JSON breaks.
        folder.Write(
            "tables/bullet.json",
            "{ \"config\": { \"21\": { \"id\": 21, \"className\": \"FoeFallBullet\""
                + volley
                + " } } }"
        );
        // Foe 106 reaches this row in two steps: its property 5 points to category 2, whose attack
        // state is ShootFoeAttack. Its attack names bullet 21 directly. Breaking any of these ids
        // would cut the foe off from the bullet under test.
        folder.Write(
            "tables/foeCategory.json",
            """{ "config": { "2": { "id": 2, "state": { "attack": "ShootFoeAttack" } } } }"""
        );
        folder.Write(
            "tables/foeProperty.json",
            """{ "config": { "5": { "id": 5, "category": 2 } } }"""
        );
        folder.Write(
            "tables/foe.json",
            """
            { "config": { "106": {
              "basic": { "property": 5 }, "move": { "range": 6, "speed": 2 },
              "attack": { "atkName": ["atk1"], "bulletId": 21, "bulletDistanceType": "hero" }
            } } }
            """
        );
        return folder.Faults(new FoeRowsRule());
    }

    /// <summary>
    /// A missing bulletGroupCount and one of 0 must give the same message, so absence counts as
    /// less than 1.
    /// </summary>
    [Theory]
    [InlineData(", \"bulletGroupCount\": 1, \"bulletCount\": 2", null)]
    [InlineData(", \"bulletCount\": 2", "\"bulletGroupCount\" is not at least 1")]
    [InlineData(
        ", \"bulletGroupCount\": 0, \"bulletCount\": 2",
        "\"bulletGroupCount\" is not at least 1"
    )]
    [InlineData(", \"bulletGroupCount\": 1", "\"bulletCount\" is not at least 1")]
    public void AFoeThrowsOnlyWhatItsVolleyMakes(string volley, string? fault)
    {
        List<string> faults = Faults(volley);
        // The good case rules out just the "no bullet leaves" message, so other faults raised by
        // these sparse tables would not fail it. A bad case needs the count and the foe's path in
        // one and the same message.
        if (fault == null)
            Assert.DoesNotContain(faults, f => f.Contains("no bullet leaves"));
        else
            Assert.Contains(faults, f => f.Contains(fault) && f.Contains("config.106.attack"));
    }
}
