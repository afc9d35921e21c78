/*
 * Runs PetRowsRule over small pet tables and checks the faults it reports. Each test hands table
 * rows and rig clips as JSON fragments to Faults, which writes them into a temporary content
 * folder beside a module registry and returns what the rule says. One test varies a pet's speed
 * while its rig is complete; the other varies the clips while the speeds are good, so a fault can
 * be traced to one cause.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class PetRowsRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "PetDataHandler", "module": "pet", "configPath": "pet", "root": "PetConfigRoot" }
        ] }
        """;

    /// <summary>
    /// Both arguments are spliced inside existing braces, so they must be bare members such as
    /// "hold": {}, without braces of their own. The skeleton is written as pet1, so a row with
    /// character 1 finds a rig and a row with character 2 does not.
    /// </summary>
    static List<string> Faults(string rows, string clips)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/pet.json", "{ \"config\": { " + rows + " } }");
        folder.Write(
            "skeletons/pet1.json",
            "{ \"bones\": [{ \"name\": \"root\" }], \"clips\": { " + clips + " } }"
        );
        return folder.Faults(new PetRowsRule());
    }

    /// <summary>
    /// The two clips a pet without attacks needs; with them in the rig, a speed of 9 must leave the
    /// fault list empty.
    /// </summary>
    const string Plain = "\"hold\": {}, \"atk\": {}";

    [Theory]
    [InlineData("9", null)]
    [InlineData("900", "config.1.move.speed 900 is no pace in world units")] // written in pixels
    [InlineData("0", "config.1.move.speed 0 is no pace")]
    public void APetsSpeedIsAPaceInWorldUnits(string speed, string? fault)
    {
        List<string> faults = Faults(
            "\"1\": { \"basic\": { \"character\": 1 }, \"move\": { \"speed\": "
                + speed
                + ", \"cooldown\": 3 } }",
            Plain
        );
        // A null fault demands no faults at all, while a named one may stand among others.
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault));
    }

    [Fact]
    public void APetsRigHasTheClipsItsStatesPlay()
    {
        List<string> faults = Faults(
            """
            "1": { "basic": { "character": 1 }, "move": { "speed": 9, "cooldown": 3 } },
            "2": { "basic": { "character": 2 }, "move": { "speed": 9, "cooldown": 3 } },
            "8": { "basic": { "character": 1 }, "move": { "speed": 9, "cooldown": 3 },
                   "attack": [{ "effectType": "cure" }, { "effectType": "bullet" }] }
            """,
            "\"atk\": {}, \"hold3\": {}, \"atk3\": {}, \"change3\": {}, \"hold2\": {}, \"atk2\": {}"
        );
        Assert.Contains(faults, f => f.Contains("config.1: the rig pet1 has no clip \"hold\""));
        Assert.Contains(faults, f => f.Contains("config.2: no rig pet2"));
        // The pet whose look follows its attack needs each look's clips, and the plain hold between runs.
        Assert.Contains(faults, f => f.Contains("config.8: the rig pet1 has no clip \"hold\""));
        Assert.Contains(faults, f => f.Contains("config.8: the rig pet1 has no clip \"change2\""));
        Assert.DoesNotContain(faults, f => f.Contains("config.8") && f.Contains("\"atk\""));
        // One fault for row 1 (hold), one for row 2 (no rig) and two for row 8 (hold and change2)
        // make four, so a clip reported twice or a needless one fails here.
        Assert.Equal(4, faults.Count);
    }
}
