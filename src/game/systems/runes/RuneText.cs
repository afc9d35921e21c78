using System.Globalization;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Runes;

/// <summary>How rune, relic and talent descriptions write their numbers.</summary>
public static class RuneText
{
    /// <summary>Orange, the colour of every number in a description.</summary>
    public const string NumberColor = "#FF6600";
    public const string UpColor = "#65BE00";
    public const string DownColor = "#E56454";

    /// <summary>At most seven significant digits and no trailing zeros: 2.5 reads 2.5, 3 reads 3.</summary>
    public static string number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string integer(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The whole percentage, halves away from zero: 0.125 reads 13%.</summary>
    public static string percent(float value) => FloatConvert.rateString(value, "{0:0}%");

    public static string colored(string text) => StringConvert.colorString(text, NumberColor);
}
