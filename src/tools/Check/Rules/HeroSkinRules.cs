/*
 * Checks the hero and skin tables against each other and against the bullet rows, skeletons and
 * sounds they use. HeroSkinReferencesRule just declares links, which its base class takes through
 * References. HeroSkinRowsRule covers what a plain link cannot express: Check goes through each
 * skin for its blocks, melee row, swing timing and slots, then turns to hero 1 and the skin that
 * hero wears. The skin pass comes first and does not need the hero table, so skins are checked
 * even when that table is missing.
 */
using System.Collections.Generic;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>Heroes name their skin; skins name their skeleton, bullet and attack extras, and the extras their sounds.</summary>
public sealed class HeroSkinReferencesRule : TableReferenceRule
{
    /// <summary>
    /// The hero's skin is the one link marked as not optional. HeroSkinRowsRule returns quietly
    /// when that skin has no row, so it leaves that gap to this link.
    /// </summary>
    protected override IEnumerable<TableReference> References =>
        [
            new("hero", "config.*.basic.skin", RefKind.Row, "skin:{value}") { Optional = false },
            new("skin", "config.*.basic.sa", RefKind.Skeleton),
            new("skin", "config.*.basic.effect", RefKind.Row, "skinOther:{value}"),
            new("skin", "config.*.attack.bullet", RefKind.Row, "bullet:{value}"),
            new("skinOther", "config.*.sound.*.sound", RefKind.Sound),
        ];
}

/// <summary>
/// The game plays hero 1, so its row must carry its stats, loadout 1 and crit; the hero page draws a line from
/// <c>battleBeginDescs</c>. Every skin carries its look and attack blocks, its melee step is a melee row, and the
/// hero's own skin must be one the battle can show and swing with.
/// </summary>
public sealed class HeroSkinRowsRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        TableSource? skins = content.Table("skin");
        JsonValue? melee = content.Table("bullet")?.Root["melee"];
        if (skins != null && skins.Root["config"] is { Kind: JsonKind.Object } rows)
            foreach (var row in rows.Members)
            {
                foreach (string block in new[] { "basic", "attack" })
                    if (row.Value[block] is not { Kind: JsonKind.Object })
                        report.Fault(
                            skins.File,
                            row.Value.Line,
                            $"config.{row.Name} has no {block} block"
                        );
                // The text 0 means no melee step and needs no row. When the melee map itself is
                // missing the test is skipped, so one missing map does not fault each skin.
                if (
                    row.Value["attack"]?["melee"] is { } step
                    && step.Text != "0"
                    && melee is { Kind: JsonKind.Object }
                    && melee[step.Text] == null
                )
                    report.Fault(
                        skins.File,
                        step.Line,
                        $"config.{row.Name}.attack.melee names the melee row {step.Text}, which does not exist"
                    );
                CheckTiming(content, report, skins, row);
                CheckSlots(content, report, skins, row);
            }

        if (content.Table("hero") is not { } heroes)
            return;
        JsonValue? hero = heroes.Root["config"]?["1"];
        // The tests below all start from this row, so its absence is reported once and ends the
        // check.
        if (hero == null)
        {
            report.Fault(
                heroes.File,
                heroes.Root.Line,
                "config.1 is missing; the game plays hero 1"
            );
            return;
        }
        foreach (string block in new[] { "basic", "crit" })
            if (hero[block] is not { Kind: JsonKind.Object })
                report.Fault(heroes.File, hero.Line, $"config.1 has no {block} block");
        // A missing suit or id gives null, which also differs from 1 and is reported.
        if (hero["suit"]?.GetNumber("id") != 1)
            report.Fault(
                heroes.File,
                hero.Line,
                "config.1.suit.id must be 1, the loadout the game wears"
            );
        if (
            heroes.Root["dialogue"]?["battleBeginDescs"]
            is not { Kind: JsonKind.Array, Items.Count: > 0 }
        )
            report.Fault(
                heroes.File,
                heroes.Root.Line,
                "dialogue.battleBeginDescs is empty; the hero page has nothing to say"
            );

        string? skinId = hero["basic"]?["skin"]?.Text;
        // The remaining tests apply to the skin hero 1 wears, not to every skin, and need its row.
        if (skins == null || skinId == null || skins.Root["config"]?[skinId] is not { } own)
            return;
        if (string.IsNullOrEmpty(own["basic"]?.GetString("sa")))
            report.Fault(
                skins.File,
                own.Line,
                $"config.{skinId} is the hero's own skin and names no skeleton"
            );
        JsonValue? attack = own["attack"];
        // A missing aniMax counts as 0 and is reported here; CheckTiming runs no swing for it and
        // stays silent.
        if ((attack?.GetNumber("aniMax") ?? 0) < 1)
            report.Fault(skins.File, own.Line, $"config.{skinId}.attack.aniMax must be 1 or more");
        // Missing and 0 both mean none, and one of the two is enough: melee 0 with bullet 5
        // passes.
        if ((attack?.GetNumber("melee") ?? 0) == 0 && (attack?.GetNumber("bullet") ?? 0) == 0)
            report.Fault(
                skins.File,
                own.Line,
                $"config.{skinId} is the hero's own skin and has neither a melee nor a bullet row"
            );
    }

    // A look puts its weapon and clothes into slots of its rig by name; a slot or attachment the rig lacks is left
    // as it was, so the hero goes on holding the last weapon's look.
    static void CheckSlots(
        ContentSet content,
        CheckReport report,
        TableSource skins,
        JsonMember row
    )
    {
        string? sa = row.Value["basic"]?.GetString("sa");
        if (sa == null || !content.Skeletons.TryGetValue(sa, out var rig))
            return;
        var slotNames = new HashSet<string>();
        foreach (var known in SkeletonSource.Named(rig.Root["slots"]))
            slotNames.Add(known.GetString("name")!);
        // The label becomes part of the path in the fault. Either fixed look may be null; the loop
        // below passes over it.
        var looks = new List<(string where, JsonValue? spine)>
        {
            ("maleSpine", row.Value["maleSpine"]),
            ("femaleSpine", row.Value["femaleSpine"]),
        };
        if (row.Value["spines"] is { Kind: JsonKind.Object } named)
            foreach (var look in named.Members)
                looks.Add(("spines." + look.Name, look.Value));
        foreach (var (where, spine) in looks)
        {
            if (spine?["spine"] is not { Kind: JsonKind.Object } groups)
                continue;
            foreach (var group in groups.Members)
            {
                if (group.Value["slot"] is not { Kind: JsonKind.Object } slots)
                    continue;
                foreach (var slot in slots.Members)
                {
                    string attachment = slot.Value.Text;
                    // The slot is tested first, so an unknown slot gives one fault and not a
                    // second about its attachment. An empty attachment only needs the slot to
                    // exist.
                    if (!slotNames.Contains(slot.Name))
                        report.Fault(
                            skins.File,
                            slot.Value.Line,
                            $"config.{row.Name}.{where}.{group.Name} names the slot \"{slot.Name}\", which {sa} lacks"
                        );
                    else if (
                        attachment.Length > 0
                        && rig.Root["attachments"]?[slot.Name]?[attachment] == null
                    )
                        report.Fault(
                            skins.File,
                            slot.Value.Line,
                            $"config.{row.Name}.{where}.{group.Name} puts \"{attachment}\" in the slot \"{slot.Name}\", which {sa} does not draw there"
                        );
                }
            }
        }
    }

    // The hit lands at the swing's trigger event, and a press after the wind-up cancels the rest of the swing:
    // a trigger later than the wind-up is lost to any player who presses in rhythm.
    static void CheckTiming(
        ContentSet content,
        CheckReport report,
        TableSource skins,
        JsonMember row
    )
    {
        JsonValue? attack = row.Value["attack"];
        string? sa = row.Value["basic"]?.GetString("sa");
        if (attack == null || sa == null || !content.Skeletons.TryGetValue(sa, out var skeleton))
            return;
        // One wind-up and one recovery serve all swings, so the latest trigger and the shortest
        // clip set the limits. With aniDelay 0.2 and overDelay 0.3, a trigger at 0.25 is reported
        // because it comes after 0.2, and a clip of 0.4 because the delays add up to 0.5.
        double windUp = attack.GetNumber("aniDelay") ?? 0;
        double recovery = attack.GetNumber("overDelay") ?? 0;
        int swings = (int)(attack.GetNumber("aniMax") ?? 0);
        for (int i = 1; i <= swings; i++)
        {
            // Clips are numbered from 1, so aniMax 3 looks at atk1, atk2 and atk3; one the
            // skeleton lacks is passed over without a fault.
            string name = "atk" + i;
            if (skeleton.Root["clips"]?[name] is not { } clip)
                continue;
            double length = clip.GetNumber("duration") ?? 0;
            // The 1e-6 lets a trigger right at the end of the wind-up pass despite floating-point
            // rounding. An event without a time compares as false, and a clip with two late
            // triggers is reported twice.
            foreach (var e in SkeletonSource.Named(clip["events"]))
                if (
                    e.GetString("name") == "event.atk.trigger"
                    && e.GetNumber("time") > windUp + 1e-6
                )
                    report.Fault(
                        skins.File,
                        attack.Line,
                        $"config.{row.Name}.attack.aniDelay {windUp} ends before {sa}'s {name} strikes at {e.GetNumber("time")}; presses in rhythm would cancel every hit"
                    );
            // A clip without a duration counts as 0 long, so any delay above the tolerance
            // outlasts it.
            if (windUp + recovery > length + 1e-6)
                report.Fault(
                    skins.File,
                    attack.Line,
                    $"config.{row.Name}.attack: aniDelay and overDelay ({windUp} + {recovery}) outlast {sa}'s {name} ({length})"
                );
        }
    }
}
