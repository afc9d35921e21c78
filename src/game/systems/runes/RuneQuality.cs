/*
 * Turns a fixed table of twelve quality rows into lookups for quality objects, names and picture
 * groups. The first read of a lookup builds a Tables instance from Rows, and later reads share it
 * through a static field. GetGroupStep builds on GetIconGroup: it finds the group first, then
 * measures the distance from that group's first quality. Rune pictures, frames and level numbers
 * in RuneIns rest on these two methods.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Runes;

/// <summary>A rune quality with its star name and colour; the twelve qualities fall into six picture groups.</summary>
public sealed class RuneQuality
{
    public const int Min = 1;
    public const int Q1 = 1;
    public const int Q2 = 2;
    public const int Q3 = 3;
    public const int Q4 = 4;
    public const int Q5 = 5;
    public const int Q6 = 6;
    public const int Q7 = 7;
    public const int Q8 = 8;
    public const int Q9 = 9;
    public const int Q10 = 10;
    public const int Q11 = 11;
    public const int Q12 = 12;
    public const int Max = 12;

    /// <summary>
    /// Order matters: a group's first row is its step 0, and ids within a group must run without
    /// gaps because steps are found by subtraction.
    /// </summary>
    private static readonly (int id, string color, int group, string name)[] Rows =
    [
        (Q1, "#9b9aa1", 1, "白色"),
        (Q2, "#5dc932", 2, "绿色"),
        (Q3, "#4d64db", 3, "蓝色"),
        (Q4, "#9041ad", 4, "紫色"),
        (Q5, "#9041ad", 4, "紫1色"),
        (Q6, "#9041ad", 4, "紫2色"),
        (Q7, "#ffae00", 5, "金色"),
        (Q8, "#ffae00", 5, "金1色"),
        (Q9, "#ffae00", 5, "金2色"),
        (Q10, "#ffae00", 5, "金3色"),
        (Q11, "#a32c03", 6, "红色"),
        (Q12, "#a32c03", 6, "红1色"),
    ];

    private static Tables? _tables;

    public RuneQuality(int id, string colorString)
    {
        this.id = id;
        this.colorString = colorString;
        name = LocalizedUtils.Format("{0}星", id);
    }

    public int id { get; }
    public string name { get; }

    /// <summary>"#" and six hexadecimal digits.</summary>
    public string colorString { get; }

    public static IReadOnlyDictionary<int, RuneQuality> Qualitys => tables.qualitys;

    /// <summary>Picture group to its qualities, in group order.</summary>
    public static IReadOnlyDictionary<int, List<int>> IconIdByQualitys => tables.groups;

    public static IReadOnlyDictionary<int, string> Names => tables.names;

    private static Tables tables => _tables ??= new Tables();

    /// <summary>
    /// Gives the row's own name, not the star name held by RuneQuality; a quality outside 1 to 12
    /// gives "空".
    /// </summary>
    public static string GetName(int quality) =>
        tables.names.TryGetValue(quality, out string? name) ? name : "空";

    /// <summary>The picture group that holds the quality, or 0 when none does.</summary>
    public static int GetIconGroup(int quality)
    {
        // Group numbers start at 1, so 0 is free to mean that no group matched, as for quality 0
        // or 13.
        foreach (var pair in tables.groups)
        {
            if (pair.Value.Contains(quality))
                return pair.Key;
        }
        return 0;
    }

    /// <summary>The quality's step inside its group (0 for the group's first quality), 0 when no group holds it.</summary>
    public static int GetGroupStep(int quality)
    {
        int group = GetIconGroup(quality);
        // Quality 9 lies in group 5, which holds 7, 8, 9 and 10, so its step is 9 - 7 = 2. Testing
        // for group 0 first avoids indexing a missing key.
        return group == 0 ? 0 : quality - tables.groups[group][0];
    }

    private sealed class Tables
    {
        public readonly Dictionary<int, RuneQuality> qualitys = new();
        /// <summary>
        /// Keeps insertion order, so walking it yields groups 1 to 6 as Rows lists them.
        /// </summary>
        public readonly OrderedDictionary<int, List<int>> groups = new();
        public readonly Dictionary<int, string> names = new();

        public Tables()
        {
            foreach (var row in Rows)
            {
                qualitys[row.id] = new RuneQuality(row.id, row.color);
                // The first row of a group creates its list and later rows extend it: qualities 4,
                // 5 and 6 end up together in group 4.
                if (!groups.TryGetValue(row.group, out List<int>? members))
                    groups[row.group] = members = new List<int>();
                members.Add(row.id);
                names[row.id] = row.name;
            }
        }
    }
}
