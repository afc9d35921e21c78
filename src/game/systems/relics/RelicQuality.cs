/*
 * Maps the quality numbers 1 to 4 to a display name and a colour, in one shared table that
 * RelicConfig reads by its row's quality when it reloads.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Relics;

/// <summary>A relic quality with its star name and colour (six hexadecimal digits, no "#").</summary>
public sealed class RelicQuality
{
    public const int Min = 1;
    public const int Q1 = 1;
    public const int Q2 = 2;
    public const int Q3 = 3;
    public const int Q4 = 4;
    public const int Max = 4;

    private static Dictionary<int, RelicQuality>? _qualitys;

    public RelicQuality(int id, string colorString)
    {
        this.id = id;
        this.colorString = colorString;
        // Formatted once here, so the name does not follow a later change of language.
        name = LocalizedUtils.Format("{0}星", id);
    }

    public int id { get; }
    public string name { get; }
    public string colorString { get; }

    /// <summary>
    /// Built on first use and then kept. RelicConfig looks a quality up with GetValueOrDefault, so
    /// one outside the table, such as 5, gives null.
    /// </summary>
    public static IReadOnlyDictionary<int, RelicQuality> Qualitys =>
        _qualitys ??= new Dictionary<int, RelicQuality>
        {
            [Q1] = new RelicQuality(Q1, "eb43ff"),
            [Q2] = new RelicQuality(Q2, "ffa135"),
            [Q3] = new RelicQuality(Q3, "ff4425"),
            [Q4] = new RelicQuality(Q4, "ff4425"),
        };

    public override string ToString() => name;
}
