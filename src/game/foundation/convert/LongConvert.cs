using System.Globalization;

namespace Zenthra.Foundation.Convert;

/// <summary>Rate and colour texts of doubles.</summary>
public static class LongConvert
{
    public static string rateString(double v, string c) =>
        string.Format(CultureInfo.InvariantCulture, c, v * 100);

    public static string rateMPNString(double v, string c) =>
        string.Format(CultureInfo.InvariantCulture, c, ObjectConvert.toMPNString(v * 100));

    /// <summary>The colour markup of v in the number text of the game: a sum such as 0.1 + 0.2 shows as 0.3.</summary>
    public static string colorString(double v, string c) =>
        string.Format(
            CultureInfo.InvariantCulture,
            StringConvert.ColorMarkup,
            ObjectConvert.toString(v, ""),
            c
        );

    public static string colorMPLString(double v, string c) =>
        string.Format(
            CultureInfo.InvariantCulture,
            StringConvert.ColorMarkup,
            ObjectConvert.toMPLString(v),
            c
        );
}
