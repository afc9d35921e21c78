/*
 * Runs the rules for bullets, battle properties and backgrounds over small tables written to a
 * temporary content folder, and compares the faults they report. Bullet tests start from one sound
 * JSON text and change a single piece of it, so a reported cause can be traced to that edit.
 * Property rows are generated from the key list of the rule itself, which keeps them complete when
 * that list grows. The background test builds its own folder and counts faults instead of matching
 * their text.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class BattleTableRuleTests
{
    /// <summary>
    /// Both tables are registered here under the names that Faults writes as files, so a new table
    /// in these tests needs an entry here as well as a file.
    /// </summary>
    const string Registry = """
        { "config": [
          { "class": "BattlePropertyDataHandler", "module": "battleProperty", "configPath": "battleProperty", "root": "BattlePropertyConfigRoot" },
          { "class": "BulletDataHandler", "module": "bullet", "configPath": "bullet", "root": "BulletConfigRoot" }
        ] }
        """;

    // The rows the battle asks for by number, one linked shot and one melee step. Each row has a look and a box:
    // an icon with a size, an icon alone (its own size), a skeleton with a size, and a swing, which hurts through
    // its firer's skeleton and needs neither.
    const string Bullets = """
        {
          "config": {
            "1": { "id": 1, "className": "LineBullet", "iconId": 1, "size": [0.6, 0.2], "visible": true, "elementId": [4] },
            "10": { "id": 10, "className": "MeleeBullet", "duration": 0.2 },
            "31": { "id": 31, "className": "CrossBullet", "iconId": 1, "visible": true, "dropoutId": 40 },
            "40": { "id": 40, "className": "CrossDropBullet", "iconId": 1, "size": [1.6, 2], "visible": true },
            "50": { "id": 50, "className": "ElecBullet", "iconId": 1, "size": [4, 1.2], "visible": true },
            "100": { "id": 100, "className": "JZBullet", "iconId": 1, "size": [5, 5], "visible": true },
            "120": { "id": 120, "className": "AQBullet", "sa": "eft_burst", "size": [2.4, 2], "visible": true }
          },
          "locus": { "1": { "class": "LineLocus" } },
          "melee": { "1": { "moveGap": 0.4, "range": 2.6 } },
          "element": {
            "4": { "id": 4, "type": "dot" },
            "100": { "id": 100, "type": "electric", "bulletId": 50 },
            "200": { "id": 200, "type": "freeze" }
          },
          "tipsBag": {
            "1": { "id": 1, "type": "crit", "bulletId": 1 },
            "2": { "id": 2, "type": "dot", "className": "TipsBagSkill1", "bulletId": 120 }
          }
        }
        """;

    /// <summary>
    /// Numbers the rows from 1 in the order of the rule's keys, all with a base value of 0 unless
    /// the key is "dodge", which takes dodgeBase. Passing another key renames the dodge row instead
    /// of dropping it: with "luck" the table keeps its row count but has no "dodge", and dodgeBase
    /// then has no effect.
    /// </summary>
    static string Properties(string key = "dodge", double dodgeBase = 0) =>
        "{ \"config\": {"
        + string.Join(
            ",",
            KeysOf(key)
                .Select(
                    (k, i) =>
                        $"\"{i + 1}\": {{ \"id\": {i + 1}, \"key\": \"{k}\", \"baseValue\": {(k == "dodge" ? dodgeBase : 0)}, \"calculate\": 5 }}"
                )
        )
        + "} }";

    // Every property the rule asks for, with "dodge" named as given.
    static IEnumerable<string> KeysOf(string dodge) =>
        BattlePropertyTableRule.Keys.Select(k => k == "dodge" ? dodge : k);

    /// <summary>
    /// Writes a fresh folder for each call and runs both rules on it, so the result mixes bullet
    /// and property faults. A test that breaks one table must pass the other one sound. The folder
    /// is disposed on return, after the rules have produced their list.
    /// </summary>
    static List<string> Faults(string bullets, string properties)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/bullet.json", bullets);
        folder.Write("tables/battleProperty.json", properties);
        // This is the one bullet icon that exists, so iconId 1 resolves and iconId 7 does not. Its
        // width and height matter for row 31, which has an icon but no size of its own.
        folder.Write(
            "art/IconUI/BulletIcon1.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"/>"""
        );
        // The only skeleton in the folder; row 120 takes its look from it, and any other name in
        // "sa" is reported as missing.
        folder.Write("skeletons/eft_burst.json", """{ "bones": [{ "name": "root" }] }""");
        return folder.Faults(new BulletTableRule(), new BattlePropertyTableRule());
    }

    /// <summary>
    /// The cases below rest on this one: if the unedited tables already had a fault, a broken row
    /// could seem to be caught when its edit did nothing.
    /// </summary>
    [Fact]
    public void SoundBattleTablesHaveNoFaults() => Assert.Empty(Faults(Bullets, Properties()));

    /// <summary>
    /// Each case gives the text to find, its replacement and a piece of the expected fault. Several
    /// replacements are valid numbers of the wrong kind: 200 is an element but no bullet, 40 is a
    /// bullet but no element, and element 100 pointed at bullet 40 finds a row that exists but is a
    /// CrossDropBullet. The melee case sets a gap of 3 against a range of 2.6.
    /// </summary>
    [Theory]
    [InlineData(
        "\"dropoutId\": 40",
        "\"dropoutId\": 200",
        "config.31.dropoutId names the bullet row 200"
    )] // an element id, not a bullet
    [InlineData("\"elementId\": [4]", "\"elementId\": [40]", "elementId names the element row 40")]
    [InlineData(
        "\"className\": \"CrossBullet\"",
        "\"className\": \"WaveBullet\"",
        "the class \"WaveBullet\""
    )]
    [InlineData("\"bulletId\": 50", "\"bulletId\": 40", "element.100 must fire an ElecBullet row")]
    [InlineData(
        "\"type\": \"freeze\"",
        "\"type\": \"ice\"",
        "element.200 must be the freeze element"
    )]
    [InlineData("\"moveGap\": 0.4", "\"moveGap\": 3", "melee.1 keeps a gap wider than its range")]
    [InlineData("\"type\": \"crit\"", "\"type\": \"luck\"", "tipsBag.1.type \"luck\"")]
    [InlineData(", \"sa\": \"eft_burst\"", "", "config.120 is a ground burst without a look")]
    [InlineData(
        "\"TipsBagSkill1\", \"bulletId\": 120",
        "\"TipsBagSkill1\"",
        "tipsBag.2 runs TipsBagSkill1, which fires the bag's bullet, but names no bulletId"
    )]
    // Rows that would be fired and touch nothing, or hurt unseen.
    [InlineData(
        "\"className\": \"CrossDropBullet\"",
        "\"className\": \"LineLocus\"",
        "config.40.className \"LineLocus\" is not a bullet"
    )]
    [InlineData("\"sa\": \"eft_burst\"", "\"sa\": \"eft_blast\"", "skeleton \"eft_blast\"")]
    [InlineData(
        "\"iconId\": 1, \"size\": [1.6, 2]",
        "\"iconId\": 7, \"size\": [1.6, 2]",
        "image ui://IconUI/BulletIcon7"
    )]
    [InlineData(
        "\"iconId\": 1, \"size\": [4, 1.2]",
        "\"size\": [4, 1.2]",
        "config.50 is shown but names neither"
    )]
    [InlineData("\"size\": [5, 5]", "\"size\": [5]", "config.100 hurts through a box")]
    [InlineData("\"size\": [2.4, 2]", "\"size\": [0, 0]", "config.120 hurts through a box")] // a skeleton lends no size
    [InlineData("\"size\": [0.6, 0.2]", "\"size\": [0.6, -0.2]", "config.1 hurts through a box")]
    public void BrokenBulletRowsAreNamed(string find, string replace, string cause)
    {
        // Replace changes nothing when the text is not found, so a case whose find text no longer
        // matches the fixture fails below for want of a fault. Keep the spacing of both in step.
        List<string> faults = Faults(Bullets.Replace(find, replace), Properties());
        Assert.Contains(faults, f => f.Contains(cause));
    }

    /// <summary>
    /// The two halves use separate tables because they exclude each other: the first has no dodge
    /// row at all, while the second has one that starts at 0.1 instead of 0.
    /// </summary>
    [Fact]
    public void AMissingPropertyAndADodgeFoesWouldReadAreNamed()
    {
        Assert.Contains(Faults(Bullets, Properties(key: "luck")), f =>
            f.Contains("\"dodge\" has no row")
        );
        Assert.Contains(Faults(Bullets, Properties(dodgeBase: 0.1)), f =>
            f.Contains("\"dodge\" must start at 0")
        );
    }

    /// <summary>
    /// The count must match exactly, so each broken case has to cause one fault and no more. In the
    /// second case the sky is drawn and only the look 9 is unknown; in the third the look 1 exists
    /// and only the picture is missing.
    /// </summary>
    [Theory]
    [InlineData("\"category\": 1 }", true, 0)]
    [InlineData("\"category\": 9 }", true, 1)] // a background of a look that does not exist
    [InlineData("\"category\": 1 }", false, 1)] // its sky was never drawn
    public void BackgroundsNameTheirLookAndHaveItsPictures(
        string background,
        bool drawn,
        int faults
    )
    {
        using var folder = new ContentFolder();
        if (drawn)
            folder.Write(
                "art/EducationBg1UI/sky.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"/>"""
            );
        folder.Write(
            "tables/module.json",
            """{ "config": [{ "class": "BgDataHandler", "module": "bg", "configPath": "bg", "root": "BgConfigRoot" }] }"""
        );
        // The background text ends with the brace that closes row 1, so the tail added after it
        // closes only "config" and the root.
        folder.Write(
            "tables/bg.json",
            "{ \"category\": { \"1\": { \"id\": 1, \"bgs\": [{ \"scene\": \"sky\" }] } }, \"config\": { \"1\": { \"id\": 1, "
                + background
                + " } }"
        );
        Assert.Equal(faults, folder.Faults(new BgTableRule()).Count);
    }
}
