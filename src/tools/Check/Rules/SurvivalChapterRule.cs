/*
 * Compares, for each config row of the chapter table whose mode is survival, the phases listed in
 * the mode's stage with the stage rows that name a phase by its number. The stage rows are read
 * first, which reports numbers outside the list and gathers the phases that are covered. The
 * phases are then walked to report those left uncovered and the timed ones without a length.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Modes.Chapters;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// A survival chapter plays its stage rows phase by phase against its mode's list of phases: every phase needs its
/// entry and at least one stage row, and a timed phase needs a length, or the run skips a phase or stalls in it.
/// </summary>
public sealed class SurvivalChapterRule : ContentRule
{
    const string Boss = "boss";

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("chapter") is not { } table)
            return;
        if (table.Root["config"] is not { Kind: JsonKind.Object } rows)
            return;
        JsonValue? rules = table.Root["stageRule"];
        foreach (JsonMember row in rows.Members)
        {
            if (
                row.Value["mode"] is not { } mode
                || mode.GetString("type") != ChapterModeConfig.Survival
            )
                continue;
            IReadOnlyList<JsonValue> phases = mode["stage"] is { Kind: JsonKind.Array } list
                ? list.Items
                : [];
            // A chapter's own entry under stageRule wins; without one, the entry named after the
            // survival type serves. The rows sit one level deeper, in a member also called
            // stageRule.
            JsonValue? runs = (rules?[row.Name] ?? rules?[ChapterModeConfig.Survival])?[
                "stageRule"
            ];
            if (runs is not { Kind: JsonKind.Array })
                continue;
            var used = new HashSet<int>();
            foreach (JsonValue run in runs.Items)
            {
                // A row without a phase number counts as phase 0, which lies below the first phase
                // and is therefore reported.
                int phase = (int)(run.GetNumber("phase") ?? 0);
                used.Add(phase);
                if (phase < 1 || phase > phases.Count)
                    report.Fault(
                        table.File,
                        run.Line,
                        $"config.{row.Name} plays stages in phase {phase.ToString(CultureInfo.InvariantCulture)}, which its mode does not list (it lists {phases.Count.ToString(CultureInfo.InvariantCulture)})"
                    );
            }
            // Rows count phases from 1 and the list from 0: with three phases and rows for 1 and
            // 3, i = 1 looks for 2 and reports phase 2.
            for (int i = 0; i < phases.Count; i++)
            {
                string number = (i + 1).ToString(CultureInfo.InvariantCulture);
                if (!used.Contains(i + 1))
                    report.Fault(
                        table.File,
                        phases[i].Line,
                        $"config.{row.Name}: phase {number} has no stages"
                    );
                // Only a boss phase may go without a duration; for other types a missing one reads
                // as 0 and is reported.
                if (
                    phases[i].GetString("type") != Boss
                    && (phases[i].GetNumber("duration") ?? 0) <= 0
                )
                    report.Fault(
                        table.File,
                        phases[i].Line,
                        $"config.{row.Name}: phase {number} is timed but has no duration"
                    );
            }
        }
    }
}
