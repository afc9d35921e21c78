/*
 * Checks each foe row against the tables and the rig it leads to, so that its states find the
 * data, clips and events they need. Check follows the chain from the foe row to its foeProperty
 * body, then to the body's foeCategory states and its rig. CheckSections compares the attack and
 * death sections with those states and passes shooting attacks on to CheckVolley, while CheckClips
 * compares the row with the rig. Where a link in the chain is missing, the checks that depend on
 * it are skipped or run with null states.
 */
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
        // May be null when the table is missing; the rows then get only the section check below.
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
            // Without a body there is neither a category nor a rig to compare with.
            // FoeReferencesRule lists this property as a reference of its own.
            if (property == null || bodies?[property] is not { } body)
                continue;
            // A body without a category is looked up under "0". The states stay null if no such
            // row exists, and a section that shoots is then reported, since no shooting state can
            // be found for it.
            JsonValue? states = content
                .Table("foeCategory")
                ?.Root["config"]
                ?[body["category"]?.Text ?? "0"]?["state"];
            CheckSections(content, foes, foe, row.Name, states, report);
            string? character = body["character"]?.Text;
            if (
                character == null
                || !content.Skeletons.TryGetValue("enemy" + character, out var rig)
            )
                continue;
            // Reached only with a known rig, found under "enemy" plus the character, such as
            // "enemy9" for character 9. FoeReferencesRule names the skeleton by the same pattern.
            CheckClips(foes, foe, row.Name, rig, character, report);
        }
    }

    // A volley makes groups times bullets shots, and a row that leaves either out makes none: the foe winds up and
    // throws nothing.
    static void CheckVolley(
        ContentSet content,
        TableSource foes,
        JsonValue attack,
        string id,
        string section,
        CheckReport report
    )
    {
        // The caller has already seen that bulletId is present and not "0", which is what makes
        // the null-forgiving access hold.
        string bulletId = attack["bulletId"]!.Text;
        if (content.Table("bullet")?.Root["config"]?[bulletId] is not { } bullet)
            return;
        // Shots are groups times bullets, so 3 groups of 0 bullets make none. Each field is
        // therefore tested alone, and a missing one fails to parse and is reported like a 0.
        foreach (string field in new[] { "bulletGroupCount", "bulletCount" })
            if (
                !(
                    double.TryParse(
                        bullet[field]?.Text,
                        System.Globalization.CultureInfo.InvariantCulture,
                        out double n
                    )
                    && n >= 1
                )
            )
                report.Fault(
                    foes.File,
                    attack.Line,
                    $"config.{id}.{section} shoots bullet {bulletId}, whose \"{field}\" is not at least 1, so no bullet leaves"
                );
    }

    // Bullets need a state that shoots them; melee steps need a step to take.
    static void CheckSections(
        ContentSet content,
        TableSource foes,
        JsonValue foe,
        string id,
        JsonValue? states,
        CheckReport report
    )
    {
        foreach (var section in foe.Members)
        {
            JsonValue value = section.Value;
            // Any section with "attack" in its name is taken, so a row may carry several; they are
            // all held against the category's single attack state.
            if (section.Name.Contains("attack") && value.Kind == JsonKind.Object)
            {
                // A bulletId of "0" means no bullet, the same as leaving it out.
                bool shoots = value["bulletId"] is { } bullet && bullet.Text != "0";
                if (shoots)
                    CheckVolley(content, foes, value, id, section.Name, report);
                string? attackState = states?["attack"]?.Text;
                if (shoots && attackState is not ("ShootFoeAttack" or "FoeExplosionAttack"))
                    report.Fault(
                        foes.File,
                        value.Line,
                        $"config.{id}.{section.Name} shoots, but its category does not shoot"
                    );
                if (value["count"] is { } count)
                {
                    if (shoots)
                        report.Fault(
                            foes.File,
                            count.Line,
                            $"config.{id}.{section.Name} shoots, so it takes no melee \"count\""
                        );
                    if (count.Kind == JsonKind.Array && count.Items.Count == 0)
                        report.Fault(
                            foes.File,
                            count.Line,
                            $"config.{id}.{section.Name}.count lists no step"
                        );
                    // A step may leave moveType out; only a value that is present and is neither 0
                    // nor 1 is reported.
                    if (count.Kind == JsonKind.Array)
                        foreach (var step in count.Items)
                            if (step["moveType"] is { } type && type.Text is not ("0" or "1"))
                                report.Fault(
                                    foes.File,
                                    type.Line,
                                    $"config.{id}.{section.Name}.count: moveType {type.Text} is neither 0 nor 1"
                                );
                }
            }
        }
        // Works like the attack test, but with the one death state that shoots. A null state fails
        // the comparison, so a death bullet without a known category is reported.
        if (
            foe["death"]?["bulletId"] is { } deathBullet
            && deathBullet.Text != "0"
            && states?["death"]?.Text != "ShootFoeDeath"
        )
            report.Fault(
                foes.File,
                deathBullet.Line,
                $"config.{id}.death shoots, but its category does not die shooting"
            );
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
        // Reports at most one fault a call: the event is looked for only once the clip is found. A
        // null eventName asks for the clip alone.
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
        // The set holds characters, not foe ids: character 9 needs only "dead", while character 10
        // needs both "dead1" and "dead2", each with the item event.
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
            // atkName may be one name or an array of them, and each clip must carry the trigger
            // event. A single empty name asks for no clip, but an empty entry in an array is
            // looked up and reported if the rig lacks it.
            if (names.Kind == JsonKind.Array)
                foreach (var name in names.Items)
                    need(name.Text, "event.atk.trigger");
            else if (names.Text.Length > 0)
                need(names.Text, "event.atk.trigger");
        }
    }
}
