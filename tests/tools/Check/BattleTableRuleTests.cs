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
    const string Registry = """
        { "config": [
          { "class": "BattlePropertyDataHandler", "module": "battleProperty", "configPath": "battleProperty", "root": "BattlePropertyConfigRoot" },
          { "class": "BulletDataHandler", "module": "bullet", "configPath": "bullet", "root": "BulletConfigRoot" }
        ] }
        """;

    // The rows the battle asks for by number, one linked shot and one melee step.
    const string Bullets = """
        {
          "config": {
            "1": { "id": 1, "className": "LineBullet", "elementId": [4] },
            "31": { "id": 31, "className": "CrossBullet", "dropoutId": 40 },
            "40": { "id": 40, "className": "CrossDropBullet" },
            "50": { "id": 50, "className": "ElecBullet" },
            "100": { "id": 100, "className": "JZBullet" },
            "120": { "id": 120, "className": "AQBullet", "sa": "eft_burst" }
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

    static List<string> Faults(string bullets, string properties)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/bullet.json", bullets);
        folder.Write("tables/battleProperty.json", properties);
        return folder.Faults(new BulletTableRule(), new BattlePropertyTableRule());
    }

    [Fact]
    public void SoundBattleTablesHaveNoFaults() => Assert.Empty(Faults(Bullets, Properties()));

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
    public void BrokenBulletRowsAreNamed(string find, string replace, string cause)
    {
        List<string> faults = Faults(Bullets.Replace(find, replace), Properties());
        Assert.Contains(faults, f => f.Contains(cause));
    }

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
        folder.Write(
            "tables/bg.json",
            "{ \"category\": { \"1\": { \"id\": 1, \"bgs\": [{ \"scene\": \"sky\" }] } }, \"config\": { \"1\": { \"id\": 1, "
                + background
                + " } }"
        );
        Assert.Equal(faults, folder.Faults(new BgTableRule()).Count);
    }
}
