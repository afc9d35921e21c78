using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

/// <summary>A skin's attack timing against its skeleton's swing: the hit must land inside the wind-up.</summary>
public class HeroSkinTimingTests
{
    const string Registry = """
        { "config": [
          { "class": "BulletDataHandler", "module": "bullet", "configPath": "bullet", "root": "BulletConfigRoot" },
          { "class": "SkinDataHandler", "module": "skin", "configPath": "skin", "tableName": "skin", "root": "SkinConfigRoot" }
        ] }
        """;

    const string Bullets = """
        { "config": {}, "melee": { "1": { "moveGap": 0.4, "range": 2.6 } } }
        """;

    // One swing of 0.6 s whose hit lands 0.26 s in, and a hand that holds a sword or a bow.
    const string Skeleton = """
        {
          "bones": [{ "name": "root" }],
          "slots": [{ "name": "jian1", "bone": "root", "attachment": "jian1" }],
          "attachments": { "jian1": {
            "jian1": { "type": "region", "width": 10, "height": 10 },
            "gong1": { "type": "region", "width": 10, "height": 10 }
          } },
          "events": { "event.atk.trigger": {} },
          "clips": {
            "atk1": { "duration": 0.6, "events": [{ "time": 0.26, "name": "event.atk.trigger" }] }
          }
        }
        """;

    static List<string> Faults(double windUp, double recovery, string hand = "\"jian1\": \"jian1\"")
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/bullet.json", Bullets);
        folder.Write(
            "tables/skin.json",
            $$"""
            { "config": { "1": {
              "basic": { "name": "a", "sa": "swordsman" },
              "attack": { "aniMax": 1, "aniDelay": {{windUp}}, "overDelay": {{recovery}}, "melee": 1 },
              "maleSpine": { "spine": { "hand": { "slot": { {{hand}} } } } }
            } } }
            """
        );
        folder.Write("skeletons/swordsman.json", Skeleton);
        return folder.Faults(new HeroSkinRowsRule());
    }

    [Theory]
    [InlineData(0.26, 0.25, null)]
    [InlineData(0.3, 0.3, null)]
    // A wind-up that ends before the hit: a press in rhythm cancels the swing before it strikes.
    [InlineData(0.2, 0.25, "ends before swordsman's atk1 strikes at 0.26")]
    // Wind-up and recovery longer than the swing itself.
    [InlineData(0.3, 0.4, "outlast swordsman's atk1 (0.6)")]
    public void TheHitMustLandInsideTheWindUp(double windUp, double recovery, string? fault)
    {
        List<string> faults = Faults(windUp, recovery);
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault));
    }

    // A look that names a slot or an attachment its rig lacks leaves the hand holding what it held before.
    [Theory]
    [InlineData("\"jian1\": \"gong1\"", null)]
    [InlineData("\"jian1\": \"\"", null)] // an empty hand
    [InlineData("\"jian1\": \"bow\"", "maleSpine.hand puts \"bow\" in the slot \"jian1\"")]
    [InlineData(
        "\"weapon\": \"gong1\"",
        "maleSpine.hand names the slot \"weapon\", which swordsman lacks"
    )]
    public void ALooksSlotsAndAttachmentsAreItsRigs(string hand, string? fault)
    {
        List<string> faults = Faults(0.26, 0.25, hand);
        if (fault == null)
            Assert.Empty(faults);
        else
            ContentFolder.AssertFaults(faults, fault);
    }
}
