using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Heroes.Skills.Gear.TipsBag;
using Zenthra.Tools.Check.Rules;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Check;

public class EffectClipsRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "BulletDataHandler", "module": "bullet", "configPath": "bullet", "root": "BulletConfigRoot" },
          { "class": "SkinDataHandler", "module": "skin", "configPath": "skin", "tableName": "skin", "root": "SkinConfigRoot" }
        ] }
        """;

    static string Sheet(params string[] clips) =>
        "{ \"bones\": [{ \"name\": \"root\" }], \"clips\": { "
        + string.Join(", ", System.Linq.Enumerable.Select(clips, c => $"\"{c}\": {{}}"))
        + " } }";

    static List<string> Faults(string bags, params (string name, string text)[] sheets) =>
        Faults(bags, "", sheets);

    static List<string> Faults(
        string bags,
        string looks,
        params (string name, string text)[] sheets
    )
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write("tables/skin.json", "{ \"config\": { " + looks + " } }");
        folder.Write("tables/bullet.json", "{ \"tipsBag\": { " + bags + " } }");
        foreach (var (name, text) in sheets)
            folder.Write($"skeletons/{name}.json", text);
        return folder.Faults(new EffectClipsRule());
    }

    // A bag whose look has no drop or sway of its own would lie still on the field, and one without its flash
    // would give its effect unseen.
    [Fact]
    public void EveryBagsLookHasItsDropSwayAndFlash()
    {
        List<string> faults = Faults(
            """
            "1": { "id": 1, "type": "electric", "animeIndex": 1 },
            "4": { "id": 4, "type": "invincible", "animeIndex": 4 }
            """,
            (TipsBagNode.SkeletonName, Sheet("appear1", "hold1", "appear4")),
            (TipsBagEffectSkill.FlashSheet, Sheet("skill1"))
        );
        ContentFolder.AssertFaults(
            faults,
            "tipsBag.4 looks like bag 4, but eft_skill_8 has no clip \"hold4\"",
            "tipsBag.4 looks like bag 4, but eft_skill_10 has no clip \"skill4\""
        );
    }

    // The picked gold's flash and the auto pick's ring share one sheet; a sheet with only the second shows no flash.
    [Fact]
    public void AnEffectSheetWithoutTheClipTheGamePlaysIsNamed()
    {
        List<string> faults = Faults(
            "",
            (EducationNode.PickedEffect, Sheet(EducationNode.AutoSelectClip))
        );
        ContentFolder.AssertFaults(
            faults,
            $"{EducationNode.PickedEffect} has no clip \"{EducationNode.PickedClip}\""
        );
    }

    // The talent card turns face up at its clip's event; a clip without it leaves the card face down.
    [Fact]
    public void AClipWithoutTheEventTheGameWaitsForIsNamed()
    {
        List<string> faults = Faults(
            "",
            (TalentDisplayNode.Animation, Sheet(TalentDisplayNode.RevealClip))
        );
        ContentFolder.AssertFaults(
            faults,
            $"{TalentDisplayNode.Animation}'s clip \"{TalentDisplayNode.RevealClip}\" never fires \"{TalentDisplayNode.FaceUpEvent}\""
        );
    }

    // A look without the leap would hold the stage for good, and one whose bow clip never fires would shoot nothing.
    [Fact]
    public void EveryLookHasTheClipsTheBattleAndTheHeroPagePlay()
    {
        List<string> faults = Faults(
            "",
            "\"1\": { \"basic\": { \"sa\": \"archer\" }, \"attack\": {} }",
            (
                "archer",
                """
                { "bones": [{ "name": "root" }], "events": { "event.atk.trigger": {} },
                  "clips": { "charge2": {}, "holdshow": {}, "atk8": {} } }
                """
            )
        );
        ContentFolder.AssertFaults(
            faults,
            "config.1 wears archer, which has no clip \"jump1\"",
            "config.1 wears archer, whose \"atk8\" never fires \"event.atk.trigger\""
        );
    }
}
