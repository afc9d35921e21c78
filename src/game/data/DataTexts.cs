using System;
using System.Globalization;

namespace Zenthra.Data;

/// <summary>
/// Localised texts of the data framework's display names. The localisation sets <see cref="localize"/>
/// once its string tables are loaded; until then a key reads as itself, as a missing key always does.
/// </summary>
public static class DataTexts
{
    public static Func<string, string> localize { get; set; } = key => key;

    /// <summary>The localised text of the key used as a format with the arguments.</summary>
    public static string format(string key, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, localize(key), args);
}
