using System.Collections.Generic;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// A foe that cannot walk, strike or fall stands still for good: every row needs its first-stage walk and attack, and
/// its rig the clips and events its states play and wait for.
/// </summary>
public sealed class FoeRowsRule : ContentRule
{
    // Looks with a single "dead" clip instead of the pair answering the hero's swing.
    private static readonly HashSet<string> SingleDeath = ["3", "9", "17", "62", "63", "71"];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("foe") is not { } foes || foes.Root["config"] is not { } rows)
            return;
        JsonValue? bodies = content.Table("foeProperty")?.Root["config"];
        foreach (var row in rows.Members)
        {
            JsonValue foe = row.Value;
            foreach (string section in new[] { "basic", "move", "attack" })
                if (foe[section] == null)
                    report.Fault(
                        foes.File,
                        foe.Line,
                        $"config.{row.Name} has no \"{section}\" section"
                    );
            string? property = foe["basic"]?["property"]?.Text;
            if (property == null || bodies?[property] is not { } body)
                continue;
            string? character = body["character"]?.Text;
            if (
                character == null
                || !content.Skeletons.TryGetValue("enemy" + character, out var rig)
            )
                continue;
            CheckClips(foes, foe, row.Name, rig, character, report);
        }
    }

    static void CheckClips(
        TableSource foes,
        JsonValue foe,
        string id,
        SkeletonSource rig,
        string character,
        CheckReport report
    )
    {
        void need(string clip, string? eventName)
        {
            if (!rig.Clips.TryGetValue(clip, out var events))
                report.Fault(
                    foes.File,
                    foe.Line,
                    $"config.{id}: the rig {rig.Name} has no clip \"{clip}\""
                );
            else if (eventName != null && !events.Contains(eventName))
                report.Fault(
                    foes.File,
                    foe.Line,
                    $"config.{id}: the clip {rig.Name}/{clip} has no event \"{eventName}\""
                );
        }
        need("hold", null);
        need("walk", null);
        need("hurt", null);
        if (SingleDeath.Contains(character))
            need("dead", null);
        else
        {
            need("dead1", "event.item.appear");
            need("dead2", "event.item.appear");
        }
        foreach (var section in foe.Members)
        {
            if (!section.Name.Contains("attack") || section.Value["atkName"] is not { } names)
                continue;
            if (names.Kind == JsonKind.Array)
                foreach (var name in names.Items)
                    need(name.Text, "event.atk.trigger");
            else if (names.Text.Length > 0)
                need(names.Text, "event.atk.trigger");
        }
    }
}
