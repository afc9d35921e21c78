/*
 * Tests the race table section by section, carrying on after each fault so that one run lists them
 * all. Check goes from the window id through the ladder, tasks and themes to the rank bands, and
 * keeps the task section at hand because the themes' task lists are looked up in it. Reward keys
 * are compared with the set that catalogue builds from the object table.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The race: it runs in window 107; its ladder climbs 1 to 31 without gaps, each level asking a positive score
/// (levels past the top fold back onto 27 to 31); every task counts a positive number of units through a filter
/// and names "[count]" in its text; the themes are 1 sword, 2 fist gloves and 3 bow, each paying in a catalogue
/// item and listing only tasks that exist; and every rank band ends after it starts.
/// </summary>
public sealed class RaceTableRule : ContentRule
{
    public const int OpenId = 107;
    public const int Levels = 31;
    /// <summary>
    /// The order matters: theme t must carry Weapons[t - 1], so theme 1 is "jian" and theme 3 is
    /// "gj". The length also sets how many themes are required.
    /// </summary>
    public static readonly string[] Weapons = ["jian", "qt", "gj"];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("race") is not { } table)
            return;
        JsonValue root = table.Root;
        // A missing section has no line of its own, so its fault falls back to the line of the
        // table's root.
        void fault(JsonValue? at, string text) =>
            report.Fault(table.File, at?.Line ?? root.Line, text);
        if ((int)(root.GetNumber("openId") ?? 0) != OpenId)
            fault(root, $"openId must be {OpenId}, the window whose new period resets the race");
        JsonValue? config = root["config"];
        JsonValue? levels = config?["lvlConfigs"];
        int levelCount = levels is { Kind: JsonKind.Object } ? levels.Members.Count : 0;
        if (levelCount != Levels)
            fault(levels, $"the ladder has {levelCount} levels, not {Levels}");
        // The count and this loop catch different mistakes. Rows 2 to 32 number 31 and pass the
        // count, but level 1 is found missing here; an extra row 32 beside a full ladder is caught
        // only by the count.
        for (int lv = 1; lv <= Levels; lv++)
        {
            JsonValue? level = levels?[Key(lv)];
            if (level == null)
                fault(levels, $"the ladder has no level {lv}");
            else if ((level.GetNumber("requiredScore") ?? 0) <= 0)
                fault(level, $"level {lv} asks no positive score");
        }
        JsonValue? tasks = config?["taskConfigs"];
        // An absent task section gives no fault at this point, but then each task id that a theme
        // lists is reported below.
        if (tasks is { Kind: JsonKind.Object })
            foreach (var task in tasks.Members)
            {
                string at = $"task {task.Name}";
                if ((task.Value.GetNumber("count") ?? 0) <= 0)
                    fault(
                        task.Value,
                        $"{at} counts no positive number of units, so it never completes"
                    );
                if (task.Value["query"] is not { Kind: JsonKind.Object })
                    fault(task.Value, $"{at} has no query");
                if (ActivityTables.CountsNoKill(task.Value))
                    fault(
                        task.Value,
                        $"{at} counts kills by a rewardType other than 0 (foes) or 1 (bosses), so none"
                    );
                if (
                    !(task.Value.GetString("desc") ?? "").Contains(
                        "[count]",
                        System.StringComparison.Ordinal
                    )
                )
                    fault(task.Value, $"{at} does not show its [count]");
            }
        JsonValue? themes = config?["themeConfigs"];
        int themeCount = themes is { Kind: JsonKind.Object } ? themes.Members.Count : 0;
        if (themeCount != Weapons.Length)
            fault(themes, $"the race has {themeCount} themes, not {Weapons.Length}");
        var objects = catalogue(content);
        for (int t = 1; t <= Weapons.Length; t++)
        {
            if (themes?[Key(t)] is not { } theme)
            {
                fault(themes, $"the race has no theme {t}");
                // The remaining tests all read the theme, so a missing one gets this single fault.
                continue;
            }
            if (theme.GetString("weaponType") != Weapons[t - 1])
                fault(theme, $"theme {t} must be the weapon {Weapons[t - 1]}");
            string key = theme.GetString("scoreRewardKey") ?? "";
            if (!objects.Contains(key))
                fault(theme, $"theme {t} pays in \"{key}\", which is not in the catalogue");
            if (theme["taskIds"] is { Kind: JsonKind.Array } ids)
                foreach (JsonValue id in ids.Items)
                    if (tasks?[id.Text] == null)
                        fault(id, $"theme {t} lists task {id.Text}, which does not exist");
        }
        // The end rank is exclusive, so a band from 1 to 2 covers rank 1 alone, and one from 1 to
        // 1 is empty and reported. Ranks left out read as 0, which makes a band without either
        // fail too.
        if (root["rankRewardConfigs"] is { Kind: JsonKind.Array } bands)
            foreach (JsonValue band in bands.Items)
                if ((band.GetNumber("endRank") ?? 0) <= (band.GetNumber("startRank") ?? 0))
                    fault(band, "a rank band ends before it starts (its end rank is not included)");
    }

    /// <summary>
    /// Rows without a key are skipped. When the object table is absent or its config is not an
    /// array the set is empty, and every theme present is then reported for its reward key.
    /// </summary>
    private static HashSet<string> catalogue(ContentSet content)
    {
        var keys = new HashSet<string>(System.StringComparer.Ordinal);
        if (content.Table("object")?.Root["config"] is { Kind: JsonKind.Array } rows)
            foreach (JsonValue row in rows.Items)
                if (row.GetString("key") is { } key)
                    keys.Add(key);
        return keys;
    }

    private static string Key(int n) => n.ToString(CultureInfo.InvariantCulture);
}
