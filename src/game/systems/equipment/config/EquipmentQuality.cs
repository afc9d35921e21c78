/*
 * Keeps a fixed table of quality objects with ids 1 to 11, built once when the type is
 * initialised; the private constructor leaves Qualitys and GetQuality as the way to reach them.
 * Colour names sit in a second table with the same keys, read through GetColorName. GetColorString
 * joins that lookup with a map of counts into one line of text.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Equipment;

/// <summary>One of the eleven equipment qualities, with its star name and text colour.</summary>
public sealed class EquipmentQuality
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
    public const int Max = 11;

    public const string NoColorName = "无";

    private EquipmentQuality(int id, string colorString)
    {
        this.id = id;
        this.colorString = colorString;
    }

    public int id { get; }

    private string? _name;

    /// <summary>The localised star name, taken once, at its first reading.</summary>
    public string name => _name ??= LocalizedUtils.Format("{0}星", id);

    /// <summary>Six hexadecimal digits of an RGB colour, without "#".</summary>
    public string colorString { get; }

    public static IReadOnlyDictionary<int, EquipmentQuality> Qualitys { get; } = buildQualitys();

    // The colour names are a table of their own; they do not describe the colour strings.
    public static IReadOnlyDictionary<int, string> ColorNames { get; } =
        new Dictionary<int, string>
        {
            [Q1] = "白",
            [Q2] = "绿",
            [Q3] = "蓝",
            [Q4] = "紫",
            [Q5] = "紫1",
            [Q6] = "紫2",
            [Q7] = "金",
            [Q8] = "金1",
            [Q9] = "金2",
            [Q10] = "金3",
            [Q11] = "红",
        };

    private static Dictionary<int, EquipmentQuality> buildQualitys()
    {
        // Position i holds the colour of quality i + 1, so "83eb88" belongs to 1 and "ffa135" to
        // 4; reordering the array recolours the qualities. Its length decides how many objects
        // exist and must stay equal to Max.
        string[] colors =
        [
            "83eb88",
            "3db8ff",
            "eb43ff",
            "ffa135",
            "ff4425",
            "ff4425",
            "ff4425",
            "ff4425",
            "ff4425",
            "ff4425",
            "ff4425",
        ];
        var qualitys = new Dictionary<int, EquipmentQuality>(colors.Length);
        for (int i = 0; i < colors.Length; i++)
            qualitys[i + 1] = new EquipmentQuality(i + 1, colors[i]);
        return qualitys;
    }

    /// <summary>
    /// Null for an id outside 1 to 11, such as 0 or 12, so callers must check.
    /// </summary>
    public static EquipmentQuality? GetQuality(int id) => Qualitys.GetValueOrDefault(id);

    public static string GetColorName(int quality) =>
        ColorNames.TryGetValue(quality, out string? name) ? name : NoColorName;

    /// <summary>"name:count|" for each quality 1 to 11 whose count, rounded half to even, is not 0.</summary>
    public static string GetColorString(IReadOnlyDictionary<int, double>? counts)
    {
        if (counts == null)
            return "";
        var text = new StringBuilder();
        // Walking the ids instead of the map gives ascending order and passes over keys outside 1
        // to 11.
        for (int quality = Min; quality <= Max; quality++)
        {
            if (!counts.TryGetValue(quality, out double count))
                continue;
            // Rounding comes before the zero test, so a count that would print as 0 is dropped:
            // 0.5 becomes 0 and is skipped, while 2.5 gives 2 and 3.5 gives 4. Counts of 2.5 at
            // quality 7 and 2 at quality 1 yield "白:2|金:2|", closing bar included.
            double whole = System.Math.Round(count, System.MidpointRounding.ToEven);
            if (whole == 0)
                continue;
            text.Append(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}:{1:0}|",
                    GetColorName(quality),
                    whole
                )
            );
        }
        return text.ToString();
    }
}
